using SkiaSharp;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>Writes the frame being drawn (before it is shown) as a PNG.</summary>
public static unsafe class Screenshot
{
    public static bool Capture(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var read = SDL_RenderReadPixels(Gpu.Renderer, null);
        if (read == null) return false;
        var rgba = SDL_ConvertSurface(read, SDL_PIXELFORMAT_RGBA32);
        SDL_DestroySurface(read);
        if (rgba == null) return false;
        try
        {
            // The window is opaque: every pixel keeps its colour whatever alpha the renderer left.
            var info = new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var image = SKImage.FromPixelCopy(info, rgba->pixels, rgba->pitch);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(full);
            png.SaveTo(file);
            return true;
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }
}
