namespace SeasonHouse.Inventory;

// The stone slab and the screw box take more than one tap or a delayed step.
public sealed partial class ItemManager
{
    /// <summary>Lays the two slab panels, then pours water over them; the slab is done 2 s later.</summary>
    public void ASekiban_ari()
    {
        if (Use(SekibanPanels)) return;
        if (panel2_3_In != 0 || !Slot(6) || panel2_1_In != 1 || panel2_2_In != 1) return;
        // Nothing is saved yet: leaving within the 2 s means pouring again.
        Panel2_4_Go.SetActive(true);
        audioSource.PlayOneShot(water_Oto);
        item_Flame_Set = 0;
        Flame_Display();
        Invoke(nameof(SEKIBAN_1), 2f);
        Rooms.NoBack_In = 1;
    }

    public void SEKIBAN_1()
    {
        panel2_3_In = 1;
        Save();
        Rooms.NoBack_In = 0;
    }

    /// <summary>Item 8 at the screw box: it changes and is shown close up; the selection stays.</summary>
    public void Nezihako()
    {
        if (!Slot(8) || nezihako1_In != 0) return;
        nezihako1_In = 1;
        Save();
        audioSource.PlayOneShot(ItemGet);
        OpenExamination(38);
    }

    /// <summary>The screw comes out: item 17 is found and shown close up.</summary>
    public void NEZI_1()
    {
        Push_Item17Get();
        OpenExamination(17);
    }
}
