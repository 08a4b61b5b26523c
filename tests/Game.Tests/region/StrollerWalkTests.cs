using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Content.World.Region;

namespace VezRanger.Game.Tests.Region;

public class StrollerWalkTests
{
    /// <summary>
    /// A stroller walks from any point of its walk to any other, and turning round on the way swings the fastest 2.6 m
    /// out of its line: neither the points nor the way between them may come so near a carriageway that the swing
    /// brings its body (0.3 m round its middle) onto it, where a car keeping to the edge of its lane runs it down.
    /// </summary>
    [Fact]
    public void NoStrollerWalksOnACarriageway()
    {
        var onRoad = new List<string>();
        foreach (var s in OpenWorld.Settlements)
        foreach (var walk in Strollers.Walks(s, 14))
        foreach (var a in walk)
        foreach (var b in walk)
            for (int t = 0; t <= 10; t++)
            {
                var p = Vector3.Lerp(a, b, t / 10f);
                if (OpenWorld.NearCarriageway(new Vector2(p.X, p.Z), 2.9f))
                {
                    onRoad.Add($"{s.English} {p}");
                    break;
                }
            }
        Assert.True(onRoad.Count == 0, string.Join("; ", onRoad.Distinct()));
    }
}
