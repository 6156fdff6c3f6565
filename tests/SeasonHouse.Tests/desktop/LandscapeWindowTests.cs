using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// The house side by side in a 1280 × 720 window. The walkthrough played there: every
/// tap of the script is a click on the window pixel that shows its point, mapped back through
/// the band it lands in, so a band placed or mapped wrongly leaves the script stuck in a view.
/// CI plays it to the end of the spring room and into summer (the item bar, the examination
/// view, Back and the view's spots all used); SEASON_HOUSE_FULL_PROOF=1 plays it to its end.
/// </summary>
[Trait("Category", "Window")]
public sealed class LandscapeWindowTests : IDisposable
{
    // The backdrop's panel inside the frame round the view (art/ui/backdrop.svg).
    private static readonly SKColor FramePanel = new(0x1a, 0x12, 0x0b);

    private readonly string data = Directory.CreateTempSubdirectory("season-landscape-").FullName;

    [SkippableFact]
    public void The_walkthrough_plays_through_the_window_side_by_side()
    {
        using var display = VirtualDisplay.Start(1920, 1080);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 1280, "windowHeight": 720, "layout": "automatic" }""");
        var shot = Path.Combine(data, "spring.png");
        var script = Path.Combine(data, "walkthrough.script");
        File.WriteAllLines(script, Script(shot));

        var (code, output, error) = Run(display, "--mute", "--data-dir", data, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}{error}");
        // The garden view fills the left of the window; the column's gap between the ad strip
        // and the controls is the frame's dark panel, not the window's black.
        using var png = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.NotEqual(SKColors.Black, png.GetPixel(420, 360));
        Assert.Equal(FramePanel, png.GetPixel(1060, 200));
    }

    [SkippableFact]
    public void The_menus_layout_row_turns_the_window_portrait_and_the_choice_and_size_are_kept()
    {
        using var display = VirtualDisplay.Start(1920, 1080);
        var settings = Path.Combine(data, "settings.json");
        File.WriteAllText(settings, """{ "windowWidth": 1280, "windowHeight": 720 }""");
        var (title, side, portrait) = (Path.Combine(data, "title.png"), Path.Combine(data, "side.png"), Path.Combine(data, "portrait.png"));
        var script = Path.Combine(data, "menu.script");
        File.WriteAllLines(script,
        [
            "wait 8", $"screenshot {title}", "tap NewGameButton", "wait 5.5", "tap CloseButton", "wait 0.5", $"screenshot {side}",
            "tap MenuButton", "tap MenuLayout", "tap MenuResume", "wait 0.2", $"screenshot {portrait}", "quit",
        ]);

        var (code, output, error) = Run(display, "--mute", "--data-dir", data, "--script", script);

        Assert.True(code == 0, $"exit {code}: {output}{error}");
        // The title, a portrait composition, goes on into the bars as its night sky, dimmed.
        using (var png = SKBitmap.Decode(title))
        {
            var (bar, sky) = (png.GetPixel(100, 60), png.GetPixel(440, 60));
            Assert.True(bar.Blue > bar.Red && bar.Blue > 24, $"{bar}");
            Assert.True(bar.Blue < sky.Blue, $"{bar} is not darker than the sky {sky}");
        }
        // Side by side the column's gap is the frame's panel; letterboxed, the canvas (its wooden
        // item bar) is drawn in the middle and the left bar is black.
        using (var png = SKBitmap.Decode(side)) Assert.Equal(FramePanel, png.GetPixel(1060, 200));
        using (var png = SKBitmap.Decode(portrait))
        {
            Assert.Equal(SKColors.Black, png.GetPixel(100, 360));
            Assert.NotEqual(SKColors.Black, png.GetPixel(640, 500));
        }
        var kept = File.ReadAllText(settings);
        Assert.Contains("\"layout\": \"portrait\"", kept);
        Assert.Contains("\"windowWidth\": 1280", kept);
    }

    // The window shows the house ad as the house opens, which the headless walkthrough never
    // meets: closed at once. A screenshot in the garden; the short form stops in summer.
    private static IEnumerable<string> Script(string shot)
    {
        var lines = Playthrough.ScriptLines.ToList();
        var opened = lines.IndexOf("expect scene GameScene") + 1;
        lines.Insert(opened, "tap CloseButton");
        lines.Insert(lines.IndexOf("expect view NIWA") + 1, $"screenshot {shot}");
        if (!Helpers.Proof.Full) lines = [.. lines.TakeWhile(l => l != "# @stars"), "quit"];
        return lines;
    }

    private static (int Code, string Output, string Error) Run(VirtualDisplay display, params string[] args)
    {
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        using var p = GameProcess.Start(args, HouseRig.Content.Root, environment: environment);
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the walkthrough did not finish within 5 minutes");
        }
        return (p.ExitCode, output.Result, error.Result);
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
