/*
 * Checks the shipped fonts in two ways. The pixel test runs the game as a process of its own on a
 * small content folder, which Write and CopyFonts fill; Sheet returns the contact sheet it drew,
 * and Cell cuts out the pieces to compare. The other tests load a font folder through ShippedFonts
 * and look at the face found or at the digest. The repository's content is only read, and what the
 * tests write goes into a temporary folder that Dispose deletes.
 */
using System.Text.RegularExpressions;
using SeasonHouse.Desktop.Drawing;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The game draws its text with the fonts in its content, whatever the machine has.</summary>
public sealed class ShippedFontsTests : IDisposable
{
    private const string Scene = """
        { "objects": [
          {"name":"ViewFrame","pos":[0,220],"size":[700,600],"clip":true},
          {"name":"move","parent":"ViewFrame"},
          {"name":"NIWA","parent":"move","pos":[700,0],"size":[700,600],"picture":"art/views/NIWA.svg"},
          {"name":"ENGAWA","parent":"move","pos":[1400,0],"size":[700,600],"picture":"art/views/ENGAWA.svg"}
        ] }
        """;

    private static readonly string GameFonts = Path.Combine(FixturePaths.RepositoryRoot, "content", "fonts");
    private readonly string folder = Directory.CreateTempSubdirectory("season-fonts-").FullName;

    private string Content => Path.Combine(folder, "content");

    [Theory]
    [InlineData("art")]
    [InlineData("art-ja")] // the system here has Noto CJK of its own, so the shipped cut must be the one drawn
    public void A_clue_is_drawn_with_the_same_pixels_when_the_system_has_no_fonts(string art)
    {
        // The card clue in NIWA's cell, and the same picture without its text in ENGAWA's.
        var clue = File.ReadAllText(Path.Combine(FixturePaths.RepositoryRoot, "content", art, "views", "KARUTA.svg"));
        Write("scenes/GameScene.json", Scene);
        // The clue goes to the same path in both cases, so the Japanese picture is drawn through
        // the plain art folder too.
        Write("art/views/NIWA.svg", clue);
        // Takes out each text element and leaves the rest of the picture alone, so the two cells
        // can differ by their text only. It matches elements without child tags.
        Write("art/views/ENGAWA.svg", Regex.Replace(clue, "<text[^>]*>[^<]*</text>", ""));
        CopyFonts(Path.Combine(Content, "fonts"));
        // A fontconfig file that names no font folder leaves the system without fonts. The
        // variable is given to the child process, so the test's own process is not touched.
        var noFonts = Path.Combine(folder, "no-fonts.conf");
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");

        using var withSystemFonts = Sheet("system.png", new Dictionary<string, string>());
        using var withoutSystemFonts = Sheet("hidden.png", new Dictionary<string, string> { ["FONTCONFIG_FILE"] = noFonts });

        // Equal cells alone would also result if neither run drew any text, which is why the next
        // check is needed.
        Assert.Equal(Cell(withSystemFonts, 0), Cell(withoutSystemFonts, 0));
        Assert.NotEqual(Cell(withSystemFonts, 0), Cell(withSystemFonts, 1)); // the text was drawn at all
    }

    /// <summary>
    /// Families are tried from left to right: Georgia is not shipped, so "Georgia, serif" goes on
    /// to serif and gets DejaVu Serif. A list with no match ends at DejaVu Sans. SemiBold asks for
    /// 600, which is 100 away from 700 and 200 from 400, so bold wins.
    /// </summary>
    [Theory]
    [InlineData("DejaVu Serif, Georgia, serif", SKFontStyleWeight.Normal, "DejaVu Serif", 400)]
    [InlineData("DejaVu Serif", SKFontStyleWeight.Bold, "DejaVu Serif", 700)]
    [InlineData("'DejaVu Sans', sans-serif", SKFontStyleWeight.Bold, "DejaVu Sans", 700)]
    [InlineData("Georgia, serif", SKFontStyleWeight.Normal, "DejaVu Serif", 400)]
    [InlineData("Comic Neue", SKFontStyleWeight.SemiBold, "DejaVu Sans", 700)]
    [InlineData("Noto Serif CJK JP, serif", SKFontStyleWeight.Normal, "Noto Serif CJK JP", 400)]
    [InlineData("Noto Serif CJK JP, serif", SKFontStyleWeight.Bold, "Noto Serif CJK JP", 700)]
    [InlineData("Noto Sans CJK JP, sans-serif", SKFontStyleWeight.Bold, "Noto Sans CJK JP", 700)]
    public void A_family_list_finds_the_first_shipped_family_at_the_nearest_weight(string families, SKFontStyleWeight weight, string family, int found)
    {
        var face = ShippedFonts.Load(GameFonts).FromFamilyName(families, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)!;

        Assert.Equal((family, found), (face.FamilyName, face.FontWeight));
    }

    [Fact]
    public void Other_font_files_give_other_picture_cache_keys()
    {
        var changed = Path.Combine(folder, "changed");
        CopyFonts(changed);
        var serif = Path.Combine(changed, "DejaVuSerif.ttf");
        var bytes = File.ReadAllBytes(serif);
        // Flips one bit of the last byte. Name and length stay the same, so the digest has to
        // depend on the contents.
        bytes[^1] ^= 1;
        File.WriteAllBytes(serif, bytes);

        // A folder that does not exist must load without an exception and still have a digest of
        // its own.
        var digests = new[] { GameFonts, changed, Path.Combine(folder, "missing") }
            .Select(f => Convert.ToHexString(ShippedFonts.Load(f).Digest)).ToList();

        Assert.Equal(3, digests.Distinct().Count());
        // The same files must give the same digest on each load, or a cache key built from it
        // would never match again.
        Assert.Equal(digests[0], Convert.ToHexString(ShippedFonts.Load(GameFonts).Digest));
    }

    private SKBitmap Sheet(string name, IReadOnlyDictionary<string, string> environment)
    {
        var file = Path.Combine(folder, name);
        // The game's error output becomes the assertion's message, so a failed run says why. The
        // caller owns the bitmap and disposes it.
        var (code, _, error) = GameProcess.Run(["--contact-sheet", file], Content, environment);
        Assert.True(code == 0, error);
        return SKBitmap.Decode(file);
    }

    // A cell of the sheet's first row (280 × 240 pixels, 8 apart), as bytes to compare.
    private static byte[] Cell(SKBitmap sheet, int column)
    {
        using var cell = new SKBitmap();
        // Column 1 starts at 8 + 288 = 296, which is the left margin, one cell of 280 and a gap of
        // 8.
        Assert.True(sheet.ExtractSubset(cell, SKRectI.Create(8 + column * 288, 8, 280, 240)));
        // The subset shares the sheet's pixels and row length. Copying it first packs the rows, so
        // that the bytes hold no neighbouring cell.
        using var copy = cell.Copy();
        return copy.Bytes;
    }

    private static void CopyFonts(string to)
    {
        // File.Copy refuses to overwrite, so the target folder must not hold these fonts yet.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(GameFonts)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
