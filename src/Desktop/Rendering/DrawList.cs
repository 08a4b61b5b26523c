using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>One draw: a mesh (or a set of copies) with a material at a pose.</summary>
public struct DrawItem
{
    public GpuMesh Mesh;
    public GpuInstances? Instances;
    public Material Material;
    public Matrix4x4 World;
    public LitVariant Variant;
    public float Distance;
    public long Key;

    /// <summary>Bounding sphere in the world, for choosing the lamps that reach it.</summary>
    public Vector4 Sphere;

    /// <summary>The mesh's own name, for timing draws.</summary>
    public string Name;

    /// <summary>
    /// For copies split between two meshes by their distance from the eye: above 0, only the copies nearer than
    /// this; below 0, only those at minus this or further; 0 draws every copy.
    /// </summary>
    public float Split;

    /// <summary>The lamps that reach the draw, as bits over the view's <see cref="LampSet"/>.</summary>
    public uint LampMask;

    /// <summary>Draws of the same mesh, material, shader and lamps gathered into this one; null for a draw of its own.</summary>
    public DrawBatch? Batch;

    /// <summary>Copies the last draw of it drew.</summary>
    public readonly int LastDrawn => Batch?.LastDrawn ?? Instances?.LastDrawn ?? 1;
}

/// <summary>The draws of one view, culled and sorted: opaque front to back, transparent back to front.</summary>
public sealed class DrawList
{
    public DrawItem[] Opaque = new DrawItem[1024];
    public int OpaqueCount;
    public DrawItem[] Transparent = new DrawItem[256];
    public int TransparentCount;

    static readonly Dictionary<Material, int> materialIds = [];
    static readonly Material fallback = new("default", Rgba.White);

    // Sorting a span by a kept comparison allocates nothing; a sort by comparer makes a delegate each time.
    static readonly Comparison<DrawItem> byKey = (a, b) => a.Key.CompareTo(b.Key);
    static readonly Comparison<DrawItem> backToFront = (a, b) =>
        a.Material.Queue != b.Material.Queue ? a.Material.Queue.CompareTo(b.Material.Queue) : b.Distance.CompareTo(a.Distance);

    public void Clear() => OpaqueCount = TransparentCount = 0;

    // the batches of the last collection, kept for the next
    readonly List<DrawBatch> batches = [];
    int batchesUsed;
    readonly Dictionary<(GpuMesh, Material, LitVariant, uint), int> firstOfKind = [];

    /// <summary>Lets go of the materials seen so far; their numbers only group one frame's draws.</summary>
    public static void ForgetMaterials()
    {
        materialIds.Clear();
        cutoutKinds.Clear();
    }

