using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The car's winch (LEBEDKA). In winch mode a click on a hook point in the world casts its rope there; holding the pull
/// button draws the car toward a fixed anchor, or a loose mission object toward the car. It lets go by itself when the
/// car is close, when the rope is stretched past the winch's reach, or when the point falls behind the car.
/// </summary>
public sealed class Winch : Component
{
    public const string AnchorTag = "FOR_LEBEDKA";
    public const string MissionObjectName = "FOR_MISSION_LEBEDKA";

    static readonly Text TooFar = new("Слишком далеко! Выберите обьект ближе!", "Too far away! Choose an object closer!");
    static readonly Text CantHook = new("Невозможно зацепить объект!", "Impossible to hook the object!");
    static readonly Text Overstretched = new("Трос перетянут, лебедка убрана!", "Cable is tightened, winch is removed!");
    static readonly Text Reached = new("Расстояние достигнуто, лебедка убрана!", "Distance is reached, Winch is removed!");

    /// <summary>Squared reach, m², by winch model 1 to 5; the expedition's winches all reach the furthest.</summary>
    public static readonly float[] Reach = [800f, 1000f, 1200f, 1500f, 2000f];

    public const float ExpeditionReach = 2000f;

    /// <summary>Closer than this the car has arrived, m.</summary>
    public const float ArrivedDistance = 2.5f;

    /// <summary>The shortest rope that counts as stretched, m; a longer winch lets out its whole reach.</summary>
    public const float ShortestStretch = 27f;

    public Camera? currentCamera;
    public AudioClip? Winch_over_SND,
        Winch_start_SND;
    public Node? anchor;
    public LineRenderer? lineRenderer;
    public float lastDistance;
    public Rigidbody? rb;
    public float winch_power;
    public LayerMask MASKA = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
    public RaycastHit hit;
    public DVX_MobileButtons? BRN;
    public Node? LEBEDKA_BTN,
        GAS_BTN,
        BRAKE_BTN;
    public int LEBEDKA;
    public float DLINA;
    public AudioSource? AUDIO;

    /// <summary>A loose mission object is hooked, not a fixed anchor.</summary>
    public bool MODE_;

    /// <summary>Finds the camera the taps are cast through; set by the scene.</summary>
    public Func<Camera?> FindCamera = () => Camera.Main;

    bool started;

    DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    /// <summary>The rope's stretch limit for the reach of the fitted winch, m.</summary>
    public static float StretchLimit(float squaredReach) => MathF.Max(ShortestStretch, MathF.Sqrt(squaredReach));

    /// <summary>The squared reach of a winch model, in the expedition or not.</summary>
    public static float ReachOf(int model, bool expedition, float current) =>
        expedition ? ExpeditionReach
        : model is >= 1 and <= 5 ? Reach[model - 1]
        : current;

    protected override void OnEnable()
    {
        LEBEDKA = Keys.Winch.Get();
        DLINA = ReachOf(LEBEDKA, GAME_MANAGER.IN_CLIMBING, DLINA);
        if (started)
            return;
        started = true;
        lineRenderer ??= Node.GetComponent<LineRenderer>();
        if (AUDIO != null)
            AUDIO.Node.SetActive(false);
        if (Car is { } car)
            car.HANDBREAKER = false;
    }

