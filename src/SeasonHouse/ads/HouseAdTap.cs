using SeasonHouse.Scene;

namespace SeasonHouse.Ads;

/// <summary>What a tap on a part of a house ad does (open the address, close the interstitial).</summary>
internal sealed class HouseAdTap : Component
{
    internal Action? OnTap;

    public void Tap() => OnTap?.Invoke();
}