    /// <summary>
    /// Adds what the view sees; for a shadow view only what casts shadows, and never transparent things. Draws that
    /// come nearer the eye than <paramref name="shadowedWithin"/> metres look up the shadow map. A part of a shadow
    /// map takes only some of the meshes (<paramref name="meshes"/> in place of all, and of those in sight the ones
    /// that <paramref name="only"/> keeps, given their bounding sphere), and the scenery if it says so. Given the
    /// view's <paramref name="lamps"/>, each solid draw notes those that reach it, and draws that differ only in
    /// their pose are gathered into one; a shadow view's, that differ only in what the depth doesn't show.
    /// </summary>
    public void Collect(
        in ViewSetup view,
        FrameScene scene,
        bool shadows,
        float shadowedWithin = 0,
        Func<MeshRenderer, Vector4, bool>? only = null,
        bool scenery = true,
        List<MeshRenderer>? meshes = null,
        LampSet? lamps = null
    )
    {
        Clear();
        this.shadowedWithin = shadowedWithin;
        clearance = shadows ? 0 : view.FoliageClearance;
        var thinning = new Vector3(1.5f * clearance);
        clearFrom = Vector3.Min(scene.EyePosition, view.FoliageClearTo) - thinning;
        clearUpTo = Vector3.Max(scene.EyePosition, view.FoliageClearTo) + thinning;
        foreach (var r in meshes ?? scene.Meshes)
        {
            if (r.Mesh == null || !(scene.Detached ? r.Enabled : r.IsActiveAndEnabled) || (shadows && !r.CastShadows))
                continue;
            if ((view.LayerMask & (1u << r.Node.Layer)) == 0)
                continue;
            var mesh = GpuMesh.Of(shadows && r.Mesh.Shadow != null ? r.Mesh.Shadow : r.Mesh);
            if (mesh.IndexCount == 0)
                continue;
            var world = scene.PoseOf(r.Node);
            var c = Vector3.Transform(mesh.Center, world);
            float radius = mesh.Radius * GpuInstances.MaxScale(world);
            float reach = r.DrawDistance > 0 ? r.DrawDistance : scene.DrawReach;
            float dist = Vector3.Distance(c, scene.EyePosition);
            if (dist - radius > reach)
                continue;
            if (!shadows && r.Mesh.Far != null && dist - radius > r.Mesh.FarDistance * scene.FarScale)
                mesh = GpuMesh.Of(r.Mesh.Far);
            if (!(shadows ? view.SeesFromBehind(c, radius) : view.Sees(c, radius)))
                continue;
            if (only != null && !only(r, new Vector4(c, radius)))
                continue;
            if (!shadows && scene.IsMainView)
                scene.Seen.Add(r);
            var material = r.Material ?? fallback;
            bool near = clearance > 0 && Sways(material) && MeetsTheClearWay(new Vector4(c, radius)) && ComesNear(mesh, world);
            Add(material, mesh, null, world, dist, shadows, new Vector4(c, radius), r.Mesh.Name, nearEye: near);
        }
        foreach (var r in scene.Instanced)
        {
            if (!scenery)
                break;
            if (r.Mesh == null || !r.IsActiveAndEnabled || r.Instances.Count == 0 || (shadows && !r.CastShadows))
                continue;
            if ((view.LayerMask & (1u << r.Node.Layer)) == 0)
                continue;
            var mesh = GpuMesh.Of(r.Mesh);
            var inst = GpuInstances.Of(r, mesh);
            float reach = r.DrawDistance > 0 ? r.DrawDistance : RenderSettings.SceneryDistance;
            if (scene.SceneryReach > 0)
                reach = MathF.Min(reach, scene.SceneryReach);
            float dist = Vector3.Distance(inst.Center, scene.EyePosition);
            if (dist - inst.Radius > reach)
                continue;
            // shadows of scenery come from its simple mesh, which casts much the same shape, unless it takes over
            // copy by copy: the shadows are of the copies near the eye
            float farAt = r.FarDistance * scene.FarScale;
            bool far = r.FarMesh != null && (shadows ? !r.FarByCopy : dist - inst.Radius > farAt);
            // a chunk that reaches across the far distance may draw its copies on either side with their own mesh; a
            // small picture takes each chunk whole, as the split runs every copy's vertices through both meshes
            bool split = r.FarByCopy && r.FarMesh != null && !shadows && !far && scene.FarScale >= 1f && dist + inst.Radius > farAt;
            if (far)
            {
                mesh = GpuMesh.Of(r.FarMesh!);
                inst = GpuInstances.Of(r, mesh);
            }
            if (!(shadows ? view.SeesFromBehind(inst.Center, inst.Radius) : view.Sees(inst.Center, inst.Radius)))
                continue;
            var sphere = new Vector4(inst.Center, inst.Radius);
            var m = r.Material ?? fallback;
            bool near = clearance > 0 && Sways(m) && MeetsTheClearWay(sphere) && AnyComesNear(mesh, r.Instances);
            Add(m, mesh, inst, Matrix4x4.Identity, dist, shadows, sphere, r.Mesh.Name, split ? farAt : 0, near);
            if (split)
            {
                var farMesh = GpuMesh.Of(r.FarMesh!);
                var farCopies = GpuInstances.Of(r, farMesh);
                Add(m, farMesh, farCopies, Matrix4x4.Identity, dist, shadows, sphere, r.FarMesh!.Name, -farAt, near);
            }
        }
        Opaque.AsSpan(0, OpaqueCount).Sort(byKey);
        if (lamps != null || shadows)
            Gather(lamps);
        if (TransparentCount > 1)
            Transparent.AsSpan(0, TransparentCount).Sort(backToFront);
    }

    float shadowedWithin;

