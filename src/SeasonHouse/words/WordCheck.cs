using System.Text.Json;
using System.Text.RegularExpressions;
using SeasonHouse.Help;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;

namespace SeasonHouse.Words;

/// <summary>
/// The check at start (architecture.md, "Words at run time"): every word used is in every table,
/// every key is used, English says what the content says; a fault names the table's file and the key.
/// </summary>
public static partial class WordCheck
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
        // A name is used where a used text takes it; every table must hold it.
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in tables.All)
        {
            foreach (var key in uses.Keys)
            {
                if (!table.Texts.TryGetValue(key, out var text)) continue;
                foreach (var name in Names.In(text)) named.TryAdd(name, $"{table.File}: '{key}'");
            }
        }
        foreach (var table in tables.All)
        {
            foreach (var (key, (word, where)) in uses)
            {
                if (!table.Texts.TryGetValue(key, out var text)) problems.Add($"{table.File}: no '{key}' (\"{word.English}\", {where})");
                else if (table.Language == StringTables.English && text != word.English) problems.Add($"{table.File}: '{key}' says \"{text}\" but {where} says \"{word.English}\"");
                else if (key.StartsWith("hint.", StringComparison.Ordinal) || key.StartsWith(CaptionStrip.KeyPrefix, StringComparison.Ordinal))
                {
                    if (LockWord(text) is { } other) problems.Add($"{table.File}: '{key}' calls a lock \"{other}\"; a lock is named by its name ({{lock.…}})");
                }
            }
            foreach (var (name, where) in named.Where(n => !table.Texts.ContainsKey(n.Key)))
            {
                problems.Add($"{table.File}: no name '{name}' (taken by {where})");
            }
            foreach (var key in table.Texts.Keys.Where(k => k != StringTable.NameKey && !uses.ContainsKey(k) && !named.ContainsKey(k)))
            {
                problems.Add($"{table.File}: '{key}' is used nowhere");
            }
        }
        foreach (var (file, answer, view, target) in Answers(content)) problems.AddRange(AnswerProblems(tables, file, answer, view, target));
        return problems;
    }

    // A lock called by a word of its own instead of its name: "flower lock", "花の錠", "噴水の灯".
    [GeneratedRegex(@"(?i)\b(?:[\w-]+ )?locks?\b|[\p{IsKatakana}\p{IsCJKUnifiedIdeographs}ー]*(?:の?錠|の灯(?![籠すりるし]))")]
    private static partial Regex LockWords();

    private static string? LockWord(string text) => LockWords().Match(Names.Without(text)) is { Success: true } m ? m.Value : null;

    // An answer stands alone: it names the room its step is done in and the thing it is about.
    private static IEnumerable<string> AnswerProblems(StringTables tables, string file, Word answer, string view, string target)
    {
        if (target.Length == 0)
        {
            yield return $"{file}: step '{answer.Key["hint.".Length..^".answer".Length]}' names no \"target\" (the name key of the thing its answer is about)";
            yield break;
        }
        var room = MoveManager.ViewCatalog.TryGetValue(view, out var cell) && Names.Rooms.TryGetValue(cell.MainView, out var r) ? r : null;
        foreach (var table in tables.All)
        {
            if (!table.Texts.TryGetValue(answer.Key, out var text)) continue;
            var shown = LineBreaks.Unmarked(Names.Fill(text, table));
            foreach (var key in new[] { room, target })
            {
                if (key == null || !table.Texts.TryGetValue(key, out var name)) yield return $"{table.File}: '{answer.Key}' is about '{key ?? view}', which has no name in the table";
                else if (!shown.Contains(LineBreaks.Unmarked(name), StringComparison.OrdinalIgnoreCase)) yield return $"{table.File}: '{answer.Key}' does not name {(key == room ? "its room" : "its thing")} (\"{LineBreaks.Unmarked(name)}\")";
            }
        }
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
            }
        }
        foreach (var (type, file, root) in DataFiles(content))
        {
            var words = type == nameof(CaptionStrip) ? CaptionStrip.WordsIn(root) : HintGuide.WordsIn(root);
            foreach (var w in words.ToList()) yield return (w, file);
        }
        foreach (var w in GameText.All) yield return (w, "the game's code");
    }

    private static IEnumerable<(string File, Word Answer, string View, string Target)> Answers(ContentFolder content) =>
        DataFiles(content).Where(f => f.Type == nameof(HintGuide)).SelectMany(f => HintGuide.AnswersIn(f.Root).Select(a => (f.File, a.Answer, a.View, a.Target)).ToList());

    // The caption and hint files the scenes name, each read once; one that is not JSON is the scene load's to report.
    private static IEnumerable<(string Type, string File, JsonElement Root)> DataFiles(ContentFolder content)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in content.SceneNames())
        {
            foreach (var d in content.Declarations(scene))
            {
                if (!d.Json.TryGetProperty("components", out var components) || components.ValueKind != JsonValueKind.Array) continue;
                foreach (var c in components.EnumerateArray())
                {
                    if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("file", out var f) || f.ValueKind != JsonValueKind.String) continue;
                    var type = c.TryGetProperty("type", out var t) ? t.GetString() : null;
                    if (type is not (nameof(CaptionStrip) or nameof(HintGuide)) || !seen.Add(f.GetString()!) || content.ReadText(f.GetString()!) is not { } text) continue;
                    JsonElement root;
                    try
                    {
                        using var doc = JsonDocument.Parse(text, ContentReading.Options);
                        root = doc.RootElement.Clone();
                    }
                    catch (JsonException)
                    {
                        continue;
                    }
                    yield return (type, f.GetString()!, root);
                }
            }
        }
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
