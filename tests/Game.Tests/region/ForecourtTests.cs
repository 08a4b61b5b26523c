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

/// <summary>The ground of the forecourts, where the game stops the car and the driver leaves it.</summary>
public class ForecourtGroundTests
{
    /// <summary>The steepest rise over a metre either way at a point of the station's frame, as a fraction.</summary>
    static float Slope(Forecourts.Forecourt f, float x, float z)
    {
        var w = f.World(x, z);
        var field = OpenWorld.Field;
        float dx = field.SampleHeight(w.X + 0.5f, w.Y) - field.SampleHeight(w.X - 0.5f, w.Y),
            dz = field.SampleHeight(w.X, w.Y + 0.5f) - field.SampleHeight(w.X, w.Y - 0.5f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Every point of a station's own paving: the lanes, the kiosk's front and the aprons either side.</summary>
    static IEnumerable<(float X, float Z)> Paving()
    {
        for (float z = Town.FuelLayout.PavedFront; z <= Town.FuelLayout.PavedBack; z += 0.5f)
        for (float x = -Town.FuelLayout.ApronHalfWidth; x <= Town.FuelLayout.ApronHalfWidth; x += 0.5f)
            if (z <= Town.FuelLayout.ApronBack || MathF.Abs(x) <= Town.FuelLayout.PavedHalfWidth)
                yield return (x, z);
    }

    [Fact]
    public void EveryForecourtLiesLevelUnderItsLanesAndAprons()
    {
        var wrong = new List<string>();
        foreach (var f in Forecourts.All)
        {
            var (x, z) = Paving().MaxBy(p => Slope(f, p.X, p.Z));
            if (Slope(f, x, z) is var s && s > 0.03f)
                wrong.Add($"{f.Lot.Name}: {s:P0} at ({x}, {z})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>A station stands where its level ground was laid, on that ground.</summary>
    [Fact]
    public void EveryStationStandsWhereItsGroundWasLevelled()
    {
        foreach (var (name, at, yaw, _) in Forecourts.Stations)
        {
            var f = Forecourts.Of(name);
            Assert.NotNull(f);
            Assert.Equal(at, f.Lot.At);
            Assert.Equal(yaw, f.Lot.Yaw);
            Assert.All(Paving(), p => Assert.InRange(f.GroundAt(p.X, p.Z), 0.05f, 0.15f));
        }
    }
}
