using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.Textures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// What the roads may put in front of the driver: random event scenes ahead on the highways (a broken-down car,
/// cows crossing, roadworks), hares dashing out of the woods by day, daytime scenes on the village verges (a picnic,
/// a roadside stall, a hay cart), and the hint triggers near the service stations, cafes, the motel and the depot.
/// </summary>
public static class RoadScenes
{
    /// <summary>How far ahead of its trigger an event scene is set down.</summary>
    const float EventAhead = 90f;

    static Node Figure(Node parent, int seed, Vector3 local, float yaw, string clip)
    {
        var p = Person.Create(PersonLook.Random(seed), "Roadside person", seated: clip == PersonClips.Sit);
        p.SetParent(parent, false);
        p.LocalPosition = local;
        p.LocalRotation = MathX.Euler(0, yaw, 0);
        p.GetComponent<Animator>()!.DefaultState = clip;
        foreach (var r in p.GetComponentsInChildren<MeshRenderer>())
            r.DrawDistance = Strollers.DrawDistance + 30f;
        // Solid, so that a car stops at a person and a walker steps round one; seated, the knees reach forward.
        if (clip == PersonClips.Sit)
            p.Solid(new Vector3(0.55f, 1.3f, 0.8f), new Vector3(0, 0.65f, 0.2f));
        else
            p.AddComponent(
                new CapsuleCollider
                {
                    Radius = 0.3f,
                    Height = 1.75f,
                    Center = new Vector3(0, 0.88f, 0),
                }
            );
        return p;
    }

    /// <summary>A scene's small thing that the car knocks flying, as it does a roadside post.</summary>
    static void Loose(Node scene, string name, Mesh mesh, Vector3 box, Vector3 at)
    {
        var prop = RoadsideProps.FliesOff(name, mesh, box, Strollers.DrawDistance + 30f);
        prop.SetParent(scene, false);
        prop.LocalPosition = at;
    }

    static Node Scene(string name)
    {
        var n = new Node(name);
        n.AddChild("Keeper").AddComponent<DISTANCE_DESTROY>();
        return n;
    }

    /// <summary>A car broken down on the verge, its bonnet up, a warning triangle behind and the driver waving.</summary>
    public static Node BrokenDownCar()
    {
        var n = Scene("Broken-down car");
        n.AddPart("Car", LifeModels.ParkedCar(3)).Solid(new Vector3(1.7f, 1.4f, 4.1f));
        Loose(n, "Triangle", LifeModels.WarningTriangle, new Vector3(0.45f, 0.4f, 0.15f), new Vector3(0, 0, -9f));
        Figure(n, 811, new Vector3(-1.6f, 0, 2.5f), -60f, PersonClips.Wave);
        return n;
    }

    /// <summary>Cows that amble across the road from the verge they stand on, and graze on the far side.</summary>
    public static Node CowsCrossing(float roadWidth)
    {
        var n = Scene("Cows crossing");
        for (int i = 0; i < 3; i++)
        {
            var cow = RoadAnimals.Cow(i);
            cow.SetParent(n, false);
            cow.LocalPosition = new Vector3(-3f + i * 2.8f, 0, -i * 1.5f);
            cow.LocalRotation = MathX.Euler(0, -8f + i * 8f, 0);
            cow.GetComponent<Animator>()!.DefaultState = QuadrupedClips.Walk;
            cow.AddComponent(new Amble { Metres = roadWidth + CowsOff * 2f + i * 1.5f });
        }
        return n;
    }

    /// <summary>Roadworks: cones round a hole, a sign and a worker with a shovel's stance.</summary>
    public static Node Roadworks()
    {
        var n = Scene("Roadworks");
        for (int i = 0; i < 6; i++)
            Loose(
                n,
                "Cone",
                LifeModels.TrafficCone,
                new Vector3(0.36f, 0.65f, 0.36f),
                new Vector3(i < 3 ? -1.2f : 1.2f, 0, (i % 3) * 2.5f - 2.5f)
            );
        n.AddPart("Hole", LifeModels.RoadHole);
        var sign = Signs.RoadSign(RoadSign.RoadWorks);
        sign.SetParent(n, false);
        sign.LocalPosition = new Vector3(0, 0, -9f);
        Figure(n, 822, new Vector3(0.4f, 0, 0.8f), 200f, PersonClips.Idle);
        return n;
    }

    /// <summary>A hare that dashes across the road and is gone.</summary>
    public static Node Hare()
    {
        var hare = Quadruped.Create(AnimalShape.Hare);
        hare.GetComponent<Animator>()!.DefaultState = QuadrupedClips.Run;
        hare.AddComponent(new Dash { Speed = 9f, Seconds = 4f });
        hare.AddComponent<distance_DESTROY3>();
        return hare;
    }

