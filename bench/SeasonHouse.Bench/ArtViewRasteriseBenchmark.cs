using SeasonHouse.Desktop.Drawing;

namespace SeasonHouse.Bench;

/// <summary>Rasterising a view as the desktop host does on a view change: each run draws the
/// next of the 115 view pictures at the view frame's size in the default 540 × 960 window
/// (525 × 450 pixels), so the median is taken over the whole house.</summary>
public class ArtViewRasteriseBenchmark : IBenchmark
{
    public const int Width = 525;
    public const int Height = 450;
    private readonly int width;
    private readonly int height;
    private byte[][] views = [];
    private int next;

    public ArtViewRasteriseBenchmark() : this("Art view rasterise", Width, Height) { }

    protected ArtViewRasteriseBenchmark(string name, int width, int height)
    {
        this.width = width;
        this.height = height;
        Name = $"{name} ({width} x {height})";
    }

    public string Name { get; }

    public void Setup() =>
        views = Directory.GetFiles(Path.Combine(ArtContent.Folder, "views"), "*.svg").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();

    public void Run()
    {
        using var bitmap = SvgRasteriser.Rasterise(views[next], width, height);
        next = (next + 1) % views.Length;
    }
}
