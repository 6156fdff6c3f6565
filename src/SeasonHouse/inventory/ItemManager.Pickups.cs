/*
 * Turns a tap on an item in a room into a set flag, a sound and a save. Each public handler only
 * passes its item number to PickUp, which does the work; the item bar and room objects follow when
 * Update next reads the flags.
 */
namespace SeasonHouse.Inventory;

// Picking up an item marks it found for good; the selection is left as it was.
public sealed partial class ItemManager
{
    public void Push_Item1Get() => PickUp(1);
    public void Push_Item2Get() => PickUp(2);
    public void Push_Item3Get() => PickUp(3);
    public void Push_Item4Get() => PickUp(4);
    public void Push_Item5Get() => PickUp(5);
    public void Push_Item6Get() => PickUp(6);
    public void Push_Item7Get() => PickUp(7);
    public void Push_Item8Get() => PickUp(8);
    public void Push_Item9Get() => PickUp(9);
    public void Push_Item10Get() => PickUp(10);
    public void Push_Item11Get() => PickUp(11);
    public void Push_Item12Get() => PickUp(12);
    public void Push_Item13Get() => PickUp(13);
    public void Push_Item14Get() => PickUp(14);
    public void Push_Item15Get() => PickUp(15);
    public void Push_Item16Get() => PickUp(16);
    public void Push_Item17Get() => PickUp(17);
    public void Push_Item18Get() => PickUp(18);
    public void Push_Item19Get() => PickUp(19);
    public void Push_Item20Get() => PickUp(20);
    public void Push_Item21Get() => PickUp(21);
    public void Push_Item22Get() => PickUp(22);
    public void Push_Item23Get() => PickUp(23);
    public void Push_Item24Get() => PickUp(24);
    public void Push_Item25Get() => PickUp(25);
    public void Push_Item26Get() => PickUp(26);
    public void Push_Item27Get() => PickUp(27);
    public void Push_Item28Get() => PickUp(28);
    public void Push_Item29Get() => PickUp(29);
    public void Push_Item30Get() => PickUp(30);

    private void PickUp(int item)
    {
        // Items count from 1 and the table from 0, so item 12 uses entry 11. The ref makes the
        // assignment below reach the manager's own flag, not a copy.
        ref var state = ref HaveItem[item - 1](this);
        // A repeated or refused pickup ends here, with no sound or save; item 12, for instance,
        // needs Slot(10) to hold.
        if (state != 0 || !PickupAllowed(item)) return;
        state = 1;
        audioSource.PlayOneShot(ItemGet);
        // Must follow the assignment, or the save would miss the new item.
        Save();
    }
}
