using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;

namespace VezRanger.Content.JobsCargo;

/// <summary>The cargo company on the hub beside the game manager, with its office, its door and its drop-offs.</summary>
public static class CargoCompany
{
    public static void Build(Scene scene)
    {
        var hub = scene.Roots.First(n => n.Name == "HUB");
        var gm = hub.GetComponent<GAME_MANAGER>()!;
        var walker = scene.AllNodes().FirstOrDefault(n => n.GetComponent<FP_CameraLook>() != null)?.GetComponent<FP_CameraLook>();
        var ld = new LIDERGRUZ_MANAGER
        {
            Gruz_Point_DIST_CHECK = CargoSites.DropOffs(scene),
            CANVAS = walker?.CANVAS,
            IN_CAR_POINT = gm.CAR_DOOR_POINT,
        };
        ld.LD_POINT = CargoSites.Door(scene, ld);
        CargoOffice.Build(scene, hub, ld);
        hub.AddComponent(ld);
    }
}
