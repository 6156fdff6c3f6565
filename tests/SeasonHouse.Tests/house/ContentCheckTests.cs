using System.Reflection;
using SeasonHouse.Ads;
using SeasonHouse.Inventory;
using SeasonHouse.Puzzles;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Tests.House;

/// <summary>
/// The game scene as the loader builds it from content/scenes/GameScene: building it already
/// checks that every picture, clip, component, field and bound method exists. These tests
/// check what the loader cannot: the cells, the spots, what covers what, and what is bound.
/// </summary>
public class ContentCheckTests
{
    private static readonly HouseRig Rig = HouseRig.InGame();

    private static MoveManager Rooms => Rig.Component<MoveManager>("MoveManager");

    private static IEnumerable<Button> ButtonsUnder(SceneObject o) =>
        SceneWalk.All([o]).Select(x => x.GetComponent<Button>()).OfType<Button>();

    /// <summary>Shows the view as Display does and every room object of its cell, so that
    /// spots that appear later (items, seasonal pictures, lit candles) are checked too.</summary>
    private static SceneObject Show(string view)
    {
        Rooms.wallNo = view;
        Rooms.Display();
        var cell = Rig.Find("move/" + view);
        foreach (var o in SceneWalk.All([cell])) o.SetActive(true);
        return cell;
    }

    public static TheoryData<string> Views => new(MoveManager.ViewCatalog.Keys);

