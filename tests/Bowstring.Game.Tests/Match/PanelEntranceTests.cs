/*
 * Tests the timed entrances of captions and stars on panels. Each test builds its objects under an
 * inactive parent, hands them to the script and then activates the parent, which starts the
 * animation. Steps of 1/60 second carry the clock to just around the edges of each growth, where
 * the scales are compared.
 */
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

public sealed class PanelEntranceTests : GameFixture
{
    /// <summary>
    /// Children are attached without keeping their world position, and a null parent leaves them at
    /// the root.
    /// </summary>
    private static GameObject[] Objects(int count, Transform? parent = null) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var go = new GameObject($"item {i}");
            go.transform.SetParent(parent, false);
            return go;
        })];

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.4f)]
    public void Each_caption_grows_from_nothing_over_a_second_after_its_own_delay(int index, float delay)
    {
        var panel = new GameObject("panel");
        panel.SetActive(false);
        var texts = Objects(4, panel.transform);
        panel.AddComponent<TextScaling>().texts = texts;
        panel.SetActive(true);

        var caption = texts[index].transform;
        Assert.Equal(Vector3.Zero, caption.localScale);
        // Delays become frames: 0.2 s is 12 and 0.4 s is 24. At that point the caption may have
        // barely begun, hence the limit of 0.05 instead of zero.
        Step((int)MathF.Round(delay * 60f));
        Assert.True(caption.localScale.X < 0.05f, $"grown too early: {caption.localScale.X}");
        // A second is 60 frames; the extra one absorbs rounding at the end of the growth.
        Step(61);
        Assert.Equal(Vector3.One, caption.localScale);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_stars_pop_in_one_after_another_and_outside_survival_make_way_for_the_panel(bool ladderFlag, bool online, bool panelShown)
    {
        // The panel stays hidden in one case only, the ladder flag on with online off. With online
        // on as well, the flag does not count as survival.
        MainMenuManager.ischeckMode = ladderFlag;
        MainMenuManager.ischeckOnlinemode = online;
        var group = new GameObject("Stars");
        group.SetActive(false);
        var stars = Objects(3, group.transform);
        var content = new GameObject("Content");
        content.SetActive(false);
        var script = group.AddComponent<StarsScalingScript>();
        script.stars = stars;
        script.winPanel = content;
        group.SetActive(true);

        // The first star after a second, in 0.2 s; the other two together after it, in 0.3 s.
        Step(60);
        // Still at full size when the first second ends, so the stars are not shrunk in advance.
        Assert.Equal(Vector3.One, stars[1].transform.localScale);
        // Thirteen frames cover the 0.2 s (12 frames) of the first star. The second has just
        // restarted from nothing and must be under half size.
        Step(13);
        Assert.Equal(Vector3.One, stars[0].transform.localScale);
        Assert.True(stars[1].transform.localScale.X < 0.5f);
        // Twenty frames cover the 0.3 s (18 frames) of the other two.
        Step(20);
        Assert.All(stars, s => Assert.Equal(Vector3.One, s.transform.localScale));
        Step(2);

        Assert.Equal(panelShown, content.activeSelf);
        // Group and panel are never shown together: the stars leave exactly when the panel takes
        // over.
        Assert.Equal(!panelShown, group.activeSelf);
    }
}
