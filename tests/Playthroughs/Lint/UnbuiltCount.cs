using System.Reflection;
using System.Reflection.Emit;
using VezRanger.Game;

namespace VezRanger.Playthroughs;

/// <summary>Counts the places that call <see cref="Unbuilt"/>, by the subsystem each names.</summary>
static class UnbuiltCount
{
    public static string Summary()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (_, body, at) in Calls())
        {
            string subsystem = SubsystemBefore(body, at);
            counts[subsystem] = counts.GetValueOrDefault(subsystem) + 1;
        }
        if (counts.Count == 0)
            return "Unbuilt: none";
        return $"Unbuilt: {string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}"))} ({counts.Values.Sum()} places)";
    }

    /// <summary>The types (with the lambdas and iterators nested in them) whose code calls <see cref="Unbuilt"/>.</summary>
    public static HashSet<Type> TypesThatCallIt()
    {
        var types = new HashSet<Type>();
        foreach (var (method, _, _) in Calls())
            for (var t = method.DeclaringType; t != null; t = t.DeclaringType)
                types.Add(t);
        return types;
    }

    static IEnumerable<(MethodBase Method, List<Instruction> Body, int At)> Calls()
    {
        foreach (var (method, body) in IlScan.Methods)
            for (int k = 0; k < body.Count; k++)
                if (body[k].Operand is MethodInfo m && m.DeclaringType == typeof(Unbuilt) && body[k].OpCode == OpCodes.Call)
                    yield return (method, body, k);
    }

    // The subsystem is the first argument; only the caller's name and file, both strings, are pushed after it.
    static string SubsystemBefore(List<Instruction> body, int call)
    {
        int k = call - 1;
        while (k >= 0 && body[k].OpCode == OpCodes.Ldstr)
            k--;
        return k >= 0 && IlScan.Constant(body[k]) is int value ? ((Subsystem)value).ToString() : "(not a constant)";
    }
}
