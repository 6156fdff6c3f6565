using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

// The flash boards: a pressed light shows for a moment, and the order of presses lives only
// in the code, which every press maps to a new value by its light's rule.
public sealed partial class ButtonPassManager
{
    private const float FlashTime = 0.2f;
    // With reduced motion a light flashes for half as long.
    private const float ShortFlashTime = 0.1f;

    /// <summary>A flash board: its lights, how many of them it uses, its lock guard, the
    /// delayed call that hides them, and the step rule of each light.</summary>
    private sealed record FlashBoard(
        Func<ButtonPassManager, SceneObject[]> Lights,
        int Used,
        Func<MoveManager, int> Guard,
        string Reset,
        StepRule[] Steps);

    // Lights 1, 1, 3, 0, 2.
    private static readonly FlashBoard Tika1 = new(m => m.Tika1_Go, 4, r => r.t11open, nameof(TIKA1_MODORU),
        [StepRule.Else(0, (3, 4)), StepRule.Else(1, (1, 2)), StepRule.Else(0, (4, 5)), StepRule.Else(0, (2, 3))]);

    // Lights 0, 1, 0, 1, 2.
    private static readonly FlashBoard Tika2 = new(m => m.Tika2_Go, 3, r => r.t13open, nameof(TIKA2_MODORU),
        [StepRule.Else(1, (2, 3)), StepRule.Else(0, (1, 2), (3, 4)), StepRule.Else(0, (4, 5))]);

    // Lights 0, 0, 1, 0, 1.
    private static readonly FlashBoard Tika3 = new(m => m.Tika3_Go, 2, r => r.t14open, nameof(TIKA3_MODORU),
        [StepRule.Else(1, (0, 1), (1, 2), (3, 4)), StepRule.Else(0, (2, 3), (4, 5))]);

    // A decoy: every press clears the code.
    private static readonly FlashBoard Tika4 = new(m => m.Tika4_Go, 6, r => r.t1open, nameof(TIKA4_MODORU),
        [.. Enumerable.Repeat(StepRule.Else(0), 6)]);

    public void APush_Tika1_1() => Press(Tika1_Change, Tika1, 0);
    public void APush_Tika1_2() => Press(Tika1_Change, Tika1, 1);
    public void APush_Tika1_3() => Press(Tika1_Change, Tika1, 2);
    public void APush_Tika1_4() => Press(Tika1_Change, Tika1, 3);

    public void AAPush_Tika2_1() => Press(Tika2_Change, Tika2, 0);
    public void AAPush_Tika2_2() => Press(Tika2_Change, Tika2, 1);
    public void AAPush_Tika2_3() => Press(Tika2_Change, Tika2, 2);

    public void AAPush_Tika3_1() => Press(Tika3_Change, Tika3, 0);
    public void AAPush_Tika3_2() => Press(Tika3_Change, Tika3, 1);

    public void Push_Tika4_1() => Press(Tika4_Change, Tika4, 0);
    public void Push_Tika4_2() => Press(Tika4_Change, Tika4, 1);
    public void Push_Tika4_3() => Press(Tika4_Change, Tika4, 2);
    public void Push_Tika4_4() => Press(Tika4_Change, Tika4, 3);
    public void Push_Tika4_5() => Press(Tika4_Change, Tika4, 4);
    public void Push_Tika4_6() => Press(Tika4_Change, Tika4, 5);

    private void Tika1_Change(int tika1No) => Flash(Tika1, tika1No);
    private void Tika2_Change(int tika2No) => Flash(Tika2, tika2No);
    private void Tika3_Change(int tika3No) => Flash(Tika3, tika3No);
    private void Tika4_Change(int tika4No) => Flash(Tika4, tika4No);

    private void TIKA1_MODORU() => HideLights(Tika1);
    private void TIKA2_MODORU() => HideLights(Tika2);
    private void TIKA3_MODORU() => HideLights(Tika3);
    private void TIKA4_MODORU() => HideLights(Tika4);

    // The code is stepped even when an open lock kept the light dark.
    private void Press(Action<int> worker, FlashBoard board, int light)
    {
        worker(light);
        buttonNo = board.Steps[light].Next(buttonNo);
    }

    // Each press schedules its own reset, so a quick second light is hidden by the first reset.
    private void Flash(FlashBoard board, int light)
    {
        if (board.Guard(Rooms) != 0) return;
        PieceAt(board.Lights(this), light)?.SetActive(true);
        Invoke(board.Reset, Game.Player.Settings.ReducedMotion ? ShortFlashTime : FlashTime);
        audioSource.PlayOneShot(push2);
    }

    private void HideLights(FlashBoard board)
    {
        var lights = board.Lights(this);
        for (var i = 0; i < board.Used; i++) PieceAt(lights, i)?.SetActive(false);
    }
}
