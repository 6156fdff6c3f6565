namespace SeasonHouse.Player;

/// <summary>The factor each text size multiplies the texts' own sizes by. The sizes the layout
/// gives are those of "normal"; a full-screen 1280 × 800 window draws no letter of them under
/// 9 px, and none under 12 px from "large" on.</summary>
public static class TextScale
{
    public static float Factor(TextSize size) => size switch
    {
        TextSize.Large => 4f / 3f,
        TextSize.Larger => 1.5f,
        _ => 1f,
    };

    /// <summary>The size after <paramref name="size"/> in the menu's turn: normal, large, larger.</summary>
    public static TextSize Next(TextSize size) => (TextSize)(((int)size + 1) % 3);
}
