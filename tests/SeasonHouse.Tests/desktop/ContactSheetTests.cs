/*
 * Runs the contact sheet against real files in a temporary content folder and checks the PNG, the
 * messages and the exit code. The constructor writes a small scene and its pictures, and xUnit
 * builds a new instance for each test case, so a case can delete or overwrite content without
 * touching another. One test samples pixels of a good sheet; the other breaks one thing first and
 * expects a refusal. Dispose removes the folder afterwards.
 */
using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Loading;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The contact sheet drawn from a tiny game scene: two views of the catalogue, one with an
/// object lying on it, and a picture the SVG library cannot read.</summary>
public sealed class ContactSheetTests : IDisposable
{
    /// <summary>
    /// Positions are relative to the parent's centre with y upwards, so the lantern at (200, 150)
    /// lies in the upper right of NIWA and the broken picture at (-200, -150) in the lower left.
    /// The pixel checks depend on these numbers.
    /// </summary>
    private const string Scene = """
        { "objects": [
          {"name":"ViewFrame","pos":[0,220],"size":[700,600],"clip":true},
          {"name":"move","parent":"ViewFrame"},
          {"name":"NIWA","parent":"move","pos":[700,0],"size":[700,600],"picture":"art/views/NIWA.svg"},
          {"name":"Lantern","parent":"NIWA","pos":[200,150],"size":[100,100],"picture":"art/props/lantern.svg"},
          {"name":"Cracked","parent":"NIWA","pos":[-200,-150],"size":[50,50],"picture":"art/props/broken.svg"},
          {"name":"ENGAWA","parent":"move","pos":[1400,0],"size":[700,600],"picture":"art/views/ENGAWA.svg"}
        ] }
        """;

    /// <summary>
    /// These must equal the fills the constructor writes, since the pixels are compared exactly.
    /// </summary>
    private static readonly SKColor Red = new(0xff, 0, 0);
    private static readonly SKColor Blue = new(0, 0, 0xff);
    private static readonly SKColor Green = new(0, 0x80, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("season-sheet-").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private string Content => Path.Combine(folder, "content");

    public ContactSheetTests()
    {
        Write("scenes/GameScene.json", Scene);
        Write("art/views/NIWA.svg", Square("#ff0000"));
        Write("art/views/ENGAWA.svg", Square("#008000"));
        Write("art/props/lantern.svg", Square("#0000ff"));
        Write("art/props/broken.svg", "<svg");
    }

    [Fact]
    public void Every_view_gets_a_named_cell_with_its_picture_and_the_objects_on_it()
    {
        var file = Path.Combine(folder, "sheet.png");

        var code = ContactSheet.Run(file, new ContentFolder(Content), output, error);

        Assert.True(code == 0, error.ToString());
        using var png = SKBitmap.Decode(file);
        // 115 views, ten to a row: 12 rows of 280 × 240 cells with a name strip, 8 pixels apart.
        Assert.Equal((2888, 3296), (png.Width, png.Height));
        // The centre of the broken picture: a 700 × 600 view in a 280 × 240 cell is scaled by 0.4,
        // so x = (350 - 200) × 0.4 = 60 and y = (300 + 150) × 0.4 = 180. Red there means the view
        // still shows where the unreadable picture was left out.
        Assert.Equal(Red, png.GetPixel(8 + 60, 8 + 180));
        Assert.Equal(Blue, png.GetPixel(8 + 220, 8 + 60)); // the lantern, top right of NIWA
        Assert.Equal(Green, png.GetPixel(296 + 140, 8 + 120));
        var karuta = png.GetPixel(584 + 140, 8 + 120); // in the catalogue, missing from this scene
        Assert.True(karuta.Red < 0x30 && karuta.Green < 0x30 && karuta.Blue < 0x30, $"KARUTA's empty cell is {karuta}");
        // The name strip is 26 pixels high (12 × (240 + 26) + 13 × 8 = 3296), so this row runs
        // through its middle. The whole cell width is searched because the place of the letters
        // depends on the font; one bright pixel is enough.
        Assert.Contains(Enumerable.Range(8, 280), x => png.GetPixel(x, 8 + 240 + 13).Red > 0xc0); // NIWA's name

        var messages = error.ToString();
        Assert.Contains("view KARUTA is not in the game scene", messages);
        Assert.Contains("art/props/broken.svg cannot be drawn", messages);
        // One unreadable picture gives one line of complaint, not several.
        Assert.Single(messages.Split('\n'), l => l.Contains("broken.svg"));
    }

    [Theory]
    [InlineData("no game scene", "GameScene")]
    [InlineData("no view frame", "ViewFrame")]
    [InlineData("unwritable file", "cannot write")]
    [InlineData("a language with no table", "no 'fr' table")] // the English pictures would pass for French
    public void Broken_content_or_an_unwritable_file_ends_with_exit_code_2(string fault, string named)
    {
        var file = Path.Combine(folder, "sheet.png");
        var language = "en";
        // Each case spoils the good content from the constructor in one way, so the message can be
        // tied to that fault. Renaming ViewFrame also renames the parent references, which keeps
        // the rest of the hierarchy whole.
        switch (fault)
        {
            case "no game scene": File.Delete(Path.Combine(Content, "scenes", "GameScene.json")); break;
            case "no view frame": Write("scenes/GameScene.json", Scene.Replace("ViewFrame", "Frame")); break;
            case "unwritable file": file = Path.Combine(folder, "missing", "sheet.png"); break;
            default:
                Write("strings/en/game.json", """{ "language.name": "English" }""");
                language = "fr";
                break;
        }

        var code = ContactSheet.Run(file, new ContentFolder(Content), output, error, language: language);

        Assert.Equal(2, code);
        Assert.Contains(named, error.ToString());
        // A failed run must not leave a sheet behind that could be taken for a good one.
        Assert.False(File.Exists(file));
    }

    private static string Square(string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="{fill}"/></svg>""";

    private void Write(string path, string text)
    {
        var full = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
