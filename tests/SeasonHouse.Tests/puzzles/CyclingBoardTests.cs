/*
 * Drives the picture-stepping boards through PuzzleFixture: a test arranges pieces by picture
 * index, taps handlers by name, and reads back the indexes, the code and the sounds. The theory
 * takes each board through a full turn, its answer and its lock. The facts after it cover
 * duplicate and stray pictures, a fourth Change8 piece, an answer that was already set, and pieces
 * with sets of their own. The last test reads the real house content instead of the fixture.
 */
using SeasonHouse.Loading;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Puzzles;

// The symbol dials and the multi-set boards: pieces that step through pictures.
public class CyclingBoardTests
{
    /// <summary>
    /// Each row gives the handler prefix, the field of pieces, the pictures in a cycle, the answer
    /// as one index per piece, and the lock flag. For Change1, "2 3 1" means two taps on the first
    /// piece, three on the second and one on the third.
    /// </summary>
    [Theory]
    [InlineData("APush_Change1_", "Change1_Go", 4, "2 3 1", "t2open")]
    [InlineData("APush_Change2_", "Change2_Go", 9, "0 3 4 8", "t3open")]
    [InlineData("APush_Change3_", "Change3_Go", 4, "1 0 3 2", "t4open")]
    [InlineData("APush_Change4_", "Change4_Go", 10, "2 5 1 3", "t8open")]
    [InlineData("APush_Change5_", "Change5_Go", 6, "5 1 3", "t9open")]
    [InlineData("APush_Change6_", "Change6_Go", 5, "4 2 1 3", "t10open")]
    [InlineData("AAPush_Change7_", "Change7_Go", 3, "2 2 1 2", "t15open")]
    [InlineData("AAPush_Change8_", "Change8_Go", 10, "1 6 8", "t16open")]
    [InlineData("APush_Iroiro1_", "Iroiro1_Go", 3, "0 1 0 2 1 2", "t6open")]
    [InlineData("AAPush_Iroiro2_", "Iroiro2_Go", 4, "0 2 1 3", "t12open")]
    [InlineData("Push_Iroiro3_", "Iroiro3_Go", 6, "3 5 5 5", "t1open")]
    public void A_board_cycles_writes_1_on_its_answer_and_falls_silent_behind_its_lock(
        string handlers, string pieces, int cycle, string answer, string guard)
    {
        var f = new PuzzleFixture();
        var solution = answer.Split(' ').Select(int.Parse).ToArray();
        var taps = 0;
        void Tap(int piece)
        {
            // Pieces count from 0, handler names from 1.
            f.Tap($"{handlers}{piece + 1}");
            taps++;
        }

        // A full turn of the first piece: with a cycle of 4 it reads 1, 2, 3, 0, and so ends where
        // it began, ready for the answer.
        for (var i = 1; i <= cycle; i++)
        {
            Tap(0);
            Assert.Equal(i % cycle, f.Element(pieces, 0));
        }
        // The last piece that has to move at all; its final tap completes the answer.
        var last = Array.FindLastIndex(solution, e => e != 0);
        for (var k = 0; k < solution.Length; k++)
        {
            for (var i = 0; i < solution[k]; i++)
            {
                // Checked before each tap, so the code may appear only with the very last one.
                Assert.Equal(0, f.Code);
                Tap(k);
            }
        }
        Assert.Equal(solution, f.Elements(pieces, solution.Length));
        Assert.Equal(1, f.Code);
        Assert.Equal(Enumerable.Repeat("push2", taps), f.Audio.Played);

        // Turns a solved piece one picture past the answer; the code that was written stays.
        Tap(last);
        Assert.Equal(1, f.Code);

        f.Lock(guard);
        // The code is zeroed behind the lock, so that a tap which still wrote it would show.
        f.Code = 0;
        f.Audio.Clear();
        var before = f.Elements(pieces, solution.Length);
        for (var k = 0; k < solution.Length; k++) f.Tap($"{handlers}{k + 1}");
        Assert.Equal(before, f.Elements(pieces, solution.Length));
        Assert.Equal(0, f.Code);
        Assert.Empty(f.Audio.Played);
    }

    [Fact]
    public void A_picture_at_two_positions_counts_as_the_lower()
    {
        var f = new PuzzleFixture();
        var set = f.Boards.Change1_Sp;
        // The same picture now stands at 1 and 3. A tap that took it for 3 would wrap to picture
        // 0; taking it for 1 gives picture 2.
        set[3] = set[1];
        f.Arrange("Change1_Go", 1);
        f.Tap("APush_Change1_1");
        Assert.Same(set[2], f.Image("Change1_Go", 0).Picture);
    }

