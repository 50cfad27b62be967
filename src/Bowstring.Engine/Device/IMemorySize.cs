namespace Bowstring.Engine.Device;

/// <summary>Says how much memory the device has.</summary>
public interface IMemorySize
{
    /// <summary>The device's physical memory in megabytes (MiB), at least 1.</summary>
    int Megabytes { get; }
}
