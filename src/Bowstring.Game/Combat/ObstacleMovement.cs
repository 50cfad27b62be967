using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

/// <summary>An obstacle that catches arrows and turns after every fifth hit.</summary>
public sealed partial class ObstacleMovement : Behaviour
{
    /// <summary>Arrows caught by obstacles; every fifth turns them.</summary>
    public static int counterofHit;
}
