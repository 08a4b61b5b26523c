using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Radio;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tuning;

// The tow: the road cleared, the nearer station chosen, and the truck driving in with the car on its platform.
public sealed partial class CTO_MANAGER
{
    /// <summary>The station the truck drives to: 1 the first, 2 the second.</summary>
    public int CURRENT_POINT_EVACUATION;

    /// <summary>The truck's speed, metres per frame; 0 standing.</summary>
    public float SPEED;

    /// <summary>Seconds left between the truck's stop and the visit.</summary>
    public float DELAY;

    /// <summary>The tow truck with its engine's voice and the carrier of the car.</summary>
    public Node? EVACUATOR_CAR;

    public Node?[] WHEELS = [];

    /// <summary>What stands in the truck's way at the first and the second station; it steps aside while the truck drives in.</summary>
    public Node?[] TOW_PATH_1 = [],
        TOW_PATH_2 = [];

    Node?[] TowPath => CURRENT_POINT_EVACUATION == 1 ? TOW_PATH_1 : TOW_PATH_2;

    static void Show(Node?[] nodes, bool shown)
    {
        foreach (var n in nodes)
            n?.SetActive(shown);
    }

    /// <summary>The fixed cameras that watch the truck arrive at the first and the second station.</summary>
    public Node? CTO_CAMERA;
    public Node? CTO_CAMERA2;

    /// <summary>The truck's top speed, metres per frame, and its changes per second of game time.</summary>
    const float TowTopSpeed = 0.045f,
        TowSpeedUp = 1f / 100,
        TowSlowDown = 1f / 50;

    /// <summary>Seconds the truck stands before the visit begins.</summary>
    const float TowWait = 2;

    /// <summary>
    /// Starts a tow: whatever the player was doing on the road ends, the player is put out of the car, and the truck
    /// sets off for the nearer station with the car on its platform. The road-assistance app has already been paid.
    /// </summary>
    public void EVACUATION()
    {
        FP_CameraLook.HIDE_ALLL();
        PLAYER_CAR.Rotation = Quaternion.Identity;
        CAR_GROUND_FX.IN_SWAMP = CAR_GROUND_FX.IN_DIRT = CAR_GROUND_FX.IN_WATER = false;
        SPEED = 0;
        DELAY = 0;
        GAME_MANAGER.IN_CTO = true;
        var gm = GAME_MANAGER.Instance;
        if (GAME_MANAGER.POLICE_CHASE)
        {
            foreach (var n in Scenes.FindAllByTag("POLICE").ToList())
                n.Destroy();
            GAME_MANAGER.POLICE_CHASE = false;
        }
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        gm?.END_JOBS_FOR_TOW();
        if (GAME_MANAGER.PASSENGER_INCAR)
            JobsLocal.PASSENGER_MANAGER.PASSENGER_CANCEL();
        bool first = Vector3.DistanceSquared(Station1Reference, PLAYER_CAR.Position) < TowReachSquared;
        CURRENT_POINT_EVACUATION = first ? 1 : 2;
        var start = first ? Places.ServiceStations.TowStart1 : Places.ServiceStations.TowStart2;
        (first ? CTO_CAMERA : CTO_CAMERA2)?.SetActive(true);
        Show(TowPath, false);
        if (EVACUATOR_CAR != null)
        {
            EVACUATOR_CAR.LocalPosition = start.Position;
            EVACUATOR_CAR.LocalRotation = MathX.Euler(0, start.Yaw, 0);
            EVACUATOR_CAR.SetActive(true);
            if (EVACUATOR_CAR.GetComponent<AudioSource>() is { } engine)
                engine.Enabled = true;
        }
        AudioListener.Volume = 0;
        if (RADIO_MANAGER.RADIO_MANAGER_STAT?.IsPlaying == true)
            RADIO_MANAGER.POWER_OFF_RADIO();
        DVX_Camera.VIEW = 0;
        if (gm != null)
        {
            if (!GAME_MANAGER.IN_CAR)
                gm.ENTER_CAR(false);
            gm.QUIT_CAR(false);
        }
        if (GAME_MANAGER.DVX_CAR is { } car)
        {
            if (car.engineRunning)
            {
                car.KillEngine();
                DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
            }
            car.ZAKIP = false;
            car.engineHeat = 0;
        }
        PLAYER_MAN.SetActive(false);
        // The walker's own buttons have nothing to do while the truck brings the car in.
        FP_CameraLook.HIDE_CANVAS();
        AudioListener.Volume = 1;
    }

    /// <summary>The tow goes to the first station within this reach of its reference, else to the second.</summary>
    const float TowReachSquared = 400687;

    /// <summary>Where the distance test measures from: the first station's hidden object, or its exit.</summary>
    Vector3 Station1Reference => CTO_OBJ_HIDE?.Position ?? Places.ServiceStations.Station1.Car.Position;

    /// <summary>One frame of the truck's arrival: it speeds up to its zone's border, slows to a stop, waits, and the visit begins.</summary>
    void TowArrivalFrame()
    {
        if (EVACUATOR_CAR is not { } truck)
            return;
        float dt = Time.Delta;
        bool first = CURRENT_POINT_EVACUATION == 1;
        if (CURRENT_POINT_EVACUATION is 1 or 2)
        {
            CURRENT_POINT = first ? 0 : 1;
            if (SPEED > 0)
            {
                truck.Position += (first ? Vector3.UnitZ : -Vector3.UnitZ) * SPEED;
                foreach (var wheel in WHEELS)
                    if (wheel != null)
                        wheel.LocalRotation *= MathX.Euler(SPEED * 150, 0, 0);
            }
            float z = truck.LocalPosition.Z;
            bool speedingUp = first ? z < Places.ServiceStations.TowBrakeZ1 : z > Places.ServiceStations.TowBrakeZ2;
            SPEED = TowSpeed(SPEED, speedingUp, dt, out bool stopped);
            if (stopped)
                DELAY = TowWait;
        }
        if (DELAY > 0)
        {
            DELAY -= dt;
            if (DELAY < 0.1f)
            {
                if (truck.GetComponent<AudioSource>() is { } engine)
                    engine.Enabled = false;
                truck.SetActive(false);
                Show(TowPath, true);
                if (GAME_MANAGER.DVX_CAR?.rigid is { } body)
                    body.IsKinematic = false;
                Input.CursorLocked = false;
                ENTER_TO_CTO();
                DELAY = 0;
            }
        }
    }

    /// <summary>The truck's next speed: up by frame time / 100 inside its zone, then down by frame time / 50 to a stop.</summary>
    public static float TowSpeed(float speed, bool speedingUp, float dt, out bool stopped)
    {
        stopped = false;
        if (speedingUp)
            return speed < TowTopSpeed ? speed + dt * TowSpeedUp : speed;
        if (speed <= 0)
            return speed;
        speed -= dt * TowSlowDown;
        if (speed < 0.001f)
        {
            stopped = true;
            return 0;
        }
        return speed;
    }

    void HideTowCameras()
    {
        CTO_CAMERA?.SetActive(false);
        CTO_CAMERA2?.SetActive(false);
    }
}
