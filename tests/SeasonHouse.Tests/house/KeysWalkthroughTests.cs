/*
 * Plays the whole house with key presses in place of taps, from the script file at
 * KeysWalkthrough.ScriptPath, and checks that the run ends back on the title scene. The same
 * script is then replayed with its keys rewritten for a player who moved them, and its opening
 * lines lead up to a check that a key given away is dead. The reduced-motion run uses the tap
 * walkthrough instead.
 */
using System.Text.RegularExpressions;
using SeasonHouse.Controls;
using SeasonHouse.Player;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.House;

public class KeysWalkthroughTests
{
    [Fact]
    public void The_walkthrough_played_with_keys_alone_finishes_the_house()
    {
        // Setting the variable to 1 rebuilds the stored script from the tap walkthrough before it
        // is read, so the checks below then run on the new text.
        if (Environment.GetEnvironmentVariable("SEASON_HOUSE_WRITE_KEYS_SCRIPT") == "1")
        {
            File.WriteAllLines(KeysWalkthrough.ScriptPath, KeysWalkthrough.Write(Playthrough.ScriptLines));
        }
        var lines = File.ReadAllLines(KeysWalkthrough.ScriptPath);
        // A single tap left in the script could carry the run past a control that keys cannot
        // reach.
        Assert.DoesNotContain(lines, l => l.StartsWith("tap", StringComparison.Ordinal));

        var run = new Playthrough();
        run.Run(lines, "walkthrough-keys.script");

        // The script checks every lock and the clear screen on its way; it ends back at the title.
        Assert.Equal("TitleScene", run.Game.SceneName);
    }

    [Fact]
    public void With_every_key_moved_to_another_the_walkthrough_finishes_the_house_on_the_new_keys()
    {
        // Each default key of the script stands for its action; the player gave the action another key.
        var moved = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["next"] = "K", ["previous"] = "J", ["press"] = "L", ["back"] = "Q", ["examine"] = "X", ["hint"] = "U", ["menu"] = "F2",
            ["slot-1"] = "A", ["slot-2"] = "S", ["slot-3"] = "D", ["slot-4"] = "F", ["slot-5"] = "G",
            ["slot-6"] = "Z", ["slot-7"] = "C", ["slot-8"] = "V", ["slot-9"] = "B", ["slot-10"] = "O",
        };
        // Folds the moves one at a time over the defaults, each With starting from the bindings
        // the last one returned.
        var keys = moved.Aggregate(KeyBindings.Default, (k, m) => k.With(m.Key, m.Value));
        var lines = File.ReadAllLines(KeysWalkthrough.ScriptPath).Select(line =>
        {
            // Only the key name is swapped: "key Tab" becomes "key K", and whatever follows the
            // match is kept. Lines without a key, or whose key has no moved action, pass
            // unchanged.
            var key = Regex.Match(line, @"^key (\S+)");
            if (!key.Success || KeyBindings.Default.ActionNamed(key.Groups[1].Value) is not { } action || !moved.TryGetValue(action, out var now)) return line;
            return "key " + now + line[key.Length..];
        }).ToList();
        Assert.Contains("key K", lines);

        var run = new Playthrough(player: new PlayerSettings { Keys = keys });
        run.Run(lines, "walkthrough-keys.script, keys moved");

        Assert.Equal("TitleScene", run.Game.SceneName);
    }

    [Fact]
    public void A_default_key_the_player_gave_away_does_nothing()
    {
        var run = new Playthrough(player: new PlayerSettings { Keys = KeyBindings.Default.With("next", "K").With("press", "L") });
        // Stops just before the first Tab, so the script itself has not yet moved the focus with
        // it.
        run.Run(File.ReadAllLines(KeysWalkthrough.ScriptPath).TakeWhile(l => !l.StartsWith("key Tab", StringComparison.Ordinal)), "walkthrough-keys.script");
        var controls = run.Game.Find("PlayerControls")!.GetComponent<PlayerControls>()!;

        run.Game.PressKey("Tab");
        run.Game.Step();
        Assert.Null(controls.Focused);
        // The new key must move the focus, which shows that the null above came from the rebinding
        // and not from controls that were not yet listening.
        run.Game.PressKey("K");
        run.Game.Step();
        Assert.NotNull(controls.Focused);
    }

    [Fact]
    public void With_reduced_motion_the_walkthrough_still_finishes_the_house()
    {
        var run = new Playthrough(player: new PlayerSettings { ReducedMotion = true });
        run.Run(Playthrough.ScriptLines);

        Assert.Equal("TitleScene", run.Game.SceneName);
    }
}
