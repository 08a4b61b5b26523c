using System.Numerics;
using VezRanger.Content.Player;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class FenceTests
{
    static float ToRun(Vector2 p, (Vector2 From, Vector2 To) run)
    {
        var d = run.To - run.From;
        float t = Math.Clamp(Vector2.Dot(p - run.From, d) / Math.Max(d.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, run.From + d * t);
    }

    /// <summary>
    /// Round each fenced area the only ways in are its gates: every stretch of the outline is fence, a building's wall or
    /// a gate; and the fence stands off the carriageways and clear of the fixed points.
    /// </summary>
    [Fact]
    public void EveryFencedAreaIsClosedButForItsGates()
    {
        var faults = new List<string>();
        foreach (var area in Barriers.Areas)
        {
            var runs = Barriers.FenceLine(area);
            var gates = Barriers.Gates(area).ToList();
            Assert.NotEmpty(gates);
            foreach (var (from, to) in area.Sides)
                for (int i = 0; i < 400; i++)
                {
                    var p = Vector2.Lerp(from, to, i / 400f);
                    bool closed =
                        runs.Any(r => ToRun(p, r) < 0.5f)
                        || OpenWorld.NearLot(p, 0.5f)
                        || gates.Any(g => Vector2.Distance(p, new(g.At.X, g.At.Z)) < (g.Width + 1.2f) / 2f + Barriers.Wicket + 1f);
                    if (!closed)
                        faults.Add($"{area.Name} is open at {p}");
                }
            // The fence runs on to both sides of every gate.
            foreach (var g in gates)
            {
                var right = new Vector2(g.Inward.Y, -g.Inward.X);
                float half = (g.Width + 1.2f) / 2f;
                foreach (var side in new[] { half + 0.3f, -half - 0.2f - Barriers.Wicket })
                {
                    var end = new Vector2(g.At.X, g.At.Z) + right * side;
                    if (!runs.Any(r => Vector2.Distance(r.To, end) < 0.05f))
                        faults.Add($"{area.Name}'s fence stops short of its gate at {end}");
                }
            }
            foreach (var run in runs)
                for (int t = 0; t <= 10; t++)
                {
                    var p = Vector2.Lerp(run.From, run.To, t / 10f);
                    if (OpenWorld.NearCarriageway(p, 0.2f))
                        faults.Add($"{area.Name}'s fence stands on a road at {p}");
                    if (OpenWorld.NearPlace(p, 1.5f, f => f.Kind != Game.PlaceKind.Interior))
                        faults.Add($"{area.Name}'s fence stands on a fixed point at {p}");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
    }

    /// <summary>The police yard takes in the jail's door and the car the police keep, closed by the jail's walls behind them.</summary>
    [Fact]
    public void ThePoliceYardHoldsTheJailsDoorAndTheCar()
    {
        var yard = Barriers.Areas.First(a => a.Name == "Primorsk jail");
        Assert.True(
            yard.Holds(new(Game.Places.Sites.JailDoor.X, Game.Places.Sites.JailDoor.Z)),
            "the jail's door lies outside the police yard"
        );
        Assert.True(yard.Holds(new(Game.Places.Jail.Car.X, Game.Places.Jail.Car.Z)), "the police keep the car outside their yard");
        Assert.False(yard.Holds(new(Game.Places.Jail.Gate.X, Game.Places.Jail.Gate.Z)), "a released player stands inside the police yard");
    }

    /// <summary>
    /// The yards cut no public road: at most one road (the yard's own spur) runs into each, and none runs through. What
    /// a player needs without a pass lies outside every yard that asks for one: the cargo depot and every drop-off,
    /// the crop buyers, the sawmill's timber point, and the properties for sale.
    /// </summary>
    [Fact]
    public void NoRoadOrOpenPlaceIsFencedOff()
    {
        var faults = new List<string>();
        var open = new List<(string, Game.Pose)>
        {
            ("the cargo depot", Game.Places.CargoDepot.Car),
            ("the cargo depot's return", Game.Places.CargoDepot.Return),
            ("the sawmill's timber point", Game.Places.Sites.Sawmill),
        };
        open.AddRange(Game.Places.CargoDropOffs.SelectMany((list, d) => list.Select((p, i) => ($"cargo drop-off {d}.{i}", p))));
        open.AddRange(Game.Places.CropDropOffs.Select((p, i) => ($"crop drop-off {i + 1}", p)));
        open.AddRange(Game.Places.Properties.Select(p => ($"property {p.Index} {p.Name}", p.Racketeer)));
        foreach (var area in Barriers.Areas)
        {
            var roads = Barriers.Gates(area).Where(g => area.Driveway is not { } d || Vector2.Distance(d, new(g.At.X, g.At.Z)) > 0.1f);
            if (roads.Count() > 1)
                faults.Add($"{roads.Count()} roads cross the fence of {area.Name}");
            if (area.Pass == Barriers.Pass.Anybody)
                continue;
            foreach (var (name, pose) in open)
                if (area.Holds(new(pose.X, pose.Z)))
                    faults.Add($"{name} lies inside {area.Name}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
