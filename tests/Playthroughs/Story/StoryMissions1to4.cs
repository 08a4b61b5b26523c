/*
 * Plays four story missions from start point to complete window by steering a simulated player
 * with keys, mouse clicks and world coordinates, checking the game's state on the way. Each run
 * begins with Mission, which seeds the saved keys, launches the main scene and starts the mission
 * at Vasiliy's gate, and finishes in ExpectCompleted, which waits for the mission to be recorded
 * as done. Between them the steps form one chain: a walk, drive or talk answer relies on where the
 * step before it left the player, the car and the talk.
 */
using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Playthroughs.Story;

/// <summary>Vasiliy's first four missions after the tutorial, each played to its end, with its talks on screen.</summary>
static class StoryMissions1to4
{
    static readonly Text Handbrake = new("Ручник", "Handbrake");
    static readonly Text StartTheMission = new("Начать задание", "Start the mission");

    /// <summary>
    /// In the world after the missions before <paramref name="index"/> of Vasiliy's line, with
    /// <paramref name="money"/> in the wallet: the player drives to Zhukovo, walks into Vasiliy's start point by his
    /// gate and starts the mission with the use key.
    /// </summary>
    static Player Mission(this Player player, int index, int money)
    {
        // Marks the entries below index as done and leaves index itself unmarked: for index 3,
        // entries 0, 1 and 2 are set to 1.
        for (int i = 0; i < index; i++)
            player.Set(StoryLines.Key(StoryLines.Main, i), 1);
        // On diesel, which never misfires, so that each run is the same.
        player.Set(Keys.FuelType, 2).Set(Keys.PlayerMoney, money);
        // The seat is arranged before the launch because the drive below expects the player at the
        // wheel from the start.
        player.Arrange("at the wheel", () => PlayerCar.StartInCar = true).LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        // Holds the starter up to four times and stops once the engine runs. Four misses raise
        // nothing here, so a dead engine would show up as a failed drive below.
        for (int i = 0; i < 4 && !GAME_MANAGER.DVX_CAR!.engineRunning; i++)
            player.Hold(Key.N, 2.5f).WaitSeconds(1f);
        player.DriveTo(new Vector3(1133, 0, -57), 300).OutOfTheCar();
        // The 1.8 m offset is turned by the gate's own rotation, so the point stays in front of
        // the gate if the gate is moved or turned.
        var ring = MissionPoints.VasiliyGate.Position + Vector3.Transform(new Vector3(0, 0, 1.8f), MissionPoints.VasiliyGate.Rotation);
        player.WalkTo(ring, 0.5f).WaitUntilShown(StartTheMission, 5).Shot("vasiliy-start-point").Press(Key.E);
        // Current can be null until the mission exists; comparing with true makes null count as
        // not begun yet.
        return player.WaitUntil(() => MISSION_CONTROLLER.Current?.Node.ActiveInHierarchy == true, 15, "the mission begins").WaitSeconds(3);
    }

    static Player ExpectCompleted(this Player player, int index)
    {
        player.WaitUntil(() => MISSION_MANAGER.Instance!.CompleteOpen, 15, "the complete window opens").Shot("complete");
        player.Click(MissionHud.Continue);
        return player.WaitUntil(() => StoryLines.IsDone(StoryLines.Main, index), 5, $"mission {index} is recorded as done");
    }

    /// <summary>The way from Zhukovo to the scrap yard's barrier by the highway and the yard's dirt road, and back.</summary>
    static readonly (float, float)[] ToTheScrapYard =
        [(1065, -40), (980, -50), (885, -35), (800, -55), (700, -90), (632, -113), (650, -128), (670, -140)],
        BackToZhukovo =
        [(670, -140), (645, -124), (640, -112), (700, -90), (800, -55), (885, -35), (980, -50), (1065, -40), (1120, -55), (1133, -56)];

