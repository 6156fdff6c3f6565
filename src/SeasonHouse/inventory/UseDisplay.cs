using SeasonHouse.Scene;

namespace SeasonHouse.Inventory;

/// <summary>A room object (and its partner in a second view) shown while <see cref="Shown"/> holds.</summary>
internal readonly record struct UseDisplay(
    Func<ItemManager, bool> Shown,
    Func<ItemManager, SceneObject> Object,
    Func<ItemManager, SceneObject>? Partner = null);
