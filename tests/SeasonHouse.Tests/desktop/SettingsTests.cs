/*
 * Checks how a player's settings file is laid over the shipped defaults, written back, and set
 * aside when it is damaged. Most tests write PlayerFile by hand, load it through a SettingsFile
 * over Shipped(), and compare whole settings by value. A second SettingsFile on the same path then
 * shows what a save really put on disk. The log counts as part of the result: good input must
 * leave it empty, and bad input must leave a known number of lines. xUnit builds a new instance
 * for each test case, so folder and log start empty, and Dispose removes the folder.
 */
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Player;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Desktop;

public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("season-settings-").FullName;
    /// <summary>
    /// Shared by each SettingsFile a test makes, so a line count covers all the loads and saves of
    /// that test together.
    /// </summary>
    private readonly MemoryLog log = new();

    /// <summary>
    /// Nothing creates this file beforehand. A test that loads without writing it first gets the
    /// plain defaults and no log line.
    /// </summary>
    private string PlayerFile => Path.Combine(folder, "settings.json");

    /// <summary>
    /// Reads the content file anew at each call, so no test can pass a changed copy on to the next
    /// assertion.
    /// </summary>
    private static DesktopSettings Shipped() =>
        SettingsFile.ReadDefaults(Path.Combine(FixturePaths.RepositoryRoot, "content", "settings.json"));

    [Fact]
    public void The_shipped_defaults_are_complete_and_valid()
    {
        var d = Shipped();
        // The expected side is built from the initial values in the code alone, so changing a
        // default in one place and not in the other fails here.
        Assert.Equal(new DesktopSettings(), d with { }); // the file and the code agree on every default
    }

    [Fact]
    public void Good_player_settings_override_the_defaults_and_survive_a_round_trip()
    {
        // The store page address is a flat key in the file but is read from the nested Game
        // settings below.
        File.WriteAllText(PlayerFile, """{ "windowWidth": 450, "windowHeight": 800, "layout": "Landscape", "mute": true, "musicVolume": 0.25, "storePageUrl": "https://example.org/game" }""");
        var file = new SettingsFile(PlayerFile, log);
        var s = file.Load(Shipped());
        Assert.Equal((450, 800, LayoutChoice.Landscape, true, 0.25f, "https://example.org/game"), (s.WindowWidth, s.WindowHeight, s.Layout, s.Mute, s.MusicVolume, s.Game.StorePageUrl));
        file.Save(s with { Fullscreen = true });
        // Loads with a fresh SettingsFile, so the values must have come from the disk and not from
        // the object that saved them.
        Assert.Equal(s with { Fullscreen = true }, new SettingsFile(PlayerFile, log).Load(Shipped()));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_menus_settings_come_from_the_file_and_go_back_into_it_whole()
    {
        var file = new DesktopSettings { WindowWidth = 1280, WindowHeight = 720 };
        var changed = new PlayerSettings
        {
            MusicVolume = 0.3f, EffectsVolume = 0.4f, Mute = true, Fullscreen = true, Layout = LayoutChoice.Landscape,
            ReducedMotion = true, ControlsLineSeen = true, Language = "ja",
        };
        // The window size is no part of the menu's settings, so With must carry it over from the
        // old value: 1280 × 720 stays while the menu's values are replaced.
        var kept = file.With(changed);
        Assert.Equal(changed, kept.Player);
        Assert.Equal((1280, 720), (kept.WindowWidth, kept.WindowHeight));
    }

    /// <summary>
    /// Each case is valid JSON with one bad entry: a number out of range, a wrong type, an unknown
    /// word, an address with a scheme that is not accepted, or a key binding that cannot stand.
    /// </summary>
    [Theory]
    [InlineData("musicVolume", "3")]
    [InlineData("effectsVolume", "\"loud\"")]
    [InlineData("windowWidth", "50")]
    [InlineData("windowHeight", "-800")]
    [InlineData("fullscreen", "1")]
    [InlineData("layout", "\"sideways\"")]
    [InlineData("layout", "2")]
    [InlineData("privacyPolicyUrl", "\"file:///etc/passwd\"")]
    [InlineData("storePageUrl", "\"javascript:alert(1)\"")]
    [InlineData("bannerUnitId", "\"\"")]
    [InlineData("language", "\"日本語\"")]
    [InlineData("language", "\"JA\"")]
    [InlineData("language", "7")]
    [InlineData("textSize", "\"huge\"")]
    [InlineData("keys", "[\"E\"]")]
    [InlineData("keys", "{ \"examine\": \"X\" }")]
    [InlineData("keys", "{ \"jump\": [\"J\"] }")] // no such action
    [InlineData("keys", "{ \"examine\": [\"Ctrl\"] }")] // no such key
    [InlineData("keys", "{ \"examine\": [\"Escape\"] }")] // a fixed key
    [InlineData("keys", "{ \"examine\": [\"H\"] }")] // the hint's key too
    [InlineData("colourScheme", "\"dark\"")] // unknown
    public void A_bad_or_unknown_setting_falls_back_to_its_default_with_one_log_line(string key, string json)
    {
        // With two dollar signs only double braces are filled in, and single ones are JSON. The
        // case layout with 2 gives { "layout": 2, "mute": true }.
        File.WriteAllText(PlayerFile, $$"""{ "{{key}}": {{json}}, "mute": true }""");
        var s = new SettingsFile(PlayerFile, log).Load(Shipped());
        Assert.Equal(Shipped() with { Mute = true }, s); // the good key still counts
        // Single fails on no line as well as on two, and the one line must name the key so that a
        // player can find it.
        Assert.Contains(key, Assert.Single(log.Lines));
    }

    [Fact]
    public void Each_damaged_file_gives_the_defaults_and_is_kept_aside_before_it_is_rewritten()
    {
        // Both texts break off in the middle, one in an object and one in an array, so neither can
        // be parsed at all.
        foreach (var damage in new[] { "{ \"mute\": tru", "[1, 2" })
        {
            File.WriteAllText(PlayerFile, damage);
            var file = new SettingsFile(PlayerFile, log);
            Assert.Equal(Shipped(), file.Load(Shipped()));
            // The save has to move the damaged file away before it writes, or the player's text
            // would be lost under the new one.
            file.Save(Shipped() with { Mute = true });
            Assert.True(new SettingsFile(PlayerFile, log).Load(Shipped()).Mute);
        }
        // The order in which files are listed is not fixed, so the contents are sorted by
        // character code, which puts "[" before "{".
        var kept = Directory.GetFiles(folder, "settings.json.damaged-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["[1, 2", "{ \"mute\": tru"], kept);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("moved the damaged")));
        // Two of the four lines are the moves. That leaves two for both rounds together, so
        // reading the rewritten file must add none.
        Assert.Equal(4, log.Lines.Count);
    }

    // A copy of a 2 GB sparse file would be 2 GB written; a move writes nothing. Each start with a
    // damaged file adds one aside, and only the newest few stay.
    [Fact]
    public void Damaged_files_are_moved_aside_never_copied_and_only_the_newest_are_kept()
    {
        // DamagedKept is 3, as the list at the end expects, so there are five rounds and the files
        // of rounds 1 and 2 must be gone.
        for (var round = 1; round <= SettingsFile.DamagedKept + 2; round++)
        {
            // The inner block closes the stream before the load, so the file is not held open
            // while it is read and moved.
            using (var damaged = File.Create(PlayerFile))
            {
                damaged.Write(System.Text.Encoding.ASCII.GetBytes($"round {round}"));
                // Only the last round grows the file, to 2 × 2^30 bytes. Setting the length writes
                // no data, so a sparse file takes up almost no space.
                if (round == SettingsFile.DamagedKept + 2) damaged.SetLength(2L << 30);
            }
            var free = new DriveInfo(folder).AvailableFreeSpace;
            var file = new SettingsFile(PlayerFile, log);
            file.Load(Shipped());
            file.Save(Shipped() with { Mute = true });
            // Other programs may write to the same disk meanwhile, so up to 512 MB may go. A copy
            // of the last file would take 2 GB and be noticed.
            Assert.True(free - new DriveInfo(folder).AvailableFreeSpace < 512L << 20, $"round {round}: the damaged file was copied");
        }
        var kept = Directory.GetFiles(folder, "settings.json.damaged-*").Select(Start).Order(StringComparer.Ordinal);
        Assert.Equal(["round 3", "round 4", "round 5"], kept);

        static string Start(string file)
        {
            using var stream = File.OpenRead(file);
            // "round 5" is seven bytes long. Reading just those keeps the 2 GB file out of memory,
            // and ReadExactly throws if a file is shorter.
            var bytes = new byte[7];
            stream.ReadExactly(bytes);
            return System.Text.Encoding.ASCII.GetString(bytes);
        }
    }

    [Fact]
    public void A_language_chosen_in_the_menu_is_kept_by_its_code_and_system_follows_the_locale()
    {
        var file = new SettingsFile(PlayerFile, log);
        var s = file.Load(Shipped());
        // Null means that the locale decides. The file may spell the same choice as "system",
        // which must read back as null without a log line.
        Assert.Null(s.Language);
        file.Save(s with { Language = "ja" });
        Assert.Equal("""{"language":"ja"}""", Compact(File.ReadAllText(PlayerFile)));
        Assert.Equal("ja", new SettingsFile(PlayerFile, log).Load(Shipped()).Language);
        File.WriteAllText(PlayerFile, """{ "language": "system" }""");
        Assert.Null(new SettingsFile(PlayerFile, log).Load(Shipped()).Language);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_text_size_and_the_keys_the_player_changed_are_kept_and_read_back()
    {
        var file = new SettingsFile(PlayerFile, log);
        var s = file.Load(Shipped());
        // With returns the changed bindings, so the calls chain. The comparison after reading back
        // needs KeyBindings to be equal by value.
        var keys = KeyBindings.Default.With("examine", "X").With("hint", "J");
        file.Save(s with { TextSize = TextSize.Larger, Keys = keys });

        Assert.Contains("\"textSize\": \"larger\"", File.ReadAllText(PlayerFile));
        var read = new SettingsFile(PlayerFile, log).Load(Shipped());
        Assert.Equal((TextSize.Larger, keys), (read.TextSize, read.Keys));
        // The new key takes the place of the keyboard's E, while the gamepad's button for the same
        // action stays.
        Assert.Equal(["X", "Pad.X"], read.Keys.KeysOf("examine"));
        Assert.Equal(["J", "Pad.Y"], read.Keys.KeysOf("hint"));
        Assert.Empty(log.Lines);

        // A file naming some actions only: the others keep their defaults.
        File.WriteAllText(PlayerFile, """{ "keys": { "menu": ["F2"] } }""");
        var some = new SettingsFile(PlayerFile, log).Load(Shipped()).Keys;
        Assert.Equal((KeyAction.Menu, KeyAction.Examine), (some.ActionOf("F2"), some.ActionOf("E")));
    }

    [Fact]
    public void A_file_written_after_one_change_holds_only_that_change()
    {
        var file = new SettingsFile(PlayerFile, log);
        var s = file.Load(Shipped());
        file.Save(s with { Mute = true });
        Assert.Equal("""{"mute":true}""", Compact(File.ReadAllText(PlayerFile)));
        // The save replaces the whole file, so Mute is passed again. It is still written because
        // it differs from the default, not because the file held it.
        file.Save(s with { Mute = true, MusicVolume = 0.5f });
        Assert.Equal("""{"musicVolume":0.5,"mute":true}""", Compact(File.ReadAllText(PlayerFile)));
    }

    // A file from before, holding every key: the addresses and ad units it holds are the
    // defaults of the day it was written, now old; its one real choice is the music volume.
    [Fact]
    public void An_older_file_holding_everything_keeps_only_the_players_choices()
    {
        // Each text must stand in the shipped file to the letter, because Replace returns its
        // input unchanged when it finds nothing. Change them together with the content file.
        var old = File.ReadAllText(Path.Combine(FixturePaths.RepositoryRoot, "content", "settings.json"))
            .Replace("\"musicVolume\": 0.8", "\"musicVolume\": 0.3", StringComparison.Ordinal)
            .Replace("https://season-house.example/privacy", "https://old.example/privacy", StringComparison.Ordinal)
            .Replace("house-banner", "old-banner", StringComparison.Ordinal);
        File.WriteAllText(PlayerFile, old);
        var file = new SettingsFile(PlayerFile, log);

        var s = file.Load(Shipped());
        // The old address and banner unit give way to the shipped ones, and without a log line,
        // since the player did nothing wrong.
        Assert.Equal(Shipped() with { MusicVolume = 0.3f }, s);
        file.Save(s with { Fullscreen = true });

        Assert.Equal("""{"fullscreen":true,"musicVolume":0.3}""", Compact(File.ReadAllText(PlayerFile)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(PlayerFile); // a folder where the file should be: the last step fails
        var file = new SettingsFile(PlayerFile, log);
        file.Save(Shipped() with { Mute = true });
        Assert.Contains("cannot write", Assert.Single(log.Lines));
        // The one entry left is the folder made above. The save must not throw, and whatever it
        // wrote on the way must be gone.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    // The keys in name order, without spaces.
    private static string Compact(string json)
    {
        // GetRawText keeps a number as it is spelled in the file, so 0.5 and 0.50 would not
        // compare equal. The sorting makes the order of writing irrelevant.
        using var d = System.Text.Json.JsonDocument.Parse(json);
        var keys = d.RootElement.EnumerateObject().OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => $"\"{p.Name}\":{p.Value.GetRawText()}");
        return "{" + string.Join(",", keys) + "}";
    }

    /// <summary>
    /// The player's file may leave keys out, but the shipped one may not: a lone valid "mute" fails
    /// because the others are missing.
    /// </summary>
    [Theory]
    [InlineData("{ \"mute\": false }", "missing")]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{ \"mute\": \"no\" }", "'mute' must be true or false")]
    public void Broken_shipped_defaults_are_a_content_error_naming_the_file(string text, string says)
    {
        var path = Path.Combine(folder, "defaults.json");
        File.WriteAllText(path, text);
        var e = Assert.Throws<SettingsException>(() => SettingsFile.ReadDefaults(path));
        // The file read here is defaults.json, so the prefix is a fixed name and not taken from
        // the path.
        Assert.StartsWith("content/settings.json: ", e.Message);
        Assert.Contains(says, e.Message);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
