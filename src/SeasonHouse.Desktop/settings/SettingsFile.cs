/*
 * Merges shipped defaults and a player's JSON file into one DesktopSettings, and writes back only
 * the keys the player chose. ReadDefaults is strict and throws on a fault, while Load lays the
 * player's file over the defaults it is given and only warns. Save depends on what Load left in
 * the object: the defaults to compare with, the chosen keys, and whether the file was damaged or
 * is a folder. One table of rows drives reading, comparing and writing, so the three methods agree
 * on keys and accepted values.
 */
using System.Buffers;
using System.Text.Json;
using SeasonHouse.Files;
using SeasonHouse.Player;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Desktop.Settings;

/// <summary>
/// Reads and writes the settings file: the defaults of content/settings.json, overridden key by key
/// by the player's file, which holds only what the player chose; a damaged file is moved aside, never
/// copied (development.md, "Playing from source").
/// </summary>
public sealed class SettingsFile
{
    /// <summary>
    /// Comments and trailing commas are accepted in both files; Json writes neither, so comments in
    /// a player's file are gone after the next save.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The order here is the order in which Save writes keys. Adding a row makes its key required
    /// in the shipped defaults, and a player's file without that key no longer counts as holding
    /// everything in Load.
    /// </summary>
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
        SettingRow.Choice("textSize", s => s.TextSize, (s, v) => s with { TextSize = v }),
        SettingRow.KeyMap("keys", s => s.Keys, (s, v) => s with { Keys = v }),
        SettingRow.LanguageCode("language", s => s.Language, (s, v) => s with { Language = v }),
        SettingRow.Address("privacyPolicyUrl", s => s.Game.PrivacyPolicyUrl, (s, v) => s with { Game = s.Game with { PrivacyPolicyUrl = v } }),
        SettingRow.Address("storePageUrl", s => s.Game.StorePageUrl, (s, v) => s with { Game = s.Game with { StorePageUrl = v } }),
        SettingRow.Identifier("bannerUnitId", s => s.Game.BannerUnitId, (s, v) => s with { Game = s.Game with { BannerUnitId = v } }),
        SettingRow.Identifier("interstitialUnitId", s => s.Game.InterstitialUnitId, (s, v) => s with { Game = s.Game with { InterstitialUnitId = v } }),
    ];

    /// <summary>
    /// Needs a folder part, since Save creates that folder and SetAside searches it for older
    /// damaged files.
    /// </summary>
    private readonly string path;
    private readonly ILog log;
    /// <summary>
    /// Keys that belong in the player's file. Load refills it and Save only adds, so a setting put
    /// back to its default stays written: with a default volume of 0.8, going to 0.5, saving, then
    /// returning to 0.8 still writes 0.8.
    /// </summary>
    private readonly HashSet<string> chosen = new(StringComparer.Ordinal);
    /// <summary>
    /// What Save compares with; until Load has run this is a bare DesktopSettings, so Load has to
    /// come first.
    /// </summary>
    private DesktopSettings defaults = new();
    /// <summary>
    /// Tells the next Save to move the existing file aside before replacing it; cleared only once
    /// that has succeeded.
    /// </summary>
    private bool damaged;
    /// <summary>
    /// Once set it stays set, and Save writes nothing for the life of this object.
    /// </summary>
    private bool folderInPlace;

    /// <summary>How many damaged files are kept aside, the newest.</summary>
    public const int DamagedKept = 3;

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
            // Names match exactly, case included. Unlike Load, an unknown name or a bad value
            // stops here at the first one found.
            var row = Rows.FirstOrDefault(r => r.Key == p.Name) ?? throw new SettingsException($"{shown}: unknown setting '{p.Name}'");
            settings = TryRead(row, p.Value, settings) ?? throw new SettingsException($"{shown}: '{p.Name}' must be {row.Expected}");
        }
        // Looked for after the loop so that one message names all the missing keys; without this
        // check they would silently keep the values of a new DesktopSettings.
        var missing = Rows.Where(r => !root.TryGetProperty(r.Key, out _)).Select(r => r.Key).ToList();
        if (missing.Count > 0) throw new SettingsException($"{shown}: missing {string.Join(", ", missing)}");
        return settings;
    }

    /// <summary>The player's settings over <paramref name="defaults"/>.</summary>
    public DesktopSettings Load(DesktopSettings defaults)
    {
        this.defaults = defaults;
        chosen.Clear();
        string text;
        try
        {
            // Asked before File.Exists, which is false for a folder: it would pass for a missing
            // file, and Save would then try to move its new file onto the folder.
            if (Directory.Exists(path))
            {
                folderInPlace = true;
                log.Warn($"settings: {path} is a folder, not a file; using the defaults, and what is chosen now lasts until the game ends");
                return defaults;
            }
            // No file is the ordinary state before the first save, so nothing is logged.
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
        var held = new List<SettingRow>();
        foreach (var p in root.EnumerateObject())
        {
            var row = Rows.FirstOrDefault(r => r.Key == p.Name);
            if (row == null)
            {
                log.Warn($"settings: unknown setting '{p.Name}' ignored");
                continue;
            }
            // Null means the value was refused; the settings gathered so far are kept and the row
            // is not held, so a bad value does not become a choice.
            var read = TryRead(row, p.Value, settings);
            if (read == null) log.Warn($"settings: '{p.Name}' must be {row.Expected}; using the default");
            else held.Add(row);
            settings = read ?? settings;
        }
        // True when the file names every key, even with a bad value. Such a file does not show by
        // itself what was chosen, so the next line judges by difference from the defaults.
        var everything = Rows.All(r => root.TryGetProperty(r.Key, out _));
        // In a partial file each readable key counts as chosen, even when equal to its default. In
        // a full file a volume of 0.5 against a default of 0.8 is chosen, but an equal width is
        // not, nor is any row marked Shipped.
        foreach (var row in held.Where(r => !everything || (!r.Shipped && !r.Same(settings, defaults)))) chosen.Add(row.Key);
        // Rows not chosen go back to the defaults, which matters for Shipped rows: their differing
        // values from the full file are dropped here, and the next Save leaves them out.
        if (everything) settings = Rows.Where(r => !chosen.Contains(r.Key)).Aggregate(settings, (s, r) => Copy(r, defaults, s));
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

    /// <summary>Writes what the player chose (see the class); a failure is logged and the game goes on.</summary>
    public void Save(DesktopSettings settings)
    {
        // Comes before the folder check and the write, so choices are remembered even when nothing
        // reaches the disk, and a later Save includes them.
        foreach (var row in Rows.Where(r => !r.Same(settings, defaults))) chosen.Add(row.Key);
        var values = Rows.Where(r => chosen.Contains(r.Key)).Select(r => (r.Key, r.Write(settings))).ToList();
        if (folderInPlace) return;
        // Written beside the real file and then moved over it, so a write that fails halfway
        // leaves the previous settings intact.
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // If moving aside throws, the flag stays set and the write is skipped, so the damaged
            // file is not overwritten and the next Save tries again.
            if (damaged && File.Exists(path)) SetAside();
            damaged = false;
            File.WriteAllBytes(temp, Json(values));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: cannot write {path} ({e.Message})");
            try
            {
                // Removes a half-written temporary file; deleting one that was never created does
                // not throw.
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the next write replaces it.
            }
        }
    }

    // Written value by value: the serializer's first use takes tens of milliseconds, at the
    // player's first change of a setting.
    private static byte[] Json(List<(string Key, object Value)> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // last bytes.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case int i: json.WriteNumber(key, i); break;
                    case float f: json.WriteNumber(key, f); break;
                    case bool b: json.WriteBoolean(key, b); break;
                    case Controls.KeyBindings keys:
                        json.WriteStartObject(key);
                        // The whole key map is written, not just the changed actions; an action
                        // without keys gets an empty array.
                        foreach (var action in Controls.KeyBindings.Actions)
                        {
                            json.WriteStartArray(action);
                            foreach (var k in keys.KeysOf(action)) json.WriteStringValue(k);
                            json.WriteEndArray();
                        }
                        json.WriteEndObject();
                        break;
                    // Anything not matched above is cast to string, so a row with a new type of
                    // value needs its own case.
                    default: json.WriteString(key, (string)value); break;
                }
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    // Renamed, as a damaged save is, named for the time it was set aside (-2, -3 … within one
    // second): a copy of a large or sparse file would fill the disk the save needs. Older ones
    // beyond the newest few go.
    private void SetAside()
    {
        var folder = Path.GetDirectoryName(path)!;
        var stem = Path.GetFileName(path) + ".damaged-";
        var stamp = $"{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        // Gathered before the move, so the new file is not in the list and is added by hand below.
        var aside = Directory.GetFiles(folder, stem + "*").Select(f => (File: f, Order: Order(Path.GetFileName(f)[stem.Length..]))).ToList();
        // The first file in a given second gets 1 and no suffix; a second one finds a maximum of 1
        // and becomes -2.
        var n = aside.Where(a => a.Order.Stamp == stamp).Select(a => a.Order.N).DefaultIfEmpty(0).Max() + 1;
        var name = Path.Combine(folder, stem + stamp + (n > 1 ? $"-{n}" : ""));
        File.Move(path, name);
        log.Warn($"settings: moved the damaged {path} to {name}");
        aside.Add((name, (stamp, n)));
        // Stamps have a fixed width and are in UTC, so text order is time order. The suffix is
        // compared as a number, which puts -10 after -9. With four files on hand the oldest one is
        // deleted.
        var old = aside.OrderByDescending(a => a.Order.Stamp, StringComparer.Ordinal).ThenByDescending(a => a.Order.N).Skip(DamagedKept);
        foreach (var (file, _) in old) File.Delete(file);
    }

    /// <summary>
    /// Splits what follows the stem into stamp and number: a stamp alone gives 1, a stamp followed
    /// by -3 gives 3, and a suffix that is not a number counts as 1.
    /// </summary>
    private static (string Stamp, int N) Order(string tail)
    {
        var dash = tail.IndexOf('-');
        return dash < 0 ? (tail, 1) : (tail[..dash], int.TryParse(tail[(dash + 1)..], out var n) ? n : 1);
    }

    // The value of one setting taken from another set of settings.
    private static DesktopSettings Copy(SettingRow row, DesktopSettings from, DesktopSettings into)
    {
        // Goes through JSON because Read takes a JSON element. The document is disposed on return,
        // so a row's Read must not keep the element it was given.
        using var value = JsonDocument.Parse(JsonSerializer.Serialize(row.Write(from)));
        return row.Read(value.RootElement, into) ?? into;
    }
}
