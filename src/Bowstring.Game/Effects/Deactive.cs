using Bowstring.Engine.Core;

namespace Bowstring.Game.Effects;

/// <summary>Hides its object a second and a half of game time after each time it is shown.</summary>
public sealed class Deactive : Behaviour
{
    public const float Delay = 1.5f;

    // Shown again before the last wait ran out, it waits afresh rather than hiding early.
    protected override void OnEnable()
    {
        CancelInvoke(nameof(DD));
        Invoke(nameof(DD), Delay);
    }

    public void DD() => gameObject.SetActive(false);
}
