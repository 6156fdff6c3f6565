using System.Text.RegularExpressions;
using System.Xml;

namespace SeasonHouse.Loading;

/// <summary>
/// A picture is drawn from its own bytes only: one streaming pass refuses references outside it,
/// DTDs, scripts, deep nesting and reference bombs before the SVG library sees it (architecture.md, "Files from outside").
/// </summary>
public static partial class PictureCheck
{
    /// <summary>The game's own pictures nest four elements deep.</summary>
    public const int MaxDepth = 32;

    /// <summary>The game's own pictures draw at most 584 elements.</summary>
    public const int MaxDrawn = 20_000;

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

    /// <summary>The elements read so far: each one's parent, its id, and the ids it refers to.</summary>
    private sealed class Elements
    {
        public readonly List<int> Parents = new();
        public readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
        public readonly List<(int From, string To)> References = new();
        public readonly Stack<int> Open = new();
    }

    /// <summary>Why the picture cannot be drawn, or null when it can.</summary>
    public static string? Problem(byte[] svg)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Reading);
            var inStyle = false;
            var elements = new Elements();
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        if (reader.Depth + 1 > MaxDepth) return $"nests elements more than {MaxDepth} deep";
                        if (elements.Parents.Count == MaxDrawn) return $"has more than {MaxDrawn} elements";
                        if (reader.LocalName is "script" or "foreignObject") return $"<{reader.LocalName}> is not a picture";
                        inStyle = reader.LocalName == "style" && !reader.IsEmptyElement;
                        var empty = reader.IsEmptyElement;
                        elements.Parents.Add(elements.Open.Count > 0 ? elements.Open.Peek() : -1);
                        if (AttributeProblem(reader, elements) is { } problem) return problem;
                        if (!empty) elements.Open.Push(elements.Parents.Count - 1);
                        break;
                    case XmlNodeType.EndElement:
                        inStyle = false;
                        elements.Open.Pop();
                        break;
                    case XmlNodeType.Text or XmlNodeType.CDATA when inStyle:
                        if (reader.Value.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "a style sheet imports another (@import)";
                        if (OutsideUrl(reader.Value) is { } url) return $"a style sheet reaches outside: url({Shorten(url)})";
                        break;
                    case XmlNodeType.ProcessingInstruction when reader.Name.Equals("xml-stylesheet", StringComparison.OrdinalIgnoreCase):
                        return "an <?xml-stylesheet?> reaches outside";
                }
            }
            return Expansion(elements);
        }
        catch (XmlException e)
        {
            return $"not XML: {e.Message}";
        }
    }

    private static string? AttributeProblem(XmlReader reader, Elements elements)
    {
        var self = elements.Parents.Count - 1;
        while (reader.MoveToNextAttribute())
        {
            if (reader.Prefix == "xmlns" || reader.Name == "xmlns") continue;
            var value = reader.Value.Trim();
            if (reader.LocalName == "id") elements.Ids.TryAdd(value, self);
            if (reader.LocalName is "href" or "src" && !IsOwn(value)) return $"{reader.LocalName}=\"{Shorten(value)}\" reaches outside";
            if (reader.LocalName is "href" && value.StartsWith('#')) elements.References.Add((self, value[1..]));
            if (OutsideUrl(value, id => elements.References.Add((self, id))) is { } url) return $"{reader.LocalName} reaches outside: url({Shorten(url)})";
        }
        reader.MoveToElement();
        return null;
    }

    /// <summary>How many elements the picture draws once every reference is followed, counted
    /// without recursion (the references may chain thousands long); a circle is refused too.</summary>
    private static string? Expansion(Elements elements)
    {
        var count = elements.Parents.Count;
        if (count == 0) return null;
        var needs = new List<int>?[count];
        void Need(int from, int to) => (needs[from] ??= new List<int>()).Add(to);
        for (var i = 1; i < count; i++) Need(elements.Parents[i], i);
        foreach (var (from, to) in elements.References)
        {
            if (elements.Ids.TryGetValue(to, out var target)) Need(from, target);
        }
        var drawn = new long[count];
        var state = new byte[count]; // 0 not seen, 1 waiting for what it needs, 2 counted
        var stack = new Stack<int>();
        stack.Push(0);
        while (stack.Count > 0)
        {
            var e = stack.Peek();
            if (state[e] == 2)
            {
                stack.Pop();
                continue;
            }
            if (state[e] == 0)
            {
                state[e] = 1;
                foreach (var n in needs[e] ?? [])
                {
                    if (state[n] == 1) return "refers to itself through its references";
                    if (state[n] == 0) stack.Push(n);
                }
                continue;
            }
            var total = 1L;
            foreach (var n in needs[e] ?? []) total = Math.Min(total + drawn[n], MaxDrawn + 1L);
            drawn[e] = total;
            state[e] = 2;
            stack.Pop();
        }
        return drawn[0] > MaxDrawn ? $"would draw more than {MaxDrawn} elements once its references are followed" : null;
    }

    /// <summary>The first url() in the text that reaches outside, or null; the fragments of this
    /// document it names on the way go to <paramref name="fragment"/>.</summary>
    private static string? OutsideUrl(string text, Action<string>? fragment = null)
    {
        foreach (Match m in Url().Matches(text))
        {
            var reference = m.Groups[1].Value;
            if (!IsOwn(reference)) return reference;
            if (reference.StartsWith('#')) fragment?.Invoke(reference[1..]);
        }
        return null;
    }

    // A fragment of this document, or an image embedded in it.
    private static bool IsOwn(string reference) => reference.StartsWith('#') || DataImage().IsMatch(reference);

    private static string Shorten(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
