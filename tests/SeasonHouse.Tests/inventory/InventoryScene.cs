using System.Numerics;
using System.Reflection;
using SeasonHouse.Inventory;
using SeasonHouse.Platform;
using SeasonHouse.Rooms;

namespace SeasonHouse.Tests.Inventory;

/// <summary>
/// The game scene cut down to the inventory: an ItemManager with one object, picture and clip
/// for each of its references (objects named by field, pictures "item4/2", "about/38", clips by
/// field name), a MoveManager whose fields it reads (kept inactive: only its fields matter here),
/// and a full-screen pad whose tap runs the handlers a test names.
/// </summary>
internal sealed class InventoryScene
{
    public const string RestingFrame = "(300, -252)";

    /// <summary>
    /// Created by a field initializer, hence before the constructor body, because Build already
    /// needs it while the game boots.
    /// </summary>
    private readonly SceneObject pad = new("Pad") { Size = new Vector2(720, 1280) };

    /// <param name="saved">keys stored as 1 before the game starts, without "KEY_": "HAVEITEM21 PLANT0"</param>
    public InventoryScene(string saved = "", MemoryPreferenceStorage? storage = null)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        // Must come before the boot: the ItemManager reads its keys when it starts, and later
        // additions to the store would not reach its fields.
        foreach (var key in Words(saved)) Storage.Values["KEY_" + key] = 1;
        Game = new Game(new GameServices { Storage = Storage, Scenes = new Source(this), Audio = Audio });
        Game.Boot("GameScene");
        Items = Game.Find("ItemManager")!.GetComponent<ItemManager>()!;
        Rooms = Game.Find("MoveManager")!.GetComponent<MoveManager>()!;
        // Components start in the first step, not in Boot, so without it the fields and icons
        // would not yet reflect the store.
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
        // Without clearing, the handlers of earlier taps would run again.
        button.Bindings.Clear();
        foreach (var h in handlers)
        {
            // A misspelt handler name fails here, instead of passing as a tap that does nothing.
            var method = MethodCache.FindPublic(typeof(ItemManager), h) ?? throw new ArgumentException($"no handler {h}");
            button.Bindings.Add(new ButtonBinding(Items, method));
        }
        // The centre of the 720 by 1280 pad.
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

    /// <summary>
    /// Element 0 is the empty slot. Tests compare by reference, which relies on Pictures.Get
    /// returning the same object for the same name.
    /// </summary>
    public Picture SlotPicture(int slot, int element) => Game.Pictures.Get($"item{slot}/{element}");

    public Picture About(int element) => Game.Pictures.Get($"about/{element}");

    public Picture? Examined => Items.About_Item.GetComponent<Image>()!.Picture;

    /// <summary>
    /// Compares with the exact open position; the closed panel lies at (-500, 0, 0).
    /// </summary>
    public bool ExaminationOpen => Items.Item_Panel.LocalPosition == new Vector3(0, 40, 0);

    public string Frame => $"({Items.Item_Flame.LocalPosition.X}, {Items.Item_Flame.LocalPosition.Y})";

    /// <summary>
    /// Slots count from 1 and the cover array from 0, so slot 10 is covered by Item_Kesi[9].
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
    /// A text snapshot of the current values: comparing one taken before and one after a tap
    /// reveals a change in any persisted field.
    /// </summary>
    public string PersistedState => string.Join(' ', PersistedFields.Select(f => $"{f}={Flag(f)}"));

    /// <summary>
    /// A missing key reads as 0, the same as a stored 0.
    /// </summary>
    public int Stored(string key) => Storage.Values.GetValueOrDefault("KEY_" + key);

    /// <summary>Sets MoveManager fields to 1: "t5open door".</summary>
    public void RoomFlags(string fields)
    {
        // Writes the fields directly, so a test must step a frame before the item bar reacts.
        foreach (var f in Words(fields)) typeof(MoveManager).GetField(f)!.SetValue(Rooms, 1);
    }

    /// <summary>
    /// Dropping empty entries makes "" yield no words, so an empty saved text stores no key.
    /// </summary>
    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private IReadOnlyList<SceneObject> Build(Game game)
    {
        var scene = new SceneObject("Scene");
        var rooms = new SceneObject("MoveManager");
        rooms.AddComponent(new MoveManager());
        rooms.SetActive(false);
        var holder = new SceneObject("ItemManager");
        var items = holder.AddComponent(new ItemManager());
        holder.AddComponent(new AudioSource());
        foreach (var f in typeof(ItemManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(SceneObject) && f.Name != nameof(ItemManager.conect))
            {
                f.SetValue(items, Add(scene, f.Name));
            }
            else if (f.FieldType == typeof(SceneObject[]))
            {
                var array = (SceneObject[])f.GetValue(items)!;
                for (var i = 0; i < array.Length; i++) array[i] = Add(scene, f.Name + (f.Name == "Item_Kesi" ? i + 1 : i));
            }
            else if (f.FieldType == typeof(Picture[]))
            {
                var array = (Picture[])f.GetValue(items)!;
                var set = f.Name == nameof(ItemManager.about_Item) ? "about" : f.Name;
                for (var i = 0; i < array.Length; i++) array[i] = game.Pictures.Get($"{set}/{i}");
            }
            else if (f.FieldType == typeof(AudioClip))
            {
                f.SetValue(items, game.Clips.Get(f.Name));
            }
        }
        // As the game scene has them: the close-up off screen, the slab's water not poured.
        items.Item_Panel.SetLocalPosition(-500, 0);
        items.About_Item_Modori.SetActive(false);
        items.Panel2_4_Go.SetActive(false);
        items.About_Item.GetComponent<Image>()!.Picture = game.Pictures.Get("about/0");
        pad.AddComponent(new Button());
        return [rooms, holder, scene, pad];
    }

    private static SceneObject Add(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Image());
        parent.AddChild(o);
        return o;
    }

    private sealed class Source(InventoryScene owner) : ISceneSource
    {
        public IReadOnlyList<SceneObject> Build(string sceneName, Game game) => owner.Build(game);
    }
}
