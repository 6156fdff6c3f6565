using SeasonHouse.Scene;

namespace SeasonHouse.Inventory;

/// <summary>
/// One case of an item use: when <see cref="When"/> holds, the flag <see cref="Sets"/> becomes 1,
/// the clips play and the selection is cleared; <see cref="Then"/> follows, if any.
/// </summary>
internal readonly record struct ItemUse(
    Func<ItemManager, bool> When,
    FlagField Sets,
    Func<ItemManager, AudioClip>[] Clips,
    Action<ItemManager>? Then = null);
