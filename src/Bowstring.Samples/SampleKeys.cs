namespace Bowstring.Samples;

/// <summary>
/// Saved keys of the samples. They share the game's store, so each carries a prefix that no key of the
/// game starts with: a sample can never overwrite, or be mistaken for, the player's saved state.
/// </summary>
public static class SampleKeys
{
    public const string Prefix = "Samples.";

    /// <summary>How many times the demo scene has started.</summary>
    public const string DemoStarts = Prefix + "DemoStarts";
}
