/*
 * Maps each inner view to the view one step back. The rows are written by target, with the views
 * that return to it, and BuildBackTable turns them round into one entry per view. Following the
 * entries climbs a tree: SISIODOSI leads to IKEUP, then IKE, then NIWA. The climb ends at NIWA,
 * NATU, AKIHEYA, HUYU or SAISYO, which are targets but stand in no From list, so an indexer lookup
 * on them throws KeyNotFoundException.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>The four main views in season order; Back there leaves the room through the
    /// season passage instead of a table step.</summary>
    public static IReadOnlyList<string> SeasonMainViews { get; } = [SpringRoom, SummerRoom, AutumnRoom, WinterRoom];

    /// <summary>The view Back leads to, by current view. The start view and the four main
    /// views have no row.</summary>
    public static IReadOnlyDictionary<string, string> BackTable { get; } = BuildBackTable(
    [
        ("NIWA", ["ENGAWA", "IKE", "HEKOMI", "HEKOMIOPEN", "AKARI", "DESK1"]),
        ("ENGAWA", ["KARUTA", "MANJU"]),
        ("IKE", ["IKEISI", "IKEUP"]),
        ("IKEUP", ["SISIODOSI"]),
        ("HEKOMI", ["HEKOMIPASS"]),
        ("HEKOMIOPEN", ["HIRAGANAPASS", "HIRAGANAPASSOPEN", "DANGO"]),
        ("AKARI", ["AKARI1", "AKARI2", "AKARI3", "DANGOPASS", "DANGOPASSOPEN"]),
        ("DESK1", ["AKARIPASS", "AKARIPASSOPEN", "AKARIPASSUE", "SAKAZUKIPASS", "SAKAZUKIPASSOPEN"]),
        ("AKARIPASS", ["AKARIPASSUP"]),
        ("HIRAGANAPASS", ["HIRAGANAPASSUP"]),
        ("DANGOPASS", ["DANGOPASSUP"]),
        ("NATU", ["SOFA", "NIDAN", "PLANT", "KARENDA", "HANABI", "YUKASITA", "YUKASITAOPEN"]),
        ("SOFA", ["KORI", "KORIPASS", "KORIPASSOPEN", "HOSIPASS", "HOSIPASSOPEN", "HON1", "HON2", "DRIBA"]),
        ("KORI", ["KORI1", "KORI2", "KORI3"]),
        ("NIDAN", ["HANABIPASS", "HANABIPASSOPEN", "HONPASS", "HONPASSOPEN"]),
        ("KARENDA", ["KARENDAUP"]),
        ("HOSIPASS", ["HOSIPASSUP"]),
        ("HON2", ["HONOPEN"]),
        ("HONPASS", ["HONPASSUP"]),
        ("AKIHEYA", ["AKIDESK", "DARUMA", "ZABUTONPASS", "ZABUTONPASSOPEN", "TIGAI", "KAMITANA", "KAKEZIKU", "KAMITANAUE", "MARU", "MARUOPEN"]),
        ("AKIDESK", ["KAEDEPASS", "KAEDEPASSOPEN", "MONAKA"]),
        ("DARUMA", ["DARUMAAO", "DARUMAAOOPEN"]),
        ("ZABUTONPASS", ["ZABUTONPASSUP"]),
        ("TIGAI", ["DARUMAPASS", "DARUMAPASSOPEN", "WATANA", "WATANAOPEN", "CANDLE", "MONAKAPASS", "MONAKAPASSOPEN"]),
        ("DARUMAPASS", ["DARUMAPASSUP"]),
        ("WATANAOPEN", ["KAEDE"]),
        ("KAEDEPASS", ["KAEDEPASSUP"]),
        ("KAKEZIKU", ["KAKEZIKUUP"]),
        ("MONAKAPASS", ["MONAKAPASSUP"]),
        ("MARU", ["MARUUP"]),
        ("MARUOPEN", ["MARUKAGI"]),
        ("HUYU", ["HUNSUI1", "HUNSUI2", "HUYUDESK", "HUNSUIPASS", "HUNSUIPASSOPEN", "YUKIDARUMA", "SEKIBAN"]),
        ("HUYUDESK", ["DARUMASUZIPASS", "DARUMASUZIPASSOPEN", "CANDLEPASS", "CANDLEPASSOPEN"]),
        ("HUNSUIPASS", ["HUNSUIPASSUP"]),
        ("HUNSUIPASSOPEN", ["YUKIDARUMAPASS", "YUKIDARUMAPASSOPEN"]),
        ("YUKIDARUMAPASS", ["YUKIDARUMAPASSUP"]),
        ("YUKIDARUMA", ["HUYUHEKOMI", "HUYUHEKOMIOPEN", "HUYUHEKOMIHUTA", "HUYUHEKOMIHUTAURA"]),
        ("DARUMASUZIPASS", ["DARUMASUZIPASSUP"]),
        ("SEKIBAN", ["SEKIBANUP"]),
        ("SAISYO", ["TOU", "E1", "E2", "E3", "E4"]),    ]);

    /// <summary>
    /// Works from its argument alone and reads no other static field of the class, so it does not
    /// depend on the order in which the static fields of the partial class start up.
    /// </summary>
    private static Dictionary<string, string> BuildBackTable((string Target, string[] From)[] groups)
    {
        // Ordinal comparison makes keys case-sensitive, in line with how view names are compared
        // elsewhere with != and ==.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (target, from) in groups)
        {
            // Add throws on a key already present, so a view listed under two targets fails while
            // the class is being initialised instead of one target silently replacing the other.
            foreach (var view in from) table.Add(view, target);
        }
        return table;
    }
}
