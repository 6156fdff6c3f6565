/*
 * Plays keys, pad buttons and taps into the house and the title and checks what the menu, the item
 * bar, the hint and the player's settings make of them. At places the house on a view, Key and Tap
 * each send one input and run one frame, and the results are read from the components, from the
 * labels on show and from the player host in memory. The same key can do different things
 * depending on what is open, so many tests first bring up a panel, a view with Back or the menu
 * itself and then press it.
 */
using SeasonHouse.Controls;
using SeasonHouse.Help;
using SeasonHouse.Inventory;
using SeasonHouse.Player;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Tests.Controls;

/// <summary>The menu, and what Esc, Enter, digits and the gamepad do in the house and on the title.</summary>
public class MenuTests
{
    private static void Key(Game game, string key)
    {
        game.PressKey(key);
        game.Step();
    }

    /// <summary>
    /// Taps the middle of the control's visible part, turned from canvas to screen coordinates, so
    /// the tap goes through hit testing as a player's would. The name may also be a path, which is
    /// needed where several controls share a name.
    /// </summary>
    private static void Tap(Game game, string name)
    {
        var p = Canvas.ToScreen(HitTesting.VisibleRect(game.Find(name)!).Centre);
        game.TapScreen(p.X, p.Y);
        game.Step();
    }

    private static HouseRig At(string view)
    {
        var rig = HouseRig.InGame();
        var rooms = rig.Component<MoveManager>("MoveManager");
        rooms.wallNo = view;
        rooms.Display();
        rig.Game.Step();
        return rig;
    }

    private static PlayerControls Controls(HouseRig rig) => rig.Component<PlayerControls>("PlayerControls");

    /// <summary>
    /// The cast relies on the rig giving its game a MemoryPlayerHost; through it the tests can read
    /// QuitRequested.
    /// </summary>
    private static MemoryPlayerHost Player(HouseRig rig) => (MemoryPlayerHost)rig.Game.Player;

