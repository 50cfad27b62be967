namespace Bowstring.Engine.Animation;

/// <summary>What a clip does past its length.</summary>
public enum AnimationWrapMode
{
    /// <summary>Plays once and holds its last pose.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,
}
