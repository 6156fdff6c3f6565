using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// The canvas fitted into a window: scaled by the same factor both ways (never stretched)
/// and centred, with bars where the shapes differ. Maps window pixels to canvas pixels
/// (top-left, y down) and scene rectangles to window pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height), 1e-3f);
        return new Letterbox(scale, (windowWidth - Canvas.Width * scale) / 2, (windowHeight - Canvas.Height * scale) / 2);
    }

    /// <summary>The canvas pixel under a window point, or null over the bars.</summary>
    public Vector2? ToCanvas(Vector2 window)
    {
        var x = (window.X - OffsetX) / Scale;
        var y = (window.Y - OffsetY) / Scale;
        return x is >= 0 and < Canvas.Width && y is >= 0 and < Canvas.Height ? new Vector2(x, y) : null;
    }

    /// <summary>A scene rectangle (canvas centre origin, y up) in window pixels, snapped to whole
    /// pixels; the size depends only on the rectangle's size, so a moving picture keeps its texture.</summary>
    public PixelRect ToWindow(Rect r)
    {
        var topLeft = Canvas.ToScreen(new Vector2(r.Left, r.Top));
        return new PixelRect(
            (int)MathF.Round(OffsetX + topLeft.X * Scale),
            (int)MathF.Round(OffsetY + topLeft.Y * Scale),
            PixelSize(r.Width),
            PixelSize(r.Height));
    }

    /// <summary>A clipping rectangle in window pixels: every pixel whose centre lies inside.</summary>
    public PixelRect ClipToWindow(Rect r)
    {
        var topLeft = Canvas.ToScreen(new Vector2(r.Left, r.Top));
        var bottomRight = Canvas.ToScreen(new Vector2(r.Right, r.Bottom));
        var x0 = (int)MathF.Round(OffsetX + topLeft.X * Scale);
        var y0 = (int)MathF.Round(OffsetY + topLeft.Y * Scale);
        var x1 = (int)MathF.Round(OffsetX + bottomRight.X * Scale);
        var y1 = (int)MathF.Round(OffsetY + bottomRight.Y * Scale);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public int PixelSize(float canvasLength) => Math.Max(1, (int)MathF.Round(canvasLength * Scale));
}
