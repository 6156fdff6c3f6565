using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

// The board model every board shares: pieces are scene objects, a piece's state is the very
// picture its image shows (or whether it is shown), and a missing piece is never an error.
public sealed partial class ButtonPassManager
{
    /// <summary>
    /// A board whose pieces step through pictures: the pieces, the set piece k cycles over,
    /// how many of its first elements the cycle uses, the element each piece must show to
    /// solve it, and the lock flag that silences it once its lock is open.
    /// </summary>
    private sealed record CyclingBoard(
        Func<ButtonPassManager, SceneObject[]> Pieces,
        Func<ButtonPassManager, int, Picture[]> SetOf,
        int Cycle,
        int[] Solution,
        Func<MoveManager, int> Guard);

    // A handler may name a piece the scene does not give (AAPush_Change8_4 with three pieces).
    private static SceneObject? PieceAt(SceneObject[] pieces, int i) => i < pieces.Length ? pieces[i] : null;

    // Pictures compare by identity; an element the set does not hold is shown by no piece.
    private static bool Shows(SceneObject? piece, Picture[] set, int element) =>
        element < set.Length
        && piece?.GetComponent<Image>()?.Picture is { } shown
        && ReferenceEquals(shown, set[element]);

    private static void ShowElement(SceneObject? piece, Picture[] set, int element)
    {
        if (element < set.Length && piece?.GetComponent<Image>() is { } image) image.Picture = set[element];
    }

    // The lowest position showing the piece's picture counts; a picture outside the cycle stays.
    private static void Cycle(SceneObject piece, Picture[] set, int length)
    {
        var n = Math.Min(length, set.Length);
        for (var i = 0; i < n; i++)
        {
            if (!Shows(piece, set, i)) continue;
            ShowElement(piece, set, (i + 1) % n);
            return;
        }
    }

    // Tested in ascending order, stopping at the first mismatch.
    private static bool ShowsAll(SceneObject[] pieces, Func<int, Picture[]> setOf, int[] elements)
    {
        for (var k = 0; k < elements.Length; k++)
        {
            if (!Shows(PieceAt(pieces, k), setOf(k), elements[k])) return false;
        }
        return true;
    }

    /// <summary>Turns piece <paramref name="piece"/> one step, unless the piece is missing or
    /// the board's lock is open; false when the tap is to do nothing at all.</summary>
    private bool TurnPiece(CyclingBoard board, int piece)
    {
        if (PieceAt(board.Pieces(this), piece) is not { } p || board.Guard(Rooms) != 0) return false;
        Cycle(p, board.SetOf(this, piece), board.Cycle);
        return true;
    }

    // A solved cycling board writes 1; moving off the answer later leaves the code alone.
    private void WriteIfSolved(CyclingBoard board)
    {
        if (ShowsAll(board.Pieces(this), k => board.SetOf(this, k), board.Solution)) buttonNo = 1;
    }

    // Shown-or-hidden pieces keep a flag each; a piece or flag the scene does not give is skipped.
    private static bool HasPiece(SceneObject[] pieces, int[] flags, int i) => PieceAt(pieces, i) != null && i < flags.Length;

    private static void SetShown(SceneObject[] pieces, int[] flags, int i, bool shown)
    {
        if (!HasPiece(pieces, flags, i)) return;
        pieces[i].SetActive(shown);
        flags[i] = shown ? 1 : 0;
    }

    private static bool AllSet(int[] flags, int from, int count)
    {
        if (flags.Length < count) return false;
        for (var i = from; i < count; i++)
        {
            if (flags[i] != 1) return false;
        }
        return true;
    }
}
