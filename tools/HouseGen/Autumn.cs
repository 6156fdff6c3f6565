/*
 * Describes the autumn room as data: a sequence of views, with boxes for what can be tapped or
 * seen and the names of the handlers behind the taps. Views yields them one by one, from the room
 * itself through its desk, shelves, shrine, alcove and window. Views, handlers and keys are tied
 * together by name only, so a renamed one has to be changed wherever it is spelled. Lights builds
 * the flash boards from their rows in Boards, and the cushion dials come from a helper in Spring.
 */
namespace SeasonHouse.Tools.HouseGen;

/// <summary>The autumn room: locks 10 … 13, the magatamas, the keys, the candle and the winter panel.</summary>
public static class Autumn
{
    /// <summary>
    /// The prefixes carry their trailing dot, so M + "AAAWatanaopen" gives
    /// "MoveManager.AAAWatanaopen". Lights spells the same prefixes out in full.
    /// </summary>
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    /// <summary>
    /// As an iterator this builds nothing until it is enumerated, and enumerating it again builds
    /// new views.
    /// </summary>
    public static IEnumerable<View> Views()
    {
        // The cushions hang under the candle glow and not directly on the view, so their box
        // counts from the glow's centre: (0, -15) inside (60, -170) lies at (60, -185) in the
        // room. RoundWindowFar repeats the box of the AAAAMaru control, so the two have to be
        // moved together.
        yield return new View("AKIHEYA", "The autumn room")
            .Go("AAAAkidesk", "low desk", new Box(-220, -150, 220, 110))
            // the desk's maple box and tongs, small, as AKIDESK shows them
            .State("MapleBoxRoom", new Box(-280, -95, 80, 60), "KEY_T12OPEN", "KEY_HAVEITEM15")
            .State("TongsRoom", new Box(-233, -144, 58, 32), "KEY_HAVEITEM10")
            .Go("AAADaruma", "daruma", new Box(-260, 80, 130, 150))
            .Go("AAATigai", "staggered|shelves", new Box(-90, 90, 160, 230))
            // what the shelves hold, small, as TIGAI shows it (tools/art views_autumn.akiheya)
            .State("DarumaBoxRoom", new Box(-141, 90, 50, 40), "KEY_T11OPEN", "KEY_HAVEITEM11")
            .State("FortuneBoxRoom", new Box(-39, 45, 46, 38), "KEY_T13OPEN", "KEY_HAVEITEM20")
            .State("CabinetRoom", new Box(-137, -11, 74, 50), "KEY_KEY2")
            .State("LanternRoom", new Box(-77, 49, 30, 44), "KEY_NEZI", "KEY_HAVEITEM17")
            .Spot("AAAKamitana", "shrine shelf", new Box(90, 200, 200, 90), M + "AAAKamitana", M + "AAAAKamitanaue")
            .Go("AAAKakeziku", "scroll|alcove", new Box(150, 30, 120, 200))
            .State("RedCandlesFar", new Box(150, -42, 60, 40), "KEY_AKAROUSOKU")
            .Go("AAAAMaru", "round|window", new Box(280, 80, 120, 150))
            .State("RoundWindowFar", new Box(280, 80, 120, 150), "KEY_MAGATAMA1", "KEY_MAGATAMA2")
            .Prop("Isu_Go", new Box(40, -62, 80, 60), "art/props/isu.svg")
            .Prop("AkaRousoku2_Go", new Box(60, -170, 260, 150), "art/props/akarousoku_glow.svg")
            .Under("AkaRousoku2_Go", v => v.Spot("AAAZabutonpass", "cushions", new Box(0, -15, 200, 100), M + "AAAZabutonpass"));

        // The part after # gives the desk's window control a name of its own, while its handler
        // keeps the plain name AAAAMaru. The maple box state starts from the same box as its
        // control and is widened by Around, so a change to one needs the same change in the other.
        yield return new View("AKIDESK", "The autumn desk")
            .Go("AAAKaedepass", "maple lock", new Box(-180, 60, 220, 180))
            .State("MapleBox", new Box(-180, 60, 220, 180).Around(40), "KEY_T12OPEN", "KEY_HAVEITEM15")
            .Go("AAAMonaka", "box of|monaka", new Box(170, -100, 220, 150))
            .State("RoundWindowDesk", new Box(190, 170, 190, 190), "KEY_MAGATAMA1", "KEY_MAGATAMA2")
            // the round window answers from the desk as from the room
            .Spot("AAAAMaru#Desk", "round|window", new Box(190, 170, 170, 170), M + "AAAAMaru")
            .Pickup(10, new Box(-40, -90, 160, 80));
        yield return new View("MONAKA", "A box of monaka wafers, and a card");

        yield return new View("DARUMA", "A row of daruma, and a blue one apart")
            .Go("AAAADarumaao", "blue|daruma", new Box(270, -40, 120, 200));
        yield return new View("DARUMAAO", "The blue daruma").Go("AAAADarumaaoopen", "blue daruma", new Box(0, 0, 260, 360));
        yield return new View("DARUMAAOOPEN", "Inside the blue daruma");

        yield return new View("ZABUTONPASS", "The cushion lock").Go("AAAZabutonpassup", "cushion dials", new Box(0, 0, 320, 240));
        // One start picture is passed for the whole board here; the maple dials further down start
        // on four different leaves and are therefore laid out in a loop of their own.
        yield return Spring.Dials("ZABUTONPASSUP", "Four cushion dials", "APush_Change6_", 4, 130, 170, Boards.Autumn(0), 10);
        yield return new View("ZABUTONPASSOPEN", "The cushion lock, open").Pickup(18, new Box(0, -40, 160, 200));

        // The far candle is a marker under the far screws picture, so (0, -9.5) inside (60, 140)
        // puts it at (60, 130.5). It names KEY_HAVEITEM17 and is given both the candle's picture
        // and the empty one.
        yield return new View("TIGAI", "Staggered shelves")
            .Go("AAADarumapass", "daruma lock", new Box(-220, 140, 180, 130))
            .State("DarumaBox", new Box(-220, 140, 180, 130).Around(40), "KEY_T11OPEN", "KEY_HAVEITEM11")
            .Go("AAAWatana", "cabinet", new Box(-220, -120, 180, 170))
            .State("CabinetFar", new Box(-220, -120, 180, 170).Around(10, 50, 10), "KEY_KEY2")
            .Go("AAACandle", "lantern", new Box(60, 140, 160, 130))
            .Go("AAAMonakapass", "monaka lock", new Box(200, -100, 200, 130))
            .State("MonakaBox", new Box(200, -100, 200, 130).Around(40), "KEY_T13OPEN", "KEY_HAVEITEM20")
            .Prop("NeziHiki_Go", new Box(60, 140, 130, 130), "art/props/nezi_far.svg")
            .Under("NeziHiki_Go", v => v.Marker("Item17Hiki", new Box(0, -9.5f, 50, 50), ["KEY_HAVEITEM17"], "art/props/item17_far.svg", Art.Empty))
            .Prop("FireHiki_Go", new Box(200, -190, 80, 40), "art/props/fire_far.svg")
            // the brazier under the fortune board answers where it is drawn: it leads to its board
            .Spot("AAAMonakapass#Brazier", "brazier", new Box(160, -213, 110, 70), M + "AAAMonakapass");
        yield return new View("DARUMAPASS", "The daruma lock").Go("AAADarumapassup", "four lights", new Box(0, 0, 320, 240));
        // The name must match exactly one row of Boards.FlashBoards, or Single throws. This row
        // has four lights and lock 11.
        yield return Lights(Boards.Flash("DARUMAPASSUP"));
        yield return new View("DARUMAPASSOPEN", "The daruma lock, open").Pickup(11, new Box(0, -40, 120, 140));

        // The floor spot names the item handler first and the move to the top of the shelf second,
        // the same pairing as the cabinet's key and the window's sockets.
        yield return new View("KAMITANA", "The shrine shelf, from below")
            .Pickup(12, new Box(180, -120, 160, 70))
            .Spot("AIsu_ari", "the floor|below the shrine", new Box(-60, -180, 260, 100), I + "AIsu_ari", M + "AAAAKamitanaue");
        yield return new View("KAMITANAUE", "The top of the shrine shelf")
            .Pickup(14, new Box(0, -20, 140, 90))
            .Go("AAAAkiheya", "step down", new Box(0, -240, 500, 70));

        yield return new View("WATANA", "A wooden cabinet, locked")
            .Spot("AKey2_ari", "locked|cabinet", new Box(0, 0, 300, 300), I + "AKey2_ari", M + "AAAWatanaopen");
        yield return new View("WATANAOPEN", "The cabinet, open")
            .Pickup(21, new Box(-130, -120, 180, 150))
            .Go("AAAKaede", "maple leaves", new Box(110, 40, 200, 200));
        yield return new View("KAEDE", "Four maple leaves, pressed in a frame");
        yield return new View("KAEDEPASS", "The maple lock").Go("AAAKaedepassup", "maple dials", new Box(0, 0, 320, 240));
        // The dials are added to this view in place, as the results of the Piece calls are
        // dropped, so the loop has to finish before the view is yielded.
        var maple = new View("KAEDEPASSUP", "Four maple dials");
        for (var k = 0; k < 4; k++)
        {
            // Names count from 1 while k counts from 0. The centres are 154 apart around the
            // middle, at -231, -77, 77 and 231, which leaves 24 between dials 130 wide. Each dial
            // shows the first entry of its own leaf order: red, green, yellow, orange.
            var name = $"AAPush_Iroiro2_{k + 1}";
            maple.Piece(name, new Box((k - 1.5f) * 154, 0, 130, 170), Boards.Leaf(Boards.LeafSets[k][0]), B + name, M + "AButton_Pass_Open12");
        }
        yield return maple;
        yield return new View("KAEDEPASSOPEN", "The maple lock, open").Pickup(15, new Box(0, -40, 140, 160));

        // Shared by the screws' spot and the picture Nezi_Go, so that both cover the same area.
        var lantern = new Box(0, 40, 220, 300);
        // The candle spot counts from the centre of Nezi_Go: (0, -20) inside (0, 40) lies at (0,
        // 20), exactly where Item17_Ari is drawn. Moving the lantern box shifts the spot but not
        // that picture, so Item17_Ari has to follow by hand.
        yield return new View("CANDLE", "A lantern held shut by two screws")
            .Spot("ANezi_ari", "two screws", lantern, I + "ANezi_ari")
            .Prop("Nezi_Go", lantern, "art/props/nezi.svg")
            // The candle comes out by itself a moment after the screws; should the game end in
            // that moment, the opened lantern still gives it.
            .Under("Nezi_Go", v => v.Spot("Push_Item17Get", "the candle inside", new Box(0, -20, 120, 120), I + "Push_Item17Get"))
            .Prop("Item17_Ari", new Box(0, 20, 120, 120), "art/props/item17_empty.svg");

        // One box for the brazier's spot and its fire, so the flames are drawn where the tap is
        // taken.
        var brazier = new Box(0, -190, 240, 100);
        yield return new View("MONAKAPASS", "The monaka lock over a cold brazier")
            .Go("AAAMonakapassup", "monaka lock", new Box(0, 90, 300, 200))
            .Spot("AFire_ari", "brazier", brazier, I + "AFire_ari")
            .Prop("Fire_Go", brazier, "art/props/fire.svg");
        yield return Lights(Boards.Flash("MONAKAPASSUP"));
        yield return new View("MONAKAPASSOPEN", "The monaka lock, open").Pickup(20, new Box(0, -40, 160, 160));

        var stand = new Box(0, -230, 300, 80);
        yield return new View("KAKEZIKU", "The scroll alcove with a candle stand")
            .Go("AAAKakezikuup", "hanging|scroll", new Box(0, 60, 220, 360))
            .Spot("AAkarousoku_ari", "candle stand", stand, I + "AAkarousoku_ari")
            .Prop("AkaRousoku1_Go", stand, "art/props/akarousoku.svg");
        yield return new View("KAKEZIKUUP", "The hanging scroll");

        yield return new View("MARU", "The round window, shut").Go("AAAAMaruup", "round window", new Box(0, 0, 380, 380));
        // Only the size is used from here; both pictures replace X and Y. At -60 and 60 the
        // sockets span -105 to 105, inside the 300 wide spot that answers for the two together.
        var socket = new Box(0, 0, 90, 110);
        yield return new View("MARUUP", "Two comma-shaped sockets in the window frame")
            .Spot("AMagatama_ari", "two sockets", new Box(0, -20, 300, 200), I + "AMagatama_ari", M + "AAAAMARU_0")
            .Prop("Magatama1_Go", socket with { X = -60, Y = -20 }, "art/props/magatama1.svg")
            .Prop("Magatama2_Go", socket with { X = 60, Y = -20 }, "art/props/magatama2.svg");
        // The small key picture has the same centre as the larger control leading to its close
        // view.
        yield return new View("MARUOPEN", "The round window, open to the moon")
            .Go("AAAAMaruKagi", "a key on|a cord", new Box(120, 60, 160, 160))
            .Prop("Item13_Ari2", new Box(120, 60, 60, 80), "art/props/item13_far.svg");
        yield return new View("MARUKAGI", "A key hanging in the window")
            .Pickup(13, new Box(0, 0, 160, 220))
            .Spot("AAAAMaruopen", "the window, from further back", new Box(0, -240, 600, 70), M + "AAAAMaruopen");
    }

