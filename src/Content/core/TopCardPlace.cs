using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// Where a card of the top of the view stands (the step's banner, the task in hand): in the middle on foot; at the
/// wheel in the left column under the corner's meters and the haul's display, narrowed to it, so that the road ahead
/// and what the task points at on it (a beacon, a drop-off, the side panel's switches) stay in sight. When the column
/// has no room left above its side buttons, the card stands beside the column's cards instead.
/// </summary>
public sealed class TopCardPlace : Component
{
    const float Margin = 16;
    const float Gap = 8;

    /// <summary>The card's width at the wheel, interface units: a little more than the haul display's.</summary>
    public const float ColumnWidth = 360;

    /// <summary>The card's width and top in the middle, and its padding and icon round the text's width.</summary>
    public float Width;
    public float Top;
    public float Frame;

    public UiRect Text = null!;

    /// <summary>Moves the card along the top while the phone is up; at the left it keeps the margin.</summary>
    public Phone.BesideThePhone Phone = null!;

    enum Spot
    {
        Middle,
        Column,
        BesideTheColumn,
    }

    Spot spot;
    Vector2 placed = new(float.NaN);

    static readonly List<TopCardPlace> shown = [];

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    /// <summary>
    /// The lowest bottom edge of the top cards now shown that stand across <paramref name="left"/> to
    /// <paramref name="right"/>, in interface units, or 0 when none does.
    /// </summary>
    public static float LowestBottomAcross(float left, float right)
    {
        float lowest = 0;
        foreach (var card in shown)
        {
            if (!card.Node.ActiveInHierarchy || CanvasGroup.AlphaOf(card.Node) <= 0.01f)
                continue;
            var r = card.Node.GetComponent<UiRect>()!.Rect;
            if (r.X < right && left < r.Right)
                lowest = MathF.Max(lowest, r.Bottom);
        }
        return lowest;
    }

    /// <summary>
    /// The top of the radio's button, the first of the column's side buttons, in the units of a canvas
    /// <paramref name="height"/> tall: the buttons stand by the middle of the screen's height.
    /// </summary>
    static float SideButtonsTop(float height) => height / 2 + Vehicle.DrivingHud.RadioY - UiLook.ControlHeight / 2;

    protected override void OnLateFrame()
    {
        var rect = Node.GetComponent<UiRect>()!;
        var parent = rect.Node.Parent?.GetComponent<UiRect>()?.Rect ?? default;
        // The height the card is laid out to: its own size is none, as it grows with its text.
        var (want, at) = Choose(rect.Rect.Height, parent);
        if (want == spot && at == placed)
            return;
        spot = want;
        placed = at;
        bool middle = want == Spot.Middle;
        float width = middle ? Width : ColumnWidth;
        rect.Place(middle ? Anchor.Top : Anchor.TopLeft, new(width, 0), new(0, at.Y - (middle ? 0 : parent.Y)), new(middle ? 0.5f : 0, 0));
        Text.Width = width - Frame;
        // At the left it stands at the screen's margin, wherever its parent's box begins.
        Phone.BaseX = middle ? 0 : at.X - parent.X;
        rect.Offset = rect.Offset with { X = Phone.BaseX };
    }

    /// <summary>
    /// The spot for a card <paramref name="height"/> tall, and its top left there in the canvas (in the middle, its top
    /// in <paramref name="parent"/>).
    /// </summary>
    (Spot, Vector2) Choose(float height, Rect parent)
    {
        if (!GAME_MANAGER.IN_CAR)
            return (Spot.Middle, new(0, Top));
        var (bottom, right) = LeftColumnCard.Extent();
        float top = MathF.Max(Margin, bottom + Gap);
        float canvas = Node.GetComponentInParent<Canvas>()?.Node.GetComponent<UiRect>()?.Rect.Height ?? 720;
        return top + height <= SideButtonsTop(canvas) - Gap
            ? (Spot.Column, new(Margin, top))
            : (Spot.BesideTheColumn, new(right + Gap, parent.Y + Top));
    }
}
