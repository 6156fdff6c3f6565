using System.Diagnostics;
using SeasonHouse.Desktop.Machine;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The window's class is the application id, which ties it to its menu entry, and its title is the game's name.</summary>
[Trait("Category", "Window")]
public sealed class WindowClassTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-class-").FullName;

    [SkippableFact]
    public void The_window_is_titled_Season_House_and_of_the_class_of_its_menu_entry()
    {
        Skip.If(!File.Exists("/usr/bin/xwininfo"), "xwininfo is not installed (apt-get install x11-utils)");
        using var display = VirtualDisplay.Start(1024, 768);
        var script = Path.Combine(data, "stay.txt");
        File.WriteAllText(script, "wait 20\nquit\n");

        var line = WindowLine(display.Name, script);

        Assert.NotNull(line);
        // The class ties it to the menu entry; the instance is the program's own name.
        Assert.Matches($"\"Season House\": \\(\"[^\"]+\" \"{System.Text.RegularExpressions.Regex.Escape(AppId.Name)}\"\\)", line);
    }

    // The game's line of xwininfo -tree, which names each window with its class: "TITLE": ("INSTANCE" "CLASS");
    // null if the game ended without showing a window.
    private string? WindowLine(string display, string script)
    {
        using var game = GameProcess.Start(["--mute", "--data-dir", data, "--script", script], FixturePaths.Content,
            readOutput: false, environment: new Dictionary<string, string> { ["DISPLAY"] = display });
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        try
        {
            for (var tries = 0; tries < 300 && !game.HasExited; tries++)
            {
                Thread.Sleep(100);
                if (Windows(display).FirstOrDefault(l => l.Contains("\"Season House\"")) is { } line) return line;
            }
            Assert.True(game.HasExited, "the game showed no window titled Season House within 30 s");
            return null;
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
    }

    private static IEnumerable<string> Windows(string display)
    {
        using var xwininfo = Process.Start(new ProcessStartInfo("/usr/bin/xwininfo", ["-display", display, "-root", "-tree"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = xwininfo.StandardOutput.ReadToEnd();
        xwininfo.WaitForExit();
        return output.Split('\n');
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
