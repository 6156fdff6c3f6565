/*
 * Runs the same views with reduced motion on and off and compares what is on show and for how
 * long. At boots a game with the setting already in the player's settings and moves it to a view;
 * the tests then count frames and read positions or active states.
 */
using SeasonHouse.Player;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Controls;

/// <summary>Reduced motion: the fireworks' clue as a still row, and shorter flashes; the
/// puzzles stay as they are.</summary>
public class ReducedMotionTests
{
    private static (Game Game, MoveManager Rooms) At(string view, bool reduced)
    {
        var game = new Game(new GameServices
        {
            Storage = new MemoryPreferenceStorage(),
            Scenes = HouseRig.Content,
            Player = new MemoryPlayerHost(new PlayerSettings { ReducedMotion = reduced, ControlsLineSeen = true }),
        });
        game.Boot("GameScene");
        game.Step();
        var rooms = game.Find("MoveManager")!.GetComponent<MoveManager>()!;
        rooms.wallNo = view;
        rooms.Display();
        game.Step();
        return (game, rooms);
    }

    /// <summary>
    /// These pictures are shown by moving them to x = 0 and hidden by moving them aside, so the
    /// position tells and not the active state.
    /// </summary>
    private static bool OnScreen(Game game, string name) => game.Find(name)!.LocalPosition.X == 0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fireworks_show_either_their_bursts_or_the_still_row_of_them(bool reduced)
    {
        var (game, _) = At("HANABI", reduced);
        for (var i = 0; i < 5 * 60; i++) game.Step();

        Assert.Equal(reduced, OnScreen(game, "PHanabiStill_Go"));
        // The still row is active with either setting, so its position alone decides whether it is
        // seen.
        Assert.True(game.Find("PHanabiStill_Go")!.ActiveInHierarchy);
        foreach (var n in Enumerable.Range(1, 5)) Assert.Equal(!reduced, OnScreen(game, $"PHanabi{n}_Go"));
    }

    [Fact]
    public void The_still_row_is_seen_only_in_the_fireworks_view()
    {
        var (game, _) = At("NATU", reduced: true);

        Assert.False(OnScreen(game, "PHanabiStill_Go"));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 6)]
    public void A_pressed_light_flashes_for_a_shorter_moment(bool reduced, int frames)
    {
        var (game, _) = At("DARUMAPASSUP", reduced);
        var light = game.Find("Tika1Light1")!;
        var p = Canvas.ToScreen(game.Find("APush_Tika1_1")!.WorldRect.Centre);

        game.TapScreen(p.X, p.Y);
        game.Step();
        Assert.True(light.ActiveSelf);
        // The Step after the tap was the light's first frame, so the loop starts at 1: with 12
        // frames it runs 11 more, the light is still on after the twelfth and goes out on the
        // thirteenth. With reduced motion it goes out on the seventh.
        for (var i = 1; i < frames; i++) game.Step();
        Assert.True(light.ActiveSelf);
        game.Step();
        Assert.False(light.ActiveSelf);
    }
}
