/*
 * Drives the game frame by frame with simulated keys and taps and checks which control the focus
 * ring is on afterwards. Most tests put the house on a named view with At, send keys through Key
 * and read the ring's place through Focused; one uses the title scene instead. What to expect is
 * taken partly from the scene itself: Tappable finds by hit tests what a tap would press, and
 * Focus.Targets gives the order in which the ring goes round. Keys and taps are followed by a Step
 * before their effect is read.
 */
using System.Numerics;
using SeasonHouse.Controls;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Controls;

/// <summary>The focus ring on the game scene: Tab reaches what a tap reaches, arrows pick the
/// nearest control that way, and a focus that can no longer be reached moves on.</summary>
public class FocusTests
{
    /// <summary>
    /// Sends one key and runs one frame, so that the checks after it read the game once it has
    /// handled the key.
    /// </summary>
    private static void Key(Game game, string key)
    {
        game.PressKey(key);
        game.Step();
    }

    private static string? Focused(HouseRig rig) => rig.Component<PlayerControls>("PlayerControls").Focused?.Name;

    /// <summary>
    /// Writes the view's name straight into wallNo and calls Display, so a test need not play its
    /// way there; the Step then lets the scene run a frame on the new view before any input. No
    /// control is ringed yet when it returns.
    /// </summary>
    private static HouseRig At(string view)
    {
        var rig = HouseRig.InGame();
        var rooms = rig.Component<MoveManager>("MoveManager");
        rooms.wallNo = view;
        rooms.Display();
        rig.Game.Step();
        return rig;
    }

