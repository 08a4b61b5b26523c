using System.Collections.Concurrent;

namespace VezRanger.Engine;

/// <summary>A loaded scene: its root nodes and the index that searches use.</summary>
public sealed class Scene
{
    readonly List<Node> roots = [];

    internal Scene(string name, int buildIndex, FrameLoop loop)
    {
        Name = name;
        BuildIndex = buildIndex;
        Loop = loop;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>True from the start of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    internal FrameLoop Loop { get; }

    internal SceneIndex Index { get; } = new();

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Makes a root node in this scene.</summary>
    public Node CreateNode(string name, System.Numerics.Vector3 position = default, System.Numerics.Quaternion? rotation = null)
    {
        var n = new Node(name) { LocalPosition = position, LocalRotation = rotation ?? System.Numerics.Quaternion.Identity };
        AddRoot(n);
        n.AttachToScene(this);
        return n;
    }

    /// <summary>Moves a detached node, with its children, into this scene as a root.</summary>
    public Node Add(Node node)
    {
        if (node.Parent != null)
            node.SetParent(null);
        if (node.Scene != this)
        {
            node.Scene?.RemoveRoot(node);
            AddRoot(node);
        }
        node.AttachToScene(this);
        return node;
    }

    internal void AddRoot(Node n)
    {
        if (!roots.Contains(n))
            roots.Add(n);
    }

    internal void RemoveRoot(Node n) => roots.Remove(n);

    public IEnumerable<Node> AllNodes()
    {
        foreach (var r in roots.ToArray())
        {
            yield return r;
            foreach (var d in r.Descendants())
                yield return d;
        }
    }

    public override string ToString() => Name;
}

/// <summary>Indexes of a scene's nodes by name, tag and component type.</summary>
internal sealed class SceneIndex
{
    readonly Dictionary<string, HashSet<Node>> byName = [];
    readonly Dictionary<string, HashSet<Node>> byTag = [];
    readonly Dictionary<Type, HashSet<Component>> byType = [];

    public void Add(Node n)
    {
        Put(byName, n.Name, n);
        Put(byTag, n.Tag, n);
        foreach (var c in n.Components)
            AddComponent(c);
    }

    public void Remove(Node n)
    {
        Take(byName, n.Name, n);
        Take(byTag, n.Tag, n);
        foreach (var c in n.Components)
            RemoveComponent(c);
    }

    public void Rename(Node n, string oldName, string newName)
    {
        Take(byName, oldName, n);
        Put(byName, newName, n);
    }

    public void Retag(Node n, string oldTag, string newTag)
    {
        Take(byTag, oldTag, n);
        Put(byTag, newTag, n);
    }

    public void AddComponent(Component c)
    {
        foreach (var t in FoundAs(c.GetType()))
            Put(byType, t, c);
    }

    public void RemoveComponent(Component c)
    {
        foreach (var t in FoundAs(c.GetType()))
            Take(byType, t, c);
    }

    static readonly ConcurrentDictionary<Type, Type[]> foundAs = [];

    /// <summary>
    /// The types a component is found by: its own, its bases below <see cref="Component"/> and its interfaces,
    /// worked out once for each type, as nodes come and go all through play.
    /// </summary>
    static Type[] FoundAs(Type type) =>
        foundAs.GetOrAdd(
            type,
            static type =>
            {
                var all = new List<Type>();
                for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                    all.Add(t);
                all.AddRange(type.GetInterfaces());
                return [.. all];
            }
        );

    public HashSet<Component>? Components(Type t) => byType.GetValueOrDefault(t);

    public HashSet<Node>? NamedSet(string name) => byName.GetValueOrDefault(name);

    public HashSet<Node>? TaggedSet(string tag) => byTag.GetValueOrDefault(tag);

    static void Put<TK, TV>(Dictionary<TK, HashSet<TV>> d, TK key, TV v)
        where TK : notnull
    {
        if (!d.TryGetValue(key, out var set))
            d[key] = set = [];
        set.Add(v);
    }

    static void Take<TK, TV>(Dictionary<TK, HashSet<TV>> d, TK key, TV v)
        where TK : notnull
    {
        if (d.TryGetValue(key, out var set))
            set.Remove(v);
    }
}
