using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// The driving aids: the steering helper keeps the car going where it points, the traction helper softens the front
// tyres while the car yaws fast, and the down force presses it onto the road.
public sealed partial class DVX_CarController
{
    float oldRotation;

    /// <summary>
    /// Turns a share of the car's velocity toward its heading each step, and damps a spin, while all four wheels are on the
    /// ground; the strengths come from the tyres.
    /// </summary>
    void SteerHelper()
    {
        if (!IsGroundedAll())
            return;
        var velocity = rigid.Velocity;
        var forward = Node.Forward;
        float heading = MathX.ToEuler(Node.Rotation).Y;
        float turned = MathX.DeltaAngle(oldRotation, heading);
        oldRotation = heading;
        if (MathF.Abs(turned) >= 10f)
            return;
        // Yaw the velocity by a share of what the body turned this step.
        var turn = Quaternion.CreateFromAxisAngle(Node.Up, turned * steerHelperLinearVelStrength * MathX.Deg2Rad);
        var horizontal = velocity - Node.Up * Vector3.Dot(velocity, Node.Up);
        rigid.Velocity = velocity - horizontal + Vector3.Transform(horizontal, turn);
        // Damp the yaw beyond what the front wheels ask of a car rolling on them, so that the turn ends as they come
        // straight; a slide on the handbrake is the driver's own, and a trailer swings the car as it must.
        float rolling = Vector3.Dot(velocity, forward);
        if (handbrakeInput <= HandbrakeSlide && !GAME_MANAGER.PRICEP_MODE && MathF.Abs(rolling) > 1f)
        {
            float yawRate = Vector3.Dot(rigid.AngularVelocity, Node.Up);
            float asked = AskedYaw(rolling);
            float beyond = yawRate - Math.Clamp(yawRate, MathF.Min(0f, asked), MathF.Max(0f, asked));
            if (MathF.Abs(beyond) > 0.005f)
                rigid.AngularVelocity -= Node.Up * (beyond * MathX.Clamp01(YawFollow * steerHelperAngularVelStrength * Time.Delta));
        }
        driftAngle = RearSlide(forward);
        counteredSlide = Drift(driftAngle, Vector3.Dot(rigid.Velocity, forward));
    }

    /// <summary>Degrees of the rear's slide that the counter-steer answers, signed as <see cref="driftAngle"/>.</summary>
    float counteredSlide;

    /// <summary>
    /// Degrees of slide below which the rear only creeps, and from which it drifts: a car rolling across a camber or over
    /// a bumpy verge slides a few degrees down it, and steering against that would turn it down the fall.
    /// </summary>
    const float CreepSlide = 4f,
        DriftSlide = 8f;

    /// <summary>
    /// m/s forward from which the counter-steer starts, and reaches its full share: a car at a crawl, jammed or swung by
    /// its trailer, slides a wide angle at little speed and is not drifting.
    /// </summary>
    const float DriftFrom = 1f,
        DriftFull = 3f;

    /// <summary>
    /// The part of the rear's slide that is a drift, going forward: none of a creep, all of a drift, from a rolling
    /// speed. Backing up, the whole slide is answered, which eases the lock as a folding trailer shoves the rear aside.
    /// </summary>
    public static float Drift(float slide, float forwardSpeed) =>
        forwardSpeed < 0f
            ? slide
            : slide
                * MathX.SmoothStep(0f, 1f, MathX.InverseLerp(CreepSlide, DriftSlide, MathF.Abs(slide)))
                * MathX.SmoothStep(0f, 1f, MathX.InverseLerp(DriftFrom, DriftFull, forwardSpeed));

    /// <summary>How fast the yaw beyond the wheels' asking fades, a second, for each unit of the helper's strength.</summary>
    const float YawFollow = 60f;

    /// <summary>A handbrake pulled further than this slides the car as the driver means it to.</summary>
    const float HandbrakeSlide = 0.1f;

    /// <summary>
    /// The yaw, radians a second and positive to the right, of a car rolling at <paramref name="forwardSpeed"/> (m/s) on
    /// its front wheels as they are turned now, its rear wheels on their line.
    /// </summary>
    float AskedYaw(float forwardSpeed)
    {
        var front = (wheels[0].Node.Position + wheels[1].Node.Position) / 2f;
        var rear = (wheels[2].Node.Position + wheels[3].Node.Position) / 2f;
        float wheelbase = MathF.Max(0.5f, Vector3.Dot(front - rear, Node.Forward));
        float angle = (wheels[0].Wheel.SteerAngle + wheels[1].Wheel.SteerAngle) / 2f * MathX.Deg2Rad;
        return forwardSpeed * MathF.Tan(angle) / wheelbase;
    }

    /// <summary>
    /// Degrees that the rear axle slides sideways against the heading, positive to the right. The middle of the car
    /// moves a little inward of its heading in any turn, its rear wheels rolling on their line; only the rear's own slide
    /// is a drift to steer against.
    /// </summary>
    float RearSlide(Vector3 forward)
    {
        var rear = rigid.GetPointVelocity((wheels[2].Node.Position + wheels[3].Node.Position) / 2f);
        return MathF.Atan2(Vector3.Dot(rear, Node.Right), MathF.Max(1f, MathF.Abs(Vector3.Dot(rear, forward)))) * MathX.Rad2Deg;
    }

    /// <summary>The faster the car yaws, the less the front tyres grip sideways, so that it doesn't snap round.</summary>
    void TractionHelper()
    {
        float yaw = MathF.Abs(Vector3.Dot(rigid.AngularVelocity, Node.Up));
        float factor = MathX.Clamp01(1f - tractionHelperStrength * yaw);
        wheels[0].tractionHelpedSidewaysStiffness = factor;
        wheels[1].tractionHelpedSidewaysStiffness = factor;
        if (speed > 5f && IsGroundedAny())
            rigid.AddForce(-Node.Up * downForce * speed / 3.6f);
    }
}
