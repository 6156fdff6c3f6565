using System.Security.Cryptography;
using SeasonHouse.Desktop.Machine;
using SeasonHouse.Files;
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// The typefaces that the art and the labels are drawn with: the font files (TrueType and OpenType)
/// in the content's fonts/ folder, so that every machine draws the same pixels whatever fonts it has
/// installed: DejaVu Sans and Serif for English, Noto Sans CJK JP and Noto Serif CJK JP (cut down to
/// the characters of the string tables) for Japanese. A family the game does not ship is drawn in its sans. Without the folder (a bare test content) the system's
/// fonts are asked, as a plain Skia program would.
/// </summary>
public sealed class ShippedFonts : ITypefaceProvider
{
    private const string SansFamily = "DejaVu Sans";
    private const string SerifFamily = "DejaVu Serif";

    /// <summary>The Japanese families, as the pictures and the labels name them.</summary>
    public const string JapaneseSans = "Noto Sans CJK JP";
    public const string JapaneseSerif = "Noto Serif CJK JP";

    private static readonly string[] Patterns = ["*.ttf", "*.otf"];

    private static readonly Lazy<ShippedFonts> Found = new(() => Load(Folder()));
    private readonly List<SKTypeface> faces;

    private ShippedFonts(List<SKTypeface> faces, byte[] digest)
    {
        this.faces = faces;
        Digest = digest;
    }

    /// <summary>The fonts beside the game's content, loaded once for the whole process.</summary>
    public static ShippedFonts Current => Found.Value;

    /// <summary>SHA-256 of the font files (name and bytes), part of every picture cache key:
    /// other fonts draw other pixels.</summary>
    public byte[] Digest { get; }

    /// <summary>Whether the content brought fonts (else the system's are used).</summary>
    public bool Shipped => faces.Count > 0;

    public SKTypeface Sans => Match(SansFamily, SKFontStyleWeight.Normal) ?? SystemFace(SansFamily);

    /// <summary>The face a text drawn at run time (a label, a caption, the save notice) is drawn in:
    /// the language's own sans (the Japanese one in Japanese, so that a line's Latin letters sit
    /// with its kana), unless it lacks a character of the text, when the other sans stands in.</summary>
    public SKTypeface SansFor(string text, string language)
    {
        var japanese = Match(JapaneseSans, SKFontStyleWeight.Normal);
        var (first, second) = language == "ja" && japanese != null ? (japanese, Sans) : (Sans, japanese);
        if (second == null) return first;
        using var font = new SKFont(first);
        return font.ContainsGlyphs(text.Replace("\n", "")) ? first : second;
    }

    public static ShippedFonts Load(string? folder)
    {
        var files = folder != null && Directory.Exists(folder)
            ? Patterns.SelectMany(p => Directory.GetFiles(folder, p)).Order(StringComparer.Ordinal).ToArray()
            : [];
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var faces = new List<SKTypeface>();
        foreach (var file in files)
        {
            byte[] bytes;
            try
            {
                bytes = RegularFile.ReadAllBytes(file, RegularFile.ContentFileLimit);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue; // the system's fonts stand in for a font file that cannot be read
            }
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(bytes);
            using var data = SKData.CreateCopy(bytes);
            var face = SKTypeface.FromData(data);
            if (face != null) faces.Add(face);
        }
        if (faces.Count == 0) hash.AppendData("system fonts"u8);
        return new ShippedFonts(faces, hash.GetHashAndReset());
    }

    /// <summary>Svg.Skia asks with the element's font-family list ("DejaVu Serif, Georgia, serif"),
    /// or with one name of it.</summary>
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle)
    {
        if (faces.Count == 0) return null;
        foreach (var name in fontFamily.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var family = name.Trim('\'', '"') switch
            {
                "serif" => SerifFamily,
                "sans-serif" => SansFamily,
                var other => other,
            };
            if (Match(family, fontWeight) is { } face) return face;
        }
        return Match(SansFamily, fontWeight);
    }

    private SKTypeface? Match(string family, SKFontStyleWeight weight) =>
        faces.Where(f => string.Equals(f.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => Math.Abs(f.FontWeight - (int)weight))
            .FirstOrDefault();

    private static SKTypeface SystemFace(string family) =>
        SKFontManager.Default.MatchFamily(family) ?? SKFontManager.Default.MatchFamily("sans-serif") ?? SKTypeface.Default;

    private static string? Folder()
    {
        try
        {
            return Path.Combine(GameContent.Locate().Root, "fonts");
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }
}
