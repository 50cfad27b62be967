using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// Keeps the whole play field in view whatever the window's shape. The field was laid out for a
/// 16:9 window; a wider one shows more at the sides, a narrower one widens the field of view until
/// the field's width fits and shows more sky above it. The field's bottom edge stays put at
/// <see cref="depth"/>, so the ground keeps its strip at the bottom of the window.
/// </summary>
public sealed class FitCameraToField : Behaviour
{
    /// <summary>The rectangle on the plane z = 0 that must always be seen, from its lower-left corner.</summary>
    public RectF field;

    /// <summary>
    /// The depth whose lower edge keeps its place in the window, above the bottom by the share of the
    /// view that a 16:9 window gives it. A taller window lifts the camera, and what stands nearer than
    /// z = 0 then sinks in the view; anchored there, it keeps its height over what is pinned to the
    /// window's bottom edge.
    /// </summary>
    public float depth;

    private const float Unmoved = 1e-4f;

    private Camera? view;

    /// <summary>Fits the camera to the window now; the scene calls it once it has set <see cref="field"/>.</summary>
    public void Fit()
    {
        view ??= GetComponent<Camera>();
        if (view is null || !(field.width > 0f) || !(field.height > 0f))
        {
            return;
        }

        var distance = -transform.position.Z;
        if (!(distance > 0f))
        {
            return;
        }

        var halfHeight = MathF.Max(field.height, field.width / view.aspect) / 2f;
        var fieldOfView = Mathf.ToDegrees(2f * MathF.Atan(halfHeight / distance));
        var designHalfHeight = field.height / 2f;
        var near = (distance + depth) / distance;
        var at = transform.position with { X = field.x + (field.width / 2f), Y = field.y + designHalfHeight + ((halfHeight - designHalfHeight) * near) };

        // A camera the scene already aimed at the field is left as it was set: rewriting it with the same
        // view through another chain of rounding would shift edges by a pixel on the shape it was laid out for.
        if (MathF.Abs(fieldOfView - view.fieldOfView) < Unmoved && Vector3.Distance(at, transform.position) < Unmoved)
        {
            return;
        }

        view.fieldOfView = fieldOfView;
        transform.position = at;
    }

    protected override void Start() => Fit();

    // Before the frame is drawn, so a window resized this frame is drawn and aimed at with the same view.
    protected override void LateUpdate() => Fit();
}
