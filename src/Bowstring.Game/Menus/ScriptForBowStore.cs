using Bowstring.Engine.Core;

namespace Bowstring.Game.Menus;

/// <summary>The equipment store.</summary>
public sealed partial class ScriptForBowStore : Behaviour
{
    /// <summary>The store panel last enabled.</summary>
    public static ScriptForBowStore? instance;

    /// <summary>Number (from 1) of the bow on show.</summary>
    public static int bowNum;

    /// <summary>Number (from 1) of the arrow on show.</summary>
    public static int arrowNum;

    /// <summary>Number (from 1) of the outfit on show.</summary>
    public static int outfitNum;
}
