using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>
/// The scenery by chunk: trees and plants instanced, the near level of detail close to the camera and the far one
/// beyond, and the trunks' colliders switched on only around it. Nothing is planted until a chunk is first near.
/// </summary>
public sealed class SceneryView : Component
{
    /// <summary>Within this many metres of a chunk the near trees are drawn, so that a forest reads as one from the road.</summary>
    const float NearReach = 45f;

    /// <summary>Within this the undergrowth, ferns, bushes and flowers are drawn.</summary>
    const float PlantReach = 35f;

    /// <summary>Within this the far trees are drawn.</summary>
    const float FarReach = 120f;

    const float ColliderReach = 90f;

    ScenerySketch sketch = null!;

    // The chunks row by row, and the grid they fill: a frame visits only those within reach of the camera and
    // those it left with a part switched on, in the grid's order.
    readonly List<Chunk> chunks = [];
    int firstX,
        firstZ,
        columns,
        rows;
    readonly List<int> shown = [];
    readonly List<int> visits = [];

    sealed class Chunk
    {
        public int X;
        public int Z;
        public Vector2 Min;
        public Node? Near;
        public Node? Plants;
        public Node? Far;
        public Node? Trunks;
        public Dictionary<TreeKind, List<Planting>>? Trees;
    }

    public void Show(ScenerySketch scenery, float minX, float minZ, float maxX, float maxZ)
    {
        sketch = scenery;
        chunks.Clear();
        shown.Clear();
        firstX = (int)MathF.Floor(minX / ScenerySketch.ChunkSize);
        firstZ = (int)MathF.Floor(minZ / ScenerySketch.ChunkSize);
        (columns, rows) = (0, 0);
        for (int cz = firstZ; cz * ScenerySketch.ChunkSize < maxZ; cz++, rows++)
        for (int cx = firstX; cx * ScenerySketch.ChunkSize < maxX; cx++)
        {
            if (rows == 0)
                columns++;
            chunks.Add(
                new Chunk
                {
                    X = cx,
                    Z = cz,
                    Min = new Vector2(cx, cz) * ScenerySketch.ChunkSize,
                }
            );
        }
        Refresh();
    }

    protected override void OnEnable() => Canopy.Crowns = CrownsOver;

    protected override void OnDisable()
    {
        if (Canopy.Crowns == CrownsOver)
            Canopy.Crowns = null;
    }

    /// <summary>The widest reach of any crown, m at the largest scale planted, which bounds the chunks searched.</summary>
    const float FarthestCrown = 6f;

    /// <summary>
    /// The height under the lowest crown over <paramref name="at"/> or within <paramref name="margin"/> of it, of the
    /// trees planted in the chunks round it; infinite where none reaches.
    /// </summary>
    float CrownsOver(Vector3 at, float margin)
    {
        float under = float.PositiveInfinity;
        float reach = FarthestCrown + margin;
        int x0 = Math.Max(0, (int)MathF.Floor((at.X - reach) / ScenerySketch.ChunkSize) - firstX);
        int x1 = Math.Min(columns - 1, (int)MathF.Floor((at.X + reach) / ScenerySketch.ChunkSize) - firstX);
        int z0 = Math.Max(0, (int)MathF.Floor((at.Z - reach) / ScenerySketch.ChunkSize) - firstZ);
        int z1 = Math.Min(rows - 1, (int)MathF.Floor((at.Z + reach) / ScenerySketch.ChunkSize) - firstZ);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
            foreach (var (kind, list) in TreesOf(chunks[z * columns + x]))
            {
                var (bottom, spread) = Trees.Crown(kind);
                foreach (var p in list)
                {
                    float r = spread * p.Scale + margin;
                    float dx = p.At.X - at.X,
                        dz = p.At.Z - at.Z;
                    if (dx * dx + dz * dz < r * r)
                        under = MathF.Min(under, p.At.Y + bottom * p.Scale);
                }
            }
        return under;
    }

    protected override void OnLateFrame() => Refresh();

