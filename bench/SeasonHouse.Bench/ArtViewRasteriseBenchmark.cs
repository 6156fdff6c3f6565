using SeasonHouse.Desktop.Drawing;

namespace SeasonHouse.Bench;

/// <summary>Rasterising a view as the desktop host does on a view change: each run draws the
/// next of the 115 view pictures at the view frame's size in the default 540 × 960 window
/// (525 × 450 pixels), so the median is taken over the whole house.</summary>
public sealed class ArtViewRasteriseBenchmark : IBenchmark
{
    public const int Width = 525;
    public const int Height = 450;
    private byte[][] views = [];
    private int next;

    public string Name => "Art view rasterise (525 x 450)";

    public void Setup() =>
        views = Directory.GetFiles(Path.Combine(ArtContent.Folder, "views"), "*.svg").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();

    public void Run()
    {
        using var bitmap = SvgRasteriser.Rasterise(views[next], Width, Height);
        next = (next + 1) % views.Length;
    }
}
