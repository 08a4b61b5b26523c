namespace VezRanger.Engine;

/// <summary>
/// The loaded scenes and their frame loop: single and additive loads, unloads, the node that survives loads,
/// deferred destruction and searches by name, tag and type (active nodes only).
/// </summary>
public static class Scenes
{
    static readonly Dictionary<string, SceneDefinition> definitions = [];
    static readonly List<Scene> loaded = [];
    static readonly List<SceneLoad> loading = [];
    static readonly List<(Node Node, double At)> timedDestroys = [];
    static readonly List<Node> destroyQueue = [];
    static readonly List<Component> componentDestroyQueue = [];
    static SceneDefinition? pendingSingle;
    static Scene? persistent;

    public static FrameLoop Loop { get; private set; } = new();

    /// <summary>The scene that single loads replace; additive ones sit on top.</summary>
    public static Scene? Active { get; private set; }

    public static IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>A scene was built after the start of the last logic frame, so it has run no frame of its own yet.</summary>
    internal static bool BuiltSinceFrame { get; set; }

    /// <summary>Raised after a scene is built, before its first frame.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static void Register(SceneDefinition def) => definitions[def.Name] = def;

    public static bool IsRegistered(string name) => definitions.ContainsKey(name);

    public static IEnumerable<SceneDefinition> Definitions => definitions.Values;

    /// <summary>Forgets everything: for a fresh run of the game in tests.</summary>
    public static void Reset()
    {
        foreach (var s in loaded.ToArray())
            UnloadNow(s);
        if (persistent != null)
            UnloadNow(persistent);
        persistent = null;
        loaded.Clear();
        loading.Clear();
        timedDestroys.Clear();
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        pendingSingle = null;
        Active = null;
        BuiltSinceFrame = false;
        Loop = new FrameLoop();
        Time.Reset();
        Input.Reset();
    }

    // ---- loading ----

    /// <summary>Replaces all scenes with this one at the end of the frame.</summary>
    public static void LoadSingle(string name) => pendingSingle = Definition(name);

    /// <summary>Replaces all scenes with this one now.</summary>
    public static Scene LoadSingleNow(string name)
    {
        pendingSingle = null;
        foreach (var s in loaded.ToArray())
            UnloadNow(s);
        loading.Clear();
        var scene = Build(Definition(name));
        Active = scene;
        return scene;
    }

    /// <summary>Loads a scene on top of the active one over the coming frames.</summary>
    public static SceneLoad LoadAdditiveAsync(string name, bool allowActivation = true)
    {
        var op = new SceneLoad(Definition(name), additive: true) { AllowActivation = allowActivation };
        op.Preparing = op.Definition.Prepare?.Invoke().GetEnumerator();
        loading.Add(op);
        return op;
    }

    /// <summary>Loads a scene that replaces all others once prepared and allowed.</summary>
    public static SceneLoad LoadSingleAsync(string name, bool allowActivation = true)
    {
        var op = new SceneLoad(Definition(name), additive: false) { AllowActivation = allowActivation };
        op.Preparing = op.Definition.Prepare?.Invoke().GetEnumerator();
        loading.Add(op);
        return op;
    }

    public static Scene LoadAdditiveNow(string name) => Build(Definition(name));

    public static void Unload(string name)
    {
        var s = loaded.FirstOrDefault(x => x.Name == name);
        if (s != null)
            UnloadNow(s);
    }

    public static Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    static SceneDefinition Definition(string name) =>
        definitions.TryGetValue(name, out var d) ? d : throw new ArgumentException($"No scene named {name}");

