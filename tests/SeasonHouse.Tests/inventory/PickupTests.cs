/*
 * Checks picking items up from the rooms through their Push_Item handlers. The first theory covers
 * items that can be taken freely, each tapped twice to show that the second tap has no effect. The
 * second covers items 12 and 25, which are given only while a certain other item is selected.
 */
namespace SeasonHouse.Tests.Inventory;

public class PickupTests
{
    /// <summary>
    /// Items 12 and 25 are refused while nothing is selected, so they have their own test.
    /// </summary>
    public static TheoryData<int> FreeItems => new(Enumerable.Range(1, 30).Where(n => n is not (12 or 25)));

    [Theory]
    [MemberData(nameof(FreeItems))]
    public void A_pickup_finds_its_item_once_saves_it_and_changes_its_room_object(int item)
    {
        var scene = new InventoryScene();
        var roomObject = scene.Object($"Item{item}_Ari");
        var shownBefore = roomObject.ActiveSelf;

        scene.Tap($"Push_Item{item}Get");
        Assert.Equal(1, scene.Flag($"haveItem{item}"));
        Assert.Equal(1, scene.Stored($"HAVEITEM{item}"));
        Assert.Equal(["ItemGet"], scene.Audio.Played);
        // Compared with its earlier state rather than with false, because the objects of items 17
        // and 24 appear when the item is found.
        Assert.Equal(!shownBefore, roomObject.ActiveSelf);

        scene.Tap($"Push_Item{item}Get");
        Assert.Equal(["ItemGet"], scene.Audio.Played);
        Assert.Equal(1, scene.Storage.Writes);
    }

    /// <summary>
    /// Owning the needed item is not enough: with item 15 found but slot 4 selected, item 25 is
    /// refused. Nor is the right slot enough, as item 5 in slot 5 shows.
    /// </summary>
    [Theory]
    [InlineData(12, "HAVEITEM10", 10, true)]
    [InlineData(12, "HAVEITEM9", 9, false)]
    [InlineData(12, "", 0, false)]
    [InlineData(25, "HAVEITEM15", 5, true)]
    [InlineData(25, "HAVEITEM5", 5, false)]
    [InlineData(25, "HAVEITEM15 HAVEITEM4", 4, false)]
    public void Items_12_and_25_are_got_only_with_the_right_item_in_hand(int item, string saved, int slot, bool got)
    {
        var scene = new InventoryScene(saved);
        if (slot != 0) scene.Select(slot);

        scene.Tap($"Push_Item{item}Get");
        Assert.Equal(got ? 1 : 0, scene.Flag($"haveItem{item}"));
        Assert.Equal(got ? ["ItemGet"] : [], scene.Audio.Played);
        // Unlike a use, a pickup leaves the selection as it was.
        Assert.Equal(slot, scene.Items.item_Flame_Set);
    }
}
