namespace SeasonHouse.Player;

/// <summary>What the player last played with: the prompts name its keys or buttons.</summary>
public enum PlayerDevice
{
    KeyboardAndMouse,
    Gamepad,
}
