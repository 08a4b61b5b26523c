using System.Numerics;

namespace VezRanger.Desktop.Rendering;

/// <summary>
/// Draws of one mesh with one material, the same shader and the same lamps, gathered from several renderers into a
/// single instanced draw: the parts that a figure or a car has twice or more (limbs, wheels, springs), and scenery of
/// one kind across the chunks in view. What each would have drawn is drawn, in the same order, near to far.
/// </summary>
public sealed unsafe class DrawBatch
{
    // the single renderers' poses and the instanced renderers' copies, in the order the list met them
    (Matrix4x4 World, GpuInstances? Copies, float Split, Vector4 Sphere)[] members = new (Matrix4x4, GpuInstances?, float, Vector4)[8];
    int count;

    /// <summary>Draws gathered.</summary>
    public int Count => count;

    /// <summary>The bounding sphere, in the world, of the draw gathered <paramref name="i"/>th.</summary>
    public Vector4 SphereOf(int i) => members[i].Sphere;

    // what one draw sends, shared by every batch: the driver takes a copy at the upload. Room for a forest's trees of
    // one kind, so that the frames don't make garbage growing it.
    static Matrix4x4[] poses = [];
    static uint buffer;

    /// <summary>Makes the shared poses and their buffer, with the renderer, before any frame is drawn.</summary>
    public static void Prepare()
    {
        if (poses.Length == 0)
            poses = new Matrix4x4[4096];
        if (buffer == 0)
            fixed (uint* p = &buffer)
                Gl.GenBuffers(1, p);
    }

    /// <summary>Copies the last draw drew.</summary>
    public int LastDrawn { get; private set; }

    public void Clear() => count = 0;

    /// <summary>Adds a draw of the list: a single pose, or the copies of an instanced renderer on one side of its split.</summary>
    public void Add(in DrawItem item)
    {
        if (count == members.Length)
            Array.Resize(ref members, count * 2);
        members[count++] = (item.World, item.Instances, item.Split, item.Sphere);
    }

    /// <summary>
    /// Draws every member's poses that the view sees (for a shadow view, also those between it and the light) as one
    /// draw of <paramref name="mesh"/> and says how many.
    /// </summary>
    public int Draw(GpuMesh mesh, in ViewSetup view, bool fromBehind = false)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var (world, copies, split, _) = members[i];
            if (copies != null)
                n = copies.GatherSeen(ref poses, n, view, fromBehind, split);
            else
            {
                if (n == poses.Length)
                    Array.Resize(ref poses, Math.Max(16, n * 2));
                poses[n++] = world;
            }
        }
        LastDrawn = n;
        if (n == 0)
            return 0;
        Gl.BindVertexArray(VertexArrayOf(mesh));
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        fixed (Matrix4x4* p = poses)
            Gl.BufferData(Gl.ArrayBuffer, n * 64, p, Gl.StreamDraw);
        Gl.DrawElementsInstanced(Gl.Triangles, mesh.IndexCount, mesh.IndexType, 0, n);
        return n;
    }

    /// <summary>The mesh's vertices bound beside the shared buffer of poses, made at the mesh's first batch.</summary>
    static uint VertexArrayOf(GpuMesh mesh)
    {
        if (mesh.BatchVao == 0 || mesh.BatchVaoUploads != mesh.Uploads)
        {
            if (mesh.BatchVao == 0)
                fixed (uint* p = &mesh.BatchVao)
                    Gl.GenVertexArrays(1, p);
            GpuInstances.Bind(mesh.BatchVao, mesh, buffer);
            Gl.BindVertexArray(0);
            mesh.BatchVaoUploads = mesh.Uploads;
        }
        return mesh.BatchVao;
    }
}
