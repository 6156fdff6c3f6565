using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

// The lamp boards: pieces shown or hidden, each with a flag. The cups and candles are filled
// with an item in one order that steps the code; the two lamp panels toggle to a pattern.
public sealed partial class ButtonPassManager
{
    private const int CupSlot = 2;
    private const int Cups = 4;
    private const int CandleSlot = 7;
    private const int Candles = 5;
    private const float MissDelay = 0.2f;

    // Cup 0 … 3: the order 2, 0, 3, 1 steps the code to 4; a cup out of turn leaves it.
    private static readonly StepRule[] CupSteps =
        [StepRule.Keep((1, 2)), StepRule.Keep((3, 4)), StepRule.Keep((0, 1)), StepRule.Keep((2, 3))];

    // Candle 0 … 4: the order 4, 0, 3, 1, 2 steps the code to 5.
    private static readonly StepRule[] CandleSteps =
        [StepRule.Keep((1, 2)), StepRule.Keep((3, 4)), StepRule.Keep((4, 5)), StepRule.Keep((2, 3)), StepRule.Keep((0, 1))];

    public void APush_Tentou1_1() => TapCup(0);
    public void APush_Tentou1_2() => TapCup(1);
    public void APush_Tentou1_3() => TapCup(2);
    public void APush_Tentou1_4() => TapCup(3);

    public void AAPush_Tentou2_1() => TapCandle(0);
    public void AAPush_Tentou2_2() => TapCandle(1);
    public void AAPush_Tentou2_3() => TapCandle(2);
    public void AAPush_Tentou2_4() => TapCandle(3);
    public void AAPush_Tentou2_5() => TapCandle(4);

    public void Push_Tentou3_1() => Tentou3_Change(0);
    public void Push_Tentou3_2() => Tentou3_Change(1);
    public void Push_Tentou3_3() => Tentou3_Change(2);
    public void Push_Tentou3_4() => Tentou3_Change(3);
    public void Push_Tentou3_5() => Tentou3_Change(4);
    public void Push_Tentou3_6() => Tentou3_Change(5);

    public void Push_Tentou4_1() => Tentou4_Change(0);
    public void Push_Tentou4_2() => Tentou4_Change(1);
    public void Push_Tentou4_3() => Tentou4_Change(2);
    public void Push_Tentou4_4() => Tentou4_Change(3);
    public void Push_Tentou4_5() => Tentou4_Change(4);
    public void Push_Tentou4_6() => Tentou4_Change(5);

    public void Sake_Miss() => Empty(Tentou1_Go, Tentou1_In, Cups);

    public void Candle_Miss() => Empty(Tentou2_Go, Tentou2_In, Candles);

    private void TapCup(int cup)
    {
        if (Items.item_Flame_Set != CupSlot || !HasPiece(Tentou1_Go, Tentou1_In, cup) || Tentou1_In[cup] != 0) return;
        Tentou1_Change(cup);
        buttonNo = CupSteps[cup].Next(buttonNo);
    }

    // An open lock stops the filling and its sound, not the steps of the code.
    private void Tentou1_Change(int tentou1No)
    {
        if (Rooms.t5open == 0)
        {
            if (Tentou1_In[tentou1No] == 0) SetShown(Tentou1_Go, Tentou1_In, tentou1No, true);
            audioSource.PlayOneShot(Water_Oto);
        }
        // The code is stepped after this test, so the fourth cup empties the board unless
        // the code stood at 4 before that tap.
        if (AllSet(Tentou1_In, 0, Cups) && buttonNo != 4) Invoke(nameof(Sake_Miss), MissDelay);
    }

    private void TapCandle(int candle)
    {
        if (!HasPiece(Tentou2_Go, Tentou2_In, candle)) return;
        var ready = Items.item_Flame_Set == CandleSlot && Tentou2_In[candle] == 0;
        if (ready) Tentou2_Change(candle);
        // Candle 2 steps the code even when it lit nothing: the house has always done so.
        if (ready || candle == 2) buttonNo = CandleSteps[candle].Next(buttonNo);
    }

    private void Tentou2_Change(int tentou2No)
    {
        if (Rooms.t17open != 0) return;
        if (Tentou2_In[tentou2No] == 0)
        {
            SetShown(Tentou2_Go, Tentou2_In, tentou2No, true);
            audioSource.PlayOneShot(fire_Oto);
        }
        if (AllSet(Tentou2_In, 0, Candles)) Invoke(nameof(Candle_Miss), MissDelay);
    }

    private void Tentou3_Change(int tentou3No) => ToggleLamp(Tentou3_Go, Tentou3_In, tentou3No);

    private void Tentou4_Change(int tentou4No) => ToggleLamp(Tentou4_Go, Tentou4_In, tentou4No);

    // Both panels want lamp 0 off and lamps 1 … 5 on, and both fall silent once lock 1 is open.
    private void ToggleLamp(SceneObject[] lamps, int[] flags, int lamp)
    {
        if (!HasPiece(lamps, flags, lamp) || Rooms.t1open != 0) return;
        SetShown(lamps, flags, lamp, flags[lamp] == 0);
        if (flags[0] == 0 && AllSet(flags, 1, 6)) buttonNo = 1;
        audioSource.PlayOneShot(push2);
    }

    private void Empty(SceneObject[] pieces, int[] flags, int count)
    {
        buttonNo = 0;
        for (var i = 0; i < count; i++) SetShown(pieces, flags, i, false);
    }
}
