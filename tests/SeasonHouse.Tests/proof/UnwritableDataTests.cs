using SeasonHouse.Automation;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Proof;

[Trait("Category", "Proof")]
public sealed class UnwritableDataTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The save file, with every attempt to write it counted.</summary>
    private sealed class Attempts(IPreferenceStorage file) : IPreferenceStorage
    {
        public int Count { get; private set; }

        public IReadOnlyDictionary<string, int> Load() => file.Load();

        public void Save(IReadOnlyDictionary<string, int> values)
        {
            Count++;
            file.Save(values);
        }
    }

    // How the data folder is kept from being written, and how it is freed again.
    public static TheoryData<string> Blocks => new() { "read-only folder", "a file where the folder should be", "full disk" };

    private (string SaveFile, FaultyDisk Disk, Action Free) Block(string how)
    {
        var disk = new FaultyDisk();
        var data = folder.File("season-house");
        switch (how)
        {
            case "read-only folder":
                Directory.CreateDirectory(data);
                disk.Failing = ("write", new UnauthorizedAccessException($"Access to the path '{data}' is denied."));
                return (Path.Combine(data, "save.json"), disk, () => disk.Failing = null);
            case "a file where the folder should be":
                File.WriteAllText(data, "not a folder");
                return (Path.Combine(data, "save.json"), disk, () => File.Delete(data));
            default:
                Directory.CreateDirectory(data);
                disk.Failing = ("write", new IOException("No space left on device"));
                disk.BytesBeforeFault = 100;
                return (Path.Combine(data, "save.json"), disk, () => disk.Failing = null);
        }
    }

    // The game on the real content plays into the house and through the hall's first steps on a
    // data folder it cannot write: it keeps running, says so through SaveFailing for the host's
    // notice, logs it once, tries again at each change and about once a second in between, and
    // saves everything within a second of the folder being writable again, with nothing changing.
    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_data_folder_that_cannot_be_written_never_stops_the_game_and_is_saved_to_once_it_can(string how)
    {
        var (saveFile, disk, free) = Block(how);
        var storage = new Attempts(new PreferenceFile(saveFile, log, disk));
        var game = new Game(new GameServices { Storage = storage, Scenes = HouseRig.Content, Log = log });
        game.Boot(HeadlessRun.FirstScene);
        var host = new HeadlessHost(game);
        var script = string.Join('\n', Playthrough.ScriptLines.TakeWhile(l => l != "## Spring (steps 2-10)"));
        Assert.Equal(ScriptRunner.Done, new ScriptRunner(host, TextWriter.Null, TextWriter.Null).Run(script, "walkthrough.script"));
        Assert.True(game.Prefs.SaveFailing);
        Assert.Single(log.Lines, l => l.Contains("cannot save progress"));

        var before = storage.Count;
        host.Advance(10 * 60);
        Assert.InRange(storage.Count - before, 9, 11);
        Assert.True(game.Prefs.SaveFailing);

        free();
        host.Advance(60);
        Assert.False(game.Prefs.SaveFailing);
        Assert.Equal(game.Prefs.Values, new PreferenceFile(saveFile, new MemoryLog()).Load());
        Assert.Contains(log.Lines, l => l.Contains("saved again"));
        var saved = storage.Count;
        host.Advance(5 * 60);
        Assert.Equal(saved, storage.Count);
        Assert.Equal(["season-house"], folder.Names());
        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(saveFile)!).Select(Path.GetFileName));
    }

    // The log may be on the disk that failed, so the end of the run says it on standard error,
    // with an exit code of its own.
    [Fact]
    public void A_headless_run_that_ends_with_progress_unsaved_says_so_and_exits_with_5()
    {
        var blocker = folder.File("season-house");
        File.WriteAllText(blocker, "not a folder");
        var script = folder.File("new-game.script");
        File.WriteAllText(script, "wait 8\ntap NewGameButton\nwait 0.1\nexpect pref KEY_DATE2 1\nquit\n");

        var (code, output, error) = GameProcess.Run(["--headless", "--script", script, "--data-dir", Path.Combine(blocker, "data")]);

        Assert.True(code == HeadlessRun.ProgressNotSaved, $"exit {code}: {output}{error}");
        Assert.Contains("progress could not be saved", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    // A host closing the game tries one last write; it says whether everything is saved.
    [Fact]
    public void Flush_saves_what_a_failed_write_left_and_says_whether_it_could()
    {
        var (saveFile, disk, free) = Block("full disk");
        var storage = new Attempts(new PreferenceFile(saveFile, log, disk));
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", storage, log);
        game.Prefs.SetInt("KEY_DATE2", 1);
        game.Step();

        Assert.False(game.Prefs.Flush());
        Assert.True(game.Prefs.SaveFailing);
        free();
        Assert.True(game.Prefs.Flush());
        Assert.False(game.Prefs.SaveFailing);
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, new PreferenceFile(saveFile, new MemoryLog()).Load());

        var attempts = storage.Count;
        Assert.True(game.Prefs.Flush());
        game.Prefs.SetInt("KEY_DATE2", 0);
        Assert.True(game.Prefs.Flush());
        game.Step();
        Assert.Equal(attempts + 1, storage.Count);
        Assert.Equal(0, new PreferenceFile(saveFile, new MemoryLog()).Load()["KEY_DATE2"]);
    }
}
