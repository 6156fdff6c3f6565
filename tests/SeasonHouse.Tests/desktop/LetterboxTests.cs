using System.Numerics;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Desktop;

public class LetterboxTests
{
    // Window size, a window point, and the canvas pixel it lands on (NaN: on a bar).
    [Theory]
    [InlineData(720, 1280, 0, 0, 0, 0)]
    [InlineData(720, 1280, 719, 1279, 719, 1279)]
    [InlineData(360, 640, 180, 320, 360, 640)] // half size
    [InlineData(1440, 2560, 2, 4, 1, 2)] // double size
    [InlineData(1280, 1024, 640, 512, 360, 640)] // landscape: bars left and right
    [InlineData(1280, 1024, 100, 512, float.NaN, float.NaN)] // on the left bar
    [InlineData(1280, 1024, 352, 0, 0, 0)] // left edge of the canvas: (1280 − 576) / 2
    [InlineData(720, 2000, 360, 300, float.NaN, float.NaN)] // tall: bars above and below
    [InlineData(720, 2000, 0, 360, 0, 0)]
    [InlineData(721, 1280, 1, 0, 0.5f, 0)] // an odd pixel more than the canvas: no stretch
    public void Window_points_map_to_canvas_pixels(int w, int h, float wx, float wy, float cx, float cy)
    {
        var canvas = Letterbox.For(w, h).ToCanvas(new Vector2(wx, wy));
        if (float.IsNaN(cx))
        {
            Assert.Null(canvas);
            return;
        }
        Assert.NotNull(canvas);
        Assert.Equal(cx, canvas.Value.X, 0.6f);
        Assert.Equal(cy, canvas.Value.Y, 0.6f);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 1024)]
    [InlineData(540, 960)]
    [InlineData(1000, 3000)]
    public void The_canvas_keeps_its_shape_and_fills_one_side(int w, int h)
    {
        var box = Letterbox.For(w, h);
        var whole = box.ToWindow(Canvas.Bounds);
        Assert.Equal(9.0 / 16, whole.Width / (double)whole.Height, 2);
        Assert.True(whole.Width == w || whole.Height == h);
        Assert.InRange(whole.X - (w - whole.X - whole.Width), -1, 1); // centred
        Assert.InRange(whole.Y - (h - whole.Y - whole.Height), -1, 1);
    }

    [Fact]
    public void A_scene_rectangle_lands_where_the_canvas_pixels_say()
    {
        // The view frame: canvas pixels x 10–710, y 120–720, at half size in a 360 × 640 window.
        var frame = Rect.FromCentre(new Vector2(0, 220), new Vector2(700, 600));
        Assert.Equal(new PixelRect(5, 60, 350, 300), Letterbox.For(360, 640).ToWindow(frame));
    }
}
