using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Vehicle;

/// <summary>A part of the driving screen that steps aside in the cockpit view, where the car's own instruments show the same.</summary>
public sealed class HiddenInCockpit : Component
{
    CanvasGroup? group;

    protected override void OnCreate() => group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    protected override void OnLateFrame()
    {
        if (group != null)
            group.Alpha = DVX_Camera.VIEW == 1 ? 0f : 1f;
    }
}
