namespace SeasonHouse.Words;

/// <summary>A component that writes texts of its own (a menu row with its value, a hint, a caption
/// line): told when the language changes, it writes them again in the new one. Labels that show
/// one word of a scene are written again without it.</summary>
public interface IShowsWords
{
    void LanguageChanged();
}
