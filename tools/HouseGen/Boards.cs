namespace SeasonHouse.Tools.HouseGen;

/// <summary>The pictures of the boards: the elements of every sprite set, in cycle order.</summary>
public static class Boards
{
    private const string Ink = Art.Ink;

    public static readonly string[] LanternMarks = ["circle", "triangle", "square", "star"];
    public static readonly (string Kana, string Romaji)[] Kana =
        [("あ", "a"), ("い", "i"), ("う", "u"), ("え", "e"), ("お", "o"), ("か", "ka"), ("き", "ki"), ("く", "ku"), ("け", "ke")];
    public static readonly string[] SummerThings = ["fan", "goldfish", "wind chime", "watermelon", "morning glory", "firefly"];
    public static readonly string[] AutumnThings = ["moon", "maple", "persimmon", "chestnut", "rabbit"];
    public static readonly (string Name, string Colour, string Mark)[] Flavours =
        [("strawberry", "#e74c5c", "heart"), ("melon", "#5fbf6a", "club"), ("lemon", "#f1d545", "star")];
    public static readonly (string Name, string Colour)[] Leaves =
        [("red", "#c0392b"), ("green", "#4f9a45"), ("yellow", "#e9c334"), ("orange", "#e67e22")];
    // Each flavour window and each leaf cycles through its own order of the shared pictures.
    public static readonly int[][] FlavourSets = [[0, 1, 2], [2, 1, 0], [2, 0, 1], [1, 0, 2], [0, 1, 2], [1, 2, 0]];
    public static readonly int[][] LeafSets = [[0, 1, 2, 3], [1, 3, 2, 0], [2, 3, 0, 1], [3, 0, 2, 1]];
    public static readonly string[] DarumaLights = ["circle", "triangle", "square", "diamond"];
    public static readonly string[] MonakaLights = ["moon", "flower", "star"];
    public static readonly string[] FountainLights = ["left", "right"];

    public static string Lantern(int i) => $"art/boards/lantern_{i}.svg";
    public static string KanaTile(int i) => $"art/boards/kana_{i}.svg";
    public static string Skewer(int i) => $"art/boards/dango_{i}.svg";
    public static string Digit(int i) => $"art/boards/digit_{i}.svg";
    public static string Summer(int i) => $"art/boards/summer_{i}.svg";
    public static string Autumn(int i) => $"art/boards/autumn_{i}.svg";
    public static string Snowman(int i) => $"art/boards/snowman_{i}.svg";
    public static string Stripe(int i) => $"art/boards/stripe_{i}.svg";
    public static string Flavour(int i) => $"art/boards/flavour_{Flavours[i].Name}.svg";
    public static string Leaf(int i) => $"art/boards/leaf_{Leaves[i].Name}.svg";
    public static string Light(string mark) => $"art/boards/light_{mark}.svg";
    public static string Book(int i) => $"art/boards/book_{i}.svg";
    public static string Firework(int i) => $"art/boards/fireworks_{i}.svg";
    public const string TileUp = "art/boards/tile_up.svg";
    public const string CupFull = "art/boards/cup_full.svg";
    public const string CandleLit = "art/boards/candle_lit.svg";

    public static void Build()
    {
        for (var i = 0; i < 4; i++) Art.Add(Lantern(i), Tile(150, 190, "#fdf3dc", s => Mark.Draw(s, LanternMarks[i], 75, 85, 45, "#f0b65a"), LanternMarks[i]));
        for (var i = 0; i < Kana.Length; i++) Art.Add(KanaTile(i), Tile(130, 170, "#fffaf0", s => s.Text(65, 72, Kana[i].Kana, 64, Ink), Kana[i].Romaji));
        for (var i = 0; i < 4; i++) Art.Add(Skewer(i), Tile(130, 170, "#fdf3dc", s => DrawSkewer(s, 65, 80, i + 1, 22), $"{i + 1} ball{(i == 0 ? "" : "s")}"));
        for (var i = 0; i < 10; i++) Art.Add(Digit(i), Tile(130, 170, "#1f3557", s => s.Text(65, 75, $"{i}", 80, "#f6d860", bold: true), "", "#f4efe2"));
        for (var i = 0; i < 10; i++) Art.Add(Stripe(i), Tile(150, 190, "#dfe9f3", s => DrawStripes(s, 75, 80, i), $"{i}"));
        for (var i = 0; i < SummerThings.Length; i++) Art.Add(Summer(i), Tile(150, 190, "#e8f1fb", s => DrawSummer(s, i, 75, 80, 45), SummerThings[i]));
        for (var i = 0; i < AutumnThings.Length; i++) Art.Add(Autumn(i), Tile(130, 170, "#fbeedd", s => DrawAutumn(s, i, 65, 75, 40), AutumnThings[i]));
        for (var i = 0; i < 3; i++) Art.Add(Snowman(i), Tile(130, 170, "#eef5fb", s => DrawSnowman(s, 65, 80, i + 1, 1f), $"{i + 1} button{(i == 0 ? "" : "s")}"));
        for (var i = 0; i < Flavours.Length; i++) Art.Add(Flavour(i), Tile(130, 150, "#fffaf0", s => Mark.Draw(s, Flavours[i].Mark, 65, 65, 38, Flavours[i].Colour), Flavours[i].Name));
        for (var i = 0; i < Leaves.Length; i++) Art.Add(Leaf(i), Tile(130, 170, "#fbeedd", s => Mark.Draw(s, "leaf", 65, 75, 45, Leaves[i].Colour), Leaves[i].Name));
        foreach (var m in DarumaLights.Concat(MonakaLights).Concat(FountainLights)) Art.Add(Light(m), Glow(m));
        Art.Add(TileUp, Tile(130, 150, "#fdf0c4", s => Mark.Draw(s, "flower", 65, 70, 40, "#f2a7c3"), "face up"));
        Art.Add(CupFull, CupPicture(true));
        Art.Add(CandleLit, CandleFlame());
        for (var i = 0; i < 3; i++) Art.Add(Firework(i), FireworkDisplay(i));
        for (var i = 0; i < 10; i++) Art.Add(Book(i), BookPage(i));
    }

