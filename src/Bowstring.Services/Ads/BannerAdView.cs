/*
 * Draws one small ad on an overlay canvas of its own and lets its owner show, hide, move or remove
 * it. Create makes the canvas, fills in the format and advertiser, has Build lay out the pieces,
 * and returns the view inactive. Build leaves behind the frame, which MoveTo pins to the window,
 * and the product picture, which Update bobs. Loading and payment are left to the owner.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Services.Ads;

/// <summary>
/// A banner or a medium rectangle on screen: a small ad of the advertiser's artwork with an "Ad" mark at
/// one of the window's nine places, over the game but under any full-screen ad. It persists across
/// scenes, as a network's banner does, until it is destroyed.
/// </summary>
public sealed class BannerAdView : Behaviour
{
    public const string BannerObjectName = "BannerAd";
    public const string MRecObjectName = "MRecAd";

    /// <summary>Above the game's canvases, below full-screen ads.</summary>
    public const int SortingOrder = 900;

    /// <summary>Sizes in the canvases' reference pixels (1280 by 720).</summary>
    public static readonly Vector2 BannerSize = new(640f, 64f);
    public static readonly Vector2 MRecSize = new(300f, 250f);

    /// <summary>
    /// Null until Build has run; MoveTo does nothing before then.
    /// </summary>
    private RectTransform? frame;
    private RectTransform? product;
    /// <summary>
    /// Seconds of real time, used as the phase of the product's bobbing.
    /// </summary>
    private float age;

    public AdFormat Format { get; private set; }

    public AdPosition Position { get; private set; }

    public Advertiser Advertiser { get; private set; } = Advertisers.TidewindKites;

    /// <summary>The ad's rectangle on the canvas.</summary>
    public RectTransform? Frame => frame;

    public bool Visible => gameObject.activeSelf && !IsDestroyed;

    /// <summary>Builds the ad hidden; <see cref="Show"/> puts it on screen.</summary>
    public static BannerAdView Create(AdFormat format, Advertiser advertiser, AdPosition position)
    {
        var root = AdCanvas.Root(format == AdFormat.MRec ? MRecObjectName : BannerObjectName, SortingOrder);
        var view = root.AddComponent<BannerAdView>();
        // Format and Advertiser must be set before Build, which reads them to choose the size,
        // layout, artwork and captions.
        view.Format = format;
        view.Advertiser = advertiser;
        view.Build(position);
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Does nothing once the view is destroyed, so an owner may still call it after Remove.
    /// </summary>
    public void Show()
    {
        if (!IsDestroyed)
        {
            gameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Switches the object off but keeps what was built, so a later Show brings back the same ad.
    /// </summary>
    public void Hide()
    {
        if (!IsDestroyed)
        {
            gameObject.SetActive(false);
        }
    }

    public void MoveTo(AdPosition position)
    {
        if (frame is null)
        {
            return;
        }

        Position = position;
        // One point serves as both anchors and the pivot. Equal anchors keep the frame's size
        // fixed, and the matching pivot puts the same point of the ad on that point of the window.
        // BottomRight gives (1, 0), so the ad's bottom right corner sits in the window's, flush
        // because the offset is zero.
        var anchor = Anchor(position);
        frame.anchorMin = anchor;
        frame.anchorMax = anchor;
        frame.pivot = anchor;
        frame.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The view sits on the root object, so this takes the canvas and the whole ad with it.
    /// </summary>
    public void Remove() => Destroy(gameObject);

    /// <summary>The anchor of a place in the window: x and y fractions from the bottom left.</summary>
    public static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.TopLeft => new(0f, 1f),
        AdPosition.TopCenter => new(0.5f, 1f),
        AdPosition.TopRight => new(1f, 1f),
        AdPosition.Centered => new(0.5f, 0.5f),
        AdPosition.CenterLeft => new(0f, 0.5f),
        AdPosition.CenterRight => new(1f, 0.5f),
        AdPosition.BottomLeft => new(0f, 0f),
        AdPosition.BottomCenter => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    protected override void Update()
    {
        // Unscaled time keeps the ad moving while a full-screen ad holds the time scale at 0.
        age += Time.unscaledDeltaTime;
        if (product is not null)
        {
            // Swings 8 reference pixels either way in a medium rectangle and 3 in the low banner,
            // one full swing taking about 3.14 seconds (2π / 2). X is kept.
            product.anchoredPosition = product.anchoredPosition with { Y = MathF.Sin(age * 2f) * (Format == AdFormat.MRec ? 8f : 3f) };
        }
    }

    private void Build(AdPosition position)
    {
        var size = Format == AdFormat.MRec ? MRecSize : BannerSize;
        // The zero anchor and position are only a start. The frame has to be assigned before
        // MoveTo, which sets the real ones and records Position.
        frame = UiBuild.Rect("Frame", transform, Vector2.Zero, Vector2.Zero, size);
        MoveTo(position);
        if (Format == AdFormat.MRec)
        {
            UiBuild.Picture(frame, AdArtwork.Backdrop(Advertiser), Color.white);
            // The holder carries the fixed offset, so the product inside it rests at zero and
            // Update can write its Y without knowing the layout.
            var holder = UiBuild.Rect("ProductHolder", frame.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(130f, 130f));
            product = UiBuild.Rect("Product", holder.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));
            UiBuild.Picture(product, AdArtwork.Product(Advertiser), Color.white);
            var card = UiBuild.Rect("Card", frame.transform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(280f, 78f));
            UiBuild.Picture(card, AdArtwork.Pill(), Color.white.WithAlpha(0.9f));
            UiBuild.Caption(UiBuild.Rect("Name", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(260f, 36f)), Advertiser.Name, 24, AdCanvas.Ink);
            UiBuild.Caption(UiBuild.Rect("Tagline", card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(260f, 30f)), Advertiser.Tagline, 17, AdCanvas.Ink);
        }
        else
        {
            UiBuild.Picture(frame, AdArtwork.Strip(Advertiser), Color.white);
            var holder = UiBuild.Rect("ProductHolder", frame.transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(64f, 64f));
            product = UiBuild.Rect("Product", holder.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
            UiBuild.Picture(product, AdArtwork.Product(Advertiser), Color.white);
            // The captions lie straight on the strip, so their ink follows the sky colour.
            // Tidewind Kites' #3D8BEB, its channels taken as fractions of 255, weighs about 0.51,
            // under InkOn's 0.55, and gets white.
            var ink = AdCanvas.InkOn(Advertiser.SkyTop);
            UiBuild.Caption(UiBuild.Rect("Name", frame.transform, new Vector2(0f, 0.5f), new Vector2(150f, 12f), new Vector2(300f, 36f)), Advertiser.Name, 26, ink, TextAnchor.MiddleLeft);
            UiBuild.Caption(UiBuild.Rect("Tagline", frame.transform, new Vector2(0f, 0.5f), new Vector2(150f, -16f), new Vector2(300f, 28f)), Advertiser.Tagline, 18, ink, TextAnchor.MiddleLeft);
            var cta = UiBuild.Rect("CallToAction", frame.transform, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(150f, 46f));
            UiBuild.Picture(cta, AdArtwork.Pill(), Advertiser.Accent);
            // The button has its own face colour, so its ink is worked out from the accent and may
            // differ from the captions'.
            UiBuild.Caption(UiBuild.Fill("Label", cta.transform), Advertiser.CallToAction, 20, AdCanvas.InkOn(Advertiser.Accent));
        }

        // Added after the artwork of either layout, at 0.8 scale: a badge of 46.4 by 24 with size
        // 16 text.
        AdCanvas.AdMark(frame.transform, new Vector2(0f, 1f), new Vector2(4f, -4f), 0.8f);
    }
}
