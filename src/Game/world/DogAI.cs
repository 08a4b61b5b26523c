/*
 * Runs a dog's behaviour as a small state machine, and shows or hides the dog when the player
 * crosses a trigger volume. Each frame OnFrame lets SlowTick refresh the squared distance and the
 * timers when due, then runs Notice or Alert depending on ALERT, and last Follow while NEED_WALK
 * is set. Notice raises ALERT, Alert decides when a walk starts and when the dog loses interest,
 * and Follow moves it and ends the walk. STROKE and KORM start timers that SlowTick later
 * finishes. DOG_CONTROLLER switches the dog's node on and off.
 */
using System.Collections;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// The village dog: by day it notices the player within about 16 m, lies down the first time, then trots after the
/// player or the car for a while; it can be fed with meat for reputation and petted once it has eaten.
/// </summary>
public sealed class DogAI : Component
{
    public Node? POINT;
    public Node? PLAYER_MAN;
    public Node? KORM_OBJ;
    public AudioClip? XEK_DOG_SND;
    public AudioClip? LAY_DOG_SND;
    public AudioClip? XRUM_XRUM_SND;
    public AudioClip? STROKE_SND;
    public AudioSource? SOURCE;
    public Vector3 START_POSITION;
    public Quaternion START_ROTATION;
    public bool ALERT;
    public float LAY_DELAY;
    public bool FIRST_REACT;
    public Quaternion rotation;
    public bool EAT;
    public bool AFTER_EAT;
    public bool NEED_WALK;

    /// <summary>Squared distance to the player, or to the car while the player drives.</summary>
    public float distance;
    public float eat_delay;
    public float stroke_delay;
    /// <summary>
    /// Seconds walked since the dog was last enabled. Neither arriving nor giving up clears it, so
    /// short walks add up against the limits in Alert and Follow.
    /// </summary>
    public float walk_timer;

    public const string SEAT = "SEAT";
    public const string LIE = "LIE";
    public const string WALK = "WALK";
    public const string IDLE = "IDLE";
    public const string IDLE2 = "IDLE2";
    public const string EAT_STATE = "EAT";
    public const string STROKE_STATE = "STROKE";

    /// <summary>Squared distances: it notices within 260, gives up beyond 300, follows a walker beyond 5 and a car beyond 17.</summary>
    public const float Notices = 260f;
    /// <summary>
    /// The gap above 260 stops a dog at the edge from flickering between states: at 280 an alert
    /// dog stays alert and a resting one stays at rest.
    /// </summary>
    public const float GivesUp = 300f;
    public const float KeepsFromWalker = 5f;
    public const float KeepsFromCar = 17f;

    Animator? animator;

    protected override void OnCreate() => animator = Node.GetComponentInChildren<Animator>();

    protected override void OnStart()
    {
        SOURCE ??= GetComponent<AudioSource>();
        // Taken before the snap to the ground, so its height can differ from where the dog then
        // stands.
        START_POSITION = Position;
        if (!GAME_MANAGER.IN_CLIMBING)
            OnGround();
        START_ROTATION = MathX.Euler(0, Node.Euler.Y, 0);
        FIRST_REACT = false;
        if (GetComponent<Rigidbody>() is { } body)
            body.Continuous = true;
    }

    protected override void OnEnable()
    {
        // With no target the distance is the largest float, so Notice can't fire on a stale value.
        distance = Target is { } t ? Vector3.DistanceSquared(t.Position, Position) : float.MaxValue;
        animator?.Play(SEAT);
        Set(SEAT, true);
        Set(LIE, false);
        walk_timer = 0;
    }

    /// <summary>What it follows: the car while the player drives, else the player.</summary>
    Node? Target => GAME_MANAGER.IN_CAR ? GAME_MANAGER.DVX_CAR?.Node : PLAYER_MAN;

    void Set(string flag, bool value) => animator?.SetBool(flag, value);

    /// <summary>The animator's flags, one per state but the petting.</summary>
    public static readonly string[] Flags = [SEAT, LIE, WALK, IDLE, IDLE2, EAT_STATE];

    void Fade(string state, float seconds) => animator?.CrossFade(state, seconds);

    void Bark()
    {
        if (SOURCE == null || XEK_DOG_SND == null)
            return;
        SOURCE.MaxDistance = 5f;
        SOURCE.PlayOneShot(XEK_DOG_SND);
    }

    void OnGround()
    {
        var p = Position;
        p.Y = Ground.HeightAt(p.X, p.Z, p.Y);
        Node.Position = p;
    }

