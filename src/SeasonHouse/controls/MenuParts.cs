using System.Numerics;
using SeasonHouse.Binding;
using SeasonHouse.Scene;
using SeasonHouse.Taps;
using SeasonHouse.Words;

namespace SeasonHouse.Controls;

/// <summary>Builds the objects of the menu and the controls page, placed in top-left canvas
/// pixels like the rest of the layout; buttons run public methods of <see cref="PlayerControls"/>.</summary>
internal sealed class MenuParts(PlayerControls owner)
{
    public static readonly Rgba Ink = Hex("#3b2a1a");
    public static readonly Rgba Cream = Hex("#f4ead2");
    public static readonly Rgba Gold = Hex("#f6d860");

    private static Rgba Hex(string text) => Rgba.TryParse(text, out var c) ? c : throw new ArgumentException(text);

    private Picture Picture(string id) => owner.Game.Pictures.Get(id);

    public SceneObject Box(string name, SceneObject parent, float x, float y, float width, float height, string? picture = null)
    {
        var o = new SceneObject(name) { Size = new Vector2(width, height) };
        var local = Canvas.FromScreen(x, y) - parent.WorldCentre;
        o.SetLocalPosition(local.X, local.Y);
        if (picture != null) o.AddComponent(new Image()).Picture = Picture(picture);
        parent.AddChild(o);
        return o;
    }

    /// <summary>A label that shows <paramref name="word"/> in the game's language, or a text written later (null).</summary>
    public Label Text(string name, SceneObject parent, float x, float y, float width, float height, Word? word, float size, Rgba colour, TextAlign align = TextAlign.Centre) =>
        Text(name, parent, x, y, width, height, word == null ? "" : owner.Game.Translation.Text(word), size, colour, align, word);

    public Label Text(string name, SceneObject parent, float x, float y, float width, float height, string text, float size, Rgba colour, TextAlign align = TextAlign.Centre, Word? word = null)
    {
        var label = Box(name, parent, x, y, width, height).AddComponent(new Label());
        label.Word = word;
        label.Text = text;
        label.Size = size;
        label.Color = colour;
        label.Align = align;
        return label;
    }

    /// <summary>A control that runs <paramref name="handler"/>, a public method of <see cref="PlayerControls"/>.</summary>
    public SceneObject Control(string name, SceneObject parent, float x, float y, float width, float height, string picture, string handler)
    {
        var o = Box(name, parent, x, y, width, height, picture);
        var button = o.AddComponent(new Button());
        button.Bindings.Add(new ButtonBinding(owner, MethodCache.FindPublic(typeof(PlayerControls), handler)
            ?? throw new ArgumentException($"PlayerControls has no handler {handler}")));
        return o;
    }

    /// <summary>A menu row: a pale button with its caption (null: written later), across the
    /// panel or, with <paramref name="centreX"/> and <paramref name="widthX"/>, a part of it.</summary>
    public Label Row(string name, SceneObject parent, float y, float width, float height, Word? caption, float size, string handler, float centreX = 360, float widthX = 0)
    {
        var w = widthX > 0 ? widthX : width;
        var row = Control(name, parent, centreX, y, w, height, "art/ui/menu_row.svg", handler);
        return Text(name + "Text", row, centreX, y, w - 20, height - 4, caption, size, Ink);
    }
}
