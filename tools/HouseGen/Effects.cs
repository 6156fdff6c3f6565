namespace SeasonHouse.Tools.HouseGen;

/// <summary>Frames of the fades, the shoji, the winter lamp, and the effect layers over the view frame.</summary>
public static class Effects
{
    public static string Fade(int chain, int i) => $"art/fx/fade{(chain == 1 ? "" : "2")}_{i:00}.svg";
    public static string Shoji(int i) => $"art/fx/shoji_{i}.svg";
    public static string Lamp(int i) => $"art/fx/lamp_{i}.svg";
    public static string Burst(int i) => $"art/fx/hanabi_{i}.svg";
    public static string WinterCandle(int i) => $"art/fx/wintercandle_{i}.svg";
    public const string Sakura = "art/fx/sakura.svg";
    public const string Yuki = "art/fx/yuki.svg";
    public const string Tuki = "art/fx/tuki.svg";
    public const string LanternFlame = "art/fx/candle_lantern.svg";
    public const string ShelfFlame = "art/fx/candle_shelf.svg";
    public const string Nothing = "art/fx/none.svg";

    // The winter lamp marks candle 5, 1, 4, 2, 3 (from the left) in its five lit frames.
    public static readonly int[] CandleOrder = [4, 0, 3, 1, 2];

    // Bursts in the window of HANABI: big, small, small, big, small.
    public static readonly (float X, float Y, float R)[] Bursts = [(-150, 150, 90), (120, 190, 40), (200, 80, 40), (40, 120, 90), (-220, 60, 40)];

    // Candle positions of the winter board, in cell units.
    public static readonly float[] WinterCandleX = [-240, -120, 0, 120, 240];

    public static void Build()
    {
        for (var i = 0; i < 14; i++)
        {
            Art.Add(Fade(1, i), Cover(i / 13f, "#1a120b"));
            Art.Add(Fade(2, i), Cover(i / 13f, "#f4efe2"));
        }
        for (var i = 0; i < 6; i++) Art.Add(Shoji(i), ShojiFrame(i / 5f));
        for (var i = 0; i < 6; i++) Art.Add(Lamp(i), LampFrame(i));
        for (var i = 0; i < 5; i++)
        {
            var (x, y, r) = Bursts[i];
            Art.Add(Burst(i + 1), Layer(s => Boards.Firework(s, 350 + x, 300 - y, r, r > 60 ? "#f6d860" : "#f2a7c3")));
        }
        for (var i = 0; i < 5; i++) Art.Add(WinterCandle(i + 1), Layer(s => Art.Flame(s, 350 + WinterCandleX[i], 300 - 110, 16)));
        Art.Add(Sakura, Layer(s => Scatter(s, 18, (x, y) => Mark.Draw(s, "flower", x, y, 9, "#f7c6d5", "#e8a0b4"))));
        Art.Add(Yuki, Layer(s => Scatter(s, 40, (x, y) => s.Circle(x, y, 4, "#ffffff", "#c9d8e6", 1))));
        Art.Add(Tuki, Layer(s => Mark.Draw(s, "moon", 350, 180, 70, "#f4e3a1", "#c9b46a")));
        Art.Add(LanternFlame, Layer(s => Art.Flame(s, 350, 300 - 60, 22)));
        Art.Add(ShelfFlame, Layer(s => Art.Flame(s, 350 + 60, 300 - 150, 12)));
        Art.Add(Nothing, new Svg(700, 600));
    }

    private static Svg Layer(Action<Svg> draw)
    {
        var s = new Svg(700, 600);
        draw(s);
        return s;
    }

    private static void Scatter(Svg s, int count, Action<float, float> mark)
    {
        var r = new Random(count);
        for (var i = 0; i < count; i++) mark(20 + (float)r.NextDouble() * 660, 20 + (float)r.NextDouble() * 560);
    }

    // Element 0 leaves the view fully visible; 13 is the darkest.
    private static Svg Cover(float amount, string colour)
    {
        var s = new Svg(700, 600);
        if (amount > 0) s.Rect(0, 0, 700, 600, colour, null, 0, 0, amount);
        return s;
    }

    private static Svg ShojiFrame(float open)
    {
        var s = new Svg(560, 400);
        s.Rect(0, 0, 560, 400, "none", "#5a3d22", 0, 8);
        var w = 280 * (1 - open * 0.85f);
        foreach (var x in new[] { 0f, 560 - w })
        {
            s.Rect(x, 0, w, 400, "#fbf6ea", "#5a3d22", 0, 5, 0.95f);
            for (var k = 1; k < 4; k++) s.Line(x + w * k / 4, 0, x + w * k / 4, 400, "#8a6a4a", 2);
            for (var k = 1; k < 5; k++) s.Line(x, 400 * k / 5f, x + w, 400 * k / 5f, "#8a6a4a", 2);
        }
        return s;
    }

    private static Svg LampFrame(int frame)
    {
        var s = new Svg(300, 130);
        s.Rect(4, 4, 292, 122, frame == 0 ? "#5b6470" : "#fff4c8", "#3b4652", 14, 4);
        for (var i = 0; i < 5; i++)
        {
            var x = 40 + i * 55;
            var lit = frame > 0 && CandleOrder[frame - 1] == i;
            s.Rect(x - 8, 62, 16, 40, lit ? "#fffaf0" : "#c9ced6", "#3b4652", 3, 2);
            if (lit)
            {
                Art.Flame(s, x, 50, 9);
                s.Text(x, 22, $"{frame}", 20, "#c0392b", bold: true);
            }
        }
        return s;
    }
}
