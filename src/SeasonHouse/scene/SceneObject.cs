using System.Numerics;

namespace SeasonHouse.Scene;

/// <summary>
/// A named object of a scene. Positions are the offset of the object's centre from its
/// parent's centre, in the parent's units, with y growing upward (root objects are placed
/// relative to the centre of the canvas).
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    private Vector3 localPosition;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            Game?.MarkChanged();
        }
    }

    private Vector2 size;
    private float scale = 1f;

    /// <summary>Width and height of the object's rectangle, in its own units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            Game?.MarkChanged();
        }
    }

    /// <summary>Uniform scale applied to the object's rectangle and to its children.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (scale == value) return;
            scale = value;
            Game?.MarkChanged();
        }
    }

    /// <summary>Children are drawn and tapped only inside this object's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Stops a tap even without a button (dialog backgrounds, blocking overlays).</summary>
    public bool BlocksTaps { get; set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesLoads { get; internal set; }

    /// <summary>The game this object lives in; null once its scene has ended.</summary>
    internal Game? Game { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>An object counts as active only if it and all its parents are.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o.activeSelf) return false;
            }
            return true;
        }
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Game?.StructureChanged();
        Game?.MarkChanged();
    }

    public void SetLocalPosition(float x, float y, float z = 0f) => LocalPosition = new Vector3(x, y, z);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    public void AddChild(SceneObject child)
    {
        if (child.Parent != null) throw new InvalidOperationException($"'{child.Name}' already has a parent");
        child.Parent = this;
        children.Add(child);
        // Objects made while the game runs (the focus ring, the menu) belong to it like the scene's
        // own, so that what they change is drawn.
        Game?.Adopt(child);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Game?.StructureChanged();
        return component;
    }

    /// <summary>World scale: the product of the scales from the root down to this object.</summary>
    public float WorldScale => Parent == null ? Scale : Parent.WorldScale * Scale;

    /// <summary>Centre of the object in canvas units (origin at the canvas centre, y up).</summary>
    public Vector2 WorldCentre
    {
        get
        {
            var local = new Vector2(LocalPosition.X, LocalPosition.Y);
            return Parent == null ? local : Parent.WorldCentre + local * Parent.WorldScale;
        }
    }

    public Rect WorldRect
    {
        get
        {
            var size = Size * WorldScale;
            return Rect.FromCentre(WorldCentre, size);
        }
    }

    public override string ToString() => Path;
}