    /// <summary>A flash board: each light's control flashes it, then the lock is tried.</summary>
    public static View Lights(FlashBoard board)
    {
        var v = new View(board.View, board.Caption);
        // Distance between the centres of neighbouring lights. Lights 120 wide leave 30 between
        // them, and press marks 150 wide just touch, so a smaller gap would make the marks
        // overlap.
        var gap = 150f;
        var n = board.Marks.Length;
        for (var k = 0; k < n; k++)
        {
            // Centres the row on 0 for any number of lights: four stand at -225, -75, 75 and 225,
            // three at -150, 0 and 150. Dividing by 2f keeps the half step; whole-number division
            // would push an even row off centre.
            var b = new Box((k - (n - 1) / 2f) * gap, 0, 120, 160);
            // The spot's number starts at 1, but LightName and Mark are given k itself, from 0.
            // The first light of lock 11 is thus APush_Tika1_1, and this name serves as control,
            // handler and parent of the two pictures, whose boxes count from the spot's centre.
            var spot = board.Handler + (k + 1);
            var mark = board.Marks[k];
            // The press mark lies over the light, a little larger, so that it rings the glow.
            v.Spot(spot, "", b, "ButtonPassManager." + spot, $"MoveManager.AButton_Pass_Open{board.Lock}")
                .Under(spot, u => u.Prop(board.LightName(k), new Box(0, 0, 120, 160), Boards.Light(mark))
                    .Prop(board.Mark(k), new Box(0, 0, 150, 180), Boards.PressMarks[0]));
        }
        return v;
    }
}
