/*
 * Tests the ways a picture is kept once it is drawn from SVG: the in-memory LruBudget, the budget
 * and readiness rules of PictureTextures, and PictureDiskCache, whose files are found by content
 * hash, width and height. The LruBudget tests work frame by frame, since NextFrame decides which
 * entries count as on screen. The disk tests store small bitmaps in a temporary folder and then
 * look at both the cache's answers and the files themselves. The last test joins the disk cache to
 * the game's saving, where the cache has to give way to a save that finds no space.
 */
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Saving;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// The left half is opaque red and the right half is half-transparent blue, so one pixel from
    /// each half shows whether colour, alpha and stretching came out right. Replacing ff0000 in it
    /// gives a picture of the same size with other content.
    /// </summary>
    private const string Red = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><rect width="10" height="10" fill="#ff0000"/><rect x="10" width="10" height="10" fill="#0000ff" opacity="0.5"/></svg>""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// folder of its own and Dispose removes it with whatever the test left there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("season-pictures-").FullName;

    [Fact]
    public void Least_recently_used_entries_go_first_but_never_those_on_screen_now()
    {
        var evicted = new List<string>();
        // The callback gets the value of each entry as it is dropped, so the list records the
        // order of eviction as well as which entries went. The third argument of Add is the
        // entry's cost against the budget of 30.
        var lru = new LruBudget<string, string>(30, evicted.Add);
        lru.Add("a", "a", 10);
        lru.Add("b", "b", 10);
        lru.Add("c", "c", 10);
        lru.NextFrame();
        lru.TryGet("a", out _);
        lru.Add("d", "d", 10); // over budget: b is the oldest unused
        Assert.Equal(["b"], evicted);
        lru.NextFrame();
        lru.TryGet("c", out _);
        lru.TryGet("a", out _);
        lru.TryGet("d", out _);
        // The total is now 55 against 30, but a, c and d were looked up in this frame and e was
        // added in it, so nothing may go.
        lru.Add("e", "e", 25); // everything else is on screen this frame: kept over budget
        Assert.Equal(["b"], evicted);
        lru.NextFrame();
        // In a new frame nothing but f is in use: 56 falls to 46, 36 and then 26 as c, a and d go
        // in the order they were last looked up. Eviction stops there, as 26 fits the budget, and
        // e stays.
        lru.Add("f", "f", 1);
        Assert.Equal(["b", "c", "a", "d"], evicted);
        Assert.Equal(26, lru.Total);
    }

    // Every text item of every drawn frame looks its texture up: finding it allocates nothing.
    [Fact]
    public void A_text_is_found_again_without_allocating()
    {
        var lru = new LruBudget<TextKey, int>(1 << 20, _ => { });
        var words = "庭の小道に並ぶ行灯には、\nそれぞれしるしがある。";
        lru.Add(new TextKey("ja", 28, SKTextAlign.Left, words), 1, 100);
        // A separate string with the same characters: the key has to match by its text, not by the
        // string instance.
        var copy = new string(words.AsSpan());
        Assert.True(lru.TryGet(new TextKey("ja", 28, SKTextAlign.Left, copy), out _));

        // A lookup has already run above, so first-call costs stay out of the count. The key is
        // built anew on each pass, so building it must cost no heap memory either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) lru.TryGet(new TextKey("ja", 28, SKTextAlign.Left, copy), out _);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(lru.TryGet(new TextKey("en", 28, SKTextAlign.Left, copy), out _));
        Assert.False(lru.TryGet(new TextKey("ja", 28, SKTextAlign.Center, copy), out _));
    }

    /// <summary>
    /// The budget is three windows of four bytes a pixel, held between 12 MiB and the ceiling
    /// passed in. 590 x 1050 gives 7,434,000 bytes, under the floor; 1920 x 1080 gives 24,883,200,
    /// just under the ceiling of 25,165,824; 2560 x 1440 gives 44,236,800 and is cut to it.
    /// </summary>
    [Theory]
    [InlineData(590, 1050, 12L << 20)] // the default portrait window: the floor
    [InlineData(1536, 864, 3L * 1536 * 864 * 4)]
    [InlineData(1920, 1080, 3L * 1920 * 1080 * 4)]
    [InlineData(2560, 1440, 24L << 20)] // three windows would be more: the ceiling
    public void The_picture_budget_follows_the_window_between_its_floor_and_ceiling(int width, int height, long expected) =>
        Assert.Equal(expected, PictureTextures.BudgetFor(width, height, 24L << 20));

    [Fact]
    public void A_smaller_budget_is_met_at_the_next_entry_and_spares_what_is_on_screen()
    {
        var evicted = new List<string>();
        var lru = new LruBudget<string, string>(30, evicted.Add);
        lru.Add("a", "a", 10);
        lru.Add("b", "b", 10);
        lru.NextFrame();
        lru.TryGet("b", out _);
        // Lowering the budget evicts nothing by itself. The next Add brings the total to 21
        // against 12, and dropping a, which was not looked up in this frame, leaves 11.
        lru.Budget = 12;
        Assert.Empty(evicted);
        lru.Add("c", "c", 1);
        Assert.Equal(["a"], evicted);
        Assert.Equal(11, lru.Total);
    }

    [Fact]
    public void A_picture_is_rasterised_at_the_asked_size_stretched_to_fill_it()
    {
        // The picture is 2:1 and the bitmap 5:1. Had the proportions been kept, the drawing would
        // cover only columns 12 to 28, and the pixels read at 10 and 30 would be empty. Stretched,
        // red fills columns 0 to 19 and blue the rest, with an alpha near 127. Broken SVG gives
        // null rather than an exception.
        using var bitmap = SvgRasteriser.Rasterise(System.Text.Encoding.UTF8.GetBytes(Red), 40, 8)!;
        Assert.Equal((40, 8), (bitmap.Width, bitmap.Height));
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(10, 4));
        var blue = bitmap.GetPixel(30, 4);
        Assert.InRange(blue.Alpha, 120, 135);
        Assert.Null(SvgRasteriser.Rasterise("<svg"u8.ToArray(), 10, 10));
    }

    [Theory]
    [InlineData(240, 320, true)]  // a flash-board light at twice its size: made on the spot, so that its 0.2 s show is seen
    [InlineData(700, 600, false)] // a view's size: asked of the background while the last frame stays
    public void A_small_picture_is_ready_at_once_and_a_large_one_is_waited_for(int width, int height, bool ready)
    {
        // The disk cache starts empty, so a picture that is ready at once cannot have come from a
        // file.
        using var pictures = new PictureTextures(new PictureSources(HouseRig.Content), new PictureDiskCache(folder), new MemoryLog(), 1 << 24);
        Assert.Equal(ready, pictures.Ready(new Picture("art/boards/light_circle.svg"), width, height));
    }

    [Fact]
    public void The_disk_cache_serves_a_picture_only_for_the_same_content_and_size()
    {
        var cache = new PictureDiskCache(folder);
        var svg = System.Text.Encoding.UTF8.GetBytes(Red);
        var hash = PictureDiskCache.Hash(svg);
        using (var bitmap = SvgRasteriser.Rasterise(svg, 40, 8)!) cache.Store(hash, bitmap);
        using (var back = cache.TryLoad(hash, 40, 8)!) Assert.Equal(new SKColor(255, 0, 0, 255), back.GetPixel(10, 4));
        // One pixel more in width is already a miss: a stored picture is not scaled to serve
        // another size.
        Assert.Null(cache.TryLoad(hash, 41, 8));
        Assert.Null(cache.TryLoad(PictureDiskCache.Hash(System.Text.Encoding.UTF8.GetBytes(Red.Replace("ff0000", "00ff00"))), 40, 8));
    }

    [Fact]
    public void A_damaged_cache_file_is_deleted_and_missed()
    {
        var cache = new PictureDiskCache(folder);
        // PathOf names the file a picture of this hash and size would have, so the damaged file
        // lies just where TryLoad looks. Deleting it on the miss leaves the place free for a good
        // copy.
        var path = cache.PathOf("abc", 4, 4);
        File.WriteAllText(path, "not a png");
        Assert.Null(cache.TryLoad("abc", 4, 4));
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The width also sets the red channel, so bitmaps of different widths differ in colour too.
    /// The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap Bitmap(int width)
    {
        var bitmap = new SKBitmap(width, 16);
        bitmap.Erase(new SKColor((byte)width, 0x80, 0x40));
        return bitmap;
    }

    /// <summary>
    /// Any text gives a usable content hash, so these tests need no SVG behind the bitmaps they
    /// store.
    /// </summary>
    private static string HashOf(string name) => PictureDiskCache.Hash(System.Text.Encoding.UTF8.GetBytes(name));

    /// <summary>
    /// A write time older than anything the test run itself writes.
    /// </summary>
    private static readonly DateTime Long = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_disk_cache_keeps_to_its_budget_and_drops_the_least_recently_used_files_first()
    {
        // The size of an encoded file is not known beforehand, so each bitmap is first stored in a
        // separate probe folder and measured. The budget can then be set to hold exactly the files
        // of widths 10, 11 and 12.
        var sizes = new Dictionary<int, long>();
        var probe = new PictureDiskCache(Path.Combine(folder, "probe"));
        foreach (var w in new[] { 10, 11, 12, 13 })
        {
            using var b = Bitmap(w);
            probe.Store(HashOf("p"), b);
            sizes[w] = new FileInfo(probe.PathOf(HashOf("p"), w, 16)).Length;
        }
        var cache = new PictureDiskCache(Path.Combine(folder, "cache"), budget: sizes[10] + sizes[11] + sizes[12]);
        foreach (var w in new[] { 10, 11, 12 })
        {
            using var b = Bitmap(w);
            cache.Store(HashOf("p"), b);
            // Files written within moments of each other could share a time, so each gets its own,
            // a minute apart, with 10 the oldest.
            File.SetLastWriteTimeUtc(cache.PathOf(HashOf("p"), w, 16), Long.AddMinutes(w));
        }
        // A second start reads the folder as it is; 10 is used again, so 11 is now the oldest.
        cache = new PictureDiskCache(Path.Combine(folder, "cache"), budget: sizes[10] + sizes[11] + sizes[12]);
        using (cache.TryLoad(HashOf("p"), 10, 16)) { }
        using (var b = Bitmap(13)) cache.Store(HashOf("p"), b);

        // Width 12 is left unchecked: if the file for 13 is larger than the one for 11, dropping
        // 11 alone does not make enough room and 12 has to go as well.
        Assert.True(cache.Has(HashOf("p"), 10, 16));
        Assert.False(cache.Has(HashOf("p"), 11, 16));
        Assert.True(cache.Has(HashOf("p"), 13, 16));
        Assert.InRange(cache.Total, 1, sizes[10] + sizes[11] + sizes[12]);
        Assert.Equal(cache.Total, Directory.GetFiles(Path.Combine(folder, "cache")).Sum(f => new FileInfo(f).Length));
    }

    [Fact]
    public void Pruning_drops_the_files_of_pictures_the_content_no_longer_has_and_stale_temporary_files()
    {
        var cache = new PictureDiskCache(folder);
        foreach (var name in new[] { "kept", "gone" })
        {
            using var b = Bitmap(10);
            cache.Store(HashOf(name), b);
        }
        var stale = Path.Combine(folder, "x.png.7.tmp");
        File.WriteAllText(stale, "half a picture");
        File.SetLastWriteTimeUtc(stale, Long);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not the cache's");

        // The count takes in the picture whose hash is not in the set and the old temporary file.
        // The text file is not the cache's own, so it is neither counted nor deleted.
        Assert.Equal(2, cache.Prune(new HashSet<string> { HashOf("kept") }));

        Assert.True(cache.Has(HashOf("kept"), 10, 16));
        Assert.Equal([Path.GetFileName(cache.PathOf(HashOf("kept"), 10, 16)), "notes.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    // The save comes first: the cache writes nothing on a nearly full disk, and gives its space back.
    [Fact]
    public void The_disk_cache_writes_nothing_on_a_nearly_full_disk_and_drops_only_its_own_files()
    {
        // The lambda captures the variable, not its value, so the assignment further down changes
        // what the same cache sees. Free space equal to the margin still allows a store; one less
        // does not.
        var free = DiskSpace.Margin;
        var cache = new PictureDiskCache(folder, freeSpace: _ => free);
        using (var b = Bitmap(10)) cache.Store(HashOf("a"), b);
        Assert.True(cache.Has(HashOf("a"), 10, 16));
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not the cache's");

        free = DiskSpace.Margin - 1;
        using (var b = Bitmap(11)) cache.Store(HashOf("a"), b);
        Assert.False(cache.Has(HashOf("a"), 11, 16));

        Assert.True(cache.DropAll() > 0);
        Assert.Equal(["notes.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(0, cache.Total);
    }

    /// <summary>A save file on a disk that is full while the picture cache holds files.</summary>
    private sealed class FullWhileCached(PictureDiskCache cache) : IPreferenceStorage
    {
        public int Saved { get; private set; }

        public IReadOnlyDictionary<string, int> Load() => new Dictionary<string, int>();

        public void Save(IReadOnlyDictionary<string, int> values)
        {
            // Saving fails for as long as the cache holds a single byte, so a save can only get
            // through after the cache has been emptied. Saved counts the saves that did.
            if (cache.Total > 0) throw new IOException("No space left on device", 28);
            Saved++;
        }
    }

    [Fact]
    public void A_save_that_fails_for_space_drops_the_picture_cache_and_is_saved_at_once()
    {
        var cache = new PictureDiskCache(folder);
        using (var b = Bitmap(10)) cache.Store(HashOf("a"), b);
        var disk = new FullWhileCached(cache);
        var log = new MemoryLog();
        var game = TestGames.Boot("""{ "objects": [ { "name": "X" } ] }""", new SpaceForSave(disk, cache, log), log);

        // One changed preference and one step have to cover the whole path: the save fails, the
        // cache is dropped, the save is tried again and succeeds. Hence one save, no failing state
        // left over, an empty folder and a single log line.
        game.Prefs.SetInt("KEY_DATE2", 1);
        game.Step();

        Assert.Equal(1, disk.Saved);
        Assert.False(game.Prefs.SaveFailing);
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Contains("dropped", Assert.Single(log.Lines));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
