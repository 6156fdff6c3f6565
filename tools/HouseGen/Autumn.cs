namespace SeasonHouse.Tools.HouseGen;

/// <summary>The autumn room: locks 10 … 13, the magatamas, the keys, the candle and the winter panel.</summary>
public static class Autumn
{
    private const string Ink = Art.Ink;
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    public static IEnumerable<View> Views()
    {
        var corner = new Box(60, -170, 260, 150);
        yield return new View("AKIHEYA", "The autumn room")
            .Go("AAAAkidesk", "low desk", new Box(-220, -150, 220, 110))
            .Go("AAADaruma", "daruma", new Box(-260, 80, 130, 150))
            .Go("AAATigai", "staggered|shelves", new Box(-90, 90, 160, 230))
            .Spot("AAAKamitana", "shrine shelf", new Box(90, 200, 200, 90), M + "AAAKamitana", M + "AAAAKamitanaue")
            .Go("AAAKakeziku", "scroll|alcove", new Box(150, 30, 120, 200))
            .Go("AAAAMaru", "round|window", new Box(280, 80, 120, 150))
            .Draw(s => s.Text(350 + corner.X, 300 - corner.Y, "a dark corner", 20, "#6b5a4a"))
            .Prop("Isu_Go", new Box(10, 120, 80, 60), Art.Add("art/props/isu.svg", new Box(0, 0, 80, 60), s => Art.DrawItem(s, 21, 40, 30, 24)))
            .Prop("AkaRousoku2_Go", corner, Art.Add("art/props/akarousoku_glow.svg", corner, s =>
            {
                s.Rect(0, 0, corner.W, corner.H, "#f6d860", null, 20, 0, 0.35f);
                s.Text(corner.W / 2, 30, "lit by the red candles", 16, Ink);
            }))
            .Under("AkaRousoku2_Go", v => v.Spot("AAAZabutonpass", "cushions", new Box(0, -15, 200, 100), M + "AAAZabutonpass"));

        yield return new View("AKIDESK", "The autumn desk")
            .Go("AAAKaedepass", "maple lock", new Box(-180, 60, 220, 180))
            .Go("AAAMonaka", "box of|monaka", new Box(170, -100, 220, 150))
            .Pickup(10, new Box(-120, -170, 220, 60));
        yield return new View("MONAKA", "A box of monaka wafers, and a card")
            .Draw(s =>
            {
                for (var k = 0; k < 3; k++) s.Rect(190 + k * 110, 360, 90, 90, "#e0b97a", "#8a6a3b", 20, 3);
                Spring.Card(s, 350, 200, "The monaka lock is cold.|Warm it first.");
            });

        yield return new View("DARUMA", "A row of daruma, and a blue one apart")
            .Draw(s =>
            {
                int[] bellies = [1, 1, 3, 0, 2];
                for (var k = 0; k < 5; k++)
                {
                    var x = 90 + k * 105;
                    s.Circle(x, 300, 48, "#c0392b", Ink);
                    s.Circle(x, 285, 22, "#fffaf0", Ink, 2);
                    Mark.Draw(s, Boards.DarumaLights[bellies[k]], x, 325, 14, "#f6d860");
                    s.Text(x, 375, $"{k + 1}", 18, Ink);
                }
            })
            .Go("AAAADarumaao", "blue|daruma", new Box(270, -40, 120, 200));
        yield return new View("DARUMAAO", "The blue daruma").Go("AAAADarumaaoopen", "blue daruma", new Box(0, 0, 260, 360));
        yield return new View("DARUMAAOOPEN", "Inside the blue daruma").Draw(s =>
        {
            s.Circle(350, 300, 200, "#2e5e9e", Ink);
            s.Text(350, 230, "the stripes' number", 22, "#f4efe2");
            s.Text(350, 320, "1  6  8", 80, "#fffaf0", bold: true);
        });

        yield return new View("ZABUTONPASS", "The cushion lock").Go("AAAZabutonpassup", "cushion dials", new Box(0, 0, 320, 240));
        yield return Spring.Dials("ZABUTONPASSUP", "Four cushion dials", "APush_Change6_", 4, 130, 170, Boards.Autumn(0), 10);
        yield return new View("ZABUTONPASSOPEN", "The cushion lock, open").Pickup(18, new Box(0, -40, 160, 200));

        var brazierFar = new Box(200, -190, 80, 40);
        yield return new View("TIGAI", "Staggered shelves")
            .Go("AAADarumapass", "daruma lock", new Box(-220, 140, 180, 130))
            .Go("AAAWatana", "cabinet", new Box(-220, -120, 180, 170))
            .Go("AAACandle", "lantern", new Box(60, 140, 160, 130))
            .Go("AAAMonakapass", "monaka lock", new Box(200, -100, 200, 130))
            .Prop("NeziHiki_Go", new Box(60, 140, 70, 70), Art.Add("art/props/nezi_far.svg", new Box(0, 0, 70, 70), s => s.Rect(5, 5, 60, 60, "none", "#c8a032", 6, 4)))
            .Prop("FireHiki_Go", brazierFar, Art.Add("art/props/fire_far.svg", brazierFar with { X = 0, Y = 0 }, s => Art.Flame(s, 40, 24, 12)));
        yield return new View("DARUMAPASS", "The daruma lock").Go("AAADarumapassup", "four lights", new Box(0, 0, 320, 240));
        yield return Lights("DARUMAPASSUP", "Four lights: circle, triangle, square, diamond", "APush_Tika1_", "Tika1Light", Boards.DarumaLights, 11, "#fbeedd");
        yield return new View("DARUMAPASSOPEN", "The daruma lock, open").Pickup(11, new Box(0, -40, 120, 140));

        yield return new View("KAMITANA", "The shrine shelf, from below")
            .Draw(s => s.Rect(150, 40, 400, 160, "#c9a06a", "#7a5a3a", 6, 4))
            .Pickup(12, new Box(180, -120, 160, 70))
            .Spot("AIsu_ari", "the floor|below the shrine", new Box(-60, -180, 260, 100), I + "AIsu_ari", M + "AAAAKamitanaue");
        yield return new View("KAMITANAUE", "The top of the shrine shelf")
            .Pickup(14, new Box(0, -20, 140, 90))
            .Go("AAAAkiheya", "step down", new Box(0, -240, 500, 70));

        yield return new View("WATANA", "A wooden cabinet, locked")
            .Spot("AKey2_ari", "locked|cabinet", new Box(0, 0, 300, 300), I + "AKey2_ari", M + "AAAWatanaopen");
        yield return new View("WATANAOPEN", "The cabinet, open")
            .Pickup(21, new Box(-150, -120, 180, 150))
            .Go("AAAKaede", "maple leaves", new Box(130, 40, 220, 200));
        yield return new View("KAEDE", "Four maple leaves, pressed in a frame").Draw(s =>
        {
            int[] leaves = [0, 2, 3, 1];
            for (var k = 0; k < 4; k++)
            {
                var x = 350 + (k - 1.5f) * 150;
                var (name, colour) = Boards.Leaves[leaves[k]];
                Mark.Draw(s, "leaf", x, 270, 55, colour);
                s.Text(x, 370, $"{k + 1}: {name}", 22, Ink, bold: true);
            }
        });
        yield return new View("KAEDEPASS", "The maple lock").Go("AAAKaedepassup", "maple dials", new Box(0, 0, 320, 240));
        var maple = new View("KAEDEPASSUP", "Four maple dials");
        for (var k = 0; k < 4; k++)
        {
            var name = $"AAPush_Iroiro2_{k + 1}";
            maple.Piece(name, new Box((k - 1.5f) * 154, 0, 130, 170), Boards.Leaf(Boards.LeafSets[k][0]), B + name, M + "AButton_Pass_Open12");
        }
        yield return maple;
        yield return new View("KAEDEPASSOPEN", "The maple lock, open").Pickup(15, new Box(0, -40, 140, 160));

        var lantern = new Box(0, 40, 220, 300);
        yield return new View("CANDLE", "A lantern held shut by two screws")
            .Draw(s => s.Rect(240, 110, 220, 300, "#fdf3dc", "#7a5a3a", 20, 5))
            .Spot("ANezi_ari", "two screws", lantern, I + "ANezi_ari")
            .Prop("Nezi_Go", lantern, Art.Add("art/props/nezi.svg", lantern, s =>
            {
                s.Rect(0, 0, 60, 300, "#fdf3dc", "#7a5a3a", 10, 4);
                s.Text(110, 280, "screws out", 18, Ink);
            }))
            .Prop("Item17_Ari", new Box(0, 20, 120, 120), Art.Add("art/props/item17_empty.svg", new Box(0, 0, 120, 120), s =>
            {
                s.Rect(30, 60, 60, 30, "#8a6a3b", Ink, 4);
                s.Text(60, 110, "empty", 16, Ink);
            }));

        var brazier = new Box(0, -190, 240, 100);
        yield return new View("MONAKAPASS", "The monaka lock over a cold brazier")
            .Go("AAAMonakapassup", "monaka lock", new Box(0, 90, 300, 200))
            .Spot("AFire_ari", "brazier", brazier, I + "AFire_ari")
            .Prop("Fire_Go", brazier, Art.Add("art/props/fire.svg", brazier, s =>
            {
                for (var k = 0; k < 3; k++) Art.Flame(s, 70 + k * 50, 50, 18);
            }));
        yield return Lights("MONAKAPASSUP", "Three lights: moon, flower, star", "AAPush_Tika2_", "Tika2Light", Boards.MonakaLights, 13, "#fbeedd");
        yield return new View("MONAKAPASSOPEN", "The monaka lock, open").Pickup(20, new Box(0, -40, 160, 160));

        var stand = new Box(0, -230, 300, 80);
        yield return new View("KAKEZIKU", "The scroll alcove with a candle stand")
            .Go("AAAKakezikuup", "hanging|scroll", new Box(0, 60, 220, 360))
            .Spot("AAkarousoku_ari", "candle stand", stand, I + "AAkarousoku_ari")
            .Prop("AkaRousoku1_Go", stand, Art.Add("art/props/akarousoku.svg", stand, s =>
            {
                foreach (var x in new[] { 100f, 200f })
                {
                    s.Rect(x - 10, 34, 20, 40, "#c0392b", Ink, 3, 2);
                    Art.Flame(s, x, 24, 10);
                }
            }));
        yield return new View("KAKEZIKUUP", "The hanging scroll").Draw(s =>
        {
            s.Rect(200, 40, 300, 520, "#f7f2e6", "#7a5a3a", 4, 5);
            int[] things = [4, 2, 1, 3];
            for (var k = 0; k < 4; k++)
            {
                var y = 120 + k * 115;
                Boards.DrawAutumn(s, things[k], 300, y, 38);
                s.Text(410, y, $"{k + 1}. {Boards.AutumnThings[things[k]]}", 20, Ink);
            }
        });

        yield return new View("MARU", "The round window, shut").Go("AAAAMaruup", "round window", new Box(0, 0, 380, 380));
        var socket = new Box(0, 0, 90, 110);
        yield return new View("MARUUP", "Two comma-shaped sockets in the window frame")
            .Draw(s =>
            {
                s.Circle(350, 300, 250, "#e9dfc9", "#7a5a3a", 8);
                s.Circle(290, 320, 45, "#3b2a1a");
                s.Circle(410, 320, 45, "#3b2a1a");
            })
            .Spot("AMagatama_ari", "two sockets", new Box(0, -20, 300, 200), I + "AMagatama_ari", M + "AAAAMARU_0")
            .Prop("Magatama1_Go", socket with { X = -60, Y = -20 }, Art.Add("art/props/magatama1.svg", socket, s => Art.DrawItem(s, 11, 45, 55, 36)))
            .Prop("Magatama2_Go", socket with { X = 60, Y = -20 }, Art.Add("art/props/magatama2.svg", socket, s => Art.DrawItem(s, 12, 45, 55, 36)));
        yield return new View("MARUOPEN", "The round window, open to the moon")
            .Go("AAAAMaruKagi", "a key on|a cord", new Box(120, 60, 160, 160))
            .Prop("Item13_Ari2", new Box(120, 60, 60, 80), Art.Add("art/props/item13_far.svg", new Box(0, 0, 60, 80), s => Art.DrawItem(s, 13, 30, 40, 22)));
        yield return new View("MARUKAGI", "A key hanging in the window")
            .Pickup(13, new Box(0, 0, 160, 220))
            .Spot("AAAAMaruopen", "the window, from further back", new Box(0, -240, 600, 70), M + "AAAAMaruopen");
    }

    /// <summary>A flash board: each light's control flashes it, then the lock is tried.</summary>
    public static View Lights(string view, string caption, string handler, string light, string[] marks, int lockNo, string fill)
    {
        var v = new View(view, caption);
        var gap = 150f;
        for (var k = 0; k < marks.Length; k++)
        {
            var b = new Box((k - (marks.Length - 1) / 2f) * gap, 0, 120, 160);
            var mark = marks[k];
            v.Draw(s =>
                {
                    s.Rect(350 + b.X - 60, 220, 120, 160, fill, "#7a5a3a", 14, 4);
                    Mark.Draw(s, mark, 350 + b.X, 300, 34, "#d8ccb4");
                })
                .Spot(handler + (k + 1), "", b, "ButtonPassManager." + handler + (k + 1), $"MoveManager.AButton_Pass_Open{lockNo}")
                .Under(handler + (k + 1), u => u.Prop(light + (k + 1), new Box(0, 0, 120, 160), Boards.Light(mark)));
        }
        return v;
    }
}
