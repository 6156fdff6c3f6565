/*
 * Holds the picture check and the tests that run it over written samples and over the committed
 * art. Problems first asks the game's own PictureCheck, then parses the text and looks at the root
 * element and its viewBox. The samples prove that bad pictures are named and good ones pass, so
 * that an empty result for the real folder means something.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SeasonHouse.Loading;

namespace SeasonHouse.Tests.Art;

/// <summary>
/// Every picture under content/art is a self-contained SVG: it parses, says its size in a
/// viewBox, and reaches for nothing outside itself (no linked files, no scripts: the game's
/// own <see cref="PictureCheck"/>), so that it draws the same on every machine.
/// </summary>
public class ArtFileTests
{
    private static readonly XNamespace SvgNs = "http://www.w3.org/2000/svg";

    private static string ArtFolder => Path.Combine(FixturePaths.RepositoryRoot, "content", "art");

    /// <summary>What is wrong with one SVG text; empty when it is sound.</summary>
    public static List<string> Problems(string text, (double W, double H)? size = null)
    {
        // A picture the game refuses is reported with that reason alone, and the checks below
        // don't run.
        if (PictureCheck.Problem(Encoding.UTF8.GetBytes(text)) is { } refused) return [refused];
        var problems = new List<string>();
        XDocument doc;
        try
        {
            doc = XDocument.Parse(text);
        }
        catch (XmlException e)
        {
            // Without a parsed document there is no root to look at, so this fault too is returned
            // alone.
            return [$"not XML: {e.Message}"];
        }
        var root = doc.Root!;
        if (root.Name != SvgNs + "svg") problems.Add($"root is <{root.Name.LocalName}>, not an SVG <svg>");
        // A missing viewBox becomes an empty text and so zero parts, which fails the count of four
        // below. Spaces and commas both separate, so "0, 0, 10 10" gives four parts.
        var box = ((string?)root.Attribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (box.Length != 4 || !box.All(v => double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
        {
            problems.Add("no viewBox of four numbers");
        }
        else
        {
            // Parsing can't fail here, as the branch above has tried each part. The third and
            // fourth are width and height: "0 0 0 10" gives 0 x 10 and is reported as having no
            // area.
            var (w, h) = (double.Parse(box[2], CultureInfo.InvariantCulture), double.Parse(box[3], CultureInfo.InvariantCulture));
            if (w <= 0 || h <= 0) problems.Add($"viewBox has no area ({w} x {h})");
            if (size is { } s && (w, h) != s) problems.Add($"viewBox is {w} x {h}, not {s.W} x {s.H}");
        }
        return problems;
    }

    public static TheoryData<string, string> BadPictures
    {
        get
        {
            // Written builds a new set at each read, so adding the hostile pictures here doesn't
            // pile them up from one read to the next.
            var data = Written;
            foreach (var h in HostilePictures.All) data.Add(h.Svg, h.Refused);
            return data;
        }
    }

    /// <summary>
    /// Each row pairs a picture with a piece of the message it must cause, not the whole message.
    /// </summary>
    private static TheoryData<string, string> Written => new()
    {
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect", "not XML" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>", "no viewBox" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 10\"/>", "no area" },
        { "<html xmlns=\"http://www.w3.org/1999/xhtml\"/>", "not an SVG" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:x=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\"><image x:href=\"photo.png\"/></svg>", "outside" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><image href=\"data:image/svg+xml;base64,PHN2Zz4=\"/></svg>", "outside" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect fill=\"url(other.svg#g)\"/></svg>", "reaches outside: url(other.svg#g)" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><style>@import url(x.css);</style></svg>", "@import" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><script>alert(1)</script></svg>", "not a picture" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void The_check_names_what_is_wrong_with_a_bad_picture(string svg, string expected)
    {
        var problems = Problems(svg);

        // One matching problem is enough, since a picture can have several: the html sample has
        // the wrong root and no viewBox as well.
        Assert.Contains(problems, p => p.Contains(expected));
    }

    [Fact]
    public void A_picture_with_an_embedded_image_passes()
    {
        // The space before "data:" is deliberate test input: an embedded PNG must pass with it.
        const string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\">"
                           + "<image xlink:href=\" data:image/png;base64,iVBORw0KGgo=\" width=\"10\" height=\"10\"/></svg>";

        Assert.Empty(Problems(svg));
    }

    [Fact]
    public void A_picture_with_its_own_gradients_passes()
    {
        // A url(#g) points into the picture itself, unlike the url(other.svg#g) among the bad
        // samples, and must not count as reaching outside.
        const string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 700 600\"><defs><linearGradient id=\"g\"/></defs>"
                           + "<rect fill=\"url(#g)\" width=\"700\" height=\"600\"/></svg>";

        Assert.Empty(Problems(svg, (700, 600)));
    }

    [Fact]
    public void Every_picture_under_content_art_is_a_self_contained_svg_and_every_view_is_700_by_600()
    {
        var files = Directory.GetFiles(ArtFolder, "*.svg", SearchOption.AllDirectories);
        var views = Path.Combine(ArtFolder, "views");

        // The fixed size holds for pictures lying directly in the views folder; one in a subfolder
        // of it is checked without a size. All faults are gathered, so one run names every bad
        // file.
        var failures = files
            .SelectMany(f => Problems(File.ReadAllText(f), Path.GetDirectoryName(f) == views ? (700, 600) : null)
                .Select(p => $"{Path.GetRelativePath(ArtFolder, f)}: {p}"))
            .ToList();

        // Guards against passing on an empty folder, where there would be no failures to find.
        Assert.NotEmpty(files);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_picture_of_the_art_folders_is_an_svg()
    {
        // The test above looks only at *.svg files, so anything else would go unchecked there. The
        // comparison is case-sensitive: a name ending in ".SVG" is reported as well.
        var others = Directory.GetFiles(ArtFolder, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".svg", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(ArtFolder, f));

        Assert.Empty(others);
    }
}
