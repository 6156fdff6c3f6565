namespace SeasonHouse.Tools.HouseGen;

/// <summary>The winter room: locks 14 … 17, the lamp, the two stones, the kettle and the front-door key.</summary>
public static class Winter
{
    private const string Ink = Art.Ink;
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    public static IEnumerable<View> Views()
    {
        yield return new View("HUYU", "The winter room")
            .Go("AAAAHunsui1", "fountain", new Box(-250, -60, 150, 200))
            .Go("AAAAHunsui2", "fountain,|other side", new Box(-90, -60, 130, 200))
            .Go("AAAAHuyudesk", "desk", new Box(90, -200, 240, 100))
            .Go("AAAHunsuipass", "fountain|lock", new Box(260, -40, 140, 180))
            .Go("AAAYukidaruma", "window:|snowmen", new Box(-230, 190, 200, 90))
            .Go("AAAASekiban", "stone slab", new Box(90, 10, 160, 110))
            .Prop("Huyudenki_Go", new Box(90, 200, 300, 130), Effects.Lamp(0), active: true)
            .Prop("Item16_Ari2", new Box(160, -190, 60, 50), Art.Add("art/props/item16_far.svg", new Box(0, 0, 60, 50), s => Art.DrawItem(s, 16, 30, 28, 16)));

        yield return new View("HUNSUI1", "The fountain and its two basins").Draw(s =>
        {
            Mark.Draw(s, "left", 230, 300, 60, "#bfe3f2");
            Mark.Draw(s, "right", 470, 300, 60, "#bfe3f2");
            s.Text(230, 400, "left basin", 22, Ink);
            s.Text(470, 400, "right basin", 22, Ink);
        });
        yield return new View("HUNSUI2", "The fountain's plaque").Draw(s =>
        {
            s.Rect(90, 200, 520, 200, "#c9ced6", "#6b655c", 10, 5);
            string[] jets = ["left", "left", "right", "left", "right"];
            for (var k = 0; k < 5; k++) Mark.Draw(s, jets[k], 150 + k * 100, 300, 34, "#2e5e9e");
            s.Text(350, 460, "how the water leaps", 22, Ink);
        });
        yield return new View("HUYUDESK", "The winter desk")
            .Go("AAAAdarumasuzipass", "striped|daruma lock", new Box(-200, 60, 200, 200))
            .Go("AAAACandlepass", "five candles", new Box(170, 60, 240, 200))
            .Pickup(16, new Box(0, -170, 160, 120));
        yield return new View("HUNSUIPASS", "The fountain lock").Go("AAAHunsuipassup", "two lights", new Box(0, 0, 320, 240));
        yield return Autumn.Lights("HUNSUIPASSUP", "Two lights: left and right basin", "AAPush_Tika3_", "Tika3Light", Boards.FountainLights, 14, "#dfe9f3");
        yield return new View("HUNSUIPASSOPEN", "Behind the fountain lock")
            .Go("AAAYukidarumapass", "snowman lock", new Box(0, 0, 300, 240));

        yield return new View("YUKIDARUMA", "Four snowmen in the window, and a recess below")
            .Draw(s =>
            {
                int[] buttons = [3, 3, 2, 3];
                for (var k = 0; k < 4; k++) Boards.DrawSnowman(s, 350 + (k - 1.5f) * 140, 160, buttons[k], 1.2f);
            })
            .Go("AAAHuyuhekomi", "recess", new Box(-170, -170, 220, 150))
            .Go("AAAHuyuhekomiHuta", "a lid", new Box(170, -170, 200, 150))
            .Prop("Tama2Hiki_Go", new Box(-170, -170, 60, 60), Art.Add("art/props/tama2_far.svg", new Box(0, 0, 60, 60), s => Art.DrawItem(s, 19, 30, 30, 22)));
        yield return new View("YUKIDARUMAPASS", "The snowman lock").Go("AAAYukidarumapassup", "snowman dials", new Box(0, 0, 320, 240));
        yield return Spring.Dials("YUKIDARUMAPASSUP", "Four snowman dials", "AAPush_Change7_", 4, 130, 170, Boards.Snowman(0), 15);
        yield return new View("YUKIDARUMAPASSOPEN", "The snowman lock, open").Pickup(22, new Box(0, -40, 140, 140));

        yield return new View("HUYUHEKOMI", "The recess: a round hollow")
            .Spot("ABaru_ari", "a round|hollow", new Box(0, 0, 260, 260), I + "ABaru_ari", M + "AAAHuyuhekomi");
        yield return new View("HUYUHEKOMIOPEN", "The recess, open: a switch")
            .Spot("AAAAhuyudeki", "switch", new Box(150, 0, 140, 200), M + "AAAAhuyudeki")
            .Prop("Huyudenkisw_Go", new Box(150, 0, 140, 200), Art.Add("art/props/switch_on.svg", new Box(0, 0, 140, 200), s =>
            {
                s.Rect(40, 30, 60, 140, "#f6d860", Ink, 10, 3);
                s.Text(70, 185, "on", 18, Ink, bold: true);
            }))
            .Prop("Tama2_Go", new Box(-150, 0, 100, 100), Art.Add("art/props/tama2.svg", new Box(0, 0, 100, 100), s => Art.DrawItem(s, 19, 50, 50, 36)));
        yield return new View("HUYUHEKOMIHUTA", "The recess's lid").Go("AAAHuyuhekomiHutaura", "turn the|lid over", new Box(0, 0, 360, 360));
        yield return new View("HUYUHEKOMIHUTAURA", "The back of the lid").Draw(s =>
        {
            s.Circle(350, 250, 110, "#2e5e9e", Ink);
            s.Circle(350, 225, 45, "#fffaf0", Ink, 2);
            Spring.Card(s, 350, 450, "The blue daruma of autumn|keeps the stripes' number.|Look inside it.");
        });

        yield return new View("DARUMASUZIPASS", "The striped daruma lock").Go("AAAAdarumasuzipassup", "stripe dials", new Box(0, 0, 320, 240));
        yield return Spring.Dials("DARUMASUZIPASSUP", "Three stripe dials", "AAPush_Change8_", 3, 150, 190, Boards.Stripe(0), 16);
        yield return new View("DARUMASUZIPASSOPEN", "The striped lock, open").Pickup(19, new Box(0, -40, 120, 120));

        var slab = new View("SEKIBAN", "A stone slab in the floor").Go("AAAASekibanup", "stone slab", new Box(0, 0, 400, 300));
        foreach (var (name, b) in SlabParts(0.5f)) slab.Prop(name.Replace("_Go", "Hiki_Go"), b, SlabPicture(name, b, far: true));
        yield return slab;
        var up = new View("SEKIBANUP", "The slab: a triangle hollow, a diamond hollow, a frozen channel")
            .Draw(s =>
            {
                s.Rect(100, 70, 500, 400, "#a9a39a", "#6b655c", 10, 6);
                s.Polygon([(230, 210), (290, 310), (170, 310)], "#6b655c");
                s.Polygon([(470, 200), (520, 260), (470, 320), (420, 260)], "#6b655c");
                s.Rect(150, 350, 400, 40, "#dfe9f3", "#6b655c", 6, 3);
                s.Text(350, 500, "Fit both stones, then melt the ice.", 22, Ink);
            })
            .Spot("ASekiban_ari", "", new Box(0, 0, 500, 360), I + "ASekiban_ari");
        foreach (var (name, b) in SlabParts(1f)) up.Prop(name, b, SlabPicture(name, b, far: false));
        up.Under("Panel2_3_Go", v => v
            .Spot("Push_Item24Get", "", new Box(0, 100, 150, 90), I + "Push_Item24Get")
            .Prop("Item24_Ari", new Box(0, 100, 150, 90), Art.Add("art/props/item24_empty.svg", new Box(0, 0, 150, 90), s =>
            {
                s.Rect(10, 10, 130, 70, "#3b2a1a", null, 8);
                s.Text(75, 45, "empty", 18, "#d8ccb4");
            })));
        yield return up;

        var candles = new View("CANDLEPASS", "Five winter candles, unlit");
        for (var k = 0; k < 5; k++)
        {
            var b = new Box(Effects.WinterCandleX[k], -20, 100, 220);
            candles.Draw(s => s.Rect(350 + b.X - 15, 300 - b.Y - 40, 30, 140, "#fffaf0", "#6f8fb0", 4, 3))
                .Spot($"AAPush_Tentou2_{k + 1}", "", b, $"{B}AAPush_Tentou2_{k + 1}", M + "AButton_Pass_Open17")
                .Under($"AAPush_Tentou2_{k + 1}", v => v.Prop($"WinterCandle{k + 1}", new Box(0, 0, 100, 220), Boards.CandleLit));
        }
        yield return candles;
        yield return new View("CANDLEPASSOPEN", "The five candles burn")
            .Draw(s =>
            {
                foreach (var x in Effects.WinterCandleX) s.Rect(350 + x - 15, 300 - 90, 30, 140, "#fffaf0", "#6f8fb0", 4, 3);
            })
            .Pickup(23, new Box(0, -200, 160, 90));
    }

