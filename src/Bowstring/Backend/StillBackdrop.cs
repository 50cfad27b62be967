using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Says when the picture of the frame's leading scenery draws (<see cref="SpriteDraw.Backdrop"/>) must be
/// painted again. The scenery's slow movers (clouds drifting, the sun's rays turning, ripples flowing) move
/// well under a pixel a frame, so the picture follows them every fourth frame, which no player can tell
/// from every frame, and only where they are (<see cref="Changed"/>): the lake and the sky's bands are a
/// fraction of the window. Anything else (a new sprite or colour, the camera moving the scenery, a piece
/// come or gone, another window size) is painted at once, the whole picture.
/// </summary>
internal sealed class StillBackdrop
{
    /// <summary>Frames a slow movement may wait before the picture follows it.</summary>
    public const int SlowFrames = 4;

    // Farther than this from where the picture has it, a corner has moved too fast to wait.
    private const float SlowReach = 2f;

    // Past this many separate boxes, or this share of the window, one whole painting costs less than the boxes'.
    private const int MostBoxes = 8;
    private const float MostShare = 0.75f;

    private readonly RepaintBoxes changed = new();

    private SpriteDraw[] painted = [];
    private int count;
    private int framesSincePainted;
    private bool made;
    private (int Width, int Height, Color Background) madeFor;

    /// <summary>How many of the frame's first draws are scenery, all painted from the picture.</summary>
    public int Count => count;

    /// <summary>
    /// Where the picture must be painted again, when <see cref="Plan"/> says so: the boxes of the slow movers,
    /// where they were and where they are. Empty when the whole picture is to be painted.
    /// </summary>
    public IReadOnlyList<PixelBox> Changed => changed.Boxes;

    /// <summary>Forgets the picture (a frame drawn without it, under a veil): the next one is made afresh.</summary>
    public void Forget() => made = false;

    /// <summary>Looks at the frame's scenery; true when the picture must be painted again before it is shown.</summary>
    public bool Plan(DrawList commands, int width, int height, Color background)
    {
        var run = 0;
        while (run < commands.Count && commands[run] is { Kind: DrawKind.Sprite } command
            && commands.Sprites[command.Index] is { Backdrop: true, Mask: SpriteMaskInteraction.None })
        {
            run++;
        }

        var now = run != count || !made || madeFor != (width, height, background);
        var slow = false;
        changed.Clear();
        for (var i = 0; i < run && !now; i++)
        {
            var (draw, then) = (commands.Sprites[commands[i].Index], painted[i]);
            if (draw == then)
            {
                continue;
            }

            now = !SlowlyMoved(draw, then);
            slow = true;
            changed.Add(draw, then, width, height);
        }

        framesSincePainted++;
        if (!now && !(slow && framesSincePainted >= SlowFrames))
        {
            return false;
        }

        if (painted.Length < run)
        {
            painted = new SpriteDraw[run];
        }

        for (var i = 0; i < run; i++)
        {
            painted[i] = commands.Sprites[commands[i].Index];
        }

        (count, made, madeFor, framesSincePainted) = (run, run > 0, (width, height, background), 0);
        if (now || changed.Boxes.Count > MostBoxes || changed.Pixels > width * (long)height * MostShare)
        {
            changed.Clear();
        }

        return run > 0;
    }

    /// <summary>
    /// Whether the draw is the same but for its texture's scroll and its corners moved a little (a turning
    /// sprite's size in pixels wobbles in the last float digits as it turns).
    /// </summary>
    private static bool SlowlyMoved(in SpriteDraw draw, in SpriteDraw then) =>
        Unplaced(draw) == Unplaced(then)
        && MathF.Abs(draw.PixelsPerUnit - then.PixelsPerUnit) <= then.PixelsPerUnit * 0.01f
        && Near(draw.BottomLeft, then.BottomLeft) && Near(draw.BottomRight, then.BottomRight)
        && Near(draw.TopRight, then.TopRight) && Near(draw.TopLeft, then.TopLeft);

    private static SpriteDraw Unplaced(in SpriteDraw draw) =>
        draw with { UvOffset = default, BottomLeft = default, BottomRight = default, TopRight = default, TopLeft = default, PixelsPerUnit = 0f };

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= SlowReach * SlowReach;
}
