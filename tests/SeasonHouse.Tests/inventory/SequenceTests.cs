/*
 * Drives the inventory from saved state through slot selections and taps, and checks its flags,
 * stored values, sounds and selection. Each test builds an InventoryScene from a string of keys
 * that count as already saved, then selects, taps and steps frames in that order. Delays are
 * counted in frames, 60 to the second, so the number of steps between two assertions is exact and
 * must not be changed casually.
 */
namespace SeasonHouse.Tests.Inventory;

public class SequenceTests
{
    [Fact]
    public void The_plant_grows_in_order_one_step_per_tap()
    {
        var scene = new InventoryScene("HAVEITEM1 HAVEITEM4 HAVEITEM6 WATER");
        (int Select, string Plant, string Clips)[] taps =
        [
            (4, "0000", ""),                   // step 2 before step 1
            (1, "1000", "tuti_Oto"),
            (1, "1000", ""),                   // step 1 done, and step 2 wants slot 4
            (4, "1100", "push1"),
            (4, "1110", "tuti_Oto"),           // step 3 takes any selection, and clears it
            (0, "1110", ""),                   // step 4 wants slot 6
            (6, "1111", "Kusa_Oto water_Oto"),
            (6, "1111", ""),
        ];
        foreach (var (select, plant, clips) in taps)
        {
            if (select != 0) scene.Select(select);
            // Cleared after the selection and before the tap, so only the clips of the tap itself
            // are compared.
            scene.Audio.Clear();
            scene.Tap("Aplant_ari");
            Assert.Equal(plant, string.Concat(scene.Items.Plant_In));
            Assert.Equal(InventoryScene.Words(clips), scene.Audio.Played);
            // A tap that works plays a clip and clears the selection; a refused one is silent and
            // leaves it. After the first row, slot 4 is therefore still selected.
            Assert.Equal(clips == "" ? select : 0, scene.Items.item_Flame_Set);
        }
        Assert.Equal("1111", string.Concat(Enumerable.Range(0, 4).Select(i => scene.Stored($"PLANT{i}"))));
        Assert.All(scene.Items.Plant_Go, o => Assert.True(o.ActiveSelf));
        Assert.True(scene.Items.PlantHiki_Go.ActiveSelf);
        // Steps 1 and 2 use up their slots, while slot 6 stays uncovered after step 4.
        Assert.Equal([1, 4], scene.CoveredSlots);
    }

    [Fact]
    public void Step_3_needs_no_water_when_nothing_is_selected()
    {
        // Neither WATER nor any item is saved, so the move from 1100 to 1110 rests on the two
        // earlier steps alone.
        var scene = new InventoryScene("PLANT0 PLANT1");
        scene.Tap("Aplant_ari");
        Assert.Equal("1110", string.Concat(scene.Items.Plant_In));
    }

    [Fact]
    public void Pouring_on_the_slab_finishes_it_2_s_later_and_a_second_pour_runs_a_second_time()
    {
        var scene = new InventoryScene("HAVEITEM6 PANEL2_1 PANEL2_2");
        scene.Select(6);
        scene.Tap("ASekiban_ari");
        Assert.True(scene.Items.Panel2_4_Go.ActiveSelf);
        Assert.Equal(["water_Oto"], scene.Audio.Played);
        Assert.Equal(0, scene.Items.item_Flame_Set);
        Assert.Equal(InventoryScene.RestingFrame, scene.Frame);
        Assert.Equal(1, scene.Rooms.NoBack_In);
        Assert.Equal(0, scene.Items.panel2_3_In);
        Assert.Equal(0, scene.Storage.Writes); // nothing of the pouring is saved yet

        // The delay is 120 frames from the first tap: these 59, two for the second Select and Tap
        // together, then 58 and 1 below.
        scene.Step(59);
        scene.Select(6);
        scene.Tap("ASekiban_ari"); // 1 s later, still within the 2 s
        Assert.Equal(["water_Oto", "water_Oto"], scene.Audio.Played);
        Assert.Equal(0, scene.Items.panel2_3_In);

        scene.Step(58);
        Assert.Equal(0, scene.Items.panel2_3_In);
        scene.Step();
        Assert.Equal(1, scene.Items.panel2_3_In);
        Assert.Equal(1, scene.Stored("PANEL2_3"));
        Assert.Equal(0, scene.Rooms.NoBack_In);
        Assert.True(scene.Items.Panel2_3_Go.ActiveSelf);
        Assert.Contains(6, scene.CoveredSlots);
        // The first call has finished the slab, yet the second pour's own call is still waiting;
        // it ends 58 + 1 + 60 + 1 = 120 frames after its tap.
        Assert.True(scene.Game.Scheduler.IsPending(scene.Items, "SEKIBAN_1"));

        scene.Step(60);
        Assert.True(scene.Game.Scheduler.IsPending(scene.Items, "SEKIBAN_1"));
        scene.Step(); // 2 s after the second pour
        Assert.False(scene.Game.Scheduler.IsPending(scene.Items, "SEKIBAN_1"));
        Assert.Equal(["water_Oto", "water_Oto"], scene.Audio.Played);
    }

    [Fact]
    public void Leaving_within_the_2_s_means_pouring_again()
    {
        var scene = new InventoryScene("HAVEITEM6 PANEL2_1 PANEL2_2");
        scene.Select(6);
        scene.Tap("ASekiban_ari");
        scene.Step(60);

        // Only stored values survive a restart. The pour had stored nothing, so its waiting call
        // is lost and the slab is unfinished.
        var again = scene.Restart();
        Assert.Equal(0, again.Items.panel2_3_In);
        again.Select(6);
        again.Tap("ASekiban_ari");
        again.Step(120);
        Assert.Equal(1, again.Stored("PANEL2_3"));
    }

    /// <summary>
    /// With item 17 already held, the ItemGet clip is left out, but the item is still shown.
    /// </summary>
    [Theory]
    [InlineData("HAVEITEM25", new[] { "push1", "ItemGet" })]
    [InlineData("HAVEITEM25 HAVEITEM17", new[] { "push1" })]
    public void The_screw_gives_item_17_and_shows_it_02_s_after_the_tap(string saved, string[] clips)
    {
        var scene = new InventoryScene(saved);
        scene.Select(5);
        scene.Tap("ANezi_ari");
        Assert.Equal(1, scene.Stored("NEZI"));
        Assert.Equal(0, scene.Items.item_Flame_Set);

        // 0.2 s is 12 frames: nothing is open after 11, and the twelfth opens the examination.
        scene.Step(11);
        Assert.False(scene.ExaminationOpen);
        scene.Step();
        Assert.Equal(1, scene.Items.haveItem17);
        Assert.Equal(1, scene.Stored("HAVEITEM17"));
        Assert.Equal(clips, scene.Audio.Played);
        Assert.True(scene.ExaminationOpen);
        Assert.True(scene.Items.About_Item_Modori.ActiveSelf);
        Assert.Same(scene.About(17), scene.Examined);
        Assert.True(scene.Object("Item17_Ari").ActiveSelf);
    }
}
