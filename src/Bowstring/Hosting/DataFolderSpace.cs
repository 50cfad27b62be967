using System.Globalization;

namespace Bowstring.Hosting;

/// <summary>
/// Whether the disk under the data folder has room to start on. A disk with next to nothing free fails
/// the log's first line and the store's first page alike; said once, before either is tried, that is
/// one sentence and no half-made file.
/// </summary>
internal static class DataFolderSpace
{
    /// <summary>Less than this free and the store could not even be made: its first pages and its log beside it.</summary>
    public const long LeastToStart = 64 * 1024;

    /// <summary>The sentence to exit with when the disk is full; null when there is room, or the disk cannot say.</summary>
    public static string? FullMessage(string dataDirectory)
    {
        long free;
        try
        {
            free = new DriveInfo(dataDirectory).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }

        return free < LeastToStart
            ? $"the disk that holds the data folder {dataDirectory} is full ({free.ToString(CultureInfo.InvariantCulture)} bytes free); free some space and start again."
            : null;
    }
}
