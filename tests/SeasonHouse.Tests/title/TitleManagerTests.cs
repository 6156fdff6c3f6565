/*
 * Tests the title scene from the loading screen to the start of the game, through a rig that holds
 * the game, its storage, the sounds played and the addresses opened. Tests boot the rig with or
 * without saved values, usually go on to the title, then tap controls by name and run the clock in
 * seconds. Two waits matter throughout: the loading screen ends 5 seconds after boot, and the game
 * scene loads about 5 seconds after a start.
 */
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Title;

namespace SeasonHouse.Tests.Title;

public class TitleManagerTests
{
    /// <summary>
    /// KEY_DATE2 at 1 marks a saved game; the other two keys show whether the rest of the store
    /// survives. Each call builds a new dictionary, so a test can boot with one and compare the
    /// store with another.
    /// </summary>
    private static Dictionary<string, int> SavedGame() => new() { ["KEY_DATE2"] = 1, ["KEY_T1OPEN"] = 1, ["KEY_ITEM3"] = 1 };

    [Fact]
    public void The_loading_screen_gives_way_to_the_fade_in_and_the_greeting()
    {
        var rig = TitleRig.Booted();
        // 4.9 and then 5.1 seconds lie on either side of the switch at 5; by 7.6 the fade wall
        // must be gone.
        rig.Run(4.9);
        Assert.True(rig.Shown("Load_Gamen"));
        Assert.False(rig.Shown("Fadeinwall"));
        Assert.Empty(rig.Audio.Played);

        rig.Run(0.2);
        Assert.False(rig.Shown("Load_Gamen"));
        Assert.True(rig.Shown("Fadeinwall"));
        Assert.Equal(["sfx/song1"], rig.Audio.Played);

        rig.Run(2.5);
        Assert.False(rig.Shown("Fadeinwall"));
        Assert.False(rig.Shown("NewGameCheck"));
    }

    [Fact]
    public void Taps_on_the_loading_screen_reach_no_control()
    {
        var rig = TitleRig.Booted();
        rig.Run(1);
        rig.Tap("NewGameButton");
        rig.Tap("ContinueButton");
        // The greeting has not played yet at 1 second, so a sound here could only come from one of
        // the taps.
        Assert.Empty(rig.Audio.Played);
        Assert.False(rig.Shown("Fadewall"));
    }

    [Fact]
    public void First_launch_starts_a_new_game_at_once_and_continue_does_nothing()
    {
        var rig = TitleRig.Booted().AtTitle();
        // Drops the greeting, so that the checks below see only sounds caused by the taps.
        rig.Audio.Clear();
        rig.Tap("ContinueButton");
        Assert.Empty(rig.Audio.Played);
        Assert.False(rig.Shown("Fadewall"));
        Assert.Equal(0, rig.Component<TitleManager>("TitleManager").Date2);

        rig.Tap("NewGameButton");
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.True(rig.Shown("Fadewall"));
        Assert.Equal(["sfx/game"], rig.Audio.Played);
        // The slot is marked in storage at the tap, before the game scene loads.
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, rig.Storage.Values);
        Assert.Equal(1, rig.Component<TitleManager>("TitleManager").Date2);

