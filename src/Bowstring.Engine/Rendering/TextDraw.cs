using System.Numerics;

namespace Bowstring.Engine.Rendering;

/// <summary>Text whose anchor point is <see cref="Position"/> (screen pixels), aligned around it as <see cref="Alignment"/> says.</summary>
public readonly record struct TextDraw(string Text, Vector2 Position, float FontSize, Color Color, TextAnchor Alignment)
{
    /// <summary>Lines longer than this many pixels break between words; 0 or less never breaks.</summary>
    public float WrapWidth { get; init; }
}
