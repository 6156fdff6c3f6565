/*
 * Runs the real window on a virtual display with a Japanese locale and lets one script work the
 * menu's language row. The script saves a screenshot after the menu opens and after each of the
 * first three taps; the test compares them once the program has ended, then reads the settings
 * file.
 */
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The window in a Japanese locale: it speaks Japanese from the start, the menu's row
/// turns to English at once, to Japanese and back to the system's (the frame changes without a
/// restart), and the settings file keeps the choice. (LanguageSwitchTests shows that the save is not touched.)</summary>
[Trait("Category", "Window")]
public sealed class LanguageWindowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("season-language-").FullName;
    /// <summary>
    /// Kept in a field so that Dispose can end the display even if the test stops early; it stays
    /// null if Start does not return.
    /// </summary>
    private VirtualDisplay? xvfb;

    private string Shot(string name) => Path.Combine(data, name + ".png");

    [SkippableFact]
    public void A_Japanese_locale_starts_in_Japanese_and_the_menu_turns_to_English_to_Japanese_and_back_to_the_system_at_once()
    {
        xvfb = VirtualDisplay.Start(1024, 768);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 360, "windowHeight": 640, "controlsLineSeen": true }""");
        var script = Path.Combine(data, "language.txt");
        // The row goes from the system's language to English, to Japanese and round again. The
        // fourth tap therefore leaves it on English, and that is the choice the settings file must
        // hold after the quit.
        File.WriteAllText(script, $"""
            wait 8
            tap NewGameButton
            wait 5.5
            expect scene GameScene
            tap CloseButton
            wait 0.5
            expect pref KEY_DATE2 1
            tap MenuButton
            expect shown MenuPanel
            screenshot {Shot("ja")}
            tap MenuLanguage
            screenshot {Shot("en")}
            tap MenuLanguage
            screenshot {Shot("ja-chosen")}
            tap MenuLanguage
            screenshot {Shot("ja-again")}
            tap MenuLanguage
            tap MenuQuitGame
            frames 600
            """);

        // LC_ALL and LC_MESSAGES take precedence over LANG, so they are set as well; otherwise the
        // locale of the machine running the test could decide.
        var (code, output) = WindowTests.RunWith(xvfb.Name, Path.Combine(FixturePaths.RepositoryRoot, "content"), new() { ["LANG"] = "ja_JP.UTF-8", ["LC_ALL"] = "", ["LC_MESSAGES"] = "" },
            "--mute", "--data-dir", data, "--script", script);

        // Checked before the pictures are opened, as a script that failed may not have written
        // them.
        Assert.True(code == 0, $"exit {code}: {output}");
        using var ja = SKBitmap.Decode(Shot("ja"));
        using var en = SKBitmap.Decode(Shot("en"));
        using var chosen = SKBitmap.Decode(Shot("ja-chosen"));
        using var again = SKBitmap.Decode(Shot("ja-again"));
        Assert.False(Same(ja, en), "the menu looked the same after the switch");
        Assert.False(Same(ja, chosen), "the row looked the same with Japanese chosen as with the system's");
        Assert.True(Same(ja, again), "turning back to the system did not draw the menu of the start again");
        Assert.Contains("\"language\": \"en\"", File.ReadAllText(Path.Combine(data, "settings.json")));
    }

    /// <summary>
    /// Compares byte for byte, with no tolerance: a single differing pixel makes two screenshots
    /// different.
    /// </summary>
    private static bool Same(SKBitmap a, SKBitmap b) => a.Width == b.Width && a.Height == b.Height && a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());

    public void Dispose()
    {
        xvfb?.Dispose();
        Directory.Delete(data, recursive: true);
    }
}
