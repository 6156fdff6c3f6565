using System.Collections.Concurrent;
using SeasonHouse.Scene;

namespace SeasonHouse.Binding;

/// <summary>The component classes a scene file may name, by class name: the game's own, and
/// those of any loaded assembly (test fixtures).</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type?> ByName = new(StringComparer.Ordinal);

    public static Type? Find(string name) => ByName.GetOrAdd(name, Discover);

    private static Type? Discover(string name)
    {
        var found = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a == typeof(Component).Assembly || a.GetReferencedAssemblies().Any(r => r.Name == typeof(Component).Assembly.GetName().Name))
            .SelectMany(a => a.GetTypes())
            .Where(t => t.Name == name && !t.IsAbstract && t.IsSubclassOf(typeof(Component)))
            // Image, Label and Music come from an object's own properties, not the component list.
            .Where(t => t != typeof(Image) && t != typeof(Label) && t != typeof(Music))
            .ToList();
        if (found.Count > 1) throw new InvalidOperationException($"two component classes are named {name}");
        return found.SingleOrDefault();
    }
}
