namespace Bowstring.Game.State;

/// <summary>
/// Draw order of the start-up screen and the main menu. Their canvases stand in front of the camera,
/// so drawn figures (the archers, the logo, the outfits on show) can stand on the panels; the front
/// canvas carries what must cover even those.
/// </summary>
public static class MenuSortingOrders
{
    /// <summary>The panels, buttons and labels.</summary>
    public const int Canvas = 20;

    /// <summary>Base of the figures standing on the panels; an archer adds its own part offsets.</summary>
    public const int Figures = 200;

    /// <summary>Messages over everything: no internet, the privacy notice's shade.</summary>
    public const int FrontCanvas = 400;

    /// <summary>The photo key's toast, over every screen and overlay: it answers a key the player just pressed.</summary>
    public const int Toast = 2000;
}
