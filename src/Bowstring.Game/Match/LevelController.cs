using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>Level dressing: captions, the progress bar, equipment looks, boss choice and boss health.</summary>
public sealed partial class LevelController : Behaviour
{
    /// <summary>The registered level controller; the newest replaces it and the older component is destroyed.</summary>
    public static LevelController? instance;

    /// <summary>Match-scene starts since the player last chose a mode; every fifth brings in the obstacles.</summary>
    public static int countoflevel;
}
