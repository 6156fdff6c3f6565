namespace SeasonHouse.Tests.Desktop;

/// <summary>The menu in the real window: what it changes is kept in the settings file, and Quit
/// game ends the program.</summary>
[Trait("Category", "Window")]
public sealed class MenuWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-menu-").FullName;
    private VirtualDisplay? xvfb;

    [SkippableFact]
    public void The_menu_changes_are_kept_and_Quit_game_closes_the_window()
    {
        xvfb = VirtualDisplay.Start(1024, 768);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640, "controlsLineSeen": true }""");
        var script = Path.Combine(data, "menu.txt");
        // No quit at the end: the program ends because the menu said so.
        File.WriteAllText(script, "wait 8\nkey F1\nexpect shown MenuPanel\ntap MenuMusicDown\ntap MenuReducedMotion\ntap MenuQuitGame\nframes 600\n");

        var (code, output) = WindowTests.RunWith(xvfb.Name, Path.Combine(FixturePaths.RepositoryRoot, "content"), new(), "--data-dir", data, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}");
        var settings = File.ReadAllText(Path.Combine(data, "settings.json"));
        Assert.Contains("\"musicVolume\": 0.7", settings);
        Assert.Contains("\"reducedMotion\": true", settings);
    }

    public void Dispose()
    {
        xvfb?.Dispose();
        Directory.Delete(data, recursive: true);
    }
}
