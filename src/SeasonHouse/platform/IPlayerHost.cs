namespace SeasonHouse.Platform;

/// <summary>What the game asks of the program running it for the player's settings: it reads
/// them, hands back changed ones (the host applies them at once and keeps them), and asks to
/// end the program.</summary>
public interface IPlayerHost
{
    PlayerSettings Settings { get; }

    void Change(PlayerSettings settings);

    void Quit();
}
