using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Ads;

/// <summary>
/// The banner at the top of the screen, requested as the game scene builds it; it survives
/// every later scene load until <see cref="PushdestroyButton"/> (the front door) takes it away.
/// </summary>
public sealed class AdMobBanner : Component
{
    public SceneObject? conect;
    /// <summary>The banner's ad unit; left empty in the scene, the setting BannerUnitId is used.</summary>
    public string Android_Banner = "";
    /// <summary>The unit for the other phone platform; not read on the desktop.</summary>
    public string ios_Banner = "";
    public IBannerView? bannerView;
    private AdRequest? request;

    protected internal override void Awake()
    {
        SurviveLoads();
        RequestBanner();
    }

    protected internal override void Start() => conect = FindObject("MoveManager");

    public void PushdestroyButton()
    {
        if (conect?.GetComponent<MoveManager>() is { door: 1 }) bannerView?.Destroy();
    }

    public void PushStartButton() => bannerView?.Show();

    private void RequestBanner()
    {
        if (Game.Ads is not { } ads) return;
        var unit = Android_Banner.Length > 0 ? Android_Banner : Game.Settings.BannerUnitId;
        bannerView = ads.CreateBanner(unit, AdSize.SmartBanner, AdPosition.Top);
        request = new AdRequestBuilder().AddTestDevice("").Build();
        bannerView.LoadAd(request);
    }
}
