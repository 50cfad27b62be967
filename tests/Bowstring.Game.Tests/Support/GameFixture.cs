using Bowstring.Engine.Device;
using Bowstring.Game.Ads;
using Bowstring.Game.Options;
using Bowstring.Game.State;

namespace Bowstring.Game.Tests.Support;

/// <summary>The shared runtime fixture with app-start flags on both sides of each test.</summary>
[Collection(GameCollection.Name)]
public class GameFixture : RuntimeFixture
{
    public GameFixture()
        : base(ResetFlagsFirst(4321))
    {
        // A machine too small for ads, so no interstitial lands in a test about something else; the
        // ad tests give themselves a bigger one.
        Runtime.Device.Memory = new FixedMemorySize(AdsIds.NoAdsMegabytes);
    }

    public override void Dispose()
    {
        base.Dispose();
        SharedFlags.ResetAll();
        CurrentSettings.Reset();
    }

    // The flags go back before the runtime exists, as a fresh app start would have them.
    private static int ResetFlagsFirst(int seed)
    {
        SharedFlags.ResetAll();
        CurrentSettings.Reset();
        return seed;
    }
}
