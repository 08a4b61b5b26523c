using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The exhaust's smoke: by engine state and throttle, in the colour of petrol or of diesel smoke.</summary>
public sealed class DVX_Exhaust : Component
{
    public DVX_CarController? carController;
    public ParticleSystem? particle;

    /// <summary>The smoke's look for petrol and for diesel.</summary>
    public Gradient? BENZ_MAT,
        DIESEL_MAT;

    public float minEmission = 5f,
        maxEmission = 50f,
        minSize = 2.5f,
        maxSize = 5f,
        minSpeed = 0.5f,
        maxSpeed = 6f;

    /// <summary>The rules' sizes and speeds (for a large puff) brought to this car's pipe.</summary>
    public float SizeScale = 0.12f,
        SpeedScale = 0.25f;

    /// <summary>The car's height at or below which the pipe is under water, m (the origin's world y).</summary>
    public const float DrownedPipe = 0.1f;

    /// <summary>
    /// km/h under which the puffs gather round the bumper and thin out against it; faster, they are left behind on
    /// the road, all but faded by the time they are large enough to touch it, and need no soft edge.
    /// </summary>
    public const float SoftEdgeBelow = 8f;

    protected override void OnCreate()
    {
        carController ??= Node.GetComponentInParent<DVX_CarController>();
        particle ??= Node.GetComponent<ParticleSystem>();
    }

    protected override void OnEnable()
    {
        if (particle == null)
            return;
        bool diesel = GAME_MANAGER.FUEL_TYPE == 2 && !GAME_MANAGER.IN_HUNTING;
        if ((diesel ? DIESEL_MAT : BENZ_MAT) is { } look)
            particle.ColorOverLife = look;
    }

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(15) || carController == null || particle == null)
            return;
        var car = carController;
        particle.SoftEdge = car.speed < SoftEdgeBelow;
        if (!car.engineRunning || car.Node.Position.Y <= DrownedPipe)
        {
            particle.Emitting = false;
            return;
        }
        particle.Emitting = true;
        bool load = car._gasInput > 0.35f;
        particle.Rate = load ? maxEmission - 10f : minEmission;
        float speed = (load ? 2f * maxSpeed : minSpeed) * SpeedScale;
        particle.SpeedMin = particle.SpeedMax = speed;
        float size = (load ? maxSize : minSize) * SizeScale;
        particle.SizeMin = size * 0.8f;
        particle.SizeMax = size;
    }
}
