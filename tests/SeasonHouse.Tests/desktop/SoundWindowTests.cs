using System.Diagnostics;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// The window's sound on a device with a real clock (a PulseAudio null sink, recorded from its
/// monitor) and on a machine with no sound at all.
/// </summary>
[Trait("Category", "Window")]
public sealed class SoundWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-sound-").FullName;

    // The title's music is heard, M silences it and brings it back, and the hall of a new game,
    // which has no music, is silent once the title's has faded out.
    [SkippableFact]
    public void The_music_reaches_the_device_mute_silences_it_and_it_ends_with_its_scene()
    {
        using var sink = NullSink.Start();
        using var display = VirtualDisplay.Start(1024, 768);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640 }""");
        string Mark(int n) => Path.Combine(data, $"mark{n}.png");
        var script = Path.Combine(data, "sound.txt");
        File.WriteAllText(script, $"""
            wait 8
            screenshot {Mark(1)}
            wait 3
            key M
            screenshot {Mark(2)}
            wait 3
            key M
            screenshot {Mark(3)}
            wait 3
            tap NewGameButton
            wait 5.5
            expect scene GameScene
            screenshot {Mark(4)}
            wait 4
            quit
            """);
        var environment = new Dictionary<string, string>(sink.Environment) { ["DISPLAY"] = display.Name };
        using var game = GameProcess.Start(["--data-dir", data, "--script", script], Path.Combine(FixturePaths.RepositoryRoot, "content"), environment: environment);
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        try
        {
            var heard = new List<double>();
            for (var n = 1; n <= 4; n++)
            {
                Assert.True(Until(() => File.Exists(Mark(n)) || game.HasExited, 60), $"the script never reached mark {n}");
                if (game.HasExited) Assert.Fail($"the game ended before mark {n} was heard, exit {game.ExitCode}: {error.Result}");
                // What was mixed before the mark has left the device's buffers.
                Thread.Sleep(400);
                heard.Add(sink.Loudness(1.5));
            }
            var loud = new[] { heard[0], heard[2] };
            var quiet = new[] { heard[1], heard[3] };
            Assert.True(loud.All(l => l > 0.01) && quiet.All(q => q < 0.001), $"loudness at title, muted, unmuted, hall: {string.Join(", ", heard.Select(h => h.ToString("0.0000")))}");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not quit");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {output.Result}{error.Result}");
            var log = File.ReadAllText(Path.Combine(data, "season-house.log"));
            Assert.True(log.Contains("sound plays through the audio device (pulseaudio)"), log);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    // No sound server to reach and no ALSA device to open: the game plays through without sound,
    // says so in one line of its log, and nothing of ALSA's reaches the terminal.
    [SkippableFact]
    public void Without_a_sound_device_the_game_plays_silently_and_says_so_once()
    {
        using var display = VirtualDisplay.Start(1024, 768);
        var alsa = Path.Combine(data, "alsa", "asound.conf");
        Directory.CreateDirectory(Path.GetDirectoryName(alsa)!);
        File.WriteAllText(alsa, "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n");
        var script = Path.Combine(data, "silent.txt");
        File.WriteAllText(script, "frames 30\nwait 8\ntap NewGameButton\nwait 5.5\nexpect scene GameScene\nkey M\nframes 30\nquit\n");
        var environment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + Path.Combine(data, "no-server", "native"),
            ["ALSA_CONFIG_PATH"] = alsa,
        };

        var (code, output) = WindowTests.RunWith(display.Name, Path.Combine(FixturePaths.RepositoryRoot, "content"), environment, "--data-dir", data, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.DoesNotContain("ALSA", output);
        var log = File.ReadAllLines(Path.Combine(data, "season-house.log"));
        var line = Assert.Single(log, l => l.Contains("audio", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("no audio device", line);
    }

    private static bool Until(Func<bool> done, int seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(seconds)) Thread.Sleep(100);
        return done();
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
