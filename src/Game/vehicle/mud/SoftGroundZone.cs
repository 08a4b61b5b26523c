using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A volume of soft ground: it tells the car's surface flags that the car is in it, rolls heavy-mud episodes while the
/// player drives through at full throttle, makes police cars inside it heavy and slow, and tells the walker it walks in
/// mud. The mud and the swamp differ only in the flag they set and in the quad bike, which only the swamp notices.
/// </summary>
public abstract class SoftGroundZone : Component
{
    public const string PoliceTag = "POLICE";
    public const string PlayerTag = "Player";

    /// <summary>The last roll, the range it was drawn from, and the seconds left of the running episode.</summary>
    public int heavy_dirt_rnd;
    public float heavy_dirt_TIMER;
    public float CHANCE;

    /// <summary>Time the car has spent in the zone, in units of 1.2 s.</summary>
    public float TIMER;

    /// <summary>The fitted tyre model, read as the car comes in.</summary>
    public int TYRE;

    /// <summary>Police cars weigh this much inside a zone, and this much again outside, kg.</summary>
    public const float PoliceMassInside = 30000f,
        PoliceMassOutside = 4000f;

    protected abstract bool IsSwamp { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == WorldTags.Car)
            TYRE = Keys.TyreIndex.Get();
    }

    protected override void OnTriggerStay(Collider other)
    {
        string tag = other.Node.Tag;
        if (tag == PoliceTag && other.Node.GetComponentInParent<Rigidbody>() is { } police)
        {
            police.Mass = PoliceMassInside;
            police.Drag = 3f;
        }
        if (tag == PlayerTag)
            FP_Controller.IN_SWAMP_DIRT = true;
        if (IsSwamp && tag == WorldTags.QuadBike)
            CAR_GROUND_FX.IN_SWAMP = true;
        if (tag != WorldTags.Car)
            return;
        if (IsSwamp)
            CAR_GROUND_FX.IN_SWAMP = true;
        else
            CAR_GROUND_FX.IN_DIRT = true;
        float dt = Time.FixedDelta;
        TIMER += dt / 1.2f;
        Roll();
        Episode(dt);
    }

    /// <summary>At full throttle after a while in the zone, one chance in the range on every step starts an episode.</summary>
    void Roll()
    {
        float gas = GAME_MANAGER.DVX_CAR?.gasInput ?? 0f;
        if (
            !(gas > 0.95f)
            || heavy_dirt_TIMER != 0f
            || !(TIMER > 1f)
            || AUTOSCHOOL_MANAGER.IN_SCHOOL
            || GAME_MANAGER.ARCADE_MODE
            || !(GAME_MANAGER.SPEED_ > 2f)
        )
            return;
        CHANCE = RollRange(CAR_GROUND_FX.PASSABILITY_TOTAL, TYRE, GAME_MANAGER.IN_CLIMBING);
        heavy_dirt_rnd = Rng.Range(0, (int)CHANCE);
        if (heavy_dirt_rnd == 1)
            heavy_dirt_TIMER = Rng.Range(6, 14);
    }

    /// <summary>The range a heavy-mud roll is drawn from: the better the car off the road, the rarer the episode.</summary>
    public static float RollRange(float passability, int tyre, bool expedition)
    {
        if (expedition)
            return 2000f;
        return tyre < 7 ? passability * 2500f + 100f : passability * 7500f + 100f;
    }

    /// <summary>An episode runs its seconds of throttle; easing off ends it five times faster.</summary>
    void Episode(float dt)
    {
        if (!(heavy_dirt_TIMER > 0f))
            return;
        CAR_GROUND_FX.IN_HEAVYDIRT = true;
        heavy_dirt_TIMER -= dt;
        if ((GAME_MANAGER.DVX_CAR?.gasInput ?? 0f) < 0.6f)
            heavy_dirt_TIMER -= 4f * dt;
        if (heavy_dirt_TIMER < 0.1f)
        {
            heavy_dirt_TIMER = 0f;
            CAR_GROUND_FX.IN_HEAVYDIRT = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        string tag = other.Node.Tag;
        if (tag == PoliceTag && other.Node.GetComponentInParent<Rigidbody>() is { } police)
            police.Mass = PoliceMassOutside;
        if (tag == PlayerTag)
        {
            FP_Controller.IN_SWAMP_DIRT = false;
            TIMER = 0f;
        }
        if (IsSwamp && tag == WorldTags.QuadBike)
            CAR_GROUND_FX.IN_SWAMP = false;
        if (tag != WorldTags.Car)
            return;
        if (IsSwamp)
            CAR_GROUND_FX.IN_SWAMP = false;
        CAR_GROUND_FX.IN_DIRT = CAR_GROUND_FX.IN_HEAVYDIRT = false;
        heavy_dirt_TIMER = 0f;
        TIMER = 0f;
    }
}

/// <summary>A mud hole's volume (GRAZZ: mud).</summary>
public sealed class GRAZZ_ZONE : SoftGroundZone
{
    protected override bool IsSwamp => false;
}

/// <summary>The swamp's volume.</summary>
public sealed class SWAMP_ZONE : SoftGroundZone
{
    protected override bool IsSwamp => true;
}
