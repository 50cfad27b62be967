namespace Bowstring.Desktop.Tests.Support;

/// <summary>A test that fills a <see cref="SmallDisk"/> of its own: skipped, saying why, where it cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.SkipReason;
}
