using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.JobsCargo;

public sealed partial class LIDERGRUZ_MANAGER
{
    static readonly Text DeliverTask = new("Доставить груз {0} в {1}", "Deliver the cargo {0} in {1}");

    /// <summary>The player's car.</summary>
    public Node? PLAYER_CAR;

    /// <summary>Makes the load of a kind on a board, tagged "GRUZ", or null for a kind that rides in the tank.</summary>
    public Func<CargoBoard, CargoKind, Node?>? MakeLoad;

    /// <summary>The tank trailer's barrel, the nine paints of what it holds, the plates with their words on the barrel by
    /// the same index, and the leak stain under it.</summary>
    public MeshRenderer? BOCHKA_OBJ;
    public Material[] BOCHKA_MAT = [];
    public Material? PODTEK;
    public Node[] BOCHKA_PLATES = [];

    /// <summary>Makes the unloading zone of a job, to stand at its drop-off point.</summary>
    public Func<Node>? GRUZ_FINISH_POINT;

    /// <summary>The zone of the running job, at its drop-off point.</summary>
    public Node? FinishZone;

    /// <summary>The destination's marker on the world map.</summary>
    public static MapTarget GRUZ_MAP_ICON => GLOBAL_MAP.PLAYER_ICON3;

    /// <summary>The depot's door, which rolls up while the car is led out.</summary>
    public Node? LD_GARAGE_DOOR_ANIM;

    /// <summary>The haul display.</summary>
    public Node? LD_GRUZ_CONTROL_UI;

    /// <summary>Game seconds that the depot's door takes.</summary>
    public const float DoorSeconds = 3.5f;

    /// <summary>The tank's paint for a kind on a board: -1 for a kind that leaves the tank as it is.</summary>
    public static int TankMaterial(int category, int id) =>
        id switch
        {
            15 => 2,
            16 => 4,
            17 => 5,
            18 => category == 2 ? 7 : 3,
            19 => 8,
            20 => 0,
            21 => 1,
            22 => 6,
            _ => -1,
        };

    /// <summary>The take button: the car with the loaded trailer stands at the depot and the haul begins.</summary>
    public void PICKUP_GRUZ()
    {
        // Only a card tapped on an open board, with no haul on the road, is taken.
        if (Offer is not { } o || IN_WORK_NOW || Refusal(o.Board.Category) != null)
            return;
        var gm = GAME_MANAGER.Instance;
        ClearOtherLoads(gm);
        GAME_MANAGER.CREATE_TASK(DeliverTask.Format(GRUZ_NAME_TXT, GRUZ_DEST_TXT), TaskKind.Job);
        RASXOD_FUEL = 0;
        StopAllRoutines();
        generateTimer = null;
        NEED_GENERATE = true;
        RemoveCards();
        // The office closes before the player is seated, so that closing it doesn't bring back the walker's screen
        // and door point over the driving screen.
        QUIT_LD();
        // The ground rises a third of a metre under the trailer's place behind the car: the rig is let down that much over
        // its spot, so that the trailer drops onto its wheels in line instead of being put into the verge and thrown out
        // of it, crooked, against the loading platform.
        var depot = DepotSpot(GRUZ_POINT_PARENT?.Position ?? Places.CargoDepot.Car.Position);
        PutCar(gm?.PLAYER_CAR ?? PLAYER_CAR, depot with { Position = depot.Position + new Vector3(0, HitchDrop, 0) }, onTheGround: false);
        gm?.ENTER_CAR(false);
        if (gm?.CAR_FADER is { } fader)
            fader.Enabled = false;
        FP_CameraLook.LD_POINT_HIDE();
        IN_WORK_NOW = true;
        LD_POINT?.SetActive(false);
        Load(gm, o);
        PlaceZone();
        RETUN_MAIN();
        StartRoutine(DOOR_ANIM());
        Platform.GamesServiceManager.ReportProgress("FIRST_CARGO", 100);
    }

    /// <summary>How far over its spot the car with its trailer is let down at the depot, metres.</summary>
    const float HitchDrop = 0.35f;

    /// <summary>How far along the way to a drop-off its heading from the depot is judged, metres.</summary>
    const float WayOutJudged = 40f;

