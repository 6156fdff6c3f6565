/*
 * Turns the pieces of three boards and sets the shared code when a board shows its answer. Each
 * press handler passes its board, a piece index from 0 and the board's check to TapMultiSet, which
 * turns the piece, tests the whole board and plays the sound. The static board records hold
 * delegates, so pieces and pictures are read from the instance at each tap.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

// The multi-set boards: cycling boards whose every piece steps through a set of its own.
public sealed partial class ButtonPassManager
{
    /// <summary>
    /// The cycle uses only the first 3 pictures of each set, so answers lie in 0 … 2. Piece 3 needs
    /// element 2: two taps from element 0, and a third wraps it back.
    /// </summary>
    private static readonly CyclingBoard Iroiro1 =
        new(m => m.Iroiro1_Go, (m, k) => m.Iroiro1_Set(k), 3, [0, 1, 0, 2, 1, 2], r => r.t6open);

    private static readonly CyclingBoard Iroiro2 =
        new(m => m.Iroiro2_Go, (m, k) => m.Iroiro2_Set(k), 4, [0, 2, 1, 3], r => r.t12open);

    private static readonly CyclingBoard Iroiro3 =
        new(m => m.Iroiro3_Go, (m, k) => m.Iroiro3_Set(k), 6, [3, 5, 5, 5], r => r.t1open);

    public void APush_Iroiro1_1() => TapMultiSet(Iroiro1, 0, Iroiro1_CHECK);
    public void APush_Iroiro1_2() => TapMultiSet(Iroiro1, 1, Iroiro1_CHECK);
    public void APush_Iroiro1_3() => TapMultiSet(Iroiro1, 2, Iroiro1_CHECK);
    public void APush_Iroiro1_4() => TapMultiSet(Iroiro1, 3, Iroiro1_CHECK);
    public void APush_Iroiro1_5() => TapMultiSet(Iroiro1, 4, Iroiro1_CHECK);
    public void APush_Iroiro1_6() => TapMultiSet(Iroiro1, 5, Iroiro1_CHECK);

    public void AAPush_Iroiro2_1() => TapMultiSet(Iroiro2, 0, Iroiro2_CHECK);
    public void AAPush_Iroiro2_2() => TapMultiSet(Iroiro2, 1, Iroiro2_CHECK);
    public void AAPush_Iroiro2_3() => TapMultiSet(Iroiro2, 2, Iroiro2_CHECK);
    public void AAPush_Iroiro2_4() => TapMultiSet(Iroiro2, 3, Iroiro2_CHECK);

    public void Push_Iroiro3_1() => TapMultiSet(Iroiro3, 0, Iroiro3_CHECK);
    public void Push_Iroiro3_2() => TapMultiSet(Iroiro3, 1, Iroiro3_CHECK);
    public void Push_Iroiro3_3() => TapMultiSet(Iroiro3, 2, Iroiro3_CHECK);
    public void Push_Iroiro3_4() => TapMultiSet(Iroiro3, 3, Iroiro3_CHECK);

    private void Iroiro1_CHECK() => WriteIfSolved(Iroiro1);
    private void Iroiro2_CHECK() => WriteIfSolved(Iroiro2);
    private void Iroiro3_CHECK() => WriteIfSolved(Iroiro3);

    /// <summary>
    /// The last arm stands for piece 5, the highest index the handlers and the answer ask for.
    /// </summary>
    private Picture[] Iroiro1_Set(int piece) => piece switch
    {
        0 => Iroiro1_1_Sp,
        1 => Iroiro1_2_Sp,
        2 => Iroiro1_3_Sp,
        3 => Iroiro1_4_Sp,
        4 => Iroiro1_5_Sp,
        _ => Iroiro1_6_Sp,
    };

    private Picture[] Iroiro2_Set(int piece) => piece switch
    {
        0 => Iroiro2_1_Sp,
        1 => Iroiro2_2_Sp,
        2 => Iroiro2_3_Sp,
        _ => Iroiro2_4_Sp,
    };

    private Picture[] Iroiro3_Set(int piece) => piece switch
    {
        0 => Iroiro3_1_Sp,
        1 => Iroiro3_2_Sp,
        2 => Iroiro3_3_Sp,
        _ => Iroiro3_4_Sp,
    };

    private void TapMultiSet(CyclingBoard board, int piece, Action check)
    {
        // A missing piece or an open lock ends the tap here, without check or sound.
        if (!TurnPiece(board, piece)) return;
        // Runs after the turn, so the picture just shown counts.
        check();
        audioSource.PlayOneShot(push2);
    }
}
