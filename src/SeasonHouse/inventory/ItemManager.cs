/*
 * Keeps the inventory's state as plain integer fields, beside the scene objects, pictures and
 * sounds that present it. Using an item on a spot goes through Use, which takes the first case
 * whose condition holds, writes 1 to that case's flag and calls Save. It then plays the case's
 * clips, sets item_Flame_Set to 0 and calls Flame_Display, in that order, so the display is
 * refreshed after the selection has been cleared. Fields are public because scene files name them:
 * ReferenceCheck matches a component's JSON properties to public instance fields by exact name, so
 * renaming a field means changing the content too.
 */
using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Inventory;

/// <summary>
/// The inventory of the game scene: item states, use flags, the item bar and the examination
/// view. Its behaviour lives in the other ItemManager.*.cs files, one per concern.
/// </summary>
public sealed partial class ItemManager : Component
{
    // Objects in the rooms that show what has been done with items.
    public SceneObject Rakugaki_Go = null!;
    /// <summary>
    /// These fields start as null, and null! only quiets the compiler, so each must be assigned
    /// before code reads it.
    /// </summary>
    public SceneObject Totte_Go = null!;
    /// <summary>
    /// UseDisplay has room for such a pair: an object and its partner in a second view, both
    /// governed by one condition.
    /// </summary>
    public SceneObject TotteHiki_Go = null!;
    public SceneObject Totte2_Go = null!;
    public SceneObject Totte2Hiki_Go = null!;
    public SceneObject Wine_Go = null!;
    public SceneObject WineHiki_Go = null!;
    public SceneObject Penti_Go = null!;
    public SceneObject PentiHiki_Go = null!;
    public SceneObject Fire_Go = null!;
    public SceneObject FireHiki_Go = null!;
    public SceneObject Fire2_Go = null!;
    public SceneObject Fire2Hiki_Go = null!;
    public SceneObject Yogore_Go = null!;
    public SceneObject YogoreHiki_Go = null!;
    public SceneObject Tama_Go = null!;
    public SceneObject TamaHiki_Go = null!;
    public SceneObject Tama2_Go = null!;
    public SceneObject Tama2Hiki_Go = null!;
    public SceneObject Tama3_Go = null!;
    public SceneObject Tama3Hiki_Go = null!;
    public SceneObject Panel1_Go = null!;
    public SceneObject Panel1Hiki_Go = null!;
    public SceneObject Panel2_Go = null!;
    public SceneObject Panel2Hiki_Go = null!;
    public SceneObject Panel3_Go = null!;
    public SceneObject Panel3Hiki_Go = null!;
    public SceneObject Panel2_1_Go = null!;
    public SceneObject Panel2_1Hiki_Go = null!;
    public SceneObject Panel2_2_Go = null!;
    public SceneObject Panel2_2Hiki_Go = null!;
    public SceneObject Panel2_3_Go = null!;
    public SceneObject Panel2_3Hiki_Go = null!;
    /// <summary>
    /// Has no Hiki counterpart, nor has Isu_Go; UseDisplay.Partner is nullable, so an object can
    /// also stand alone.
    /// </summary>
    public SceneObject Panel2_4_Go = null!;
    public SceneObject Panel2_5_Go = null!;
    public SceneObject Panel2_5Hiki_Go = null!;
    public SceneObject Nezi_Go = null!;
    public SceneObject NeziHiki_Go = null!;
    public SceneObject Nezi2_Go = null!;
    public SceneObject Nezi2Hiki_Go = null!;
    public SceneObject Tuti_Go = null!;
    public SceneObject TutiHiki_Go = null!;
    public SceneObject Isu_Go = null!;
    public SceneObject Magatama1_Go = null!;
    public SceneObject Magatama2_Go = null!;
    public SceneObject PlantHiki_Go = null!;
    public SceneObject Zebopanel2_Go = null!;
    public SceneObject Zebopanel3_Go = null!;
    public SceneObject Zebopanel4_Go = null!;
    public SceneObject AkaRousoku1_Go = null!;
    public SceneObject AkaRousoku2_Go = null!;
    /// <summary>
    /// Four entries, as many as Plant_In has; allocating the array leaves each entry null until it
    /// is filled.
    /// </summary>
    public SceneObject[] Plant_Go = new SceneObject[4];

