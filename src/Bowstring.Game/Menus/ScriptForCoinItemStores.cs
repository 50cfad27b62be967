using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;

namespace Bowstring.Game.Menus;

/// <summary>The coin panel's two sub-panels, which slide in and out past each other over a second.</summary>
public sealed class ScriptForCoinItemStores : Behaviour
{
    public GameObject? coinStore;
    public GameObject? itemStore;
    public AudioSource? gamAudio;

    /// <summary>
    /// Where a sub-panel rests on show and where it waits out of sight. The panel's world units change
    /// with the window, so the scene marks both places with objects; without them the heights are the
    /// world y of a panel laid out in world units.
    /// </summary>
    public Transform? shownAt;
    public Transform? hiddenAt;

    protected override void OnEnable() => gamAudio = GetComponent<AudioSource>();

    public void coinstoreBTnpanel() => Slide(coinStore, itemStore);

    public void itemstoreBTnPannel() => Slide(itemStore, coinStore);

    private void Slide(GameObject? shown, GameObject? hidden)
    {
        MenuSound.Play(gamAudio, bank => bank.outfitUnlock);
        if (shown is not null)
        {
            Engine.Tween.Tween.MoveY(shown, shownAt?.position.Y ?? -0.5f, 1f);
        }

        if (hidden is not null)
        {
            Engine.Tween.Tween.MoveY(hidden, hiddenAt?.position.Y ?? 22f, 1f);
        }
    }
}
