namespace Bowstring.Game.Content;

/// <summary>
/// How the keyboard and the gamepad move the finger that draws the player's bow. They move a point, never
/// the aim itself: the archer reads that point exactly as it reads a mouse drag (<see cref="AimTuning"/>).
/// Angles are degrees above the horizontal toward the opponent, draws 0 to 1, rates per second of real time.
/// </summary>
public static class HandAimTuning
{
    /// <summary>How far one press of an arrow key (or W and S) turns the aim: a fine step, whatever the frame rate.</summary>
    public const float KeyTurnStep = 1f;

    /// <summary>How far one press of an arrow key (or A and D) changes the draw the bow is pulled to.</summary>
    public const float KeyDrawStep = 0.05f;

    /// <summary>How long a key is held before it goes on by itself, in seconds.</summary>
    public const float KeyRepeatAfter = 0.3f;

    /// <summary>How fast a key held past <see cref="KeyRepeatAfter"/> turns the aim.</summary>
    public const float KeyTurnPerSecond = 30f;

    /// <summary>How fast a key held past <see cref="KeyRepeatAfter"/> changes the draw.</summary>
    public const float KeyDrawPerSecond = 0.6f;

    /// <summary>How fast a held Space pulls the string up to the draw chosen.</summary>
    public const float KeyPullPerSecond = 2f;

    /// <summary>The aim of the first keyboard shot; later shots start where the last one was loosed.</summary>
    public const float FirstKeyElevation = 15f;

    /// <summary>The draw of the first keyboard shot: a full one.</summary>
    public const float FirstKeyDraw = 1f;

    /// <summary>The stick's length below which it is at rest: no draw begins, and a draw let back to it is put down.</summary>
    public const float StickRest = 0.25f;
}
