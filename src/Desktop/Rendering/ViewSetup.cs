using System.Numerics;

namespace VezRanger.Desktop.Rendering;

/// <summary>
/// A camera's matrices and frustum. Our space is left-handed with +Z forward, so the projection looks along +Z and
/// front faces wind clockwise on screen; nothing needs mirroring.
/// </summary>
public struct ViewSetup
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Matrix4x4 ViewProj;
    public Vector3 Position;
    public Vector3 Forward;
    public float Near;
    public float Far;
    public float FieldOfView;
    public float Aspect;

    /// <summary>Metres a pixel spans at one metre from the eye, for parts that keep a least width on screen.</summary>
    public float PixelSpread;

    /// <summary>The camera's clearance of foliage round the way from the eye to a point, m (0 for none), and that point.</summary>
    public float FoliageClearance;
    public Vector3 FoliageClearTo;
    public uint LayerMask;
    public Plane P0,
        P1,
        P2,
        P3,
        P4,
        P5;

    public static ViewSetup Perspective(Vector3 position, Quaternion rotation, float fovDeg, float aspect, float near, float far)
    {
        var v = new ViewSetup
        {
            Position = position,
            Forward = Vector3.Transform(Vector3.UnitZ, rotation),
            Near = near,
            Far = far,
            FieldOfView = fovDeg,
            Aspect = aspect,
            LayerMask = uint.MaxValue,
        };
        v.View = ViewOf(position, rotation);
        float f = 1f / MathF.Tan(fovDeg * MathF.PI / 360f);
        v.Projection = new Matrix4x4(
            f / aspect,
            0,
            0,
            0,
            0,
            f,
            0,
            0,
            0,
            0,
            (far + near) / (far - near),
            1,
            0,
            0,
            -2f * far * near / (far - near),
            0
        );
        v.ViewProj = v.View * v.Projection;
        v.ExtractPlanes();
        return v;
    }

    /// <summary>An orthographic view of a box 2·halfSize wide, from near to far along the rotation's +Z.</summary>
    public static ViewSetup Orthographic(Vector3 position, Quaternion rotation, float halfWidth, float halfHeight, float near, float far)
    {
        var v = new ViewSetup
        {
            Position = position,
            Forward = Vector3.Transform(Vector3.UnitZ, rotation),
            Near = near,
            Far = far,
            LayerMask = uint.MaxValue,
        };
        v.View = ViewOf(position, rotation);
        v.Projection = new Matrix4x4(
            1f / halfWidth,
            0,
            0,
            0,
            0,
            1f / halfHeight,
            0,
            0,
            0,
            0,
            2f / (far - near),
            0,
            0,
            0,
            -(far + near) / (far - near),
            1
        );
        v.ViewProj = v.View * v.Projection;
        v.ExtractPlanes();
        return v;
    }

    /// <summary>Turns the picture upside down (its first row becomes the top), which also turns the winding.</summary>
    public void FlipRows()
    {
        Projection.M12 = -Projection.M12;
        Projection.M22 = -Projection.M22;
        Projection.M32 = -Projection.M32;
        Projection.M42 = -Projection.M42;
        ViewProj = View * Projection;
        ExtractPlanes();
    }

    public static Matrix4x4 ViewOf(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    void ExtractPlanes()
    {
        // Planes of a row-vector clip matrix: columns combined (Gribb and Hartmann).
        var m = ViewProj;
        P0 = Norm(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        P1 = Norm(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        P2 = Norm(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        P3 = Norm(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        P4 = Norm(new Plane(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43));
        P5 = Norm(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    static Plane Norm(Plane p)
    {
        float l = p.Normal.Length();
        return l > 0 ? new Plane(p.Normal / l, p.D / l) : p;
    }

    /// <summary>Whether a sphere is at least partly inside the frustum.</summary>
    public readonly bool Sees(Vector3 c, float r) =>
        Plane.DotCoordinate(P0, c) > -r
        && Plane.DotCoordinate(P1, c) > -r
        && Plane.DotCoordinate(P2, c) > -r
        && Plane.DotCoordinate(P3, c) > -r
        && Plane.DotCoordinate(P4, c) > -r
        && Plane.DotCoordinate(P5, c) > -r;

    /// <summary>Like <see cref="Sees"/> but ignoring the near plane: shadow casters between the light and the box.</summary>
    public readonly bool SeesFromBehind(Vector3 c, float r) =>
        Plane.DotCoordinate(P0, c) > -r
        && Plane.DotCoordinate(P1, c) > -r
        && Plane.DotCoordinate(P2, c) > -r
        && Plane.DotCoordinate(P3, c) > -r
        && Plane.DotCoordinate(P5, c) > -r;
}
