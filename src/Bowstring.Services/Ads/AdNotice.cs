using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Services.Ads;

/// <summary>A short line the networks leave on screen for a moment of real time, such as a video closed before it paid.</summary>
public sealed class AdNotice : Behaviour
{
    public const string ObjectName = "AdNotice";

    /// <summary>Seconds of real time the line stays.</summary>
    public const float Lifetime = 2.5f;

    private float age;

    public string Text { get; private set; } = "";

    public static AdNotice Show(string text)
    {
        var root = AdCanvas.Root(ObjectName, FullScreenAdView.SortingOrder);
        // Up top, clear of the panels' buttons a player reaches for next.
        var strip = UiBuild.Rect("Strip", root.transform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(620f, 70f));
        UiBuild.Picture(strip, AdArtwork.Pill(), AdCanvas.Ink.WithAlpha(0.9f));
        UiBuild.Caption(UiBuild.Fill("Label", strip.transform), text, 28, Color.white);
        var notice = root.AddComponent<AdNotice>();
        notice.Text = text;
        return notice;
    }

    protected override void Update()
    {
        age += Time.unscaledDeltaTime;
        if (age >= Lifetime)
        {
            Destroy(gameObject);
        }
    }
}
