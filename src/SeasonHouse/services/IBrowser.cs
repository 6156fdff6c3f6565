namespace SeasonHouse.Services;

/// <summary>Opens an address outside the game (the system browser on the desktop).</summary>
public interface IBrowser
{
    void Open(string address);
}
