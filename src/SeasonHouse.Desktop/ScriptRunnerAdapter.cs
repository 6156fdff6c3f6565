namespace SeasonHouse.Desktop;

/// <summary>Where a script given with --script runs in the window. The script runner of the
/// automation folder is not in this build yet; until it is, a script in a window is refused.</summary>
public static class ScriptRunnerAdapter
{
    /// <summary>Returns the exit code, or null to go on playing after the script.</summary>
    public static int? Run(WindowScriptHost host, string scriptPath)
    {
        Console.Error.WriteLine($"season-house: cannot run {scriptPath}: scripts in a window need the script runner, which this build lacks");
        return 2;
    }
}
