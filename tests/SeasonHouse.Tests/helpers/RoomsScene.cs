using System.Numerics;
using System.Reflection;
using System.Text.Json;
using SeasonHouse.Binding;
using SeasonHouse.Inventory;
using SeasonHouse.Loading;
using SeasonHouse.Puzzles;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// A small game scene with the three managers and one object for every reference of
/// MoveManager, named after its field (all hidden at first). Sprite sets hold the pictures
/// "FIELD/i.svg" and clips are named after their fields. The inventory and the puzzle board
/// stay inactive so that only their fields matter here.
/// </summary>
internal sealed class RoomsScene
{
    public readonly MemoryPreferenceStorage Storage;
    public readonly RecordingAudio Audio = new();
    public readonly RecordingBrowser Browser = new();
    public readonly Game Game;

    public RoomsScene(MemoryPreferenceStorage? storage = null)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        var scenes = new JsonSceneSource()
            .Add("GameScene", Json)
            .Add("TitleScene", """{ "objects": [ { "name": "Title" } ] }""");
        Game = new Game(new GameServices { Storage = Storage, Scenes = scenes, Audio = Audio, Browser = Browser });
        Game.Boot("GameScene");
        Game.Step();
    }

    public MoveManager Rooms => Game.Find("MoveManager")!.GetComponent<MoveManager>()!;
    public ItemManager Items => Game.Find("ItemManager")!.GetComponent<ItemManager>()!;
    public ButtonPassManager Board => Game.Find("ButtonPassManager")!.GetComponent<ButtonPassManager>()!;

    public SceneObject this[string name] => Game.Find(name) ?? throw new ArgumentException($"no object {name}");

    public Vector3 Panel => this["move"].LocalPosition;

    public Picture Frame(string set, int i) => Game.Pictures.Get($"{set}/{i}.svg");

    public Picture? PictureOn(string name) => this[name].GetComponent<Image>()!.Picture;

    /// <summary>Runs a handler of MoveManager the way a scene binding does, by its public name.</summary>
    public void Press(string handler)
    {
        var method = MethodCache.FindPublic(typeof(MoveManager), handler) ?? throw new ArgumentException($"MoveManager has no public handler {handler}");
        method.Invoke(Rooms, null);
    }

    /// <summary>Sets a flag of MoveManager, or of the inventory when MoveManager has none of that name.</summary>
    public void Set(string flag, int value = 1)
    {
        var rooms = typeof(MoveManager).GetField(flag);
        if (rooms != null) rooms.SetValue(Rooms, value);
        else (typeof(ItemManager).GetField(flag) ?? throw new ArgumentException($"no flag {flag}")).SetValue(Items, value);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Step();
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; the number of frames it took.</summary>
    public int FramesUntil(Func<bool> done, int limit = 2000)
    {
        for (var n = 1; n <= limit; n++)
        {
            Game.Step();
            if (done()) return n;
        }
        throw new TimeoutException("the awaited state never came");
    }

    /// <summary>Leaves the game scene and enters it again, as a continue does.</summary>
    public void Restart()
    {
        Game.LoadScene("GameScene");
        Game.Step();
    }

    public static Vector3 CellOf(string view) => new(MoveManager.ViewCatalog[view].X, MoveManager.ViewCatalog[view].Y, 0);

    private static readonly string Json = BuildJson();

    private static string BuildJson()
    {
        var objects = new List<object>();
        var fields = new Dictionary<string, object>();
        foreach (var f in typeof(MoveManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.Name is "conect2" or "conect3") continue;
            if (f.FieldType == typeof(SceneObject))
            {
                objects.Add(Hidden(f.Name));
                fields[f.Name] = f.Name;
            }
            else if (f.FieldType == typeof(SceneObject[]))
            {
                var names = Enumerable.Range(0, 3).Select(i => $"{f.Name}{i}").ToArray();
                objects.AddRange(names.Select(Hidden));
                fields[f.Name] = names;
            }
            else if (f.FieldType == typeof(Picture[]))
            {
                var length = ((Picture[])f.GetValue(new MoveManager())!).Length;
                fields[f.Name] = Enumerable.Range(0, length).Select(i => $"{f.Name}/{i}.svg").ToArray();
            }
            else if (f.FieldType == typeof(AudioClip))
            {
                fields[f.Name] = f.Name;
            }
        }
        fields["type"] = "MoveManager";
        objects.Add(new Dictionary<string, object> { ["name"] = "MoveManager", ["components"] = new object[] { fields, new { type = "AudioSource" } } });
        objects.Add(new { name = "ItemManager", active = false, components = new[] { new { type = "ItemManager" } } });
        objects.Add(new { name = "ButtonPassManager", active = false, components = new[] { new { type = "ButtonPassManager" } } });
        objects.Add(new { name = "Review", components = new[] { new { type = "ReviewManager" } } });
        return JsonSerializer.Serialize(new { objects });
    }

    private static object Hidden(string name) => new { name, active = false, color = "#ffffffff" };
}
