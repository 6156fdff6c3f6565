using System.Numerics;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Ads;

/// <summary>A house interstitial: shown once, over the whole canvas, swallowing every tap but
/// those on its picture (which opens the ad's address) and on its close control (or Escape),
/// which closes it and raises <see cref="OnAdClosed"/>. Showing it before an ad has loaded does nothing.</summary>
internal sealed class HouseInterstitial(HouseAdKit kit, string unitId) : IInterstitialAd
{
    private HouseAd? ad;
    private SceneObject? overlay;
    private bool spent;

    public event EventHandler? OnAdClosed;

    public string UnitId { get; } = unitId;

    public void LoadAd(AdRequest request)
    {
        if (!spent) ad = kit.NextInterstitial() ?? ad;
    }

    public void Show()
    {
        if (spent || ad == null) return;
        spent = true;
        var shown = ad;
        var cover = kit.Part("HouseInterstitial", HouseAdKit.BackdropPicture, new Vector2(Canvas.Width / 2, Canvas.Height / 2), new Vector2(Canvas.Width, Canvas.Height));
        cover.BlocksTaps = true;
        var picture = kit.Part("AdPicture", shown.Picture, new Vector2(360, 660), new Vector2(640, 1040), cover);
        HouseAdKit.OnTap(picture, () => kit.Game.Browser.Open(shown.Address));
        kit.Part("AdMark", HouseAdKit.MarkPicture, new Vector2(66, 60), new Vector2(60, 36), cover);
        var close = kit.Part("CloseButton", HouseAdKit.ClosePicture, new Vector2(652, 60), new Vector2(88, 88), cover);
        HouseAdKit.OnTap(close, Close, "Escape");
        overlay = cover;
        kit.AddOverlay(cover, isCover: true);
    }

    public void Destroy()
    {
        spent = true;
        Hide();
    }

    private void Close()
    {
        if (overlay == null) return;
        Hide();
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    private void Hide()
    {
        if (overlay == null) return;
        kit.RemoveOverlay(overlay);
        overlay = null;
    }
}
