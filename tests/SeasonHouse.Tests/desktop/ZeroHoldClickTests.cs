using System.Diagnostics;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Clicks whose press and release reach the window together, as a touchpad tap or
/// `xdotool mousedown 1 mouseup 1` sends them, in the real game on Xvfb: each is one tap.
/// The script writes a screenshot when the game is ready for the click; xdotool clicks then,
/// while the script waits (long enough for xdotool to start on a busy machine), and the
/// script's dump shows what the click did. Three trials each
/// (twenty with SEASON_HOUSE_FULL_PROOF=1).
/// </summary>
[Trait("Category", "Window")]
public sealed class ZeroHoldClickTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-click-").FullName;
    private static int Trials => Helpers.Proof.Full ? 20 : 3;

    [SkippableFact]
    public void A_zero_hold_click_on_New_game_starts_the_game_every_time()
    {
        // The 360 × 640 window sits in the middle of the 1024 × 768 screen (there is no window
        // manager) at half size: New game, at canvas (360, 700), is at screen (512, 414).
        var started = Enumerable.Range(0, Trials).Count(i =>
            Trial(i, "wait 8", "wait 7", [], "mousemove", "512", "414", "mousedown", "1", "mouseup", "1").Contains("\"scene\":\"GameScene\""));
        Assert.Equal(Trials, started);
    }

    [SkippableFact]
    public void A_zero_hold_right_click_is_one_Back_and_two_are_two()
    {
        var once = Enumerable.Range(0, Trials).Count(i =>
            Trial(i, "frames 30", "wait 3", ["--view", "DARUMAPASSUP"], "mousemove", "512", "384", "mousedown", "3", "mouseup", "3").Contains("\"view\":\"DARUMAPASS\""));
        Assert.Equal(Trials, once);
        var twice = Trial(Trials, "frames 30", "wait 3", ["--view", "DARUMAPASSUP"], "mousemove", "512", "384", "mousedown", "3", "mouseup", "3", "mousedown", "3", "mouseup", "3");
        Assert.Contains("\"view\":\"TIGAI\"", twice);
    }

    [SkippableFact]
    public void Alt_and_Enter_typed_within_one_frame_toggle_full_screen()
    {
        Trial(0, "frames 30", "wait 3", [], "key", "--delay", "0", "alt+Return");
        Assert.Contains("\"fullscreen\": true", File.ReadAllText(Path.Combine(data, "t0", "settings.json")));
    }

    /// <summary>Starts the game, runs xdotool once the script has reached
    /// <paramref name="ready"/>, and returns the script's dump after <paramref name="after"/>.</summary>
    private string Trial(int n, string ready, string after, string[] args, params string[] xdotool)
    {
        var tool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Skip.If(tool == null, "xdotool is not installed (apt-get install xdotool); the click test needs it");
        using var display = VirtualDisplay.Start(1024, 768);
        var folder = Path.Combine(data, $"t{n}");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640 }""");
        var signal = Path.Combine(folder, "ready.png");
        var script = Path.Combine(folder, "click.txt");
        File.WriteAllText(script, $"{ready}\nscreenshot {signal}\n{after}\ndump\nquit\n");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        using var game = GameProcess.Start(["--mute", "--data-dir", folder, "--script", script, .. args], Path.Combine(FixturePaths.RepositoryRoot, "content"), environment: environment);
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(signal) && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        // (The message is built only on failure: reading the game's error output waits for its end.)
        if (!File.Exists(signal)) Assert.Fail($"the game never got ready: {error.Result}");
        Xdotool(tool!, display, xdotool);
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            Assert.Fail("the game did not finish");
        }
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error.Result}");
        return output.Result;
    }

    private static string Xdotool(string tool, VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output + error;
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