    [Fact]
    public void The_loader_accepts_every_object_picture_clip_component_field_and_bound_method()
    {
        var game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = HouseRig.Content });

        var roots = HouseRig.Content.Build("GameScene", game);

        Assert.Contains(roots, r => r.Name == "MoveManager");
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_has_its_picture_in_a_cell_that_fills_the_frame_and_its_spots_lie_inside_it(string view)
    {
        var cell = Show(view);

        Assert.Equal($"art/views/{view}.svg", cell.GetComponent<Image>()?.Picture?.Id);
        Assert.Equal(Rig.Find("ViewFrame").WorldRect, cell.WorldRect);
        foreach (var b in ButtonsUnder(cell))
        {
            var r = b.Owner.WorldRect;
            Assert.True(cell.WorldRect.Contains(r.Centre) && r.Intersect(cell.WorldRect) == r, $"{b.Owner.Path} reaches outside its cell");
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void No_control_of_a_view_is_covered_by_another(string view)
    {
        var cell = Show(view);

        foreach (var b in ButtonsUnder(cell))
        {
            var reached = Rig.Game.HitTest(b.Owner.WorldRect.Centre).Target;
            if (reached != null && Replaces.Contains((b.Owner.Name, $"{reached.Parent?.Name}/{reached.Name}"))) continue;
            Assert.True(ReferenceEquals(reached, b.Owner), $"a tap on {b.Owner.Path} reaches {reached?.Path ?? "nothing"}");
        }
    }

    // A control covered, once it has done its work, by the control of what it brought out.
    private static readonly HashSet<(string Control, string CoveredBy)> Replaces =
    [
        ("ANezi_ari", "Nezi_Go/Push_Item17Get"),
    ];

    [Fact]
    public void Every_spot_is_named_for_its_first_handler()
    {
        var spots = MoveManager.ViewCatalog.Keys.SelectMany(v => ButtonsUnder(Rig.Find("move/" + v)));

        foreach (var b in spots) Assert.Equal(b.Bindings[0].MethodName, b.Owner.Name.Split('#')[0]);
    }

    [Fact]
    public void Every_lock_opening_runs_after_its_boards_handler_on_the_same_control()
    {
        var openings = SceneWalk.All(Rig.Game.Roots).Select(o => o.GetComponent<Button>()).OfType<Button>()
            .Where(b => b.Bindings.Any(x => x.MethodName.StartsWith("AButton_Pass_Open", StringComparison.Ordinal)))
            .ToList();

        Assert.Equal(17, openings.Select(b => b.Bindings.Last().MethodName).Distinct().Count());
        foreach (var b in openings)
        {
            Assert.Equal(2, b.Bindings.Count);
            Assert.IsType<ButtonPassManager>(b.Bindings[0].Target);
            Assert.StartsWith("AButton_Pass_Open", b.Bindings[1].MethodName);
        }
    }

    // Public handlers that no control calls, and why (docs/walkthrough.md).
    private static readonly string[] LeftUnbound =
    [
        // delayed steps, loops the game starts itself, and calls between managers
        "MoveManager.CLEAR_Display", "MoveManager.congratulation", "MoveManager.OPENURL", "MoveManager.AAAFADE_0",
        "MoveManager.HANABI_0", "MoveManager.HUYUDENKI_1", "MoveManager.Display", "ItemManager.Flame_Display", "ItemManager.Save",
        "ItemManager.SEKIBAN_1", "ItemManager.NEZI_1", "ButtonPassManager.Sake_Miss", "ButtonPassManager.Candle_Miss",
        // a wipe of progress: New game does that, with a confirmation
        "MoveManager.All", "ItemManager.All",
        // items 26 … 30 are not in the house
        "ItemManager.Push_Item26Get", "ItemManager.Push_Item27Get", "ItemManager.Push_Item28Get",
        "ItemManager.Push_Item29Get", "ItemManager.Push_Item30Get",
        // boards whose codes no lock takes, and the resets that go with them
        "ButtonPassManager.AButtonPass2_1", "ButtonPassManager.AButtonPass2_2", "ButtonPassManager.AButtonPass2_3",
        "ButtonPassManager.Button2_MODORU", "ButtonPassManager.ButtonPass3_1", "ButtonPassManager.ButtonPass3_2",
        "ButtonPassManager.ButtonPass3_3", "ButtonPassManager.ButtonPass3_4", "ButtonPassManager.Push_Tika4_1",
        "ButtonPassManager.Push_Tika4_2", "ButtonPassManager.Push_Tika4_3", "ButtonPassManager.Push_Tika4_4",
        "ButtonPassManager.Push_Tika4_5", "ButtonPassManager.Push_Tika4_6", "ButtonPassManager.Omoteura_Miss",
        "ButtonPassManager.AAPush_OK", "ButtonPassManager.Push_Tentou3_1", "ButtonPassManager.Push_Tentou3_2",
        "ButtonPassManager.Push_Tentou3_3", "ButtonPassManager.Push_Tentou3_4", "ButtonPassManager.Push_Tentou3_5",
        "ButtonPassManager.Push_Tentou3_6", "ButtonPassManager.Push_Tentou4_1", "ButtonPassManager.Push_Tentou4_2",
        "ButtonPassManager.Push_Tentou4_3", "ButtonPassManager.Push_Tentou4_4", "ButtonPassManager.Push_Tentou4_5",
        "ButtonPassManager.Push_Tentou4_6", "ButtonPassManager.Push_Iroiro3_1", "ButtonPassManager.Push_Iroiro3_2",
        "ButtonPassManager.Push_Iroiro3_3", "ButtonPassManager.Push_Iroiro3_4",
        // the stripe board has three stripes
        "ButtonPassManager.AAPush_Change8_4",
        // the banner is gone once the door is unlocked, and Show would not bring it back
        "AdMobBanner.PushStartButton",
    ];

    [Fact]
    public void Every_public_handler_is_bound_except_those_left_unbound_on_purpose()
    {
        Type[] owners = [typeof(MoveManager), typeof(ItemManager), typeof(ButtonPassManager), typeof(ReviewManager), typeof(AdMobBanner)];
        var handlers = owners.SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void) && !m.IsSpecialName)
            .Select(m => $"{t.Name}.{m.Name}"));
        var bound = SceneWalk.All(Rig.Game.Roots).Select(o => o.GetComponent<Button>()).OfType<Button>()
            .SelectMany(b => b.Bindings).Select(b => $"{b.Target.GetType().Name}.{b.MethodName}").ToHashSet();

        var unbound = handlers.Where(h => !bound.Contains(h)).Order(StringComparer.Ordinal).ToList();

        Assert.Equal(LeftUnbound.Order(StringComparer.Ordinal), unbound);
    }
}
