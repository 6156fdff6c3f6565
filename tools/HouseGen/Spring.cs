namespace SeasonHouse.Tools.HouseGen;

/// <summary>The spring room: locks 1 … 5, the soil, the sake bottle and the summer panel.</summary>
public static class Spring
{
    private const string Ink = Art.Ink;
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    public static IEnumerable<View> Views()
    {
        yield return new View("NIWA", "The spring garden room")
            .Go("Aengawa", "veranda", new Box(-230, 40, 160, 200))
            .Go("AIke", "pond", new Box(-60, -170, 220, 110))
            .Go("AHekomi", "recess|in the wall", new Box(110, 60, 130, 170))
            .Go("AAkari", "lanterns", new Box(260, 70, 110, 170))
            .Go("ADesk1", "low desk", new Box(170, -170, 200, 110));

        yield return new View("ENGAWA", "The veranda")
            .Go("AKaruta", "karuta cards", new Box(-150, -120, 200, 130))
            .Go("AManju", "steamed buns", new Box(150, -120, 200, 130));

        yield return new View("KARUTA", "Four karuta cards, in a row").Draw(s =>
        {
            int[] cards = [0, 3, 4, 8];
            for (var k = 0; k < 4; k++)
            {
                var x = 350 + (k - 1.5f) * 150;
                s.Rect(x - 60, 180, 120, 170, "#fffaf0", "#c0392b", 8, 4);
                s.Text(x, 250, Boards.Kana[cards[k]].Kana, 64, Ink);
                s.Text(x, 320, Boards.Kana[cards[k]].Romaji, 22, Ink);
                s.Text(x, 390, $"{k + 1}", 24, "#c0392b", bold: true);
            }
        });

        yield return new View("MANJU", "A plate of steamed buns, and a card").Draw(s =>
        {
            for (var k = 0; k < 3; k++) s.Circle(230 + k * 120, 380, 50, "#fffaf0", "#b89b72");
            Card(s, 350, 200, "Three lanterns keep|the desk's first secret.");
        });

        yield return new View("IKE", "The pond")
            .Go("AIkeIsi", "stepping|stones", new Box(-170, -100, 240, 150))
            .Go("AAAAIkeup", "the water", new Box(150, -40, 240, 170));

        yield return new View("IKEISI", "Six stepping stones in two rows of three").Draw(s =>
        {
            // Stones 2, 5, 0, 3 carry the turns of the flip board.
            var turn = new Dictionary<int, int> { [2] = 1, [5] = 2, [0] = 3, [3] = 4 };
            for (var i = 0; i < 6; i++)
            {
                var x = 350 + (i % 3 - 1) * 150;
                var y = i < 3 ? 230 : 380;
                s.Circle(x, y, 58, "#a9a39a", "#6b655c");
                if (turn.TryGetValue(i, out var t)) s.Text(x, y, $"{t}", 44, "#fffaf0", bold: true);
            }
            s.Text(350, 500, "Turn a tile up and down so that all lie dark,|then turn 1, 2, 3, 4.", 20, Ink);
        });

        yield return new View("IKEUP", "The pond, close up")
            .Go("AAAASisiodosi", "bamboo|fountain", new Box(-200, 80, 180, 200))
            .Spot("AKumi_ari", "clear water", new Box(60, -130, 260, 120), I + "AKumi_ari");

        var fountain = new View("SISIODOSI", "A bamboo water fountain over a stone basin")
            .Spot("AAASISIODOSI", "bamboo|fountain", new Box(-60, 40, 300, 260), M + "AAASISIODOSI");
        for (var k = 1; k <= 3; k++)
        {
            var stage = k;
            fountain.Prop($"Sisiodosi{k}", Box.Cell, Art.Add($"art/props/sisiodosi{k}.svg", Box.Cell, s =>
            {
                if (stage == 1) s.Line(240, 120, 300, 240, "#6c8fb3", 10);
                s.Text(290, stage == 3 ? 470 : 130 + stage * 30, stage switch { 1 => "water runs in", 2 => "the bamboo tips", _ => "knock!" }, 22, "#2c5f8a", bold: true);
            }));
        }
        fountain.Under("Sisiodosi3", v => v.Pickup(7, new Box(210, -200, 110, 80)));
        yield return fountain;

        yield return new View("HEKOMI", "A recess in the wall with a board of six tiles")
            .Go("AHekomipass", "six tiles", new Box(0, 0, 260, 300));

        var flip = new View("HEKOMIPASS", "The tile board: six tiles, two rows of three");
        for (var i = 0; i < 6; i++)
        {
            var b = new Box((i % 3 - 1) * 150, i < 3 ? 90 : -90, 130, 150);
            flip.Draw(s => s.Rect(350 + b.X - 65, 300 - b.Y - 75, 130, 150, "#5a4632", "#2f2419", 10, 4))
                .Spot($"Push_Omoteura_{i + 1}", "", b, $"{B}Push_Omoteura_{i + 1}", M + "AButton_Pass_Open1")
                .Under($"Push_Omoteura_{i + 1}", v => v.Prop($"Omoteura{i + 1}", new Box(0, 0, 130, 150), Boards.TileUp));
        }
        yield return flip;

        yield return new View("HEKOMIOPEN", "The recess, opened: a passage")
            .Go("AHiraganapass", "kana lock", new Box(-150, 0, 200, 250))
            .Go("ADango", "plate of|dango", new Box(170, -60, 200, 150));

        yield return new View("HIRAGANAPASS", "A lock of four kana dials").Go("AHiraganapassup", "kana dials", new Box(0, 0, 320, 240));
        yield return Dials("HIRAGANAPASSUP", "Four kana dials", "APush_Change2_", 4, 130, 170, Boards.KanaTile(0), 3);
        yield return new View("HIRAGANAPASSOPEN", "The kana lock, open").Pickup(2, new Box(0, -60, 120, 200));

        yield return new View("DANGO", "A plate of dango").Draw(s =>
        {
            int[] balls = [2, 1, 4, 3];
            for (var k = 0; k < 4; k++) Boards.DrawSkewer(s, 350 + (k - 1.5f) * 130, 290, balls[k], 30);
            s.Rect(120, 420, 460, 30, "#fffaf0", "#b89b72", 14, 3);
        });

        yield return new View("AKARI", "Three paper lanterns")
            .Go("AAkari1", "lantern 1", new Box(-220, 40, 150, 240))
            .Go("AAkari2", "lantern 2", new Box(0, 40, 150, 240))
            .Go("AAkari3", "lantern 3", new Box(220, 40, 150, 240))
            .Go("ADangopass", "dango lock", new Box(0, -210, 300, 100));
        int[] marks = [2, 3, 1];
        for (var k = 0; k < 3; k++)
        {
            var mark = Boards.LanternMarks[marks[k]];
            var number = k + 1;
            yield return new View($"AKARI{number}", $"Lantern {number}, close up").Draw(s =>
            {
                s.Rect(230, 110, 240, 360, "#fdf3dc", "#7a5a3a", 60, 5);
                Mark.Draw(s, mark, 350, 270, 70, "#f0b65a");
                s.Text(350, 420, $"{number}", 40, Ink, bold: true);
            });
        }
        yield return new View("DANGOPASS", "A lock of four dango dials").Go("ADangopassup", "dango dials", new Box(0, 0, 320, 240));
        yield return Dials("DANGOPASSUP", "Four dango dials", "APush_Change3_", 4, 130, 170, Boards.Skewer(0), 4);
        yield return new View("DANGOPASSOPEN", "The dango lock, open").Pickup(1, new Box(0, -60, 160, 160));

        yield return new View("DESK1", "A low desk with two locks")
            .Go("AAkaripass", "lantern lock", new Box(-200, -60, 200, 200))
            .Go("AAkaripassue", "on top", new Box(-200, 170, 200, 100))
            .Go("ASakazukipass", "sake cups", new Box(170, -60, 260, 200))
            .Prop("TutiHiki_Go", new Box(170, -130, 120, 40), Art.Add("art/props/tuti_far.svg", new Box(0, 0, 120, 40), s => s.Rect(10, 10, 100, 20, "#8b5a2b", null, 10)));
        yield return new View("AKARIPASS", "The lantern lock").Go("AAkaripassup", "lantern dials", new Box(0, 0, 320, 240));
        yield return Dials("AKARIPASSUP", "Three lantern dials", "APush_Change1_", 3, 150, 190, Boards.Lantern(0), 2);
        yield return new View("AKARIPASSOPEN", "The lantern lock, open: a note").Draw(s =>
        {
            Card(s, 350, 160, "Pour the sake:|the third cup, the first,|the fourth, the second.");
            int[] turn = [2, 4, 1, 3];
            for (var k = 0; k < 4; k++)
            {
                var x = 350 + (k - 1.5f) * 110;
                s.Raw($"<g transform=\"translate({x - 40},{360}) scale(0.67)\">{Inner(Boards.CupPicture(false))}</g>");
                s.Text(x, 470, $"cup {k + 1}", 18, Ink);
                s.Text(x, 340, $"{turn[k]}.", 30, "#c0392b", bold: true);
            }
        });
        yield return new View("AKARIPASSUE", "On top of the lantern lock: a card")
            .Draw(s => Card(s, 350, 300, "The cups drink only|when the dish holds earth."));

        var cups = new View("SAKAZUKIPASS", "Four sake cups and an offering dish");
        for (var k = 0; k < 4; k++)
        {
            var b = new Box((k - 1.5f) * 150, 40, 120, 140);
            cups.Draw(s => s.Raw($"<g transform=\"translate({350 + b.X - 60},{300 - b.Y - 70})\">{Inner(Boards.CupPicture(false))}</g>"))
                .Spot($"APush_Tentou1_{k + 1}", "", b, $"{B}APush_Tentou1_{k + 1}", M + "AButton_Pass_Open5")
                .Under($"APush_Tentou1_{k + 1}", v => v.Prop($"Sake{k + 1}", new Box(0, 0, 120, 140), Boards.CupFull));
        }
        var dish = new Box(0, -170, 220, 90);
        cups.Spot("Atuti_ari", "offering dish", dish, I + "Atuti_ari")
            .Prop("Tuti_Go", dish, Art.Add("art/props/tuti.svg", dish, s => s.Path("M 30 60 Q 110 10 190 60 Z", "#8b5a2b", Ink)));
        yield return cups;
        yield return new View("SAKAZUKIPASSOPEN", "The sake lock, open").Pickup(3, new Box(0, -40, 160, 200));
    }

    /// <summary>A close-up with a row of cycling dials, each bound to its board and then the lock.</summary>
    public static View Dials(string view, string caption, string handler, int count, float w, float h, string start, int lockNo)
    {
        var v = new View(view, caption);
        var gap = w + 24;
        for (var k = 0; k < count; k++)
        {
            var name = handler + (k + 1);
            v.Piece(name, new Box((k - (count - 1) / 2f) * gap, 0, w, h), start, "ButtonPassManager." + name, $"MoveManager.AButton_Pass_Open{lockNo}");
        }
        return v;
    }

    public static void Card(Svg s, float cx, float cy, string text)
    {
        var lines = text.Split('|').Length;
        s.Rect(cx - 230, cy - 30 - lines * 16, 460, 60 + lines * 32, "#fffaf0", "#b89b72", 10, 3);
        s.Text(cx, cy, text, 24, Ink);
    }

    /// <summary>The elements of a picture, to draw it inside another.</summary>
    public static string Inner(Svg svg)
    {
        var text = svg.ToString();
        var start = text.IndexOf('>') + 1;
        return text[start..text.LastIndexOf("</svg>", StringComparison.Ordinal)];
    }
}
