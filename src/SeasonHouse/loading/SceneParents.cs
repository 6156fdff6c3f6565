namespace SeasonHouse.Loading;

/// <summary>
/// Works out the tree of a scene's declarations: each parent reference (a name, or the end of
/// a path) must name exactly one object; siblings must have different names; no cycles.
/// </summary>
internal sealed class SceneParents
{
    private readonly IReadOnlyList<ObjectDeclaration> declarations;
    private readonly List<string> errors;
    // Declarations are told apart by identity: comparing records would compare their JSON.
    private readonly Dictionary<ObjectDeclaration, ObjectDeclaration?> parentOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ObjectDeclaration, List<ObjectDeclaration>> children = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, List<ObjectDeclaration>> byName = new(StringComparer.Ordinal);

    public SceneParents(IReadOnlyList<ObjectDeclaration> declarations, List<string> errors)
    {
        this.declarations = declarations;
        this.errors = errors;
        foreach (var d in declarations)
        {
            if (!byName.TryGetValue(d.Name, out var list)) byName[d.Name] = list = new List<ObjectDeclaration>();
            list.Add(d);
        }
    }

    private List<ObjectDeclaration> Named(string name) => byName.TryGetValue(name, out var list) ? list : [];

    public IEnumerable<ObjectDeclaration> ChildrenOf(ObjectDeclaration d) =>
        children.TryGetValue(d, out var list) ? list : [];

    public List<ObjectDeclaration> Resolve()
    {
        foreach (var d in declarations)
        {
            if (d.Name.Contains('/') || d.Name.Contains('.')) errors.Add($"{d.File}: object '{d.Name}': a name cannot hold '/' or '.'");
        }
        var paths = new Dictionary<ObjectDeclaration, string>(ReferenceEqualityComparer.Instance);
        var open = new List<ObjectDeclaration>();
        foreach (var d in declarations)
        {
            if (d.Parent == null)
            {
                parentOf[d] = null;
                paths[d] = d.Name;
            }
            else open.Add(d);
        }
        // Paths grow from the roots down; a reference can only be resolved once its target's path is known.
        bool progress;
        do
        {
            progress = false;
            foreach (var d in open.ToList())
            {
                var candidates = Candidates(d.Parent!, paths);
                if (!d.Parent!.Contains('/'))
                {
                    // A plain name must be unique in the whole scene, known path or not.
                    var named = Named(d.Parent);
                    if (named.Count > 1) candidates = named;
                    else if (candidates.Count == 0) continue;
                }
                if (candidates.Count == 0) continue;
                if (candidates.Count > 1)
                {
                    errors.Add($"{d.File}: object '{d.Name}': parent '{d.Parent}' names {candidates.Count} objects; give more of its path");
                    open.Remove(d);
                    continue;
                }
                parentOf[d] = candidates[0];
                paths[d] = paths[candidates[0]] + "/" + d.Name;
                open.Remove(d);
                progress = true;
            }
        }
        while (progress && open.Count > 0);
        foreach (var d in open)
        {
            if (Unresolved(d) is { } error) errors.Add(error);
        }
        foreach (var d in declarations)
        {
            if (!parentOf.TryGetValue(d, out var p) || p == null) continue;
            if (!children.TryGetValue(p, out var list)) children[p] = list = new List<ObjectDeclaration>();
            list.Add(d);
        }
        foreach (var group in paths.GroupBy(kv => kv.Value).Where(g => g.Count() > 1))
        {
            var first = group.First().Key;
            errors.Add($"{first.File}: object '{group.Key}': duplicate name among its siblings");
        }
        return declarations.Where(d => d.Parent == null).ToList();
    }

    // The objects of that name whose path is known and ends with the reference.
    private List<ObjectDeclaration> Candidates(string reference, Dictionary<ObjectDeclaration, string> paths)
    {
        var last = reference.Contains('/') ? reference[(reference.LastIndexOf('/') + 1)..] : reference;
        var found = new List<ObjectDeclaration>();
        foreach (var d in Named(last))
        {
            if (!paths.TryGetValue(d, out var path)) continue;
            if (!reference.Contains('/') || path == reference || path.EndsWith("/" + reference, StringComparison.Ordinal)) found.Add(d);
        }
        return found;
    }

    private string? Unresolved(ObjectDeclaration d)
    {
        var last = d.Parent!.Contains('/') ? d.Parent[(d.Parent.LastIndexOf('/') + 1)..] : d.Parent;
        if (Named(last).Count == 0) return $"{d.File}: object '{d.Name}': unknown parent '{d.Parent}'";
        // The parent exists but never got a path: it hangs from this object, directly or further up.
        var chain = new List<string> { d.Name };
        var current = d;
        while (current?.Parent != null && chain.Count <= declarations.Count)
        {
            current = declarations.FirstOrDefault(x => x.Name == current.Parent || current.Parent.EndsWith("/" + x.Name, StringComparison.Ordinal));
            if (current == null) break;
            chain.Add(current.Name);
            if (current == d) break;
        }
        // An object hanging below one that could not be placed is not in a cycle: that object's own error says why.
        return current == d ? $"{d.File}: object '{d.Name}': a cycle of parents ({string.Join(" → ", chain)})" : null;
    }
}
