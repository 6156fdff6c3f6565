namespace SeasonHouse.Tools.HouseGen;

/// <summary>
/// Every picture the game scene names besides the views: items, examination pictures, board
/// pieces, room objects, effects and the interface. Temporary art: plain shapes and words that
/// say what a thing is; the ids and sizes are final.
/// </summary>
public static class Art
{
    public const string Ink = "#3b2a1a";
    private static readonly SortedDictionary<string, string> pictures = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, string> Pictures => pictures;

    public static string Add(string id, Svg svg)
    {
        pictures[id] = svg.ToString();
        return id;
    }

    /// <summary>A picture drawn to the size of the box it fills.</summary>
    public static string Add(string id, Box b, Action<Svg> draw)
    {
        var s = new Svg(b.W, b.H);
        draw(s);
        return Add(id, s);
    }

    public static readonly (string Name, string Colour, string Look)[] Items =
    [
        ("", "", ""),
        ("bag of soil", "#8b5a2b", "bag"), ("sake bottle", "#e8eef5", "bottle"), ("summer panel", "#1f3557", "panel"),
        ("seed packet", "#c9a04b", "bag"), ("small key", "#c8a032", "key"), ("watering can", "#6c8fb3", "can"),
        ("emerald tile", "#2f9e6a", "diamond"), ("puzzle box", "#9a6b3f", "box"), ("autumn panel", "#b5482a", "panel"),
        ("long tongs", "#6b5a4a", "tongs"), ("red magatama", "#c0392b", "magatama"), ("white magatama", "#f4f1ea", "magatama"),
        ("cabinet key", "#a0a0a8", "key"), ("omikuji", "#f7f2e6", "paper"), ("magnet", "#c0392b", "magnet"),
        ("kettle of hot water", "#4a4a52", "kettle"), ("lit candle", "#f4ecd8", "candle"), ("winter panel", "#8fb3d9", "panel"),
        ("glass ball", "#bfe3f2", "circle"), ("red candles", "#c0392b", "candle"), ("step stool", "#a0703f", "stool"),
        ("triangle stone", "#8d8d8d", "triangle"), ("diamond stone", "#8d8d8d", "diamond"), ("front-door key", "#d4af37", "key"),
        ("screwdriver", "#d35400", "driver"),
    ];

    public static string Empty => "art/items/empty.svg";

    public static string Icon(int item) => $"art/items/item{item:00}.svg";

    public static string RoomItem(int item) => $"art/props/item{item:00}.svg";

    public static string Examine(int element) => $"art/examine/item{element:00}.svg";

    public static void Build()
    {
        Add(Empty, new Svg(100, 100));
        Add("art/examine/none.svg", new Svg(440, 440));
        for (var n = 1; n <= 25; n++)
        {
            Add(Icon(n), ItemPicture(n, 100, true));
            Add(RoomItem(n), ItemPicture(n, 100, false));
            Add(Examine(n), ExaminePicture(n, Items[n].Name, ExamineNote(n)));
        }
        Add("art/items/item06_water.svg", Variant(6, "can full of water", "#3d7fc1"));
        Add("art/items/item08_open.svg", Variant(7, "second emerald", "#2f9e6a"));
        Add("art/items/item14_open.svg", Variant(14, "omikuji, unfolded", "#c0392b"));
        Add(Examine(35), Omikuji());
        Add(Examine(36), ExaminePicture(7, "second emerald", "It lay inside the puzzle box."));
        Add(Examine(37), ExaminePicture(8, "puzzle box, lid lifted", "Something green inside. Tap again."));
        Add(Examine(38), ExaminePicture(8, "puzzle box, unscrewed", "The peg turned its screw. Tap the lid."));
        Add(Examine(39), ExaminePicture(6, "can full of water", "Pond water, clear and cold."));
        Boards.Build();
        Effects.Build();
        Interface.BuildArt();
    }

    private static string ExamineNote(int n) => n switch
    {
        8 => "Screwed shut. A peg might turn it.",
        14 => "Folded tight. Tap to unfold.",
        17 => "Taken from the autumn lantern.",
        _ => "",
    };

    public static Svg ItemPicture(int n, float size, bool tile)
    {
        var s = new Svg(size, size);
        if (tile) s.Rect(4, 4, size - 8, size - 8, "#fffaf0", "#b89b72", 12, 2);
        DrawItem(s, n, size / 2, size / 2 - 6, size * 0.3f);
        s.Text(size / 2, size - 14, Items[n].Name.Split(' ').Last(), 12, Ink);
        return s;
    }

