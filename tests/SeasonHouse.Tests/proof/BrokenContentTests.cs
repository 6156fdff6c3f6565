using SeasonHouse.Automation;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Proof;

/// <summary>
/// Faults a content author can make in the real scene files, each made in a copy of the
/// content: the run stops with exit code 2 and one line naming the file, the object and the
/// fault, and the player's save is left as it was. The title's faults stop the game at start;
/// the game scene's stop it when Continue loads the house.
/// </summary>
[Trait("Category", "Proof")]
public sealed class BrokenContentTests : IDisposable
{
    private const string Title = "scenes/TitleScene.json";
    private const string Spring = "scenes/GameScene/20_spring.json";
    private const string Continue = "wait 8\ntap ContinueButton\nwait 5.5\nexpect scene GameScene\nquit\n";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        // fault, file, text there, its replacement, the object named
        { "unknown object", Title, "\"Fadewall\": \"Fadewall\"", "\"Fadewall\": \"Fadewal\"", "TitleManager" },
        { "unknown parent", Title, "\"parent\": \"Fadeinwall\"", "\"parent\": \"Fadeinwal\"", "Greeting" },
        { "unknown picture", Title, "\"picture\": \"art/title/DIALOG.svg\"", "\"picture\": \"art/title/DIALGO.svg\"", "NewGameCheck" },
        { "unknown clip", Title, "\"push2\": \"sfx/push2\"", "\"push2\": \"sfx/push3\"", "TitleManager" },
        { "unknown component", Title, "{ \"type\": \"IgnoreTouch\" }", "{ \"type\": \"IgnoreTuoch\" }", "Fadeinwall" },
        { "unknown field", Title, "\"fadetime\": 2.5", "\"fadetmie\": 2.5", "Fadeinwall" },
        { "unknown method", Title, "\"TitleManager.NewGameCheck_No\"", "\"TitleManager.NewGameCheck_Nope\"", "NoButton" },
        { "cycle of parents", Title, "{ \"name\": \"Fadeinwall\", \"active\": false,", "{ \"name\": \"Fadeinwall\", \"parent\": \"Greeting\", \"active\": false,", "Fadeinwall" },
        { "duplicate sibling name", Title, "{ \"name\": \"CheckMessage\"", "{ \"name\": \"CheckTitle\"", "CheckTitle" },
        { "a word for a number", Title, "\"pos\": [0, -200]", "\"pos\": [0, \"low\"]", "ContinueButton" },
        { "a negative size", Title, "\"size\": [380, 60]", "\"size\": [380, -60]", "PrivacyButton" },
        { "a word for a time", Title, "\"fadetime\": 2.5", "\"fadetime\": \"slow\"", "Fadeinwall" },
        { "unknown method in the house", Spring, "\"MoveManager.AIke\"", "\"MoveManager.AIek\"", "AIke" },
        { "unknown picture in the house", Spring, "\"art/views/NIWA.svg\"", "\"art/views/NIWA.png\"", "NIWA" },
        { "duplicate name in the house", Spring, "{\"name\":\"AKaruta\"", "{\"name\":\"AManju\"", "AManju" },
        { "unknown parent in the house", Spring, "{\"name\":\"NIWA\",\"parent\":\"move\"", "{\"name\":\"NIWA\",\"parent\":\"mvoe\"", "NIWA" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_a_scene_file_stops_the_run_with_exit_code_2_and_one_line_naming_file_and_object(string fault, string file, string text, string replacement, string obj)
    {
        var content = BrokenCopy(file, text, replacement);
        var data = folder.File("data");
        var save = PlantSave(data);
        var script = folder.File("continue.script");
        File.WriteAllText(script, Continue);
        var output = new StringWriter();
        var error = new StringWriter();

        var code = HeadlessRun.Run(CommandLine.Parse(["--headless", "--script", script, "--data-dir", data]), new ContentFolder(content), output, error);

        Assert.True(code == 2, $"{fault}: exit {code}; {error}");
        // One line for each fault found; a cycle is one for each object on it.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(fault == "cycle of parents" ? 2 : 1, lines.Length);
        Assert.Contains(file + ": object '", lines[0]);
        Assert.Matches($"object '([^']*/)?{obj}'", lines[0]);
        Assert.Equal(save, File.ReadAllBytes(DataPaths.For(data).SaveFile));
    }

    // The executable itself, on a broken copy of the content named by SEASON_HOUSE_CONTENT.
    [Fact]
    public void The_executable_run_headless_on_broken_content_exits_with_2_and_one_line()
    {
        var line = ContinueFailsWithOneLine(BrokenCopy(Spring, "\"MoveManager.AIke\"", "\"MoveManager.AIek\""));

        Assert.StartsWith("continue.script:3: a scene failed to load: " + Spring + ": object '", line);
        Assert.Contains("AIek", line);
    }

    // Read, a FIFO would hang the game before its first frame.
    [Fact]
    public void A_FIFO_in_place_of_a_scene_file_stops_the_run_with_exit_code_2_and_one_line()
    {
        var content = ContentCopy();
        var scene = Path.Combine(content, Title);
        File.Delete(scene);
        SpecialFiles.Fifo(scene);

        Assert.Contains(Title + ": cannot be read (is not an ordinary file", ContinueFailsWithOneLine(content));
    }

    // The executable on that content, continuing a game in progress: it exits with 2 and prints
    // one line (returned here), and the save is left as it was.
    private string ContinueFailsWithOneLine(string content)
    {
        var data = folder.File("data");
        var save = PlantSave(data);
        var script = folder.File("continue.script");
        File.WriteAllText(script, Continue);

        var (code, output, error) = GameProcess.Run(["--headless", "--script", script, "--data-dir", data], content);

        Assert.True(code == 2, $"exit {code}: {output}{error}");
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(save, File.ReadAllBytes(DataPaths.For(data).SaveFile));
        return line;
    }

    private string BrokenCopy(string file, string text, string replacement)
    {
        var copy = ContentCopy();
        var path = Path.Combine(copy, file);
        var original = File.ReadAllText(path);
        var at = original.IndexOf(text, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} no longer holds {text}");
        File.WriteAllText(path, original[..at] + replacement + original[(at + text.Length)..]);
        return copy;
    }

    private string ContentCopy() => ContentCopy(folder);

    /// <summary>The real content with its scenes copied and everything else linked: only the scene files are changed.</summary>
    internal static string ContentCopy(TempFolder folder)
    {
        var root = HouseRig.Content.Root;
        var copy = Directory.CreateDirectory(folder.File("content")).FullName;
        foreach (var entry in Directory.GetFileSystemEntries(root))
        {
            var name = Path.GetFileName(entry);
            if (name != "scenes") File.CreateSymbolicLink(Path.Combine(copy, name), entry);
        }
        foreach (var scene in Directory.GetFiles(Path.Combine(root, "scenes"), "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(root, scene));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(scene, target);
        }
        return copy;
    }

    // A game in progress, so that Continue loads the house.
    private static byte[] PlantSave(string data)
    {
        var save = DataPaths.For(data).SaveFile;
        new PreferenceFile(save, new MemoryLog()).Save(new Dictionary<string, int> { ["KEY_DATE2"] = 1, ["KEY_T1OPEN"] = 1 });
        return File.ReadAllBytes(save);
    }
}
