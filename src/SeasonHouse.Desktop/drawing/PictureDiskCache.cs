using System.Security.Cryptography;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Rasterised pictures kept as PNG files under the cache folder, named by a hash of the SVG's
/// content, the fonts it is drawn with and the pixel size, so an edited picture or a changed font is
/// never served stale and a second start skips the rasterising. A file that cannot be decoded is deleted and made again.
/// </summary>
public sealed class PictureDiskCache
{
    private readonly string folder;

    public PictureDiskCache(string folder) => this.folder = folder;

    public static string Hash(byte[] svg)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(ShippedFonts.Current.Digest);
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }

    public string PathOf(string hash, int width, int height) => Path.Combine(folder, $"{hash}-{width}x{height}.png");

    public bool Has(string hash, int width, int height) => File.Exists(PathOf(hash, width, height));

    public SKBitmap? TryLoad(string hash, int width, int height)
    {
        var path = PathOf(hash, width, height);
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width != width || codec.Info.Height != height)
            {
                if (File.Exists(path)) File.Delete(path);
                return null;
            }
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput) return bitmap;
            bitmap.Dispose();
            File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a reader never sees half a PNG.</summary>
    public void Store(string hash, SKBitmap bitmap)
    {
        var path = PathOf(hash, bitmap.Width, bitmap.Height);
        var temp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(temp))
            {
                data.SaveTo(file);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs time on the next start.
            try { File.Delete(temp); } catch (IOException) { }
        }
    }
}