    public static void DrawItem(Svg s, int n, float cx, float cy, float r)
    {
        var (_, c, look) = Items[n];
        switch (look)
        {
            case "bag": s.Path($"M {cx - r * 0.8f} {cy + r} L {cx - r * 0.6f} {cy - r * 0.5f} L {cx + r * 0.6f} {cy - r * 0.5f} L {cx + r * 0.8f} {cy + r} Z", c, Ink); s.Rect(cx - r * 0.5f, cy - r * 0.9f, r, r * 0.4f, c, Ink, 3, 2); break;
            case "bottle": s.Rect(cx - r * 0.45f, cy - r * 0.3f, r * 0.9f, r * 1.3f, c, Ink, 8); s.Rect(cx - r * 0.18f, cy - r, r * 0.36f, r * 0.7f, c, Ink, 3); break;
            case "panel": s.Rect(cx - r * 0.8f, cy - r, r * 1.6f, r * 2, c, Ink, 4); Mark.Draw(s, "star", cx, cy, r * 0.5f, "#f6d860"); break;
            case "key": s.Circle(cx - r * 0.45f, cy, r * 0.4f, "none", c, 6); s.Line(cx - r * 0.05f, cy, cx + r, cy, c, 7); s.Line(cx + r * 0.7f, cy, cx + r * 0.7f, cy + r * 0.4f, c, 6); break;
            case "can": s.Rect(cx - r * 0.6f, cy - r * 0.4f, r * 1.2f, r * 1.3f, c, Ink, 6); s.Line(cx + r * 0.6f, cy - r * 0.1f, cx + r * 1.1f, cy - r * 0.7f, c, 7); break;
            case "box": s.Rect(cx - r, cy - r * 0.6f, r * 2, r * 1.4f, c, Ink, 4); s.Circle(cx, cy + r * 0.1f, r * 0.2f, "#c8a032", Ink, 2); break;
            case "tongs": s.Line(cx - r * 0.3f, cy - r, cx + r * 0.1f, cy + r, c, 6); s.Line(cx + r * 0.3f, cy - r, cx - r * 0.1f, cy + r, c, 6); break;
            case "magatama": s.Circle(cx, cy - r * 0.2f, r * 0.55f, c, Ink); s.Path($"M {cx + r * 0.55f} {cy - r * 0.2f} Q {cx + r * 0.4f} {cy + r} {cx - r * 0.4f} {cy + r * 0.9f}", "none", Ink, 8); break;
            case "paper": s.Rect(cx - r * 0.35f, cy - r, r * 0.7f, r * 2, c, Ink, 2); s.Line(cx - r * 0.35f, cy - r * 0.3f, cx + r * 0.35f, cy - r * 0.3f, "#c0392b", 3); break;
            case "magnet": s.Path($"M {cx - r * 0.7f} {cy - r} L {cx - r * 0.7f} {cy + r * 0.2f} A {r * 0.7f} {r * 0.7f} 0 0 0 {cx + r * 0.7f} {cy + r * 0.2f} L {cx + r * 0.7f} {cy - r}", "none", c, 10); break;
            case "kettle": s.Circle(cx, cy + r * 0.2f, r * 0.75f, c, Ink); s.Line(cx + r * 0.7f, cy, cx + r * 1.1f, cy - r * 0.5f, c, 6); s.Path($"M {cx - r * 0.2f} {cy - r * 0.7f} q 0 -{r * 0.4f} {r * 0.2f} -{r * 0.6f}", "none", "#9ab", 3); break;
            case "candle": s.Rect(cx - r * 0.25f, cy - r * 0.3f, r * 0.5f, r * 1.3f, c, Ink, 3); Flame(s, cx, cy - r * 0.6f, r * 0.35f); break;
            case "stool": s.Rect(cx - r, cy - r * 0.5f, r * 2, r * 0.35f, c, Ink, 3); s.Line(cx - r * 0.7f, cy - r * 0.2f, cx - r * 0.8f, cy + r, c, 6); s.Line(cx + r * 0.7f, cy - r * 0.2f, cx + r * 0.8f, cy + r, c, 6); break;
            case "driver": s.Rect(cx - r, cy - r * 0.2f, r * 0.9f, r * 0.4f, c, Ink, 5); s.Line(cx - r * 0.1f, cy, cx + r, cy, "#888", 5); break;
            default: Mark.Draw(s, look, cx, cy, r, c); break;
        }
    }

    public static void Flame(Svg s, float cx, float cy, float r) =>
        s.Path($"M {cx} {cy - r * 1.4f} Q {cx + r} {cy} {cx} {cy + r} Q {cx - r} {cy} {cx} {cy - r * 1.4f} Z", "#f5a623", "#e67e22", 2);

    private static Svg Variant(int look, string label, string accent)
    {
        var s = new Svg(100, 100);
        s.Rect(4, 4, 92, 92, "#fffaf0", accent, 12, 4);
        DrawItem(s, look, 50, 44, 30);
        s.Text(50, 86, label.Split(' ').Last(), 12, Ink);
        return s;
    }

    public static Svg ExaminePicture(int look, string name, string note)
    {
        var s = new Svg(440, 440);
        s.Rect(10, 10, 420, 420, "#fffaf0", "#b89b72", 24, 4);
        DrawItem(s, look, 220, 190, 110);
        s.Text(220, 360, name, 26, Ink, bold: true);
        if (note.Length > 0) s.Text(220, 398, note, 17, "#6b5a4a");
        return s;
    }

    // The unfolded fortune: the order of the three monaka lights.
    private static Svg Omikuji()
    {
        var s = new Svg(440, 440);
        s.Rect(60, 10, 320, 420, "#f7f2e6", "#c0392b", 6, 4);
        s.Text(220, 50, "omikuji", 24, "#c0392b", bold: true);
        s.Text(220, 90, "Great luck to one who lights", 17, Ink);
        s.Text(220, 112, "the monaka lock in this order:", 17, Ink);
        string[] order = ["moon", "flower", "moon", "flower", "star"];
        for (var i = 0; i < order.Length; i++)
        {
            var y = 160 + i * 52;
            s.Text(130, y, $"{i + 1}", 22, "#c0392b", bold: true);
            Mark.Draw(s, order[i], 200, y, 20, order[i] == "star" ? "#f6d860" : order[i] == "moon" ? "#f4e3a1" : "#f2a7c3");
            s.Text(290, y, order[i], 20, Ink);
        }
        return s;
    }
}
