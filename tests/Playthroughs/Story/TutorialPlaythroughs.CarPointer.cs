using System.Numerics;
using VezRanger.Content.Story;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Story;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>Where the first mission sends the walker to the car, the pointer shows it.</summary>
static partial class TutorialPlaythroughs
{
    /// <summary>
    /// Walked to <paramref name="away"/>, with the car left behind him, the walker is told that the target is behind;
    /// turned to the car, the marker stands over it.
    /// </summary>
    static Player ExpectThePointerShowsTheCar(this Player player, Vector3 away, string shot)
    {
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        player.WalkRoundTo(away, 0.8f).WaitSeconds(3f).Shot(shot + "-behind");
        var pointer = Scenes.FindOfType<Target_UI>();
        bool behind = Target_UI.Behind(Camera.Main!, car.Position);
        player.Expect(
            !behind || pointer is { TURN_OBJ.ActiveInHierarchy: true } && player.IsShown(MissionHud.TargetBehind),
            $"{MathX.PlanarDistance(Body.Position, car.Position):0} m from the car, with it behind, the notice says the target is behind"
        );
        player.LookAt(
            car.Position,
            () => MathF.Abs(MathX.DeltaAngle(MathX.ToEuler(Body.Rotation).Y, MathX.Yaw(car.Position - Body.Position))) < 8,
            "the car ahead"
        );
        player.WaitSeconds(3f).Shot(shot);
        var at = Camera.Main!.WorldToScreen(car.TransformPoint(OverTheDriversDoor.DoorTop), Screen.Size) / Screen.InterfaceScale;
        return player.Expect(
            pointer is { DIST_OBJ.ActiveInHierarchy: true, ALPHA.Alpha: > 0.9f } && MathF.Abs(pointer.newPos.X - at.X) < 30f,
            $"turned to the car, the pointer's marker stands over its driver's door (at {pointer?.newPos.X:0}, the door at {at.X:0})"
        );
    }
}
