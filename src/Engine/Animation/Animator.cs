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
}
