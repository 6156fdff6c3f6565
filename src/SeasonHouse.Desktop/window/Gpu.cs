using SDL;
using SeasonHouse.Desktop.Drawing;
using SkiaSharp;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Window;

/// <summary>The window's renderer (there is one window), and the textures made on it: premultiplied,
/// blended as premultiplied, and sampled as asked. Main thread only.</summary>
public static unsafe class Gpu
{
    public static SDL_Renderer* Renderer { get; set; }

    /// <summary>A texture of the bitmap's premultiplied RGBA pixels.</summary>
    public static Texture Upload(SKBitmap bitmap, SDL_ScaleMode scale)
    {
        var t = SDL_CreateTexture(Renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
        if (t == null) throw new InvalidOperationException($"a {bitmap.Width} × {bitmap.Height} texture cannot be made ({SDL_GetError()})");
        SDL_UpdateTexture(t, null, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(t, scale);
        return new Texture(t, bitmap.Width, bitmap.Height);
    }

    /// <summary>A texture to draw into, point sampled and copied unblended (it is opaque).</summary>
    public static Texture Target(int width, int height)
    {
        var t = SDL_CreateTexture(Renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
        if (t == null) throw new InvalidOperationException($"a {width} × {height} render target cannot be made ({SDL_GetError()})");
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetTextureScaleMode(t, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return new Texture(t, width, height);
    }
}
