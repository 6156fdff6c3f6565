namespace SeasonHouse.Services;

public enum AdSize
{
    /// <summary>Full screen width; the kit chooses the height.</summary>
    SmartBanner,
}

public enum AdPosition
{
    Top,
}

/// <summary>An ad request, built by <see cref="AdRequestBuilder"/>.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices);

public sealed class AdRequestBuilder
{
    private readonly List<string> testDevices = new();

    public AdRequestBuilder AddTestDevice(string id)
    {
        testDevices.Add(id);
        return this;
    }

    public AdRequest Build() => new(testDevices.ToArray());
}

public interface IBannerView
{
    void LoadAd(AdRequest request);
    void Show();
    void Destroy();
}

public interface IInterstitialAd
{
    event EventHandler? OnAdClosed;
    void LoadAd(AdRequest request);
    void Show();
    void Destroy();
}

/// <summary>The advertising kit: banners and full-screen interstitials for ad unit identifiers.</summary>
public interface IAdKit
{
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string unitId);
}
