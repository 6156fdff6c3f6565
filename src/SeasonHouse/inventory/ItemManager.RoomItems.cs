namespace SeasonHouse.Inventory;

public sealed partial class ItemManager
{
    // The items lying in the rooms, hidden once picked up; items 13, 16 and 25 lie in two views.
    // The objects of items 17 and 24 work the other way round: they appear once the item is found.
    private static readonly RoomItem[] RoomItems =
    [
        new(1, m => m.Item1_Ari),
        new(2, m => m.Item2_Ari),
        new(3, m => m.Item3_Ari),
        new(4, m => m.Item4_Ari),
        new(5, m => m.Item5_Ari),
        new(6, m => m.Item6_Ari),
        new(7, m => m.Item7_Ari),
        new(8, m => m.Item8_Ari),
        new(9, m => m.Item9_Ari),
        new(10, m => m.Item10_Ari),
        new(11, m => m.Item11_Ari),
        new(12, m => m.Item12_Ari),
        new(13, m => m.Item13_Ari),
        new(14, m => m.Item14_Ari),
        new(15, m => m.Item15_Ari),
        new(16, m => m.Item16_Ari),
        new(17, m => m.Item17_Ari, ShownOnceFound: true),
        new(18, m => m.Item18_Ari),
        new(19, m => m.Item19_Ari),
        new(20, m => m.Item20_Ari),
        new(21, m => m.Item21_Ari),
        new(22, m => m.Item22_Ari),
        new(23, m => m.Item23_Ari),
        new(24, m => m.Item24_Ari, ShownOnceFound: true),
        new(25, m => m.Item25_Ari),
        new(26, m => m.Item26_Ari),
        new(27, m => m.Item27_Ari),
        new(28, m => m.Item28_Ari),
        new(29, m => m.Item29_Ari),
        new(30, m => m.Item30_Ari),
        new(13, m => m.Item13_Ari2),
        new(16, m => m.Item16_Ari2),
        new(25, m => m.Item25_Ari2),
    ];
}
