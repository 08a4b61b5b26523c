using System.Globalization;
using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Playthroughs.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.World;

/// <summary>
/// The birch wood south-west of Primorsk, where a car saved with its nose at a birch stood still on what looked from
/// behind like open grass: in the wood only the trunks are solid. Where the car stops dead a trunk stands at its
/// nose, and it pulls away through the ferns, the undergrowth and the bushes as over bare grass.
/// </summary>
static class UndergrowthPlaythroughs
{
    /// <summary>The wood's chunks round the spot the car was saved at.</summary>
    static readonly (int X0, int X1, int Z0, int Z1) Wood = (13, 15, 12, 13);

    /// <summary>Where the car was saved, pointing at a birch a hand's width from its bumper.</summary>
    static readonly (float X, float Z, float Yaw) Saved = (920.64f, 838.42f, 168.56f);

    /// <summary>Metres the car is given to pull away through the plants, the last <see cref="Through"/> of them among them.</summary>
    const float Run = 20f,
        Through = 14f;

    [Playthrough("world")]
    static void InTheBirchWoodOnlyTheTrunksHoldTheCarNotTheFernsOrBushes(Player player)
    {
        player.AtTheWheel().Started();
        var trees = new List<(TreeKind Kind, Planting P)>();
        var plants = new List<Vector2>();
        for (int cx = Wood.X0 - 1; cx <= Wood.X1 + 1; cx++)
        for (int cz = Wood.Z0 - 1; cz <= Wood.Z1 + 1; cz++)
        {
            foreach (var (kind, list) in OpenWorld.Scenery.Trees(cx, cz))
                trees.AddRange(list.Select(t => (kind, t)));
            foreach (var (kind, list) in OpenWorld.Scenery.Plants(cx, cz))
                if (kind is PlantKind.Fern or PlantKind.Undergrowth or PlantKind.Bush)
                    plants.AddRange(list.Select(p => MathX.Planar(p.At)));
        }

        var car = Car;
        player.PlaceCar(Saved.X, Saved.Z, Saved.Yaw);
        player.Hold(Key.W, 3f).Shot("held-at-the-birch");
        var (nearest, gap) = trees
            .Select(t => (t.Kind, Gap: TrunkCrashPlaythroughs.Clearance(t.P.At, Trees.TrunkRadius(t.Kind) * t.P.Scale).Gap))
            .MinBy(t => t.Gap);
        Print($"where the car was saved: {car.speed:0.0} km/h after 3 s of gas, a {nearest} {gap:0.00} m from the body");
        player.Expect(car.speed < 1f && gap < 0.35f, $"the car held where it was saved stands at a trunk ({nearest}, {gap:0.00} m off)");

        var lines = Lines(trees, plants).ToList();
        player.Expect(lines.Count == 3, "the wood has three clear ways through its plants");
        var failures = new List<string>();
        foreach (var (from, dir, crossed) in lines)
        {
            player.PlaceCar(from.X, from.Y, MathF.Atan2(dir.X, dir.Y) * MathX.Rad2Deg);
            var start = car.Node.Position;
            var heading = car.Node.Forward;
            float along = 0,
                seconds = 0,
                slowest = float.MaxValue;
            Input.SetKey(Key.W, true);
            for (int f = 1; f <= Time.LogicRate * 6 && along < Run; f++)
            {
                player.Frames(1);
                along = Vector3.Dot(car.Node.Position - start, heading);
                seconds = (float)f / Time.LogicRate;
                // Among the plants a solid one would stop it, and drag in them would slow it.
                if (along > Run - Through)
                    slowest = MathF.Min(slowest, car.speed);
                if (f == Time.LogicRate * 3 && lines[0].From == from)
                    player.Shot("through-the-ferns");
            }
            Input.SetKey(Key.W, false);
            string run = string.Create(
                CultureInfo.InvariantCulture,
                $"from ({from.X:0}, {from.Y:0}) over {crossed} plants: {along:0.0} m in {seconds:0.0} s, at least {slowest:0.0} km/h among them"
            );
            Print(run);
            if (along < Run || slowest < 8f)
                failures.Add(run);
            player.Hold(Key.S, 2f);
        }
        player.Expect(failures.Count == 0, $"the car pulls away through the plants, {Run:0} m in 6 s: " + string.Join("; ", failures));
    }

    /// <summary>
    /// Three straight ways of <see cref="Run"/> m over level, bare ground, their last <see cref="Through"/> m across
    /// at least three ferns, undergrowth or bushes under the car, and with no trunk within reach of its sides.
    /// </summary>
    static IEnumerable<(Vector2 From, Vector2 Dir, int Crossed)> Lines(List<(TreeKind Kind, Planting P)> trees, List<Vector2> plants)
    {
        var field = OpenWorld.Field;
        var taken = new List<Vector2>();
        float minX = Wood.X0 * ScenerySketch.ChunkSize,
            maxX = (Wood.X1 + 1) * ScenerySketch.ChunkSize,
            minZ = Wood.Z0 * ScenerySketch.ChunkSize,
            maxZ = (Wood.Z1 + 1) * ScenerySketch.ChunkSize;
        foreach (var plant in plants)
        {
            if (plant.X < minX || plant.X > maxX || plant.Y < minZ || plant.Y > maxZ || taken.Any(t => Vector2.Distance(t, plant) < 25f))
                continue;
            for (int h = 0; h < 8; h++)
            {
                var dir = new Vector2(MathF.Sin(h * MathF.PI / 4f), MathF.Cos(h * MathF.PI / 4f));
                var from = plant - dir * (Run - 6f);
                var to = plant + dir * 6f;
                int crossed = plants.Count(p => TrunkCrashPlaythroughs.SegmentDistance(p, from + dir * (Run - Through), to) < 0.9f);
                if (
                    crossed < 3
                    || trees.Any(t => TrunkCrashPlaythroughs.SegmentDistance(MathX.Planar(t.P.At), from - dir * 3f, to + dir * 4f) < 2.2f)
                    || !Bare(field, from - dir * 3f, to + dir * 4f)
                )
                    continue;
                taken.Add(plant);
                yield return (from, dir, crossed);
                if (taken.Count == 3)
                    yield break;
                break;
            }
        }
    }

    /// <summary>The terrain itself all along a way, level and unpaved, with nothing built on it.</summary>
    static bool Bare(HeightField field, Vector2 a, Vector2 b)
    {
        var mask = LayerMask.All.Without(Game.Vehicle.DVX_CarController.PlayerVehicleLayer);
        for (float t = 0; t <= 1f; t += 0.05f)
        {
            var p = Vector2.Lerp(a, b, t);
            if (
                field.SampleNormal(p.X, p.Y).Y < 0.97f
                || field.DominantLayer(p.X, p.Y) is not (Places.Ground.Grass or Places.Ground.ForestFloor)
                || !Physics.Raycast(new Vector3(p.X, 300f, p.Y), -Vector3.UnitY, out var hit, 600f, mask, true)
                || hit.Collider is not TerrainCollider
            )
                return false;
        }
        return true;
    }

    static void Print(string what) => Console.WriteLine("  [undergrowth] " + what);
}
