using Bowstring.Engine.Core;

namespace Bowstring.Engine.Device;

/// <summary>Facts about the machine, as the current runtime's device reports them.</summary>
public static class SystemInfo
{
    /// <summary>Physical memory in megabytes (MiB): the operating system's figure unless the platform overrode it.</summary>
    public static int systemMemorySize => Runtime.Require().Device.Memory.Megabytes;
}
