using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// A wanderer (a grazing animal, a villager in a field): roams a circle round where it was switched on, resting
/// between walks, and bolts for good once the player's car touches it; far from the car it goes. It walks round
/// what is solid (a parked car, a fence, a wall) and never stands still inside it.
/// </summary>
public sealed class WanderBehavior : Component
{
    public float wanderRadius = 8f;
    public float wanderPauseTimeMin = 2f;
    public float wanderPauseTimeMax = 6f;
    public float speed = 2f;
    public string wanderWalkAnimation = "Walk";
    public string wanderRUNAnimation = "Run";
    public string[] wanderIdleAnimationList = ["Idle"];
    public Vector3 basePosition;
    public Vector3 currentDestination;

    /// <summary>0 walking, 1 resting.</summary>
    public int currentState;
    public float pauseTimeout;

    /// <summary>Frightened by the car.</summary>
    public bool ALERT;
    public Vector3 STARTPosition;

    public const int Walking = 0;
    public const int Resting = 1;

    /// <summary>Squared distance from the player's car beyond which it removes itself (about 67 m).</summary>
    public const float GoneBeyondSquared = 4500f;

    /// <summary>Sound it makes when it bolts.</summary>
    public AudioClip? FrightSound;

    /// <summary>What it walks round: anything solid but the ground.</summary>
    static readonly LayerMask Solid = LayerMask.All.Without(WorldLayers.Ground);

    /// <summary>Its body's half width, half length and middle above the feet, taken from its own box.</summary>
    float girth = 0.4f;
    float halfLength = 1f;
    float middle = 0.7f;

    Animator? animator;

    protected override void OnCreate()
    {
        animator = Node.GetComponentInChildren<Animator>();
        if (GetComponent<BoxCollider>() is { } box)
        {
            girth = box.Size.X / 2;
            halfLength = box.Size.Z / 2;
            middle = box.Center.Y;
        }
        STARTPosition = Position;
        if (GetComponent<Rigidbody>() is { } body)
            body.Continuous = true;
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        wanderRadius = 15f;
        ALERT = false;
        speed = 2f;
        basePosition = Position;
        currentDestination = NewDestination();
        currentState = Walking;
        animator?.Play(wanderWalkAnimation);
    }

    /// <summary>A random point in the circle round <see cref="basePosition"/>, at the wanderer's own height.</summary>
    public Vector3 NewDestination()
    {
        float angle = Rng.Range(0f, MathF.Tau);
        float r = wanderRadius * MathF.Sqrt(Rng.Value);
        return new Vector3(basePosition.X + MathF.Cos(angle) * r, Position.Y, basePosition.Z + MathF.Sin(angle) * r);
    }

    protected override void OnLateFrame()
    {
        if (
            Time.EveryNthFrame(200)
            && GAME_MANAGER.DVX_CAR is { } car
            && Vector3.DistanceSquared(car.Position, Position) > GoneBeyondSquared
        )
        {
            Node.Destroy();
            return;
        }
        float dt = Time.Delta;
        if (currentState == Resting)
        {
            pauseTimeout -= dt;
            if (pauseTimeout <= 0)
            {
                currentDestination = NewDestination();
                currentState = Walking;
                animator?.CrossFade(wanderWalkAnimation, 0.2f);
            }
            return;
        }
        var to = currentDestination - Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f)
            Node.Rotation = MathX.LookRotation(to);
        var step = Node.Forward * speed * dt;
        if (step.LengthSquared() > to.LengthSquared())
            step = to;
        if (Blocked(step.Length()))
        {
            currentDestination = NewDestination();
            return;
        }
        Node.Position = Ground.Step(Position, step);
        var left = currentDestination - Position;
        left.Y = 0;
        if (left.Length() >= 0.1f)
            return;
        currentDestination = NewDestination();
        if (ALERT)
            animator?.CrossFade(wanderRUNAnimation, 0.2f);
        else if (!Inside())
        {
            pauseTimeout = Rng.Range(wanderPauseTimeMin, wanderPauseTimeMax);
            currentState = Resting;
            if (wanderIdleAnimationList.Length > 0)
                animator?.CrossFade(wanderIdleAnimationList[Rng.Range(0, wanderIdleAnimationList.Length)], 0.2f);
        }
    }

    /// <summary>
    /// Something solid stands within its step of its front, or a talk's room lies ahead: it turns to a new destination,
    /// as at a bump. What it already stands in (a car that stopped on it, a talk begun round it) doesn't hold it, so that
    /// it walks out; once its middle is out, the ray ahead of it keeps it from turning back in while its flank still
    /// brushes the thing.
    /// </summary>
    bool Blocked(float step) =>
        Physics.SphereCast(Middle, girth, Node.Forward, out var hit, halfLength + step, Solid, true) && hit.Distance > 0.01f
        || Physics.Raycast(Middle, Node.Forward, out var ahead, halfLength + step, Solid, true) && ahead.Distance > 0
        || TalkSpace.Keeps(Position, Position + Node.Forward * step);

    /// <summary>Whether its middle is inside something solid; it doesn't rest there.</summary>
    bool Inside() => Physics.OverlapSphere(Middle, girth, Solid, true).Length > 0;

    Vector3 Middle => Position + new Vector3(0, middle, 0);

    protected override void OnTriggerEnter(Collider other)
    {
        if (ALERT || other.Node.Tag != WorldTags.Car)
            return;
        ALERT = true;
        speed = 7f;
        wanderRadius = 300f;
        currentState = Walking;
        currentDestination = NewDestination();
        animator?.CrossFade(wanderRUNAnimation, 0.2f);
        if (FrightSound != null)
            Audio.PlayClipAtPoint(FrightSound, Position, 1f);
    }

    protected override void OnCollision(Collision collision)
    {
        if (!collision.IsStay && collision.Collider.Layer != WorldLayers.Ground)
            currentDestination = NewDestination();
    }
}
