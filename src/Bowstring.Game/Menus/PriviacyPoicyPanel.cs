using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The start-up screen's privacy notice: shown until it is accepted once, then the splash and its ad panel.</summary>
public sealed class PriviacyPoicyPanel : Behaviour
{
    public GameObject? _ppPanel;
    public GameObject? _splashPanel;
    public GameObject? adpanel;

    /// <summary>The privacy-policy document (a setting of the scene).</summary>
    public string privacyPolicyUrl = "";

    protected override void Awake()
    {
        var accepted = SavedValues.Read(PrefKeys.PolicyPanel, 0) != 0;
        _ppPanel?.SetActive(!accepted);
        _splashPanel?.SetActive(accepted);
        adpanel?.SetActive(accepted);
    }

    public void acceptBtn()
    {
        _ppPanel?.SetActive(false);
        _splashPanel?.SetActive(true);
        adpanel?.SetActive(true);
        PlayerPrefs.SetInt(PrefKeys.PolicyPanel, 1);
    }

    /// <summary>Quits; whatever this run wrote is committed first, as the window's close box does.</summary>
    public void exitBtn()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }

    public void priviacyPolicy() => Application.OpenURL(privacyPolicyUrl);
}
