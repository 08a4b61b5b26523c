using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class ForecourtTests
{
    [Fact]
    public void EveryStationIsPavedToTheRoadOnBothSidesOfItsLanes()
    {
        Assert.Equal(3, Forecourts.All.Count);
        var wrong = new List<string>();
        foreach (var f in Forecourts.All)
        foreach (float side in new[] { -1f, 1f })
        {
            // The apron's columns beyond the lanes' ends, where a car comes off the road to line up with a lane.
            var apron = Enumerable
                .Range(0, f.Fronts.Length)
                .Where(i => side * (Forecourts.Forecourt.ColumnX(i) + 0.5f) > Town.FuelLayout.PavedHalfWidth)
                .Count(i => OpenWorld.NearCarriageway(f.World(Forecourts.Forecourt.ColumnX(i) + 0.5f, f.Fronts[i] - 0.5f), 0.5f));
            if (apron < 6)
                wrong.Add($"{f.Lot.Name}: {apron} m of the apron on the {(side < 0 ? "left" : "right")} reach the road");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void NothingStandsOnAForecourt()
    {
        var wrong = new List<string>();
        foreach (var lot in OpenWorld.Sites.Lots.Where(l => !l.Name.StartsWith("Fuel station ", StringComparison.Ordinal)))
            if (lot.Samples().Any(p => Forecourts.Covers(p, 0)))
                wrong.Add(lot.Name + " at " + lot.At);
        foreach (var line in PowerLines.Lines())
        foreach (var (at, _) in line)
            if (Forecourts.Covers(new Vector2(at.X, at.Z), 1f))
                wrong.Add("a power pole at " + at);
        foreach (var (at, _) in OpenWorld.StreetLamps())
            if (Forecourts.Covers(new Vector2(at.X, at.Z), 1f))
                wrong.Add("a street lamp at " + at);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
