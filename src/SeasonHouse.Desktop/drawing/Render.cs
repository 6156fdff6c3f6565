using SDL;
using SeasonHouse.Desktop.Window;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>The few ways the game draws, on the window's renderer: premultiplied textures
/// modulated by a premultiplied tint, filled rectangles blended the same way, a clip, and the
/// target drawn into. Main thread only.</summary>
public static unsafe class Render
{
    public static readonly Tint White = new(255, 255, 255, 255);

    /// <summary>Draws into <paramref name="target"/> from now on (null: the window).</summary>
    public static void Into(Texture? target) => SDL_SetRenderTarget(Gpu.Renderer, target == null ? null : target.Handle);

    public static void ClearBlack()
    {
        SDL_SetRenderDrawColor(Gpu.Renderer, 0, 0, 0, 255);
        SDL_RenderClear(Gpu.Renderer);
    }

    /// <summary>Only the rectangle is drawn from now on (null: everything).</summary>
    public static void Clip(PixelRect? clip)
    {
        if (clip is not { } c)
        {
            SDL_SetRenderClipRect(Gpu.Renderer, null);
            return;
        }
        var r = new SDL_Rect { x = c.X, y = c.Y, w = c.Width, h = c.Height };
        SDL_SetRenderClipRect(Gpu.Renderer, &r);
    }

    /// <summary>Draws the texels of <paramref name="source"/> (null: all) over <paramref name="to"/>,
    /// mirrored as asked.</summary>
    public static void Texture(Texture t, SDL_FRect? source, SDL_FRect to, Tint tint, SDL_FlipMode flip = SDL_FlipMode.SDL_FLIP_NONE)
    {
        SDL_SetTextureColorMod(t.Handle, tint.R, tint.G, tint.B);
        SDL_SetTextureAlphaMod(t.Handle, tint.A);
        var src = source.GetValueOrDefault();
        var srcPointer = source.HasValue ? &src : null;
        if (flip == SDL_FlipMode.SDL_FLIP_NONE) SDL_RenderTexture(Gpu.Renderer, t.Handle, srcPointer, &to);
        else SDL_RenderTextureRotated(Gpu.Renderer, t.Handle, srcPointer, &to, 0, null, flip);
    }

    /// <summary>Draws a whole texture at its own size.</summary>
    public static void Texture(Texture t, int x, int y, Tint tint) => Texture(t, null, Rect(x, y, t.Width, t.Height), tint);

    public static void Fill(SDL_FRect rect, Tint tint)
    {
        SDL_SetRenderDrawBlendMode(Gpu.Renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetRenderDrawColor(Gpu.Renderer, tint.R, tint.G, tint.B, tint.A);
        SDL_RenderFillRect(Gpu.Renderer, &rect);
    }

    /// <summary>A frame of <paramref name="thickness"/> inside the rectangle, each pixel drawn once.</summary>
    public static void Outline(SDL_FRect r, float thickness, Tint tint)
    {
        var t = MathF.Min(thickness, MathF.Min(r.w, r.h) / 2);
        Fill(Rect(r.x, r.y, r.w, t), tint);
        Fill(Rect(r.x, r.y + r.h - t, r.w, t), tint);
        Fill(Rect(r.x, r.y + t, t, r.h - 2 * t), tint);
        Fill(Rect(r.x + r.w - t, r.y + t, t, r.h - 2 * t), tint);
    }

    public static SDL_FRect Rect(float x, float y, float w, float h) => new() { x = x, y = y, w = w, h = h };
}
