using System.Diagnostics;
using SeasonHouse.Tests.Helpers;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The real program in a window on its own Xvfb display: it draws the fixture scene
/// from its SVG pictures and a script's screenshot lands in a data folder with a non-ASCII name.</summary>
[Trait("Category", "Window")]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The name holds a space as well as non-ASCII letters, so a script's screenshot command must
    /// take the rest of its line as one path.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("season-窓 é-").FullName;
    /// <summary>
    /// Folders a test made outside the data folder, for Dispose to delete.
    /// </summary>
    private readonly List<string> cleanup = new();
    /// <summary>
    /// Mount points that were really mounted; they are unmounted before the folders in cleanup go.
    /// </summary>
    private readonly List<string> mounted = new();
    /// <summary>
    /// Null until StartXvfb runs, and still null at the end of a test that was skipped first or
    /// needs no display.
    /// </summary>
    private VirtualDisplay? xvfb;

    [SkippableFact]
    public void A_script_in_the_window_takes_a_screenshot_of_the_drawn_scene()
    {
        var display = StartXvfb();
        // Written before the start, as the game takes its window size from it; the screenshot's
        // size is checked against it below.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640 }""");
        var script = Path.Combine(data, "shot.txt");
        // The test does not make the shots folder, so the game has to.
        var shot = Path.Combine(data, "shots", "title.png");
        File.WriteAllText(script, $"frames 20\nscreenshot {shot}\nquit\n");

        var (code, output) = Run(display, "--data-dir", data, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}");
        using var png = SKBitmap.Decode(shot);
        Assert.NotNull(png);
        // The window is half the canvas's size each way, so canvas positions are halved to read a
        // pixel: (100, 200) is read at (50, 100).
        Assert.Equal((360, 640), (png.Width, png.Height));
        var colours = new HashSet<SKColor>();
        // One pixel in eight each way gives 45 × 80 = 3600 samples; a frame of one flat colour
        // would leave a single entry in the set.
        for (var y = 0; y < png.Height; y += 8)
        {
            for (var x = 0; x < png.Width; x += 8) colours.Add(png.GetPixel(x, y));
        }
        Assert.True(colours.Count > 20, $"only {colours.Count} colours: the frame looks blank");
        // Canvas pixel (100, 200) lies in the clipping view frame over the panel's green half.
        Assert.Equal(new SKColor(0x3d, 0x5a, 0x40), png.GetPixel(50, 100));
        // The panel's other half (right of the frame) is clipped away: the sky shows there.
        Assert.NotEqual(new SKColor(0x7a, 0x3b, 0x2e), png.GetPixel(357, 200));
    }

    [SkippableTheory]
    [InlineData("scene", "art/missing.svg")]
    [InlineData("house", "scenes/House.json: object 'A': no picture 'art/missing.svg'")] // a scene not yet loaded
    [InlineData("table", "strings/ja/game.json: no 'menu.resume'")]
    public void Broken_content_ends_with_one_line_and_exit_code_2(string fault, string named)
    {
        var display = StartXvfb();
        var content = Path.Combine(data, "content");
        CopyFolder(FixturePaths.Content, content);
        if (fault is "scene" or "house") File.WriteAllText(Path.Combine(content, "scenes", fault == "scene" ? "TitleScene.json" : "House.json"), """{ "objects": [ { "name": "A", "picture": "art/missing.svg" } ] }""");
        else
        {
            // Tables with every word of the code, the Japanese one short of one.
            foreach (var language in new[] { "en", "ja" })
            {
                var words = SeasonHouse.Words.GameText.All.Where(w => language == "en" || w.Key != "menu.resume").ToDictionary(w => w.Key, w => w.English);
                words["language.name"] = language;
                Directory.CreateDirectory(Path.Combine(content, "strings", language));
                File.WriteAllText(Path.Combine(content, "strings", language, "game.json"), System.Text.Json.JsonSerializer.Serialize(words));
            }
        }

        var (code, output) = RunWith(display, content, "--data-dir", data);

        Assert.Equal(2, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("season-house: ", line);
        Assert.Contains(named, line);
        Assert.DoesNotContain(" at ", line);
        // The log holds the same line, not where in the code the fault was found.
        var log = File.ReadAllText(Path.Combine(data, "season-house.log"));
        Assert.Contains(named, log);
        Assert.DoesNotContain("   at ", log);
    }

    // A 4 MiB disk that cached pictures filled to the last byte: the cache writes nothing more
    // there, and the first save that fails for space drops the cache and is saved at once.
    [SkippableFact]
    public void On_a_disk_the_picture_cache_filled_progress_is_still_saved()
    {
        var disk = Directory.CreateTempSubdirectory("season-small-disk-").FullName;
        cleanup.Add(disk);
        Skip.IfNot(ExternalCommand.Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk), "mounting a small disk needs root");
        mounted.Add(disk);
        var display = StartXvfb();
        var small = Path.Combine(disk, "data");
        var pictures = Directory.CreateDirectory(Path.Combine(small, "cache", "pictures")).FullName;
        // Pictures of the title as it is now, so that they are the cache's own and kept at the start.
        var title = SeasonHouse.Desktop.Drawing.PictureDiskCache.Hash(File.ReadAllBytes(Path.Combine(FixturePaths.RepositoryRoot, "content", "art", "title", "TITLE.svg")));
        var n = 1;
        foreach (var size in new[] { 64 << 10, 1 })
        {
            try
            {
                for (; ; n++) File.WriteAllBytes(Path.Combine(pictures, $"{title}-{n}x64.png"), new byte[size]);
            }
            catch (IOException)
            {
                n++;
            }
        }
        var script = Path.Combine(data, "new-game.txt");
        File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 5.5\nexpect scene GameScene\nquit\n");

        var (code, output) = RunWith(display, Path.Combine(FixturePaths.RepositoryRoot, "content"), "--data-dir", small, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}");
        var saved = new SeasonHouse.Saving.PreferenceFile(Path.Combine(small, "save.json"), new SeasonHouse.Services.MemoryLog()).Load();
        Assert.Equal(1, saved.GetValueOrDefault("KEY_DATE2"));
        Assert.Empty(Directory.GetFiles(pictures));
    }

    [SkippableFact]
    public void A_window_that_closes_with_progress_unsaved_says_so_on_standard_error_and_exits_with_5()
    {
        var display = StartXvfb();
        // An ordinary file stands where the data folder's parent should be. No folder can be made
        // beneath it, not even by root, for whom taking away write permission would not be enough.
        var blocker = Path.Combine(data, "blocker");
        File.WriteAllText(blocker, "not a folder");
        var script = Path.Combine(data, "new-game.txt");
        // Quits 0.1 s after the tap, where the other new-game scripts wait 5.5 s.
        File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 0.1\nquit\n");

        var (code, output) = RunWith(display, Path.Combine(FixturePaths.RepositoryRoot, "content"), "--data-dir", Path.Combine(blocker, "data"), "--script", script);

        Assert.True(code == 5, $"exit {code}: {output}");
        Assert.Contains("season-house: progress could not be saved", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    // A logout's SIGTERM (and a closed terminal's SIGHUP, Ctrl+C's SIGINT) closes the game as its
    // close button does: the last save is finished and the exit is clean, where the runtime's
    // own handling would end the process at once with 143.
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_signal_to_end_closes_the_game_as_its_window_does_and_keeps_the_save(string signal)
    {
        var display = StartXvfb();
        var script = Path.Combine(data, "new-game.txt");
        var inside = Path.Combine(data, "inside.png");
        File.WriteAllText(script, $"wait 8\ntap NewGameButton\nwait 5.5\nexpect scene GameScene\nscreenshot {inside}\nwait 120\n");
        var save = Path.Combine(data, "save.json");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameDll(), "--data-dir", data, "--script", script }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["SEASON_HOUSE_CONTENT"] = Path.Combine(FixturePaths.RepositoryRoot, "content");
        using var game = Process.Start(start)!;
        var output = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(inside) && waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited) Thread.Sleep(100);
        Assert.True(File.Exists(inside), "the house was not entered: " + (game.HasExited ? output.Result : "the game still runs"));

        Assert.True(ExternalCommand.Run("kill", "-" + signal, game.Id.ToString()));
        if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not close within 20 s of SIG{signal}");
        }

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {output.Result}");
        Assert.Equal(1, Saved("KEY_DATE2"));

        int Saved(string key) => File.Exists(save) ? new SeasonHouse.Saving.PreferenceFile(save, new SeasonHouse.Services.MemoryLog()).Load().GetValueOrDefault(key) : 0;
    }

    // With --data-dir every file the game makes lands there, the OpenGL driver's shaders too.
    [SkippableFact]
    public void With_a_data_folder_the_drivers_shader_cache_is_kept_in_it()
    {
        var display = StartXvfb();
        var home = Directory.CreateTempSubdirectory("season-home-").FullName;
        cleanup.Add(home);
        var script = Path.Combine(data, "frames.txt");
        File.WriteAllText(script, "frames 30\nquit\n");

        var (code, output) = RunWith(display, FixturePaths.Content, new Dictionary<string, string> { ["XDG_CACHE_HOME"] = home, ["HOME"] = home }, "--data-dir", Path.Combine(data, "d"), "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}");
        // Only the game's own files and the driver's cache count: other libraries (PulseAudio's
        // client under ~/.config/pulse) may keep theirs in the home folder.
        var ours = Directory.GetFiles(home, "*", SearchOption.AllDirectories)
            .Where(f => f.Contains("season-house") || f.Contains("shader_cache")).ToArray();
        Assert.Empty(ours);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(data, "d", "cache", "gl"), "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Needs no Xvfb, hence a plain Fact; it relies on no X server running as display 4093.
    /// </summary>
    [Fact]
    public void Without_a_display_the_game_says_so_and_ends_with_exit_code_3()
    {
        var (code, output) = Run(":4093", "--data-dir", data);

        Assert.Equal(3, code);
        Assert.Contains("cannot open a window", output);
    }

    /// <summary>
    /// Keeps the display in the field so that Dispose ends it. Call it once per test, as the field
    /// holds a single display.
    /// </summary>
    private string StartXvfb()
    {
        xvfb = VirtualDisplay.Start(1024, 768);
        return xvfb.Name;
    }

    private static (int Code, string Output) Run(string display, params string[] args) => RunWith(display, FixturePaths.Content, args);

    private static (int Code, string Output) RunWith(string display, string content, params string[] args) => RunWith(display, content, new(), args);

    /// <summary>
    /// Runs the game to its end and returns its exit code with standard output followed by standard
    /// error, not interleaved. Both are read while it runs, since a child that fills an unread pipe
    /// would wait for ever. After 90 s the process tree is killed and the test fails.
    /// </summary>
    internal static (int Code, string Output) RunWith(string display, string content, Dictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(GameDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["SEASON_HOUSE_CONTENT"] = content;
        // A value inherited from the machine running the tests would decide where the driver keeps
        // its shaders.
        start.Environment.Remove("MESA_SHADER_CACHE_DIR");
        // Applied last, so a test's own values win over those set above.
        foreach (var (k, v) in environment) start.Environment[k] = v;
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish within 90 s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    // The program as built beside the tests, in the same configuration.
    private static string GameDll()
    {
        // The base directory ends in configuration and framework: for bin/Debug/net10.0/ the
        // parent's name is Debug.
        var configuration = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent!.Name;
        var dll = Path.Combine(FixturePaths.RepositoryRoot, "src", "SeasonHouse.Desktop", "bin", configuration, "net10.0", "season-house.dll");
        Assert.True(File.Exists(dll), $"{dll} is not built");
        return dll;
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The listed paths begin with
        // the source path, and swapping that part gives the target.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        // Covers a source without subfolders, for which the loop above makes nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to));
    }

    public void Dispose()
    {
        xvfb?.Dispose();
        Directory.Delete(data, recursive: true);
        foreach (var d in mounted) ExternalCommand.Run("umount", "--lazy", d);
        foreach (var d in cleanup) Directory.Delete(d, recursive: true);
    }
}
