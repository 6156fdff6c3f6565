using SeasonHouse.Inventory;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Tests.Helpers;

namespace SeasonHouse.Bench;

/// <summary>
/// One per-frame display pass of the inventory in the middle of a game. With <c>changing</c>,
/// every pass flips a few items and flags first, so covers, icons, room items and use displays
/// all change picture or visibility.
/// </summary>
public class InventoryDisplayBenchmark : IBenchmark
{
    private readonly bool changing;
    private ItemManager items = null!;

    public InventoryDisplayBenchmark() : this(changing: false) { }

    protected InventoryDisplayBenchmark(bool changing) => this.changing = changing;

    public virtual string Name => "Inventory display pass (steady)";

    public void Setup()
    {
        var storage = new MemoryPreferenceStorage();
        foreach (var key in "HAVEITEM1 HAVEITEM4 HAVEITEM6 HAVEITEM8 HAVEITEM11 HAVEITEM14 HAVEITEM17 HAVEITEM21 HAVEITEM25 WATER KAMI NEZIHAKO1 PLANT0 PLANT1 TUTI PANEL2_1".Split(' '))
        {
            storage.Values["KEY_" + key] = 1;
        }
        var game = new Game(new GameServices { Storage = storage, Scenes = new Scene() });
        game.Boot("GameScene");
        game.Step();
        items = game.Find("ItemManager")!.GetComponent<ItemManager>()!;
        items.item_Flame_Set = 6;
    }

    public void Run()
    {
        if (changing)
        {
            items.haveItem21 ^= 1;
            items.haveItem16 ^= 1;
            items.water_In ^= 1;
            items.fire_In ^= 1;
            items.panel2_2_In ^= 1;
            items.item_Flame_Set = items.item_Flame_Set == 6 ? 0 : 6;
        }
        items.Update();
    }

    // The inventory tests' cut-down game scene.
    private sealed class Scene : ISceneSource
    {
        public IReadOnlyList<SceneObject> Build(string sceneName, Game game) => InventoryObjects.Build(game);
    }
}
