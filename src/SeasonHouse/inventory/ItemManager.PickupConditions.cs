namespace SeasonHouse.Inventory;

public sealed partial class ItemManager
{
    // Two items are got with another item in hand; every other item can be picked up any time.
    private bool PickupAllowed(int item) => item switch
    {
        12 => Slot(10),
        25 => Found(15) && Slot(5),
        _ => true,
    };
}
