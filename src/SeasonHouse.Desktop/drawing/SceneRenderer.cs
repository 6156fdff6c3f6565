using System.Numerics;
using SDL;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Player;
using SeasonHouse.Scene;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Draws one frame in the window's bands (<see cref="Arrangement"/>): the draw list's leading items
/// that did not change, composed once into a <see cref="ComposedLayer"/>, then the items after it, the
/// outlines and the save notice (architecture.md, "In the window"). Between BeginFrame and Present.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // One item is drawn as fast directly as from the layer.
    private const int FewestComposed = 2;

    // The four seasons in a row, drawn in the column's gap over the backdrop, at the column's
    // scale where they fit with a margin, and smaller where they do not: those done in their
    // pictures, the others as marks (one picture for each number done).
    private static readonly Picture[] SeasonPictures = Enumerable.Range(0, 5).Select(k => new Picture($"art/ui/column_{k}.svg")).ToArray();

    // How light the blurred copy beyond a portrait composition's edges is drawn.
    private const float SurroundLight = 0.6f;
    private const float SeasonsWidth = 600, SeasonsHeight = 160, SeasonsMargin = 40;

    private readonly PictureTextures pictures;
    private readonly TextTextures texts = new();
    private readonly ComposedLayer layer = new();

    public SceneRenderer(PictureTextures pictures) => this.pictures = pictures;

    /// <summary>How many seasons the house has done (<see cref="Rooms.SeasonsDone"/>), for the column's gap.</summary>
    public int SeasonsDone { get; set; }

    private Picture Seasons => SeasonPictures[Math.Clamp(SeasonsDone, 0, SeasonPictures.Length - 1)];

    /// <summary>The "progress cannot be saved" notice in the game's language.</summary>
    public string SaveNotice { get; set; } = Words.GameText.SaveNotice.English;

    /// <summary>The game's language: text is drawn in its face.</summary>
    public string Language
    {
        get => texts.Language;
        set => texts.Language = value;
    }

    /// <summary>The arrangement of the last frame drawn.</summary>
    public Arrangement Shown { get; private set; } = Arrangement.Portrait(1, 1);

    /// <summary>Whether the last frame drawn could be cut into bands (<see cref="BandedScene"/>).</summary>
    public bool Banded { get; private set; }

    /// <summary>Whether the last frame drawn had the menu or a house ad over its bands: that part
    /// is drawn, and clicked, in the portrait arrangement (<see cref="OverlayStart"/>).</summary>
    public bool Overlaid { get; private set; }

    // Where the overlay of the frame being drawn starts (its item count: none).
    private int overlay;

    /// <summary>How many times the still layers were composed (the bench reads it).</summary>
    public long Compositions { get; private set; }

    /// <summary>Collects what a frame of the game shows now into <paramref name="into"/>, with
    /// the arrangement it is drawn in and whether the scene can be cut into bands
    /// (<paramref name="opaque"/>: whether a covering picture's pixels are, <see cref="BandedScene"/>).</summary>
    public static (Arrangement Arrangement, bool Banded) Collect(Game game, int width, int height, LayoutChoice layout, Rect? hover, bool showTapTargets, List<DrawItem> into, Func<Picture, bool>? opaque = null)
    {
        DrawList.Collect(game, into);
        var banded = BandedScene.Holds(game, into, opaque);
        if (showTapTargets) DrawList.CollectTapTargets(game, into);
        else if (hover is { } h) into.Add(DrawList.Outline(h));
        if (game.Prefs.SaveFailing) into.Add(DrawList.Notice(game.TextFactor));
        return (Arrangement.For(width, height, layout, banded), banded);
    }

    /// <summary>As <see cref="Collect(Game, int, int, LayoutChoice, Rect?, bool, List{DrawItem})"/>, leaving out
    /// what lies under the topmost opaque picture that covers the whole canvas (the loading
    /// screen over the title): it cannot be seen, so it is neither drawn nor makes a frame
    /// differ. A covering picture never loaded is loaded now if <paramref name="mayLoad"/>
    /// (the first frame), to learn whether it is opaque; one over the game scene's bands is
    /// loaded now in any case (once), to learn whether the bands stay behind it.</summary>
    public (Arrangement Arrangement, bool Banded) CollectVisible(Game game, int width, int height, LayoutChoice layout, Rect? hover, bool showTapTargets, bool mayLoad, List<DrawItem> into)
    {
        bool Opaque(Picture p)
        {
            if (pictures.Opaque(p) == null)
            {
                var canvas = Letterbox.For(width, height).ClipToWindow(Canvas.Bounds);
                pictures.Get(p, canvas.Width, canvas.Height);
            }
            return pictures.Opaque(p) != false;
        }
        var collected = Collect(game, width, height, layout, hover, showTapTargets, into, Opaque);
        for (var i = into.Count - 1; i > 0; i--)
        {
            if (Covering(into[i], collected.Arrangement) is not { } rect) continue;
            var item = into[i];
            if (pictures.Opaque(item.Picture!) == null && mayLoad) pictures.Get(item.Picture!, rect.Width, rect.Height);
            if (pictures.Opaque(item.Picture!) != true) continue;
            into.RemoveRange(0, i);
            break;
        }
        return collected;
    }

    /// <summary>Where an item is drawn in the window, if it is a picture drawn fully opaque over
    /// the whole canvas (in a portrait arrangement) and so may hide everything under it.</summary>
    public static PixelRect? Covering(DrawItem item, Arrangement arrangement)
    {
        if (arrangement.SideBySide || item.Kind != DrawKind.Picture || item.Tint.DrawnAlpha < 1f) return null;
        var box = arrangement.Bands[0].Box;
        var canvas = box.ClipToWindow(Canvas.Bounds);
        var rect = box.ToWindow(item.Rect);
        return rect.Contains(canvas) && box.ClipToWindow(item.Clip).Contains(canvas) ? rect : null;
    }

    /// <summary>Draws <paramref name="items"/> in <paramref name="arrangement"/>; <paramref name="previous"/>
    /// is what the last drawn frame showed (its still first items are what gets composed); with
    /// <paramref name="warmUpDriver"/> the driver's ways of drawing are compiled first (<see cref="DriverWarmUp"/>).</summary>
    public void Draw(List<DrawItem> items, List<DrawItem> previous, Arrangement arrangement, bool banded, bool warmUpDriver = false)
    {
        if (warmUpDriver) DriverWarmUp.Run();
        pictures.NextFrame(arrangement.Width, arrangement.Height);
        texts.NextFrame();
        var still = arrangement.SamePlaces(Shown) ? DrawList.CommonPrefix(items, previous) : 0;
        Shown = arrangement;
        Banded = banded;
        overlay = OverlayStart(items, arrangement);
        Overlaid = overlay < items.Count;
        var usable = layer.Holds(items, arrangement, pictures.Generation);
        if (usable && still > layer.Items.Count)
        {
            // The items that stood still since the layer was composed go on top of it, in order,
            // as they would in the window: the layer is not drawn again from its first item.
            var from = layer.Items.Count;
            layer.Resume();
            DrawBands(items, from, still);
            for (var i = from; i < still; i++) layer.Items.Add(items[i]);
            layer.End();
            Compositions++;
        }
        else if (!usable)
        {
            if (still >= FewestComposed)
            {
                layer.Begin(arrangement, pictures.Generation);
                Render.ClearBlack();
                DrawBands(items, 0, still);
                for (var i = 0; i < still; i++) layer.Items.Add(items[i]);
                layer.End();
                Compositions++;
            }
            else layer.Forget();
        }
        var first = layer.Items.Count;
        if (first > 0) layer.Blit();
        else Render.ClearBlack();
        DrawBands(items, first, items.Count);
    }

    /// <summary>True when every picture of the frame can be drawn now; the missing ones are asked
    /// of the background, so that the frame can wait for them instead of rasterising here.</summary>
    public bool CanDraw(List<DrawItem> items, Arrangement arrangement)
    {
        var ready = true;
        var start = OverlayStart(items, arrangement);
        var portrait = Arrangement.Portrait(arrangement.Width, arrangement.Height).Bands;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind != DrawKind.Picture) continue;
            foreach (var band in InOverlay(items, start, i) ? portrait : arrangement.Bands)
            {
                if (!Shows(band, item)) continue;
                var rect = band.Box.ToWindow(item.Rect);
                ready &= pictures.Ready(item.Picture!, rect.Width, rect.Height);
            }
        }
        if (!arrangement.Gap.IsEmpty)
        {
            var seasons = SeasonsRect(arrangement.Gap, arrangement.Bands[^1].Box.Scale);
            ready &= pictures.Ready(Seasons, seasons.Width, seasons.Height);
        }
        return ready;
    }

    /// <summary>Whether a band shows any of an item.</summary>
    public static bool Shows(Band band, DrawItem item) =>
        !band.Box.ClipToWindow(item.Clip.Intersect(band.Area)).IsEmpty && band.Shows(item.Rect.Intersect(item.Clip));

    /// <summary>Side by side, the first picture after the backdrop that covers the whole canvas
    /// (the shade under the menu or a house ad: <see cref="BandedScene"/> keeps the bands only
    /// under covers that are not opaque) and what follows it are a portrait composition over the
    /// bands: the house stays side by side behind it (<see cref="InOverlay"/>). Returns the item
    /// count where there is none.</summary>
    public static int OverlayStart(List<DrawItem> items, Arrangement arrangement)
    {
        if (!arrangement.SideBySide) return items.Count;
        for (var i = 1; i < items.Count; i++)
        {
            if (BandedScene.Covers(items[i])) return i;
        }
        return items.Count;
    }

    /// <summary>Whether item <paramref name="i"/> is drawn in the overlay that starts at
    /// <paramref name="start"/>: what follows its shade, but for what outlives the scene when the
    /// shade does not (the banner stays in its place over the menu's shade).</summary>
    public static bool InOverlay(List<DrawItem> items, int start, int i) =>
        i >= start && !(items[i].Lasting && !items[start].Lasting);

    // In runs of the bands' items and the overlay's, in order.
    private void DrawBands(List<DrawItem> items, int from, int to)
    {
        while (from < to)
        {
            var over = InOverlay(items, overlay, from);
            var end = from + 1;
            while (end < to && InOverlay(items, overlay, end) == over) end++;
            if (over) DrawOverlay(items, from, end);
            else
            {
                foreach (var band in Shown.Bands) DrawBand(band, items, from, end);
                if (!Shown.Gap.IsEmpty) DrawGap(items, from, end);
                else if (!Banded) DrawSurround(items, from, end);
            }
            from = end;
        }
    }

    // The overlay in the portrait arrangement; its shade over the whole window, so that the bands
    // beside the canvas are dimmed as the canvas is (it is one colour: stretched, it looks the same).
    private void DrawOverlay(List<DrawItem> items, int from, int to)
    {
        var portrait = Arrangement.Portrait(Shown.Width, Shown.Height).Bands[0];
        if (from == overlay)
        {
            var shade = items[from++];
            var canvas = portrait.Box.ToWindow(shade.Rect);
            if (pictures.Get(shade.Picture!, canvas.Width, canvas.Height) is { } t)
            {
                Render.Texture(t, null, Render.Rect(0, 0, Shown.Width, Shown.Height), Premultiplied(shade.Tint));
            }
        }
        DrawBand(portrait, items, from, to);
    }

    // The column's gap shows what covers the whole canvas (the backdrop, a shade over it) as it
    // is in the rows the column leaves out, the view frame's, squeezed to the gap's height: the
    // frame around the view goes on round the gap, at the column's scale and unbroken.
    private void DrawGap(List<DrawItem> items, int from, int to)
    {
        var gap = Shown.Gap;
        var column = Shown.Bands[^1].Box;
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (item.Kind != DrawKind.Picture || !Band.CoversCanvas(item.Rect.Intersect(item.Clip))) continue;
            var rect = column.ToWindow(item.Rect);
            if (pictures.Get(item.Picture!, rect.Width, rect.Height) is not { } t) continue;
            var top = Canvas.ToScreen(new Vector2(item.Rect.Left, item.Rect.Top)).Y;
            var rows = t.Height / item.Rect.Height;
            var source = Render.Rect(0, (Arrangement.BannerBottom - top) * rows, t.Width, (Arrangement.ControlsTop - Arrangement.BannerBottom) * rows);
            Render.Texture(t, source, Render.Rect(gap.X, gap.Y, gap.Width, gap.Height), Premultiplied(item.Tint));
            if (i == 0) DrawSeasons(SeasonsRect(gap, column.Scale));
        }
    }

    // A scene that is one composition of the canvas (the title, the house ad) goes on beyond the
    // canvas's edges: what covers the whole canvas is drawn dimmed and blurred in the bars, mirrored
    // about the canvas's edges so that it meets the canvas without a seam. A cover on its way in or
    // out (a fade wall) is left out: drawn again on every frame of its fade, it would cost a
    // software driver as much as the rest of the frame, and still pictures are composed once.
    private void DrawSurround(List<DrawItem> items, int from, int to)
    {
        var box = Shown.Bands[0].Box;
        var canvas = box.ClipToWindow(Canvas.Bounds);
        if (canvas.IsEmpty || (canvas.Width >= Shown.Width && canvas.Height >= Shown.Height)) return;
        var (across, down) = ((canvas.X + canvas.Width - 1) / canvas.Width, (canvas.Y + canvas.Height - 1) / canvas.Height);
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (item.Kind != DrawKind.Picture || item.Tint.DrawnAlpha < 1f || !Band.CoversCanvas(item.Rect.Intersect(item.Clip)) || pictures.Blurred(item.Picture!) is not { } t) continue;
            var source = CanvasPart(item.Rect, t);
            var tint = Premultiplied(item.Tint with { R = item.Tint.R * SurroundLight, G = item.Tint.G * SurroundLight, B = item.Tint.B * SurroundLight });
            for (var x = -across; x <= across; x++)
            {
                for (var y = -down; y <= down; y++)
                {
                    if (x == 0 && y == 0) continue;
                    var flip = (x % 2 == 0 ? SDL_FlipMode.SDL_FLIP_NONE : SDL_FlipMode.SDL_FLIP_HORIZONTAL) | (y % 2 == 0 ? SDL_FlipMode.SDL_FLIP_NONE : SDL_FlipMode.SDL_FLIP_VERTICAL);
                    var tile = Render.Rect(canvas.X + x * canvas.Width, canvas.Y + y * canvas.Height, canvas.Width, canvas.Height);
                    Render.Texture(t, source, tile, tint, flip);
                }
            }
        }
    }

    // The texels of a picture drawn over rect that show the canvas.
    private static SDL_FRect CanvasPart(Rect rect, Texture t)
    {
        var (sx, sy) = (t.Width / rect.Width, t.Height / rect.Height);
        return Render.Rect((Canvas.Bounds.Left - rect.Left) * sx, (rect.Top - Canvas.Bounds.Top) * sy, Canvas.Width * sx, Canvas.Height * sy);
    }

    private static PixelRect SeasonsRect(PixelRect gap, float columnScale)
    {
        var scale = MathF.Min(columnScale, MathF.Min(gap.Width / (SeasonsWidth + 2 * SeasonsMargin), gap.Height / (SeasonsHeight + 2 * SeasonsMargin)));
        var (w, h) = ((int)MathF.Round(SeasonsWidth * scale), (int)MathF.Round(SeasonsHeight * scale));
        return new PixelRect(gap.X + (gap.Width - w) / 2, gap.Y + (gap.Height - h) / 2, w, h);
    }

    private void DrawSeasons(PixelRect rect)
    {
        if (rect.Height < 8 || pictures.Get(Seasons, rect.Width, rect.Height) is not { } t) return;
        Render.Texture(t, null, Render.Rect(rect.X, rect.Y, rect.Width, rect.Height), Render.White);
    }

    // Each band draws the frame through its own scale, inside its own window rectangle.
    private void DrawBand(Band band, List<DrawItem> items, int from, int to)
    {
        var box = band.Box;
        PixelRect? scissor = null;
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (!Shows(band, item)) continue;
            var clip = box.ClipToWindow(item.Clip.Intersect(band.Area));
            if (clip != scissor)
            {
                Render.Clip(clip);
                scissor = clip;
            }
            var rect = box.ToWindow(item.Rect);
            switch (item.Kind)
            {
                case DrawKind.Picture: DrawPicture(item, rect); break;
                case DrawKind.Text: DrawText(item, rect, box.Scale); break;
                case DrawKind.Outline: DrawOutline(item.Tint, rect, box.Scale); break;
                case DrawKind.Notice: DrawNotice(item, rect, box.Scale); break;
            }
        }
        if (scissor != null) Render.Clip(null);
    }

    private void DrawPicture(DrawItem item, PixelRect rect)
    {
        if (pictures.Get(item.Picture!, rect.Width, rect.Height) is not { } t) return;
        Render.Texture(t, null, Render.Rect(rect.X, rect.Y, rect.Width, rect.Height), Premultiplied(item.Tint));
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
        Render.Texture(t, x, rect.Y + (rect.Height - t.Height) / 2, Premultiplied(item.Tint));
    }

    private static void DrawOutline(Rgba tint, PixelRect rect, float scale)
    {
        var r = Render.Rect(rect.X, rect.Y, rect.Width, rect.Height);
        Render.Fill(r, Premultiplied(tint.WithAlpha(0.12f)));
        Render.Outline(r, MathF.Max(2f, 3f * scale), Premultiplied(tint));
    }

    private void DrawNotice(DrawItem item, PixelRect strip, float scale)
    {
        Render.Fill(Render.Rect(strip.X, strip.Y, strip.Width, strip.Height), Premultiplied(item.Tint));
        var t = texts.Get(SaveNotice, Math.Max(1, (int)MathF.Round(item.FontSize * scale)), SKTextAlign.Center);
        Render.Texture(t, strip.X + (strip.Width - t.Width) / 2, strip.Y + (strip.Height - t.Height) / 2, Render.White);
    }

    private static Tint Premultiplied(Rgba c)
    {
        var a = c.DrawnAlpha;
        static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return new Tint(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    public void Dispose()
    {
        layer.Dispose();
        texts.Dispose();
    }
}
