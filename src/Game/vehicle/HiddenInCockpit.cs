using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A part of the driving screen that steps aside in the driver's view, where the car's own instruments show the same.
/// Over the driver's shoulder the cluster is too small to read and the wheel's rim crosses it, so there it stays.
/// </summary>
public sealed class HiddenInCockpit : Component
{
    CanvasGroup? group;
    DVX_Camera? rig;

    protected override void OnCreate() => group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    protected override void OnLateFrame()
    {
        if (group == null)
            return;
        rig ??= GAME_MANAGER.Instance?.CAR_CAMERA?.GetComponent<DVX_Camera>();
        group.Alpha = DVX_Camera.VIEW == 1 && rig?.cameraMode != DVX_Camera.CameraMode.WHEEL ? 0f : 1f;
    }
}
