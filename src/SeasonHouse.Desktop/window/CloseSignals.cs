using System.Runtime.InteropServices;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// SIGTERM (a logout or shutdown), SIGHUP (the terminal closed) and SIGINT (Ctrl+C) close the
/// game as the window's close button does: the loop ends after its frame, the save thread
/// finishes its last write and the window size is kept. Left to the runtime, the process would
/// end at once and drop a save still being written. A second signal ends the process at once,
/// for a game that cannot close (a save stuck on a dead network disk).
/// On Windows the runtime turns the console's events into these signals (a logoff or shutdown
/// into SIGTERM, the console closed into SIGHUP, Ctrl+C into SIGINT and Ctrl+Break into SIGQUIT),
/// and Windows ends the process as soon as the handler of a close, logoff or shutdown returns:
/// that handler waits until the game has closed (<see cref="Dispose"/>), as long as Windows allows.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    // Windows gives a console's processes 5 s after a close and a logoff, more at a shutdown.
    private static readonly TimeSpan WindowsGrace = TimeSpan.FromSeconds(4.5);

    private readonly PosixSignalRegistration[] registrations;
    private readonly ManualResetEventSlim closed = new();
    private volatile bool asked;

    public CloseSignals()
    {
        PosixSignal[] signals = OperatingSystem.IsWindows()
            ? [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT]
            : [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];
        registrations = [.. signals.Select(s => PosixSignalRegistration.Create(s, Ask))];
    }

    /// <summary>A signal asked the game to close.</summary>
    public bool Asked => asked;

    private void Ask(PosixSignalContext context)
    {
        var first = !asked;
        context.Cancel = first;
        asked = true;
        if (first && OperatingSystem.IsWindows() && context.Signal is PosixSignal.SIGTERM or PosixSignal.SIGHUP) closed.Wait(WindowsGrace);
    }

    /// <summary>The game has closed: its save and settings are written.</summary>
    public void Dispose()
    {
        closed.Set();
        foreach (var registration in registrations) registration.Dispose();
    }
}
