using SeasonHouse.Desktop.Drawing;

namespace SeasonHouse.Bench;

/// <summary>The same rasterising for a picture of one flat rectangle: the fixed cost of a
/// bitmap of that size, to read the views' figure against.</summary>
public sealed class ArtBaselineRasteriseBenchmark : IBenchmark
{
    private static readonly byte[] Flat =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 700 600"><rect width="700" height="600" fill="#efe1c4"/></svg>"""u8.ToArray();

    public string Name => "Art baseline rasterise (one rectangle)";

    public void Setup() { }

    public void Run()
    {
        using var bitmap = SvgRasteriser.Rasterise(Flat, ArtViewRasteriseBenchmark.Width, ArtViewRasteriseBenchmark.Height);
    }
}