    static Scene Build(SceneDefinition def)
    {
        var scene = new Scene(def.Name, def.BuildIndex, Loop) { IsLoaded = true };
        loaded.Add(scene);
        def.Build(scene);
        BuiltSinceFrame = true;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    static void UnloadNow(Scene s)
    {
        foreach (var root in s.Roots.ToArray())
            root.DestroyNow();
        s.IsLoaded = false;
        loaded.Remove(s);
        if (Active == s)
            Active = null;
        SceneUnloaded?.Invoke(s);
    }

    /// <summary>Keeps a root node, with its children, across single loads.</summary>
    public static void KeepAcrossLoads(Node node)
    {
        persistent ??= new Scene("Persistent", -1, Loop) { IsLoaded = true };
        var root = node;
        while (root.Parent != null)
            root = root.Parent;
        if (root.Scene == persistent)
            return;
        root.Scene?.RemoveRoot(root);
        persistent.Add(root);
    }

    // ---- destruction ----

    internal static void Destroy(Node node, float delay)
    {
        if (node.IsDestroyed)
            return;
        if (delay > 0)
        {
            timedDestroys.Add((node, Time.Now + delay));
            return;
        }
        if (!node.DestroyPending)
        {
            node.DestroyPending = true;
            destroyQueue.Add(node);
        }
    }

    internal static void DestroyComponent(Component c) => componentDestroyQueue.Add(c);

    internal static void EndOfFrame()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].At <= Time.Now)
            {
                Destroy(timedDestroys[i].Node, 0);
                timedDestroys.RemoveAt(i);
            }
        }
        DestroyQueued();
        AdvanceLoads();
        if (pendingSingle != null)
        {
            var def = pendingSingle;
            LoadSingleNow(def.Name);
        }
        // What a scene's build replaced (a stand-in collider, a template) is gone before the scene's first physics
        // step: a body placed inside a collider that its builder removed would be thrown out of it.
        DestroyQueued();
    }

    static void DestroyQueued()
    {
        foreach (var c in componentDestroyQueue)
            c.DestroyComponentNow();
        componentDestroyQueue.Clear();
        foreach (var n in destroyQueue.ToArray())
            n.DestroyNow();
        destroyQueue.Clear();
    }

    static void AdvanceLoads()
    {
        foreach (var op in loading.ToArray())
        {
            if (op.Preparing != null && op.Preparing.MoveNext())
            {
                op.Progress = Math.Min(0.9f, op.Preparing.Current * 0.9f);
                continue;
            }
            op.Progress = 0.9f;
            if (!op.AllowActivation)
                continue;
            loading.Remove(op);
            Scene scene;
            if (op.Additive)
                scene = Build(op.Definition);
            else
                scene = LoadSingleNow(op.Definition.Name);
            op.Finish(scene);
        }
    }

    // ---- searches ----

    static IEnumerable<Scene> Searchable()
    {
        foreach (var s in loaded)
            yield return s;
        if (persistent != null)
            yield return persistent;
    }

    // The searches that rules make every frame walk the scenes by index and the index's sets by their own
    // enumerators, so that they make no garbage: the loaded scenes in order, then the persistent one.
    static SceneIndex? SearchableIndex(int i) => i < loaded.Count ? loaded[i].Index : persistent?.Index;

    /// <summary>The first active node with this name, or null.</summary>
    public static Node? FindByName(string name)
    {
        for (int i = 0; i <= loaded.Count; i++)
            if (SearchableIndex(i)?.NamedSet(name) is { } set)
                foreach (var n in set)
                    if (n.ActiveInHierarchy)
                        return n;
        return null;
    }

    public static Node? FindByTag(string tag)
    {
        for (int i = 0; i <= loaded.Count; i++)
            if (SearchableIndex(i)?.TaggedSet(tag) is { } set)
                foreach (var n in set)
                    if (n.ActiveInHierarchy)
                        return n;
        return null;
    }

    public static List<Node> FindAllByTag(string tag)
    {
        var list = new List<Node>();
        FindAllByTag(tag, list);
        return list;
    }

    /// <summary>Fills the list with the active nodes of this tag, without making garbage.</summary>
    public static void FindAllByTag(string tag, List<Node> into)
    {
        into.Clear();
        for (int i = 0; i <= loaded.Count; i++)
            if (SearchableIndex(i)?.TaggedSet(tag) is { } set)
                foreach (var n in set)
                    if (n.ActiveInHierarchy)
                        into.Add(n);
    }

    /// <summary>The first component of this type on an active node, enabled or not.</summary>
    public static T? FindOfType<T>()
        where T : class
    {
        for (int i = 0; i <= loaded.Count; i++)
            if (SearchableIndex(i)?.Components(typeof(T)) is { } set)
                foreach (var c in set)
                    if (c.Node.ActiveInHierarchy && !c.IsDestroyed)
                        return (T)(object)c;
        return null;
    }

    public static List<T> FindAllOfType<T>()
        where T : class
    {
        var list = new List<T>();
        FindAllOfType(list);
        return list;
    }

    /// <summary>Fills the list with the components of this type on active nodes, without making garbage.</summary>
    public static void FindAllOfType<T>(List<T> into)
        where T : class
    {
        into.Clear();
        for (int i = 0; i <= loaded.Count; i++)
        {
            if (SearchableIndex(i)?.Components(typeof(T)) is not { } set)
                continue;
            foreach (var c in set)
                if (c.Node.ActiveInHierarchy && !c.IsDestroyed)
                    into.Add((T)(object)c);
        }
    }

    /// <summary>Every node of every loaded scene, active or not, for the lint and the renderer.</summary>
    public static IEnumerable<Node> AllNodes()
    {
        foreach (var s in Searchable().ToArray())
        foreach (var n in s.AllNodes())
            yield return n;
    }
}
