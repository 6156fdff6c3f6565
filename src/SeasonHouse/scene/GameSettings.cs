namespace SeasonHouse.Scene;

/// <summary>The settings the game itself reads: outgoing addresses and ad unit identifiers.
/// The desktop host loads them from the settings file (defaults in content/settings.json).</summary>
public sealed record GameSettings
{
    public string PrivacyPolicyUrl { get; init; } = "https://season-house.example/privacy";
    public string StorePageUrl { get; init; } = "https://season-house.example/";
    public string BannerUnitId { get; init; } = "house-banner";
    public string InterstitialUnitId { get; init; } = "house-interstitial";
}
