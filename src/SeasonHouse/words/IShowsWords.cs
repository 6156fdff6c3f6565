namespace SeasonHouse.Words;

/// <summary>A component that writes texts of its own (a menu row with its value, a hint, a caption
/// line): told when the language or the text size changes, it writes and lays them out again.
/// Labels that show one word of a scene are written again without it.</summary>
public interface IShowsWords
{
    void LanguageChanged();
}
