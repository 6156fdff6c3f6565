namespace SeasonHouse.Player;

/// <summary>How large the game writes its run-time texts (the menu's Text row).</summary>
public enum TextSize
{
    Normal,
    Large,
    Larger,
}
