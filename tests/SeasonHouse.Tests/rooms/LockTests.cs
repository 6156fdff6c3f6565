/*
 * Checks the 17 code locks, each with its own handler AButton_Pass_Open and a number. The puzzle
 * board leaves a code in buttonNo; a handler takes it only when the code and its extra conditions
 * fit, then sets the lock flag, resets buttonNo to 0, plays the sound and names the opened view.
 * The panel follows some frames later, so name and panel are checked separately.
 */
namespace SeasonHouse.Tests.Rooms;

public class LockTests
{
    /// <summary>
    /// Codes repeat between locks, so a code alone does not tell which lock it is for. Lock 3 needs
    /// lock 2 open and lock 4 needs lock 1 open.
    /// </summary>
    public static TheoryData<int, int, string, string> Consumers => new()
    {
        // lock, code, flags the lock also needs ("" none), opened view
        { 1, 5, "", "HEKOMIOPEN" },
        { 2, 1, "", "AKARIPASSOPEN" },
        { 3, 1, "t2open", "HIRAGANAPASSOPEN" },
        { 4, 1, "t1open", "DANGOPASSOPEN" },
        { 5, 4, "tuti_In", "SAKAZUKIPASSOPEN" },
        { 6, 1, "", "KORIPASSOPEN" },
        { 7, 5, "", "HANABIPASSOPEN" },
        { 8, 1, "hosi_in", "HOSIPASSOPEN" },
        { 9, 1, "panel1_In panel2_In", "HONPASSOPEN" },
        { 10, 1, "", "ZABUTONPASSOPEN" },
        { 11, 5, "", "DARUMAPASSOPEN" },
        { 12, 1, "key2_In", "KAEDEPASSOPEN" },
        { 13, 5, "fire_In", "MONAKAPASSOPEN" },
        { 14, 5, "", "HUNSUIPASSOPEN" },
        { 15, 1, "", "YUKIDARUMAPASSOPEN" },
        { 16, 1, "darumaao_in", "DARUMASUZIPASSOPEN" },
        { 17, 5, "Huyudenki_in", "CANDLEPASSOPEN" },
    };

    /// <summary>
    /// The flags are separate fields, t1open to t25open, so the number is turned into a field name.
    /// </summary>
    private static int LockFlag(RoomsScene scene, int n) => (int)typeof(SeasonHouse.Rooms.MoveManager).GetField($"t{n}open")!.GetValue(scene.Rooms)!;

    [Theory]
    [MemberData(nameof(Consumers))]
    public void A_lock_opens_only_on_its_code_with_its_conditions_and_consumes_the_code(int n, int code, string needs, string opened)
    {
        var scene = new RoomsScene();
        var handler = $"AButton_Pass_Open{n}";
        var conditions = needs.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // Every other code, and the right code while one condition is missing, leave all untouched.
        foreach (var wrong in new[] { 1, 2, 3, 4, 5 }.Where(c => c != code))
        {
            scene.Board.buttonNo = wrong;
            scene.Press(handler);
            // A refused code must stay in place, since consuming it would take it from the lock it
            // belongs to.
            Assert.Equal(wrong, scene.Board.buttonNo);
        }
        scene.Board.buttonNo = code;
        foreach (var missing in conditions)
        {
            // Every condition is written in each round, because the round before left one at 0.
            // Lock 9 is tried with panel1_In missing and then with panel2_In missing; a lock
            // without conditions skips the loop.
            foreach (var flag in conditions) scene.Set(flag, flag == missing ? 0 : 1);
            scene.Press(handler);
            Assert.Equal(code, scene.Board.buttonNo);
        }
        Assert.Equal((0, "SAISYO"), (LockFlag(scene, n), scene.Rooms.wallNo));
        Assert.Empty(scene.Audio.Played);

        // The code left pending opens the lock as soon as the conditions hold.
        foreach (var flag in conditions) scene.Set(flag);
        scene.Press(handler);
        Assert.Equal((1, 0, opened), (LockFlag(scene, n), scene.Board.buttonNo, scene.Rooms.wallNo));
        Assert.Equal(["unlock"], scene.Audio.Played);
        // The name has changed but the panel has not; it moves 11 frames after the press.
        Assert.Equal(RoomsScene.CellOf("SAISYO"), scene.Panel);
        Assert.Equal(11, scene.FramesUntil(() => scene.Panel == RoomsScene.CellOf(opened)));
        Assert.Equal(1, scene.Storage.Values[$"KEY_T{n}OPEN"]);

        // An open lock takes no further code.
        scene.Board.buttonNo = code;
        // The view is put back so that a second opening would show as a changed name.
        scene.Rooms.wallNo = "SAISYO";
        scene.Press(handler);
        Assert.Equal((code, "SAISYO"), (scene.Board.buttonNo, scene.Rooms.wallNo));
        Assert.Equal(["unlock"], scene.Audio.Played);
    }

    [Fact]
    public void Back_within_the_unlock_moment_wins_and_the_lock_stays_open()
    {
        var scene = new RoomsScene();
        scene.Press("AHekomi");
        scene.Board.buttonNo = 5;
        scene.Press("AButton_Pass_Open1");
        // Back comes at frame 5 of 11, and the 20 frames after it carry the scene past the delayed
        // move, which must not bring the opened view back.
        scene.Frames(5);
        scene.Press("PushButtonBack");
        scene.Frames(20);
        Assert.Equal(RoomsScene.CellOf("NIWA"), scene.Panel);
        Assert.Equal(1, scene.Rooms.t1open);
    }

    [Fact]
    public void One_code_opens_one_lock_even_when_several_handlers_run_on_the_tap()
    {
        var scene = new RoomsScene();
        scene.Board.buttonNo = 1;
        scene.Press("AButton_Pass_Open2");
        scene.Press("AButton_Pass_Open6");
        // Lock 3 comes last on purpose: lock 2 has just met its condition t2open, so only the
        // used-up code keeps it shut.
        scene.Press("AButton_Pass_Open3");
        Assert.Equal((1, 0, 0), (scene.Rooms.t2open, scene.Rooms.t6open, scene.Rooms.t3open));
    }
}
