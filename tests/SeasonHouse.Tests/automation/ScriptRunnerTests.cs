using SeasonHouse.Automation;

namespace SeasonHouse.Tests.Automation;

public class ScriptRunnerTests
{
    [Fact]
    public void A_script_plays_through_checks_dumps_and_stops_at_quit()
    {
        var f = new Fixture();
        // One script walks from the title to quit, and its order matters: Notice is hidden until
        // Toggle is tapped, and the house exists only after the wait. The last line names a scene
        // that is not there, so it would fail the run if anything after quit were carried out.
        var code = f.Run("""
            # from the title into the house
            expect scene TitleScene
            expect hidden Notice
            tap Toggle
            expect shown Notice
            key Enter          # the Start button's key
            expect pref KEY_DATE2 1
            wait 0.6           # the house opens 0.5 s later, in the frame after
            expect scene House
            expect view NIWA
            tap Spring/Spot
            tap 360 640        # inside the view frame, but no spot there
            tap Covered        # the cover over it takes the tap
            expect pref count 1
            expect shown Spring/Spot
            expect hidden Summer/Spot  # clipped away by the view frame
            expect hidden OffCanvas
            dump
            screenshot shot.png
            quit
            expect scene Nowhere
            """);

        // The error text is the assertion's message, so a failure shows which script line went
        // wrong.
        Assert.True(code == 0, f.Error.ToString());
        Assert.True(f.Runner.QuitRequested);
        Assert.Equal("", f.Error.ToString());
        var lines = f.Output.ToString().ReplaceLineEndings("\n").TrimEnd().Split('\n');
        // Only dump and screenshot write output; taps, waits and passed expectations print
        // nothing.
        Assert.Equal(2, lines.Length);
        // Of the three taps made in the house only the one on Spring/Spot counts, so count is 1.
        Assert.Equal("""{"scene":"House","view":"NIWA","selected":3,"buttonNo":7,"focus":null,"menu":false,"language":"en","prefs":{"KEY_DATE2":1,"count":1}}""", lines[0]);
        Assert.Equal("t.script:19: screenshot shot.png skipped (no window)", lines[1]);
    }

    [Fact]
    public void Fields_of_managers_missing_from_the_scene_dump_as_null_and_a_script_without_quit_ends_done()
    {
        var f = new Fixture();
        Assert.Equal(0, f.Run("dump"));
        // Running out of lines also gives code 0, so QuitRequested is what tells the two endings
        // apart.
        Assert.False(f.Runner.QuitRequested);
        Assert.Equal("""{"scene":"TitleScene","view":null,"selected":null,"buttonNo":null,"focus":null,"menu":false,"language":"en","prefs":{}}""", f.Output.ToString().Trim());
    }

    [Theory]
    [InlineData("frames 3", 3)]
    [InlineData("wait 0", 0)]
    [InlineData("wait 0.02", 2)]         // 1.2 frames: the first frame at or after the time
    [InlineData("wait 1", 60)]
    [InlineData("tap 10 10\nkey Escape", 2)] // a tap or a key press is delivered in one frame
    public void Time_passes_in_frames_of_one_sixtieth(string script, int frames)
    {
        var f = new Fixture();
        Assert.Equal(0, f.Run(script));
        // A new game stands at frame 0, so the counter is the number of frames the script took.
        // For "wait 0.02", 0.02 × 60 = 1.2, rounded up to 2; the tap and the key take one frame
        // each.
        Assert.Equal(frames, f.Game.Frame);
    }

