using SeasonHouse.Scene;

namespace SeasonHouse.Words;

/// <summary>
/// The language the game speaks now and its texts (the English kept with a word where a table
/// lacks it); changing it writes every label and <see cref="IShowsWords"/> again and leaves the save alone.
/// </summary>
public sealed class Translation
{
    private readonly Game game;
    private StringTable? table;

    internal Translation(Game game, StringTables tables, string language, string locale)
    {
        this.game = game;
        Tables = tables;
        Locale = locale;
        table = tables.Get(StringTables.English);
        Use(language);
    }

    public StringTables Tables { get; }

    /// <summary>The language the system's locale asks for (spoken while the player's choice is "system").</summary>
    public string Locale { get; }

    /// <summary>The language's code ("en", "ja").</summary>
    public string Language => table?.Language ?? StringTables.English;

    /// <summary>The word as the window shows it: its names filled in, its break marks gone.</summary>
    public string Text(Word word) => LineBreaks.Unmarked(Marked(word));

    /// <summary>The word with its names filled in and the places it may break between lines
    /// (<see cref="LineBreaks.Mark"/>) kept, for a text that is wrapped.</summary>
    public string Marked(Word word) => Names.Fill(table != null && table.Texts.TryGetValue(word.Key, out var text) ? text : word.English, table);

    /// <summary>Why a word of the content cannot be shown, or null: an empty key or English, or a
    /// key the English table (when the content has tables) does not hold.</summary>
    public string? Problem(Word word)
    {
        if (word.Key.Length == 0 || word.English.Trim().Length == 0) return "a word needs a key and its English (\"key\", \"value\")";
        var english = Tables.Get(StringTables.English);
        return english != null && !english.Texts.ContainsKey(word.Key) ? $"no text '{word.Key}' in {english.File}" : null;
    }

    /// <summary>The language's own name ("English", "日本語").</summary>
    public string Name => table?.Name ?? "English";

    /// <summary>The player's choice after <paramref name="chosen"/> in the menu's turn: the system's
    /// locale (null), then each language of the tables, then the locale again.</summary>
    public string? NextChoice(string? chosen)
    {
        var languages = Tables.Languages.ToList();
        var at = chosen == null ? -1 : languages.IndexOf(chosen);
        return at + 1 < languages.Count ? languages[at + 1] : null;
    }

    /// <summary>Speaks <paramref name="language"/> from now on; false (and nothing changes) when the
    /// content has no table for it.</summary>
    public bool Use(string language)
    {
        if (Tables.Get(language) is not { } next) return false;
        if (next == table) return true;
        table = next;
        WriteAgain();
        return true;
    }

    /// <summary>Writes every label and every <see cref="IShowsWords"/> again: the language or
    /// the text size changed.</summary>
    internal void WriteAgain()
    {
        foreach (var o in SceneWalk.All(game.Roots).Concat(SceneWalk.All(game.Overlays)))
        {
            foreach (var c in o.Components)
            {
                if (c is Label { Word: { } word } label) label.Text = Text(word);
                else if (c is IShowsWords shows) shows.LanguageChanged();
            }
        }
        game.MarkChanged();
    }
}