    /// <summary>A click in the world, not on a button, hooks the rope.</summary>
    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.MouseLeft) && UiEvents.OnTheWorld(Input.PointerPosition))
            Hook(Input.PointerPosition);
    }

    /// <summary>Casts a tap on the driving view (screen pixels) into the world and hooks the point it lands on, if a hook point in reach ahead of the car.</summary>
    public void Hook(Vector2 pointer)
    {
        currentCamera ??= FindCamera();
        if (currentCamera == null || Car is not { } car)
            return;
        var (origin, direction) = currentCamera.ScreenRay(pointer, new(Screen.Width, Screen.Height));
        if (!Physics.Raycast(origin, direction, out hit, 100000f, MASKA, ignoreTriggers: true))
            return;
        var target = hit.Node;
        bool mission = target.Name == MissionObjectName;
        if (target.Tag != AnchorTag && !mission)
            return;
        if (Vector3.DistanceSquared(currentCamera.Node.Position, target.Position) > DLINA)
        {
            GAME_MANAGER.CREATE_NOTIFICATION(TooFar, NotificationKind.Warning);
            return;
        }
        MODE_ = mission;
        rb = mission ? target.GetComponentInParent<Rigidbody>() : car.rigid;
        anchor = target;
        if (Ahead(car, target.Position) < 0f)
        {
            GAME_MANAGER.CREATE_NOTIFICATION(CantHook, NotificationKind.Warning);
            GAME_MANAGER.WINCH_ = false;
            anchor = null;
            ShowRope(false);
            return;
        }
        PlayAtCamera(Winch_start_SND);
        if (rb != null)
            rb.Towed = true;
        ShowRope(true);
        lastDistance = Vector3.Distance(Node.Position, target.Position);
        GAME_MANAGER.WINCH_ = true;
        GAS_BTN?.SetActive(false);
        BRAKE_BTN?.SetActive(false);
        LEBEDKA_BTN?.SetActive(true);
    }

    /// <summary>How far a point lies ahead of the car: the cosine between its heading and the way to the point.</summary>
    static float Ahead(DVX_CarController car, Vector3 point)
    {
        var to = point - car.Node.Position;
        return to.LengthSquared() < 1e-12f ? 1f : Vector3.Dot(car.Node.Forward, Vector3.Normalize(to));
    }

    protected override void OnPhysicsStep()
    {
        if (anchor == null || Car is not { } car)
            return;
        DrawRope();
        var pull = anchor.Position - Node.Position;
        float d = pull.Length();
        lastDistance = d;
        if (d > StretchLimit(DLINA))
        {
            END_WINCH(Overstretched, NotificationKind.Danger);
            return;
        }
        if (d <= ArrivedDistance)
        {
            car.HANDBREAKER = false;
            END_WINCH(Reached, NotificationKind.Info);
            return;
        }
        if (!GAME_MANAGER.WINCH_)
        {
            Unhook();
            return;
        }
        if (Ahead(car, anchor.Position) < 0f)
        {
            END_WINCH(Overstretched, NotificationKind.Danger);
            return;
        }
        if (BRN?.LEBEDKA?.pressing == true)
            Pull(car, pull);
        else
            Rest(car);
    }

    void Pull(DVX_CarController car, Vector3 pull)
    {
        Motor(true);
        CAR_GROUND_FX.IN_HEAVYDIRT_STUCK = false;
        car.HANDBREAKER = false;
        TurnToward(car);
        car.WHEELS_FORWARD();
        if (rb == null)
            return;
        float dt = Time.FixedDelta;
        var v = rb.Velocity;
        if (v.Length() < 3f && v.Y > -0.5f && v.Y < 0.5f)
        {
            if (MODE_)
            {
                car.HANDBREAKER = true;
                if (GAME_MANAGER.IN_CLIMBING)
                    rb.Mass = 10f;
                rb.AddForce(-pull * winch_power);
                if (winch_power < 2500f)
                    winch_power += 200f * dt;
                car.STOP_FORWARD();
            }
            else
            {
                if (winch_power < 15000f)
                    winch_power += 4000f * dt;
                rb.AddForce(pull * winch_power);
            }
        }
        else
            winch_power = 0f;
    }

    /// <summary>The car swings its nose toward the anchor a little on every step of the pull.</summary>
    void TurnToward(DVX_CarController car)
    {
        var to = anchor!.Position - car.Node.Position;
        var forward = car.Node.Forward;
        float w = SignedAngle(to, forward);
        float turn = w < 1f ? 0.4f : -0.4f;
        car.rigid.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathX.Deg2Rad);
    }

    /// <summary>The signed angle from one direction to another about the world's up, degrees; 0 for a zero vector.</summary>
    public static float SignedAngle(Vector3 start, Vector3 end)
    {
        var a = start with { Y = 0 };
        var b = end with { Y = 0 };
        if (a.Length() * b.Length() < 1e-15f)
            return 0f;
        float angle = MathF.Atan2(a.Z * b.X - a.X * b.Z, Vector3.Dot(a, b)) * MathX.Rad2Deg;
        return angle;
    }

    void Rest(DVX_CarController car)
    {
        Motor(false);
        if (car.gasInput < 0.1f && car.brakeInput < 0.1f && winch_power == 0f)
        {
            car.HANDBREAKER = true;
            car.STOP_FORWARD();
        }
        winch_power = 0f;
    }

    /// <summary>The winch lets go by itself, says why, and leaves winch mode.</summary>
    public void END_WINCH(Text why, NotificationKind kind)
    {
        Motor(false);
        PlayAtCamera(Winch_over_SND);
        GAME_MANAGER.CREATE_NOTIFICATION(why, kind);
        if (GAME_MANAGER.IN_CLIMBING && MODE_ && rb != null)
            rb.Mass = 50000f;
        Let(Car);
        Car?.STOP_FORWARD();
        GAME_MANAGER.Instance?.QUIT_LEBEDKA_MODE();
    }

    /// <summary>The player lets go: the rope comes in and the pedals come back.</summary>
    public void END_WINCH2()
    {
        if (anchor != null)
            PlayAtCamera(Winch_over_SND);
        Motor(false);
        Let(Car);
        Car?.STOP_FORWARD();
    }

    void Let(DVX_CarController? car)
    {
        if (car != null)
            car.HANDBREAKER = false;
        LEBEDKA_BTN?.SetActive(false);
        GAS_BTN?.SetActive(true);
        BRAKE_BTN?.SetActive(true);
        GAME_MANAGER.WINCH_ = false;
        winch_power = 0f;
        Unhook();
    }

    /// <summary>The rope comes off its hook point and no longer draws the body it pulled.</summary>
    void Unhook()
    {
        anchor = null;
        if (rb != null)
            rb.Towed = false;
        ShowRope(false);
    }

    /// <summary>The rope from the drum to the hook point, raised to where it is tied on the object.</summary>
    void DrawRope()
    {
        if (lineRenderer == null || anchor == null)
            return;
        bool meshed = anchor.GetComponent<MeshCollider>() != null;
        float raise =
            !meshed ? 1f
            : MODE_ ? -0.5f
            : anchor.LocalScale.X > 10f ? 1f
            : 0.2f;
        lineRenderer.SetPoints([Node.Position, anchor.Position + Vector3.UnitY * raise]);
    }

    void ShowRope(bool on)
    {
        if (lineRenderer == null)
            return;
        lineRenderer.Enabled = on;
        if (on)
            DrawRope();
    }

    void Motor(bool on)
    {
        if (AUDIO == null || AUDIO.Node.ActiveSelf == on)
            return;
        AUDIO.Node.SetActive(on);
        if (on)
            AUDIO.Play();
    }

    static void PlayAtCamera(AudioClip? clip)
    {
        if (clip != null && Camera.Main is { } cam)
            Audio.PlayClipAtPoint(clip, cam.Node.Position, 1f);
    }

    protected override void OnDisable() => Motor(false);
}
