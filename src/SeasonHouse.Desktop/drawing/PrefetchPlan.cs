using System.Reflection;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Every picture the loaded scene may show, at the pixel sizes it will be drawn: the pictures
/// of all its images (shown ones first) at the scale of each band that shows their rows (inside
/// a clipping parent, the parent's rows), and the frames of sprite sets, which are swapped into
/// the image that shows one of them and so share its sizes.
/// </summary>
public static class PrefetchPlan
{
    public static List<RasterJob> For(Game game, Arrangement arrangement)
    {
        var everything = game.Roots.Concat(game.Overlays).ToList();
        var sizes = new Dictionary<Picture, List<(int W, int H)>>();
        var jobs = new List<RasterJob>();
        void Want(Picture p, (int W, int H) size)
        {
            if (!sizes.TryGetValue(p, out var known)) sizes.Add(p, known = new List<(int W, int H)>());
            if (known.Contains(size)) return;
            known.Add(size);
            jobs.Add(new RasterJob(p.Id, size.W, size.H, Upload: false));
        }
        var shown = SceneWalk.Active(everything).ToHashSet();
        foreach (var o in SceneWalk.All(everything).OrderBy(o => shown.Contains(o) ? 0 : 1))
        {
            if (o.GetComponent<Image>()?.Picture is not { } p) continue;
            foreach (var band in arrangement.BandsOver(RowsOf(o))) Want(p, SizeOf(o, band.Box));
        }
        foreach (var o in SceneWalk.All(everything))
        {
            foreach (var c in o.Components)
            {
                foreach (var set in SpriteSets(c))
                {
                    var known = set.FirstOrDefault(p => p != null && sizes.ContainsKey(p));
                    if (known == null) continue;
                    foreach (var p in set)
                    {
                        if (p == null) continue;
                        foreach (var size in sizes[known].ToList()) Want(p, size);
                    }
                }
            }
        }
        return jobs;
    }

    // Inside a clipping parent an object shows only in the parent's rows, wherever it has slid.
    private static Rect RowsOf(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.ClipsChildren) return p.WorldRect;
        }
        return o.WorldRect;
    }

    private static (int W, int H) SizeOf(SceneObject o, Letterbox box)
    {
        var r = o.WorldRect;
        return (box.PixelSize(r.Width), box.PixelSize(r.Height));
    }

    private static IEnumerable<Picture?[]> SpriteSets(Component c) =>
        c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(Picture[]))
            .Select(f => (Picture?[]?)f.GetValue(c))
            .OfType<Picture?[]>();
}
