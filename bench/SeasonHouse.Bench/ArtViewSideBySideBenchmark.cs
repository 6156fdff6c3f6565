using SeasonHouse.Desktop.Window;

namespace SeasonHouse.Bench;

/// <summary>The views at the size the view band draws them in a 1920 × 1080 window side by side.</summary>
public sealed class ArtViewSideBySide1080Benchmark() : ArtViewRasteriseBenchmark("Art view rasterise, side by side at 1920 x 1080", ViewSize.In(1920, 1080).W, ViewSize.In(1920, 1080).H);

/// <summary>The same in a 2560 × 1440 window.</summary>
public sealed class ArtViewSideBySide1440Benchmark() : ArtViewRasteriseBenchmark("Art view rasterise, side by side at 2560 x 1440", ViewSize.In(2560, 1440).W, ViewSize.In(2560, 1440).H);

internal static class ViewSize
{
    // The view frame, 700 × 600 canvas pixels, in the view band.
    public static (int W, int H) In(int width, int height)
    {
        var box = Arrangement.Beside(width, height).Bands[0].Box;
        return (box.PixelSize(700), box.PixelSize(600));
    }
}
