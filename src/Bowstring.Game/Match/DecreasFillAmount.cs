using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Match;

/// <summary>The boss health bar of the level ladder.</summary>
public sealed partial class DecreasFillAmount : Behaviour
{
    /// <summary>The boss health bar is filling in.</summary>
    public static bool ischckfillamount;

    /// <summary>Set when the boss bar has filled up; nothing reads it.</summary>
    public static bool ischeckotherboss;

    private Image? bar;
    private float fadeValue;

    protected override void Awake() => bar = GetComponent<Image>();

    protected override void Update()
    {
        if (ischckfillamount)
        {
            fadeInfadeOut();
        }
    }

    /// <summary>One step of the fill-up; the bar is full on the 25th.</summary>
    public void fadeInfadeOut()
    {
        if (fadeValue <= 1f)
        {
            fadeValue += 0.04f;
            if (bar is not null)
            {
                bar.fillAmount = fadeValue;
            }
        }

        // In single precision twenty-five steps of 0.04 come to a hair over 1, so the 25th completes the fill.
        if (fadeValue >= 1f)
        {
            ischckfillamount = false;
            ischeckotherboss = true;
            fadeValue = 0f;
        }
    }

    /// <summary>The bar shows fraction <paramref name="f"/>.</summary>
    public void health(float f)
    {
        if (bar is not null)
        {
            bar.fillAmount = f;
        }
    }
}
