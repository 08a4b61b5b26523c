using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The rest of what the roads hold: bushes the car bursts, wooden pallets it pushes or splinters, snowmen, parked
/// cars that roll when hit, dead trees that fall as the car comes, rockfalls on the hill roads and crows that flush
/// from the verges.
/// </summary>
public static class RoadsideScenery
{
    public static Node Bush(int variant)
    {
        var node = Plants.Node(PlantKind.Bush, variant);
        node.Name = "Roadside bush";
        node.GetComponent<MeshRenderer>()!.DrawDistance = 140f;
        node.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(1.6f, 1.4f, 1.6f),
                Center = new Vector3(0, 0.7f, 0),
                IsTrigger = true,
            }
        );
        node.AddComponent(new KUST_TRIGGER { LEAVES_FX = Bursts.Leaves, RUSTLE = Sounds.BushRustle });
        node.AddComponent(new LEAVES_RND { LEAVES = BushBlossoms.Dress(node, variant) });
        return node;
    }

    /// <summary>Fresh pine, wood greyed by the weather and wood darkened with oil.</summary>
    static readonly Material[] PalletWoods =
    [
        KitMaterials.Painted,
        new("pallet wood, weathered", new Rgba(0.78f, 0.78f, 0.8f)),
        new("pallet wood, oiled", new Rgba(0.62f, 0.5f, 0.42f)),
    ];

    public static Node Pallet()
    {
        var node = Model.Make("Pallet stack", LifeModels.Pallets);
        node.GetComponent<MeshRenderer>()!.DrawDistance = 120f;
        node.AddComponent(new CUSTOM_MATERIAL { MAT = PalletWoods });
        node.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(1.25f, 0.75f, 1.25f),
                Center = new Vector3(0, 0.37f, 0),
                IsTrigger = true,
            }
        );
        node.AddComponent(new Wood_dynamic { WOOD_PARTICLE = Bursts.Splinters });
        return node;
    }

    public static Node Snowman()
    {
        var node = Model.Make("Snowman", LifeModels.Snowman);
        node.GetComponent<MeshRenderer>()!.DrawDistance = 140f;
        node.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(1f, 1.8f, 1f),
                Center = new Vector3(0, 0.9f, 0),
                IsTrigger = true,
            }
        );
        node.AddComponent(new Trash_Dynamic { SNEGOVIK = true, TRASH_PARTICLE = Bursts.Snow });
        return node;
    }

    const float ParkedCarHalfWidth = 0.85f;
    const float ParkedCarHalfLength = 2.05f;

    public static Node ParkedCar()
    {
        var node = Model.Make("Parked car", LifeModels.ParkedCarTrim);
        node.GetComponent<MeshRenderer>()!.DrawDistance = 220f;
        // Each car on the street sprayed a paint of its own.
        var shell = node.AddPart("Paint", LifeModels.ParkedCarShell);
        shell.GetComponent<MeshRenderer>()!.DrawDistance = 220f;
        shell.AddComponent(new Customize_colors { COLORS = LifeModels.ParkedCarPaints });
        node.AddComponent(
            new BoxCollider { Size = new Vector3(ParkedCarHalfWidth * 2, 1.4f, ParkedCarHalfLength * 2), Center = new Vector3(0, 0.75f, 0) }
        );
        // A slightly larger trigger round the body meets the car a moment before the bodies touch.
        node.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(2.2f, 1.6f, 4.6f),
                Center = new Vector3(0, 0.75f, 0),
                IsTrigger = true,
            }
        );
        var alarm = node.AddComponent(
            new AudioSource
            {
                Clip = Sounds.CarAlarm,
                Loop = true,
                MaxDistance = 60f,
                SpatialBlend = 1f,
                Volume = 0.6f,
            }
        );
        alarm.Enabled = false;
        node.AddComponent(new CAR_Trigger { crash_snd = Sounds.CrashHeavy, SOURCE = alarm });
        Plates(node);
        return node;
    }

    static readonly Mesh PlateMesh = MeshBuilder.Lazy(
        "number plates",
        b =>
        {
            b.Paint(Palette.SignWhite).Box(new Vector3(0, 0.56f, -2.035f), new Vector3(0.52f, 0.12f, 0.012f));
            b.Paint(Palette.SignBlack).Box(new Vector3(0.17f, 0.56f, -2.037f), new Vector3(0.005f, 0.1f, 0.012f));
        }
    );

    /// <summary>The rear plate, its number and region drawn anew each time the car appears; read only from close by.</summary>
    static void Plates(Node car)
    {
        car.AddPart("Plates", PlateMesh).GetComponent<MeshRenderer>()!.DrawDistance = 40f;
        WorldText Text(string name, Vector3 at, float yaw, float height)
        {
            return car.AddChild(name, at, MathX.Euler(0, yaw, 0))
                .AddComponent(
                    new WorldText
                    {
                        Color = Palette.SignBlack,
                        LineHeight = height,
                        Bold = true,
                        DrawDistance = 40f,
                    }
                );
        }
        var rear = Text("Number", new Vector3(-0.05f, 0.56f, -2.045f), 0, 0.085f);
        var rearRegion = Text("Region", new Vector3(0.21f, 0.565f, -2.045f), 0, 0.06f);
        car.AddComponent(new Custom_Znak { NOMER = rear, REGION = rearRegion });
    }

    /// <summary>A dead birch leaning over the road, with its crack; the car's probe brings it down.</summary>
    public static Node FallingTree(int variant)
    {
        var root = new Node("Falling tree");
        root.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(10f, 4f, 8f),
                Center = new Vector3(0, 2f, 0),
                IsTrigger = true,
            }
        );
        var tree = Trees.Node(TreeKind.Birch, variant);
        tree.SetParent(root, false);
        // It stands off the road and leans over it, so that it comes down across the carriageway.
        tree.LocalPosition = new Vector3(-4.5f, 0, 0);
        tree.LocalRotation = MathX.Euler(0, 0, -12f);
        root.AddComponent(
            new AudioSource
            {
                Clip = Sounds.TreeFall,
                MaxDistance = 80f,
                SpatialBlend = 1f,
            }
        ).Enabled = false;
        root.AddComponent(new TREE_FALL { TREE = tree });
        return root;
    }

    /// <summary>How far beyond the carriageway's edge a rockfall stands, and how far out the slope is measured.</summary>
    const float RockfallOffset = 6f,
        SlopeOut = 10f;

    /// <summary>
    /// A cutting where rocks come down onto the road as the car passes; <paramref name="road"/> is the distance from
    /// the spot back across the whole carriageway, so that a car in either lane sets it off.
    /// </summary>
    public static Node Rockfall(int seed, float road)
    {
        var root = new Node("Rockfall");
        root.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(16f, 5f, road + 4f),
                Center = new Vector3(0, 2.5f, (4f - road) / 2f),
                IsTrigger = true,
            }
        );
        var rocks = root.AddChild("Rocks");
        for (int i = 0; i < 4; i++)
        {
            var rock = rocks.AddPart(
                "Rock",
                LifeModels.Boulder(seed + i),
                localPosition: new Vector3(-3f + i * 2f, 5f + i * 1.2f, 1f + (i % 2) * 2.5f)
            );
            rock.AddComponent(new SphereCollider { Radius = 0.55f });
            rock.AddComponent(new Rigidbody { Mass = 200f });
            rock.AddComponent(new ROCK_MESH { FX = Bursts.Dust, FX2 = Bursts.Dust });
        }
        rocks.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Rockfall,
                MaxDistance = 90f,
                SpatialBlend = 1f,
            }
        );
        rocks.SetActive(false);
        root.AddComponent(new ROCK_FALL { MESH = rocks });
        return root;
    }

    /// <summary>Crows on the verge that flush as the car passes by day.</summary>
    public static Node Crows(int seed)
    {
        var root = new Node("Roadside crows");
        root.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(8f, 3f, 14f),
                Center = new Vector3(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        var flock = root.AddChild("Flock");
        for (int i = 0; i < 4; i++)
        {
            var crow = flock.AddPart(
                "Crow",
                LifeModels.Flock(1, seed + i),
                localPosition: new Vector3(i * 0.9f - 1.5f, 1.2f + i * 0.5f, i % 2)
            );
            crow.AddComponent(new bird { custom_pos = true, rot_multiple = 6f + i });
            crow.AddComponent(new WingBeat());
        }
        flock.SetActive(false);
        // The crows' own voice marks the flock as one that calls; the call itself comes from the child below.
        root.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Crow,
                SpatialBlend = 1f,
                MaxDistance = 50f,
                PlayOnEnable = false,
            }
        );
        var cry = root.AddChild("Cry");
        cry.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Crow,
                SpatialBlend = 1f,
                MaxDistance = 50f,
            }
        ).Enabled = false;
        root.AddComponent(new BIRD_CONTROLLER { OBJ = flock });
        return root;
    }

    public static void Build(Node parent)
    {
        int n = 0;
        foreach (var v in Verges.Along(Verges.CountryRoad, 120f, 3.5f, 60f))
            Verges.Put(
                parent,
                (n++ % 5) switch
                {
                    0 or 2 or 4 => Bush(n),
                    1 => Crows(n),
                    _ => Pallet(),
                },
                v.At,
                v.FacingRoadYaw
            );
        foreach (var v in ParkedCarSpots())
            Verges.Put(parent, ParkedCar(), v.At, v.AlongYaw + (v.Side > 0 ? 0 : 180));
        // Snowmen in the villages' lanes, standing only while it freezes.
        var snowmen = parent.AddChild("Snowmen");
        snowmen.AddComponent(new FrostOnly());
        foreach (var v in Verges.Along(e => e.Surface == RoadSurface.Dirt, 200f, 3f, 40f).Where(v => Verges.InSettlement(v.Centre)).Take(6))
            Verges.Put(snowmen, Snowman(), v.At, v.FacingRoadYaw);
        // Dead trees over the forest lanes and rockfalls on the steepest stretches of the highways.
        int trees = 0;
        foreach (
            var v in Verges
                .Along(e => e.Surface == RoadSurface.Dirt && e.Speed == SpeedClass.Country, 260f, 5f, 120f, room: 5f)
                .Where(v => !Verges.InSettlement(v.Centre, 60f))
                .Take(8)
        )
            Verges.Put(parent, FallingTree(trees++), v.At, v.AlongYaw + (v.Side > 0 ? 90 : -90));
        int rocks = 0;
        foreach (var v in RockfallSpots())
            Verges.Put(parent, Rockfall(rocks++, RockfallOffset + v.Edge.Width), v.At, v.AlongYaw + (v.Side > 0 ? 90 : -90));
    }

    /// <summary>The street verges in the settlements where a car stands parked along the kerb, off the cargo drop-offs' approaches.</summary>
    public static IReadOnlyList<Verge> ParkedCarSpots() => parkedCarSpots.Value;

    static readonly Lazy<List<Verge>> parkedCarSpots = new(() =>
        Verges
            .Along(e => e.Speed == SpeedClass.Street, 70f, 1.4f, 30f, room: 3f)
            .Where(v =>
                Verges.InSettlement(v.Centre)
                && Verges.ClearOfCarriageways(v, ParkedCarHalfWidth, ParkedCarHalfLength)
                && !JobsCargo.CargoSites.OnADropOffsApproach(v.Centre)
            )
            .ToList()
    );

    /// <summary>Whether a point on the ground lies within <paramref name="margin"/> of a parked car's body, m.</summary>
    public static bool NearParkedCar(Vector2 at, float margin) =>
        ParkedCarSpots()
            .Any(v =>
            {
                var d = at - new Vector2(v.At.X, v.At.Z);
                float along = MathF.Abs(Vector2.Dot(d, v.Forward)),
                    across = MathF.Abs(Vector2.Dot(d, new Vector2(v.Forward.Y, -v.Forward.X)));
                return along < ParkedCarHalfLength + margin && across < ParkedCarHalfWidth + margin;
            });

    /// <summary>
    /// The highway verges where the ground beside the road rises well above the carriageway. Cuttings are rare in this country, so the highways are searched closely and the spots kept well apart.
    /// </summary>
    public static IEnumerable<Verge> RockfallSpots()
    {
        var kept = new List<Verge>();
        foreach (var v in Verges.Along(e => e.Speed == SpeedClass.Highway, 20f, RockfallOffset, 10f, room: 6f).Where(Steep))
            if (kept.Count < 5 && kept.All(k => Vector2.Distance(k.Centre, v.Centre) > 250f))
                kept.Add(v);
        return kept;
    }

    /// <summary>
    /// The ground climbs steadily away from the road, measured from the carriageway itself and not from the verge,
    /// which may lie in a dip below a raised road: a cutting that rocks can come down from.
    /// </summary>
    static bool Steep(Verge v)
    {
        var outward = new Vector2(v.Forward.Y, -v.Forward.X) * v.Side;
        float last = v.Edge.Centre.MinBy(c => Vector2.DistanceSquared(new(c.X, c.Z), v.Centre)).Y;
        float road = last;
        foreach (float d in new[] { RockfallOffset / 2f, RockfallOffset, SlopeOut })
        {
            var p = v.Centre + outward * (v.Edge.Width / 2f + d);
            if (!OpenWorld.Field.Contains(p.X, p.Y) || OpenWorld.Field.SampleHeight(p.X, p.Y) <= last)
                return false;
            last = OpenWorld.Field.SampleHeight(p.X, p.Y);
        }
        return last - road > 2.2f;
    }
}
