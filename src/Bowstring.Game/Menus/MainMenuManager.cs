using Bowstring.Engine.Core;

namespace Bowstring.Game.Menus;

/// <summary>The main menu: modes, sound switch and the way back into a match.</summary>
public sealed partial class MainMenuManager : Behaviour
{
    /// <summary>The chosen ladder when not online: survival (true) or levels (false).</summary>
    public static bool ischeckMode;

    /// <summary>The current match is an online duel.</summary>
    public static bool ischeckOnlinemode;
}
