using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>The screens of the town's services that the hub opens: the pump's, the hospital's and the pharmacy's, and the food menu with its counters.</summary>
public static class ServiceScreens
{
    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        FuelScreen.Build(scene, gm);
        HospitalScreens.Build(scene, gm);
        FoodScreen.Build(scene, gm);
        FoodCounters.Build(scene);
        if (FP_CameraLook.Current?.MOCHA_AUDIO is { } stream)
            stream.Node.AddComponent(
                new MOCHA_SND
                {
                    SOURCE = stream,
                    SND_INSIDE = Sounds.TrickleIndoor,
                    SND_OUTSIDE = Sounds.Trickle,
                }
            );
    }
}
