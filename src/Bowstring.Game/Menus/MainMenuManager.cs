using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Effects;
using Bowstring.Game.State;

namespace Bowstring.Game.Menus;

/// <summary>The main menu: modes, sound switch and the way back into a match.</summary>
public sealed partial class MainMenuManager : Behaviour
{
    /// <summary>The chosen ladder when not online: survival (true) or levels (false).</summary>
    public static bool ischeckMode;

    /// <summary>The current match is an online duel.</summary>
    public static bool ischeckOnlinemode;

    /// <summary>
    /// The mode the two flags make. The online flag wins: entering the duel leaves the ladder flag as it
    /// was, so a duel entered after survival has both set.
    /// </summary>
    public static MatchMode Mode => ischeckOnlinemode ? MatchMode.Online : ischeckMode ? MatchMode.Survival : MatchMode.Ladder;

    /// <summary>The aspect ratio the menu was laid out for: the camera stays where the scene put it.</summary>
    public const float DesignAspect = 1.775f;

    public Image? buttonSound;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public bool isSound = true;
    public Text? textBestScore;
    public GameObject? watchbtn;
    public GameObject? round1;
    public GameObject? round2;
    public GameObject? msgOnline;

    protected override void Start()
    {
        AdmobIntilization._instance?.bannerShow();
        Application.targetFrameRate = 30;
        FitCamera();
        if (Camera.main?.GetComponent<FitCameraToField>() is { } fit)
        {
            fit.enabled = true;
            fit.Fit();
        }

        if (textBestScore is not null)
        {
            textBestScore.text = "BEST SCORE: " + Captions(SavedValues.Read(PrefKeys.BestScore, 0));
        }

        if (SavedValues.Read(PrefKeys.SoundOn, 1) == 0)
        {
            Debug.Log("soundOnOff");
            ClickSound();
        }

        watchbtn?.SetActive(true);
        round1?.SetActive(true);
        round2?.SetActive(true);
    }

    /// <summary>Fits the main camera to the window's shape: a wider view and a higher camera on squarer windows.</summary>
    public static void FitCamera()
    {
        if (Camera.main is not { } camera)
        {
            return;
        }

        var aspect = Screen.width / (float)Screen.height;
        camera.fieldOfView = FieldOfViewFor(aspect);
        var p = camera.transform.position;
        camera.transform.position = new System.Numerics.Vector3(p.X, p.Y + LiftFor(aspect), p.Z);
    }

    /// <summary>The menu camera's vertical field of view, in degrees, on a window of this width over height.</summary>
    public static float FieldOfViewFor(float aspect) => 37.8075f / aspect;

    /// <summary>How far the menu camera rises from where the scene put it on a window of this width over height.</summary>
    public static float LiftFor(float aspect) => (DesignAspect - aspect) * 5.3f;

    /// <summary>The sound button: flips the saved sound setting and the menu's music with it.</summary>
    public void ClickSound()
    {
        var was = isSound;
        isSound = !isSound;
        if (buttonSound is not null)
        {
            buttonSound.sprite = was ? soundOff : soundOn;
        }

        PlayerPrefs.SetInt(PrefKeys.SoundOn, isSound ? 1 : 0);
        if (GameObject.Find(ObjectNames.BgSound)?.GetComponent<AudioSource>() is { } music)
        {
            music.enabled = isSound;
        }
    }

    private static string Captions(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
