/*
 * Replaces the ad service with objects that only write text: the kit and the ads it creates share
 * one Calls list, so order can be checked across them. Banners and interstitials are numbered
 * separately from 1, and the number marks each ad's lines. No ad closes by itself; a test calls
 * Close to raise OnAdClosed.
 */
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>An ad kit that writes down every call, in order, with the game time of the call.</summary>
public sealed class FakeAdKit : IAdKit
{
    /// <summary>
    /// Until a test sets this, every time recorded in Shows is 0.
    /// </summary>
    public Func<double> Clock { get; set; } = () => 0;
    public List<string> Calls { get; } = new();
    public List<FakeInterstitial> Interstitials { get; } = new();

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        Calls.Add($"banner {unitId} {size} {position}");
        // The creation line is already in the list, so the first banner gets 1. Lines such as
        // "banner1 show" lack the space after "banner" and are not counted.
        return new FakeBanner(this, Calls.Count(c => c.StartsWith("banner ")));
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        Calls.Add($"interstitial {unitId}");
        var ad = new FakeInterstitial(this, Interstitials.Count + 1);
        Interstitials.Add(ad);
        return ad;
    }

    /// <summary>The times at which an interstitial was asked to show.</summary>
    public List<double> Shows { get; } = new();

    private static string Devices(AdRequest r) => "[" + string.Join(",", r.TestDevices.Select(d => $"'{d}'")) + "]";

    private sealed class FakeBanner(FakeAdKit kit, int n) : IBannerView
    {
        public void LoadAd(AdRequest request) => kit.Calls.Add($"banner{n} load {Devices(request)}");
        public void Show() => kit.Calls.Add($"banner{n} show");
        public void Destroy() => kit.Calls.Add($"banner{n} destroy");
    }

    public sealed class FakeInterstitial(FakeAdKit kit, int n) : IInterstitialAd
    {
        public event EventHandler? OnAdClosed;
        public void LoadAd(AdRequest request) => kit.Calls.Add($"interstitial{n} load {Devices(request)}");
        public void Show()
        {
            kit.Calls.Add($"interstitial{n} show");
            kit.Shows.Add(kit.Clock());
        }
        public void Destroy() => kit.Calls.Add($"interstitial{n} destroy");
        public void Close() => OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
