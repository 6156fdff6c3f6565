/*
 * Checks that the save file is either read whole or set aside, and that a failed save does not
 * harm the previous one. Each test works in its own temporary folder with a memory log, and writes
 * through PreferenceFile or plants bytes directly before loading. FaultyDisk makes a chosen disk
 * operation throw and counts writes. The last two tests put the store under a running game, where
 * changes made with Prefs are saved at the end of a frame.
 */
using System.Security.Cryptography;
using System.Text;
using SeasonHouse.Files;
using SeasonHouse.Saving;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Saving;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// The values include a negative number and the largest int; the damage cases also rely on the
    /// text -7 being in the file.
    /// </summary>
    private static readonly Dictionary<string, int> Progress = new() { ["KEY_DATE2"] = 1, ["t1open"] = 1, ["haveItem3"] = -7, ["big"] = int.MaxValue };

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    private string SaveFile => folder.File("save.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every call builds a new PreferenceFile, so a Load after a Save has to get its values from
    /// disk and not from the instance that saved them.
    /// </summary>
    private PreferenceFile Store(IFileSystem? disk = null) => new(SaveFile, log, disk ?? new DiskFileSystem());

    [Fact]
    public void Saved_values_load_back_and_the_file_carries_its_format_and_checksum()
    {
        Store().Save(Progress);
        Assert.Equal(Progress, Store().Load());
        Assert.Equal(["save.json"], folder.Names());
        var text = File.ReadAllText(SaveFile);
        // The damage cases replace this exact text, spacing included; if the writer laid it out
        // differently, those replacements would change nothing.
        Assert.Contains("\"format\": 1", text);
        Assert.Contains("\"sha256\": ", text);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_with_nothing_logged()
    {
        Assert.Empty(Store().Load());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each function turns the bytes of a good save into a damaged one. Changing -7 to -8 leaves
    /// valid JSON with a valid format, so only the checksum can reveal it; the extra 0 leaves the
    /// values intact and spoils the sum instead.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut short", b => b[..(b.Length / 2)] },
        { "a value changed on disk", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("-7", "-8")) },
        { "the checksum changed", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\"sha256\": \"", "\"sha256\": \"0")) },
        { "no checksum", _ => """{"format": 1, "values": {"a": 1}}"""u8.ToArray() },
        { "a newer format", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\"format\": 1", "\"format\": 2")) },
        { "a format that is not a number", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\"format\": 1", "\"format\": \"1\"")) },
        { "a list, not an object", _ => "[1, 2]"u8.ToArray() },
        { "plain values with no format", _ => """{"KEY_DATE2": 1}"""u8.ToArray() },
        { "not text at all", _ => [0x00, 0xff, 0x13, 0x37] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_the_store_starts_empty(string what, Func<byte[], byte[]> damage)
    {
        Store().Save(Progress);
        var damaged = damage(File.ReadAllBytes(SaveFile));
        File.WriteAllBytes(SaveFile, damaged);

        Assert.True(Store().Load().Count == 0, what);
        var aside = Assert.Single(folder.Names());
        Assert.Matches(@"^save\.json\.damaged-\d{8}T\d{6}Z$", aside);
        // The damaged bytes are kept unchanged under the new name, so the player's data can still
        // be examined.
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(aside)));
        var line = Assert.Single(log.Lines);
        Assert.Contains(aside, line);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(SaveFile, "{");
        Store().Load();
        File.WriteAllText(SaveFile, "[");
        Store().Load();
        Assert.Equal(2, folder.Names().Length);
        // Both loads may fall within one second and so get the same time stamp, yet two files must
        // remain. Sorting the contents makes the check independent of the file names.
        Assert.Equal(["[", "{"], folder.Names().Select(n => File.ReadAllText(folder.File(n))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Values_that_are_not_32_bit_integers_are_ignored_with_one_log_line()
    {
        const string values = """{ "a": 1, "b": 1.5, "c": "two", "d": 4294967296, "e": -3 }""";
        // The sum covers the exact text of the values object, spaces included, so the file passes
        // the checksum and only single entries are rejected. 4294967296 is 2^32, too large for an
        // int.
        var sum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(values)));
        File.WriteAllText(SaveFile, $$"""{ "format": 1, "values": {{values}}, "sha256": "{{sum}}" }""");

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["e"] = -3 }, Store().Load());
        var line = Assert.Single(log.Lines);
        Assert.Contains("b, c, d", line);
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_and_saving_then_works()
    {
        Directory.CreateDirectory(SaveFile);
        File.WriteAllText(Path.Combine(SaveFile, "keep.txt"), "mine");

        Assert.Empty(Store().Load());
        Assert.Single(log.Lines);
        // The folder is moved with its contents, which frees the name for a real file.
        var aside = folder.Names().Single(n => n != "save.json");
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.File(aside), "keep.txt")));

        Store().Save(Progress);
        Assert.Equal(Progress, Store().Load());
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside()
    {
        Store().Save(Progress);
        var disk = new FaultyDisk { Failing = ("read", new UnauthorizedAccessException("Access to the path is denied.")) };
        Assert.Empty(Store(disk).Load());
        Assert.Contains("cannot be read", Assert.Single(log.Lines));
        Assert.DoesNotContain("save.json", folder.Names());
    }

    [Fact]
    public void A_file_where_the_folder_should_be_fails_the_save_and_loads_as_empty()
    {
        var blocker = folder.File("season-house");
        File.WriteAllText(blocker, "not a folder");
        var store = new PreferenceFile(Path.Combine(blocker, "save.json"), log);

        // With a file as its parent, the save counts as missing: Load gives an empty store without
        // a log line, and only Save reports the problem.
        Assert.Empty(store.Load());
        Assert.Throws<IOException>(() => store.Save(Progress));
        Assert.Equal("not a folder", File.ReadAllText(blocker));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each row gives the operation that fails, the exception it throws and how many bytes get
    /// written first; the 40 stands for a disk that fills up halfway through a write.
    /// </summary>
    public static TheoryData<string, Exception, int> Faults => new()
    {
        { "mkdir", new UnauthorizedAccessException("read-only folder"), 0 },
        { "write", new UnauthorizedAccessException("read-only folder"), 0 },
        { "write", new IOException("No space left on device"), 40 },
        { "replace", new IOException("Input/output error"), 0 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_save_that_fails_throws_and_leaves_the_old_file_whole_with_no_leftovers(string operation, Exception fault, int bytesBeforeFault)
    {
        Store().Save(Progress);
        var before = File.ReadAllBytes(SaveFile);
        // The save only has to create its folder when there is none, so this case removes it; no
        // old file is left to compare, hence the early return below.
        if (operation == "mkdir") Directory.Delete(folder.Path, recursive: true);
        var disk = new FaultyDisk { Failing = (operation, fault), BytesBeforeFault = bytesBeforeFault };

        var thrown = Record.Exception(() => Store(disk).Save(new Dictionary<string, int> { ["KEY_DATE2"] = 0 }));
        // The caller gets the very same exception object, neither wrapped nor replaced by one from
        // the clean-up.
        Assert.Same(fault, thrown);
        if (operation == "mkdir") return;
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_save_are_removed_at_load()
    {
        Store().Save(Progress);
        // Half-written text under a temporary name must not affect the good save beside it, and
        // Load is what clears it away.
        File.WriteAllText(SaveFile + ".tmp-0123456789abcdef", "{\"form");
        Assert.Equal(Progress, Store().Load());
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void The_game_writes_only_at_the_end_of_a_frame_that_changed_something()
    {
        var disk = new FaultyDisk();
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", Store(disk), log);
        for (var i = 0; i < 10; i++) game.Step();
        Assert.Equal(0, disk.Writes);

        game.Prefs.SetInt("a", 1);
        game.Prefs.SetInt("b", 2);
        game.Prefs.SetInt("a", 3);
        game.Step();
        // Three calls in one frame make one write.
        Assert.Equal(1, disk.Writes);

        // Setting the value already held is no change, so this frame writes nothing; the two
        // DeleteAll calls together cost one write, which brings the total to 2.
        game.Prefs.SetInt("a", 3);
        game.Step();
        game.Prefs.DeleteAll();
        game.Prefs.DeleteAll();
        game.Step();
        game.Step();
        Assert.Equal(2, disk.Writes);
        Assert.Empty(Store().Load());
    }

    [Fact]
    public void After_a_failed_save_the_game_goes_on_and_the_next_change_saves_everything()
    {
        var disk = new FaultyDisk { Failing = ("write", new IOException("No space left on device")) };
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", Store(disk), log);
        game.Prefs.SetInt("a", 1);
        game.Step();
        game.Prefs.SetInt("b", 2);
        game.Step();
        Assert.True(game.Prefs.SaveFailing);
        // Two frames with changes went by while writing failed, but the log holds one line, not
        // one per frame.
        Assert.Single(log.Lines);

        disk.Failing = null;
        game.Prefs.SetInt("c", 3);
        game.Step();
        Assert.False(game.Prefs.HasUnsavedChanges);
        // The values from the failed frames stayed in memory, so the next good save contains a and
        // b as well as c.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 }, Store().Load());
    }
}
