using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>The animals by the roads: cows on the verges that a fast car knocks down, chickens in the yards, pigeons on the pavements.</summary>
public static class RoadAnimals
{
    static void Cull(Node figure, float distance)
    {
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>())
            r.DrawDistance = distance;
    }

    /// <summary>A cow standing on the verge, grazing; at night it sleeps.</summary>
    public static Node Cow(int seed)
    {
        var cow = Quadruped.Create(AnimalShape.Cow);
        cow.Name = "Cow";
        var animator = cow.GetComponent<Animator>()!;
        AnimalClips.AddTo(animator, AnimalShape.Cow);
        animator.DefaultState = seed % 2 == 0 ? QuadrupedClips.Graze : QuadrupedClips.Idle;
        cow.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(0.9f, 1.5f, 2.3f),
                Center = new Vector3(0, 0.75f, 0),
                IsTrigger = true,
            }
        );
        cow.AddComponent(
            new Cow_Controller
            {
                HIT_SND = Sounds.Cow,
                death = AnimalClips.Death,
                idle = QuadrupedClips.Graze,
                sleep = AnimalClips.Sleep,
            }
        );
        Cull(cow, Strollers.DrawDistance);
        return cow;
    }

    /// <summary>A chicken pecking round the points of its yard.</summary>
    public static Node Chicken(Node parent, Node[] points, Vector3 at)
    {
        var hen = Bird.Create(BirdShape.Chicken);
        hen.Name = "Chicken";
        Verges.Put(parent, hen, at, 0);
        hen.AddComponent(
            new SphereCollider
            {
                Radius = 0.25f,
                Center = new Vector3(0, 0.25f, 0),
                IsTrigger = true,
            }
        );
        var ai = hen.AddComponent(
            new CHICKEN_AI
            {
                WALK_POINTS = points,
                speed = 0.8f,
                FX = Bursts.Feathers,
                wanderWalkAnimation = Bird.Walk,
                wanderIdleAnimationList = Bird.Idle,
            }
        );
        hen.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Chicken,
                Loop = false,
                MaxDistance = 25f,
                SpatialBlend = 1f,
            }
        );
        Cull(hen, 45f);
        // The body is drawn whenever the chicken is: it tells the chicken whether it is seen.
        if (hen.Find(Bird.Joints.Body) is { } body)
            body.AddComponent(new CHICKEN_VIS { AI = ai });
        return hen;
    }

    /// <summary>A pigeon on the pavement, flying off from the car, the walker or the horn.</summary>
    public static Node Pigeon(Node parent, Vector3 at)
    {
        var unit = Verges.Put(parent, new Node("Pigeon"), at, 0);
        unit.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(5f, 2f, 5f),
                Center = new Vector3(0, 1f, 0),
                IsTrigger = true,
            }
        );
        var bird = Bird.Create(BirdShape.Pigeon);
        bird.SetParent(unit, false);
        bird.AddComponent(
            new AudioSource
            {
                Clip = Sounds.WingFlap,
                Loop = false,
                PlayOnEnable = true,
                MaxDistance = 30f,
                SpatialBlend = 1f,
                Enabled = false,
            }
        );
        var fly = bird.AddComponent(new FLY_AWAY { ROOT = unit, Enabled = false });
        unit.AddComponent(
            new PIGEON_TRIGGER
            {
                PIGEON = bird,
                FL = fly,
                fly = Bird.Flap,
                idle = Bird.Idle,
            }
        );
        Cull(bird, 45f);
        return unit;
    }

    /// <summary>A yard's worth of chickens round a spot: four walk points on a circle and three hens.</summary>
    public static void Yard(Node parent, Vector3 centre, int seed)
    {
        var yard = parent.AddChild("Chicken yard " + seed);
        var points = new Node[4];
        for (int i = 0; i < points.Length; i++)
        {
            float a = (i * 90f + seed * 20f) * MathX.Deg2Rad;
            var p = new Vector2(centre.X, centre.Z) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4.5f;
            points[i] = yard.AddChild("Point " + i);
            points[i].Position = new Vector3(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y), p.Y);
        }
        for (int i = 0; i < 3; i++)
        {
            var p = points[i].Position + (centre - points[i].Position) * 0.4f;
            Chicken(yard, points, p with { Y = OpenWorld.Field.SampleHeight(p.X, p.Z) });
        }
    }

    /// <summary>Yards for chickens in a village: open ground behind the first houses.</summary>
    public static IEnumerable<Vector3> ChickenYards(Settlement s) =>
        Verges
            .Along(e => true, 40f, 9f, 10f, room: 5f)
            .Where(v => Vector2.Distance(v.Centre, s.Centre) < s.Radius * 0.8f && Herds.Open(new Vector2(v.At.X, v.At.Z), 5f))
            .Take(2)
            .Select(v => v.At);

    /// <summary>Spots for pigeons: the pavements of a town's streets.</summary>
    public static IEnumerable<Vector3> PigeonSpots(Settlement s) =>
        Verges
            .Along(e => e.Speed == SpeedClass.Street, 35f, 2.4f, 15f, room: 1.2f)
            .Where(v => Vector2.Distance(v.Centre, s.Centre) < s.Radius)
            .Take(6)
            .Select(v => v.At);

    /// <summary>Cows by the country roads: a spot on the verge just outside the villages.</summary>
    public static IEnumerable<Vector3> CowSpots() =>
        Verges
            .Along(e => e.Speed != SpeedClass.Highway, 70f, 3.2f, 30f, room: 3f)
            .Where(v => !Verges.InSettlement(v.Centre) && Verges.InSettlement(v.Centre, 160f))
            .Where((_, i) => i % 4 == 0)
            .Select(v => v.At);
}
