/*
 * Checks what the player sees of the inventory without opening an item: slot pictures, covers over
 * used-up items, the selection frame, and the room objects that follow progress. Most tests load a
 * set of saved keys and read the display after the first frame; those that set MoveManager flags
 * step once more, because the bar works its display out during a frame. The last two tests cover
 * selecting, which depends on what a slot has already shown.
 */
namespace SeasonHouse.Tests.Inventory;

public class ItemBarTests
{
    /// <summary>
    /// Each row gives saved keys, room flags, slot, expected picture element and whether the slot
    /// is covered. Slot 1 holds items 1, 11 and 21 as elements 1, 2 and 3, and the highest one
    /// found is shown, so HAVEITEM11 with HAVEITEM21 gives element 3. Element 4 is a variant: slot
    /// 8 reaches it only with both NEZIHAKO keys and stays at element 1 with the first alone. A
    /// cover does not need an item, as slot 2 shows with t5open.
    /// </summary>
    [Theory]
    // slot 1: items 1, 11, 21
    [InlineData("HAVEITEM1", "", 1, 1, false)]
    [InlineData("HAVEITEM1 PLANT0", "", 1, 1, true)]
    [InlineData("HAVEITEM21 PLANT0", "", 1, 3, true)] // term 1 asks only that item 11 is missing
    [InlineData("HAVEITEM11 MAGATAMA1", "", 1, 2, true)]
    [InlineData("HAVEITEM11 HAVEITEM21 PLANT0 MAGATAMA1", "", 1, 3, false)]
    [InlineData("HAVEITEM11 HAVEITEM21 ISU", "", 1, 3, true)]
    // conditions kept by the rooms, and by other items
    [InlineData("", "t5open", 2, 0, true)]
    [InlineData("HAVEITEM17", "t17open", 7, 2, true)]
    [InlineData("HAVEITEM24", "door", 4, 3, true)]
    [InlineData("HAVEITEM10 HAVEITEM12", "", 10, 1, true)]
    [InlineData("HAVEITEM15 HAVEITEM17", "", 5, 2, false)]
    [InlineData("HAVEITEM25 HAVEITEM17", "", 5, 3, true)]
    // the variant pictures of slots 4, 6 and 8
    [InlineData("HAVEITEM14 KAMI", "", 4, 4, false)]
    [InlineData("HAVEITEM4 KAMI", "", 4, 1, false)]
    [InlineData("HAVEITEM14 HAVEITEM24 KAMI", "", 4, 3, false)]
    [InlineData("HAVEITEM6 WATER", "", 6, 4, false)]
    [InlineData("HAVEITEM6 HAVEITEM16 WATER", "", 6, 2, false)]
    [InlineData("HAVEITEM8 NEZIHAKO1", "", 8, 1, false)]
    [InlineData("HAVEITEM8 NEZIHAKO1 NEZIHAKO2", "", 8, 4, false)]
    public void A_slot_shows_its_highest_found_item_and_a_cover_once_that_is_used_up(
        string saved, string roomFlags, int slot, int element, bool covered)
    {
        var scene = new InventoryScene(saved);
        scene.RoomFlags(roomFlags);
        // The constructor's frame ran before the room flags were set, so the covers need another
        // one.
        scene.Step();
        Assert.Same(scene.SlotPicture(slot, element), scene.Icon(slot));
        Assert.Equal(covered, scene.CoveredSlots.Contains(slot));
    }

    [Fact]
    public void Items_that_are_never_used_up_show_no_cover_whatever_has_been_done()
    {
        var everything = "TANAOPEN TANAOPEN2 KEY KEY2 FIRE FIRE2 WATER WATER2 YOGORE TOTTE TOTTE2 CANDLE TAMA TAMA2 TAMA3 "
            + "PANEL1 PANEL2 PANEL3 PANEL2_1 PANEL2_2 PANEL2_3 RAKUGAKI NEZI NEZI2 WINE PENTI KAMI TUTI ISU "
            + "MAGATAMA1 MAGATAMA2 NEZIHAKO1 NEZIHAKO2 PLANT0 PLANT1 PLANT2 PLANT3 ZEBO2 ZEBO3 ZEBO4 AKAROUSOKU";
        // Item 25 is left out because slot 5 would then show it, and it does get used up: with
        // item 17 found it is covered, as a row above shows. Without it slot 5 falls back to item
        // 15.
        var items = string.Join(' ', Enumerable.Range(1, 30).Where(n => n != 25).Select(n => $"HAVEITEM{n}"));
        var scene = new InventoryScene(items + " " + everything);
        scene.RoomFlags("t5open t17open door");
        scene.Step();
        // Slot 5 shows item 15, slots 6 … 10 show items 26 … 30.
        Assert.Equal([1, 2, 3, 4], scene.CoveredSlots);
    }