    /// <summary>
    /// The depot's spot for a haul: the one of its two that faces the way to the drop-off by the roads, judged where
    /// that way has gone some distance from the depot, so that a car with a trailer drives off without turning round
    /// among the flats and garages. Southbound, without roads.
    /// </summary>
    public static Pose DepotSpot(Vector3 dropOff)
    {
        var south = Places.CargoDepot.Car;
        var north = Places.CargoDepot.CarNorthbound;
        if (RoadNetwork.Current is not { } roads)
            return south;
        var way = GLOBAL_MAP.RouteAlongRoads(roads, MathX.Planar(south.Position), MathX.Planar(dropOff));
        var ahead = way[^1];
        float gone = 0;
        for (int i = 1; i < way.Count; i++)
            if ((gone += Vector2.Distance(way[i - 1], way[i])) >= WayOutJudged)
            {
                ahead = way[i];
                break;
            }
        var between = (MathX.Planar(south.Position) + MathX.Planar(north.Position)) / 2;
        float Towards(Pose p) => Vector2.Dot(ahead - between, MathX.Planar(Vector3.Transform(Vector3.UnitZ, p.Rotation)));
        return Towards(north) > Towards(south) ? north : south;
    }

    /// <summary>Logs, scrap or an open sawmill order go before a job is taken; the order is called off with its task.</summary>
    static void ClearOtherLoads(GAME_MANAGER? gm)
    {
        FP_CameraLook.UNLOAD();
        if (gm == null)
            return;
        if (gm.LESPROMXOZ_POINT?.ActiveSelf == true)
            gm.CANCEL_ORDER();
        gm.DETACH_LOGS_NOW();
        gm.DETACH_PRICEP();
    }

    /// <summary>The trailer for the offer, weighed by it, with the load on its bed or the tank in its look.</summary>
    void Load(GAME_MANAGER? gm, CargoOffer o)
    {
        int mass = o.TrailerMass;
        if (o.Kind.Trailer == CargoTrailer.Tank)
        {
            Hitch(gm, CargoTrailer.Tank, mass);
            if (PODTEK != null)
                PODTEK.Color = new Rgba(0, 0, 0, 0);
            int look = TankMaterial(o.Board.Category, o.Kind.Id);
            if (look >= 0 && look < BOCHKA_MAT.Length && BOCHKA_OBJ != null)
                BOCHKA_OBJ.Material = BOCHKA_MAT[look];
            for (int i = 0; i < BOCHKA_PLATES.Length; i++)
                BOCHKA_PLATES[i].SetActive(i == look);
            return;
        }
        var bed = Hitch(gm, o.Kind.Trailer, mass);
        if (MakeLoad?.Invoke(o.Board, o.Kind) is { } load && bed != null)
            load.SetParent(bed, false);
    }

    /// <summary>
    /// Stands the car at a spot, at rest: on the ground under it, or let down from the spot's own height; in the world
    /// even where a home's garage had put it away.
    /// </summary>
    public static void PutCar(Node? car, Pose at, bool onTheGround = true)
    {
        car?.SetActive(true);
        DVX_CarController.StandAt(car, at.Position, at.Rotation, onTheGround);
    }

    /// <summary>Hitches the trailer of a kind with its load's mass; the bed its load stands on.</summary>
    Node? Hitch(GAME_MANAGER? gm, CargoTrailer kind, int mass)
    {
        if (gm == null)
            return null;
        hitched = (kind, mass);
        return HitchWithBed(gm, kind, mass);
    }

    /// <summary>Hitches a trailer of a kind with a load's mass; returns its bed, where a load rides.</summary>
    public static Node? HitchWithBed(GAME_MANAGER gm, CargoTrailer kind, int mass)
    {
        gm.ATTACH_PRICEP((int)kind, mass);
        var model = kind switch
        {
            CargoTrailer.Long => gm.PRICEP_OBJ2,
            CargoTrailer.Tank => gm.PRICEP_OBJ3,
            _ => gm.PRICEP_OBJ1,
        };
        return model?.GetComponent<DVX_TruckTrailer>()?.LOAD_POINT;
    }

    (CargoTrailer Kind, int Mass) hitched;

    /// <summary>The job's trailer follows the car after it was moved, as it would behind it.</summary>
    public void Rehitch()
    {
        if (IN_WORK_NOW && GAME_MANAGER.PRICEP_MODE)
            GAME_MANAGER.Instance?.ATTACH_PRICEP((int)hitched.Kind, hitched.Mass);
    }

    /// <summary>The zone at the drop-off, and the destination on the map.</summary>
    void PlaceZone()
    {
        FinishZone?.Destroy();
        FinishZone = null;
        if (GRUZ_POINT_PARENT is not { } point)
            return;
        if (GRUZ_FINISH_POINT?.Invoke() is { } zone)
        {
            zone.SetParent(point, false);
            FinishZone = zone;
        }
        GRUZ_MAP_ICON.Show(point.Position);
    }

    IEnumerator DOOR_ANIM()
    {
        LD_GARAGE_DOOR_ANIM?.SetActive(true);
        yield return Wait.Seconds(DoorSeconds);
        LD_GARAGE_DOOR_ANIM?.SetActive(false);
        LD_GRUZ_CONTROL_UI?.SetActive(true);
        GAME_MANAGER.Instance?.LD?.START();
    }
}
