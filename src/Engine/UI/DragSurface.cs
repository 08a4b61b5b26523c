using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// An area that reports the pointer as it is: entering and leaving, pressing, dragging (in interface units) and
/// releasing; for a free-look surface, a steering wheel dragged round, or an on-screen stick.
/// </summary>
public sealed class DragSurface : Selectable, IDragTarget
{
    /// <summary>True between a press on the surface and its release.</summary>
    public bool IsDragging => IsPressed;

    /// <summary>Where the pointer is while pressed, in interface units.</summary>
    public Vector2 PointerAt { get; private set; }

    public event Action<bool>? HoverChanged;

    public event Action<Vector2>? Pressed;

    /// <summary>The pointer moved while pressed, by this much.</summary>
    public event Action<Vector2>? Dragged;

    public event Action? Released;

    /// <summary>A surface that lies over the world to turn the view, where a click still means the world behind it.</summary>
    public bool OverTheWorld { get; set; }

    public bool HasHandler => Dragged != null || Pressed != null || Released != null;

    protected internal override void OnPointerEnter() => HoverChanged?.Invoke(true);

    protected internal override void OnPointerExit() => HoverChanged?.Invoke(false);

    protected internal override void OnPointerDown(PointerEvent e)
    {
        PointerAt = e.Position;
        Pressed?.Invoke(e.Position);
    }

    protected internal override void OnPointerUp(PointerEvent e) => Released?.Invoke();

    public void Drag(PointerEvent e)
    {
        PointerAt = e.Position;
        if (e.Delta != Vector2.Zero)
            Dragged?.Invoke(e.Delta);
    }

    public void EndDrag(PointerEvent e) { }
}
