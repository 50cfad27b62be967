using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>The first match teaches the drag: a hand pulls away from the opponent until the player's first arrow, and a drag the wrong way is marked so.</summary>
public sealed class DragHintTests : DuelFixture
{
    private static readonly Vector2 Middle = new(640f, 360f);

    private void Drag(Vector2 by, bool release)
    {
        Feed(new PointerSample(true, true, false, Middle));
        Step();
        for (var i = 1; i <= 10; i++)
        {
            Feed(new PointerSample(false, true, false, Middle + (by * i / 10f)));
            Step();
        }

        if (release)
        {
            Feed(new PointerSample(false, false, true, Middle + by));
            Step();
            Feed(new PointerSample(false, false, false, Middle + by));
            Step();
        }
    }

    [Fact]
    public void A_fresh_save_s_first_match_shows_the_hand_pulling_away_from_the_opponent_until_the_first_arrow()
    {
        Enter("Play");
        Step(30);
        var hint = Shown(DragHintRig.ObjectName);
        Assert.NotNull(hint);

        // Over one pull the hand goes back, away from the opponent on the right, and a little down.
        var hand = hint.transform.Find("Hand")!;
        var path = new List<Vector3>();
        for (var i = 0; i < (int)(DragHint.Cycle * 60f); i++)
        {
            Step();
            path.Add(hand.position);
        }

        Assert.InRange(path.Max(p => p.X) - path.Min(p => p.X), 1.2f, 2f);
        Assert.True(path.Min(p => p.X) < Hero.transform.position.X, "the hand pulls back past the archer, away from the opponent");

        // A release too short to loose an arrow leaves the lesson up.
        Drag(new Vector2(-20f, 0f), release: true);
        Assert.NotNull(Shown(DragHintRig.ObjectName));

        Assert.NotNull(Shown("DragHintWords"));
        Drag(new Vector2(-200f, 0f), release: true);
        Assert.Null(Shown(DragHintRig.ObjectName));
        Assert.Null(Shown("DragHintWords"));
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.DragTaught, 0));

        Enter("Play");
        Step(30);
        Assert.Null(Shown(DragHintRig.ObjectName));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 3)]
    public void A_save_that_has_played_on_gets_no_lesson(int ladder, int survival)
    {
        PlayerPrefs.SetInt(PrefKeys.LevelNo, ladder);
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, survival);
        Enter("Play");
        Step(30);
        Assert.Null(Shown(DragHintRig.ObjectName));
    }

    // The drag in pixels, then whether the end marker wears the cross and the "no" colour.
    [Theory]
    [InlineData(150f, 0f, true)]
    [InlineData(150f, -120f, true)]
    [InlineData(-150f, 0f, false)]
    [InlineData(-150f, 100f, false)]
    public void A_drag_toward_the_opponent_is_marked_as_the_wrong_way_however_long(float x, float y, bool wrong)
    {
        Enter("Play");
        Step(90);
        Drag(new Vector2(x, -y), release: false);

        var end = Hero.touchCircleEnd!.GetComponent<SpriteRenderer>()!;
        var begin = Hero.touchCircleBegin!.GetComponent<SpriteRenderer>()!;
        Assert.Same(wrong ? HudSprites.WrongWayMarker() : HudSprites.TouchMarker(), end.sprite);
        Assert.Equal(wrong ? new Color(1f, 0f, 0f) : new Color(0f, 0.7f, 0f), end.color);
        Assert.Equal(end.color, begin.color);
    }

    // The words read at the HUD's size on every window shape, in two lines inside the window, between
    // the HUD's top row and the player's health bar. (The HUD test keeps them off both archers.)
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 400)]
    [InlineData(960, 720)]
    [InlineData(720, 1280)]
    public void The_words_are_readable_and_clear_of_the_archer_and_the_HUD_at_every_window_shape(int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        Enter("Play");
        Step(60);
        var words = Shown("DragHintWords")!.GetComponent<Text>()!;
        var box = words.rectTransform.GetScreenRect();
        var bar = Hero.healthGreen!.GetComponent<SpriteRenderer>()!;
        var barTop = Camera.main!.WorldToScreenPoint(bar.transform.position).Y + 6f;
        var pause = GameObject.Find("Canvas/GamePanel/PauseButton")!.GetComponent<RectTransform>()!.GetScreenRect();

        Assert.Equal(2, words.text.Split('\n').Length);
        Assert.True(words.fontSize * words.canvas!.scaleFactor >= 18f, $"{words.fontSize * words.canvas.scaleFactor} pixels a line");
        Assert.True(box.x >= 8f && box.xMax <= width - 8f, $"{box} in a window {width} wide");
        Assert.True(box.y >= barTop, $"{box} over the health bar's top at {barTop}");
        Assert.True(box.yMax <= pause.y, $"{box} under the pause button at {pause}");
    }
}
