using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Platform;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Services;

/// <summary>
/// A home's garage: an owned one opens to a walker or to a car that creeps in, shows the car in its bay, and when
/// left puts away a car that stands inside (engine off, out of the world) until the next visit on foot.
/// </summary>
public sealed class GARAGE_POINT : Component
{
    /// <summary>The garage, 0 to 2; owned while "GARAGE_" and the number is not 0.</summary>
    public int INDEX;

    /// <summary>The player's car; the game manager's when the scene sets none.</summary>
    public Node? PLAYER_CAR
    {
        get => car ??= GAME_MANAGER.Instance?.PLAYER_CAR;
        set => car = value;
    }

    Node? car;

    /// <summary>The bay, in the car's parent's space, and the yaw it faces there.</summary>
    public Vector3 COORDINATS_CAR_GARAGE;
    public float COORDINATS_CAR_GARAGE_ROT;

    /// <summary>Makes the fittings inside while the door is open.</summary>
    public Func<Node>? GARAGE_PREFAB;
    public Node? PREFAB_;

    /// <summary>The door, which swings up on "OPEN_ANIM" and down on "CLOSE_ANIM".</summary>
    public Animator? DOOR2;

    public Node? NIGHT_MODE,
        RAIN_OBJ;
    public AudioClip? OPEN_SND,
        CLOSE_SND;

    public bool STATUS,
        CHECK,
        FIRST;

    public const string OpenAnim = "OPEN_ANIM",
        CloseAnim = "CLOSE_ANIM";

    /// <summary>The car counts as in the bay within this many metres of the trigger's centre.</summary>
    public const float BayRadius = 5.48f;

    static readonly Text NoCameraChange = new(
        "Невозможно сменить камеру в данный момент!",
        "It is not possible to change the camera at the moment!"
    );

    IntKey Owned => new("GARAGE_" + INDEX);

    /// <summary>The bay faces its own way, whatever the scene asks: backwards into the South City garage.</summary>
    float ParkingYaw => Node.Name == "GARAGE1" ? -177f : 0.3f;

    bool Busy => GAME_MANAGER.POLICE_CHASE || LIDERGRUZ_MANAGER.IN_WORK_NOW || GAME_MANAGER.IN_RACE_NOW || GAME_MANAGER.PASSENGER_INCAR;

    protected override void OnTriggerStay(Collider other)
    {
        if (Busy)
            return;
        if (!CHECK)
        {
            if (Owned.Get() == 0)
                return;
            CHECK = true;
        }
        string tag = other.Node.Tag;
        if (tag == "Car" && STATUS && GAME_MANAGER.IN_CAR && GAME_MANAGER.Instance?.CAR_CAMERA?.GetComponent<DVX_Camera>() is { } cam)
            KeepOffTheChaseCamera(cam);
        if (STATUS)
            return;
        if (tag == Tags.Player && !GAME_MANAGER.IN_CAR)
        {
            RAIN_OBJ?.SetActive(false);
            PUT_TO_GARAGE();
            PLAYER_CAR?.SetActive(true);
            Open();
        }
        else if (tag == "Car" && GAME_MANAGER.IN_CAR)
        {
            RAIN_OBJ?.SetActive(false);
            if (GAME_MANAGER.SPEED_ < 2)
                Open();
        }
    }

    void KeepOffTheChaseCamera(DVX_Camera cam)
    {
        if (cam.cameraMode != DVX_Camera.CameraMode.TPS)
            return;
        if (FIRST)
            GAME_MANAGER.CREATE_NOTIFICATION(NoCameraChange, NotificationKind.Danger);
        FIRST = true;
        cam.ChangeCamera();
    }

    void Open()
    {
        Play(OPEN_SND);
        DOOR2?.SetBool(OpenAnim, true);
        DOOR2?.SetBool(CloseAnim, false);
        STATUS = true;
        PREFAB_ = GARAGE_PREFAB?.Invoke();
        PREFAB_?.SetParent(Node, false);
        NIGHT_MODE?.SetActive(GAME_MANAGER.IS_NIGHT);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!STATUS || other.Node.Tag is not (Tags.Player or "Car"))
            return;
        RAIN_OBJ?.SetActive(true);
        CHECK = FIRST = false;
        StartRoutine(CLOSE_GARAGE());
    }

    public IEnumerator CLOSE_GARAGE()
    {
        yield return Wait.Realtime(0.5f);
        DOOR2?.SetBool(CloseAnim, true);
        DOOR2?.SetBool(OpenAnim, false);
        yield return Wait.Realtime(0.5f);
        Play(CLOSE_SND);
        yield return Wait.Realtime(2f);
        STATUS = false;
        if (
            !GAME_MANAGER.IN_CAR
            && PLAYER_CAR is { } stored
            && Vector3.DistanceSquared(Node.Position, stored.Position) < BayRadius * BayRadius
        )
        {
            PUT_TO_GARAGE();
            if (stored.GetComponent<DVX_CarController>() is { engineRunning: true } engine)
                engine.KillEngine();
            stored.SetActive(false);
        }
        NIGHT_MODE?.SetActive(false);
        PREFAB_?.Destroy();
        PREFAB_ = null;
    }

    /// <summary>The car stands in the bay, facing the garage's way.</summary>
    public void PUT_TO_GARAGE()
    {
        if (PLAYER_CAR is not { } parked)
            return;
        parked.LocalPosition = COORDINATS_CAR_GARAGE;
        parked.LocalRotation = MathX.Euler(0, ParkingYaw, 0);
        if (parked.GetComponent<Rigidbody>() is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null)
            Audio.PlayClipAtPoint(clip, Camera.Main?.Node.Position ?? Node.Position, 1f);
    }
}
