using SeasonHouse.Desktop.Drawing;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;
using SkiaSharp;

namespace SeasonHouse.Tests.Desktop;

/// <summary>
/// Every pick-up spot of the house has its item drawn under it while the spot is live. The view
/// is drawn inside the spot's box twice: as it is while the item can be taken (everything over
/// the spot shown, the item's room object shown, or hidden for the items whose object appears
/// once they are found, 17 and 24) and as it is once the item is taken. An item that is drawn
/// changes a good part of its box between the two.
/// </summary>
public class PickupDrawnTests
{
    private const float Scale = 1f;
    private const double DrawnShare = 0.08;

    private static readonly HouseRig Rig = HouseRig.InGame();
    private static readonly PictureSources Sources = new(HouseRig.Content);

    public static TheoryData<string> Pickups => new(
        SceneWalk.All(Rig.Game.Roots).Select(o => o.Name).Where(n => n.StartsWith("Push_Item") && n.EndsWith("Get"))
            .Where(n => Rig.Game.Find(n)!.Parent?.Name != "ItemBar"));

    [Theory]
    [MemberData(nameof(Pickups))]
    public void The_item_is_drawn_under_its_pick_up_spot(string spot)
    {
        var control = Rig.Find(spot);
        var item = spot["Push_Item".Length..^"Get".Length];
        var roomItem = Rig.Find($"Item{item}_Ari");
        var cell = control;
        while (cell.Parent is { } p && p.Name != "move")
        {
            cell.SetActive(true);
            cell = p;
        }
        if (cell.Parent == null) return; // an item bar's pickup is not in a view (items 26 … 30 have none)
        var view = MoveManager.ViewCatalog[cell.Name];
        Rig.Find("move").SetLocalPosition(view.X, view.Y);
        var shownOnceFound = control.Parent != roomItem;

        roomItem.SetActive(!shownOnceFound);
        using var live = Draw(control.WorldRect);
        roomItem.SetActive(shownOnceFound);
        using var taken = Draw(control.WorldRect);
        roomItem.SetActive(!shownOnceFound);

        var share = Changed(live, taken);
        Assert.True(share >= DrawnShare, $"{spot} in {cell.Name}: only {share:P0} of its box shows the item ({roomItem.Name})");
    }

    private static SKBitmap Draw(Rect box)
    {
        var items = new List<DrawItem>();
        DrawList.Collect(Rig.Game, items);
        var bitmap = new SKBitmap(Math.Max(1, (int)box.Width), Math.Max(1, (int)box.Height));
        using var canvas = new SKCanvas(bitmap);
        ContactSheet.DrawView(canvas, new SKPoint(0, 0), box, items, Sources, Scale);
        return bitmap;
    }

    private static double Changed(SKBitmap a, SKBitmap b)
    {
        var changed = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) >= 60) changed++;
            }
        }
        return (double)changed / (a.Width * a.Height);
    }
}
