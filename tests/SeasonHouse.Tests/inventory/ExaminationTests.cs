/*
 * Checks the examination view, which shows a large picture of the selected item and lets some
 * items be changed by tapping that picture. Each test builds an InventoryScene from saved keys,
 * selects a slot, opens the view through a handler and compares the picture shown with a numbered
 * "about" picture. Pictures up to 30 follow the item numbers, while 35 to 39 are the changed
 * states of items 14, 8 and 6. The tests also follow what those changes play and save, and how the
 * view closes.
 */
namespace SeasonHouse.Tests.Inventory;

public class ExaminationTests
{
    /// <summary>
    /// A changed state counts only while its own item is the one shown. KAMI turns item 14 into
    /// picture 35, but leaves item 4 at picture 4 and item 24 at picture 24. In the same way WATER
    /// no longer matters once item 16 has taken slot 6.
    /// </summary>
    [Theory]
    [InlineData("HAVEITEM6", 6, 6)]
    [InlineData("HAVEITEM6 WATER", 6, 39)]
    [InlineData("HAVEITEM6 HAVEITEM16 WATER", 6, 16)]
    [InlineData("HAVEITEM8", 8, 8)]
    [InlineData("HAVEITEM8 NEZIHAKO1", 8, 38)]
    [InlineData("HAVEITEM8 NEZIHAKO1 NEZIHAKO2", 8, 36)]
    [InlineData("HAVEITEM8 HAVEITEM28 NEZIHAKO1 NEZIHAKO2", 8, 28)]
    [InlineData("HAVEITEM14", 4, 14)]
    [InlineData("HAVEITEM14 KAMI", 4, 35)]
    [InlineData("HAVEITEM4 KAMI", 4, 4)]
    [InlineData("HAVEITEM14 HAVEITEM24 KAMI", 4, 24)]
    [InlineData("HAVEITEM1 HAVEITEM21", 1, 21)]
    public void Examining_shows_the_item_the_selected_slot_shows(string saved, int slot, int element)
    {
        var scene = new InventoryScene(saved);
        scene.Select(slot);
        scene.Tap("Push_About_Item");
        Assert.True(scene.ExaminationOpen);
        Assert.True(scene.Items.About_Item_Modori.ActiveSelf);
        Assert.Same(scene.About(element), scene.Examined);
    }

    [Fact]
    public void With_nothing_selected_the_view_opens_on_its_last_picture()
    {
        var scene = new InventoryScene("HAVEITEM3");
        scene.Select(3);
        scene.Tap("Push_About_Item");
        scene.Tap("Push_About_Item_End");
        // The selection must be cleared by a use, because closing the view keeps it.
        scene.Tap("ZeboPanel"); // uses item 3 and clears the selection
        scene.Tap("Push_About_Item");
        Assert.True(scene.ExaminationOpen);
        Assert.Same(scene.About(3), scene.Examined);
    }

    [Fact]
    public void Item_8_opens_in_two_taps_and_only_the_second_is_saved()
    {
        var scene = new InventoryScene("HAVEITEM8");
        scene.Select(8);
        // Using Nezihako opens the view by itself, with no tap on Push_About_Item, and unlike most
        // uses it leaves slot 8 selected.
        scene.Tap("Nezihako");
        Assert.Same(scene.About(38), scene.Examined);
        Assert.Equal(["ItemGet"], scene.Audio.Played);
        Assert.Equal(1, scene.Stored("NEZIHAKO1"));
        Assert.Equal(8, scene.Items.item_Flame_Set);
        Assert.Equal("(0, -339)", scene.Frame);

        scene.Tap("Push_About_Item_Change");
        Assert.Same(scene.About(37), scene.Examined);
        Assert.Equal("push1", scene.Audio.Played[^1]);
        // The one write comes from NEZIHAKO1 above. Picture 37 is an in-between step that is not
        // stored, which is why closing the view loses it.
        Assert.Equal(1, scene.Storage.Writes);

        // Closed between the taps, it starts over from the first.
        scene.Tap("Push_About_Item_End");
        scene.Tap("Push_About_Item");
        Assert.Same(scene.About(38), scene.Examined);

        // From 38 the first tap gives 37 with "push1" and the second gives 36 with "ItemGet".
        // Together with the earlier tap this makes the four sounds below.
        scene.Tap("Push_About_Item_Change");
        scene.Tap("Push_About_Item_Change");
        Assert.Same(scene.About(36), scene.Examined);
        Assert.Equal(["ItemGet", "push1", "push1", "ItemGet"], scene.Audio.Played);
        Assert.Equal(1, scene.Stored("NEZIHAKO2"));
        // The bar changes along with the view: slot 8 now has its variant picture, element 4, in
        // place of element 1.
        Assert.Same(scene.SlotPicture(8, 4), scene.Icon(8));
    }