    [Playthrough("story")]
    static void ThePlayerShortOfMoneyWorksTheStarterOffAndRacesItToVasiliy(Player player)
    {
        player.Mission(1, money: 1000).Shot("vasiliy-by-the-tractor");
        // The wait is kept short so that the shot catches the talk while its text is still being
        // typed.
        player.WalkTo(new Vector3(1140.4f, 0, -54.2f), 0.6f).WaitSeconds(0.2f).Shot("talk-vasiliy-typing");
        player.Answer(2, 2, 1);
        player.IntoTheCarAndStart();
        player.DriveThrough(45, ToTheScrapYard).ThroughTheBar("Scrap yard", intoTheYard: true, "barrier-up");
        player.DriveThrough(12, (716, -160)).WaitSeconds(2);
        player.OutOfTheCar().WalkTo(new Vector3(727.3f, 0, -163.4f), 0.6f).WaitSeconds(0.2f).Press(Key.Space).Frames(10);
        var talk = StoryMoves.OpenTalk()!;
        // Checked before any answer is given, since Answer(2) below needs the second button
        // usable. With 1000 in the wallet the paying answer must be locked.
        player.Expect(!talk.BUT_1.Interactable && talk.BUT_2.Interactable, "short of money, the player can't pay but can offer to work");
        player.Expect(
            talk.ANSWER_1_TXT.Text.EndsWith(DIALOGUE_SYSTEM.InsufficientBalance.Current, StringComparison.Ordinal),
            "and the pay answer says why"
        );
        player.Shot("talk-petrovich-short-of-money").Answer(2);
        // Compared with the exact sum Mission put in the wallet, which proves that the second
        // answer took the unpaid way.
        player.Expect(GAME_MANAGER.PLAYER_MONEY == 1000, "nothing was paid");
        // WalkTo also returns when a talk stops the game's time, so a loose 2 m is enough to reach
        // this one.
        player.WalkTo(new Vector3(742, 0, -159.4f), 2f).Answer(1, 1);
        player.IntoTheCarAndStart();
        player.ThroughTheBar("Scrap yard", intoTheYard: false, "barrier-on-the-way-out");
        player.DriveThrough(45, BackToZhukovo);
        player.WaitSeconds(1.5f).Shot("talk-back-at-vasiliy");
        player.Expect(StoryMoves.OpenTalk() != null && !player.IsShown(Handbrake), "the driving controls make way for the talk");
        // Passes when there is no pointer at all as well as when its alpha is zero; a visible
        // pointer fails.
        player.Expect(Scenes.FindOfType<Target_UI>() is not { ALPHA.Alpha: > 0 }, "and the walker's pointer draws nothing at the wheel");
        player.Answer(1, 2).ExpectCompleted(1);
    }

    [Playthrough("story")]
    static void AfterTheToastThePlayerWalksItOffAtTheWellAndNextMorningJumpsTheRamp(Player player)
    {
        player.Mission(2, money: 1000).Shot("evening-at-vasiliy");
        player.WalkTo(new Vector3(1142.6f, 0, -47.2f), 0.8f).WaitSeconds(0.2f).Press(Key.Space).Frames(5).Shot("talk-toast");
        player.Answer(2);
        // Checked between the toast and the walk to the well, while the toast is the latest thing
        // to have acted on the level.
        player.Expect(GAME_MANAGER.DRUNK_LEVEL > 0.5f, "the toast went to the head");
        player.WalkTo(new Vector3(1137.6f, 0, -44f), 0.8f).Answer(1, 2).Shot("washed");
        player.WalkTo(new Vector3(1142.6f, 0, -47.2f), 0.8f).Answer(2, 2, 2).WaitSeconds(2).Shot("morning");
        // The mission itself puts the player in the car for the morning, so there is no walk to
        // the door here and the starter loop is repeated below.
        player.WaitUntil(() => GAME_MANAGER.IN_CAR, 5, "at the wheel in the morning");
        for (int i = 0; i < 4 && !GAME_MANAGER.DVX_CAR!.engineRunning; i++)
            player.Hold(Key.N, 2.5f).WaitSeconds(1f);
        player.DriveThrough(15, (1204, -60)).WaitSeconds(1.5f);
        player.Answer(1, 1).WaitSeconds(1).Shot("lined-up");
        player.Expect(RadioButtonUp(), "the radio's button is on the driving HUD");
        // Both points lie at z -60, so the car runs straight for 48 m from x 1204 to 1252, at 55
        // instead of the 15 used to line up.
        player.DriveThrough(55, (1252, -60)).WaitSeconds(2).Shot("talk-landed");
        // The check before the jump found this same button, so its absence now means it was
        // hidden, not that the lookup by name fails.
        player.Expect(!RadioButtonUp(), "the radio's button goes with the driving HUD behind the talk");
        player.Answer(1, 2).ExpectCompleted(2);
    }

    /// <summary>The driving HUD's radio button is drawn.</summary>
    static bool RadioButtonUp() =>
        Scenes
            .FindByName("Radio panel")
            ?.GetComponentsInChildren<Label>()
            .Any(l => l.IsActiveAndEnabled && l.PlainText == new Text("Радио", "Radio").Current) == true;

