using Bowstring.Engine.Core;

namespace Bowstring.Game.Combat;

/// <summary>A head sensor: an arrow probe in it is a headshot.</summary>
public sealed partial class DetectHeadShot : Behaviour
{
    /// <summary>Headshots in the current level.</summary>
    public static int countHeadshots;

    /// <summary>The most recent headshot banner.</summary>
    public static GameObject? clone;
}
