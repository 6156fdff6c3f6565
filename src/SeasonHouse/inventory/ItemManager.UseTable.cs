namespace SeasonHouse.Inventory;

// The cases of every item use, tried in order. "Slot" tests only the selection, so it accepts
// whichever item the slot shows; "Found" tests the item itself.
public sealed partial class ItemManager
{
    private static readonly ItemUse[] TutiUse =
        [new(m => m.tuti_In == 0 && m.Slot(1), m => ref m.tuti_In, [m => m.tuti_Oto])];

    private static readonly ItemUse[] IsuUse =
        [new(m => m.isu_In == 0 && m.Slot(1) && m.Found(21), m => ref m.isu_In, [m => m.push1])];

    private static readonly ItemUse[] Key2Use =
        [new(m => m.key2_In == 0 && m.Slot(3) && m.Found(13), m => ref m.key2_In, [m => m.unlock])];

    private static readonly ItemUse[] KeyUse =
        [new(m => m.key_In == 0 && m.Slot(5), m => ref m.key_In, [m => m.unlock])];

    private static readonly ItemUse[] NeziUse =
    [
        new(m => m.nezi_In == 0 && m.Slot(5) && m.Found(25), m => ref m.nezi_In, [m => m.push1],
            m => m.Invoke(nameof(NEZI_1), 0.2f)),
    ];

    private static readonly ItemUse[] KumiUse =
    [
        new(m => m.water_In == 0 && m.Slot(6), m => ref m.water_In, [m => m.water_Oto],
            m => m.OpenExamination(39)),
    ];

    private static readonly ItemUse[] FireUse =
        [new(m => m.fire_In == 0 && m.Slot(7) && m.Found(17), m => ref m.fire_In, [m => m.fire_Oto])];

    private static readonly ItemUse[] BaruUse =
        [new(m => m.tama2_In == 0 && m.Slot(9) && m.Found(19), m => ref m.tama2_In, [m => m.push1])];

    private static readonly ItemUse[] AkarousokuUse =
        [new(m => m.akarousoku_In == 0 && m.Slot(10) && m.Found(20), m => ref m.akarousoku_In, [m => m.push1])];

    private static readonly ItemUse[] MagatamaUses =
    [
        new(m => m.magatama1_In == 0 && m.Slot(1) && m.Found(11), m => ref m.magatama1_In, [m => m.push1]),
        new(m => m.magatama2_In == 0 && m.Slot(2) && m.Found(12), m => ref m.magatama2_In, [m => m.push1]),
    ];

    private static readonly ItemUse[] EmeraruUses =
    [
        new(m => m.panel1_In == 0 && m.Slot(7), m => ref m.panel1_In, [m => m.push1]),
        new(m => m.panel2_In == 0 && m.Slot(8), m => ref m.panel2_In, [m => m.push1]),
    ];

    // The season panels; the one for spring needs no item test.
    private static readonly ItemUse[] ZeboUses =
    [
        new(m => m.zebo3_In == 0 && m.Slot(9) && m.Found(9), m => ref m.zebo3_In, [m => m.push1]),
        new(m => m.zebo4_In == 0 && m.Slot(8) && m.Found(18), m => ref m.zebo4_In, [m => m.push1]),
        new(m => m.zebo2_In == 0 && m.Slot(3), m => ref m.zebo2_In, [m => m.push1]),
    ];

    // The plant grows in four steps, at most one per tap; the third needs nothing in hand.
    private static readonly ItemUse[] PlantSteps =
    [
        new(m => m.Plant_In[0] == 0 && m.Slot(1), m => ref m.Plant_In[0], [m => m.tuti_Oto]),
        new(m => m.Plant_In[1] == 0 && m.Plant_In[0] == 1 && m.Slot(4), m => ref m.Plant_In[1], [m => m.push1]),
        new(m => m.Plant_In[2] == 0 && m.Plant_In[1] == 1, m => ref m.Plant_In[2], [m => m.tuti_Oto]),
        new(m => m.Plant_In[3] == 0 && m.Plant_In[2] == 1 && m.Slot(6) && m.water_In == 1, m => ref m.Plant_In[3],
            [m => m.Kusa_Oto, m => m.water_Oto]),
    ];

    // The two panels of the stone slab; pouring the water over them is a sequence of its own.
    private static readonly ItemUse[] SekibanPanels =
    [
        new(m => m.panel2_1_In == 0 && m.Slot(2) && m.Found(22), m => ref m.panel2_1_In, [m => m.push1]),
        new(m => m.panel2_2_In == 0 && m.Slot(3) && m.Found(23), m => ref m.panel2_2_In, [m => m.push1]),
    ];
}
