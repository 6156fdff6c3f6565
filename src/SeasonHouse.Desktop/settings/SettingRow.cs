using System.Text.Json;

namespace SeasonHouse.Desktop.Settings;

/// <summary>One key of the settings file: how to read it into the settings (null for a bad
/// value) and how to write it back. A <paramref name="Shipped"/> key is one that nothing in the
/// game changes (an address, an ad unit): only the shipped defaults set it, or a hand edit.</summary>
internal sealed record SettingRow(
    string Key,
    string Expected,
    Func<JsonElement, DesktopSettings, DesktopSettings?> Read,
    Func<DesktopSettings, object> Write,
    bool Shipped = false)
{
    /// <summary>Whether the setting has the same value in both.</summary>
    public bool Same(DesktopSettings a, DesktopSettings b) => Write(a).Equals(Write(b));

    public static SettingRow Size(string key, Func<DesktopSettings, int> get, Func<DesktopSettings, int, DesktopSettings> set) =>
        new(key, "0, or a whole number of pixels from 100 to 16384",
            (j, s) => j.ValueKind == JsonValueKind.Number && j.TryGetInt32(out var v) && (v == 0 || v is >= 100 and <= 16384) ? set(s, v) : null,
            s => get(s));

    public static SettingRow Flag(string key, Func<DesktopSettings, bool> get, Func<DesktopSettings, bool, DesktopSettings> set) =>
        new(key, "true or false",
            (j, s) => j.ValueKind is JsonValueKind.True or JsonValueKind.False ? set(s, j.GetBoolean()) : null,
            s => get(s));

    /// <summary>One of an enumeration's names, in any case; written in lower case ("automatic").</summary>
    public static SettingRow Choice<T>(string key, Func<DesktopSettings, T> get, Func<DesktopSettings, T, DesktopSettings> set) where T : struct, Enum =>
        new(key, string.Join(", ", Enum.GetNames<T>().Select(n => $"\"{n.ToLowerInvariant()}\"")),
            (j, s) => j.ValueKind == JsonValueKind.String && Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, j.GetString(), StringComparison.OrdinalIgnoreCase)) is { } name ? set(s, Enum.Parse<T>(name)) : null,
            s => get(s).ToString().ToLowerInvariant());

    /// <summary>"system" (null: follow the locale) or a language's code; whether the content has a
    /// table for it is asked when the game starts.</summary>
    public static SettingRow LanguageCode(string key, Func<DesktopSettings, string?> get, Func<DesktopSettings, string?, DesktopSettings> set) =>
        new(key, "\"system\" or a language's code (\"en\", \"ja\")",
            (j, s) => j.ValueKind == JsonValueKind.String && j.GetString() is { } v && (v == System || Words.StringTables.IsLanguageCode(v)) ? set(s, v == System ? null : v) : null,
            s => get(s) ?? System);

    private const string System = "system";

    /// <summary>An object of actions and lists of key names (<see cref="Controls.KeyBindings"/>);
    /// the actions it leaves out keep their defaults.</summary>
    public static SettingRow KeyMap(string key, Func<DesktopSettings, Controls.KeyBindings> get, Func<DesktopSettings, Controls.KeyBindings, DesktopSettings> set) =>
        new(key, "an object of actions (\"examine\", \"hint\", …) and lists of key names, no key given to two actions",
            (j, s) => ReadKeys(j) is { } keys ? set(s, keys) : null,
            s => get(s));

    private static Controls.KeyBindings? ReadKeys(JsonElement j)
    {
        if (j.ValueKind != JsonValueKind.Object) return null;
        var entries = new List<(string, string[])>();
        foreach (var p in j.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Array || p.Value.EnumerateArray().Any(k => k.ValueKind != JsonValueKind.String)) return null;
            entries.Add((p.Name, p.Value.EnumerateArray().Select(k => k.GetString()!).ToArray()));
        }
        return Controls.KeyBindings.From(entries, out _);
    }

    public static SettingRow Volume(string key, Func<DesktopSettings, float> get, Func<DesktopSettings, float, DesktopSettings> set) =>
        new(key, "a number from 0 to 1",
            (j, s) => j.ValueKind == JsonValueKind.Number && j.TryGetSingle(out var v) && v is >= 0f and <= 1f ? set(s, v) : null,
            s => get(s));

    // The game opens these in the system browser, so only web addresses are taken.
    public static SettingRow Address(string key, Func<DesktopSettings, string> get, Func<DesktopSettings, string, DesktopSettings> set) =>
        new(key, "an http or https address",
            (j, s) => j.ValueKind == JsonValueKind.String && IsWebAddress(j.GetString()!) ? set(s, j.GetString()!) : null,
            s => get(s), Shipped: true);

    public static SettingRow Identifier(string key, Func<DesktopSettings, string> get, Func<DesktopSettings, string, DesktopSettings> set) =>
        new(key, "a non-empty line of at most 200 characters",
            (j, s) => j.ValueKind == JsonValueKind.String && IsIdentifier(j.GetString()!) ? set(s, j.GetString()!) : null,
            s => get(s), Shipped: true);

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);

    private static bool IsIdentifier(string text) => text.Length is > 0 and <= 200 && !text.Any(char.IsControl);
}
