using System.Numerics;

namespace Bowstring.Backend;

/// <summary>
/// Puts a frame's draws in an order that changes texture less often and paints the same picture. Every
/// change of texture is a draw call of its own, and under the software renderer each costs as much as
/// shading a good many pixels; the HUD alone, icon, price, icon, price, would change some thirty times.
/// A draw moves back to join the last run of draws with its texture when nothing it would jump over
/// overlaps it: draws that share no pixel give the same picture in either order. Opaque shadings (they
/// switch blending off) and masked sprites (they are composited apart) stay where they are, and nothing
/// moves past them.
/// </summary>
internal sealed class DrawBatcher
{
    // How far back a draw looks for its texture's run; a longer look rarely finds one and costs more.
    private const int RunsLookedBack = 24;
    private const int BoxesLookedAt = 96;

    private sealed class Run
    {
        public uint Texture;
        public readonly List<int> Commands = [];
        public readonly List<(Vector2 Min, Vector2 Max)> Boxes = [];
    }

    private readonly List<Run> runs = [];
    private readonly List<Run> spare = [];
    private readonly List<int> order = [];

    /// <summary>What painting a command takes: the texture it binds (or that it must stay in place), and where it paints.</summary>
    public readonly record struct Footprint(bool Painted, bool Fixed, uint Texture, Vector2 Min, Vector2 Max);

    /// <summary>The draws to paint, by index into the <paramref name="count"/> given in painter's order, in the order to paint them.</summary>
    public IReadOnlyList<int> Order(int count, Func<int, Footprint> footprint)
    {
        foreach (var run in runs)
        {
            run.Commands.Clear();
            run.Boxes.Clear();
            spare.Add(run);
        }

        runs.Clear();
        order.Clear();
        var floor = 0;
        for (var i = 0; i < count; i++)
        {
            var print = footprint(i);
            if (!print.Painted)
            {
                continue;
            }

            if (print.Fixed)
            {
                Start(print).Commands.Add(i);
                floor = runs.Count;
                continue;
            }

            var run = Find(print, floor) ?? Start(print);
            run.Commands.Add(i);
            run.Boxes.Add((print.Min, print.Max));
        }

        foreach (var run in runs)
        {
            order.AddRange(run.Commands);
        }

        return order;
    }

    /// <summary>The latest run with the draw's texture that it can join without jumping over anything it overlaps.</summary>
    private Run? Find(Footprint print, int floor)
    {
        var looked = 0;
        for (var r = runs.Count - 1; r >= floor && r >= runs.Count - RunsLookedBack; r--)
        {
            var run = runs[r];
            if (run.Texture == print.Texture)
            {
                return run;
            }

            foreach (var (min, max) in run.Boxes)
            {
                if (++looked > BoxesLookedAt || (min.X < print.Max.X && print.Min.X < max.X && min.Y < print.Max.Y && print.Min.Y < max.Y))
                {
                    return null;
                }
            }
        }

        return null;
    }

    private Run Start(Footprint print)
    {
        Run run;
        if (spare.Count > 0)
        {
            run = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            run = new Run();
        }

        run.Texture = print.Texture;
        runs.Add(run);
        return run;
    }
}
