/*
 * Builds boxes out of six separate quads, with the named mesh holding only a recipe, so its arrays
 * are made when its data is first asked for.
 */
using System.Numerics;

namespace VezRanger.Engine;

/// <summary>Basic meshes the engine needs for itself and its tests.</summary>
public static class Shapes
{
    /// <summary>A box centred on the origin with flat-shaded faces.</summary>
    public static Mesh Box(string name, Vector3 size) => new(name, () => BoxData(size, Rgba.White));

    public static MeshData BoxData(Vector3 size, Rgba color)
    {
        // Half the size, as the box reaches equally far each way from the origin: a size of (2, 4,
        // 6) puts the +X face's centre at (1, 0, 0).
        var h = size / 2f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Read before the corners go in, so the indices point at this face's own four: the
            // third face starts at 8.
            int b = positions.Count;
            var c = n * h;
            var du = u * Vector3.Dot(u, h);
            var dv = v * Vector3.Dot(v, h);
            positions.AddRange([c - du - dv, c + du - dv, c + du + dv, c - du + dv]);
            normals.AddRange([n, n, n, n]);
            indices.AddRange([b, b + 2, b + 1, b, b + 3, b + 2]);
        }
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        // Uvs stays empty; the other vertex arrays hold 24 entries each.
        return new MeshData
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = Enumerable.Repeat(color, positions.Count).ToArray(),
            Indices = [.. indices],
        };
    }
}
