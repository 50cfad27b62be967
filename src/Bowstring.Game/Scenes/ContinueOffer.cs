using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The continue offer on a ladder's game-over panel: the draining ring with the countdown in it, the
/// watch button (until the count runs out), the coins button (once it has), and the decline button,
/// which pulses a second after the offer opens and plays the level again.
/// </summary>
public static class ContinueOffer
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameOverContinue Build(HudParts hud)
    {
        var lose = hud.Lose;
        lose.sizeDelta = new Vector2(640f, 520f);
        Move(lose, "Score", new Vector2(0f, 150f));
        Move(lose, "Best", new Vector2(0f, 105f));

        var offer = UiWidgets.Rect(PanelNames.ContinueOffer, lose.transform, Centre, new Vector2(0f, -20f), new Vector2(580f, 170f));
        var offerComponent = offer.gameObject.AddComponent<GameOverContinue>();
        offerComponent.currentTime = ContinueOfferTerms.CountdownSeconds;

        var ring = UiWidgets.Rect("Ring", offer.transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(160f, 160f));
        UiWidgets.Picture(ring, ResultSprites.RingTrack(), Color.white);
        var fill = UiWidgets.Picture(UiWidgets.Rect("Fill", ring.transform, Centre, Vector2.Zero, new Vector2(160f, 160f)), ResultSprites.Ring(), Color.white);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = (int)Origin360.Top;
        fill.fillClockwise = false;
        offerComponent.circle = fill;
        offerComponent.timer = UiWidgets.Caption(UiWidgets.Rect("Timer", ring.transform, Centre, Vector2.Zero, new Vector2(120f, 90f)), CatalogueCaptions.ContinueCountdown, 64, Color.white);
        UiWidgets.Caption(UiWidgets.Rect("Prompt", offer.transform, new Vector2(1f, 1f), new Vector2(-10f, 14f), new Vector2(360f, 36f)), "Continue with a bonus?", 26, Palette.Ink);

        var watch = UiWidgets.LabelledButton(PanelNames.WatchButton, offer.transform, new Vector2(1f, 0.5f), new Vector2(-40f, 4f), new Vector2(320f, 62f), CatalogueCaptions.ContinueWatch, Color.FromHex("#A5D8FF"));
        // The watch button plays a video when one is ready and pays its reward once the video has run.
        var video = watch.gameObject.AddComponent<RewardedVideoAdCaller>();
        video.rewardEvent.Add(offerComponent.watchbtnfun);
        watch.onClick.AddListener(video.WatchRewardedVideoOrReward);
        offerComponent.watchBtn = watch.gameObject;
        watch.takesFirstFocus = true;
        var coins = UiWidgets.LabelledButton(PanelNames.CoinsButton, offer.transform, new Vector2(1f, 0.5f), new Vector2(-40f, -70f), new Vector2(320f, 62f), CatalogueCaptions.ContinueCoins, Palette.Gold);
        coins.interactable = false;
        coins.onClick.AddListener(offerComponent.coinbtnFun);
        offerComponent.coinsBtn = coins.gameObject;

        var decline = hud.TryAgain;
        decline.onClick.RemoveAllListeners();
        decline.onClick.AddListener(offerComponent.replayfun);
        Pulse(decline.gameObject);
        offerComponent.onthanksBtn = decline.gameObject;
        return offerComponent;
    }

    private static void Move(RectTransform panel, string child, Vector2 to)
    {
        if (panel.transform.Find(child)?.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = to;
        }
    }

    /// <summary>A gentle throb that draws the eye to the way on; its animator stays off until the offer switches it on.</summary>
    private static void Pulse(GameObject button)
    {
        var clip = AnimationClip.Create("Pulse", 0.9f).Loop()
            .LocalScale("", (0f, Vector2.One), (0.45f, new Vector2(1.08f, 1.08f)), (0.9f, Vector2.One));
        var controller = new AnimatorController("Pulse");
        controller.AddState("Pulse", clip.Build());
        var animator = button.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
    }
}
