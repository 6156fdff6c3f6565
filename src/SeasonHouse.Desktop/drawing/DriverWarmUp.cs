using SDL;
using SeasonHouse.Desktop.Window;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// A software OpenGL driver compiles its pixel code on each way of drawing's first use (tens of ms):
/// once, while the loading screen stands still, every way the renderer draws is used on a few pixels
/// of sides that are no powers of two. Call between BeginFrame and the frame's own drawing.
/// </summary>
public static class DriverWarmUp
{
    private const int Side = 9;

    public static void Run()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 3, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.White);
        using var point = Gpu.Upload(bitmap, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        using var smooth = Gpu.Upload(bitmap, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        using var target = Gpu.Target(Side, Side);

        Render.Into(target);
        Render.ClearBlack();
        Draw(point, smooth);
        Render.Into(null);
        Draw(point, smooth);
        Render.Texture(target, null, Render.Rect(0, 0, Side, Side), Render.White);
    }

    private static void Draw(Texture point, Texture smooth)
    {
        var tint = new Tint(128, 128, 128, 128);
        var all = Render.Rect(0, 0, Side, Side);
        Render.Clip(new PixelRect(0, 0, Side, Side));
        Render.Texture(point, null, all, tint);
        Render.Texture(smooth, null, all, tint);
        Render.Texture(smooth, null, all, tint, SDL_FlipMode.SDL_FLIP_HORIZONTAL);
        Render.Fill(all, tint);
        Render.Outline(all, 2f, tint);
        Render.Clip(null);
    }
}
