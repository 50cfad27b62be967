using System.Numerics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Backend;

/// <summary>
/// Chooses which of the frame's leading scenery draws (<see cref="SpriteDraw.Backdrop"/>) go into the still
/// picture and which are painted over it live. A draw is kept in the picture once it has stayed exactly
/// the same for a while; one that drifts, scrolls or turns is painted live, and so is every later draw
/// that overlaps a live one, so that nothing kept could have to show over it. The frame looks exactly as
/// if all of it were painted in order, and the picture is made again only when that choice changes or
/// the window does.
/// </summary>
internal sealed class StillBackdrop
{
    // A draw that changed a moment ago is likely to change again; it joins the picture after this many frames as it is.
    public const int QuietFrames = 30;

    private readonly List<(Vector2 Min, Vector2 Max)> liveBoxes = [];
    private SpriteDraw[] last = [];
    private int[] quiet = [];
    private bool[] kept = [];
    private bool[] wanted = [];
    private int count;
    private bool made;
    private (int Width, int Height, Color Background) madeFor;

    /// <summary>How many of the frame's first draws are scenery.</summary>
    public int Count => count;

    /// <summary>Whether any draw is in the picture: without one the picture is not used at all.</summary>
    public bool Any { get; private set; }

    /// <summary>Whether draw <paramref name="index"/> of the frame is painted from the picture rather than live.</summary>
    public bool Kept(int index) => index < count && kept[index];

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

        if (run != count)
        {
            // A new scene's scenery, or a piece come or gone: start over as if all of it held still.
            count = run;
            last = new SpriteDraw[run];
            quiet = new int[run];
            kept = new bool[run];
            wanted = new bool[run];
            Array.Fill(quiet, QuietFrames);
            made = false;
            for (var i = 0; i < run; i++)
            {
                last[i] = commands.Sprites[commands[i].Index];
            }
        }

        liveBoxes.Clear();
        var any = false;
        var changed = false;
        for (var i = 0; i < run; i++)
        {
            var draw = commands.Sprites[commands[i].Index];
            if (draw != last[i])
            {
                (last[i], quiet[i]) = (draw, 0);
            }
            else if (quiet[i] < QuietFrames)
            {
                quiet[i]++;
            }

            var (min, max) = ScreenCulling.Bounds(draw);
            var keep = quiet[i] >= QuietFrames && !OverlapsLive(min, max);
            if (!keep && ScreenCulling.Overlaps(min, max, width, height))
            {
                liveBoxes.Add((min, max));
            }

            wanted[i] = keep;
            any |= keep;
            changed |= keep != kept[i];
        }

        (kept, wanted) = (wanted, kept);
        Any = any;
        var size = (width, height, background);
        if (!any)
        {
            made = false;
            return false;
        }

        var repaint = !made || changed || madeFor != size;
        (made, madeFor) = (true, size);
        return repaint;
    }

    private bool OverlapsLive(Vector2 min, Vector2 max)
    {
        foreach (var (liveMin, liveMax) in liveBoxes)
        {
            // Boxes that only touch share no pixel the rasteriser would fill, but a pixel of filtering either way costs nothing to respect.
            if (min.X <= liveMax.X + 1f && liveMin.X <= max.X + 1f && min.Y <= liveMax.Y + 1f && liveMin.Y <= max.Y + 1f)
            {
                return true;
            }
        }

        return false;
    }
}
