using SeasonHouse.Loading;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Services;
using SeasonHouse.Words;

namespace SeasonHouse.Scene;

/// <summary>Everything outside the scene graph that a game needs; hosts and tests fill it in.</summary>
public sealed record GameServices
{
    public required IPreferenceStorage Storage { get; init; }
    public required ISceneSource Scenes { get; init; }
    public IAudioOutput Audio { get; init; } = new RecordingAudio();
    public IBrowser Browser { get; init; } = new RecordingBrowser();
    public IAdKit? Ads { get; init; }
    public GameSettings Settings { get; init; } = new();
    public IPlayerHost Player { get; init; } = new MemoryPlayerHost();
    public ILog Log { get; init; } = new MemoryLog();

    /// <summary>The content's string tables; none: every text is the English kept with it.</summary>
    public StringTables Strings { get; init; } = StringTables.None;

    /// <summary>The language the game starts in (English where the tables lack it).</summary>
    public string Language { get; init; } = StringTables.English;

    /// <summary>The language the system's locale asks for, which the menu's "system" choice speaks.</summary>
    public string LocaleLanguage { get; init; } = StringTables.English;
}
