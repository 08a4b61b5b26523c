using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A control of the driving screen's left side that moves over by <see cref="Shift"/> in the cockpit view, where the
/// left door mirror's glass stands at the screen's edge, and back in the views from outside.
/// </summary>
public sealed class AsideInCockpit : Component
{
    public Vector2 Shift;

    UiRect? rect;
    bool aside;

    protected override void OnCreate() => rect = Node.GetComponent<UiRect>();

    protected override void OnLateFrame()
    {
        bool wanted = DVX_Camera.VIEW == 1;
        if (rect == null || wanted == aside)
            return;
        aside = wanted;
        rect.Offset += wanted ? Shift : -Shift;
    }
}
