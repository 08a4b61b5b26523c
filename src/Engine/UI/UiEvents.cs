using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// The interface's input, run in the frame loop's interface phase: hit tests top-down over the active canvases,
/// hover, press, release, click, drag and wheel, element keys and Escape. What lands on the interface is consumed,
/// so the world never sees a click through a panel, and a click acts once.
/// </summary>
public static class UiEvents
{
    const float DragThreshold = 6f; // window pixels before a press becomes a drag

    static FrameLoop? attached;
    static Selectable? hovered;
    static Selectable? pressed;
    static IDragTarget? dragTarget;
    static bool dragging;
    static bool captured;
    static Vector2 pressAt;
    static readonly List<Selectable> shortcuts = [];
    static readonly bool[] keyUsed = new bool[(int)Key.Count];
    static readonly List<Closable> closables = [];

    /// <summary>The text field that takes typing, if any.</summary>
    public static TextField? Focused { get; private set; }

    public static Selectable? Hovered => hovered;

    /// <summary>True while a text field takes the keys: driving and walking should not read them then.</summary>
    public static bool IsTyping => Focused != null;

    /// <summary>Hooks the interface into the current frame loop (again after the engine is reset).</summary>
    internal static void Attach()
    {
        if (attached == Scenes.Loop)
            return;
        attached = Scenes.Loop;
        hovered = pressed = null;
        dragTarget = null;
        dragging = captured = false;
        Focused = null;
        shortcuts.Clear();
        closables.Clear();
        Scenes.Loop.InterfacePhase += Process;
    }

    static void Process()
    {
        Ui.UpdateLayout();
        if (Input.CursorLocked)
        {
            Input.PointerOverInterface = false;
            SetHovered(null);
            ReleasePress(cancelled: true);
        }
        else
            Pointer();
        Shortcuts();
        Escape();
        Focused?.TakeTyping();
    }

    static void Pointer()
    {
        var screen = Input.PointerPosition;
        var at = Ui.ToInterface(screen);
        var hit = HitTest(screen);
        // A surface over the world that turns the view lets a click that doesn't drag through to the world.
        bool overWorld = hit?.GetComponent<DragSurface>() is { OverTheWorld: true };
        Input.PointerOverInterface = hit != null && !overWorld;
        var target = hit?.GetComponentInParent<Selectable>();
        if (target is { OwnSurfaceOnly: true } && target.Node != hit)
            target = null;
        // A cursor that rests hidden points at nothing the player can see.
        SetHovered(target is { IsInteractable: true } && Input.CursorShown ? target : null);
        var e = new PointerEvent(at, Input.PointerDelta / Ui.Scale, Key.MouseLeft);

        if (Input.WasPressed(Key.MouseLeft) && hit != null)
        {
            captured = true;
            pressAt = screen;
            dragging = false;
            dragTarget = hit.GetComponentInParent<IDragTarget>();
            if (Focused != null && Focused != target)
                Unfocus();
            if (target is { IsInteractable: true })
            {
                pressed = target;
                target.SetPressed(true, e);
            }
        }
        else if (Input.WasPressed(Key.MouseLeft) && Focused != null)
            Unfocus();

        if (captured && Input.IsHeld(Key.MouseLeft) && dragTarget != null)
        {
            if (!dragging && Vector2.Distance(screen, pressAt) > DragThreshold && pressed is not IDragTarget)
            {
                dragging = true;
                // A drag that starts on a button in a list scrolls the list; the button lets go.
                pressed?.SetPressed(false, e);
                pressed = null;
            }
            if (dragging || pressed is IDragTarget)
                dragTarget.Drag(e);
        }

        bool released = Input.WasReleased(Key.MouseLeft);
        // A press that began on the interface keeps its release from the world, wherever the pointer has gone.
        bool ours = (hit != null || captured) && !(overWorld && Vector2.Distance(screen, pressAt) <= DragThreshold);
        if (released && captured)
        {
            var p = pressed;
            if (dragging || p is IDragTarget)
                dragTarget?.EndDrag(e);
            ReleasePress(cancelled: false);
            if (p != null && !dragging && p == target && p.IsInteractable)
                Click(p, e);
            captured = false;
            dragging = false;
            dragTarget = null;
        }

        if (ours)
        {
            Input.ConsumePointer(Key.MouseLeft);
            Input.ConsumePointer(Key.MouseRight);
            Input.ConsumePointer(Key.MouseMiddle);
        }
        if (hit != null && Input.Wheel != 0)
        {
            for (var n = hit; n != null; n = n.Parent)
            {
                var w = n.GetComponent<IWheelTarget>();
                if (w != null && w.Wheel(Input.Wheel))
                    break;
            }
            Input.ConsumeWheel();
        }
    }

    static void ReleasePress(bool cancelled)
    {
        if (pressed != null)
            pressed.SetPressed(false, new(Ui.ToInterface(Input.PointerPosition), Vector2.Zero, Key.MouseLeft));
        pressed = null;
        if (cancelled)
        {
            captured = false;
            dragging = false;
            dragTarget = null;
        }
    }

    static void SetHovered(Selectable? s)
    {
        if (hovered == s)
            return;
        hovered?.SetHovered(false);
        hovered = s;
        s?.SetHovered(true);
    }

