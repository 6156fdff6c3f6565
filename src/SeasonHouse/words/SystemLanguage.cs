namespace SeasonHouse.Words;

/// <summary>The language the system's locale asks for, as POSIX reads it for messages: the first
/// of LC_ALL, LC_MESSAGES and LANG that is set and not empty; where none is, the system's interface
/// language (<see cref="InterfaceLanguage"/>: Windows, macOS). "ja_JP.UTF-8" or "ja-JP" asks for
/// ja; C, POSIX, nothing at all or a language the game has no table for give English.</summary>
public static class SystemLanguage
{
    public static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Of(StringTables tables) => Of(tables, Environment.GetEnvironmentVariable);

    public static string Of(StringTables tables, Func<string, string?> environment) => Of(tables, environment, InterfaceLanguage.Read);

    public static string Of(StringTables tables, Func<string, string?> environment, Func<string?> interfaceLanguage)
    {
        var locale = Variables.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? interfaceLanguage();
        if (locale == null) return StringTables.English;
        var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        return tables.Has(code) ? code : StringTables.English;
    }
}
