namespace Bowstring.Game.Tests.Support;

/// <summary>
/// Game tests share the class-wide flags of the game, so they run one after another, never side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
