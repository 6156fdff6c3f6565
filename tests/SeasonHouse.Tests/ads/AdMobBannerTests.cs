/*
 * Drives the AdMobBanner component through a small game scene and reads the outcome from the call
 * log of a fake ad kit. Boot builds the rig, starts the scene and steps once, so a test begins
 * with the banner already requested and loaded. Those two log entries come first, which is why
 * later checks skip or count them.
 */
using SeasonHouse.Ads;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Ads;

public class AdMobBannerTests
{
    // MoveManager stays inactive: only its door flag matters here, not its start-up.
    private static string GameScene(string bannerFields = "") => $$"""
        { "objects": [
          { "name": "MoveManager", "active": false, "components": [ { "type": "MoveManager" } ] },
          { "name": "AdMobBanner", "components": [ { "type": "AdMobBanner" {{bannerFields}} } ] },
          { "name": "Destroy", "pos": [0, -300], "size": [100, 100], "components": [ { "type": "Button", "taps": ["AdMobBanner.PushdestroyButton"] } ] },
          { "name": "Start", "pos": [0, -500], "size": [100, 100], "components": [ { "type": "Button", "taps": ["AdMobBanner.PushStartButton"] } ] }
        ] }
        """;

    /// <summary>
    /// The fields are pasted straight after the component's type, so a non-empty string must begin
    /// with a comma to keep the JSON valid.
    /// </summary>
    private static (TitleRig Rig, FakeAdKit Kit) Boot(string bannerFields = "", bool withKit = true)
    {
        var kit = new FakeAdKit();
        var scenes = new TitleContent().Add("GameScene", GameScene(bannerFields)).Add("Other", TitleContent.EmptyGameScene);
        // The settings carry a unit id of their own, so a test can tell whether the scene's id or
        // this fallback was used.
        var rig = new TitleRig(ads: withKit ? kit : null, settings: new GameSettings { BannerUnitId = "unit-from-settings" }, scenes: scenes);
        rig.Game.Boot("GameScene");
        rig.Game.Step();
        return (rig, kit);
    }

    [Theory]
    [InlineData("", "unit-from-settings")]
    [InlineData(""", "Android_Banner": "unit-from-scene", "ios_Banner": "other" """, "unit-from-scene")]
    public void The_banner_is_requested_when_its_object_is_created(string fields, string unit)
    {
        var (_, kit) = Boot(fields);
        // The scene's Android_Banner wins over the settings; ios_Banner is given a different value
        // to show that it isn't picked.
        Assert.Equal([$"banner {unit} SmartBanner Top", "banner1 load ['']"], kit.Calls);
    }

    [Fact]
    public void Destroy_waits_for_the_door_and_show_never_makes_a_new_banner()
    {
        var (rig, kit) = Boot();
        rig.Tap("Destroy");
        // The door flag has not been set yet, so this tap must leave the banner alone.
        Assert.DoesNotContain("banner1 destroy", kit.Calls);

        rig.Component<MoveManager>("MoveManager").door = 1;
        rig.Tap("Destroy");
        rig.Tap("Start");
        // Skipping the request and the load leaves what the taps did: show goes to banner1 even
        // after its destroy, and no second banner is requested.
        Assert.Equal(["banner1 destroy", "banner1 show"], kit.Calls.Skip(2));
    }

    [Fact]
    public void The_banner_object_survives_scene_loads()
    {
        var (rig, kit) = Boot();
        var banner = rig.Game.Find("AdMobBanner");
        rig.Game.LoadScene("Other");
        rig.Game.Step();
        Assert.NotNull(rig.Game.Find("Landed"));
        Assert.Same(banner, rig.Game.Find("AdMobBanner"));
        Assert.Null(rig.Game.Find("Destroy"));
        // Still the two calls from the start: the scene change neither requested the banner again
        // nor destroyed it.
        Assert.Equal(2, kit.Calls.Count);
    }

    [Fact]
    public void Without_an_ad_kit_the_controls_do_nothing()
    {
        var (rig, _) = Boot(withKit: false);
        rig.Component<MoveManager>("MoveManager").door = 1;
        rig.Tap("Destroy");
        rig.Tap("Start");
        Assert.Null(rig.Component<AdMobBanner>("AdMobBanner").bannerView);
    }
}
