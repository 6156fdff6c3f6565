using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Controls;

/// <summary>
/// The focus ring as scene objects: three bands around the focused control's visible
/// rectangle, dark, bright cyan and dark again, so that it stands out on pale paper, dark
/// wood, snow and night sky alike, and never looks like the item bar's gold selection frame.
/// </summary>
internal sealed class FocusRingPicture
{
    // From the outside in: how far each band reaches out of the control, and its colour.
    private static readonly (float Outer, float Inner, Rgba Colour)[] Bands =
    [
        (11, 8, new Rgba(0.05f, 0.04f, 0.03f, 0.9f)),
        (8, 3, new Rgba(0.2f, 0.85f, 1f, 1f)),
        (3, 1, new Rgba(0.05f, 0.04f, 0.03f, 0.9f)),
    ];

    private readonly SceneObject root;
    private readonly SceneObject[] bars = new SceneObject[Bands.Length * 4];

    public FocusRingPicture(SceneObject parent, Picture solid)
    {
        root = new SceneObject("FocusRing");
        parent.AddChild(root);
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = new SceneObject($"FocusBar{i + 1}");
            var image = bar.AddComponent(new Image());
            image.Picture = solid;
            image.Color = Bands[i / 4].Colour;
            root.AddChild(bar);
            bars[i] = bar;
        }
        root.SetActive(false);
    }

    public SceneObject Root => root;

    /// <summary>Rings <paramref name="around"/> (canvas units), or hides the ring for null.</summary>
    public void Show(Rect? around)
    {
        root.SetActive(around != null);
        if (around is not { } r) return;
        for (var band = 0; band < Bands.Length; band++)
        {
            var (outer, inner, _) = Bands[band];
            var o = new Rect(r.Left - outer, r.Bottom - outer, r.Right + outer, r.Top + outer);
            var n = new Rect(r.Left - inner, r.Bottom - inner, r.Right + inner, r.Top + inner);
            Place(bars[band * 4], new Rect(o.Left, n.Top, o.Right, o.Top));
            Place(bars[band * 4 + 1], new Rect(o.Left, o.Bottom, o.Right, n.Bottom));
            Place(bars[band * 4 + 2], new Rect(o.Left, n.Bottom, n.Left, n.Top));
            Place(bars[band * 4 + 3], new Rect(n.Right, n.Bottom, o.Right, n.Top));
        }
    }

    private void Place(SceneObject bar, Rect r)
    {
        var local = r.Centre - root.Parent!.WorldCentre;
        bar.SetLocalPosition(local.X, local.Y);
        bar.Size = new Vector2(r.Width, r.Height);
    }
}
