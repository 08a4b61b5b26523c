using System.Globalization;
using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// The car run head on into what stands by the first road west of Zhukovo, a birch, a spruce and a power pole, at
/// each physics step the options offer: it stops at the trunk, never round it, and backs away.
/// </summary>
static class TrunkCrashPlaythroughs
{
    /// <summary>Metres of run-up from where the car is set going to the trunk's axis.</summary>
    const float RunUp = 11f;

    /// <summary>The graphics page's physics levels, 0.04, 0.03 and 0.02 s.</summary>
    static readonly (int Level, float Step)[] Steps = [(0, 0.04f), (1, 0.03f), (2, 0.02f)];

    static readonly float[] Speeds = [20f, 35f, 50f];

    [Playthrough("vehicle")]
    static void DrivenIntoARoadsideTrunkOrPoleTheCarStopsAtItAndBacksAway(Player player)
    {
        player.AtTheWheel().PlaceCar(1000f, -45f, 90f).Started();
        var road = HandlingPlaythroughs.Route("South road 885", "Zhukovo");
        var targets = new List<(string Name, Vector3 At)> { Roadside(road, TreeKind.Birch), Roadside(road, TreeKind.Spruce), Pole(road) };
        var failures = new List<string>();
        foreach (var (level, step) in Steps)
        {
            GraphicsApply.Physics(level, true);
            foreach (var target in targets)
            foreach (float kmh in Speeds)
            {
                string run = $"{target.Name} at {kmh:0} km/h, step {step.ToString(CultureInfo.InvariantCulture)} s";
                var result = player.RunInto(target.At, kmh, $"{target.Name}-{kmh:0}-{step * 1000:0}ms");
                Print($"{run}: {result}");
                if (result.Inside || result.Backed < 5f)
                    failures.Add($"{run}: {result}");
            }
        }
        GraphicsApply.Physics(1, true);
        player.Expect(failures.Count == 0, "the car stops at each trunk and backs 5 m away in 5 s: " + string.Join("; ", failures));
    }

