using System.Collections.Concurrent;
using System.Reflection;

namespace SeasonHouse.Binding;

/// <summary>Finds a component's parameterless method by name, once per type and name.</summary>
public static class MethodCache
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>Any parameterless instance method (delayed calls may name private steps).</summary>
    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    /// <summary>A public parameterless instance method returning nothing (what a button may bind).</summary>
    public static MethodInfo? FindPublic(Type type, string name)
    {
        var m = Find(type, name);
        return m != null && m.IsPublic && m.ReturnType == typeof(void) ? m : null;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }
}
