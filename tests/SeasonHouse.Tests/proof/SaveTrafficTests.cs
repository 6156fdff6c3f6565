/*
 * Plays the scripted walkthrough headlessly on a real temporary folder and compares two lists of
 * frame numbers. FrameWatch steps the game and calls back after each step, and the callback lists
 * the frames in which the preference values differ from the previous look. CountingDisk lists the
 * frames in which the save was written, while passing each call on to the real disk. Both read the
 * same game's Frame, so the lists agree only if a change is saved within the step that made it.
 */
using SeasonHouse.Automation;
using SeasonHouse.Files;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Proof;

[Trait("Category", "Proof")]
public sealed class SaveTrafficTests
{
    private readonly ITestOutputHelper report;

    public SaveTrafficTests(ITestOutputHelper report) => this.report = report;

    /// <summary>The real disk, counting the save's writes and their bytes by frame.</summary>
    private sealed class CountingDisk(Func<long> frame) : IFileSystem
    {
        private readonly DiskFileSystem disk = new();

        public List<long> WriteFrames { get; } = [];
        public long Bytes { get; private set; }
        public int Renames { get; private set; }

        public bool FileExists(string path) => disk.FileExists(path);
        public bool DirectoryExists(string path) => disk.DirectoryExists(path);
        public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);
        public IEnumerable<string> FilesIn(string folder, string pattern) => disk.FilesIn(folder, pattern);
        public void CreateDirectory(string path) => disk.CreateDirectory(path);

        public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            // The frame and the bytes are counted before the disk is touched, so a write that
            // throws is counted as well.
            WriteFrames.Add(frame());
            Bytes += bytes.Length;
            disk.WriteDurably(path, bytes);
        }

        public void Replace(string source, string destination)
        {
            Renames++;
            disk.Replace(source, destination);
        }

        public void Move(string source, string destination) => disk.Move(source, destination);
        public void Delete(string path) => disk.Delete(path);
        public void SyncFolder(string path) => disk.SyncFolder(path);
    }

    // The whole walkthrough on the real save file: one whole-file write, renamed into place,
    // in each frame in which the store changed, and none in any other frame.
    [Fact]
    public void The_walkthrough_writes_the_save_once_in_each_frame_that_changed_it_and_never_otherwise()
    {
        using var folder = new TempFolder();
        Game? game = null;
        // The disk needs the game's frame and the game needs the disk, so the lambda captures the
        // variable and reads it at each write. A write before the assignment below completes would
        // meet null.
        var disk = new CountingDisk(() => game!.Frame);
        game = new Game(new GameServices { Storage = new PreferenceFile(folder.File("save.json"), new MemoryLog(), disk), Scenes = HouseRig.Content });
        game.Boot(HeadlessRun.FirstScene);
        var changing = new List<long>();
        // Starts empty, so values already present after the first step count as a change in that
        // frame.
        var before = new Dictionary<string, int>();
        var host = new FrameWatch(game, () =>
        {
            // Both sides are sorted by key, so a different enumeration order is not taken for a
            // change. Several changes in one frame add its number once, and a value set and put
            // back within a frame adds nothing.
            if (!game.Prefs.Values.OrderBy(p => p.Key, StringComparer.Ordinal).SequenceEqual(before.OrderBy(p => p.Key, StringComparer.Ordinal))) changing.Add(game.Frame);
            // A copy, so that the next look compares with this frame's values even if the store
            // goes on changing its own dictionary.
            before = new Dictionary<string, int>(game.Prefs.Values);
        });
        Assert.Equal(ScriptRunner.Done, new ScriptRunner(host, TextWriter.Null, TextWriter.Null).Run(string.Join('\n', Playthrough.ScriptLines), "walkthrough.script"));

        // Order and repeats count here: two writes in one frame would list its number twice and
        // fail.
        Assert.Equal(changing, disk.WriteFrames);
        Assert.Equal(disk.WriteFrames.Count, disk.Renames);
        var minutes = game.Time / 60;
        // The average is a whole-number division, so 1000 bytes in 3 writes would print 333; it
        // needs at least one write.
        report.WriteLine($"{game.Frame} frames ({game.Time:0.0} s simulated): {disk.WriteFrames.Count} writes of {disk.Bytes / disk.WriteFrames.Count} bytes on average, {disk.Bytes} bytes = {disk.Bytes / minutes:0} bytes and {disk.WriteFrames.Count / minutes:0.0} writes per minute of play");
    }

    /// <summary>A headless host that looks at the game after every frame.</summary>
    private sealed class FrameWatch(Game game, Action afterFrame) : IScriptHost
    {
        public Game Game => game;

        public void Advance(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                afterFrame();
            }
        }

        public bool Screenshot(string path) => false;
    }
}
