using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>One tree or plant of the scenery, placed on the ground.</summary>
public readonly record struct Planting(Vector3 At, float Yaw, float Scale, int Variant);

/// <summary>
/// Where the forests and the low green grow: a density over the land, kept off the roads, the waters, the places
/// and the settlements' yards. Each chunk of <see cref="ChunkSize"/> metres is planted the same way every time.
/// </summary>
public sealed class ScenerySketch
{
    public const float ChunkSize = 64f;

    /// <summary>Forest cover at a point, 0 to 1.</summary>
    public required Func<float, float, float> ForestDensity { get; init; }

    /// <summary>True where nothing may grow (a yard, a field, a pad round a fixed point).</summary>
    public required Func<float, float, bool> Keepout { get; init; }

    public required HeightField Land { get; init; }

    public int Seed { get; init; } = 1;

    // Each chunk's trees are worked out once: the view, the falling leaves, the herds and the forest roads all ask.
    readonly System.Collections.Concurrent.ConcurrentDictionary<(int, int), Dictionary<TreeKind, List<Planting>>> trees = new();

    /// <summary>The trees of a chunk, by kind; the same lists every time, to be read and not changed.</summary>
    public Dictionary<TreeKind, List<Planting>> Trees(int cx, int cz) =>
        trees.TryGetValue((cx, cz), out var planted) ? planted : trees.GetOrAdd((cx, cz), Plant(cx, cz));

    Dictionary<TreeKind, List<Planting>> Plant(int cx, int cz)
    {
        var noise = new Noise(Seed + cx * 7349 + cz * 1931);
        var kinds = new Noise(Seed + 5);
        var result = new Dictionary<TreeKind, List<Planting>>();
        const float cell = 4.6f;
        int cells = (int)(ChunkSize / cell);
        // The cells stop short of the chunk's far edges by more than a car's room, so only a chunk's own trees crowd each other.
        var standing = new Vector2?[cells, cells];
        for (int j = 0; j < cells; j++)
        for (int i = 0; i < cells; i++)
        {
            float x = cx * ChunkSize + (i + 0.15f + 0.7f * noise.Hash(i, j)) * cell;
            float z = cz * ChunkSize + (j + 0.15f + 0.7f * noise.Hash(i + 500, j)) * cell;
            if (noise.Hash(i - 77, j + 31) >= ForestDensity(x, z) || Crowded(standing, i, j, new Vector2(x, z)) || !CanGrow(x, z))
                continue;
            standing[i, j] = new Vector2(x, z);
            float pick = kinds.Value(x, z, 90f) + 0.25f * (noise.Hash(i, j + 900) - 0.5f);
            float h = Land.SampleHeight(x, z);
            var kind =
                pick < 0.38f && h < 14f ? TreeKind.Birch
                : pick < 0.62f ? TreeKind.Pine
                : TreeKind.Spruce;
            if (!result.TryGetValue(kind, out var list))
                result[kind] = list = [];
            list.Add(
                new Planting(
                    new Vector3(x, h - 0.15f, z),
                    noise.Hash(i + 3, j + 3) * 360f,
                    0.8f + 0.45f * noise.Hash(i + 9, j),
                    (int)(noise.Hash(i, j - 50) * 4)
                )
            );
        }
        return result;
    }

    /// <summary>
    /// The least distance between two trunks' centres: a car fits between any two with a hand's width to spare, so a
    /// car run off the road into a wood can always be steered out between the trees.
    /// </summary>
    public const float TrunkSpacing = 3.4f;

    /// <summary>True when a tree at a cell would stand closer than <see cref="TrunkSpacing"/> to one already planted in the cells before it.</summary>
    static bool Crowded(Vector2?[,] standing, int i, int j, Vector2 at)
    {
        foreach (var (di, dj) in Before)
            if (
                i + di >= 0
                && i + di < standing.GetLength(0)
                && j + dj >= 0
                && standing[i + di, j + dj] is { } other
                && Vector2.Distance(other, at) < TrunkSpacing
            )
                return true;
        return false;
    }

    /// <summary>The neighbouring cells planted before a cell, in the rows' order: those left of it and the three below.</summary>
    static readonly (int, int)[] Before = [(-1, 0), (-1, -1), (0, -1), (1, -1)];

    /// <summary>The low green of a chunk: undergrowth and ferns under trees, bushes at the edges, reeds by the water, flowers in meadows.</summary>
    public Dictionary<PlantKind, List<Planting>> Plants(int cx, int cz)
    {
        var noise = new Noise(Seed * 31 + cx * 3571 + cz * 6113);
        var result = new Dictionary<PlantKind, List<Planting>>();
        const float cell = 3.1f;
        int cells = (int)(ChunkSize / cell);
        for (int j = 0; j < cells; j++)
        for (int i = 0; i < cells; i++)
        {
            float x = cx * ChunkSize + (i + noise.Hash(i, j)) * cell;
            float z = cz * ChunkSize + (j + noise.Hash(i + 400, j)) * cell;
            float h = Land.SampleHeight(x, z);
            float forest = ForestDensity(x, z);
            float roll = noise.Hash(i + 1000, j - 1000);
            PlantKind? kind = null;
            if (h > Places.Water.Level - 0.4f && h < Places.Water.Level + 0.6f)
                kind = roll < 0.55f ? PlantKind.Reeds : null;
            else if (!CanGrow(x, z))
                continue;
            else if (forest > 0.45f)
                kind =
                    roll < 0.35f ? PlantKind.Undergrowth
                    : roll < 0.6f ? PlantKind.Fern
                    : null;
            else if (forest > 0.15f)
                kind = roll < 0.25f ? PlantKind.Bush : null;
            else
                kind =
                    roll < 0.05f ? PlantKind.Flowers
                    : roll < 0.12f ? PlantKind.GrassTuft
                    : null;
            if (kind is not PlantKind k)
                continue;
            if (!result.TryGetValue(k, out var list))
                result[k] = list = [];
            list.Add(
                new Planting(
                    new Vector3(x, h - 0.05f, z),
                    roll * 720f,
                    0.75f + 0.6f * noise.Hash(i - 3, j + 8),
                    (int)(noise.Hash(i + 8, j + 2) * 3)
                )
            );
        }
        return result;
    }

    /// <summary>Dry, not too steep, off the roads (and the mud churned over them) and rails and out of every keep-out.</summary>
    public bool CanGrow(float x, float z)
    {
        if (!Land.Contains(x, z) || Land.SampleHeight(x, z) < Places.Water.Level + 0.7f || Keepout(x, z))
            return false;
        if (Land.SampleNormal(x, z).Y < 0.72f)
            return false;
        foreach (var (dx, dz) in Around)
            if (Paved(Land.DominantLayer(x + dx, z + dz)))
                return false;
        return true;
    }

    static readonly (float, float)[] Around = [(0, 0), (5, 0), (-5, 0), (0, 5), (0, -5), (4, 4), (-4, -4), (4, -4), (-4, 4)];

    static bool Paved(int layer) =>
        layer is Places.Ground.Asphalt or Places.Ground.Dirt or Places.Ground.Gravel or Places.Ground.Field or Places.Ground.Mud;
}
