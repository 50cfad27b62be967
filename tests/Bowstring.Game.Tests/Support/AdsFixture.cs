using System.Numerics;
using Bowstring.Engine.Device;
using Bowstring.Engine.UI;
using Bowstring.Services.Ads;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Game.Tests.Support;

/// <summary>A machine big enough for every ad, with networks whose luck each test sets, and a clock the test can move on.</summary>
public class AdsFixture : ServicesFixture
{
    public AdsFixture()
    {
        Runtime.Device.Memory = new FixedMemorySize(4096);
        Ads();
    }

    public MovableClock Clock { get; } = new();

    /// <summary>Both networks always fill and never fail, unless told otherwise.</summary>
    public static AdNetworkSettings Network(float fill = 1f, float displayFailure = 0f) =>
        new() { FillRate = fill, NetworkErrorRate = 0f, TimeoutRate = 0f, DisplayFailureRate = displayFailure, CloseButtonDelay = 2f, VideoSeconds = 4f };

    public ServiceHub Ads(AdNetworkSettings? mediation = null, AdNetworkSettings? direct = null, bool offline = false) =>
        Attach(Reliable with { Ads = new AdsSettings { Mediation = mediation ?? Network(), Direct = direct ?? Network() } }, offline, Clock);

    public int Count(string line) => Runtime.Capture.Messages.Count(m => m == line);

    /// <summary>Presses and releases the pointer in the middle of the button, a frame each, as a player's click.</summary>
    public void Click(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        var at = new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
        Play([PointerScript.Press(at), PointerScript.Release(at)]);
        Feed(PointerScript.Idle(at));
    }

    /// <summary>Waits for the full-screen ad's close button and presses it.</summary>
    public void CloseAd()
    {
        var view = FullScreenAdView.Current!;
        Until(() => view.CanClose);
        Click(view.CloseButton!);
        Step();
    }

    public sealed class MovableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
