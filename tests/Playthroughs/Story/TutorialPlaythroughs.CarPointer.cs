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

    /// <summary>
    /// Close by <paramref name="target"/>, too near for its marker, the walker looks round once with the mouse: neither
    /// the marker nor the notice that the target is behind shows, so nothing sends him round to a thing left unmarked.
    /// </summary>
    static Player ExpectNothingClaimedCloseBy(this Player player, Node target, string shot)
    {
        var pointer = Scenes.FindOfType<Target_UI>()!;
        float Apart() => Vector3.Distance(Camera.Main!.Node.Position, target.Position);
        player.Expect(Apart() < MathF.Sqrt(Target_UI.Near) - 0.5f, $"the walker stands close by the target ({Apart():0.0} m)");
        var claimed = new List<string>();
        bool seenBehind = false;
        player.LookRound(turned =>
        {
            bool behind = Target_UI.Behind(Camera.Main!, target.Position);
            if (behind && !seenBehind)
                player.Shot(shot);
            seenBehind |= behind;
            if (player.IsShown(MissionHud.TargetBehind) || pointer.DIST_OBJ.ActiveInHierarchy)
                claimed.Add($"{turned:0}{(behind ? " (behind)" : "")}");
        });
        player.Expect(seenBehind, "looking round, the walker has the target behind him");
        return player.Expect(
            claimed.Count == 0,
            $"{Apart():0.0} m from the target the pointer claims nothing; it did at " + string.Join(", ", claimed) + " degrees round"
        );
    }
}
