using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// A card that holds the HUD's top left corner (the needs' meters, the haul's display): the top cards stand under it at
/// the wheel. One that gives way (the haul's display) steps aside while the car's condition shows in its place.
/// </summary>
public sealed class LeftColumnCard : Component
{
    public bool GivesWay;

    CanvasGroup? group;

    static readonly List<LeftColumnCard> all = [];

    protected override void OnEnable()
    {
        all.Add(this);
        if (GivesWay)
            group ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
    }

    protected override void OnDisable() => all.Remove(this);

    protected override void OnLateFrame()
    {
        if (group == null)
            return;
        float alpha = GAME_MANAGER.Instance?.CAR_INFO_UI is { ActiveInHierarchy: true } ? 0 : 1;
        if (group.Alpha != alpha)
            group.Alpha = alpha;
    }

    /// <summary>
    /// The lowest bottom and the farthest right of the column's cards now shown, interface units (0 for none); with
    /// <paramref name="givingWay"/> off, of those that keep their place.
    /// </summary>
    public static (float Bottom, float Right) Extent(bool givingWay = true)
    {
        float bottom = 0,
            right = 0;
        foreach (var card in all)
        {
            if (!givingWay && card.GivesWay || CanvasGroup.AlphaOf(card.Node) <= 0.01f)
                continue;
            var r = card.Node.GetComponent<UiRect>()!.Rect;
            var scale = card.Node.LocalScale;
            bottom = MathF.Max(bottom, r.Y + r.Height * scale.Y);
            right = MathF.Max(right, r.X + r.Width * scale.X);
        }
        return (bottom, right);
    }
}

/// <summary>A chip at the top of the HUD (the frame counter) stands to the right of the corner's meters, however wide they are.</summary>
public sealed class BesideTheCornerMeters : Component
{
    const float Gap = 8;

    protected override void OnLateFrame()
    {
        var rect = Node.GetComponent<UiRect>()!;
        float x = LeftColumnCard.Extent(givingWay: false).Right + Gap;
        if (rect.Offset.X != x)
            rect.Offset = rect.Offset with { X = x };
    }
}

/// <summary>
/// A card (the car's condition, the haul's display) that stands under the corner's meters, however tall the needs'
/// warnings make them, and no higher than <see cref="Top"/>.
/// </summary>
public sealed class UnderTheCornerMeters : Component
{
    public float Top = 16;

    protected override void OnLateFrame()
    {
        var rect = Node.GetComponent<UiRect>()!;
        float top = MathF.Max(Top, LeftColumnCard.Extent(givingWay: false).Bottom + 8);
        if (rect.Offset.Y != top)
            rect.Offset = rect.Offset with { Y = top };
    }
}
