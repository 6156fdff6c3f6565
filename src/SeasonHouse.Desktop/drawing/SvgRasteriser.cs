using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>Turns SVG text into pixels of an exact size (the picture is stretched to fill it,
/// as the scene's rectangle asks). Safe to use from any thread. A picture is drawn from its
/// own bytes only: <see cref="PictureSources"/> refuses one that reaches outside itself or costs
/// too much as it reads it (once, not again at every size drawn here), and the SVG library is
/// in any case given no way to fetch anything — no files, no network, no DTD, no scripts.</summary>
public static class SvgRasteriser
{
    private static readonly Lazy<IList<ITypefaceProvider>?> Typefaces = new(() => ShippedFonts.Current.Shipped ? [ShippedFonts.Current] : null);

    private static readonly SvgParameters OwnBytesOnly = new(null, null, null, new SvgDocumentLoadOptions
    {
        ProcessingMode = SvgProcessingMode.SecureStatic,
        ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
    });

    static SvgRasteriser()
    {
        // References between documents go through these library-wide switches, which the load options above do not reach.
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        SvgDocument.DisableDtdProcessing = true;
    }

    /// <summary>Loads the SVG library on another thread while the window opens (it takes a few
    /// hundred milliseconds cold, and a first start needs it for the very first picture).</summary>
    public static Task Preload() =>
        Task.Run(() => Rasterise("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect width="1" height="1"/></svg>"""u8.ToArray(), 1, 1)?.Dispose());

    /// <summary>Premultiplied RGBA pixels, or null if the SVG cannot be read.</summary>
    public static SKBitmap? Rasterise(byte[] svg, int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        using var document = new SKSvg();
        document.Settings.EnableJavaScript = false;
        document.Settings.EnableExternalJavaScript = false;
        if (Typefaces.Value is { } typefaces) document.Settings.TypefaceProviders = typefaces;
        using var stream = new MemoryStream(svg, writable: false);
        SKPicture? picture;
        try
        {
            picture = document.Load(stream, OwnBytesOnly);
        }
        catch (Exception e) when (e is System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
        if (picture == null) return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The picture at a small size, blurred by <paramref name="sigma"/> of its pixels (the edges
    /// clamped), or null if the SVG cannot be read.</summary>
    public static SKBitmap? RasteriseBlurred(byte[] svg, int width, int height, float sigma)
    {
        using var sharp = Rasterise(svg, width, height);
        if (sharp == null) return null;
        var blurred = new SKBitmap(sharp.Info);
        using var canvas = new SKCanvas(blurred);
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp) };
        canvas.Clear(SKColors.Transparent);
        using var image = SKImage.FromBitmap(sharp);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, blur);
        canvas.Flush();
        return blurred;
    }
}