        rig.Run(4.9);
        Assert.Equal("TitleScene", rig.Game.SceneName);
        rig.Run(0.2);
        Assert.True(rig.InGameScene);
        Assert.NotNull(rig.Game.Find("Landed"));
    }

    [Fact]
    public void With_a_saved_game_New_game_asks_first_and_No_keeps_everything()
    {
        var rig = TitleRig.Booted(SavedGame()).AtTitle();
        rig.Audio.Clear();
        rig.Tap("NewGameButton");
        Assert.True(rig.Shown("NewGameCheck"));
        Assert.Equal(["sfx/push2"], rig.Audio.Played);

        rig.Tap("NoButton");
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.Equal(["sfx/push2", "sfx/push2"], rig.Audio.Played);
        // Six seconds outlast the wait between a start and its load, so a load begun by mistake
        // would show.
        rig.Run(6);
        Assert.Equal("TitleScene", rig.Game.SceneName);
        Assert.Equal(SavedGame(), rig.Storage.Values);
    }

    [Fact]
    public void Yes_wipes_the_whole_store_keeps_the_slot_marked_and_loads_the_game()
    {
        var rig = TitleRig.Booted(SavedGame()).AtTitle();
        rig.Tap("NewGameButton");
        rig.Audio.Clear();
        rig.Tap("YesButton");
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.True(rig.Shown("Fadewall"));
        Assert.Equal(["sfx/game"], rig.Audio.Played);
        // The exact comparison proves both halves: KEY_T1OPEN and KEY_ITEM3 are gone, and
        // KEY_DATE2 is there after the wipe.
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, rig.Storage.Values);
        rig.Run(5.1);
        Assert.True(rig.InGameScene);
    }

    [Fact]
    public void Continue_while_the_confirmation_is_open_closes_it_and_keeps_the_saved_game()
    {
        var rig = TitleRig.Booted(SavedGame()).AtTitle();
        rig.Tap("NewGameButton");
        rig.Audio.Clear();
        // The confirmation does not cover Continue, so this tap reaches it while the question is
        // still open.
        rig.Tap("ContinueButton");
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.Equal(["sfx/game"], rig.Audio.Played);
        rig.Run(5.1);
        Assert.True(rig.InGameScene);
        Assert.Equal(SavedGame(), rig.Storage.Values);
    }

    /// <summary>
    /// Only the value 1 counts as a save. With 2 or -1 Continue stays silent, and New game wipes
    /// the store without asking, KEY_T1OPEN included.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_slot_value_other_than_1_is_no_saved_game(int stored)
    {
        var rig = TitleRig.Booted(new() { ["KEY_DATE2"] = stored, ["KEY_T1OPEN"] = 1 }).AtTitle();
        rig.Audio.Clear();
        rig.Tap("ContinueButton");
        Assert.Empty(rig.Audio.Played);

        rig.Tap("NewGameButton");
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, rig.Storage.Values);
        rig.Run(5.1);
        Assert.True(rig.InGameScene);
    }

    [Fact]
    public void A_start_during_the_loading_screen_loads_the_game_and_ends_the_pending_title_steps()
    {
        var rig = TitleRig.Booted(SavedGame());
        rig.Run(1);
        // Called directly, since the loading screen lets no tap through. The start falls at 1 s,
        // so its load is due at 6 s.
        rig.Component<TitleManager>("TitleManager").PushLoadGame();
        // At 5.5 s the title's own step at 5 s has still run, so both walls are shown together.
        rig.Run(4.5);
        Assert.False(rig.Shown("Load_Gamen"));
        Assert.True(rig.Shown("Fadeinwall"));
        Assert.True(rig.Shown("Fadewall"));

        rig.Run(0.6);
        Assert.True(rig.InGameScene);
        // At 6.1 s the new scene is in, and the step that would have removed the fade-in wall must
        // have gone with the title scene.
        Assert.Equal(0, rig.Game.Scheduler.PendingCount);
        Assert.Null(rig.Game.Find("Fadeinwall"));
    }

    [Fact]
    public void While_the_title_darkens_no_second_start_gets_through()
    {
        var rig = TitleRig.Booted(SavedGame()).AtTitle();
        rig.Tap("ContinueButton");
        rig.Run(1);
        rig.Tap("ContinueButton");
        rig.Tap("NewGameButton");
        // One "sfx/game" for three taps: once Fadewall is shown, neither control answers.
        Assert.Equal(["sfx/song1", "sfx/game"], rig.Audio.Played);
        Assert.False(rig.Shown("NewGameCheck"));
    }

    [Fact]
    public void The_privacy_control_opens_the_address_from_the_settings()
    {
        var rig = TitleRig.Booted(settings: new GameSettings { PrivacyPolicyUrl = "https://example.org/privacy" }).AtTitle();
        rig.Tap("PrivacyButton");
        Assert.Equal(["https://example.org/privacy"], rig.Browser.Opened);
    }

    [Fact]
    public void The_title_controls_take_taps_through_the_fading_wall()
    {
        var rig = TitleRig.Booted();
        // The fade-in wall appears at 5 s and is still fading at 5.5 s, while it lies over the
        // controls.
        rig.Run(5.5);
        Assert.True(rig.Shown("Fadeinwall"));
        rig.Tap("NewGameButton");
        Assert.True(rig.Shown("Fadewall"));
    }

    [Fact]
    public void The_title_scene_holds_every_control_scripts_tap_inside_the_canvas()
    {
        var rig = TitleRig.Booted(SavedGame()).AtTitle();
        // With a saved game this opens the confirmation, which the Yes and No lookups and the hit
        // tests at the end rely on.
        rig.Tap("NewGameButton");
        foreach (var name in new[] { "NewGameButton", "ContinueButton", "PrivacyButton", "NewGameCheck/YesButton", "NewGameCheck/NoButton" })
        {
            var o = rig.Game.Find(name);
            Assert.NotNull(o);
            var visible = HitTesting.VisibleRect(o);
            // Equal rectangles mean that no part of the control is cut off.
            Assert.Equal(o.WorldRect, visible);
            // Screen y grows downwards, so the top edge has the smallest y; at 110 or more the
            // control clears the strip at the top of the screen.
            Assert.True(Canvas.ToScreen(new(0, visible.Top)).Y >= 110, $"{name} lies in the banner strip");
        }
        // The confirmation covers New game and leaves Continue open.
        Assert.Same(rig.Game.Find("NewGameCheck"), rig.Game.HitTest(rig.Game.Find("NewGameButton")!.WorldRect.Centre).Target);
        Assert.Same(rig.Game.Find("ContinueButton"), rig.Game.HitTest(rig.Game.Find("ContinueButton")!.WorldRect.Centre).Target);
    }
}
