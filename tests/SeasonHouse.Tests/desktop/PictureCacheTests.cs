using SeasonHouse.Desktop.Drawing;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

public sealed class PictureCacheTests : IDisposable
{
    private const string Red = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><rect width="10" height="10" fill="#ff0000"/><rect x="10" width="10" height="10" fill="#0000ff" opacity="0.5"/></svg>""";

    private readonly string folder = Directory.CreateTempSubdirectory("season-pictures-").FullName;

    [Fact]
    public void Least_recently_used_entries_go_first_but_never_those_on_screen_now()
    {
        var evicted = new List<string>();
        var lru = new LruBudget<string>(30, evicted.Add);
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
        lru.Add("e", "e", 25); // everything else is on screen this frame: kept over budget
        Assert.Equal(["b"], evicted);
        lru.NextFrame();
        lru.Add("f", "f", 1);
        Assert.Equal(["b", "c", "a", "d"], evicted);
        Assert.Equal(26, lru.Total);
    }

    [Fact]
    public void A_picture_is_rasterised_at_the_asked_size_stretched_to_fill_it()
    {
        using var bitmap = SvgRasteriser.Rasterise(System.Text.Encoding.UTF8.GetBytes(Red), 40, 8)!;
        Assert.Equal((40, 8), (bitmap.Width, bitmap.Height));
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(10, 4));
        var blue = bitmap.GetPixel(30, 4);
        Assert.InRange(blue.Alpha, 120, 135);
        Assert.Null(SvgRasteriser.Rasterise("<svg"u8.ToArray(), 10, 10));
    }

    [Fact]
    public void The_disk_cache_serves_a_picture_only_for_the_same_content_and_size()
    {
        var cache = new PictureDiskCache(folder);
        var svg = System.Text.Encoding.UTF8.GetBytes(Red);
        var hash = PictureDiskCache.Hash(svg);
        using (var bitmap = SvgRasteriser.Rasterise(svg, 40, 8)!) cache.Store(hash, bitmap);
        using (var back = cache.TryLoad(hash, 40, 8)!) Assert.Equal(new SKColor(255, 0, 0, 255), back.GetPixel(10, 4));
        Assert.Null(cache.TryLoad(hash, 41, 8));
        Assert.Null(cache.TryLoad(PictureDiskCache.Hash(System.Text.Encoding.UTF8.GetBytes(Red.Replace("ff0000", "00ff00"))), 40, 8));
    }

    [Fact]
    public void A_damaged_cache_file_is_deleted_and_missed()
    {
        var cache = new PictureDiskCache(folder);
        var path = cache.PathOf("abc", 4, 4);
        File.WriteAllText(path, "not a png");
        Assert.Null(cache.TryLoad("abc", 4, 4));
        Assert.False(File.Exists(path));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
