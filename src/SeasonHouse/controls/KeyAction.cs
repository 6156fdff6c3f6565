namespace SeasonHouse.Controls;

/// <summary>What a key or gamepad button asks for.</summary>
public enum KeyAction
{
    None,
    Menu,
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
    Press,
    // Esc: close or go back where something takes Esc, else open the menu.
    Escape,
    // B, Backspace and the right mouse button: as Esc, but never the menu.
    Back,
    Examine,
    Hint,
    Notebook,
    PreviousSlot,
    NextSlot,
    // One of the item slots 1 … 10 (KeyBindings.SlotOf says which).
    Slot,
}