    // The slab's room objects: both stones in place, the channel they form, running water,
    // and the opened slab; the far view shows them at half size.
    private static IEnumerable<(string Name, Box Box)> SlabParts(float k)
    {
        yield return ("Panel2_1_Go", new Box(-110 * k, 40 * k, 130 * k, 120 * k));
        yield return ("Panel2_2_Go", new Box(120 * k, 40 * k, 120 * k, 130 * k));
        yield return ("Panel2_5_Go", new Box(0, -70 * k, 400 * k, 40 * k));
        if (k == 1f) yield return ("Panel2_4_Go", new Box(0, -70, 400, 40));
        yield return ("Panel2_3_Go", new Box(0, 0, 500 * k, 360 * k));
    }

    private static string SlabPicture(string name, Box b, bool far)
    {
        var id = $"art/props/{name.Replace("_Go", "").ToLowerInvariant()}{(far ? "_far" : "")}.svg";
        return Art.Add(id, b with { X = 0, Y = 0 }, s =>
        {
            switch (name)
            {
                case "Panel2_1_Go": s.Polygon([(b.W / 2, 5), (b.W - 5, b.H - 5), (5, b.H - 5)], "#8d8d8d", Ink); break;
                case "Panel2_2_Go": s.Polygon([(b.W / 2, 5), (b.W - 5, b.H / 2), (b.W / 2, b.H - 5), (5, b.H / 2)], "#8d8d8d", Ink); break;
                case "Panel2_5_Go": s.Rect(0, 0, b.W, b.H, "#bfe3f2", "#6b655c", 6, 2); break;
                case "Panel2_4_Go": s.Rect(0, 0, b.W, b.H, "#3d7fc1", null, 6, 0, 0.8f); break;
                default:
                    s.Rect(0, 0, b.W, b.H, "#6b655c", Ink, 10, 4);
                    // The hollow with the key lies in the upper part, clear of the slab's own spot.
                    s.Rect(b.W * 0.35f, b.H * 0.097f, b.W * 0.3f, b.H * 0.25f, "#3b2a1a", null, 8);
                    Art.DrawItem(s, 24, b.W / 2, b.H * 0.222f, Math.Min(b.W, b.H) * 0.1f);
                    break;
            }
        });
    }
}
