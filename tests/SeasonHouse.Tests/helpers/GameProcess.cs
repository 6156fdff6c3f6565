using System.Diagnostics;

namespace SeasonHouse.Tests.Helpers;

/// <summary>The executable season-house as built beside the tests, started as a child process
/// with the dotnet that runs the tests.</summary>
internal static class GameProcess
{
    // The dotnet command sets DOTNET_HOST_PATH for the processes it starts, tests included.
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "season-house.dll");

    public static Process Start(IEnumerable<string> args, string? content = null, bool readOutput = true, IReadOnlyDictionary<string, string>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = readOutput, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) start.WorkingDirectory = workingDirectory;
        start.ArgumentList.Add(Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (content != null) start.Environment["SEASON_HOUSE_CONTENT"] = content;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs the game to its end; its exit code, standard output and standard error.</summary>
    public static (int Code, string Output, string Error) Run(IEnumerable<string> args, string? content = null, IReadOnlyDictionary<string, string>? environment = null, string? workingDirectory = null)
    {
        using var p = Start(args, content, environment: environment, workingDirectory: workingDirectory);
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill();
            throw new TimeoutException("season-house did not finish within 120 s");
        }
        return (p.ExitCode, output.Result, error.Result);
    }
}
