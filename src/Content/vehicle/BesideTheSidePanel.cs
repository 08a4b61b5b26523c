using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// While the car's side panel is open where a card at the top centre stands (the step's banner, the task in hand), the
/// card moves to the room on the panel's left, narrowed to it, so that it can still be read and the panel's top row
/// stays clear; with the panel shut it goes back to the middle.
/// </summary>
public sealed class BesideTheSidePanel : Component
{
    const float Margin = 16;
    const float Gap = 12;

    /// <summary>The card's width and top in the middle, and its padding and icon round the text's width.</summary>
    public float Width;
    public float Top;
    public float Frame;

    public UiRect Text = null!;

    /// <summary>
    /// Off, the card keeps the middle with the panel open (the task in hand, whose left would meet the haul's card)
    /// and only tells the greeting where it stands.
    /// </summary>
    public bool MovesAside = true;

    /// <summary>Moves the card along the top while the phone is up; beside the panel it keeps the margin.</summary>
    public Phone.BesideThePhone Phone = null!;

    bool aside;

    static readonly List<BesideTheSidePanel> shown = [];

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

    protected override void OnLateFrame()
    {
        var rect = Node.GetComponent<UiRect>()!;
        var parent = rect.Node.Parent?.GetComponent<UiRect>()?.Rect ?? default;
        float room = MovesAside ? RoomBesideThePanel(parent) : 0;
        bool wantAside = room > 0;
        if (wantAside == aside && (!aside || rect.Width == room))
            return;
        aside = wantAside;
        float width = aside ? room : Width;
        rect.Place(aside ? Anchor.TopLeft : Anchor.Top, new(width, 0), new(0, Top), new(aside ? 0 : 0.5f, 0));
        Text.Width = width - Frame;
        // Beside the panel it stands at the screen's left margin, wherever its parent's box begins.
        Phone.BaseX = aside ? Margin - parent.X : 0;
        rect.Offset = rect.Offset with { X = Phone.BaseX };
    }

    /// <summary>
    /// The width the card may take left of the open side panel, or 0 when the panel leaves its place free; the card
    /// stands at the top middle of <paramref name="parent"/>, and both are in the same canvas's units.
    /// </summary>
    float RoomBesideThePanel(Rect parent)
    {
        // A haul's card holds the room on the left; the card keeps the middle then.
        if (
            Game.Vehicle.DVX_UIDashboardDisplay.Current?.CT_PANEL?.GetComponent<UiRect>() is not { } panel
            || !panel.Node.ActiveInHierarchy
            || Game.JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW
        )
            return 0;
        var p = panel.Rect;
        float middleRight = parent.X + (parent.Width + Width) / 2;
        return p.X < middleRight + Gap ? MathF.Max(0, p.X - Margin - Gap) : 0;
    }
}
