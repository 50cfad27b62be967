namespace Bowstring.Desktop.Tests.Support;

/// <summary>A table of cases that need an X display: skipped, with the reason, where none can be had.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFixture.WhyNoDisplay;
}
