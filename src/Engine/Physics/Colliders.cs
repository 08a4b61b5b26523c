using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full extents in the node's space.</summary>
    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    internal override RigidBodyShape CreateShape() =>
        new BoxShape(new JVector(Math.Max(size.X, 1e-3f), Math.Max(size.Y, 1e-3f), Math.Max(size.Z, 1e-3f)));
}

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    internal override RigidBodyShape CreateShape() => new SphereShape(Math.Max(radius, 1e-3f));
}

/// <summary>A capsule along the node's Y axis; <see cref="Height"/> counts the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Reshape(ref height, value);
    }

    internal override RigidBodyShape CreateShape()
    {
        float r = Math.Max(radius, 1e-3f);
        return new CapsuleShape(r, Math.Max(height - 2 * r, 1e-3f));
    }
}

/// <summary>The convex hull of a set of points, built at run time (a cone, a log, a dropped part).</summary>
public sealed class ConvexHullCollider : Collider
{
    Vector3[] points = [];

    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value;
            Rebuild();
        }
    }

    /// <summary>Takes the hull of a mesh's vertices.</summary>
    public void SetPoints(MeshData mesh) => Points = mesh.Positions.ToArray();

    internal override RigidBodyShape? CreateShape()
    {
        if (points.Length < 4)
            return null;
        var j = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++)
            j[i] = points[i].ToJ();
        try
        {
            return new PointCloudShape(j);
        }
        catch (ArgumentException)
        {
            Log.Warning($"{Node.Path}: the points of a hull don't enclose a volume");
            return null;
        }
    }
}

/// <summary>A fixed triangle mesh (a bridge, a ramp, a building's inside). It never moves with a body.</summary>
public sealed class MeshCollider : Collider
{
    MeshData? mesh;

    public MeshData? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Rebuild();
        }
    }

    internal TriangleShape[] Triangles = [];

    internal override bool StaticOnly => true;

    internal override RigidBodyShape? CreateShape() => null;

    /// <summary>The triangles in the node's unscaled space, scaled by the node.</summary>
    internal TriangleShape[] CreateTriangles()
    {
        if (mesh == null || mesh.Indices.Length < 3)
            return [];
        var scale = Node.LossyScale;
        var verts = new JVector[mesh.Positions.Length];
        for (int i = 0; i < verts.Length; i++)
            verts[i] = ((mesh.Positions[i] + Center) * scale).ToJ();
        var tris = new JTriangle[mesh.Indices.Length / 3];
        for (int t = 0; t < tris.Length; t++)
            tris[t] = new JTriangle(verts[mesh.Indices[3 * t]], verts[mesh.Indices[3 * t + 1]], verts[mesh.Indices[3 * t + 2]]);
        var tm = new TriangleMesh(tris, false);
        return TriangleShape.CreateAllShapes(tm).ToArray();
    }
}
