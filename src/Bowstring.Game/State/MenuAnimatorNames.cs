namespace Bowstring.Game.State;

/// <summary>Triggers of the logo's animators, shared by the logo's builder and its events.</summary>
public static class MenuAnimatorNames
{
    /// <summary>The logo's archer runs in.</summary>
    public const string Run = "run";

    /// <summary>The logo's eyes narrow.</summary>
    public const string Angry = "angry";
}
