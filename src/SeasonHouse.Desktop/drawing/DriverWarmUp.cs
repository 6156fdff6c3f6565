using System.Numerics;
using Raylib_cs;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// A software OpenGL driver compiles its pixel code the first time each way of drawing is used:
/// tens of milliseconds each, which would fall on the first frame of the title's fade or of the
/// house. So, once, while the loading screen stands still, every way the renderer draws is used on
/// a few pixels: a premultiplied picture, point sampled and clamped as pictures and text are, and
/// smoothed as the blurred copies beyond the canvas are, into a render texture and into the window,
/// a filled rectangle and an outline (the hover outline, the save notice), and a render texture
/// copied into the window. The driver also compiles apart for sides that are powers of two, so
/// these are not, as the game's textures and window mostly are not. Call between BeginDrawing and
/// the frame's own drawing, which covers the window's corner it touches.
/// </summary>
public static class DriverWarmUp
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int Side = 9;

    public static void Run()
    {
        var image = Raylib.GenImageColor(3, 3, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var target = Raylib.LoadRenderTexture(Side, Side);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Draw(texture);
        Raylib.EndTextureMode();
        Draw(texture);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        ComposedLayer.CopyToWindow(Side, Side);
        Rlgl.BindFramebuffer(Framebuffer, 0);

        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(texture);
    }

    private static void Draw(Texture2D texture)
    {
        var tint = new Color(128, 128, 128, 128);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(0, 0, Side, Side);
        foreach (var filter in new[] { TextureFilter.Point, TextureFilter.Bilinear })
        {
            Raylib.SetTextureFilter(texture, filter);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 3, 3), new Rectangle(0, 0, Side, Side), Vector2.Zero, 0f, tint);
            Rlgl.DrawRenderBatchActive();
        }
        Raylib.DrawRectangleRec(new Rectangle(0, 0, Side, Side), tint);
        Raylib.DrawRectangleLinesEx(new Rectangle(0, 0, Side, Side), 2f, tint);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }
}
