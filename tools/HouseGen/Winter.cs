/*
 * Builds the views of the winter room, from the room and its desk down to the locks, the recess
 * and the stone slab. Views yields them lazily and leans on helpers for what appears at two
 * scales: SlabParts and SlabPicture give the slab's objects near and far, and FarCandles repeats
 * the candles of the lock on the desk. These links run through element names built in different
 * places, so renaming a slab part or a candle means following it through both views.
 */
namespace SeasonHouse.Tools.HouseGen;

/// <summary>The winter room: locks 14 … 17, the lamp, the two stones, the kettle and the front-door key.</summary>
public static class Winter
{
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    // Candle positions of the winter board, in cell units.
    private static readonly float[] CandleX = [-240, -120, 0, 120, 240];

    public static IEnumerable<View> Views()
    {
        // The lamp is active from load with its unlit picture, while Item16_Ari2 starts hidden
        // like other props. FountainBox has a single key, as no item is picked up behind that
        // lock, only a further lock.
        yield return new View("HUYU", "The winter room")
            .Go("AAAAHunsui1", "fountain", new Box(-250, -60, 150, 200))
            .Go("AAAAHunsui2", "fountain,|other side", new Box(-90, -60, 130, 200))
            .Go("AAAAHuyudesk", "desk", new Box(90, -200, 240, 100))
            .Go("AAAHunsuipass", "fountain|lock", new Box(260, -40, 140, 180))
            .State("FountainBox", new Box(260, -40, 140, 180).Around(40), "KEY_T14OPEN")
            .Go("AAAYukidaruma", "window:|snowmen", new Box(-230, 190, 200, 90))
            .Go("AAAASekiban", "stone slab", new Box(90, 10, 160, 110))
            .State("SlabFar", new Box(90, 10, 160, 110), "KEY_PANEL2_3")
            .Prop("Huyudenki_Go", new Box(90, 200, 300, 130), Effects.LampOff, active: true)
            .Prop("Item16_Ari2", new Box(160, -164, 60, 50), "art/props/item16_far.svg");

        yield return new View("HUNSUI1", "The fountain and its two basins");
        yield return new View("HUNSUI2", "The fountain's plaque");
        // Also lets FarCandles add its five flames without breaking the chain. CandlesFar goes to
        // the front of the list as a state, so the flames are drawn over it.
        yield return new View("HUYUDESK", "The winter desk")
            .Go("AAAAdarumasuzipass", "striped|daruma lock", new Box(-200, 60, 200, 200))
            .Go("AAAACandlepass", "five candles", new Box(170, 60, 240, 200))
            .State("CandlesFar", new Box(170, 60, 240, 200), "KEY_T17OPEN")
            .Also(FarCandles)
            .Pickup(16, new Box(0, -74, 160, 120));
        yield return new View("HUNSUIPASS", "The fountain lock").Go("AAAHunsuipassup", "two lights", new Box(0, 0, 320, 240));
        yield return Autumn.Lights(Boards.Flash("HUNSUIPASSUP"));
        yield return new View("HUNSUIPASSOPEN", "Behind the fountain lock")
            .Go("AAAYukidarumapass", "snowman lock", new Box(0, 0, 300, 240));

        yield return new View("YUKIDARUMA", "Four snowmen in the window, and a recess below")
            .Go("AAAHuyuhekomi", "recess", new Box(-170, -170, 220, 150))
            .Go("AAAHuyuhekomiHuta", "a lid", new Box(170, -170, 200, 150))
            .Prop("Tama2Hiki_Go", new Box(-170, -170, 60, 60), "art/props/tama2_far.svg");
        yield return new View("YUKIDARUMAPASS", "The snowman lock").Go("AAAYukidarumapassup", "snowman dials", new Box(0, 0, 320, 240));
        yield return Spring.Dials("YUKIDARUMAPASSUP", "Four snowman dials", "AAPush_Change7_", 4, 130, 170, Boards.Snowman(0), 15);
        yield return new View("YUKIDARUMAPASSOPEN", "The snowman lock, open").Pickup(22, new Box(0, -40, 140, 140));

        // The second tap is the same handler that the recess spot in YUKIDARUMA uses, run here
        // after the item handler.
        yield return new View("HUYUHEKOMI", "The recess: a round hollow")
            .Spot("ABaru_ari", "a round|hollow", new Box(0, 0, 260, 260), I + "ABaru_ari", M + "AAAHuyuhekomi");
        // The switched-on picture has the switch's own box and comes after the spot, so it covers
        // the switch when shown.
        yield return new View("HUYUHEKOMIOPEN", "The recess, open: a switch")
            .Spot("AAAAhuyudeki", "switch", new Box(150, 0, 140, 200), M + "AAAAhuyudeki")
            .Prop("Huyudenkisw_Go", new Box(150, 0, 140, 200), "art/props/switch_on.svg")
            .Prop("Tama2_Go", new Box(-150, 0, 100, 100), "art/props/tama2.svg");
        yield return new View("HUYUHEKOMIHUTA", "The recess's lid").Go("AAAHuyuhekomiHutaura", "turn the|lid over", new Box(0, 0, 360, 360));
        yield return new View("HUYUHEKOMIHUTAURA", "The back of the lid");

        yield return new View("DARUMASUZIPASS", "The striped daruma lock").Go("AAAAdarumasuzipassup", "stripe dials", new Box(0, 0, 320, 240));
        yield return Spring.Dials("DARUMASUZIPASSUP", "Three stripe dials", "AAPush_Change8_", 3, 150, 190, Boards.Stripe(0), 16);
        yield return new View("DARUMASUZIPASSOPEN", "The striped lock, open").Pickup(19, new Box(0, -40, 120, 120));

        var slab = new View("SEKIBAN", "A stone slab in the floor").Go("AAAASekibanup", "stone slab", new Box(0, 0, 400, 300));
        // The names gain Hiki to differ from those in SEKIBANUP, so Panel2_1_Go becomes
        // Panel2_1Hiki_Go. SlabPicture is given the name before that change, because the picture's
        // file name is made from it.
        foreach (var (name, b) in SlabParts(0.5f)) slab.Prop(name.Replace("_Go", "Hiki_Go"), b, SlabPicture(name, far: true));
        // The key lies in the opened slab until it is taken, seen from afar as close up.
        slab.Under("Panel2_3Hiki_Go", v => v.Marker("Item24Hiki", new Box(0, -28.8f, 85, 50), ["KEY_HAVEITEM24"], "art/props/item24_far.svg", Art.Empty));
        yield return slab;
        // This spot covers the whole slab and is added first, so the parts and the key's own
        // control lie above it.
        var up = new View("SEKIBANUP", "The slab: a triangle hollow, a diamond hollow, a frozen channel")
            .Spot("ASekiban_ari", "", new Box(0, 0, 500, 360), I + "ASekiban_ari");
        foreach (var (name, b) in SlabParts(1f)) up.Prop(name, b, SlabPicture(name, far: false));
        // Pickup is not used here: it would put the control under an Item24_Ari that is active
        // from load. Instead the control and the hidden Item24_Ari are both children of the opened
        // slab, so neither can be reached before Panel2_3_Go is shown.
        up.Under("Panel2_3_Go", v => v
            .Spot("Push_Item24Get", "", KeyHollow, I + "Push_Item24Get")
            .Prop("Item24_Ari", KeyHollow, "art/props/item24_empty.svg"));
        yield return up;

        var candles = new View("CANDLEPASS", "Five winter candles, unlit");
        for (var k = 0; k < 5; k++)
        {
            var b = new Box(CandleX[k], -20, 100, 220);
            // The child's name, WinterCandle1 to WinterCandle5, is what FarCandles refers to; if
            // the two differ, the flame on the desk has no candle to follow.
            candles.Spot($"AAPush_Tentou2_{k + 1}", "", b, $"{B}AAPush_Tentou2_{k + 1}", M + "AButton_Pass_Open17")
                .Under($"AAPush_Tentou2_{k + 1}", v => v.Prop($"WinterCandle{k + 1}", new Box(0, 0, 100, 220), Boards.CandleLit));
        }
        yield return candles;
        yield return new View("CANDLEPASSOPEN", "The five candles burn").Pickup(23, new Box(0, -200, 160, 90));
    }

