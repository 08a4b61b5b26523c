/*
 * Checks the components a scene uses to hold the player's car: one that keeps the handbrake on,
 * one that brakes the car and refuses the exit, and one that empties the tank. They are added to
 * nodes of their own and find the car through GAME_MANAGER.DVX_CAR, which the constructor fills
 * first. A hold acts as frames run, and disabling it or its node must undo its effect at once. The
 * exit flags are static and shared with the door, so the tests set and clear them with care.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>The scene's holds on the player's car, and the empty tank a scene can leave it with.</summary>
[Collection("game")]
public sealed class HeldCarTests : GameFixture
{
    readonly DVX_CarController car;

    public HeldCarTests()
    {
        MakeHub();
        Time.Scale = TimeScales.Running;
        GAME_MANAGER.DVX_CAR = car = Scene.CreateNode("Car").AddComponent(new DVX_CarController { canControl = true });
        // Static, so a refusal left by an earlier test is cleared before the first frame.
        GAME_MANAGER.BUSY_EXIT = false;
        Frames(1);
    }

    [Fact]
    public void TheHandbrakeHoldTakesTheControlsAfterTheInputAndGivesThemBack()
    {
        var hold = Scene.CreateNode("Hold").AddComponent<CAR_HADNBRAKE>();
        car.gasInput = 1;
        Frames(1);
        Assert.Equal(0f, car.gasInput);
        Assert.True(car.handbrakeInput >= 1);
        Assert.False(car.canControl);
        // The driver's pedal pressed again during the frame is let off again after it.
        car.gasInput = 1;
        Frames(1);
        Assert.Equal(0f, car.gasInput);
        hold.Enabled = false;
        // Read with no frame in between: disabling the hold gives the controls back by itself.
        Assert.True(car.canControl);
        car.gasInput = 1;
        Frames(1);
        Assert.Equal(1f, car.gasInput);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    // Without its brake it lets the car go, but the door's own refusal is not its to lift.
    [InlineData(false, true, false, true)]
    public void TheBrakeHoldKeepsThePlayerAtTheWheel(bool brake, bool doorBlocked, bool held, bool exitRefused)
    {
        // The car starts out held, so the rows without a brake show that the component actively
        // lets it go.
        car.HANDBREAKER = true;
        GAME_MANAGER.BUSY_EXIT = doorBlocked;
        Scene.CreateNode("Hold").AddComponent(new BRAKE_CAR { BRAKE = brake });
        Frames(2);
        Assert.Equal(held, car.HANDBREAKER);
        Assert.Equal(exitRefused, GAME_MANAGER.BUSY_EXIT);
    }

    [Fact]
    public void TheExitIsAllowedAgainOnceTheBrakeHoldEnds()
    {
        var hold = Scene.CreateNode("Hold").AddComponent(new BRAKE_CAR { BRAKE = true });
        Frames(1);
        Assert.True(GAME_MANAGER.BUSY_EXIT && car.HANDBREAKER);
        hold.BRAKE = false;
        Frames(1);
        Assert.False(GAME_MANAGER.BUSY_EXIT || car.HANDBREAKER);

        hold.BRAKE = true;
        Frames(1);
        // The second way to end a hold: the node is switched off while BRAKE is still true, and
        // both flags must clear without another frame.
        hold.Node.SetActive(false);
        Assert.False(GAME_MANAGER.BUSY_EXIT || car.HANDBREAKER);
    }

    /// <summary>
    /// Reasons are added from the weakest to the strongest while the earlier ones stay set: blocked
    /// door, scene hold, car on its side, chase. The strongest one present is the one reported.
    /// </summary>
    [Fact]
    public void TheRefusedExitSaysWhatKeepsThePlayerIn()
    {
        GAME_MANAGER.BUSY_EXIT = true;
        Assert.Same(DVX_UIDashboardDisplay.DoorBlocked, DVX_UIDashboardDisplay.ExitRefusal());
        var hold = Scene.CreateNode("Hold").AddComponent(new BRAKE_CAR { BRAKE = true });
        Frames(1);
        Assert.Same(DVX_UIDashboardDisplay.NotYet, DVX_UIDashboardDisplay.ExitRefusal());
        hold.Node.SetActive(false);
        // The ending hold lifted the refusal, so it is set again to stand for the door's own.
        GAME_MANAGER.BUSY_EXIT = true;
        Assert.Same(DVX_UIDashboardDisplay.DoorBlocked, DVX_UIDashboardDisplay.ExitRefusal());
        GAME_MANAGER.BUSY_EXIT2 = true;
        Assert.Same(DVX_UIDashboardDisplay.CarOnItsSide, DVX_UIDashboardDisplay.ExitRefusal());
        GAME_MANAGER.POLICE_CHASE = true;
        try
        {
            Assert.Same(DVX_UIDashboardDisplay.InAChase, DVX_UIDashboardDisplay.ExitRefusal());
        }
        finally
        {
            GAME_MANAGER.POLICE_CHASE = GAME_MANAGER.BUSY_EXIT2 = GAME_MANAGER.BUSY_EXIT = false;
        }
    }

    [Fact]
    public void TheTankIsEmptiedOnceAsTheComponentComesIntoPlay()
    {
        car.fuelTank = 40;
        // The car's tank and the saved amount are separate values, and the component must empty
        // both.
        Keys.Fuel.Set(40);
        Scene.CreateNode("Dry tank").AddComponent<ADD_M>();
        Frames(1);
        Assert.Equal(0f, car.fuelTank);
        Assert.Equal(0f, Keys.Fuel.Get());
        // Filled up afterwards, the tank keeps what it was given.
        car.fuelTank = 20;
        Frames(3);
        Assert.Equal(20f, car.fuelTank);
    }
}
