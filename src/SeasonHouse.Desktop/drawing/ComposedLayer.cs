using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SeasonHouse.Desktop.Window;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// A window-sized render texture holding the first items of a frame drawn over black, with the
/// items it holds, the arrangement it was drawn in, and the generation of the
/// picture textures it was drawn from. It is opaque, so it is copied to the screen unblended.
/// </summary>
public sealed partial class ComposedLayer : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D target;
    private bool loaded;
    private Arrangement? arrangement;
    private long generation;

    /// <summary>The items drawn into the layer; empty when it holds nothing usable.</summary>
    public List<DrawItem> Items { get; } = new();

    /// <summary>True when the layer can stand for the first <see cref="Items"/> of <paramref name="frame"/>.</summary>
    public bool Holds(List<DrawItem> frame, Arrangement now, long pictureGeneration) =>
        loaded && Items.Count > 0 && arrangement != null && now.SamePlaces(arrangement) && pictureGeneration == generation && DrawList.CommonPrefix(frame, Items) == Items.Count;

    /// <summary>Starts drawing into the layer (the caller adds each item drawn to <see cref="Items"/>).</summary>
    public void Begin(Arrangement now, long pictureGeneration)
    {
        var (width, height) = (Math.Max(1, now.Width), Math.Max(1, now.Height));
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            loaded = true;
        }
        arrangement = now;
        generation = pictureGeneration;
        Items.Clear();
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Goes on drawing into the layer over what it holds (the caller adds each item drawn
    /// to <see cref="Items"/>).</summary>
    public void Resume() => Raylib.BeginTextureMode(target);

    public void End() => Raylib.EndTextureMode();

    public void Forget() => Items.Clear();

    /// <summary>Copies the layer over the whole window: a framebuffer copy where the window's
    /// pixels are the layer's, which the driver can make a plain memory copy; otherwise drawn as a
    /// texture (render textures are stored bottom up).</summary>
    public void Blit()
    {
        Rlgl.DrawRenderBatchActive();
        var t = target.Texture;
        if (t.Width == Raylib.GetRenderWidth() && t.Height == Raylib.GetRenderHeight())
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            CopyToWindow(t.Width, t.Height);
            Rlgl.BindFramebuffer(Framebuffer, 0);
            return;
        }
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
        Items.Clear();
    }

    /// <summary>Copies the bound read framebuffer's corner of that size to the bound draw one.</summary>
    public static void CopyToWindow(int width, int height) => BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);

    // raylib 5.5's own (Raylib-cs 7.0.2 binds the older form without arguments): glBlitFramebuffer
    // from the bound read framebuffer to the bound draw one, corners then mask, nearest.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