    /// <summary>
    /// Turns part of the way to the target about the vertical only. The factor is clamped to 1, a
    /// full turn; a target straight above or below gives no heading and leaves the rotation alone.
    /// </summary>
    void Face(Node target, float factor)
    {
        var to = (target.Position - Position) with { Y = 0 };
        if (to.LengthSquared() < 1e-4f)
            return;
        rotation = MathX.LookRotation(to);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, rotation, MathX.Clamp01(factor));
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        // Comes before the target check, so feeding and petting still finish when there is no
        // target.
        if (Time.EveryNthFrame(25))
            SlowTick(dt);
        var target = Target;
        if (target == null)
            return;
        if (!ALERT)
            Notice(target, dt);
        else
            Alert(target, dt);
        // Alert may have just set or cleared NEED_WALK: a new walk takes its first step in this
        // same frame, and a dog that gave up takes none.
        if (NEED_WALK)
            Follow(target, dt);
    }

    /// <summary>
    /// Runs on one frame in 25 but takes off only 5 frames' worth of time, so the timers run at
    /// about a fifth of real speed. A delay of 1 falls below 0.1 after roughly 0.9 × 5 = 4.5 s.
    /// </summary>
    void SlowTick(float dt)
    {
        if (stroke_delay > 0)
        {
            stroke_delay -= 5 * dt;
            if (stroke_delay < 0.1f)
            {
                stroke_delay = 0;
                POINT?.SetActive(true);
                SOURCE?.Play();
            }
        }
        if (eat_delay > 0)
        {
            eat_delay -= 5 * dt;
            if (eat_delay < 0.1f)
            {
                eat_delay = 0;
                AFTER_EAT = true;
                Bark();
            }
        }
        if (Target is { } t)
            distance = Vector3.DistanceSquared(t.Position, Position);
    }

    /// <summary>
    /// Night and missions only keep the dog from noticing; Alert doesn't test them, so a dog
    /// already alert stays so when night falls.
    /// </summary>
    void Notice(Node target, float dt)
    {
        if (distance >= Notices || GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.IS_NIGHT)
            return;
        ALERT = true;
        // Only the first reaction lies down and sets LAY_DELAY. Later ones just bark, so a walk
        // can start as soon as the distance allows once that delay has run out.
        if (!FIRST_REACT)
        {
            FIRST_REACT = true;
            Face(target, 50 * dt);
            Fade(LIE, 0.1f);
            Set(LIE, true);
            Set(SEAT, false);
            LAY_DELAY = 1.8f;
            if (SOURCE != null && LAY_DOG_SND != null)
            {
                SOURCE.MaxDistance = 50f;
                SOURCE.PlayOneShot(LAY_DOG_SND);
            }
        }
        else
            Bark();
        if (SOURCE != null)
            SOURCE.Enabled = true;
    }

    void Alert(Node target, float dt)
    {
        if (LAY_DELAY > 0)
        {
            Face(target, 2 * dt);
            // Runs at a fifth of real time: from 1.8 to below 0.1 takes about 1.7 × 5 = 8.5 s,
            // during which the dog lies and keeps turning to the target.
            LAY_DELAY -= dt / 5f;
        }
        bool ready;
        // The car must be nearly still for a walk to start, but Follow doesn't check the speed, so
        // driving off doesn't end one.
        if (GAME_MANAGER.IN_CAR)
            ready = LAY_DELAY < 0.1f && distance > KeepsFromCar && GAME_MANAGER.SPEED_ < 1;
        else
        {
            var e = Node.Euler;
            Node.Rotation = MathX.Euler(e.X, e.Y, 0);
            ready = LAY_DELAY < 0.1f && distance > KeepsFromWalker;
        }
        // EAT isn't cleared in this class, so once fed the dog starts no new walk here.
        if (ready && !NEED_WALK && !EAT && walk_timer < 25)
        {
            Bark();
            NEED_WALK = true;
            Fade(WALK, 0.1f);
            Set(WALK, true);
            Set(IDLE, false);
            Set(IDLE2, false);
            Set(SEAT, false);
            Set(LIE, false);
        }
        if (distance > GivesUp)
        {
            if (SOURCE != null)
                SOURCE.Enabled = false;
            Node.Rotation = MathX.Euler(0, Node.Euler.Y, 0);
            ALERT = NEED_WALK = false;
            Fade(SEAT, 0.5f);
            foreach (var flag in new[] { IDLE2, IDLE, WALK, LIE, EAT_STATE })
                Set(flag, false);
        }
    }

    void Follow(Node target, float dt)
    {
        // Alert starts walks only below 25 s in total, yet one after a walker may run on to 50.
        // The distance is up to 25 frames old, so the dog can overshoot a little.
        bool arrived = GAME_MANAGER.IN_CAR ? distance < KeepsFromCar || walk_timer > 25 : distance < KeepsFromWalker || walk_timer > 50;
        if (arrived)
        {
            NEED_WALK = false;
            Set(WALK, false);
            // A dog fed in mid-walk keeps walking until it arrives, then rests in the other idle
            // state.
            if (EAT)
            {
                Fade(IDLE2, 0.1f);
                Set(IDLE2, true);
                Set(IDLE, false);
            }
            else
            {
                Fade(IDLE, 0.1f);
                Set(IDLE, true);
            }
            return;
        }
        walk_timer += dt;
        var to = (target.Position - Position) with { Y = 0 };
        if (to.LengthSquared() > 1e-4f)
            Node.Rotation = MathX.LookRotation(to);
        // One unit per second along the new heading; the height is then taken from the ground
        // again, except while climbing.
        Node.Position += Node.Forward * dt;
        if (!GAME_MANAGER.IN_CLIMBING)
            OnGround();
    }

    protected override void OnCollision(Collision collision)
    {
        if (!collision.IsStay && collision.Node.Layer == WorldLayers.PlayerCar)
            Node.Rotation = Node.Rotation * MathX.Euler(0, 3 * Time.Delta, 0);
    }

    /// <summary>Pet the dog.</summary>
    public void STROKE()
    {
        SOURCE?.Stop();
        if (STROKE_SND != null)
            Audio.PlayClipAtPoint(STROKE_SND, Camera.Main?.Node.Position ?? Position, 1f);
        Fade(STROKE_STATE, 0.1f);
        Set(EAT_STATE, false);
        Set(IDLE, false);
        Set(IDLE2, false);
        POINT?.SetActive(false);
        // SlowTick brings POINT back and restarts the looping source when this runs out, about 4.5
        // s later.
        stroke_delay = 1;
    }

    /// <summary>Feed the dog a piece of meat from the backpack, for reputation.</summary>
    public void KORM()
    {
        // Expects at least one piece in the inventory, since the count drops by one
        // unconditionally.
        Keys.InventoryMeat.Add(-1);
        GAME_MANAGER.PLAYER_REP = Reputation(GAME_MANAGER.PLAYER_REP);
        Keys.PlayerReputation.Set(GAME_MANAGER.PLAYER_REP);
        SOURCE?.Stop();
        KORM_OBJ?.SetActive(true);
        if (XRUM_XRUM_SND != null)
            Audio.PlayClipAtPoint(XRUM_XRUM_SND, Camera.Main?.Node.Position ?? Position, 1f);
        // Ends the lying wait, so Alert stops turning the dog towards the player while it eats.
        LAY_DELAY = 0;
        EAT = true;
        eat_delay = 1;
        Fade(EAT_STATE, 0.1f);
        Set(LIE, false);
        Set(SEAT, false);
        StartRoutine(HideMeat());
    }

    /// <summary>Reputation after a feeding: 0.1 more, capped at 1.</summary>
    public static float Reputation(float before) => MathF.Min(before + 0.1f, 1f);

    IEnumerator HideMeat()
    {
        // The meat vanishes well before eat_delay runs out and sets AFTER_EAT.
        yield return Wait.Seconds(1.5f);
        KORM_OBJ?.SetActive(false);
    }
}

/// <summary>The volume round the dog's home: the dog is out only while the player is inside it by day.</summary>
public sealed class DOG_CONTROLLER : Component
{
    public bool ENTER;
    public Node? DOG_;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Node.Tag;
        // The car probe counts on every entry, the player on foot only while ENTER is false.
        if (tag != WorldTags.CarProbe && !(other.Node.Tag == Tags.Player && !ENTER))
            return;
        // Tested only on entry: nightfall or a chase that begins while the player is inside
        // doesn't hide the dog, leaving does. A refused entry leaves ENTER false, so a later one
        // can still succeed.
        if (
            GAME_MANAGER.IS_DAY
            && !GAME_MANAGER.POLICE_CHASE
            && !GAME_MANAGER.POLICE_WANTED
            && !GAME_MANAGER.IN_RACE_NOW
            && !GAME_MANAGER.IN_MISSION_NOW
        )
        {
            DOG_?.SetActive(true);
            ENTER = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The car probe's exit hides the dog whatever ENTER says; the walker's exit counts only
        // after a successful entry.
        if (other.Node.Tag != WorldTags.CarProbe && !(other.Node.Tag == Tags.Player && ENTER))
            return;
        DOG_?.SetActive(false);
        ENTER = false;
    }
}
