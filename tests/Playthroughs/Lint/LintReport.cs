using System.Reflection;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>The lint's findings, each with the place it was found.</summary>
sealed class LintReport
{
    readonly SortedSet<string> problems = new(StringComparer.Ordinal);

    public int Count => problems.Count;

    public IEnumerable<string> Problems => problems;

    public void Add(string where, string what) => problems.Add($"{where}: {what}");

    public void Add(Component c, string what) => Add(PathOf(c), what);

    /// <summary>"SCENE/Parent/Node (Type)", as a reader would look for it.</summary>
    public static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var n = c.Node; n != null; n = n.Parent)
            names.Add(n.Name);
        names.Reverse();
        return $"{c.Node.Scene?.Name ?? "(detached)"}/{string.Join('/', names)} ({c.GetType().Name})";
    }

    /// <summary>True when the member or its type carries a <see cref="LintExceptionAttribute"/>.</summary>
    public static bool Excused(MemberInfo member) =>
        member.IsDefined(typeof(LintExceptionAttribute), inherit: true)
        || member.DeclaringType?.IsDefined(typeof(LintExceptionAttribute), inherit: true) == true;
}
