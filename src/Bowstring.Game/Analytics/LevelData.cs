namespace Bowstring.Game.Analytics;

/// <summary>A list of level numbers; its text form is a JSON object with the one member "Level" holding an array of integers.</summary>
public sealed record LevelData
{
    public List<int> Level { get; init; } = [];
}
