/*
 * Compares the heights written into Places with the terrain that OpenWorld.Field samples at the
 * same X and Z, so reshaping the land or moving a point shows up here. Fixed points, building
 * entrances and fishing spots each get their own check, with the allowed gap taken from the
 * place's kind or set in the test.
 */
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Game.Tests.Region;

public class PlacesGroundTests
{
    [Fact]
    public void EveryFixedPointHasGroundAtItsHeight()
    {
        var field = OpenWorld.Field;
        var wrong = new List<string>();
        foreach (var p in Places.All)
        {
            // Negative when the point is sunk in the ground; the kind's tolerance sets both ends
            // of the range, and both ends pass.
            float above = p.Pose.Y - field.SampleHeight(p.Pose.X, p.Pose.Z);
            var (min, max) = p.Kind.Tolerance();
            if (above < min || above > max)
                wrong.Add($"{p.Name}: {above:0.00} m above the ground, wants {min}..{max}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void DryPlacesStayAboveTheWater()
    {
        var field = OpenWorld.Field;
        foreach (var p in Places.All)
            Assert.True(field.SampleHeight(p.Pose.X, p.Pose.Z) > Places.Water.DryLand, p.Name);
    }
}

public class SiteEntranceTests
{
    /// <summary>The entrances that stand up on a floor of their building, and its height over the land, metres.</summary>
    static readonly Dictionary<string, float> Raised = new() { [nameof(Places.Sites.CargoOffice)] = 1f };

    [Fact]
    public void EveryEntranceIsOnItsGroundAndOutsideTheBuildings()
    {
        var wrong = new List<string>();
        foreach (var (name, pose) in Places.Sites.All)
        {
            // A name missing from Raised counts as 0. The cargo office, 1.2 m over the land, comes
            // out at 0.2 and passes; at 1.4 m it would fail.
            float above = pose.Y - OpenWorld.Field.SampleHeight(pose.X, pose.Z) - Raised.GetValueOrDefault(name);
            if (MathF.Abs(above) > 0.3f)
                wrong.Add($"{name}: {above:0.00} m above the ground");
            foreach (var lot in OpenWorld.Sites.Lots)
                if (lot.DistanceTo(new(pose.X, pose.Z)) < 0.5f)
                    wrong.Add($"{name} is inside {lot.Name}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}

public class FishingSpotTests
{
    [Fact]
    public void EverySpotStandsOnTheBankFacingOpenWater()
    {
        var field = OpenWorld.Field;
        // The number of spots is pinned, so adding or removing one means changing this line too.
        Assert.Equal(19, Places.FishingSpots.Length);
        for (int i = 0; i < Places.FishingSpots.Length; i++)
        {
            var s = Places.FishingSpots[i];
            float above = s.Y - field.SampleHeight(s.X, s.Z);
            var (min, max) = PlaceKind.Player.Tolerance();
            Assert.True(above >= min && above <= max, $"spot {i} stands {above:0.00} m above the ground");
            // Open water is judged by one point 8 m along the way the spot faces, where the ground
            // must lie below the water's level.
            var ahead = s.Position + MathX.Forward(s.Rotation) * 8f;
            Assert.True(field.SampleHeight(ahead.X, ahead.Z) < Places.Water.Level, $"spot {i} looks at dry land");
        }
    }
}
