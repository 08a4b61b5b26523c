using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>
/// A car stopped with a post against the driver's door can't be left until it is moved clear; one stopped at a pump,
/// a little off the lane's middle and askew, can, and its side mirror shows a picture to the walker beside it.
/// </summary>
static class DoorPlaythroughs
{
    [Playthrough("vehicle")]
    static void ADoorAgainstAPostCantBeOpened(Player player)
    {
        player.AtTheWheel();
        var post = Scenes.FindAllByTag(Winch.AnchorTag).First();
        // Beside the post, the post at the driver's door, heading along the post's lane.
        var heading = MathX.Euler(0, 90f, 0);
        var left = Vector3.Transform(-Vector3.UnitX, heading);
        var at = post.Position - left * (CarGeometry.BodySize.X / 2f + 0.45f);
        player.PlaceCar(at.X, at.Z, 90f);
        // On the handbrake, so the car stands against the post until the way out is offered, and refused.
        player.KeyDown(Key.Space).WaitUntilShown(DVX_UIDashboardDisplay.DoorBlocked, 5).Press(Key.F).WaitSeconds(1f).KeyUp(Key.Space);
        player.Expect(GAME_MANAGER.IN_CAR && GAME_MANAGER.BUSY_EXIT, "with the post against the door the player stays in the car");
        player.Shot("door-blocked");
        player.Started().Hold(Key.W, 2.5f).Hold(Key.S, 2f).WaitSeconds(1f);
        player.Expect(!GAME_MANAGER.BUSY_EXIT, "moved clear of the post, the door opens again");
        player.OutOfTheCar();
        player.Expect(!GAME_MANAGER.IN_CAR, "and the player gets out");
    }

    /// <summary>A game continued at the wheel of the parked car offers the engine and the door from the start.</summary>
    [Playthrough("vehicle")]
    static void AContinuedGameAtTheWheelOffersTheEngineAndTheDoorAtOnce(Player player)
    {
        var parked = Places.NewGameCar;
        player
            .Set(Keys.FirstLaunch, 1)
            .Set(Keys.FirstLaunch3, 1)
            .Set(Keys.FirstLaunch4, 1)
            .Set(Keys.FirstMissionDone, 1)
            // Where the car was saved, settled on its wheels.
            .CarSavedAt(new(parked.X, parked.Y - 0.19f, parked.Z, parked.Yaw))
            .LaunchAt(MainScene.Name);
        player.WaitUntil(
            () => player.CanClick(DVX_UIDashboardDisplay.StartEngineText) && player.CanClick(DrivingHud.GetOut),
            0.3f,
            "the engine button and the door at the wheel"
        );
        player.Shot("continued-at-the-wheel");
    }

    [Playthrough("vehicle")]
    static void ACarStoppedAtAPumpCanBeLeft(Player player)
    {
        player.AtTheWheel();
        var lot = OpenWorld.Sites.Lots.First(l => l.Name == "Fuel station South");
        var station = MathX.Euler(0, lot.Yaw, 0);
        var outside = lot.Position + Vector3.Transform(new Vector3(0, 0, -34f), station);
        player.PlaceCar(outside.X, outside.Z, lot.Yaw);
        // In the lane by the road under the canopy, 0.3 m towards the pump island and 8 degrees askew, the door by the pump.
        var at = lot.Position + Vector3.Transform(Content.Services.FuelStations.LaneMiddle + new Vector3(0, 0, 0.3f), station);
        var body = GAME_MANAGER.DVX_CAR!.rigid;
        body.Position = new Vector3(at.X, Content.World.Region.OpenWorld.Field.SampleHeight(at.X, at.Z) + 1.3f, at.Z);
        body.Rotation = MathX.Euler(0, lot.Yaw + 90f - 8f, 0);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        player.KeyDown(Key.Space).WaitSeconds(1.5f).KeyUp(Key.Space);
        player.Shot("stopped-at-the-pump");
        player.OutOfTheCar();
        player.Expect(!GAME_MANAGER.IN_CAR, "the driver gets out at the pump");
        // Beside the door the walker sees the road behind in the side mirror, not an empty glass.
        var mirror = Scenes.FindOfType<Camera_Mirror>()!.CAMERA1!.Target!;
        if (Screen.HasWindow)
            player.Expect(mirror.Pictures > 0, "the side mirror has drawn a picture");
        player.Shot("out-at-the-pump");
    }
}
