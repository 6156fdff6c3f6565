using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Window;

/// <summary>A part of the canvas placed in the window: the scene rectangle <see cref="Area"/>
/// drawn through <see cref="Box"/>, which fills the window pixels <see cref="Window"/>. A
/// <see cref="Framed"/> band shows a clipping frame that its own pictures fill, so what covers
/// the whole canvas (the scene's backdrop) is hidden there and is not drawn: at the view
/// band's scale it would be the largest texture of the frame.</summary>
public readonly record struct Band(Rect Area, Letterbox Box, bool Framed = false)
{
    public PixelRect Window => Box.ClipToWindow(Area);

    /// <summary>Whether something drawn over the scene rectangle <paramref name="shown"/> (its part
    /// inside its clips) is seen in this band. A framed band shows only what lies inside its frame
    /// (or is clipped by it): the edge of something drawn round a control beside the frame (the
    /// focus ring round Back) would otherwise show as a sliver along the band's edge.</summary>
    public bool Shows(Rect shown) => !shown.Intersect(Area).IsEmpty && !(Framed && !Inside(shown, Area));

    private static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Bottom >= outer.Bottom && inner.Right <= outer.Right && inner.Top <= outer.Top;

    public static bool CoversCanvas(Rect r) =>
        r.Left <= Canvas.Bounds.Left && r.Bottom <= Canvas.Bounds.Bottom && r.Right >= Canvas.Bounds.Right && r.Top >= Canvas.Bounds.Top;

    /// <summary>The canvas pixel (top-left, y down) that a window point inside this band shows, or null outside it.</summary>
    public Vector2? ToCanvas(Vector2 window)
    {
        var w = Window;
        if (window.X < w.X || window.X >= w.X + w.Width || window.Y < w.Y || window.Y >= w.Y + w.Height) return null;
        // A point on the band's last pixel row may fall a hair beyond the area: keep it inside.
        var topLeft = Canvas.ToScreen(new Vector2(Area.Left, Area.Top));
        var bottomRight = Canvas.ToScreen(new Vector2(Area.Right, Area.Bottom));
        return new Vector2(
            Math.Clamp((window.X - Box.OffsetX) / Box.Scale, topLeft.X, MathF.BitDecrement(bottomRight.X)),
            Math.Clamp((window.Y - Box.OffsetY) / Box.Scale, topLeft.Y, MathF.BitDecrement(bottomRight.Y)));
    }

    /// <summary>The window point at which a canvas pixel inside <see cref="Area"/> is drawn, or null outside it.</summary>
    public Vector2? ToWindow(Vector2 canvasPixel)
    {
        var p = Canvas.FromScreen(canvasPixel.X, canvasPixel.Y);
        if (p.X < Area.Left || p.X >= Area.Right || p.Y <= Area.Bottom || p.Y > Area.Top) return null;
        return new Vector2(Box.OffsetX + canvasPixel.X * Box.Scale, Box.OffsetY + canvasPixel.Y * Box.Scale);
    }
}
