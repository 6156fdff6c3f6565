/*
 * Checks using the selected item on something in a room, by calling the handler of that place
 * directly. A use works only when the selected slot currently shows the right item and the use has
 * not been made before. The first theory follows successful uses through flag, store, sound and
 * selection, and the second shows that a refused one leaves all of these alone. Both compare
 * snapshots taken after selecting with the state after the tap, so selecting itself is not counted
 * as a change.
 */
namespace SeasonHouse.Tests.Inventory;

public class ItemUseTests
{
    /// <summary>
    /// An item's slot is the last digit of its number, with 0 meaning slot 10, so item 27 is
    /// selected through slot 7. Several places accept more than one item and set a different flag
    /// for each: AEmeraru_ari sets panel1_In for item 27 but panel2_In for item 8.
    /// </summary>
    [Theory]
    [InlineData("Atuti_ari", "HAVEITEM21", 1, "tuti_In", "tuti_Oto")]
    [InlineData("AIsu_ari", "HAVEITEM21", 1, "isu_In", "push1")]
    [InlineData("AKey2_ari", "HAVEITEM13", 3, "key2_In", "unlock")]
    [InlineData("AKey_ari", "HAVEITEM15", 5, "key_In", "unlock")]
    [InlineData("ANezi_ari", "HAVEITEM25", 5, "nezi_In", "push1")]
    [InlineData("AKumi_ari", "HAVEITEM16", 6, "water_In", "water_Oto")]
    [InlineData("AFire_ari", "HAVEITEM17", 7, "fire_In", "fire_Oto")]
    [InlineData("ABaru_ari", "HAVEITEM19 HAVEITEM29", 9, "tama2_In", "push1")] // slot 9 shows item 29
    [InlineData("AAkarousoku_ari", "HAVEITEM20", 10, "akarousoku_In", "push1")]
    [InlineData("AMagatama_ari", "HAVEITEM11", 1, "magatama1_In", "push1")]
    [InlineData("AMagatama_ari", "HAVEITEM12", 2, "magatama2_In", "push1")]
    [InlineData("AEmeraru_ari", "HAVEITEM27", 7, "panel1_In", "push1")]
    [InlineData("AEmeraru_ari", "HAVEITEM8", 8, "panel2_In", "push1")]
    [InlineData("ZeboPanel", "HAVEITEM9", 9, "zebo3_In", "push1")]
    [InlineData("ZeboPanel", "HAVEITEM18", 8, "zebo4_In", "push1")]
    [InlineData("ZeboPanel", "HAVEITEM23", 3, "zebo2_In", "push1")]
    [InlineData("ASekiban_ari", "HAVEITEM22", 2, "panel2_1_In", "push1")]
    [InlineData("ASekiban_ari", "HAVEITEM23", 3, "panel2_2_In", "push1")]
    [InlineData("Aplant_ari", "HAVEITEM11", 1, "Plant_In[0]", "tuti_Oto")]
    public void A_use_sets_its_flag_saves_sounds_and_clears_the_selection(
        string handler, string saved, int slot, string flag, string clip)
    {
        var scene = new InventoryScene(saved);
        scene.Select(slot);
        // Taken as an array, so it keeps the values from before the use; a lazy sequence would
        // read the fields again at the comparison.
        var found = ItemStates(scene);

        scene.Tap(handler);
        Assert.Equal(1, scene.Flag(flag));
        Assert.Equal([clip], scene.Audio.Played);
        Assert.Equal(0, scene.Items.item_Flame_Set);
        Assert.Equal(InventoryScene.RestingFrame, scene.Frame);
        // Selecting wrote nothing, so the one write belongs to the use.
        Assert.Equal(1, scene.Storage.Writes);
        Assert.Equal(found, ItemStates(scene)); // using an item never loses it
    }

    /// <summary>
    /// The rows fail for different reasons: the wrong slot (Atuti_ari with item 2), the right slot
    /// showing the wrong item (AIsu_ari with item 1 instead of 21), a use already made (TUTI), or
    /// nothing selected at all (slot 0).
    /// </summary>
    [Theory]
    [InlineData("Atuti_ari", "HAVEITEM2", 2)]
    [InlineData("Atuti_ari", "HAVEITEM1 TUTI", 1)]
    [InlineData("Atuti_ari", "HAVEITEM1", 0)]
    [InlineData("AIsu_ari", "HAVEITEM1", 1)]
    [InlineData("AKey2_ari", "HAVEITEM3", 3)]
    [InlineData("AKey2_ari", "HAVEITEM13 KEY2", 3)]
    [InlineData("AKey_ari", "HAVEITEM4", 4)]
    [InlineData("ANezi_ari", "HAVEITEM15", 5)]
    [InlineData("AKumi_ari", "HAVEITEM7", 7)]
    [InlineData("AKumi_ari", "HAVEITEM6 WATER", 6)]
    [InlineData("AFire_ari", "HAVEITEM7", 7)]
    [InlineData("ABaru_ari", "HAVEITEM9", 9)]
    [InlineData("AAkarousoku_ari", "HAVEITEM10", 10)]
    [InlineData("AMagatama_ari", "HAVEITEM1", 1)]
    [InlineData("AMagatama_ari", "HAVEITEM2", 2)]
    [InlineData("AMagatama_ari", "HAVEITEM11 MAGATAMA1", 1)]
    [InlineData("AEmeraru_ari", "HAVEITEM9", 9)]
    [InlineData("AEmeraru_ari", "HAVEITEM7 PANEL1", 7)]
    [InlineData("ZeboPanel", "HAVEITEM19", 9)]
    [InlineData("ZeboPanel", "HAVEITEM8", 8)]
    [InlineData("ZeboPanel", "HAVEITEM4", 4)]
    [InlineData("ZeboPanel", "HAVEITEM3 ZEBO2", 3)]
    [InlineData("ASekiban_ari", "HAVEITEM2", 2)]
    [InlineData("ASekiban_ari", "HAVEITEM6 PANEL2_1", 6)]
    [InlineData("ASekiban_ari", "HAVEITEM6 PANEL2_1 PANEL2_2 PANEL2_3", 6)]
    [InlineData("Nezihako", "HAVEITEM7", 7)]
    [InlineData("Nezihako", "HAVEITEM8 NEZIHAKO1", 8)]
    public void A_use_whose_conditions_fail_does_nothing_and_keeps_the_selection(string handler, string saved, int slot)
    {
        var scene = new InventoryScene(saved);
        // Slot 0 means no selection; there is no such slot to tap.
        if (slot != 0) scene.Select(slot);
        // Covers the persisted fields only. The selection and the frame are not among them and are
        // checked separately.
        var before = scene.PersistedState;
        var frame = scene.Frame;

        scene.Tap(handler);
        Assert.Empty(scene.Audio.Played);
        Assert.Equal(slot, scene.Items.item_Flame_Set);
        Assert.Equal(frame, scene.Frame);
        Assert.Equal(before, scene.PersistedState);
        Assert.Equal(0, scene.Storage.Writes);
        // Some successful uses, such as fetching water with item 6, open the view, so a refused
        // one must be seen to leave it closed.
        Assert.False(scene.ExaminationOpen);
        Assert.Equal(0, scene.Rooms.NoBack_In);
    }

    private static int[] ItemStates(InventoryScene scene) =>
        Enumerable.Range(1, 30).Select(n => scene.Flag($"haveItem{n}")).ToArray();
}
