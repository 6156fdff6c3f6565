/*
 * Plays the path from Continue at the title into the game scene with the real house ads, checking
 * which overlays lie on the screen at each moment.
 */
using SeasonHouse.Ads;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Ads;

public class TitleToGameTests
{
    [Fact]
    public void Continue_shows_the_house_interstitial_which_stays_over_the_game_and_its_new_banner_until_closed()
    {
        var kit = HouseAdKit.FromContent(TitleContent.Folder, new MemoryLog());
        var scenes = new TitleContent().Add("GameScene", """
            { "objects": [ { "name": "AdMobBanner", "components": [ { "type": "AdMobBanner" } ] } ] }
            """);
        // The stored key makes the title offer a saved game, without which Continue starts
        // nothing.
        var rig = new TitleRig(new() { ["KEY_DATE2"] = 1 }, kit, scenes: scenes);
        kit.Attach(rig.Game);
        rig.Game.Boot("TitleScene");
        rig.AtTitle();
        rig.Tap("ContinueButton");
        rig.Run(4.4);
        Assert.Empty(rig.Game.Overlays);
        // 4.4 + 0.2 = 4.6 seconds, just past the show at 4.5 but before the game loads.
        rig.Run(0.2);
        Assert.Equal(["HouseInterstitial"], rig.Game.Overlays.Select(o => o.Name));

        rig.Run(0.5);
        Assert.True(rig.InGameScene);
        // Overlays are listed from bottom to top, so the banner, though created later, goes
        // beneath.
        Assert.Equal(["HouseBanner", "HouseInterstitial"], rig.Game.Overlays.Select(o => o.Name));

        rig.Game.TapScreen(652, 60);
        rig.Game.Step();
        Assert.Equal(["HouseBanner"], rig.Game.Overlays.Select(o => o.Name));
        // The closing tap lay over the banner too, yet must not open its address.
        Assert.Empty(rig.Browser.Opened);
    }
}
