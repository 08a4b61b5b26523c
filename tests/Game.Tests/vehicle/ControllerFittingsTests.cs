/*
 * Checks what a controller builds or works out for itself once it joins a node. Fields are set in
 * the initialiser, before AddComponent, so they are in place when the controller sets itself up;
 * the tests then read the audio nodes, wheels or lamps that result. MakeHub comes first in each
 * test, and frames are run where a result depends on updates.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>What a controller is fitted with: its engine's loops, its steering wheel's axis, its direction lamps.</summary>
[Collection("game")]
public sealed class ControllerFittingsTests : GameFixture
{
    /// <summary>
    /// A silent clip, as a new float array holds zeros; the samples are made when the factory is
    /// called.
    /// </summary>
    static AudioClip Clip(string name) => new(name, 1f, 1, 8000, () => new float[8000]);

    static readonly EngineClips Loops = new(
        Clip("High"),
        Clip("Medium"),
        Clip("Low"),
        Clip("HighOff"),
        Clip("MediumOff"),
        Clip("LowOff"),
        Clip("Idle")
    );

    /// <summary>
    /// The lists are in the order the sources are created, because the sequences are compared item
    /// by item. Off expects an empty list, though the parent node must still exist.
    /// </summary>
    public static TheoryData<AudioType, string[]> LoopsByType() =>
        new()
        {
            { AudioType.Off, [] },
            { AudioType.OneSource, ["High", "High Off", "Idle"] },
            { AudioType.TwoSource, ["High", "High Off", "Idle", "Low", "Low Off"] },
            { AudioType.ThreeSource, ["High", "High Off", "Idle", "Medium", "Medium Off", "Low", "Low Off"] },
        };

    [Theory]
    [MemberData(nameof(LoopsByType))]
    public void TheEngineNoteIsMadeOfTheLoopsItsTypeAsksFor(AudioType type, string[] loops)
    {
        MakeHub();
        var car = Scene.CreateNode("Car").AddComponent(new DVX_CarController { engineClips = Loops, audioType = type });
        // The prefix leaves out other sources under the same parent. The expected names, such as
        // "High Off", are the controller's own; the clip above is called "HighOff".
        var made = car.allAudioSources!.Children.Select(n => n.Name).Where(n => n.StartsWith("Engine Sound "));
        Assert.Equal(loops.Select(l => $"Engine Sound {l} AudioSource"), made);
        // Every kind runs its engine note without a fault.
        car.StartEngine();
        car.gasInput = 1;
        Frames(5);
    }

    /// <summary>
    /// Each row is for a steering angle of 10 and a multiplier of 2. About X and Z that gives -(10
    /// × 2) = -20. A Y axis wheel expects -30, or -10 / 1.5 × 4 = -26.67 with hands, and when
    /// hunting it turns about Z by -1.
    /// </summary>
    public static TheoryData<SteeringWheelRotateAround, bool, bool, Vector3, float> Turns() =>
        new()
        {
            { SteeringWheelRotateAround.XAxis, false, false, Vector3.UnitX, -20f },
            { SteeringWheelRotateAround.ZAxis, false, true, Vector3.UnitZ, -20f },
            { SteeringWheelRotateAround.YAxis, false, false, Vector3.UnitY, -30f },
            { SteeringWheelRotateAround.YAxis, false, true, Vector3.UnitY, -10f / 1.5f * 4f },
            { SteeringWheelRotateAround.YAxis, true, false, Vector3.UnitZ, -1f },
        };

    [Theory]
    [MemberData(nameof(Turns))]
    public void TheSteeringWheelTurnsAboutItsModelsAxis(
        SteeringWheelRotateAround axis,
        bool hunting,
        bool hands,
        Vector3 about,
        float degrees
    )
    {
        MakeHub().HANDS_ = hands;
        GAME_MANAGER.IN_HUNTING = hunting;
        var car = Scene
            .CreateNode("Car")
            .AddComponent(new DVX_CarController { steeringWheelRotateAround = axis, steeringWheelAngleMultiplier = 2f });
        // The axis and the angle come back as values, so no steering wheel model is needed.
        var (turnAxis, turn) = car.SteeringWheelTurn(10f);
        Assert.Equal(about, turnAxis);
        Assert.Equal(degrees, turn, 0.001f);
    }

    [Fact]
    public void ACarGivenWheelModelsAndNoWheelsBuildsAWheelForEach()
    {
        MakeHub();
        // The car stands away from the origin and is turned by 90 degrees, so a wheel placed by
        // world instead of local coordinates would fail the distance check.
        var node = Scene.CreateNode("Car", new Vector3(5, 2, 0), MathX.Euler(0, 90, 0));
        // Even indices go left and odd ones right, the first two in front: index 0 is at x -0.8, z
        // 1.3 and index 3 at x 0.8, z -1.2.
        var models = new[] { "WheelFL", "WheelFR", "WheelRL", "WheelRR" }
            .Select((name, i) => node.AddChild(name, new Vector3(i % 2 == 0 ? -0.8f : 0.8f, -0.8f, i < 2 ? 1.3f : -1.2f)))
            .ToArray();
        var car = node.AddComponent(
            new DVX_CarController
            {
                rigid = node.AddComponent<Rigidbody>(),
                COM = node.AddChild("COM"),
                wheelModels = models,
                wheelSettings = new WheelCollider
                {
                    Radius = 0.4f,
                    SuspensionDistance = 0.3f,
                    Mass = 50f,
                },
            }
        );
        Assert.Equal(4, car.wheels.Length);
        for (int i = 0; i < 4; i++)
        {
            var wheel = car.wheels[i];
            // Wheels must keep the order of the models, as index i is used for both.
            Assert.Same(models[i], wheel.wheelModel);
            Assert.Same(car, wheel.carController);
            Assert.Equal($"{models[i].Name} collider", wheel.Node.Name);
            // The collider sits above its model by half the suspension distance: 0.3 / 2 = 0.15.
            Assert.True(Vector3.Distance(models[i].LocalPosition + new Vector3(0, 0.15f, 0), wheel.Node.LocalPosition) < 1e-4f);
            // All four wheels must take radius, travel and mass from the one wheelSettings object.
            Assert.Equal((0.4f, 0.3f, 50f), (wheel.Wheel.Radius, wheel.Wheel.SuspensionDistance, wheel.Wheel.Mass));
        }
        Assert.Equal(DVX_Settings.Instance.maxAngularVelocity, car.rigid.MaxAngularVelocity);
    }

    [Fact]
    public void TheCarsDirectionLampsFollowTheDriversSwitch()
    {
        MakeHub();
        var node = Scene.CreateNode("Car");
        var car = node.AddComponent(new DVX_CarController());
        var rays = node.AddComponent(new CAR_RAY_POINTS { CAR = car });
        var lamp = node.AddChild("Indicator")
            .AddComponent(new DVX_Light { lightType = DVX_Light.LightType.Indicator, carController = car });
        // Lets the new components run a frame before the first press.
        Frames(1);
        // The presses build on one another, so their order matters: right replaces left directly,
        // the first centre press turns on both sides, and the second turns them off.
        foreach (
            var (press, state) in new (Action, IndicatorsOn)[]
            {
                (rays.SET_LEFT_INDICATOR, IndicatorsOn.Left),
                (rays.SET_RIGHT_INDICATOR, IndicatorsOn.Right),
                (rays.SET_CENTER_INDICATOR, IndicatorsOn.All),
                (rays.SET_CENTER_INDICATOR, IndicatorsOn.Off),
            }
        )
        {
            press();
            Frames(1);
            Assert.Equal(state, car.indicatorsOn);
            // The lamp is not told of the press; it has to pick the state up from its
            // carController during the frame.
            Assert.Equal(state, lamp.indicatorsOn);
        }
    }
}
