using System.Numerics;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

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

    [Theory]
    // eyes' height, metres: a look at his face and one at his chest
    [InlineData(1.65f)]
    [InlineData(1.1f)]
    public void ATalkersLookIsFoundFromWhereHisTalkKeepsTheWalker(float eyes)
    {
        var node = new MissionStep(0)
            .TalkTo(Cast.Vasiliy, new Pose(Vector3.Zero, 0))
            .Build(Scene.CreateNode("Mission"), new MissionBuild());
        node.SetActive(true);
        Frames(1);
        // He stands on the ground, wherever the land under him lies.
        var feet = node.FindChild(Cast.Vasiliy.Name.En)!.Position;
        var from = feet + new Vector3(0.3f, eyes, Story.TalkTurner.TalkingDistance + 0.15f);
        Assert.True(FP_CameraLook.LookAt(from, -Vector3.UnitZ, LayerMask.All, out var hit), "the look finds nothing");
        Assert.Equal(MissionFigures.TalksTo, hit.Node.Name);
        // What a car's wheels and cameras cast passes by his side: only the look sees the reach round his body.
        var beside = feet + new Vector3(0.5f, eyes, 5f);
        Assert.False(Physics.Raycast(beside, -Vector3.UnitZ, out _, 10f, ignoreTriggers: true), "his reach is solid");
    }

    [Fact]
    public void ATargetsKeyKeepsToWhatItDoesOnOneLine()
    {
        // "W — газ", "W to accelerate": a wrapped line may part neither the key from its words nor a dash from either.
        var target = Mission00Tutorial.DriveOut;
        Assert.DoesNotContain(" —", target.Ru);
        Assert.DoesNotContain("— ", target.Ru);
        Assert.Contains("W\u00A0—\u00A0газ", target.Ru);
        Assert.Contains("W\u00A0to\u00A0accelerate", target.En);
        Assert.Contains("mouse\u00A0to\u00A0look", MissionTexts.WithKeys("", "the mouse to look").En);
    }

    [Fact]
    public void AWalkerArrivingBackwardsAtATalkTurnsToWhoeverSpeaksFirst()
    {
        var step = new MissionStep(0)
            .WalkTo(new Vector3(0, 0, 0), radius: 2f)
            .Figure(Cast.Vasiliy, new Pose(new Vector3(-3, 0, 0), 90))
            .Figure(MissionPeople.AuntValya, new Pose(new Vector3(3, 0, 0), 270))
            .Then("TALK", MissionTexts.Say(MissionPeople.AuntValya, "Привет.", "Hello."));
        var zone = step.Build(Scene.CreateNode("Mission"), new MissionBuild());
        zone.SetActive(true);
        var walker = Scene.CreateNode("Walker", new Vector3(0, 0, 20));
        walker.Tag = Tags.Player;
        walker.AddComponent<FP_CameraLook>();
        walker.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new Vector3(0, 0.9f, 0),
            }
        );
        walker.AddComponent(new Rigidbody { IsKinematic = true });
        walker.Rotation = MathX.Euler(0, 0, 0);
        Frames(1);

        // The zone stands on the ground, wherever a loaded world puts it.
        walker.Position = zone.Position + new Vector3(0, 0, 1);
        Frames(3);

        var toValya = Vector3.Normalize(new Vector3(3 - walker.Position.X, 0, -walker.Position.Z));
        Assert.True(Vector3.Dot(walker.Forward, toValya) > 0.99f, $"The walker looks along {walker.Forward}");
        Assert.Null(new MissionStep(1).WalkTo(Vector3.Zero).Then("TALK", MissionTexts.Say(Cast.Vasiliy, "а", "a")).FacesOnArrival);
        var door = new Vector3(5, 0, 5);
        Assert.Equal(
            door,
            new MissionStep(2).WalkTo(Vector3.Zero).Faces(door).Then("TALK", MissionTexts.Say(Cast.Vasiliy, "а", "a")).FacesOnArrival
        );
    }
}
