namespace Bowstring.Game.State;

/// <summary>
/// The values one saved integer may hold. The highest may depend on another saved value, read when
/// asked; <see cref="WhenUnreadable"/> is what a value of the wrong kind reads as where the reader's
/// own default would cost more than that one key.
/// </summary>
public sealed class SavedRange
{
    private readonly Func<int> max;

    public SavedRange(int min, int max)
        : this(min, () => max)
    {
    }

    public SavedRange(int min, Func<int> max)
    {
        Min = min;
        this.max = max;
    }

    public int Min { get; }

    public int Max => Math.Max(Min, max());

    public int? WhenUnreadable { get; init; }

    /// <summary>Every value an <see cref="int"/> holds: a key whose every value means something.</summary>
    public static SavedRange Any { get; } = new(int.MinValue, int.MaxValue);

    public static SavedRange Flag { get; } = new(0, 1);

    /// <summary>A count or a balance: never below 0, and growing no further than an int goes.</summary>
    public static SavedRange Count { get; } = new(0, int.MaxValue);

    /// <summary>The value itself when it is in range, else the nearest end.</summary>
    public int Nearest(long value) => (int)Math.Clamp(value, Min, Max);

    public bool Holds(long value) => value >= Min && value <= Max;
}
