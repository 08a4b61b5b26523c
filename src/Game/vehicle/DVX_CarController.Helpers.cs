using System.Numerics;
using VezRanger.Engine;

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
        // Damp a yaw the wheels aren't asking for.
        float yawRate = Vector3.Dot(rigid.AngularVelocity, Node.Up);
        float side = Vector3.Dot(velocity, Node.Right);
        if (MathF.Abs(side) > 0.5f && Vector3.Dot(velocity, forward) > 1f)
            rigid.AngularVelocity -= Node.Up * (yawRate * steerHelperAngularVelStrength * Time.Delta * 2f);
        driftAngle = MathF.Atan2(side, MathF.Max(1f, MathF.Abs(Vector3.Dot(velocity, forward)))) * MathX.Rad2Deg;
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
