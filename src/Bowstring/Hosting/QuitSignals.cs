using System.Runtime.InteropServices;

namespace Bowstring.Hosting;

/// <summary>
/// Turns Ctrl+C and a polite kill into a request to leave the frame loop, so the store is committed and
/// closed and the data folder released, as when the window is closed.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly CancellationTokenSource stop = new();
    private volatile bool requested;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    public bool Requested => requested;

    /// <summary>Cancelled at the signal, for the waits of a start-up that has no frame loop yet to look at <see cref="Requested"/>.</summary>
    public CancellationToken Stop => stop.Token;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
        stop.Cancel();
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        stop.Dispose();
    }
}
