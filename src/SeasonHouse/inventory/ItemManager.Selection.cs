namespace SeasonHouse.Inventory;

// A tap on a slot selects it if its icon shows an item (the picture the last frame set);
// there is no deselecting by tap.
public sealed partial class ItemManager
{
    public void PushItem1sentaku() => Select(1);
    public void PushItem2sentaku() => Select(2);
    public void PushItem3sentaku() => Select(3);
    public void PushItem4sentaku() => Select(4);
    public void PushItem5sentaku() => Select(5);
    public void PushItem6sentaku() => Select(6);
    public void PushItem7sentaku() => Select(7);
    public void PushItem8sentaku() => Select(8);
    public void PushItem9sentaku() => Select(9);
    public void PushItem10sentaku() => Select(10);

    private void Select(int slot)
    {
        if (!ReferenceEquals(IconImage(slot).Picture, SlotPictures[slot - 1](this)[0])) item_Flame_Set = slot;
        Flame_Display();
    }
}
