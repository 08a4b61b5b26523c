using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

/// <summary>
/// What the player sees of the interface and how they work it: a button is found by its text and clicked where it is
/// on screen, so a hidden or covered one fails; a text is seen when it is drawn and nothing lies over it.
/// </summary>
public sealed partial class Player
{
    /// <summary>Clicks the shown, uncovered button (or other control) that reads <paramref name="label"/>.</summary>
    public Player Click(string label, float timeoutSeconds = 3)
    {
        EnsureLaunched();
        (Selectable Element, Rect ScreenRect)? found = null;
        int limit = FramesIn(timeoutSeconds);
        for (int i = 0; (found = UiEvents.FindClickable(label)) == null; i++)
        {
            if (i >= limit)
                throw new PlaythroughFailure($"No button that reads \"{label}\" can be clicked. Clickable: {List(ClickableCaptions())}.");
            Frames(1);
        }
        var at = found.Value.ScreenRect.Center;
        return Click(at.X, at.Y);
    }

    public Player Click(Text label, float timeoutSeconds = 3) => Click(label.Current, timeoutSeconds);

    /// <summary>True when a control that reads <paramref name="label"/> is shown and nothing covers it.</summary>
    public bool CanClick(string label) => UiEvents.FindClickable(label) != null;

    public bool CanClick(Text label) => CanClick(label.Current);

    /// <summary>Plays until a shown text contains <paramref name="text"/>.</summary>
    public Player WaitUntilShown(string text, float timeoutSeconds = 10)
    {
        EnsureLaunched();
        int limit = FramesIn(timeoutSeconds);
        for (int i = 0; !IsShown(text); i++)
        {
            if (i >= limit)
                throw new PlaythroughFailure(
                    $"Waited {timeoutSeconds} s for \"{text}\" to be shown, in vain. Shown: {List(ShownTexts())}."
                );
            Frames(1);
        }
        return this;
    }

    public Player WaitUntilShown(Text text, float timeoutSeconds = 10) => WaitUntilShown(text.Current, timeoutSeconds);

    /// <summary>Plays until no shown text contains <paramref name="text"/>.</summary>
    public Player WaitUntilGone(string text, float timeoutSeconds = 10) =>
        WaitUntil(() => !IsShown(text), timeoutSeconds, $"\"{text}\" to go");

    public Player WaitUntilGone(Text text, float timeoutSeconds = 10) => WaitUntilGone(text.Current, timeoutSeconds);

    public bool IsShown(string text) => ShownLabels().Any(l => l.PlainText.Contains(text, StringComparison.Ordinal));

    public bool IsShown(Text text) => IsShown(text.Current);

    /// <summary>The labels a player can read now: drawn, not faded out, on the screen and under no other panel.</summary>
    public static IEnumerable<Label> ShownLabels()
    {
        Ui.UpdateLayout();
        foreach (var canvas in Ui.Canvases.ToArray())
        foreach (var label in canvas.Node.GetComponentsInChildren<Label>())
            if (IsReadable(label))
                yield return label;
    }

    static bool IsReadable(Label label)
    {
        if (!label.IsActiveAndEnabled || label.PlainText.Length == 0 || label.Color.A <= 0.01f || CanvasGroup.AlphaOf(label.Node) <= 0.01f)
            return false;
        var box = label.UiRect?.ScreenRect ?? default;
        var centre = box.Center;
        if (box.Width <= 0 || box.Height <= 0 || centre.X < 0 || centre.Y < 0 || centre.X > Screen.Width || centre.Y > Screen.Height)
            return false;
        for (var n = label.Node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<Mask>() is { Enabled: true } && n.GetComponent<UiRect>() is { } clip && !clip.ScreenRect.Contains(centre))
                return false;
        // Whatever the pointer would reach at the text's centre must be the text's own panel, or nothing.
        var hit = UiEvents.HitTest(centre);
        if (hit == null || UiEvents.OnTheWorld(centre))
            return true;
        for (var n = label.Node; n != null; n = n.Parent)
            if (n == hit)
                return true;
        return false;
    }

