using SeasonHouse.Automation;
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// --contact-sheet FILE: every view of the house as a new game (or the save in --data-dir) has it,
/// ten to a row and named, in one PNG, drawn headless with Skia from the host's own draw list.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 10;
    private const float CellScale = 0.4f;
    private const int CellWidth = 280;
    private const int CellHeight = 240;
    private const int LabelHeight = 26;
    private const int Gap = 8;
    private static readonly SKColor Paper = new(0x26, 0x22, 0x1e);
    private static readonly SKColor Empty = new(0x10, 0x10, 0x10);

    /// <summary>Returns the exit code: 0 written, 2 broken content, a language it has no table for or a
    /// file that cannot be written.</summary>
    public static int Run(string file, ContentFolder content, TextWriter output, TextWriter error, IReadOnlyDictionary<string, int>? save = null, string language = Words.StringTables.English)
    {
        var storage = new MemoryPreferenceStorage();
        foreach (var (key, value) in save ?? new Dictionary<string, int>()) storage.Values[key] = value;
        var game = new Game(new GameServices { Storage = storage, Scenes = content });
        try
        {
            StartLanguage.Given(language, Words.StringTables.Load(content.Root));
            game.Boot(DevView.Scene);
        }
        catch (Exception e) when (e is SceneLoadException or UsageException)
        {
            error.WriteLine("season-house: " + e.Message);
            return 2;
        }
        // The first frame starts the rooms, which set their objects as the save has them; the
        // second lets the objects they have just shown take their own look.
        game.Step();
        game.Step();
        if (game.Find("ViewFrame") is not { } frame || game.Find("move") is not { } panel)
        {
            error.WriteLine("season-house: --contact-sheet: the game scene has no ViewFrame with a view panel 'move'");
            return 2;
        }

        var views = MoveManager.ViewCatalog;
        var rows = (views.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Gap + Columns * (CellWidth + Gap), Gap + rows * (CellHeight + LabelHeight + Gap));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        var sources = new PictureSources(content);
        var items = new List<DrawItem>();
        using var font = new SKFont(ShippedFonts.Current.Sans, 17) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { Color = new SKColor(0xf2, 0xe6, 0xcf), IsAntialias = true };
        var i = 0;
        foreach (var (name, cell) in views)
        {
            panel.SetLocalPosition(cell.X, cell.Y);
            DrawList.Collect(game, items);
            var origin = new SKPoint(Gap + i % Columns * (CellWidth + Gap), Gap + i / Columns * (CellHeight + LabelHeight + Gap));
            DrawView(canvas, origin, frame.WorldRect, items, sources, CellScale, language);
            canvas.DrawText(name, origin.X + CellWidth / 2f, origin.Y + CellHeight + LabelHeight - 7, SKTextAlign.Center, font, ink);
            if (game.Find(name) == null) error.WriteLine($"season-house: view {name} is not in the game scene");
            i++;
        }
        foreach (var problem in sources.Problems) error.WriteLine("season-house: " + problem);

        try
        {
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(file);
            png.SaveTo(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"season-house: cannot write {file} ({e.Message})");
            return 2;
        }
        output.WriteLine($"season-house: wrote {file}: {views.Count} views, {sheet.Width} × {sheet.Height} pixels");
        return 0;
    }

    /// <summary>Draws the pictures of a draw list that lie in <paramref name="frame"/> (scene units),
    /// each inside its clip and the frame, at <paramref name="scale"/> pixels a unit from
    /// <paramref name="origin"/>. Text is left out. A picture the SVG library cannot read is noted in
    /// <paramref name="sources"/> and skipped.</summary>
    public static void DrawView(SKCanvas canvas, SKPoint origin, Rect frame, List<DrawItem> items, PictureSources sources, float scale, string language = Words.StringTables.English)
    {
        SKRect ToCell(Rect r) => new(
            origin.X + (r.Left - frame.Left) * scale, origin.Y + (frame.Top - r.Top) * scale,
            origin.X + (r.Right - frame.Left) * scale, origin.Y + (frame.Top - r.Bottom) * scale);

        using var empty = new SKPaint { Color = Empty };
        canvas.DrawRect(origin.X, origin.Y, frame.Width * scale, frame.Height * scale, empty);
        foreach (var item in items)
        {
            if (item.Kind != DrawKind.Picture) continue;
            var clip = item.Clip.Intersect(frame);
            var id = sources.Localised(item.Picture!.Id, language);
            if (clip.IsEmpty || item.Rect.Intersect(clip).IsEmpty || sources.Get(id) is not { } source) continue;
            var rect = ToCell(item.Rect);
            using var bitmap = Rasterise(source, rect);
            if (bitmap == null)
            {
                sources.MarkBroken(id);
                continue;
            }
            var tint = new SKColor(Channel(item.Tint.R), Channel(item.Tint.G), Channel(item.Tint.B), Channel(item.Tint.DrawnAlpha));
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
            using var image = SKImage.FromBitmap(bitmap);
            canvas.Save();
            canvas.ClipRect(ToCell(clip));
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }

    // The sheet is for finding faulty pictures: one the SVG library chokes on is reported, not fatal.
    private static SKBitmap? Rasterise(SvgSource source, SKRect rect)
    {
        try
        {
            return SvgRasteriser.Rasterise(source.Bytes, Math.Max(1, (int)MathF.Round(rect.Width)), Math.Max(1, (int)MathF.Round(rect.Height)));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
