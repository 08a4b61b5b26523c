/*
 * Checks what the open world sets along its roads and round its settlements: bus shelters, parked
 * cars, residents, power lines and fields. Each test gathers placements from the static world data
 * and measures plain distances between them, without building a scene. Misplaced items are mostly
 * collected by settlement name, so one failure lists them together.
 */
using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class StreetFurnitureTests
{
    [Fact]
    public void EverySettlementHasABusShelterBesideItsRoadAndNoneStandsOnOne()
    {
        var shelters = OpenWorld.Sites.Lots.Where(l => l.Name == "Bus shelter").ToList();
        // Yards need no shelter. Elsewhere one must lie within the settlement's radius of its
        // centre.
        var without = OpenWorld
            .Settlements.Where(s => s.Kind != SettlementKind.Yard)
            .Where(s => !shelters.Any(l => Vector2.Distance(l.At, s.Centre) < s.Radius))
            .Select(s => s.English);
        Assert.Empty(without);
        foreach (var l in shelters)
        {
            var road = OpenWorld.Roads.Network.NearestRoad(new Vector3(l.At.X, 0, l.At.Y))!.Value;
            // Half the road's width is taken off, so the range is measured from the edge of the
            // road, not its middle.
            Assert.InRange(road.Distance - road.Edge.Width / 2f, 1.2f, 6f);
        }
    }

    /// <summary>
    /// A resident's bench or spot by the road keeps 2 m from the cars parked along the kerb: closer, seen from across
    /// the street, he seems to stand in the car with his head out through its roof.
    /// </summary>
    [Fact]
    public void NoResidentStandsRightAgainstACarParkedAlongTheKerb()
    {
        // The car's body is 1.7 m by 4.1 m, along the road.
        static float FromCar(Verge car, Vector2 at)
        {
            var d = at - new Vector2(car.At.X, car.At.Z);
            // Splits the offset into parts along and across the car and takes off half its length
            // and width, leaving 0 for a point inside the body. A point 3.05 m along and 1.85 m
            // across is 1 m clear each way, so 1.41 m off. Forward must have unit length for these
            // to be metres.
            float along = MathF.Max(0, MathF.Abs(Vector2.Dot(d, car.Forward)) - 2.05f),
                across = MathF.Max(0, MathF.Abs(Vector2.Dot(d, new Vector2(car.Forward.Y, -car.Forward.X))) - 0.85f);
            return MathF.Sqrt(along * along + across * across);
        }
        var close = OpenWorld
            .Settlements.SelectMany(s => Residents.Spots(s, 3).Select(v => (s.English, At: new Vector2(v.At.X, v.At.Z))))
            .Select(r => (r.English, r.At, Gap: RoadsideScenery.ParkedCarSpots().Min(c => FromCar(c, r.At))))
            .Where(r => r.Gap < 2f)
            .Select(r => $"{r.English} at ({r.At.X:0}, {r.At.Y:0}), {r.Gap:0.0} m from a car")
            .ToList();
        Assert.True(close.Count == 0, string.Join("; ", close));
    }

    [Fact]
    public void PowerLinesRunInSpansThatAWireCanHangAcross()
    {
        var lines = PowerLines.Lines().ToList();
        // Guards the span check below, which would pass on an empty list.
        Assert.True(lines.Sum(l => l.Count) > 60, "the paved roads carry power lines");
        foreach (var line in lines)
            for (int i = 1; i < line.Count; i++)
                Assert.InRange(Vector3.Distance(line[i - 1].At, line[i].At), 20f, 100f);
    }

    [Fact]
    public void EveryVillageHasAFieldBesideIt()
    {
        var fields = OpenWorld.Sites.Lots.Where(l => l.Name.StartsWith("Field ")).ToList();
        var without = OpenWorld
            .Settlements.Where(s => s.Kind == SettlementKind.Village)
            .Where(s => !fields.Any(f => Vector2.Distance(f.At, s.Centre) < s.Radius + 110f))
            .Select(s => s.English);
        Assert.Empty(without);
        // Fields share names, so this counts the different names and not the lots.
        Assert.Equal(4, fields.Select(f => f.Name).Distinct().Count());
    }
}
