namespace SeasonHouse.Automation;

/// <summary>A script command that cannot go on: an expectation that failed (exit code 1) or a
/// bad command (exit code 2). The runner adds the script's name and line.</summary>
internal sealed class ScriptFailure : Exception
{
    public ScriptFailure(int exitCode, string message)
        : base(message)
    {
        ExitCode = exitCode;
    }

    public int ExitCode { get; }

    public static ScriptFailure Bad(string message) => new(ScriptRunner.BadScript, message);

    public static ScriptFailure Expected(string what, string found) => new(ScriptRunner.ExpectationFailed, $"expected {what}, found {found}");
}
