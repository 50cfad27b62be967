namespace Bowstring.Desktop.Tests.Support;

/// <summary>A test that plays the window with xdotool: skipped, with what to install, where there is no display or no xdotool.</summary>
public sealed class InputFactAttribute : FactAttribute
{
    public InputFactAttribute() =>
        Skip = DisplayFixture.WhyNoDisplay ?? (Xdotool.Installed ? null : "xdotool is not installed. Install it: apt-get install xdotool.");
}
