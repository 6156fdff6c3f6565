namespace SeasonHouse.Scene;

/// <summary>Hierarchy-order walks over the scene graph (parents before children, siblings in order).</summary>
public static class SceneWalk
{
    public static IEnumerable<SceneObject> All(IEnumerable<SceneObject> roots)
    {
        var stack = new Stack<SceneObject>();
        foreach (var r in roots.Reverse()) stack.Push(r);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    /// <summary>Only objects that are active in the hierarchy; an inactive object hides its subtree.</summary>
    public static IEnumerable<SceneObject> Active(IEnumerable<SceneObject> roots)
    {
        var stack = new Stack<SceneObject>();
        foreach (var r in roots.Reverse())
        {
            if (r.ActiveSelf) stack.Push(r);
        }
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--)
            {
                if (o.Children[i].ActiveSelf) stack.Push(o.Children[i]);
            }
        }
    }

    /// <summary>A reference matches an object by its name, or by the end of its path ("Parent/Child").</summary>
    public static bool Matches(SceneObject o, string nameOrPath)
    {
        if (!nameOrPath.Contains('/')) return o.Name == nameOrPath;
        var path = o.Path;
        return path == nameOrPath || path.EndsWith("/" + nameOrPath, StringComparison.Ordinal);
    }
}
