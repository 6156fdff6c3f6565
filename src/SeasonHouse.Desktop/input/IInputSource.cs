namespace SeasonHouse.Desktop.Input;

/// <summary>Where the window's presses and releases come from; each is given once, in order.</summary>
public interface IInputSource
{
    void TakeEvents(List<InputEvent> into);
}