    readonly record struct Crash(float HitKmh, float Gap, bool Inside, float Backed, float BackSeconds)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"hit at {HitKmh:0.0} km/h, {(Inside ? "INSIDE the body" : $"{Gap:0.00} m from the body")}, backed {Backed:0.0} m in {BackSeconds:0.0} s"
            );
    }

    /// <summary>
    /// Sets the car going at <paramref name="kmh"/> on the road, aimed at the trunk, keeps the gas on until it has
    /// stopped against it, then holds the brake, which backs it away.
    /// </summary>
    static Crash RunInto(this Player player, Vector3 trunk, float kmh, string shot)
    {
        var car = Car;
        Mend();
        var foot = new Vector2(trunk.X, trunk.Z);
        var from = AimedFrom(trunk);
        var dir = Vector2.Normalize(foot - from);
        float yaw = MathF.Atan2(dir.X, dir.Y) * MathX.Rad2Deg;
        player.PlaceCar(from.X, from.Y, yaw);
        float radius = SolidRadius(trunk);
        car.rigid.Velocity = new Vector3(dir.X, 0, dir.Y) * (kmh / 3.6f);
        float hit = 0;
        int still = 0;
        // Gas to hold the speed until the trunk takes it; then on against it a second more, as a driver would.
        for (int f = 0; f < Time.LogicRate * 6 && still < Time.LogicRate; f++)
        {
            float speed = GAME_MANAGER.SPEED_;
            hit = MathF.Max(hit, speed);
            Input.SetKey(Key.W, speed < kmh || hit >= kmh * 0.9f);
            player.Frames(1);
            still = GAME_MANAGER.SPEED_ < 1f && hit >= kmh * 0.8f ? still + 1 : 0;
        }
        Input.SetKey(Key.W, false);
        player.WaitSeconds(0.5f).Shot(shot);
        var (gap, inside) = Clearance(trunk, radius);
        var stop = MathX.Planar(car.Node.Position);
        Input.SetKey(Key.S, true);
        float backed = 0,
            seconds = 0;
        for (int f = 0; f < Time.LogicRate * 5 && backed < 5f; f++)
        {
            player.Frames(1);
            backed = Vector2.Distance(MathX.Planar(car.Node.Position), stop);
            seconds = (f + 1f) / Time.LogicRate;
        }
        Input.SetKey(Key.S, false);
        player.WaitSeconds(0.5f);
        return new Crash(hit, gap, inside, backed, seconds);
    }

    /// <summary>
    /// How far the trunk's side stands from the body's boxes, on the ground plane in the car's frame; inside when its
    /// axis has got within the body's outline.
    /// </summary>
    internal static (float Gap, bool Inside) Clearance(Vector3 trunk, float radius)
    {
        var car = Car.Node;
        Matrix4x4.Invert(car.WorldMatrix, out var inv);
        var local = Vector3.Transform(trunk, inv);
        float gap = float.MaxValue;
        bool inside = false;
        foreach (var box in car.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger || box.AttachedRigidbody?.Node != car)
                continue;
            var centre = Vector3.Transform(box.Center, box.Node.WorldMatrix * inv);
            var half = box.Size / 2f;
            float dx = MathF.Abs(local.X - centre.X) - half.X,
                dz = MathF.Abs(local.Z - centre.Z) - half.Z;
            inside |= dx < 0 && dz < 0;
            gap = MathF.Min(gap, new Vector2(MathF.Max(dx, 0), MathF.Max(dz, 0)).Length() - radius);
        }
        return (gap, inside);
    }

    /// <summary>The radius of the solid standing at a foot: a trunk's capsule or a pole's box, which must be there.</summary>
    internal static float SolidRadius(Vector3 foot)
    {
        foreach (var c in Physics.OverlapSphere(foot + Vector3.UnitY, 0.6f))
            if (c.AttachedRigidbody == null && !c.IsTrigger)
                switch (c)
                {
                    case CapsuleCollider trunk:
                        return trunk.Radius;
                    case BoxCollider pole:
                        return pole.Size.X / 2f;
                }
        throw new PlaythroughFailure($"Nothing solid stands at {foot}.");
    }

    /// <summary>The spot on the road the car is set going from: back from the trunk across the road's nearest point.</summary>
    internal static Vector2 AimedFrom(Vector3 trunk)
    {
        var foot = new Vector2(trunk.X, trunk.Z);
        var road = Nearest(HandlingPlaythroughs.Route("South road 885", "Zhukovo"), foot);
        return foot + Vector2.Normalize(road - foot) * RunUp;
    }

    /// <summary>
    /// A tree of the kind standing alone within a few metres of the road, with nothing else on the way to it from the
    /// road's far side.
    /// </summary>
    internal static (string, Vector3) Roadside(List<Vector3> road, TreeKind kind)
    {
        var all = new List<(TreeKind Kind, Planting P)>();
        var seen = new HashSet<(int, int)>();
        foreach (var p in road)
        {
            var chunk = ((int)MathF.Floor(p.X / ScenerySketch.ChunkSize), (int)MathF.Floor(p.Z / ScenerySketch.ChunkSize));
            for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
                if (seen.Add((chunk.Item1 + dx, chunk.Item2 + dz)))
                    foreach (var (k, list) in OpenWorld.Scenery.Trees(chunk.Item1 + dx, chunk.Item2 + dz))
                        all.AddRange(list.Select(t => (k, t)));
        }
        foreach (var (k, t) in all.OrderBy(t => Vector2.Distance(Nearest(road, MathX.Planar(t.P.At)), MathX.Planar(t.P.At))))
        {
            var foot = MathX.Planar(t.At);
            if (k != kind || Vector2.Distance(Nearest(road, foot), foot) < 3.5f)
                continue;
            var from = foot + Vector2.Normalize(Nearest(road, foot) - foot) * RunUp;
            if (all.Any(o => o.P.At != t.At && SegmentDistance(MathX.Planar(o.P.At), from, foot) < 1.8f))
                continue;
            return (kind.ToString().ToLowerInvariant(), t.At);
        }
        throw new PlaythroughFailure($"No {kind} stands clear by the road west of Zhukovo.");
    }

    /// <summary>The nearest power pole by the road, its box the one every pole has.</summary>
    static (string, Vector3) Pole(List<Vector3> road)
    {
        foreach (var p in road)
        foreach (var c in Physics.OverlapSphere(p, 12f))
            if (c is BoxCollider box && box.Node.Name == "Poles" && box.AttachedRigidbody == null)
                return ("pole", box.Center with { Y = box.Center.Y - box.Size.Y / 2f });
        throw new PlaythroughFailure("No power pole stands by the road west of Zhukovo.");
    }

    /// <summary>A whole car again, and a whole driver, so that one crash leaves nothing to the next.</summary>
    internal static void Mend()
    {
        GAME_MANAGER.HEALTH_LEVEL = 1f;
        GAME_MANAGER.ENGINE_LEVEL = GAME_MANAGER.SUSPENSION_LEVEL = GAME_MANAGER.TIRES_LEVEL = 1f;
        GAME_MANAGER.GEARBOX_LEVEL = GAME_MANAGER.BRAKES_LEVEL = GAME_MANAGER.STEERINGWHEEL_LEVEL = 1f;
        var look = CAR_GROUND_FX.Current;
        look?.RESTORE_ENGINE();
        look?.RESTORE_SUSPENSION();
        look?.DAMAGE_WHEEL();
        look?.DAMAGE_GEARBOX();
        look?.DAMAGE_BRAKES();
        look?.DAMAGE_STWHEEL();
    }

    static Vector2 Nearest(List<Vector3> line, Vector2 p)
    {
        var best = MathX.Planar(line[0]);
        for (int i = 1; i < line.Count; i++)
        {
            var a = MathX.Planar(line[i - 1]);
            var b = MathX.Planar(line[i]);
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            var q = a + ab * t;
            if (Vector2.DistanceSquared(q, p) < Vector2.DistanceSquared(best, p))
                best = q;
        }
        return best;
    }

    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    static void Print(string what) => Console.WriteLine("  [trunks] " + what);
}
