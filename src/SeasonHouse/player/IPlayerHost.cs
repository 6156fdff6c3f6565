namespace SeasonHouse.Player;

/// <summary>What the game asks of the program running it for the player's settings: it reads
/// them, hands back changed ones (the host applies them at once and keeps them), and asks to
/// end the program.</summary>
public interface IPlayerHost
{
    PlayerSettings Settings { get; }

    /// <summary>The kind of the gamepad the player holds, which names its buttons in the prompts
    /// (Xbox-style when the host cannot tell). Which device was used last the game sees in its
    /// input: a "Pad." key is the gamepad, any other key or a tap the keyboard and mouse.</summary>
    Controls.PadType Pad { get; }

    void Change(PlayerSettings settings);

    void Quit();
}
