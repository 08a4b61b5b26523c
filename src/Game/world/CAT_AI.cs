/*
 * Runs a two-state machine in OnFrame: walking towards cur_goto_obj, then paused on an idle clip
 * until pauseTimeout runs out and a new random point is drawn. GOTO_EAT, set from outside, diverts
 * this loop at the next arrival, and WAY_TO_EAT counts the legs to the bowl. The meal is itself a
 * pause, marked by AFTER_EAT, whose end clears the bowl and returns the cat to wandering by way of
 * point 0.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The house cat: it wanders between points of the house, and when the bowl is filled goes to it by way of point 0.</summary>
public sealed class CAT_AI : Component
{
    public Node? EAT_POINT;
    public Node? FOOD_;
    public Node[] WALK_POINTS = [];
    public float wanderRadius = 8f;
    public float wanderPauseTimeMin = 2f;
    public float wanderPauseTimeMax = 6f;
    public float speed = 2f;
    public string wanderWalkAnimation = "Walk";
    public string wanderIdleAnimationList = "Idle";
    public string wanderIdleAnimationList2 = "Graze";
    public string EatClip = "Graze";

    /// <summary>0 walking, 1 paused.</summary>
    public int currentState;
    public float pauseTimeout;
    public Node? cur_goto_obj;
    public Quaternion rotation;

    /// <summary>A house cat walks the floor it stands on rather than the ground outside.</summary>
    public bool INDOORS;

    /// <summary>The bowl was filled; set by the cat feeder.</summary>
    public bool GOTO_EAT;
    /// <summary>
    /// Leg of the trip to the bowl: 0 not begun, 1 heading for point 0, 2 heading for EAT_POINT.
    /// </summary>
    public int WAY_TO_EAT;
    public int H;
    public bool AFTER_EAT;
    public bool TURN;

    public const int Walking = 0;
    public const int Paused = 1;

    /// <summary>Arrival distance at a point.</summary>
    public const float Arrival = 0.28f;

    /// <summary>Seconds it eats.</summary>
    public const float EatSeconds = 6f;

    Animator? animator;

    protected override void OnCreate() => animator = Node.GetComponentInChildren<Animator>();

    protected override void OnStart()
    {
        cur_goto_obj = RandomPoint();
        currentState = Walking;
        animator?.Play(wanderWalkAnimation);
    }

    protected override void OnEnable()
    {
        if (GetComponent<AudioSource>() is { } purr)
            purr.Enabled = true;
    }

    /// <summary>
    /// Null without points; Walk then leaves the cat standing in the walking state.
    /// </summary>
    Node? RandomPoint() => WALK_POINTS.Length == 0 ? null : WALK_POINTS[Rng.Range(0, WALK_POINTS.Length)];

    Node? Point0 => WALK_POINTS.Length > 0 ? WALK_POINTS[0] : null;

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (currentState == Walking)
        {
            if (!Walk(dt))
                return;
        }
        else
        {
            pauseTimeout -= dt;
            if (pauseTimeout > 0)
                return;
            cur_goto_obj = RandomPoint();
            // Runs when the meal's pause ends. Point 0 replaces the random point drawn above, so
            // the cat leaves the bowl the way it came.
            if (AFTER_EAT)
            {
                FOOD_?.SetActive(false);
                if (GetComponent<AudioSource>() is { } purr)
                    purr.Enabled = false;
                cur_goto_obj = Point0;
                GOTO_EAT = AFTER_EAT = false;
            }
            WalkOn();
            return;
        }
        if (TURN)
            Node.Rotation = Node.Rotation * MathX.Euler(0, 35f * dt, 0);
        else
        {
            // Drops the pitch and keeps heading and roll.
            var e = Node.Euler;
            Node.Rotation = MathX.Euler(0, e.Y, e.Z);
        }
    }

    void WalkOn()
    {
        currentState = Walking;
        animator?.CrossFade(wanderWalkAnimation, 0.2f);
    }

    /// <summary>A walking frame; false when the frame ends early on the way to the bowl.</summary>
    bool Walk(float dt)
    {
        if (cur_goto_obj == null)
            return true;
        var to = (cur_goto_obj.Position - Position) with { Y = 0 };
        if (to.LengthSquared() > 1e-6f)
            rotation = MathX.LookRotation(to);
        // Closes a share of the remaining angle, 4% at a 0.02 s frame, so the cat curves towards
        // its point, since the step follows its facing rather than the target.
        Node.Rotation = Quaternion.Slerp(Node.Rotation, rotation, MathX.Clamp01(2 * dt));
        var step = Node.Forward * (speed / 5f) * dt;
        // The default speed of 2 gives 0.4 m/s. "with" binds tighter than "+", so only the step is
        // flattened and an indoor cat keeps its height.
        Node.Position = INDOORS ? Position + step with { Y = 0 } : Ground.Step(Position, step);
        if (MathX.PlanarDistance(cur_goto_obj.Position, Position) >= Arrival)
            return true;
        // Checked only on arrival, so a cat already walking when the bowl is filled finishes its
        // current leg first.
        if (GOTO_EAT)
        {
            switch (WAY_TO_EAT)
            {
                case 0:
                    cur_goto_obj = Point0;
                    WAY_TO_EAT = 1;
                    WalkOn();
                    return false;
                case 1:
                    cur_goto_obj = EAT_POINT;
                    WAY_TO_EAT = 2;
                    WalkOn();
                    return false;
                default:
                    // WAY_TO_EAT goes back to 0 for the next filling, while GOTO_EAT stays set
                    // until the pause ends.
                    Pause(EatSeconds, EatClip);
                    AFTER_EAT = true;
                    WAY_TO_EAT = 0;
                    return true;
            }
        }
        H = Rng.Range(0, 2);
        Pause(Rng.Range(wanderPauseTimeMin, wanderPauseTimeMax), H == 1 ? wanderIdleAnimationList : wanderIdleAnimationList2);
        return true;
    }

    void Pause(float seconds, string clip)
    {
        pauseTimeout = seconds;
        currentState = Paused;
        animator?.CrossFade(clip, 0.2f);
    }

    /// <summary>
    /// Overwritten by each collision, so the extra turn of 35 degrees per second lasts until
    /// something on another layer is touched.
    /// </summary>
    protected override void OnCollision(Collision collision) => TURN = collision.Node.Layer == WorldLayers.CatObstacle;
}
