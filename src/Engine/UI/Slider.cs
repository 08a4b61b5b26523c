using System.Numerics;

namespace VezRanger.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, set by pressing or dragging along its track. Values are
/// clamped (and rounded to whole steps where asked); setting one from code fires <see cref="Changed"/> on a change.
/// </summary>
public sealed class Slider : Selectable, IDragTarget
{
    float value;
    float min;
    float max = 1;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
        }
    }

    public bool WholeNumbers { get; set; }

    /// <summary>With two or more, the value rests only on that many evenly spaced stops from the minimum to the maximum.</summary>
    public int Steps { get; set; }

    /// <summary>Bottom to top rather than left to right.</summary>
    public bool Vertical { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Normalized
    {
        get => max > min ? (value - min) / (max - min) : 0;
        set => Value = min + MathX.Clamp01(value) * (max - min);
    }

    /// <summary>The filled part of the track; its fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, moved along the track by its anchors.</summary>
    public UiRect? Handle { get; set; }

    public event Action<float>? Changed;

    public bool HasHandler => Changed != null;

    public void SetWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    public void Drag(PointerEvent e) => SetFromPointer(e.Position);

    public void EndDrag(PointerEvent e) { }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    void SetFromPointer(Vector2 p)
    {
        if (!IsInteractable)
            return;
        var r = Node.GetComponent<UiRect>()?.Rect ?? default;
        float t = Vertical ? 1 - (p.Y - r.Y) / MathF.Max(1, r.Height) : (p.X - r.X) / MathF.Max(1, r.Width);
        Normalized = t;
    }

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max),
            hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (Steps >= 2 && hi > lo)
            v = lo + MathF.Round((v - lo) / (hi - lo) * (Steps - 1)) / (Steps - 1) * (hi - lo);
        if (WholeNumbers)
            v = MathX.RoundToInt(v);
        if (v == value)
            return;
        value = v;
        ShowValue();
        if (notify)
            Changed?.Invoke(v);
    }

    void ShowValue()
    {
        float t = Normalized;
        if (Fill != null)
            Fill.FillAmount = t;
        if (Handle != null)
        {
            var a = Vertical ? new Vector2(0.5f, 1 - t) : new Vector2(t, 0.5f);
            Handle.AnchorMin = Handle.AnchorMax = a;
        }
    }
}