    // Item states: 0 not found, 1 found.
    public int haveItem1;
    /// <summary>
    /// The thirty states are separate fields, not an array, so code that goes by item number, as
    /// RoomItem.Item does, needs a mapping from number to field.
    /// </summary>
    public int haveItem2;
    public int haveItem3;
    public int haveItem4;
    public int haveItem5;
    public int haveItem6;
    public int haveItem7;
    public int haveItem8;
    public int haveItem9;
    public int haveItem10;
    public int haveItem11;
    public int haveItem12;
    public int haveItem13;
    public int haveItem14;
    public int haveItem15;
    public int haveItem16;
    public int haveItem17;
    public int haveItem18;
    public int haveItem19;
    public int haveItem20;
    public int haveItem21;
    public int haveItem22;
    public int haveItem23;
    public int haveItem24;
    public int haveItem25;
    public int haveItem26;
    public int haveItem27;
    public int haveItem28;
    public int haveItem29;
    public int haveItem30;

    // Use flags: 0, or 1 once done.
    public int tanaopen_In;
    /// <summary>
    /// Use writes its flag by assigning to c.Sets(this), which the language allows only for a
    /// returned reference. A flag must therefore stay a field or an array element; a property could
    /// not be the target. Save runs straight after that write, so anything the case's Then changes
    /// later is not part of that save.
    /// </summary>
    public int tanaopen2_In;
    public int key_In;
    public int key2_In;
    public int candle_In;
    public int fire_In;
    public int fire2_In;
    /// <summary>
    /// At 0 the watering can counts as empty in HoldsEmptyCanAtSownPot, which decides whether a
    /// failed use on the pot shows the CanEmpty caption.
    /// </summary>
    public int water_In;
    public int water2_In;
    public int yogore_In;
    public int totte_In;
    public int totte2_In;
    public int tama_In;
    public int tama2_In;
    public int tama3_In;
    public int panel1_In;
    public int panel2_In;
    public int panel3_In;
    public int panel2_1_In;
    public int panel2_2_In;
    public int panel2_3_In;
    public int rakugaki_In;
    public int nezi_In;
    public int nezi2_In;
    public int wine_In;
    public int penti_In;
    public int kami_In;
    public int tuti_In;
    public int isu_In;
    /// <summary>
    /// Use stops at the first case that holds, so one call of AMagatama_ari sets one flag at most,
    /// however many cases its table has. Where two cases could hold at once, their order in the
    /// table decides.
    /// </summary>
    public int magatama1_In;
    public int magatama2_In;
    public int nezihako1_In;
    public int nezihako2_In;
    /// <summary>
    /// Entry 2 at 1 with entry 3 at 0 is the state HoldsEmptyCanAtSownPot looks for. With those
    /// values, water_In at 0, Slot(6) true and ShownItem(6) equal to 6, a plant use that matches no
    /// step shows the caption; once entry 3 is 1 it does not.
    /// </summary>
    public int[] Plant_In = new int[4];
    public int zebo2_In;
    public int zebo3_In;
    public int zebo4_In;
    public int akarousoku_In;

    /// <summary>While not 0 the examination view cannot be closed.</summary>
    public int NoBack_In;
    /// <summary>The selected slot: 0 none, 1 … 10.</summary>
    public int item_Flame_Set;

