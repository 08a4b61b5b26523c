using System.Numerics;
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
            float room = p.Kind == PlaceKind.Car ? 4f : 2f;
            foreach (var lot in lots)
                if (lot.DistanceTo(at) < room && !lot.Encloses.Contains(p.Name))
                    blocked.Add($"{p.Name} is inside {lot.Name}");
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

    [Fact]
    public void EveryNamedBuildingFoundItsSite()
    {
        _ = OpenWorld.Sites;
        Assert.True(OpenWorld.Unplaced.Count == 0, string.Join("\n", OpenWorld.Unplaced));
    }

    [Fact]
    public void NoBuildingStandsOnARoad()
    {
        foreach (var lot in OpenWorld.Sites.Lots)
        {
            var near = OpenWorld.Roads.Network.NearestRoad(lot.Position)!.Value;
            Assert.True(
                lot.DistanceTo(new(near.Point.X, near.Point.Z)) > near.Edge.Width / 2f,
                $"{lot.Name} at {lot.At} is on {near.Edge}"
            );
        }
    }
}
