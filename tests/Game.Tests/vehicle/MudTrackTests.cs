/*
 * Moves a kinematic car across a mud trigger, and presses ruts directly, to check when a mud
 * surface takes marks. Patch and Car build the two sides of the meeting in the fixture's scene;
 * the tests then set the car's position and run frames so that the trigger can react. The trackers
 * hang on the hub, so the hub is made and given them before the first frames run.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Vehicle;

[Collection("game")]
public sealed class MudTrackTests : GameFixture
{
    (MUD_TRIGGER Patch, MudTracks Surface) Patch()
    {
        var node = Scene.CreateNode("Mud patch");
        node.AddComponent(new BoxCollider { Size = new Vector3(10, 4, 10), IsTrigger = true });
        var surface = node.AddComponent(new MudTracks { Marks = Scene.CreateNode("Ruts").AddComponent<SkidMarks>() });
        return (node.AddComponent(new MUD_TRIGGER { MeshTrack = surface }), surface);
    }

    Node Car()
    {
        // Starts 60 m from the patch, whose box reaches 5 m either way from the origin, so the
        // first frames pass with the car outside it.
        var car = Scene.CreateNode("Car", new Vector3(0, 0, -60));
        car.Tag = WorldTags.Car;
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.5f, 4f) });
        car.AddComponent(new Rigidbody { IsKinematic = true });
        return car;
    }

    [Fact]
    public void TheCarOnThePatchSwitchesItsTrackersOnAndOffTheyGoAsItLeaves()
    {
        var gm = MakeHub();
        var trackers = Enumerable.Range(0, 4).Select(i => Scene.CreateNode($"Tracker {i}")).ToArray();
        foreach (var t in trackers)
            t.AddComponent(new MudTracker());
        (gm.TRACKER1, gm.TRACKER2, gm.TRACKER3, gm.TRACKER4) = (trackers[0], trackers[1], trackers[2], trackers[3]);
        var (_, surface) = Patch();
        var car = Car();
        Frames(2);
        Assert.True(trackers.All(t => !t.ActiveSelf) && !surface.Enabled);

        car.Position = Vector3.Zero;
        Frames(3);
        Assert.True(trackers.All(t => t.ActiveSelf && t.GetComponent<MudTracker>()!.Surface == surface) && surface.Enabled);

        car.Position = new Vector3(0, 0, 60);
        Frames(3);
        Assert.True(trackers.All(t => !t.ActiveSelf) && !surface.Enabled);
    }

    [Fact]
    public void APatchWithoutTrackersSwitchesItselfOffForGood()
    {
        MakeHub();
        var (patch, surface) = Patch();
        var car = Car();
        Frames(2);
        // The patch is already off before the car arrives, so driving onto it has to leave the
        // surface off too.
        Assert.False(patch.Enabled);
        car.Position = Vector3.Zero;
        Frames(3);
        Assert.False(surface.Enabled);
    }

    [Fact]
    public void ARutHasALipOfMudOnEachSideAndOnlyAnOpenSurfaceTakesIt()
    {
        var marks = Scene.CreateNode("Ruts").AddComponent<SkidMarks>();
        var surface = Scene.CreateNode("Patch").AddComponent(new MudTracks { Marks = marks });
        // Three presses a metre apart make two stretches, and six quads come to three a stretch:
        // the rut and its two lips.
        for (int i = 0; i < 3; i++)
            surface.Press(0, new Vector3(0, 0, i), Vector3.UnitY, Vector3.UnitZ);
        Assert.Equal(6, marks.QuadCount);
        surface.Enabled = false;
        surface.Press(0, new Vector3(0, 0, 3), Vector3.UnitY, Vector3.UnitZ);
        Assert.Equal(6, marks.QuadCount);
    }
}