    /// <summary>A picnic on the grass: a blanket, a basket, two people sitting.</summary>
    public static Node Picnic()
    {
        var n = new Node("Picnic");
        // The basket is solid; the blanket lies flat on the grass.
        n.AddPart("Blanket", LifeModels.Blanket).Solid(new Vector3(0.42f, 0.42f, 0.3f), new Vector3(0.1f, 0.21f, 0.5f));
        // Each sits on a stump brought to the blanket's edge.
        foreach (var (seed, at, yaw) in new[] { (831, new Vector3(-0.6f, 0, 0.1f), 60f), (832, new Vector3(0.7f, 0, -0.2f), -110f) })
        {
            var person = Figure(n, seed, at, yaw, PersonClips.Sit);
            Furniture.Stump().SetParent(person, false);
        }
        n.AddComponent<PG_CONTROLLER>();
        return n;
    }

    /// <summary>A roadside stall: a table of jars and apples, a grandmother selling.</summary>
    public static Node Stall()
    {
        var n = new Node("Roadside stall");
        n.AddPart("Stall", LifeModels.Stall).Solid(new Vector3(1.4f, 0.8f, 0.7f));
        Figure(n, 841, new Vector3(0, 0, -0.8f), 0f, PersonClips.Talk);
        n.AddComponent<PG_CONTROLLER>();
        return n;
    }

    /// <summary>Hay bales by a field with a farmer resting on them.</summary>
    public static Node HayCart()
    {
        var n = new Node("Hay bales");
        n.AddPart("Bale", Furniture.HayBaleMesh(true)).Solid(new Vector3(1.5f, 1.3f, 1.5f));
        // The square bale is light and below the car's bumper: knocked, it flies off whole, where a solid one would be
        // climbed by the wheels and throw the car up onto it; hit at speed it bursts into straw, where whole it could
        // fall against the round bale and be driven up as a ramp.
        var bale = RoadsideProps.FliesOff("Square hay bale", Furniture.HayBaleMesh(false), new Vector3(1.1f, 0.5f, 0.5f), 0f);
        var hay = bale.GetComponent<Trash_Dynamic>()!;
        hay.NEED_PARTICLE = true;
        hay.WOOD_PARTICLE = Bursts.Straw;
        bale.SetParent(n, false);
        bale.LocalPosition = new Vector3(2.2f, 0, 0.5f);
        Figure(n, 851, new Vector3(1f, 0, 1.4f), 160f, PersonClips.Idle);
        n.AddComponent<PG_CONTROLLER>();
        return n;
    }

    /// <summary>Metres from the carriageway's edge to where the cows crossing wait.</summary>
    const float CowsOff = 2.5f;

    /// <summary>Room round a daytime scene's middle that its parts may take, whichever way it is turned.</summary>
    const float DaytimeRoom = 3.5f;

    static Node Trigger(Node parent, string name, Vector3 at, float yaw, Vector3 size)
    {
        var t = Verges.Put(parent, new Node(name), at, yaw);
        t.AddComponent(
            new BoxCollider
            {
                Size = size,
                Center = new Vector3(0, size.Y / 2f, 0),
                IsTrigger = true,
            }
        );
        return t;
    }

