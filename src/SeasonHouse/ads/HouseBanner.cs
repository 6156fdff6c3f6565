using System.Numerics;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Ads;

/// <summary>A house banner: the top strip of the canvas, showing as soon as an ad has loaded.
/// A tap opens the ad's address. Once destroyed it stays gone.</summary>
internal sealed class HouseBanner(HouseAdKit kit, string unitId) : IBannerView
{
    private HouseAd? ad;
    private SceneObject? overlay;
    private bool destroyed;

    public string UnitId { get; } = unitId;

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        var next = kit.NextBanner();
        if (next == null) return;
        ad = next;
        Hide();
        Show();
    }

    public void Show()
    {
        if (destroyed || ad == null || overlay != null) return;
        kit.TakeTopStrip(this);
        var shown = ad;
        var strip = kit.Part("HouseBanner", shown.Picture, new Vector2(Canvas.Width / 2, HouseAdKit.BannerHeight / 2), new Vector2(Canvas.Width, HouseAdKit.BannerHeight));
        HouseAdKit.OnTap(strip, () => kit.Game.Browser.Open(shown.Address));
        kit.Part("AdMark", HouseAdKit.MarkPicture, new Vector2(26, 16), new Vector2(40, 24), strip);
        overlay = strip;
        kit.AddOverlay(strip);
    }

    public void Destroy()
    {
        destroyed = true;
        Hide();
        kit.LeaveTopStrip(this);
    }

    private void Hide()
    {
        if (overlay == null) return;
        kit.RemoveOverlay(overlay);
        overlay = null;
    }
}
