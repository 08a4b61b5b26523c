using System.Globalization;
using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.World;

/// <summary>
/// The car run at 22 km/h into the street furniture of every village and town, the benches the residents sit on,
/// the bus shelters and the fountains, and into a square hay bale by a field, square and from either side: it is
/// stopped by each, or knocks it away, and stays on its wheels, never riding up onto it.
/// </summary>
static class StreetFurniturePlaythroughs
{
    /// <summary>Metres from the car's middle to its nose, and from the nose to the prop where the car is set going.</summary>
    const float HalfCar = 2.1f,
        Gap = 2.5f;

    const float Kmh = 22f;

    /// <summary>The angles off square, degrees, that the car meets each prop at.</summary>
    static readonly float[] Angles = [0f, -35f, 35f];

    [Playthrough("world")]
    static void ACarDrivenAtStreetFurnitureIsStoppedOnItsWheels(Player player)
    {
        player.AtTheWheel().PlaceCar(1000f, -45f, 90f).Started();
        var failures = new List<string>();
        int runs = 0;
        void Meet(Node prop, string what, float square, Node? with = null, float[]? angles = null)
        {
            foreach (float angle in angles ?? Angles)
            {
                float heading = square + angle;
                if (!ClearWay(prop, with ?? prop, heading))
                    continue;
                string run = string.Create(CultureInfo.InvariantCulture, $"{what} at {MathX.Planar(prop.Position)}, {angle:0} deg");
                var result = player.RunInto(prop, heading, $"{prop.Name.ToLowerInvariant().Replace(' ', '-')}-{runs++:00}");
                Print($"{run}: {result}");
                if (result.Tilt > 25f || result.Rise > 0.3f)
                    failures.Add($"{run}: {result}");
            }
        }
        foreach (var s in OpenWorld.Settlements.Where(s => s.Kind != SettlementKind.Yard))
        foreach (var v in Residents.Spots(s, 3))
        {
            // The residents' figures and benches are made as the player comes near their street.
            player.PlaceCar(v.At.X + v.Forward.X * 12f, v.At.Z + v.Forward.Y * 12f, v.AlongYaw).WaitSeconds(0.5f);
            if (Solid(v.At, "Bench") is { } bench)
                Meet(bench, $"{s.English} bench", MathX.Yaw(bench.Forward) + 180f, bench.Parent);
        }
        // A shelter is met from the road its open front faces, a fountain from wherever its square is open.
        foreach (var shelter in Props("Bus shelter").Take(4))
            Meet(shelter, "bus shelter", MathX.Yaw(shelter.Forward) + 180f);
        foreach (var fountain in Props("Fountain"))
        foreach (float side in (ReadOnlySpan<float>)[0f, 120f, 240f])
            Meet(fountain, "fountain", side);
        // The hay bales by a field, met on the square bale's side away from the farmer and the round bale.
        var (_, sceneAt) = RoadScenes.DaytimeScenes().First(d => Verges.Clear(new(d.Scene.X, d.Scene.Z), 8f));
        // A knocked bale lies loose where it fell: each way in meets a scene of its own, its bale standing.
        foreach (float angle in Angles)
        {
            player.PlaceCar(sceneAt.X + 14f, sceneAt.Z, 270f);
            var hay = new Template(RoadScenes.HayCart, sceneAt, Quaternion.Identity).Spawn(GAME_MANAGER.Instance!.Node.Scene!);
            player.Frames(2);
            var bale = hay.Find("Square hay bale") ?? throw new PlaythroughFailure("The hay bales have no square bale.");
            Meet(bale, "square hay bale", 270f, angles: [angle]);
            hay.Destroy();
            player.Frames(2);
        }
        Print($"{runs} runs");
        player.Expect(runs >= 30, $"the car meets the street furniture on a clear way often enough: {runs} runs");
        player.Expect(
            failures.Count == 0,
            "the car stays on its wheels at every piece of street furniture: " + string.Join("; ", failures)
        );
    }