    /// <summary>The view's foliage clearance, m (0 for a shadow view), and the box round the way it keeps clear.</summary>
    float clearance;
    Vector3 clearFrom,
        clearUpTo;

    static bool Sways(Material m) => m.GetFloat(MaterialKeys.SwayBending) > 0;

    /// <summary>
    /// Whether the mesh's box, posed by <paramref name="world"/> (turned about the upright only, as scenery is), meets
    /// the box round the way kept clear: only then does the draw pay for thinning out.
    /// </summary>
    bool ComesNear(GpuMesh mesh, in Matrix4x4 world)
    {
        float scale = GpuInstances.MaxScale(world);
        var centre = Vector3.Transform(mesh.Center, world);
        float across = MathF.Max(mesh.Half.X, mesh.Half.Z) * scale * MathF.Sqrt(2f);
        var half = new Vector3(across, mesh.Half.Y * scale, across);
        var low = centre - half;
        var high = centre + half;
        return low.X < clearUpTo.X
            && low.Y < clearUpTo.Y
            && low.Z < clearUpTo.Z
            && high.X > clearFrom.X
            && high.Y > clearFrom.Y
            && high.Z > clearFrom.Z;
    }

    bool MeetsTheClearWay(Vector4 sphere)
    {
        var c = new Vector3(sphere.X, sphere.Y, sphere.Z);
        return Vector3.DistanceSquared(Vector3.Clamp(c, clearFrom, clearUpTo), c) < sphere.W * sphere.W;
    }

    bool AnyComesNear(GpuMesh mesh, List<Matrix4x4> copies)
    {
        foreach (var w in copies)
            if (ComesNear(mesh, w))
                return true;
        return false;
    }

    /// <summary>
    /// Gathers the sorted solid draws that share a mesh, a material, a shader and their lamps into the place of the
    /// nearest of them, which keeps the list near to far. Without lamps the draws are a shadow view's, where a
    /// material counts only by the texture and cutoff that cut a cutout's edge.
    /// </summary>
    void Gather(LampSet? lamps)
    {
        firstOfKind.Clear();
        batchesUsed = 0;
        int kept = 0;
        for (int i = 0; i < OpaqueCount; i++)
        {
            var item = Opaque[i];
            // an unlit surface takes no lamp's light
            item.LampMask = lamps == null || item.Variant.HasFlag(LitVariant.Unlit) ? 0 : lamps.Reaching(item.Sphere);
            var kind = (item.Mesh, lamps == null ? DepthKind(item) : item.Material, item.Variant, item.LampMask);
            if (!firstOfKind.TryGetValue(kind, out int at))
            {
                firstOfKind[kind] = kept;
                Opaque[kept++] = item;
                continue;
            }
            ref var first = ref Opaque[at];
            if (first.Batch == null)
            {
                first.Batch = NextBatch();
                first.Batch.Add(first);
                first.Variant |= LitVariant.Instanced;
            }
            first.Batch.Add(item);
            first.Sphere = Enclosing(first.Sphere, item.Sphere);
        }
        OpaqueCount = kept;
    }

    /// <summary>What of a caster's material its depth shows: a cutout's texture and cutoff, and nothing of a solid one's.</summary>
    static Material DepthKind(in DrawItem item)
    {
        if (!item.Variant.HasFlag(LitVariant.Cutout))
            return fallback;
        var m = item.Material;
        var key = (m.Texture, m.Cutoff);
        if (!cutoutKinds.TryGetValue(key, out var first))
            cutoutKinds[key] = first = m;
        return first;
    }

    // the first material seen with each cutout's texture and cutoff, which stands for the others in a shadow view
    static readonly Dictionary<(Texture?, float), Material> cutoutKinds = [];

    DrawBatch NextBatch()
    {
        if (batchesUsed == batches.Count)
            batches.Add(new DrawBatch());
        var b = batches[batchesUsed++];
        b.Clear();
        return b;
    }

