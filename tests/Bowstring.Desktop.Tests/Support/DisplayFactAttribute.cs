namespace Bowstring.Desktop.Tests.Support;

/// <summary>A test that needs an X display: skipped, with the reason and what to install, where none can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayFixture.WhyNoDisplay;
}
