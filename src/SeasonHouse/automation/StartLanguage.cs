using SeasonHouse.Services;
using SeasonHouse.Words;

namespace SeasonHouse.Automation;

/// <summary>The language a run starts in: --language, else the player's choice in the settings,
/// else the system's locale (<see cref="SystemLanguage"/>). A choice the content has no table for
/// is a bad argument (--language) or a bad setting: one line says so, and the next one counts.</summary>
public static class StartLanguage
{
    public static string Of(Options options, string? chosen, StringTables tables, ILog log) =>
        Of(options, chosen, tables, log, Environment.GetEnvironmentVariable);

    public static string Of(Options options, string? chosen, StringTables tables, ILog log, Func<string, string?> environment)
    {
        if (options.Language != null) return Given(options.Language, tables);
        if (chosen != null && tables.Has(chosen)) return chosen;
        var system = SystemLanguage.Of(tables, environment);
        if (chosen != null && tables.All.Count > 0) log.Warn($"settings: 'language' is \"{chosen}\", which the game has no table for ({string.Join(", ", tables.Languages)}); speaking {system}, as the system's locale asks");
        return system;
    }

    /// <summary>The language --language gives, when the content has a table for it (or no tables
    /// at all); else a bad argument.</summary>
    public static string Given(string language, StringTables tables) =>
        tables.All.Count == 0 || tables.Has(language)
            ? language
            : throw new UsageException($"--language: the game has no '{language}' table (it has {string.Join(", ", tables.Languages)})");
}
