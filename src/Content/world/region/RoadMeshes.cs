/*
 * Turns the asphalt roads of a network into flat strips lying just above their centre lines, and
 * paints the two textures they wear. Build walks each asphalt edge and sorts its segments into
 * Ribbons by map block and by whether a busy junction is near, then makes one mesh from each
 * Ribbon. Discs over the junctions go into one further Ribbon, drawn last and a little higher. The
 * two materials are made on first use and shared by the meshes.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>
/// The asphalt's surface as meshes lying on the levelled corridors: lanes with edge and centre lines, plain patches
/// at the junctions; grouped by 256 m block so that a view draws a handful of meshes.
/// </summary>
public static class RoadMeshes
{
    const float BlockSize = 256f;

    /// <summary>Metres of road that one repeat of the marking texture covers.</summary>
    const float MarkingRepeat = 12f;

    const float Lift = RoadNetwork.SurfaceLift;

    /// <summary>Around a junction of three or more roads the markings stop.</summary>
    const float JunctionClear = 11f;

    static Material? marked;
    static Material? plain;

    public static Material Marked =>
        marked ??= new Material("Asphalt with markings", Rgba.White)
        {
            Texture = new Texture("asphalt-markings", () => Paint(true)),
            Gloss = 0.12f,
        };

    public static Material Plain =>
        plain ??= new Material("Asphalt", Rgba.White) { Texture = new Texture("asphalt", () => Paint(false)), Gloss = 0.12f };

    public static void Build(Node parent, RoadNetwork network)
    {
        // The flag is part of the key because a mesh has one material: marked and plain segments
        // of the same block need separate ribbons.
        var blocks = new Dictionary<(int, int, bool), Ribbon>();
        foreach (var e in network.Edges)
        {
            if (e.Surface != RoadSurface.Asphalt)
                continue;
            float half = e.Width / 2f;
            // Runs on over the whole edge, across blocks and junction zones, so the dashes keep
            // their rhythm where one mesh hands over to the next.
            float along = 0;
            for (int i = 1; i < e.Centre.Count; i++)
            {
                var a = e.Centre[i - 1];
                var b = e.Centre[i];
                float len = Vector3.Distance(a, b);
                var mid = (a + b) / 2f;
                bool clear = NearBusyJunction(e, mid);
                // A segment goes whole to the block of its midpoint and is never cut at the
                // border. Floor keeps blocks even below zero: X = -10 falls in block -1, where a
                // bare cast would put it in 0 with X = 10.
                var key = ((int)MathF.Floor(mid.X / BlockSize), (int)MathF.Floor(mid.Z / BlockSize), clear);
                if (!blocks.TryGetValue(key, out var ribbon))
                    blocks[key] = ribbon = new Ribbon();
                // V counts texture repeats: a segment from 24 m to 27 m gets 2 to 2.25, the
                // quarter of the repeat that holds the dash.
                ribbon.Segment(e, i, half, along / MarkingRepeat, (along + len) / MarkingRepeat);
                along += len;
            }
        }
        // No ribbon here is empty, since each is created just before its first segment.
        foreach (var ((bx, bz, clear), ribbon) in blocks)
        {
            var data = ribbon.Data();
            var node = parent.AddChild($"Roads {bx},{bz}{(clear ? " junctions" : "")}");
            node.AddComponent(
                new MeshRenderer
                {
                    Mesh = new Mesh(node.Name, data),
                    Material = clear ? Plain : Marked,
                    CastShadows = false,
                    DrawDistance = 700f,
                }
            );
        }
        var patches = new Ribbon();
        // Only asphalt edges count here, while NearBusyJunction counts edges of any surface. Two
        // asphalt roads meeting a dirt one therefore lose their markings but get no disc.
        foreach (var n in network.Nodes)
            if (n.Edges.Count(e => e.Surface == RoadSurface.Asphalt) >= 3)
                patches.Disc(n.Position, n.Edges.Max(e => e.Width) / 2f + 1.5f);
        if (patches.HasAny)
            parent
                .AddChild("Road junctions")
                .AddComponent(
                    new MeshRenderer
                    {
                        Mesh = new Mesh("Road junctions", patches.Data()),
                        Material = Plain,
                        CastShadows = false,
                    }
                );
    }

    /// <summary>
    /// Looks only at the edge's own two ends and measures on the ground plane, so height makes no
    /// difference.
    /// </summary>
    static bool NearBusyJunction(RoadEdge e, Vector3 p)
    {
        foreach (var n in new[] { e.From, e.To })
            if (n.Edges.Count >= 3 && Vector2.Distance(new(n.Position.X, n.Position.Z), new(p.X, p.Z)) < JunctionClear)
                return true;
        return false;
    }

    /// <summary>Strips of road surface collected into one mesh.</summary>
    sealed class Ribbon
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector2> uvs = [];
        readonly List<int> indices = [];

        public bool HasAny => indices.Count > 0;

        /// <summary>
        /// Joins the cross-sections at points i - 1 and i, so i must be at least 1. The next
        /// segment computes the same section at i, which leaves no gap even if it lies in another
        /// ribbon.
        /// </summary>
        public void Segment(RoadEdge e, int i, float half, float v0, float v1)
        {
            var (l0, r0) = Sides(e, i - 1, half);
            var (l1, r1) = Sides(e, i, half);
            int b = positions.Count;
            positions.AddRange([l0, r0, l1, r1]);
            uvs.AddRange([new(0, v0), new(1, v0), new(0, v1), new(1, v1)]);
            // Clockwise from above: left-near, left-far, right-near; right-near, left-far, right-far.
            indices.AddRange([b, b + 2, b + 1, b + 1, b + 2, b + 3]);
        }

        public void Disc(Vector3 centre, float radius)
        {
            int b = positions.Count;
            // The extra 0.015 lifts the disc clear of the strips it overlaps, which would
            // otherwise flicker through it.
            positions.Add(centre + new Vector3(0, Lift + 0.015f, 0));
            uvs.Add(new(0.25f, 0.25f));
            const int sides = 20;
            for (int s = 0; s < sides; s++)
            {
                float a = s * MathF.Tau / sides;
                positions.Add(centre + new Vector3(MathF.Sin(a) * radius, Lift + 0.015f, MathF.Cos(a) * radius));
                uvs.Add(new(0.25f, 0.25f));
            }
            // The remainder closes the fan: the last triangle, s = 19, joins rim point 19 back to
            // rim point 0.
            for (int s = 0; s < sides; s++)
                indices.AddRange([b, b + 1 + s, b + 1 + (s + 1) % sides]);
        }

        static (Vector3 Left, Vector3 Right) Sides(RoadEdge e, int i, float half)
        {
            var c = e.Centre;
            // The direction runs between both neighbours, so a bend is shared by the segments on
            // either side; at the ends the point itself stands in for the missing one. The two
            // must differ in X or Z, or there is no direction to normalize.
            var dir = c[Math.Min(i + 1, c.Count - 1)] - c[Math.Max(i - 1, 0)];
            dir.Y = 0;
            dir = Vector3.Normalize(dir);
            var right = new Vector3(dir.Z, 0, -dir.X);
            var p = c[i] + new Vector3(0, Lift, 0);
            return (p - right * half, p + right * half);
        }

        public MeshData Data() =>
            new()
            {
                Positions = [.. positions],
                Normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray(),
                Uvs = [.. uvs],
                Colors = Enumerable.Repeat(Rgba.White, positions.Count).ToArray(),
                Indices = [.. indices],
            };
    }

    /// <summary>Asphalt with a fine grain; with markings, solid edge lines and a dashed centre line.</summary>
    static TextureData Paint(bool markings)
    {
        const int w = 64;
        const int h = 128;
        var px = new byte[w * h * 4];
        var grain = new Noise(markings ? 11 : 12);
        var baseCol = new Rgba(0.30f, 0.30f, 0.31f);
        var line = Palette.FrameWhite;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float g = 0.9f + 0.2f * grain.Hash(x, y) + 0.08f * grain.Value(x, y, 9f);
            var c = baseCol.Scaled(g);
            if (markings)
            {
                // Columns 3–4 and 59–60 leave three columns of asphalt outside each line. The
                // texture spans the full width, so lines scale with the road: 2 of 64 columns is
                // 0.25 m on an 8 m road.
                bool edge = x is >= 3 and <= 4 or >= w - 5 and <= w - 4;
                // 3 m dash in each 12 m repeat.
                bool centre = x is >= w / 2 - 1 and <= w / 2 && y < h / 4;
                if (edge || centre)
                    c = Rgba.Lerp(line, c, 0.15f * grain.Hash(x + 99, y));
            }
            int i = (y * w + x) * 4;
            px[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
            px[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
            px[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
            px[i + 3] = 255;
        }
        return new TextureData(w, h, px);
    }
}
