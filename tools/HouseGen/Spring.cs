/*
 * Builds the views of the spring room, one View for each screen, filled with tap spots, hidden
 * props, pickups and pictures that follow saved keys. Views yields them lazily in a fixed order,
 * and each one is complete before it is handed out. Names are plain strings that tie a spot to its
 * handler, a child to its parent and a state to its keys, so a changed spelling must be changed at
 * both ends. Dials lays out a row of lock dials and serves the summer and winter rooms too.
 */
namespace SeasonHouse.Tools.HouseGen;

/// <summary>The spring room: locks 1 … 5, the soil, the sake bottle and the summer panel.</summary>
public static class Spring
{
    /// <summary>
    /// Go puts this prefix before its handler by itself, so M is meant for the taps of Spot; M +
    /// name passed to Go would name the manager twice.
    /// </summary>
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    public static IEnumerable<View> Views()
    {
        // State places its element after the earlier states but before the spots and props, so a
        // call can stand beside the spot it concerns and still be drawn underneath. The order of
        // keys counts: RecessFar shows picture 1 after KEY_T1OPEN and picture 2 once KEY_T3OPEN is
        // done as well.
        yield return new View("NIWA", "The spring garden room")
            .Go("Aengawa", "veranda", new Box(-230, 40, 160, 200))
            .Go("AIke", "pond", new Box(-60, -170, 220, 110))
            .Go("AHekomi", "recess|in the wall", new Box(110, 60, 130, 170))
            .State("RecessFar", new Box(110, 60, 130, 170), "KEY_T1OPEN", "KEY_T3OPEN")
            .Go("AAkari", "lanterns", new Box(255, 25, 150, 250))
            // the dango box before the lanterns, small, as AKARI shows it
            .State("DangoBoxGarden", new Box(255, -86, 84, 32), "KEY_T4OPEN", "KEY_HAVEITEM1")
            .Go("ADesk1", "low desk", new Box(170, -170, 200, 110))
            .State("DeskLanternBox", new Box(122, -132, 60, 46), "KEY_T2OPEN")
            .State("DeskSakeTray", new Box(210, -140, 80, 40), "KEY_T5OPEN");

        yield return new View("ENGAWA", "The veranda")
            .Go("AKaruta", "karuta cards", new Box(-150, -120, 200, 130))
            .Go("AManju", "steamed buns", new Box(150, -120, 200, 130));

        yield return new View("KARUTA", "Four karuta cards, in a row");

        yield return new View("MANJU", "A plate of steamed buns, and a card");

        yield return new View("IKE", "The pond")
            .Go("AIkeIsi", "stepping|stones", new Box(-170, -100, 240, 150))
            .Go("AAAAIkeup", "the water", new Box(155, -50, 370, 260));

        yield return new View("IKEISI", "Six stepping stones in two rows of three");

        yield return new View("IKEUP", "The pond, close up")
            .Go("AAAASisiodosi", "bamboo|fountain", new Box(-200, 80, 180, 200))
            .Spot("AKumi_ari", "clear water", new Box(60, -130, 260, 120), I + "AKumi_ari");

        var fountain = new View("SISIODOSI", "A bamboo water fountain over a stone basin")
            .Spot("AAASISIODOSI", "bamboo|fountain", new Box(-60, 40, 300, 260), M + "AAASISIODOSI");
        for (var k = 1; k <= 3; k++) fountain.Prop($"Sisiodosi{k}", Box.Cell, $"art/props/sisiodosi{k}.svg");
        // Sisiodosi3 is hidden at load, so item 7 cannot be reached until that picture is shown.
        // Under fills in a parent only where none is set: Item7_Ari goes under Sisiodosi3, while
        // Push_Item7Get stays under Item7_Ari.
        fountain.Under("Sisiodosi3", v => v.Pickup(7, new Box(210, -200, 110, 80)));
        yield return fountain;

        yield return new View("HEKOMI", "A recess in the wall with a board of six tiles")
            .Go("AHekomipass", "six tiles", new Box(0, 0, 260, 300));

        var flip = new View("HEKOMIPASS", "The tile board: six tiles, two rows of three");
        for (var i = 0; i < 6; i++)
        {
            // The column comes from i % 3 and the row from i < 3, with y growing upward: i = 4
            // gives x = (1 - 1) * 150 = 0 and y = -90, the middle of the lower row.
            var b = new Box((i % 3 - 1) * 150, i < 3 ? 90 : -90, 130, 150);
            // The child's box is relative to the spot, hence 0, 0 with the spot's own size. Under
            // runs its lambda at once, so i still has this turn's value when the name is built.
            flip.Spot($"Push_Omoteura_{i + 1}", "", b, $"{B}Push_Omoteura_{i + 1}", M + "AButton_Pass_Open1")
                .Under($"Push_Omoteura_{i + 1}", v => v.Prop($"Omoteura{i + 1}", new Box(0, 0, 130, 150), Boards.TileUp));
        }
        yield return flip;

        // KanaBox counts lock 3 opened, then item 2 taken. The same numbers go to Dials and Pickup
        // in the lock's own views below, and they have to agree for the box to follow the lock.
        yield return new View("HEKOMIOPEN", "The recess, opened: a passage")
            .Go("AHiraganapass", "kana lock", new Box(-150, 0, 200, 250))
            .State("KanaBox", new Box(-150, 0, 200, 250).Around(60), "KEY_T3OPEN", "KEY_HAVEITEM2")
            .Go("ADango", "plate of|dango", new Box(170, -60, 200, 150));

        yield return new View("HIRAGANAPASS", "A lock of four kana dials").Go("AHiraganapassup", "kana dials", new Box(0, 0, 320, 240));
        yield return Dials("HIRAGANAPASSUP", "Four kana dials", "APush_Change2_", 4, 130, 170, Boards.KanaTile(0), 3);
        yield return new View("HIRAGANAPASSOPEN", "The kana lock, open").Pickup(2, new Box(0, -60, 120, 200));

        yield return new View("DANGO", "A plate of dango");

        yield return new View("AKARI", "Three paper lanterns")
            .Go("AAkari1", "lantern 1", new Box(-220, 40, 150, 240))
            .Go("AAkari2", "lantern 2", new Box(0, 40, 150, 240))
            .Go("AAkari3", "lantern 3", new Box(220, 40, 150, 240))
            .Go("ADangopass", "dango lock", new Box(0, -210, 300, 100))
            .State("DangoBox", new Box(0, -210, 300, 100).Around(50, 20), "KEY_T4OPEN", "KEY_HAVEITEM1");
        for (var k = 1; k <= 3; k++) yield return new View($"AKARI{k}", $"Lantern {k}, close up");
        yield return new View("DANGOPASS", "A lock of four dango dials").Go("ADangopassup", "dango dials", new Box(0, 0, 320, 240));
        yield return Dials("DANGOPASSUP", "Four dango dials", "APush_Change3_", 4, 130, 170, Boards.Skewer(0), 4);
        yield return new View("DANGOPASSOPEN", "The dango lock, open").Pickup(1, new Box(0, -60, 160, 160));

        yield return new View("DESK1", "A low desk with two locks")
            .Go("AAkaripass", "lantern lock", new Box(-200, -60, 200, 200))
            .State("LanternBox", new Box(-200, -60, 200, 200).Around(40), "KEY_T2OPEN")
            .Go("AAkaripassue", "on top", new Box(-200, 170, 200, 100))
            .Go("ASakazukipass", "sake cups", new Box(170, -60, 260, 200))
            .Prop("TutiHiki_Go", new Box(170, -130, 120, 40), "art/props/tuti_far.svg");
        yield return new View("AKARIPASS", "The lantern lock").Go("AAkaripassup", "lantern dials", new Box(0, 0, 320, 240));
        yield return Dials("AKARIPASSUP", "Three lantern dials", "APush_Change1_", 3, 150, 190, Boards.Lantern(0), 2);
        yield return new View("AKARIPASSOPEN", "The lantern lock, open: a note");
        yield return new View("AKARIPASSUE", "On top of the lantern lock: a card");

        var cups = new View("SAKAZUKIPASS", "Four sake cups and an offering dish");
        for (var k = 0; k < 4; k++)
        {
            // Four cups stand evenly about the centre: k - 1.5 runs from -1.5 to 1.5, so x is
            // -225, -75, 75 and 225, with 30 units between cups 120 wide.
            var b = new Box((k - 1.5f) * 150, 40, 120, 140);
            cups.Spot($"APush_Tentou1_{k + 1}", "", b, $"{B}APush_Tentou1_{k + 1}", M + "AButton_Pass_Open5")
                .Under($"APush_Tentou1_{k + 1}", v => v.Prop($"Sake{k + 1}", new Box(0, 0, 120, 140), Boards.CupFull));
        }
        var dish = new Box(0, -170, 220, 90);
        // Spot and prop share one box, so the object appears exactly where the dish is tapped.
        cups.Spot("Atuti_ari", "offering dish", dish, I + "Atuti_ari")
            .Prop("Tuti_Go", dish, "art/props/tuti.svg");
        yield return cups;
        yield return new View("SAKAZUKIPASSOPEN", "The sake lock, open").Pickup(3, new Box(215, -225, 100, 110));
    }

    /// <summary>A close-up with a row of cycling dials, each bound to its board and then the lock.</summary>
    public static View Dials(string view, string caption, string handler, int count, float w, float h, string start, int lockNo)
    {
        var v = new View(view, caption);
        // The step from centre to centre, which leaves 24 units between neighbours at any width.
        var gap = w + 24;
        for (var k = 0; k < count; k++)
        {
            var name = handler + (k + 1);
            // Centres the row on 0: four dials 130 wide have a step of 154 and stand at -231, -77,
            // 77 and 231. The 2f matters, since 3 / 2 in whole numbers is 1 and would shift the
            // row to the right.
            v.Piece(name, new Box((k - (count - 1) / 2f) * gap, 0, w, h), start, "ButtonPassManager." + name, $"MoveManager.AButton_Pass_Open{lockNo}");
        }
        return v;
    }
}
