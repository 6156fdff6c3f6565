/*
 * Checks the words of the game against what can be drawn. String tables and the text elements of
 * the SVG files are reduced to characters and looked up in the shipped fonts, the picture tables
 * of the languages are compared key by key, and the words found in the pictures are traced back to
 * their table. Two generated regexes read the SVG text, and the small helpers at the end supply
 * the files, fonts and missing glyphs. Faults are gathered before asserting, so one run names many
 * of them along with the command that puts them right.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using SeasonHouse.Desktop.Drawing;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>The words of the pictures, in every language: the tables agree, and every character is
/// drawn by a font the game ships (a table changed without cutting the Japanese fonts again would
/// draw empty boxes).</summary>
public sealed partial class PictureWordsTests
{
    private static readonly string Content = Path.Combine(FixturePaths.RepositoryRoot, "content");
    private static readonly string Fonts = Path.Combine(Content, "fonts");
    /// <summary>
    /// Added to failure messages, so that whoever changed a table learns which command to run.
    /// </summary>
    private const string Recut = "cut the fonts again: /usr/bin/python3 tools/fonts/subset.py";

    /// <summary>
    /// Group 1 holds the attributes and group 2 the content. The content may not contain a tag, so
    /// an element with nested elements does not match.
    /// </summary>
    [GeneratedRegex("<text([^>]*)>([^<]*)</text>")]
    private static partial Regex TextElement();

    /// <summary>
    /// Each match fills just one group: 1 for a family in double quotes, 2 for a weight, 3 for a
    /// family in single quotes. Font relies on this numbering.
    /// </summary>
    [GeneratedRegex("""font-family="([^"]*)"|font-weight="([^"]*)"|font-family='([^']*)'""")]
    private static partial Regex FontAttribute();

    [Fact]
    public void Every_character_of_every_string_table_is_in_each_Japanese_face()
    {
        // Runes are used instead of chars, so that a character made of a surrogate pair is looked
        // up whole. The newline and the line-break mark are left out, as they need no glyph.
        var characters = Directory.GetFiles(Path.Combine(Content, "strings"), "*.json", SearchOption.AllDirectories)
            .SelectMany(f => Texts(JsonDocument.Parse(File.ReadAllText(f)).RootElement))
            .SelectMany(t => t.EnumerateRunes()).Where(r => r.Value != '\n' && r.Value != SeasonHouse.Words.LineBreaks.Mark).ToHashSet();
        var faces = Directory.GetFiles(Fonts, "Noto*CJKjp-*.otf");

        Assert.Equal(4, faces.Length); // sans and serif, regular and bold
        foreach (var file in faces)
        {
            using var face = SKTypeface.FromFile(file);
            var lost = Lacking(face, characters);
            Assert.True(lost.Length == 0, $"{Path.GetFileName(file)} lacks {lost}: {Recut}");
        }
    }

    [Fact]
    public void Every_line_of_every_picture_is_drawn_by_the_family_it_names_with_all_its_characters()
    {
        var fonts = ShippedFonts.Load(Fonts);
        var faults = new List<string>();
        foreach (var file in Pictures("art").Concat(Pictures("art-ja")))
        {
            foreach (Match text in TextElement().Matches(File.ReadAllText(file)))
            {
                var (family, weight) = Font(text.Groups[1].Value);
                // Entities are decoded first, so that &amp; is checked as the one character it
                // draws.
                var value = WebUtility.HtmlDecode(text.Groups[2].Value);
                var face = fonts.FromFamilyName(family, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)!;
                // The first family of the list without its quotes: 'A', serif gives A. If the
                // lookup answers with a face of another name, the picture asks for a font that is
                // not shipped, and that is reported ahead of any missing characters.
                var named = family.Split(',')[0].Trim().Trim('\'', '"');
                var lost = Lacking(face, value.EnumerateRunes());
                if (face.FamilyName != named) faults.Add($"{Relative(file)}: \"{value}\" names {named}, which the game does not ship");
                else if (lost.Length > 0) faults.Add($"{Relative(file)}: \"{value}\" has {lost} that {named} lacks");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)) + "\n" + Recut);
    }

    [Fact]
    public void The_picture_tables_hold_the_same_keys_and_each_Japanese_picture_has_its_English_one()
    {
        // Each table is keyed by the folder it lies in, so strings/ja/pictures.json becomes ja.
        // Folders without such a file are passed over.
        var tables = Directory.GetDirectories(Path.Combine(Content, "strings"))
            .Select(d => Path.Combine(d, "pictures.json")).Where(File.Exists)
            .ToDictionary(f => Path.GetFileName(Path.GetDirectoryName(f))!, f => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(f))!);
        var english = tables["en"];

        Assert.Contains("ja", tables.Keys);
        foreach (var (language, table) in tables)
        {
            // Both sides are sorted, so the order of the lines in a table does not matter, while a
            // missing or an extra key fails.
            Assert.Equal(english.Keys.Order(StringComparer.Ordinal), table.Keys.Order(StringComparer.Ordinal));
            Assert.DoesNotContain(table, kv => string.IsNullOrWhiteSpace(kv.Value));
        }
        var stray = Pictures("art-ja").Select(f => Path.GetRelativePath(Path.Combine(Content, "art-ja"), f))
            .Where(p => !File.Exists(Path.Combine(Content, "art", p)));
        Assert.Empty(stray);
        Assert.NotEmpty(Pictures("art-ja"));
    }

    [Theory]
    [InlineData("en", "art")]
    [InlineData("ja", "art-ja")]
    public void Every_word_a_picture_draws_is_a_line_of_its_languages_table(string language, string art)
    {
        // A table changed without drawing the pictures again leaves them with words it no longer has.
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Content, "strings", language, "pictures.json")))!;
        var lines = table.Values.SelectMany(v => v.Split('\n')).ToList();
        // A line with a placeholder is drawn with a number in its place, so it becomes a pattern.
        // Regex.Escape turns {n} into \{n}, which the replacement then swaps for [0-9]+: "Day {n}"
        // matches "Day 12" but not "Day x".
        var placed = lines.Where(l => l.Contains('{')).Select(l => new Regex("^" + Regex.Replace(Regex.Escape(l), @"\\\{\w+}", "[0-9]+") + "$")).ToList();
        var letters = lines.SelectMany(l => l.EnumerateRunes()).ToHashSet(); // a column draws its line a character apiece
        // A text is stale if it has a letter and is neither a whole line of the table, nor a line
        // with its number filled in, nor a single character found in some line. Texts of digits or
        // signs alone are not looked up.
        var stale = from file in Pictures(art)
                    from Match text in TextElement().Matches(File.ReadAllText(file))
                    let value = WebUtility.HtmlDecode(text.Groups[2].Value)
                    where value.Any(char.IsLetter) && !lines.Contains(value) && !placed.Any(r => r.IsMatch(value))
                          && !(value.EnumerateRunes().Count() == 1 && letters.Contains(value.EnumerateRunes().First()))
                    select $"{Relative(file)}: \"{value}\"";

        Assert.True(!stale.Any(), string.Join("\n", stale.Take(20)) + "\ndraw the pictures again: python3 tools/art/gen.py");
    }

    /// <summary>
    /// Reads the element's own attributes only, with serif and normal weight where they say
    /// nothing. Just "bold" and "700" count as bold; other weights are taken as normal.
    /// </summary>
    private static (string Family, SKFontStyleWeight Weight) Font(string attributes)
    {
        var family = "serif";
        var weight = SKFontStyleWeight.Normal;
        foreach (Match a in FontAttribute().Matches(attributes))
        {
            if (a.Groups[1].Success) family = a.Groups[1].Value;
            else if (a.Groups[3].Success) family = a.Groups[3].Value;
            else weight = a.Groups[2].Value is "bold" or "700" ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal;
        }
        return (family, weight);
    }

    /// <summary>
    /// Walks nested objects and arrays down to their strings. Property names are not returned, and
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Texts(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Texts(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Texts),
        _ => [],
    };

    // The characters the face has no glyph for, in order.
    private static string Lacking(SKTypeface face, IEnumerable<Rune> characters)
    {
        // Glyph 0 is what a font gives for a character it does not have. An empty result therefore
        // means that the face covers them all.
        using var font = new SKFont(face);
        return string.Concat(characters.Where(r => font.GetGlyph(r.Value) == 0).Distinct().Order().Select(r => r.ToString()));
    }

    /// <summary>
    /// A missing folder gives an empty list, with which the loops over pictures would pass
    /// unnoticed; the tables test asserts that art-ja is not empty. The ordinal order keeps the
    /// failure messages the same on every machine.
    /// </summary>
    private static IEnumerable<string> Pictures(string folder) =>
        Directory.Exists(Path.Combine(Content, folder))
            ? Directory.GetFiles(Path.Combine(Content, folder), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    private static string Relative(string file) => Path.GetRelativePath(Content, file);
}
