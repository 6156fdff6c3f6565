/*
 * Pins down when delayed resets act, by tapping handlers on a PuzzleFixture and letting game time
 * run between taps with Wait. A press shows a piece or a display element at once, and the reset
 * that hides it runs only while frames are stepped, so the order of taps and waits is what each
 * timing test checks. The sticky display and the flip panels are the contrast: they change back
 * through a handler of their own.
 */
namespace SeasonHouse.Tests.Puzzles;

// The boards whose pieces show for a moment: flash lights, button displays and the OK light.
public class TimedBoardTests
{
    [Fact]
    public void A_light_flashes_and_the_first_reset_hides_every_light()
    {
        // Light 1 is still on at 0.1 s and gone at 0.2 s. Its reset takes light 3 with it,
        // although that one has been on for only 0.1 s. The last wait lets the second tap's reset
        // pass as well, with nothing left to hide.
        var f = new PuzzleFixture();
        f.Tap("APush_Tika1_2");
        Assert.Equal([1], f.Shown("Tika1_Go"));
        f.Wait(0.1);
        f.Tap("APush_Tika1_4");
        Assert.Equal([1, 3], f.Shown("Tika1_Go"));
        f.Wait(0.1);
        Assert.Empty(f.Shown("Tika1_Go"));
        f.Wait(0.2);
        Assert.Empty(f.Shown("Tika1_Go"));
        Assert.Equal(["push2", "push2"], f.Audio.Played);
    }

    [Fact]
    public void The_firework_dots_count_the_bursts_entered_five_to_a_row_and_not_a_refused_one()
    {
        var f = new PuzzleFixture();
        var lit = new List<int>();
        // The string is read character by character, so the spaces are skipped. The sixth accepted
        // press shows 1 again, not 6, and counting a refused press would already turn the first
        // value into 2.
        foreach (var press in "2 1 1 2 1 2 2")
        {
            if (press == ' ') continue;
            f.Tap(press == '1' ? "Button1_1" : "ButtonPass1_2");
            f.Tap("Button1_1"); // refused: the display still shows the burst
            lit.Add(f.Element("Button1Dots_Go"));
            f.Wait(0.25);
        }

        Assert.Equal([1, 2, 3, 4, 5, 1, 2], lit);
    }

    [Fact]
    public void A_self_resetting_display_takes_one_press_per_flash()
    {
        var f = new PuzzleFixture();
        f.Tap("Button1_1");
        Assert.Equal(1, f.Element("Button1_Go"));
        f.Wait(0.1);
        // At 0.1 s the display still shows element 1, so this press changes neither code nor
        // display and plays nothing. The same press counts once the display is back on 0, which
        // gives two clips for three taps.
        f.Tap("ButtonPass1_2");
        Assert.Equal((1, 1), (f.Code, f.Element("Button1_Go")));
        f.Wait(0.1);
        Assert.Equal(0, f.Element("Button1_Go"));
        f.Tap("ButtonPass1_2");
        Assert.Equal((2, 2), (f.Code, f.Element("Button1_Go")));
        Assert.Equal(["push1", "push1"], f.Audio.Played);
    }

    [Fact]
    public void The_sticky_display_keeps_the_last_button_until_told_otherwise()
    {
        var f = new PuzzleFixture();
        f.Tap("AButtonPass2_3");
        f.Wait(2);
        Assert.Equal(3, f.Element("Button2_Go"));
        f.Tap("AButtonPass2_3");
        Assert.Single(f.Audio.Played);
        // Only this return to element 0 lets button 3 be pressed again. The repeat shows and
        // sounds, but the code stays at 1 because the second step wants button 1.
        f.Tap("Button2_MODORU");
        Assert.Equal(0, f.Element("Button2_Go"));
        f.Tap("AButtonPass2_3");
        Assert.Equal(3, f.Element("Button2_Go"));
        Assert.Equal(1, f.Code);
        Assert.Equal(2, f.Audio.Played.Count);
    }

    /// <summary>
    /// The numbers are set elements for pieces 0 to 3. Each failing row differs from the answer 3 2
    /// 5 7 in one piece, and the light and the sound come for wrong answers too.
    /// </summary>
    [Theory]
    [InlineData("3 2 5 7", 1)]
    [InlineData("3 2 5 6", 0)]
    [InlineData("2 2 5 7", 0)]
    public void OK_lights_for_a_moment_and_accepts_only_its_answer(string arrangement, int code)
    {
        var f = new PuzzleFixture();
        f.Arrange("Change1_Go", arrangement.Split(' ').Select(int.Parse).ToArray());
        f.Tap("AAPush_OK");
        Assert.True(f.Boards.Ok_Go.ActiveSelf);
        Assert.Equal(code, f.Code);
        Assert.Equal(["push1"], f.Audio.Played);
        f.Wait(0.2);
        Assert.False(f.Boards.Ok_Go.ActiveSelf);
    }

    [Fact]
    public void OK_with_a_symbol_set_too_short_for_its_answer_just_fails()
    {
        var f = new PuzzleFixture();
        // Six pictures leave elements 0 to 5, so element 7 of the answer does not exist. The
        // fourth piece keeps element 0 from the fixture, and an exception in the handler would
        // fail the test through Tap.
        f.Boards.Change1_Sp = f.Boards.Change1_Sp[..6];
        f.Arrange("Change1_Go", 3, 2, 5);
        f.Tap("AAPush_OK");
        Assert.Equal(0, f.Code);
        Assert.Equal(["push1"], f.Audio.Played);
    }

    [Fact]
    public void Turning_every_panel_back_keeps_the_code()
    {
        var f = new PuzzleFixture();
        // Showing and hiding panel 0 starts the ladder at 1, then panels 2 and 5 bring it to 3.
        // The miss handler must clear the panels and their flags without touching that 3.
        foreach (var panel in new[] { 0, 0, 2, 5 }) f.Tap($"Push_Omoteura_{panel + 1}");
        Assert.Equal(3, f.Code);
        f.Audio.Clear();
        f.Tap("Omoteura_Miss");
        Assert.Empty(f.Shown("Omoteura_Go"));
        Assert.All(f.Boards.Omoteura_In, flag => Assert.Equal(0, flag));
        Assert.Equal(3, f.Code);
        Assert.Empty(f.Audio.Played);
    }
}
