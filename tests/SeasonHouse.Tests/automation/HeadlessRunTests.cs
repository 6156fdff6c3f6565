/*
 * Runs whole headless sessions through the command line and checks what they leave behind: exit
 * code, output, error text, save file and log. Run writes the script to a temporary folder and
 * points the data folder there too, so two runs within one test share a save, while separate tests
 * share nothing. Exit code 0 means the script passed; 2 means that the script or content could not
 * be used.
 */
using SeasonHouse.Automation;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Automation;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Uses the fixture's small content unless a test brings its own. Output and error are fields,
    /// so text from several runs in one test adds up.
    /// </summary>
    private int Run(string script, ContentFolder? content = null)
    {
        var file = folder.File("run.script");
        File.WriteAllText(file, script);
        var options = CommandLine.Parse(["--headless", "--script", file, "--data-dir", folder.File("data")]);
        return HeadlessRun.Run(options, content ?? Fixture.Content, output, error);
    }

    [Fact]
    public void Progress_is_saved_to_the_data_folder_and_read_back_by_the_next_run()
    {
        Assert.Equal(0, Run(Fixture.IntoHouse + "tap Spring/Spot\nquit"));
        var saved = new PreferenceFile(DataPaths.For(folder.File("data")).SaveFile, new MemoryLog()).Load();
        // Compares the whole dictionary, so a stray extra key in the save fails too.
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1, ["count"] = 1 }, saved);

        // The second run starts at the title again, so the count of 1 can only have come from the
        // save file.
        Assert.Equal(0, Run("expect pref count 1\nexpect scene TitleScene"));
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_log_says_so_once()
    {
        var paths = DataPaths.For(folder.File("data"));
        Directory.CreateDirectory(paths.Data);
        // JSON cut off in the middle of a key, as a half-written file would be.
        File.WriteAllText(paths.SaveFile, "{\"format\": 1, \"val");
        // The run must still succeed, starting with empty prefs.
        Assert.Equal(0, Run("dump"));
        Assert.Contains("\"prefs\":{}", output.ToString());
        Assert.Single(File.ReadAllLines(paths.LogFile), l => l.Contains("moved it to"));
    }

    [Theory]
    [InlineData("TitleScene.json", "{ \"objects\": [ { \"name\": ", "scenes/TitleScene.json: not valid JSON")]
    [InlineData("TitleScene.json", "{ \"objects\": [ { \"name\": \"T\", \"picture\": \"art/none.svg\" } ] }", "scenes/TitleScene.json: object 'T': no picture 'art/none.svg' in the content folder")]
    [InlineData("Other.json", "{ \"objects\": [] }", "scenes/TitleScene.json: no such scene")]
    public void Broken_content_gives_one_clear_message_and_exit_code_2(string file, string text, string message)
    {
        var scenes = Directory.CreateDirectory(folder.File("content/scenes"));
        File.WriteAllText(Path.Combine(scenes.FullName, file), text);
        // This folder holds only the one scene file, so the third case has no TitleScene to boot.
        Assert.Equal(2, Run("quit", new ContentFolder(folder.File("content"))));
        var lines = error.ToString().Trim().Split('\n');
        // Assert.Single allows one line only, so a stack trace after the message would fail.
        Assert.StartsWith("season-house: " + message, Assert.Single(lines));
    }

    [Fact]
    public void A_missing_script_is_exit_code_2()
    {
        // Builds the options directly, without the command-line parser, so the missing file is met
        // by the run itself.
        var options = new Options { Headless = true, Script = folder.File("none.script"), DataDir = folder.File("data") };
        Assert.Equal(2, HeadlessRun.Run(options, Fixture.Content, output, error));
        Assert.StartsWith("cannot read script", error.ToString());
    }
}
