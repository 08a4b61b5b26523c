/*
 * Reads the marked fields and properties of a component by reflection and reports those whose
 * value Fault describes. RequiredOf finds the members once per concrete type and caches them,
 * since Check runs for many components in each language.
 */
using System.Collections;
using System.Reflection;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>Every <see cref="RequiredAttribute"/> member of a built component is set: not null, not destroyed, not empty.</summary>
static class RequiredCheck
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, MemberInfo[]> required = [];

    public static void Check(Component c, LintReport report)
    {
        foreach (var member in RequiredOf(c.GetType()))
        {
            if (LintReport.Excused(member))
                continue;
            object? value = member is FieldInfo f ? f.GetValue(c) : ((PropertyInfo)member).GetValue(c);
            if (Fault(value) is { } fault)
                report.Add(c, $"{member.Name} {fault}");
        }
    }

    /// <summary>
    /// The order of cases matters: a string is also an IEnumerable, so it is handled first. A
    /// sequence without a Count is tested by asking for its first element.
    /// </summary>
    static string? Fault(object? value) =>
        value switch
        {
            null => "is not set",
            Node { IsDestroyed: true } or Component { IsDestroyed: true } => "is destroyed",
            string s => s.Length == 0 ? "is empty" : null,
            ICollection { Count: 0 } => "is an empty list",
            IEnumerable e when !e.GetEnumerator().MoveNext() => "is an empty list",
            _ => null,
        };

    static MemberInfo[] RequiredOf(Type type)
    {
        if (required.TryGetValue(type, out var found))
            return found;
        var list = new List<MemberInfo>();
        // Climbs the base types one by one, because reflection on a subclass does not return its
        // bases' private members.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            list.AddRange(t.GetMembers(Members).Where(m => m is FieldInfo or PropertyInfo && m.IsDefined(typeof(RequiredAttribute))));
        return required[type] = [.. list];
    }
}