    static Vector4 Enclosing(Vector4 a, Vector4 b)
    {
        var (ca, cb) = (new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z));
        float d = Vector3.Distance(ca, cb);
        if (d + b.W <= a.W)
            return a;
        if (d + a.W <= b.W)
            return b;
        float r = (d + a.W + b.W) / 2f;
        var c = ca + (cb - ca) * ((r - a.W) / d);
        return new Vector4(c, r);
    }

    void Add(
        Material m,
        GpuMesh mesh,
        GpuInstances? inst,
        in Matrix4x4 world,
        float dist,
        bool shadows,
        Vector4 sphere,
        string name,
        float split = 0,
        bool nearEye = false
    )
    {
        bool transparent = m.Shading == Shading.Transparent;
        if (shadows && transparent)
            return;
        var variant = VariantOf(m, inst != null, shadows);
        if (nearEye)
            variant |= LitVariant.NearFade;
        if (!shadows && mesh.LongestEdge * (inst?.LargestScale ?? GpuInstances.MaxScale(world)) > WideTriangle)
            variant |= LitVariant.WideTriangles;
        // swaying and rippling vertices leave their mesh's sphere by a little; an unlit surface shows no shadow
        if (!shadows && dist - sphere.W < shadowedWithin + 1f && !variant.HasFlag(LitVariant.Unlit))
            variant |= LitVariant.Shadowed;
        var item = new DrawItem
        {
            Mesh = mesh,
            Instances = inst,
            Material = m,
            World = world,
            Variant = variant,
            Distance = dist,
            Sphere = sphere,
            Name = name,
            Split = split,
        };
        if (transparent)
        {
            if (TransparentCount == Transparent.Length)
                Array.Resize(ref Transparent, Transparent.Length * 2);
            Transparent[TransparentCount++] = item;
            return;
        }
        if (!materialIds.TryGetValue(m, out int id))
            materialIds[m] = id = materialIds.Count;
        // Near to far within a queue, in quarter metres, so that the depth test spares the pixels of what lies behind
        // what is already drawn; draws at the same distance keep together by shader and material.
        long near = (long)Math.Clamp(dist * 4f, 0f, 0x3FFFF);
        item.Key = ((long)m.Queue << 48) | (near << 30) | ((long)variant << 16) | (long)(uint)(id & 0xFFFF);
        if (OpaqueCount == Opaque.Length)
            Array.Resize(ref Opaque, Opaque.Length * 2);
        Opaque[OpaqueCount++] = item;
    }

    /// <summary>
    /// Metres of a triangle's edge over which its fog, looked up at its corners, would differ from that at its pixels
    /// by more than a few per cent.
    /// </summary>
    const float WideTriangle = 12f;

    /// <summary>A gloss below this shows as a faint sheen that varies too slowly across a surface to need each pixel.</summary>
    const float FaintGloss = 0.1f;

    static LitVariant SheenOf(Material m)
    {
        if (m.GetFloat(MaterialKeys.Water) > 0)
            return LitVariant.Water | LitVariant.Glossy;
        if (m.GetFloat(MaterialKeys.Wetness) != 0)
            return LitVariant.Glossy;
        float gloss = m.Gloss * m.GetFloat(MaterialKeys.Intensity, 1f);
        if (gloss == 0)
            return LitVariant.None;
        // a vertex knows only the front's normal
        return gloss is > 0 and < FaintGloss && !m.DoubleSided ? LitVariant.Glossy | LitVariant.VertexGloss : LitVariant.Glossy;
    }

    public static LitVariant VariantOf(Material m, bool instanced, bool shadows)
    {
        var v = instanced ? LitVariant.Instanced : LitVariant.None;
        if (m.Shading == Shading.Cutout)
            v |= LitVariant.Cutout;
        if (shadows)
            return v;
        // an unlit surface takes no light, so it has no highlight either
        v |= m.Shading == Shading.Unlit ? LitVariant.Unlit : SheenOf(m);
        if (m.Texture != null)
            v |= LitVariant.Textured;
        if (m.Shading == Shading.Transparent && m.GetFloat(MaterialKeys.SoftEdge) > 0)
            v |= LitVariant.SoftEdge;
        if (m.GetFloat(MaterialKeys.SwayBending) > 0)
            v |= LitVariant.Sway;
        if (m.GetFloat(MaterialKeys.FlagWaveSpeed) > 0)
            v |= LitVariant.Flag;
        if (m.GetFloat(MaterialKeys.ThinRadius) > 0)
            v |= LitVariant.Thin;
        return v;
    }
}
