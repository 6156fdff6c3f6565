using System.Numerics;

namespace SeasonHouse.Inventory;

// Every frame the item bar and the room objects are rebuilt from the flags alone,
// so restoring the flags at start-up restores the screen.
public sealed partial class ItemManager
{
    // Where the selection frame stands for no selection (to the right of the bar) and slots 1 … 10.
    private static readonly Vector2[] FramePositions =
    [
        new(300, -252),
        new(-143, -264), new(-72, -264), new(0, -264), new(72, -264), new(143, -264),
        new(-143, -339), new(-72, -339), new(0, -339), new(72, -339), new(143, -339),
    ];

    // It only shows the game's state: nothing to do again until something else changes.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        Flame_Display();
        for (var s = 1; s <= 10; s++) Item_Kesi[s - 1].SetActive(CoverShown(s));
        for (var s = 1; s <= 10; s++) IconImage(s).Picture = SlotPictures[s - 1](this)[IconElement(s)];
        foreach (var row in RoomItems) row.Object(this).SetActive(Found(row.Item) == row.ShownOnceFound);
        foreach (var row in UseDisplays)
        {
            var shown = row.Shown(this);
            row.Object(this).SetActive(shown);
            row.Partner?.Invoke(this).SetActive(shown);
        }
    }

    /// <summary>Moves the selection frame to the selected slot; an unknown slot leaves it be.</summary>
    public void Flame_Display()
    {
        if (item_Flame_Set is < 0 or > 10) return;
        var p = FramePositions[item_Flame_Set];
        Item_Flame.SetLocalPosition(p.X, p.Y);
    }

    private int IconElement(int slot)
    {
        var item = ShownItem(slot);
        if (item == 0) return 0;
        return HasVariantIcon(item) ? 4 : (item - 1) / 10 + 1;
    }

    // Three items change their look once something has been done with them.
    private bool HasVariantIcon(int item) => item switch
    {
        6 => water_In == 1,
        8 => nezihako1_In == 1 && nezihako2_In == 1,
        14 => kami_In == 1,
        _ => false,
    };
}
