/*
 * Tests the ad kit that draws the game's own ads as overlays above a scene, and the loader of the
 * ad lists it draws from. Rig joins a kit, a game, a recording browser and a scene whose one
 * button normally fills the screen. A tap therefore shows up either as an opened address or as a
 * count in the scene, or is swallowed. The last two tests leave the rig aside and load ad lists
 * from real folders.
 */
using SeasonHouse.Ads;
using SeasonHouse.Loading;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Ads;

public class HouseAdKitTests
{
    /// <summary>
    /// The addresses are numbered so that a test can tell which ad was drawn: 1 and 2 are banners,
    /// 3 and 4 interstitials.
    /// </summary>
    private static readonly HouseAdList TwoOfEach = new(
        [new("art/ads/BANNER_LANTERN.svg", "https://a.example/1"), new("art/ads/BANNER_SOUNDTRACK.svg", "https://a.example/2")],
        [new("art/ads/INTER_LANTERN.svg", "https://a.example/3"), new("art/ads/INTER_SOUNDTRACK.svg", "https://a.example/4")]);

    // A scene control everywhere under the ads, to see which taps get past them.
    private const string Scene = """
        { "objects": [
          { "name": "Thing", "components": [ { "type": "Counter" } ] },
          { "name": "Everywhere", "size": [720, 1280], "components": [ { "type": "Button", "taps": ["Thing.Tap"] } ] }
        ] }
        """;

    /// <summary>
    /// Holds one running game with its kit; a new one for each test keeps the kit's place in the ad
    /// list and the tap count from carrying over.
    /// </summary>
    private sealed class Rig
    {
        public Rig(HouseAdList ads, string scene = Scene)
        {
            Kit = new HouseAdKit(ads);
            Game = new Game(new GameServices
            {
                Storage = new MemoryPreferenceStorage(),
                Scenes = new JsonSceneSource().Add("S", scene).Add("T", scene),
                Browser = Browser,
                Ads = Kit,
            });
            // The kit is built before the game, which needs it among its services, so it learns of
            // the game here, before the first scene runs.
            Kit.Attach(Game);
            Game.Boot("S");
            Game.Step();
        }

        public HouseAdKit Kit { get; }
        public Game Game { get; }
        /// <summary>
        /// Property initialisers run before the constructor body, so the browser exists when the
        /// game's services are put together.
        /// </summary>
        public RecordingBrowser Browser { get; } = new();
        /// <summary>
        /// Looked up anew at each read, because a scene load replaces the counter object.
        /// </summary>
        public int SceneTaps => Game.Find("Thing")!.GetComponent<Counter>()!.taps;

        /// <summary>
        /// Takes screen points with the origin at the top left of 720 by 1280, while scene
        /// positions count from the centre with y upwards: (360, 640) is the scene's (0, 0). The
        /// step lets the game act on the tap before the test looks.
        /// </summary>
        public void TapAt(float x, float y)
        {
            Game.TapScreen(x, y);
            Game.Step();
        }

        public IBannerView LoadedBanner()
        {
            var b = Kit.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Top);
            b.LoadAd(new AdRequestBuilder().Build());
            return b;
        }

