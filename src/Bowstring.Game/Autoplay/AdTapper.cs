using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Content;
using Bowstring.Game.State;
using Bowstring.Services.Ads;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// What the bot does about ads, through the pointer like a person: it closes a full-screen ad once its
/// close button shows (a video only once it has paid), and when it is short of coins for a power-up it
/// presses the watch button of a match that offers one.
/// </summary>
internal sealed class AdTapper
{
    /// <summary>Seconds a person takes to notice the close button.</summary>
    private const float Reaction = 0.6f;

    /// <summary>Seconds between two presses of the watch button, whether or not a video came.</summary>
    private const float WatchPatience = 20f;

    private Vector2? releaseAt;
    private float noticed;
    private float sinceWatch = WatchPatience;

    /// <summary>The pointer for this frame when ads need it, else null. <paramref name="idle"/>: the bot is between shots.</summary>
    public PointerSample? Next(float deltaSeconds, bool idle)
    {
        sinceWatch += deltaSeconds;
        if (releaseAt is { } at)
        {
            releaseAt = null;
            return new PointerSample(false, false, true, at);
        }

        if (FullScreenAdView.Current is { } ad)
        {
            var done = ad.CanClose && (ad.Kind != FullScreenAdKind.RewardedVideo || ad.Rewarded);
            noticed = done ? noticed + deltaSeconds : 0f;
            return done && noticed >= Reaction && ad.CloseButton is { } close ? Press(close) : new PointerSample(false, false, false, Vector2.Zero);
        }

        if (idle && sinceWatch >= WatchPatience && WantsCoins() && WatchButton() is { } watch)
        {
            sinceWatch = 0f;
            return Press(watch);
        }

        return null;
    }

    private static bool WantsCoins() =>
        SavedValues.Read(PrefKeys.Coin, 0) < PowerUpCatalogue.CheapestPrice && AdsManager.instance is { IsVideoLoaded: true };

    private static Button? WatchButton() =>
        GameObject.Find(ObjectNames.WatchButton) is { activeInHierarchy: true } go && go.GetComponent<Button>() is { interactable: true } button ? button : null;

    private PointerSample Press(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        var at = new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
        releaseAt = at;
        return new PointerSample(true, true, false, at);
    }
}
