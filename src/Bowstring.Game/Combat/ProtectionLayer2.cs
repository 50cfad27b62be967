using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

/// <summary>The online boss's shield, which stops arrows in the air.</summary>
public sealed partial class ProtectionLayer2 : Behaviour
{
    /// <summary>The online boss's shield is up.</summary>
    public static bool ischeckProtectionlayer;
}
