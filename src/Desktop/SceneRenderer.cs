using System.Numerics;
using Raylib_cs;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>Draws the main camera's view of the loaded scenes.</summary>
public sealed class SceneRenderer
{
    readonly Dictionary<Engine.Mesh, Raylib_cs.Mesh> uploaded = [];

    public void Draw()
    {
        var top = WorldEnvironment.SkyTop;
        Raylib.ClearBackground(ToColor(top));
        var cam = Engine.Camera.Main;
        if (cam == null)
            return;
        var rc = new Camera3D
        {
            Position = Flip(cam.Node.Position),
            Target = Flip(cam.Node.Position + cam.Node.Forward),
            Up = Flip(cam.Node.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(rc);
        foreach (var r in Scenes.FindAllOfType<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Mesh == null)
                continue;
            var mesh = Upload(r.Mesh);
            var m = Raylib.LoadMaterialDefault();
            var c = r.Material?.Color ?? Rgba.White;
            unsafe
            {
                m.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(c);
            }
            Raylib.DrawMesh(mesh, m, Matrix4x4.Transpose(ToGl(r.Node.WorldMatrix)));
        }
        Raylib.EndMode3D();
    }

    // Our space is left-handed (+Z forward); OpenGL's is right-handed. Flip Z once, here.
    static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    static readonly Matrix4x4 flipZ = Matrix4x4.CreateScale(1, 1, -1);

    static Matrix4x4 ToGl(Matrix4x4 world) => flipZ * world * flipZ;

    Raylib_cs.Mesh Upload(Engine.Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var m))
            return m;
        var d = mesh.Data;
        var rm = new Raylib_cs.Mesh(d.Positions.Length, d.Indices.Length / 3);
        rm.AllocVertices();
        rm.AllocNormals();
        rm.AllocColors();
        rm.AllocIndices();
        var verts = rm.VerticesAs<Vector3>();
        var norms = rm.NormalsAs<Vector3>();
        var cols = rm.ColorsAs<Raylib_cs.Color>();
        var inds = rm.IndicesAs<ushort>();
        for (int i = 0; i < d.Positions.Length; i++)
        {
            verts[i] = Flip(d.Positions[i]);
            norms[i] = Flip(d.Normals.Length > i ? d.Normals[i] : Vector3.UnitY);
            cols[i] = ToColor(d.Colors.Length > i ? d.Colors[i] : Rgba.White);
        }
        for (int i = 0; i < d.Indices.Length; i++)
            inds[i] = (ushort)d.Indices[i];
        Raylib.UploadMesh(ref rm, false);
        uploaded[mesh] = rm;
        return rm;
    }

    static Raylib_cs.Color ToColor(Rgba c) =>
        new(
            (byte)(MathX.Clamp01(c.R) * 255),
            (byte)(MathX.Clamp01(c.G) * 255),
            (byte)(MathX.Clamp01(c.B) * 255),
            (byte)(MathX.Clamp01(c.A) * 255)
        );
}
