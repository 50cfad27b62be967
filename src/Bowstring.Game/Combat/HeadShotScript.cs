using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Combat;

/// <summary>
/// The headshot banner: it fades in over twenty frames and goes 0.15 s after it is fully shown. The
/// fade is shared by all banners, as it always was: two at once advance it twice a frame.
/// </summary>
public sealed class HeadShotScript : Behaviour
{
    /// <summary>A banner is fading in.</summary>
    public static bool ischeckHeadshot;

    /// <summary>Opacity of the banner that is fading in; shared by all banners.</summary>
    public static float fadeValue;

    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<WorldText> texts = [];

    protected override void OnEnable()
    {
        ischeckHeadshot = true;
        transform.SetParent(null, true);
    }

    protected override void Update()
    {
        if (ischeckHeadshot)
        {
            fadeInfadeOut();
        }
    }

    public void fadeInfadeOut()
    {
        if (fadeValue <= 1f)
        {
            fadeValue += 0.05f;
            GetComponentsInChildren(sprites);
            foreach (var sprite in sprites)
            {
                sprite.color = new Color(1f, 1f, 1f, fadeValue);
            }

            GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                text.color = text.color.WithAlpha(fadeValue);
            }
        }

        // In single precision twenty steps of 0.05 come to a hair over 1, so the twentieth completes the fade.
        if (fadeValue >= 1f)
        {
            ischeckHeadshot = false;
            fadeValue = 0f;
            StartCoroutine(Fordelay());
        }
    }

    private IEnumerator Fordelay()
    {
        yield return new WaitForSeconds(0.15f);
        Destroy(gameObject);
    }
}
