using System.Globalization;
using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Playthroughs.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.World;

/// <summary>
/// The car driven into a birch, a pine and a spruce of the wood south of the first road west of Zhukovo, where a
/// player leaving the road meets them: it stops with its nose at the trunk, and no crown hangs down into the car, so
/// the trunk that holds it is in sight.
/// </summary>
static class WoodCrashPlaythroughs
{
    /// <summary>Metres of run-up from where the car is set down to the trunk's axis.</summary>
    const float RunUp = 7f;

    /// <summary>The wood between the road and the fields south of it, in chunks.</summary>
    static readonly (int X0, int X1, int Z0, int Z1) Wood = (12, 14, -3, -1);

    [Playthrough("world")]
    static void DrivenIntoATreeInTheWoodTheCarStopsAtItsTrunkInSight(Player player)
    {
        player.AtTheWheel().PlaceCar(1000f, -45f, 90f).Started();
        var trees = WoodTrees();
        var failures = new List<string>();
        foreach (var kind in Enum.GetValues<TreeKind>())
        {
            var (p, from) = Clear(trees, kind);
            var foot = MathX.Planar(p.At);
            var dir = Vector2.Normalize(foot - from);
            player.PlaceCar(from.X, from.Y, MathF.Atan2(dir.X, dir.Y) * MathX.Rad2Deg);
            player.GasUntilStopped();
            player.Shot(kind.ToString().ToLowerInvariant());
            var (gap, _) = TrunkCrashPlaythroughs.Clearance(p.At, Trees.TrunkRadius(kind) * p.Scale);
            var (crown, roof) = LowestCrownOver(trees);
            string run = string.Create(
                CultureInfo.InvariantCulture,
                $"{kind} at {foot}: the nose {gap:0.00} m from the trunk, the lowest crown over the car at {crown:0.00} m, its roof at {roof:0.00} m, {roof - OpenWorld.Field.SampleHeight(foot.X, foot.Y):0.00} m over the trunk's foot"
            );
            Print(run);
            if (gap > 0.35f || crown < roof)
                failures.Add(run);
        }
        player.Expect(failures.Count == 0, "the car stops at each trunk with no crown down on it: " + string.Join("; ", failures));
    }

    /// <summary>Gas on from rest until the car has stood still against what it ran into for a second.</summary>
    static void GasUntilStopped(this Player player)
    {
        Input.SetKey(Key.W, true);
        float top = 0;
        int still = 0;
        for (int f = 0; f < Time.LogicRate * 6 && still < Time.LogicRate; f++)
        {
            player.Frames(1);
            top = MathF.Max(top, GAME_MANAGER.SPEED_);
            still = GAME_MANAGER.SPEED_ < 1f && top > 5f ? still + 1 : 0;
        }
        Input.SetKey(Key.W, false);
        player.Expect(still >= Time.LogicRate, "the car drives off and is stopped");
    }

    static List<(TreeKind Kind, Planting P)> WoodTrees()
    {
        var trees = new List<(TreeKind, Planting)>();
        for (int cx = Wood.X0; cx <= Wood.X1; cx++)
        for (int cz = Wood.Z0; cz <= Wood.Z1; cz++)
            foreach (var (kind, list) in OpenWorld.Scenery.Trees(cx, cz))
                trees.AddRange(list.Select(t => (kind, t)));
        return trees;
    }

    /// <summary>A tree of the kind with the way to it from the south free of other trunks, and where the car starts from.</summary>
    static (Planting, Vector2) Clear(List<(TreeKind Kind, Planting P)> trees, TreeKind kind)
    {
        foreach (var (k, t) in trees)
        {
            var foot = MathX.Planar(t.At);
            var from = foot - new Vector2(0, RunUp);
            if (
                k == kind
                && !trees.Any(o =>
                    o.P.At != t.At && TrunkCrashPlaythroughs.SegmentDistance(MathX.Planar(o.P.At), from - new Vector2(0, 3f), foot) < 2f
                )
            )
                return (t, from);
        }
        throw new PlaythroughFailure($"No {kind} in the wood has a clear way to it.");
    }

    /// <summary>
    /// The lowest point of any tree's crown that stands over the car's outline, and the top of the car's body: the
    /// trees' own meshes set as they are planted, less their trunks.
    /// </summary>
    static (float Crown, float Roof) LowestCrownOver(List<(TreeKind Kind, Planting P)> trees)
    {
        var car = Car.Node;
        Matrix4x4.Invert(car.WorldMatrix, out var inv);
        var boxes = car.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger && b.AttachedRigidbody?.Node == car).ToList();
        var outline = boxes.Select(b => (Centre: Vector3.Transform(b.Center, b.Node.WorldMatrix * inv), Half: b.Size / 2f)).ToList();
        float roof = boxes.Max(b =>
            new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) }.Max(c =>
                Vector3.Transform(b.Center + new Vector3(c.Item1, 1f, c.Item2) * (b.Size / 2f), b.Node.WorldMatrix).Y
            )
        );
        float crown = float.MaxValue;
        var near = MathX.Planar(car.Position);
        foreach (var (kind, p) in trees)
        {
            if (Vector2.Distance(MathX.Planar(p.At), near) > 12f)
                continue;
            var pose =
                Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateRotationY(p.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(p.At);
            float trunk = Trees.TrunkRadius(kind) * p.Scale * 1.6f + 0.15f;
            foreach (var v in Trees.Mesh(kind, p.Variant).Data.Positions)
            {
                var w = Vector3.Transform(v, pose);
                if (Vector2.Distance(MathX.Planar(w), MathX.Planar(p.At)) < trunk)
                    continue;
                var local = Vector3.Transform(w, inv);
                if (outline.Any(b => MathF.Abs(local.X - b.Centre.X) < b.Half.X && MathF.Abs(local.Z - b.Centre.Z) < b.Half.Z))
                    crown = MathF.Min(crown, w.Y);
            }
        }
        return (crown, roof);
    }

    static void Print(string what) => Console.WriteLine("  [wood] " + what);
}
