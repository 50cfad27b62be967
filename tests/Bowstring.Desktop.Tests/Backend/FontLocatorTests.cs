/*
 * Checks how the game picks its font file: first how an answer of family names and a path is
 * parsed, then the search on the machine itself.
 */
using Bowstring.Backend;

namespace Bowstring.Desktop.Tests.Backend;

public sealed class FontLocatorTests
{
    [Fact]
    public void Ignores_the_stand_in_fontconfig_offers_for_a_missing_family()
    {
        // ParseAnswer needs a path that exists, not a real font, so the test assembly will do.
        var someFile = typeof(FontLocatorTests).Assembly.Location;

        Assert.Equal(someFile, FontLocator.ParseAnswer($"DejaVu Sans\n{someFile}"));
        // The family line may list several names separated by commas.
        Assert.Equal(someFile, FontLocator.ParseAnswer($"DejaVu Sans,DejaVu Sans Book\n{someFile}"));
        Assert.Null(FontLocator.ParseAnswer($"Liberation Sans\n{someFile}"));
        Assert.Null(FontLocator.ParseAnswer("DejaVu Sans\n/no/such/font.ttf"));
        Assert.Null(FontLocator.ParseAnswer(""));
    }

    [Fact]
    public void Finds_the_font_this_machine_has()
    {
        // CI installs fonts-dejavu-core; without it the game would fall back to Raylib's font.
        var path = FontLocator.Find();

        Assert.NotNull(path);
        Assert.EndsWith(".ttf", path, StringComparison.OrdinalIgnoreCase);
        Assert.True(File.Exists(path));
    }
}
