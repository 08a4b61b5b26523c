using System.Reflection;
using System.Reflection.Emit;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>
/// Every component type of the rules and the content is made somewhere: held by a built scene, constructed by code, or
/// named to a generic maker such as <c>AddComponent&lt;T&gt;</c> (a type parameter with the <c>new()</c> constraint).
/// A type declared ahead of its subsystem, with no callbacks of its own or with <c>Unbuilt</c> in its code, is listed
/// instead: it has nothing to run yet.
/// </summary>
static class ComponentUseCheck
{
    /// <summary>Fails on each component type that is never made; returns those declared ahead of their subsystem.</summary>
    public static List<Type> Check(IReadOnlySet<Type> heldByScenes, LintReport report)
    {
        var created = new HashSet<Type>(heldByScenes);
        foreach (var (_, body) in IlScan.Methods)
        foreach (var i in body)
            NoteCreated(i, created);
        var candidates = new[] { typeof(global::VezRanger.Game.Unbuilt).Assembly, typeof(global::VezRanger.Content.GameScenes).Assembly }
            .SelectMany(IlScan.Types)
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.ContainsGenericParameters);
        var callsUnbuilt = UnbuiltCount.TypesThatCallIt();
        var ahead = new List<Type>();
        foreach (var type in candidates.Where(t => !created.Contains(t) && !t.IsDefined(typeof(LintExceptionAttribute), inherit: false)))
        {
            if (callsUnbuilt.Contains(type) || !HasBehaviour(type))
                ahead.Add(type);
            else
                report.Add(type.FullName!, "no scene, template or rule ever creates this component");
        }
        return ahead;
    }

    static void NoteCreated(Instruction i, HashSet<Type> created)
    {
        if (i.OpCode == OpCodes.Newobj && i.Operand is ConstructorInfo ctor && ctor.DeclaringType != null)
        {
            created.Add(ctor.DeclaringType);
            NoteMadeArguments(ctor.DeclaringType, created);
        }
        else if (i.Operand is MethodInfo { IsGenericMethod: true } method && (i.OpCode == OpCodes.Call || i.OpCode == OpCodes.Callvirt))
        {
            var parameters = method.GetGenericMethodDefinition().GetGenericArguments();
            var arguments = method.GetGenericArguments();
            for (int k = 0; k < parameters.Length; k++)
                if (MayConstruct(parameters[k]))
                    created.Add(arguments[k]);
        }
    }

    static void NoteMadeArguments(Type type, HashSet<Type> created)
    {
        if (!type.IsConstructedGenericType)
            return;
        var parameters = type.GetGenericTypeDefinition().GetGenericArguments();
        var arguments = type.GetGenericArguments();
        for (int k = 0; k < parameters.Length; k++)
            if (MayConstruct(parameters[k]))
                created.Add(arguments[k]);
    }

    // A component runs only through its callbacks; one without them just holds what others read and call.
    static bool HasBehaviour(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Any(m => m.GetBaseDefinition().DeclaringType == typeof(Component));

    static bool MayConstruct(Type parameter) =>
        parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint);
}
