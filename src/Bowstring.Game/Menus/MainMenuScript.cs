using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The menu's global audio pause, its privacy panel and the rate link.</summary>
public sealed class MainMenuScript : Behaviour
{
    public GameObject? soundOn;
    public GameObject? privacyPanel;

    /// <summary>The store page's details link of the app itself (a setting of the scene).</summary>
    public string storePageUrl = "";

    protected override void Start()
    {
        if (privacyPanel is not null && SavedValues.Read(PrefKeys.PrivacyPanel, 0) == 0)
        {
            privacyPanel.SetActive(true);
        }
    }

    public void RateUs() => Application.OpenURL(storePageUrl);

    /// <summary>Pauses or resumes all audio for this run only, and shows <paramref name="sprite"/> on the switch.</summary>
    public void SoundController(Sprite sprite)
    {
        AudioListener.pause = !AudioListener.pause;
        if (soundOn is null)
        {
            return;
        }

        if (soundOn.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.sprite = sprite;
        }
        else if (soundOn.GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
        }
    }

    public void Accept()
    {
        privacyPanel?.SetActive(false);
        PlayerPrefs.SetInt(PrefKeys.PrivacyPanel, 1);
    }

    public void Visit() => PlayerPrefs.SetInt(PrefKeys.PrivacyPanel, 1);
}
