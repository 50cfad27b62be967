using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The boss health bar.</summary>
public sealed partial class DecreasFillAmount : Behaviour
{
    /// <summary>The boss health bar is filling in.</summary>
    public static bool ischckfillamount;

    /// <summary>Set when the boss bar has filled up; nothing reads it.</summary>
    public static bool ischeckotherboss;
}
