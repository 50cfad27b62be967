namespace Bowstring.Game.State;

/// <summary>
/// Names of the start-up screen's and the menu's objects that are looked up by name: the scene builders
/// name them with these, and the autoplay pilot finds them as a player's eye would.
/// </summary>
public static class MenuNames
{
    /// <summary>The start-up screen's notice controller.</summary>
    public const string PrivacyController = "PriviacyPoicyPanel";

    /// <summary>The start-up screen's privacy notice, found while it is on screen.</summary>
    public const string PrivacyNotice = "PrivacyNotice";

    /// <summary>The menu's panel controller.</summary>
    public const string MainScript = "MainScript";

    public const string AcceptButton = "Accept";
    public const string PlayButton = "PlayButton";
    public const string SurvivalButton = "SurvivalButton";
    public const string OnlineButton = "OnlineButton";
    public const string StoreButton = "StoreButton";
    public const string OutfitsButton = "OutfitsButton";

    /// <summary>The close cross of the store and of each panel.</summary>
    public const string CloseButton = "CloseButton";

    /// <summary>The no-internet message's button.</summary>
    public const string OkButton = "OkButton";
}
