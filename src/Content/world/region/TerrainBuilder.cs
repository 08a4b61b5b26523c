/*
 * Turns a plan into a square height field by passing one array of world heights through a fixed
 * chain of steps, each working on what the last one left. The relief comes first, then waters,
 * level grounds, corridors, anchors and the level grounds again; the ground layers are painted
 * from the finished heights. A LandDraft lets the caller read the half-built land and add
 * corridors to the plan before they are laid. Loops that run in parallel split the land by rows,
 * and each row writes only its own samples, so the plan's functions must bear being called from
 * several threads at once.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>Makes a height field from a <see cref="TerrainPlan"/>.</summary>
public static class TerrainBuilder
{
    /// <summary>Metres between the cells of the coarse grid on which the anchors' pull is spread.</summary>
    const float CoarseStep = 8f;

    /// <summary>How far an anchor's pull on the relief reaches, in metres.</summary>
    const float PullRadius = 70f;

    /// <summary>
    /// Builds the land. <paramref name="layCorridors"/>, if given, sees the land with its waters before anything is
    /// laid on it, and adds the corridors that follow it (roads take their heights from the land they cross).
    /// </summary>
    public static HeightField Build(TerrainPlan plan, Action<LandDraft>? layCorridors = null)
    {
        int n = plan.Samples;
        var field = new HeightField(n, n, plan.Spacing, plan.Origin, Places.Ground.Count);
        var heights = new float[n * n];
        FillRelief(plan, heights);
        CarveWaters(plan, heights);
        // Measured before any level ground is laid, so that overlapping grounds do not shift each
        // other's mean. The order matches plan.Levels, and NaN marks a ground with no sample
        // inside it.
        var levels = plan.Levels.Select(l => MeanInside(plan, heights, l)).ToArray();
        // This first laying has no road hold yet; it is there so that corridors planned in the
        // callback meet the level grounds at their heights.
        LayLevels(plan, heights, levels, null);
        // The draft reads this same array, not a copy, so its heights are those of this stage only
        // during the callback. Corridors must be in the plan when the callback returns, as the
        // next step lays them.
        layCorridors?.Invoke(new LandDraft(plan, heights, [.. plan.Levels.Zip(levels)]));
        var (corridorLayer, roadHold) = LayCorridors(plan, heights);
        LevelAnchors(plan, heights);
        // Corridor shoulders and anchors have disturbed the level grounds, so they are laid again
        // at the same heights, except where a road holds the land. Coming last, a level ground
        // also overrides an anchor inside it.
        LayLevels(plan, heights, levels, roadHold);
        // The field stores heights relative to its origin, while the working array, which the
        // painting still needs, is in world heights.
        for (int i = 0; i < heights.Length; i++)
            field.Heights[i] = heights[i] - plan.Origin.Y;
        PaintLayers(plan, field, heights, corridorLayer);
        field.Changed();
        return field;
    }

    /// <summary>
    /// The Y of the result is world z, as in the plan's other ground points. With an origin at -100
    /// and a spacing of 2, column 10 lies at -80.
    /// </summary>
    static Vector2 SamplePoint(TerrainPlan plan, int x, int z) => new(plan.Origin.X + x * plan.Spacing, plan.Origin.Z + z * plan.Spacing);

    /// <summary>The relief, bent towards the anchors' heights so that the land already rises and falls to them.</summary>
    static void FillRelief(TerrainPlan plan, float[] heights)
    {
        int n = plan.Samples;
        // The spare nodes put the coarse grid's rim beyond the land, so each sample has a node on
        // both sides: a size of 1000 gives 127 nodes, reaching 1008.
        int cn = (int)MathF.Ceiling(plan.Size / CoarseStep) + 2;
        var pull = new float[cn * cn];
        // Delta is how far the bare relief must rise or fall to meet the anchor.
        var anchors = plan.Anchors.Select(a => (a.At, Delta: a.Height - plan.Relief(a.At.X, a.At.Y))).ToArray();
        // With cells as wide as the pull radius, the nine cells that Near walks hold every anchor
        // that can matter. The grid is filled before the parallel loop and only read inside it.
        var grid = new SpatialGrid<int>(PullRadius);
        for (int i = 0; i < anchors.Length; i++)
            grid.Add(anchors[i].At, i);
        Parallel.For(
            0,
            cn,
            cz =>
            {
                for (int cx = 0; cx < cn; cx++)
                {
                    var p = new Vector2(plan.Origin.X + cx * CoarseStep, plan.Origin.Z + cz * CoarseStep);
                    float sum = 0;
                    // The small starting weight avoids a division by zero far from anchors and
                    // lets the pull fade to nothing. A lone anchor with a Delta of 10 bends its
                    // own point by 9.8, a point 35 m off by 9.6 and one 63 m off by 5.8.
                    float weight = 0.02f;
                    foreach (int i in grid.Near(p))
                    {
                        float d = Vector2.Distance(p, anchors[i].At);
                        if (d >= PullRadius)
                            continue;
                        float t = 1f - d / PullRadius;
                        float w = t * t * (3f - 2f * t);
                        sum += w * anchors[i].Delta;
                        weight += w;
                    }
                    pull[cz * cn + cx] = sum / weight;
                }
            }
        );
        Parallel.For(
            0,
            n,
            z =>
            {
                for (int x = 0; x < n; x++)
                {
                    var p = SamplePoint(plan, x, z);
                    float fx = (p.X - plan.Origin.X) / CoarseStep;
                    float fz = (p.Y - plan.Origin.Z) / CoarseStep;
                    // Capped so that the node at x0 + 1 still exists.
                    int x0 = Math.Min((int)fx, cn - 2);
                    int z0 = Math.Min((int)fz, cn - 2);
                    float tx = fx - x0;
                    float tz = fz - z0;
                    float a = pull[z0 * cn + x0];
                    float b = pull[z0 * cn + x0 + 1];
                    float c = pull[(z0 + 1) * cn + x0];
                    float d = pull[(z0 + 1) * cn + x0 + 1];
                    // Bilinear blend of the four nodes round the sample: with 0 on the left, 4 on
                    // the right and tx at 0.25 the bend is 1.
                    float bend = a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
                    heights[z * n + x] = plan.Relief(p.X, p.Y) + bend;
                }
            }
        );
    }

    /// <summary>
    /// Lowers the land for each water in turn. Distance is negative inside the water and positive
    /// on land, and both branches take a minimum, so a water never raises ground that is already
    /// lower.
    /// </summary>
    static void CarveWaters(TerrainPlan plan, float[] heights)
    {
        int n = plan.Samples;
        foreach (var water in plan.Waters)
            Parallel.For(
                0,
                n,
                z =>
                {
                    for (int x = 0; x < n; x++)
                    {
                        var p = SamplePoint(plan, x, z);
                        float d = water.Distance(p.X, p.Y);
                        if (d > water.BankWidth)
                            continue;
                        int i = z * n + x;
                        float shore = Places.Water.Level + water.Shore;
                        if (d >= 0)
                        {
                            // The bank: the land eases down to a shore just above the water.
                            float t = SmoothStep(d / water.BankWidth);
                            // At the waterline the land comes down to the shore height, and at the
                            // full bank width it is unchanged. Halfway, with the shore at 0.5,
                            // land at 8.5 becomes 4.5.
                            heights[i] = Math.Min(heights[i], shore + (heights[i] - shore) * t);
                            continue;
                        }
                        float bed = water.Bed;
                        float shallow = water.ShallowBed?.Invoke(p.X, p.Y) ?? float.NaN;
                        // The higher of the two beds wins, so a shallow can only lift the bed: -4
                        // with a shallow of -1.5 gives -1.5. NaN means no shallow here.
                        if (!float.IsNaN(shallow))
                            bed = Math.Max(bed, shallow);
                        // The bed is reached 6 m in from the waterline, starting 0.25 under the
                        // surface. With the water level at 0 and a bed of -4.25, a point 3 m in
                        // lies at -2.25.
                        float depth = SmoothStep(-d / 6f);
                        float edge = Places.Water.Level - 0.25f;
                        heights[i] = Math.Min(heights[i], edge + (bed - edge) * depth);
                    }
                }
            );
    }

    /// <summary>The land's mean height over the inside of a level ground's shape.</summary>
    static float MeanInside(TerrainPlan plan, float[] heights, LevelGround level)
    {
        int n = plan.Samples;
        double sum = 0;
        int count = 0;
        // Only samples in this window are tested, so Reach has to cover the whole shape or the
        // mean misses part of it.
        var (x0, x1, z0, z1) = Window(plan, level.At, level.Reach);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            var p = SamplePoint(plan, x, z);
            if (level.Distance(p.X, p.Y) <= 0)
                (sum, count) = (sum + heights[z * n + x], count + 1);
        }
        // LayLevels and LandDraft.LevelNear both pass over a ground whose height is NaN.
        return count == 0 ? float.NaN : (float)(sum / count);
    }

    /// <summary>The samples' columns and rows within a distance of a point, clamped to the land.</summary>
    static (int X0, int X1, int Z0, int Z1) Window(TerrainPlan plan, Vector2 at, float reach)
    {
        int n = plan.Samples;
        // The upper bounds get one more because the cast cuts off the fraction: from 0 with a
        // spacing of 2, a point at 10 with a reach of 5 gives samples 2 to 8. For a point far off
        // the land the first bound exceeds the last, and the callers' loops do nothing.
        return (
            Math.Max(0, (int)((at.X - reach - plan.Origin.X) / plan.Spacing)),
            Math.Min(n - 1, (int)((at.X + reach - plan.Origin.X) / plan.Spacing) + 1),
            Math.Max(0, (int)((at.Y - reach - plan.Origin.Z) / plan.Spacing)),
            Math.Min(n - 1, (int)((at.Y + reach - plan.Origin.Z) / plan.Spacing) + 1)
        );
    }

    /// <summary>
    /// Lays each level ground at its height, blending out over its edge; where the roads' hold on the land is given,
    /// a carriageway keeps its height and its shoulders blend from it as they do to the land.
    /// </summary>
    static void LayLevels(TerrainPlan plan, float[] heights, float[] levels, float[]? roadHold)
    {
        int n = plan.Samples;
        for (int k = 0; k < plan.Levels.Count; k++)
        {
            var level = plan.Levels[k];
            float height = levels[k];
            if (float.IsNaN(height))
                continue;
            var (x0, x1, z0, z1) = Window(plan, level.At, level.Reach + level.Blend);
            Parallel.For(
                z0,
                z1 + 1,
                z =>
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        int i = z * n + x;
                        var p = SamplePoint(plan, x, z);
                        float d = level.Distance(p.X, p.Y);
                        if (d >= level.Blend)
                            continue;
                        // Full inside the shape, easing to 0 at Blend, and reduced by the road's
                        // hold. For a level of 10 over land at 4, halfway through the blend gives
                        // 7 without a road, 5.5 under a hold of 0.5, and 4 on a carriageway.
                        float cover = (d <= 0 ? 1 : 1 - SmoothStep(d / level.Blend)) * (1 - (roadHold?[i] ?? 0));
                        heights[i] += (height - heights[i]) * cover;
                    }
                }
            );
        }
    }

    /// <summary>
    /// Lays every corridor level across its width; returns the layer painted per sample (-1 where none), and how
    /// fully a corridor holds each sample to its own height (1 across its width, easing to 0 over its shoulder).
    /// </summary>
    static (int[] Layer, float[] Hold) LayCorridors(TerrainPlan plan, float[] heights)
    {
        // Two passes: the first finds the nearest corridor segment for each sample, the second
        // shapes the land. Heights are not touched until the owners are settled, so where
        // corridors meet a sample is shaped once, by the nearest.
        int n = plan.Samples;
        var best = new float[n * n];
        Array.Fill(best, float.MaxValue);
        var target = new float[n * n];
        var owner = new Corridor?[n * n];
        foreach (var c in plan.Corridors)
        {
            // Horizontal metres from the corridor's start to the current segment, the measure in
            // which its gaps are given.
            float along = 0;
            float reach = c.HalfWidth + c.Shoulder;
            for (int s = 0; s + 1 < c.Points.Count; s++)
            {
                var a = c.Points[s];
                var b = c.Points[s + 1];
                var a2 = new Vector2(a.X, a.Z);
                var b2 = new Vector2(b.X, b.Z);
                float len = Vector2.Distance(a2, b2);
                var min = Vector2.Min(a2, b2) - new Vector2(reach);
                var max = Vector2.Max(a2, b2) + new Vector2(reach);
                int x0 = Math.Max(0, (int)((min.X - plan.Origin.X) / plan.Spacing));
                int x1 = Math.Min(n - 1, (int)((max.X - plan.Origin.X) / plan.Spacing) + 1);
                int z0 = Math.Max(0, (int)((min.Y - plan.Origin.Z) / plan.Spacing));
                int z1 = Math.Min(n - 1, (int)((max.Y - plan.Origin.Z) / plan.Spacing) + 1);
                for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = SamplePoint(plan, x, z);
                    // The nearest point of the segment, as a fraction of its length; a segment of
                    // almost no length counts as its first point, which avoids dividing by zero.
                    float t = len < 1e-4f ? 0 : Math.Clamp(Vector2.Dot(p - a2, b2 - a2) / (len * len), 0, 1);
                    float d = Vector2.Distance(p, a2 + (b2 - a2) * t);
                    int i = z * n + x;
                    // On equal distances the earlier segment stays. A sample in a gap is left
                    // free, so another corridor can still claim it, or the land under a bridge
                    // stays as it was.
                    if (d > reach || d >= best[i] || InGap(c, along + t * len))
                        continue;
                    best[i] = d;
                    // Height follows the segment's slope: from 10 to 12, a quarter of the way
                    // along gives 10.5.
                    target[i] = a.Y + (b.Y - a.Y) * t;
                    owner[i] = c;
                }
                along += len;
            }
        }
        var layer = new int[n * n];
        var hold = new float[n * n];
        for (int i = 0; i < layer.Length; i++)
        {
            var c = owner[i];
            if (c == null)
            {
                layer[i] = -1;
                continue;
            }
            float d = best[i];
            // With a half width of 3 and a shoulder of 4, a sample 5 m out is halfway over the
            // shoulder: blend and hold are both 0.5. The first test also keeps a shoulder of 0
            // from being divided by.
            float blend = d <= c.HalfWidth ? 0 : SmoothStep((d - c.HalfWidth) / c.Shoulder);
            heights[i] = target[i] + (heights[i] - target[i]) * blend;
            hold[i] = 1 - blend;
            // The shoulder's layer covers at most its first 1.5 m; beyond that the land is still
            // shaped but keeps its own ground.
            layer[i] =
                d <= c.HalfWidth ? c.Layer
                : d <= c.HalfWidth + 1.5f ? c.ShoulderLayer
                : -1;
        }
        return (layer, hold);
    }

    /// <summary>
    /// Both ends count as inside the gap.
    /// </summary>
    static bool InGap(Corridor c, float along)
    {
        foreach (var (from, to) in c.Gaps)
            if (along >= from && along <= to)
                return true;
        return false;
    }

    /// <summary>
    /// Every anchor gets exactly its height at its point, level over its radius; where anchors crowd together the
    /// ground runs smoothly between their heights.
    /// </summary>
    static void LevelAnchors(TerrainPlan plan, float[] heights)
    {
        int n = plan.Samples;
        // Used as the cell size, so that Near finds even the widest anchor from any sample it
        // covers. Max would throw on an empty list, hence the 1.
        float reachMax = plan.Anchors.Count == 0 ? 1 : plan.Anchors.Max(a => a.Radius + a.Falloff);
        var grid = new SpatialGrid<HeightAnchor>(reachMax);
        foreach (var a in plan.Anchors)
            grid.Add(a.At, a);
        // Windows of neighbouring anchors overlap, and blending a sample twice would pull it too
        // far, so each index is kept once.
        var touched = new HashSet<int>();
        foreach (var a in plan.Anchors)
        {
            var (x0, x1, z0, z1) = Window(plan, a.At, a.Radius + a.Falloff);
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                touched.Add(z * n + x);
        }
        foreach (int i in touched)
        {
            var p = SamplePoint(plan, i % n, i / n);
            float cover = 0;
            float sum = 0;
            float weight = 0;
            foreach (var a in grid.Near(p))
            {
                float d = Vector2.Distance(p, a.At);
                float c = d <= a.Radius ? 1 : 1 - SmoothStep((d - a.Radius) / a.Falloff);
                if (c <= 0)
                    continue;
                // The inverse square makes the closest anchor dominate, and the small term avoids
                // dividing by zero at its very point. With anchors of 10 and 12 set 2 m apart, the
                // first one's point comes out at about 10.0005.
                float w = c / (d * d + 1e-3f);
                sum += w * a.Height;
                weight += w;
                // The strongest cover counts, not the sum, so it stays within 1 where anchors
                // crowd.
                cover = Math.Max(cover, c);
            }
            // Samples in a window's corners, outside the anchors' circles, have no weight and keep
            // their height.
            if (weight > 0)
                heights[i] += (sum / weight - heights[i]) * cover;
        }
    }

    /// <summary>
    /// Layers go on in order, later ones over earlier: open ground, ordinary patches, corridors,
    /// then patches meant to lie over roads, which still leave asphalt bare.
    /// </summary>
    static void PaintLayers(TerrainPlan plan, HeightField field, float[] heights, int[] corridorLayer)
    {
        int n = plan.Samples;
        Parallel.For(
            0,
            n,
            z =>
            {
                // One buffer per row, taken outside the column loop because stack memory is only
                // released when the method returns; it is therefore cleared for each sample.
                Span<byte> w = stackalloc byte[Places.Ground.Count];
                for (int x = 0; x < n; x++)
                {
                    int i = z * n + x;
                    var p = SamplePoint(plan, x, z);
                    w.Clear();
                    float h = heights[i];
                    float dx = heights[z * n + Math.Min(x + 1, n - 1)] - heights[z * n + Math.Max(x - 1, 0)];
                    float dz = heights[Math.Min(z + 1, n - 1) * n + x] - heights[Math.Max(z - 1, 0) * n + x];
                    float slope = MathF.Sqrt(dx * dx + dz * dz) / (2f * plan.Spacing);
                    // Turns rise over run into the sine of the slope's angle, which stays below 1:
                    // a rise of 1 in 1 becomes 0.71.
                    slope = slope / MathF.Sqrt(1 + slope * slope);
                    int open = plan.OpenGround(p.X, p.Y, h, slope);
                    w[open] = 255;
                    foreach (var patch in plan.Surfaces)
                        if (!patch.OverRoads)
                            Paint(w, patch, p);
                    if (corridorLayer[i] >= 0)
                        Blend(w, corridorLayer[i], 255);
                    foreach (var patch in plan.Surfaces)
                        if (patch.OverRoads && corridorLayer[i] != Places.Ground.Asphalt)
                            Paint(w, patch, p);
                    field.SetWeights(x, z, w);
                }
            }
        );
    }

    /// <summary>
    /// The edge is soft on both sides of the outline. With an Edge of 2, strength is 255 from 2 m
    /// inside, 127 on the outline, 63 at 1 m outside and 0 at 2 m.
    /// </summary>
    static void Paint(Span<byte> w, SurfacePatch patch, Vector2 p)
    {
        float d = patch.Distance(p.X, p.Y);
        if (d < patch.Edge)
            Blend(w, patch.Layer, (byte)(255 * Math.Clamp(0.5f - d / (2f * patch.Edge), 0, 1)));
    }

    /// <summary>Puts a layer over what is painted, by a strength from 0 to 255.</summary>
    static void Blend(Span<byte> w, int layer, byte strength)
    {
        // Existing layers shrink to make room, so the weights keep a total of about 255, less what
        // the casts cut off. A strength of 255 wipes out what was there.
        float keep = 1f - strength / 255f;
        for (int l = 0; l < w.Length; l++)
            w[l] = (byte)(w[l] * keep);
        w[layer] = (byte)Math.Min(255, w[layer] + strength);
    }

    /// <summary>
    /// Eases from 0 to 1 with no slope at either end, so blends meet the land without a crease;
    /// 0.25 gives 0.156. Input outside the range is clamped.
    /// </summary>
    static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>
/// The land while it is being built: its relief, waters and level grounds, before corridors and anchors are laid.
/// </summary>
public sealed class LandDraft(TerrainPlan plan, float[] heights, IReadOnlyList<(LevelGround Ground, float Height)> levels)
{
    /// <summary>
    /// The callback adds its corridors through this plan.
    /// </summary>
    public TerrainPlan Plan { get; } = plan;

    /// <summary>The level grounds with the heights they were laid at.</summary>
    public IReadOnlyList<(LevelGround Ground, float Height)> Levels { get; } = levels;

    /// <summary>The height of the level ground that a point lies within <paramref name="reach"/> metres of, or null.</summary>
    public float? LevelNear(Vector2 p, float reach)
    {
        // The first match in the plan's order is returned, not the nearest ground. A point inside
        // a ground has a distance of 0 or less and so matches for any positive reach.
        foreach (var (ground, height) in Levels)
            if (!float.IsNaN(height) && ground.Distance(p.X, p.Y) < reach)
                return height;
        return null;
    }

    /// <summary>World height at a point, bilinear between samples.</summary>
    public float HeightAt(float x, float z)
    {
        int n = Plan.Samples;
        // Points off the land take the height at its rim. Stopping just short of the last sample
        // keeps x0 + 1 inside the array: with 513 samples, fx ends at 511.999 and x0 at 511.
        float fx = Math.Clamp((x - Plan.Origin.X) / Plan.Spacing, 0, n - 1.001f);
        float fz = Math.Clamp((z - Plan.Origin.Z) / Plan.Spacing, 0, n - 1.001f);
        int x0 = (int)fx;
        int z0 = (int)fz;
        float tx = fx - x0;
        float tz = fz - z0;
        float a = heights[z0 * n + x0];
        float b = heights[z0 * n + x0 + 1];
        float c = heights[(z0 + 1) * n + x0];
        float d = heights[(z0 + 1) * n + x0 + 1];
        return a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
    }
}
