using System.Text.Json;
using SeasonHouse.Help;
using SeasonHouse.Platform;

namespace SeasonHouse.Words;

/// <summary>
/// The check at start, before the game runs: every word the content and the code use
/// (<see cref="Uses"/>) is in every table, every table's key is used, and the English table says
/// what the scene, data file or code that keeps the word says. A fault is a content error that
/// names the table's file and the key.
/// </summary>
public static class WordCheck
{
    /// <summary>Throws <see cref="SceneLoadException"/> with the first fault (and how many more) on one line.</summary>
    public static void Run(ContentFolder content, StringTables tables)
    {
        var problems = Problems(content, tables);
        if (problems.Count == 0) return;
        throw new SceneLoadException(problems.Count == 1 ? problems[0] : $"{problems[0]} (and {problems.Count - 1} more)");
    }

    public static List<string> Problems(ContentFolder content, StringTables tables)
    {
        var problems = new List<string>();
        if (tables.All.Count == 0) return problems;
        var uses = new Dictionary<string, (Word Word, string Where)>(StringComparer.Ordinal);
        foreach (var (word, where) in Uses(content))
        {
            if (!uses.TryAdd(word.Key, (word, where)) && uses[word.Key].Word.English != word.English)
            {
                problems.Add($"{where}: '{word.Key}' is \"{word.English}\" here but \"{uses[word.Key].Word.English}\" in {uses[word.Key].Where}");
            }
        }
        foreach (var table in tables.All)
        {
            foreach (var (key, (word, where)) in uses)
            {
                if (!table.Texts.TryGetValue(key, out var text)) problems.Add($"{table.File}: no '{key}' (\"{word.English}\", {where})");
                else if (table.Language == StringTables.English && text != word.English) problems.Add($"{table.File}: '{key}' says \"{text}\" but {where} says \"{word.English}\"");
            }
            foreach (var key in table.Texts.Keys.Where(k => k != StringTable.NameKey && !uses.ContainsKey(k)))
            {
                problems.Add($"{table.File}: '{key}' is used nowhere");
            }
        }
        return problems;
    }

    /// <summary>Every word the game shows, with where it is kept: the scenes' labels and word fields
    /// (any object with a "key" and a "value"), the caption lines and hints of the data files the
    /// scenes name, and the code's (<see cref="GameText"/>).</summary>
    public static IEnumerable<(Word Word, string Where)> Uses(ContentFolder content)
    {
        foreach (var scene in content.SceneNames())
        {
            foreach (var d in content.Declarations(scene))
            {
                foreach (var w in WordsIn(d.Json)) yield return (w, $"{d.File}: object '{d.Name}'");
                if (!d.Json.TryGetProperty("components", out var components) || components.ValueKind != JsonValueKind.Array) continue;
                foreach (var c in components.EnumerateArray())
                {
                    if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("file", out var f) || f.ValueKind != JsonValueKind.String) continue;
                    var type = c.TryGetProperty("type", out var t) ? t.GetString() : null;
                    if (type is not (nameof(CaptionStrip) or nameof(HintGuide)) || content.ReadText(f.GetString()!) is not { } text) continue;
                    JsonDocument doc;
                    try
                    {
                        doc = JsonDocument.Parse(text, ContentReading.Options);
                    }
                    catch (JsonException)
                    {
                        continue; // the scene's load reports it
                    }
                    using (doc)
                    {
                        var words = type == nameof(CaptionStrip) ? CaptionStrip.WordsIn(doc.RootElement) : HintGuide.WordsIn(doc.RootElement);
                        foreach (var w in words.ToList()) yield return (w, f.GetString()!);
                    }
                }
            }
        }
        foreach (var w in GameText.All) yield return (w, "the game's code");
    }

    private static IEnumerable<Word> WordsIn(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var x in e.EnumerateArray().SelectMany(WordsIn)) yield return x;
        }
        if (e.ValueKind != JsonValueKind.Object) yield break;
        if (e.TryGetProperty("key", out var k) && k.ValueKind == JsonValueKind.String && e.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.String)
        {
            yield return new Word(k.GetString()!, v.GetString()!);
        }
        foreach (var x in e.EnumerateObject().SelectMany(p => WordsIn(p.Value))) yield return x;
    }
}
