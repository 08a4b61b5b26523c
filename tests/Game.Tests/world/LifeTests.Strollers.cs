/*
 * Places strollers driven by WALK_MAN and checks when they walk and what they walk round. In the
 * sight tests a MAN_VIS on a child chest node switches the walker on and off by what the cameras
 * see, and the body is kinematic while it is off. SeenStroller sets up ground, camera and a
 * visible stroller for the talk and car tests, which then step frame by frame and keep the closest
 * approach. DVX_Camera.VIEW is static, so the mirror test puts it back in a finally block.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>
/// The strollers: walking while seen, stepping round the walker, keeping out of a talk and out of a passing car's
/// doors.
/// </summary>
public sealed partial class LifeTests
{
    /// <summary>
    /// The eye looks along +Z. One stroller is in view at z = 20, one is behind at z = -20, and one
    /// is ahead at z = 90 but past its mesh's draw distance of 70. Turning the eye by 180° swaps
    /// the first two.
    /// </summary>
    [Fact]
    public void AStrollerWalksOnlyWhileTheCameraSeesItAndStartsEitherWay()
    {
        var eye = Scene.CreateNode("Eye", new Vector3(0, 1.7f, 0));
        eye.AddComponent<Camera>();
        // The one walking point lies 30 m along +X, so walking shows as a growing X while Z still
        // tells which side of the camera the stroller is on.
        WALK_MAN Stroller(Vector3 at)
        {
            var man = Scene.CreateNode("Stroller", at);
            var body = man.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            var far = Scene.CreateNode("Point", at + new Vector3(30, 0, 0));
            var walker = man.AddComponent(new WALK_MAN { WALK_POINTS = [far], RIGID = body });
            var chest = man.AddChild("Chest", new Vector3(0, 1.2f, 0));
            chest.AddComponent(new MeshRenderer { DrawDistance = 70f });
            chest.AddComponent(new MAN_VIS { AI = walker });
            return walker;
        }
        var ahead = Stroller(new Vector3(-15, 0, 20));
        var behind = Stroller(new Vector3(-15, 0, -20));
        var beyond = Stroller(new Vector3(-15, 0, 90));
        Frames(30);
        // The goal is chosen for unseen strollers too; being out of sight holds back the walking,
        // not the choice.
        Assert.All(new[] { ahead, behind, beyond }, w => Assert.Same(w.WALK_POINTS[0], w.cur_goto_obj));
        Assert.True(ahead.Enabled && !ahead.RIGID!.IsKinematic && ahead.Position.X > -15f);
        // The limit of -14.9 rather than -15 leaves room for a short step before the sight check
        // switches the walker off.
        foreach (var unseen in new[] { behind, beyond })
            Assert.True(!unseen.Enabled && unseen.RIGID!.IsKinematic && unseen.Position.X < -14.9f);
        // The camera turns round: the one behind walks on, the one it leaves stops.
        eye.Rotation = MathX.Euler(0, 180, 0);
        // Taken before the frames run, so the 0.1 m allowed below covers the step or two made
        // until the walker is switched off.
        var stopped = ahead.Position;
        Frames(30);
        Assert.True(behind.Enabled && behind.Position.X > -15f);
        Assert.True(!ahead.Enabled && ahead.RIGID!.IsKinematic && Vector3.Distance(stopped, ahead.Position) < 0.1f);
    }

    /// <summary>
    /// The main eye faces +Z and both strollers stand behind it, so the mirror camera, turned by
    /// 180°, is the one that can wake them. Both lie on its axis, at 20 m and 80 m, so its range
    /// decides between them and not its narrow field of view.
    /// </summary>
    [Fact]
    public void AStrollerSeenOnlyInAMirrorWalksWhileTheMirrorDrawsLive()
    {
        Scene.CreateNode("Eye", new Vector3(0, 1.7f, 0)).AddComponent<Camera>();
        var mirror = Scene.CreateNode("Mirror", new Vector3(0, 1.7f, 0), MathX.Euler(0, 180, 0));
        // Its far plane as a window leaves it while the glass is out of sight: a run without a window never shortens it,
        // so the rule must not go by it.
        mirror.AddComponent(
            new Camera
            {
                Target = new RenderTarget(192, 256),
                FieldOfView = 38f,
                Far = 0f,
            }
        );
        var man = Scene.CreateNode("Stroller", new Vector3(0, 0, -20));
        var walker = man.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [Scene.CreateNode("Point", new Vector3(30, 0, -20))],
                RIGID = man.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false }),
            }
        );
        man.AddChild("Chest", new Vector3(0, 1.2f, 0)).AddComponent(new MAN_VIS { AI = walker });
        var far = Scene.CreateNode("Far stroller", new Vector3(0, 0, -80));
        var farWalker = far.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [Scene.CreateNode("Point", new Vector3(30, 0, -80))],
                RIGID = far.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false }),
            }
        );
        far.AddChild("Chest", new Vector3(0, 1.2f, 0)).AddComponent(new MAN_VIS { AI = farWalker });
        // The finally block restores the static view even when an assert throws, so later tests
        // don't start in the cockpit.
        try
        {
            // From outside the car the mirror only takes a still now and then: nobody behind wakes for it.
            DVX_Camera.VIEW = 0;
            Frames(5);
            Assert.False(walker.Enabled);
            // From the cockpit it draws all the time, as far as a mirror shows.
            DVX_Camera.VIEW = 1;
            Frames(5);
            Assert.True(walker.Enabled && !walker.RIGID!.IsKinematic);
            // At 80 m this stroller is in the mirror's direction but too far off, so it stays
            // switched off in the cockpit view as well.
            Assert.False(farWalker.Enabled);
        }
        finally
        {
            DVX_Camera.VIEW = 0;
        }
    }

    /// <summary>A walker standing still, held to the ground as the on-foot motor holds it.</summary>
    sealed class Standing : Component
    {
        /// <summary>
        /// The push is straight down with no sideways part, so sideways movement measured by the
        /// test comes from something else. The node must carry a CharacterController, or this
        /// throws.
        /// </summary>
        protected override void OnFrame() => GetComponent<CharacterController>()!.Move(new Vector3(0, -0.05f, 0));
    }

    [Fact]
    public void AStrollerStepsRoundAStandingWalkerWithoutShovingHim()
    {
        var ground = Scene.CreateNode("Ground", new Vector3(0, -0.5f, 0));
        ground.Layer = WorldLayers.Ground;
        ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
        var eye = Scene.CreateNode("Eye", new Vector3(0, 3f, -12f));
        eye.AddComponent<Camera>();
        // Offset by 0.1 m, the walker still blocks the straight line from z = -6 to z = 8: the two
        // radii add up to 0.65 m, so going straight on would mean a collision.
        var walker = Scene.CreateNode("Walker", new Vector3(0.1f, 0, 0));
        walker.Layer = 8;
        walker.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f });
        walker.AddComponent<Standing>();
        var man = Scene.CreateNode("Stroller", new Vector3(0, 0, -6));
        man.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.75f,
                Center = new Vector3(0, 0.88f, 0),
            }
        );
        // This body isn't set kinematic and has a capsule, so it could really push the walker.
        // There is no MAN_VIS here, so sight doesn't switch this stroller.
        var body = man.AddComponent(
            new Rigidbody
            {
                Mass = 70f,
                UseGravity = false,
                FreezeRotation = true,
            }
        );
        var goal = Scene.CreateNode("Point", new Vector3(0, 0, 8));
        var stroller = man.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [goal],
                RIGID = body,
                speed = 1.2f,
            }
        );
        // Two frames let the walker settle on the ground before his place is recorded.
        Frames(2);
        var stood = walker.Position;
        // Runs until the stroller is 3 m beyond the walker, with a cap of 1200 frames so a stuck
        // stroller fails the assert below instead of hanging the run.
        for (int i = 0; i < 20 * 60 && man.Position.Z < 3f; i++)
            Frames(1);
        Assert.True(man.Position.Z >= 3f, $"the stroller got past, at {man.Position}");
        // Height is left out of the measure: the constant downward push may shift Y slightly,
        // which isn't shoving.
        var moved = walker.Position - stood;
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.05f, $"the walker was shoved {moved}");
    }

    /// <summary>A stroller on flat ground in a camera's sight, walking from <paramref name="at"/> to its points in turn.</summary>
    WALK_MAN SeenStroller(Vector3 at, params Vector3[] points)
    {
        var ground = Scene.CreateNode("Ground", new Vector3(0, -0.5f, 0));
        ground.Layer = WorldLayers.Ground;
        ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
        // The camera stands at z = -14 looking along +Z, so paths near the origin are in its sight
        // and MAN_VIS can release the body, which starts kinematic.
        Scene.CreateNode("Eye", new Vector3(0, 3f, -14f)).AddComponent<Camera>();
        var man = Scene.CreateNode("Stroller", at);
        var body = man.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var stroller = man.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [.. points.Select(p => Scene.CreateNode("Point", p))],
                RIGID = body,
                speed = 1.2f,
            }
        );
        man.AddChild("Chest", new Vector3(0, 1.2f, 0)).AddComponent(new MAN_VIS { AI = stroller });
        return stroller;
    }

    [Fact]
    public void AStrollerWhoseWayCrossesATalkKeepsOutOfItsRoom()
    {
        var talker = Scene.CreateNode("Vasiliy", new Vector3(0, 0, 0));
        var space = talker.AddComponent<TalkSpace>();
        // Both legs pass within half a metre of the talker at the origin, so a stroller that
        // ignored the talk would walk straight through its room.
        var stroller = SeenStroller(new Vector3(0.5f, 0, -9), new Vector3(0, 0, 9), new Vector3(-0.5f, 0, -9));
        float nearest = float.MaxValue;
        // The distance is taken after each of the 2400 frames, because the closest moment can fall
        // anywhere on the way there or back.
        for (int i = 0; i < 40 * 60; i++)
        {
            Frames(1);
            nearest = MathF.Min(nearest, MathX.PlanarDistance(stroller.Position, talker.Position));
        }
        Assert.True(nearest > space.Radius - 0.05f, $"the stroller came within {nearest} m of the talk");
        // Once the talk's room is gone, the way through is open again.
        talker.SetActive(false);
        // Ends early once the stroller comes within 1.5 m. The long cap gives it time to finish
        // the leg it is on and come back through.
        for (int i = 0; i < 60 * 60 && MathX.PlanarDistance(stroller.Position, talker.Position) > 1.5f; i++)
            Frames(1);
        Assert.True(MathX.PlanarDistance(stroller.Position, talker.Position) <= 1.5f, "the stroller walks its way once the talk is over");
    }

    [Fact]
    public void ACarDrivingPastCloseMovesAStrollerAsideOutOfItsDoors()
    {
        var stroller = SeenStroller(Vector3.Zero, new Vector3(0, 0, -30));
        // With no walking speed the stroller wouldn't leave the origin by itself, so its movement
        // is the stepping aside.
        stroller.speed = 0;
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var half = Game.Vehicle.CarGeometry.BodySize / 2;
        var centre = Game.Vehicle.CarGeometry.BodyCentre;
        // How far the stroller is outside the car's box, measured in the car's own space. The
        // larger of the two axis gaps counts: beside the doors Z is negative and X decides, so 0.1
        // m off the side gives 0.1. Negative means inside the box.
        float Gap()
        {
            var local = car.Node.InverseTransformPoint(stroller.Position) - centre;
            return MathF.Max(MathF.Abs(local.X) - half.X, MathF.Abs(local.Z) - half.Z);
        }
        // Its doors a hand's breadth off the stroller as it squeezes past.
        car.Node.Position = new Vector3(half.X + 0.1f, 0, -1);
        float least = float.MaxValue;
        // The car is moved by hand 0.1 m a frame, from z = -1 to z = 1, so it slides past the
        // stroller without engine or wheels.
        for (int i = 0; i < 20; i++)
        {
            car.Node.Position += new Vector3(0, 0, 0.1f);
            Frames(1);
            // The first six steps aren't measured, since the stroller starts about 0.1 m from the
            // doors and needs a moment to move off.
            if (i >= 6)
                least = MathF.Min(least, Gap());
        }
        Assert.True(least > 0.7f, $"the stroller stood {least} m from the car's side");
        // An upper limit as well, so that fleeing far from the road would also fail.
        Assert.True(MathX.PlanarDistance(stroller.Position, Vector3.Zero) < 1.5f, "and no farther aside than the car's room");
    }
}
