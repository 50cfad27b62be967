using Bowstring.Game.Menus;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.State;

public sealed class MatchModeTests : GameFixture
{
    // Every combination of the two flags; the last is a duel entered after survival, which leaves the
    // ladder flag set.
    [Theory]
    [InlineData(false, false, MatchMode.Ladder)]
    [InlineData(true, false, MatchMode.Survival)]
    [InlineData(false, true, MatchMode.Online)]
    [InlineData(true, true, MatchMode.Online)]
    public void The_two_flags_make_one_mode(bool ladderFlag, bool onlineFlag, MatchMode expected)
    {
        MainMenuManager.ischeckMode = ladderFlag;
        MainMenuManager.ischeckOnlinemode = onlineFlag;

        Assert.Equal(expected, MainMenuManager.Mode);
        Assert.Equal((ladderFlag, onlineFlag), (MainMenuManager.ischeckMode, MainMenuManager.ischeckOnlinemode));
    }
}
