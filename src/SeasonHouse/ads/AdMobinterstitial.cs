using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Title;

namespace SeasonHouse.Ads;

/// <summary>
/// The title's full-screen ad, shown 4.5 s after a start control: <see cref="Push_Interstitial"/>
/// for a start without a saved game, <see cref="Push_Interstitial_2"/> for one with, so each start schedules one.
/// </summary>
public sealed class AdMobinterstitial : Component
{
    private const float ShowDelay = 4.5f;

    public SceneObject? conect;
    /// <summary>The interstitial's ad unit; left empty in the scene, the setting InterstitialUnitId is used.</summary>
    public string Android_Interstitial = "";
    /// <summary>The unit for the other phone platform; not read on the desktop.</summary>
    public string ios_Interstitial = "";
    private IInterstitialAd? _interstitial;
    private bool is_close_interstitial;

    protected internal override void Start()
    {
        RequestInterstitial();
        conect = FindObject("TitleManager");
    }

    public void RequestInterstitial()
    {
        if (Game.Ads is not { } ads) return;
        // A closed interstitial is spent; let it go before asking for the next.
        if (is_close_interstitial) _interstitial?.Destroy();
        var unit = Android_Interstitial.Length > 0 ? Android_Interstitial : Game.Settings.InterstitialUnitId;
        _interstitial = ads.CreateInterstitial(unit);
        _interstitial.OnAdClosed += HandleAdClosed;
        var request = new AdRequestBuilder().AddTestDevice("").Build();
        _interstitial.LoadAd(request);
        is_close_interstitial = false;
    }

    public void Push_Interstitial()
    {
        if (Date2 == 0) Invoke(nameof(INTER), ShowDelay);
    }

    public void Push_Interstitial_2()
    {
        if (Date2 == 1) Invoke(nameof(INTER), ShowDelay);
    }

    public void INTER() => _interstitial?.Show();

    private int? Date2 => conect?.GetComponent<TitleManager>()?.Date2;

    private void HandleAdClosed(object? sender, EventArgs e) => is_close_interstitial = true;
}
