/*
 * Routes taps on eight picture-cycling boards into one shared path. A handler passes a zero-based
 * piece index to its board's Change method, which picks the record from SymbolBoards; TapSymbol
 * then turns the piece, tests the answer and plays push2. Nothing here stores progress: the
 * pictures on the pieces are the state, and the result is buttonNo becoming 1.
 */
namespace SeasonHouse.Puzzles;

// The eight symbol dials: every piece of a board cycles over the board's one set of symbols.
public sealed partial class ButtonPassManager
{
    // Board 1 … 8: pieces, symbols, cycle length, the symbol each piece must show, lock guard.
    private static readonly CyclingBoard[] SymbolBoards =
    [
        new(m => m.Change1_Go, (m, _) => m.Change1_Sp, 4, [2, 3, 1], r => r.t2open),
        new(m => m.Change2_Go, (m, _) => m.Change2_Sp, 9, [0, 3, 4, 8], r => r.t3open),
        new(m => m.Change3_Go, (m, _) => m.Change3_Sp, 4, [1, 0, 3, 2], r => r.t4open),
        new(m => m.Change4_Go, (m, _) => m.Change4_Sp, 10, [2, 5, 1, 3], r => r.t8open),
        new(m => m.Change5_Go, (m, _) => m.Change5_Sp, 6, [5, 1, 3], r => r.t9open),
        new(m => m.Change6_Go, (m, _) => m.Change6_Sp, 5, [4, 2, 1, 3], r => r.t10open),
        new(m => m.Change7_Go, (m, _) => m.Change7_Sp, 3, [2, 2, 1, 2], r => r.t15open),
        // A fourth piece, where the scene gives one, cycles but is no part of the answer.
        new(m => m.Change8_Go, (m, _) => m.Change8_Sp, 10, [1, 6, 8], r => r.t16open),
    ];

    public void APush_Change1_1() => Change1_Change(0);
    public void APush_Change1_2() => Change1_Change(1);
    /// <summary>
    /// The answer is elements 2, 3, 1: with 2, 3, 0 showing, a tap here moves the third piece to 1,
    /// and that same tap writes buttonNo.
    /// </summary>
    public void APush_Change1_3() => Change1_Change(2);

    public void APush_Change2_1() => Change2_Change(0);
    public void APush_Change2_2() => Change2_Change(1);
    public void APush_Change2_3() => Change2_Change(2);
    public void APush_Change2_4() => Change2_Change(3);

    public void APush_Change3_1() => Change3_Change(0);
    public void APush_Change3_2() => Change3_Change(1);
    public void APush_Change3_3() => Change3_Change(2);
    public void APush_Change3_4() => Change3_Change(3);

    public void APush_Change4_1() => Change4_Change(0);
    public void APush_Change4_2() => Change4_Change(1);
    public void APush_Change4_3() => Change4_Change(2);
    public void APush_Change4_4() => Change4_Change(3);

    public void APush_Change5_1() => Change5_Change(0);
    public void APush_Change5_2() => Change5_Change(1);
    public void APush_Change5_3() => Change5_Change(2);

    public void APush_Change6_1() => Change6_Change(0);
    public void APush_Change6_2() => Change6_Change(1);
    public void APush_Change6_3() => Change6_Change(2);
    public void APush_Change6_4() => Change6_Change(3);

    /// <summary>
    /// With a cycle of 3, a piece at element 0 needs two taps to reach element 2, and a third tap
    /// takes it back to 0.
    /// </summary>
    public void AAPush_Change7_1() => Change7_Change(0);
    public void AAPush_Change7_2() => Change7_Change(1);
    public void AAPush_Change7_3() => Change7_Change(2);
    public void AAPush_Change7_4() => Change7_Change(3);

    public void AAPush_Change8_1() => Change8_Change(0);
    public void AAPush_Change8_2() => Change8_Change(1);
    public void AAPush_Change8_3() => Change8_Change(2);
    /// <summary>
    /// With the default three slots in Change8_Go, index 3 is past the end, so the tap stops in
    /// TurnPiece without a sound.
    /// </summary>
    public void AAPush_Change8_4() => Change8_Change(3);

    /// <summary>
    /// Boards are numbered from 1 but stored from 0, so board 1 is SymbolBoards[0]. Reordering that
    /// array would give these methods another board's pieces, answer and lock.
    /// </summary>
    private void Change1_Change(int chenge1No) => TapSymbol(SymbolBoards[0], chenge1No);
    private void Change2_Change(int chenge2No) => TapSymbol(SymbolBoards[1], chenge2No);
    private void Change3_Change(int chenge3No) => TapSymbol(SymbolBoards[2], chenge3No);
    private void Change4_Change(int chenge4No) => TapSymbol(SymbolBoards[3], chenge4No);
    private void Change5_Change(int chenge5No) => TapSymbol(SymbolBoards[4], chenge5No);
    private void Change6_Change(int chenge6No) => TapSymbol(SymbolBoards[5], chenge6No);
    private void Change7_Change(int chenge7No) => TapSymbol(SymbolBoards[6], chenge7No);
    private void Change8_Change(int chenge8No) => TapSymbol(SymbolBoards[7], chenge8No);

    // The answer is tested after every tap that got past the guard, even one that moved nothing.
    private void TapSymbol(CyclingBoard board, int piece)
    {
        if (!TurnPiece(board, piece)) return;
        // This has to follow the turn, so that the test sees the picture this tap brought up.
        WriteIfSolved(board);
        audioSource.PlayOneShot(push2);
    }
}
