using System.Text.Json;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Settings;

/// <summary>
/// Reads and writes the settings file. The defaults ship in content/settings.json and must be
/// complete and valid; the player's file (under the config folder) overrides them key by key,
/// and a damaged or unknown key falls back to its default with one log line. A player's file
/// that is not JSON at all is kept aside as settings.json.damaged before it is next written.
/// </summary>
public sealed class SettingsFile
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly SettingRow[] Rows =
    [
        SettingRow.Size("windowWidth", s => s.WindowWidth, (s, v) => s with { WindowWidth = v }),
        SettingRow.Size("windowHeight", s => s.WindowHeight, (s, v) => s with { WindowHeight = v }),
        SettingRow.Flag("fullscreen", s => s.Fullscreen, (s, v) => s with { Fullscreen = v }),
        SettingRow.Choice("layout", s => s.Layout, (s, v) => s with { Layout = v }),
        SettingRow.Volume("musicVolume", s => s.MusicVolume, (s, v) => s with { MusicVolume = v }),
        SettingRow.Volume("effectsVolume", s => s.EffectsVolume, (s, v) => s with { EffectsVolume = v }),
        SettingRow.Flag("mute", s => s.Mute, (s, v) => s with { Mute = v }),
        SettingRow.Flag("reducedMotion", s => s.ReducedMotion, (s, v) => s with { ReducedMotion = v }),
        SettingRow.Flag("controlsLineSeen", s => s.ControlsLineSeen, (s, v) => s with { ControlsLineSeen = v }),
        SettingRow.Address("privacyPolicyUrl", s => s.Game.PrivacyPolicyUrl, (s, v) => s with { Game = s.Game with { PrivacyPolicyUrl = v } }),
        SettingRow.Address("storePageUrl", s => s.Game.StorePageUrl, (s, v) => s with { Game = s.Game with { StorePageUrl = v } }),
        SettingRow.Identifier("bannerUnitId", s => s.Game.BannerUnitId, (s, v) => s with { Game = s.Game with { BannerUnitId = v } }),
        SettingRow.Identifier("interstitialUnitId", s => s.Game.InterstitialUnitId, (s, v) => s with { Game = s.Game with { InterstitialUnitId = v } }),
    ];

    private readonly string path;
    private readonly ILog log;
    private bool damaged;

    public SettingsFile(string path, ILog log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>The shipped defaults; any fault is a content error.</summary>
    public static DesktopSettings ReadDefaults(string defaultsPath)
    {
        const string shown = "content/settings.json";
        string text;
        try
        {
            text = RegularFile.ReadAllText(defaultsPath, RegularFile.PlayerFileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{shown}: cannot be read ({e.Message})");
        }
        JsonElement root;
        try
        {
            root = JsonDocument.Parse(text, Lenient).RootElement;
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{shown}: not valid JSON ({e.Message})");
        }
        if (root.ValueKind != JsonValueKind.Object) throw new SettingsException($"{shown}: must be an object of settings");
        var settings = new DesktopSettings();
        foreach (var p in root.EnumerateObject())
        {
            var row = Rows.FirstOrDefault(r => r.Key == p.Name) ?? throw new SettingsException($"{shown}: unknown setting '{p.Name}'");
            settings = TryRead(row, p.Value, settings) ?? throw new SettingsException($"{shown}: '{p.Name}' must be {row.Expected}");
        }
        var missing = Rows.Where(r => !root.TryGetProperty(r.Key, out _)).Select(r => r.Key).ToList();
        if (missing.Count > 0) throw new SettingsException($"{shown}: missing {string.Join(", ", missing)}");
        return settings;
    }

    /// <summary>The player's settings over <paramref name="defaults"/>.</summary>
    public DesktopSettings Load(DesktopSettings defaults)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return defaults;
            text = RegularFile.ReadAllText(path, RegularFile.PlayerFileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file too large is damage, kept aside when next written; a pipe or device is only replaced.
            damaged = e is UnreadableFileException { TooLarge: true };
            log.Warn($"settings: cannot read {path} ({e.Message}); using the defaults");
            return defaults;
        }
        JsonElement root;
        try
        {
            root = JsonDocument.Parse(text, Lenient).RootElement;
        }
        catch (JsonException e)
        {
            damaged = true;
            log.Warn($"settings: {path} is not valid JSON ({e.Message}); using the defaults");
            return defaults;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            damaged = true;
            log.Warn($"settings: {path} is not an object of settings; using the defaults");
            return defaults;
        }
        var settings = defaults;
        foreach (var p in root.EnumerateObject())
        {
            var row = Rows.FirstOrDefault(r => r.Key == p.Name);
            if (row == null)
            {
                log.Warn($"settings: unknown setting '{p.Name}' ignored");
                continue;
            }
            var read = TryRead(row, p.Value, settings);
            if (read == null) log.Warn($"settings: '{p.Name}' must be {row.Expected}; using the default");
            settings = read ?? settings;
        }
        return settings;
    }

    // A string that escapes half of a surrogate pair cannot be read as text: a bad value like any other.
    private static DesktopSettings? TryRead(SettingRow row, JsonElement value, DesktopSettings settings)
    {
        try
        {
            return row.Read(value, settings);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Writes every setting; a failure is logged and the game goes on.</summary>
    public void Save(DesktopSettings settings)
    {
        var values = Rows.ToDictionary(r => r.Key, r => r.Write(settings));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (damaged && File.Exists(path)) File.Copy(path, path + ".damaged", overwrite: true);
            damaged = false;
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: cannot write {path} ({e.Message})");
        }
    }
}
