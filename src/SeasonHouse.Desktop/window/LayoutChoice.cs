namespace SeasonHouse.Desktop.Window;

/// <summary>How the window arranges the game: by the window's shape, or always one way.</summary>
public enum LayoutChoice
{
    Automatic,
    Portrait,
    Landscape,
}
