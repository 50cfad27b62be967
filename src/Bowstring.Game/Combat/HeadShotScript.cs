using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Combat;

/// <summary>
/// The headshot banner: it fades in over twenty frames and goes 0.15 s after it is fully shown.
/// Each banner keeps its own fade. With one shared fade, two headshots close together advanced it
/// twice a frame, only one banner reached the end, and the other hung over the health bar for the
/// rest of the match.
/// </summary>
public sealed class HeadShotScript : Behaviour
{
    /// <summary>A banner is fading in.</summary>
    public static bool ischeckHeadshot;

    /// <summary>Opacity of the banner that last stepped its fade; 0 once a fade completes.</summary>
    public static float fadeValue;

    /// <summary>Banners now fading in; the shared flag stays raised until the last of them is done.</summary>
    internal static int fadingBanners;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<WorldText> texts = [];
    private bool fadingIn;
    private float opacity;

    protected override void OnEnable()
    {
        StartFading();
        transform.SetParent(null, true);
    }

    // A banner taken away mid-fade (a scene change) must not hold the shared flag up.
    protected override void OnDisable() => StopFading();

    protected override void Update()
    {
        if (fadingIn)
        {
            fadeInfadeOut();
        }
    }

    public void fadeInfadeOut()
    {
        if (opacity <= 1f)
        {
            opacity += 0.05f;
            fadeValue = opacity;
            GetComponentsInChildren(sprites);
            foreach (var sprite in sprites)
            {
                sprite.color = new Color(1f, 1f, 1f, opacity);
            }

            GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                text.color = text.color.WithAlpha(opacity);
            }
        }

        // In single precision twenty steps of 0.05 come to a hair over 1, so the twentieth completes the fade.
        if (opacity >= 1f)
        {
            StopFading();
            fadeValue = 0f;
            StartCoroutine(Fordelay());
        }
    }

    private void StartFading()
    {
        if (!fadingIn)
        {
            fadingIn = true;
            fadingBanners++;
        }

        ischeckHeadshot = true;
    }

    private void StopFading()
    {
        if (fadingIn)
        {
            fadingIn = false;
            fadingBanners = Math.Max(0, fadingBanners - 1);
        }

        ischeckHeadshot = fadingBanners > 0;
    }

    private IEnumerator Fordelay()
    {
        yield return new WaitForSeconds(0.15f);
        Destroy(gameObject);
    }
}
