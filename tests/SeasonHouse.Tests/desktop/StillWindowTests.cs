using System.Diagnostics;
using System.Globalization;
using SeasonHouse.Tests.Helpers;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Once its script is done the window's loop waits for events through still frames instead of
/// waking for every step: on the still title it makes a few passes a second, a click still
/// reaches New game at once, and a signal still closes it; music playing keeps it no more awake.
/// </summary>
[Trait("Category", "Window")]
public sealed class StillWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-still-").FullName;

    [SkippableFact]
    public void The_still_title_sleeps_between_events_and_a_click_and_a_signal_still_reach_the_game()
    {
        var tool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Skip.If(tool == null, "xdotool is not installed (apt-get install xdotool); the test needs it");
        using var display = VirtualDisplay.Start(1024, 768);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640 }""");
        var ready = Path.Combine(data, "ready.png");
        var script = Path.Combine(data, "title.txt");
        // The script ends without quit: the game plays on as the player's, and its loop may wait.
        File.WriteAllText(script, $"wait 8\nscreenshot {ready}\n");
        var stats = Path.Combine(data, "stats");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["SEASON_HOUSE_FRAME_STATS"] = stats };
        using var game = GameProcess.Start(["--mute", "--data-dir", data, "--script", script], Path.Combine(FixturePaths.RepositoryRoot, "content"), environment: environment);
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(Until(() => File.Exists(ready), 60), "the title never got ready");
            // A loop that wakes for every step makes 60 passes a second.
            var passes = SettledPasses(stats);
            Assert.True(passes < 20, $"{passes:0.0} passes a second on the still title");

            // New game, at canvas (360, 700), is at screen (512, 414) in the middle of the screen.
            Xdotool(tool!, display, "mousemove", "512", "414", "mousedown", "1", "mouseup", "1");
            Assert.True(Until(() => Lines(stats).Any(l => l.Scene == "GameScene"), 30), "New game did not start the game");

            Assert.True(ExternalCommand.Run("kill", "-TERM", game.Id.ToString()));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close within 20 s of SIGTERM");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error.Result}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    // Sound is mixed on the audio device's own thread, so a room whose music plays sleeps as a
    // silent screen does.
    [SkippableFact]
    public void A_still_room_sleeps_while_its_music_plays_into_a_sound_device()
    {
        using var sink = NullSink.Start();
        using var display = VirtualDisplay.Start(1024, 768);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640, "controlsLineSeen": true }""");
        var ready = Path.Combine(data, "ready.png");
        var script = Path.Combine(data, "spring.txt");
        // Into the spring room, whose music plays while the player stands in it.
        File.WriteAllText(script, $"wait 1\ntap AAAAZebo1\nwait 8\nscreenshot {ready}\n");
        var stats = Path.Combine(data, "stats");
        var environment = new Dictionary<string, string>(sink.Environment) { ["DISPLAY"] = display.Name, ["SEASON_HOUSE_FRAME_STATS"] = stats };
        using var game = GameProcess.Start(["--data-dir", data, "--view", "E1", "--script", script], Path.Combine(FixturePaths.RepositoryRoot, "content"), environment: environment);
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(Until(() => File.Exists(ready) || game.HasExited, 60), "the spring room never got ready");
            if (game.HasExited) Assert.Fail($"exit {game.ExitCode}: {error.Result}");
            // A busy machine may still be rasterising the room's pictures: the loop sleeps once they are in.
            double passes = 60, loudness = 0;
            for (var tries = 0; tries < 10 && passes >= 20; tries++)
            {
                var from = Lines(stats).Last();
                loudness = sink.Loudness(3);
                var to = Lines(stats).Last();
                passes = (to.Passes - from.Passes) / (to.Seconds - from.Seconds);
            }
            Assert.True(loudness > 0.01, $"the room's music was not heard (loudness {loudness:0.0000})");
            Assert.True(passes < 20, $"{passes:0.0} passes a second in the still room with its music playing");
            Assert.True(ExternalCommand.Run("kill", "-TERM", game.Id.ToString()));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close within 20 s of SIGTERM");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error.Result}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    // Each reaches the game once, however short and however long the loop has slept: a press
    // lost or delivered twice would leave the row or the key as it was.
    [SkippableFact]
    public void While_the_loop_sleeps_a_zero_hold_click_and_a_zero_hold_key_are_each_one_press()
    {
        var tool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Skip.If(tool == null, "xdotool is not installed (apt-get install xdotool); the test needs it");
        using var display = VirtualDisplay.Start(1024, 768);
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, """{ "windowWidth": 360, "windowHeight": 640, "controlsLineSeen": true }""");
        var ready = Path.Combine(data, "ready.png");
        var script = Path.Combine(data, "menu.txt");
        File.WriteAllText(script, $"wait 8\nkey F1\nexpect shown MenuPanel\nframes 30\nscreenshot {ready}\n");
        var stats = Path.Combine(data, "stats");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["SEASON_HOUSE_FRAME_STATS"] = stats };
        using var game = GameProcess.Start(["--mute", "--data-dir", data, "--script", script], Path.Combine(FixturePaths.RepositoryRoot, "content"), environment: environment);
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(Until(() => File.Exists(ready), 60), "the menu never got ready");
            Asleep(stats);
            // The menu's Reduced motion row, at window (180, 348), in the middle of the screen.
            Xdotool(tool!, display, "mousemove", "512", "412", "mousedown", "1", "mouseup", "1");
            Assert.True(Until(() => Read(settings).Contains("\"reducedMotion\": true"), 20), "the click did not reach Reduced motion: " + Read(settings));

            Asleep(stats);
            Xdotool(tool!, display, "key", "--delay", "0", "F11");
            Assert.True(Until(() => Read(settings).Contains("\"fullscreen\": true"), 20), "F11 did not reach the window: " + Read(settings));

            Assert.True(ExternalCommand.Run("kill", "-TERM", game.Id.ToString()));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close within 20 s of SIGTERM");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error.Result}");
            var kept = Read(settings);
            Assert.True(kept.Contains("\"reducedMotion\": true") && kept.Contains("\"fullscreen\": true"), kept);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    // The loop made fewer passes in a second than a loop woken for every step would.
    private static void Asleep(string stats)
    {
        var passes = SettledPasses(stats);
        Assert.True(passes < 20, $"{passes:0.0} passes a second: the loop was not asleep");
    }

    // Passes a second over 1.5 s, measured again while a busy machine may still be rasterising
    // pictures in the background (the loop stays awake for them): a loop that never sleeps is
    // at 60 in every round.
    private static double SettledPasses(string stats)
    {
        var passes = 60.0;
        for (var tries = 0; tries < 8 && passes >= 20; tries++)
        {
            var from = Lines(stats).Last();
            Thread.Sleep(1500);
            var to = Lines(stats).Last();
            passes = (to.Passes - from.Passes) / (to.Seconds - from.Seconds);
        }
        return passes;
    }

    private static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static bool Until(Func<bool> done, int seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(seconds)) Thread.Sleep(100);
        return done();
    }

    // The game's figure lines: seconds since the start, passes so far, ..., the scene's name last.
    private static List<(double Seconds, long Passes, string Scene)> Lines(string path)
    {
        if (!File.Exists(path)) return [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' '))
            .Where(p => p.Length >= 3)
            .Select(p => (double.Parse(p[0], CultureInfo.InvariantCulture), long.Parse(p[1], CultureInfo.InvariantCulture), p[^1]))
            .ToList();
    }

    private static void Xdotool(string tool, VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
