using SeasonHouse.Platform;

namespace SeasonHouse.Bench;

/// <summary>The save benchmark's baseline: the same file written and renamed without any
/// flush to the disk, to show what durability costs.</summary>
public sealed class SaveUnflushedBenchmark : IBenchmark, IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "season-house-bench-" + Guid.NewGuid().ToString("N"));
    private Game game = null!;
    private int value;

    public string Name => "save: one change, no flushes (baseline)";

    public void Setup()
    {
        game = BenchScene.Boot(BenchScene.Views(1), new PreferenceFile(Path.Combine(folder, "save.json"), new MemoryLog(), new UnflushedDisk()));
        for (var k = 0; k < 104; k++) game.Prefs.SetInt($"key{k:D3}", k);
        game.Step();
    }

    public void Run()
    {
        game.Prefs.SetInt("key000", ++value);
        game.Step();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class UnflushedDisk : IFileSystem
    {
        private readonly DiskFileSystem disk = new();

        public bool FileExists(string path) => disk.FileExists(path);
        public bool DirectoryExists(string path) => disk.DirectoryExists(path);
        public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);
        public IEnumerable<string> FilesIn(string folder, string pattern) => disk.FilesIn(folder, pattern);
        public void CreateDirectory(string path) => disk.CreateDirectory(path);
        public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(path, bytes);
        public void Replace(string source, string destination) => disk.Replace(source, destination);
        public void Move(string source, string destination) => disk.Move(source, destination);
        public void Delete(string path) => disk.Delete(path);
        public void SyncFolder(string path) { }
    }
}
