/*
 * Turns the search's explored states into the text of one SVG, in passes that each build on the
 * one before. Svg hands the moves and quits of those states to Learn, which narrows down, for each
 * saved key, what was held before it appeared. The needs are then thinned, turned into rows, and
 * given a slot per row and room. Sizes follow from the slots, so drawing comes last. What is
 * learnt lives in locals that Svg passes to Learn, so nothing is kept between calls.
 */
using System.Globalization;
using System.Net;
using System.Text;
using SeasonHouse.Help;
using SeasonHouse.Rooms;

namespace SeasonHouse.Tools.DeadEnds;

/// <summary>
/// The house's structure as the search found it, as an SVG picture: one box per saved step of
/// progress (a lock opened, an item found, a flag such as water drawn), in the column of the room
/// where it happens, each below the steps it needs. A step needs another when every move the
/// search saw make the step happen started from a store that already held the other; only the
/// nearest needs are drawn. Names come from the hints where a hint step marks the saved value.
/// </summary>
internal static class ProgressChart
{
    /// <summary>
    /// An index into this array is the column number used below. The names and colours run parallel
    /// to it, so a room added or moved here must be added or moved in all three.
    /// </summary>
    private static readonly string[] Rooms = ["SAISYO", "NIWA", "NATU", "AKIHEYA", "HUYU"];
    private static readonly string[] RoomNames = ["Hall", "Spring", "Summer", "Autumn", "Winter"];
    private static readonly string[] RoomColours = ["#e9dcc4", "#f6d6df", "#cfe8c9", "#f4d2b0", "#d5e2f2"];
    private const int BoxW = 176, BoxH = 34, RowH = 58, ColGap = 14;

    public static string Svg(Explorer explorer, IReadOnlyList<HintStep> hints)
    {
        var needs = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var room = new Dictionary<string, int>(StringComparer.Ordinal);
        var states = explorer.States;
        foreach (var s in states.Where(s => s.Explored))
        {
            var from = Keys(s.Store);
            foreach (var (move, to, quits) in s.Edges)
            {
                // The room is where the move ends (a hint's answer walks there first); a quit
                // halfway teaches what was needed, not where.
                foreach (var target in quits) Learn(from, Keys(states[target].Store), null, needs, room);
                Learn(from, Keys(states[to].Store), states[to].View, needs, room);
            }
        }
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var h in hints)
        {
            // When several hints mark the same key, the first in hint order names its box.
            foreach (var k in h.Done) names.TryAdd(k, h.Id);
        }
        // Keep only the nearest needs: drop a need that another need already needs.
        var direct = needs.ToDictionary(p => p.Key, p => p.Value.Where(a => !p.Value.Any(b => b != a && needs.GetValueOrDefault(b)?.Contains(a) == true)).ToList());
        var layer = new Dictionary<string, int>(StringComparer.Ordinal);
        // The row is one more than the deepest direct need: if B needs A and C needs B, the rows
        // are 0, 1 and 2. The recursion relies on each need being a key of direct itself and on
        // needs forming no cycle.
        int Layer(string k) => layer.TryGetValue(k, out var l) ? l : layer[k] = direct[k].Count == 0 ? 0 : direct[k].Max(Layer) + 1;
        foreach (var k in direct.Keys) Layer(k);

