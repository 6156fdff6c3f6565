namespace SeasonHouse.Inventory;

/// <summary>One persisted flag of the inventory, read and written in place.</summary>
internal delegate ref int FlagField(ItemManager items);
