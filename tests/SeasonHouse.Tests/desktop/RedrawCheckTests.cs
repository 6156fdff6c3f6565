
namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// The window draws a frame only when the scene changed; a change made without marking the scene
/// changed would leave an old frame on screen. Played with --check-redraw, the window also collects
/// the frame on every pass and fails on any difference from the frame it shows. CI plays the
/// walkthrough through spring into summer; SEASON_HOUSE_FULL_PROOF=1 plays it to the screen of
/// links, back to the title, and waits there past its loading screen and fade-in.
/// </summary>
[Trait("Category", "Window")]
public sealed class RedrawCheckTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-redraw-").FullName;

    [SkippableFact]
    public void The_window_never_keeps_an_old_frame_over_the_walkthrough()
    {
        using var display = VirtualDisplay.Start(1280, 1024);
        var script = Path.Combine(data, "walkthrough.script");
        File.WriteAllLines(script, Script());
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name };

        using var p = GameProcess.Start(["--mute", "--check-redraw", "--data-dir", data, "--script", script], HouseRig.Content.Root, environment: environment);
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the walkthrough did not finish within 5 minutes");
        }

        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {output.Result}{error.Result}");
    }

    // The window shows the house ad as the house opens, which the headless walkthrough never meets.
    private static IEnumerable<string> Script()
    {
        var lines = Playthrough.ScriptLines.ToList();
        lines.Insert(lines.IndexOf("expect scene GameScene") + 1, "tap CloseButton");
        if (!Helpers.Proof.Full) return [.. lines.TakeWhile(l => l != "# @stars"), "quit"];
        lines.Insert(lines.LastIndexOf("quit"), "wait 10");
        return lines;
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
