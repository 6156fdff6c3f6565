using SeasonHouse.Desktop.Drawing;
using SkiaSharp;

namespace SeasonHouse.Packaging.Icons;

/// <summary>The icon's picture as PNG files of any square size, each drawn from the SVG at that size.</summary>
public sealed class IconImages
{
    private readonly byte[] svg;

    private IconImages(byte[] svg) => this.svg = svg;

    /// <summary>Null when the SVG cannot be drawn.</summary>
    public static IconImages? From(byte[] svg)
    {
        using var probe = SvgRasteriser.Rasterise(svg, 16, 16, SKAlphaType.Unpremul);
        return probe == null ? null : new IconImages(svg);
    }

    public byte[] Png(int size)
    {
        using var bitmap = SvgRasteriser.Rasterise(svg, size, size, SKAlphaType.Unpremul)!;
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
