/*
 * Checks that GameWindow.RasteriseIcon yields, byte for byte, the picture got by drawing the
 * content folder's icon.svg at 64 × 64.
 */
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Desktop.Window;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

public class WindowIconTests
{
    [Fact]
    public async Task The_window_icon_is_the_drawn_one_of_the_content_folder()
    {
        using var icon = await GameWindow.RasteriseIcon();
        // Unpremultiplied alpha is part of the comparison: premultiplied bytes would differ at
        // half-transparent pixels.
        using var drawn = SvgRasteriser.Rasterise(File.ReadAllBytes(Path.Combine(FixturePaths.RepositoryRoot, "content", "art", "ui", "icon.svg")), 64, 64, SKAlphaType.Unpremul);
        Assert.NotNull(icon);
        Assert.NotNull(drawn);
        Assert.Equal((64, 64), (icon.Width, icon.Height));
        Assert.Equal(drawn.Bytes, icon.Bytes);
    }
}
