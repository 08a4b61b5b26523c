using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Radio;

/// <summary>
/// The car's whip antenna: its tip sways on a damped spring with the car's motion and the rod follows it; fast
/// driving outside the city brings bursts of static, less often the better the antenna, and a hard knock muffles
/// the radio, which opens up again while the player is in the car.
/// </summary>
public sealed class Springy : Component
{
    public bool ANTENNA = true;

    [Required]
    public AudioSource RADIO_SOURCE = null!;

    public AudioSource? NOISE_SOURCE;

    /// <summary>The antenna's level, 0 to 3; 3 never crackles.</summary>
    public int ANTENNA_QUALITY;

    /// <summary>The running burst: 0 when none, else falling from its start to 0.1.</summary>
    public float noise_time;

    /// <summary>The radio opens up once its cut-off passes this.</summary>
    public const float OpenAbove = 14500;

    /// <summary>The antenna: the rest point on the car that the tip is pulled to; otherwise, the object that descends.</summary>
    public Node? springTarget;

    /// <summary>The antenna's tip, a free body tied to the car only by the spring.</summary>
    public Node? springObj;

    public float springForce = 80;
    public float drag = 5f;

    /// <summary>How far the tip may swing from its rest point, as a share of the whip's length: a whip bends a little.</summary>
    public const float MaxLean = 0.35f;

    /// <summary>The visible rod, turned to the tip.</summary>
    public Node? GeoParent;

    public Rigidbody? SpringRB;

    /// <summary>In the descending mode the target comes down as far as this local height.</summary>
    const float DescendTo = 192;

    protected override void OnCreate() => SpringRB = springObj?.GetComponent<Rigidbody>();

    /// <summary>The car's body, whose motion the tip is left with when it is caught at its furthest lean.</summary>
    Rigidbody? carBody;

    float whipLength;

    protected override void OnStart()
    {
        if (!ANTENNA || GAME_MANAGER.IN_CLIMBING)
            return;
        if (NOISE_SOURCE != null)
            NOISE_SOURCE.Enabled = false;
        UPD_DATA();
        carBody = springTarget?.Parent?.GetComponentInParent<Rigidbody>();
        if (springTarget != null)
            whipLength = Vector3.Distance(springTarget.Position, (GeoParent ?? Node).Position);
        springObj?.SetParent(null, keepWorldPose: true);
    }

    public void UPD_DATA() => ANTENNA_QUALITY = Keys.CarAntenna.Get(1);

    protected override void OnPhysicsStep()
    {
        float dt = Time.FixedDelta;
        if (!ANTENNA)
        {
            Descend(dt);
            return;
        }
        Sway();
        StartBurst();
        RunBurst(dt);
        Muffle(dt);
    }

    /// <summary>
    /// The tip is pulled to its rest point on the car and damped, and the rod turns to where it is. The tip is a body of
    /// its own, so a car put somewhere else leaves it behind: one further than the whip is long from its rest point is
    /// put back there, and one past its furthest lean is held at it, moving with the car.
    /// </summary>
    void Sway()
    {
        if (SpringRB == null || springTarget == null || springObj == null)
            return;
        var off = springObj.Position - springTarget.Position;
        float lean = off.Length();
        if (lean > MaxLean * whipLength)
        {
            var at = lean > whipLength ? springTarget.Position : springTarget.Position + off * (MaxLean * whipLength / lean);
            springObj.Position = at;
            SpringRB.Position = at;
            SpringRB.Velocity = carBody?.Velocity ?? Vector3.Zero;
        }
        springObj.Rotation = Node.Rotation;
        var d = Vector3.Transform(springTarget.Position - springObj.Position, Quaternion.Inverse(springTarget.Rotation));
        SpringRB.AddRelativeForce(springForce * d);
        var v = Vector3.Transform(SpringRB.Velocity, Quaternion.Inverse(springObj.Rotation));
        SpringRB.AddRelativeForce(-drag * v);
        if (GeoParent != null && springObj.Position != GeoParent.Position)
            GeoParent.Rotation = MathX.LookRotation(springObj.Position - GeoParent.Position, Vector3.UnitZ);
    }

    void Descend(float dt)
    {
        if (springTarget != null && springTarget.LocalPosition.Y > DescendTo)
            springTarget.Position += Vector3.Transform(-Vector3.UnitY, springTarget.Rotation) * 10 * dt;
    }

    void StartBurst()
    {
        if (
            GAME_MANAGER.SPEED_ > 24
            && GAME_MANAGER.CURRENT_AUDIO_ZONE != 1
            && ANTENNA_QUALITY != 3
            && noise_time <= 0
            && Rng.Range(0, 2000 * ANTENNA_QUALITY + 1000) == 1
            && NOISE_SOURCE != null
        )
        {
            noise_time = Rng.Range(0.3f, 1.5f);
            NOISE_SOURCE.Volume = 0;
            NOISE_SOURCE.Enabled = true;
            if (!NOISE_SOURCE.IsPlaying)
                NOISE_SOURCE.Play();
        }
    }

    void RunBurst(float dt)
    {
        if (noise_time <= 0 || NOISE_SOURCE == null)
            return;
        NOISE_SOURCE.Volume = RADIO_SOURCE.IsPlaying ? RADIO_SOURCE.Volume + 0.2f : 0;
        noise_time -= dt / 10;
        if (noise_time <= 0.1f)
        {
            noise_time = 0;
            NOISE_SOURCE.Volume = 0;
            NOISE_SOURCE.Enabled = false;
        }
    }

    /// <summary>
    /// A knock closes the sound down to the filter's floor; in the car it opens up by a factor of 1 + 2 dt a step
    /// until it is past <see cref="OpenAbove"/> and the filter goes off, so that the muffle always ends.
    /// </summary>
    void Muffle(float dt)
    {
        if (GAME_MANAGER.DVX_CAR is { DAMAGE: true } car)
        {
            RADIO_SOURCE.LowPassCutoff = 0;
            Muffled = true;
            car.DAMAGE = false;
        }
        if (!Muffled || !GAME_MANAGER.IN_CAR)
            return;
        float cutoff = RADIO_SOURCE.LowPassCutoff;
        RADIO_SOURCE.LowPassCutoff = cutoff + dt * cutoff * 2;
        if (RADIO_SOURCE.LowPassCutoff > OpenAbove)
        {
            RADIO_SOURCE.LowPassCutoff = RADIO_MANAGER.OpenCutoff;
            Muffled = false;
        }
    }

    /// <summary>The radio is muffled by a knock.</summary>
    public bool Muffled { get; private set; }

    protected override void OnDisable()
    {
        noise_time = 0;
        if (!ANTENNA && springTarget != null)
            springTarget.LocalPosition = new Vector3(0, 800, 0);
    }
}
