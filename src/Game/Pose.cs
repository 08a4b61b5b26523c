using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game;

/// <summary>A fixed position with a heading in degrees about the vertical axis.</summary>
public readonly record struct Pose(Vector3 Position, float Yaw)
{
    public Pose(float x, float y, float z, float yaw)
        : this(new Vector3(x, y, z), yaw) { }

    public Quaternion Rotation => MathX.Euler(0, Yaw, 0);

    public float X => Position.X;

    public float Y => Position.Y;

    public float Z => Position.Z;
}
