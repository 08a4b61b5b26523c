/*
 * Drives the HUD and the pause menu through the running game: toasts, the task list, saving, the
 * level-up panel, the skill trees and the need icons. Each playthrough writes its starting values
 * into Keys through Arrange, launches the main scene, then calls GAME_MANAGER directly where a job
 * or a drink would, so no real job has to be played. From there it presses and clicks as a player
 * would, waiting for each expected text or state before the next input. Some steps end in a
 * picture alone, with no condition on what it shows.
 */
using VezRanger.Content;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

static class HudPlaythroughs
{
    static readonly Text Delivery = new("Доставить доски на лесопилку", "Deliver the planks to the sawmill");
    static readonly Text Passenger = new("Отвезти пассажира в Приморск", "Drive the passenger to Primorsk");

    /// <summary>
    /// Reads the label afresh at each call, so a WaitUntil can poll it while the save runs. It
    /// needs a live GAME_MANAGER, so call it only after LaunchAt.
    /// </summary>
    static string SaveResult() => GAME_MANAGER.Instance!.SAVE_GAME_DATA_TXT.Text;

    /// <summary>Low needs show their icons; toasts stack at the top and go; the task line counts and lists the tasks in the pause menu.</summary>
    [Playthrough("core")]
    static void ToastsAndTheTaskLine(Player player)
    {
        player
            .Arrange(
                "a hungry, tired player",
                () =>
                {
                    // Food and endurance are set low, while health at 0.8 and cleanliness at 1
                    // stay high, so the picture contrasts needs that should show with ones that
                    // shouldn't.
                    Keys.Food.Set(0.1f);
                    Keys.Endurance.Set(0.12f);
                    Keys.Health.Set(0.8f);
                    Keys.Clean.Set(1);
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);

        // What jobs and the phone post as they start.
        GAME_MANAGER.CREATE_TASK(Delivery, TaskKind.Job);
        GAME_MANAGER.CREATE_TASK(Passenger, TaskKind.Passenger);
        // Four kinds of toast and a guide's notice are raised with no frame played between them,
        // so they have to share the screen instead of following one another.
        GAME_MANAGER.CREATE_NOTIFICATION(new Text("Полный привод включён!", "All-wheels drive is on!"), NotificationKind.Info);
        GAME_MANAGER.CREATE_NOTIFICATION(
            new Text("Тормоза в плохом состоянии! Посетите СТО!", "Brakes in poor condition! Visit the service station!"),
            NotificationKind.Warning
        );
        GAME_MANAGER.CREATE_NOTIFICATION(
            new Text("Пробит бензобак! Посетите СТО!", "Gas tank is punctured! Visit the service station!"),
            NotificationKind.Danger
        );
        // The one toast here with line breaks and colour tags, so the picture also shows how a
        // multi-line, marked-up message is laid out.
        GAME_MANAGER.CREATE_NOTIFICATION(
            new Text(
                "ОТ: РОСКОМБАНК \nVISA 8718: Выполнено списание денежных средств <color=#FF0000>640 Руб</color> АЗС\nБаланс: <color=#7FFF00>12450 Руб</color>",
                "From: ROSCOMBANK \nVISA 8718:Funds have been debited <color=#FF0000>640 Rub</color> GAS station\nBalance: <color=#7FFF00>12450 Rub</color>"
            ),
            NotificationKind.Message
        );
        GAME_MANAGER.CREATE_CLIMB_NOTIFICATION(
            new Text("Проводник", "Guide"),
            new Text("Впереди брод. Включите полный привод!", "A ford ahead. Switch on all-wheel drive!")
        );
        // The picture is taken at 2.2 s, while toasts should still be up; the count must then fall
        // to zero by itself within 15 s.
        player.WaitSeconds(2.2f).Shot("toasts").WaitUntil(() => GAME_MANAGER.CUR_NOTIFICATIONS == 0, 15).Shot("toasts-gone");

        // Only the delivery is waited for; the passenger task is seen in the picture alone.
        player.Press(Engine.Key.Escape).WaitUntilShown(Delivery).Shot("pause-tasks");
        // Deleted with the menu still open, so the two frames that follow give the list time to
        // redraw before the picture.
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        player.Frames(2).Shot("pause-no-tasks");

        // The menu and its save dialog both have a button reading Save. Waiting for the last-save
        // text between the two clicks makes sure the dialog is up before the second one.
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Последнее сохранение", "Last save")).Shot("save-dialog");
        player
            .Click(new Text("Сохранить", "Save"))
            .WaitUntil(() => SaveResult().StartsWith(new Text("Игра сохранена", "Game saved"), StringComparison.Ordinal), 3)
            .Shot("saved");
        // The message alone doesn't prove a save: the stamp must be non-empty and the file must
        // exist on disk too.
        player.WaitUntil(() => Keys.SaveStamp.Get().Length > 0 && System.IO.File.Exists(Game.Platform.SaveFile.Current.FilePath), 2);
        player.Click(new Text("Хорошо", "OK")).Click(new Text("Продолжить", "Resume")).WaitSeconds(0.5f);
        // Both are checked because a closed menu over a stopped clock would still leave the game
        // frozen.
        player.WaitUntil(() => !GAME_MANAGER.PAUSE && Engine.Time.Scale == TimeScales.Running, 2);

        // Escape opens the pause menu and closes it again.
        player
            .Press(Engine.Key.Escape)
            .WaitUntil(() => GAME_MANAGER.PAUSE, 1)
            .Press(Engine.Key.Escape)
            .WaitUntil(() => !GAME_MANAGER.PAUSE, 1);
    }

    /// <summary>A level-up shows its panel with the bonus; closing it reminds of the skill points.</summary>
    [Playthrough("core")]
    static void LevelUpPanel(Player player)
    {
        player
            .Arrange(
                "level 2 with 1000 roubles",
                () =>
                {
                    Keys.PlayerLevel.Set(2);
                    Keys.PlayerMoney.Set(1000);
                    // As a new game opens the trees.
                    foreach (var (tree, index) in new[] { (1, 1), (2, 1), (3, 1), (3, 4) })
                        SkillTree.Find(tree, index)!.Key.Set((int)SkillState.Available);
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(0.5f);
        // What a finished job does when the player reaches a full level.
        GAME_MANAGER.Instance!.LEVELUP();
        // Called directly, LEVELUP needs no experience to be earned first; the panel's 1500 is the
        // bonus checked against the money below.
        player.WaitUntilShown(new Text("Получен денежный бонус 1500 руб", "Received a cash bonus 1500 rub")).Shot("level-up");
        player
            .Click(new Text("Продолжить", "Continue"))
            .WaitUntilShown(new Text("У вас есть не использованные очки навыка!", "You have unused skill points!"), 3)
            .Shot("skill-points-toast");
        // 1000 arranged plus the 1500 bonus makes 2500, and the level brings three skill points.
        player.WaitUntil(() => Keys.PlayerMoney.Get() == 2500 && Keys.PlayerXpPoints.Get() == 3, 1);

        // The points buy a skill in the pause menu, and its effect holds at once.
        player.Press(Engine.Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2).Shot("pause-points");
        player.Click(new Text("Навыки", "Skills")).WaitUntilShown(new Text("Здоровье 1 ур.", "Health lv.1")).Shot("skills");
        player.Click(new Text("Здоровье 1 ур.", "Health lv.1")).WaitUntilShown(new Text("Изучить", "Learn")).Shot("skill-chosen");
        player.Click(new Text("Изучить", "Learn")).WaitUntilShown(new Text("Изучить навык", "Learn the skill")).Shot("skill-confirm");
        // Enter answers the confirmation instead of a click, so the dialog's keyboard path is
        // covered as well.
        player.Press(Engine.Key.Enter).WaitUntilShown(new Text("Навык уже изучен", "Skill already learned"), 2).Shot("skill-learned");
        // HEALTH_SKILL is read from the running manager, which shows the skill took hold without a
        // reload. The points go from 3 to 0, so this one skill costs them all.
        player.Expect(GAME_MANAGER.Instance!.HEALTH_SKILL == 1 && Keys.PlayerXpPoints.Get() == 0, "health 1 owned, points spent");
        player.Expect(SkillTree.Find(SkillTree.Basic, 4)!.State == SkillState.Available, "sprint opened");
        player.Click(new Text("Вождение", "Driving")).Frames(3).Shot("skills-driving");
        player.Click(new Text("Хобби", "Hobby")).Frames(3).Shot("skills-hobby");
        // Escape is expected to close the skills screen; whether the pause menu remains behind it
        // isn't checked.
        player.Press(Engine.Key.Escape).WaitUntil(() => !GAME_MANAGER.Instance!.SKILL_UI.ActiveSelf, 2);
    }

    /// <summary>Low health, a full bladder and a drink show on the HUD, and the warnings come in the car.</summary>
    [Playthrough("core")]
    static void NeedsOnTheHud(Player player)
    {
        player
            .Arrange(
                "weak, with a full bladder",
                () =>
                {
                    Keys.Health.Set(0.1f);
                    Keys.Urine.Set(0.95f);
                    Keys.Endurance.Set(0.6f);
                }
            )
            .LaunchAt(MainScene.Name);
        // A drink at the cafe.
        GAME_MANAGER.DRUNK_LEVEL = 0.6f;
        // There is no fixed pause after the launch: this wait of up to 15 s covers both the start
        // of the world and the two indicators, which must be active at the same moment.
        player
            .WaitUntil(() => GAME_MANAGER.Instance!.DF.ActiveSelf && GAME_MANAGER.Instance.DRUNK_IMG.ActiveSelf, 15)
            .WaitSeconds(0.2f)
            .Shot("needs");
    }
}
