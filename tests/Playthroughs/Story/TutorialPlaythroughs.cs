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

/// <summary>The first mission of a new game: the intro, Vasiliy, the phone and map, the car, the fuel station and home.</summary>
static partial class TutorialPlaythroughs
{
    static Player NewGame(this Player player) =>
        player.Set(Keys.FirstMissionDone, 0).Set(Keys.Difficulty, 1).Set(Keys.PlayerName, "Ivan").LaunchAt(MainScene.Name);

    static int Step => MISSION_CONTROLLER.CURRENT_EPISODE;

    internal static Player WaitForStep(this Player player, int step, float seconds = 10) =>
        player
            .WaitUntil(
                () => Step == step && MISSION_CONTROLLER.Current?.StepAt(step)?.ActiveSelf == true,
                seconds,
                $"step {step} (at step {Step}, scale {Time.Scale}, walker {Body.Position})"
            )
            .Frames(2)
            .ExpectTheTargetOnTheHud("as it begins");

    /// <summary>The running step's target, in the language played.</summary>
    static string StepTarget =>
        MISSION_CONTROLLER.Current?.StepAt(Step) is { } step
            ? (
                step.GetComponent<TARGET_AFTER_MESSAGES>() is { SHOWN: true } moved
                    ? moved.TARGET
                    : step.GetComponent<EPISODE_TARGET>()?.TARGET
            )?.Current
                ?? ""
            : "";

    /// <summary>The step's target can be read on the HUD, on its banner or on the task line.</summary>
    internal static Player ExpectTheTargetOnTheHud(this Player player, string when) =>
        player.Expect(
            StepTarget.Length == 0 || player.IsShown(StepTarget),
            $"the step's target shows on the HUD {when} (\"{StepTarget}\")"
        );

    [Playthrough("story")]
    static void TheFirstMissionIsPlayedToItsEnd(Player player) => player.NewGame().PlayTheFirstMission();

    /// <summary>
    /// The car stopped in the beacon's frame by the pump at the lane's far end, its engine left running: the pointer
    /// points to the pump by the car, and the walker who goes to the ring before that pump is offered the nozzle there,
    /// and takes it.
    /// </summary>
    [Playthrough("story")]
    static void AtThePumpByTheLanesFarEndTheNozzleIsTakenStandingBeforeIt(Player player) =>
        player.NewGame().PlayTheFirstMission(new(StopPastTheMiddle: 1.6f));

    /// <summary>
    /// As above, by the pump at the lane's near end, where the car stops short of the middle, and with a look round by
    /// the kiosk first.
    /// </summary>
    [Playthrough("story")]
    static void AtThePumpByTheLanesNearEndTheNozzleIsTakenStandingBeforeIt(Player player) =>
        player.NewGame().PlayTheFirstMission(new(StopPastTheMiddle: -1.6f, ByTheKioskFirst: true));

    /// <summary>
    /// The car stopped in the lane by the kiosk, on the islands' other side from the road: the frame takes it there
    /// too, and the walker finds the ring and the nozzle on the pump's face by his car.
    /// </summary>
    [Playthrough("story")]
    static void InTheLaneByTheKioskTheNozzleIsTakenFromThePumpsFaceThere(Player player) =>
        player.NewGame().PlayTheFirstMission(new(StopPastTheMiddle: 1.6f, LaneZ: Town.FuelLayout.FarLaneZ));

    /// <summary>Where the car stops at the pumps: how far past the lane's middle, metres, and in which lane.</summary>
    internal readonly record struct AtThePump(
        float StopPastTheMiddle,
        bool ByTheKioskFirst = false,
        float LaneZ = Town.FuelLayout.NearLaneZ
    );