    static readonly Text TearThePosterDown = new("Сорвать плакат", "Tear the poster down");

    [Playthrough("story")]
    static void ThePlayerTearsTheFivePostersDownBeforeTheFirmsManComes(Player player)
    {
        player.Mission(3, money: 1000).Shot("morning-at-the-gate");
        player.WalkTo(new Vector3(1140.5f, 0, -56.5f), 0.8f).WaitSeconds(0.2f).Press(Key.Space).Frames(5).Shot("talk-aunt-valya");
        player.Answer(1, 2, 1);
        // Along the village's streets, by the crossroads between them.
        var crossroads = new Vector3(1150f, 0, -62f);
        for (int i = 0; i < Mission03Posters.PosterPlaces.Length; i++)
        {
            // The third poster is reached straight from the second; the other walks go by way of
            // the crossroads.
            if (i != 2)
                player.WalkTo(crossroads, 2f);
            var board = Mission03Posters.PosterPlaces[i];
            // Comes up in two steps along the board's facing, 2.5 m out and then 1.1 m, so the
            // walker arrives from the front and can look at the poster.
            player.WalkTo(board.Position + Vector3.Transform(new Vector3(0, 0, 2.5f), board.Rotation), 0.6f);
            player.WalkTo(board.Position + Vector3.Transform(new Vector3(0, 0, 1.1f), board.Rotation), 0.3f).Face(board.Position);
            player.WaitUntilShown(TearThePosterDown, 3);
            if (i == 0)
                player.Shot("poster-prompt");
            player.Press(Key.E).Frames(20);
            // The counter must rise by one per poster: after the first, i is 0 and PLAKAT_ is 1.
            player.Expect(MISSION_MANAGER.PLAKAT_ == i + 1, $"poster {i + 1} is down");
            // The last poster is left out of this wait. With five places, the messages for 1 to 4
            // are expected and none for the fifth.
            if (i < Mission03Posters.PosterPlaces.Length - 1)
                player.WaitUntilShown(Mission03Posters.TornDown(i + 1), 2);
            player.Shot($"poster-{i + 1}-down");
        }
        // This is the spot where the first talk opened; with the posters down, the same place now
        // brings the next one.
        player.WalkTo(new Vector3(1140.5f, 0, -56.5f), 0.8f).WaitSeconds(0.2f).Press(Key.Space).Frames(5).Shot("talk-firm-man");
        player.Answer(1, 2, 1, 1).ExpectCompleted(3);
    }

    [Playthrough("story")]
    static void AlexeySendsThePlayerToTheFirmsOfficeWhichHasClearedOut(Player player)
    {
        player.Mission(4, money: 1000).Shot("vasiliy-has-an-idea");
        player.WalkTo(new Vector3(1140.9f, 0, -54.7f), 0.6f).Answer(2, 1);
        player
            .IntoTheCarAndStart()
            .DriveTo(new Vector3(1212, 0, 861), 300, arrive: 5)
            .ThroughTheBar("Primorsk jail", intoTheYard: true, "police-barrier");
        player.DriveThrough(12, (1237.3f, 828.6f)).WaitSeconds(2);
        player.OutOfTheCar().WalkTo(new Vector3(1222.6f, 0, 835.6f), 0.6f).WaitSeconds(0.2f).Press(Key.Space).Frames(5).Shot("talk-alexey");
        player.Answer(1, 1, 2);
        // Round the car's nose to its driver's side, which faces away from Alexey.
        var car = GAME_MANAGER.Instance!.PLAYER_CAR!;
        // The offset is in the car's own frame, 4 m to the driver's side and 3 m towards the nose,
        // so it holds however the car was parked.
        player.WalkTo(car.Position + Vector3.Transform(new Vector3(-4f, 0, 3f), car.Rotation), 1f);
        player
            .IntoTheCarAndStart()
            .DriveThrough(12, (1228, 846))
            .ThroughTheBar("Primorsk jail", intoTheYard: false, "police-barrier-on-the-way-out");
        // The long drive stops 12 m short, and the last stretch is taken slowly so that the car
        // comes to rest by the warehouse.
        player.DriveTo(new Vector3(1231, 0, 330), 300).DriveThrough(10, (1230, 318)).WaitSeconds(2).Shot("at-the-warehouse");
        player.OutOfTheCar().WalkTo(Mission04Statement.OfficeDoor, 0.6f).WaitSeconds(0.3f).Shot("talk-empty-office");
        player.Answer(1, 1).ExpectCompleted(4);
    }
}
