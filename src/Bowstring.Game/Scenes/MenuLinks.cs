namespace Bowstring.Game.Scenes;

/// <summary>The links the start-up screen and the menu open: settings of the scenes, handed to the device's link opener.</summary>
public static class MenuLinks
{
    public const string PrivacyPolicy = "https://bowstring.example.org/privacy";

    /// <summary>The store's details page of the game itself.</summary>
    public const string StorePage = "https://bowstring.example.org/store/bowstring";

    /// <summary>The menu's one cross-promotion button.</summary>
    public const string CrossPromo = "https://bowstring.example.org/more-games";
}
