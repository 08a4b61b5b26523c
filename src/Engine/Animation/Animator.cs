using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Plays named clips on the jointed model below its node: <see cref="Play"/>, <see cref="CrossFade"/>, and a small
/// state machine of states whose transitions follow bool, float and trigger parameters. It samples once a frame,
/// without allocating. Enabling it plays its default state from the start; disabling it leaves the pose as it is, to
/// be posed by hand.
/// </summary>
public sealed partial class Animator : Component
{
    const int MaxLayers = 4;

    readonly Dictionary<string, AnimationClip> clips = [];
    readonly Dictionary<string, AnimatorState> states = [];
    readonly List<AnimatorState> stateOrder = [];
    readonly List<AnimatorTransition> anyState = [];
    readonly Dictionary<AnimationClip, (int[] Joints, int[] Properties)> bindings = [];
    readonly List<Joint> joints = [];
    readonly List<Property> properties = [];
    readonly Playing[] layers = new Playing[MaxLayers];
    int layerCount;
    float fadeSeconds;
    float fadeElapsed;
    string? queued;
    bool defaultPending;

    /// <summary>A clip playing with a weight; the last layer is the one faded in.</summary>
    struct Playing
    {
        public AnimatorState State;
        public AnimationClip Clip;
        public float Time;
        public float Weight;
        public float WeightAtFade;
        public bool Finished;
    }

    sealed class Joint(Node node)
    {
        public readonly Node Node = node;
        public Vector3 RestPosition = node.LocalPosition;
        public Quaternion RestRotation = node.LocalRotation;
        public Vector3 RestScale = node.LocalScale;
        public Vector3 Position;
        public Vector4 Rotation;
        public Vector3 Scale;
        public float PositionWeight;
        public float RotationWeight;
        public float ScaleWeight;
    }

    sealed class Property(Node node, string name, PropertyBinding binding)
    {
        public readonly Node Node = node;
        public readonly string Name = name;
        public readonly PropertyBinding Binding = binding;
        public readonly Vector3 Rest = binding.Get();
        public Vector3 Value;
        public float Weight;
    }

    /// <summary>Multiplies the playing speed of every state (1.5 plays half as fast again).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays in unscaled time, for the interface and things that move while the world is frozen.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The state played when the animator is enabled; the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Reports each clip event passed by the state being played, by name.</summary>
    public event Action<string>? EventRaised;

    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    public IReadOnlyCollection<string> StateNames => states.Keys;

    public IReadOnlyList<AnimatorState> States => stateOrder;

    /// <summary>The state being played (or faded in), or null when stopped.</summary>
    public string? CurrentState => layerCount > 0 ? layers[layerCount - 1].State.Name : null;

    /// <summary>How much of the current state's clip has played: 1 is one full play, 2.5 halfway through a third loop.</summary>
    public float NormalizedTime => layerCount > 0 ? layers[layerCount - 1].Time / layers[layerCount - 1].Clip.Length : 0f;

    /// <summary>True while a cross-fade is under way.</summary>
    public bool IsFading => layerCount > 1;

    /// <summary>True while <paramref name="state"/> is current and, unless it loops, not yet at its end.</summary>
    public bool IsPlaying(string state) => layerCount > 0 && layers[layerCount - 1].State.Name == state && !layers[layerCount - 1].Finished;

    public bool HasState(string name) => states.ContainsKey(name);

    // ---- authoring ----

