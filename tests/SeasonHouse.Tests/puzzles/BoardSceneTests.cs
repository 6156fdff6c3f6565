/*
 * Boots a game from a small JSON scene, with preferences in memory and audio that only records,
 * and taps it by screen position. A tap reaches DialButton, whose "taps" entry names the
 * ButtonPassManager handler that changes the picture on Dial and plays push2. Setting t3open on
 * the MoveManager component then makes the same tap do nothing.
 */
using SeasonHouse.Loading;
using SeasonHouse.Puzzles;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Puzzles;

// A board as the scene file declares it: fields set by name, a control bound to a handler,
// and the lock flag read from the MoveManager object found at start-up.
public class BoardSceneTests
{
    /// <summary>
    /// Dial starts on the first picture of Change2_Sp, so one tap must show the second. MoveManager
    /// is inactive, yet its flag still has to govern the board.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "MoveManager", "active": false, "components": [ { "type": "MoveManager" } ] },
          { "name": "ItemManager", "active": false, "components": [ { "type": "ItemManager" } ] },
          { "name": "Dial", "picture": "art/puzzles/ume.svg" },
          { "name": "ButtonPassManager", "components": [
            { "type": "AudioSource" },
            { "type": "ButtonPassManager", "push2": "sfx/push2",
              "Change2_Go": ["Dial"],
              "Change2_Sp": ["art/puzzles/ume.svg", "art/puzzles/sakura.svg"] } ] },
          { "name": "DialButton", "size": [100, 100],
            "components": [ { "type": "Button", "taps": ["ButtonPassManager.APush_Change2_1"] } ] }
        ] }
        """;

    [Fact]
    public void A_tap_on_a_bound_control_turns_its_dial_until_the_lock_opens()
    {
        var audio = new RecordingAudio();
        var game = new Game(new GameServices
        {
            Storage = new MemoryPreferenceStorage(),
            Scenes = new JsonSceneSource().Add("GameScene", Scene),
            Audio = audio,
        });
        game.Boot("GameScene");
        game.Step();
        var dial = game.Find("Dial")!.GetComponent<Image>()!;

        // DialButton has a size but no position, and this point lies on it. The step after the tap
        // comes before anything is checked.
        game.TapScreen(360, 640);
        game.Step();
        Assert.Equal("art/puzzles/sakura.svg", dial.Picture!.Id);
        Assert.Equal(["sfx/push2"], audio.Played);

        game.Find("MoveManager")!.GetComponent<MoveManager>()!.t3open = 1;
        game.TapScreen(360, 640);
        game.Step();
        Assert.Equal("art/puzzles/sakura.svg", dial.Picture!.Id);
        // Still the one sound of the first tap; the locked tap added none.
        Assert.Single(audio.Played);
        Assert.Equal(0, game.Find("ButtonPassManager")!.GetComponent<ButtonPassManager>()!.buttonNo);
    }
}
