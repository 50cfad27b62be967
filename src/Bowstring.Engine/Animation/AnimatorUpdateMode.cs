namespace Bowstring.Engine.Animation;

/// <summary>Which clock advances an animator each frame.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slowed by the time scale and stopped at time scale 0.</summary>
    Normal,

    /// <summary>Real time, for menus that move while the game is paused.</summary>
    UnscaledTime,
}
