using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using SeasonHouse.Controls;
using SeasonHouse.Inventory;
using SeasonHouse.Puzzles;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SeasonHouse.Taps;

namespace SeasonHouse.Automation;

/// <summary>What a script can read of the running game: the scene, the three managers'
/// state, the preferences and where objects lie on screen.</summary>
internal static class GameProbe
{
    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string? View(Game game) => Manager<MoveManager>(game)?.wallNo;

    public static int? Selected(Game game) => Manager<ItemManager>(game)?.item_Flame_Set;

    public static int? ButtonNo(Game game) => Manager<ButtonPassManager>(game)?.buttonNo;

    /// <summary>The name of the control in the focus ring, or null.</summary>
    public static string? Focus(Game game) => Manager<PlayerControls>(game)?.Focused?.Name;

    public static bool MenuOpen(Game game) => Manager<PlayerControls>(game)?.MenuOpen == true;

    /// <summary>One line: {"scene", "view", "selected", "buttonNo", "focus", "menu", "language", "prefs"}; a
    /// field whose manager is not in the current scene is null.</summary>
    public static string Dump(Game game)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, Writing))
        {
            w.WriteStartObject();
            Write(w, "scene", game.SceneName);
            Write(w, "view", View(game));
            Write(w, "selected", Selected(game));
            Write(w, "buttonNo", ButtonNo(game));
            Write(w, "focus", Focus(game));
            w.WriteBoolean("menu", MenuOpen(game));
            w.WriteString("language", game.Translation.Language);
            w.WriteStartObject("prefs");
            foreach (var key in game.Prefs.Values.Keys.Order(StringComparer.Ordinal)) w.WriteNumber(key, game.Prefs.Values[key]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The one object of the scene (or of an overlay) that a name or path ending names.</summary>
    public static SceneObject FindOne(Game game, string nameOrPath)
    {
        var matches = SceneWalk.All(game.Roots.Concat(game.Overlays)).Where(o => SceneWalk.Matches(o, nameOrPath)).ToList();
        return matches.Count switch
        {
            0 => throw ScriptFailure.Bad($"no object '{Echo.Cut(nameOrPath)}' in scene {game.SceneName}"),
            1 => matches[0],
            _ => throw ScriptFailure.Bad($"'{Echo.Cut(nameOrPath)}' names {matches.Count} objects ({string.Join(", ", matches.Take(4).Select(o => o.Path))}); give more of its path"),
        };
    }

    /// <summary>Active, with all its parents, and at least partly on the canvas inside its
    /// clipping parents; an object with no area counts where its centre lies.</summary>
    public static bool IsShown(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        if (!HitTesting.VisibleRect(o).IsEmpty) return true;
        return o.WorldRect.IsEmpty && ClipArea(o).Contains(o.WorldCentre);
    }

    private static Rect ClipArea(SceneObject o)
    {
        var area = Canvas.Bounds;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.ClipsChildren) area = area.Intersect(p.WorldRect);
        }
        return area;
    }

    private static T? Manager<T>(Game game) where T : Component
    {
        foreach (var o in SceneWalk.All(game.Roots))
        {
            if (o.GetComponent<T>() is { } m) return m;
        }
        return null;
    }

    private static void Write(Utf8JsonWriter w, string name, string? value)
    {
        if (value == null) w.WriteNull(name);
        else w.WriteString(name, value);
    }

    private static void Write(Utf8JsonWriter w, string name, int? value)
    {
        if (value == null) w.WriteNull(name);
        else w.WriteNumber(name, value.Value);
    }
}
