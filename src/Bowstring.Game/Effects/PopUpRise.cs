/*
 * Activation restarts the age and start point, and Update derives height and opacity from them
 * until it deactivates the object.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>A pop-up caption that floats up and fades when shown, then hides itself.</summary>
public sealed class PopUpRise : Behaviour
{
    public float duration = 0.9f;
    public float rise = 0.8f;
    private float age;
    private Vector3 from;
    private WorldText? text;

    protected override void OnEnable()
    {
        age = 0f;
        // Position the object before activating it, as the rise is measured from here.
        from = transform.position;
        text = GetComponent<WorldText>();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        var t = Math.Clamp(age / duration, 0f, 1f);
        // Fast at first, then slowing: at t = 0.5 it has covered 0.75 of the rise.
        transform.position = from + new Vector3(0f, rise * (1f - ((1f - t) * (1f - t))), 0f);
        if (text is not null)
        {
            text.color = text.color.WithAlpha(1f - (t * t));
        }

        if (t >= 1f)
        {
            gameObject.SetActive(false);
        }
    }
}
