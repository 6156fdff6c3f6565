namespace SeasonHouse.Automation;

/// <summary>The executable's --headless mode: run a script with no window and no sound.</summary>
public static class HeadlessRun
{
    /// <summary>Returns the process exit code: 0 done, 1 an expectation failed, 2 a bad script, arguments or content.</summary>
    public static int Run(Options options, TextWriter output, TextWriter error)
    {
        error.WriteLine("season-house: headless runs are not built yet");
        return 2;
    }
}