    /// <summary>
    /// The pairs of shown controls and panels whose boxes overlap, so that one draws over part of the other. A panel is
    /// the outermost backed box of its canvas (a card, a sheet of switches), and the controls it holds lie in it by
    /// design.
    /// </summary>
    public static List<(Node A, Node B)> OverlappingControls()
    {
        Ui.UpdateLayout();
        var shown = new List<(Node Part, Rect Box)>();
        foreach (var canvas in Ui.Canvases.ToArray())
        {
            foreach (var s in canvas.Node.GetComponentsInChildren<Selectable>())
                if (s.IsActiveAndEnabled && Drawn(s.Node) is { } box)
                    shown.Add((s.Node, box));
            foreach (var image in canvas.Node.GetComponentsInChildren<Image>())
                if (image.IsActiveAndEnabled && IsPanel(image, canvas.Node) && Drawn(image.Node) is { } box)
                    shown.Add((image.Node, box));
        }
        var found = new List<(Node, Node)>();
        for (int i = 0; i < shown.Count; i++)
        for (int j = i + 1; j < shown.Count; j++)
            if (shown[i].Box.Intersect(shown[j].Box) is { Width: > 1, Height: > 1 } && !Nested(shown[i].Part, shown[j].Part))
                found.Add((shown[i].Part, shown[j].Part));
        return found;

        static bool Nested(Node a, Node b) => a == b || Within(a, b) || Within(b, a);
    }

    /// <summary>The box of a part a player sees, unless it is faded out or a surface behind the whole screen.</summary>
    static Rect? Drawn(Node n)
    {
        if (CanvasGroup.AlphaOf(n) <= 0.01f || n.GetComponent<UiRect>()?.ScreenRect is not { Width: > 0, Height: > 0 } box)
            return null;
        // A surface behind the whole screen, such as the free look's, lies under every control by design.
        return box.Width < Screen.Width || box.Height < Screen.Height ? box : null;
    }

    /// <summary>A backed box with no picture or control round it in its canvas, and no symbol or control itself.</summary>
    static bool IsPanel(Image image, Node canvas)
    {
        if (image.Color.A < 0.2f || image.Icon != 0 || image.Node == canvas || image.Node.GetComponent<Selectable>() != null)
            return false;
        for (var p = image.Node.Parent; p != null && p != canvas; p = p.Parent)
            if (p.GetComponent<Selectable>() != null || p.GetComponent<Image>() is { Enabled: true })
                return false;
        return true;
    }

    /// <summary>True when <paramref name="n"/> lies somewhere under <paramref name="outer"/>.</summary>
    public static bool Within(Node n, Node outer)
    {
        for (var p = n.Parent; p != null; p = p.Parent)
            if (p == outer)
                return true;
        return false;
    }

    public static string Named(IEnumerable<(Node A, Node B)> pairs) =>
        string.Join(", ", pairs.Select(p => $"\"{Name(p.A)}\" and \"{Name(p.B)}\""));

    static string Name(Node n) => n.GetComponent<Selectable>() is { Caption.Length: > 0 } s ? s.Caption : n.Name;

    static IEnumerable<string> ShownTexts() => ShownLabels().Select(l => l.PlainText);

    static IEnumerable<string> ClickableCaptions() =>
        Ui
            .Canvases.SelectMany(c => c.Node.GetComponentsInChildren<Selectable>())
            .Where(s => s.IsActiveAndEnabled && s.IsInteractable && UiEvents.IsUncovered(s.Node))
            .Select(s => s.Caption);

    static string List(IEnumerable<string> texts)
    {
        var shown = texts.Where(t => t.Length > 0).Distinct().Take(30).Select(t => $"\"{t}\"").ToList();
        return shown.Count == 0 ? "nothing" : string.Join(", ", shown);
    }
}
