/*
 * Gives each view name its cell on the one large panel that holds the pictures, together with the
 * main view of the room it belongs to. Display looks wallNo up here and moves the panel to the
 * cell's X and Y, so a name used by the hotspot, lock or back tables has to appear here to be
 * shown. The catalog is built once, when the class is initialised, from literals and constants
 * only, so it doesn't depend on the order in which the class's other static fields are set.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>
    /// These names are both catalog keys and the main view given in the last column, where a main
    /// view names itself. IsSeasonMainView tests for the four season rooms, and from those Back
    /// starts the fade out instead of looking up a target in BackTable.
    /// </summary>
    private const string SpringRoom = "NIWA";
    private const string SummerRoom = "NATU";
    private const string AutumnRoom = "AKIHEYA";
    /// <summary>
    /// PlaceLayers also compares the current view with this name: PYuki_Go is on screen only here.
    /// </summary>
    private const string WinterRoom = "HUYU";
    /// <summary>
    /// The view that Start shows first. It is not one of the season main views, and Update moves
    /// the arrow bar to x -3000 while it is current, against -500 elsewhere. The initial value of
    /// wallNo repeats this text, so change both together.
    /// </summary>
    private const string StartRoom = "SAISYO";

    /// <summary>Every view of the house by name, in panel order (row by row, column by column).
    /// Content checks and tools read it; the game only looks names up.</summary>
    public static IReadOnlyDictionary<string, ViewCell> ViewCatalog { get; } = BuildCatalog(
    [
        ("NIWA", 0, 1, SpringRoom),
        ("ENGAWA", 0, 2, SpringRoom),
        ("KARUTA", 0, 3, SpringRoom),
        ("MANJU", 0, 4, SpringRoom),
        ("IKE", 0, 5, SpringRoom),
        ("IKEISI", 0, 6, SpringRoom),
        ("HEKOMI", 0, 7, SpringRoom),
        ("HEKOMIPASS", 0, 8, SpringRoom),
        ("HEKOMIOPEN", 0, 9, SpringRoom),
        ("AKARI", 0, 10, SpringRoom),
        ("AKARI1", 0, 11, SpringRoom),
        ("AKARI2", 0, 12, SpringRoom),
        ("AKARI3", 0, 13, SpringRoom),
        ("DESK1", 0, 14, SpringRoom),

        ("AKARIPASS", 1, 1, SpringRoom),
        ("AKARIPASSUP", 1, 2, SpringRoom),
        ("AKARIPASSOPEN", 1, 3, SpringRoom),
        ("AKARIPASSUE", 1, 4, SpringRoom),
        ("HIRAGANAPASS", 1, 5, SpringRoom),
        ("HIRAGANAPASSUP", 1, 6, SpringRoom),
        ("HIRAGANAPASSOPEN", 1, 7, SpringRoom),
        ("DANGO", 1, 8, SpringRoom),
        ("DANGOPASS", 1, 9, SpringRoom),
        ("DANGOPASSUP", 1, 10, SpringRoom),
        ("DANGOPASSOPEN", 1, 11, SpringRoom),
        ("SAKAZUKIPASS", 1, 12, SpringRoom),
        ("SAKAZUKIPASSOPEN", 1, 13, SpringRoom),
        ("NATU", 1, 14, SummerRoom),
        ("SOFA", 1, 15, SummerRoom),
        ("KORI", 1, 16, SummerRoom),
        ("KORI1", 1, 17, SummerRoom),
        ("KORI2", 1, 18, SummerRoom),
        ("KORI3", 1, 19, SummerRoom),

        ("KORIPASS", 2, 1, SummerRoom),
        ("KORIPASSOPEN", 2, 2, SummerRoom),
        ("NIDAN", 2, 3, SummerRoom),
        ("HANABIPASS", 2, 4, SummerRoom),
        ("HANABIPASSOPEN", 2, 5, SummerRoom),
        ("PLANT", 2, 6, SummerRoom),
        ("KARENDA", 2, 7, SummerRoom),
        ("KARENDAUP", 2, 8, SummerRoom),
        ("HOSIPASS", 2, 9, SummerRoom),
        ("HOSIPASSUP", 2, 10, SummerRoom),
        ("HOSIPASSOPEN", 2, 11, SummerRoom),
        ("HON1", 2, 12, SummerRoom),
        ("HON2", 2, 13, SummerRoom),
        ("HONOPEN", 2, 14, SummerRoom),
        ("HONPASS", 2, 15, SummerRoom),
        ("HONPASSUP", 2, 16, SummerRoom),
        ("HONPASSOPEN", 2, 17, SummerRoom),
        ("AKIHEYA", 2, 18, AutumnRoom),
        ("AKIDESK", 2, 19, AutumnRoom),
        ("DARUMA", 2, 20, AutumnRoom),

        ("ZABUTONPASS", 3, 1, AutumnRoom),
        ("ZABUTONPASSUP", 3, 2, AutumnRoom),
        ("ZABUTONPASSOPEN", 3, 3, AutumnRoom),
        ("DARUMAPASS", 3, 4, AutumnRoom),
        ("DARUMAPASSUP", 3, 5, AutumnRoom),
        ("DARUMAPASSOPEN", 3, 6, AutumnRoom),
        ("TIGAI", 3, 7, AutumnRoom),
        ("KAMITANA", 3, 8, AutumnRoom),
        ("WATANA", 3, 9, AutumnRoom),
        ("WATANAOPEN", 3, 10, AutumnRoom),
        ("KAEDE", 3, 11, AutumnRoom),
        ("KAEDEPASS", 3, 12, AutumnRoom),
        ("KAEDEPASSUP", 3, 13, AutumnRoom),
        ("KAEDEPASSOPEN", 3, 14, AutumnRoom),
        ("CANDLE", 3, 15, AutumnRoom),
        ("KAKEZIKU", 3, 16, AutumnRoom),
        ("KAKEZIKUUP", 3, 17, AutumnRoom),

        ("MONAKA", 4, 1, AutumnRoom),
        ("MONAKAPASS", 4, 2, AutumnRoom),
        ("MONAKAPASSUP", 4, 3, AutumnRoom),
        ("MONAKAPASSOPEN", 4, 4, AutumnRoom),
        ("HUYU", 4, 5, WinterRoom),
        ("HUNSUI1", 4, 6, WinterRoom),
        ("HUNSUI2", 4, 7, WinterRoom),
        ("HUYUDESK", 4, 8, WinterRoom),
        ("HUNSUIPASS", 4, 9, WinterRoom),
        ("HUNSUIPASSUP", 4, 10, WinterRoom),
        ("HUNSUIPASSOPEN", 4, 11, WinterRoom),
        ("YUKIDARUMA", 4, 12, WinterRoom),
        ("YUKIDARUMAPASS", 4, 13, WinterRoom),
        ("YUKIDARUMAPASSUP", 4, 14, WinterRoom),
        ("YUKIDARUMAPASSOPEN", 4, 15, WinterRoom),

        ("HUYUHEKOMI", 5, 1, WinterRoom),
        ("HUYUHEKOMIOPEN", 5, 2, WinterRoom),
        ("HUYUHEKOMIHUTA", 5, 3, WinterRoom),
        ("HUYUHEKOMIHUTAURA", 5, 4, WinterRoom),
        ("DARUMASUZIPASS", 5, 5, WinterRoom),
        ("DARUMASUZIPASSUP", 5, 6, WinterRoom),
        ("DARUMASUZIPASSOPEN", 5, 7, WinterRoom),
        ("SAISYO", 5, 8, StartRoom),
        ("HANABI", 5, 9, SummerRoom),
        ("YUKASITA", 5, 10, SummerRoom),
        ("YUKASITAOPEN", 5, 11, SummerRoom),
        ("IKEUP", 5, 12, SpringRoom),
        ("SISIODOSI", 5, 13, SpringRoom),
        ("SEKIBAN", 5, 14, WinterRoom),
        ("SEKIBANUP", 5, 15, WinterRoom),

        ("KAMITANAUE", 6, 1, AutumnRoom),
        ("CANDLEPASS", 6, 2, WinterRoom),
        ("CANDLEPASSOPEN", 6, 3, WinterRoom),
        ("MARU", 6, 4, AutumnRoom),
        ("MARUUP", 6, 5, AutumnRoom),
        ("MARUOPEN", 6, 6, AutumnRoom),
        ("MARUKAGI", 6, 7, AutumnRoom),
        ("DRIBA", 6, 8, SummerRoom),
        ("TOU", 6, 9, StartRoom),
        ("E1", 6, 10, StartRoom),
        ("E2", 6, 11, StartRoom),
        ("E3", 6, 12, StartRoom),
        ("E4", 6, 13, StartRoom),
        ("DARUMAAO", 6, 14, AutumnRoom),
        ("DARUMAAOOPEN", 6, 15, AutumnRoom),    ]);

    /// <summary>
    /// The row number does not tell the room, so it is passed separately: row 1 holds both
    /// SAKAZUKIPASS of the spring room and SOFA of the summer room.
    /// </summary>
    private static OrderedDictionary<string, ViewCell> BuildCatalog((string View, int Row, int Column, string MainView)[] rows)
    {
        // Keeps the rows in the order they were added, which the panel order promised by
        // ViewCatalog rests on; a plain Dictionary guarantees no order. The comparison is ordinal,
        // so a name in the wrong letter case counts as unknown.
        var catalog = new OrderedDictionary<string, ViewCell>(StringComparer.Ordinal);
        // Add throws on a repeated name, so a duplicate row makes the initialisation of the class
        // fail instead of quietly replacing a cell. Two names given the same row and column are
        // not noticed.
        foreach (var r in rows) catalog.Add(r.View, new ViewCell(r.Row, r.Column, r.MainView));
        // Callers get it through the read-only interface of ViewCatalog, which offers no way to
        // add or replace a view.
        return catalog;
    }
}