    // A candle lit on the board (CANDLEPASS) burns on the desk too; the flames stand over the
    // wicks of the desk's candles (tools/art views_winter.far_candles).
    private static View FarCandles(View v)
    {
        // The flames stand at x = 80, 125, 170, 215 and 260, centred on 170 like the desk's candle
        // spot. Each follows its own candle, whereas CandlesFar changes only with KEY_T17OPEN.
        for (var k = 0; k < 5; k++) v.ShownLike($"WinterCandleFar{k + 1}", new Box(80 + k * 45, 108, 24, 30), $"WinterCandle{k + 1}", "art/props/candle_flame_far.svg");
        return v;
    }

    // Where the key lies in the opened slab: in its glow (art/props/panel2_3.svg), below the
    // slab's own centre, which stays the slab's.
    private static readonly Box KeyHollow = new(0, -57.6f, 170, 90);

    // The slab's room objects: both stones in place, the channel they form, running water,
    // and the opened slab; the far view shows them at half size.
    private static IEnumerable<(string Name, Box Box)> SlabParts(float k)
    {
        // Positions and sizes are both scaled: at k = 0.5 this box becomes -55, 20, 65, 60. The
        // order of the yields is the order of drawing, so the opened slab comes last and lies over
        // the rest.
        yield return ("Panel2_1_Go", new Box(-110 * k, 40 * k, 130 * k, 120 * k));
        yield return ("Panel2_2_Go", new Box(120 * k, 40 * k, 120 * k, 130 * k));
        yield return ("Panel2_5_Go", new Box(0, -70 * k, 400 * k, 40 * k));
        // Running water belongs to the close-up alone, so the far view gets four parts and the
        // near one five. The exact comparison holds because callers pass the literals 1f and 0.5f,
        // and the box needs no scaling at k = 1. It equals the channel's box, so the water covers
        // the channel.
        if (k == 1f) yield return ("Panel2_4_Go", new Box(0, -70, 400, 40));
        yield return ("Panel2_3_Go", new Box(0, 0, 500 * k, 360 * k));
    }

    /// <summary>
    /// Drops _Go and lowers the case: Panel2_1_Go seen from afar gives art/props/panel2_1_far.svg.
    /// The invariant form keeps the file name the same under any system language.
    /// </summary>
    private static string SlabPicture(string name, bool far) => $"art/props/{name.Replace("_Go", "").ToLowerInvariant()}{(far ? "_far" : "")}.svg";
}
