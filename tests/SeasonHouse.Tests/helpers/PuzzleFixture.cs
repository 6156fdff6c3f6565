using System.Reflection;
using SeasonHouse.Binding;
using SeasonHouse.Inventory;
using SeasonHouse.Loading;
using SeasonHouse.Puzzles;
using SeasonHouse.Rooms;
using SeasonHouse.Saving;
using SeasonHouse.Scene;
using SeasonHouse.Services;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// A game scene with every board of the house: each piece array and display of
/// <see cref="ButtonPassManager"/> gets pieces with images (hidden at load), each sprite set
/// pictures of its own named "Field/i", each clip the id of its field. Symbol and multi-set
/// pieces and the button-code displays start on element 0 of their sets. The other managers
/// are kept inactive so that only the boards run.
/// </summary>
internal sealed class PuzzleFixture : ISceneSource
{
    private const double Frame = 1.0 / 60;

    public PuzzleFixture()
    {
        Game = new Game(new GameServices { Storage = new MemoryPreferenceStorage(), Scenes = this, Audio = Audio });
        Game.Boot("GameScene");
        Game.Step(Frame);
        Audio.Clear();
    }

    public RecordingAudio Audio { get; } = new();
    public Game Game { get; }
    public ButtonPassManager Boards { get; private set; } = null!;
    public MoveManager Rooms { get; private set; } = null!;
    public ItemManager Items { get; private set; } = null!;

    public int Code
    {
        get => Boards.buttonNo;
        set => Boards.buttonNo = value;
    }

    /// <summary>Runs a handler as a tap on its control would, by its bound name.</summary>
    public void Tap(string handler)
    {
        var method = MethodCache.FindPublic(typeof(ButtonPassManager), handler);
        Assert.True(method != null, $"no public handler {handler}");
        method.Invoke(Boards, null);
    }

    public void Wait(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Frame) Game.Step(Frame);
    }

    public void Lock(string flag) => typeof(MoveManager).GetField(flag)!.SetValue(Rooms, 1);

    public SceneObject[] Pieces(string field) => (SceneObject[])Field(field);

    public Picture[] Set(string field) => (Picture[])Field(field);

    /// <summary>The set a piece of a cycling board or a display is compared with.</summary>
    public Picture[] SetOf(string pieces, int k) =>
        pieces.StartsWith("Iroiro") ? Set($"{pieces[..7]}_{k + 1}_Sp") : Set(pieces.Replace("_Go", "_Sp"));

    /// <summary>The lowest position of its set that piece k shows, or −1.</summary>
    public int Element(string pieces, int k = 0)
    {
        var picture = Image(pieces, k).Picture;
        return Array.FindIndex(SetOf(pieces, k), p => ReferenceEquals(p, picture));
    }

    public int[] Elements(string pieces, int count) => Enumerable.Range(0, count).Select(k => Element(pieces, k)).ToArray();

    /// <summary>Sets pieces 0, 1, … of a board to the given elements of their sets.</summary>
    public void Arrange(string pieces, params int[] elements)
    {
        for (var k = 0; k < elements.Length; k++) Image(pieces, k).Picture = SetOf(pieces, k)[elements[k]];
    }

    public Image Image(string pieces, int k) => Piece(pieces, k).GetComponent<Image>()!;

    public SceneObject Piece(string pieces, int k) => Field(pieces) is SceneObject one ? one : Pieces(pieces)[k];

    /// <summary>Indices of the pieces shown now.</summary>
    public int[] Shown(string pieces) =>
        Pieces(pieces).Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i).ToArray();

    private object Field(string name) => typeof(ButtonPassManager).GetField(name)!.GetValue(Boards)!;

    public IReadOnlyList<SceneObject> Build(string sceneName, Game game)
    {
        var rooms = new SceneObject("MoveManager");
        Rooms = rooms.AddComponent(new MoveManager());
        rooms.SetActive(false);
        var items = new SceneObject("ItemManager");
        Items = items.AddComponent(new ItemManager());
        items.SetActive(false);
        var manager = new SceneObject("ButtonPassManager");
        manager.AddComponent(new AudioSource());
        Boards = manager.AddComponent(new ButtonPassManager());
        foreach (var f in typeof(ButtonPassManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var current = f.GetValue(Boards);
            if (f.FieldType == typeof(Picture[]))
            {
                // The OK button reads elements 5 and 7 of the first symbol set.
                var length = f.Name == "Change1_Sp" ? 8 : ((Picture[])current!).Length;
                f.SetValue(Boards, Enumerable.Range(0, length).Select(i => game.Pictures.Get($"{f.Name}/{i}")).ToArray());
            }
            else if (f.FieldType == typeof(SceneObject[]))
            {
                f.SetValue(Boards, Enumerable.Range(0, ((SceneObject[])current!).Length).Select(i => NewPiece(manager, $"{f.Name}{i}")).ToArray());
            }
            else if (f.FieldType == typeof(SceneObject) && f.Name.EndsWith("_Go"))
            {
                f.SetValue(Boards, NewPiece(manager, f.Name));
            }
            else if (f.FieldType == typeof(AudioClip))
            {
                f.SetValue(Boards, game.Clips.Get(f.Name));
            }
        }
        foreach (var f in typeof(ButtonPassManager).GetFields().Where(f => f.Name.StartsWith("Change") || f.Name.StartsWith("Iroiro")))
        {
            if (f.FieldType == typeof(SceneObject[])) Arrange(f.Name, new int[Pieces(f.Name).Length]);
        }
        foreach (var display in new[] { "Button1_Go", "Button2_Go", "Button3_Go" }) Arrange(display, 0);
        return [rooms, items, manager];
    }

    private static SceneObject NewPiece(SceneObject parent, string name)
    {
        var piece = new SceneObject(name);
        piece.AddComponent(new Image());
        piece.SetActive(false);
        parent.AddChild(piece);
        return piece;
    }
}
