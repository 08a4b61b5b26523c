namespace VezRanger.Engine;

/// <summary>A state of an animator: the clip it plays, at what speed, and where it may go next.</summary>
public sealed class AnimatorState(string name, string clip)
{
    public string Name { get; } = name;

    /// <summary>The name of the clip it plays.</summary>
    public string Clip { get; } = clip;

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a way out of this state, taken when all its conditions hold.</summary>
    public AnimatorTransition To(string state, float fadeSeconds = 0.25f)
    {
        var t = new AnimatorTransition(state, fadeSeconds);
        Transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}

public enum ConditionMode
{
    /// <summary>A bool is set, or a trigger has been pulled (and is used up).</summary>
    If,
    IfNot,
    Greater,
    Less,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A move to another state, cross-faded over <see cref="FadeSeconds"/>.</summary>
public sealed class AnimatorTransition(string to, float fadeSeconds)
{
    public string To { get; } = to;

    public float FadeSeconds { get; set; } = fadeSeconds;

    /// <summary>When set, the transition waits until this much of the clip has played (1 = one full play).</summary>
    public float? ExitTime { get; set; }

    /// <summary>An any-state transition may restart the state it leads to when this is set.</summary>
    public bool CanRestart { get; set; }

    public List<AnimatorCondition> Conditions { get; } = [];

    public AnimatorTransition When(string parameter, bool value = true)
    {
        Conditions.Add(new AnimatorCondition(parameter, value ? ConditionMode.If : ConditionMode.IfNot));
        return this;
    }

    public AnimatorTransition WhenAbove(string parameter, float threshold)
    {
        Conditions.Add(new AnimatorCondition(parameter, ConditionMode.Greater, threshold));
        return this;
    }

    public AnimatorTransition WhenBelow(string parameter, float threshold)
    {
        Conditions.Add(new AnimatorCondition(parameter, ConditionMode.Less, threshold));
        return this;
    }

    /// <summary>Waits until <paramref name="normalizedTime"/> of the clip has played.</summary>
    public AnimatorTransition After(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public override string ToString() => "-> " + To;
}
