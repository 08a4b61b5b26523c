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

/// <summary>The fuel station of the first mission: the pointer, the nozzle, the notice that it is behind, the lunch countdown.</summary>
static partial class TutorialPlaythroughs
{
    static readonly Text TakePrompt = new("Взять", "Take");

    /// <summary>
    /// Got out beside the pump, the walker goes on along the car until the nozzle is well behind, when the notice says
    /// so; backs up to the pump again, and then looks round once with the mouse: the notice shows only while the
    /// nozzle is behind.
    /// </summary>
    static Player ExpectTheTurnArrowTurnsWithTheWalker(this Player player)
    {
        var pointer = Scenes.FindOfType<Target_UI>()!;
        var nozzle = PointedNozzle();
        float Apart() => MathX.PlanarDistance(Body.Position, nozzle.Position);
        player.WaitSeconds(1f);
        Input.SetKey(Key.W, true);
        player.WaitUntil(() => Apart() > 8f, 6, "the walker to leave the pump 8 m behind");
        Input.SetKey(Key.W, false);
        player.WaitSeconds(1.5f).Shot("the-pump-behind");
        player.Expect(player.IsShown(MissionHud.TargetBehind), $"{Apart():0.0} m on, the notice says the nozzle is behind");
        Input.SetKey(Key.S, true);
        player.WaitUntil(() => Apart() < 4f, 6, "the walker to back up to the pump");
        Input.SetKey(Key.S, false);
        player.WaitSeconds(1.5f);
        var wrong = new List<string>();
        player.LookRound(turned =>
        {
            if (pointer.TURN_OBJ.ActiveInHierarchy && pointer.ALPHA.Alpha > 0 && !Target_UI.Behind(Camera.Main!, nozzle.Position))
                wrong.Add($"{turned:0}");
            if (MathF.Abs(turned - 180f) < 10f)
                player.Shot("facing-the-pump");
        });
        return player.Expect(
            wrong.Count == 0,
            "at the pump the notice that the target is behind shows only while it is; it showed facing it at "
                + string.Join(", ", wrong)
                + " degrees round"
        );
    }

    /// <summary>
    /// Vasiliy hurries the player because the fuel station shuts for lunch: the countdown, run out on the game's clock
    /// from where it stands, ends about midday.
    /// </summary>
    static Player ExpectTheCountdownEndsAtLunch(this Player player)
    {
        var bar = MISSION_MANAGER.Instance!.TIMER_CONTROL_UI.GetComponent<TIMER_CONTROL>()!;
        float seconds = (bar.HEALTH - 0.01f) * TIMER_CONTROL.Seconds / (bar.X == 0 ? 1 : bar.X);
        var clock = Scenes.FindOfType<HLX_Time>()!;
        float end = World.SkyViews.Sky.Cycle.Hour + seconds * 24f / (clock.DayLengthInMinutes * 60f);
        return player.Expect(end is > 11.5f and < 14.5f, $"the countdown runs out at lunchtime, at {end:0.00} on the clock");
    }

    /// <summary>The nozzle that the step's pointer points to: of the pump nearest the car.</summary>
    static Node PointedNozzle()
    {
        var step = MISSION_CONTROLLER.Current!.StepAt(Step)!;
        var target = step.FindChild("Target")!.Position;
        return step.Children.Where(c => c.Name == MissionBuild.ItemName).MinBy(n => Vector3.Distance(n.Position, target))!;
    }

    /// <summary>The pointer points to the nozzle of the pump by the car, of the two by the lane.</summary>
    static Player ExpectThePointerOnThePumpByTheCar(this Player player)
    {
        var car = GAME_MANAGER.DVX_CAR!.Node.Position;
        var nozzles = MISSION_CONTROLLER.Current!.StepAt(Step)!.Children.Where(c => c.Name == MissionBuild.ItemName).ToArray();
        var pointed = PointedNozzle();
        return player.Expect(
            nozzles.All(n => MathX.PlanarDistance(pointed.Position, car) <= MathX.PlanarDistance(n.Position, car)),
            $"the pointer points to the pump nearest the car ({MathX.PlanarDistance(pointed.Position, car):0.0} m from it)"
        );
    }

    static readonly Text Wash = new("Умыться", "Wash");

