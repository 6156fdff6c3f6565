using System.Numerics;
using Raylib_cs;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// A software OpenGL driver compiles its pixel code the first time each way of drawing is used:
/// tens of milliseconds each, which would fall on the first frame of the title's fade. So, once,
/// while the loading screen stands still, every way the renderer draws is used on a few pixels: a
/// premultiplied picture (point sampled and clamped, as pictures and text are) into a render
/// texture and into the window, and a render texture copied into the window. Call between
/// BeginDrawing and the frame's own drawing, which covers the window's corner it touches.
/// </summary>
public static class DriverWarmUp
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;

    public static void Run()
    {
        var image = Raylib.GenImageColor(2, 2, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var target = Raylib.LoadRenderTexture(8, 8);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Draw(texture);
        Raylib.EndTextureMode();
        Draw(texture);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        ComposedLayer.CopyToWindow(8, 8);
        Rlgl.BindFramebuffer(Framebuffer, 0);

        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(texture);
    }

    private static void Draw(Texture2D texture)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(0, 0, 8, 8);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 2, 2), new Rectangle(0, 0, 8, 8), Vector2.Zero, 0f, new Color(128, 128, 128, 128));
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }
}
