using SDL;
using SeasonHouse.Desktop.Window;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>Lines of text rasterised in white with Skia at their pixel size (tinted when drawn), in
/// the game's language's face (<see cref="ShippedFonts.SansFor"/>), kept as textures in a small
/// least-recently-used budget.</summary>
public sealed class TextTextures : IDisposable
{
    private readonly LruBudget<TextKey, Texture> textures = new(8L << 20, t => t.Dispose());

    /// <summary>Loads Skia and finds the font on another thread while the window opens.</summary>
    public static Task Preload() => Task.Run(() => ShippedFonts.Current.Sans);

    public void NextFrame() => textures.NextFrame();

    /// <summary>The game's language, which chooses the face (<see cref="ShippedFonts.SansFor"/>).</summary>
    public string Language { get; set; } = Words.StringTables.English;

    /// <summary>The text block (lines centred, left- or right-aligned among themselves).</summary>
    public Texture Get(string text, int pixelSize, SKTextAlign align)
    {
        var key = new TextKey(Language, pixelSize, align, text);
        if (textures.TryGet(key, out var found)) return found;
        using var font = new SKFont(ShippedFonts.Current.SansFor(text, Language), pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var lines = text.Split('\n');
        var lineHeight = font.Spacing;
        var width = NoPowerOfTwo((int)MathF.Ceiling(lines.Max(l => font.MeasureText(l))) + 2);
        var height = NoPowerOfTwo((int)MathF.Ceiling(lineHeight * lines.Length) + 2);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var x = align switch { SKTextAlign.Left => 1f, SKTextAlign.Right => width - 1f, _ => width / 2f };
            for (var i = 0; i < lines.Length; i++)
            {
                canvas.DrawText(lines[i], x, 1 - font.Metrics.Ascent + i * lineHeight, align, font, paint);
            }
        }
        // Drawn at its own size on whole pixels, so point sampling gives the pixels smoothing would;
        // sampled as the pictures are, it needs no pixel code of its own from a software driver.
        var texture = Gpu.Upload(bitmap, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        textures.Add(key, texture, (long)width * height * 4);
        return texture;
    }

    // A software driver compiles its drawing code again for a texture with a side that is a power
    // of two (the title's tagline, 32 pixels high: 25-50 ms in each of the fade's first two frames
    // on a first start); a column or row more of nothing avoids it.
    private static int NoPowerOfTwo(int side) => int.IsPow2(side) ? side + 1 : side;

    public void Dispose() => textures.Clear();
}
