using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.EffectsSample;

/// <summary>On the ground: counts the frames in which blood drops landed on it and shows the tally.</summary>
public sealed class SplashCounter : Behaviour
{
    public WorldText? label;
    private int splashes;

    protected override void Start() => Show();

    protected override void OnParticleCollision(GameObject other)
    {
        splashes++;
        Show();
    }

    private void Show()
    {
        if (label is not null)
        {
            label.text = $"Splashes on the ground: {splashes}";
        }
    }
}
