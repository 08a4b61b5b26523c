using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>The open world's vehicle registry, with the car camera as its main camera and the driving screen's display.</summary>
public static class VehicleRegistry
{
    public static void Build(Scene scene)
    {
        var rig = GAME_MANAGER.Instance?.CAR_CAMERA;
        scene
            .CreateNode(nameof(DVX_SceneManager))
            .AddComponent(
                new DVX_SceneManager
                {
                    defaultCAMERA = rig?.GetComponentInChildren<Camera>(includeInactive: true),
                    // The driving screen is hidden while the player walks, where a search would not see it.
                    activePlayerCanvas = scene
                        .AllNodes()
                        .Select(n => n.GetComponent<DVX_UIDashboardDisplay>())
                        .FirstOrDefault(d => d != null),
                }
            );
    }
}
