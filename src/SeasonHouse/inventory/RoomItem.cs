using SeasonHouse.Scene;

namespace SeasonHouse.Inventory;

/// <summary>
/// A room object that belongs to an item: it marks the item still to be found, or, when
/// <see cref="ShownOnceFound"/>, shows where the found item now is.
/// </summary>
internal readonly record struct RoomItem(int Item, Func<ItemManager, SceneObject> Object, bool ShownOnceFound = false);
