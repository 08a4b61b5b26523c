/*
 * Checks the generated roads and mud holes of the shared static OpenWorld by reading them
 * directly, with no scene built. The road tests ask the network for reachability, routes and
 * nearest roads, then walk each edge's centre line for slope and height above water. The mud test
 * reads the painted ground layer from the same world's height field. Nothing here changes the
 * world, so the tests can run in any order.
 */
using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Game;

namespace VezRanger.Game.Tests.Region;

public class RoadNetworkTests
{
    [Fact]
    public void EveryJunctionIsReachableFromSouthCity()
    {
        var net = OpenWorld.Roads.Network;
        var reach = net.ReachableFrom(net.FindNode("South centre")!);
        Assert.Equal(net.Nodes.Count, reach.Count);
        Assert.NotNull(net.Route(net.FindNode("South centre")!, net.FindNode("Primorsk port")!));
    }

    [Fact]
    public void EveryFixedPointIsNearARoad()
    {
        var net = OpenWorld.Roads.Network;
        var far = new List<string>();
        foreach (var p in Places.All)
        {
            // Interiors are exempt from the 60 m limit; the other kinds are collected in one list
            // so a failure names them together.
            if (p.Kind == PlaceKind.Interior)
                continue;
            var near = net.NearestRoad(p.Pose.Position)!.Value;
            if (near.Distance > 60f)
                far.Add($"{p.Name}: {near.Distance:0} m from the nearest road");
        }
        Assert.True(far.Count == 0, string.Join("\n", far));
    }

    [Fact]
    public void TheNearestRoadIsTheNearestOfAllTheRoads()
    {
        var net = OpenWorld.Roads.Network;
        var field = OpenWorld.Field;
        // points over the whole map, off any regular spacing of the roads' own
        for (int i = 0; i < 400; i++)
        {
            // Remainder and whole division turn i into a column and a row of a 20 by 20 grid: i =
            // 45 gives column 5, row 2, so x lies 5.37/20 of the way across.
            var p = new Vector3(
                field.Origin.X + (i % 20 + 0.37f) / 20f * field.SizeX,
                0,
                field.Origin.Z + (i / 20 + 0.71f) / 20f * field.SizeZ
            );
            var found = net.NearestRoad(p)!.Value;
            float nearest = net.Edges.Min(e => e.Nearest(p).Distance);
            Assert.Equal(nearest, found.Distance);
            // Distances are compared rather than edges, so a tie between two roads at a junction
            // passes whichever is returned.
            Assert.Equal(nearest, found.Edge.Nearest(p).Distance);
        }
    }

    [Fact]
    public void RoadsStayDryAndGentle()
    {
        foreach (var e in OpenWorld.Roads.Network.Edges)
        {
            // One centre point under the water level makes the whole edge a ford, with the looser
            // grade limit and no height check.
            bool ford = e.Centre.Any(c => c.Y < Places.Water.Level);
            for (int i = 1; i < e.Centre.Count; i++)
            {
                var a = e.Centre[i - 1];
                var b = e.Centre[i];
                // Rise over level run: 1 m up in 10 m gives 0.1. The 0.1 m floor keeps coinciding
                // points from dividing by zero.
                float grade = MathF.Abs(b.Y - a.Y) / Math.Max(0.1f, new Vector2(b.X - a.X, b.Z - a.Z).Length());
                Assert.True(grade < (ford ? 0.3f : 0.2f), $"{e} climbs {grade:P0} at {b}");
                if (!ford)
                    Assert.True(b.Y > Places.Water.Level + 1.2f, $"{e} dips to {b.Y:0.0} at {b}");
            }
        }
    }
}

public class MudTests
{
    [Fact]
    public void TheShortCutsCrossMud()
    {
        foreach (var (at, _) in OpenWorld.MudHoles)
            Assert.Equal(Places.Ground.Mud, OpenWorld.Field.DominantLayer(at.X, at.Y));
        var asphalt = OpenWorld.Roads.Network.Edges.First(e => e.Surface == Game.World.RoadSurface.Asphalt);
        var mid = asphalt.Centre[asphalt.Centre.Count / 2];
        Assert.Equal(Places.Ground.Asphalt, OpenWorld.Field.DominantLayer(mid.X, mid.Z));
    }
}
