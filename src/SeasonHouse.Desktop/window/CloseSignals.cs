using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// SIGTERM (a logout or shutdown), SIGHUP (the terminal closed) and SIGINT (Ctrl+C) close the
/// game as the window's close button does: the loop ends after its frame, the save thread
/// finishes its last write and the window size is kept. Left to the runtime, the process would
/// end at once and drop a save still being written. A second signal ends the process at once,
/// for a game that cannot close (a save stuck on a dead network disk).
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool asked;

    public CloseSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT }.Select(s => PosixSignalRegistration.Create(s, Ask))];
    }

    /// <summary>A signal asked the game to close.</summary>
    public bool Asked => asked;

    private void Ask(PosixSignalContext context)
    {
        context.Cancel = !asked;
        asked = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
