/*
 * Supplies SVG texts that the picture loader must refuse, each with a readable case name and a
 * fragment of the expected reason. Most are built from one shared opening tag, and Reaching picks
 * out the cases that carry a FILE or HOST placeholder, which a test has to replace with its own
 * file or server before use.
 */
namespace SeasonHouse.Tests.Helpers;

/// <summary>Pictures that reach outside themselves, overflow the SVG library's stack or make it
/// draw without end, with the words of the reason they are refused. FILE and HOST stand for a file and a server the test
/// offers (the picture must take neither).</summary>
internal static class HostilePictures
{
    /// <summary>
    /// Leaves the svg element open, so each case must add its own closing tag. The xlink prefix is
    /// declared here because some cases use xlink:href.
    /// </summary>
    private const string Open = "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\">";

    /// <summary>
    /// Refused gives the address without the quotes and spaces some cases put inside url( ). For
    /// depth, the root counts too: 32 groups inside svg make 33 levels, one over the limit of 32.
    /// In the million-use case each of six groups uses the one before it ten times, so u1 draws 10
    /// rectangles, u2 100 and u6 1,000,000, from a short text with no loop in it.
    /// </summary>
    public static readonly (string Name, string Svg, string Refused)[] All =
    [
        ("an image from a file", Open + "<image href=\"file:///FILE\" width=\"10\" height=\"10\"/></svg>", "href=\"file:///"),
        ("an image from a server", Open + "<image xlink:href=\"http://HOST/a.png\" width=\"10\" height=\"10\"/></svg>", "href=\"http://"),
        ("a use of another file", Open + "<use xlink:href=\"file:///FILE#r\"/></svg>", "href=\"file:///"),
        ("a style sheet imported from a file", Open + "<style>@import url(\"file:///FILE\");</style><rect width=\"10\" height=\"10\"/></svg>", "@import"),
        ("a style sheet imported from a server", Open + "<style type=\"text/css\"><![CDATA[ @import 'http://HOST/a.css'; ]]></style></svg>", "@import"),
        ("a fill from another file", Open + "<rect width=\"10\" height=\"10\" fill=\"url( 'file:///FILE#g' )\"/></svg>", "url(file:///"),
        ("a fill from a server in a style", Open + "<rect width=\"10\" height=\"10\" style=\"fill: url(http://HOST/g.svg#g)\"/></svg>", "url(http://"),
        ("a background from a server in a style sheet", Open + "<style>rect { fill: url(http://HOST/g.svg#g) }</style></svg>", "url(http://"),
        ("an external style-sheet instruction", "<?xml-stylesheet href=\"http://HOST/a.css\"?>" + Open + "</svg>", "xml-stylesheet"),
        ("an external entity", "<!DOCTYPE svg [<!ENTITY e SYSTEM \"file:///FILE\">]>" + Open + "<text>&e;</text></svg>", "not XML"),
        ("20,000 nested groups", Open + string.Concat(Enumerable.Repeat("<g>", 20_000)) + string.Concat(Enumerable.Repeat("</g>", 20_000)) + "</svg>", "nests elements more than 32 deep"),
        ("33 nested groups", Open + string.Concat(Enumerable.Repeat("<g>", 32)) + string.Concat(Enumerable.Repeat("</g>", 32)) + "</svg>", "nests elements more than 32 deep"),
        ("a million uses", Open + "<defs><rect id=\"u0\" width=\"1\" height=\"1\"/>"
            + string.Concat(Enumerable.Range(1, 6).Select(i => $"<g id=\"u{i}\">" + string.Concat(Enumerable.Repeat($"<use href=\"#u{i - 1}\"/>", 10)) + "</g>"))
            + "</defs><use href=\"#u6\"/></svg>", "would draw more than 20000 elements"),
        ("a use of itself", Open + "<g id=\"a\"><rect width=\"1\" height=\"1\"/><use xlink:href=\"#a\"/></g></svg>", "refers to itself"),
        ("a pattern filled with itself", Open + "<pattern id=\"p\" width=\"1\" height=\"1\"><rect width=\"1\" height=\"1\" fill=\"url(#p)\"/></pattern><rect width=\"10\" height=\"10\" fill=\"url(#p)\"/></svg>", "refers to itself"),
    ];

    /// <summary>The ones that reach outside (the others cost memory, time or stack instead).</summary>
    public static IEnumerable<string> Reaching => All.Where(h => h.Svg.Contains("FILE") || h.Svg.Contains("HOST")).Select(h => h.Name);
}
