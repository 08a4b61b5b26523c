using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Region;

/// <summary>The land under the open world's roads, which is what a car's wheels run on.</summary>
public class RoadSurfaceTests
{
    /// <summary>
    /// Every few metres of every road, away from the junctions' mouths, the level crossings and the bridges: the land
    /// lies level across the carriageway, and at the height of the drawn road surface down its middle.
    /// </summary>
    [Fact]
    public void EveryRoadLiesLevelAcrossAndUnderItsSurface()
    {
        var field = OpenWorld.Field;
        var laid = OpenWorld.Roads;
        var wrong = new List<string>();
        foreach (var e in laid.Network.Edges)
        {
            var bridges = laid
                .Bridges.Where(b => b.Edge == e)
                .Select(b => (RoadBuilder.Along(e, b.First) - 6f, RoadBuilder.Along(e, b.Last) + 6f))
                .ToList();
            float half = e.Width / 2f - 0.3f;
            float along = 0;
            for (int i = 1; i + 1 < e.Centre.Count; i++)
            {
                along += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
                var c = e.Centre[i];
                if (
                    along < 10f
                    || e.Length - along < 10f
                    || OpenWorld.RailwayDistance(c.X, c.Z) < 12f
                    || bridges.Any(b => along >= b.Item1 && along <= b.Item2)
                )
                    continue;
                var dir = Vector3.Normalize((e.Centre[i + 1] - e.Centre[i - 1]) with { Y = 0 });
                var right = new Vector3(dir.Z, 0, -dir.X) * half;
                float across =
                    (field.SampleHeight(c.X + right.X, c.Z + right.Z) - field.SampleHeight(c.X - right.X, c.Z - right.Z)) / (2f * half);
                float under = field.SampleHeight(c.X, c.Z) - c.Y;
                if (MathF.Abs(across) > 0.03f || MathF.Abs(under) > 0.1f)
                    wrong.Add($"{e} at ({c.X:0}, {c.Z:0}): {across:P1} across, the land {under:+0.00;-0.00} m against the surface");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
