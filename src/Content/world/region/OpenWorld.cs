using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>
/// The open world's land: rolling country inside the playable rectangle, closed by wooded hills on the west,
/// south and north and by the sea on the east, shaped to every fixed point of <see cref="Places"/>.
/// </summary>
public static partial class OpenWorld
{
    /// <summary>The terrain's base: its heights are kept relative to this, as the rules sample them.</summary>
    public const float BaseHeight = -100f;

    /// <summary>South-west corner of the terrain.</summary>
    public static readonly Vector2 Corner = new(-300f, -340f);

    public const int Samples = 861;
    public const float Spacing = 2f;

    static readonly Noise relief = new(1977);

    static readonly Lazy<(HeightField Field, LaidRoads Roads)> built = new(BuildLand);

    /// <summary>The land, built once on first use and shared by every load of the scene.</summary>
    public static HeightField Field => Built.Field;

    /// <summary>The roads laid on the land, with their bridges and level crossings.</summary>
    public static LaidRoads Roads => Built.Roads;

    static (HeightField Field, LaidRoads Roads) Built => built.Value;

    /// <summary>True once the land and its roads are built.</summary>
    public static bool IsReady => built.IsValueCreated;

    /// <summary>
    /// Starts building the land and its roads, laying out the sites and planting the trees on worker threads, so
    /// that they are ready by the time the player leaves the menu; of what the frame loop uses they touch only the
    /// building meshes' shared list, which takes turns.
    /// </summary>
    public static void Prepare() =>
        Task.Run(() =>
        {
            _ = built.Value;
            _ = sites.Value;
            PlantScenery();
        });

    /// <summary>Works out every chunk's trees on every core: the load's searches and the drive's planting then only read them.</summary>
    static void PlantScenery()
    {
        var field = Field;
        int x0 = (int)MathF.Floor(field.Origin.X / ScenerySketch.ChunkSize);
        int z0 = (int)MathF.Floor(field.Origin.Z / ScenerySketch.ChunkSize);
        int columns = (int)MathF.Ceiling((field.Origin.X + field.SizeX) / ScenerySketch.ChunkSize) - x0;
        int rows = (int)MathF.Ceiling((field.Origin.Z + field.SizeZ) / ScenerySketch.ChunkSize) - z0;
        Parallel.For(0, columns * rows, i => Scenery.Trees(x0 + i % columns, z0 + i / columns));
    }

    static (HeightField, LaidRoads) BuildLand()
    {
        var plan = Plan();
        LaidRoads? roads = null;
        var field = TerrainBuilder.Build(
            plan,
            land =>
            {
                roads = RoadBuilder.Lay(RoadPlan(), land, [River, Lake], RailwayDistance, Places.Railway.BedHeight + 0.3f);
                plan.Corridors.Add(Railway());
                plan.Corridors.AddRange(RoadBuilder.Corridors(roads));
            }
        );
        return (field, roads!);
    }

    /// <summary>Distance from the railway's centre line on the ground plane.</summary>
    public static float RailwayDistance(float x, float z) => MathF.Abs(z - RailwayZ);

    /// <summary>The railway's bed: level all the way, on embankments and through cuttings, spanning the waters.</summary>
    static Corridor Railway()
    {
        float y = Places.Railway.BedHeight;
        var from = Corner.X + 4f;
        var to = Corner.X + (Samples - 1) * Spacing - 4f;
        return new Corridor("railway", [new(from, y, RailwayZ), new(to, y, RailwayZ)], 3.2f, 9f, Places.Ground.Gravel);
    }

    public static TerrainPlan Plan()
    {
        var plan = new TerrainPlan
        {
            Origin = new Vector3(Corner.X, BaseHeight, Corner.Y),
            Samples = Samples,
            Spacing = Spacing,
            Relief = Relief,
            OpenGround = OpenGround,
        };
        foreach (var p in Places.All)
            if (Anchor(p) is { } a)
                plan.Anchors.Add(a);
        AddWaters(plan);
        plan.Levels.AddRange(Forecourts.Stations.Select(Forecourts.Level));
        return plan;
    }

    /// <summary>The ground a fixed point needs: level under it, wide enough for what stands there.</summary>
    static HeightAnchor? Anchor(FixedPoint p)
    {
        if (!p.ShapesLand)
            return null;
        var at = new Vector2(p.Pose.X, p.Pose.Z);
        float ground = p.Pose.Y - p.Kind.Clearance();
        return p.Kind switch
        {
            PlaceKind.Car => new HeightAnchor(at, ground, 4f, 10f),
            PlaceKind.Interior => null,
            PlaceKind.Marker => new HeightAnchor(at, ground, 3f, 8f),
            _ => new HeightAnchor(at, ground, 2f, 8f),
        };
    }

    /// <summary>How far a point lies outside the playable rectangle, in metres (0 inside).</summary>
    static float Outside(float x, float z)
    {
        float dx = Math.Max(Places.Region.MinX - x, Math.Max(0, x - Places.Region.MaxX));
        float dz = Math.Max(Places.Region.MinZ - z, Math.Max(0, z - Places.Region.MaxZ));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The coast's x at a z, where the sea closes the east side.</summary>
    public static float CoastX(float z) => 1292f + 18f * relief.Fractal(0, z, 160f, 3);

    /// <summary>The sea takes the east side from this z northwards; south of it the east is closed by hills.</summary>
    public const float SeaFromZ = 560f;

    static float Relief(float x, float z)
    {
        float h = 6.5f + 3.5f * relief.Fractal(x, z, 420f) + 1.5f * relief.Fractal(x + 500, z, 110f, 3);
        // Wooded hills close the west, the south and the north, and the east south of the sea.
        float outside = Outside(x, z);
        bool seaSide = z > SeaFromZ && x > Places.Region.MaxX - 40f;
        if (!seaSide && outside > 0)
        {
            float rise = SmoothStep(outside / 170f);
            float ridge = 1f - MathF.Abs(relief.Fractal(x - 900, z + 300, 140f, 3));
            h += rise * (34f + 22f * ridge);
        }
        if (z > SeaFromZ - 60f)
        {
            // The sea: the land drops past the coast to a shelf below the water.
            float sea = SmoothStep((x - CoastX(z) + 25f) / 70f) * SmoothStep((z - SeaFromZ + 60f) / 80f);
            h += (Places.Water.DeepBed - 4f - h) * sea;
        }
        return h;
    }

    static int OpenGround(float x, float z, float height, float slope)
    {
        if (height < Places.Water.Level + 0.9f)
            return Places.Ground.Sand;
        if (slope > 0.55f)
            return Places.Ground.Gravel;
        if (Outside(x, z) > 40f)
            return Places.Ground.ForestFloor;
        return Places.Ground.Grass;
    }

    static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3f - 2f * t);
    }
}
