namespace SeasonHouse.Desktop.Input;

/// <summary>The mouse buttons, numbered as SDL numbers them.</summary>
public enum MouseButton
{
    Left = 1,
    Middle = 2,
    Right = 3,
}
