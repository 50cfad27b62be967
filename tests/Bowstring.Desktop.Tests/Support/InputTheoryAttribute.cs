namespace Bowstring.Desktop.Tests.Support;

/// <summary>A table of cases that play the window with xdotool: skipped, with what to install, where there is no display or no xdotool.</summary>
public sealed class InputTheoryAttribute : TheoryAttribute
{
    public InputTheoryAttribute() =>
        Skip = DisplayFixture.WhyNoDisplay ?? (Xdotool.Installed ? null : "xdotool is not installed. Install it: apt-get install xdotool.");
}
