/*
 * Checks how the inventory's flags reach the preference store and come back from it. Each test
 * builds an InventoryScene, or a bare Game over hand-written JSON, drives it by taps on named
 * objects and then compares the store with the item fields and slot icons. KeysInSaveOrder is the
 * shared expectation for both the keys and their order. The write counter on the storage shows in
 * which frames a save took place.
 */
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Inventory;

public class SavingTests
{
    /// <summary>
    /// Thirty generated keys, KEY_HAVEITEM1 to KEY_HAVEITEM30, and 41 named ones make the 71. The
    /// save test compares this as a sequence, so moving an entry fails it even when the set of keys
    /// is unchanged.
    /// </summary>
    private static readonly string[] KeysInSaveOrder =
    [
        .. Enumerable.Range(1, 30).Select(n => $"KEY_HAVEITEM{n}"),
        "KEY_TANAOPEN", "KEY_TANAOPEN2", "KEY_KEY", "KEY_KEY2", "KEY_FIRE", "KEY_FIRE2", "KEY_WATER",
        "KEY_WATER2", "KEY_YOGORE", "KEY_TOTTE", "KEY_TOTTE2", "KEY_CANDLE", "KEY_TAMA", "KEY_TAMA2",
        "KEY_TAMA3", "KEY_PANEL1", "KEY_PANEL2", "KEY_PANEL3", "KEY_PANEL2_1", "KEY_PANEL2_2",
        "KEY_PANEL2_3", "KEY_RAKUGAKI", "KEY_NEZI", "KEY_NEZI2", "KEY_WINE", "KEY_PENTI", "KEY_KAMI",
        "KEY_TUTI", "KEY_ISU", "KEY_MAGATAMA1", "KEY_MAGATAMA2", "KEY_NEZIHAKO1", "KEY_NEZIHAKO2",
        "KEY_PLANT0", "KEY_PLANT1", "KEY_PLANT2", "KEY_PLANT3", "KEY_ZEBO2", "KEY_ZEBO3", "KEY_ZEBO4",
        "KEY_AKAROUSOKU",
    ];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    public void Start_counts_only_an_exact_1_as_progress(int stored, int expected)
    {
        var storage = new MemoryPreferenceStorage();
        // One key belongs to a plain field and the other to an array element, so both kinds of
        // field are covered. A stored 2 or -1 must come back as 0, not as progress.
        storage.Values["KEY_HAVEITEM5"] = stored;
        storage.Values["KEY_PLANT0"] = stored;
        var scene = new InventoryScene(storage: storage);
        Assert.Equal(expected, scene.Items.haveItem5);
        Assert.Equal(expected, scene.Items.Plant_In[0]);
        Assert.Equal(expected == 1 ? scene.SlotPicture(5, 1) : scene.SlotPicture(5, 0), scene.Icon(5));
    }

    [Fact]
    public void Save_writes_the_71_keys_in_their_fixed_order()
    {
        var scene = new InventoryScene();
        scene.Tap("Push_Item3Get");
        Assert.Equal(KeysInSaveOrder, scene.Storage.Values.Keys);
        // The one item taken is the only non-zero value; the other 70 keys are written too, as 0.
        Assert.Equal(["KEY_HAVEITEM3"], scene.Storage.Values.Where(kv => kv.Value != 0).Select(kv => kv.Key));
    }

    [Fact]
    public void Every_key_comes_back_into_its_own_field_on_continue()
    {
        // The scene takes names without their prefix, so KEY_PLANT0 is passed as PLANT0.
        var scene = new InventoryScene(string.Join(' ', KeysInSaveOrder.Select(k => k["KEY_".Length..])));
        var notRestored = scene.PersistedFields.Where(f => scene.Flag(f) != 1);
        Assert.Empty(notRestored);
        // Without this count, an empty PersistedFields would let the check above pass.
        Assert.Equal(71, scene.PersistedFields.Count());
    }

    [Fact]
    public void All_empties_the_inventory_for_good_but_keeps_the_selection_until_restart()
    {
        var scene = new InventoryScene("HAVEITEM2 HAVEITEM21 ISU PLANT3 ZEBO4 AKAROUSOKU NEZIHAKO2");
        scene.Select(2);
        scene.Tap("All");
        Assert.All(scene.PersistedFields, f => Assert.Equal(0, scene.Flag(f)));
        // Sorted on both sides: here the set of keys matters, not the order of writing.
        Assert.Equal(KeysInSaveOrder.Order(), scene.Storage.Values.Keys.Order());
        Assert.All(scene.Storage.Values.Values, v => Assert.Equal(0, v));
        Assert.Equal(2, scene.Items.item_Flame_Set);

        var again = scene.Restart();
        Assert.Equal(0, again.Items.item_Flame_Set);
        Assert.Equal(InventoryScene.RestingFrame, again.Frame);
        Assert.All(Enumerable.Range(1, 10), s => Assert.Same(again.SlotPicture(s, 0), again.Icon(s)));
    }

    [Fact]
    public void Every_changing_frame_writes_the_store_once_and_no_other_frame_does()
    {
        var scene = new InventoryScene();
        scene.Step(30);
        Assert.Equal(0, scene.Storage.Writes);

        // Two items give two sounds but one write, so saving goes by frame and not by change.
        scene.Tap("Push_Item1Get", "Push_Item2Get"); // two changes in one frame
        Assert.Equal(1, scene.Storage.Writes);
        Assert.Equal(["ItemGet", "ItemGet"], scene.Audio.Played);

        scene.Select(1);
        scene.Tap("AKey_ari"); // fails: slot 5 is not selected
        scene.Tap("Push_About_Item");
        scene.Step(30);
        Assert.Equal(1, scene.Storage.Writes);

        // This tap does change a flag, so the count goes from 1 to 2.
        scene.Tap("Atuti_ari");
        Assert.Equal(2, scene.Storage.Writes);
        Assert.Equal(1, scene.Stored("TUTI"));
    }

    [Theory]
    [InlineData("""{ "name": "ItemManager", "components": [ { "type": "ItemManager" } ] }, { "name": "MoveManager", "components": [ { "type": "MoveManager" } ] }""", "AudioSource")]
    [InlineData("""{ "name": "ItemManager", "components": [ { "type": "ItemManager" }, { "type": "AudioSource" } ] }, { "name": "MoveManager" }""", "'MoveManager'")]
    public void A_scene_missing_what_the_inventory_needs_is_named_at_start(string objects, string named)
    {
        var storage = new MemoryPreferenceStorage();
        var scenes = new JsonSceneSource().Add("GameScene", $$"""{ "objects": [ {{objects}} ] }""");
        var game = new Game(new GameServices { Storage = storage, Scenes = scenes });
        // Boot itself must not throw; the missing piece is reported by the first Step, and the
        // store must still be unwritten then.
        game.Boot("GameScene");
        var error = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains(named, error.Message);
        Assert.Equal(0, storage.Writes);
    }
}
