using System.Numerics;
using Raylib_cs;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Draws one frame of the game in the window's arrangement of bands (<see cref="Arrangement"/>):
/// in each band the draw list in order, each item inside its clip and the band (scissor),
/// pictures and text from premultiplied textures tinted by their colour and sized at the
/// band's scale, then the outlines and the "progress cannot be saved" notice.
/// Call between BeginDrawing and EndDrawing, on the main thread.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const string SaveNotice = "Progress cannot be saved";

    private readonly PictureTextures pictures;
    private readonly TextTextures texts = new();
    private readonly List<DrawItem> items = new();

    public SceneRenderer(PictureTextures pictures) => this.pictures = pictures;

    /// <summary>The arrangement of the last frame drawn.</summary>
    public Arrangement Shown { get; private set; } = Arrangement.Portrait(1, 1);

    /// <summary>Whether the last frame drawn could be cut into bands (<see cref="BandedScene"/>).</summary>
    public bool Banded { get; private set; }

    public void Draw(Game game, int width, int height, LayoutChoice layout, Rect? hover, bool showTapTargets)
    {
        pictures.NextFrame();
        texts.NextFrame();
        DrawList.Collect(game, items);
        Banded = BandedScene.Holds(game, items);
        Shown = Arrangement.For(width, height, layout, Banded);
        if (showTapTargets) DrawList.CollectTapTargets(game, items);
        else if (hover is { } h) items.Add(DrawList.Outline(h));
        if (game.Prefs.SaveFailing) items.Add(DrawList.Notice());

        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var band in Shown.Bands) DrawBand(band);
        Raylib.EndBlendMode();
    }

    // Each band draws the whole frame through its own scale, inside its own window rectangle.
    private void DrawBand(Band band)
    {
        var box = band.Box;
        PixelRect? scissor = null;
        foreach (var item in items)
        {
            var clip = box.ClipToWindow(item.Clip.Intersect(band.Area));
            if (clip.IsEmpty || item.Rect.Intersect(item.Clip).Intersect(band.Area).IsEmpty) continue;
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
                case DrawKind.Text: DrawText(item.Label!, item.Tint, rect, box.Scale); break;
                case DrawKind.Outline: DrawOutline(item.Tint, rect, box.Scale); break;
                case DrawKind.Notice: DrawNotice(item.Tint, rect, box.Scale); break;
            }
        }
        if (scissor != null) Raylib.EndScissorMode();
    }

    private void DrawPicture(DrawItem item, PixelRect rect)
    {
        if (pictures.Get(item.Picture!, rect.Width, rect.Height) is not { } t) return;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, Premultiplied(item.Tint));
    }

    private void DrawText(Label label, Rgba tint, PixelRect rect, float scale)
    {
        var align = label.Align switch { TextAlign.Left => SKTextAlign.Left, TextAlign.Right => SKTextAlign.Right, _ => SKTextAlign.Center };
        var t = texts.Get(label.Text, Math.Max(1, (int)MathF.Round(label.FontSize * scale)), align);
        var x = label.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - t.Width,
            _ => rect.X + (rect.Width - t.Width) / 2,
        };
        Raylib.DrawTexture(t, x, rect.Y + (rect.Height - t.Height) / 2, Premultiplied(tint));
    }

    private static void DrawOutline(Rgba tint, PixelRect rect, float scale)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Raylib.DrawRectangleRec(r, Premultiplied(tint.WithAlpha(0.12f)));
        Raylib.DrawRectangleLinesEx(r, MathF.Max(2f, 3f * scale), Premultiplied(tint));
    }

    private void DrawNotice(Rgba tint, PixelRect strip, float scale)
    {
        Raylib.DrawRectangle(strip.X, strip.Y, strip.Width, strip.Height, Premultiplied(tint));
        var t = texts.Get(SaveNotice, Math.Max(1, (int)MathF.Round(22 * scale)), SKTextAlign.Center);
        Raylib.DrawTexture(t, strip.X + (strip.Width - t.Width) / 2, strip.Y + (strip.Height - t.Height) / 2, Color.White);
    }

    private static Color Premultiplied(Rgba c)
    {
        var a = c.DrawnAlpha;
        static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return new Color(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    public void Dispose() => texts.Dispose();
}
