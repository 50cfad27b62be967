using Bowstring.Engine.Core;

namespace Bowstring.Game.Effects;

/// <summary>
/// Shows the veil behind a panel exactly while the panel is shown: the veil covers the screen, so a
/// press beside the panel lands on it rather than on a button of the match underneath.
/// </summary>
public sealed class ModalVeil : Behaviour
{
    public GameObject? veil;

    protected override void OnEnable() => veil?.SetActive(true);

    protected override void OnDisable()
    {
        if (veil is { IsDestroyed: false })
        {
            veil.SetActive(false);
        }
    }
}
