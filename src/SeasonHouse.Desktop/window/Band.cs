using System.Numerics;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Window;

/// <summary>A part of the canvas placed in the window: the scene rectangle <see cref="Area"/>
/// drawn through <see cref="Box"/>, which fills the window pixels <see cref="Window"/>.</summary>
public readonly record struct Band(Rect Area, Letterbox Box)
{
    public PixelRect Window => Box.ClipToWindow(Area);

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
