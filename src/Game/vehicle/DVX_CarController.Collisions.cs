using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// Hits and hard landings: what they break, with a cool-down between damaging hits; and the anti-roll bars.
public sealed partial class DVX_CarController
{
    /// <summary>Raised for the player's vehicle on every contact hard enough to count, before any damage.</summary>
    public static event Action<DVX_CarController, Collision>? OnPlayerVehicleCollision;

    public bool useDamage = true;

    /// <summary>Relative speed, m/s, below which a contact is ignored; the bumpers raise it.</summary>
    public float minimumCollisionForce = 7f;
    public float damageMultiplier = 1f;
    public int maximumContactSparkle = 7;

    /// <summary>A damaging hit or landing just happened; the cool-down runs.</summary>
    public bool DAMAGE;
    public bool NEXT_DMG;

    /// <summary>Seconds with no wheel on the ground.</summary>
    public float air_timer;
    public bool damage_in_race;

    /// <summary>Sparks at a damaging contact; the scene gives them.</summary>
    public ParticleSystem[] contactSparkles = [];

    /// <summary>The speed a hit is judged by, km/h: the step before the contact slowed the car.</summary>
    float speedBeforeContact;

    /// <summary>The bumpers: each one makes the car shrug off harder knocks.</summary>
    public static float CollisionThreshold(int frontBumper, int rearBumper) =>
        (frontBumper >= 1, rearBumper >= 1) switch
        {
            (true, true) => 10f,
            (true, false) => 9f,
            (false, true) => 8f,
            _ => 7f,
        };

    protected override void OnCollision(Collision collision)
    {
        if (collision.IsStay || !useDamage)
            return;
        float hitSpeed = MathF.Max(speed, speedBeforeContact);
        // What is run down goes, whatever the force of the knock.
        if (Tagged(collision.Collider.Node, DemonTag) is { } demon && hitSpeed > 5f)
            demon.GetComponentInParent<World.CHICKEN_AI>()?.DEATH();
        RunDown(collision.Collider.Node, hitSpeed);
        minimumCollisionForce = CollisionThreshold(BUMPER_FR, BUMPER_RR);
        if (collision.Contacts.Count == 0 || collision.Speed < minimumCollisionForce)
            return;
        if (isPlayerVehicle && !externalController)
            OnPlayerVehicleCollision?.Invoke(this, collision);
        if (externalController)
            return;
        var tag = collision.Collider.Node.Tag;
        if (hitSpeed <= 24f || NEXT_DMG || DAMAGE || tag is "NO_DAMAGE" or "ROAD")
            return;
        Sparks(collision.Contacts[0].Point, collision.Node.Layer);
        currentGear = 0;
        changingGear = false;
        bool hunting = GAME_MANAGER.IN_HUNTING;
        if (!hunting)
            DAMAGE = true;
        if (GAME_MANAGER.GLASS_LEVEL && !hunting && !GAME_MANAGER.ARCADE_MODE && hitSpeed > maxspeed - 20f)
            if (Rng.Range(0, Keys.GlassProtect.Get() >= 1 ? 40 : 20) == 1)
                CAR_GROUND_FX.Current?.CRASH_GLASS_();
        if (GAME_MANAGER.IN_RACE_NOW)
        {
            damage_in_race = true;
            RaceHit?.Invoke();
        }
        if (GAME_MANAGER.PASSENGER_INCAR)
            PassengerShaken?.Invoke();
        if (!hunting)
            GAME_MANAGER.Instance?.DAMAGE_CAR(hitSpeed, true, true);
        NEXT_DMG = true;
        Invoke(EndCoolDown, 7f);
        // An animal run down on a hunting trip dies under the wheels, and the knock ends there.
        if (hunting && Tagged(collision.Collider.Node, AnimalTag) != null)
        {
            Unbuilt.Call(Subsystem.Outdoors);
            return;
        }
        if (GAME_MANAGER.IS_NIGHT)
        {
            if (Tagged(collision.Collider.Node, StreetLightTag) is { } lamp)
                lamp.GetComponentInChildren<World.Street_Light_Control>()?.Damage();
            else if (Tagged(collision.Collider.Node, StreetLightDoubleTag) is { } twin)
                twin.GetComponentInChildren<World.Street_Light_ControlV2>()?.Damage();
        }
        PlayCrash(hitSpeed);
    }

    /// <summary>Tags of what the car knocks down: the trial's creatures and the two kinds of street lamp.</summary>
    public const string DemonTag = "DEMON",
        StreetLightTag = "Street_Light",
        StreetLightDoubleTag = "Street_LightV2";

