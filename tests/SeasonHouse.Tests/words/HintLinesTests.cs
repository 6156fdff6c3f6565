/*
 * Wraps every hint and caption text in each language at a range of widths and reports each line
 * break that falls inside a word. English is judged by the space before the break, the other
 * tables by word spans gathered from a fixed list, the table's own names and a pattern. The breaks
 * are found by matching the wrapped lines back to the text as shown, so both sides use the same
 * positions.
 */
using System.Text.RegularExpressions;
using SeasonHouse.Help;
using SeasonHouse.Words;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Words;

public sealed partial class HintLinesTests(ITestOutputHelper log)
{
    // Words of the game a line must never split, beside the names of the tables, every run of
    // katakana or Latin, and every number with its counter.
    private static readonly string[] Words =
    [
        "それから", "それぞれ", "さんかく", "しかく", "ほし", "まる", "ひし形", "右下", "右上", "左上", "左下", "飛び石", "受け鉢",
        "掛け軸", "座布団", "一覧表", "座敷", "行灯", "縁側", "かるた札", "かしら", "勾玉", "石板", "水盤", "噴水", "雪だるま",
        "だるま", "だんご", "ろうそく", "ろうそく立て", "とっくり", "ほたる", "きんぎょ", "すいか", "うさぎ", "もみじ", "黄色",
        "押し固めて", "裏返す", "裏返そう", "見てみよう", "のぞいてみよう", "残っていない", "受けつけない", "受けつける",
        "かき氷", "夜空", "花火", "一本ずつ", "もう一度", "左から", "数えて", "一角", "鍵穴", "床下", "二段", "手がかり",
    ];

    /// <summary>
    /// The optional ending keeps a number and its counter in one run, so "3番目" is a single span of
    /// three characters.
    /// </summary>
    [GeneratedRegex(@"[\p{IsKatakana}ー・]+|[A-Za-z0-9]+(?:つ|番目|本|枚|回|ページ|段)?|スロット\d+")]
    private static partial Regex Runs();

    // The words of a Japanese text as [start, end) spans of it.
    private static List<(int Start, int End)> WordsOf(string text, IEnumerable<string> words)
    {
        var spans = Runs().Matches(text).Select(m => (m.Index, m.Index + m.Length)).ToList();
        foreach (var w in words)
        {
            // The search goes on one character after each hit, so overlapping finds count too.
            // Spans may overlap: "ろうそく" and "ろうそく立て" are both added, and the longer one guards the
            // join between them.
            for (var at = text.IndexOf(w, StringComparison.Ordinal); at >= 0; at = text.IndexOf(w, at + 1, StringComparison.Ordinal)) spans.Add((at, at + w.Length));
        }
        return spans;
    }

    // Where each line after the first starts in the text as shown (English drops the space it broke at).
    private static IEnumerable<int> Breaks(string shown, string wrapped)
    {
        // For "ab cd" wrapped as "ab" and "cd", the position goes from 0 to 2, skips the space and
        // yields 3. The first line starts at 0 and yields nothing.
        var at = 0;
        foreach (var line in wrapped.Split('\n'))
        {
            while (at < shown.Length && shown[at] == ' ') at++;
            // Fails if wrapping changed, lost or reordered any text, since positions after that
            // would mean nothing.
            Assert.True(string.CompareOrdinal(shown, at, line, 0, line.Length) == 0, $"\"{line}\" is not where it was in \"{shown}\"");
            if (at > 0) yield return at;
            at += line.Length;
        }
    }

    [Fact]
    public void No_hint_or_caption_line_breaks_inside_a_word_at_any_width_of_the_panel()
    {
        var tables = StringTables.Load(HouseRig.Content.Root);
        var game = HouseRig.InGame().Game;
        // A key may be used in several places, so duplicates are dropped before the texts are
        // wrapped.
        var keys = WordCheck.Uses(HouseRig.Content).Select(u => u.Word.Key)
            .Where(k => k.StartsWith("hint.", StringComparison.Ordinal) || k.StartsWith(CaptionStrip.KeyPrefix, StringComparison.Ordinal)).Distinct().ToList();
        // Read from the running game, so the tested range follows the panel's real line length.
        var widest = HintGuide.Of(game)!.lineLength;
        var found = new List<string>();
        var (lines, breaks, widths) = (0, 0, 0);
        foreach (var table in tables.All)
        {
            // Names carry break marks where a line may split, so each piece between marks counts
            // as a word of its own. Pieces of one character cannot be split and are left out.
            var names = table.Texts.Where(t => t.Key.StartsWith("lock.") || t.Key.StartsWith("item.") || t.Key.StartsWith("place."))
                .SelectMany(t => t.Value.Split(LineBreaks.Mark)).Where(w => w.Length > 1);
            var words = Words.Concat(names).ToList();
            foreach (var key in keys)
            {
                // Wrapping needs the marks, but positions are counted in the text without them, so
                // both forms are kept.
                var marked = Names.Fill(table.Texts[key], table);
                var shown = LineBreaks.Unmarked(marked);
                var spans = table.Language == StringTables.English ? [] : WordsOf(shown, words);
                // From the narrowest line that holds the game's longest phrase to half as wide again as the panel.
                for (var width = 16; width <= widest * 3 / 2; width++, widths++)
                {
                    var wrapped = LineBreaks.Wrap(marked, width);
                    lines += wrapped.Count(c => c == '\n') + 1;
                    foreach (var b in Breaks(shown, wrapped))
                    {
                        breaks++;
                        var english = table.Language == StringTables.English;
                        // A break at either edge of a span is allowed: for a span from 2 to 5,
                        // breaks at 3 and 4 are faults, while 2 and 5 are not. In English the
                        // character before the break must be the space that was dropped.
                        if (english ? shown[b - 1] != ' ' : spans.Any(s => s.Start < b && b < s.End)) found.Add($"{table.File} '{key}' at {width}: …{shown[Math.Max(0, b - 6)..b]}｜{shown[b..Math.Min(shown.Length, b + 6)]}…");
                    }
                }
            }
        }
        // Written before the assertion, so the counts appear on failure too and show how much was
        // really checked.
        log.WriteLine($"{keys.Count} texts × {tables.All.Count} languages at widths 16 … {widest * 3 / 2}: {widths} wraps, {lines} lines, {breaks} breaks, {found.Count} inside a word");

        // Faults are collected over the whole run instead of stopping at the first; the message
        // lists at most 40.
        Assert.True(found.Count == 0, string.Join("\n", found.Take(40)));
    }
}
