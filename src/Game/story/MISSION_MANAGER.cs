using VezRanger.Engine;

namespace VezRanger.Game.Story;

/// <summary>The story missions: their additive scenes, steps, failure and restart.</summary>
public sealed class MISSION_MANAGER : Component
{
    /// <summary>The running mission's additive scene has loaded.</summary>
    public static bool SCENE_LOADED;

    /// <summary>Starts episode <paramref name="index"/> of story line <paramref name="line"/>.</summary>
    public static void START_MISSION(int line, int index) => Unbuilt.Call(Subsystem.Story);

    /// <summary>Fails the running mission.</summary>
    public static void FALIED_MISSION()
    {
        Player.FP_CameraLook.MISSION_FAILED();
        Unbuilt.Call(Subsystem.Story);
    }
}