    [Fact]
    public void A_picture_outside_the_cycle_stays_yet_the_tap_sounds()
    {
        var f = new PuzzleFixture();
        // Change1 cycles through 0 to 3, so index 4 is the first picture outside the cycle.
        f.Arrange("Change1_Go", 4);
        f.Tap("APush_Change1_1");
        f.Tap("APush_Change1_1");
        Assert.Equal(4, f.Element("Change1_Go", 0));
        Assert.Equal(["push2", "push2"], f.Audio.Played);
    }

    [Fact]
    public void The_fourth_handler_of_Change8_does_nothing_without_a_fourth_piece()
    {
        var f = new PuzzleFixture();
        // The three pieces already show the answer, so a handler that went on to check it would
        // write 1.
        f.Arrange("Change8_Go", 1, 6, 8);
        f.Tap("AAPush_Change8_4");
        Assert.Equal(0, f.Code);
        Assert.Empty(f.Audio.Played);
    }

    [Fact]
    public void A_fourth_piece_of_Change8_is_no_part_of_the_answer()
    {
        var f = new PuzzleFixture();
        var fourth = new SceneObject("Change8_Go3");
        var image = fourth.AddComponent(new Image());
        // A picture from another board's set, so the first tap cannot turn this piece, while the
        // other three still earn the code.
        image.Picture = f.Boards.Change1_Sp[0];
        f.Boards.Change8_Go = [.. f.Boards.Change8_Go, fourth];
        f.Arrange("Change8_Go", 1, 6, 8);
        f.Tap("AAPush_Change8_4");
        Assert.Same(f.Boards.Change1_Sp[0], image.Picture);
        Assert.Equal(1, f.Code);
        // Index 9 is the last of the ten, so the next tap wraps to 0.
        image.Picture = f.Boards.Change8_Sp[9];
        f.Tap("AAPush_Change8_4");
        Assert.Same(f.Boards.Change8_Sp[0], image.Picture);
    }

    [Fact]
    public void An_answer_set_by_the_scene_counts_only_after_a_tap()
    {
        var f = new PuzzleFixture();
        f.Arrange("Change1_Go", 2, 3, 1);
        f.Game.Step();
        Assert.Equal(0, f.Code);
        // The piece turns before the board is checked: 2 3 1 becomes 2 3 2, which is no answer.
        f.Tap("APush_Change1_3");
        Assert.Equal([2, 3, 2], f.Elements("Change1_Go", 3));
        Assert.Equal(0, f.Code);
    }

    [Fact]
    public void Each_multi_set_piece_is_compared_with_its_own_set()
    {
        var f = new PuzzleFixture();
        var first = f.Boards.Iroiro1_1_Sp;
        // The first set's picture 0 now also stands at 1 in the second set. The first piece must
        // go on to its own picture 1, and the second, showing that shared picture, to its own
        // picture 2.
        f.Boards.Iroiro1_2_Sp[1] = first[0];
        f.Tap("APush_Iroiro1_1");
        Assert.Same(first[1], f.Image("Iroiro1_Go", 0).Picture);
        f.Arrange("Iroiro1_Go", 0, 1);
        f.Tap("APush_Iroiro1_2");
        Assert.Same(f.Boards.Iroiro1_2_Sp[2], f.Image("Iroiro1_Go", 1).Picture);
    }

    // A player learns one window's order and expects the others to turn alike.
    [Fact]
    public void The_six_flavour_windows_of_the_house_turn_in_one_order()
    {
        var rig = SeasonHouse.Tests.Helpers.HouseRig.InGame();
        var b = rig.Component<SeasonHouse.Puzzles.ButtonPassManager>("ButtonPassManager");
        Picture[][] sets = [b.Iroiro1_1_Sp, b.Iroiro1_2_Sp, b.Iroiro1_3_Sp, b.Iroiro1_4_Sp, b.Iroiro1_5_Sp, b.Iroiro1_6_Sp];
        // Maps a picture's id to the id that follows it, across all six sets.
        var next = new Dictionary<string, string>();
        foreach (var set in sets)
        {
            for (var e = 0; e < 3; e++)
            {
                var (from, to) = (set[e].Id, set[(e + 1) % 3].Id);
                // A picture seen for the first time records its follower and passes; one seen
                // before must have the follower already recorded.
                Assert.Equal(to, next.TryAdd(from, to) ? to : next[from]);
            }
        }
    }
}
