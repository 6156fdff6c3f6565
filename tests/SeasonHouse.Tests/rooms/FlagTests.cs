/*
 * Checks which room state survives in the preference store and which is lost on a restart. The
 * tests seed a MemoryPreferenceStorage or press handlers, then compare the stored keys with the
 * public fields of MoveManager, using the Saved table as the link between the two. Changes reach
 * the store at the end of a frame, so a test steps one frame before it reads the store or
 * restarts.
 */
using SeasonHouse.Loading;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Rooms;

public class FlagTests
{
    // The save's key for each room flag; a renamed key would lose every player's progress.
    private static readonly (string Key, string Field)[] Saved =
    [
        .. Enumerable.Range(1, 25).Select(n => ($"KEY_T{n}OPEN", $"t{n}open")),
        ("KEY_HOSI", "hosi_in"), ("KEY_SISIODOSI", "sisiodosi_in"), ("KEY_HUYUDENKI", "Huyudenki_in"),
        ("KEY_ZEBOE2", "zeboe2_in"), ("KEY_ZEBOE3", "zeboe3_in"), ("KEY_ZEBOE4", "zeboe4_in"),
        ("KEY_DARUMAAO", "darumaao_in"), ("KEY_KAKURE", "kakure_In"),
    ];

    /// <summary>
    /// GetField finds public fields only, so a renamed or private flag ends the test with a null
    /// reference instead of a wrong value.
    /// </summary>
    private static int Field(MoveManager m, string name) => (int)typeof(MoveManager).GetField(name)!.GetValue(m)!;

    [Fact]
    public void A_new_game_starts_on_the_start_view_and_writes_all_33_keys_as_0()
    {
        var scene = new RoomsScene();
        Assert.Equal("SAISYO", scene.Rooms.wallNo);
        Assert.Equal(RoomsScene.CellOf("SAISYO"), scene.Panel);
        Assert.Equal(Saved.Select(s => s.Key).Order(), scene.Storage.Values.Keys.Order());
        Assert.All(scene.Storage.Values.Values, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Each_flag_comes_back_from_its_own_key()
    {
        foreach (var (key, field) in Saved)
        {
            var storage = new MemoryPreferenceStorage();
            // One key at a time is 1, so two keys swapped between fields show up as a wrong 1 and
            // a wrong 0.
            storage.Values[key] = 1;
            var rooms = new RoomsScene(storage).Rooms;
            Assert.All(Saved, s => Assert.Equal(s.Field == field ? 1 : 0, Field(rooms, s.Field)));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Only_an_exact_1_counts_and_a_damaged_value_is_written_back_as_0(int stored)
    {
        var storage = new MemoryPreferenceStorage();
        storage.Values["KEY_T3OPEN"] = stored;
        // The valid neighbour shows that repairing one value leaves the others alone.
        storage.Values["KEY_T1OPEN"] = 1;
        var scene = new RoomsScene(storage);
        Assert.Equal(0, scene.Rooms.t3open);
        Assert.Equal(1, scene.Rooms.t1open);
        Assert.Equal(0, storage.Values["KEY_T3OPEN"]);
        Assert.Equal(1, storage.Values["KEY_T1OPEN"]);
    }

    [Fact]
    public void A_flag_set_by_a_handler_is_in_the_store_at_the_end_of_that_frame()
    {
        var scene = new RoomsScene();
        scene.Press("AAAHuyuhekomiHutaura");
        scene.Frames(1);
        Assert.Equal(1, scene.Storage.Values["KEY_DARUMAAO"]);
    }

    [Fact]
    public void All_clears_the_saved_flags_and_keeps_view_season_and_blocking()
    {
        var scene = new RoomsScene();
        scene.Press("AAHon");
        // The flags are set after the AAHon press because zeboe3_in would keep that handler from
        // changing the view.
        foreach (var (_, field) in Saved) typeof(MoveManager).GetField(field)!.SetValue(scene.Rooms, 1);
        scene.Press("AAAAZebo2");
        scene.Rooms.NoBack2_In = 1;
        scene.Frames(1);
        Assert.All(scene.Storage.Values.Values, v => Assert.Equal(1, v));

        scene.Press("All");
        scene.Frames(1);
        Assert.All(scene.Storage.Values.Values, v => Assert.Equal(0, v));
        Assert.Equal(("HON1", 2, 1), (scene.Rooms.wallNo, scene.Rooms.zebo_in, scene.Rooms.NoBack2_In));
    }

    [Fact]
    public void Season_view_music_choice_and_door_are_not_kept_over_a_restart()
    {
        var scene = new RoomsScene();
        scene.Press("AAAAZebo4");
        scene.Press("AAAAHunsui1");
        scene.Press("AABgmOnOff");
        scene.Rooms.door = 1;
        // This frame gives the game its chance to save, so a value missing after the restart was
        // not merely lost for want of a write.
        scene.Frames(1);
        scene.Restart();
        var rooms = scene.Rooms;
        Assert.Equal(("SAISYO", 0, 0, 0), (rooms.wallNo, rooms.zebo_in, rooms.BGM_In, rooms.door));
    }

    [Fact]
    public void A_game_scene_without_the_inventory_stops_at_start_up_naming_what_is_missing()
    {
        const string json = """{ "objects": [ { "name": "MoveManager", "components": [ { "type": "MoveManager" }, { "type": "AudioSource" } ] } ] }""";
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = new JsonSceneSource().Add("GameScene", json) });
        game.Boot("GameScene");
        // Boot itself succeeds; the inventory is looked for in the first frame, so the error comes
        // out of Step.
        var error = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains("'ItemManager'", error.Message);
    }
}
