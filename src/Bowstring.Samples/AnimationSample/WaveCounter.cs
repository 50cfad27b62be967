using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.AnimationSample;

/// <summary>Counts the waves its clip's events report and shows the count on a label.</summary>
public sealed class WaveCounter : Behaviour
{
    public WorldText? label { get; set; }

    public int waves { get; private set; }

    public void OnWave()
    {
        waves++;
        if (label is not null)
        {
            label.text = string.Create(CultureInfo.InvariantCulture, $"Waves: {waves}");
        }
    }
}
