namespace Bowstring.Game.Content;

/// <summary>
/// The online duel's opponents: name i goes with portrait i and flag i. The arrow powers travel with
/// the names and nothing reads them.
/// </summary>
public sealed class PlayerName
{
    /// <summary>How many opponents a search can turn up.</summary>
    public const int Count = 20;

    public string[] _PlayerName { get; init; } = [];

    public int[] _ArrowsPower { get; init; } = [];

    /// <summary>The twenty the game ships with, all made up.</summary>
    public static PlayerName Opponents { get; } = new()
    {
        _PlayerName =
        [
            "Brannoc Vey", "Ilsa Marrow", "Tobin Quill", "Oda Fenwright", "Corvin Hale",
            "Mira Sallow", "Dagny Thorne", "Pell Ashgrove", "Renna Wick", "Hollis Crane",
            "Yara Stonemere", "Ewan Birchfold", "Sable Orrin", "Kestrel Dunmoor", "Lio Farrow",
            "Tamsin Reed", "Garrick Vail", "Nell Harrowgate", "Osric Lune", "Wren Calloway",
        ],
        _ArrowsPower = [1, 1, 2, 1, 2, 1, 2, 2, 1, 3, 2, 1, 2, 3, 1, 2, 2, 1, 3, 2],
    };
}