    /// <summary>
    /// Over to the washstand by the kiosk first, as a new player who looks round the forecourt does, and turned from the
    /// pump there: the notice that the target is behind and the washstand's prompt both show, and apart, so that both
    /// can be read.
    /// </summary>
    static Player ExpectTheNoticeClearOfThePromptsAtTheKiosk(this Player player)
    {
        var station = Scenes.FindByName("Fuel station South rules")!;
        var tap = station.FindChild("Washstand")!.FindChild("Wash point")!;
        player.WalkRoundTo(station.TransformPoint(new Vector3(0, 0.9f, Town.FuelLayout.IslandZ)), 0.5f).WalkRoundTo(tap.Position, 0.4f);
        var pointer = Scenes.FindOfType<Target_UI>()!;
        bool Behind() => pointer.TURN_OBJ.ActiveInHierarchy && pointer.ALPHA.Alpha > 0.9f;
        for (int i = 0; i < 40 && !(Behind() && player.IsShown(Wash)); i++)
            player.MoveMouse(Input.PointerPosition.X + 60, Input.PointerPosition.Y).WaitSeconds(0.3f);
        player.WaitSeconds(0.5f).Shot("the-kiosk-with-the-pump-behind");
        var notice = pointer.TURN_OBJ.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        var prompts = FP_CameraLook.Current!.CANVAS!.FindChild("Prompts")!.GetComponent<Engine.UI.UiRect>()!.ScreenRect;
        return player.Expect(
            Behind() && player.IsShown(Wash) && !notice.Overlaps(prompts),
            $"the notice ({notice}) and the washstand's prompt ({prompts}) both show, apart"
        );
    }

    /// <summary>The spot before a pump where a walker is offered its nozzle, by its ring.</summary>
    static Node StandBefore(Node nozzle) =>
        MISSION_CONTROLLER
            .Current!.StepAt(Step)!
            .Children.Where(c => c.Name == "Before the pump")
            .MinBy(n => MathX.PlanarDistance(n.Position, nozzle.Position))!;

    /// <summary>
    /// Up to the ring before the pump that the pointer points to, as a player walks up to a pump: standing there, the
    /// walker is offered the nozzle without looking for it, and the use key takes it.
    /// </summary>
    static Player TakeTheNozzleStandingByThePump(this Player player)
    {
        var ring = StandBefore(PointedNozzle());
        player.WalkRoundTo(ring.Position, 0.5f).WaitSeconds(0.5f).Shot("offered-the-nozzle-by-the-pump");
        player.Expect(player.IsShown(TakePrompt), $"by the pump the walker is offered the nozzle: \"{TakePrompt.Current}\"");
        return player.Press(Controls.ShownKey(Control.Use));
    }

    /// <summary>
    /// While the tank fills the walker holds the nozzle, its hose from the pump, and the pump's holster on his side is
    /// empty; afterwards the nozzle is back in it and the hand is empty.
    /// </summary>
    static Player ExpectTheNozzleInTheHand(this Player player, bool held)
    {
        var own = new[] { Town.PumpIslandLeft, Town.PumpIslandRight }
            .SelectMany(i => new[] { Town.NozzleByTheRoad, Town.NozzleByTheKiosk }.Select(f => (i, f)))
            .Select(p => Scenes.FindByName("Fuel station South")!.FindChild(p.i)!.FindChild(p.f)!)
            .MinBy(n => MathX.PlanarDistance(n.Position, Body.Position))!;
        var hand = Body.FindChild("Main Camera")!.FindChild(Content.Player.HeldModels.HandName)!;
        bool inHand = hand.FindChild("Fuel nozzle") is { ActiveInHierarchy: true };
        var slot = Body.GetComponent<FP_CameraLook>()!.CURRENT_ITEM!.Text;
        var named = held ? new Text("Заправочный пистолет", "Fuel nozzle") : new Text("Пустые руки", "Empty hands");
        return player.Expect(
            inHand == held && own.ActiveSelf == !held && slot == named.Current,
            held
                ? $"the nozzle in the hand and away from the pump, and the hand slot names it (in the hand {inHand}, on the pump {own.ActiveSelf}, the slot \"{slot}\")"
                : $"the nozzle back on the pump and the hand empty (in the hand {inHand}, on the pump {own.ActiveSelf}, the slot \"{slot}\")"
        );
    }

    /// <summary>
    /// Each nozzle to take hangs on its pump's face, in the holster where the pump's own hangs: its spout reaches
    /// into the pump's face just ahead of it, which is what it hangs by.
    /// </summary>
    static Player ExpectTheNozzleOnThePump(this Player player)
    {
        foreach (var nozzle in MISSION_CONTROLLER.Current!.StepAt(Step)!.Children.Where(c => c.Name == MissionBuild.ItemName))
        {
            var spout = nozzle.Position + Vector3.UnitY * 0.1f;
            var hit = Physics
                .RaycastAll(spout, nozzle.Forward, 1f, ignoreTriggers: true)
                .Where(h => h.Node != nozzle)
                .Select(h => (RaycastHit?)h)
                .FirstOrDefault();
            player.Expect(
                hit is { Distance: > 0.25f and < 0.34f } h && h.Node.Name.StartsWith("Pump island", StringComparison.Ordinal),
                $"the nozzle hangs on the pump by its spout (ahead of it: {hit?.Node.Name ?? "nothing"} at {hit?.Distance:0.00} m)"
            );
        }
        return player;
    }
}
