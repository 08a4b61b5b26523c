using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The car camera's own effect: the speed blur, which grows above 40 km/h.</summary>
public static class CarCameraEffects
{
    public static void Build(Scene scene)
    {
        foreach (var rig in scene.AllNodes().Select(n => n.GetComponent<DVX_Camera>()).OfType<DVX_Camera>())
            if (rig.GetComponent<Camera>() != null)
                rig.Node.AddComponent<CoolMotionBlur>();
    }
}
