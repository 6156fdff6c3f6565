/*
 * Decides where a tapped spot leads, as data instead of one method body per spot. Enter looks a
 * row up by the name of the handler that was tapped, asks its Guard first, then picks View or
 * Else, and Show moves the panel there. The conditions take the MoveManager as a parameter because
 * the table is static, and they run on each tap, so they see the room flags and the ItemManager
 * values of that moment. Where a row tests a lock flag such as t1open, OpenLock is what sets that
 * flag, and the row then leads to the same opened view on later visits.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>A spot that leads to a view: <see cref="View"/>, or <see cref="Else"/> while
    /// <see cref="When"/> does not hold; while <see cref="Guard"/> says no the spot does nothing.</summary>
    internal readonly record struct Hotspot(
        string View,
        string? Else = null,
        Func<MoveManager, bool>? When = null,
        Func<MoveManager, bool>? Guard = null);

    // Spots that a seasonal picture covers once it has been brought out.
    private static bool Picture2Hidden(MoveManager m) => m.zeboe2_in == 0;
    /// <summary>
    /// BringOutPicture sets zeboe3_in to 1 and the flag is saved, so the rows guarded here stay
    /// shut after a restart until All clears it. They are not confined to one season: AIke in the
    /// spring room uses this guard beside the summer spots.
    /// </summary>
    private static bool Picture3Hidden(MoveManager m) => m.zeboe3_in == 0;
    /// <summary>
    /// Guards AASofa in the summer room and AAAAkidesk and AAATigai in the autumn room. A guard
    /// stops only the tap on its own spot: AAACandle has none, so it still leads to CANDLE whatever
    /// zeboe4_in holds.
    /// </summary>
    private static bool Picture4Hidden(MoveManager m) => m.zeboe4_in == 0;
    // The hanging scroll and the cushion are gone once item 18 has been taken from behind them.
    private static bool Item18NotFound(MoveManager m) => m.Items.haveItem18 == 0;

    /// <summary>
    /// Keys must equal the handler method names letter for letter, since the comparison is ordinal
    /// and Enter's lookup throws on a missing key. The index syntax lets a repeated key silently
    /// replace the earlier row. View and Else must be names in ViewCatalog: with an unknown one
    /// wallNo would change while the panel stayed put. A row with an Else also needs a When,
    /// because Enter calls it without a null check. For example, AHekomi with zeboe2_in 0 gives
    /// HEKOMI while t1open is 0 and HEKOMIOPEN once it is 1; with zeboe2_in 1 it does nothing.
    /// </summary>
    internal static readonly IReadOnlyDictionary<string, Hotspot> Hotspots = new Dictionary<string, Hotspot>(StringComparer.Ordinal)
    {
        // Spring room
        ["Aengawa"] = new("ENGAWA", Guard: Picture2Hidden),
        ["AKaruta"] = new("KARUTA"),
        ["AManju"] = new("MANJU"),
        ["AIke"] = new("IKE", Guard: Picture3Hidden),
        ["AIkeIsi"] = new("IKEISI", Guard: Picture2Hidden),
        ["AHekomi"] = new("HEKOMIOPEN", "HEKOMI", m => m.t1open == 1, Picture2Hidden),
        ["AHekomipass"] = new("HEKOMIPASS"),
        ["AAkari"] = new("AKARI", Guard: Picture2Hidden),
        ["AAkari1"] = new("AKARI1"),
        ["AAkari2"] = new("AKARI2"),
        ["AAkari3"] = new("AKARI3"),
        ["AAkaripass"] = new("AKARIPASSOPEN", "AKARIPASS", m => m.t2open == 1),
        ["AAkaripassup"] = new("AKARIPASSUP"),
        ["AAkaripassue"] = new("AKARIPASSUE"),
        ["ADesk1"] = new("DESK1", Guard: Picture2Hidden),
        ["AHiraganapass"] = new("HIRAGANAPASSOPEN", "HIRAGANAPASS", m => m.t3open == 1),
        ["AHiraganapassup"] = new("HIRAGANAPASSUP"),
        ["ADango"] = new("DANGO"),
        ["ADangopass"] = new("DANGOPASSOPEN", "DANGOPASS", m => m.t4open == 1),
        ["ADangopassup"] = new("DANGOPASSUP"),
        ["ASakazukipass"] = new("SAKAZUKIPASSOPEN", "SAKAZUKIPASS", m => m.t5open == 1),
        ["AAAAIkeup"] = new("IKEUP"),
        ["AAAASisiodosi"] = new("SISIODOSI"),

        // Summer room
        ["AASofa"] = new("SOFA", Guard: Picture4Hidden),
        ["AAKori"] = new("KORI", Guard: Picture3Hidden),
        ["AAKori1"] = new("KORI1"),
        ["AAKori2"] = new("KORI2"),
        ["AAKori3"] = new("KORI3"),
        ["AAKoripass"] = new("KORIPASSOPEN", "KORIPASS", m => m.t6open == 1, Picture3Hidden),
        ["AANidan"] = new("NIDAN", Guard: Picture3Hidden),
        ["AAHanabipass"] = new("HANABIPASSOPEN", "HANABIPASS", m => m.t7open == 1),
        ["AAPlant"] = new("PLANT", Guard: Picture3Hidden),
        ["AAKarenda"] = new("KARENDA", Guard: Picture3Hidden),
        ["AAKarendaup"] = new("KARENDAUP"),
        ["AAHosipass"] = new("HOSIPASSOPEN", "HOSIPASS", m => m.t8open == 1, Picture3Hidden),
        ["AAHosipassup"] = new("HOSIPASSUP"),
        ["AAHon"] = new("HON2", "HON1", m => m.Items.panel1_In == 1 && m.Items.panel2_In == 1, Picture3Hidden),
        ["AAHonpass"] = new("HONPASSOPEN", "HONPASS", m => m.t9open == 1),
        ["AAHonpassup"] = new("HONPASSUP"),
        ["AAAAHanabi"] = new("HANABI"),
        ["AAAAYukasita"] = new("YUKASITA", Guard: Picture3Hidden),
        ["AAAAYukasitaopen"] = new("YUKASITAOPEN", Guard: m => m.Items.key_In == 1),
        ["AAAADriba"] = new("DRIBA"),

        // Autumn room
        ["AAAAkiheya"] = new("AKIHEYA"),
        ["AAAAkidesk"] = new("AKIDESK", Guard: Picture4Hidden),
        ["AAADaruma"] = new("DARUMA"),
        ["AAAZabutonpass"] = new("ZABUTONPASSOPEN", "ZABUTONPASS", m => m.t10open == 1, Item18NotFound),
        ["AAAZabutonpassup"] = new("ZABUTONPASSUP"),
        ["AAADarumapass"] = new("DARUMAPASSOPEN", "DARUMAPASS", m => m.t11open == 1),
        ["AAADarumapassup"] = new("DARUMAPASSUP"),
        ["AAATigai"] = new("TIGAI", Guard: Picture4Hidden),
        ["AAAKamitana"] = new("KAMITANA", Guard: m => m.Items.isu_In == 0),
        ["AAAAKamitanaue"] = new("KAMITANAUE", Guard: m => m.Items.isu_In == 1),
        ["AAAWatana"] = new("WATANA"),
        ["AAAWatanaopen"] = new("WATANAOPEN", Guard: m => m.Items.key2_In == 1),
        ["AAAKaede"] = new("KAEDE"),
        ["AAAKaedepass"] = new("KAEDEPASSOPEN", "KAEDEPASS", m => m.t12open == 1),
        ["AAAKaedepassup"] = new("KAEDEPASSUP"),
        ["AAACandle"] = new("CANDLE"),
        ["AAAKakeziku"] = new("KAKEZIKU", Guard: Item18NotFound),
        ["AAAKakezikuup"] = new("KAKEZIKUUP"),
        ["AAAMonaka"] = new("MONAKA"),
        ["AAAMonakapass"] = new("MONAKAPASSOPEN", "MONAKAPASS", m => m.t13open == 1),
        ["AAAMonakapassup"] = new("MONAKAPASSUP"),
        ["AAAAMaruup"] = new("MARUUP"),
        ["AAAAMaruopen"] = new("MARUOPEN"),
        ["AAAAMaruKagi"] = new("MARUKAGI"),
        ["AAAADarumaao"] = new("DARUMAAO", Guard: m => m.darumaao_in == 1),
        ["AAAADarumaaoopen"] = new("DARUMAAOOPEN"),

        // Winter room
        ["AAAAHunsui1"] = new("HUNSUI1"),
        ["AAAAHunsui2"] = new("HUNSUI2"),
        ["AAAAHuyudesk"] = new("HUYUDESK"),
        ["AAAHunsuipass"] = new("HUNSUIPASSOPEN", "HUNSUIPASS", m => m.t14open == 1),
        ["AAAHunsuipassup"] = new("HUNSUIPASSUP"),
        ["AAAYukidaruma"] = new("YUKIDARUMA"),
        ["AAAYukidarumapass"] = new("YUKIDARUMAPASSOPEN", "YUKIDARUMAPASS", m => m.t15open == 1),
        ["AAAYukidarumapassup"] = new("YUKIDARUMAPASSUP"),
        ["AAAHuyuhekomi"] = new("HUYUHEKOMIOPEN", "HUYUHEKOMI", m => m.Items.tama2_In == 1),
        ["AAAHuyuhekomiHuta"] = new("HUYUHEKOMIHUTA"),
        ["AAAAdarumasuzipass"] = new("DARUMASUZIPASSOPEN", "DARUMASUZIPASS", m => m.t16open == 1),
        ["AAAAdarumasuzipassup"] = new("DARUMASUZIPASSUP"),
        ["AAAASekiban"] = new("SEKIBAN"),
        ["AAAASekibanup"] = new("SEKIBANUP"),
        ["AAAACandlepass"] = new("CANDLEPASSOPEN", "CANDLEPASS", m => m.t17open == 1),

        // Start view
        ["AAAATou"] = new("TOU"),
        ["AAAAE1"] = new("E1"),
        ["AAAAE2"] = new("E2"),
        ["AAAAE3"] = new("E3"),
        ["AAAAE4"] = new("E4"),
    };
}
