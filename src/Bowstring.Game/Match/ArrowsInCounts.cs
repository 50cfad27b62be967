using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The three-arrow indicator of the survival ladder.</summary>
public sealed partial class ArrowsInCounts : Behaviour
{
    /// <summary>The indicator is up.</summary>
    public static bool forthreearrow;
}
