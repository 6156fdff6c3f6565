namespace SeasonHouse.Tests.Puzzles;

// Every board that reads a sequence of presses, as the code after each press. Presses name
// pieces from 0 (cups, candles, lamps, lights, panels) or buttons from 1 (button codes).
public class SequenceBoardTests
{
    private static (Func<int, string> Handler, string Pieces, int Slot) Board(string board) => board switch
    {
        "Cups" => (k => $"APush_Tentou1_{k + 1}", "Tentou1_Go", 2),
        "Candles" => (k => $"AAPush_Tentou2_{k + 1}", "Tentou2_Go", 7),
        "Tentou3" or "Tentou4" => (k => $"Push_{board}_{k + 1}", $"{board}_Go", 0),
        "Tika1" => (k => $"APush_Tika1_{k + 1}", "Tika1_Go", 0),
        "Tika2" or "Tika3" => (k => $"AAPush_{board}_{k + 1}", $"{board}_Go", 0),
        "Tika4" => (k => $"Push_Tika4_{k + 1}", "Tika4_Go", 0),
        "Button1" => (k => k == 1 ? "Button1_1" : "ButtonPass1_2", "", 0),
        "Button2" => (k => $"AButtonPass2_{k}", "", 0),
        "Button3" => (k => $"ButtonPass3_{k}", "", 0),
        "Omoteura" => (k => $"Push_Omoteura_{k + 1}", "Omoteura_Go", 0),
        _ => throw new ArgumentException(board),
    };

    [Theory]
    // Cups with slot 2 selected: the order 2, 0, 3, 1; a cup out of turn leaves the code.
    [InlineData("Cups", "", 0, "2 0 3 1", "1 2 3 4")]
    [InlineData("Cups", "", 0, "0 2 3 1", "0 1 1 1")]
    [InlineData("Cups", "", 1, "0 3 1", "2 3 4")]
    [InlineData("Cups", "", 0, "2 2", "1 1")]
    [InlineData("Cups", "t5open", 0, "2 0 3 1", "1 2 3 4")]
    // Candles with slot 7 selected: the order 4, 0, 3, 1, 2.
    [InlineData("Candles", "", 0, "4 0 3 1 2", "1 2 3 4 5")]
    [InlineData("Candles", "", 0, "0 4 3 1 2", "0 1 1 1 1")]
    [InlineData("Candles", "t17open", 0, "4 0 3 1 2", "1 2 3 4 5")]
    // Lamp panels: lamp 0 off and 1 … 5 on writes 1, and nothing ever clears it.
    [InlineData("Tentou3", "", 0, "1 2 3 4 5 0 0", "0 0 0 0 1 1 1")]
    [InlineData("Tentou4", "", 0, "0 1 2 3 4 5 0", "0 0 0 0 0 0 1")]
    [InlineData("Tentou3", "t1open", 0, "1 2 3 4 5", "0 0 0 0 0")]
    // Flash lights.
    [InlineData("Tika1", "", 0, "1 1 3 0 2", "1 2 3 4 5")]
    [InlineData("Tika1", "", 0, "1 1 1 1 3 0 2", "1 2 1 2 3 4 5")]
    [InlineData("Tika1", "", 5, "1", "1")]
    [InlineData("Tika1", "", 5, "3", "0")]
    [InlineData("Tika2", "", 0, "0 1 0 1 2", "1 2 3 4 5")]
    [InlineData("Tika2", "", 0, "0 0 1 0 1 2", "1 1 2 3 4 5")]
    [InlineData("Tika3", "", 0, "0 0 1 0 1", "1 2 3 4 5")]
    [InlineData("Tika3", "", 0, "0 0 0", "1 2 1")]
    [InlineData("Tika3", "t14open", 0, "0 0 1 0 1", "1 2 3 4 5")]
    [InlineData("Tika4", "", 1, "3", "0")]
    [InlineData("Tika4", "t1open", 4, "0 5", "0 0")]
    // Button codes, presses 0.25 s apart.
    [InlineData("Button1", "", 0, "1 2 2 1 2", "1 2 3 4 5")]
    [InlineData("Button1", "", 0, "2 1", "0 1")]
    [InlineData("Button2", "", 0, "3 1 2 1 3 3", "1 2 3 4 5 5")]
    [InlineData("Button2", "", 1, "1 1", "2 2")]
    [InlineData("Button3", "", 0, "1 2 3 4 4 2 1", "1 2 3 4 5 6 0")]
    [InlineData("Button3", "", 0, "1 2 3 4 1", "1 2 3 4 5")]
    [InlineData("Button3", "", 0, "1 2 3 4 3", "1 2 3 4 5")]
    // Flip panels: all hidden starts the ladder, then the turns 2, 5, 0, 3, each in turn.
    [InlineData("Omoteura", "", 0, "0 0", "0 1")]
    [InlineData("Omoteura", "", 0, "0 0 2 5 0 3 3", "0 1 2 3 4 5 0")]
    [InlineData("Omoteura", "", 0, "0 0 2 1", "0 1 2 0")]
    [InlineData("Omoteura", "", 0, "0 0 5 2", "0 1 0 0")]
    [InlineData("Omoteura", "", 0, "0 0 2 2", "0 1 2 1")]
    [InlineData("Omoteura", "t1open", 3, "0 0", "3 3")]
    public void Presses_step_the_code(string board, string guard, int start, string presses, string codes)
    {
        var f = new PuzzleFixture();
        var (handler, pieces, slot) = Board(board);
        f.Items.item_Flame_Set = slot;
        if (guard != "") f.Lock(guard);
        f.Code = start;
        var seen = new List<int>();
        foreach (var press in presses.Split(' ').Select(int.Parse))
        {
            f.Tap(handler(press));
            seen.Add(f.Code);
            f.Wait(0.25);
        }
        Assert.Equal(codes.Split(' ').Select(int.Parse), seen);
        if (guard == "") return;
        // An open lock keeps the board dark and silent, and schedules no reset or miss.
        f.Wait(0.5);
        Assert.Equal(seen[^1], f.Code);
        Assert.Empty(f.Audio.Played);
        Assert.Empty(f.Shown(pieces));
    }
}
