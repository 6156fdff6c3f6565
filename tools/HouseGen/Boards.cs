namespace SeasonHouse.Tools.HouseGen;

/// <summary>The picture ids of the boards: the elements of every sprite set, in cycle order.</summary>
public static class Boards
{
    public static readonly string[] Flavours = ["strawberry", "melon", "lemon"];
    public static readonly string[] Leaves = ["red", "green", "yellow", "orange"];
    // Every flavour window cycles strawberry, melon, lemon from its own start, so the six turn
    // alike; each leaf cycles through its own order of the shared pictures.
    public static readonly int[][] FlavourSets = [[0, 1, 2], [0, 1, 2], [2, 0, 1], [0, 1, 2], [0, 1, 2], [1, 2, 0]];
    /// <summary>
    /// Each row holds the indices 0 to 3 once. Row 1, [1, 3, 2, 0], gives green, orange, yellow,
    /// red.
    /// </summary>
    public static readonly int[][] LeafSets = [[0, 1, 2, 3], [1, 3, 2, 0], [2, 3, 0, 1], [3, 0, 2, 1]];
    public static readonly string[] DarumaLights = ["circle", "triangle", "square", "diamond"];
    public static readonly string[] MonakaLights = ["moon", "flower", "star"];
    public static readonly string[] FountainLights = ["left", "right"];

    // The flash boards the scene shows; their press marks are built from the same rows.
    public static readonly FlashBoard[] FlashBoards =
    [
        new("DARUMAPASSUP", "Four lights: circle, triangle, square, diamond", "APush_Tika1_", "Tika1Light", DarumaLights, 11),
        new("MONAKAPASSUP", "Three lights: moon, flower, star", "AAPush_Tika2_", "Tika2Light", MonakaLights, 13),
        new("HUNSUIPASSUP", "Two lights: left and right basin", "AAPush_Tika3_", "Tika3Light", FountainLights, 14),
    ];

    public static FlashBoard Flash(string view) => FlashBoards.Single(b => b.View == view);

    // A press, and a press again while the mark of the one before still shows.
    public static readonly string[] PressMarks = ["art/boards/press_0.svg", "art/boards/press_1.svg"];

    public static string Lantern(int i) => $"art/boards/lantern_{i}.svg";
    public static string KanaTile(int i) => $"art/boards/kana_{i}.svg";
    public static string Skewer(int i) => $"art/boards/dango_{i}.svg";
    public static string Digit(int i) => $"art/boards/digit_{i}.svg";
    public static string Summer(int i) => $"art/boards/summer_{i}.svg";
    public static string Autumn(int i) => $"art/boards/autumn_{i}.svg";
    public static string Snowman(int i) => $"art/boards/snowman_{i}.svg";
    public static string Stripe(int i) => $"art/boards/stripe_{i}.svg";
    /// <summary>
    /// An index past the end of Flavours throws while the lists are built, before Program writes a
    /// file.
    /// </summary>
    public static string Flavour(int i) => $"art/boards/flavour_{Flavours[i]}.svg";
    public static string Leaf(int i) => $"art/boards/leaf_{Leaves[i]}.svg";
    public static string Light(string mark) => $"art/boards/light_{mark}.svg";
    public static string Book(int i) => $"art/boards/book_{i}.svg";
    public static string Firework(int i) => $"art/boards/fireworks_{i}.svg";

    public static string BurstCount(int lit) => $"art/boards/burst_count_{lit}.svg";
    public const string TileUp = "art/boards/tile_up.svg";
    public const string CupFull = "art/boards/cup_full.svg";
    public const string CandleLit = "art/boards/candle_lit.svg";
}
