using Bowstring.Engine.Core;
using Bowstring.Game.Art;

namespace Bowstring.Game.Scenes;

/// <summary>Looks for the opponents.</summary>
public static class PlayerLook
{
    /// <summary>A random outfit number for the next opponent.</summary>
    public static int Opponent() => Rand.Range(1, Outfits.All.Count + 1);
}
