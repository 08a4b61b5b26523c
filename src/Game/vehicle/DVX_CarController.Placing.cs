using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// A car put somewhere by a travel, a tow, a stay or a load: parked there, not still moving as it was.
public sealed partial class DVX_CarController
{
    /// <summary>
    /// Stands a car at a spot as if parked there: the player's car still, its wheels not turning, so that the driver can
    /// get out as from a car that has stopped. <paramref name="onTheGround"/> puts it on its wheels at the ground's
    /// height and slope under the spot; else it is let down level from the spot's own height. Any other node is only
    /// put there, still.
    /// </summary>
    public static void StandAt(Node? car, Vector3 position, Quaternion rotation, bool onTheGround = true)
    {
        if (car == null)
            return;
        if (car.GetComponent<DVX_CarController>() is { HasCar: true } controller)
        {
            controller.Park(position, rotation, onTheGround);
            return;
        }
        car.SetPose(position, rotation);
        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.Position = car.Position;
            body.Rotation = rotation;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
    }

    void Park(Vector3 position, Quaternion rotation, bool onTheGround)
    {
        var (at, turn) =
            (onTheGround ? RestingPose(position, MathX.Euler(0f, MathX.ToEuler(rotation).Y, 0f)) : null) ?? (position, rotation);
        Node.SetPose(at, turn);
        rigid.Position = at;
        rigid.Rotation = turn;
        rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;
        foreach (var w in wheels)
        {
            w.Wheel.StopSpin();
            w.wheelRPMToSpeed = 0f;
        }
        speed = 0f;
        launched = 0f;
        if (isPlayerVehicle && !externalController)
            GAME_MANAGER.SPEED_ = 0f;
    }

    /// <summary>
    /// Where the body stands with every spring at its resting point on the ground under its wheels, tilted with the
    /// ground; null where a wheel finds no ground near the spot. A spring's length is measured along the body's up, at
    /// right angles to the ground it is tilted with, so on a slope the body stands higher over the point below it than
    /// the springs are long.
    /// </summary>
    (Vector3 Position, Quaternion Rotation)? RestingPose(Vector3 position, Quaternion level)
    {
        var tops = new Vector3[4];
        var ground = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            var w = wheels[i].Wheel;
            tops[i] = Node.InverseTransformPoint(w.Node.TransformPoint(w.Center));
            // From a little above the wheel's top down, so that neither a roof or a bridge overhead nor the ground under
            // a bridge counts.
            var from = position + Vector3.Transform(tops[i], level) + Vector3.UnitY * GroundSearchAbove;
            if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, GroundSearchAbove + GroundSearchBelow, w.GroundMask, true))
                return null;
            ground[i] = hit.Point;
        }
        float along = (tops[0].Z + tops[1].Z - tops[2].Z - tops[3].Z) / 2f;
        float across = (tops[1].X + tops[3].X - tops[0].X - tops[2].X) / 2f;
        var forward =
            Vector3.Transform(Vector3.UnitZ, level) * along
            + Vector3.UnitY * ((ground[0].Y + ground[1].Y - ground[2].Y - ground[3].Y) / 2f);
        var right =
            Vector3.Transform(Vector3.UnitX, level) * across
            + Vector3.UnitY * ((ground[1].Y + ground[3].Y - ground[0].Y - ground[2].Y) / 2f);
        var up = Vector3.Normalize(Vector3.Cross(forward, right));
        var turn = MathX.LookRotation(forward, up);
        // The ground's plane through the middle of the four points, and each top's wanted height over it along up.
        var middle = (ground[0] + ground[1] + ground[2] + ground[3]) / 4f;
        float over = 0f;
        for (int i = 0; i < 4; i++)
        {
            var w = wheels[i].Wheel;
            over += w.Radius + w.SuspensionDistance * Math.Clamp(w.SuspensionSpring.TargetPosition, 0f, 1f) - tops[i].Y;
        }
        over /= 4f;
        float height = middle.Y + (over - (position.X - middle.X) * up.X - (position.Z - middle.Z) * up.Z) / up.Y;
        return (new Vector3(position.X, height, position.Z), turn);
    }

    /// <summary>Metres above a wheel's top, and below it, that its ground is looked for.</summary>
    const float GroundSearchAbove = 1f,
        GroundSearchBelow = 6f;
}
