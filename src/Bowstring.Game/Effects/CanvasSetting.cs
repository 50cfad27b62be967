using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Effects;

/// <summary>
/// Fits the canvas on its object to the screen's shape once, when it is made: screens wider than 1.9 to 1
/// scale the layout with their height, the rest with their width.
/// </summary>
public sealed class CanvasSetting : Behaviour
{
    /// <summary>The widest shape, width over height to two decimals, still fitted by its width.</summary>
    public const double WidestMatchedByWidth = 1.9;

    protected override void Awake()
    {
        if (GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.matchWidthOrHeight = MatchFor(Screen.width, Screen.height);
        }
    }

    /// <summary>1 (match the height) for a screen wider than 1.9 to 1, else 0 (match the width).</summary>
    public static float MatchFor(int width, int height)
    {
        var aspect = (float)width / height;
        return Math.Round((double)aspect, 2, MidpointRounding.ToEven) > WidestMatchedByWidth ? 1f : 0f;
    }
}
