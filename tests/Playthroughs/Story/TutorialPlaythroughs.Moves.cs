using System.Numerics;
using SkiaSharp;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// The walker's and the driver's moves, as a player makes them with keys and mouse: walking to a place, looking at a
/// thing and using it, starting the engine, creeping the car to a spot and getting in.
/// </summary>
static partial class TutorialPlaythroughs
{
    /// <summary>
    /// The walker turns with the mouse towards a place and walks there with the forward key, until it is near or
    /// something it walked into stops the game (a talk opens).
    /// </summary>
    internal static Player WalkTo(this Player player, Vector3 target, float within = 1.5f, float timeout = 40) =>
        player.Walked(target, within, timeout)
            ? player
            : throw new PlaythroughFailure($"The walker didn't reach {target}; it stands at {Body.Position}.");

    /// <summary>Walks to a spot; when the car or its trailer stands in the straight way, a few steps aside walk round it.</summary>
    internal static Player WalkRoundTo(this Player player, Vector3 to, float within)
    {
        if (player.Walked(to, within, 15))
            return player;
        var way = to - Body.Position;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, way with { Y = 0 }));
        foreach (float s in new[] { 1f, -1f })
        {
            player.Walked(Body.Position + side * s * 3f, 0.6f, 6);
            if (player.Walked(to, within, 15))
                return player;
        }
        throw new PlaythroughFailure($"The walker didn't reach {to}; it stands at {Body.Position}.");
    }

    /// <summary>The walk of <see cref="WalkTo"/>, false when the walker is not there in time.</summary>
    internal static bool Walked(this Player player, Vector3 target, float within, float timeout, Func<bool>? until = null)
    {
        int frames = (int)(timeout * Time.LogicRate);
        // The look turns by the pointer's moves while the cursor is locked, from wherever a click left it.
        float mouse = Input.PointerPosition.X,
            height = Input.PointerPosition.Y;
        for (int f = 0; MathX.PlanarDistance(Body.Position, target) > within && TimeScales.IsRunning && until?.Invoke() != true; f += 3)
        {
            if (f > frames)
            {
                player.KeyUp(Key.W);
                return false;
            }
            var to = target - Body.Position;
            float want = MathX.Yaw(to);
            float error = MathX.DeltaAngle(MathX.ToEuler(Body.Rotation).Y, want);
            if (MathF.Abs(error) > 3)
                player.MoveMouse(mouse += Math.Clamp(error * 4, -60, 60), height);
            if (MathF.Abs(error) < 50)
                player.KeyDown(Key.W);
            else
                player.KeyUp(Key.W);
            player.Frames(3);
        }
        player.KeyUp(Key.W).Frames(10);
        return true;
    }

    /// <summary>
    /// Walks up to a thing of the step (a person, something to take), looks at it until its prompt shows, and presses
    /// the use key.
    /// </summary>
    internal static Player UseOn(this Player player, string named, Text prompt)
    {
        var thing = MISSION_CONTROLLER.Current!.StepAt(Step)!.Descendants().First(n => n.Name == named);
        // The look aims a little over the point it is given, as at a figure's chest: a thing is looked at in its middle.
        return player
            .WalkTo(thing.Position, 1.1f)
            .UseAt(thing.Position - new Vector3(0, 0.3f, 0), prompt, "use-" + named.ToLowerInvariant());
    }

    /// <summary>Looks with the mouse at a thing near the walker until its prompt shows, and presses the use key.</summary>
    internal static Player UseAt(this Player player, Vector3 thing, Text prompt, string shot) =>
        player.LookAt(thing, () => player.IsShown(prompt), $"the prompt {prompt.En}").Shot(shot).Press(Key.E).Frames(3);

    /// <summary>Turns the walker's eyes with the mouse onto a point until <paramref name="shown"/> holds.</summary>
    internal static Player LookAt(this Player player, Vector3 thing, Func<bool> shown, string what)
    {
        float mouse = Input.PointerPosition.X,
            y = Input.PointerPosition.Y;
        var eyes = Body.FindChild("Main Camera")!;
        for (int i = 0; i < 40 && !shown(); i++)
        {
            var to = thing + new Vector3(0, 0.3f, 0) - eyes.Position;
            float want = MathX.Yaw(to);
            float error = MathX.DeltaAngle(MathX.ToEuler(Body.Rotation).Y, want);
            float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * MathX.Rad2Deg;
            float pitchError = MathX.DeltaAngle(MathX.ToEuler(eyes.Rotation).X, pitch);
            player.MoveMouse(mouse += Math.Clamp(error * 4, -40, 40), y += Math.Clamp(pitchError * 4, -30, 30)).Frames(5);
        }
        return player.WaitUntil(shown, 2, what);
    }

    /// <summary>Turns the walker once round with the mouse, a step at a time; <paramref name="each"/> is told how far round.</summary>
    internal static Player LookRound(this Player player, Action<float> each)
    {
        float turned = 0,
            yaw = MathX.ToEuler(Body.Rotation).Y;
        for (int i = 0; i < 80 && turned < 360f; i++)
        {
            player.MoveMouse(Input.PointerPosition.X + 60, Input.PointerPosition.Y).WaitSeconds(0.2f);
            float now = MathX.ToEuler(Body.Rotation).Y;
            turned += MathF.Abs(MathX.DeltaAngle(yaw, now));
            yaw = now;
            each(turned);
        }
        return player.Expect(turned >= 360f, $"the mouse turns the walker round ({turned:0} degrees)");
    }

    internal static Player StartTheEngine(this Player player)
    {
        var car = GAME_MANAGER.DVX_CAR!;
        for (int i = 0; i < 5 && !car.engineRunning; i++)
            player.Hold(Key.N, 2).WaitSeconds(0.5f);
        return player.Expect(car.engineRunning, "the engine starts with its key");
    }

    /// <summary>
    /// Off the road, slowly: steers straight at a spot with the keys and stops on it; along a lane, at its line
    /// <paramref name="lead"/> metres ahead.
    /// </summary>
    internal static Player CreepTo(this Player player, Vector3 target, Vector3? along = null, float timeout = 40, float lead = 4f)
    {
        var car = GAME_MANAGER.DVX_CAR!.Node;
        int frames = (int)(timeout * Time.LogicRate);
        for (int f = 0; MathX.PlanarDistance(car.Position, target) > 1.2f && TimeScales.IsRunning; f += 3)
        {
            if (f > frames)
                throw new PlaythroughFailure($"The car didn't creep to {target}; it is at {car.Position}.");
            // Along a lane, it steers for the lane's line a few metres ahead, so that it stops square in it.
            var aim = target;
            if (along is { } way)
            {
                float behind = Vector3.Dot(target - car.Position, way);
                aim = target - way * MathF.Max(0f, behind - lead);
            }
            var to = aim - car.Position;
            float error = MathX.DeltaAngle(MathX.ToEuler(car.Rotation).Y, MathX.Yaw(to));
            Input.SetKey(Key.W, GAME_MANAGER.SPEED_ < 8);
            player.SteerByTaps(error, 3);
        }
        foreach (var k in new[] { Key.W, Key.A, Key.D })
            Input.SetKey(k, false);
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => GAME_MANAGER.SPEED_ < 0.5f || !TimeScales.IsRunning, 8, "the car to stop");
        Input.SetKey(Key.S, false);
        return player.Frames(2);
    }

    /// <summary>
    /// Walks to the driver's door until its prompt shows, as a player does, and gets in with its key, once: a door that
    /// offers nothing or doesn't take the player in fails.
    /// </summary>
    internal static Player GetIn(this Player player)
    {
        // From the far side, round the back of the car first.
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        if (Vector3.Dot(Body.Position - car.Position, DriversDoor() - car.Position) < 0)
            player.Walked(car.Position - car.Forward * 3.6f, 1f, 20, () => FP_CameraLook.IsShown(PromptId.ENTER_TO_CAR));
        // Up to the door, stopping where its prompt shows: a pump island or a wall may stand where the door opens.
        player.Walked(DriversDoor(), 0.6f, 40, () => FP_CameraLook.IsShown(PromptId.ENTER_TO_CAR));
        string where = $"car at {car.Position}, walker at {Body.Position}";
        player.WaitUntil(
            () => FP_CameraLook.IsShown(PromptId.ENTER_TO_CAR) && player.IsShown(GetInPrompt),
            2,
            $"the door's prompt ({where})"
        );
        player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 2, $"the door to take the player in ({where})");
        return player.WaitSeconds(1);
    }

    static readonly Text GetInPrompt = new("Сесть в машину", "Get in the car");

    /// <summary>Beside the driver's door of the car, wherever it stands.</summary>
    static Vector3 DriversDoor()
    {
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        return car.Position + Vector3.Transform(-Vector3.UnitX, car.Rotation) * 1.9f;
    }
}
