using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class RoadScenesTests
{
    /// <summary>A picnic, stall or hay bale is set down on the grass, never in a lane, whichever way it is turned.</summary>
    [Fact]
    public void EveryDaytimeSceneStandsOffTheCarriageways()
    {
        var scenes = RoadScenes.DaytimeScenes().ToList();
        Assert.True(scenes.Count >= 20, $"only {scenes.Count} daytime scenes");
        var net = OpenWorld.Roads.Network;
        foreach (var (_, at) in scenes)
        {
            var near = net.NearestRoad(at)!.Value;
            Assert.True(
                near.Distance > near.Edge.Width / 2f + 3f,
                $"the scene at {at} stands {near.Distance:0.0} m from the middle of {near.Edge}"
            );
        }
    }
}
