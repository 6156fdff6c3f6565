using System.Reflection;
using System.Text.Json;
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Bench;

/// <summary>MoveManager's per-frame pass (save the 33 room keys, then set every object that
/// follows the view and the flags). Each iteration changes the view and one saved flag, so
/// positions, active flags and one store value really change.</summary>
public sealed class RoomsSceneSyncBenchmark : IBenchmark
{
    private static readonly string[] Views = ["HANABI", "SAISYO", "CANDLE", "NIWA", "CANDLEPASSOPEN", "HUYU"];
    private MoveManager rooms = null!;
    private int iteration;

    public string Name => "Rooms scene sync + save";

    public void Setup()
    {
        var game = new Game(new GameServices
        {
            Storage = new MemoryPreferenceStorage(),
            Scenes = new JsonSceneSource().Add("GameScene", SceneJson()),
        });
        game.Boot("GameScene");
        game.Step();
        rooms = game.Find("MoveManager")!.GetComponent<MoveManager>()!;
        rooms.zebo_in = 1;
    }

    public void Run()
    {
        iteration++;
        rooms.wallNo = Views[iteration % Views.Length];
        rooms.t1open = iteration & 1;
        rooms.hosi_in = (iteration >> 1) & 1;
        rooms.Update();
    }

    // One object per scene reference of MoveManager, and the two managers it reads.
    private static string SceneJson()
    {
        var objects = new List<object>();
        var fields = new Dictionary<string, object> { ["type"] = "MoveManager" };
        foreach (var f in typeof(MoveManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.Name is "conect2" or "conect3") continue;
            if (f.FieldType == typeof(SceneObject))
            {
                objects.Add(new { name = f.Name, color = "#ffffffff" });
                fields[f.Name] = f.Name;
            }
            else if (f.FieldType == typeof(SceneObject[]))
            {
                var names = new[] { f.Name + "0", f.Name + "1", f.Name + "2" };
                objects.AddRange(names.Select(n => new { name = n }));
                fields[f.Name] = names;
            }
        }
        objects.Add(new Dictionary<string, object> { ["name"] = "MoveManager", ["components"] = new object[] { fields, new { type = "AudioSource" } } });
        objects.Add(new { name = "ItemManager", active = false, components = new[] { new { type = "ItemManager" } } });
        objects.Add(new { name = "ButtonPassManager", active = false, components = new[] { new { type = "ButtonPassManager" } } });
        return JsonSerializer.Serialize(new { objects });
    }
}
