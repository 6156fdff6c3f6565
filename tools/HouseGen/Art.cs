namespace SeasonHouse.Tools.HouseGen;

/// <summary>The picture ids of the items: their icons in the item bar, where they lie in the rooms,
/// and their examination pictures.</summary>
public static class Art
{
    public static string Empty => "art/items/empty.svg";

    public static string Icon(int item) => $"art/items/item{item:00}.svg";

    public static string RoomItem(int item) => $"art/props/item{item:00}.svg";

    public static string Examine(int element) => $"art/examine/item{element:00}.svg";

    /// <summary>A thing of a view drawn with its first <paramref name="steps"/> steps done.</summary>
    public static string State(string view, string name, int steps) => $"art/states/{view}_{name}_{steps}.svg";
}