    public static Svg Tile(float w, float h, string fill, Action<Svg> draw, string caption, string captionColour = Ink)
    {
        var s = new Svg(w, h);
        s.Rect(4, 4, w - 8, h - 8, fill, "#7a5a3a", 12, 4);
        draw(s);
        if (caption.Length > 0) s.Text(w / 2, h - 22, caption, 16, captionColour);
        return s;
    }

    public static void DrawSkewer(Svg s, float cx, float cy, int balls, float r)
    {
        s.Line(cx, cy - 2.6f * r, cx, cy + 2.6f * r, "#a0703f", 5);
        string[] colours = ["#f2a7c3", "#fffaf0", "#8fbf6a", "#f2a7c3"];
        for (var b = 0; b < balls; b++) s.Circle(cx, cy - 1.9f * r + b * 1.3f * r, r * 0.62f, colours[b], Ink, 2);
    }

    public static void DrawStripes(Svg s, float cx, float cy, int digit)
    {
        s.Circle(cx, cy, 55, "#2e5e9e", Ink);
        for (var k = -1; k <= 1; k++) s.Rect(cx - 50, cy + k * 24 - 4, 100, 8, "#dfe9f3");
        s.Circle(cx, cy, 28, "#fffaf0", Ink, 2);
        s.Text(cx, cy, $"{digit}", 34, Ink, bold: true);
    }

    public static void DrawSnowman(Svg s, float cx, float cy, int buttons, float k)
    {
        s.Circle(cx, cy - 36 * k, 24 * k, "#ffffff", Ink, 2);
        s.Circle(cx, cy + 20 * k, 38 * k, "#ffffff", Ink, 2);
        for (var b = 0; b < buttons; b++) s.Circle(cx, cy + (4 + b * 16) * k, 5 * k, Ink);
    }

    public static void DrawSummer(Svg s, int i, float cx, float cy, float r)
    {
        switch (i)
        {
            case 0: s.Path($"M {cx} {cy + r} L {cx - r} {cy - r * 0.5f} A {r * 1.3f} {r * 1.3f} 0 0 1 {cx + r} {cy - r * 0.5f} Z", "#e8a0b4", Ink); break;
            case 1: s.Path($"M {cx - r} {cy} Q {cx} {cy - r * 0.8f} {cx + r * 0.5f} {cy} Q {cx} {cy + r * 0.8f} {cx - r} {cy} Z M {cx + r * 0.5f} {cy} L {cx + r} {cy - r * 0.5f} L {cx + r} {cy + r * 0.5f} Z", "#e8602c", Ink); break;
            case 2: s.Path($"M {cx - r * 0.6f} {cy} A {r * 0.6f} {r * 0.6f} 0 0 1 {cx + r * 0.6f} {cy} Z", "#bfe3f2", Ink); s.Line(cx, cy, cx, cy + r * 0.6f, Ink, 2); s.Rect(cx - r * 0.15f, cy + r * 0.6f, r * 0.3f, r * 0.5f, "#f6d860", Ink, 2, 2); break;
            case 3: s.Path($"M {cx - r} {cy - r * 0.2f} A {r} {r} 0 0 0 {cx + r} {cy - r * 0.2f} Z", "#e74c5c", "#2f7a3a", 6); break;
            case 4: Mark.Draw(s, "flower", cx, cy, r, "#7b6fd6"); break;
            default: s.Circle(cx, cy, r * 0.35f, "#f6f28a", "#c9c24b", 3); s.Circle(cx, cy, r * 0.8f, "#f6f28a", null, 0, 0.3f); break;
        }
    }

