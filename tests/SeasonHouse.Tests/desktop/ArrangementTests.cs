using System.Numerics;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Player;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Desktop;

public class ArrangementTests
{
    // The view frame, canvas x 10–710, y 120–720.
    private static readonly Rect ViewFrame = Rect.FromCentre(new Vector2(0, 220), new Vector2(700, 600));

    [Theory]
    [InlineData(1920, 1080, LayoutChoice.Automatic, true, true)]
    [InlineData(1080, 1920, LayoutChoice.Automatic, true, false)]
    [InlineData(1000, 1000, LayoutChoice.Automatic, true, false)] // not wider than tall
    [InlineData(1920, 1080, LayoutChoice.Portrait, true, false)]
    [InlineData(540, 960, LayoutChoice.Landscape, true, true)]
    [InlineData(1920, 1080, LayoutChoice.Landscape, false, false)] // a scene that fills the canvas
    public void The_choice_the_window_and_the_scene_decide_the_arrangement(int w, int h, LayoutChoice layout, bool banded, bool beside)
    {
        var a = Arrangement.For(w, h, layout, banded);
        Assert.Equal(beside, a.SideBySide);
        Assert.Equal(beside ? 3 : 1, a.Bands.Count);
        Assert.Equal(beside, !a.Gap.IsEmpty);
    }

