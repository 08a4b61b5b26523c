/*
 * Sets a tractor body with four sprung wheel colliders on a field and checks the mesh that follows
 * one of them. The constructor builds the whole rig for each test; the tests then set the
 * tractor's Speed by hand, run frames and compare the follower with its collider. Speed drives
 * both the rolling and the dust, and its Stopped value switches the follower off.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>A tractor's wheel mesh riding its collider: placed on it, rolling with the speed, dusting on the land.</summary>
[Collection("game")]
public sealed class TractorWheelTests : GameFixture
{
    readonly TRACTOR_AI tractor;
    readonly WheelCollider collider;
    readonly WheelAlign_TR follower;
    readonly ParticleSystem dust;

    public TractorWheelTests()
    {
        var field = new HeightField(33, 33, 2f, new Vector3(-32, 0, -32), 1);
        var land = Scene.CreateNode("Land");
        land.AddComponent(new Terrain { Field = field });
        land.AddComponent<TerrainCollider>();
        var body = Scene.CreateNode("Tractor", new Vector3(2, 1, 3), MathX.Euler(0, 90, 0));
        body.AddComponent(new BoxCollider { Size = new Vector3(1.4f, 0.6f, 3f) });
        body.AddComponent(new Rigidbody { Mass = 3000 });
        tractor = body.AddChild("Driver").AddComponent<TRACTOR_AI>();
        // Select is lazy: the wheels come into being when the sequence is enumerated. The single
        // ToArray below makes the four of them, and a second enumeration would hang four more on
        // the body.
        var wheels = new[] { (-0.8f, 1.2f), (0.8f, 1.2f), (-0.8f, -1.2f), (0.8f, -1.2f) }.Select(xz =>
            body.AddChild("Wheel", new Vector3(xz.Item1, -0.4f, xz.Item2))
                .AddComponent(
                    new WheelCollider
                    {
                        Radius = 0.5f,
                        SuspensionDistance = 0.4f,
                        SuspensionSpring = new JointSpring(60000f, 6000f, 0.5f),
                    }
                )
        );
        collider = wheels.ToArray()[0];
        // The 10 degrees of steer and the 180 of RotationValue_NEED come back as the second and
        // third angles of the rotation expected in the first test.
        collider.SteerAngle = 10;
        var mesh = Scene.CreateNode("Wheel FL mesh");
        dust = mesh.AddChild("Dust").AddComponent<ParticleSystem>();
        follower = mesh.AddComponent(
            new WheelAlign_TR
            {
                CorrespondingCollider = collider,
                speed_IN_CAR = tractor,
                SAND_FX = dust,
                RotationValue_NEED = 180,
            }
        );
    }

    [Fact]
    public void TheMeshSitsOnItsColliderAndRollsWithTheTractorsSpeed()
    {
        tractor.Speed = 3;
        Frames(3);
        var wheel = collider.Node;
        // An eighth of the spring's travel below the wheel's centre, as the step found it.
        var centre = follower.ColliderCenterPoint - wheel.Up * 0.05f;
        Assert.True(Vector3.Distance(centre, follower.Node.Position) < 0.005f, $"{follower.Node.Position} against {centre}");
        Assert.True(Vector3.Distance(wheel.Position, follower.ColliderCenterPoint) < 0.05f);
        float rolled = follower.RotationValue;
        Assert.True(rolled > 0 && rolled % 6f == 0, $"six degrees a step ({rolled})");
        // The mesh was turned before the step added its six degrees, so it stands one step behind
        // RotationValue.
        var expected = wheel.Rotation * MathX.Euler(rolled - 6f, 10, 180);
        // The absolute value is taken because q and -q are the same rotation. A mesh one step out
        // would give cos 3° = 0.9986 and fail.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, follower.Node.Rotation)) > 0.999f);
    }

    [Fact]
    public void TheWheelDustsOnTheLandOnlyWhileTheTractorMovesAndAStoppedTractorLetsGo()
    {
        // Starts from off, so that the emission seen later is the follower's doing.
        dust.Emitting = false;
        tractor.Speed = 2;
        Frames(75);
        Assert.True(collider.GetGroundHit(out _), "the wheel stands on the land");
        Assert.True(dust.Emitting);
        tractor.Speed = 0;
        Frames(75);
        Assert.False(dust.Emitting);
        tractor.Speed = TRACTOR_AI.Stopped;
        Frames(2);
        Assert.False(follower.Enabled);
        // Once the follower is disabled its roll has to stay exactly where it was over further
        // frames.
        float rolled = follower.RotationValue;
        Frames(5);
        Assert.Equal(rolled, follower.RotationValue);
    }
}