    [Fact]
    public void Esc_opens_the_menu_where_there_is_no_Back_and_closes_it_again()
    {
        var rig = At("SAISYO");

        Key(rig.Game, "Escape");
        Assert.True(Controls(rig).MenuOpen);
        Assert.True(rig.Game.Paused);
        // A menu opened by a key starts with its first row ringed, ready for Enter; one opened by
        // a tap starts with no ring, as a later test checks.
        Assert.Equal("MenuResume", Controls(rig).Focused?.Name);

        Key(rig.Game, "Escape");
        Assert.False(Controls(rig).MenuOpen);
        Assert.False(rig.Game.Paused);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Pad.B")]
    [InlineData("MouseRight")]
    public void Esc_B_and_the_right_button_go_Back_where_Back_can_be_reached(string key)
    {
        // KARUTA is a view with a Back that leads to ENGAWA, so the keys go there instead of
        // opening the menu.
        var rig = At("KARUTA");

        Key(rig.Game, key);

        Assert.Equal("ENGAWA", rig.Component<MoveManager>("MoveManager").wallNo);
        Assert.False(Controls(rig).MenuOpen);
    }

    [Fact]
    public void Esc_closes_the_examination_panel_and_leaves_the_view()
    {
        var rig = At("KARUTA");
        rig.Component<ItemManager>("ItemManager").haveItem1 = 1;
        rig.Game.Step();
        // The digit selects the item in slot 1, and E then examines the selected item; without the
        // item given above there would be nothing to examine.
        Key(rig.Game, "1");
        Key(rig.Game, "E");
        var panel = rig.Find("Item_Panel");
        // The panel is shown and hidden by moving it: here it stands on the canvas, and at x =
        // -500 it is put away.
        Assert.Equal(new(0, 40, 0), panel.LocalPosition);

        Key(rig.Game, "Escape");

        Assert.Equal(new(-500, 0, 0), panel.LocalPosition);
        Assert.Equal("KARUTA", rig.Component<MoveManager>("MoveManager").wallNo);
    }

    [Fact]
    public void While_the_menu_is_open_the_house_takes_no_key_and_Tab_stays_in_the_menu()
    {
        var rig = At("KARUTA");
        var items = rig.Component<ItemManager>("ItemManager");
        // With the item owned, the 1 pressed below would select it if the open menu let the key
        // through, so the later check for 0 means something.
        items.haveItem1 = 1;
        rig.Game.Step();
        Tap(rig.Game, "MenuButton");
        Assert.Null(Controls(rig).Focused);

        Key(rig.Game, "1");
        Key(rig.Game, "E");
        var rows = new HashSet<string>();
        // Goes on long enough to come to the quit row; a name met again changes nothing in the
        // set, while a single control from outside the menu would fail the prefix check.
        for (var i = 0; i < 30; i++)
        {
            Key(rig.Game, "Tab");
            rows.Add(Controls(rig).Focused!.Name);
        }

        Assert.Equal(0, items.item_Flame_Set);
        Assert.Equal("KARUTA", rig.Component<MoveManager>("MoveManager").wallNo);
        Assert.All(rows, r => Assert.StartsWith("Menu", r));
        Assert.Contains("MenuQuitToTitle", rows);
    }

    [Fact]
    public void The_menu_changes_the_players_settings_at_once_and_shows_them()
    {
        var rig = At("SAISYO");
        Tap(rig.Game, "MenuButton");

        Tap(rig.Game, "MenuMusicDown");
        // Fifteen presses run into the top of the range, where the volume has to stop at exactly
        // 1.
        for (var i = 0; i < 15; i++) Tap(rig.Game, "MenuEffectsUp");
        Tap(rig.Game, "MenuMute");
        Tap(rig.Game, "MenuFullscreen");
        Tap(rig.Game, "MenuReducedMotion");

        var s = Player(rig).Settings;
        // Compared to four decimals, because a volume reached in float steps need not be exactly
        // 0.7.
        Assert.Equal(0.7f, s.MusicVolume, 4);
        Assert.Equal(1f, s.EffectsVolume);
        Assert.True(s.Mute && s.Fullscreen && s.ReducedMotion);
        Assert.Equal("70%", rig.Component<Label>("MenuMusicValue").Text);
        Assert.Equal("Sound: muted", rig.Component<Label>("MenuMuteText").Text);
        Assert.True(rig.Find("MuteMark").ActiveInHierarchy);
    }

    [Fact]
    public void The_layout_row_turns_through_automatic_portrait_and_landscape()
    {
        var rig = At("SAISYO");
        Tap(rig.Game, "MenuButton");
        var shown = new List<(LayoutChoice, string)>();
        // Keeps the setting and its text after each tap, so the two have to agree at every turn;
        // the third tap comes round to automatic.
        for (var i = 0; i < 3; i++)
        {
            Tap(rig.Game, "MenuLayout");
            shown.Add((Player(rig).Settings.Layout, rig.Component<Label>("MenuLayoutText").Text));
        }
        Assert.Equal([(LayoutChoice.Portrait, "Layout: portrait"), (LayoutChoice.Landscape, "Layout: landscape"), (LayoutChoice.Automatic, "Layout: automatic")], shown);
    }

    [Fact]
    public void A_mute_from_outside_the_menu_shows_the_mute_mark()
    {
        var rig = At("NIWA");
        Assert.False(rig.Find("MuteMark").ActiveInHierarchy);

        // Changes the settings on the player host and never opens the menu, so the mark has to
        // follow the settings themselves.
        rig.Game.Player.Change(rig.Game.Player.Settings with { Mute = true });
        rig.Game.Step();

        Assert.True(rig.Find("MuteMark").ActiveInHierarchy);
    }

    [Fact]
    public void The_controls_page_opens_from_the_menu_and_Esc_goes_back_to_the_menu()
    {
        var rig = At("SAISYO");
        Key(rig.Game, "F1");
        Tap(rig.Game, "MenuControls");
        Assert.True(rig.Find("ControlsPage").ActiveInHierarchy);
        Assert.False(rig.Find("MenuPanel").ActiveInHierarchy);

        // Esc goes back one level at a time: from the controls page to the menu, which stays open.
        Key(rig.Game, "Escape");

        Assert.True(rig.Find("MenuPanel").ActiveInHierarchy);
        Assert.True(Controls(rig).MenuOpen);
    }

    [Fact]
    public void Quit_to_title_loads_the_title_running_and_Quit_game_asks_the_host_to_end()
    {
        var rig = At("NIWA");
        Key(rig.Game, "Pad.Start");
        Tap(rig.Game, "MenuQuitToTitle");
        rig.Game.Step();
        Assert.Equal("TitleScene", rig.Game.SceneName);
        // The open menu had paused the house; the pause must not carry over, or the title would
        // stand still.
        Assert.False(rig.Game.Paused);

        // The loading screen covers the menu control; F1 opens the menu all the same.
        Key(rig.Game, "F1");
        Tap(rig.Game, "MenuQuitGame");
        // The host in memory only notes the request, which lets the test read it afterwards.
        Assert.True(Player(rig).QuitRequested);
    }

    [Fact]
    public void Digits_select_slots_and_the_shoulder_buttons_step_over_empty_ones()
    {
        var rig = At("NIWA");
        var items = rig.Component<ItemManager>("ItemManager");
        // Only slots 2, 5 and 10 are filled. From 10 the right shoulder button wraps round to 2,
        // then skips 3 and 4 to reach 5, and the left one goes back to 2.
        items.haveItem2 = items.haveItem5 = items.haveItem10 = 1;
        rig.Game.Step();

        Key(rig.Game, "0");
        Assert.Equal(10, items.item_Flame_Set);
        Key(rig.Game, "Pad.RB");
        Assert.Equal(2, items.item_Flame_Set);
        Key(rig.Game, "Pad.RB");
        Assert.Equal(5, items.item_Flame_Set);
        Key(rig.Game, "Pad.LB");
        Assert.Equal(2, items.item_Flame_Set);
        Key(rig.Game, "3"); // empty: the selection stays
        Assert.Equal(2, items.item_Flame_Set);
    }

    [Theory]
    [InlineData("H")]
    [InlineData("Pad.Y")]
    public void H_and_Y_open_the_hint_and_close_it_again(string key)
    {
        var rig = At("NIWA");

        Key(rig.Game, key);
        Assert.True(rig.Find("HintPanel").ActiveInHierarchy);
        Key(rig.Game, key);
        Assert.False(rig.Find("HintPanel").ActiveInHierarchy);
    }

    [Fact]
    public void On_the_new_game_question_Esc_is_No_and_Enter_is_Yes()
    {
        // Starts with KEY_DATE2 stored, and New Game then asks before it begins.
        var rig = TitleRig.Booted(new() { ["KEY_DATE2"] = 1 }).AtTitle();
        rig.Tap("NewGameButton");
        Assert.True(rig.Shown("NewGameCheck"));

        rig.Game.PressKey("Escape");
        rig.Game.Step();
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.False(rig.Component<PlayerControls>("PlayerControls").MenuOpen);

        // Esc only closed the question, so it can be asked again and answered the other way.
        rig.Tap("NewGameButton");
        rig.Game.PressKey("Enter");
        rig.Game.Step();
        Assert.False(rig.Shown("NewGameCheck"));
        Assert.True(rig.Shown("Fadewall"));
        // Yes has started the fade, and at this moment the stored value is still in place.
        Assert.Equal(1, rig.Storage.Values["KEY_DATE2"]);
    }

    [Fact]
    public void The_text_row_turns_the_text_size_and_writes_every_text_on_show_again_at_once()
    {
        var rig = At("KARUTA");
        var caption = rig.Game.Find("CaptionText")!.GetComponent<Label>()!;
        CaptionStrip.Of(rig.Game)!.Show(new Word("caption.test", "A line long enough to take two lines at the largest text size"), 30f);
        // Counts the lines at the normal size, to compare with once the text has grown.
        var lines = caption.Text.Split('\n').Length;
        Tap(rig.Game, "MenuButton");
        var row = rig.Game.Find("MenuResumeText")!.GetComponent<Label>()!;
        // Both sizes are noted before any change. This row belongs to the normal size's menu,
        // which is hidden later while another takes its place.
        var (rowSize, captionSize) = (row.FontSize, caption.FontSize);

        // Each text size has its own menu; the row is tapped where that menu has it.
        Tap(rig.Game, "MenuShadeNormal/MenuPanel/MenuTextSize");
        Assert.Equal(TextSize.Large, Player(rig).Settings.TextSize);
        Tap(rig.Game, "MenuShadeLarge/MenuPanel/MenuTextSize");

        Assert.Equal(TextSize.Larger, Player(rig).Settings.TextSize);
        Assert.Equal(captionSize * 1.5f, caption.FontSize);
        // Larger letters need more line breaks, so the caption has to be wrapped anew and not
        // merely drawn bigger.
        Assert.True(caption.Text.Split('\n').Length > lines, caption.Text);
        Assert.True(Controls(rig).MenuOpen);
        // The menu on show is the one laid out for the larger text; its rows grew too.
        var shown = rig.Game.Find("MenuShadeLarger/MenuPanel/MenuResume/MenuResumeText")!.GetComponent<Label>()!;
        Assert.True(shown.FontSize > rowSize * 1.3f, $"{shown.FontSize}");
        Assert.True(shown.Owner.ActiveInHierarchy && !row.Owner.ActiveInHierarchy);

        Tap(rig.Game, "MenuShadeLarger/MenuPanel/MenuTextSize");
        Assert.Equal(TextSize.Normal, Player(rig).Settings.TextSize);
        // Back at exactly the first size: each size is worked out from the normal one, so going
        // round does not add up.
        Assert.Equal(captionSize, caption.FontSize);
    }
}
