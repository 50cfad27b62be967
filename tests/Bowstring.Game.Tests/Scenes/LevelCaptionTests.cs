/*
 * Saves two different level numbers, enters each match scene and checks that the caption shows the
 * number of that scene's own ladder, or is absent in a duel.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Scenes;

public sealed class LevelCaptionTests : DuelFixture
{
    // The scene, the ladder levels saved, and the caption over the field (null: none shown).
    [Theory]
    [InlineData("Play", 10, 4, "LEVEL NO. 10")]
    [InlineData("SurvivalMode", 10, 4, "LEVEL NO. 4")]
    [InlineData("OnlineMode", 10, 4, null)]
    public void The_level_caption_reads_as_words_and_a_number_and_a_duel_shows_none(string scene, int ladder, int survival, string? caption)
    {
        PlayerPrefs.SetInt(PrefKeys.LevelNo, ladder);
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, survival);
        Enter(scene);
        Step(10);

        var shown = GameObject.Find("Canvas/GamePanel/LevelText");
        // A caption object that is not found yields null, which is what the duel's row expects.
        Assert.Equal(caption, shown?.GetComponent<Text>()!.text);
    }
}