    [Theory]
    [InlineData("expect view SAISYO", "expected view \"SAISYO\", found \"NIWA\"")]
    [InlineData("expect pref KEY_DATE2 0", "expected pref KEY_DATE2 = 0, found 1")]
    [InlineData("expect pref count 0", "expected pref count = 0, found no such key")]
    [InlineData("expect scene TitleScene", "expected scene \"TitleScene\", found \"House\"")]
    [InlineData("expect shown OffCanvas", "expected 'OffCanvas' shown, found it hidden")]
    [InlineData("expect hidden Covered", "expected 'Covered' hidden, found it shown")]
    public void A_failed_expectation_names_its_line_what_was_expected_and_what_was_found(string expectation, string message)
    {
        var f = new Fixture();
        Assert.Equal(1, f.Run(Fixture.IntoHouse + "dump\n" + expectation + "\ndump"));
        Assert.Equal($"t.script:4: {message}", f.Error.ToString().Trim());
        Assert.Single(f.Output.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void Expecting_a_view_where_there_is_no_view_manager_fails()
    {
        var f = new Fixture();
        // The script starts in the title scene, which has no MoveManager. That counts as a failed
        // expectation, code 1, not as a script error.
        Assert.Equal(1, f.Run("expect view NIWA"));
        Assert.Contains("found no MoveManager in this scene", f.Error.ToString());
    }

    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("tap", "tap needs X Y or the name of an object")]
    [InlineData("tap 800 10", "outside the canvas")]
    [InlineData("tap -1 10", "outside the canvas")]
    [InlineData("wait -1", "wait needs a number of seconds")]
    [InlineData("wait soon", "wait needs a number of seconds")]
    [InlineData("wait NaN", "wait needs a number of seconds")]
    [InlineData("frames 1.5", "frames needs a whole number")]
    [InlineData("frames", "frames needs a whole number")]
    [InlineData("key", "key needs one key name")]
    [InlineData("key Left Shift", "key needs one key name")]
    [InlineData("dump all", "dump takes nothing after it")]
    [InlineData("quit now", "quit takes nothing after it")]
    [InlineData("expect view", "expect needs")]
    [InlineData("expect pref KEY_DATE2 one", "expect needs")]
    [InlineData("expect colour red", "expect needs")]
    [InlineData("screenshot", "screenshot needs a file name")]
    public void A_bad_line_stops_the_script_before_anything_runs(string line, string message)
    {
        var f = new Fixture();
        // The bad line is third, after a valid tap and a blank line that still counts. The tap on
        // Start would pass a frame and set a pref, so frame 0 and empty prefs below show that the
        // whole script is checked before its first command runs.
        Assert.Equal(2, f.Run($"tap Start\n\n{line}   # a comment\nwait 1"));
        Assert.StartsWith("t.script:3: ", f.Error.ToString());
        Assert.Contains(message, f.Error.ToString());
        Assert.Equal(0, f.Game.Frame);
        Assert.Empty(f.Game.Prefs.Values);
    }

    [Theory]
    [InlineData("tap Spot", 3, "'Spot' names 2 objects (Views/Spring/Spot, Views/Summer/Spot); give more of its path")]
    [InlineData("tap Spring/Spot/More", 3, "no object 'Spring/Spot/More' in scene House")]
    [InlineData("tap OffCanvas", 3, "'OffCanvas' (OffCanvas) is not on screen")]
    [InlineData("tap Summer/Spot", 3, "'Summer/Spot' (Views/Summer/Spot) is not on screen")] // clipped away by the view frame
    [InlineData("expect shown Ghost", 3, "no object 'Ghost' in scene House")]
    // The tap asks for the scene; the next frame, run by the next line, fails to build it.
    [InlineData("tap Broken", 4, "a scene failed to load: scenes/Broken.json: object 'Nothing': unknown component 'NoSuchComponent'")]
    public void A_command_that_cannot_be_carried_out_is_a_script_error_naming_its_line(string line, int number, string message)
    {
        var f = new Fixture();
        // These lines are well formed and fail only when carried out, so the lines before them
        // have already run. The closing "frames 1" gives a requested scene change the frame in
        // which it happens.
        Assert.Equal(2, f.Run(Fixture.IntoHouse + line + "\nframes 1"));
        Assert.Equal($"t.script:{number}: {message}", f.Error.ToString().Trim());
    }

    // A name of half a million characters is quoted in a line that can still be read.
    [Theory]
    [InlineData("tap ")]
    [InlineData("expect shown ")]
    [InlineData("key ")]
    [InlineData("")]
    public void A_long_name_in_a_script_is_cut_in_its_error_line(string command)
    {
        var f = new Fixture();
        // With an empty command the long text stands as the command name itself, so the
        // unknown-command message is covered too.
        Assert.Equal(2, f.Run(Fixture.IntoHouse + command + new string('x', 500_000)));
        var line = f.Error.ToString().Trim();
        Assert.StartsWith("t.script:3: ", line);
        // The limit leaves room for the prefix and the shortened name, while the count in brackets
        // reports the full length.
        Assert.InRange(line.Length, 1, 400);
        Assert.Contains("(500,000 characters)", line);
    }

    [Fact]
    public void A_tap_on_an_inactive_object_is_refused()
    {
        var f = new Fixture();
        // Notice is in the title scene but stays inactive until Toggle is tapped. The name is
        // therefore found, as its full path in the message shows, and the tap is refused only
        // because the object is not showing.
        Assert.Equal(2, f.Run("tap Notice"));
        Assert.Contains("'Notice' (Title/Notice) is not on screen", f.Error.ToString());
    }
}
