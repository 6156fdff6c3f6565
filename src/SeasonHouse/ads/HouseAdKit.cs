using System.Numerics;
using SeasonHouse.Binding;
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using SeasonHouse.Taps;

namespace SeasonHouse.Ads;

/// <summary>
/// The desktop's ad kit: the house ads of content/ads/, with no network, as overlays that stay
/// through scene loads. Made before the game and attached after: <c>kit.Attach(game)</c>.
/// </summary>
public sealed class HouseAdKit : IAdKit
{
    public const float BannerHeight = 110f;
    internal const string BackdropPicture = "art/ads/BACKDROP.svg";
    internal const string ClosePicture = "art/ads/CLOSE.svg";
    internal const string MarkPicture = "art/ads/MARK.svg";

    private readonly HouseAdList ads;
    private Game? game;
    private int nextBanner;
    private int nextInterstitial;
    private HouseBanner? topBanner;
    private SceneObject? cover;

    public HouseAdKit(HouseAdList ads)
    {
        this.ads = ads;
    }

    /// <summary>Reads content/ads/ (damaged entries are logged and left out).</summary>
    public static HouseAdKit FromContent(ContentFolder content, ILog log) => new(HouseAdList.Load(content, log));

    public void Attach(Game g) => game = g;

    internal Game Game => game ?? throw new InvalidOperationException("the ad kit is not attached to a game (HouseAdKit.Attach)");

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new HouseBanner(this, unitId);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this, unitId);

    internal HouseAd? NextBanner() => Next(ads.Banners, ref nextBanner);

    internal HouseAd? NextInterstitial() => Next(ads.Interstitials, ref nextInterstitial);

    /// <summary>One banner holds the top strip; a newer one replaces (destroys) the one before,
    /// so banners of earlier game scenes never pile up under it.</summary>
    internal void TakeTopStrip(HouseBanner banner)
    {
        if (topBanner != null && topBanner != banner) topBanner.Destroy();
        topBanner = banner;
    }

    internal void LeaveTopStrip(HouseBanner banner)
    {
        if (topBanner == banner) topBanner = null;
    }

    /// <summary>Puts an ad over the game. A shown interstitial stays above everything, also above
    /// a banner that a scene loaded behind it creates, so its close control can always be reached.</summary>
    internal void AddOverlay(SceneObject overlay, bool isCover = false)
    {
        Game.AddOverlay(overlay);
        if (isCover) cover = overlay;
        else if (cover != null)
        {
            Game.RemoveOverlay(cover);
            Game.AddOverlay(cover);
        }
    }

    internal void RemoveOverlay(SceneObject overlay)
    {
        Game.RemoveOverlay(overlay);
        if (cover == overlay) cover = null;
    }

    /// <summary>A picture object of an overlay; <paramref name="screenCentre"/> in top-left canvas pixels.</summary>
    internal SceneObject Part(string name, string picture, Vector2 screenCentre, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name) { Size = size };
        var centre = Canvas.FromScreen(screenCentre.X, screenCentre.Y);
        var local = parent == null ? centre : centre - parent.WorldCentre;
        o.SetLocalPosition(local.X, local.Y);
        o.AddComponent(new Image()).Picture = Game.Pictures.Get(picture);
        parent?.AddChild(o);
        return o;
    }

    /// <summary>Makes <paramref name="o"/> a control that runs <paramref name="action"/> when tapped.</summary>
    internal static void OnTap(SceneObject o, Action action, params string[] keys)
    {
        var tap = o.AddComponent(new HouseAdTap { OnTap = action });
        var button = o.AddComponent(new Button());
        button.Bindings.Add(new ButtonBinding(tap, MethodCache.FindPublic(typeof(HouseAdTap), nameof(HouseAdTap.Tap))!));
        button.Keys.AddRange(keys);
    }

    private static HouseAd? Next(IReadOnlyList<HouseAd> list, ref int next)
    {
        if (list.Count == 0) return null;
        var ad = list[next % list.Count];
        next++;
        return ad;
    }
}