    readonly record struct Run(float HitKmh, float Tilt, float Rise, float EndTilt)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"hit at {HitKmh:0.0} km/h, tilted at most {Tilt:0.0} deg, rose {Rise:0.00} m, ends tilted {EndTilt:0.0} deg"
            );
    }

    /// <summary>A prop of the name standing solid near a spot, if there is one.</summary>
    static Node? Solid(Vector3 at, string name) =>
        Physics.OverlapSphere(at + Vector3.UnitY * 0.4f, 1.5f).FirstOrDefault(c => !c.IsTrigger && c.Node.Name == name)?.Node;

    /// <summary>Every prop of the name in the region.</summary>
    static IEnumerable<Node> Props(string name) =>
        Scenes.FindAllOfType<Collider>().Where(c => !c.IsTrigger && c.Node.Name == name).Select(c => c.Node).Distinct();

    static Vector2 Along(float heading) => new(MathF.Sin(heading * MathX.Deg2Rad), MathF.Cos(heading * MathX.Deg2Rad));

    /// <summary>Metres from the prop's middle to the far side of its solids, along the ground.</summary>
    static float Reach(Node prop) =>
        prop.GetComponents<Collider>()
            .Max(c =>
                c switch
                {
                    BoxCollider b => new Vector2(b.Center.X, b.Center.Z).Length() + MathF.Max(b.Size.X, b.Size.Z) / 2f,
                    ConvexHullCollider h => h.Points.Max(p => new Vector2(p.X, p.Z).Length()),
                    _ => 0f,
                }
            );

    /// <summary>Metres from the prop's middle to the car's middle where the car is set going.</summary>
    static float RunUp(Node prop) => Reach(prop) + HalfCar + Gap;

    /// <summary>
    /// Whether nothing but the ground and the prop, with what belongs to it (a bench's sitters), stands on the car's way
    /// to it, from where it is set going.
    /// </summary>
    static bool ClearWay(Node prop, Node with, float heading)
    {
        var dir = Along(heading);
        var side = new Vector2(dir.Y, -dir.X);
        for (float d = RunUp(prop) + HalfCar; d > Reach(prop) - 0.5f; d -= 0.5f)
            foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0f, 0.7f])
            {
                var p = MathX.Planar(prop.Position) - dir * d + side * x;
                if (Blocked(new Vector3(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y) + 1.1f, p.Y), 0.5f, with))
                    return false;
            }
        return true;
    }

    /// <summary>Whether anything but the ground, the player's car and what belongs to <paramref name="with"/> stands in a ball.</summary>
    internal static bool Blocked(Vector3 at, float radius, Node with) =>
        Physics
            .OverlapSphere(at, radius, null, true)
            .Any(c =>
                !Within(c.Node, with) && c.AttachedRigidbody != Car.rigid && c.Node.Layer != WorldLayers.Ground && c is not TerrainCollider
            );

    static bool Within(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }

    /// <summary>
    /// Sets the car going on a heading at the prop, holds the gas at the speed until it stops against it, and measures
    /// how far the body tilted and rose on the way.
    /// </summary>
    static float Ground(Vector3 at) => Terrain.At(at.X, at.Z)!.Field.SampleHeight(at.X, at.Z);

    static Run RunInto(this Player player, Node prop, float heading, string shot)
    {
        var car = Car;
        TrunkCrashPlaythroughs.Mend();
        var dir = Along(heading);
        var from = MathX.Planar(prop.Position) - dir * RunUp(prop);
        player.PlaceCar(from.X, from.Y, heading);
        // How high the car stands over the bare ground under it: a run up a slope lifts it no higher.
        float Height() => car.Node.Position.Y - Ground(car.Node.Position);
        float start = Height();
        car.rigid.Velocity = new Vector3(dir.X, 0, dir.Y) * (Kmh / 3.6f);
        float hit = 0,
            tilt = 0,
            rise = 0;
        int still = 0;
        for (int f = 0; f < Time.LogicRate * 4 && still < Time.LogicRate; f++)
        {
            float speed = GAME_MANAGER.SPEED_;
            hit = MathF.Max(hit, speed);
            Input.SetKey(Key.W, speed < Kmh);
            player.Frames(1);
            tilt = MathF.Max(tilt, Tilt());
            rise = MathF.Max(rise, Height() - start);
            still = GAME_MANAGER.SPEED_ < 1f ? still + 1 : 0;
        }
        Input.SetKey(Key.W, false);
        player.WaitSeconds(1f).Shot(shot);
        return new Run(hit, tilt, rise, Tilt());
    }

    /// <summary>Degrees between the car's up and the world's.</summary>
    static float Tilt() => MathF.Acos(Math.Clamp(Vector3.Dot(Car.Node.Up, Vector3.UnitY), -1f, 1f)) * MathX.Rad2Deg;

    static void Print(string what) => Console.WriteLine("  [street furniture] " + what);
}
