using System.Globalization;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>
/// A long trailer with a haul's load on it, pulled at 20 km/h round a bend at full lock on level grass and across a
/// 10-degree slope turning up or down it, and folded against the car and pulled out of the fold: it leans, and comes
/// back onto its wheels.
/// </summary>
static class LongTrailerRollPlaythroughs
{
    const float Kmh = 20f;

    /// <summary>Kilograms of the load, as a long trailer's haul of aggregate weighs.</summary>
    const int Load = 700;

    [Playthrough("vehicle", TimeoutSeconds = 200)]
    static void ALoadedLongTrailerPulledRoundATightBendAndDownAVergeStaysOnItsWheels(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var gm = GAME_MANAGER.Instance!;
        LIDERGRUZ_MANAGER.HitchWithBed(gm, CargoTrailer.Long, Load);
        var trailer = gm.PRICEP_OBJ2!.GetComponent<Rigidbody>()!;
        var failures = new List<string>();
        void Judge(string what, (float Lean, float CarLean, float End) r)
        {
            string run = string.Create(
                CultureInfo.InvariantCulture,
                $"{what}: the trailer leaned at most {r.Lean:0.0} deg, the car {r.CarLean:0.0} deg, the trailer ends leaning {r.End:0.0} deg"
            );
            Print(run);
            if (r.End > 20f)
                failures.Add(run);
        }
        void Run(string what, Vector3 at, float yaw, float steer) =>
            Judge(what, player.PullRound(trailer, at, yaw, steer, what.Replace(' ', '-')));
        var flat = HandbrakeSlopePlaythroughs.Patch(0f, Places.Ground.Grass) ?? throw new PlaythroughFailure("No clear level grass.");
        Run("round a bend to the right on level grass", flat.At, 0f, 1f);
        Run("round a bend to the left on level grass", flat.At, 0f, -1f);
        var slope = HandbrakeSlopePlaythroughs.Patch(10f, Places.Ground.Grass) ?? throw new PlaythroughFailure("No clear 10-degree grass.");
        // Across the slope either way, then turned up it or down its fall.
        foreach (float across in (ReadOnlySpan<float>)[-90f, 90f])
        foreach (float steer in (ReadOnlySpan<float>)[-1f, 1f])
            Run(
                $"across 10 degrees facing {across:0} off the climb, turning {(steer > 0 ? "right" : "left")}",
                slope.At,
                slope.Yaw + across,
                steer
            );
        // Off the road's edge onto a verge that lies lower: the road's edge steps down as a kerb does.
        var edge = RoadEdge() ?? throw new PlaythroughFailure("No road's edge drops to a clear verge.");
        Judge(
            string.Create(CultureInfo.InvariantCulture, $"off the road's edge {edge.Drop:0.00} m down"),
            player.PullRound(trailer, edge.From, edge.Yaw, edge.Steer, "off-the-road-edge", turnSeconds: 1.2f)
        );
        // Folded against the car by backing at full lock, then pulled away at full lock the other way, as a driver
        // straightens a jackknife: the turn that once rolled a long trailer over.
        foreach (float steer in (ReadOnlySpan<float>)[-1f, 1f])
            Judge($"folded {(steer > 0 ? "right" : "left")} and pulled out", player.FoldAndPull(trailer, flat.At, steer));
        player.Expect(failures.Count == 0, "the loaded long trailer comes back onto its wheels after each: " + string.Join("; ", failures));
    }

