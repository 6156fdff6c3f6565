/*
 * Immutable result of CommandLine.Parse, which builds it by with-copies from an instance holding
 * only defaults.
 */
namespace SeasonHouse.Automation;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public bool Help { get; init; }
    public bool Version { get; init; }
    public string? DataDir { get; init; }
    public string? Script { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null when neither --windowed nor --fullscreen was given; false is an explicit request for a
    /// window.
    /// </summary>
    public bool? Fullscreen { get; init; }
    public bool Mute { get; init; }
    public string? View { get; init; }
    public string? ContactSheet { get; init; }
    public bool CheckRedraw { get; init; }
    public string? Language { get; init; }
}
