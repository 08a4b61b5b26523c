/*
 * Puts the walker in front of the parked car and works its bonnet through on-screen prompts and
 * the use key. Both playthroughs go through BeforeTheBonnet, which loads the scene and then hands
 * over to WalkToTheBonnet for the pose and the aim. Results are read from the static bonnet state
 * and from the car, and waits after each press let the lid finish swinging.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>The bonnet opened and shut from outside, and a boiled engine cooled under it with the tool key.</summary>
static class BonnetPlaythroughs
{
    static readonly Text Open = new("Открыть капот", "Open the bonnet");
    static readonly Text Close = new("Закрыть капот", "Close the bonnet");
    static readonly Text Cool = new("Остудить двигатель", "Cool the engine");

    /// <summary>The walker stands before the car's nose, facing it, and looks down until the look finds the bonnet.</summary>
    static Player BeforeTheBonnet(this Player player) => player.LaunchAt(MainScene.Name).WaitSeconds(1).WalkToTheBonnet();

    /// <summary>The walker, out of the car, steps before its nose and looks down until the look finds the bonnet.</summary>
    internal static Player WalkToTheBonnet(this Player player)
    {
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var ahead = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        // Stands 3.2 m along the car's forward axis, with the car's rotation turned half round so
        // that the walker looks back at it.
        gm.PLAYER!.SetPose(car.Position + ahead * 3.2f + new Vector3(0, -0.2f, 0), car.Rotation * MathX.Euler(0, 180, 0));
        player.WaitSeconds(0.5f);
        // Gives up quietly after 30 steps, so callers wait for the prompt themselves.
        for (int i = 0; i < 30 && !player.IsShown(Open); i++)
            player.MoveMouse(640, 360 + (i + 1) * 6);
        return player;
    }

    [Playthrough("vehicle")]
    static void TheBonnetOpensAndShutsFromOutside(Player player)
    {
        player.BeforeTheBonnet().WaitUntilShown(Open, 2).Shot("bonnet-offered");
        player.Press(Key.E).WaitSeconds(1.2f);
        player.Expect(IN_KAPOT_POINT.KAPOT_STATUS, "the use key opens the bonnet");
        var rays = CAR_RAY_POINTS.Current!;
        // Compared exactly, so the lid must have reached its end stop, not just come near it.
        player.Expect(
            rays.kapot_angle == CAR_RAY_POINTS.BonnetOpenAngle,
            $"it swings wide open within a second ({rays.kapot_angle:0} degrees)"
        );
        player.Shot("bonnet-open");
        player.Expect(!player.IsShown(Open), "looking into the engine bay, the bonnet offers nothing more");
        // Looking up at the raised lid.
        for (int i = 0; i < 40 && !player.IsShown(Close); i++)
            player.MoveMouse(640, 360 - (i + 1) * 6);
        player.WaitUntilShown(Close, 2).Press(Key.E).WaitSeconds(1.2f);
        player.Expect(!IN_KAPOT_POINT.KAPOT_STATUS && rays.kapot_angle == 0f, "and again shuts it");
    }

    [Playthrough("vehicle")]
    static void ABoiledEngineIsCooledWithTheToolKey(Player player)
    {
        player.Set(Keys.InventoryToolKey, 1).BeforeTheBonnet().WaitUntilShown(Open, 2).Press(Key.E).WaitSeconds(1.2f);
        var car = GAME_MANAGER.DVX_CAR!;
        // Heat and the boiled flag are set directly, which spares driving the engine hot.
        car.engineHeat = 1f;
        car.ZAKIP = true;
        player.Frames(3);
        player.Expect(!player.IsShown(Cool), "with empty hands the engine offers nothing");
        // Owning the tool, set before launch, isn't enough for the offer: it has to be in hand.
        FP_CameraLook.Current!.SELECT_ITEM(IN_KAPOT_POINT.ToolKey);
        player.WaitUntilShown(Cool, 2).Shot("engine-offered");
        player.Press(Key.E).Press(Key.E);
        player.Expect(MathF.Abs(IN_KAPOT_POINT.REPAIR_ENGINE_ - 0.1f) < 0.01f, "two quick presses cool it only once");
        // One splash has already counted 0.1, so at that rate nine more reach 1.0, and twelve
        // tries leave three spare. The 0.65 s pause keeps presses from being swallowed as the
        // quick second one was.
        for (int i = 0; i < 12 && car.ZAKIP; i++)
            player.WaitSeconds(0.65f).Press(Key.E);
        player.Shot("engine-cooled");
        player.Expect(!car.ZAKIP && car.engineHeat == 0f, $"ten splashes cure the boiled engine ({IN_KAPOT_POINT.REPAIR_ENGINE_:0.0})");
    }
}
