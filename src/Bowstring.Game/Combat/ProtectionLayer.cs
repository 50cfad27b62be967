using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

/// <summary>The player's bought shield, which stops arrows in the air.</summary>
public sealed partial class ProtectionLayer : Behaviour
{
    /// <summary>The player's shield is up.</summary>
    public static bool ischeckProtectionlayer;
}
