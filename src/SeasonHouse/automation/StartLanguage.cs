using SeasonHouse.Platform;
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
        if (options.Language != null && tables.All.Count > 0 && !tables.Has(options.Language))
        {
            throw new UsageException($"--language: the game has no '{options.Language}' table (it has {string.Join(", ", tables.Languages)})");
        }
        if (options.Language != null) return options.Language;
        if (chosen != null && tables.Has(chosen)) return chosen;
        var system = SystemLanguage.Of(tables, environment);
        if (chosen != null && tables.All.Count > 0) log.Warn($"settings: 'language' is \"{chosen}\", which the game has no table for ({string.Join(", ", tables.Languages)}); speaking {system}, as the system's locale asks");
        return system;
    }
}
