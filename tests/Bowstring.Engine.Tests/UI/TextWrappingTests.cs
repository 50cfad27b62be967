/*
 * Checks word wrapping with a made-up measure of ten pixels a character: "tap to shoot" would be
 * 120 against a limit of 100, so it breaks, while an overlong word stays whole and width 0 means
 * no limit.
 */
using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Tests.UI;

public sealed class TextWrappingTests
{
    // Ten pixels a character, so widths are easy to count.
    [Theory]
    [InlineData("SCORE: 12", 200f, "SCORE: 12")]
    [InlineData("tap to shoot the enemy", 100f, "tap to|shoot the|enemy")]
    [InlineData("unbreakableword here", 50f, "unbreakableword|here")]
    [InlineData("two\nlines kept", 60f, "two|lines|kept")]
    [InlineData("no limit at all", 0f, "no limit at all")]
    public void Lines_break_between_words_where_they_would_outgrow_the_width(string text, float width, string lines) =>
        Assert.Equal(lines, string.Join("|", TextWrapping.Wrap(text, width, s => s.Length * 10f)));
}
