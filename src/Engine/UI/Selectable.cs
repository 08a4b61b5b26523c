using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>A pointer event, with the pointer in interface units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Key Button);

/// <summary>The colours of an element in its states; chosen (a toggle that is on) looks hovered unless set.</summary>
public readonly record struct StateColors(Rgba Normal, Rgba Hover, Rgba Pressed, Rgba Disabled, Rgba? Chosen = null)
{
    public Rgba For(bool interactable, bool hovered, bool pressed, bool chosen = false) =>
        !interactable ? Disabled
        : pressed ? Pressed
        : chosen ? Chosen ?? Hover
        : hovered ? Hover
        : Normal;
}

/// <summary>An element that takes dragging (a slider, a scroll list).</summary>
public interface IDragTarget
{
    void Drag(PointerEvent e);

    void EndDrag(PointerEvent e);
}

/// <summary>An element that takes the wheel; returns whether it used it.</summary>
public interface IWheelTarget
{
    bool Wheel(float notches);
}

/// <summary>
/// An element the pointer works: it knows whether it is hovered and pressed, and tints its graphics by state. It may
/// have a key that works it too (shown on it), which acts only while it can be seen and isn't covered.
/// </summary>
public abstract class Selectable : Component
{
    bool interactable = true;

    /// <summary>A non-interactable element still blocks the pointer but ignores it.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            Refresh();
        }
    }

    /// <summary>
    /// Takes the pointer only on its own graphic, not on the surfaces of what it holds: a cover that closes what lies
    /// on it when clicked beside it. A click on a held surface that has no element of its own is swallowed.
    /// </summary>
    public bool OwnSurfaceOnly { get; set; }

    /// <summary>The graphic tinted by <see cref="Colors"/>; none keeps its colour.</summary>
    public Graphic? Target { get; set; }

    public StateColors? Colors
    {
        get => colors;
        set
        {
            colors = value;
            Refresh();
        }
    }

    StateColors? colors;

    readonly List<Graphic> foreground = [];

    /// <summary>Graphics on the element coloured by <see cref="TextColors"/>, such as dark text on an orange hover.</summary>
    public IReadOnlyList<Graphic> Foreground => foreground;

    /// <summary>Colours a graphic with the element's text colours from now on; returns it.</summary>
    public T Tint<T>(T graphic)
        where T : Graphic
    {
        foreground.Add(graphic);
        Refresh();
        return graphic;
    }

    /// <summary>Leaves a graphic's colour to whoever sets it: the element's states no longer colour it.</summary>
    public void Untint(Graphic graphic) => foreground.Remove(graphic);

    public StateColors? TextColors
    {
        get => textColors;
        set
        {
            textColors = value;
            Refresh();
        }
    }

    StateColors? textColors;

    /// <summary>A key that works the element as a click does.</summary>
    public Key Shortcut
    {
        get => shortcut;
        set
        {
            if (shortcut == value)
                return;
            shortcut = value;
            if (IsActiveAndEnabled)
                UiEvents.ShortcutsChanged(this, value != Key.None);
        }
    }

    Key shortcut;

    /// <summary>
    /// The key, taken by this element, is its alone: the world's readers of the key don't see that press and release
    /// (an answer's number key doesn't also work the driving screen's switch of that number).
    /// </summary>
    public bool TakesItsKey { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and no group above it forbids it.</summary>
    public bool IsInteractable => interactable && CanvasGroup.AllowsInteraction(Node);

    internal void SetHovered(bool value)
    {
        if (IsHovered == value)
            return;
        IsHovered = value;
        Refresh();
        if (value)
            OnPointerEnter();
        else
            OnPointerExit();
    }

    internal void SetPressed(bool value, PointerEvent e)
    {
        if (IsPressed == value)
            return;
        IsPressed = value;
        Refresh();
        if (value)
            OnPointerDown(e);
        else
            OnPointerUp(e);
    }

    /// <summary>Applies the state colours.</summary>
    protected void Refresh()
    {
        bool on = IsInteractable;
        if (Target != null && colors is { } c)
            Target.Color = c.For(on, IsHovered, ShownPressed, Highlighted);
        if (textColors is { } t)
            foreach (var g in foreground)
                g.Color = t.For(on, IsHovered, ShownPressed, Highlighted);
    }

    /// <summary>Drawn pressed: held by the pointer, or (a held button) by a key.</summary>
    protected virtual bool ShownPressed => IsPressed;

    /// <summary>Shown as selected (a chosen tab, a ticked toggle): drawn like a hover.</summary>
    protected virtual bool Highlighted => false;

    protected internal virtual void OnPointerEnter() { }

    protected internal virtual void OnPointerExit() { }

    protected internal virtual void OnPointerDown(PointerEvent e) { }

    protected internal virtual void OnPointerUp(PointerEvent e) { }

    /// <summary>A press and release on the element, or its key: acts once.</summary>
    protected internal virtual void OnClick(PointerEvent e) { }

    /// <summary>The element's key went down, or up (where <see cref="OnClick"/> follows).</summary>
    protected internal virtual void OnShortcut(bool down) { }

    protected internal override void OnEnable()
    {
        Refresh();
        if (shortcut != Key.None)
            UiEvents.ShortcutsChanged(this, true);
    }

    protected internal override void OnDisable()
    {
        UiEvents.Forget(this);
        IsHovered = false;
        IsPressed = false;
        if (shortcut != Key.None)
            UiEvents.ShortcutsChanged(this, false);
        Refresh();
    }

    /// <summary>The longest text shown on the element: what a player reads on it (rather than the name of its key).</summary>
    public string Caption
    {
        get
        {
            string best = "";
            foreach (var l in Node.GetComponentsInChildren<Label>())
                if (l.PlainText.Trim() is var t && t.Length > best.Length && Owns(l))
                    best = t;
            return best;
        }
    }

    /// <summary>True if one of the element's shown texts reads exactly <paramref name="caption"/>.</summary>
    public bool Reads(string caption)
    {
        foreach (var l in Node.GetComponentsInChildren<Label>())
            if (l.PlainText.Trim() == caption && Owns(l))
                return true;
        return false;
    }

    // A text on a control inside this one (an option in a list) is that control's, not this one's.
    // An element that takes the pointer only on its own surface reads only its own text, not what lies on it.
    bool Owns(Label label) => label.Node.GetComponentInParent<Selectable>() == this && (!OwnSurfaceOnly || label.Node == Node);
}