    void Refresh()
    {
        var cam = Camera.Main;
        if (cam == null)
            return;
        var eye = new Vector2(cam.Node.Position.X, cam.Node.Position.Z);
        float lift = Math.Max(0, cam.Node.Position.Y - 60f);
        // beyond this every part of a chunk is off
        float reach = MathF.Max(MathF.Max(NearReach, ColliderReach), FarReach + lift * 3f);
        int x0 = Math.Max(0, (int)MathF.Floor((eye.X - reach) / ScenerySketch.ChunkSize) - firstX);
        int x1 = Math.Min(columns - 1, (int)MathF.Floor((eye.X + reach) / ScenerySketch.ChunkSize) - firstX);
        int z0 = Math.Max(0, (int)MathF.Floor((eye.Y - reach) / ScenerySketch.ChunkSize) - firstZ);
        int z1 = Math.Min(rows - 1, (int)MathF.Floor((eye.Y + reach) / ScenerySketch.ChunkSize) - firstZ);
        visits.Clear();
        int next = 0;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            int i = z * columns + x;
            for (; next < shown.Count && shown[next] <= i; next++)
                if (shown[next] < i)
                    visits.Add(shown[next]);
            visits.Add(i);
        }
        for (; next < shown.Count; next++)
            visits.Add(shown[next]);
        shown.Clear();
        foreach (int i in visits)
            if (Refresh(chunks[i], eye, lift))
                shown.Add(i);
    }

    /// <summary>Switches a chunk's parts by the camera's distance, planting them when first near; true if any is on.</summary>
    bool Refresh(Chunk c, Vector2 eye, float lift)
    {
        var d = Vector2.Max(Vector2.Max(c.Min - eye, eye - (c.Min + new Vector2(ScenerySketch.ChunkSize))), Vector2.Zero).Length();
        bool near = Screen.HasWindow && d < NearReach && lift == 0;
        bool plants = near && d < PlantReach;
        // From high up the whole land is in view, and the forests must read across it.
        bool far = Screen.HasWindow && !near && d < FarReach + lift * 3f;
        bool solid = d < ColliderReach;
        if (near && c.Near == null)
            c.Near = Plant(c, 0);
        if (plants && c.Plants == null)
            c.Plants = Undergrowth(c);
        if (far && c.Far == null)
            c.Far = Plant(c, 1);
        if (solid && c.Trunks == null)
            c.Trunks = Trunks(c);
        SetActive(c.Near, near);
        SetActive(c.Plants, plants);
        SetActive(c.Far, far);
        SetActive(c.Trunks, solid);
        return near || plants || far || solid;
    }

    static void SetActive(Node? n, bool on)
    {
        if (n != null && n.ActiveSelf != on)
            n.SetActive(on);
    }

    Dictionary<TreeKind, List<Planting>> TreesOf(Chunk c) => c.Trees ??= sketch.Trees(c.X, c.Z);

    Node Plant(Chunk c, int lod)
    {
        var node = Node.AddChild($"Scenery {c.X},{c.Z} lod{lod}");
        foreach (var (kind, list) in TreesOf(c))
            for (int v = 0; v < Trees.Variants; v++)
                if (
                    AddInstances(
                        node,
                        Trees.Mesh(kind, v, lod),
                        KitMaterials.Trees(kind),
                        list,
                        v,
                        true,
                        lod == 0 ? NearReach + 400f : FarDrawDistance
                    )
                        is { } near
                    && lod == 0
                )
                {
                    // the trees of a near chunk beyond the near reach keep their shape with coarser crowns
                    near.FarMesh = Trees.Mesh(kind, v, Trees.Middle);
                    near.FarDistance = NearReach;
                    near.FarByCopy = true;
                }
        return node;
    }

    Node Undergrowth(Chunk c)
    {
        var node = Node.AddChild($"Plants {c.X},{c.Z}");
        foreach (var (kind, list) in sketch.Plants(c.X, c.Z))
            for (int v = 0; v < Kit.Models.Plants.Variants; v++)
                AddInstances(node, Kit.Models.Plants.Mesh(kind, v), Kit.Models.Plants.Material(kind), list, v, false, PlantReach + 400f);
        return node;
    }

    /// <summary>The far trees are drawn as far as their chunks are shown: which chunks are, the camera's reach decides.</summary>
    const float FarDrawDistance = 3000f;

    /// <summary>The plantings of one variant as copies of its mesh, in a list of their exact size; none adds nothing and gives null.</summary>
    static InstancedRenderer? AddInstances(
        Node node,
        Mesh mesh,
        Material material,
        List<Planting> plantings,
        int variant,
        bool shadows,
        float reach
    )
    {
        int count = 0;
        foreach (var p in plantings)
            if (p.Variant == variant)
                count++;
        if (count == 0)
            return null;
        var r = new InstancedRenderer
        {
            Mesh = mesh,
            Material = material,
            CastShadows = shadows,
            DrawDistance = reach,
        };
        r.Instances.Capacity = count;
        foreach (var p in plantings)
            if (p.Variant == variant)
                r.Instances.Add(
                    Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateRotationY(p.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(p.At)
                );
        node.AddComponent(r);
        return r;
    }

    /// <summary>One node per chunk carrying a capsule for every trunk.</summary>
    /// <summary>The radius of a planted trunk's collider, a little over the drawn trunk's.</summary>
    public static float TrunkColliderRadius(TreeKind kind, float scale) => Trees.TrunkRadius(kind) * scale + 0.05f;

    Node Trunks(Chunk c)
    {
        var node = Node.AddChild($"Trunks {c.X},{c.Z}");
        foreach (var (kind, list) in TreesOf(c))
        {
            foreach (var p in list)
                node.AddComponent(
                    new CapsuleCollider
                    {
                        Radius = TrunkColliderRadius(kind, p.Scale),
                        Height = 4f,
                        Center = p.At + new Vector3(0, 2f, 0),
                    }
                );
        }
        return node;
    }
}
