/*
 * Opens the house in memory and follows the controls line from its first showing to its dismissal
 * by a tap, a key press or its own time. Once it is gone, ControlsLineSeen in the player's
 * settings must be true, and that flag keeps it from coming back.
 */
using SeasonHouse.Controls;
using SeasonHouse.Help;
using SeasonHouse.Player;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Controls;

/// <summary>The first-time line about the controls, in the caption strip of the house.</summary>
public class ControlsLineTests
{
    /// <summary>
    /// The cover is added before Boot, so it already lies over the screen in the first frame, when
    /// the line would appear.
    /// </summary>
    private static Game House(PlayerSettings? settings = null, bool covered = false)
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = HouseRig.Content, Player = new MemoryPlayerHost(settings) });
        var cover = new SceneObject("AdCover") { BlocksTaps = true };
        if (covered) game.AddOverlay(cover);
        game.Boot("GameScene");
        game.Step();
        return game;
    }

    // The first-time line on show, or null: any other line, or none.
    private static string? Line(Game game) => CaptionStrip.Of(game)!.ShowingWord == GameText.FirstLineKeys ? CaptionStrip.Of(game)!.Showing : null;

    [Fact]
    public void The_first_time_the_house_opens_the_line_shows_until_the_first_tap_and_never_again()
    {
        var game = House();
        Assert.Contains("Space", Line(game));
        // The line may wrap inside the phrase, so line breaks are turned into spaces before the
        // search.
        Assert.Contains("F1 or Menu", Line(game)!.Replace("\n", " "));

        game.TapScreen(360, 640);
        game.Step();
        Assert.Null(Line(game));
        Assert.True(game.Player.Settings.ControlsLineSeen);

        // Hands the first game's settings to a new one, as a second start of the program would.
        var again = House(game.Player.Settings);
        // Ten frames give a late line the chance to appear.
        for (var i = 0; i < 10; i++) again.Step();
        Assert.Null(CaptionStrip.Of(again)!.Showing);
    }

    [Fact]
    public void Left_alone_the_line_goes_after_its_time_and_counts_as_seen()
    {
        var game = House();
        var controls = game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;
        // Seconds times 60 gives frames; two more allow for rounding and for the frame that takes
        // the line away.
        for (var i = 0; i < (int)(controls.controlsLineSeconds * 60) + 2; i++) game.Step();

        Assert.Null(CaptionStrip.Of(game)!.Showing);
        Assert.True(game.Player.Settings.ControlsLineSeen);
    }

    [Fact]
    public void A_key_dismisses_the_line_and_a_house_ad_over_the_screen_holds_it_back()
    {
        var covered = House(covered: true);
        Assert.Null(CaptionStrip.Of(covered)!.Showing);
        // Being held back must not use the line up: it still appears one step after the cover
        // goes.
        covered.RemoveOverlay(covered.Overlays[0]);
        covered.Step();
        Assert.NotNull(Line(covered));

        covered.PressKey("Tab");
        covered.Step();
        Assert.Null(CaptionStrip.Of(covered)!.Showing);
        Assert.True(covered.Player.Settings.ControlsLineSeen);
    }
}
