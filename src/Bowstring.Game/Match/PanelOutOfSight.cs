using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Match;

/// <summary>
/// Takes a shown panel out of sight and out of reach while another stands in its place, and brings it
/// back as it was. The panel stays active all the while: a result panel counts a round, pays a level
/// or starts its entrance when it is enabled, and a second enabling would do that again.
/// </summary>
public sealed class PanelOutOfSight
{
    private readonly List<Behaviour> switchedOff = [];

    /// <summary>Whether a panel is held out of sight now.</summary>
    public bool Holds => switchedOff.Count > 0;

    /// <summary>Stops drawing the panel's pictures and captions and stops its buttons taking the pointer or the focus.</summary>
    public void Hide(GameObject panel)
    {
        // Hidden children too: one its entrance shows during the pause is drawn with the rest.
        foreach (var graphic in panel.GetComponentsInChildren<Graphic>(true))
        {
            SwitchOff(graphic);
        }

        foreach (var button in panel.GetComponentsInChildren<Button>(true))
        {
            SwitchOff(button);
        }
    }

    /// <summary>Everything <see cref="Hide"/> switched off is switched on again; nothing else is touched.</summary>
    public void Restore()
    {
        foreach (var behaviour in switchedOff)
        {
            if (!behaviour.IsDestroyed)
            {
                behaviour.enabled = true;
            }
        }

        switchedOff.Clear();
    }

    private void SwitchOff(Behaviour behaviour)
    {
        if (behaviour.enabled)
        {
            behaviour.enabled = false;
            switchedOff.Add(behaviour);
        }
    }
}
