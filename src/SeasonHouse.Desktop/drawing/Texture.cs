using SDL;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>A texture on the window's renderer (<see cref="Window.Gpu"/>) and its size in pixels.</summary>
public sealed unsafe class Texture : IDisposable
{
    public Texture(SDL_Texture* handle, int width, int height)
    {
        Handle = handle;
        Width = width;
        Height = height;
    }

    public SDL_Texture* Handle { get; private set; }

    public int Width { get; }

    public int Height { get; }

    public void Dispose()
    {
        if (Handle == null) return;
        SDL_DestroyTexture(Handle);
        Handle = null;
    }
}
