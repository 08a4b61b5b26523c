using System.Numerics;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>A car stopped with a post against the driver's door can't be left until it is moved clear.</summary>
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
        player.KeyDown(Key.Space).WaitUntilShown(DrivingHud.CannotGetOut, 5).Press(Key.F).WaitSeconds(1f).KeyUp(Key.Space);
        player.Expect(GAME_MANAGER.IN_CAR && GAME_MANAGER.BUSY_EXIT, "with the post against the door the player stays in the car");
        player.Shot("door-blocked");
        player.Started().Hold(Key.W, 2.5f).Hold(Key.S, 2f).WaitSeconds(1f);
        player.Expect(!GAME_MANAGER.BUSY_EXIT, "moved clear of the post, the door opens again");
        player.OutOfTheCar();
        player.Expect(!GAME_MANAGER.IN_CAR, "and the player gets out");
    }
}
