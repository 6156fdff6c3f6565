using SeasonHouse.Desktop.Drawing;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// The arrow bar right of Back is where the caption line shows (canvas x 196–704, the bar's own
/// x 186–694). With no line on show it must be plain wood: a mark drawn there reads as a stray
/// dot at the bar's right end.
/// </summary>
public class ArrowBarTests
{
    [Fact]
    public void The_bar_is_plain_where_the_caption_line_shows()
    {
        var source = new PictureSources(HouseRig.Content).Get("art/ui/arrowbar.svg")!;
        using var bar = SvgRasteriser.Rasterise(source.Bytes, 700, 80)!;

        var plain = bar.GetPixel(400, 40);
        var marked = Enumerable.Range(186, 694 - 186).Where(x => Distance(bar.GetPixel(x, 40), plain) > 8).ToList();

        Assert.Empty(marked);
    }

    private static int Distance(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
