using SeasonHouse.Scene;

namespace SeasonHouse.Inventory;

// Slot s holds items s, s + 10 and s + 20 and shows the highest-numbered one found.
public sealed partial class ItemManager
{
    private static readonly Func<ItemManager, SceneObject>[] Icons =
    [
        m => m.Item1_Icon, m => m.Item2_Icon, m => m.Item3_Icon, m => m.Item4_Icon, m => m.Item5_Icon,
        m => m.Item6_Icon, m => m.Item7_Icon, m => m.Item8_Icon, m => m.Item9_Icon, m => m.Item10_Icon,
    ];

    // Element 0 empty, 1 … 3 the slot's three items, 4 the variant picture of slots 4, 6 and 8.
    private static readonly Func<ItemManager, Picture[]>[] SlotPictures =
    [
        m => m.item1, m => m.item2, m => m.item3, m => m.item4, m => m.item5,
        m => m.item6, m => m.item7, m => m.item8, m => m.item9, m => m.item10,
    ];

    private bool Found(int item) => HaveItem[item - 1](this) == 1;

    private bool Slot(int slot) => item_Flame_Set == slot;

    /// <summary>The item slot <paramref name="slot"/> shows, or 0 when it is empty.</summary>
    private int ShownItem(int slot) =>
        Found(slot + 20) ? slot + 20 : Found(slot + 10) ? slot + 10 : Found(slot) ? slot : 0;

    private bool UsedUp(int item) => UsedUpWhen[item - 1] is { } usedUp && usedUp(this);

    // The first term deliberately ignores whether item s or s + 20 is found.
    private bool CoverShown(int slot) =>
        (!Found(slot + 10) && UsedUp(slot))
        || (Found(slot + 10) && !Found(slot + 20) && UsedUp(slot + 10))
        || (Found(slot + 20) && UsedUp(slot + 20));

    private Image IconImage(int slot) => Icons[slot - 1](this).GetComponent<Image>()!;
}
