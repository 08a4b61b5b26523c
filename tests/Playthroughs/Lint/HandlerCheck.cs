using System.Reflection;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>Every control that says whether it has a handler (buttons, toggles, sliders, fields) has one.</summary>
static class HandlerCheck
{
    static readonly Dictionary<Type, PropertyInfo?> property = [];

    public static void Check(Component c, LintReport report)
    {
        var type = c.GetType();
        if (!property.TryGetValue(type, out var has))
            property[type] = has = type.GetProperty("HasHandler", typeof(bool));
        if (has != null && !(bool)has.GetValue(c)!)
            report.Add(c, $"\"{Caption(c)}\" has no handler");
    }

    static string Caption(Component c) => (c as Engine.UI.Selectable)?.Caption ?? c.Node.Name;
}
