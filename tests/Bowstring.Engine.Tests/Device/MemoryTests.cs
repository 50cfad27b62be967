/*
 * Checks where the memory size shown to the game comes from. The operating system's meminfo text
 * is parsed into megabytes, a missing text falls back to the runtime's figure, and a fixed size
 * can replace both through Runtime.Device.Memory.
 */
using Bowstring.Engine.Device;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Device;

public sealed class MemoryTests : EngineFixture
{
    private const string MemInfo = """
        MemTotal:        8029356 kB
        MemFree:          523640 kB
        MemAvailable:    3902612 kB
        Buffers:          151172 kB
        """;

    /// <summary>
    /// The figure is divided by 1024: 8029356 kB is 7841.17 and gives 7841, while 512 kB still
    /// gives 1 and not 0. A missing unit is read as kB, but another unit, a negative number or a
    /// word gives null.
    /// </summary>
    [Theory]
    [InlineData(MemInfo, 7841)]
    [InlineData("MemFree: 10 kB\nMemTotal: 2097152 kB\n", 2048)]
    [InlineData("MemTotal:\t1048576 kB", 1024)]
    [InlineData("MemTotal: 1048576", 1024)]
    [InlineData("MemTotal: 512 kB", 1)]
    [InlineData("MemFree: 10 kB", null)]
    [InlineData("MemTotal: lots kB", null)]
    [InlineData("MemTotal: -5 kB", null)]
    [InlineData("MemTotal: 1048576 MB", null)]
    [InlineData("", null)]
    public void MemTotal_is_read_from_meminfo_text_in_megabytes(string text, int? expected) =>
        Assert.Equal(expected, SystemMemorySize.ParseMemInfo(text));

    [Fact]
    public void The_operating_systems_figure_is_used_and_a_missing_one_falls_back_to_the_runtimes()
    {
        Assert.Equal(7841, new SystemMemorySize(() => MemInfo).Megabytes);

        // The fallback depends on the machine running the test, so only a positive value can be
        // expected.
        var fallback = new SystemMemorySize(() => null).Megabytes;
        Assert.InRange(fallback, 1, int.MaxValue);
        Assert.InRange(SystemInfo.systemMemorySize, 1, int.MaxValue);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1536)]
    [InlineData(4096)]
    public void An_override_is_what_the_game_sees(int megabytes)
    {
        Runtime.Device.Memory = new FixedMemorySize(megabytes);
        Assert.Equal(megabytes, SystemInfo.systemMemorySize);
    }

    [Fact]
    public void An_override_of_no_memory_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedMemorySize(0));
}
