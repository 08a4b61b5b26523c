using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using Label = VezRanger.Engine.UI.Label;

namespace VezRanger.Playthroughs;

/// <summary>
/// Every text has both languages, each in its own script and in glyphs the typeface has; every shown label fits its
/// box. Pairs are read from the code itself (static fields and the literals given to <see cref="Text"/>), so texts
/// that no built scene shows are checked too.
/// </summary>
static class TextCheck
{
    public static void CheckLabel(Component c, string language, LintReport report)
    {
        if (c is not Label label || !label.IsActiveAndEnabled || label.PlainText.Trim().Length == 0)
            return;
        if (label.MissingGlyphs is { Length: > 0 } missing)
            report.Add(c, $"the typeface lacks \"{missing}\" of \"{label.PlainText}\" ({language})");
        if (label.Overflows)
            report.Add(c, $"\"{label.PlainText}\" overflows its box ({language})");
    }

    /// <summary>
    /// Shows each hidden part of the scene that holds text, one at a time and nested ones inside it, to check the labels a
    /// player meets only later: panels, dialogs and pages.
    /// </summary>
    public static void CheckHiddenLabels(IEnumerable<Node> roots, string language, LintReport report)
    {
        foreach (var root in roots.ToArray())
            Reveal(root, language, report, depth: 0);
    }

    const int MostNestedReveals = 4;

    static void Reveal(Node node, string language, LintReport report, int depth)
    {
        if (node.ActiveSelf)
        {
            foreach (var child in node.Children.ToArray())
                Reveal(child, language, report, depth);
            return;
        }
        if (depth == MostNestedReveals || !node.GetComponentsInChildren<Label>(includeInactive: true).Any())
            return;
        node.SetActive(true);
        Ui.MarkDirty();
        if (node.ActiveInHierarchy)
            foreach (var label in node.GetComponentsInChildren<Label>())
                CheckLabel(label, language, report);
        foreach (var child in node.Children.ToArray())
            Reveal(child, language, report, depth + 1);
        node.SetActive(false);
        Ui.MarkDirty();
    }

    public static void CheckPairs(LintReport report)
    {
        foreach (var (where, text) in StaticTexts().Concat(LiteralTexts()))
        foreach (var fault in Faults(text))
            report.Add(where, $"{fault}: \"{text.Ru}\" / \"{text.En}\"");
    }

    static IEnumerable<string> Faults(Text t)
    {
        if (string.IsNullOrWhiteSpace(t.Ru))
            yield return "lacks its Russian";
        if (string.IsNullOrWhiteSpace(t.En))
            yield return "lacks its English";
        // A unit or a name may keep its own script; a text mostly in the other one was put in the wrong place.
        if (t.En.Count(IsCyrillic) > t.En.Count(char.IsAsciiLetter))
            yield return "its English is in Russian";
        if (t.Ru == t.En && t.Ru.Count(char.IsAsciiLetter) > 3 && !t.Ru.Any(IsCyrillic))
            yield return "its Russian is the English";
        if ((Fonts.MissingGlyphs(WithoutTags(t.Ru)) + Fonts.MissingGlyphs(WithoutTags(t.En))) is { Length: > 0 } missing)
            yield return $"the typeface lacks \"{missing}\"";
    }

    // Colour and size tags are not letters to draw.
    static string WithoutTags(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^<>]*>", "");

    static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';

    static IEnumerable<(string Where, Text Text)> StaticTexts()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in IlScan.GameAssemblies.SelectMany(IlScan.Types).Where(t => !t.ContainsGenericParameters))
        foreach (var field in type.GetFields(Statics))
        {
            if (
                LintReport.Excused(field)
                || !(field.FieldType == typeof(Text) || typeof(IEnumerable<Text>).IsAssignableFrom(field.FieldType))
            )
                continue;
            object? value;
            try
            {
                value = field.GetValue(null);
            }
            catch (TargetInvocationException)
            {
                continue; // its type's initialiser failed: the scenes that use it report that
            }
            foreach (var text in value is Text one ? [one] : (value as IEnumerable)?.OfType<Text>() ?? [])
                yield return ($"{type.FullName}.{field.Name}", text);
        }
    }

    // new Text("…", "…") with both texts written in place.
    static IEnumerable<(string Where, Text Text)> LiteralTexts()
    {
        foreach (var (method, body) in IlScan.Methods)
        {
            // Static initialisers fill the static fields, which are read as such.
            if (LintReport.Excused(method) || method is ConstructorInfo { IsStatic: true })
                continue;
            for (int k = 2; k < body.Count; k++)
                if (
                    body[k].OpCode == OpCodes.Newobj
                    && body[k].Operand is ConstructorInfo ctor
                    && ctor.DeclaringType == typeof(Text)
                    && body[k - 2].Operand is string ru
                    && body[k - 1].Operand is string en
                    && body[k - 2].OpCode == OpCodes.Ldstr
                    && body[k - 1].OpCode == OpCodes.Ldstr
                )
                    yield return ($"{method.DeclaringType?.FullName}.{method.Name}", new Text(ru, en));
        }
    }
}
