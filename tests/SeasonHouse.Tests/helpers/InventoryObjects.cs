using System.Reflection;
using SeasonHouse.Inventory;
using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// The game scene cut down to the inventory: an ItemManager with one object, picture and clip
/// for each of its references (objects named by field, pictures "item4/2", "about/38", clips by
/// field name) and a MoveManager whose fields it reads (kept inactive: only its fields matter
/// here). The inventory benchmark compiles this file in as well, so both measure one scene.
/// </summary>
internal static class InventoryObjects
{
    /// <summary>The scene's roots: the MoveManager, the ItemManager and the objects it refers to.</summary>
    public static List<SceneObject> Build(Game game)
    {
        var scene = new SceneObject("Scene");
        var rooms = new SceneObject("MoveManager");
        rooms.AddComponent(new MoveManager());
        rooms.SetActive(false);
        var holder = new SceneObject("ItemManager");
        var items = holder.AddComponent(new ItemManager());
        holder.AddComponent(new AudioSource());
        foreach (var f in typeof(ItemManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(SceneObject) && f.Name != nameof(ItemManager.conect))
            {
                f.SetValue(items, Add(scene, f.Name));
            }
            else if (f.FieldType == typeof(SceneObject[]))
            {
                var array = (SceneObject[])f.GetValue(items)!;
                for (var i = 0; i < array.Length; i++) array[i] = Add(scene, f.Name + (f.Name == "Item_Kesi" ? i + 1 : i));
            }
            else if (f.FieldType == typeof(Picture[]))
            {
                var array = (Picture[])f.GetValue(items)!;
                var set = f.Name == nameof(ItemManager.about_Item) ? "about" : f.Name;
                for (var i = 0; i < array.Length; i++) array[i] = game.Pictures.Get($"{set}/{i}");
            }
            else if (f.FieldType == typeof(AudioClip))
            {
                f.SetValue(items, game.Clips.Get(f.Name));
            }
        }
        // As the game scene has them: the close-up off screen, the slab's water not poured.
        items.Item_Panel.SetLocalPosition(-500, 0);
        items.About_Item_Modori.SetActive(false);
        items.Panel2_4_Go.SetActive(false);
        items.About_Item.GetComponent<Image>()!.Picture = game.Pictures.Get("about/0");
        return [rooms, holder, scene];
    }

    private static SceneObject Add(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Image());
        parent.AddChild(o);
        return o;
    }
}
