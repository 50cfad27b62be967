using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Samples.UiSample;

/// <summary>Runs the sample's two fills on game time: a ring that counts down and a bar that loads, each starting over.</summary>
public sealed class FillDriver : Behaviour
{
    public Image? ring { get; set; }

    public Text? ringCaption { get; set; }

    public Image? bar { get; set; }

    public Text? barCaption { get; set; }

    /// <summary>Seconds the ring takes to empty.</summary>
    public float countdown { get; set; } = 5f;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float loading { get; set; } = 4f;

    protected override void Update()
    {
        var t = (float)Time.time;
        var left = countdown - (t % countdown);
        if (ring is not null)
        {
            ring.fillAmount = left / countdown;
        }

        if (ringCaption is not null)
        {
            ringCaption.text = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        }

        var progress = (t % loading) / loading;
        if (bar is not null)
        {
            bar.fillAmount = progress;
        }

        if (barCaption is not null)
        {
            barCaption.text = string.Create(CultureInfo.InvariantCulture, $"Loading… {progress * 100f:0}%");
        }
    }
}
