/*
 * Drives the walking body with keys and mouse and judges it by where it ends up. The first
 * playthrough goes through walking, running, turning, jumping and crouching in one launch, each
 * step starting where the last one left the body, so every measurement takes its own fresh reading
 * first. The second uses rays to find a wall, walks at it and measures the gap that is left.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Player;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// The checks are bands around expected figures, so a change to walking speed, eye height or jump
/// strength must move them too.
/// </summary>
static class WalkPlaythroughs
{
    /// <summary>The player stands at the home door with eyes at head height, walks forward, runs, looks round and jumps.</summary>
    [Playthrough("player")]
    static void WalkRunLookAndJump(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var body = Body;
        var start = body.Position;
        var eyes = body.FindChild("Main Camera")!;
        // The body's origin is taken as 0.9 m above the feet: eyes 0.7 m over the origin count as
        // 1.6 m high.
        player
            .Expect(MathX.PlanarDistance(start, OnFootPlayer.Start.Position) < 0.5f, "the player starts at the home door")
            .Expect(Input.CursorLocked, "the cursor is locked on foot")
            .Expect(
                eyes.Position.Y - (start.Y - 0.9f) is > 1.4f and < 1.8f,
                $"the eyes stand at head height ({eyes.Position.Y - start.Y + 0.9f:0.00} m)"
            )
            .Shot("standing");

        player.Hold(Key.W, 2f);
        float walked = MathX.PlanarDistance(start, body.Position);
        var motor = body.GetComponent<FP_Controller>()!;
        // A source without a clip gives a null name, which the check on the steps passes over.
        var steps = body.GetComponents<AudioSource>().Select(a => a.Clip?.Name).ToList();
        player.Expect(motor.SurfaceTag == "grass", $"the feet know the ground is grass ({motor.SurfaceTag})");
        player.Expect(steps.Any(n => n?.StartsWith("StepGrass") == true), $"the steps sound of grass ({string.Join(", ", steps)})");
        player.Expect(walked is > 5f and < 7.5f, $"two seconds of walking cover about 6 m ({walked:0.0} m)").Shot("walked");

        var before = body.Position;
        // Half a second only: a fence stands a few metres on.
        Input.SetKey(Key.LeftShift, true);
        // Half a second at 6 m/s is 3 m, the middle of the band below. Shift must be let go
        // afterwards or the later steps would run as well.
        player.Hold(Key.W, 0.5f);
        Input.SetKey(Key.LeftShift, false);
        float ran = MathX.PlanarDistance(before, body.Position);
        player.Expect(ran is > 2.5f and < 3.6f, $"running covers about 6 m a second, twice the walk's pace ({ran * 2:0.0} m/s)");

        float yaw = MathX.ToEuler(body.Rotation).Y;
        for (int i = 0; i < 10; i++)
            player.MoveMouse(640 + 40 * (i + 1), 360);
        float turned = MathX.DeltaAngle(yaw, MathX.ToEuler(body.Rotation).Y);
        player.Expect(turned > 45f, $"the mouse turns the view to the right ({turned:0} deg)").Shot("looked-right");

        // Taken anew, as the ground here may lie at another height than at the door.
        float ground = body.Position.Y;
        player.Press(Key.Space).WaitSeconds(0.3f);
        player.Expect(body.Position.Y > ground + 0.8f, $"a jump lifts the body ({body.Position.Y - ground:0.00} m)").WaitSeconds(1.5f);
        player.Expect(MathF.Abs(body.Position.Y - ground) < 0.6f, "the body lands back on the ground");

        // Standing eyes are 0.5 to 0.9 m above the body's origin by the first check, so less than
        // 0.2 m can only be a crouch.
        player.Hold(Key.LeftControl, 0.5f);
        var crouchEyes = eyes.Position.Y - body.Position.Y;
        Input.SetKey(Key.LeftControl, false);
        player.Expect(crouchEyes < 0.2f, $"crouching lowers the eyes ({crouchEyes:0.00} m above the body)");
    }

    /// <summary>Walking into the nearest building stops the body at its wall.</summary>
    [Playthrough("player")]
    static void WallsStopTheBody(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1f);
        var body = Body;
        // The rays start inside the player's body, so its own layer is left out of what they can
        // hit.
        var mask = LayerMask.All.Without(FP_Controller.BodyLayer);
        (float Yaw, RaycastHit Hit)? wall = null;
        // Tries every ten degrees and keeps the first upright hit, even if a later direction holds
        // a closer one. Terrain is skipped, and a normal's Y under 0.3 means a face within about
        // 17 degrees of vertical.
        for (int yaw = 0; yaw < 360 && wall == null; yaw += 10)
            if (
                Physics.Raycast(body.Position, Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0)), out var hit, 25, mask, true)
                && hit.Collider is not TerrainCollider
                && MathF.Abs(hit.Normal.Y) < 0.3f
            )
                wall = (yaw, hit);
        player.Expect(wall != null, "a building stands within 25 m of the home door");
        body.Rotation = MathX.Euler(0, wall!.Value.Yaw, 0);
        player.Hold(Key.W, wall.Value.Hit.Distance / 6f + 2f);
        // A second ray measures the gap that remains; a miss within 3 m fails and is reported as
        // -1.
        var forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        bool near = Physics.Raycast(body.Position, forward, out var after, 3, mask, true);
        player
            .Expect(near && after.Distance is > 0.2f and < 0.8f, $"the body stands at the wall ({(near ? after.Distance : -1):0.00} m)")
            .Shot("at-the-wall");
    }
}
