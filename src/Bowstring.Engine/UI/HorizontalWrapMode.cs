namespace Bowstring.Engine.UI;

/// <summary>What a <see cref="Text"/> does with a line wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks it between words.</summary>
    Wrap,

    /// <summary>Lets it run past the rectangle's sides.</summary>
    Overflow,
}
