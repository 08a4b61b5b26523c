using System.Numerics;
using VezRanger.Content.Story;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Missions;

/// <summary>What a mission file writes stands where it says in the world, whatever order its step's calls come in.</summary>
[Collection("game")]
public sealed class MissionBuildTests : GameFixture
{
    static readonly Pose Friend = new(new Vector3(40, 0, -30), 90);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PeoplePlacedBeforeOrAfterTheZoneStandWhereWritten(bool driveTo)
    {
        var step = new MissionStep(0);
        step.Figure(Cast.Vasiliy, Friend);
        if (driveTo)
            step.DriveTo(new Pose(new Vector3(100, 0, 80), 30));
        else
            step.WalkTo(new Vector3(100, 0, 80));
        step.Figure(Cast.Vasiliy, Friend with { Position = Friend.Position + new Vector3(2, 0, 0) });

        var node = step.Build(Scene.CreateNode("Mission"), new MissionBuild());

        var people = node.Children.Where(c => c.Name == Cast.Vasiliy.Name.En).ToArray();
        Assert.Equal(2, people.Length);
        Assert.Equal(40f, people[0].Position.X, 3);
        Assert.Equal(-30f, people[0].Position.Z, 3);
        Assert.Equal(42f, people[1].Position.X, 3);
        Assert.Equal(100f, node.Position.X, 3);
    }
}
