using System.Numerics;
using Raylib_cs;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Draws one frame of the game into the letterboxed canvas: the draw list in order, each
/// item inside its clip (scissor), pictures and text from premultiplied textures tinted by
/// their colour, then the "progress cannot be saved" notice.
/// The leading items that did not change since the last drawn frame (the view's picture and
/// the still layers over it) are composed once into a window-sized <see cref="ComposedLayer"/>;
/// a frame then draws that one texture and only the items after it. The layer is composed
/// again when one of its items, the window size or a texture under it changes.
/// Call between BeginDrawing and EndDrawing, on the main thread.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const string SaveNotice = "Progress cannot be saved";
    // One item is drawn as fast directly as from the layer.
    private const int FewestComposed = 2;

    private readonly PictureTextures pictures;
    private readonly TextTextures texts = new();
    private readonly ComposedLayer layer = new();

    public SceneRenderer(PictureTextures pictures) => this.pictures = pictures;

    /// <summary>How many times the still layers were composed (the bench reads it).</summary>
    public long Compositions { get; private set; }

    /// <summary>Draws <paramref name="items"/>; <paramref name="previous"/> is what the last drawn
    /// frame showed (its still prefix is what gets composed).</summary>
    public void Draw(List<DrawItem> items, List<DrawItem> previous, Letterbox box, int width, int height, bool saveFailing)
    {
        pictures.NextFrame();
        texts.NextFrame();
        var still = DrawList.CommonPrefix(items, previous);
        var usable = layer.Holds(items, box, width, height, pictures.Generation);
        if (!usable || still > layer.Items.Count)
        {
            if (still >= FewestComposed)
            {
                layer.Begin(box, width, height, pictures.Generation);
                Raylib.ClearBackground(Color.Black);
                DrawItems(items, 0, still, box, layer.Items);
                layer.End();
                Compositions++;
            }
            else layer.Forget();
        }
        var first = layer.Items.Count;
        if (first > 0) layer.Blit();
        else Raylib.ClearBackground(Color.Black);
        DrawItems(items, first, items.Count, box, into: null);
        if (saveFailing) DrawNotice(box);
    }

    private void DrawItems(List<DrawItem> items, int from, int to, Letterbox box, List<DrawItem>? into)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        PixelRect? scissor = null;
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            into?.Add(item);
            var clip = box.ClipToWindow(item.Clip.Intersect(Canvas.Bounds));
            if (clip.IsEmpty) continue;
            if (clip != scissor)
            {
                if (scissor != null) Raylib.EndScissorMode();
                Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
                scissor = clip;
            }
            var rect = box.ToWindow(item.Rect);
            switch (item.Kind)
            {
                case DrawKind.Picture: DrawPicture(item, rect); break;
                case DrawKind.Text: DrawText(item, rect, box.Scale); break;
                case DrawKind.Outline: DrawOutline(item.Tint, rect, box.Scale); break;
            }
        }
        if (scissor != null) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    private void DrawPicture(DrawItem item, PixelRect rect)
    {
        if (pictures.Get(item.Picture!, rect.Width, rect.Height) is not { } t) return;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, Premultiplied(item.Tint));
    }

    private void DrawText(DrawItem item, PixelRect rect, float scale)
    {
        var align = item.Align switch { TextAlign.Left => SKTextAlign.Left, TextAlign.Right => SKTextAlign.Right, _ => SKTextAlign.Center };
        var t = texts.Get(item.Text!, Math.Max(1, (int)MathF.Round(item.FontSize * scale)), align);
        var x = item.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - t.Width,
            _ => rect.X + (rect.Width - t.Width) / 2,
        };
        Raylib.DrawTexture(t, x, rect.Y + (rect.Height - t.Height) / 2, Premultiplied(item.Tint));
    }

    private static void DrawOutline(Rgba tint, PixelRect rect, float scale)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Raylib.DrawRectangleRec(r, Premultiplied(tint.WithAlpha(0.12f)));
        Raylib.DrawRectangleLinesEx(r, MathF.Max(2f, 3f * scale), Premultiplied(tint));
    }

    private void DrawNotice(Letterbox box)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var strip = box.ToWindow(Rect.FromCentre(new Vector2(0, -Canvas.Height / 2 + 20), new Vector2(Canvas.Width, 40)));
        Raylib.DrawRectangle(strip.X, strip.Y, strip.Width, strip.Height, Premultiplied(new Rgba(0.45f, 0.08f, 0.06f, 0.85f)));
        var t = texts.Get(SaveNotice, Math.Max(1, (int)MathF.Round(22 * box.Scale)), SKTextAlign.Center);
        Raylib.DrawTexture(t, strip.X + (strip.Width - t.Width) / 2, strip.Y + (strip.Height - t.Height) / 2, Color.White);
        Raylib.EndBlendMode();
    }

    private static Color Premultiplied(Rgba c)
    {
        var a = c.DrawnAlpha;
        static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return new Color(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    public void Dispose()
    {
        layer.Dispose();
        texts.Dispose();
    }
}