    public static void DrawAutumn(Svg s, int i, float cx, float cy, float r)
    {
        switch (i)
        {
            case 0: Mark.Draw(s, "moon", cx, cy, r, "#f4e3a1"); break;
            case 1: Mark.Draw(s, "leaf", cx, cy, r, "#c0392b"); break;
            case 2: s.Circle(cx, cy + r * 0.1f, r * 0.8f, "#e67e22", Ink); s.Rect(cx - r * 0.35f, cy - r * 0.85f, r * 0.7f, r * 0.25f, "#4f7a35", Ink, 3, 2); break;
            case 3: s.Path($"M {cx - r * 0.8f} {cy + r * 0.5f} Q {cx} {cy - r * 1.3f} {cx + r * 0.8f} {cy + r * 0.5f} Z", "#7a4a25", Ink); break;
            default: s.Circle(cx, cy + r * 0.2f, r * 0.6f, "#ffffff", Ink); s.Rect(cx - r * 0.45f, cy - r * 1.1f, r * 0.25f, r * 0.8f, "#ffffff", Ink, 8, 2); s.Rect(cx + r * 0.2f, cy - r * 1.1f, r * 0.25f, r * 0.8f, "#ffffff", Ink, 8, 2); break;
        }
    }

    private static Svg Glow(string mark)
    {
        var s = new Svg(120, 160);
        s.Circle(60, 75, 56, "#fff4b0", null, 0, 0.85f);
        Mark.Draw(s, mark, 60, 75, 34, "#f6d860");
        return s;
    }

    public static Svg CupPicture(bool full)
    {
        var s = new Svg(120, 140);
        s.Path("M 20 50 L 100 50 L 88 110 L 32 110 Z", "#fffaf0", Ink);
        if (full) s.Path("M 24 58 L 96 58 L 92 80 L 28 80 Z", "#bfe3f2", "#6c8fb3", 2);
        return s;
    }

    private static Svg CandleFlame()
    {
        var s = new Svg(100, 220);
        s.Circle(50, 50, 40, "#fff4b0", null, 0, 0.6f);
        Art.Flame(s, 50, 56, 18);
        return s;
    }

    private static Svg FireworkDisplay(int pressed)
    {
        var s = new Svg(300, 90);
        s.Rect(4, 4, 292, 82, "#0d1b33", "#7a5a3a", 10, 4);
        if (pressed == 1) Firework(s, 150, 45, 36, "#f6d860");
        if (pressed == 2) Firework(s, 150, 45, 16, "#f2a7c3");
        if (pressed == 0) s.Text(150, 45, "· · ·", 24, "#f4efe2");
        return s;
    }

    public static void Firework(Svg s, float cx, float cy, float r, string colour)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI / 6;
            s.Line(cx + (float)Math.Cos(a) * r * 0.3f, cy + (float)Math.Sin(a) * r * 0.3f, cx + (float)Math.Cos(a) * r, cy + (float)Math.Sin(a) * r, colour, r > 25 ? 5 : 3);
        }
        if (r > 25) s.Circle(cx, cy, r * 1.1f, "none", colour, 3);
    }

    // The book of HONOPEN: a summer diary whose fourth page answers the summer lock.
    private static readonly string[] Pages =
    [
        "Summer Diary|of the house",
        "The plant wants four things:|soil, seeds, a firm press,|and water from the pond.",
        "When it blooms, the stars|come out over the calendar.",
        "The firework lock keeps|the seeds. Watch the sky.",
        "The summer lock asks for|three summer things,|in this order:",
        "The autumn panel sleeps|behind the summer lock.",
        "Two emeralds, two hollows.|One is hidden in a box.",
        "The box opens on the peg|of the two-tier shelf.",
        "Water runs from the pond|to the bamboo fountain.",
        "The end of the diary.|Turn back to page 1.",
    ];

    private static Svg BookPage(int i)
    {
        var s = new Svg(520, 420);
        s.Rect(6, 6, 508, 408, "#f7f2e6", "#7a5a3a", 10, 5);
        s.Line(260, 14, 260, 406, "#d8ccb4", 2);
        s.Text(130, 40, i == 0 ? "" : $"page {i}", 16, "#8a7a62");
        s.Text(i == 0 ? 260 : 130, i == 0 ? 200 : 180, Pages[i], i == 0 ? 30 : 19, Art.Ink, i == 0 ? "middle" : "middle", i == 0);
        if (i == 4)
        {
            int[] answer = [5, 1, 3];
            for (var k = 0; k < answer.Length; k++)
            {
                var y = 110 + k * 110;
                DrawSummer(s, answer[k], 340, y, 34);
                s.Text(440, y, $"{k + 1}. {SummerThings[answer[k]]}", 17, Art.Ink);
            }
        }
        return s;
    }
}
