/*
 * Runs `PairSortingBroadPhase` and the library's `DynamicTreeBroadPhase` side by side through the
 * same adds, moves, removals and touches. After each round both must report identical pairs in
 * identical order and hold the same number of proxies.
 */
using Bowstring.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;

namespace Bowstring.Engine.Tests.Physics;

public sealed class PairSortingBroadPhaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_reports_the_same_pairs_in_the_same_order_as_the_library_broad_phase(int seed)
    {
        // A heap of overlapping boxes, some moved, some removed, some touched, over several updates.
        var ours = new PairSortingBroadPhase();
        var library = new DynamicTreeBroadPhase();
        // A fixed seed makes a failing run repeatable. Both broad phases get the values of one
        // draw, never a draw each.
        var random = new Random(seed);
        var ids = new List<int>();
        // Boxes are 0.2 to 1.2 wide and 0.1 to 0.4 high, with corners inside a 6 by 3 area, so
        // many overlap.
        AABB Box()
        {
            var x = random.NextSingle() * 6f;
            var y = random.NextSingle() * 3f;
            return new AABB(new Vector2(x, y), new Vector2(x + 0.2f + random.NextSingle(), y + 0.1f + (0.3f * random.NextSingle())));
        }

        for (var round = 0; round < 6; round++)
        {
            for (var i = 0; i < 40; i++)
            {
                var box = Box();
                var id = ours.AddProxy(ref box);
                // One id list drives both sides, so the ids they hand out must match from the
                // start.
                Assert.Equal(id, library.AddProxy(ref box));
                ids.Add(id);
            }

            foreach (var id in ids.Where(_ => random.Next(3) == 0).ToList())
            {
                var box = Box();
                var shift = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                ours.MoveProxy(id, ref box, shift);
                library.MoveProxy(id, ref box, shift);
            }

            // `ToList` fixes the selection first, since the loop removes from `ids`.
            foreach (var id in ids.Where(_ => random.Next(8) == 0).ToList())
            {
                ours.RemoveProxy(id);
                library.RemoveProxy(id);
                ids.Remove(id);
            }

            var touched = ids[random.Next(ids.Count)];
            ours.TouchProxy(touched);
            library.TouchProxy(touched);

            var ourPairs = new List<(int, int)>();
            var libraryPairs = new List<(int, int)>();
            ours.UpdatePairs((a, b) => ourPairs.Add((a, b)));
            library.UpdatePairs((a, b) => libraryPairs.Add((a, b)));
            // Two empty lists would compare equal and prove nothing.
            Assert.NotEmpty(libraryPairs);
            Assert.Equal(libraryPairs, ourPairs);
            Assert.Equal(library.ProxyCount, ours.ProxyCount);
        }
    }
}
