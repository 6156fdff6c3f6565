using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Help;
using SeasonHouse.Platform;
using SeasonHouse.Tests.House;
using SeasonHouse.Tests.Title;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>Every line of text the scenes write on their labels, and every line of the caption
/// strip, fits the width of its label in the font the window draws it with (labels do not wrap).</summary>
public class LabelFitTests
{
    // The widest of its lines: a label draws each line under the one before.
    private static float Width(string text, float size)
    {
        using var font = new SKFont(ShippedFonts.Current.Sans, size);
        return text.Split('\n').Max(line => font.MeasureText(line));
    }

    private static IEnumerable<string> Overflowing(Game game) =>
        from o in SceneWalk.All(game.Roots)
        let label = o.GetComponent<Label>()
        where label != null && label.Text.Length > 0
        let width = Width(label.Text, label.FontSize)
        where width > o.WorldRect.Width
        select $"{o.Path}: \"{label.Text}\" is {width:0} px wide in a {o.WorldRect.Width:0} px label";

    [Fact]
    public void The_labels_of_the_title_and_of_the_house_fit_their_width()
    {
        var found = Overflowing(TitleRig.Booted().Game).Concat(Overflowing(HouseRig.InGame().Game)).ToList();

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void Every_line_of_the_caption_strip_fits_it()
    {
        var game = HouseRig.InGame().Game;
        var strip = CaptionStrip.Of(game)!;
        var text = strip.CaptionText_Go!;
        var size = text.GetComponent<Label>()!.FontSize;

        var lines = strip.Lines.Select(l => KeyValuePair.Create(l.Key, l.Value.English)).Concat(strip.Empty.SelectMany(v => v.Value.Where(p => p.Line != null).Select(p => KeyValuePair.Create(v.Key, p.Line!))));
        var overflowing = lines.Where(l => Width(l.Value, size) > text.WorldRect.Width).Select(l => $"{l.Key}: \"{l.Value}\"");

        Assert.Empty(overflowing);
    }
}
