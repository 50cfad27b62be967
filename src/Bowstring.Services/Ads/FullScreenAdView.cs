using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Services.Ads;

/// <summary>
/// A full-screen ad as the networks show it: the advertiser's artwork over the whole window with an "Ad"
/// mark, catching every press. The game beneath stands still (time scale 0, audio paused) until the ad
/// is closed, as a phone would put the app aside. An interstitial or app-open ad offers its close button
/// after a few seconds; a rewarded video counts its seconds down, pays when it has run, and says so when
/// it is closed before that. The close button and Esc close it.
/// </summary>
public sealed class FullScreenAdView : Behaviour
{
    public const string ObjectName = "FullScreenAd";

    /// <summary>Above the banners and the game, below the consent form.</summary>
    public const int SortingOrder = 950;

    public const string EarlyCloseNotice = "Video closed early: no reward";
    public const string RewardEarnedCaption = "Reward earned! You can close the video.";

    public const string WelcomeCaption = "Welcome back! Your game continues after this ad.";

    private static readonly ConditionalWeakTable<Runtime, StrongBox<FullScreenAdView?>> Showing = [];
    private static readonly ConditionalWeakTable<Runtime, StrongBox<int>> LastClosedFrame = [];

    private Advertiser advertiser = Advertisers.TidewindKites;
    private float closeDelay;
    private float videoSeconds;
    private float shownFor;
    private float scaleBefore = 1f;
    private bool audioPausedBefore;
    private bool closed;
    private RectTransform? product;
    private Button? closeButton;
    private Text? countdown;
    private Image? progress;
    private Action? rewardEarned;
    private Action<bool>? onClosed;

    public FullScreenAdKind Kind { get; private set; }

    public Advertiser Advertiser => advertiser;

    /// <summary>True once a rewarded video has run to its end.</summary>
    public bool Rewarded { get; private set; }

    /// <summary>Whether the player can close the ad now.</summary>
    public bool CanClose => closeButton is { gameObject.activeSelf: true };

    public Button? CloseButton => closeButton;

    /// <summary>The seconds of video still to run (0 for other kinds, and once it has run).</summary>
    public float RemainingSeconds => Kind == FullScreenAdKind.RewardedVideo ? Math.Max(0f, videoSeconds - shownFor) : 0f;

    /// <summary>The full-screen ad on screen in the current runtime, if any: one at a time.</summary>
    public static FullScreenAdView? Current =>
        Runtime.Current is { } runtime && Showing.TryGetValue(runtime, out var box) && box.Value is { IsDestroyed: false } view ? view : null;

    /// <summary>
    /// True while a full-screen ad is up, and in the frame it closed: the key that closed it must not
    /// also reach the game (Esc would pause the match the ad just gave back).
    /// </summary>
    public static bool HoldsKeys =>
        Current is not null || (Runtime.Current is { } runtime && LastClosedFrame.TryGetValue(runtime, out var frame) && frame.Value == Time.frameCount);

    /// <summary>Puts the ad on screen. <paramref name="closedAction"/> hears whether a video was watched to its end.</summary>
    public static FullScreenAdView Open(FullScreenAdKind kind, Advertiser advertiser, float closeDelay, float videoSeconds, Action? rewardEarned, Action<bool> closedAction)
    {
        var root = AdCanvas.Root(ObjectName, SortingOrder);
        var view = root.AddComponent<FullScreenAdView>();
        view.Kind = kind;
        view.advertiser = advertiser;
        view.closeDelay = closeDelay;
        view.videoSeconds = videoSeconds;
        view.rewardEarned = rewardEarned;
        view.onClosed = closedAction;
        view.scaleBefore = Time.timeScale;
        view.audioPausedBefore = AudioListener.pause;
        view.Build();
        Showing.AddOrUpdate(Runtime.Current!, new StrongBox<FullScreenAdView?>(view));
        view.HoldGame();
        return view;
    }

    /// <summary>The close button's and Esc's action; does nothing until the ad can be closed.</summary>
    public void Close()
    {
        if (closed || !CanClose)
        {
            return;
        }

        closed = true;
        Time.timeScale = scaleBefore;
        AudioListener.pause = audioPausedBefore;
        if (Runtime.Current is { } runtime)
        {
            Showing.AddOrUpdate(runtime, new StrongBox<FullScreenAdView?>(null));
            LastClosedFrame.AddOrUpdate(runtime, new StrongBox<int>(Time.frameCount));
        }

        if (Kind == FullScreenAdKind.RewardedVideo && !Rewarded)
        {
            AdNotice.Show(EarlyCloseNotice);
        }

        Destroy(gameObject);
        onClosed?.Invoke(Rewarded);
    }

