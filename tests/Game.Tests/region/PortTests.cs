using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Region;

public class PortTests
{
    /// <summary>
    /// Every container stack lies along its own footprint, on a pad whose foot is under the lowest ground and whose
    /// top is over the highest, so that no stack stands lifted over the yard's slope or sunk into it.
    /// </summary>
    [Fact]
    public void ContainerStacksStandLevelOnTheirPads()
    {
        var stacks = OpenWorld.Sites.Lots.Where(l => l.Name.StartsWith("Containers", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(stacks);
        foreach (var lot in stacks)
        {
            var node = lot.Make();
            var stack = node.FindChild("Stack")!;
            var (min, max) = stack.GetComponent<MeshRenderer>()!.Mesh!.Data.Bounds();
            var length = Lot.Rotate(new Vector2(max.X - min.X, 0), lot.Yaw);
            Assert.True(MathF.Abs(MathF.Abs(length.X) - lot.Size.X) < 1f, $"{lot.Name} lies across its footprint");
            var ground = lot.Samples().Select(p => OpenWorld.Field.SampleHeight(p.X, p.Y)).ToList();
            float foot = lot.Ground + node.FindChild("Pad")!.LocalPosition.Y;
            float top = lot.Ground + stack.LocalPosition.Y;
            Assert.True(foot <= ground.Min(), $"{lot.Name}'s pad stands over the ground at {ground.Min():0.00}");
            Assert.True(top >= ground.Max(), $"{lot.Name} stands below the ground at {ground.Max():0.00}");
            Assert.True(top - ground.Max() < 0.3f, $"{lot.Name} stands {top - ground.Max():0.00} m over its highest ground");
        }
    }
}
