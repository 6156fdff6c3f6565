using System.Security.Cryptography;
using System.Text.RegularExpressions;
using SeasonHouse.Desktop.Saving;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Rasterised pictures as PNG files under the cache folder, named by a hash of the SVG, its fonts
/// and the pixel size, within a budget (least recently used first); the save always wins the disk
/// (<see cref="DiskSpace.Margin"/>, <see cref="DropAll"/>).
/// </summary>
public sealed partial class PictureDiskCache
{
    /// <summary>About eight window sizes of every picture of the game.</summary>
    public const long DefaultBudget = 64L << 20;

    private readonly string folder;
    private readonly long budget;
    private readonly Func<string, long> freeSpace;
    private readonly object gate = new();
    private Dictionary<string, (long Size, DateTime Used)>? index;
    private long total;

    public PictureDiskCache(string folder, long budget = DefaultBudget, Func<string, long>? freeSpace = null)
    {
        this.folder = folder;
        this.budget = budget;
        this.freeSpace = freeSpace ?? DiskSpace.Free;
    }

    [GeneratedRegex("^([0-9a-f]{32})-[0-9]+x[0-9]+\\.png$")]
    private static partial Regex OwnFile();

    public static string Hash(byte[] svg)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(ShippedFonts.Current.Digest);
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }

    public string PathOf(string hash, int width, int height) => Path.Combine(folder, $"{hash}-{width}x{height}.png");

    public bool Has(string hash, int width, int height) => File.Exists(PathOf(hash, width, height));

    /// <summary>The bytes the cache's files take now.</summary>
    public long Total
    {
        get
        {
            lock (gate)
            {
                Index();
                return total;
            }
        }
    }

    public SKBitmap? TryLoad(string hash, int width, int height)
    {
        var path = PathOf(hash, width, height);
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width != width || codec.Info.Height != height)
            {
                Delete(path);
                return null;
            }
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput)
            {
                Touch(path);
                return bitmap;
            }
            bitmap.Dispose();
            Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a reader never sees half a PNG; writes nothing
    /// on a disk that is nearly full.</summary>
    public void Store(string hash, SKBitmap bitmap)
    {
        var path = PathOf(hash, bitmap.Width, bitmap.Height);
        var temp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            if (freeSpace(folder) < DiskSpace.Margin) return;
            Directory.CreateDirectory(folder);
            long size;
            using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(temp))
            {
                data.SaveTo(file);
                size = data.Size;
            }
            File.Move(temp, path, overwrite: true);
            lock (gate)
            {
                var entries = Index();
                var name = Path.GetFileName(path);
                if (entries.Remove(name, out var old)) total -= old.Size;
                entries[name] = (size, DateTime.UtcNow);
                total += size;
                Trim(entries);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs time on the next start.
            try { File.Delete(temp); } catch (IOException) { }
        }
    }

    /// <summary>Deletes the files of pictures whose hash is not in <paramref name="live"/>, and
    /// temporary files a crash left; returns how many files went.</summary>
    public int Prune(IReadOnlySet<string> live)
    {
        var gone = 0;
        lock (gate)
        {
            var entries = Index();
            foreach (var (name, entry) in entries.ToList())
            {
                if (live.Contains(OwnFile().Match(name).Groups[1].Value)) continue;
                if (Delete(Path.Combine(folder, name))) gone++;
                entries.Remove(name);
                total -= entry.Size;
            }
            foreach (var temp in Files("*.tmp"))
            {
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > TimeSpan.FromMinutes(1) && Delete(temp)) gone++;
            }
        }
        return gone;
    }

    /// <summary>Deletes every file of the cache (a save needs the space); returns the bytes freed.</summary>
    public long DropAll()
    {
        lock (gate)
        {
            var freed = 0L;
            foreach (var f in Files("*.png").Concat(Files("*.tmp")))
            {
                var name = Path.GetFileName(f);
                if (!OwnFile().IsMatch(name) && !name.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                long size;
                try
                {
                    size = new FileInfo(f).Length;
                }
                catch (IOException)
                {
                    continue;
                }
                if (Delete(f)) freed += size;
            }
            index = new Dictionary<string, (long, DateTime)>(StringComparer.Ordinal);
            total = 0;
            return freed;
        }
    }

    // The least recently used files go until the cache fits its budget.
    private void Trim(Dictionary<string, (long Size, DateTime Used)> entries)
    {
        if (total <= budget) return;
        foreach (var (name, entry) in entries.OrderBy(e => e.Value.Used).ToList())
        {
            if (total <= budget) break;
            Delete(Path.Combine(folder, name));
            entries.Remove(name);
            total -= entry.Size;
        }
    }

    // The files as the folder holds them, read once; after that kept up to date by this object.
    private Dictionary<string, (long Size, DateTime Used)> Index()
    {
        if (index != null) return index;
        index = new Dictionary<string, (long, DateTime)>(StringComparer.Ordinal);
        total = 0;
        foreach (var f in Files("*.png"))
        {
            var name = Path.GetFileName(f);
            if (!OwnFile().IsMatch(name)) continue;
            try
            {
                var info = new FileInfo(f);
                index[name] = (info.Length, info.LastWriteTimeUtc);
                total += info.Length;
            }
            catch (IOException)
            {
            }
        }
        return index;
    }

    // A file used again counts as new, so that the pictures of the window size in use stay.
    private void Touch(string path)
    {
        var now = DateTime.UtcNow;
        try
        {
            File.SetLastWriteTimeUtc(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        lock (gate)
        {
            var name = Path.GetFileName(path);
            if (index != null && index.TryGetValue(name, out var entry)) index[name] = (entry.Size, now);
        }
    }

    private IEnumerable<string> Files(string pattern)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static bool Delete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
