using System.Reflection;
using System.Reflection.Emit;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>
/// Every animation that is asked for exists: a state's clip in its animator, a transition's state, and each state named
/// in code to <see cref="Animator.Play"/>, <see cref="Animator.CrossFade"/> or the like in some built animator.
/// </summary>
sealed class AnimationCheck
{
    static readonly string[] playing =
    [
        nameof(Animator.Play),
        nameof(Animator.CrossFade),
        nameof(Animator.PlayQueued),
        nameof(Animator.IsPlaying),
    ];

    readonly HashSet<string> states = new(StringComparer.Ordinal);

    public void Check(Component c, LintReport report)
    {
        if (c is not Animator animator)
            return;
        var clips = animator.ClipNames.ToHashSet();
        foreach (var state in animator.States)
        {
            states.Add(state.Name);
            if (!clips.Contains(state.Clip))
                report.Add(c, $"state {state.Name} plays the unknown clip {state.Clip}");
            foreach (var t in state.Transitions)
                if (!animator.HasState(t.To))
                    report.Add(c, $"state {state.Name} leads to the unknown state {t.To}");
        }
        if (animator.DefaultState != null && !animator.HasState(animator.DefaultState))
            report.Add(c, $"starts in the unknown state {animator.DefaultState}");
    }

    /// <summary>After all scenes are built: the names that code plays are among the states they hold.</summary>
    public void CheckNamesInCode(LintReport report)
    {
        foreach (var (method, body) in IlScan.Methods)
        {
            if (LintReport.Excused(method))
                continue;
            for (int k = 0; k < body.Count; k++)
                if (body[k].Operand is MethodInfo m && m.DeclaringType == typeof(Animator) && playing.Contains(m.Name))
                    if (NameArgument(body, k, m) is { } name && !states.Contains(name))
                        report.Add($"{method.DeclaringType?.FullName}.{method.Name}", $"{m.Name} names the unknown animation {name}");
        }
    }

    // The name is the first argument; when every argument is one push, it sits as many instructions back as there are.
    static string? NameArgument(List<Instruction> body, int call, MethodInfo m)
    {
        int at = call - m.GetParameters().Length;
        return at >= 0 && body[at].OpCode == OpCodes.Ldstr ? body[at].Operand as string : null;
    }
}
