using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>The online duel's opponent-search bar.</summary>
public sealed partial class ForBAr : Behaviour
{
    /// <summary>The online scene is (re)loaded to go on against the same opponent.</summary>
    public static bool ischeckChallenge;
}
