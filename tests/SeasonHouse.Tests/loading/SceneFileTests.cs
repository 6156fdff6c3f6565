/*
 * Checks the scene loader on small JSON scenes held in memory. Scenes puts the objects under test
 * into a scene called Bad, beside a sound scene called Good. The faulty cases start in Good, ask
 * for Bad and expect an exception with Good still running. The other tests boot Bad directly with
 * valid objects and inspect the components built from it.
 */
using SeasonHouse.Loading;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.Loading;

public class SceneFileTests
{
    /// <summary>
    /// Takes one or more JSON objects separated by commas and places them after Root, so that they
    /// can name Root as their parent. Only the picture and clip listed as missing are refused;
    /// other names, such as art/a.svg, need no real file.
    /// </summary>
    private static JsonSceneSource Scenes(string objects)
    {
        var scenes = new JsonSceneSource()
            .Add("Good", """{ "objects": [ { "name": "Kept" } ] }""")
            .Add("Bad", $$"""{ "objects": [ { "name": "Root" }, {{objects}} ] }""");
        scenes.MissingPictures.Add("art/missing.svg");
        scenes.MissingClips.Add("sfx/missing");
        return scenes;
    }

    /// <summary>
    /// Each row holds one fault, so the message can be tied to it. The object is named by its path,
    /// Root/X, but by X alone where its parent is unknown or part of a cycle and no path from a
    /// root exists. The number 3000000000 is whole but above the largest int, 2147483647, so it is
    /// refused in the same words as 1.5.
    /// </summary>
    public static TheoryData<string, string, string> Errors => new()
    {
        // objects, the object named, what is missing or wrong
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "target": "Nowhere" } ] }""", "Root/X", "no object 'Nowhere'" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "targets": ["Root", "Nowhere"] } ] }""", "Root/X", "no object 'Nowhere'" },
        { """{ "name": "X", "parent": "Ghost" }""", "X", "unknown parent 'Ghost'" },
        { """{ "name": "X", "parent": "Root", "picture": "art/missing.svg" }""", "Root/X", "unknown picture 'art/missing.svg'" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "frames": ["art/a.svg", "art/missing.svg"] } ] }""", "Root/X", "unknown picture \"art/missing.svg\"" },
        { """{ "name": "X", "parent": "Root", "music": "sfx/missing" }""", "Root/X", "unknown music clip" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "sound": "sfx/missing" } ] }""", "Root/X", "unknown clip \"sfx/missing\"" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "NoSuchComponent" } ] }""", "Root/X", "unknown component 'NoSuchComponent'" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "nmuber": 1 } ] }""", "Root/X", "unknown field 'nmuber'" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "Button", "taps": ["Root.Poke"] } ] }""", "Root/X", "'Root' has no component with a public method 'Poke'" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe" }, { "type": "Button", "taps": ["X.Pkoe"] } ] }""", "Root/X", "method 'Pkoe'" },
        { """{ "name": "X", "parent": "Y" }, { "name": "Y", "parent": "X" }""", "X", "cycle of parents" },
        { """{ "name": "X", "parent": "Root" }, { "name": "X", "parent": "Root" }""", "Root/X", "duplicate name" },
        { """{ "name": "X", "parent": "Root", "pos": ["left", 0] }""", "Root/X", "pos must be 2 to 3 numbers" },
        { """{ "name": "X", "parent": "Root", "scale": 0 }""", "Root/X", "scale must be greater than 0" },
        { """{ "name": "X", "parent": "Root", "size": [-1, 10] }""", "Root/X", "size cannot be negative" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "number": 1.5 } ] }""", "Root/X", "expected a whole number" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "number": 3000000000 } ] }""", "Root/X", "expected a whole number" },
        { """{ "name": "X", "parent": "Root", "components": [ { "type": "FieldProbe", "amount": "fast" } ] }""", "Root/X", "expected a finite number" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void A_faulty_scene_is_refused_naming_file_object_and_fault_and_nothing_is_built(string objects, string obj, string fault)
    {
        var game = TestGames.Boot(Scenes(objects), "Good");
        game.Step();
        // LoadScene only requests the change; the file is loaded, and the exception thrown, in the
        // next Step.
        game.LoadScene("Bad");
        var e = Assert.Throws<SceneLoadException>(() => game.Step());
        Assert.Contains("scenes/Bad.json", e.Message);
        // The quotes make the match exact: 'X' is not found inside 'Root/X', so a wrong path
        // fails.
        Assert.Contains($"'{obj}'", e.Message);
        Assert.Contains(fault, e.Message);
        Assert.Equal("Good", game.SceneName);
        Assert.NotNull(game.Find("Kept"));
        // Root is valid in itself and comes first in Bad, so finding it would mean the scene was
        // partly built before the fault stopped it.
        Assert.Null(game.Find("Root"));
    }

    [Fact]
    public void Arrays_keep_their_default_length_unless_the_file_gives_its_own()
    {
        // A leaves its arrays out and keeps lengths 2 and 3. B gives three targets and two frames,
        // so the file's length wins whether it is longer or shorter than the default.
        var game = TestGames.Boot(Scenes("""
            { "name": "A", "parent": "Root", "components": [ { "type": "FieldProbe" } ] },
            { "name": "B", "parent": "Root", "components": [ { "type": "FieldProbe", "targets": ["Root/A", "Root", "B"], "frames": ["art/x.svg", "art/x.svg"] } ] }
            """), "Bad");
        var a = game.Component<FieldProbe>("A");
        var b = game.Component<FieldProbe>("B");
        Assert.Equal(2, a.targets.Length);
        Assert.Equal(3, a.frames.Length);
        // A target may be given by path or by bare name, and an object may name itself, as B does.
        Assert.Equal(["A", "Root", "B"], b.targets.Select(t => t.Name));
        // The same picture path twice yields one shared picture object, not two equal ones.
        Assert.Same(b.frames[0], b.frames[1]);
    }

    [Fact]
    public void A_button_may_bind_to_a_component_declared_after_it()
    {
        // Spot comes before Later in the file, so its tap can be bound only once the later
        // component exists.
        var game = TestGames.Boot(Scenes("""
            { "name": "Spot", "parent": "Root", "components": [ { "type": "Button", "taps": ["Later.Poke"] } ] },
            { "name": "Later", "parent": "Root", "components": [ { "type": "FieldProbe" } ] }
            """), "Bad");
        var binding = Assert.Single(game.Find("Spot")!.GetComponent<Button>()!.Bindings);
        Assert.Same(game.Component<FieldProbe>("Later"), binding.Target);
    }
}
