namespace Bowstring.Engine.Device;

/// <summary>A memory size given rather than read: a command-line override, or a test's device.</summary>
public sealed class FixedMemorySize : IMemorySize
{
    public FixedMemorySize(int megabytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(megabytes);
        Megabytes = megabytes;
    }

    public int Megabytes { get; }
}
