/*
 * Wires one cargo company manager into a loaded scene: its references come from the hub's game
 * manager and the walker's camera, then the sites, office, screens and phone app are built around
 * that same instance. The hub and its game manager must exist beforehand; the walker may be
 * absent, which leaves the canvases null.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The cargo company on the hub beside the game manager, with its office and door, the depot's gate, the drop-offs,
/// the haul display and the result screens.
/// </summary>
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
            PLAYER_CANVAS = walker?.CANVAS,
            CAR_CANVAS = gm.CAR_CANVAS,
            IN_CAR_POINT = gm.CAR_DOOR_POINT,
            PLAYER_CAR = gm.PLAYER_CAR,
            MakeLoad = CargoModels.Load,
            BOCHKA_MAT = TankLooks.Materials,
            GRUZ_FINISH_POINT = UnloadingZone.Make,
            LD_GARAGE_DOOR_ANIM = CargoDepot.Build(scene),
            BOCHKA_OBJ = gm.BOCHKA_OBJ,
            PODTEK = gm.PODTEK_MAT,
        };
        if (gm.BOCHKA_OBJ != null)
            ld.BOCHKA_PLATES = TankLooks.Plates(gm.BOCHKA_OBJ.Node, 0.6f);
        ld.LD_POINT = CargoSites.Door(scene, ld);
        CargoDepot.OfficeEntrance(scene);
        CargoOffice.Build(scene, hub, ld);
        // Matched by exact name, so the entrance node "Cargo office entrance" is not taken for it;
        // First throws if no such root stands by now, hence after the office is built.
        var canvas = scene.Roots.First(n => n.Name == "Cargo office");
        HaulScreens.Result(canvas, ld);
        HaulScreens.Failure(canvas, ld);
        // The display must be assigned before the next lines and the phone app use it.
        gm.LD = HaulScreens.HaulDisplay(scene, ld);
        gm.LD.PODTEK = gm.PODTEK_MAT;
        gm.LD.PRICEP_BOCHKA = gm.PRICEP_OBJ3;
        gm.GRUZ_CONTROL_MISSION_UI = HaulScreens.LoadDisplay(scene);
        var pm = hub.GetComponent<Game.Phone.PHONE_MANAGER>();
        if (pm != null)
            CargoApp.Build(pm, ld, gm.LD);
        SawmillScreens.Build(scene, gm, pm, hub.GetComponent<Game.Phone.GLOBAL_MAP>(), walker);
        // Attached last, when the fields set above are filled.
        hub.AddComponent(ld);
    }
}
