using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// Sets its renderer's texture offset to one physics step's worth of its speeds, at every step. The
/// offset is worked out afresh each step rather than added up, so it holds still: a fixed nudge that
/// keeps a layer out of step with a copy of the same texture.
/// </summary>
public sealed class New_UVScroller : Behaviour
{
    /// <summary>Texture heights per second.</summary>
    public float speedy = 0.5f;

    /// <summary>Texture widths per second.</summary>
    public float speedx;

    private SpriteRenderer? look;

    protected override void Awake() => look = GetComponent<SpriteRenderer>();

    protected override void FixedUpdate()
    {
        if (look is not null)
        {
            var step = Time.fixedDeltaTime;
            look.material.mainTextureOffset = new Vector2(step * speedx, step * speedy);
        }
    }
}
