using Bowstring.Engine.Rendering;
using Bowstring.Game.Options;

namespace Bowstring.Game.Art;

/// <summary>
/// The colours that say yes or no at a glance: the draw markers and the health bars, the boss's too. The colour-blind-safe
/// pair is blue and orange, which the common red-green deficiencies still tell apart by hue and by lightness.
/// </summary>
public static class SignalColours
{
    public static readonly Color SafeBlue = Color.FromHex("#2F7FE0");

    public static readonly Color SafeOrange = Color.FromHex("#F5961E");

    private static readonly Color ClassicReady = new(0f, 0.7f, 0f, 1f);

    private static readonly Color ClassicWeak = new(1f, 0f, 0f, 1f);

    private static bool Safe => CurrentSettings.Value.ColourBlindPalette;

    /// <summary>The markers of a drag that will loose an arrow.</summary>
    public static Color MarkerReady => Safe ? SafeBlue : ClassicReady;

    /// <summary>The markers of a drag too short to loose one.</summary>
    public static Color MarkerWeak => Safe ? SafeOrange : ClassicWeak;

    public static Color HealthLeft => Safe ? SafeBlue : Palette.HealthGreen;

    public static Color HealthLost => Safe ? SafeOrange : Palette.HealthRed;

    /// <summary>The boss's bar: red, the boss's own colour, and orange where red and green would be confused.</summary>
    public static Color BossHealth => Safe ? SafeOrange : Palette.HealthRed;
}
