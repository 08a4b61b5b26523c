/*
 * Keeps the named values that steer transitions, and collects the names that could not be found.
 * Every kind is stored as one float, and the public setters and getters pass through Find, which
 * demands the declared kind and reports a mismatch instead of throwing. While advancing,
 * transitions test their conditions here and then clear the triggers they used; enabling the
 * animator puts all values back to their initial ones. Validate checks the authored names up
 * front, without playing anything.
 */
namespace VezRanger.Engine;

public sealed partial class Animator
{
    public enum ParameterKind
    {
        Bool,
        Float,
        Trigger,
    }

    sealed class Parameter(ParameterKind kind, float initial)
    {
        public readonly ParameterKind Kind = kind;
        public readonly float Initial = initial;
        /// <summary>
        /// A bool or trigger is 1 when set and 0 when not.
        /// </summary>
        public float Value = initial;
    }

    readonly Dictionary<string, Parameter> parameters = [];

    /// <summary>Names that were asked for and don't exist, as "node path: what", for the lint and the playthroughs.</summary>
    public static IReadOnlyCollection<string> Unknown => unknown;

    /// <summary>
    /// Shared by all animators and kept until ClearUnknown, after which the same entry is logged
    /// again if it recurs.
    /// </summary>
    static readonly HashSet<string> unknown = [];

    public static void ClearUnknown() => unknown.Clear();

    public IReadOnlyCollection<string> ParameterNames => parameters.Keys;

    public Animator AddBool(string name, bool initial = false) => Declare(name, ParameterKind.Bool, initial ? 1f : 0f);

    public Animator AddFloat(string name, float initial = 0f) => Declare(name, ParameterKind.Float, initial);

    public Animator AddTrigger(string name) => Declare(name, ParameterKind.Trigger, 0f);

    Animator Declare(string name, ParameterKind kind, float initial)
    {
        // Declaring a name again replaces the parameter, its kind and current value included.
        parameters[name] = new Parameter(kind, initial);
        return this;
    }

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public float GetFloat(string name) => Get(name, ParameterKind.Float);

    /// <summary>Pulls a trigger: it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    void Set(string name, ParameterKind kind, float value)
    {
        if (Find(name, kind) is { } p)
            p.Value = value;
    }

    /// <summary>
    /// A missing name or wrong kind reads as 0, so GetBool gives false.
    /// </summary>
    float Get(string name, ParameterKind kind) => Find(name, kind)?.Value ?? 0f;

    Parameter? Find(string name, ParameterKind kind)
    {
        if (parameters.TryGetValue(name, out var p) && p.Kind == kind)
            return p;
        // TryGetValue leaves p null for an unknown name, which tells it from a wrong kind, such as
        // SetBool on a float.
        ReportUnknown(p == null ? $"no parameter \"{name}\"" : $"parameter \"{name}\" is a {p.Kind}, not a {kind}");
        return null;
    }

    /// <summary>
    /// Run by OnEnable, so values set and triggers pulled before enabling are lost.
    /// </summary>
    void ResetParameters()
    {
        foreach (var p in parameters.Values)
            p.Value = p.Initial;
    }

    bool Holds(AnimatorCondition c)
    {
        // A missing parameter fails every mode, even IfNot, and is not reported here; Validate
        // finds it.
        if (!parameters.TryGetValue(c.Parameter, out var p))
            return false;
        // The value is read whatever its kind. Both comparisons are strict: 0.5 against a
        // threshold of 0.5 is neither greater nor less.
        return c.Mode switch
        {
            ConditionMode.If => p.Value != 0f,
            ConditionMode.IfNot => p.Value == 0f,
            ConditionMode.Greater => p.Value > c.Threshold,
            _ => p.Value < c.Threshold,
        };
    }

    void ConsumeTrigger(string name)
    {
        // Bools and floats keep their values, so a condition on them can hold again next frame.
        if (parameters.TryGetValue(name, out var p) && p.Kind == ParameterKind.Trigger)
            p.Value = 0f;
    }

    void ReportUnknown(string what)
    {
        string entry = $"{(Node == null ? "(unattached animator)" : Node.Path)}: {what}";
        // Add is true only for a new entry, so a bad name used each frame warns once.
        if (unknown.Add(entry))
            Log.Warning("Animator " + entry);
    }

    /// <summary>What is wrong with the animator as authored: states without clips, transitions and conditions to nothing.</summary>
    public List<string> Validate()
    {
        var problems = new List<string>();
        // Having no default state is allowed; only a name that leads nowhere is a problem.
        if (DefaultState != null && !states.ContainsKey(DefaultState))
            problems.Add($"default state \"{DefaultState}\" is missing");
        foreach (var s in stateOrder)
        {
            if (!clips.ContainsKey(s.Clip))
                problems.Add($"state \"{s.Name}\" plays a missing clip \"{s.Clip}\"");
            Check(s.Transitions, problems);
        }
        Check(anyState, problems);
        return problems;
    }

    /// <summary>
    /// Shared by each state's transitions and the any-state ones. It looks at whether names exist,
    /// not at whether a parameter's kind suits the condition's mode.
    /// </summary>
    void Check(List<AnimatorTransition> transitions, List<string> problems)
    {
        foreach (var t in transitions)
        {
            if (!states.ContainsKey(t.To))
                problems.Add($"a transition leads to a missing state \"{t.To}\"");
            foreach (var c in t.Conditions)
                if (!parameters.ContainsKey(c.Parameter))
                    problems.Add($"a transition to \"{t.To}\" reads a missing parameter \"{c.Parameter}\"");
        }
    }
}
