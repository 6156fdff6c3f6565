using System.Numerics;
using SeasonHouse.Player;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Window;

/// <summary>
/// Where the canvas goes in the window: portrait, letterboxed; or side by side, the view frame on the
/// left and the banner and controls in a column on the right (architecture.md, "In the window"). A
/// window point and the canvas point it shows map into each other; the <see cref="Gap"/> reaches nothing.
/// </summary>
public sealed class Arrangement
{
    public const float ViewLeft = 10;
    public const float ViewRight = 710;
    public const float ViewTop = 120;
    public const float ViewBottom = 720;
    public const float BannerBottom = 110;
    public const float ControlsTop = ViewBottom;

    // The column keeps at least this share of the width, so that a squarish window keeps usable controls.
    private const float MinColumnShare = 0.3f;

    private Arrangement(int width, int height, bool sideBySide, Band[] bands, PixelRect gap = default)
    {
        Width = width;
        Height = height;
        SideBySide = sideBySide;
        Bands = bands;
        Gap = gap;
    }

    public int Width { get; }
    public int Height { get; }
    public bool SideBySide { get; }

    /// <summary>In drawing order; the first band that holds a canvas point is where it is shown.</summary>
    public IReadOnlyList<Band> Bands { get; }

    /// <summary>The window pixels of the column between the banner and the controls (empty in portrait).</summary>
    public PixelRect Gap { get; }

    /// <summary>The view beside the controls when the layout asks for it, or by automatic choice in a window wider than tall,
    /// and only for a scene laid out in bands (<paramref name="banded"/>); otherwise the portrait canvas.</summary>
    public static Arrangement For(int width, int height, LayoutChoice layout, bool banded)
    {
        var landscape = layout == LayoutChoice.Landscape || (layout == LayoutChoice.Automatic && width > height);
        return banded && landscape ? Beside(width, height) : Portrait(width, height);
    }

    public static Arrangement Portrait(int width, int height) =>
        new(width, height, false, [new Band(Canvas.Bounds, Letterbox.For(width, height))]);

    public static Arrangement Beside(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        const float viewHeight = ViewBottom - ViewTop;
        const float columnHeight = BannerBottom + (Canvas.Height - ControlsTop);
        const float viewWidth = ViewRight - ViewLeft;
        var view = MathF.Min(height / viewHeight, (1 - MinColumnShare) * width / viewWidth);
        var column = MathF.Min((width - viewWidth * view) / Canvas.Width, height / columnHeight);
        var left = MathF.Round((width - viewWidth * view - Canvas.Width * column) / 2);
        var top = MathF.Round((height - viewHeight * view) / 2);
        var viewBand = Place(Area(ViewLeft, ViewTop, ViewRight, ViewBottom), view, left, top) with { Framed = true };
        var columnLeft = viewBand.Window.X + viewBand.Window.Width;
        var bottom = viewBand.Window.Y + viewBand.Window.Height;
        var banner = Place(Area(0, 0, Canvas.Width, BannerBottom), column, columnLeft, top);
        var controls = Place(Area(0, ControlsTop, Canvas.Width, Canvas.Height), column, columnLeft, bottom - MathF.Round((Canvas.Height - ControlsTop) * column));
        var (above, below) = (banner.Window, controls.Window);
        var gap = new PixelRect(above.X, above.Y + above.Height, above.Width, below.Y - above.Y - above.Height);
        return new Arrangement(width, height, true, [viewBand, banner, controls], gap);
    }

    /// <summary>True when this arrangement places every band where <paramref name="other"/> does
    /// (the bands follow from the window's size and whether they stand side by side).</summary>
    public bool SamePlaces(Arrangement other) =>
        Width == other.Width && Height == other.Height && SideBySide == other.SideBySide;

    /// <summary>The canvas pixel (top-left, y down) under a window point, or null over bars and gaps.</summary>
    public Vector2? ToCanvas(Vector2 window)
    {
        foreach (var b in Bands)
        {
            if (b.ToCanvas(window) is { } p) return p;
        }
        return null;
    }

    /// <summary>Where a canvas pixel is drawn in the window, or null when no band shows it.</summary>
    public Vector2? ToWindow(Vector2 canvasPixel)
    {
        foreach (var b in Bands)
        {
            if (b.ToWindow(canvasPixel) is { } p) return p;
        }
        return null;
    }

    /// <summary>The bands a scene rectangle is drawn in, judged by its rows alone (an object slid out sideways
    /// comes back in the band of its rows); the nearest band when none holds them.</summary>
    public IEnumerable<Band> BandsOver(Rect r)
    {
        var any = false;
        foreach (var b in Bands)
        {
            if (MathF.Min(r.Top, b.Area.Top) <= MathF.Max(r.Bottom, b.Area.Bottom) || (b.Framed && Band.CoversCanvas(r))) continue;
            any = true;
            yield return b;
        }
        if (!any) yield return Bands.MinBy(b => MathF.Abs(b.Area.Centre.Y - r.Centre.Y));
    }

    // Canvas pixels (top-left, y down) as a scene rectangle.
    private static Rect Area(float left, float top, float right, float bottom) =>
        new(left - Canvas.Width / 2, Canvas.Height / 2 - bottom, right - Canvas.Width / 2, Canvas.Height / 2 - top);

    // A band whose area's top-left corner lands on a whole window pixel.
    private static Band Place(Rect area, float scale, float x, float y)
    {
        scale = MathF.Max(scale, 1e-3f);
        var topLeft = Canvas.ToScreen(new Vector2(area.Left, area.Top));
        return new Band(area, new Letterbox(scale, x - topLeft.X * scale, y - topLeft.Y * scale));
    }
}
