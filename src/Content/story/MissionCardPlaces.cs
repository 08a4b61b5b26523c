using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The mission's title stands in its place on foot or at the wheel; while the car's side panel is open, it drops to
/// stand under it, so that it never covers the panel's switches, and with the panel shut it goes back.
/// </summary>
public sealed class UnderTheSidePanel : Component
{
    const float Gap = 12;

    public CanvasGroup Group = null!;

    /// <summary>The title's height offsets with the panel shut, on foot and at the wheel.</summary>
    public float ShutY,
        WheelY;

    protected override void OnLateFrame()
    {
        // A faded title covers nothing.
        if (Group.Alpha <= 0)
            return;
        var rect = Node.GetComponent<UiRect>()!;
        float shut = GAME_MANAGER.IN_CAR ? WheelY : ShutY;
        float y = shut;
        if (Game.Vehicle.DVX_UIDashboardDisplay.Current?.CT_PANEL?.GetComponent<UiRect>() is { } panel && panel.Node.ActiveInHierarchy)
        {
            var own = rect.Rect;
            var p = panel.Rect;
            float shutTop = own.Y - (rect.Offset.Y - shut);
            if (own.X < p.Right && p.X < own.Right)
                y += MathF.Max(0, p.Bottom + Gap - shutTop);
        }
        if (rect.Offset.Y != y)
            rect.Offset = rect.Offset with { Y = y };
    }
}

/// <summary>
/// Where a mission's bar stands. At the wheel, in the bottom left corner level with the dashboard: there it lies over
/// the ground beside the car, clear of the road ahead and of whatever the car drives to on either side of it, and of
/// the side panel when that opens. On foot, at the top right under the phone's button, where nothing else stands.
/// </summary>
public sealed class BarPlace : Component
{
    /// <summary>The bar's corner from the screen's edges at the wheel, level with the dashboard's foot, and on foot.</summary>
    static readonly Vector2 AtTheWheel = new(16, -20),
        OnFoot = new(-16, Vehicle.DrivingHud.PanelTop);

    bool? inCar;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        bool now = GAME_MANAGER.IN_CAR;
        if (inCar == now)
            return;
        inCar = now;
        var r = Node.GetComponent<UiRect>()!;
        r.AnchorMin = r.AnchorMax = r.Pivot = now ? Anchor.BottomLeft : Anchor.TopRight;
        r.Offset = now ? AtTheWheel : OnFoot;
    }
}

/// <summary>
/// The step's banner fades out while the pause menu is up, which lists the task itself: the menu's panel would
/// otherwise stand under the banner's lower edge. At the wheel it gives way to the car's condition in the left column too.
/// </summary>
public sealed class UnderThePause : Component
{
    public CanvasGroup Group = null!;

    protected override void OnLateFrame()
    {
        float alpha = GAME_MANAGER.PAUSE || Core.ConditionPanel.TakesTheColumn ? 0 : 1;
        if (Group.Alpha != alpha)
        {
            Group.Alpha = alpha;
            Group.BlocksRaycasts = alpha > 0;
        }
    }
}
