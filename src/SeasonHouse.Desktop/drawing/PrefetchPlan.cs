using System.Reflection;
using SeasonHouse.Desktop.Window;
using SeasonHouse.Platform;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// Every picture the loaded scene may show, at the pixel size it will be drawn: the pictures
/// of all its images (shown ones first), and the frames of sprite sets, which are swapped into
/// the image that shows one of them and so share its size.
/// </summary>
public static class PrefetchPlan
{
    public static List<RasterJob> For(Game game, Letterbox box)
    {
        var everything = game.Roots.Concat(game.Overlays).ToList();
        var sizes = new Dictionary<Picture, (int W, int H)>();
        var jobs = new List<RasterJob>();
        void Want(Picture p, (int W, int H) size)
        {
            if (sizes.TryAdd(p, size)) jobs.Add(new RasterJob(p.Id, size.W, size.H, Upload: false));
        }
        var shown = SceneWalk.Active(everything).ToHashSet();
        foreach (var o in SceneWalk.All(everything).OrderBy(o => shown.Contains(o) ? 0 : 1))
        {
            if (o.GetComponent<Image>()?.Picture is { } p) Want(p, SizeOf(o, box));
        }
        foreach (var o in SceneWalk.All(everything))
        {
            foreach (var c in o.Components)
            {
                foreach (var set in SpriteSets(c))
                {
                    var known = set.FirstOrDefault(p => p != null && sizes.ContainsKey(p));
                    if (known == null) continue;
                    foreach (var p in set) if (p != null) Want(p, sizes[known]);
                }
            }
        }
        return jobs;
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
