/*
 * Checks how the vehicle controller treats a node bearing the quad bike's name: at switch-on, when
 * the rider gets off and when it sinks on a hunting trip. Vehicle makes the hub first and then
 * fits a controller to the named node; the tests call that controller or run frames, and read back
 * its fields and rigidbody. Hunting and driving are static flags on GAME_MANAGER, which the tests
 * set after the hub is made.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The quad bike of the hunting trips, as the vehicle controller serves it.</summary>
[Collection("game")]
public sealed class QuadBikeTests : GameFixture
{
    /// <summary>
    /// Hands the controller a running engine and full fuel, so the zeros a quad bike shows must
    /// come from its own start-up; under another name both values survive.
    /// </summary>
    DVX_CarController Vehicle(string name, Vector3 at)
    {
        MakeHub();
        var node = Scene.CreateNode(name);
        node.Position = at;
        return BareCar.Fit(
            node,
            new DVX_CarController
            {
                engineRunning = true,
                fuelInput = 1f,
                canControl = true,
            }
        );
    }

    [Theory]
    [InlineData(DVX_CarController.QuadBikeName, true)]
    [InlineData("PLAYER_CAR", false)]
    public void AQuadBikeSwitchedOnStandsQuietAndLightOnItsWheels(string name, bool quad)
    {
        var bike = Vehicle(name, Vector3.Zero);
        Assert.Equal(!quad, bike.engineRunning);
        Assert.Equal(quad ? 0f : 1f, bike.fuelInput);
        if (quad)
        {
            Assert.Equal(0.1f, bike.rigid.Drag);
            Assert.Equal(0.05f, bike.rigid.AngularDrag);
        }
    }

    [Fact]
    public void ARiderGettingOffLeavesTheBikeHeavyWithItsControllerOff()
    {
        var bike = Vehicle(DVX_CarController.QuadBikeName, Vector3.Zero);
        GAME_MANAGER.IN_HUNTING = GAME_MANAGER.IN_CAR = true;
        bike.StartEngine();
        bike.QUIT_FROM_BIKE();
        Assert.False(bike.engineRunning || bike.canControl || bike.Enabled || GAME_MANAGER.IN_CAR);
        Assert.Equal(2f, bike.rigid.Drag);
        Assert.Equal(2f, bike.rigid.AngularDrag);
    }

    /// <summary>
    /// The depths lie 10 cm either side of -1.5, so the level at which the bike goes down is
    /// somewhere between them.
    /// </summary>
    [Theory]
    [InlineData(-1.4f, false)]
    [InlineData(-1.6f, true)]
    public void OnATripAQuadBikeBelowTheWaterTakesItsLoadsDown(float depth, bool sunk)
    {
        var bike = Vehicle(DVX_CarController.QuadBikeName, new Vector3(0, depth, 0));
        bike.rigid.IsKinematic = true;
        // The hub begins play in town first; the trip is under way from then on.
        Frames(1);
        GAME_MANAGER.IN_HUNTING = true;
        var load = Scene.CreateNode("Carcass");
        load.Tag = DVX_CarController.LoadTag;
        bike.StartEngine();
        Frames(3);
        Assert.Equal(sunk, load.IsDestroyed);
        Assert.Equal(!sunk, bike.Enabled);
        Assert.Equal(!sunk, bike.engineRunning);
    }
}
