using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>A stroller: walks between its points, rests a few seconds at each, and turns away from what it bumps into.</summary>
public sealed class WALK_MAN : Component
{
    public Node[] WALK_POINTS = [];
    public Rigidbody? RIGID;

    /// <summary>Arrival distance.</summary>
    public float wanderRadius = 8f;
    public float wanderPauseTimeMin = 2f;
    public float wanderPauseTimeMax = 6f;
    public float speed = 2f;
    public string wanderWalkAnimation = "Walk";
    public string wanderIdleAnimationList = "Idle";

    /// <summary>0 walking, 1 resting.</summary>
    public int currentState;
    public float pauseTimeout;
    public Node? cur_goto_obj;
    public Quaternion rotation = Quaternion.Identity;
    public int CURRENT_POINT;
    public int NEW_POINT;

    public const int Walking = 0;
    public const int Resting = 1;

    /// <summary>Degrees a second it turns while it stays in touch with something.</summary>
    const float TurnAway = 55f;

    /// <summary>The body's middle above the feet, and its half width, for looking ahead.</summary>
    static readonly Vector3 ChestHeight = new(0, 0.9f, 0);
    const float BodyRadius = 0.3f;

    /// <summary>How far ahead of its step it keeps from a walker on foot.</summary>
    const float Room = 0.1f;

    static readonly LayerMask WalkerOnFoot = LayerMask.Of(Player.FP_Controller.BodyLayer);

    /// <summary>
    /// How far it keeps its body from the player's car, m: the arms and legs of a walk swing out of the body's width,
    /// and a car that brushes past would otherwise show a leg inside its door.
    /// </summary>
    const float CarRoom = 0.45f;

    static readonly LayerMask Car = LayerMask.Of(WorldLayers.PlayerCar);

    /// <summary>Beyond this the car is too far to matter, and most it is moved aside in a frame, m.</summary>
    const float CarNear = 6f,
        MostAside = 0.15f;

    Animator? animator;
    bool started;
    bool touching;

    /// <summary>A walker on foot, the car or a talk's room stands in its way: it turns on the spot rather than shove in.</summary>
    bool blocked;

    bool wasIntoTalk;

    protected override void OnCreate() => animator = Node.GetComponentInChildren<Animator>();

    protected override void OnEnable()
    {
        if (RIGID != null)
            RIGID.IsKinematic = false;
        if (started && currentState == Walking)
            animator?.Play(wanderWalkAnimation);
    }

    protected override void OnDisable()
    {
        if (RIGID != null)
            RIGID.IsKinematic = true;
    }

    protected override void OnStart()
    {
        RIGID ??= GetComponent<Rigidbody>();
        wanderRadius = GAME_MANAGER.IN_CLIMBING ? 1f : 2f;
        if (WALK_POINTS.Length > 0)
        {
            CURRENT_POINT = Rng.Range(0, WALK_POINTS.Length);
            cur_goto_obj = WALK_POINTS[CURRENT_POINT];
        }
        currentState = Walking;
        animator?.Play(wanderWalkAnimation);
        started = true;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (currentState == Walking)
            Walk(dt);
        else
        {
            pauseTimeout -= dt;
            if (pauseTimeout <= 0)
            {
                NextPoint();
                currentState = Walking;
                animator?.CrossFade(wanderWalkAnimation, 0.2f);
            }
        }
        if (touching || blocked)
            Node.Rotation = Node.Rotation * MathX.Euler(0, TurnAway * dt, 0);
        touching = blocked = false;
        KeepClearOfTheCar();
    }

    /// <summary>A car that comes up to it, or drives past close by, moves it aside to the car's room.</summary>
    void KeepClearOfTheCar()
    {
        if (GAME_MANAGER.DVX_CAR is not { } car || Vector3.DistanceSquared(car.Position, Position) > CarNear * CarNear)
            return;
        var local = car.Node.InverseTransformPoint(Position) - Vehicle.CarGeometry.BodyCentre;
        var half = Vehicle.CarGeometry.BodySize / 2;
        // The nearest point of the car's footprint, and how far the body's edge is inside its room.
        var edge = new Vector3(Math.Clamp(local.X, -half.X, half.X), 0, Math.Clamp(local.Z, -half.Z, half.Z));
        var away = new Vector3(local.X - edge.X, 0, local.Z - edge.Z);
        float gap = away.Length();
        float inside = BodyRadius + CarRoom - gap;
        if (inside <= 0)
            return;
        // Under the car's footprint (a car stopped on it) it goes out sideways, the short way.
        if (gap < 1e-3f)
            away = new Vector3(local.X >= 0 ? 1 : -1, 0, 0);
        var aside = Vector3.Transform(Vector3.Normalize(away), car.Node.Rotation) * MathF.Min(inside, MostAside);
        Node.Position = Ground.Step(Position, aside);
    }

    void Walk(float dt)
    {
        if (cur_goto_obj == null)
            return;
        var to = cur_goto_obj.Position - Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f)
            rotation = MathX.LookRotation(to);
        if (RIGID != null)
            RIGID.Velocity = Vector3.Zero;
        // A walker standing in the way is stepped round: the stroller turns until the way ahead is clear.
        // So is the player's car, a little farther off, and a talk's room, where it looks for another way.
        float step = speed * dt;
        bool intoTalk = TalkSpace.Keeps(Position, Position + Node.Forward * (step + BodyRadius));
        if (intoTalk && !wasIntoTalk)
            NextPoint();
        wasIntoTalk = intoTalk;
        blocked =
            intoTalk
            || Physics.SphereCast(Position + ChestHeight, BodyRadius, Node.Forward, out _, step + Room, WalkerOnFoot, true)
            || GAME_MANAGER.DVX_CAR is { } car
                && Vector3.DistanceSquared(car.Position, Position) < CarNear * CarNear
                && Physics.SphereCast(Position + ChestHeight, BodyRadius, Node.Forward, out _, step + CarRoom, Car, true);
        if (blocked)
            return;
        Node.Rotation = Ground.Heading(Quaternion.Slerp(Node.Rotation, rotation, MathX.Clamp01(dt)));
        Node.Position = Ground.Step(Position, Node.Forward * step);
        var flat = cur_goto_obj.Position - Position;
        flat.Y = 0;
        if (flat.Length() < wanderRadius)
        {
            pauseTimeout = Rng.Range(wanderPauseTimeMin, wanderPauseTimeMax);
            currentState = Resting;
            animator?.CrossFade(wanderIdleAnimationList, 0.2f);
        }
    }

    /// <summary>A random point other than the current one; a repeat falls back to point 0.</summary>
    public void NextPoint()
    {
        if (WALK_POINTS.Length == 0)
            return;
        NEW_POINT = Rng.Range(0, WALK_POINTS.Length);
        CURRENT_POINT = NEW_POINT == CURRENT_POINT ? 0 : NEW_POINT;
        cur_goto_obj = WALK_POINTS[CURRENT_POINT];
    }

    protected override void OnCollision(Collision collision)
    {
        int layer = collision.Collider.Layer;
        if (!collision.IsStay && layer != WorldLayers.Ground)
        {
            NextPoint();
            currentState = Walking;
            animator?.CrossFade(wanderWalkAnimation, 0.2f);
        }
        if (layer != WorldLayers.Ground && layer != WorldLayers.PlayerCar)
            touching = true;
    }
}
