/*
 * Checks the string tables from the shipped files down to the command line. One test runs
 * WordCheck over the real content and looks for Japanese entries left in English. The others build
 * a tiny content with Content, which can be broken in one chosen way, and play it with Run through
 * HeadlessRun. A sound table lets the script run; a broken one or an unknown language must end the
 * run with code 2 and a message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SeasonHouse.Automation;
using SeasonHouse.Loading;
using SeasonHouse.Words;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Words;

public sealed class StringTableTests(ITestOutputHelper log) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_shipped_tables_hold_every_word_of_the_game_in_every_language_and_Japanese_leaves_only_key_names_as_they_are()
    {
        var tables = StringTables.Load(HouseRig.Content.Root);

        // The same check that the broken tables below are meant to fail must find nothing in the
        // shipped content.
        Assert.Empty(WordCheck.Problems(HouseRig.Content, tables));
        Assert.Equal(["en", "ja"], tables.Languages);
        var en = tables.Get("en")!.Texts;
        var ja = tables.Get("ja")!.Texts;
        // Only the names of keys and buttons ("Esc", "F1", "LB, RB") stay the same in Japanese.
        var untranslated = ja.Where(p => p.Value == en[p.Key] && !(p.Key.StartsWith("controls.", StringComparison.Ordinal) && !p.Key.EndsWith(".does", StringComparison.Ordinal)));
        // An entry equal to its English counts as untranslated, unless its key starts with
        // "controls." and does not end in ".does". So a key's name may stay as it is, but the
        // words for what the key does may not.
        Assert.Empty(untranslated);
        foreach (var t in tables.All) log.WriteLine($"{t.File}: {t.Texts.Count} strings ({t.Name})");
    }

    // A tiny content: a title with one word, and tables with that word and the code's.
    private ContentFolder Content(Action<JsonObject, JsonObject>? breakTables = null, string label = """{ "key": "title.hello", "value": "Hello" }""", string? jaFile = null)
    {
        // Each call writes to the same folder, so a test builds one content and uses it.
        var root = folder.File("content");
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        // With two dollar signs only the doubled braces are filled in, and the single ones stay as
        // JSON. The label goes in as raw JSON, which lets a case change its key.
        File.WriteAllText(Path.Combine(root, "scenes", "TitleScene.json"), $$"""{ "objects": [ { "name": "Hello", "size": [400, 60], "text": {{label}} } ] }""");
        var en = new JsonObject { ["language.name"] = "English", ["title.hello"] = "Hello" };
        var ja = new JsonObject { ["language.name"] = "日本語", ["title.hello"] = "こんにちは" };
        foreach (var w in GameText.All)
        {
            en[w.Key] = w.English;
            ja[w.Key] = "訳 " + w.English;
        }
        // Runs after both tables are full, so a case can remove or replace any entry, the code's
        // words included.
        breakTables?.Invoke(en, ja);
        foreach (var (language, table) in new[] { ("en", en), ("ja", ja) })
        {
            Directory.CreateDirectory(Path.Combine(root, "strings", language));
            // The Japanese file can be given as raw text, because a JsonObject could not be
            // written out as broken JSON.
            File.WriteAllText(Path.Combine(root, "strings", language, "game.json"), language == "ja" && jaFile != null ? jaFile : table.ToJsonString());
        }
        return new ContentFolder(root);
    }

    private (int Code, string Output, string Error) Run(ContentFolder content, params string[] more)
    {
        var script = folder.File("run.script");
        // The dump gives the output something to show, and quit ends the run. If the run stops
        // before the game, neither line is played and the output stays empty.
        File.WriteAllText(script, "dump\nquit\n");
        var output = new StringWriter();
        var error = new StringWriter();
        // Extra arguments come after the fixed ones, and the data folder is inside the temporary
        // folder, so a run keeps its saves there.
        var options = CommandLine.Parse(["--headless", "--script", script, "--data-dir", folder.File("data"), .. more]);
        return (HeadlessRun.Run(options, content, output, error), output.ToString(), error.ToString());
    }

    [Fact]
    public void The_tiny_content_plays_in_either_language()
    {
        var (code, output, error) = Run(Content(), "--language", "ja");

        // The error text is passed as the message, so a failed run tells why.
        Assert.True(code == 0, error);
        Assert.Contains("\"language\":\"ja\"", output);
    }

    /// <summary>
    /// The first value picks the way to break the content, the second must stand in the error line.
    /// It names the file and, where one entry is at fault, its key.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "missing", "strings/ja/game.json: no 'title.hello' (\"Hello\", scenes/TitleScene.json: object 'Hello')" },
        { "unused", "strings/en/game.json: 'title.old' is used nowhere" },
        { "empty", "strings/ja/game.json: 'title.hello' is empty" },
        { "unknown key", "strings/en/game.json: no 'title.bye'" },
        { "English changed", "strings/en/game.json: 'title.hello' says \"Hi\" but scenes/TitleScene.json: object 'Hello' says \"Hello\"" },
        { "not JSON", "strings/ja/game.json: not JSON" },
        { "no name", "strings/ja/game.json: no 'language.name'" },
        { "not a text", "strings/ja/game.json: 'title.hello' must be a text" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_table_stops_the_run_before_the_game_with_one_line_naming_the_file_and_the_key(string fault, string message)
    {
        // "unused" adds its key to both tables, so they still hold the same keys and only the lack
        // of a use is left to report. "unknown key" changes the scene instead of the tables. The
        // last arm serves "not a text" with a number as the value, and would also catch a misspelt
        // fault name.
        var content = fault switch
        {
            "missing" => Content((_, ja) => ja.Remove("title.hello")),
            "unused" => Content((en, ja) => { en["title.old"] = "Old"; ja["title.old"] = "古い"; }),
            "empty" => Content((_, ja) => ja["title.hello"] = " "),
            "unknown key" => Content(label: """{ "key": "title.bye", "value": "Hello" }"""),
            "English changed" => Content((en, _) => en["title.hello"] = "Hi"),
            "not JSON" => Content(jaFile: "{ \"language.name\": \"日本語\", "),
            "no name" => Content((_, ja) => ja.Remove("language.name")),
            _ => Content((_, ja) => ja["title.hello"] = 5),
        };

        var (code, output, error) = Run(content);

        Assert.Equal(2, code);
        Assert.Equal("", output); // nothing of the script ran
        // Assert.Single both demands exactly one line and returns it. The end is trimmed first, or
        // the closing line feed would count as a second, empty line.
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(message, line);
    }

    [Fact]
    public void A_language_with_no_table_is_a_bad_argument()
    {
        var (code, _, error) = Run(Content(), "--language", "fr");

        Assert.Equal(2, code);
        // The message lists the languages there are, so the player can see what to write instead.
        Assert.Contains("--language: the game has no 'fr' table (it has en, ja)", error);
        // A value that is not shaped like a language code is refused already by the parser, before
        // any table is looked at; "fr" passes there and fails only against the tables.
        Assert.Throws<UsageException>(() => CommandLine.Parse(["--language", "日本語"]));
    }
}