    // Objects that mark items still to be found (items 17 and 24 the other way round).
    public SceneObject Item1_Ari = null!;
    public SceneObject Item2_Ari = null!;
    public SceneObject Item3_Ari = null!;
    public SceneObject Item4_Ari = null!;
    public SceneObject Item5_Ari = null!;
    public SceneObject Item6_Ari = null!;
    public SceneObject Item7_Ari = null!;
    public SceneObject Item8_Ari = null!;
    public SceneObject Item9_Ari = null!;
    public SceneObject Item10_Ari = null!;
    public SceneObject Item11_Ari = null!;
    public SceneObject Item12_Ari = null!;
    public SceneObject Item13_Ari = null!;
    public SceneObject Item14_Ari = null!;
    public SceneObject Item15_Ari = null!;
    public SceneObject Item16_Ari = null!;
    public SceneObject Item17_Ari = null!;
    public SceneObject Item18_Ari = null!;
    public SceneObject Item19_Ari = null!;
    public SceneObject Item20_Ari = null!;
    public SceneObject Item21_Ari = null!;
    public SceneObject Item22_Ari = null!;
    public SceneObject Item23_Ari = null!;
    public SceneObject Item24_Ari = null!;
    public SceneObject Item25_Ari = null!;
    public SceneObject Item26_Ari = null!;
    public SceneObject Item27_Ari = null!;
    public SceneObject Item28_Ari = null!;
    public SceneObject Item29_Ari = null!;
    public SceneObject Item30_Ari = null!;
    /// <summary>
    /// A RoomItem holds a single object, so a second object for the same item takes an entry of its
    /// own.
    /// </summary>
    public SceneObject Item13_Ari2 = null!;
    public SceneObject Item16_Ari2 = null!;
    public SceneObject Item25_Ari2 = null!;
    public SceneObject Item1_Icon = null!;
    public SceneObject Item2_Icon = null!;
    public SceneObject Item3_Icon = null!;
    public SceneObject Item4_Icon = null!;
    public SceneObject Item5_Icon = null!;
    public SceneObject Item6_Icon = null!;
    public SceneObject Item7_Icon = null!;
    public SceneObject Item8_Icon = null!;
    public SceneObject Item9_Icon = null!;
    public SceneObject Item10_Icon = null!;
    /// <summary>
    /// Indexes run from 0 to 9 while slots count from 1 to 10, so a slot number needs 1 taken off
    /// before it can index this array: slot 10 is entry 9.
    /// </summary>
    public SceneObject[] Item_Kesi = new SceneObject[10];
    public SceneObject Item_Flame = null!;
    public SceneObject Item_Panel = null!;
    public SceneObject About_Item = null!;
    public SceneObject About_Item_Modori = null!;
    /// <summary>The scene object "MoveManager", found at start-up.</summary>
    public SceneObject conect = null!;
    /// <summary>
    /// When a scene file gives an array for a Picture[] field, ReferenceCheck tests each string in
    /// it, so one missing picture is reported with the object and field that name it.
    /// </summary>
    public Picture[] item1 = new Picture[5];
    public Picture[] item2 = new Picture[5];
    public Picture[] item3 = new Picture[5];
    public Picture[] item4 = new Picture[5];
    public Picture[] item5 = new Picture[5];
    public Picture[] item6 = new Picture[5];
    public Picture[] item7 = new Picture[5];
    public Picture[] item8 = new Picture[5];
    public Picture[] item9 = new Picture[5];
    public Picture[] item10 = new Picture[5];
    /// <summary>
    /// An ItemUse holds functions that fetch clips from the manager, so a clip field is read when
    /// the use happens, not when the case is defined.
    /// </summary>
    public AudioClip ItemGet = null!;
    public AudioClip unlock = null!;
    public AudioClip push1 = null!;
    public AudioClip fire_Oto = null!;
    public AudioClip water_Oto = null!;
    public AudioClip tuti_Oto = null!;
    public AudioClip Kusa_Oto = null!;
    public AudioClip Kami_Oto = null!;
    /// <summary>
    /// Differs from About_Item only in the case of its first letter. The field lookup in
    /// ReferenceCheck is case-sensitive, so a scene file must spell this name exactly for its
    /// pictures to be checked.
    /// </summary>
    public Picture[] about_Item = new Picture[40];
    public AudioSource audioSource = null!;

    /// <summary>
    /// Looked up again at each access, so it works only after conect has been set at start-up. The
    /// ! does no check at run time: a null from GetComponent would pass through and fail where the
    /// result is used.
    /// </summary>
    private MoveManager Rooms => conect.GetComponent<MoveManager>()!;
}
