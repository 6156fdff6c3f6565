/*
 * Reads the translation tables from disk once and then serves them by language code. Load walks
 * the language folders, hands each table file to Read for checking, and puts the results in order;
 * a defect in one table throws SceneLoadException, so no partial set is returned. The private
 * constructor leaves Load and None as the ways to get an instance. Translation takes its texts
 * from here, and SystemLanguage asks Has whether a locale's language can be used.
 */
using System.Text.Json;
using SeasonHouse.Files;
using SeasonHouse.Loading;

namespace SeasonHouse.Words;

/// <summary>
/// Every language the content has: <c>content/strings/CODE/game.json</c> each, English first; an
/// unreadable table, one that is not a flat object, or an empty text is a content error.
/// </summary>
public sealed class StringTables
{
    public const string English = "en";
    public const string FileName = "game.json";

    private readonly List<StringTable> tables;

    private StringTables(List<StringTable> tables) => this.tables = tables;

    /// <summary>No tables: every text is the English that the game keeps with it.</summary>
    public static StringTables None { get; } = new([]);

    public IReadOnlyList<StringTable> All => tables;

    /// <summary>
    /// Follows the table order, which Translation.NextChoice steps through for the menu.
    /// </summary>
    public IEnumerable<string> Languages => tables.Select(t => t.Language);

    /// <summary>
    /// The match is exact and case-sensitive, so "JA" finds nothing; null makes Translation.Use
    /// return false.
    /// </summary>
    public StringTable? Get(string language) => tables.FirstOrDefault(t => t.Language == language);

    public bool Has(string language) => Get(language) != null;

    /// <summary>The tables under <paramref name="contentRoot"/>/strings; none when it has no such folder.</summary>
    public static StringTables Load(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "strings");
        if (!Directory.Exists(folder)) return None;
        var tables = new List<StringTable>();
        foreach (var dir in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
        {
            var language = Path.GetFileName(dir);
            var path = Path.Combine(dir, FileName);
            if (!File.Exists(path)) continue; // a folder of the pictures' words only
            tables.Add(Read(language, $"strings/{language}/{FileName}", path));
        }
        // English sorts before everything and the rest by code: de, en, ja becomes en, de, ja. The
        // check below relies on this, as it looks for English at index 0 alone. A folder without
        // any table file passes it and gives an empty set.
        tables.Sort((a, b) => a.Language == English ? -1 : b.Language == English ? 1 : string.CompareOrdinal(a.Language, b.Language));
        if (tables.Count > 0 && tables[0].Language != English) throw new SceneLoadException($"strings/{English}/{FileName}: no English table (the other languages are checked against it)");
        return new StringTables(tables);
    }

    private static StringTable Read(string language, string shown, string path)
    {
        // SystemLanguage cuts a locale such as "ja_JP.UTF-8" down to "ja", so a folder named
        // "ja-JP" could never match.
        if (!IsLanguageCode(language)) throw new SceneLoadException($"{shown}: '{language}' is not a language code (two or three small letters)");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(RegularFile.ReadAllText(path, RegularFile.ContentFileLimit));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneLoadException($"{shown}: cannot be read ({e.Message})");
        }
        catch (JsonException e)
        {
            throw new SceneLoadException($"{shown}: not JSON ({e.Message})");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new SceneLoadException($"{shown}: must be an object of keys and texts");
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) throw new SceneLoadException($"{shown}: '{p.Name}' must be a text");
                if (p.Value.GetString()!.Trim().Length == 0) throw new SceneLoadException($"{shown}: '{p.Name}' is empty");
                // JsonDocument keeps repeated properties, so a duplicate key surfaces here. Keys
                // compare ordinally: "menu.a" and "Menu.a" are two keys.
                if (!texts.TryAdd(p.Name, p.Value.GetString()!)) throw new SceneLoadException($"{shown}: '{p.Name}' is there twice");
            }
            if (!texts.ContainsKey(StringTable.NameKey)) throw new SceneLoadException($"{shown}: no '{StringTable.NameKey}' (the language's own name, for the menu)");
            return new StringTable(language, shown, texts);
        }
    }

    public static bool IsLanguageCode(string text) => text.Length is 2 or 3 && text.All(c => c is >= 'a' and <= 'z');
}
