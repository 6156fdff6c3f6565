namespace SeasonHouse.Words;

/// <summary>The words of one language (<c>content/strings/LANG/game.json</c>): key to text.</summary>
public sealed class StringTable(string language, string file, IReadOnlyDictionary<string, string> texts)
{
    /// <summary>The key every table has: the language's own name for itself ("日本語").</summary>
    public const string NameKey = "language.name";

    public string Language { get; } = language;

    /// <summary>The table's file, as messages name it ("strings/ja/game.json").</summary>
    public string File { get; } = file;

    public IReadOnlyDictionary<string, string> Texts { get; } = texts;

    public string Name => Texts.TryGetValue(NameKey, out var name) ? name : Language;
}