    protected override void Update()
    {
        if (closed)
        {
            return;
        }

        HoldGame();
        shownFor += Time.unscaledDeltaTime;
        if (product is not null)
        {
            var bob = MathF.Sin(shownFor * 2.4f) * 14f;
            product.anchoredPosition = new Vector2(-250f, 20f + bob);
            var pulse = 1f + (MathF.Sin(shownFor * 4.8f) * 0.03f);
            product.transform.localScale = new Vector3(pulse, pulse, 1f);
        }

        if (Kind == FullScreenAdKind.RewardedVideo)
        {
            TickVideo();
        }
        else if (shownFor >= closeDelay)
        {
            // The countdown sits where the button appears, and would catch the press meant for it.
            closeButton?.gameObject.SetActive(true);
            countdown?.transform.parent?.gameObject.SetActive(false);
        }
        else if (countdown is not null)
        {
            countdown.text = Seconds(closeDelay - shownFor);
        }

        if (Engine.Input.Input.GetKeyDown(KeyCode.Escape))
        {
            Close();
        }
    }

    private void TickVideo()
    {
        if (progress is not null)
        {
            progress.fillAmount = videoSeconds > 0f ? Math.Min(1f, shownFor / videoSeconds) : 1f;
        }

        if (!Rewarded && shownFor >= videoSeconds)
        {
            Rewarded = true;
            rewardEarned?.Invoke();
        }

        if (countdown is not null)
        {
            countdown.text = Rewarded ? RewardEarnedCaption : $"Reward in {Seconds(RemainingSeconds)} s";
        }
    }

    /// <summary>A scene change beneath the ad may start its time again; the ad keeps it still until closed.</summary>
    private void HoldGame()
    {
        Time.timeScale = 0f;
        AudioListener.pause = true;
    }

    private void Build()
    {
        var root = transform;
        UiBuild.Picture(UiBuild.Fill("Backdrop", root), AdArtwork.Backdrop(advertiser), Color.white);
        product = UiBuild.Rect("Product", root, new Vector2(0.5f, 0.5f), new Vector2(-250f, 20f), new Vector2(330f, 330f));
        UiBuild.Picture(product, AdArtwork.Product(advertiser), Color.white);

        var card = UiBuild.Rect("Card", root, new Vector2(0.5f, 0.5f), new Vector2(230f, 20f), new Vector2(540f, 300f));
        UiBuild.Picture(card, AdArtwork.Pill(), Color.white.WithAlpha(0.88f));
        UiBuild.Caption(UiBuild.Rect("Name", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(500f, 70f)), advertiser.Name, 48, AdCanvas.Ink);
        UiBuild.Caption(UiBuild.Rect("Tagline", card.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(500f, 50f)), advertiser.Tagline, 28, AdCanvas.Ink);
        var cta = UiBuild.Rect("CallToAction", card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(260f, 64f));
        UiBuild.Picture(cta, AdArtwork.Pill(), advertiser.Accent);
        UiBuild.Caption(UiBuild.Fill("Label", cta.transform), advertiser.CallToAction, 28, AdCanvas.InkOn(advertiser.Accent));
        if (Kind == FullScreenAdKind.AppOpen)
        {
            var welcome = UiBuild.Rect("Welcome", root, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(620f, 50f));
            UiBuild.Picture(welcome, AdArtwork.Pill(), AdCanvas.Ink.WithAlpha(0.6f));
            UiBuild.Caption(UiBuild.Fill("Label", welcome.transform), WelcomeCaption, 26, Color.white);
        }

        AdCanvas.AdMark(root, new Vector2(0f, 1f), new Vector2(20f, -20f), 1.3f);
        closeButton = AdCanvas.Button("Close", root, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(64f, 64f), "X", AdCanvas.Ink.WithAlpha(0.85f), Color.white, Close);

        // The keyboard's ring goes to the close button as soon as it shows: the one way on from an ad.
        closeButton.takesFirstFocus = true;
        var rewarded = Kind == FullScreenAdKind.RewardedVideo;
        closeButton.gameObject.SetActive(rewarded);
        var countdownRect = rewarded
            ? UiBuild.Rect("Countdown", root, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(720f, 56f))
            : UiBuild.Rect("Countdown", root, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(64f, 64f));
        UiBuild.Picture(countdownRect, AdArtwork.Pill(), AdCanvas.Ink.WithAlpha(rewarded ? 0.7f : 0.5f));
        countdown = UiBuild.Caption(UiBuild.Fill("Label", countdownRect.transform), "", rewarded ? 28 : 26, Color.white);
        if (rewarded)
        {
            var track = UiBuild.Rect("Progress", root, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(1180f, 14f));
            UiBuild.Picture(track, null, AdCanvas.Ink.WithAlpha(0.45f));
            progress = UiBuild.Picture(UiBuild.Fill("Fill", track.transform), null, AdCanvas.Mark);
            progress.type = ImageType.Filled;
            progress.fillMethod = FillMethod.Horizontal;
            progress.fillOrigin = (int)OriginHorizontal.Left;
            progress.fillAmount = 0f;
            TickVideo();
        }
        else
        {
            countdown.text = Seconds(closeDelay);
        }
    }

    private static string Seconds(float s) => ((int)MathF.Ceiling(Math.Max(0f, s))).ToString(CultureInfo.InvariantCulture);
}