    /// <summary>
    /// Sets the car and its trailer going at 20 km/h on a heading, lets them run straight a second, then holds the
    /// wheel over at the speed for some seconds, five unless told, and runs on straight to six: the most the trailer and
    /// the car leaned, and how far the trailer leans a few seconds after.
    /// </summary>
    static (float Lean, float CarLean, float End) PullRound(
        this Player player,
        Rigidbody trailer,
        Vector3 at,
        float yaw,
        float steer,
        string shot,
        float turnSeconds = 5f
    )
    {
        var car = Car;
        TrunkCrashPlaythroughs.Mend();
        player.PlaceCar(at.X, at.Z, yaw);
        player.Arranging("setting the car and its trailer going, steered by the on-screen stick's value");
        var dir = car.Node.Forward with { Y = 0 };
        car.rigid.Velocity = trailer.Velocity = Vector3.Normalize(dir) * (Kmh / 3.6f);
        float lean = 0f,
            carLean = 0f;
        for (int f = 0; f < 6 * Time.LogicRate; f++)
        {
            Input.SetKey(Key.W, car.speed < Kmh);
            DVX_MobileButtons.ScreenSteer = f < Time.LogicRate || f > (1f + turnSeconds) * Time.LogicRate ? 0f : steer;
            player.Frames(1);
            lean = MathF.Max(lean, Lean(trailer.Node));
            carLean = MathF.Max(carLean, Lean(car.Node));
            if (f == 4 * Time.LogicRate)
                player.Shot(shot);
        }
        DVX_MobileButtons.ScreenSteer = null;
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.S, true);
        player.WaitSeconds(3f);
        Input.SetKey(Key.S, false);
        return (lean, carLean, Lean(trailer.Node));
    }

    /// <summary>
    /// A spot on a country road 12 m before a point where the verge beside it lies 0.2 to 0.6 m below the carriageway,
    /// with nothing standing on the verge: where the car starts along the road, its heading and the way to steer off it.
    /// </summary>
    static (Vector3 From, float Yaw, float Steer, float Drop)? RoadEdge()
    {
        var roads = RoadNetwork.Current ?? throw new PlaythroughFailure("The region has no roads.");
        var mask = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);
        float Ground(Vector3 p) =>
            Physics.Raycast(p with { Y = 400f }, -Vector3.UnitY, out var hit, 800f, mask, true) ? hit.Point.Y : float.NaN;
        foreach (var road in roads.Edges.Where(e => e.Surface == RoadSurface.Asphalt))
            for (int i = 2; i + 2 < road.Centre.Count; i++)
            {
                var a = road.Centre[i - 1];
                var b = road.Centre[i + 1];
                var dir = Vector3.Normalize((b - a) with { Y = 0 });
                var right = new Vector3(dir.Z, 0, -dir.X);
                var start = road.Centre[i] - dir * 12f;
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var verge = road.Centre[i] + right * side * (road.Width / 2f + 2.5f);
                    float drop = Ground(road.Centre[i] + right * side * (road.Width / 2f - 0.3f)) - Ground(verge);
                    if (
                        !(drop > 0.2f && drop < 0.6f)
                        || Physics
                            .OverlapSphere(verge + Vector3.UnitY * 1.5f, 6f, null, true)
                            .Any(c => c is not TerrainCollider && c.Node.Layer != WorldLayers.Ground)
                    )
                        continue;
                    return (start, MathX.Yaw(dir), side, drop);
                }
            }
        return null;
    }

    /// <summary>
    /// Backs the pair at full lock for six seconds, which folds the trailer to its limit, then pulls away at full lock the
    /// other way at up to 13 km/h for five: the most the trailer and the car leaned, and the trailer's lean after.
    /// </summary>
    static (float Lean, float CarLean, float End) FoldAndPull(this Player player, Rigidbody trailer, Vector3 at, float steer)
    {
        var car = Car;
        TrunkCrashPlaythroughs.Mend();
        player.PlaceCar(at.X, at.Z, 0f);
        player.Arranging("steering by the on-screen stick's value");
        float lean = 0f,
            carLean = 0f;
        Input.SetKey(Key.S, true);
        DVX_MobileButtons.ScreenSteer = steer;
        player.WaitSeconds(6f);
        Input.SetKey(Key.S, false);
        player.Hold(Key.Space, 1f);
        DVX_MobileButtons.ScreenSteer = -steer;
        for (int f = 0; f < 5 * Time.LogicRate; f++)
        {
            Input.SetKey(Key.W, car.speed < 13f);
            player.Frames(1);
            lean = MathF.Max(lean, Lean(trailer.Node));
            carLean = MathF.Max(carLean, Lean(car.Node));
            if (f == 2 * Time.LogicRate)
                player.Shot($"folded-{(steer > 0 ? "right" : "left")}");
        }
        DVX_MobileButtons.ScreenSteer = null;
        Input.SetKey(Key.W, false);
        player.Hold(Key.Space, 1f).WaitSeconds(2f);
        return (lean, carLean, Lean(trailer.Node));
    }

    /// <summary>Degrees between a body's up and the world's.</summary>
    static float Lean(Node n) => MathF.Acos(Math.Clamp(Vector3.Dot(n.Up, Vector3.UnitY), -1f, 1f)) * MathX.Rad2Deg;

    static void Print(string what) => Console.WriteLine("  [long trailer] " + what);
}
