/*
 * Builds small scenes out of bare nodes, runs frames and checks where heads, bodies and signs have
 * turned. Faces point along +Z at yaw 0, so a target on +X means a yaw of 90 and one on -X a yaw
 * of -90. Targets are the hub's PLAYER node or a node with a Camera. Turn and Round bring angles
 * to signed form before they are compared. The passenger test also sets static car and camera
 * state that outlives its scene.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>
/// Who turns to look at the player: the residents' heads and bodies, the signs that face the camera, the passenger.
/// </summary>
public sealed partial class LifeTests
{
    /// <summary>
    /// The body is sampled twice: mid-turn after 90 frames, then settled after 600. Mid-turn the
    /// head's local yaw is the negative of the body's, so in the world it still points where it
    /// began.
    /// </summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(-100f)]
    public void AResidentTurnsToThePlayerAtAnyRangeAndItsHeadHoldsAgainstTheTurn(float x)
    {
        Hub();
        var player = Scene.CreateNode("Walker", new Vector3(x, 0, 0));
        hub.PLAYER = player;
        var resident = Scene.CreateNode("Resident");
        var head = resident.AddChild("Head", new Vector3(0, 1.6f, 0));
        resident.AddComponent(new LOOK_ { HEAD = head });
        Frames(90);
        float yaw = MathX.DeltaAngle(0, resident.Euler.Y);
        // Multiplying by the sign of x folds both cases into one range: a yaw of -50 for x = -100
        // is checked as 50.
        Assert.InRange(yaw * MathF.Sign(x), 30f, 89f);
        Assert.Equal(-yaw, Turn(head.LocalRotation), 1f);
        Assert.Equal(LOOK_.Nod, MathX.ToEuler(head.LocalRotation).X, 1f);
        Frames(600);
        Assert.Equal(90f * MathF.Sign(x), MathX.DeltaAngle(0, resident.Euler.Y), 1f);
        // past about 74° either way the neck won't twist further: the head comes straight
        Assert.InRange(Turn(head.LocalRotation), -1f, 0f);
    }

    /// <summary>
    /// Signed local yaw, so a head turned a little left reads as -35 and not 325.
    /// </summary>
    static float Turn(Quaternion q) => MathX.DeltaAngle(0, MathX.ToEuler(q).Y);

    [Fact]
    public void ASeatedHeadFollowsTheCameraOnlyAsFarAsItsNeckTurns()
    {
        // The bench faces +X, yaw 90. This eye lies at yaw atan2(10, 7), about 55, so the head has
        // to turn about -35 from rest, inside the -50 to -30 checked below.
        var eye = Scene.CreateNode("Eye", new Vector3(10, 1.5f, 7));
        eye.AddComponent<Camera>();
        var bench = Scene.CreateNode("Bench");
        bench.Rotation = MathX.Euler(0, 90, 0);
        var head = bench.AddChild("Head", new Vector3(0, 1.2f, 0));
        head.AddComponent<LOOK_FOR_PLAYER>();
        // The camera stands ahead and to the left of where the bench faces.
        Frames(300);
        Assert.InRange(Turn(head.LocalRotation), -50f, -30f);
        // Behind the bench it is out of the neck's reach: the head goes back to rest once it has turned too far.
        eye.Position = new Vector3(-10, 1.5f, -1);
        Frames(600);
        Assert.InRange(Math.Abs(Turn(head.LocalRotation)), 0f, 62f);
    }

    /// <summary>
    /// The two targets stand 90° apart, the player on +Z and the camera on +X, so a component that
    /// followed the wrong one would miss by far more than the 1° allowed.
    /// </summary>
    [Fact]
    public void OneResidentFacesThePlayersBodyAndAnotherTheCamera()
    {
        Hub();
        hub.PLAYER = Scene.CreateNode("Walker", new Vector3(0, 0, 100));
        Scene.CreateNode("Eye", new Vector3(100, 1.5f, 0)).AddComponent<Camera>();
        var byBody = Scene.CreateNode("Resident").AddComponent<LOOK_>();
        var byCamera = Scene.CreateNode("Talker").AddComponent<LOOK_1>();
        Frames(600);
        Assert.Equal(0f, MathX.DeltaAngle(0, byBody.Node.Euler.Y), 1f);
        Assert.Equal(90f, byCamera.Node.Euler.Y, 1f);
    }

    [Fact]
    public void HeadHoldersKeepTheirTiltOverTheClipsPose()
    {
        var figure = Scene.CreateNode("Figure");
        // The figure's own yaw of 60 makes local and world angles differ, which separates the two
        // holders: one fixes pitch and roll locally and keeps the clip's yaw of 20, the other
        // fixes the roll in world space and keeps the posed pitch and yaw.
        figure.Rotation = MathX.Euler(0, 60, 0);
        var nodding = figure.AddChild("Head").AddComponent<LOOK_FOR_PLAYER1>().Node;
        var tilting = figure.AddChild("Head 2").AddComponent<LOOK_FOR_PLAYER2>().Node;
        // the clip's pose of the moment, set afresh before the holders run
        var clip = MathX.Euler(30, 20, 15);
        nodding.LocalRotation = tilting.LocalRotation = clip;
        // A single frame, because the clip's pose is set just once here; on a second frame the
        // holders would start from their own result.
        Frames(1);
        var nod = MathX.ToEuler(nodding.LocalRotation);
        Assert.Equal((FacingTurner.Nod, 20f, FacingTurner.Tilt), (Round(nod.X), Round(nod.Y), Round(nod.Z)));
        var tilt = MathX.ToEuler(tilting.Rotation);
        var posed = MathX.ToEuler(figure.Rotation * clip);
        Assert.Equal((Round(posed.X), Round(posed.Y), FacingTurner.Tilt), (Round(tilt.X), Round(tilt.Y), Round(tilt.Z)));
    }

    /// <summary>
    /// Signed and cut to two decimals, so float noise doesn't break the exact tuple comparisons;
    /// 345 becomes -15.
    /// </summary>
    static float Round(float degrees) => MathF.Round(MathX.DeltaAngle(0, degrees), 2);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignFacesTheCameraEveryFrameOrOnlyWhenItAppears(bool once)
    {
        var eye = Scene.CreateNode("Eye", new Vector3(10, 0, 0)).AddComponent<Camera>();
        var sign = Scene.CreateNode("Sign").AddComponent(new LookAtCamera { lookOnlyOnAwake = once });
        Frames(1);
        Assert.True(Vector3.Distance(sign.Node.Forward, Vector3.UnitX) < 1e-3f, $"it faces {sign.Node.Forward}");
        eye.Node.Position = new Vector3(0, 0, -10);
        Frames(1);
        // After the camera moves from +X to -Z, a sign that looks once still faces +X.
        var facing = once ? Vector3.UnitX : -Vector3.UnitZ;
        Assert.True(Vector3.Distance(sign.Node.Forward, facing) < 1e-3f, $"it faces {sign.Node.Forward}");
    }

    /// <summary>
    /// The head sits at the origin. An eye with positive z is ahead, z = -10 is behind and z = 0 is
    /// exactly abeam, where the head keeps the pose it had. Reverse gear or view 1 straightens it
    /// even with the eye ahead.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5f, 10f, "turns")]
    [InlineData(1, 0, 2f, -10f, "ahead")]
    [InlineData(1, 0, 10f, 0f, "holds")]
    [InlineData(-1, 0, 5f, 10f, "ahead")]
    [InlineData(1, 1, 5f, 10f, "ahead")]
    public void APassengerLooksAtTheCameraOnlyWhileItIsAheadAndTheCarGoesForward(int direction, int view, float x, float z, string head)
    {
        Hub();
        var car = Scene.CreateNode("Car").AddComponent<DVX_CarController>();
        car.direction = direction;
        GAME_MANAGER.DVX_CAR = car;
        GAME_MANAGER.BUSY_EXIT2 = false;
        DVX_Camera.VIEW = view;
        Scene.CreateNode("Eye", new Vector3(x, 1f, z)).AddComponent<Camera>();
        // The starting yaw of -30 differs from both straight ahead and the eye's direction, so the
        // three outcomes can't be mistaken for one another.
        var passenger = Scene.CreateNode("Passenger's head", new Vector3(0, 1f, 0), MathX.Euler(0, -30, 0)).AddComponent<LOOK_AT>();
        var start = passenger.Node.Rotation;
        Frames(240);
        // VIEW is static; it goes back before the asserts so a failure can't leave it changed.
        DVX_Camera.VIEW = 0;
        var toEye = Vector3.Normalize(new Vector3(x, 0, z));
        switch (head)
        {
            case "turns":
                // A dot above 0.99 is within about 8°. The eye is at yaw 27, so a head left
                // straight would give about 0.89 and fail.
                Assert.True(Vector3.Dot(passenger.Node.Forward, toEye) > 0.99f);
                break;
            case "ahead":
                Assert.Equal(Quaternion.Identity, passenger.Node.LocalRotation);
                break;
            default:
                Assert.Equal(start, passenger.Node.Rotation);
                break;
        }
    }
}
