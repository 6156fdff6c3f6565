using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SDL;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Pictures as textures of exactly the pixel size they are drawn at, so they stay crisp at any
/// window size. Lookup order: a texture of that size; the disk cache; a texture of the same
/// picture at another size, stretched while the right one is rasterised in the background;
/// and only for a picture never seen before, rasterising it right away. Textures live in a
/// least-recently-used budget and are created and unloaded on the main thread only.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    private readonly PictureSources sources;
    private readonly PictureDiskCache disk;
    private readonly BackgroundRasteriser worker;
    private readonly ILog log;
    private readonly LruBudget<PictureKey, PictureTexture> textures;
    private readonly Dictionary<string, PictureTexture> latest = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> opaque = new(StringComparer.Ordinal);
    // Pictures drawn from a texture of another size since they were last uploaded.
    private readonly HashSet<string> standIns = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> blurred = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(string Id, SKBitmap? Bitmap)> blurredReady = new();
    private readonly long largest;

    // A blurred copy is drawn many times its size, smoothed: a twentieth of the canvas is plenty
    // (65, not 64: a software driver compiles its drawing code again for a side that is a power of two).
    private const int BlurredWidth = 36, BlurredHeight = 65;
    private const float BlurredSigma = 4f;

    /// <summary>A picture of at most this many pixels is made on the main thread (a few
    /// milliseconds) rather than waited for: a piece shown for a moment, a flash-board light lit
    /// for 0.2 s, would otherwise be hidden again before its picture came from the background.</summary>
    public const long OnTheSpot = 320 * 320;

    public PictureTextures(PictureSources sources, PictureDiskCache disk, ILog log, long budgetBytes)
    {
        this.sources = sources;
        this.disk = disk;
        this.log = log;
        worker = new BackgroundRasteriser(sources, disk);
        largest = budgetBytes;
        textures = new LruBudget<PictureKey, PictureTexture>(budgetBytes, Unload);
    }

    private string language = Words.StringTables.English;

    /// <summary>The game's language: a picture is drawn in its version for the language
    /// (<see cref="PictureSources.Localised"/>); every texture and cache entry is of the version
    /// drawn, so the languages never mix. A change re-composes what is on screen.</summary>
    public string Language
    {
        get => language;
        set
        {
            if (value == language) return;
            language = value;
            Generation++;
        }
    }

    /// <summary>The id of the version of <paramref name="id"/> drawn in the game's language.</summary>
    public string Localised(string id) => sources.Localised(id, language);

    /// <summary>The id of the version of <paramref name="id"/> drawn in <paramref name="language"/>.</summary>
    public string Localised(string id, string language) => sources.Localised(id, language);

    public BackgroundRasteriser Worker => worker;

    /// <summary>The bytes of all picture textures held now.</summary>
    public long TextureBytes => textures.Total;

    /// <summary>Starts a drawn frame in a window of this size: the budget follows the window,
    /// <see cref="BudgetFor"/>.</summary>
    public void NextFrame(int windowWidth, int windowHeight)
    {
        textures.Budget = BudgetFor(windowWidth, windowHeight, largest);
        textures.NextFrame();
    }

    /// <summary>A still frame's pictures take about a window's worth of texture bytes, and the
    /// still layers are composed once, so three windows' worth is room enough for a frame and
    /// the views around it: at least 12 MiB, and never more than the budget given.</summary>
    public static long BudgetFor(int windowWidth, int windowHeight, long largest) =>
        Math.Clamp(3L * windowWidth * windowHeight * 4, Math.Min(12L << 20, largest), largest);

    /// <summary>Grows when a picture drawn from a stand-in arrives, or the language changes: a layer
    /// composed before may hold the stand-in. Pictures that nothing stood in for (the next frames of
    /// an animation, a scene's others) arrive without it, so the still layers under them stay.</summary>
    public long Generation { get; private set; }

    /// <summary>The texture to draw <paramref name="picture"/> with at a size (perhaps a stretched
    /// stand-in until the right one arrives); null if the picture cannot be drawn.</summary>
    public Texture? Get(Picture picture, int width, int height)
    {
        var id = Localised(picture.Id);
        var key = new PictureKey(id, width, height);
        if (textures.TryGet(key, out var found)) return found.Texture;
        var source = sources.Get(id);
        if (source == null) return null;
        if (disk.TryLoad(source.Hash, width, height) is { } cached) return Upload(id, key, cached);
        if (latest.TryGetValue(id, out var other) && textures.TryGet(other.Key, out _))
        {
            worker.Request(new RasterJob(id, width, height, Upload: true));
            standIns.Add(id);
            return other.Texture;
        }
        var bitmap = SvgRasteriser.Rasterise(source.Bytes, width, height);
        if (bitmap == null)
        {
            sources.MarkBroken(id);
            return null;
        }
        disk.Store(source.Hash, bitmap);
        return Upload(id, key, bitmap);
    }

    /// <summary>True when <paramref name="picture"/> can be drawn at a size without waiting: its
    /// texture, or a stand-in of another size, is loaded, or it is small enough to be made on the
    /// spot (<see cref="OnTheSpot"/>). Otherwise it is asked of the background (from the disk
    /// cache or rasterised) and arrives through <see cref="TakeArrivals"/>.</summary>
    public bool Ready(Picture picture, int width, int height)
    {
        var id = Localised(picture.Id);
        if (textures.TryGet(new PictureKey(id, width, height), out _)) return true;
        if (latest.TryGetValue(id, out var other) && textures.TryGet(other.Key, out _)) return true;
        if (sources.Get(id) == null || (long)width * height <= OnTheSpot) return true;
        worker.Request(new RasterJob(id, width, height, Upload: true));
        return false;
    }

    /// <summary>A small blurred copy of <paramref name="picture"/>, to be drawn stretched and smoothed
    /// (null until it is made on another thread; its arrival counts in <see cref="TakeArrivals"/>).
    /// It never stands in for the picture itself.</summary>
    public Texture? Blurred(Picture picture)
    {
        var id = Localised(picture.Id);
        if (blurred.TryGetValue(id, out var made)) return made;
        blurred[id] = null;
        if (sources.Get(id) is { } source) Task.Run(() => blurredReady.Enqueue((id, SvgRasteriser.RasteriseBlurred(source.Bytes, BlurredWidth, BlurredHeight, BlurredSigma))));
        return null;
    }

    /// <summary>Whether the picture's pixels were all opaque when it was last loaded (null: never loaded).</summary>
    public bool? Opaque(Picture picture) => opaque.TryGetValue(Localised(picture.Id), out var o) ? o : null;

    /// <summary>Queues pictures for the disk cache (the scene's others, at the size they will be drawn).</summary>
    public void Prefetch(IEnumerable<RasterJob> jobs)
    {
        worker.ClearAhead();
        foreach (var job in jobs)
        {
            var j = job with { Id = Localised(job.Id) };
            if (!textures.TryGet(j.Key, out _)) worker.Request(j);
        }
    }

    /// <summary>Turns finished background pictures into textures; returns how many arrived
    /// (the frame must be drawn again to show them).</summary>
    public int TakeArrivals()
    {
        while (sources.Problems.TryDequeue(out var problem))
        {
            // A picture that cannot be drawn after all leaves the layers it stood in for.
            log.Warn(problem);
            Generation++;
        }
        var arrived = 0;
        while (worker.Ready.TryDequeue(out var r))
        {
            Upload(r.Job.Id, r.Job.Key, r.Bitmap);
            arrived++;
            if (standIns.Remove(r.Job.Id)) Generation++;
        }
        while (blurredReady.TryDequeue(out var b))
        {
            if (b.Bitmap == null) continue;
            blurred[b.Id] = Load(b.Bitmap, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
            arrived++;
            // Layers composed before it left it out.
            Generation++;
        }
        return arrived;
    }

    private Texture Upload(string id, PictureKey key, SKBitmap bitmap)
    {
        opaque[id] = AllOpaque(bitmap);
        var texture = Load(bitmap, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        var entry = new PictureTexture(id, key, texture);
        textures.Add(key, entry, (long)texture.Width * texture.Height * 4);
        latest[id] = entry;
        return texture;
    }

    // Takes the bitmap: it is disposed once on the GPU.
    private static Texture Load(SKBitmap bitmap, SDL_ScaleMode scale)
    {
        using (bitmap) return Gpu.Upload(bitmap, scale);
    }

    // Rgba8888 read as little-endian words: alpha is the top byte.
    private static bool AllOpaque(SKBitmap bitmap)
    {
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()))
        {
            if (pixel < 0xFF000000u) return false;
        }
        return true;
    }

    private void Unload(PictureTexture t)
    {
        t.Texture.Dispose();
        if (latest.TryGetValue(t.Id, out var l) && l.Key == t.Key) latest.Remove(t.Id);
    }

    /// <summary>Stops the worker and unloads every texture; call before the window closes.</summary>
    public void Dispose()
    {
        worker.Dispose();
        textures.Clear();
        foreach (var t in blurred.Values)
        {
            t?.Dispose();
        }
        blurred.Clear();
    }

    private sealed record PictureTexture(string Id, PictureKey Key, Texture Texture);
}
