/*
 * Drives the cup, candle and lamp boards through a PuzzleFixture: a test selects an inventory
 * slot, taps handlers by name, then reads the code, the pieces shown and the clips played. Pieces
 * are written from 0 here while handler names count from 1, hence the + 1 in the tap names. No
 * game time passes between taps, so a delayed reset can only be seen after Wait.
 */
namespace SeasonHouse.Tests.Puzzles;

public class LampBoardTests
{
    [Fact]
    public void Cups_filled_in_order_show_and_sound_then_empty_themselves()
    {
        var f = new PuzzleFixture();
        f.Items.item_Flame_Set = 2;
        foreach (var cup in new[] { 2, 0, 3, 1 }) f.Tap($"APush_Tentou1_{cup + 1}");
        // The right order is 2, 0, 3, 1, one step per cup. The full board is still visible here
        // because no frame has run since the last tap.
        Assert.Equal(4, f.Code);
        Assert.Equal([0, 1, 2, 3], f.Shown("Tentou1_Go"));
        Assert.Equal(Enumerable.Repeat("Water_Oto", 4), f.Audio.Played);
        f.Wait(0.2);
        Assert.Equal(0, f.Code);
        Assert.Empty(f.Shown("Tentou1_Go"));
        Assert.All(f.Boards.Tentou1_In, flag => Assert.Equal(0, flag));
    }

    [Fact]
    public void A_code_already_at_4_before_the_fourth_cup_leaves_the_cups_full()
    {
        var f = new PuzzleFixture();
        f.Items.item_Flame_Set = 2;
        // Starting at 4, no cup is next in the order, so the taps fill the cups without moving the
        // code. Four full cups with a code of 4 are then not enough for a reset: 0.5 s passes and
        // both stay.
        f.Code = 4;
        foreach (var cup in new[] { 0, 1, 2, 3 }) f.Tap($"APush_Tentou1_{cup + 1}");
        f.Wait(0.5);
        Assert.Equal(4, f.Code);
        Assert.Equal([0, 1, 2, 3], f.Shown("Tentou1_Go"));
    }

    [Fact]
    public void A_cup_needs_slot_2_and_fills_only_once()
    {
        var f = new PuzzleFixture();
        // Cup 2 is the first of the order, so only the wrong slot can keep the code at 0.
        foreach (var slot in new[] { 0, 1 })
        {
            f.Items.item_Flame_Set = slot;
            f.Tap("APush_Tentou1_3");
        }
        Assert.Equal(0, f.Code);
        Assert.Empty(f.Shown("Tentou1_Go"));
        Assert.Empty(f.Audio.Played);
        f.Items.item_Flame_Set = 2;
        f.Tap("APush_Tentou1_3");
        f.Tap("APush_Tentou1_3");
        Assert.Equal([2], f.Shown("Tentou1_Go"));
        Assert.Equal(["Water_Oto"], f.Audio.Played);
        Assert.Equal(1, f.Code);
    }

    [Fact]
    public void Five_lit_candles_go_out_together_even_after_the_answer()
    {
        var f = new PuzzleFixture();
        f.Items.item_Flame_Set = 7;
        // This is the full answer, 4, 0, 3, 1, 2, so the code reaches 5 before the reset puts out
        // the candles and writes 0.
        foreach (var candle in new[] { 4, 0, 3, 1, 2 }) f.Tap($"AAPush_Tentou2_{candle + 1}");
        Assert.Equal(5, f.Code);
        Assert.Equal(Enumerable.Repeat("fire_Oto", 5), f.Audio.Played);
        Assert.Equal([0, 1, 2, 3, 4], f.Shown("Tentou2_Go"));
        f.Wait(0.2);
        Assert.Equal(0, f.Code);
        Assert.Empty(f.Shown("Tentou2_Go"));
    }

    /// <summary>
    /// Each row starts at the code where its candle is next in the order 4, 0, 3, 1, 2, but with
    /// slot 3 instead of 7. Candle 2 still takes 4 to 5, while candle 4 stays at 0 and candle 1 at
    /// 3.
    /// </summary>
    [Theory]
    // Candle 2 steps the code without the lit item in hand, or when it burns already; the others do not.
    [InlineData(3, 2, 4, 5)]
    [InlineData(3, 4, 0, 0)]
    [InlineData(3, 1, 3, 3)]
    public void Candle_2_steps_the_code_even_when_it_lights_nothing(int slot, int candle, int before, int after)
    {
        var f = new PuzzleFixture();
        f.Items.item_Flame_Set = slot;
        f.Code = before;
        f.Tap($"AAPush_Tentou2_{candle + 1}");
        Assert.Equal(after, f.Code);
        Assert.Empty(f.Shown("Tentou2_Go"));
        Assert.Empty(f.Audio.Played);
    }

    [Fact]
    public void A_lit_candle_2_still_steps_the_code()
    {
        var f = new PuzzleFixture();
        f.Items.item_Flame_Set = 7;
        f.Tap("AAPush_Tentou2_3");
        // Drops the clip of the tap that lit the candle, so the last assertion covers only the
        // second tap.
        f.Audio.Clear();
        f.Code = 4;
        f.Tap("AAPush_Tentou2_3");
        Assert.Equal(5, f.Code);
        Assert.Empty(f.Audio.Played);
    }

    [Fact]
    public void Lamps_toggle_with_their_flags_and_push2()
    {
        var f = new PuzzleFixture();
        // Lamp 1 goes on and off again, and lamp 5 stays on. Switching off sounds too, which makes
        // three clips.
        f.Tap("Push_Tentou4_2");
        f.Tap("Push_Tentou4_2");
        f.Tap("Push_Tentou4_6");
        Assert.Equal([5], f.Shown("Tentou4_Go"));
        Assert.Equal([0, 0, 0, 0, 0, 1], f.Boards.Tentou4_In);
        Assert.Equal(Enumerable.Repeat("push2", 3), f.Audio.Played);
        Assert.Empty(f.Shown("Tentou3_Go"));
    }
}
