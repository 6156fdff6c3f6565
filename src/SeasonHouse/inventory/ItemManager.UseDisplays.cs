namespace SeasonHouse.Inventory;

public sealed partial class ItemManager
{
    // What the rooms show of things done with items. Panel2_4_Go is not here: the stone slab
    // shows it and nothing hides it.
    private static readonly UseDisplay[] UseDisplays =
    [
        new(m => m.rakugaki_In == 1, m => m.Rakugaki_Go),
        new(m => m.totte_In == 1, m => m.Totte_Go, m => m.TotteHiki_Go),
        new(m => m.totte2_In == 1, m => m.Totte2_Go, m => m.Totte2Hiki_Go),
        new(m => m.wine_In == 1, m => m.Wine_Go, m => m.WineHiki_Go),
        new(m => m.penti_In == 1, m => m.Penti_Go, m => m.PentiHiki_Go),
        new(m => m.fire_In == 1, m => m.Fire_Go, m => m.FireHiki_Go),
        new(m => m.fire2_In == 1, m => m.Fire2_Go, m => m.Fire2Hiki_Go),
        new(m => m.yogore_In == 1, m => m.Yogore_Go, m => m.YogoreHiki_Go),
        new(m => m.tama_In == 1, m => m.Tama_Go, m => m.TamaHiki_Go),
        new(m => m.tama2_In == 1, m => m.Tama2_Go, m => m.Tama2Hiki_Go),
        new(m => m.tama3_In == 1, m => m.Tama3_Go, m => m.Tama3Hiki_Go),
        new(m => m.panel1_In == 1, m => m.Panel1_Go, m => m.Panel1Hiki_Go),
        new(m => m.panel2_In == 1, m => m.Panel2_Go, m => m.Panel2Hiki_Go),
        new(m => m.panel3_In == 1, m => m.Panel3_Go, m => m.Panel3Hiki_Go),
        new(m => m.panel2_1_In == 1, m => m.Panel2_1_Go, m => m.Panel2_1Hiki_Go),
        new(m => m.panel2_2_In == 1, m => m.Panel2_2_Go, m => m.Panel2_2Hiki_Go),
        new(m => m.panel2_3_In == 1, m => m.Panel2_3_Go, m => m.Panel2_3Hiki_Go),
        new(m => m.panel2_1_In == 1 && m.panel2_2_In == 1, m => m.Panel2_5_Go, m => m.Panel2_5Hiki_Go),
        new(m => m.nezi_In == 1, m => m.Nezi_Go, m => m.NeziHiki_Go),
        new(m => m.nezi2_In == 1, m => m.Nezi2_Go, m => m.Nezi2Hiki_Go),
        new(m => m.tuti_In == 1, m => m.Tuti_Go, m => m.TutiHiki_Go),
        new(m => m.isu_In == 1, m => m.Isu_Go),
        new(m => m.magatama1_In == 1, m => m.Magatama1_Go),
        new(m => m.magatama2_In == 1, m => m.Magatama2_Go),
        new(m => m.Plant_In[0] == 1, m => m.Plant_Go[0]),
        new(m => m.Plant_In[1] == 1, m => m.Plant_Go[1]),
        new(m => m.Plant_In[2] == 1, m => m.Plant_Go[2]),
        new(m => m.Plant_In[3] == 1, m => m.Plant_Go[3], m => m.PlantHiki_Go),
        new(m => m.zebo2_In == 1, m => m.Zebopanel2_Go),
        new(m => m.zebo3_In == 1, m => m.Zebopanel3_Go),
        new(m => m.zebo4_In == 1, m => m.Zebopanel4_Go),
        new(m => m.akarousoku_In == 1, m => m.AkaRousoku1_Go, m => m.AkaRousoku2_Go),
    ];
}