    /// <summary>Every control some tap on the canvas would press: taps on a 5 × 5 grid over each
    /// control's visible rectangle, so a control whose centre is covered still counts.</summary>
    private static HashSet<string> Tappable(Game game)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in SceneWalk.Active(game.Roots.Concat(game.Overlays)))
        {
            if (o.GetComponent<Button>() == null) continue;
            var r = HitTesting.VisibleRect(o);
            // A control with no visible area has nothing to tap, and the grid would shrink to a
            // single point.
            if (r.IsEmpty) continue;
            for (var i = 0; i < 5; i++)
            {
                for (var j = 0; j < 5; j++)
                {
                    // Takes the middle of each cell, so no point lies on an edge: on a control 100
                    // wide they stand 10, 30, 50, 70 and 90 from the left.
                    var p = new Vector2(r.Left + r.Width * (i + 0.5f) / 5, r.Bottom + r.Height * (j + 0.5f) / 5);
                    // Records the control that was hit, not the one being probed: where another
                    // control lies on top, that one gets the tap. The set drops the repeats.
                    if (game.HitTest(p).Target is { } t && t.GetComponent<Button>() != null) reached.Add(t.Path);
                }
            }
        }
        return reached;
    }

    /// <summary>
    /// One case for each key of the catalogue, so a view added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Views => new(MoveManager.ViewCatalog.Keys);

    [Fact]
    public void The_ring_and_the_menu_mark_the_game_changed_so_the_window_draws_them()
    {
        var rig = At("SAISYO");
        foreach (var key in new[] { "Tab", "Tab", "Shift+Tab", "F1", "Escape" })
        {
            // Read anew before each key, so that each one has to raise the revision by itself.
            var revision = rig.Game.Revision;
            Key(rig.Game, key);
            Assert.True(rig.Game.Revision > revision, $"{key} changed nothing a window would draw");
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Cycling_Tab_visits_every_control_a_tap_could_reach_on_the_view_and_nothing_else(string view)
    {
        var rig = At(view);
        var controls = rig.Component<PlayerControls>("PlayerControls");
        var visited = new List<string>();
        Key(rig.Game, "Tab");
        var first = controls.Focused!.Path;
        // Ends when the ring is back on the control it started from. The cap of 200 also ends a
        // walk that circles without meeting that control again, and the check for repeats then
        // fails.
        do
        {
            visited.Add(controls.Focused!.Path);
            Key(rig.Game, "Tab");
        }
        while (controls.Focused!.Path != first && visited.Count < 200);

        Assert.Equal(visited.Count, visited.Distinct().Count());
        // Both sides are sorted because only membership matters here; a control missing from the
        // ring and one wrongly on it both fail.
        Assert.Equal(Tappable(rig.Game).Order(StringComparer.Ordinal), visited.Order(StringComparer.Ordinal));
        Assert.Contains(visited, p => p.EndsWith("MenuButton", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_menu_control_covers_no_other_control_of_the_view(string view)
    {
        var rig = At(view);
        var menu = HitTesting.VisibleRect(rig.Find("MenuButton"));

        foreach (var o in SceneWalk.Active(rig.Game.Roots))
        {
            if (o.Name == "MenuButton" || o.GetComponent<Button>() == null) continue;
            var overlap = HitTesting.VisibleRect(o).Intersect(menu);
            Assert.True(overlap.IsEmpty, $"the menu control covers {o.Path}");
        }
    }

    [Fact]
    public void On_the_title_the_menu_control_and_Quit_cover_nothing_and_Tab_reaches_both()
    {
        var game = TitleRig.Booted().AtTitle().Game;
        var targets = Focus.Targets(game).Select(o => o.Name).ToList();

        // Compares the sequence too, so this also fixes the title's Tab order.
        Assert.Equal(["NewGameButton", "ContinueButton", "QuitButton", "PrivacyButton", "MenuButton"], targets);
        foreach (var name in new[] { "MenuButton", "QuitButton" })
        {
            var r = HitTesting.VisibleRect(game.Find(name)!);
            foreach (var other in targets.Where(t => t != name)) Assert.True(HitTesting.VisibleRect(game.Find(other)!).Intersect(r).IsEmpty, $"{name} covers {other}");
        }
    }

    [Fact]
    public void Tab_goes_in_reading_order_and_Shift_Tab_goes_back_round_the_ends()
    {
        var rig = At("SAISYO");
        var order = Focus.Targets(rig.Game).Select(o => o.Name).ToList();

        // With no ring yet, going back enters at the last control; the Tab after it has to wrap
        // round to the first.
        Key(rig.Game, "Shift+Tab");
        Assert.Equal(order[^1], Focused(rig));
        Key(rig.Game, "Tab");
        Assert.Equal(order[0], Focused(rig));
        // The item bar reads left to right, the upper row first.
        var slots = order.Where(n => n.StartsWith("Slot", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, 10).Select(s => $"Slot{s}"), slots);
        Assert.Equal("MenuButton", order[^1]);
    }

    /// <summary>
    /// The cases read the item bar as two rows of five: Slot7 lies under Slot2, and Slot5 ends the
    /// upper row, so Right does not run on to Slot6.
    /// </summary>
    [Theory]
    [InlineData("Slot1", "Right", "Slot2")]
    [InlineData("Slot5", "Right", "Slot5")] // nothing further right: the ring stays
    [InlineData("Slot2", "Down", "Slot7")]
    [InlineData("Slot7", "Up", "Slot2")]
    [InlineData("Slot8", "Down", "ExamineButton")]
    [InlineData("ExamineButton", "Right", "MenuButton")]
    [InlineData("Slot3", "Pad.Left", "Slot2")]
    public void An_arrow_rings_the_nearest_control_that_way(string from, string key, string to)
    {
        // The starting control has to be one that Tab reaches on this view, as the loop below
        // presses Tab until the ring is on it.
        var rig = At("NIWA");
        rig.Component<PlayerControls>("PlayerControls");
        while (Focused(rig) != from) Key(rig.Game, "Tab");

        Key(rig.Game, key);

        Assert.Equal(to, Focused(rig));
    }

    [Fact]
    public void Enter_presses_the_ringed_control_and_the_ring_moves_into_the_new_view()
    {
        var rig = At("SAISYO");
        while (Focused(rig) != "AAAATou") Key(rig.Game, "Tab");

        Key(rig.Game, "Enter");

        Assert.Equal("TOU", rig.Component<MoveManager>("MoveManager").wallNo);
        Assert.NotNull(Focused(rig));
        // Any target of the new view will do; what matters is that the ring is not left on a
        // control that can no longer be reached.
        Assert.Contains(Focused(rig)!, Focus.Targets(rig.Game).Select(o => o.Name));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Pad.A")]
    public void With_no_ring_a_press_rings_the_first_control_and_presses_nothing(string key)
    {
        var rig = At("SAISYO");

        Key(rig.Game, key);

        Assert.Equal(Focus.Targets(rig.Game)[0].Name, Focused(rig));
        // The view is unchanged, so the press that brought the ring did not go through to the
        // control as well.
        Assert.Equal("SAISYO", rig.Component<MoveManager>("MoveManager").wallNo);
    }

    [Fact]
    public void A_tap_takes_the_ring_away()
    {
        var rig = At("SAISYO");
        Key(rig.Game, "Tab");

        rig.Game.TapScreen(5, 5);
        rig.Game.Step();

        Assert.Null(Focused(rig));
        // Checks the drawn ring besides the focus itself, since a cleared focus could still leave
        // its mark on the screen.
        Assert.False(rig.Find("FocusRing").ActiveSelf);
    }

    [Fact]
    public void A_close_up_entered_by_keys_rings_its_puzzle_first_so_Tab_goes_through_the_puzzle_before_Back_and_the_slots()
    {
        var rig = At("HIRAGANAPASS");
        Key(rig.Game, "Tab");
        Assert.Equal("AHiraganapassup", Focused(rig));
        Key(rig.Game, "Enter");
        // Gives the close-up 60 frames to be in place before the ring is read.
        for (var i = 0; i < 60; i++) rig.Game.Step();

        // The first name is read before any Tab, so it shows where the ring went by itself; the
        // four Tabs add the other four.
        var order = new List<string?> { Focused(rig) };
        for (var i = 0; i < 4; i++)
        {
            Key(rig.Game, "Tab");
            order.Add(Focused(rig));
        }

        Assert.Equal(["APush_Change2_1", "APush_Change2_2", "APush_Change2_3", "APush_Change2_4", "BackButton"], order);
    }
}
