using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The people who stroll the settlements' streets: each walks a straight run of the verge beside one road, so that
/// the way between any two of its points stays on the verge.
/// </summary>
public static class Strollers
{
    /// <summary>Figures beyond this are not drawn.</summary>
    public const float DrawDistance = 70f;

    /// <summary>
    /// How far a stroller's walk keeps from every carriageway: its body, and the swing of a half turn. A stroller turns
    /// towards its next point by a share of the frame time while it walks on, so turning round, at a point or off
    /// something it bumped into, carries the fastest about 2.6 m out of its line.
    /// </summary>
    public const float RoadClearance = 3.2f;

    /// <summary>A run of verge points along one road inside a settlement, each clear of buildings and fixed points.</summary>
    public static List<Vector3[]> Walks(Settlement s, int wanted)
    {
        var walks = new List<Vector3[]>();
        foreach (var e in OpenWorld.Roads.Network.Edges)
        foreach (float side in new[] { 1f, -1f })
        {
            var run = new List<Vector3>();
            float along = 0;
            for (int i = 1; i < e.Centre.Count - 1 && walks.Count < wanted; i++)
            {
                along += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
                var c = new Vector2(e.Centre[i].X, e.Centre[i].Z);
                if (Vector2.Distance(c, s.Centre) > s.Radius)
                {
                    Close(run, walks);
                    continue;
                }
                if (along < 9f)
                    continue;
                along = 0;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var fwd = Vector2.Normalize(new Vector2(dir.X, dir.Z));
                var p = c + new Vector2(fwd.Y, -fwd.X) * side * (e.Width / 2f + RoadClearance + 0.2f);
                if (!Free(p) || (run.Count >= 2 && !Straight(run[0], new Vector3(p.X, 0, p.Y), run)) || !ClearOfRoads(run, p))
                {
                    Close(run, walks);
                    if (!Free(p))
                        continue;
                }
                run.Add(new Vector3(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y), p.Y));
                if (run.Count == 4)
                    Close(run, walks);
            }
            Close(run, walks);
        }
        return walks;
    }

    static void Close(List<Vector3> run, List<Vector3[]> walks)
    {
        if (run.Count >= 2)
            walks.Add([.. run]);
        run.Clear();
    }

    /// <summary>Every point of the run lies within 2 m of the chord from its first point to <paramref name="end"/>.</summary>
    static bool Straight(Vector3 start, Vector3 end, List<Vector3> run)
    {
        var a = new Vector2(start.X, start.Z);
        var b = new Vector2(end.X, end.Z);
        var ab = b - a;
        float len = ab.Length();
        if (len < 1e-3f)
            return true;
        foreach (var q in run)
        {
            var aq = new Vector2(q.X, q.Z) - a;
            if (MathF.Abs(aq.X * ab.Y - aq.Y * ab.X) / len > 2f)
                return false;
        }
        return true;
    }

    /// <summary>The way from every point of the run to <paramref name="p"/> keeps clear of the carriageways.</summary>
    static bool ClearOfRoads(List<Vector3> run, Vector2 p)
    {
        foreach (var q in run)
        {
            var from = new Vector2(q.X, q.Z);
            int steps = (int)MathF.Ceiling(Vector2.Distance(from, p));
            for (int i = 1; i < steps; i++)
                if (OpenWorld.NearCarriageway(Vector2.Lerp(from, p, i / (float)steps), RoadClearance))
                    return false;
        }
        return true;
    }

    static bool Free(Vector2 p) =>
        !OpenWorld.NearCarriageway(p, RoadClearance)
        && !OpenWorld.NearLot(p, 1.2f)
        && !OpenWorld.NearPlace(p, 2.5f, f => f.Kind != PlaceKind.Interior)
        && OpenWorld.River(p.X, p.Y) > 3f;

    /// <summary>A stroller dressed by <paramref name="seed"/>, walking the points of <paramref name="walk"/>.</summary>
    public static Node Make(Node area, int seed, Vector3[] walk)
    {
        var look = PersonLook.Random(seed);
        var person = Person.Create(look, "Stroller");
        person.SetParent(area, false);
        var points = new Node[walk.Length];
        var holder = area.AddChild("Walk points " + seed);
        for (int i = 0; i < walk.Length; i++)
        {
            points[i] = holder.AddChild("Point " + i);
            points[i].Position = walk[i];
        }
        int start = seed % walk.Length;
        person.Position = walk[start];
        var next = walk[(start + 1) % walk.Length] - walk[start];
        if (next.LengthSquared() > 0.01f)
            person.Rotation = MathX.LookRotation(LifeArea.Flat(next));
        person.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.75f,
                Center = new Vector3(0, 0.88f, 0),
            }
        );
        var body = person.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.IsKinematic = true;
        var walker = person.AddComponent(new WALK_MAN { WALK_POINTS = points, RIGID = body });
        walker.speed = 1.1f + (seed % 5) * 0.08f;
        foreach (var r in person.GetComponentsInChildren<MeshRenderer>())
            r.DrawDistance = DrawDistance;
        // The chest is drawn whenever any of the body is: it tells the stroller whether it is seen.
        var chest = person.Find(Person.Joints.Chest)!;
        chest.AddComponent(new MAN_VIS { AI = walker });
        // the walk swings the head from side to side; it keeps its eyes a little down on the way ahead
        person.Find(Person.Joints.Head)!.AddComponent<LOOK_FOR_PLAYER1>();
        return person;
    }
}
