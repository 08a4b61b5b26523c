using System.Numerics;
using VezRanger.Content.Story;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Playthroughs;

/// <summary>A drive's frame on the road, where the first drive ends: what is drawn is what counts.</summary>
static class BeaconFramePlaythroughs
{
    /// <summary>
    /// The frame across the road at the village's edge is drawn a little inside its trigger, all round; a car driven
    /// through it at speed ends nothing, and one braked to a stop inside its lines ends the drive.
    /// </summary>
    [Playthrough("story")]
    static void ACarBrakedToAStopInsideTheFramesLinesEndsTheDrive(Player player)
    {
        player.AtTheWheel();
        var edge = MissionPlaces.OnTheRoad(new Vector3(1088f, 0, -46.5f), eastward: false);
        var step = Scenes.Active!.CreateNode("Drive out");
        new MissionBuild().FinishZone(step, edge, false, MissionBuild.AcrossTheRoad);
        var zone = step.GetComponent<MISSION_>()!;
        var trigger = step.GetComponent<BoxCollider>()!;
        // The lines' outer edges, in the zone's frame, against the trigger's.
        var sides = step.FindChild("Sides")!.GetComponent<MeshRenderer>()!.Mesh!.Data.Positions;
        var ends = step.FindChild("Ends")!.GetComponent<MeshRenderer>()!.Mesh!.Data.Positions;
        float across = sides.Max(v => MathF.Abs(v.X)),
            along = ends.Max(v => MathF.Abs(v.Z));
        float inset = MissionBuild.LineInset;
        player.Expect(
            MathF.Abs(across + inset - trigger.Size.X / 2) < 0.05f && MathF.Abs(along + inset - trigger.Size.Z / 2) < 0.05f,
            $"the frame's lines lie {inset:0.0} m inside the trigger's edges ({across:0.00} by {along:0.00} m from its middle, the trigger {trigger.Size.X / 2:0.00} by {trigger.Size.Z / 2:0.00})"
        );

        var ahead = Vector3.Transform(Vector3.UnitZ, edge.Rotation);
        float Along() => Vector3.Dot(GAME_MANAGER.DVX_CAR!.Node.Position - edge.Position, ahead);
        var back = edge.Position - ahead * 30f;
        player.PlaceCar(back.X, back.Z, MathX.ToEuler(edge.Rotation).Y).WaitSeconds(1f).StartTheEngine();
        // Through at about 20 km/h: the zone waits.
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Along() > trigger.Size.Z / 2 + 4f, 10, "the car to drive through the frame");
        Input.SetKey(Key.W, false);
        player.Expect(zone.Enabled, $"driven through at {GAME_MANAGER.SPEED_:0} km/h, the frame ends nothing");
        player.Hold(Key.S, 2f).WaitSeconds(0.5f).Hold(Key.Space, 0.1f);
        // Back and round for a second run in, braked from speed to a stop short of the frame's far end.
        player.PlaceCar(back.X, back.Z, MathX.ToEuler(edge.Rotation).Y).WaitSeconds(1f);
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Along() > -trigger.Size.Z / 2 - 1f, 10, "the car to reach the frame");
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => GAME_MANAGER.SPEED_ < 0.1f, 6, "the car to stop");
        player.WaitSeconds(0.8f);
        Input.SetKey(Key.S, false);
        player.Shot("stopped-in-the-frame");
        player.Expect(
            MathF.Abs(Along()) < trigger.Size.Z / 2 && !zone.Enabled,
            $"braked to a stop {Along():0.0} m from the frame's middle, inside its lines, the car ends the drive"
        );
    }
}
