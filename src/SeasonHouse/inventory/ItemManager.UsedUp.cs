namespace SeasonHouse.Inventory;

public sealed partial class ItemManager
{
    // When each item counts as used up, item 1 first; null for items that never are.
    private static readonly Func<ItemManager, bool>?[] UsedUpWhen =
    [
        m => m.Plant_In[0] == 1,        // 1
        m => m.Rooms.t5open == 1,       // 2
        m => m.zebo2_In == 1,           // 3
        m => m.Plant_In[1] == 1,        // 4
        m => m.key_In == 1,             // 5
        m => m.panel2_3_In == 1,        // 6
        m => m.panel1_In == 1,          // 7
        m => m.panel2_In == 1,          // 8
        m => m.zebo3_In == 1,           // 9
        m => m.haveItem12 == 1,         // 10
        m => m.magatama1_In == 1,       // 11
        m => m.magatama2_In == 1,       // 12
        m => m.key2_In == 1,            // 13
        m => m.fire_In == 1,            // 14
        null,                           // 15
        null,                           // 16
        m => m.Rooms.t17open == 1,      // 17
        m => m.zebo4_In == 1,           // 18
        m => m.tama2_In == 1,           // 19
        m => m.akarousoku_In == 1,      // 20
        m => m.isu_In == 1,             // 21
        m => m.panel2_1_In == 1,        // 22
        m => m.panel2_2_In == 1,        // 23
        m => m.Rooms.door == 1,         // 24
        m => m.haveItem17 == 1,         // 25
        null, null, null, null, null,   // 26 … 30
    ];
}
