/*
 * Builds the views of the summer room: the room itself, its corners, the close-ups of its locks
 * and what lies behind them. Views yields them lazily, and each is assembled from boxes, handler
 * names and saved keys. Progress made in a close-up shows again in the wider views through states
 * that list the same keys, so a key or a lock number has to match wherever it occurs. Rows of
 * dials come from Spring.Dials, while the flavour and firework locks are laid out here.
 */
namespace SeasonHouse.Tools.HouseGen;

/// <summary>The summer room: locks 6 … 9, the key, the can, the seeds, the box and the autumn panel.</summary>
public static class Summer
{
    private const string M = "MoveManager.";
    private const string I = "ItemManager.";
    private const string B = "ButtonPassManager.";

    public static IEnumerable<View> Views()
    {
        var plantBox = new Box(30, -140, 120, 150);
        // The five states end up before the spots in the order they are called. The two far boxes
        // on the shelf are 120 units apart in height, half the 240 between the same locks in
        // NIDAN. The window uses Spot because it needs two taps, and Go gives one.
        yield return new View("NATU", "The summer room")
            .Go("AASofa", "sofa", new Box(-200, -90, 240, 150))
            .Go("AANidan", "two-tier|shelf", new Box(200, 60, 150, 250))
            .State("FireworkBoxFar", new Box(200, 112.5f, 122, 95), "KEY_T7OPEN", "KEY_HAVEITEM4")
            .State("SummerBoxFar", new Box(200, -7.5f, 122, 95), "KEY_T9OPEN", "KEY_HAVEITEM9")
            .Go("AAPlant", "potted|plant", plantBox)
            .State("PotFar", new Box(30, -140, 100, 30), "KEY_PLANT0", "KEY_PLANT1", "KEY_PLANT2")
            .Go("AAKarenda", "calendar", new Box(-60, 140, 120, 130))
            .State("CalendarFar", new Box(-60, 140, 120, 130), "KEY_HOSI")
            .Spot("AAAAHanabi", "window", new Box(-250, 140, 160, 140), M + "AAAAHanabi", M + "AButton_Move")
            .Go("AAAAYukasita", "floor boards", new Box(40, -250, 240, 70))
            .State("HatchFar", new Box(40, -250, 240, 70).Around(26, 4, 4), "KEY_KEY")
            .Prop("PlantHiki_Go", new Box(30, -120, 80, 80), "art/props/plant_far.svg");

        // Each emerald has a state with a single key, so either can show without the other; two
        // keys in one state would make the second wait for the first. Their x values lie 24.2 to
        // each side of 160, the centre of the bookshelf spot.
        yield return new View("SOFA", "The sofa corner")
            .Go("AAKori", "shaved ice", new Box(-240, -120, 150, 120))
            .Go("AAKoripass", "flavour lock", new Box(-240, 110, 150, 150))
            .State("FlavourBox", new Box(-240, 110, 150, 150).Around(60, 5), "KEY_T6OPEN", "KEY_HAVEITEM5")
            .Go("AAHosipass", "star lock", new Box(-60, 150, 160, 120))
            .State("StarBox", new Box(-60, 150, 160, 120).Around(50, 5), "KEY_T8OPEN", "KEY_HAVEITEM8")
            .Go("AAHon", "bookshelf", new Box(160, 100, 220, 200))
            .State("Emerald1Far", new Box(135.8f, 98, 34, 34), "KEY_PANEL1")
            .State("Emerald2Far", new Box(184.2f, 98, 34, 34), "KEY_PANEL2")
            .Go("AAAADriba", "gap in the|cushions", new Box(80, -170, 200, 90))
            .Prop("Item25_Ari2", new Box(80, -200, 60, 30), "art/props/item25_far.svg");

        yield return new View("KORI", "Three bowls of shaved ice")
            .Go("AAKori1", "bowl 1", new Box(-220, -20, 170, 220))
            .Go("AAKori2", "bowl 2", new Box(0, -20, 170, 220))
            .Go("AAKori3", "bowl 3", new Box(220, -20, 170, 220));
        for (var k = 1; k <= 3; k++) yield return new View($"KORI{k}", $"Shaved ice, bowl {k}");
        var flavourLock = new View("KORIPASS", "The flavour lock: six windows, two rows of three");
        // Dials does not fit here, as the windows stand in two rows and each starts on a picture
        // of its own.
        for (var k = 0; k < 6; k++)
        {
            var name = $"APush_Iroiro1_{k + 1}";
            // The first entry of set k is the starting picture, so FlavourSets needs at least six
            // sets with none of them empty. For k = 5 the window is at x = 150, y = -90 and is
            // called APush_Iroiro1_6.
            flavourLock.Piece(name, new Box((k % 3 - 1) * 150, k < 3 ? 90 : -90, 130, 150), Boards.Flavour(Boards.FlavourSets[k][0]), B + name, M + "AButton_Pass_Open6");
        }
        yield return flavourLock;
        yield return new View("KORIPASSOPEN", "The flavour lock, open").Pickup(5, new Box(0, -60, 140, 140));

        // Lock and item numbers do not run in step: lock 7 holds item 4, while lock 9 holds item
        // 9. The second key of each state is the item that the opened lock's view offers through
        // Pickup.
        yield return new View("NIDAN", "A two-tier shelf with two locks and a screw turner")
            .Go("AAHanabipass", "firework lock", new Box(-150, 110, 220, 150))
            .State("FireworkBox", new Box(-150, 110, 220, 150).Around(60), "KEY_T7OPEN", "KEY_HAVEITEM4")
            .Go("AAHonpass", "summer lock", new Box(-150, -130, 220, 150))
            .State("SummerBox", new Box(-150, -130, 220, 150).Around(60), "KEY_T9OPEN", "KEY_HAVEITEM9")
            .Spot("Nezihako", "the screw|turner", new Box(170, 0, 140, 200), I + "Nezihako");

        // Both props are set active because Prop hides by default, and the board has to show its
        // starting burst and count from the first moment. Either button runs its own board handler
        // and then that of lock 7.
        yield return new View("HANABIPASS", "The firework lock: a big and a small burst")
            .Prop("Button1_Go", new Box(0, 170, 300, 90), Boards.Firework(0), active: true)
            .Prop("Button1Dots_Go", new Box(0, 95, 200, 36), Boards.BurstCount(0), active: true)
            .Spot("Button1_1", "big", new Box(-130, -40, 180, 180), B + "Button1_1", M + "AButton_Pass_Open7")
            .Spot("ButtonPass1_2", "small", new Box(130, -40, 180, 180), B + "ButtonPass1_2", M + "AButton_Pass_Open7");
        yield return new View("HANABIPASSOPEN", "The firework lock, open").Pickup(4, new Box(0, -60, 140, 160));

        var plant = new View("PLANT", "A pot by the window").Spot("Aplant_ari", "the pot", new Box(0, -40, 260, 360), I + "Aplant_ari", M + "AAHosi_0");
        // The four pictures share the pot's box and start hidden, so one can take another's place
        // without any shift.
        for (var k = 1; k <= 4; k++) plant.Prop($"Plant{k}", new Box(0, -40, 260, 360), $"art/props/plant{k}.svg");
        yield return plant;

        yield return new View("KARENDA", "A calendar on the wall").Go("AAKarendaup", "calendar", new Box(0, 20, 260, 340))
            .State("CalendarWall", new Box(0, 20, 260, 340).Around(10), "KEY_HOSI");
        yield return new View("KARENDAUP", "The calendar, close up")
            .Prop("Hosi1_Go", Box.Cell, "art/props/hosi1.svg");

        yield return new View("HOSIPASS", "The star lock").Go("AAHosipassup", "star dials", new Box(0, 0, 320, 240));
        var stars = Spring.Dials("HOSIPASSUP", "Four star dials", "APush_Change4_", 4, 130, 170, Boards.Digit(0), 8);
        // Put in at index 0 so that this cell-wide picture lies under the dials; Prop would add it
        // at the end, on top of them. Active is set to false by hand because an Element is active
        // by default.
        stars.Elements.Insert(0, new Element("Hosi2_Go", Box.Cell) { Active = false, Picture = "art/props/hosi2.svg" });
        yield return stars;
        yield return new View("HOSIPASSOPEN", "The star lock, open").Pickup(8, new Box(0, -60, 160, 130));

        // Only the size and height are used from this box: each with expression makes a copy with
        // its own x, and at -50 and 50 the two 100-wide gems meet at the centre.
        var emerald = new Box(0, 0, 100, 100);
        const string gem = "art/props/emerald.svg";
        yield return new View("HON1", "The bookshelf: two square hollows on a book")
            .Spot("AEmeraru_ari", "two hollows", new Box(0, 0, 360, 220), I + "AEmeraru_ari", M + "AAHon")
            .Prop("Panel1_Go", emerald with { X = -50 }, gem)
            .Prop("Panel2_Go", emerald with { X = 50 }, gem);
        // The gems keep the boxes they have in HON1 but carry names with Hiki, so the two views'
        // objects can be told apart by name.
        yield return new View("HON2", "The bookshelf: the book slid out")
            .Spot("AAHonopen", "the book", new Box(0, -150, 170, 160), M + "AAHonopen")
            .Prop("Panel1Hiki_Go", emerald with { X = -50 }, gem)
            .Prop("Panel2Hiki_Go", emerald with { X = 50 }, gem);
        // The page is active from load on Book(0). The handler ending in 1 belongs to the
        // right-hand arrow and the one ending in 2 to the left.
        yield return new View("HONOPEN", "The summer diary, open")
            .Prop("Book1_Go", new Box(0, 10, 520, 420), Boards.Book(0), active: true)
            .Spot("AAPush_Book1_2", "◀", new Box(-300, 0, 90, 300), M + "AAPush_Book1_2")
            .Spot("AAPush_Book1_1", "▶", new Box(300, 0, 90, 300), M + "AAPush_Book1_1");
        yield return new View("HONPASS", "The summer lock").Go("AAHonpassup", "summer dials", new Box(0, 0, 320, 240));
        yield return Spring.Dials("HONPASSUP", "Three summer dials", "APush_Change5_", 3, 150, 190, Boards.Summer(0), 9);
        yield return new View("HONPASSOPEN", "The summer lock, open").Pickup(9, new Box(0, -40, 160, 200));

        yield return new View("HANABI", "Fireworks over the window: watch their order")
            .Prop("DoorMove_Go", new Box(0, 40, 560, 400), Effects.Shoji(0), active: true);
        // The item handler comes first in the taps and the move under the floor second. KEY_KEY is
        // the key that HatchFar watches in the room view.
        yield return new View("YUKASITA", "Floor boards with a locked hatch")
            .Spot("AKey_ari", "locked hatch", new Box(0, -20, 360, 220), I + "AKey_ari", M + "AAAAYukasitaopen");
        yield return new View("YUKASITAOPEN", "Under the floor").Pickup(6, new Box(0, -60, 160, 140));
        yield return new View("DRIBA", "Deep in the gap between the cushions").Pickup(25, new Box(0, -120, 200, 80));
    }
}