    [Fact]
    public void At_1920_by_1080_the_view_fills_the_height_and_is_drawn_at_least_two_and_a_half_times_as_wide_as_letterboxed()
    {
        var a = Arrangement.Beside(1920, 1080);
        var view = a.Bands[0];
        Assert.Equal(new PixelRect(0, 0, 1260, 1080), view.Window);
        var frame = view.Box.ToWindow(ViewFrame).Width;
        // Letterboxed in the 607 × 810 window that the game used to open on this screen: 443 pixels.
        Assert.Equal(443, Letterbox.For(607, 810).ToWindow(ViewFrame).Width);
        Assert.InRange(frame, 2.5 * 443, 1920);
        // The column: the banner level with the view's top, the controls ending at its bottom, one scale.
        var (banner, controls) = (a.Bands[1].Window, a.Bands[2].Window);
        Assert.Equal((1260, 0, 660), (banner.X, banner.Y, banner.Width));
        Assert.Equal((1260, 1080, 660), (controls.X, controls.Y + controls.Height, controls.Width));
        Assert.Equal(a.Bands[1].Box.Scale, a.Bands[2].Box.Scale);
        // Between them the gap, drawn as the frame with the seasons in it.
        Assert.Equal(new PixelRect(1260, 101, 660, 466), a.Gap);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(1000, 900)] // squarish: the column keeps its share of the width
    [InlineData(3440, 1080)] // very wide: the column is as tall as the window allows, the whole centred
    [InlineData(600, 1000)] // landscape chosen in a portrait window
    [InlineData(271, 480)]
    public void Bands_lie_inside_the_window_apart_from_each_other_and_keep_their_shape(int w, int h)
    {
        var a = Arrangement.Beside(w, h);
        var windows = a.Bands.Select(b => b.Window).ToList();
        foreach (var r in windows)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= w && r.Y + r.Height <= h, $"{r} leaves the {w} × {h} window");
        }
        for (var i = 0; i < windows.Count; i++)
        {
            for (var j = i + 1; j < windows.Count; j++) Assert.False(Overlap(windows[i], windows[j]), $"{windows[i]} overlaps {windows[j]}");
        }
        foreach (var b in a.Bands)
        {
            Assert.InRange(b.Window.Width - b.Area.Width * b.Box.Scale, -1, 1);
            Assert.InRange(b.Window.Height - b.Area.Height * b.Box.Scale, -1, 1);
        }
        var columnWidth = a.Bands[1].Window.Width;
        Assert.InRange(columnWidth, 0.29 * w, w);
    }

    // Every window pixel shows at most one canvas point, and clicking it reaches that point.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1000, 900, false)]
    [InlineData(3440, 1080, false)]
    [InlineData(540, 960, true)]
    [InlineData(1280, 1024, true)]
    public void A_window_pixel_and_the_canvas_point_it_shows_map_into_each_other(int w, int h, bool portrait)
    {
        var a = portrait ? Arrangement.Portrait(w, h) : Arrangement.Beside(w, h);
        var hits = 0;
        for (var y = 0; y < h; y += 7)
        {
            for (var x = 0; x < w; x += 7)
            {
                if (a.ToCanvas(new Vector2(x, y)) is not { } c) continue;
                hits++;
                Assert.True(c.X is >= 0 and < Canvas.Width && c.Y is >= 0 and < Canvas.Height, $"({x}, {y}) → {c}");
                var back = a.ToWindow(c);
                Assert.NotNull(back);
                Assert.Equal(new Vector2(x, y), back.Value, new VectorWithin(0.01f));
            }
        }
        Assert.True(hits > 0);
    }

    // Window points on the first and last pixel of a band, and just beyond, at 1920 × 1080
    // (view 0–1260 × 0–1080, banner 1260–1920 × 0–101, controls 1260–1920 × 567–1080).
    [Theory]
    [InlineData(0, 0, 10, 120)] // the view band's top-left pixel
    [InlineData(1259, 1079, 709.4f, 719.4f)] // its last pixel stays inside
    [InlineData(1260, 0, 0, 0)] // the banner's first pixel
    [InlineData(1919, 100, 719, 109)]
    [InlineData(1300, 101, float.NaN, 0)] // the gap under the banner
    [InlineData(1600, 400, float.NaN, 0)]
    [InlineData(1300, 566, float.NaN, 0)] // the gap's last row
    [InlineData(1260, 567, 0, 720)] // the controls' first pixel
    [InlineData(1919, 1079, 719, 1279)]
    [InlineData(1920, 500, float.NaN, 0)] // beyond the window
    [InlineData(-1, 500, float.NaN, 0)]
    public void Points_on_band_edges_reach_the_edge_of_the_canvas_they_show_and_gaps_reach_nothing(float wx, float wy, float cx, float cy)
    {
        var c = Arrangement.Beside(1920, 1080).ToCanvas(new Vector2(wx, wy));
        if (float.IsNaN(cx))
        {
            Assert.Null(c);
            return;
        }
        Assert.NotNull(c);
        Assert.Equal(cx, c.Value.X, 1.1f);
        Assert.Equal(cy, c.Value.Y, 1.1f);
    }

    [Fact]
    public void A_picture_is_sized_for_every_band_that_shows_its_rows()
    {
        var a = Arrangement.Beside(1920, 1080);
        var view = a.Bands[0];
        Assert.Equal([view], a.BandsOver(ViewFrame));
        Assert.Equal(a.Bands.Skip(1), a.BandsOver(Canvas.Bounds)); // the backdrop, hidden behind the view frame
        Assert.Equal((true, false, true), (view.Shows(ViewFrame), view.Shows(Canvas.Bounds), a.Bands[2].Shows(Canvas.Bounds)));
        // The Back bar slid out to the left still belongs to the controls; a slot off the canvas's
        // bottom to the nearest band.
        Assert.Equal([a.Bands[2]], a.BandsOver(Rect.FromCentre(new Vector2(-3500, -120), new Vector2(700, 80))));
        Assert.Equal([a.Bands[2]], a.BandsOver(Rect.FromCentre(new Vector2(0, -900), new Vector2(64, 64))));
        var portrait = Arrangement.Portrait(1920, 1080);
        Assert.Equal(portrait.Bands, portrait.BandsOver(ViewFrame));
    }

    [Theory]
    [InlineData(1920, 1080, 1536, 864)] // landscape screen: landscape window, 80 % each way
    [InlineData(2560, 1440, 2048, 1152)]
    [InlineData(1080, 1920, 810, 1440)] // portrait screen: 9:16 at three quarters of the height
    public void The_first_window_takes_the_shape_of_the_screen(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), GameWindow.FirstSize(screenW, screenH));
    }

    private static bool Overlap(PixelRect p, PixelRect q) =>
        p.X < q.X + q.Width && q.X < p.X + p.Width && p.Y < q.Y + q.Height && q.Y < p.Y + p.Height;

    private sealed class VectorWithin(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
