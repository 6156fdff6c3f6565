/*
 * Checks how the starting language is chosen. SystemLanguage.Of is given the environment and the
 * system's interface language as functions, so the tests set both without touching the real
 * machine. StartLanguage.Of puts the command-line option and the player's setting in front of
 * that. The expected languages rest on the shipped tables, which have English and Japanese.
 */
using SeasonHouse.Automation;
using SeasonHouse.Services;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Words;

public class SystemLanguageTests
{
    private static readonly StringTables Tables = StringTables.Load(HouseRig.Content.Root);

    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", "ja")]
    [InlineData(null, null, "ja", "ja")]
    [InlineData("", "", "ja_JP@euro", "ja")] // empty counts as unset
    [InlineData(null, "ja_JP.UTF-8", "en_GB.UTF-8", "ja")] // LC_MESSAGES before LANG
    [InlineData("C", "ja_JP.UTF-8", "ja_JP.UTF-8", "en")] // LC_ALL before everything, and C is English
    [InlineData("POSIX", null, null, "en")]
    [InlineData("C.UTF-8", null, "ja_JP.UTF-8", "en")]
    [InlineData(null, null, "fr_FR.UTF-8", "en")] // a language the game has no table for
    [InlineData(null, null, null, "en")]
    public void The_locale_chooses_the_language_as_POSIX_reads_it_for_messages(string? all, string? messages, string? lang, string expected)
    {
        // All three variables are present even when null. The indexer throws for any other name,
        // so a lookup of a further variable would fail the test.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // The interface language is null here, so the result can come only from the variables or
        // from the English fallback.
        Assert.Equal(expected, SystemLanguage.Of(Tables, v => environment[v], () => null));
    }

    [Theory]
    [InlineData(null, "ja-JP", "ja")] // Windows, started from the Start menu: no LANG
    [InlineData(null, "ja", "ja")] // macOS, from the Finder
    [InlineData("en_GB.UTF-8", "ja-JP", "en")] // a shell's locale wins
    [InlineData(null, "fr-FR", "en")]
    [InlineData(null, null, "en")]
    public void Without_locale_variables_the_systems_interface_language_counts(string? lang, string? shown, string expected)
    {
        // Only LANG can have a value, and shown stands for the system's interface language. With
        // "en_GB.UTF-8" and "ja-JP" the result is "en": the second source counts only when the
        // first is unset.
        Assert.Equal(expected, SystemLanguage.Of(Tables, v => v == "LANG" ? lang : null, () => shown));
    }

    [Fact]
    public void The_option_wins_over_the_settings_which_win_over_the_locale_and_a_setting_with_no_table_says_so_and_counts_for_nothing()
    {
        // The locale says Japanese throughout, so an "en" below can only come from the option or
        // the setting.
        var japaneseLocale = (Func<string, string?>)(v => v == "LANG" ? "ja_JP.UTF-8" : null);
        var log = new MemoryLog();

        Assert.Equal("en", StartLanguage.Of(new Options { Language = "en" }, "ja", Tables, log, japaneseLocale));
        Assert.Equal("en", StartLanguage.Of(new Options(), "en", Tables, log, japaneseLocale));
        Assert.Equal("ja", StartLanguage.Of(new Options(), null, Tables, log, japaneseLocale));
        // Checked before the bad setting is tried, so the single line found at the end must come
        // from that one.
        Assert.Empty(log.Lines);

        // "fr" has no table, so the choice falls through to the locale as if nothing were set,
        // with one line in the log.
        Assert.Equal("ja", StartLanguage.Of(new Options(), "fr", Tables, log, japaneseLocale));
        Assert.Contains("'language' is \"fr\"", Assert.Single(log.Lines));
    }
}
