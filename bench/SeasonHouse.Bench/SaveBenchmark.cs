using SeasonHouse.Files;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Bench;

/// <summary>A frame that changes one key of a full save (104 keys, as the game keeps), so the
/// end of the frame writes the save file: temporary file, flush, rename, folder flush.</summary>
public class SaveBenchmark : IBenchmark, IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "season-house-bench-" + Guid.NewGuid().ToString("N"));
    private readonly IFileSystem disk;
    private Game game = null!;
    private int value;

    public SaveBenchmark() : this(new DiskFileSystem()) { }

    protected SaveBenchmark(IFileSystem disk) => this.disk = disk;

    public virtual string Name => "save: one change, durable";

    public void Setup()
    {
        game = BenchScene.Boot(BenchScene.Views(1), new PreferenceFile(Path.Combine(folder, "save.json"), new MemoryLog(), disk));
        for (var k = 0; k < 104; k++) game.Prefs.SetInt($"key{k:D3}", k);
        game.Step();
    }

    public void Run()
    {
        game.Prefs.SetInt("key000", ++value);
        game.Step();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
