/*
 * Boots a real Game on the small inventory scene, with in-memory storage and recorded audio, so
 * that a test can drive ItemManager by handler name and read back what it shows and stores. The
 * constructor fills the store first, then boots, finds the two managers and steps one frame.
 * During the boot the game asks Source for its objects, and Source passes the call on to Build.
 * After that a test mixes Tap, Step and RoomFlags with the reading members; Restart carries only
 * the store into a new instance.
 */
using System.Numerics;
using System.Reflection;
using SeasonHouse.Binding;
using SeasonHouse.Inventory;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// The inventory's cut-down game scene (<see cref="InventoryObjects"/>) with a full-screen pad
/// whose tap runs the handlers a test names.
/// </summary>
internal sealed class InventoryScene
{
    /// <summary>
    /// Written in the format that Frame returns, so the two can be compared as strings.
    /// </summary>
    public const string RestingFrame = "(300, -252)";

    private readonly SceneObject pad = new("Pad") { Size = new Vector2(720, 1280) };

    /// <param name="saved">keys stored as 1 before the game starts, without "KEY_": "HAVEITEM21 PLANT0"</param>
    public InventoryScene(string saved = "", MemoryPreferenceStorage? storage = null)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        foreach (var key in Words(saved)) Storage.Values["KEY_" + key] = 1;
        Game = new Game(new GameServices { Storage = Storage, Scenes = new Source(this), Audio = Audio });
        Game.Boot("GameScene");
        Items = Game.Find("ItemManager")!.GetComponent<ItemManager>()!;
        Rooms = Game.Find("MoveManager")!.GetComponent<MoveManager>()!;
        Game.Step();
    }

    public MemoryPreferenceStorage Storage { get; }
    public RecordingAudio Audio { get; } = new();
    public Game Game { get; }
    public ItemManager Items { get; }
    public MoveManager Rooms { get; }

    /// <summary>The same store opened by a new game scene, as after leaving and continuing.</summary>
    public InventoryScene Restart() => new(storage: Storage);

    /// <summary>One tap that runs these ItemManager handlers in order, and its frame.</summary>
    public void Tap(params string[] handlers)
    {
        var button = pad.GetComponent<Button>()!;
        // The pad is reused for every tap, so without this the handlers of the previous tap would
        // run again.
        button.Bindings.Clear();
        foreach (var h in handlers)
        {
            // Looked up by public name; an unknown handler throws here, before any tap is made.
            var method = MethodCache.FindPublic(typeof(ItemManager), h) ?? throw new ArgumentException($"no handler {h}");
            button.Bindings.Add(new ButtonBinding(Items, method));
        }
        Game.TapScreen(360, 640);
        Game.Step();
    }

    public void Select(int slot) => Tap($"PushItem{slot}sentaku");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Game.Step();
    }

    public SceneObject Object(string name) => Game.Find(name)!;

    public Picture? Icon(int slot) => Object($"Item{slot}_Icon").GetComponent<Image>()!.Picture;

    public Picture SlotPicture(int slot, int element) => Game.Pictures.Get($"item{slot}/{element}");

    public Picture About(int element) => Game.Pictures.Get($"about/{element}");

    public Picture? Examined => Items.About_Item.GetComponent<Image>()!.Picture;

    /// <summary>
    /// An exact match: the scene starts with the panel at (-500, 0), and any position other than
    /// (0, 40, 0) counts as closed.
    /// </summary>
    public bool ExaminationOpen => Items.Item_Panel.LocalPosition == new Vector3(0, 40, 0);

    public string Frame => $"({Items.Item_Flame.LocalPosition.X}, {Items.Item_Flame.LocalPosition.Y})";

    /// <summary>
    /// Slots count from 1 and the array from 0, so slot 1 is covered while Item_Kesi[0] is active.
    /// </summary>
    public IEnumerable<int> CoveredSlots => Enumerable.Range(1, 10).Where(s => Items.Item_Kesi[s - 1].ActiveSelf);

    /// <summary>A persisted field by name ("isu_In", "Plant_In[2]").</summary>
    public int Flag(string field) =>
        field.StartsWith("Plant_In[") ? Items.Plant_In[field[9] - '0'] : (int)typeof(ItemManager).GetField(field)!.GetValue(Items)!;

    /// <summary>Every field a continue must bring back, with Plant_In spelled out.</summary>
    public IEnumerable<string> PersistedFields =>
        typeof(ItemManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(int) && f.Name is not (nameof(ItemManager.NoBack_In) or nameof(ItemManager.item_Flame_Set)))
            .Select(f => f.Name)
            .Concat(Enumerable.Range(0, Items.Plant_In.Length).Select(i => $"Plant_In[{i}]"));

    /// <summary>
    /// Gives text such as "isu_In=1 Plant_In[2]=0", so one string comparison covers all the fields.
    /// Flag reads a single digit as the Plant_In index, which limits it to elements 0 to 9.
    /// </summary>
    public string PersistedState => string.Join(' ', PersistedFields.Select(f => $"{f}={Flag(f)}"));

    /// <summary>
    /// A key that was never written reads as 0, the same as a stored 0.
    /// </summary>
    public int Stored(string key) => Storage.Values.GetValueOrDefault("KEY_" + key);

    /// <summary>Sets MoveManager fields to 1: "t5open door".</summary>
    public void RoomFlags(string fields)
    {
        foreach (var f in Words(fields)) typeof(MoveManager).GetField(f)!.SetValue(Rooms, 1);
    }

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private IReadOnlyList<SceneObject> Build(Game game)
    {
        var objects = InventoryObjects.Build(game);
        // Tap fetches this Button from the pad and fills its bindings, so it must be attached
        // before the first tap.
        pad.AddComponent(new Button());
        objects.Add(pad);
        return objects;
    }

    private sealed class Source(InventoryScene owner) : ISceneSource
    {
        /// <summary>
        /// The scene name is ignored: whichever scene is loaded, the inventory objects are built.
        /// </summary>
        public IReadOnlyList<SceneObject> Build(string sceneName, Game game) => owner.Build(game);
    }
}
