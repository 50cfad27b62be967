/*
 * Enters a match under each palette setting and checks that the boss bar's fill is the very sprite
 * UiSprites.Bar returns for the expected colour.
 */
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.Options;

namespace Bowstring.Game.Tests.Scenes;

public sealed class BossBarColourTests : DuelFixture
{
    [Theory]
    [InlineData(false, "#E04848")]
    [InlineData(true, "#F5961E")]
    public void The_boss_bar_takes_the_colour_blind_colours_with_the_archers_bars(bool safe, string fill)
    {
        // The palette is chosen before the scene is entered, so the bar is built under it.
        CurrentSettings.Change(new PlayerSettings { ColourBlindPalette = safe });
        Enter("Play");
        Step();

        var bar = GameManager.instance!.fillbar2!.transform.Find("Fill")!.GetComponent<Image>()!;
        Assert.Same(UiSprites.Bar(Color.FromHex(fill)), bar.sprite);
    }
}
