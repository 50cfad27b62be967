using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

/// <summary>An arrow: flight nose first, the first contact that pins it, the hit it deals.</summary>
public sealed partial class Arrow : Behaviour
{
    /// <summary>Arrows launched by either side since the last win screen.</summary>
    public static int arrowFiredcount;

    /// <summary>Hit values dealt to the enemy since the last win screen: 30 a body hit, 60 a head hit.</summary>
    public static int damagecount;

    /// <summary>Headshot gate of the head sensors; nothing sets it to true.</summary>
    public static bool ischeckArrowHit;
}
