using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Player;
using static VezRanger.Playthroughs.Region.RegionViews;

namespace VezRanger.Playthroughs.Region;

/// <summary>What stops a car in the villages is what the player sees there.</summary>
static class SolidsPlaythroughs
{
    /// <summary>How far inside a solid box's side something drawn may begin, and the most bare length of a side allowed.</summary>
    const float Inside = 0.15f,
        BareRun = 0.6f;

    /// <summary>The heights over the ground that a bumper, a wing and a walker's body meet a side at.</summary>
    static readonly float[] Heights = [0.35f, 0.6f, 0.9f, 1.2f];

    /// <summary>
    /// Along every upright side of every solid box in the villages, at a car's and a walker's height, something is
    /// drawn within a hand's breadth inside it: no stretch of a side stands in the air, beyond a wall or between the
    /// legs of a tower. Loose heaps that the walker picks over are left out: they are drawn as the scattered things
    /// they are.
    /// </summary>
    [Playthrough("region")]
    static void EverySolidSideInTheVillagesIsDrawn(Player player)
    {
        OpenWorld(player, out _);
        var villages = Content
            .World.Region.OpenWorld.Settlements.Where(s => s.Kind == SettlementKind.Village)
            .Select(s => (s.Centre, Reach: s.Radius + 15f))
            .ToList();
        bool InAVillage(Vector3 p) => villages.Any(v => Vector2.Distance(new(p.X, p.Z), v.Centre) < v.Reach);
        var drawn = new DrawnTriangles();
        foreach (var r in Scenes.FindAllOfType<MeshRenderer>())
            if (r.Mesh != null && r.Enabled && InAVillage(r.Node.Position))
                drawn.Add(r.Mesh.Data, r.Node.WorldMatrix);
        foreach (var r in Scenes.FindAllOfType<InstancedRenderer>())
            if (r.Mesh != null)
                foreach (var m in r.Instances.Where(m => InAVillage(m.Translation)))
                    drawn.Add(r.Mesh.Data, m);
        var car = Game.Core.GAME_MANAGER.DVX_CAR?.Node;
        var bare = new List<string>();
        foreach (var box in Scenes.FindAllOfType<BoxCollider>())
            if (
                !box.IsTrigger
                && box.Enabled
                && box.AttachedRigidbody == null
                && box.BodyNode != car
                && box.Layer != FP_CameraLook.LooseLayer
                && InAVillage(box.Node.Position)
            )
                bare.AddRange(BareSides(box, drawn));
        if (bare.Count > 0)
            throw new PlaythroughFailure($"{bare.Count} solid sides stand in the air:\n" + string.Join("\n", bare.Take(40)));
    }

    /// <summary>The upright sides of a box with a stretch longer than <see cref="BareRun"/> where nothing drawn stands close inside.</summary>
    static IEnumerable<string> BareSides(BoxCollider box, DrawnTriangles drawn)
    {
        var field = Content.World.Region.OpenWorld.Field;
        var m = box.Node.WorldMatrix;
        var half = box.Size / 2;
        foreach (
            var (normal, along, length) in new[]
            {
                (Vector3.UnitX, Vector3.UnitZ, box.Size.Z),
                (-Vector3.UnitX, Vector3.UnitZ, box.Size.Z),
                (Vector3.UnitZ, Vector3.UnitX, box.Size.X),
                (-Vector3.UnitZ, Vector3.UnitX, box.Size.X),
            }
        )
        {
            var inward = -Vector3.Normalize(Vector3.TransformNormal(normal, m));
            float run = 0,
                worst = 0;
            Vector3 worstAt = default;
            for (float u = -length / 2 + 0.1f; u <= length / 2 - 0.1f; u += 0.2f)
            {
                var side = box.Center + normal * half + along * u;
                var bottom = Vector3.Transform(side - new Vector3(0, half.Y, 0), m);
                var top = Vector3.Transform(side + new Vector3(0, half.Y, 0), m);
                float ground = Math.Max(field.SampleHeight(bottom.X, bottom.Z), Math.Min(bottom.Y, top.Y));
                var heights = Heights.Where(h => ground + h < Math.Max(bottom.Y, top.Y)).ToList();
                // Where the side stands below a car's height, or its middle has something drawn close inside, it is met.
                if (
                    heights.Count == 0
                    || heights.Any(h => drawn.Hits(new Vector3(bottom.X, ground + h, bottom.Z) - inward * 0.05f, inward, Inside + 0.05f))
                )
                {
                    run = 0;
                    continue;
                }
                run += 0.2f;
                if (run > worst)
                    (worst, worstAt) = (run, bottom);
            }
            if (worst > BareRun)
                yield return $"{box.Node.Path}: {worst:0.0} m of its side facing {-inward} near {worstAt}";
        }
    }

    /// <summary>The drawn triangles in world space, in 2 m columns, for short rays across them.</summary>
    sealed class DrawnTriangles
    {
        const float Cell = 2f;
        readonly Dictionary<(int, int), List<(Vector3 A, Vector3 B, Vector3 C)>> cells = [];

        public void Add(MeshData mesh, Matrix4x4 pose)
        {
            for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var a = Vector3.Transform(mesh.Positions[mesh.Indices[i]], pose);
                var b = Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], pose);
                var c = Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], pose);
                var lo = Vector3.Min(a, Vector3.Min(b, c));
                var hi = Vector3.Max(a, Vector3.Max(b, c));
                for (int x = Column(lo.X); x <= Column(hi.X); x++)
                for (int z = Column(lo.Z); z <= Column(hi.Z); z++)
                {
                    if (!cells.TryGetValue((x, z), out var list))
                        cells[(x, z)] = list = [];
                    list.Add((a, b, c));
                }
            }
        }

        /// <summary>Whether a ray from a point along a direction meets a drawn triangle within a length (under a cell's size).</summary>
        public bool Hits(Vector3 from, Vector3 direction, float length)
        {
            var to = from + direction * length;
            for (int x = Column(Math.Min(from.X, to.X)); x <= Column(Math.Max(from.X, to.X)); x++)
            for (int z = Column(Math.Min(from.Z, to.Z)); z <= Column(Math.Max(from.Z, to.Z)); z++)
                if (cells.TryGetValue((x, z), out var list))
                    foreach (var (a, b, c) in list)
                        if (Distance(from, direction, a, b, c) is float t && t <= length)
                            return true;
            return false;
        }

        static int Column(float v) => (int)MathF.Floor(v / Cell);

        /// <summary>How far along a ray it meets a triangle from either face, or null if it misses.</summary>
        static float? Distance(Vector3 from, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
        {
            var e1 = b - a;
            var e2 = c - a;
            var p = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-9f)
                return null;
            var s = from - a;
            float u = Vector3.Dot(s, p) / det;
            if (u < 0 || u > 1)
                return null;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(direction, q) / det;
            if (v < 0 || u + v > 1)
                return null;
            float t = Vector3.Dot(e2, q) / det;
            return t >= 0 ? t : null;
        }
    }
}
