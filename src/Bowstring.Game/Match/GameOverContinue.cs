using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The continue offer's countdown.</summary>
public sealed partial class GameOverContinue : Behaviour
{
    /// <summary>A fade is running.</summary>
    public static bool ischeckHeadshot;

    /// <summary>Opacity of the fade that is running.</summary>
    public static float fadeValue;
}
