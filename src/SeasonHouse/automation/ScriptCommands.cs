/*
 * Compiles script lines into delegates that drive the game through an IScriptHost. Parse splits a
 * line and hands it to one method per command, which checks the words at once and returns a
 * closure to be run later. Whatever depends on the running game, such as finding an object or
 * reading the view, waits inside the closure, because earlier commands may change it. Game time
 * passes only in tap, key, wait and frames; the other commands act on the state as the last frame
 * left it.
 */
using System.Globalization;
using System.Numerics;
using SeasonHouse.Controls;
using SeasonHouse.Player;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Automation;

/// <summary>
/// Reads script lines into commands, checking each line's shape before anything runs. A
/// command returns false when the script should stop (quit); it throws
/// <see cref="ScriptFailure"/> on a failed expectation or on something it cannot do.
/// </summary>
internal sealed class ScriptCommands(IScriptHost host, TextWriter output, string scriptName)
{
    /// <summary>
    /// Must agree with the 1/60 s frame that IScriptHost.Advance promises, or wait would last the
    /// wrong time.
    /// </summary>
    private const double FrameRate = 60;

    private Game Game => host.Game;

    /// <summary>The command of one line (without its comment), or null for a blank line.</summary>
    public Func<bool>? Parse(string line, int number)
    {
        // The first '#' ends the command wherever it stands, so an object name or a path cannot
        // contain one.
        var text = line.Split('#', 2)[0].Trim();
        if (text.Length == 0) return null;
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Keeps the spacing between the words, which tap and screenshot need for names and paths
        // with spaces in them.
        var rest = text[words[0].Length..].Trim();
        return words[0] switch
        {
            "tap" => Tap(words, rest),
            "wait" => Wait(words),
            "frames" => Frames(words),
            "key" => Key(words),
            "pad" => Pad(words),
            "dump" => NoArguments(words, Dump),
            "expect" => Expect(words),
            "screenshot" => Screenshot(rest, number),
            "quit" => NoArguments(words, () => false),
            _ => throw ScriptFailure.Bad($"unknown command '{Echo.Cut(words[0])}' (tap, wait, frames, key, pad, dump, expect, screenshot, quit)"),
        };
    }

    private Func<bool> Tap(string[] words, string rest)
    {
        if (words.Length == 1) throw ScriptFailure.Bad("tap needs X Y or the name of an object");
        // Only two finite numbers make a point; "tap 12 Door" looks for an object named "12 Door".
        if (words.Length == 3 && TryNumber(words[1], out var x) && TryNumber(words[2], out var y))
        {
            if (x < 0 || x > Canvas.Width || y < 0 || y > Canvas.Height)
            {
                throw ScriptFailure.Bad($"tap {Echo.Cut(words[1])} {Echo.Cut(words[2])} lies outside the canvas (0 to {Canvas.Width}, 0 to {Canvas.Height})");
            }
            return () => TapAt(Canvas.FromScreen((float)x, (float)y));
        }
        return () => TapAt(CentreOnScreen(rest));
    }

    private Vector2 CentreOnScreen(string name)
    {
        // FindOne throws when no object matches or when several do. The tap goes to the centre of
        // the visible part, so a partly clipped object is still hit where it shows. An object
        // without area is refused here, though "expect shown" can accept it.
        var o = GameProbe.FindOne(Game, name);
        var visible = HitTesting.VisibleRect(o);
        if (!o.ActiveInHierarchy || visible.IsEmpty) throw ScriptFailure.Bad($"'{Echo.Cut(name)}' ({o.Path}) is not on screen");
        return visible.Centre;
    }

    // A tap is delivered in the next frame; the command runs that frame.
    private bool TapAt(Vector2 point)
    {
        // The tap is only queued, so it has to come before the frame that delivers it.
        host.Tap(point);
        host.Advance(1);
        return true;
    }

    private Func<bool> Wait(string[] words)
    {
        // "wait 0.5" gives 30 frames, and "wait 0.51" rounds 30.6 up to 31. The small subtraction
        // below stops a product a hair above a whole number from costing one more frame.
        if (words.Length != 2 || !TryNumber(words[1], out var seconds) || seconds < 0) throw ScriptFailure.Bad("wait needs a number of seconds, 0 or more");
        // The first frame at or after the time asked for, as delayed calls count it.
        var frames = Math.Ceiling(seconds * FrameRate - 1e-6);
        if (frames > int.MaxValue) throw ScriptFailure.Bad($"wait {Echo.Cut(words[1])} is too long");
        return () => Advance((int)frames);
    }

    private Func<bool> Frames(string[] words)
    {
        // NumberStyles.None takes digits alone, so n cannot be negative; a number too large for an
        // int fails with the same message.
        if (words.Length != 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) throw ScriptFailure.Bad("frames needs a whole number of frames, 0 or more");
        return () => Advance(n);
    }

