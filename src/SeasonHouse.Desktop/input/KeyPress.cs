namespace SeasonHouse.Desktop.Input;

/// <summary>A key (or a button standing for one) by the name the game gives it, with the
/// modifiers held as it went down.</summary>
public readonly record struct KeyPress(string Name, InputMods Mods = InputMods.None);
