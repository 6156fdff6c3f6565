/*
 * Checks that locks, items and rooms are called by one name throughout the texts. Content writes a
 * tiny content folder with one hint step and two tables, lets a test spoil it, and loads it back
 * as the game would. The fault cases pass the result to WordCheck.Problems and look for the
 * expected message. The other tests cover Names.Fill, which writes names into placeholders, and
 * compare the shipped tables with the words on the picture plates.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SeasonHouse.Loading;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Words;

public sealed class NamesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // A tiny content: a scene whose hint panel has one step, about the star lock in the summer room.
    private (ContentFolder Content, StringTables Tables) Content(Action<JsonObject, JsonObject, JsonObject> change)
    {
        // The folder name is fixed within the test's temporary folder, so a second call in the
        // same test would write over the first content.
        var root = folder.File("content");
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        Directory.CreateDirectory(Path.Combine(root, "hints"));
        File.WriteAllText(Path.Combine(root, "scenes", "GameScene.json"), """{ "objects": [ { "name": "HintHolder", "components": [ { "type": "HintGuide", "file": "hints/x.json" } ] } ] }""");
        // The step holds the English hint itself, while the Japanese one stands in its table under
        // hint.star.*. Names are written as placeholders such as {lock.star}, which lets the check
        // tell a name taken from the table from one typed out by hand.
        var step = new JsonObject
        {
            ["id"] = "star", ["done"] = new JsonArray(), ["view"] = "HOSIPASSUP", ["target"] = "lock.star",
            ["nudge"] = "Stars came out.", ["pointer"] = "The {lock.star} wants them.", ["answer"] = "In the {place.summer}, set the {lock.star} to 2 5 1 3.",
        };
        var en = new JsonObject { ["language.name"] = "English", ["lock.star"] = "star lock", ["place.summer"] = "summer room" };
        var ja = new JsonObject
        {
            ["language.name"] = "日本語", ["lock.star"] = "星の錠", ["place.summer"] = "夏の部屋",
            ["hint.star.nudge"] = "星が出た。", ["hint.star.pointer"] = "{lock.star}が求めている。", ["hint.star.answer"] = "{place.summer}で{lock.star}を2、5、1、3に合わせる。",
        };
        // The game's own words go into both tables, so that the untouched content has no problem
        // and a fault case differs from it only by its change. The Japanese value gets a prefix to
        // keep it different from the English.
        foreach (var w in GameText.All)
        {
            en[w.Key] = w.English;
            ja[w.Key] = "訳 " + w.English;
        }
        // Must run before the English hints are copied and before anything is written. A case that
        // alters the step's pointer thus alters the English table with it, and the two still
        // agree.
        change(step, en, ja);
        foreach (var level in HintStepLevels) en[$"hint.star.{level}"] = step[level]?.GetValue<string>();
        File.WriteAllText(Path.Combine(root, "hints", "x.json"), new JsonObject { ["steps"] = new JsonArray(step) }.ToJsonString());
        foreach (var (language, table) in new[] { ("en", en), ("ja", ja) })
        {
            Directory.CreateDirectory(Path.Combine(root, "strings", language));
            File.WriteAllText(Path.Combine(root, "strings", language, "game.json"), table.ToJsonString());
        }
        return (new ContentFolder(root), StringTables.Load(root));
    }

    private static readonly string[] HintStepLevels = ["nudge", "pointer", "answer"];

    /// <summary>
    /// The first value picks the change in the switch below, the second is a part of the problem it
    /// must cause. An empty message means that no problem at all is expected.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "fine", "" },
        { "a lock called by another word", "strings/en/game.json: 'hint.star.pointer' calls a lock \"calendar lock\"" },
        { "a lock called by another word in Japanese", "strings/ja/game.json: 'hint.star.pointer' calls a lock \"カレンダーの錠\"" },
        { "a name a table lacks", "strings/ja/game.json: no name 'lock.star' (taken by strings/en/game.json: 'hint.star.pointer')" },
        { "an answer that does not say where", "strings/ja/game.json: 'hint.star.answer' does not name its room (\"夏の部屋\")" },
        { "an answer that does not name its thing", "strings/en/game.json: 'hint.star.answer' does not name its thing (\"star lock\")" },
        { "no target", "hints/x.json: step 'star' names no \"target\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_at_start_refuses_a_lock_named_by_another_word_a_missing_name_and_an_answer_that_does_not_say_where(string fault, string message)
    {
        // No case matches "fine", so the content is then written as it was built.
        var (content, tables) = Content((step, en, ja) =>
        {
            switch (fault)
            {
                case "a lock called by another word": step["pointer"] = "The calendar lock wants them."; break;
                case "a lock called by another word in Japanese": ja["hint.star.pointer"] = "カレンダーの錠が求めている。"; break;
                // Besides removing the name, this writes the Japanese answer without placeholders.
                // The Japanese pointer and the English hints still take lock.star, and the message
                // names the English pointer as a place that does.
                case "a name a table lacks": ja.Remove("lock.star"); ja["hint.star.answer"] = "夏の部屋で星の錠を2、5、1、3に合わせる。"; break;
                // The lock is still named by its placeholder, so what the answer lacks is only the
                // room.
                case "an answer that does not say where": ja["hint.star.answer"] = "{lock.star}を2、5、1、3に合わせる。"; break;
                // The room stays and "the dials" stands where the lock's name was, so the answer
                // lacks only its thing.
                case "an answer that does not name its thing": step["answer"] = "In the {place.summer}, set the dials to 2 5 1 3."; break;
                case "no target": step.Remove("target"); break;
            }
        });

        var problems = WordCheck.Problems(content, tables);

        // The sound content must give no problem whatever. A faulty one needs just one problem
        // that holds the message, since one change may break more than one rule.
        if (message.Length == 0) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(message));
    }

    [Fact]
    public void A_name_is_written_into_the_text_with_a_capital_where_the_placeholder_has_one()
    {
        var (_, tables) = Content((_, _, _) => { });
        var en = tables.Get("en")!;

        // Three cases in one text: {Lock.star} becomes "Star lock", {lock.star} becomes "star
        // lock", and {lock.moon}, which the table lacks, stays as it is written.
        Assert.Equal("Star lock: the star lock, {lock.moon}.", Names.Fill("{Lock.star}: the {lock.star}, {lock.moon}.", en));
        Assert.Equal("星の錠", Names.Fill("{lock.star}", tables.Get("ja")));
    }

    // A plate reads a name when it holds the name's words: "The fortune lights", "Turn the tiles".
    private static bool Reads(string plate, string name, string language) => language == "en"
        ? plate.Replace('\n', ' ').Contains(name, StringComparison.OrdinalIgnoreCase)
        : plate.Replace("\n", "").Contains(LineBreaks.Unmarked(name), StringComparison.Ordinal);

    [Fact]
    public void Every_name_a_plate_in_the_pictures_carries_reads_the_same_there_in_every_language()
    {
        // Differences are gathered over both languages and asserted once at the end, so a failure
        // lists them all together.
        var differ = new List<string>();
        foreach (var language in new[] { "en", "ja" })
        {
            // This local hides the field of the same name: here the shipped tables are read, not
            // the temporary folder.
            var folder = Path.Combine(HouseRig.Content.Root, "strings", language);
            var names = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, "game.json")))!;
            var plates = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, "pictures.json")))!;
            foreach (var (key, name) in names.Where(n => n.Key.StartsWith("lock.", StringComparison.Ordinal) || n.Key.StartsWith("item.", StringComparison.Ordinal)))
            {
                // A name with no plate under the same key is passed over, as there is no picture
                // to disagree with it.
                if (plates.TryGetValue(key, out var plate) && !Reads(plate, name, language)) differ.Add($"{language} {key}: the tables say \"{name}\", the plate \"{plate}\"");
            }
        }

        Assert.Empty(differ);
        // These two lines prove that Reads can say no; if it accepted everything, the empty list
        // above would mean nothing.
        Assert.False(Reads("The fortune lights", "flower lock", "en")); // the name the brazier's nudge once used
        Assert.False(Reads("運勢の灯", "花の錠", "ja"));
    }
}
