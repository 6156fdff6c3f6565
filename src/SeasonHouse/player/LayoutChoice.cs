namespace SeasonHouse.Player;

/// <summary>How a window arranges the portrait canvas: side by side in a window wider than
/// tall (automatic), or always one way. Only the desktop host acts on it; the game's canvas
/// stays the same.</summary>
public enum LayoutChoice
{
    Automatic,
    Portrait,
    Landscape,
}
