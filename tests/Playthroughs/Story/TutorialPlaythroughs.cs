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

    static readonly Text TakePrompt = new("Взять", "Take");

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
    static void ANewGameOpensWithItsIntro(Player player)
    {
        // Until the intro's first shot, the world and its HUD stay behind black.
        bool covered = true;
        player
            .NewGame()
            .WaitUntil(
                () =>
                {
                    if (Scenes.FindOfType<INTRO_ANIM>() is { IsActiveAndEnabled: true })
                        return true;
                    covered &=
                        GAME_MANAGER.Instance!.WALK_FADER is { IsActiveAndEnabled: true, Overlay: { IsActiveAndEnabled: true } black }
                        && black.Color.A >= 1;
                    return false;
                },
                30,
                "the intro"
            );
        player.Expect(covered, "the world stays black until the intro begins");
        player.WaitSeconds(6).Shot("1-sea");
        var intro = Scenes.FindOfType<INTRO_ANIM>()!;
        player.Expect(
            new[] { intro.TXT1, intro.TXT2, intro.TXT3, intro.TXT4, intro.TXT5 }.All(l => l.Outline > 0),
            "the intro's captions have a dark edge to read them by over the bright sky"
        );
        // The pictures are taken by the intro's own clocks, which run at a fifth of game time after the first shot.
        player.WaitUntil(() => intro.TIMER3 > 2, 30, "the ship").Shot("2-port");
        player.WaitUntil(() => intro.TIMER2 > 1, 30, "the forest road's title").Shot("3-forest-title");
        player.WaitUntil(() => intro.TIMER > 2.4f, 30, "the village sign").Shot("4-village-sign");
        player.WaitUntil(() => intro.TIMER > 3, 10).Expect(intro.TXT2.Text.Contains("383"), "the village counts one more on its sign");
        player.WaitUntil(() => intro.TIMER > 5.3f, 30, "the starring line").Shot("5-village-starring");
        player.WaitUntil(() => Step == 1, 30, "the intro's end").WaitSeconds(0.5f).Shot("6-first-talk");
        player.Expect(Body.ActiveSelf, "the walker stands in the village once the intro is over");
    }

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

    /// <summary>Where the car stops in the pump lane: how far past its middle, metres.</summary>
    internal readonly record struct AtThePump(float StopPastTheMiddle, bool ByTheKioskFirst = false);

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
        player.Press(belt).WaitSeconds(0.2f).Expect(GAME_MANAGER.DVX_CAR!.SEATBELT, "the belt fastens by the key the talk named");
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
        // Stopped in the oncoming lane beside the beacon's frame, not in it, the car is out of the village all the same.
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
        // Off the road onto the forecourt, on the side the car comes from, and into the lane by the road at its beacon.
        var lane = MISSION_CONTROLLER.Current!.StepAt(6)!;
        player.Expect(
            MathX.PlanarDistance(
                lane.Position,
                Scenes.FindByName("Fuel station South rules")!.TransformPoint(Content.Services.FuelStations.LaneMiddle)
            ) < 0.5f,
            "the step's beacon stands in the pump lane by the road"
        );
        // On the apron, the station stands beside the car: the countdown covers none of it.
        player.IntoTheLaneFromTheRoad(
            "Fuel station South",
            150,
            stopPast: pump?.StopPastTheMiddle ?? 0,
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

        player.GetIn().StartTheEngine();
        // Back out of the lane to the forecourt's mouth, and home by the roads.
        player.Hold(Key.S, 0.3f).WaitSeconds(0.3f).Hold(Key.S, 4f).WaitSeconds(1);
        player.DriveTo(MissionStepPlace(9), 200, arrive: 3f).Talk("TUTORIAL_EP0_7", "talk-back-home");
        player.WaitUntilShown(MissionHud.Complete, 5).Shot("complete").Click(MissionHud.Continue);
        player.WaitUntilShown(MissionHud.FreePlayTitle, 3).Shot("welcome").Click(MissionHud.FreePlayGo).WaitSeconds(1).Shot("free-play");
        player.Expect(Keys.FirstMissionDone.Get() == 1 && !GAME_MANAGER.IN_MISSION_NOW, "the first mission is done");
        return player.Expect(Keys.PlayerMoney.Get() == 25000 + MISSION_CONTROLLER.AwardBase, "the award is paid");
    }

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
        float turned = 0,
            yaw = MathX.ToEuler(Body.Rotation).Y;
        for (int i = 0; i < 80 && turned < 360f; i++)
        {
            player.MoveMouse(Input.PointerPosition.X + 60, Input.PointerPosition.Y).WaitSeconds(0.2f);
            float now = MathX.ToEuler(Body.Rotation).Y;
            turned += MathF.Abs(MathX.DeltaAngle(yaw, now));
            yaw = now;
            if (pointer.TURN_OBJ.ActiveInHierarchy && pointer.ALPHA.Alpha > 0 && !Target_UI.Behind(Camera.Main!, nozzle.Position))
                wrong.Add($"{turned:0}");
            if (MathF.Abs(turned - 180f) < 10f)
                player.Shot("facing-the-pump");
        }
        player.Expect(turned >= 360f, $"the mouse turns the walker round ({turned:0} degrees)");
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
    /// While the tank fills the walker holds the nozzle, its hose from the pump, and the pump's holster by the lane is
    /// empty; afterwards the nozzle is back in it and the hand is empty.
    /// </summary>
    static Player ExpectTheNozzleInTheHand(this Player player, bool held)
    {
        var own = new[] { Town.PumpIslandLeft, Town.PumpIslandRight }
            .Select(i => Scenes.FindByName("Fuel station South")!.FindChild(i)!.FindChild(Town.NozzleByTheRoad)!)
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
    /// Each nozzle to take hangs on its pump by the lane, in the holster where the pump's own hangs: its spout reaches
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

    /// <summary>Where a point stands on the screen, and how far ahead of the walker's eyes.</summary>
    static Vector3 OnScreen(Vector3 at) => Camera.Main!.WorldToScreen(at, Screen.Size);

    static bool InView(Vector3 p) => p.Z > 0 && p.X > 0 && p.X < Screen.Size.X && p.Y > 0 && p.Y < Screen.Size.Y;

    static readonly Text Messages = new("Сообщения", "Messages");
    static readonly Text ClosePhoneTip = new("Закрыть", "Close");

    static readonly Text Abandon = new("Прервать задание", "Abandon the mission");

    /// <summary>From the pause menu, the mission is abandoned and its failed window asks what next.</summary>
    static Player AbandonTheMission(this Player player) =>
        player
            .Press(Key.Escape)
            .WaitUntil(() => player.CanClick(Abandon), 3)
            .Frames(2)
            .Shot("pause-abandon")
            .Click(Abandon)
            .WaitUntilShown(MissionHud.AbandonAsk, 2)
            .Frames(2)
            .Shot("abandon-asks")
            .Click(Abandon)
            .WaitUntilShown(MissionHud.Failed, 3)
            .Frames(2);

    [Playthrough("story")]
    static void AnAbandonedFirstMissionStartsAgainFromTheIntro(Player player)
    {
        player.NewGame().WaitSeconds(3).MoveMouse(640, 360).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        player.WreckTheCar().AbandonTheMission().Shot("failed");
        // Before the first mission is done there is no free play: Leave goes to the main menu, and the window says so.
        player.Expect(
            player.IsShown(MissionHud.FailedBodyFirst) && !player.IsShown(MissionHud.FailedBody),
            "the failed window offers the main menu, not free play"
        );
        player.Expect(
            GAME_MANAGER.IN_MISSION_NOW && Scenes.Get(MISSION_MANAGER.MissionsScene) == null,
            "the mission waits, its scene gone"
        );
        player
            .Click(MissionHud.Restart)
            .WaitUntil(() => Step == 0 && MISSION_CONTROLLER.Current != null, 20, "the intro again")
            .WaitSeconds(3);
        player.Shot("intro-again").Expect(Keys.FirstMissionDone.Get() == 0, "a new game begins its first mission anew");
        player.Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1).Shot("again-at-the-start");
        player.ExpectTheNewGamesCar();
    }

    /// <summary>The new go's car is the new game's, not the wreck the last one left: no leak, no broken glass, no worn part.</summary>
    static Player ExpectTheNewGamesCar(this Player player) =>
        player
            .Expect(
                GAME_MANAGER.BAK_LEVEL
                    && Keys.TankIntact.Get()
                    && GAME_MANAGER.Instance!.BAK_UI?.ActiveSelf != true
                    && GAME_MANAGER.Instance.BAK_OBJ?.ActiveSelf != true,
                "the tank is whole again and leaks no more"
            )
            .Expect(
                GAME_MANAGER.GLASS_LEVEL && GAME_MANAGER.LIGHTS_LEVEL && GAME_MANAGER.MIRROR_LEVEL && GAME_MANAGER.WIPER_LEVEL,
                "the glass, lights, mirrors and wipers are whole again"
            )
            .Expect(
                GAME_MANAGER.Parts.All(p => p.Level == 1 && p.Key.Get() == 1),
                $"every part at its best again ({string.Join(", ", GAME_MANAGER.Parts.Select(p => p.Level))})"
            );

    /// <summary>The car as hard knocks leave it: the tank pierced and leaking, the windscreen broken, two parts worn.</summary>
    static Player WreckTheCar(this Player player)
    {
        var gm = GAME_MANAGER.Instance!;
        GAME_MANAGER.BAK_LEVEL = false;
        Keys.TankIntact.Set(false);
        gm.DAMAGE_BAK();
        GAME_MANAGER.GLASS_LEVEL = false;
        Keys.GlassLevel.Set(false);
        GAME_MANAGER.Parts[1].Set(0.2f);
        GAME_MANAGER.Parts[3].Set(0.4f);
        return player.Frames(2);
    }

    static readonly Text MissionWaits = new(
        "Во время задания игра не сохраняется: сохраните её, когда задание закончится.",
        "The game isn't saved during a mission: save it once the mission is over."
    );
    static readonly Text ToTheMenu = new("В меню", "Main menu");
    static readonly Text Cancel = new("Отмена", "Cancel");

    /// <summary>
    /// Paused in the first mission, the greyed save button says it waits for the mission's end, and the quit dialog warns
    /// that the mission will start again.
    /// </summary>
    [Playthrough("story")]
    static void PausedInTheFirstMissionTheMenuSaysWhySavingWaits(Player player)
    {
        player.NewGame().WaitSeconds(3).MoveMouse(640, 360).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 3).Frames(2).Shot("save-waits");
        player.Expect(
            !GAME_MANAGER.Instance!.SAVE_GAME_BUTTON.Interactable && player.IsShown(MissionWaits),
            "the greyed save button says what it waits for"
        );
        player.Click(ToTheMenu).WaitUntilShown(GAME_MANAGER.QuitLosesWhatRuns, 2).Frames(2).Shot("quit-warns");
        player.Click(Cancel).Press(Key.Escape).WaitUntil(() => !GAME_MANAGER.PAUSE, 2);
    }

    /// <summary>
    /// The language switched in the pause menu's options during the first mission, one way and back: the save line,
    /// the pause's notice, the step in the task list, on the HUD and on the banner read in the new language at once.
    /// </summary>
    [Playthrough("story")]
    static void TheLanguageSwitchedInPlayRewritesThePauseAndTheStepAtOnce(Player player)
    {
        player.NewGame().WaitSeconds(3).MoveMouse(640, 360).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1);
        var target = Scenes.FindAllOfType<EPISODE_TARGET>().First(t => t.Node.ActiveInHierarchy).TARGET!;
        var opener = Scenes.FindOfType<Content.Boot.ApplyOptionsInPlay>()!;
        var gm = GAME_MANAGER.Instance!;
        var banner = MISSION_MANAGER.Instance!.TARGET_UI_TXT;
        for (int pass = 0; pass < 2; pass++)
        {
            player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(2);
            player.ClickOn(opener.OptionsButton!).WaitSeconds(0.3f).Click(Content.Boot.OptionsScreen.GameplayTab).Frames(3);
            var lang = Scenes.FindOfType<Game.Boot.GAMEPLAY_OPTIONS>()!.LANG_;
            player.ClickOn(GAME_MANAGER.LANGUAGE == 1 ? lang.LeftButton! : lang.RightButton!).Frames(3);
            string language = GAME_MANAGER.LANGUAGE == 1 ? "ru" : "en";
            player.Shot($"options-{language}");
            // A new game has no save file yet; either state of it is written in the language switched to.
            player.Expect(
                player.IsShown(Game.Boot.GAMEPLAY_OPTIONS.LastChange) || player.IsShown(Game.Boot.GAMEPLAY_OPTIONS.NotAvailable),
                $"the save line reads in {language}"
            );
            player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(3).Shot($"pause-{language}");
            player.Expect(player.IsShown(MissionWaits), $"the pause's notice reads in {language}");
            player.Expect(
                gm.Tasks[0].TXT.Text == target.Current && player.IsShown(target),
                $"the task list names the step in {language}: \"{gm.Tasks[0].TXT.Text}\""
            );
            player.Expect(
                !banner.Node.ActiveInHierarchy || banner.Text == target.Current,
                $"the banner, while up, names the step in {language}"
            );
            player.Press(Key.Escape).WaitUntil(() => !GAME_MANAGER.PAUSE, 2).WaitSeconds(9).Shot($"hud-{language}");
            player.Expect(player.IsShown(target), $"the HUD's line names the step in {language}");
        }
    }

    [Playthrough("story")]
    static void LeavingTheFirstMissionGoesBackToTheMenu(Player player)
    {
        player
            .Set(Keys.ConsentGiven, 1)
            .NewGame()
            .WaitSeconds(3)
            .MoveMouse(640, 360)
            .Press(Key.Enter)
            .Talk(MISSION_CONTROLLER.FirstTalk)
            .WaitForStep(1);
        // A game begun from the menu has had its first launch and its profile, which offers Continue.
        Keys.FirstLaunch.Set(1);
        Keys.NewGame.Set(1);
        player
            .WreckTheCar()
            .AbandonTheMission()
            .Click(MissionHud.Leave)
            .WaitUntil(() => Scenes.Active?.Name == GameScenes.Menu, 20, "the main menu");
        player.WaitSeconds(2).Shot("menu").Expect(Keys.FirstMissionDone.Get() == 0, "the first mission still waits for the next game");
        // Continued from the menu, the first mission begins again, and so does the new game's car.
        player.WaitUntilShown(Game.Boot.MENU_MANAGER.TapToContinue, 15).Click(300, 300);
        player.WaitUntil(() => player.CanClick(Content.Boot.MenuScene.Continue), 3, "the menu's buttons");
        player.Click(Content.Boot.MenuScene.Continue);
        player.WaitUntil(() => player.CanClick(Content.Boot.LoadingScene.Start), 30).Click(Content.Boot.LoadingScene.Start);
        player.WaitUntil(() => Step == 0 && MISSION_CONTROLLER.Current != null, 30, "the intro again");
        player.WaitSeconds(3).Press(Key.Enter).Talk(MISSION_CONTROLLER.FirstTalk).WaitForStep(1).Shot("continued").ExpectTheNewGamesCar();
    }

    static readonly Text StartPrompt = new("Начать задание", "Start the mission");

    /// <summary>After the first mission, Vasiliy's ring by his gate offers the next one, which starts with the use key.</summary>
    [Playthrough("story")]
    static void VasiliysRingStartsTheNextMission(Player player)
    {
        player
            .Set(Keys.FirstMissionDone, 1)
            .CarSavedAt(new(1124f, MissionPointsGround() + 1.3f, -60f, 95f))
            .Set(Keys.WeatherHour, 12)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(2);
        player.OutOfTheCar().MoveMouse(640, 360);
        var ring = Scenes.FindOfType<MISSION_POINT_>()!;
        player.Expect(ring.Node.ActiveInHierarchy, "the main line's ring stands while its next mission is written");
        player.WalkTo(ring.Node.Position, 0.8f).WaitUntil(() => player.CanClick(StartPrompt), 3, "the start prompt").Shot("ring");
        player.Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_MISSION_NOW && MISSION_MANAGER.INDEX_ == 1, 5, "mission 1").WaitSeconds(2);
        player.Shot("mission-1").Expect(MISSION_MANAGER.TYPE_ == StoryLines.Main, "the ring starts the main line");
    }

    static float MissionPointsGround() => OpenWorld.IsReady ? OpenWorld.Field.SampleHeight(1124f, -60f) : 10f;

    /// <summary>Where step <paramref name="step"/> of the running mission is ended: its ring or its parking frame.</summary>
    internal static Vector3 MissionStepPlace(int step) => MISSION_CONTROLLER.Current!.StepAt(step)!.Position;

    static bool FP_Phone() => Game.Player.FP_CameraLook.Current?.PHONE?.ActiveSelf == true;
}