        var slots = new Dictionary<(int Layer, int Room), int>();
        var width = new int[Rooms.Length];
        var place = new Dictionary<string, (int Layer, int Room, int Index)>(StringComparer.Ordinal);
        foreach (var k in direct.Keys.OrderBy(k => layer[k]).ThenBy(k => names.GetValueOrDefault(k, k), StringComparer.Ordinal))
        {
            var r = room.GetValueOrDefault(k);
            var i = slots.GetValueOrDefault((layer[k], r));
            slots[(layer[k], r)] = i + 1;
            width[r] = Math.Max(width[r], i + 1);
            place[k] = (layer[k], r, i);
        }
        var colX = new int[Rooms.Length];
        // An empty column still takes the width of one box. With 2 boxes across in the first and
        // none in the second, the columns start at 0, 2 × 190 + 30 = 410 and 410 + 190 + 30 = 630.
        for (var r = 1; r < Rooms.Length; r++) colX[r] = colX[r - 1] + Math.Max(1, width[r - 1]) * (BoxW + ColGap) + 30;
        var totalW = colX[^1] + Math.Max(1, width[^1]) * (BoxW + ColGap) + 40;
        // Max throws on an empty sequence; the default 0 lets a search without any progress still
        // give a picture one row high.
        var layers = layer.Values.DefaultIfEmpty(0).Max() + 1;
        var totalH = 110 + layers * RowH + 30;
        (float X, float Y) Box(string k) => (20 + colX[place[k].Room] + place[k].Index * (BoxW + ColGap), 100 + place[k].Layer * RowH);

        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{totalW}\" height=\"{totalH}\" viewBox=\"0 0 {totalW} {totalH}\" font-family=\"DejaVu Sans, sans-serif\">\n");
        b.Append(CultureInfo.InvariantCulture, $"<rect width=\"{totalW}\" height=\"{totalH}\" fill=\"#fffdf8\"/>\n");
        b.Append(CultureInfo.InvariantCulture, $"<text x=\"20\" y=\"30\" font-size=\"20\" font-weight=\"bold\" fill=\"#3b2a1a\">Season House: what each step of progress needs</text>\n");
        b.Append(CultureInfo.InvariantCulture, $"<text x=\"20\" y=\"52\" font-size=\"13\" fill=\"#5a4630\">Drawn by tools/DeadEnds from its search ({explorer.Explored:N0} states). Gold: a lock opened; round: an item found; grey: another saved step. An arrow: needed first.</text>\n");
        for (var r = 0; r < Rooms.Length; r++)
        {
            var w = Math.Max(1, width[r]) * (BoxW + ColGap) + 10;
            b.Append(CultureInfo.InvariantCulture, $"<rect x=\"{14 + colX[r]}\" y=\"64\" width=\"{w}\" height=\"{totalH - 74}\" rx=\"10\" fill=\"{RoomColours[r]}\" opacity=\"0.55\"/>\n");
            b.Append(CultureInfo.InvariantCulture, $"<text x=\"{24 + colX[r]}\" y=\"86\" font-size=\"15\" font-weight=\"bold\" fill=\"#3b2a1a\">{RoomNames[r]}</text>\n");
        }
        // SVG paints later elements over earlier ones, so arrows go after the column bands and
        // before the boxes. A need sits in a higher row than what needs it, so each arrow runs
        // downwards.
        foreach (var (k, list) in direct)
        {
            var (x2, y2) = Box(k);
            foreach (var a in list)
            {
                var (x1, y1) = Box(a);
                var (sx, sy, ex, ey) = (x1 + BoxW / 2, y1 + BoxH, x2 + BoxW / 2, y2);
                b.Append(CultureInfo.InvariantCulture, $"<path d=\"M{sx},{sy} C{sx},{sy + 24} {ex},{ey - 24} {ex},{ey - 4}\" fill=\"none\" stroke=\"#8a6a3b\" stroke-width=\"1.2\" opacity=\"0.7\"/>\n");
                b.Append(CultureInfo.InvariantCulture, $"<path d=\"M{ex - 4},{ey - 8} L{ex},{ey - 1} L{ex + 4},{ey - 8}\" fill=\"none\" stroke=\"#8a6a3b\" stroke-width=\"1.2\"/>\n");
            }
        }
        foreach (var k in direct.Keys)
        {
            var (x, y) = Box(k);
            var isLock = k.StartsWith("KEY_T", StringComparison.Ordinal) && k.EndsWith("OPEN", StringComparison.Ordinal);
            var isItem = k.StartsWith("KEY_HAVEITEM", StringComparison.Ordinal);
            var fill = isLock ? "#f6d77a" : isItem ? "#ffffff" : "#e4e0da";
            var rx = isItem ? BoxH / 2 : 5;
            // The slices follow the key's fixed parts: KEY_HAVEITEM15 gives "item 15", and
            // KEY_T12OPEN gives "lock 12" as detail. Without a hint name that lock is labelled
            // "t12open".
            var label = names.TryGetValue(k, out var n) ? n : isItem ? $"item {k[12..]}" : k[4..].ToLowerInvariant();
            var detail = isLock ? $"lock {k[5..^4]}" : isItem ? $"item {k[12..]}" : k[4..].ToLowerInvariant();
            b.Append(CultureInfo.InvariantCulture, $"<g><title>{WebUtility.HtmlEncode(k)}</title><rect x=\"{x}\" y=\"{y}\" width=\"{BoxW}\" height=\"{BoxH}\" rx=\"{rx}\" fill=\"{fill}\" stroke=\"#8a6a3b\" stroke-width=\"1.5\"/>");
            b.Append(CultureInfo.InvariantCulture, $"<text x=\"{x + BoxW / 2}\" y=\"{y + 15}\" font-size=\"12\" text-anchor=\"middle\" fill=\"#3b2a1a\">{WebUtility.HtmlEncode(label)}</text>");
            b.Append(CultureInfo.InvariantCulture, $"<text x=\"{x + BoxW / 2}\" y=\"{y + 28}\" font-size=\"10\" text-anchor=\"middle\" fill=\"#6b5638\">{WebUtility.HtmlEncode(detail)}</text></g>\n");
        }
        b.Append("</svg>\n");
        return b.ToString();
    }

    /// <summary>
    /// Takes one move's stores before and after. The first sight of a new key takes all of the
    /// earlier store as its needs; each later sight keeps only what both share. Seen from {A, B, C}
    /// and then from {A, C}, a key needs {A, C}.
    /// </summary>
    private static void Learn(HashSet<string> from, HashSet<string> to, string? view, Dictionary<string, HashSet<string>> needs, Dictionary<string, int> room)
    {
        foreach (var k in to)
        {
            // KEY_DATE2 is left out both as a step and, below, as a need: as it gets no entry of
            // its own, Layer would throw on looking it up.
            if (from.Contains(k) || k == "KEY_DATE2") continue;
            if (needs.TryGetValue(k, out var known)) known.IntersectWith(from);
            else needs[k] = new HashSet<string>(from.Where(x => x != "KEY_DATE2"), StringComparer.Ordinal);
            // The first move seen to bring the key settles its column. A main view missing from
            // Rooms gives -1, raised to 0, so it lands in the first column, as does a key whose
            // room was never learnt.
            if (view != null && !room.ContainsKey(k) && MoveManager.ViewCatalog.TryGetValue(view, out var cell)) room[k] = Math.Max(0, Array.IndexOf(Rooms, cell.MainView));
        }
    }

    /// <summary>
    /// Reads the form HousePlay.StoreText writes: "A,B=3" gives A and B. Values are dropped, so a
    /// change from 1 to 3 is no new step. Splitting an empty text would give one empty key, hence
    /// the separate case.
    /// </summary>
    private static HashSet<string> Keys(string store) => store.Length == 0 ? [] : store.Split(',').Select(p => p.Split('=')[0]).ToHashSet(StringComparer.Ordinal);
}
