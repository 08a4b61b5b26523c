/*
 * Checks the region's layout against itself: lots, lamps, trees, roads and fixed points are
 * measured against one another on the ground plane, where the Y of a Vector2 holds the world's Z.
 * Several tests gather every fault into a list and assert once at the end, so that one run names
 * them together. The grid test backs the quick NearLot and NearPlace answers by comparing them
 * with a plain scan.
 */
using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Player;
using VezRanger.Content.World.Region;
using VezRanger.Game;

namespace VezRanger.Game.Tests.Region;

public class ObstacleTests
{
    [Fact]
    public void NoBuildingOrTreeStandsOnAFixedPoint()
    {
        var lots = OpenWorld.Sites.Lots;
        var scenery = OpenWorld.Scenery;
        var blocked = new List<string>();
        foreach (var p in Places.All.Where(p => p.Kind != PlaceKind.Interior))
        {
            var at = new Vector2(p.Pose.X, p.Pose.Z);
            // A car needs 4 m clear and other points 2 m; a lot exactly that far away passes. A
            // lot that lists the point in Encloses is meant to hold it and is let off.
            float room = p.Kind == PlaceKind.Car ? 4f : 2f;
            foreach (var lot in lots)
                if (lot.DistanceTo(at) < room && !lot.Encloses.Contains(p.Name))
                    blocked.Add($"{p.Name} is inside {lot.Name}");
            // This asks whether the scenery's rule allows a tree here, not whether one was
            // planted, so a point can fail with no tree on it.
            if (scenery.CanGrow(at.X, at.Y))
                blocked.Add($"{p.Name} could have a tree on it");
        }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }

    [Fact]
    public void NoStreetLampStandsOnAFixedPoint()
    {
        foreach (var (at, _) in OpenWorld.StreetLamps())
        foreach (var p in Places.All.Where(p => p.Kind != PlaceKind.Interior))
            Assert.True(Vector2.Distance(new(at.X, at.Z), new(p.Pose.X, p.Pose.Z)) > 3f, $"a lamp at {at} stands on {p.Name}");
    }

    /// <summary>A lamp stands beside its own street, and where streets meet it stays off the other's carriageway too.</summary>
    [Fact]
    public void NoStreetLampStandsOnACarriageway()
    {
        var onRoad = OpenWorld.StreetLamps().Where(l => OpenWorld.NearCarriageway(new(l.At.X, l.At.Z), 0.5f)).Select(l => l.At).ToList();
        Assert.True(onRoad.Count == 0, "lamps on a carriageway: " + string.Join(", ", onRoad));
    }

    /// <summary>A felled tree falls away from the saw, whichever side that is, so its whole height must fall clear.</summary>
    [Fact]
    public void EveryFellingTreeFallsClearOfTheBuildings()
    {
        var lots = OpenWorld.Sites.Lots.Where(l => !l.Name.StartsWith("Field ")).ToList();
        var close = new List<string>();
        foreach (var (at, kind, variant) in FieldPlaces.FellingTrees())
        {
            // The top of the mesh's bounds serves as the tree's length once felled: one 10 m tall
            // needs 10.5 m to the nearest lot. Lots whose names start with "Field " were dropped
            // above, so a tree may stand close to those.
            float height = Trees.Mesh(kind, variant).Data.Bounds().Max.Y;
            foreach (var lot in lots)
                if (lot.DistanceTo(new(at.X, at.Z)) is var d && d < height + 0.5f)
                    close.Add($"the {kind} at {at} stands {d:0.0} m from {lot.Name}, {height:0.0} m tall");
            if (OpenWorld.NearCarriageway(new(at.X, at.Z), 2f))
                close.Add($"the {kind} at {at} stands by a road");
        }
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    [Fact]
    public void EveryNamedBuildingFoundItsSite()
    {
        // Sites is read only so that the lots are laid out before Unplaced is looked at; an empty
        // list would prove nothing if the placing had not run yet.
        _ = OpenWorld.Sites;
        Assert.True(OpenWorld.Unplaced.Count == 0, string.Join("\n", OpenWorld.Unplaced));
    }

    /// <summary>The gridded questions answer as a look over every lot and fixed point would, at any room they take.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(9.5f)]
    [InlineData(30f)]
    public void NearnessByGridMatchesAFullLook(float room)
    {
        var lots = OpenWorld.Sites.Lots;
        // Points round the lots' corners, where a grid that is too fine would miss a big footprint, and over the region.
        var points = lots.SelectMany(l => new[] { l.At + l.Size * 0.5f + new Vector2(room * 0.9f), l.At - l.Size * 0.6f })
            .Concat(
                from x in Enumerable.Range(0, 70)
                from z in Enumerable.Range(0, 70)
                select new Vector2(-200f + x * 23.3f, -250f + z * 23.3f)
            );
        // The spread over the region is 70 by 70 points 23.3 m apart, from −200 to about 1408 in x
        // and from −250 to about 1358 in z. Both answers must agree on true and on false, so a
        // grid that finds too much fails as well as one that misses.
        foreach (var p in points)
        {
            Assert.Equal(lots.Any(l => l.DistanceTo(p) < room), OpenWorld.NearLot(p, room));
            Assert.Equal(Places.All.Any(f => Vector2.Distance(new(f.Pose.X, f.Pose.Z), p) < room), OpenWorld.NearPlace(p, room));
        }
    }

    [Fact]
    public void NoBuildingStandsOnARoad()
    {
        foreach (var lot in OpenWorld.Sites.Lots)
        {
            var near = OpenWorld.Roads.Network.NearestRoad(lot.Position)!.Value;
            // The distance runs from the road's middle line to the lot's edge, so beside a 7 m
            // wide road a lot must keep more than 3.5 m away.
            Assert.True(
                lot.DistanceTo(new(near.Point.X, near.Point.Z)) > near.Edge.Width / 2f,
                $"{lot.Name} at {lot.At} is on {near.Edge}"
            );
        }
    }
}

public class TreesOffTheRoadsTests
{
    [Fact]
    public void NoTreeStandsOnACarriageway()
    {
        var scenery = OpenWorld.Scenery;
        var net = OpenWorld.Roads.Network;
        var field = OpenWorld.Field;
        var onRoad = new List<string>();
        int c0x = (int)MathF.Floor(field.Origin.X / ScenerySketch.ChunkSize);
        int c0z = (int)MathF.Floor(field.Origin.Z / ScenerySketch.ChunkSize);
        // The extra chunk covers an origin that falls inside a chunk: land 3 chunks long starting
        // half way into one touches 4. The longer side is used for both axes, so the walk is a
        // square that may run past the shorter side.
        int n = (int)MathF.Ceiling(Math.Max(field.SizeX, field.SizeZ) / ScenerySketch.ChunkSize) + 1;
        for (int cz = c0z; cz < c0z + n; cz++)
        for (int cx = c0x; cx < c0x + n; cx++)
            foreach (var (kind, trees) in scenery.Trees(cx, cz))
            foreach (var t in trees)
            {
                var near = net.NearestRoad(t.At)!.Value;
                // Trunks keep 1.5 m off the road's edge: for a 7 m wide road, at least 5 m from
                // its middle.
                if (near.Distance < near.Edge.Width / 2f + 1.5f)
                    onRoad.Add($"a {kind} at {t.At} stands {near.Distance:0.0} m from the middle of {near.Edge}");
            }
        Assert.True(onRoad.Count == 0, string.Join("\n", onRoad.Take(40)) + $"\n({onRoad.Count} in all)");
    }
}
