using System.Numerics;
using VezRanger.Content.Kit.Models;

namespace VezRanger.Game.Tests.Kit;

public class TreeHeadroomTests
{
    [Fact]
    public void UnderEveryCrownACarHasHeadroomUpToTheTrunk()
    {
        // Below the headroom a tree is its trunk alone: nothing of it reaches out further than its foot, its bark and its lean.
        var low = new List<string>();
        foreach (var kind in Enum.GetValues<TreeKind>())
            for (int v = 0; v < Trees.Variants; v++)
            for (int lod = 0; lod <= Trees.Middle; lod++)
            {
                var crown = Trees
                    .Mesh(kind, v, lod)
                    .Data.Positions.ToArray()
                    .Where(p => new Vector2(p.X, p.Z).Length() > 0.75f)
                    .Min(p => p.Y);
                if (crown < Trees.Headroom)
                    low.Add($"{kind} {v} lod {lod}: {crown:0.00} m");
            }
        Assert.True(low.Count == 0, "crowns down into the headroom: " + string.Join(", ", low));
    }
}
