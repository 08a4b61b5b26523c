using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A part of the driving screen that moves over by <see cref="Shift"/> in the cockpit view, clear of a mirror's glass
/// there (the left door mirror's at the screen's edge; the rear-view mirror's at the top, while the options give the
/// cockpit one), and back in the views from outside.
/// </summary>
public sealed class AsideInCockpit : Component
{
    public Vector2 Shift;

    /// <summary>Moves over only while the cockpit shows its rear-view mirror.</summary>
    public bool ForTheRearMirror;

    UiRect? rect;
    CAR_INSIDE? cockpit;
    bool aside;

    protected override void OnCreate() => rect = Node.GetComponent<UiRect>();

    protected override void OnLateFrame()
    {
        bool wanted = DVX_Camera.VIEW == 1 && (!ForTheRearMirror || RearMirrorShown());
        if (rect == null || wanted == aside)
            return;
        aside = wanted;
        rect.Offset += wanted ? Shift : -Shift;
    }

    bool RearMirrorShown()
    {
        if (cockpit is not { IsDestroyed: false })
            cockpit = CAR_INSIDE.Current;
        return cockpit?.BACK_MIRROR is { ActiveInHierarchy: true };
    }
}
