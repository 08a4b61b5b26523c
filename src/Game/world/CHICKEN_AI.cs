/*
 * Walks a chicken between randomly picked points with a pause at each, as a two-state machine
 * advanced in OnFrame. OnStart picks the first target and begins in Moving; arrival draws a random
 * pause, and its end picks the next target. CHICKEN_VIS switches its AI on and off with the
 * cameras' sight of the body, which also frees or freezes the rigidbody. State, target and
 * remaining pause are fields that switching leaves alone, so the chicken resumes where it stopped.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A chicken that wanders between the points of its yard while anyone sees it, and can be killed.</summary>
public sealed class CHICKEN_AI : Component
{
    public Rigidbody? RIGID;
    public Func<Node>? FX;
    public Node[] WALK_POINTS = [];
    public float wanderPauseTimeMin = 2f;
    public float wanderPauseTimeMax = 6f;
    public float speed = 2f;
    public string wanderWalkAnimation = "Walk";
    public string wanderIdleAnimationList = "Idle";
    public int currentState;
    public float pauseTimeout;
    public Node? cur_goto_obj;
    public Quaternion rotation = Quaternion.Identity;

    public const int Moving = 0;
    public const int Pausing = 1;

    /// <summary>Arrival distance at a walk point.</summary>
    public const float Arrival = 3f;

    Animator? animator;

    protected override void OnCreate() => animator = Node.GetComponentInChildren<Animator>();

    protected override void OnStart()
    {
        RIGID ??= GetComponent<Rigidbody>();
        cur_goto_obj = RandomPoint();
        currentState = Moving;
        animator?.Play(wanderWalkAnimation);
    }

    protected override void OnEnable()
    {
        if (GetComponent<AudioSource>() is { } voice)
            voice.Enabled = true;
        if (RIGID != null)
            RIGID.IsKinematic = false;
    }

    protected override void OnDisable()
    {
        if (RIGID != null)
            RIGID.IsKinematic = true;
    }

    Node? RandomPoint() => WALK_POINTS.Length == 0 ? null : WALK_POINTS[Rng.Range(0, WALK_POINTS.Length)];

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (currentState == Moving)
        {
            // With no walk points the target stays null, so the chicken keeps its place and never
            // reaches Pausing.
            if (cur_goto_obj == null)
                return;
            var to = (cur_goto_obj.Position - Position) with { Y = 0 };
            // Right on the point there is no direction to face, so the last heading is kept.
            if (to.LengthSquared() > 1e-6f)
                rotation = MathX.LookRotation(to);
            // Each frame closes 15 × dt of the remaining turn: a quarter at 1/60 s, and all of it
            // from 1/15 s up, where the clamp stops an overshoot.
            Node.Rotation = Quaternion.Slerp(Node.Rotation, rotation, MathX.Clamp01(dt * 15f));
            Node.Position = Ground.Step(Position, Node.Forward * speed * dt);
            if (MathX.PlanarDistance(cur_goto_obj.Position, Position) < Arrival)
            {
                pauseTimeout = Rng.Range(wanderPauseTimeMin, wanderPauseTimeMax);
                currentState = Pausing;
                animator?.Play(wanderIdleAnimationList);
            }
            Node.Rotation = Ground.Heading(Node.Rotation);
            return;
        }
        pauseTimeout -= dt;
        if (pauseTimeout <= 0)
        {
            // The draw may repeat the point just reached; the chicken then pauses again after a
            // step that leaves it within Arrival.
            cur_goto_obj = RandomPoint();
            currentState = Moving;
            animator?.CrossFade(wanderWalkAnimation, 0.2f);
        }
    }

    /// <summary>The chicken is killed: feathers fly and it is gone.</summary>
    public void DEATH()
    {
        DebrisEffect.SpawnAt(FX, Node, Position, Rotation);
        Node.Destroy();
    }
}

/// <summary>Runs a chicken only while the camera sees it.</summary>
public sealed class CHICKEN_VIS : SightSwitch
{
    public CHICKEN_AI? AI;

    public CHICKEN_VIS() => Radius = 0.5f;

    protected override Component? Behaviour => AI;
}
