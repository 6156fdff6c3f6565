using SeasonHouse.Files;
using SeasonHouse.Loading;

namespace SeasonHouse.Automation;

/// <summary>
/// Runs a script of commands (development.md, "Scripts"), every line checked before the first
/// runs; time passes only through the host, so a script runs alike headless and in a window.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, TextWriter output, TextWriter error)
{
    public const int Done = 0;
    public const int ExpectationFailed = 1;
    public const int BadScript = 2;

    /// <summary>True once the script has reached <c>quit</c>, or the game was closed during it;
    /// otherwise a window keeps playing.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The most a script file may hold: the walkthrough fits in it fifty times over.</summary>
    public const int FileLimit = 1 << 20;

    /// <summary>Runs the script in <paramref name="path"/>; returns <see cref="Done"/>,
    /// <see cref="ExpectationFailed"/> or <see cref="BadScript"/> (also when it cannot be read).</summary>
    public int RunFile(string path)
    {
        string text;
        try
        {
            text = RegularFile.ReadAllText(path, FileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"cannot read script '{Echo.Cut(path)}': {e.Message}");
            return BadScript;
        }
        return Run(text, Path.GetFileName(path));
    }

    /// <summary>Runs a script given as text; <paramref name="scriptName"/> names it in messages.</summary>
    public int Run(string text, string scriptName)
    {
        var commands = new ScriptCommands(host, output, scriptName);
        var steps = new List<(int Line, Func<bool> Run)>();
        var bad = false;
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                if (commands.Parse(lines[i], i + 1) is { } step) steps.Add((i + 1, step));
            }
            catch (ScriptFailure f)
            {
                error.WriteLine($"{scriptName}:{i + 1}: {f.Message}");
                bad = true;
            }
        }
        if (bad) return BadScript;
        foreach (var (line, run) in steps)
        {
            try
            {
                // A game closed meanwhile (a signal, the window's close button) ran no frames for
                // the rest: it ends the script as quit would, and nothing after is checked.
                if (!host.Closed && run() && !host.Closed) continue;
                QuitRequested = true;
                return Done;
            }
            catch (ScriptFailure) when (host.Closed)
            {
                QuitRequested = true;
                return Done;
            }
            catch (ScriptFailure f)
            {
                error.WriteLine($"{scriptName}:{line}: {f.Message}");
                return f.ExitCode;
            }
            catch (SceneLoadException e)
            {
                error.WriteLine($"{scriptName}:{line}: a scene failed to load: {e.Message}");
                return BadScript;
            }
        }
        return Done;
    }
}
