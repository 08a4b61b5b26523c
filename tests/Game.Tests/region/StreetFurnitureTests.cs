using System.Numerics;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class StreetFurnitureTests
{
    [Fact]
    public void EverySettlementHasABusShelterBesideItsRoadAndNoneStandsOnOne()
    {
        var shelters = OpenWorld.Sites.Lots.Where(l => l.Name == "Bus shelter").ToList();
        var without = OpenWorld
            .Settlements.Where(s => s.Kind != SettlementKind.Yard)
            .Where(s => !shelters.Any(l => Vector2.Distance(l.At, s.Centre) < s.Radius))
            .Select(s => s.English);
        Assert.Empty(without);
        foreach (var l in shelters)
        {
            var road = OpenWorld.Roads.Network.NearestRoad(new Vector3(l.At.X, 0, l.At.Y))!.Value;
            Assert.InRange(road.Distance - road.Edge.Width / 2f, 1.2f, 6f);
        }
    }

    [Fact]
    public void PowerLinesRunInSpansThatAWireCanHangAcross()
    {
        var lines = PowerLines.Lines().ToList();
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
        Assert.Equal(4, fields.Select(f => f.Name).Distinct().Count());
    }
}
