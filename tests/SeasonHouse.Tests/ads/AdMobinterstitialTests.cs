/*
 * Checks when the title screen requests its interstitial, when it shows it and when it lets an old
 * one go. Title boots a rig with or without a save and ties the fake kit's clock to game time. The
 * tests then tap controls, run the game forward and compare the kit's logged calls and show times.
 */
using SeasonHouse.Ads;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Ads;

public class AdMobinterstitialTests
{
    /// <summary>
    /// The save state is decided by one stored key, KEY_DATE2; with null the title starts as if
    /// nothing had been saved.
    /// </summary>
    private static (TitleRig Rig, FakeAdKit Kit) Title(bool saved)
    {
        var kit = new FakeAdKit();
        var rig = TitleRig.Booted(saved ? new() { ["KEY_DATE2"] = 1 } : null, kit, new GameSettings { InterstitialUnitId = "inter-unit" });
        // The rig takes the kit when it is built, so the clock can only be tied to the rig's game
        // afterwards. Show times and the tests' own readings then share one time scale.
        kit.Clock = () => rig.Game.Time;
        return (rig, kit);
    }

    [Fact]
    public void One_interstitial_is_requested_when_the_title_starts()
    {
        var (rig, kit) = Title(saved: false);
        rig.Game.Step();
        Assert.Equal(["interstitial inter-unit", "interstitial1 load ['']"], kit.Calls);
    }

    // Each row: the save state, the controls tapped at the title, whether a game starts.
    [Theory]
    [InlineData(false, "NewGameButton", true)]
    [InlineData(false, "ContinueButton", false)]
    [InlineData(true, "NewGameButton", false)]
    [InlineData(true, "NewGameButton YesButton", true)]
    [InlineData(true, "NewGameButton NoButton", false)]
    [InlineData(true, "ContinueButton", true)]
    [InlineData(true, "NewGameButton ContinueButton", true)]
    public void Every_start_shows_exactly_one_interstitial_half_a_second_before_the_game(bool saved, string taps, bool starts)
    {
        var (rig, kit) = Title(saved);
        rig.AtTitle();
        foreach (var name in taps.Split(' ')) rig.Tap(name);
        var tapped = rig.Game.Time;
        // Long enough for the show at 4.5 seconds and the game half a second later, with a tenth
        // to spare.
        rig.Run(5.1);
        Assert.Equal(starts, rig.InGameScene);
        if (!starts)
        {
            // Controls that start no game must not show an ad either, such as Continue without a
            // save or New Game answered with No.
            Assert.Empty(kit.Shows);
            return;
        }
        var shown = Assert.Single(kit.Shows);
        // The show may come up to one frame of 1/60 second late, so 4.5 to about 4.517 passes; the
        // 1e-6 below allows for rounding in the summed time.
        Assert.InRange(shown - tapped, 4.5 - 1e-6, 4.5 + 1.0 / 60);
    }

    [Fact]
    public void Two_taps_a_second_apart_show_it_twice_a_second_apart()
    {
        var scene = """
            { "objects": [
              { "name": "TitleManager", "components": [ { "type": "TitleManager" } ] },
              { "name": "AdMobinterstitial", "components": [ { "type": "AdMobinterstitial" } ] },
              { "name": "Start", "size": [200, 200], "components": [ { "type": "Button", "taps": ["AdMobinterstitial.Push_Interstitial"] } ] }
            ] }
            """;
        var kit = new FakeAdKit();
        var rig = new TitleRig(ads: kit, scenes: new TitleContent().Add("TitleScene", scene));
        kit.Clock = () => rig.Game.Time;
        rig.Game.Boot("TitleScene");
        rig.Run(1);
        rig.Tap("Start");
        // One frame short of a second, because the tap itself takes a frame: 59/60 + 1/60 puts the
        // two shows one second apart.
        rig.Run(1 - 1.0 / 60);
        rig.Tap("Start");
        rig.Run(6);
        Assert.Equal(2, kit.Shows.Count);
        Assert.Equal(1, kit.Shows[1] - kit.Shows[0], 3);
    }

    [Theory]
    [InlineData(true, "interstitial1 destroy")]
    [InlineData(false, null)]
    public void A_new_request_lets_go_of_a_closed_interstitial(bool closed, string? destroy)
    {
        var (rig, kit) = Title(saved: false);
        rig.Game.Step();
        if (closed) kit.Interstitials[0].Close();
        rig.Component<AdMobinterstitial>("AdMobinterstitial").RequestInterstitial();
        // In the row where the ad was not closed, destroy is null and OfType drops it, so the list
        // then expects just the new request and load. Skip(2) passes over the request made at the
        // title's start.
        string?[] expected = [destroy, "interstitial inter-unit", "interstitial2 load ['']"];
        Assert.Equal(expected.OfType<string>(), kit.Calls.Skip(2));
    }
}