    /// <summary>Adds a clip and, unless one of that name exists, a state of its name that plays it.</summary>
    public AnimatorState AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return states.TryGetValue(clip.Name, out var s) ? s : AddState(clip.Name, clip.Name);
    }

    public void AddClips(IEnumerable<AnimationClip> list)
    {
        foreach (var c in list)
            AddClip(c);
    }

    /// <summary>Adds a state that plays the clip named <paramref name="clip"/>.</summary>
    public AnimatorState AddState(string name, string clip, float speed = 1f)
    {
        var s = new AnimatorState(name, clip) { Speed = speed };
        if (states.TryGetValue(name, out var old))
            stateOrder.Remove(old);
        states[name] = s;
        stateOrder.Add(s);
        DefaultState ??= name;
        return s;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        clips[clip.Name] = clip;
        return AddState(name, clip.Name, speed);
    }

    /// <summary>A transition that may be taken from any state.</summary>
    public AnimatorTransition FromAnyState(string to, float fadeSeconds = 0.25f)
    {
        var t = new AnimatorTransition(to, fadeSeconds);
        anyState.Add(t);
        return t;
    }

    // ---- playing ----

    protected internal override void OnEnable()
    {
        ResetParameters();
        layerCount = 0;
        queued = null;
        // Clips are often added after the component: the default then starts on the first frame.
        defaultPending = true;
        if (DefaultState != null && states.ContainsKey(DefaultState))
            Play(DefaultState, 0f);
    }

    protected internal override void OnFrame() => Advance(UseRealTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>
    /// Plays a state (or a clip's own state) at once, stopping the others. It restarts at
    /// <paramref name="normalizedTime"/> when given; when left out a state already playing plays on.
    /// Returns false and reports the name when there is no such state.
    /// </summary>
    public bool Play(string name, float normalizedTime = float.NaN)
    {
        if (!Resolve(name, out var state, out var clip))
            return false;
        if (float.IsNaN(normalizedTime) && CurrentState == name && layerCount == 1)
            return true;
        layers[0] = Start(state, clip, float.IsNaN(normalizedTime) ? 0f : normalizedTime, 1f);
        layerCount = 1;
        queued = null;
        defaultPending = false;
        Apply();
        return true;
    }

    /// <summary>
    /// Fades from what plays now to <paramref name="name"/> over <paramref name="seconds"/>. Fading to the state
    /// already faded in changes nothing. Returns false and reports the name when there is no such state.
    /// </summary>
    public bool CrossFade(string name, float seconds, float normalizedTime = 0f)
    {
        if (!Resolve(name, out var state, out var clip))
            return false;
        if (CurrentState == name)
            return true;
        queued = null;
        defaultPending = false;
        if (seconds <= 0f || layerCount == 0)
        {
            layers[0] = Start(state, clip, normalizedTime, 1f);
            layerCount = 1;
            return true;
        }
        // The layer faded in last keeps playing underneath if it was already fading out.
        for (int i = 0; i < layerCount; i++)
            if (layers[i].State == state)
            {
                RemoveLayer(i);
                break;
            }
        if (layerCount == MaxLayers)
            RemoveLayer(LightestLayer());
        for (int i = 0; i < layerCount; i++)
            layers[i].WeightAtFade = layers[i].Weight;
        layers[layerCount++] = Start(state, clip, normalizedTime, 0f);
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        return true;
    }

    /// <summary>Plays <paramref name="name"/> when the state now playing reaches its end.</summary>
    public bool PlayQueued(string name)
    {
        if (!Resolve(name, out _, out _))
            return false;
        if (layerCount == 0)
            return Play(name, 0f);
        queued = name;
        return true;
    }

    /// <summary>Stops playback; the model keeps its pose.</summary>
    public void Stop()
    {
        layerCount = 0;
        defaultPending = false;
        queued = null;
    }

    Playing Start(AnimatorState state, AnimationClip clip, float normalizedTime, float weight) =>
        new()
        {
            State = state,
            Clip = clip,
            Time = normalizedTime * clip.Length,
            Weight = weight,
        };

    int LightestLayer()
    {
        int best = 0;
        for (int i = 1; i < layerCount - 1; i++)
            if (layers[i].Weight < layers[best].Weight)
                best = i;
        return best;
    }

    void RemoveLayer(int i)
    {
        for (int k = i; k + 1 < layerCount; k++)
            layers[k] = layers[k + 1];
        layerCount--;
    }

    bool Resolve(string name, out AnimatorState state, out AnimationClip clip)
    {
        clip = null!;
        if (states.TryGetValue(name, out state!) && clips.TryGetValue(state.Clip, out clip!))
            return true;
        ReportUnknown(state == null ? $"no state or clip \"{name}\"" : $"state \"{name}\" has no clip \"{state.Clip}\"");
        return false;
    }

    // ---- each frame ----

    /// <summary>Advances playback by <paramref name="seconds"/>, takes due transitions and poses the model.</summary>
    public void Advance(float seconds)
    {
        if (layerCount == 0 && defaultPending && DefaultState != null)
            Play(DefaultState, 0f);
        if (layerCount == 0)
            return;
        TakeTransitions();
        AdvanceFade(seconds);
        for (int i = 0; i < layerCount; i++)
            AdvanceLayer(ref layers[i], seconds * Speed * layers[i].State.Speed, raiseEvents: i == layerCount - 1);
        if (queued != null && layers[layerCount - 1].Finished)
        {
            var next = queued;
            queued = null;
            Play(next, 0f);
            return;
        }
        Apply();
    }

    void AdvanceFade(float seconds)
    {
        if (layerCount < 2)
            return;
        fadeElapsed += seconds;
        float p = fadeSeconds > 0 ? MathX.Clamp01(fadeElapsed / fadeSeconds) : 1f;
        ref var top = ref layers[layerCount - 1];
        top.Weight = top.WeightAtFade + (1f - top.WeightAtFade) * p;
        for (int i = 0; i < layerCount - 1; i++)
            layers[i].Weight = layers[i].WeightAtFade * (1f - p);
        if (p >= 1f)
        {
            layers[0] = top;
            layers[0].Weight = 1f;
            layerCount = 1;
        }
    }

    void AdvanceLayer(ref Playing layer, float dt, bool raiseEvents)
    {
        var clip = layer.Clip;
        float before = layer.Time;
        layer.Time += dt;
        if (!clip.Loop && layer.Time >= clip.Length)
        {
            layer.Time = clip.Length;
            layer.Finished = true;
        }
        if (raiseEvents && EventRaised != null && clip.Events.Count > 0 && dt > 0)
            RaiseEvents(clip, before, layer.Time);
    }

    // Events strictly after the old time and up to the new, across as many loops as passed.
    void RaiseEvents(AnimationClip clip, float from, float to)
    {
        float len = clip.Length;
        int loops = clip.Loop ? (int)MathF.Floor(to / len) - (int)MathF.Floor(from / len) : 0;
        float a = clip.Loop ? from - MathF.Floor(from / len) * len : from;
        float b = clip.Loop ? to - MathF.Floor(to / len) * len : to;
        if (from <= 0f)
            a = -1f;
        for (int pass = 0; pass <= loops; pass++)
        {
            float lo = pass == 0 ? a : -1f;
            float hi = pass == loops ? b : len;
            // By index: a foreach over the read-only list would box its enumerator every frame.
            var events = clip.Events;
            for (int i = 0; i < events.Count; i++)
                if (events[i].Time > lo && events[i].Time <= hi)
                    EventRaised?.Invoke(events[i].Name);
        }
    }

    void TakeTransitions()
    {
        var current = layers[layerCount - 1].State;
        float normalized = NormalizedTime;
        foreach (var t in anyState)
            if ((t.CanRestart || t.To != current.Name) && Holds(t, normalized))
            {
                Take(t);
                return;
            }
        foreach (var t in current.Transitions)
            if (Holds(t, normalized))
            {
                Take(t);
                return;
            }
    }

    bool Holds(AnimatorTransition t, float normalized)
    {
        if (t.ExitTime is { } exit && normalized < exit)
            return false;
        if (t.ExitTime == null && t.Conditions.Count == 0)
            return false;
        foreach (var c in t.Conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            ConsumeTrigger(c.Parameter);
        if (t.To == CurrentState)
            layerCount = 0;
        CrossFade(t.To, t.FadeSeconds);
    }

    // ---- posing ----

    /// <summary>Writes the blend of the playing layers into the joints they move.</summary>
    void Apply()
    {
        if (Node == null)
            return;
        foreach (var j in joints)
        {
            j.Position = Vector3.Zero;
            j.Rotation = Vector4.Zero;
            j.Scale = Vector3.Zero;
            j.PositionWeight = j.RotationWeight = j.ScaleWeight = 0f;
        }
        foreach (var p in properties)
        {
            p.Value = Vector3.Zero;
            p.Weight = 0f;
        }
        for (int i = 0; i < layerCount; i++)
        {
            ref var layer = ref layers[i];
            if (layer.Weight <= 0f)
                continue;
            var (slots, propertySlots) = Bind(layer.Clip);
            var clip = layer.Clip;
            float t = clip.LocalTime(layer.Time);
            for (int k = 0; k < propertySlots.Length; k++)
            {
                if (propertySlots[k] < 0)
                    continue;
                var p = properties[propertySlots[k]];
                p.Value += clip.Sample(clip.Properties[k].Keys, t) * layer.Weight;
                p.Weight += layer.Weight;
            }
            for (int k = 0; k < slots.Length; k++)
            {
                if (slots[k] < 0)
                    continue;
                var track = clip.Tracks[k];
                var j = joints[slots[k]];
                float w = layer.Weight;
                if (track.Positions.Length > 0)
                {
                    j.Position += clip.Sample(track.Positions, t) * w;
                    j.PositionWeight += w;
                }
                if (track.Scales.Length > 0)
                {
                    j.Scale += clip.Sample(track.Scales, t) * w;
                    j.ScaleWeight += w;
                }
                if (track.Rotations.Length > 0)
                {
                    var q = MathX.Euler(clip.Sample(track.Rotations, t));
                    AddRotation(j, q, w);
                    j.RotationWeight += w;
                }
            }
        }
        foreach (var j in joints)
        {
            // What the weights leave over belongs to layers that don't move this joint: they hold it at rest.
            if (j.PositionWeight > 0f)
                j.Node.LocalPosition = j.Position + j.RestPosition * MathF.Max(0f, 1f - j.PositionWeight);
            if (j.ScaleWeight > 0f)
                j.Node.LocalScale = j.Scale + j.RestScale * MathF.Max(0f, 1f - j.ScaleWeight);
            if (j.RotationWeight > 0f)
            {
                if (j.RotationWeight < 1f)
                    AddRotation(j, j.RestRotation, 1f - j.RotationWeight);
                var r = j.Rotation;
                j.Node.LocalRotation = Quaternion.Normalize(new Quaternion(r.X, r.Y, r.Z, r.W));
            }
        }
        foreach (var p in properties)
            if (p.Weight > 0f)
                p.Binding.Set(p.Value + p.Rest * MathF.Max(0f, 1f - p.Weight));
    }

    static void AddRotation(Joint j, Quaternion q, float w)
    {
        var v = new Vector4(q.X, q.Y, q.Z, q.W);
        // Keep to one hemisphere so that the blend takes the short way round.
        if (Vector4.Dot(v, j.Rotation) < 0f)
            v = -v;
        j.Rotation += v * w;
    }

    /// <summary>The slot of each of a clip's joint and property tracks, found once; -1 for one whose target is missing.</summary>
    (int[] Joints, int[] Properties) Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var found))
            return found;
        var slots = new int[clip.Tracks.Count];
        for (int k = 0; k < slots.Length; k++)
        {
            string path = clip.Tracks[k].Path;
            var node = path.Length == 0 ? Node : Node.Find(path);
            if (node == null)
            {
                slots[k] = -1;
                ReportUnknown($"clip \"{clip.Name}\" moves a missing joint \"{path}\"");
                continue;
            }
            int index = joints.FindIndex(j => j.Node == node);
            if (index < 0)
            {
                joints.Add(new Joint(node));
                index = joints.Count - 1;
            }
            slots[k] = index;
        }
        var propertySlots = new int[clip.Properties.Count];
        for (int k = 0; k < propertySlots.Length; k++)
            propertySlots[k] = BindProperty(clip, clip.Properties[k]);
        bindings[clip] = (slots, propertySlots);
        return (slots, propertySlots);
    }

    int BindProperty(AnimationClip clip, PropertyTrack track)
    {
        var node = track.Path.Length == 0 ? Node : Node.Find(track.Path);
        if (node != null)
        {
            int index = properties.FindIndex(p => p.Node == node && p.Name == track.Name);
            if (index >= 0)
                return index;
            if (track.Bind(node) is { } binding)
            {
                properties.Add(new Property(node, track.Name, binding));
                return properties.Count - 1;
            }
        }
        ReportUnknown($"clip \"{clip.Name}\" drives \"{track.Name}\" of \"{track.Path}\", which it can't reach");
        return -1;
    }
}
