/*
 * Checks how a command and its arguments are written as the Exec value of a desktop entry, by
 * comparing whole lines.
 */
using Bowstring.Install;

namespace Bowstring.Desktop.Tests.Install;

public sealed class DesktopExecTests
{
    // The expected texts are the Exec values as they stand in the file: quoting first, then the string escapes.
    [Theory]
    [InlineData(new[] { "/opt/bowstring/Bowstring" }, "/opt/bowstring/Bowstring")]
    [InlineData(new[] { "/home/ann/My Games/Bowstring" }, "\"/home/ann/My Games/Bowstring\"")]
    [InlineData(new[] { "/games/100%/Bowstring" }, "/games/100%%/Bowstring")]
    [InlineData(new[] { "/games/$HOME`x`/Bowstring" }, @"""/games/\\$HOME\\`x\\`/Bowstring""")]
    [InlineData(new[] { "/games/back\\slash/Bowstring" }, @"""/games/back\\\\slash/Bowstring""")]
    [InlineData(new[] { "/games/say \"hi\"/Bowstring" }, @"""/games/say \\""hi\\""/Bowstring""")]
    [InlineData(new[] { "/games/it's/Bowstring" }, "\"/games/it's/Bowstring\"")]
    [InlineData(new[] { "/usr/bin/dotnet", "/home/ann/bow string/Bowstring.dll" }, "/usr/bin/dotnet \"/home/ann/bow string/Bowstring.dll\"")]
    public void An_argument_is_quoted_only_when_it_must_be_and_escaped_for_the_file(string[] command, string expected)
    {
        // A backslash goes through both steps: quoting doubles it and the string escape doubles
        // each again, making four. A percent sign is doubled without needing quotes, and an
        // apostrophe needs quotes but no escape.
        Assert.Equal(expected, DesktopExec.CommandLine(command));
    }
}
