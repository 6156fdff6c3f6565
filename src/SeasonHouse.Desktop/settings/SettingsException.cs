namespace SeasonHouse.Desktop.Settings;

/// <summary>The shipped defaults (content/settings.json) are missing or wrong: a content error.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message) : base(message) { }
}