    /// <summary>
    /// Some displays need a combination: Panel2_5_Go appears only when PANEL2_1 and PANEL2_2 are
    /// both set. The last row lists progress that has no display of this kind.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("FIRE", "Fire_Go FireHiki_Go")]
    [InlineData("PANEL2_1", "Panel2_1_Go Panel2_1Hiki_Go")]
    [InlineData("PANEL2_1 PANEL2_2", "Panel2_1_Go Panel2_1Hiki_Go Panel2_2_Go Panel2_2Hiki_Go Panel2_5_Go Panel2_5Hiki_Go")]
    [InlineData("PLANT3", "Plant_Go3 PlantHiki_Go")]
    [InlineData("AKAROUSOKU ISU", "AkaRousoku1_Go AkaRousoku2_Go Isu_Go")]
    [InlineData("TANAOPEN TANAOPEN2 CANDLE WATER2 KAMI NEZIHAKO1", "")]
    public void The_rooms_show_exactly_what_has_been_done(string saved, string shown)
    {
        var scene = new InventoryScene(saved);
        // Panel2_4_Go is left out because the scene builder switches it off itself. Both name
        // lists are sorted, so the order of the scene's children does not matter.
        var useDisplays = scene.Object("Scene").Children.Where(o => o.Name.Contains("_Go") && o.Name != "Panel2_4_Go");
        Assert.Equal(InventoryScene.Words(shown).Order(), useDisplays.Where(o => o.ActiveSelf).Select(o => o.Name).Order());
    }

    [Fact]
    public void Room_items_disappear_once_found_except_items_17_and_24_which_appear()
    {
        var scene = new InventoryScene();
        Assert.All(new[] { "Item13_Ari", "Item13_Ari2", "Item16_Ari2", "Item30_Ari" }, n => Assert.True(scene.Object(n).ActiveSelf));
        Assert.False(scene.Object("Item17_Ari").ActiveSelf);
        Assert.False(scene.Object("Item24_Ari").ActiveSelf);

        // A second scene, since saved keys are read only at the start.
        var found = new InventoryScene("HAVEITEM13 HAVEITEM16 HAVEITEM17 HAVEITEM24 HAVEITEM30");
        Assert.All(new[] { "Item13_Ari", "Item13_Ari2", "Item16_Ari2", "Item30_Ari" }, n => Assert.False(found.Object(n).ActiveSelf));
        Assert.True(found.Object("Item17_Ari").ActiveSelf);
        Assert.True(found.Object("Item24_Ari").ActiveSelf);
        // Item 25 is not among the saved items, so its object is still there.
        Assert.True(found.Object("Item25_Ari2").ActiveSelf);
    }

    [Fact]
    public void The_frame_rests_beside_the_bar_until_a_slot_holding_an_item_is_tapped()
    {
        var scene = new InventoryScene("HAVEITEM7 HAVEITEM5 KEY");
        Assert.Equal(InventoryScene.RestingFrame, scene.Frame);

        scene.Select(7);
        Assert.Equal(7, scene.Items.item_Flame_Set);
        Assert.Equal("(-72, -339)", scene.Frame);

        scene.Select(3); // empty
        Assert.Equal(7, scene.Items.item_Flame_Set);
        Assert.Equal("(-72, -339)", scene.Frame);

        scene.Select(5); // used up, still selectable
        Assert.Equal(5, scene.Items.item_Flame_Set);
        Assert.Equal("(143, -264)", scene.Frame);
        Assert.Contains(5, scene.CoveredSlots);

        // No slot has number 11, so the frame has no place to go and must stay at slot 5.
        scene.Items.item_Flame_Set = 11;
        scene.Step();
        Assert.Equal("(143, -264)", scene.Frame);
    }

    [Fact]
    public void A_slot_is_selectable_only_once_a_frame_has_shown_its_item()
    {
        var scene = new InventoryScene();
        // Both handlers run in one tap, before a frame has drawn item 3 into its slot, so the
        // selection is refused although the item is already found. The frame ending that tap shows
        // the item, and the next Select succeeds.
        scene.Tap("Push_Item3Get", "PushItem3sentaku");
        Assert.Equal(0, scene.Items.item_Flame_Set);
        scene.Select(3);
        Assert.Equal(3, scene.Items.item_Flame_Set);
    }
}
