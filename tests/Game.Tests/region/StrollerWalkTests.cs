using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class StrollerWalkTests
{
    /// <summary>A stroller stands where its walk begins: a point on some other road would park a figure in the traffic.</summary>
    [Fact]
    public void NoStrollerWalksOnACarriageway()
    {
        var onRoad = OpenWorld
            .Settlements.SelectMany(s => Strollers.Walks(s, 14).SelectMany(w => w).Select(p => (s.English, P: new Vector2(p.X, p.Z))))
            .Where(x => OpenWorld.NearCarriageway(x.P, 0.5f))
            .Select(x => $"{x.English} {x.P}")
            .ToList();
        Assert.True(onRoad.Count == 0, string.Join("; ", onRoad));
    }
}
