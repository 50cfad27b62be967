using System.Globalization;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

public sealed class KilledProcessTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_killed_mid_run_loses_at_most_its_last_frame_and_never_half_of_one()
    {
        // Each round starts from what the last kill left, so recovery from a killed writer's log is tested too.
        var lastPrinted = 0;
        for (var round = 0; round < 3; round++)
        {
            using (var probe = StoreProbe.Start("frames", folder.Path))
            {
                var firstOfRound = Frame(probe.ReadLine());
                Assert.Equal(lastPrinted + 1, firstOfRound);
                while (Frame(probe.ReadLine()) < firstOfRound + 30)
                {
                }

                probe.Kill();
                lastPrinted = LastWholeLine(probe.ReadToEnd()) ?? firstOfRound + 30;
            }

            var errors = new List<string>();
            using var store = SqlitePrefsStore.Open(folder.Path, errors.Add);
            Assert.Empty(errors);
            var frame = store.GetInt("frame");
            Assert.InRange(frame, lastPrinted, lastPrinted + 1);
            Assert.Equal(2 * frame, store.GetInt("twice"));
            lastPrinted = frame;
        }
    }

    private static int Frame(string? line) =>
        int.Parse(line ?? throw new InvalidOperationException("The probe stopped printing."), CultureInfo.InvariantCulture);

    // A kill can land inside a print; a line without its newline is not a frame the probe finished.
    private static int? LastWholeLine(string rest)
    {
        var end = rest.LastIndexOf('\n');
        if (end < 0)
        {
            return null;
        }

        var start = rest.LastIndexOf('\n', end - 1) + 1;
        return int.Parse(rest.AsSpan(start, end - start), CultureInfo.InvariantCulture);
    }
}
