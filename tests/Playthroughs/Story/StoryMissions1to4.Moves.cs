using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Playthroughs.Story;

/// <summary>
/// How the story playthroughs get about as a player does: on foot by W and the mouse, at the wheel by W, A, D and S,
/// steering by what the screen would show (where the walker faces, where the car points).
/// </summary>
static class StoryMoves
{
    /// <summary>The mouse turns the walker a quarter of a degree a pixel.</summary>
    const float DegreesPerPixel = 0.25f;

    static float pointerX = 640;

    /// <summary>Walks to within <paramref name="within"/> metres of <paramref name="to"/>, turning with the mouse.</summary>
    public static Player WalkTo(this Player player, Vector3 to, float within = 1.2f, float timeoutSeconds = 60)
    {
        var walker = FP_CameraLook.Current!.Node;
        bool walking = false;
        for (int i = 0; i < timeoutSeconds * 10; i++)
        {
            if (MathX.PlanarDistance(to, walker.Position) < within)
                break;
            float error = MathX.DeltaAngle(MathX.Yaw(walker.Forward), MathX.Yaw(to - walker.Position));
            pointerX += Math.Clamp(error / DegreesPerPixel, -120, 120);
            player.MoveMouse(pointerX, 360);
            bool facing = MathF.Abs(error) < 35;
            if (facing != walking)
            {
                if (facing)
                    player.KeyDown(Key.W);
                else
                    player.KeyUp(Key.W);
                walking = facing;
            }
            player.Frames(6);
        }
        if (walking)
            player.KeyUp(Key.W);
        return player.Frames(10);
    }

    /// <summary>Turns on the spot with the mouse until the walker faces <paramref name="at"/>.</summary>
    public static Player Face(this Player player, Vector3 at)
    {
        var walker = FP_CameraLook.Current!.Node;
        for (int i = 0; i < 40; i++)
        {
            float error = MathX.DeltaAngle(MathX.Yaw(walker.Forward), MathX.Yaw(at - walker.Position));
            if (MathF.Abs(error) < 3)
                break;
            pointerX += Math.Clamp(error / DegreesPerPixel, -120, 120);
            player.MoveMouse(pointerX, 360).Frames(6);
        }
        return player.Frames(10);
    }

    /// <summary>
    /// Drives through <paramref name="route"/> (points on the ground, by their X and Z) and stops at the last one;
    /// <paramref name="speed"/> is the cruising speed in km/h. The gas goes down in presses, as a driver
    /// nursing an old engine does, never to the floor, so that the radiator keeps up.
    /// </summary>
    public static Player DriveThrough(this Player player, float speed, params (float X, float Z)[] route)
    {
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        if (GAME_MANAGER.DVX_CAR!.HANDBREAKER)
            player.Press(Key.Space);
        for (int leg = 0; leg < route.Length; leg++)
        {
            bool last = leg == route.Length - 1;
            var goal = new Vector3(route[leg].X, 0, route[leg].Z);
            int stood = 0;
            for (int i = 0; i < 1500; i++)
            {
                float distance = MathX.PlanarDistance(goal, car.Position);
                if (distance < (last ? 2.5f : 8f))
                    break;
                float error = MathX.DeltaAngle(MathX.Yaw(car.Forward), MathX.Yaw(goal - car.Position));
                float want = last ? Math.Min(speed, 5 + distance * 1.2f) : speed;
                if (MathF.Abs(error) > 40)
                    want = Math.Min(want, 15);
                float now = GAME_MANAGER.SPEED_;
                // Stood for two seconds with the gas down, it has run into something: it backs off with the wheel turned
                // so that the nose swings towards the way, and pulls away again.
                stood = now < 1 && GAME_MANAGER.DVX_CAR!.gasInput > 0.3f ? stood + 1 : 0;
                if (stood > 40)
                {
                    foreach (var k in new[] { Key.W, Key.A, Key.D })
                        Input.SetKey(k, false);
                    Input.SetKey(error > 0 ? Key.A : Key.D, true);
                    player.Hold(Key.S, 3f);
                    Input.SetKey(Key.A, false);
                    Input.SetKey(Key.D, false);
                    player.WaitSeconds(0.5f);
                    stood = 0;
                    continue;
                }
                Input.SetKey(Key.S, now > want + 6);
                // The pedal rises while W is held; letting go short of the floor keeps the engine off its red line.
                Input.SetKey(Key.W, now < want - 2 && GAME_MANAGER.DVX_CAR!.gasInput < 0.85f);
                player.SteerByTaps(error, 4);
            }
        }
        Input.SetKey(Key.A, false);
        Input.SetKey(Key.D, false);
        Input.SetKey(Key.W, false);
        return player.StopTheCar();
    }