    /// <summary>A point <paramref name="metres"/> further along the road from a verge spot, on the same side.</summary>
    static Vector3 Ahead(Verge v, float metres)
    {
        var p = new Vector2(v.At.X, v.At.Z) + v.Forward * metres;
        return new Vector3(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y), p.Y);
    }

    public static void Build(Scene scene)
    {
        var parent = scene.CreateNode("_ROAD_SCENES");
        int n = 0;
        // Event triggers across the highways; the scenes wait ahead, on the verge.
        foreach (var v in Verges.Along(e => e.Speed == SpeedClass.Highway, 420f, -2f, 200f, room: 4f))
        {
            var spot = Ahead(v, EventAhead);
            var roadSide = spot + new Vector3(v.Forward.Y, 0, -v.Forward.X) * v.Side * (v.Edge.Width / 2f + CowsOff);
            if (!Verges.Clear(new Vector2(roadSide.X, roadSide.Z), 3f))
                continue;
            var at = roadSide with { Y = OpenWorld.Field.SampleHeight(roadSide.X, roadSide.Z) };
            // The broken-down car and the roadworks stand along the road; the cows face across it.
            var ev = Trigger(parent, "Road event", v.At, v.AlongYaw, new Vector3(v.Edge.Width + 2f, 3f, 5f)).AddComponent<ROAD_EVENT>();
            float width = v.Edge.Width;
            ev.OBJ_PREFAB =
            [
                (n % 3) switch
                {
                    0 => new Template(BrokenDownCar, at, MathX.Euler(0, v.AlongYaw, 0)),
                    1 => new Template(() => CowsCrossing(width), at, MathX.Euler(0, v.FacingRoadYaw, 0)),
                    _ => new Template(Roadworks, at, MathX.Euler(0, v.AlongYaw, 0)),
                },
            ];
            n++;
        }
        // Hares on the forest lanes.
        foreach (
            var v in Verges
                .Along(e => e.Surface == RoadSurface.Dirt, 150f, 6f, 75f, room: 3f)
                .Where(v => !Verges.InSettlement(v.Centre, 40f))
        )
        {
            var point = Trigger(parent, "Hare point", v.At, v.FacingRoadYaw, new Vector3(6f, 3f, 30f));
            var from = point.AddChild("From", Vector3.Zero);
            point.AddComponent(new RABBIT_POINT { OBJ = from, PREFAB = Hare });
        }
        foreach (var (v, sceneAt) in DaytimeScenes())
        {
            var trig = Trigger(parent, "Daytime scene", v.At, v.AlongYaw, new Vector3(14f, 3f, 6f));
            trig.AddComponent(
                new PG_TRIGGER
                {
                    OBJ_ = Picnic,
                    OBJ_2 = Stall,
                    OBJ_3 = HayCart,
                    POSITION = sceneAt,
                }
            );
        }
        Hints(parent);
    }

    /// <summary>
    /// The daytime scenes' triggers on the verges just outside the villages, each with the spot 60 m on where its scene
    /// is set down: on the verge of the road there, clear of every carriageway whichever way the scene is turned.
    /// </summary>
    public static IEnumerable<(Verge Trigger, Vector3 Scene)> DaytimeScenes()
    {
        foreach (
            var v in Verges
                .Along(Verges.CountryRoad, 160f, 8f, 40f, room: 5f)
                .Where(v => !Verges.InSettlement(v.Centre) && Verges.InSettlement(v.Centre, 120f))
        )
        {
            var ahead = Ahead(v, 60f);
            var near = OpenWorld.Roads.Network.NearestRoad(ahead)!.Value;
            var away = new Vector2(ahead.X - near.Point.X, ahead.Z - near.Point.Z);
            if (away.LengthSquared() < 0.01f)
                continue;
            away = Vector2.Normalize(away);
            foreach (float off in new[] { 6f, 8f, 10f })
            {
                var p = new Vector2(near.Point.X, near.Point.Z) + away * (near.Edge.Width / 2f + off);
                if (!OpenWorld.NearCarriageway(p, DaytimeRoom) && Verges.Clear(p, DaytimeRoom))
                {
                    yield return (v, new Vector3(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y), p.Y));
                    break;
                }
            }
        }
    }

    /// <summary>The hint triggers, on the roads 130 to 170 m from what they point to.</summary>
    static void Hints(Node parent)
    {
        var near = new (Pose Place, Action<EVENT_> Set)[]
        {
            (Places.Sites.ServiceStation1, h => h.CTO_ = true),
            (Places.Sites.ServiceStation2, h => h.CTO_ = true),
            (Places.Sites.FuelStationSouth, h => h.FOOD_ = true),
            (Places.Sites.FuelStationMirnoe, h => h.FOOD_ = true),
            (Places.Sites.FuelStationPrimorsk, h => h.FOOD_ = true),
            (Places.Sites.CargoOffice, h => h.LIDER_GRUZ = true),
            (Motel, h => h.SLEEP_ = true),
        };
        foreach (var (place, set) in near)
        {
            var taken = new List<Vector3>();
            foreach (var e in OpenWorld.Roads.Network.Edges)
                for (int i = 1; i < e.Centre.Count - 1; i++)
                {
                    var c = e.Centre[i];
                    float d = Vector2.Distance(new(c.X, c.Z), new(place.X, place.Z));
                    if (d < 130f || d > 170f || taken.Any(t => Vector3.Distance(t, c) < 80f) || taken.Count >= 3)
                        continue;
                    taken.Add(c);
                    var dir = e.Centre[i + 1] - e.Centre[i - 1];
                    var hint = Trigger(parent, "Hint", c, MathX.Yaw(dir), new Vector3(e.Width + 2f, 3f, 4f)).AddComponent<EVENT_>();
                    set(hint);
                }
        }
    }

    static Pose Motel => Places.Properties.First(p => p.Name == "Motel").Racketeer;
}

/// <summary>A cow that walks straight on for so many metres and stands grazing; one knocked down stays where it fell.</summary>
public sealed class Amble : Component
{
    public float Speed = 1.1f;
    public float Metres = 12f;

    float walked;

    protected override void OnFrame()
    {
        if (Node.GetComponent<Cow_Controller>() is { enter: true })
        {
            Enabled = false;
            return;
        }
        float step = Speed * Time.Delta;
        Node.Position = Ground.Step(Position, Node.Forward * step);
        walked += step;
        if (walked < Metres)
            return;
        Node.GetComponent<Animator>()?.CrossFade(QuadrupedClips.Graze, 0.3f);
        Enabled = false;
    }
}

/// <summary>An animal that bolts straight ahead for a few seconds and is gone.</summary>
public sealed class Dash : Component
{
    public float Speed = 8f;
    public float Seconds = 4f;

    float run;

    protected override void OnFrame()
    {
        Node.Position = Ground.Step(Position, Node.Forward * Speed * Time.Delta);
        run += Time.Delta;
        if (run > Seconds)
            Node.Destroy();
    }
}
