using System.Reflection;
using System.Text;

namespace VezRanger.Playthroughs;

/// <summary>A playthrough found in this program: its kebab-case name, its group and its method.</summary>
public sealed record Playthrough(string Name, string Group, MethodInfo Method, PlaythroughAttribute Attribute)
{
    public override string ToString() => $"{Group}/{Name}";
}

/// <summary>Every playthrough of this program, and the choice of them by group or name.</summary>
public static class Catalog
{
    static IReadOnlyList<Playthrough>? all;

    public static IReadOnlyList<Playthrough> All => all ??= Find();

    /// <summary>The playthroughs of a group, or the one of a name; all of them when nothing is named.</summary>
    public static IReadOnlyList<Playthrough> Select(string? groupOrName)
    {
        if (string.IsNullOrEmpty(groupOrName))
            return All;
        string wanted = Kebab(groupOrName);
        return All.Where(p => p.Group == wanted || p.Name == wanted).ToList();
    }

    public static Playthrough? Named(string name) => All.FirstOrDefault(p => p.Name == Kebab(name));

    static List<Playthrough> Find()
    {
        var found = new List<Playthrough>();
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in typeof(Catalog).Assembly.GetTypes())
        foreach (var method in type.GetMethods(Statics))
        {
            if (method.GetCustomAttribute<PlaythroughAttribute>() is not { } attribute)
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length != 1 || parameters[0].ParameterType != typeof(Player))
                throw new InvalidOperationException($"Playthrough {type.Name}.{method.Name} must take one Player.");
            found.Add(new Playthrough(Kebab(method.Name), Kebab(attribute.Group), method, attribute));
        }
        var twice = found.GroupBy(p => p.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
            throw new InvalidOperationException($"Two playthroughs are named {twice.Key}.");
        return found.OrderBy(p => p.Group, StringComparer.Ordinal).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>"PanelIsWorkedWithTheMouse" → "panel-is-worked-with-the-mouse"; kebab names stay as they are.</summary>
    public static string Kebab(string name)
    {
        var b = new StringBuilder();
        foreach (char c in name.Trim())
        {
            if (char.IsUpper(c) && b.Length > 0 && b[^1] != '-')
                b.Append('-');
            b.Append(c is '_' or ' ' ? '-' : char.ToLowerInvariant(c));
        }
        return b.ToString();
    }
}
