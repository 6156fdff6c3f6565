using System.Text.RegularExpressions;
using System.Xml;

namespace SeasonHouse.Platform;

/// <summary>
/// A picture is drawn from its own bytes only. Before the SVG library sees a picture, one
/// streaming pass refuses what would reach outside it — any reference (href, src, url(), a
/// style sheet's @import, a style-sheet instruction) that is not a fragment of the same
/// document or an embedded data: image, a DTD, a script — and nesting deeper than
/// <see cref="MaxDepth"/>, which overflows the library's stack. The game's content check uses
/// the same rules.
/// </summary>
public static partial class PictureCheck
{
    /// <summary>The game's own pictures nest four elements deep.</summary>
    public const int MaxDepth = 32;

    private static readonly XmlReaderSettings Reading = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    [GeneratedRegex(@"url\(\s*['""]?\s*([^'""\)\s]*)", RegexOptions.IgnoreCase)]
    private static partial Regex Url();

    [GeneratedRegex(@"^data:image/(png|jpeg|gif|webp)[;,]", RegexOptions.IgnoreCase)]
    private static partial Regex DataImage();

    /// <summary>Why the picture cannot be drawn, or null when it can.</summary>
    public static string? Problem(byte[] svg)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Reading);
            var inStyle = false;
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        if (reader.Depth + 1 > MaxDepth) return $"nests elements more than {MaxDepth} deep";
                        if (reader.LocalName is "script" or "foreignObject") return $"<{reader.LocalName}> is not a picture";
                        inStyle = reader.LocalName == "style" && !reader.IsEmptyElement;
                        if (AttributeProblem(reader) is { } problem) return problem;
                        break;
                    case XmlNodeType.EndElement:
                        inStyle = false;
                        break;
                    case XmlNodeType.Text or XmlNodeType.CDATA when inStyle:
                        if (reader.Value.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "a style sheet imports another (@import)";
                        if (OutsideUrl(reader.Value) is { } url) return $"a style sheet reaches outside: url({Shorten(url)})";
                        break;
                    case XmlNodeType.ProcessingInstruction when reader.Name.Equals("xml-stylesheet", StringComparison.OrdinalIgnoreCase):
                        return "an <?xml-stylesheet?> reaches outside";
                }
            }
            return null;
        }
        catch (XmlException e)
        {
            return $"not XML: {e.Message}";
        }
    }

    private static string? AttributeProblem(XmlReader reader)
    {
        while (reader.MoveToNextAttribute())
        {
            if (reader.Prefix == "xmlns" || reader.Name == "xmlns") continue;
            var value = reader.Value.Trim();
            if (reader.LocalName is "href" or "src" && !IsOwn(value)) return $"{reader.LocalName}=\"{Shorten(value)}\" reaches outside";
            if (OutsideUrl(value) is { } url) return $"{reader.LocalName} reaches outside: url({Shorten(url)})";
        }
        reader.MoveToElement();
        return null;
    }

    private static string? OutsideUrl(string text)
    {
        foreach (Match m in Url().Matches(text))
        {
            if (!IsOwn(m.Groups[1].Value)) return m.Groups[1].Value;
        }
        return null;
    }

    // A fragment of this document, or an image embedded in it.
    private static bool IsOwn(string reference) => reference.StartsWith('#') || DataImage().IsMatch(reference);

    private static string Shorten(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
