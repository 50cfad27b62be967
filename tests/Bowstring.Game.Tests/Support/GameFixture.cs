using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Support;

/// <summary>The shared runtime fixture with app-start flags on both sides of each test.</summary>
[Collection(GameCollection.Name)]
public class GameFixture : RuntimeFixture
{
    public GameFixture()
        : base(ResetFlagsFirst(4321))
    {
    }

    public override void Dispose()
    {
        base.Dispose();
        SharedFlags.ResetAll();
    }

    // The flags go back before the runtime exists, as a fresh app start would have them.
    private static int ResetFlagsFirst(int seed)
    {
        SharedFlags.ResetAll();
        return seed;
    }
}