    [Fact]
    public void Item_14_unfolds_once()
    {
        var scene = new InventoryScene("HAVEITEM14");
        scene.Select(4);
        scene.Tap("Push_About_Item");
        scene.Tap("Push_About_Item_Change");
        Assert.Same(scene.About(35), scene.Examined);
        Assert.Equal(["Kami_Oto"], scene.Audio.Played);
        Assert.Equal(1, scene.Stored("KAMI"));
        Assert.Same(scene.SlotPicture(4, 4), scene.Icon(4));

        // KAMI is already set, so a second tap finds nothing to unfold and must stay silent.
        scene.Tap("Push_About_Item_Change");
        Assert.Equal(["Kami_Oto"], scene.Audio.Played);
    }

    /// <summary>
    /// These pictures either have no further step, such as item 1, or have already reached their
    /// last one, such as 39, 35 and 36.
    /// </summary>
    [Theory]
    [InlineData("HAVEITEM6 WATER", 6)]
    [InlineData("HAVEITEM17", 7)]
    [InlineData("HAVEITEM14 KAMI", 4)]
    [InlineData("HAVEITEM8 NEZIHAKO1 NEZIHAKO2", 8)]
    [InlineData("HAVEITEM1", 1)]
    public void A_tap_on_any_other_picture_does_nothing(string saved, int slot)
    {
        var scene = new InventoryScene(saved);
        scene.Select(slot);
        scene.Tap("Push_About_Item");
        var shown = scene.Examined;

        scene.Tap("Push_About_Item_Change");
        Assert.Same(shown, scene.Examined);
        Assert.Empty(scene.Audio.Played);
        Assert.Equal(0, scene.Storage.Writes);
    }

    [Fact]
    public void Fetching_water_shows_the_filled_item_6()
    {
        var scene = new InventoryScene("HAVEITEM6");
        scene.Select(6);
        // Filling item 6 opens the view without Push_About_Item, already on picture 39 rather than
        // 6.
        scene.Tap("AKumi_ari");
        Assert.True(scene.ExaminationOpen);
        Assert.Same(scene.About(39), scene.Examined);
    }

    [Fact]
    public void Closing_keeps_the_selection_unless_the_view_is_held_open()
    {
        var scene = new InventoryScene("HAVEITEM2");
        scene.Select(2);
        scene.Tap("Push_About_Item");
        scene.Tap("Push_About_Item_End");
        Assert.Equal(new(-500, 0, 0), scene.Items.Item_Panel.LocalPosition);
        Assert.False(scene.Items.About_Item_Modori.ActiveSelf);
        Assert.Equal(2, scene.Items.item_Flame_Set);

        scene.Tap("Push_About_Item");
        Assert.Same(scene.About(2), scene.Examined);
        // Set after the view is open, so that only the closing is blocked. With the flag at 1 both
        // the panel and the back button must stay as they are.
        scene.Items.NoBack_In = 1;
        scene.Tap("Push_About_Item_End");
        Assert.True(scene.ExaminationOpen);
        Assert.True(scene.Items.About_Item_Modori.ActiveSelf);
    }
}
