using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// Keeps the beam axles and the coil springs under the car on the wheels, wherever the suspension has put them: each axle
/// runs between its two wheel centres, and each spring stretches from its seat on the frame down to its axle.
/// </summary>
public sealed class CarSuspensionLook : Component
{
    /// <summary>The wheel nodes: front left, front right, rear left, rear right.</summary>
    public Node[] Wheels = [];

    /// <summary>Front and rear axle.</summary>
    public Node[] Axles = [];

    /// <summary>A spring per wheel, each 1 m long along its node's -Y before scaling.</summary>
    public Node[] Springs = [];

    /// <summary>How far in from the wheel centre each spring stands on its axle, m.</summary>
    public float SpringInset = 0.26f;

    protected override void OnLateFrame() => Follow();

    public void Follow()
    {
        if (Wheels.Length < 4 || Axles.Length < 2)
            return;
        for (int axle = 0; axle < 2; axle++)
        {
            var left = Wheels[axle * 2].LocalPosition;
            var right = Wheels[axle * 2 + 1].LocalPosition;
            var across = right - left;
            float roll = MathF.Atan2(across.Y, across.X) * MathX.Rad2Deg;
            var rotation = MathX.Euler(0, 0, roll);
            Axles[axle].LocalPosition = (left + right) / 2f;
            Axles[axle].LocalRotation = rotation;
            for (int side = 0; side < 2 && Springs.Length >= 4; side++)
            {
                var spring = Springs[axle * 2 + side];
                var wheel = side == 0 ? left : right;
                var seat =
                    wheel
                    + Vector3.Normalize(across) * (side == 0 ? SpringInset : -SpringInset)
                    + Vector3.Transform(new Vector3(0, 0.06f, 0), rotation);
                var down = seat - spring.LocalPosition;
                float length = down.Length();
                if (length < 1e-3f)
                    continue;
                spring.LocalRotation = FromDown(down / length);
                spring.LocalScale = new Vector3(1, length, 1);
            }
        }
    }

    /// <summary>The rotation that turns -Y onto <paramref name="dir"/>.</summary>
    static Quaternion FromDown(Vector3 dir)
    {
        var axis = Vector3.Cross(-Vector3.UnitY, dir);
        float s = axis.Length();
        float c = Vector3.Dot(-Vector3.UnitY, dir);
        if (s < 1e-6f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / s, MathF.Atan2(s, c));
    }
}