    /// <summary>
    /// The first mission from its intro to the free play that follows it, by keys and pointer alone, for a driver who
    /// chose the first start money.
    /// </summary>
    internal static Player PlayTheFirstMission(this Player player, AtThePump? pump = null)
    {
        player.WaitSeconds(3).MoveMouse(640, 360);
        player.Expect(!Input.CursorLocked, "the intro frees the cursor for its skip button").Press(Key.Enter);
        player.Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        // The task's pill comes up with the task, and says what it counts.
        player.Expect(player.IsShown(new Text("Задания", "Tasks")), "the HUD's task count says what it counts");
        player.WaitSeconds(0.5f).Shot("walk-to-vasiliy");
        player.Expect(player.IsShown("W/A/S/D"), "the target names the walking keys");
        player.WaitSeconds(MISSION_MANAGER.TargetBannerSeconds + 1).Shot("target-stays").ExpectTheTargetOnTheHud("after its banner");
        player.Expect(!FP_Phone(), "no phone yet");

        var gate = MissionStepPlace(1);
        player
            .WalkTo(gate, 2.5f)
            .ExpectEscapeLeavesTheTalk("TUTORIAL_EP0_2")
            .Talk("TUTORIAL_EP0_2", "talk-at-the-gate")
            .WaitForStep(2)
            .Frames(1);
        // Vasiliy goes over to the car only once the walker no longer sees him at his gate.
        var vasiliy = MISSION_CONTROLLER.Current!.StepAt(2)!.FindChild(Cast.Vasiliy.Name.En)!;
        player.Expect(MathX.PlanarDistance(vasiliy.Position, gate) < 0.5f, "Vasiliy stays at his gate while the walker still looks at him");
        player.WaitSeconds(2).Shot("to-the-car");
        player.MoveMouse(Input.PointerPosition.X + 400, Input.PointerPosition.Y).WaitSeconds(1.5f).Shot("the-pointer");
        // On foot the map marks the step's target too, and its arrow turns with the walker.
        player
            .Press(Key.M)
            .WaitUntil(() => Game.Phone.GLOBAL_MAP.Instance!.GLOBAL_MAP_CONTENT.ActiveSelf, 2)
            .WaitSeconds(0.5f)
            .Shot("map-on-foot");
        var mark = Game.Phone.GLOBAL_MAP.MISSION_ICON;
        player.Expect(
            mark.Shown && Vector2.Distance(mark.At, new(MissionStepPlace(2).X, MissionStepPlace(2).Z)) < 1,
            "the map marks the walk to the car"
        );
        player.Press(Key.M).WaitSeconds(0.5f);
        // Turned away from the car, the pointer says the target is behind.
        var pointer = Scenes.FindOfType<Target_UI>()!;
        for (int i = 0; i < 16 && !pointer.TURN_OBJ.ActiveSelf; i++)
            player.MoveMouse(Input.PointerPosition.X + 150, Input.PointerPosition.Y).WaitSeconds(0.3f);
        player.WaitSeconds(1.5f).Shot("target-behind");
        player.Expect(
            pointer.TURN_OBJ.ActiveInHierarchy && player.IsShown(MissionHud.TargetBehind),
            "the turn arrow says the target is behind"
        );
        player.WalkTo(MissionStepPlace(2), 2.5f).Talk("TUTORIAL_EP0_3", "talk-by-the-car").WaitForStep(3);
        // His face is in the view, and the car along its length from the back, which the walker from the gate comes up to.
        var face = OnScreen(vasiliy.Position + new Vector3(0, 1.5f, 0));
        var shown = GAME_MANAGER.Instance!.PLAYER_CAR!;
        player.Expect(
            InView(face) && Enumerable.Range(-4, 9).Any(k => InView(OnScreen(shown.TransformPoint(new Vector3(0, 0.8f, k * 0.5f))))),
            $"Vasiliy and the car he shows both stand in the view of the talk by the car (his face at {face} on the screen)"
        );
        player.Expect(MathX.PlanarDistance(vasiliy.Position, MissionStepPlace(2)) < 0.5f, "Vasiliy is by the car for the talk there");
        player.TalksFromATalkingDistance(Cast.Vasiliy).Talk("TUTORIAL_EP0_31", "talk-handing-the-phone").WaitForStep(4);
        player.ExpectKeptClearOf(Cast.Vasiliy).Shot("pay-arrived");
        // The step that sends the walker to the wheel marks the car, which may stand behind Vasiliy or the walker.
        player.Expect(
            pointer.target is { IsDestroyed: false } aim
                && Vector3.Distance(aim.Position, shown.Position) < Game.Vehicle.CarGeometry.BodySize.X,
            $"the pointer marks the car for the walk to its wheel (it aims at {pointer.target?.Position}, the car stands at {shown.Position})"
        );
        player.Expect(Keys.PlayerMoney.Get() == 25000 && Keys.FirstGarage.Get() == 1, "the army's pay and the garage are the player's");
        player.Expect(FP_Phone(), "the phone is back");

        // The phone's first-use tip shows; Escape puts the phone away with it, and the phone opens again for the message.
        player.Press(Key.Tab).WaitSeconds(1).Shot("phone-tip");
        player.Expect(TargetBesideThePhone(), "the step's target reads beside the open phone");
        player.Press(Key.Escape).WaitSeconds(0.5f);
        player.Expect(!GAME_MANAGER.IN_PHONE && Input.CursorLocked, "Escape puts the phone away, tip and all");
        player.Press(Key.Tab).WaitSeconds(1);
        if (player.CanClick(ClosePhoneTip))
            player.Click(ClosePhoneTip).WaitSeconds(0.3f);
        player.Click(Messages).WaitSeconds(0.8f).Shot("phone-message").Press(Key.Tab).WaitSeconds(0.5f);
        player.WaitSeconds(MISSION_MANAGER.TargetBannerSeconds).Shot("message-read").ExpectTheTargetOnTheHud("once the message is read");
        // A few steps from the car, too near for its marker, the walker who looks round is told of nothing behind him;
        // walked off to Vasiliy's gate he is, and turned round he finds the car marked.
        player.ExpectNothingClaimedCloseBy(pointer.target!, "car-close-by");
        player.ExpectThePointerShowsTheCar(gate, "the-car-from-the-gate");
        player.Expect(
            !player.IsShown(new Text("прочтите его", "and read it")),
            "once the message is read the step's target no longer asks for it to be read"
        );
        // The step names the driver's flank, and the door that takes the player in is on it.
        var gm = GAME_MANAGER.Instance!;
        var doorSide = Vector3.Dot(
            gm.CAR_DOOR_POINT!.Position - gm.PLAYER_CAR!.Position,
            Vector3.Transform(Vector3.UnitX, gm.PLAYER_CAR.Rotation)
        );
        player.Expect(
            doorSide < 0 && player.IsShown(new Text("дверь водителя слева", "the driver's door is on the left")),
            "the target says the driver's door is on the left, where it is"
        );
        player.GetIn();
        // Vasiliy has his say before the drive: until then the car stands on its hold and the door stays shut.
        player.WaitSeconds(0.5f).Press(Key.F).WaitSeconds(0.5f).Shot("kept-at-the-wheel");
        player.Expect(GAME_MANAGER.IN_CAR && GAME_MANAGER.DVX_CAR!.HANDBREAKER, "the player stays at the wheel until Vasiliy has spoken");
        player.Expect(player.IsShown(Game.Vehicle.DVX_UIDashboardDisplay.NotYet), "the refused door says it is not yet time to get out");
        // Answered by the number keys, which at the wheel also open the radio and the side panel: the talk keeps them.
        var atTheWheel = Mission00Tutorial.Script.Talks.First(t => t.Name == "TUTORIAL_EP0_4");
        player.WaitUntilShown(atTheWheel.Lines[0].Says, 10).WaitSeconds(1.5f);
        foreach (var (line, key) in atTheWheel.Lines.Zip([Key.Digit2, Key.Digit1, Key.Digit1]))
            player.WaitUntilShown(line.Says, 3).Frames(2).Press(key);
        player.WaitUntilGone(atTheWheel.Lines[^1].Says, 3).WaitForStep(5).WaitSeconds(0.5f).Shot("drive-out");
        player.Expect(
            Game.Vehicle.DVX_UIDashboardDisplay.Current is { CT_IS_OPEN: false } && !player.IsShown(new Text("Магнитола", "Car radio")),
            "the keys that answered the talk opened neither the side panel nor the radio"
        );
        // Before the first drive Vasiliy names the seat belt's key, and the belt fastens by it.
        var belt = Controls.ShownKey(Control.Seatbelt);
        player.Expect(
            Mission00Tutorial
                .Script.Talks.First(t => t.Name == "TUTORIAL_EP0_4")
                .Lines.Any(l => l.Says.Current.Contains(MissionTexts.KeyName(Control.Seatbelt), StringComparison.Ordinal)),
            "Vasiliy's talk at the wheel names the seat belt's key"
        );
        static bool BeltLampLit() => Scenes.FindByName("Belt fastened") is { ActiveInHierarchy: true };
        player.Expect(!BeltLampLit(), "the dashboard shows no fastened belt before its key");
        player.Press(belt).WaitSeconds(0.2f).Expect(GAME_MANAGER.DVX_CAR!.SEATBELT, "the belt fastens by the key the talk named");
        player.Shot("belted").Expect(BeltLampLit(), "and the dashboard's belt lamp says so, with the side panel closed");
        player.Expect(!GAME_MANAGER.BUSY_EXIT && !GAME_MANAGER.DVX_CAR!.HANDBREAKER, "the hold ends with the talk");
        // Vasiliy's can, not a repair: the gauge reads low and the rust he spoke of stays on the car.
        player.Expect(
            GAME_MANAGER.DVX_CAR!.fuelTank == StepEffects.TutorialCan && Keys.CarRust.Get() == 1,
            $"the first drive sets off on Vasiliy's can ({GAME_MANAGER.DVX_CAR!.fuelTank:0.0} l) in the rusty car ({Keys.CarRust.Get():0.00})"
        );
        // No pointer shows at the wheel: the target itself says which way, and the beacon and the map show where.
        // The car stands facing the way out, so that a new driver sets off along the road rather than turning in a yard.
        var parked = GAME_MANAGER.DVX_CAR!.Node;
        var toBeacon = MissionStepPlace(5) - parked.Position;
        float offHeading =
            MathF.Acos(
                Math.Clamp(
                    Vector2.Dot(Vector2.Normalize(new(parked.Forward.X, parked.Forward.Z)), Vector2.Normalize(new(toBeacon.X, toBeacon.Z))),
                    -1f,
                    1f
                )
            ) * MathX.Rad2Deg;
        player.Expect(
            offHeading < 30f && player.IsShown(Mission00Tutorial.DriveOut),
            $"the first drive starts facing the beacon down the road ({offHeading:0} degrees off), and its target says so"
        );

        // From the wheel at the step's start the beacon reads plainly orange down the road, by day and at dusk.
        var drive = MISSION_CONTROLLER.Current!.StepAt(5)!;
        player.ExpectTheBeaconReadsOrange(drive, "beacon-from-the-car");
        if (!player.ByHand)
        {
            float hour = World.SkyViews.Sky.Cycle.Hour;
            World.SkyViews.SetHour(20.6f);
            player.Frames(2).ExpectTheBeaconReadsOrange(drive, "beacon-from-the-car-at-dusk");
            World.SkyViews.SetHour(hour);
            player.Frames(2);
        }

        player.StartTheEngine().DriveTo(MissionStepPlace(5), 90, arrive: 45f).Shot("beacon-ahead");
        player.Expect(
            BeaconInSight(MISSION_CONTROLLER.Current!.StepAt(5)!),
            "the top cards and the mission's title leave the beacon ahead in sight"
        );
        // Stopped in the oncoming lane, inside the frame that spans the road, the car is out of the village all the same.
        var edge = MISSION_CONTROLLER.Current!.StepAt(5)!;
        var oncoming = edge.Position + Vector3.Transform(-Vector3.UnitX, edge.Rotation) * 3.8f;
        player.DriveTo(oncoming, 90, arrive: 1.2f).Talk("TUTORIAL_EP0_5").WaitForStep(6);
        player.Press(Key.M).WaitSeconds(1).Shot("map").Press(Key.M).WaitSeconds(0.5f);
        player.Expect(MISSION_MANAGER.Instance!.TIMER_CONTROL_UI.ActiveSelf, "the countdown runs to the fuel station").Shot("countdown");
        player.Expect(CoversNoButton(MISSION_MANAGER.Instance!.TIMER_CONTROL_UI), "the countdown leaves the HUD's buttons clear");
        player.ExpectTheCountdownEndsAtLunch();
        // At the wheel the countdown stands in the corner beside the dashboard, where the side panel leaves it in sight.
        var countdown = MISSION_MANAGER.Instance!.TIMER_CONTROL_UI.GetComponent<Engine.UI.UiRect>()!;
        player.Press(Controls.ShownKey(Control.SidePanel)).WaitSeconds(0.5f).Shot("side-panel-and-the-countdown");
        var panel = Game.Vehicle.DVX_UIDashboardDisplay.Current!.CT_PANEL!.GetComponent<Engine.UI.UiRect>()!;
        player.Expect(
            panel.Node.ActiveInHierarchy && countdown.Node.ActiveInHierarchy && !panel.ScreenRect.Overlaps(countdown.ScreenRect),
            "the open side panel leaves the countdown in sight"
        );
        player.Press(Controls.ShownKey(Control.SidePanel)).WaitSeconds(0.5f);
        // Off the road onto the forecourt, on the side the car comes from, and into a pump lane beside its beacon.
        var lane = MISSION_CONTROLLER.Current!.StepAt(6)!;
        player.Expect(
            MathX.PlanarDistance(
                lane.Position,
                Scenes.FindByName("Fuel station South rules")!.TransformPoint(new Vector3(0, 0, Town.FuelLayout.IslandZ))
            ) < 0.5f,
            "the step's beacon stands between the pump lanes, over the islands"
        );
        // On the apron, the station stands beside the car: the countdown covers none of it.
        player.IntoTheLaneFromTheRoad(
            "Fuel station South",
            150,
            stopPast: pump?.StopPastTheMiddle ?? 0,
            laneZ: pump?.LaneZ ?? Town.FuelLayout.NearLaneZ,
            onTheApron: () =>
                player.Expect(
                    !Covers(MISSION_MANAGER.Instance!.TIMER_CONTROL_UI, StationBox("Fuel station South")),
                    "the countdown covers no part of the fuel station by the car"
                )
        );
        player.WaitForStep(7).Shot("at-the-station");
        player.Expect(GAME_MANAGER.DVX_CAR!.fuelTank > 0, $"the can reaches the pump ({GAME_MANAGER.DVX_CAR!.fuelTank:0.0} l left)");

        player.OutOfTheCar();
        player.Expect(pump == null || GAME_MANAGER.DVX_CAR!.engineRunning, "the car's engine is left running by the pump");
        if (pump == null)
            player.ExpectTheTurnArrowTurnsWithTheWalker();
        if (pump is { ByTheKioskFirst: true })
            player.ExpectTheNoticeClearOfThePromptsAtTheKiosk();
        player
            .ExpectThePointerOnThePumpByTheCar()
            .ExpectTheNozzleOnThePump()
            .TakeTheNozzleStandingByThePump()
            .Talk("TUTORIAL_EP0_6")
            .WaitForStep(8);
        player.ExpectTheNozzleInTheHand(true);
        player
            .Expect(GAME_MANAGER.DVX_CAR!.fuelTank == 0, "the tank is dry at the pump")
            .WaitSeconds(10)
            .Shot("filling")
            .ExpectTheTargetOnTheHud("while the tank fills");
        // Turned to the car, the walker holds the nozzle out to it, its hose running from the pump.
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!.Position;
        player
            .LookAt(
                car,
                () => MathF.Abs(MathX.DeltaAngle(MathX.ToEuler(Body.Rotation).Y, MathX.Yaw(car - Body.Position))) < 8,
                "the car ahead"
            )
            .WaitSeconds(0.5f)
            .Shot("filling-turned-to-the-car");
        player.WaitForStep(9, 60).Shot("filled");
        player.ExpectTheNozzleInTheHand(false);
        player.Expect(GAME_MANAGER.DVX_CAR!.fuelTank == StepEffects.TutorialRefuelled, "the tank holds what was filled");
        // Over to the kiosk, as a player who looks round the forecourt does, and along its front to the end away from
        // the car: the pointer shows the car, and the map still marks the way home.
        if (pump == null)
        {
            var kiosk = Scenes.FindByName("Fuel station South rules")!;
            player.WalkRoundTo(kiosk.TransformPoint(new Vector3(0, 0.9f, Town.FuelLayout.IslandZ)), 0.5f);
            player.WalkRoundTo(kiosk.FindChild("Cafe counter")!.Position, 0.7f);
            var end = new[] { -1f, 1f }
                .Select(side =>
                    kiosk.TransformPoint(
                        new Vector3(side * (Town.FuelLayout.KioskSize.X / 2 + 1.5f), 0.9f, Town.FuelLayout.KioskFront - 0.8f)
                    )
                )
                .MaxBy(p => MathX.PlanarDistance(p, car));
            player.ExpectThePointerShowsTheCar(end, "the-car-from-the-kiosk");
            var home = Game.Phone.GLOBAL_MAP.MISSION_ICON;
            player.Expect(
                home.Shown && Vector2.Distance(home.At, new(MissionStepPlace(9).X, MissionStepPlace(9).Z)) < 1,
                "the map marks the drive home, not the car"
            );
        }

        player.GetIn().StartTheEngine();
        // Back out of the lane to the forecourt's mouth, and home by the roads.
        player.Hold(Key.S, 0.3f).WaitSeconds(0.3f).Hold(Key.S, 4f).WaitSeconds(1);
        player.DriveTo(MissionStepPlace(9), 200, arrive: 3f).Talk("TUTORIAL_EP0_7", "talk-back-home");
        player.WaitUntilShown(MissionHud.Complete, 5).Shot("complete").Click(MissionHud.Continue);
        player.WaitUntilShown(MissionHud.FreePlayTitle, 3).Shot("welcome").Click(MissionHud.FreePlayGo).WaitSeconds(1).Shot("free-play");
        player.Expect(Keys.FirstMissionDone.Get() == 1 && !GAME_MANAGER.IN_MISSION_NOW, "the first mission is done");
        return player.Expect(Keys.PlayerMoney.Get() == 25000 + MISSION_CONTROLLER.AwardBase, "the award is paid");
    }

    /// <summary>Where a point stands on the screen, and how far ahead of the walker's eyes.</summary>
    static Vector3 OnScreen(Vector3 at) => Camera.Main!.WorldToScreen(at, Screen.Size);

    static bool InView(Vector3 p) => p.Z > 0 && p.X > 0 && p.X < Screen.Size.X && p.Y > 0 && p.Y < Screen.Size.Y;

    static readonly Text Messages = new("Сообщения", "Messages");
    static readonly Text ClosePhoneTip = new("Закрыть", "Close");

    /// <summary>Where step <paramref name="step"/> of the running mission is ended: its ring or its parking frame.</summary>
    internal static Vector3 MissionStepPlace(int step) => MISSION_CONTROLLER.Current!.StepAt(step)!.Position;

    static bool FP_Phone() => Game.Player.FP_CameraLook.Current?.PHONE?.ActiveSelf == true;
}
