/*
 * Holds the state the puzzle boards work on: their scene objects, pictures, flags and sounds, and
 * the one code they all write. A press handler changes its board's pieces and then steps or sets
 * buttonNo, often after reading a lock flag through Rooms or the item in use through Items. Start
 * must run before the first tap, because it fills conect, conect2 and audioSource. Since the code
 * is shared, a press on one board can overwrite progress made on another.
 */
using SeasonHouse.Inventory;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

/// <summary>
/// Every puzzle board of the house, sharing one result code. Its behaviour lives in the other
/// ButtonPassManager.*.cs files, one per kind of board.
/// </summary>
public sealed partial class ButtonPassManager : Component
{
    /// <summary>Result code and step counter shared by all boards. Never saved.</summary>
    public int buttonNo;
    /// <summary>
    /// Flag i belongs to piece i of Tentou1_Go, 1 for shown and 0 for hidden; SetShown changes both
    /// together. The cups use only the first four.
    /// </summary>
    public int[] Tentou1_In = new int[6];
    /// <summary>
    /// The candles use the first five flags.
    /// </summary>
    public int[] Tentou2_In = new int[6];
    /// <summary>
    /// This panel and the next are solved at 0, 1, 1, 1, 1, 1.
    /// </summary>
    public int[] Tentou3_In = new int[6];
    public int[] Tentou4_In = new int[6];
    /// <summary>
    /// A flag missing here counts as a hidden panel when the arrangement is compared.
    /// </summary>
    public int[] Omoteura_In = new int[6];
    /// <summary>The scene objects "MoveManager" and "ItemManager", found at start-up.</summary>
    public SceneObject conect = null!;
    public SceneObject conect2 = null!;
    public SceneObject Button1_Go = null!;
    public SceneObject Button2_Go = null!;
    public SceneObject Button3_Go = null!;
    public SceneObject[] Change1_Go = new SceneObject[4];
    public SceneObject[] Change2_Go = new SceneObject[4];
    public SceneObject[] Change3_Go = new SceneObject[4];
    public SceneObject[] Change4_Go = new SceneObject[4];
    public SceneObject[] Change5_Go = new SceneObject[4];
    public SceneObject[] Change6_Go = new SceneObject[4];
    public SceneObject[] Change7_Go = new SceneObject[4];
    public SceneObject[] Change8_Go = new SceneObject[3];
    public SceneObject[] Iroiro1_Go = new SceneObject[6];
    public SceneObject[] Iroiro2_Go = new SceneObject[4];
    public SceneObject[] Iroiro3_Go = new SceneObject[4];
    public SceneObject[] Tentou1_Go = new SceneObject[6];
    public SceneObject[] Tentou2_Go = new SceneObject[6];
    public SceneObject[] Tentou3_Go = new SceneObject[6];
    public SceneObject[] Tentou4_Go = new SceneObject[6];
    public SceneObject[] Tika1_Go = new SceneObject[6];
    public SceneObject[] Tika2_Go = new SceneObject[6];
    public SceneObject[] Tika3_Go = new SceneObject[6];
    public SceneObject[] Tika4_Go = new SceneObject[6];
    public SceneObject[] Omoteura_Go = new SceneObject[6];
    public SceneObject Ok_Go = null!;
    public Picture[] Button1_Sp = new Picture[5];
    /// <summary>The firework lock's row of five dots, lit one per burst entered (element k: k lit).</summary>
    public SceneObject? Button1Dots_Go;
    /// <summary>
    /// Bursts run through elements 1 … 5 and wrap, so a sixth shows one dot again.
    /// </summary>
    public Picture[] Button1Dots_Sp = new Picture[6];
    public Picture[] Button2_Sp = new Picture[5];
    public Picture[] Button3_Sp = new Picture[5];
    /// <summary>
    /// In a cycled set the pictures must differ, since a piece's position is found by reference and
    /// a repeated picture counts as its lowest position.
    /// </summary>
    public Picture[] Change1_Sp = new Picture[6];
    public Picture[] Change2_Sp = new Picture[9];
    public Picture[] Change3_Sp = new Picture[6];
    public Picture[] Change4_Sp = new Picture[10];
    public Picture[] Change5_Sp = new Picture[6];
    public Picture[] Change6_Sp = new Picture[5];
    public Picture[] Change7_Sp = new Picture[3];
    public Picture[] Change8_Sp = new Picture[10];
    public Picture[] Iroiro1_1_Sp = new Picture[6];
    public Picture[] Iroiro1_2_Sp = new Picture[6];
    public Picture[] Iroiro1_3_Sp = new Picture[6];
    public Picture[] Iroiro1_4_Sp = new Picture[6];
    public Picture[] Iroiro1_5_Sp = new Picture[6];
    public Picture[] Iroiro1_6_Sp = new Picture[6];
    public Picture[] Iroiro2_1_Sp = new Picture[6];
    public Picture[] Iroiro2_2_Sp = new Picture[6];
    public Picture[] Iroiro2_3_Sp = new Picture[6];
    public Picture[] Iroiro2_4_Sp = new Picture[6];
    public Picture[] Iroiro3_1_Sp = new Picture[6];
    public Picture[] Iroiro3_2_Sp = new Picture[6];
    public Picture[] Iroiro3_3_Sp = new Picture[6];
    public Picture[] Iroiro3_4_Sp = new Picture[6];
    public AudioClip push1 = null!;
    public AudioClip push2 = null!;
    public AudioClip Water_Oto = null!;
    public AudioClip fire_Oto = null!;
    public AudioSource audioSource = null!;

    /// <summary>
    /// Looked up anew at each use, so guards see the current lock flags; 0 means the lock is still
    /// closed.
    /// </summary>
    private MoveManager Rooms => conect.GetComponent<MoveManager>()!;

    /// <summary>
    /// Cups fill only while item_Flame_Set is 2, and candles light only while it is 7.
    /// </summary>
    private ItemManager Items => conect2.GetComponent<ItemManager>()!;
}