    static void Shortcuts()
    {
        // While a text field takes typing, the keys are letters, not shortcuts.
        if (shortcuts.Count == 0 || Focused != null)
            return;
        // A key works the element shown last that has it and can be seen; each key acts once a frame.
        Array.Clear(keyUsed);
        for (int i = shortcuts.Count - 1; i >= 0; i--)
        {
            if (i >= shortcuts.Count)
                continue;
            var s = shortcuts[i];
            bool down = Input.WasPressed(s.Shortcut);
            bool up = Input.WasReleased(s.Shortcut);
            if (!down && !up || keyUsed[(int)s.Shortcut] || !s.IsInteractable || !IsUncovered(s.Node))
                continue;
            keyUsed[(int)s.Shortcut] = true;
            // Escape on a button closes what the button stands for and nothing else: the pause key doesn't see it too.
            if (s.TakesItsKey || s.Shortcut == Key.Escape)
                Input.ConsumeKey(s.Shortcut);
            if (down)
                Shortcut(s, true);
            if (up)
            {
                Shortcut(s, false);
                Click(s, new PointerEvent(s.Node.GetComponent<UiRect>()?.Rect.Center ?? Vector2.Zero, Vector2.Zero, s.Shortcut));
            }
        }
    }

    // Handlers run in methods of their own: a lambda in the frame's loop would allocate its captures every frame.
    static void Click(Selectable s, PointerEvent e) => Guard.Run(s, nameof(Selectable.OnClick), () => s.OnClick(e));

    static void Shortcut(Selectable s, bool down) => Guard.Run(s, nameof(Selectable.OnShortcut), () => s.OnShortcut(down));

    static void Escape()
    {
        if (!Input.WasReleased(Key.Escape) || Focused != null && Unfocus())
            return;
        Closable? top = null;
        int topOrder = int.MinValue;
        foreach (var c in closables)
        {
            int order = c.Node.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
            if (c.IsActiveAndEnabled && order >= topOrder)
            {
                top = c;
                topOrder = order;
            }
        }
        if (top == null)
            return;
        Input.ConsumeKey(Key.Escape);
        top.Close();
    }

    // ---- hit testing ----

    /// <summary>The topmost element under a window point that takes the pointer, or null if the world lies there.</summary>
    public static Node? HitTest(Vector2 screenPoint)
    {
        Ui.UpdateLayout();
        var p = Ui.ToInterface(screenPoint);
        var canvases = Ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Hit(canvases[i].Node, p);
            if (hit != null)
                return hit;
        }
        return null;
    }

    static Node? Hit(Node n, Vector2 p)
    {
        if (!n.ActiveInHierarchy)
            return null;
        var rect = n.GetComponent<UiRect>();
        for (int ci = 0; ci < n.Components.Count; ci++)
            if (n.Components[ci] is CanvasGroup { Enabled: true, BlocksRaycasts: false })
                return null;
        bool inside = rect == null || rect.Rect.Contains(p);
        if (inside || n.GetComponent<Mask>() is not { Enabled: true })
        {
            var children = n.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                // closed panels are most of the tree: they are passed over before their components are looked at
                if (!children[i].ActiveInHierarchy || Ui.IsOwnCanvas(children[i]))
                    continue;
                var h = Hit(children[i], p);
                if (h != null)
                    return h;
            }
        }
        if (rect == null || !inside)
            return null;
        for (int ci = 0; ci < n.Components.Count; ci++)
            if (n.Components[ci] is Graphic { RaycastTarget: true, Enabled: true })
                return n;
        return null;
    }

    /// <summary>True when a click at the window point would land in the world: on no element, or on a surface over it.</summary>
    public static bool OnTheWorld(Vector2 screenPoint) =>
        HitTest(screenPoint) is not { } hit || hit.GetComponent<DragSurface>() is { OverTheWorld: true };

    /// <summary>True if the element is shown and the pointer at its centre would reach it (or one of its parts).</summary>
    public static bool IsUncovered(Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        var r = node.GetComponent<UiRect>();
        if (r == null || r.Rect.Width <= 0 || r.Rect.Height <= 0)
            return false;
        var hit = HitTest(r.ScreenRect.Center);
        for (var n = hit; n != null; n = n.Parent)
            if (n == node)
                return true;
        return false;
    }

    /// <summary>
    /// The shown, uncovered, interactable element whose text reads <paramref name="caption"/>, with its box in window
    /// pixels: what a player can click by its label.
    /// </summary>
    public static (Selectable Element, Rect ScreenRect)? FindClickable(string caption)
    {
        var canvases = Ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
            foreach (var s in canvases[i].Node.GetComponentsInChildren<Selectable>())
                if (s.IsActiveAndEnabled && s.IsInteractable && s.Reads(caption) && IsUncovered(s.Node))
                    return (s, s.Node.GetComponent<UiRect>()!.ScreenRect);
        return null;
    }

    // ---- registrations ----

    internal static void ShortcutsChanged(Selectable s, bool add)
    {
        shortcuts.Remove(s);
        if (add)
            shortcuts.Add(s);
    }

    internal static void AddClosable(Closable c)
    {
        closables.Remove(c);
        closables.Add(c);
    }

    internal static void RemoveClosable(Closable c) => closables.Remove(c);

    internal static void Forget(Selectable s)
    {
        if (hovered == s)
            hovered = null;
        if (pressed == s)
            pressed = null;
        if (Focused == s)
            Focused = null;
    }

    internal static void Focus(TextField field)
    {
        if (Focused == field)
            return;
        Unfocus();
        Focused = field;
        field.FocusChanged(true);
    }

    /// <summary>Ends typing in the focused field; true if there was one.</summary>
    public static bool Unfocus()
    {
        var f = Focused;
        if (f == null)
            return false;
        Focused = null;
        f.FocusChanged(false);
        return true;
    }
}
