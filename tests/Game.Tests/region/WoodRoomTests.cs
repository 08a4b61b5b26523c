using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Region;

public class WoodRoomTests
{
    /// <summary>
    /// The woods round South City leave a car room between any two trunks: where two pines stood 1.4 m apart, a car run
    /// off the road into the wood north of the fuel station butted trunks at every heading and crawled.
    /// </summary>
    [Fact]
    public void TheWoodsRoundSouthCityLeaveACarRoomBetweenAnyTwoTrunks()
    {
        var town = OpenWorld.Settlements.Single(s => s.English == "South City").Centre;
        int cx0 = (int)MathF.Floor(town.X / ScenerySketch.ChunkSize),
            cz0 = (int)MathF.Floor(town.Y / ScenerySketch.ChunkSize);
        var trunks = (
            from cz in Enumerable.Range(cz0 - 4, 9)
            from cx in Enumerable.Range(cx0 - 3, 10)
            from kind in OpenWorld.Scenery.Trees(cx, cz)
            from t in kind.Value
            select (At: new Vector2(t.At.X, t.At.Z), Radius: SceneryView.TrunkColliderRadius(kind.Key, t.Scale))
        ).ToList();
        Assert.True(trunks.Count > 2000, $"only {trunks.Count} trees round the town");
        var grid = trunks.ToLookup(t => (MathF.Floor(t.At.X / 4f), MathF.Floor(t.At.Y / 4f)));
        float narrowest = float.MaxValue;
        foreach (var a in trunks)
        foreach (var dx in new[] { -1f, 0f, 1f })
        foreach (var dz in new[] { -1f, 0f, 1f })
        foreach (var b in grid[(MathF.Floor(a.At.X / 4f) + dx, MathF.Floor(a.At.Y / 4f) + dz)])
            if (b != a)
                narrowest = MathF.Min(narrowest, Vector2.Distance(a.At, b.At) - a.Radius - b.Radius);
        Assert.True(
            narrowest >= CarGeometry.BodySize.X + 0.6f,
            $"two trunks stand {narrowest:0.00} m apart, for a car {CarGeometry.BodySize.X} m wide"
        );
    }
}