    private bool Advance(int frames)
    {
        host.Advance(frames);
        return true;
    }

    private Func<bool> Key(string[] words)
    {
        if (words.Length != 2) throw ScriptFailure.Bad("key needs one key name, such as Escape");
        if (!KeyMap.IsKnown(words[1])) throw ScriptFailure.Bad($"no key '{Echo.Cut(words[1])}' (letters, digits, F1 … F12, Escape, Enter, Backspace, Tab, Shift+Tab, Space, Up, Down, Left, Right, MouseRight, {string.Join(", ", KeyMap.PadButtons)})");
        return () =>
        {
            host.PressKey(words[1]);
            host.Advance(1);
            return true;
        };
    }

    // The kind of gamepad in the player's hands, as a plugged-in pad's name tells the window.
    private Func<bool> Pad(string[] words)
    {
        // TryParse also reads numbers and comma-separated names, hence the two further tests:
        // IsDefined refuses values with no member, and the digit test refuses input such as "1".
        if (words.Length != 2 || !Enum.TryParse<PadType>(words[1], ignoreCase: true, out var type) || !Enum.IsDefined(type) || char.IsDigit(words[1][0]))
        {
            throw ScriptFailure.Bad($"pad needs a kind of gamepad ({string.Join(", ", Enum.GetNames<PadType>().Select(n => n.ToLowerInvariant()))})");
        }
        return () =>
        {
            if (Game.Player is not MemoryPlayerHost player) throw ScriptFailure.Bad("pad: this run's player settings cannot be changed");
            player.Pad = type;
            return true;
        };
    }

    private bool Dump()
    {
        output.WriteLine(GameProbe.Dump(Game));
        return true;
    }

    private Func<bool> Expect(string[] words)
    {
        var what = words.Length > 1 ? words[1] : "";
        // Joined with single spaces, so a run of spaces inside a name is not kept.
        var argument = string.Join(' ', words.Skip(2));
        switch (what)
        {
            // Found names are quoted and the fallback text is not, so a view called "no
            // MoveManager in this scene" could not match by accident. The description is cut, but
            // the comparison uses the full name.
            case "view" when words.Length == 3:
                return Check(() => GameProbe.View(Game) is { } v ? Quote(v) : "no MoveManager in this scene", Quote(argument), $"view {Quote(Echo.Cut(argument))}");
            case "scene" when words.Length == 3:
                return Check(() => Quote(Game.SceneName ?? ""), Quote(argument), $"scene {Quote(Echo.Cut(argument))}");
            case "pref" when words.Length == 4 && int.TryParse(words[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value):
                var key = words[2];
                return Check(() => Game.Prefs.HasKey(key) ? Game.Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture) : "no such key",
                    value.ToString(CultureInfo.InvariantCulture), $"pref {Echo.Cut(key)} = {value}");
            case "shown" or "hidden" when words.Length >= 3:
                var shown = what == "shown";
                // A missing or ambiguous name throws from FindOne for "hidden" too: hidden means
                // present but not shown.
                return Check(() => GameProbe.IsShown(GameProbe.FindOne(Game, argument)) ? "it shown" : "it hidden", shown ? "it shown" : "it hidden", $"'{Echo.Cut(argument)}' {what}");
            default:
                throw ScriptFailure.Bad("expect needs: view NAME, scene NAME, pref KEY VALUE, shown NAME or hidden NAME");
        }
    }

    /// <summary>
    /// Calls found only when the command runs, then compares the texts exactly.
    /// </summary>
    private static Func<bool> Check(Func<string> found, string wanted, string description) => () =>
    {
        var actual = found();
        if (actual != wanted) throw ScriptFailure.Expected(description, actual);
        return true;
    };

    private Func<bool> Screenshot(string path, int number)
    {
        if (path.Length == 0) throw ScriptFailure.Bad("screenshot needs a file name");
        return () =>
        {
            bool written;
            try
            {
                written = host.Screenshot(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw ScriptFailure.Bad($"cannot write screenshot '{Echo.Cut(path)}' ({e.Message})");
            }
            // A host without a picture is no failure, so the same script runs headless and in a
            // window.
            if (!written) output.WriteLine($"{scriptName}:{number}: screenshot {path} skipped (no window)");
            return true;
        };
    }

    private static Func<bool> NoArguments(string[] words, Func<bool> command) =>
        words.Length == 1 ? command : throw ScriptFailure.Bad($"{words[0]} takes nothing after it");

    /// <summary>
    /// Invariant culture keeps "1.5" the same in every locale. Exponents are not accepted, and
    /// IsFinite turns away NaN and infinity, which TryParse can return.
    /// </summary>
    private static bool TryNumber(string s, out double value) =>
        double.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && double.IsFinite(value);

    private static string Quote(string s) => "\"" + s + "\"";
}