    /// <summary>
    /// Drives up to the bar of <paramref name="area"/>'s gate, into the yard or out of it, stops short of it and sounds
    /// the horn, and once the bar has risen drives through to a few car lengths beyond it.
    /// </summary>
    public static Player ThroughTheBar(this Player player, string area, bool intoTheYard, string shot)
    {
        var gate = Barriers.Gates(Barriers.Areas.First(a => a.Name == area)).First();
        var way = intoTheYard ? gate.Inward : -gate.Inward;
        var bar = new Vector2(gate.At.X, gate.At.Z);
        var (before, beyond) = (bar - way * 5f, bar + way * 10f);
        player.DriveThrough(10, (before.X, before.Y)).Hold(Key.H, 0.6f).WaitSeconds(2.5f).Shot(shot);
        return player.DriveThrough(10, (beyond.X, beyond.Y));
    }

    /// <summary>Brakes until the car stands, then lets go.</summary>
    public static Player StopTheCar(this Player player)
    {
        player.KeyDown(Key.S);
        for (int i = 0; i < 200 && GAME_MANAGER.SPEED_ > 0.5f; i++)
            player.Frames(3);
        return player.KeyUp(Key.S).Frames(30);
    }

    /// <summary>
    /// Answers the open talk line by line: Space shows each line whole, then 1 or 2 picks the answer given for it
    /// (the last one given serves the lines after it). Returns once the window has closed.
    /// </summary>
    public static Player Answer(this Player player, params int[] answers)
    {
        player.WaitUntil(() => OpenTalk() != null, 20, "a talk opens").WaitSeconds(1.5f).ExpectFacedInTalk(OpenTalk()!.Node.Name);
        for (int i = 0; OpenTalk() is { } talk && i < 20; i++)
        {
            player.Frames(20).Press(Key.Space).Frames(3);
            int answer = answers[Math.Min(i, answers.Length - 1)];
            var button = answer == 1 ? talk.BUT_1 : talk.BUT_2;
            player.WaitUntil(() => button.Interactable, 5, $"answer {answer} can be pressed");
            player.Press(answer == 1 ? Key.Digit1 : Key.Digit2).Frames(3);
        }
        return player.WaitUntil(() => OpenTalk() == null, 5, "the talk closes").Frames(30);
    }

    /// <summary>The talk window on screen, if any.</summary>
    public static Game.Story.DIALOGUE_SYSTEM? OpenTalk() =>
        Scenes.FindAllOfType<Game.Story.DIALOGUE_SYSTEM>().FirstOrDefault(d => d.Node.ActiveInHierarchy);

    /// <summary>Gets into the car at its door and starts the engine.</summary>
    public static Player IntoTheCarAndStart(this Player player)
    {
        var door = GAME_MANAGER.Instance!.PLAYER_CAR!;
        player.WalkTo(door.Position - Vector3.Transform(Vector3.UnitX, door.Rotation) * 1.6f, 1.3f);
        player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 5, "in the car").WaitSeconds(1);
        // An old engine may need another turn of the key.
        for (int i = 0; i < 4 && !GAME_MANAGER.DVX_CAR!.engineRunning; i++)
            player.Hold(Key.N, 2.5f).WaitSeconds(1f);
        return player.Expect(GAME_MANAGER.DVX_CAR!.engineRunning, "the engine runs");
    }
}
