namespace Bowstring.Game.State;

/// <summary>Draw order of the test scenes' world, back to front; their canvases draw over it.</summary>
public static class TestSortingOrders
{
    /// <summary>Seen only where the backdrop gives way to a mask.</summary>
    public const int BehindBackdrop = -60;
    public const int Backdrop = -50;
    public const int Glow = -49;
    public const int Confetti = -48;
    public const int Pattern = -40;
    public const int Figure = -30;
}