        public IInterstitialAd LoadedInterstitial()
        {
            var i = Kit.CreateInterstitial("unit");
            i.LoadAd(new AdRequestBuilder().Build());
            return i;
        }
    }

    // Tab, Enter from a fresh ring must press a control of the game, never open the browser.
    [Fact]
    public void The_focus_ring_takes_the_scenes_controls_before_the_strip_above_them()
    {
        // The button lies near the bottom, from y -600 to -400, so an order that went by height on
        // the screen would put the banner strip first and fail.
        var rig = new Rig(TwoOfEach, """
            { "objects": [
              { "name": "Thing", "components": [ { "type": "Counter" } ] },
              { "name": "Low", "pos": [0, -500], "size": [720, 200], "components": [ { "type": "Button", "taps": ["Thing.Tap"] } ] }
            ] }
            """);
        rig.LoadedBanner();
        rig.Game.Step();

        var ring = SeasonHouse.Controls.Focus.Targets(rig.Game);

        Assert.Equal("Low", ring[0].Name);
        // The strip must still be reachable by keyboard, just not in first place.
        Assert.Contains(ring.Skip(1), o => o.Path.StartsWith(rig.Game.Overlays[0].Name, StringComparison.Ordinal));
    }

    [Fact]
    public void A_loaded_banner_holds_the_top_strip_opens_its_address_and_stays_through_loads()
    {
        var rig = new Rig(TwoOfEach);
        rig.LoadedBanner();
        var strip = Assert.Single(rig.Game.Overlays);
        // Left, bottom, right and top: the full width of 720 and the upper 110 units, so on the
        // screen the strip runs from y 0 to 110.
        Assert.Equal(new Rect(-360, 530, 360, 640), strip.WorldRect);

        rig.Game.LoadScene("T");
        // Screen y 100 is inside the strip and opens the ad; y 115 on the next line is just below
        // it and reaches the scene's button.
        rig.TapAt(700, 100);
        rig.TapAt(360, 115);
        Assert.Equal(["https://a.example/1"], rig.Browser.Opened);
        Assert.Equal(1, rig.SceneTaps);
    }

    [Fact]
    public void A_destroyed_banner_is_gone_for_good_and_a_newer_banner_replaces_an_older()
    {
        var rig = new Rig(TwoOfEach);
        var first = rig.LoadedBanner();
        rig.LoadedBanner();
        rig.TapAt(360, 50);
        // The second load took the second ad of the list, and a tap in the strip opens that one
        // alone.
        Assert.Equal(["https://a.example/2"], rig.Browser.Opened);
        Assert.Single(rig.Game.Overlays);

        // The replaced banner's owner may still hold it, and showing it must not bring it back
        // beside the newer one.
        first.Show();
        Assert.Single(rig.Game.Overlays);
    }

    [Fact]
    public void Without_house_ads_nothing_loads_and_nothing_shows()
    {
        var rig = new Rig(HouseAdList.Empty);
        // With an empty list the load and show calls must still be harmless, since the callers
        // don't know whether there are ads.
        rig.LoadedBanner().Show();
        rig.LoadedInterstitial().Show();
        Assert.Empty(rig.Game.Overlays);
    }

    [Fact]
    public void An_interstitial_shows_only_once_loaded_and_only_once()
    {
        var rig = new Rig(TwoOfEach);
        var ad = rig.Kit.CreateInterstitial("unit");
        // Not loaded yet, so this show must do nothing.
        ad.Show();
        Assert.Empty(rig.Game.Overlays);

        ad.LoadAd(new AdRequestBuilder().Build());
        ad.Show();
        // A second show of the same ad must not stack another overlay.
        ad.Show();
        Assert.Single(rig.Game.Overlays);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("Escape")]
    public void A_shown_interstitial_swallows_every_tap_until_closed(string how)
    {
        var rig = new Rig(TwoOfEach);
        var ad = rig.LoadedInterstitial();
        var closed = 0;
        ad.OnAdClosed += (_, _) => closed++;
        ad.Show();
        // The bottom left corner, away from the ad's middle, must neither open the address nor
        // reach the scene's button beneath.
        rig.TapAt(10, 1270);
        // The middle of the screen opens the ad's address, and the ad stays up.
        rig.TapAt(360, 640);
        Assert.Equal(0, rig.SceneTaps);
        Assert.Equal(["https://a.example/3"], rig.Browser.Opened);

        // The point (652, 60) hits the close control at the top right; the Escape key must end the
        // ad in the same way.
        if (how == "close") rig.TapAt(652, 60);
        else
        {
            rig.Game.PressKey("Escape");
            rig.Game.Step();
        }
        // Exactly one closed event, whichever way was used.
        Assert.Equal(1, closed);
        Assert.Empty(rig.Game.Overlays);
        // The same point that opened the ad before now reaches the scene, so nothing invisible is
        // left behind.
        rig.TapAt(360, 640);
        Assert.Equal(1, rig.SceneTaps);
    }

    [Fact]
    public void A_banner_that_appears_under_a_shown_interstitial_leaves_its_close_control_on_top()
    {
        var rig = new Rig(TwoOfEach);
        var ad = rig.LoadedInterstitial();
        ad.Show();
        rig.LoadedBanner();
        var closed = false;
        ad.OnAdClosed += (_, _) => closed = true;
        // The close control lies within the strip's 110 units, so a banner placed on top would
        // take this tap and the interstitial could not be closed here.
        rig.TapAt(652, 60);
        Assert.True(closed);
        // What remains is the banner that was loaded meanwhile.
        Assert.Single(rig.Game.Overlays);
    }

    [Fact]
    public void The_house_ads_of_the_content_folder_load_with_every_picture_the_kit_draws()
    {
        var log = new MemoryLog();
        var ads = HouseAdList.Load(TitleContent.Folder, log);
        // The loader logs what it leaves out, so an empty log means that no entry of the real
        // content was dropped.
        Assert.Empty(log.Lines);
        Assert.NotEmpty(ads.Banners);
        Assert.NotEmpty(ads.Interstitials);
        foreach (var id in new[] { HouseAdKit.BackdropPicture, HouseAdKit.ClosePicture, HouseAdKit.MarkPicture })
        {
            Assert.True(TitleContent.Folder.HasPicture(id), id);
        }
    }

    [Fact]
    public void Damaged_ad_files_and_entries_are_named_in_the_log_and_left_out()
    {
        var root = Directory.CreateTempSubdirectory("house-ads-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "ads"));
            Directory.CreateDirectory(Path.Combine(root.FullName, "art"));
            File.WriteAllText(Path.Combine(root.FullName, "art", "A.svg"), "<svg/>");
            // One good banner, then one fault per entry: two addresses that are not web pages, a
            // missing picture, a picture path leading out of the folder, and a plain string. The
            // interstitials are an object where a list belongs.
            File.WriteAllText(Path.Combine(root.FullName, "ads", "a.json"), """
                { "banners": [
                    { "picture": "art/A.svg", "address": "https://ok.example/" },
                    { "picture": "art/A.svg", "address": "file:///etc/passwd" },
                    { "picture": "art/A.svg", "address": "javascript:alert(1)" },
                    { "picture": "art/MISSING.svg", "address": "https://ok.example/" },
                    { "picture": "../../outside.svg", "address": "https://ok.example/" },
                    "not an ad" ],
                  "interstitials": { "picture": "art/A.svg" } }
                """);
            File.WriteAllText(Path.Combine(root.FullName, "ads", "b.json"), "{ not json");
            var log = new MemoryLog();
            var ads = HouseAdList.Load(new ContentFolder(root.FullName), log);

            // The faulty entries must not take the good one in the same file down with them.
            Assert.Equal([new HouseAd("art/A.svg", "https://ok.example/")], ads.Banners);
            Assert.Empty(ads.Interstitials);
            string[] named = ["a.json: banners[1]", "a.json: banners[2]", "a.json: banners[3]", "a.json: banners[4]",
                "a.json: banners[5]", "a.json: \"interstitials\"", "b.json"];
            // Comparing the counts first catches extra warnings and keeps the loop below within
            // the log. The order matters too: by file, then by place in the file, with entries
            // counted from 0.
            Assert.Equal(named.Length, log.Lines.Count);
            for (var i = 0; i < named.Length; i++) Assert.Contains(named[i], log.Lines[i]);
            Assert.All(log.Lines, l => Assert.StartsWith("warn: ", l));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
