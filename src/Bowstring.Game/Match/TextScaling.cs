using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The captions of a result screen grow in one after another.</summary>
public sealed class TextScaling : Behaviour
{
    private static readonly float[] Delays = [0f, 0.2f, 0.3f, 0.4f];

    public GameObject[] texts = [];

    protected override void OnEnable()
    {
        for (var i = 0; i < Math.Min(texts.Length, Delays.Length); i++)
        {
            StarsScalingScript.Grow(texts[i], 1f).SetDelay(Delays[i]);
        }
    }
}
