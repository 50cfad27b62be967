using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.Demo;

/// <summary>Shows the frame rate, averaged over half a second of real time so the digits can be read.</summary>
public sealed class FrameRateLabel : Behaviour
{
    private const float Window = 0.5f;

    private WorldText? label;
    private float elapsed;
    private int frames;

    protected override void Awake()
    {
        label = GetComponent<WorldText>();
        if (label is not null)
        {
            label.text = "– FPS";
        }
    }

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        frames++;
        if (elapsed < Window || label is null)
        {
            return;
        }

        label.text = string.Create(CultureInfo.InvariantCulture, $"{frames / elapsed:0} FPS");
        elapsed = 0f;
        frames = 0;
    }
}
