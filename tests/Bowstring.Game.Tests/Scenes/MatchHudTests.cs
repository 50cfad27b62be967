/*
 * Opens the play scene's win panel by hand and measures its rows of labels and numbers on screen.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Game.Scenes;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

public sealed class MatchHudTests : GameFixture
{
    [Fact]
    public void The_win_panel_s_numbers_keep_the_same_margin_to_its_frame_as_its_labels()
    {
        PlayScene.Register(Runtime);
        Runtime.Start(PlayScene.Name);
        var panel = GameObject.Find("Canvas")!.transform.Find("WinnerScreen")!;
        // The panel starts hidden, so it is reached through its parent's transform and then
        // switched on.
        panel.gameObject.SetActive(true);
        Step();

        var frame = panel.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (var label in new[] { "Arrows loosed", "Opponents downed", "Headshots", "Damage dealt", "Best score" })
        {
            var name = panel.Find(label)!.GetComponent<RectTransform>()!.GetScreenRect();
            var value = panel.Find(label + " value")!.GetComponent<RectTransform>()!.GetScreenRect();
            // The label's left margin must equal the number's right margin, to within half a unit.
            Assert.Equal(name.x - frame.x, frame.xMax - value.xMax, 0.5f);
            Assert.True(name.xMax <= value.x, $"{label}: its caption reaches into its number's box.");
        }
    }
}
