using System.Buffers;
using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// An object in a scene: a pose relative to its parent, children, components, a name, a tag and a layer.
/// Activation is state: a node is active in the hierarchy when it and every parent are active.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;
    string name;
    string tag = Tags.Untagged;
    bool activeSelf = true;
    bool activeInHierarchy;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    public Node(string name = "Node") => this.name = name;

    /// <summary>The scene that holds the node, or null while it is detached.</summary>
    public Scene? Scene { get; private set; }

    public string Name
    {
        get => name;
        set
        {
            if (name == value)
                return;
            Scene?.Index.Rename(this, name, value);
            name = value;
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
                return;
            Scene?.Index.Retag(this, tag, value);
            tag = value;
        }
    }

    /// <summary>
    /// Physics and camera layer, 0 to 31. A collider on the node is rebuilt when it changes, so that contacts it
    /// already had with a layer that its new one ignores end at once rather than hold on while the two stay touching.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            foreach (var c in components)
                if (c is Collider collider)
                    collider.Relayered();
        }
    }

    int layer;

    /// <summary>True once destroyed; a destroyed node reads as absent.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Changes of the pose since the last draw, for the renderer's caches.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>The colliders on this node that stand still in the physics world, which a move must carry along.</summary>
    internal List<Collider>? Statics;

    // ---- hierarchy ----

    /// <summary>Makes a child of this node with the given local pose.</summary>
    public Node AddChild(string childName, Vector3 localPos = default, Quaternion? localRot = null)
    {
        var child = new Node(childName) { localPosition = localPos, localRotation = localRot ?? Quaternion.Identity };
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Re-parents the node; <paramref name="keepWorldPose"/> false keeps the local pose.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{Path} can't be its own ancestor");
        Matrix4x4 oldWorld = WorldMatrix;
        parent?.children.Remove(this);
        if (parent == null)
            Scene?.RemoveRoot(this);
        parent = newParent;
        if (parent != null)
            parent.children.Add(this);
        if (keepWorldPose)
            SetWorldMatrix(oldWorld);
        MarkDirty();
        var newScene = parent?.Scene ?? Scene;
        if (parent == null)
            newScene?.AddRoot(this);
        MoveToScene(newScene);
        RefreshActivation();
        if (parent != null)
            SiblingsChanged?.Invoke(parent);
    }

    internal void AttachToScene(Scene scene)
    {
        MoveToScene(scene);
        RefreshActivation();
    }

    void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene?.Index.Remove(this);
        Scene = scene;
        Scene?.Index.Add(this);
        foreach (var c in children)
            c.MoveToScene(scene);
    }

    /// <summary>Position among the parent's children (or the scene's roots); the interface draws later ones on top.</summary>
    public int SiblingIndex => parent != null ? parent.children.IndexOf(this) : Scene?.Roots.ToList().IndexOf(this) ?? 0;

    /// <summary>Moves the node among its siblings: 0 first, beyond the end last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null)
            return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        SiblingsChanged?.Invoke(parent);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Raised when children are reordered or a node changes parent, for the interface's layout.</summary>
    public static event Action<Node>? SiblingsChanged;

    public Node? FindChild(string childName)
    {
        foreach (var c in children)
            if (c.name == childName && !c.IsDestroyed)
                return c;
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        Node? n = this;
        foreach (var part in path.Split('/'))
        {
            n = n.FindChild(part);
            if (n == null)
                return null;
        }
        return n;
    }

    public IEnumerable<Node> Descendants()
    {
        foreach (var c in children)
        {
            yield return c;
            foreach (var d in c.Descendants())
                yield return d;
        }
    }

    /// <summary>Names from the root, for logs.</summary>
    public string Path => parent == null ? name : parent.Path + "/" + name;

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActivation();
    }

    internal void RefreshActivation()
    {
        bool should = activeSelf && !IsDestroyed && Scene != null && Scene.IsLoaded && (parent == null || parent.activeInHierarchy);
        if (should == activeInHierarchy)
            return;
        activeInHierarchy = should;
        if (should)
        {
            // Components first, then children: a parent's callbacks see itself active before its children wake.
            ForEach(components, static c => c.NodeActivated());
            ForEach(children, static ch => ch.RefreshActivation());
        }
        else
        {
            ForEach(children, static ch => ch.RefreshActivation());
            ForEach(components, static c => c.NodeDeactivated());
        }
    }

    /// <summary>
    /// Calls each item of a list as it stands now, though the calls add or remove items: they walk a copy, borrowed
    /// from a pool so that lights and signs switched on and off every step make no garbage.
    /// </summary>
    static void ForEach<T>(List<T> list, Action<T> call)
    {
        int count = list.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++)
                call(copy[i]);
        }
        finally
        {
            ArrayPool<T>.Shared.Return(copy, clearArray: true);
        }
    }

    // ---- components ----

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made elsewhere (with its fields set); it wakes at once if the node is active.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Path}");
        component.Node = this;
        components.Add(component);
        Scene?.Index.AddComponent(component);
        if (activeInHierarchy)
            component.NodeActivated();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                yield return t;
    }

    /// <summary>This node's component, or the nearest descendant's; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null)
                return own;
        }
        foreach (var c in children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            yield break;
        foreach (var own in GetComponents<T>())
            yield return own;
        foreach (var c in children)
        foreach (var found in c.GetComponentsInChildren<T>(includeInactive))
            yield return found;
    }

    /// <summary>This node's component, or the nearest parent's.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Scene?.Index.RemoveComponent(c);
    }

    // ---- destruction ----

    /// <summary>Destroys the node and its children at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delay = 0f) => Scenes.Destroy(this, delay);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        ForEach(children, static c => c.DestroyNow());
        if (activeInHierarchy)
        {
            activeInHierarchy = false;
            ForEach(components, static c => c.NodeDeactivated());
        }
        ForEach(components, static c => c.DestroyComponentNow());
        IsDestroyed = true;
        if (parent != null)
            parent.children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        Scene?.Index.Remove(this);
        parent = null;
    }

    // ---- pose ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world; row vectors, so a point is transformed as p * M.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The local turn comes first, then the parent's, as in the world matrix.
        get => parent == null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, parent.Rotation));
        set => LocalRotation = parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    /// <summary>World rotation as pitch, yaw and roll in degrees, each in [0, 360).</summary>
    public Vector3 Euler
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Vector3 Forward => MathX.Forward(Rotation);

    public Vector3 Right => MathX.Right(Rotation);

    public Vector3 Up => MathX.Up(Rotation);

    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(worldPoint, inv) : worldPoint - Position;

    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target) => Rotation = MathX.LookRotation(target - Position);

    void SetWorldMatrix(Matrix4x4 m)
    {
        Matrix4x4 local = m;
        if (parent != null && Matrix4x4.Invert(parent.WorldMatrix, out var inv))
            local = m * inv;
        if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
        {
            localScale = s;
            localRotation = r;
            localPosition = t;
        }
        MarkDirty();
    }

    void MarkDirty()
    {
        PoseVersion++;
        if (Statics is { Count: > 0 })
            foreach (var c in Statics)
                c.World?.StaticMoved(c);
        if (worldDirty && children.Count == 0)
            return;
        worldDirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    public override string ToString() => IsDestroyed ? $"{name} (destroyed)" : name;
}
