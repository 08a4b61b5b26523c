using System.Collections;
using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Behaviour attached to a node. <see cref="OnCreate"/> runs once at the first activation, <see cref="OnEnable"/>
/// at each, <see cref="OnStart"/> before the first frame after it. Disabled components still take direct calls and
/// trigger events; frame and step callbacks reach only enabled components of active nodes.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool created;
    bool enabledNow;
    internal bool StartPending;
    internal bool Started;
    List<Routine>? routines;

    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component takes frame callbacks; enabling an enabled one fires nothing.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node == null || !Node.ActiveInHierarchy)
                return;
            if (value)
                Wake();
            else
                Sleep();
        }
    }

    public bool IsActiveAndEnabled => enabledNow;

    // Shortcuts to the node, as the rules use them everywhere.
    public string Name => Node.Name;

    public string Tag => Node.Tag;

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public Quaternion Rotation
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    // ---- callbacks ----

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    /// <summary>Each physics step, with <see cref="Time.Delta"/> the step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>A collider entered a trigger of this node, or this node's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Each physics step while the overlap lasts, also while both sides rest.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact began (or, with <see cref="Collision.IsStay"/>, goes on) with another collider.</summary>
    protected internal virtual void OnCollision(Collision collision) { }

    /// <summary>Called when any camera starts or stops drawing one of the node's renderers.</summary>
    protected internal virtual void OnVisibilityChanged(bool visible) { }

    internal bool OverridesFrame;
    internal bool OverridesLateFrame;
    internal bool OverridesPhysicsStep;

    // ---- activation ----

    internal void NodeActivated()
    {
        if (!created)
        {
            created = true;
            DetectOverrides();
            Guard.Run(this, nameof(OnCreate), static c => c.OnCreate());
            if (!Node.ActiveInHierarchy || IsDestroyed)
                return;
        }
        if (enabled)
            Wake();
    }

    internal void NodeDeactivated()
    {
        if (enabledNow)
            Sleep();
        // Routines end with the deactivation of their node.
        if (routines != null)
            foreach (var r in routines.ToArray())
                r.Stop();
    }

    void Wake()
    {
        if (enabledNow)
            return;
        enabledNow = true;
        Node.Scene?.Loop.Register(this);
        if (!Started && !StartPending)
        {
            StartPending = true;
            Node.Scene?.Loop.QueueStart(this);
        }
        Guard.Run(this, nameof(OnEnable), static c => c.OnEnable());
    }

    void Sleep()
    {
        if (!enabledNow)
            return;
        enabledNow = false;
        Node.Scene?.Loop.Unregister(this);
        Guard.Run(this, nameof(OnDisable), static c => c.OnDisable());
    }

    internal void DestroyComponentNow()
    {
        if (IsDestroyed)
            return;
        if (enabledNow)
            Sleep();
        if (routines != null)
            foreach (var r in routines.ToArray())
                r.Stop();
        if (created)
            Guard.Run(this, nameof(OnDestroy), static c => c.OnDestroy());
        IsDestroyed = true;
        Node.RemoveComponent(this);
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void DestroySelf() => Scenes.DestroyComponent(this);

    void DetectOverrides()
    {
        var t = GetType();
        OverridesFrame = Overrides(t, nameof(OnFrame));
        OverridesLateFrame = Overrides(t, nameof(OnLateFrame));
        OverridesPhysicsStep = Overrides(t, nameof(OnPhysicsStep));
    }

    static readonly Dictionary<(Type, string), bool> overrideCache = [];

    static bool Overrides(Type t, string method)
    {
        lock (overrideCache)
        {
            if (overrideCache.TryGetValue((t, method), out var known))
                return known;
            var m = t.GetMethod(
                method,
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public
            );
            bool result = m != null && m.DeclaringType != typeof(Component);
            overrideCache[(t, method)] = result;
            return result;
        }
    }

    // ---- routines ----

    /// <summary>
    /// Starts a timed routine. Its first step runs at once; it yields null for the next frame or a <see cref="Wait"/>.
    /// It outlives the disabling of this component and ends with the deactivation of its node.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var r = new Routine(this, steps);
        if (Node == null || !Node.ActiveInHierarchy || Node.Scene == null)
        {
            r.Stop();
            return r;
        }
        (routines ??= []).Add(r);
        Node.Scene.Loop.AddRoutine(r);
        r.Advance();
        return r;
    }

    public void StopRoutine(Routine? r) => r?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        foreach (var r in routines.ToArray())
            r.Stop();
    }

    internal void RoutineEnded(Routine r) => routines?.Remove(r);

    /// <summary>Calls <paramref name="action"/> after a delay in scaled seconds, unless the node goes inactive first.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(Delayed(action, delay));

    static IEnumerator Delayed(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    public override string ToString() => Node == null ? GetType().Name : $"{Node.Path} ({GetType().Name})";
}
