using System.Numerics;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

public static partial class OpenWorld
{
    /// <summary>The river's course from the western hills to the sea, east of Primorsk's south end.</summary>
    public static readonly Vector2[] RiverCourse =
    [
        new(-310, 965),
        new(-150, 930),
        new(0, 862),
        new(100, 832),
        new(250, 765),
        new(420, 742),
        new(605, 735),
        new(800, 705),
        new(905, 690),
        new(1000, 695),
        new(1118, 745),
        new(1210, 762),
        new(1330, 772),
    ];

    /// <summary>Where the dirt lane from the building base wades across the river.</summary>
    public static readonly Vector2 Ford = new(605, 735);

    /// <summary>Mud holes across the dirt lanes, with their radius in metres.</summary>
    public static readonly (Vector2 At, float Radius)[] MudHoles =
    [
        (new(607, 700), 14f),
        (new(613, 790), 12f),
        (new(672, 505), 12f),
        (new(12, 718), 10f),
        (new(830, 12), 11f),
        (new(-115, 808), 12f),
        (new(340, 320), 11f),
    ];

    public static readonly Vector2 LakeCentre = new(790, 250);

    public static readonly Vector2 SwampCentre = new(125, 35);

    /// <summary>The railway runs straight across the region at this z, level at the rules' height.</summary>
    public const float RailwayZ = 380f;

    public static readonly Func<float, float, float> River = Outline.Band(RiverCourse, along => 11f + along / 1700f * 7f);

    public static readonly Func<float, float, float> Lake = Outline.Blob(LakeCentre, 90f, 55f, 0.12f, 31);

    public static readonly Func<float, float, float> Swamp = Outline.Blob(SwampCentre, 62f, 48f, 0.25f, 57);

    static readonly Noise swampPools = new(91);

    static void AddWaters(TerrainPlan plan)
    {
        plan.Waters.Add(
            new WaterBody("river", River, Places.Water.DeepBed, BankWidth: 16f)
            {
                ShallowBed = (x, z) => Vector2.Distance(new(x, z), Ford) < 16f ? Places.Water.FordBed : float.NaN,
            }
        );
        plan.Waters.Add(new WaterBody("lake", Lake, Places.Water.DeepBed - 0.5f, BankWidth: 20f));
        // The swamp: sodden ground with pools a car can wade through, never deep enough to drown in.
        plan.Waters.Add(
            new WaterBody(
                "swamp",
                (x, z) => Swamp(x, z) + 14f * swampPools.Value(x, z, 18f) - 4f,
                Places.Water.FordBed,
                Shore: 0.25f,
                BankWidth: 22f
            )
        );
        plan.Surfaces.Add(new SurfacePatch((x, z) => Swamp(x, z) - 18f, Places.Ground.Swamp, 8f));
        // Mud across the dirt short cuts: both banks of the ford and the low stretches of the lanes.
        foreach (var (at, radius) in MudHoles)
            plan.Surfaces.Add(
                new SurfacePatch(Outline.Blob(at, radius, radius * 0.7f, 0.3f, (int)at.X), Places.Ground.Mud, 4f) { OverRoads = true }
            );
    }
}