    /// <summary>Tags of the arena's zombies, the mafia's and the police's cars and the hunted animals.</summary>
    public const string ZombieTag = "ZOMBIE",
        MafiaTag = "MAFIA",
        PoliceTag = "POLICE",
        AnimalTag = "ANIMAL";

    /// <summary>A zombie run down dies; a mafia or a police car rammed gives chase.</summary>
    static void RunDown(Node hit, float hitSpeed)
    {
        if (hitSpeed > 10f && Tagged(hit, ZombieTag) != null)
            Unbuilt.Call(Subsystem.Minigames);
        if (
            hitSpeed > 12f
            && !GAME_MANAGER.IN_MISSION_NOW
            && !Services.REAL_ESTATE_MANAGER.REKETIR_ACTIVE
            && !GAME_MANAGER.MAFIA_CHASE
            && Tagged(hit, MafiaTag) != null
        )
            Unbuilt.Call(Subsystem.Law);
        if (hitSpeed > 12f && !GAME_MANAGER.POLICE_CHASE && !Services.REAL_ESTATE_MANAGER.REKETIR_ACTIVE && Tagged(hit, PoliceTag) != null)
            Unbuilt.Call(Subsystem.Law);
    }

    /// <summary>The collider's object, or the nearest of its parents, that carries the tag.</summary>
    static Node? Tagged(Node node, string tag)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Tag == tag)
                return n;
        return null;
    }

    /// <summary>A race takes its bonus points for a damaging hit.</summary>
    public static event Action? RaceHit;

    /// <summary>A passenger riding along is shaken by a hit or a hard landing.</summary>
    public static event Action? PassengerShaken;

    void EndCoolDown() => NEXT_DMG = DAMAGE = false;

    /// <summary>Objects on this layer strike no sparks.</summary>
    public const int NoSparksLayer = 11;

    void Sparks(Vector3 at, int layer)
    {
        if (layer == NoSparksLayer)
            return;
        foreach (var p in contactSparkles)
            if (p.Count == 0)
            {
                p.Node.Position = at;
                p.Burst(24);
                return;
            }
    }

    void PlayCrash(float hitSpeed)
    {
        var clips = DVX_Settings.Instance.crashClips;
        if (clips.Length == 0)
            return;
        OneShot(
            "Crash Sound AudioSource",
            clips[Rng.Range(0, clips.Length)],
            5f,
            DVX_Settings.Instance.maxCrashSoundVolume * MathX.Clamp01(hitSpeed / 60f + 0.4f)
        );
    }

    /// <summary>A long jump ends in a hard landing that costs the car as a hit does.</summary>
    void Landing()
    {
        speedBeforeContact = speed;
        if (!IsGroundedAny())
        {
            air_timer += Time.Delta;
            return;
        }
        if (air_timer > 0.8f && speed > 10f && !DAMAGE && !GAME_MANAGER.IN_HUNTING && !NEXT_DMG && !rigid.IsKinematic)
        {
            GAME_MANAGER.Instance?.DAMAGE_CAR(speed + 10f * air_timer, false, false);
            if (GAME_MANAGER.PASSENGER_INCAR)
                PassengerShaken?.Invoke();
            PlayCrash(speed);
            DAMAGE = true;
        }
        air_timer = 0f;
    }

    /// <summary>Anti-roll bars: the difference in travel across an axle pushes the two sides back level.</summary>
    void AntiRoll()
    {
        if (wheels.Length < 4)
            return;
        Bar(wheels[0], wheels[1], antiRollFrontHorizontal);
        Bar(wheels[2], wheels[3], antiRollRearHorizontal);
        if (antiRollVertical != 0f)
        {
            float front = (Travel(wheels[0]) + Travel(wheels[1])) / 2f;
            float rear = (Travel(wheels[2]) + Travel(wheels[3])) / 2f;
            float f = (front - rear) * antiRollVertical;
            Push(wheels[0], -f / 2f);
            Push(wheels[1], -f / 2f);
            Push(wheels[2], f / 2f);
            Push(wheels[3], f / 2f);
        }
    }

    void Bar(DVX_WheelCollider left, DVX_WheelCollider right, float stiffness)
    {
        float force = (Travel(left) - Travel(right)) * stiffness;
        Push(left, -force);
        Push(right, force);
    }

    /// <summary>0 compressed … 1 hanging out, as the bar measures it.</summary>
    static float Travel(DVX_WheelCollider w) => w.Wheel.IsGrounded ? 1f - MathX.Clamp01(w.Wheel.Compression) : 1f;

    void Push(DVX_WheelCollider w, float force)
    {
        if (w.Wheel.IsGrounded)
            rigid.AddForceAtPosition(Node.Up * force, w.Node.Position);
    }
}
