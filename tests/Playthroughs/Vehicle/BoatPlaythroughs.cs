/*
 * Plays one boat ride from start to finish in a running scene, checking the game's static flags
 * and the boat's own state after each stage. The stages depend on each other: the prompt must show
 * before the use key is pressed, and the throttle stays down from the straight run into the turn.
 * Distances, angles and pitch are judged against loose thresholds, and the main figures are
 * printed.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>A boat at the lake's station is taken from the water's edge, driven and steered by the keys, and left.</summary>
static class BoatPlaythroughs
{
    static readonly Text TakeTheBoat = new("Управлять лодкой", "Take the boat");
    static readonly Text Leave = new("Сойти с лодки", "Leave the boat");

    [Playthrough("vehicle")]
    static void TheBoatIsDrivenAndSteeredByTheKeys(Player player)
    {
        // Past the first mission, on foot by the lake.
        player.Set(Keys.FirstMissionDone, 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f).OutOfTheCar();
        player.Expect(!GAME_MANAGER.IN_CAR, "play begins in the car, and the player gets out");
        // Sorted by name so that the same boat is picked whatever order the search returns.
        var boat = Scenes.FindAllOfType<BoatControllerScript>().OrderBy(b => b.Node.Name).First();
        var walker = GAME_MANAGER.Instance!.PLAYER!;
        // Wading beside the boat, at its middle, facing it.
        var side = Vector3.Transform(Vector3.UnitZ, boat.Node.Rotation);
        walker.Position = boat.Node.Position + side * 1.5f + Vector3.UnitY * 0.6f;
        walker.Rotation = MathX.LookRotation(-side);
        player.WaitSeconds(0.6f);
        // Lowers the look 6 pixels a step, from 366 to at most 540, and stops at the first step
        // that brings up the prompt.
        for (int i = 0; i < 30 && !player.IsShown(TakeTheBoat); i++)
            player.MoveMouse(640, 360 + (i + 1) * 6);
        player.WaitUntilShown(TakeTheBoat, 2).Shot("boat-offered").Press(Key.E).WaitSeconds(0.5f);
        player.Expect(GAME_MANAGER.IN_BOAT && boat.Enabled, "the use key takes the boat");
        player.MoveMouse(640, 360).WaitSeconds(0.3f).WaitUntilShown(Leave, 2);

        var start = boat.Node.Position;
        // Held until after the steering below, since the turn is measured under way.
        Input.SetKey(Key.W, true);
        player.WaitSeconds(5f).Shot("boat-under-way");
        bool wake = boat.wat1!.Emitting;
        // Height is dropped so that bobbing on the water doesn't count as distance.
        float run = Vector3.Distance(start with { Y = 0 }, boat.Node.Position with { Y = 0 });
        float pitch = boat.AUDIO!.Pitch;
        Console.WriteLine($"  [boat] {run:0.0} m in 5 s of throttle, engine pitch {pitch:0.00}");
        player.Expect(run > 5f, $"the throttle key drives the boat ({run:0.0} m)");
        player.Expect(pitch > 1.5f && wake, $"under way its note rises and it throws a wake ({pitch:0.00})");
        // The walker began about 1.6 m from the boat (1.5 aside, 0.6 up), so standing still beside
        // it would not pass.
        player.Expect(Vector3.Distance(walker.Position, boat.Node.Position) < 1.2f, "and the rider goes with it");
        // Measured from the heading under way, so that what the throttle alone did to it doesn't count.
        float heading = MathX.ToEuler(boat.Node.Rotation).Y;
        player.Hold(Key.A, 3f);
        Input.SetKey(Key.W, false);
        // The absolute value lets a turn to either side count.
        float turned = MathF.Abs(MathX.DeltaAngle(heading, MathX.ToEuler(boat.Node.Rotation).Y));
        Console.WriteLine($"  [boat] turned {turned:0} degrees in 3 s");
        player.Expect(turned > 5f, $"steering under way turns it ({turned:0} degrees)");
        player.WaitSeconds(1f);
        player.Expect(boat.AUDIO.Pitch < 1.3f && !boat.wat1!.Emitting, "let go, the note falls back and the wake stops");
        player.Press(Key.G).WaitSeconds(0.5f);
        player.Expect(!GAME_MANAGER.IN_BOAT && !boat.Enabled, "the leave key steps out of the boat").Shot("boat-left");
    }
}
