namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Windowed starts on one Xvfb, each the display's only client, as under xvfb-run: none may
/// crash (they used to, one in thirty to fifty, when the server reset between the game's display
/// check and the window library's connection). Where OpenGL cannot be had the game draws with
/// another renderer; with none at all it says so in one line with exit code 4.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowStartTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-start-").FullName;

    [SkippableFact]
    public void Windowed_starts_one_after_another_never_crash()
    {
        using var display = VirtualDisplay.Start(1024, 768);
        var script = Path.Combine(data, "start.txt");
        File.WriteAllText(script, "dump\nquit\n");
        var starts = Helpers.Proof.Full ? 500 : 25;
        var failures = new List<string>();
        for (var i = 0; i < starts; i++)
        {
            var folder = Path.Combine(data, $"d{i}");
            var (code, output) = WindowTests.RunWith(display.Name, FixturePaths.Content, new(), "--mute", "--data-dir", folder, "--script", script);
            if (code != 0) failures.Add($"start {i}: exit {code} {output.Trim()}");
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {starts} starts failed:\n{string.Join('\n', failures)}");
    }

    // Where OpenGL cannot be had (an old or indirect driver, a missing Mesa driver) SDL draws
    // with another renderer, at worst its software one: the game still plays.
    [SkippableTheory]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    [InlineData("LIBGL_ALWAYS_INDIRECT", "1")]
    [InlineData("GALLIUM_DRIVER", "nonexistent")]
    public void Without_OpenGL_the_game_still_plays_on_another_renderer(string variable, string value)
    {
        using var display = VirtualDisplay.Start(1024, 768);
        var script = Path.Combine(data, "start.txt");
        File.WriteAllText(script, "frames 30\nexpect scene TitleScene\nquit\n");

        var (code, output) = WindowTests.RunWith(display.Name, FixturePaths.Content, new() { [variable] = value }, "--mute", "--data-dir", data, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}");
    }

    [SkippableFact]
    public void With_no_usable_renderer_the_game_says_so_in_one_line_and_exits_4()
    {
        using var display = VirtualDisplay.Start(1024, 768);

        var (code, output) = WindowTests.RunWith(display.Name, FixturePaths.Content, new() { ["SDL_RENDER_DRIVER"] = "nonexistent" }, "--mute", "--data-dir", data);

        Assert.True(code == 4, $"exit {code}: {output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("season-house: cannot open a window: no usable renderer (nonexistent not available)", line);
        Assert.False(File.Exists(Path.Combine(data, "save.json")));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
