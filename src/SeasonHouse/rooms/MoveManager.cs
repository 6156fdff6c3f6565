using SeasonHouse.Inventory;
using SeasonHouse.Puzzles;
using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

/// <summary>
/// The view model of the game scene: the current view, the room flags and the scene objects
/// that follow them. Its behaviour lives in the other MoveManager.*.cs files, one per concern.
/// </summary>
public sealed partial class MoveManager : Component
{
    // Room flags, in declaration (and save) order. Every flag is 0 or 1 unless said otherwise.
    public int t1open;
    public int t2open;
    public int t3open;
    public int t4open;
    public int t5open;
    public int t6open;
    public int t7open;
    public int t8open;
    public int t9open;
    public int t10open;
    public int t11open;
    public int t12open;
    public int t13open;
    public int t14open;
    public int t15open;
    public int t16open;
    public int t17open;
    public int t18open;
    public int t19open;
    public int t20open;
    public int t21open;
    public int t22open;
    public int t23open;
    public int t24open;
    public int t25open;
    public int hosi_in;
    /// <summary>The season: 0 none, 1 spring, 2 summer, 3 autumn, 4 winter. Not saved.</summary>
    public int zebo_in;
    public int sisiodosi_in;
    public int Huyudenki_in;
    public int zeboe2_in;
    public int zeboe3_in;
    public int zeboe4_in;
    public int darumaao_in;
    public int kakure_In;
    /// <summary>0 plays the season's music, anything else the second music. Not saved.</summary>
    public int BGM_In;
    /// <summary>1 while a fade or short animation runs (Back is covered). Not saved.</summary>
    public int NoBack_In;
    /// <summary>1 while a longer sequence runs (Back is covered). Not saved.</summary>
    public int NoBack2_In;

    public AudioSource audioSource = null!;
    /// <summary>1 once the front door is unlocked. Not saved.</summary>
    public int door;
    /// <summary>The current view.</summary>
    public string wallNo = "SAISYO";

    /// <summary>The view panel; its position selects the view.</summary>
    public SceneObject move = null!;
    /// <summary>The arrow bar that carries the Back control.</summary>
    public SceneObject LeftRightBack = null!;
    /// <summary>The scene objects "ItemManager" and "ButtonPassManager", found at start-up.</summary>
    public SceneObject conect2 = null!;
    public SceneObject conect3 = null!;
    public SceneObject Clear_fadeout = null!;
    public SceneObject Clear_fadein = null!;
    public SceneObject Title_Clear = null!;
    public SceneObject OPENURL_Gamen = null!;
    public SceneObject Congratulation = null!;
    public SceneObject HaruBGM = null!;
    public SceneObject NatuBGM = null!;
    public SceneObject AkiBGM = null!;
    public SceneObject HuyuBGM = null!;
    public SceneObject BGM2 = null!;
    public SceneObject DoorMove_Go = null!;
    public SceneObject Book1_Go = null!;
    public SceneObject No_Back = null!;
    public SceneObject Fade_Go = null!;
    public SceneObject Fade2_Go = null!;
    public SceneObject PMove_Go = null!;
    public SceneObject Hosi1_Go = null!;
    public SceneObject Hosi2_Go = null!;
    public SceneObject[] Sisiodosi_Go = new SceneObject[3];
    public SceneObject PHanabi1_Go = null!;
    public SceneObject PHanabi2_Go = null!;
    public SceneObject PHanabi3_Go = null!;
    public SceneObject PHanabi4_Go = null!;
    public SceneObject PHanabi5_Go = null!;
    /// <summary>The five bursts side by side, in their order, shown instead of the bursts with reduced motion.</summary>
    public SceneObject? PHanabiStill_Go;
    public SceneObject PCandle1_Go = null!;
    public SceneObject PCandle2_Go = null!;
    public SceneObject PHuyuCandle1_Go = null!;
    public SceneObject PHuyuCandle2_Go = null!;
    public SceneObject PHuyuCandle3_Go = null!;
    public SceneObject PHuyuCandle4_Go = null!;
    public SceneObject PHuyuCandle5_Go = null!;
    public SceneObject PSakura_Go = null!;
    public SceneObject PYuki_Go = null!;
    public SceneObject PTuki_Go = null!;
    public SceneObject Huyudenki_Go = null!;
    public SceneObject Huyudenkisw_Go = null!;
    public SceneObject Zeboe2_Go = null!;
    public SceneObject Zeboe2Hiki_Go = null!;
    public SceneObject Zeboe3_Go = null!;
    public SceneObject Zeboe3Hiki_Go = null!;
    public SceneObject Zeboe4_Go = null!;
    public SceneObject Zeboe4Hiki_Go = null!;
    public Picture[] DoorMove_Sp = new Picture[6];
    public Picture[] Fade_Sp = new Picture[14];
    public Picture[] Fade2_Sp = new Picture[14];
    public Picture[] Book1_Sp = new Picture[10];
    public Picture[] Huyudenki_Sp = new Picture[6];
    public AudioClip unlock = null!;
    public AudioClip open = null!;
    public AudioClip lastunlock = null!;
    public AudioClip clearsong = null!;
    public AudioClip book_Oto = null!;
    public AudioClip Gi_Oto = null!;
    public AudioClip Hanabi1_Oto = null!;
    public AudioClip Hanabi2_Oto = null!;
    public AudioClip Water_Oto = null!;
    public AudioClip Sisiodosi_Oto = null!;
    public AudioClip Husuma_Oto = null!;

    private ItemManager Items => conect2.GetComponent<ItemManager>()!;

    private ButtonPassManager Board => conect3.GetComponent<ButtonPassManager>()!;
}
