namespace SeasonHouse.Desktop.Window;

/// <summary>No window can be opened here: the reason in one line, and the exit code that names
/// it (<see cref="NoDisplay"/> or <see cref="NoRenderer"/>).</summary>
public sealed class WindowUnavailableException : Exception
{
    public const int NoDisplay = 3;
    public const int NoRenderer = 4;

    public WindowUnavailableException(string message, int exitCode) : base(message) => ExitCode = exitCode;

    public int ExitCode { get; }
}
