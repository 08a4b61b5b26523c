using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>The hub of the main scene: the game manager with the HUD it drives, and the save copy beside it.</summary>
public static class CoreHub
{
    public static void Build(Scene scene)
    {
        GAME_MANAGER? gm = null;
        var hud = CoreHud.Build(scene, () => gm);
        var pause = PauseMenu.Build(scene, () => gm);
        var levelUp = LevelUpPanel.Build(hud.Canvas, () => gm);
        var condition = ConditionPanel.Build(hud.Canvas);
        var bill = BillPanel.Build(hud.Canvas, () => gm);
        var needs = hud.Needs;

        var hub = scene.CreateNode("HUB");
        // One fader serves the car and the walking camera alike.
        var fader = ScreenFaders.Build(scene, hub);
        var ground = GroundSounds.Build(hub);
        gm = new GAME_MANAGER
        {
            NOTIFICATION_BASE_OBJ = hud.ToastArea,
            ParentNOTIFICATIONPanel = hud.ToastList,
            NOTIFICATION_PREFAB = ToastCards.Card,
            TASK_LIST = pause.TaskList,
            TASK_PREFAB = TaskLine.Entry,
            TASKS_ = hud.Tasks.Badge,
            TASKS_TXT = hud.Tasks.Count,
            TASKS_2 = hud.CarTasks.Badge,
            TASKS_TXT2 = hud.CarTasks.Count,
            TASKS_3 = hud.FootTasks.Badge,
            TASKS_TXT3 = hud.FootTasks.Count,
            NO_TASKS_ = pause.NoTasks,
            CAR_CANVAS = hud.CarHud,
            LEVEL_UP_UI = levelUp.Root,
            CUR_LEVEL_TXT = levelUp.Level,
            MONEY_LEVEL_TXT = levelUp.Bonus,
            SLEEP_OBJ = needs.Sleepy,
            USTAL_ICON = needs.Tired,
            GOLOD_ICON = needs.Hunger,
            HEALTH_ICON = needs.Health,
            URINE_ICON = needs.Bladder,
            DF = needs.Weak,
            URINE_EFFECT = needs.Urge,
            ENDURANCE = needs.Endurance,
            DRUNK_EFFECT = needs.Drunk,
            DRUNK_EFFECT2 = needs.DrunkInCockpit,
            DRUNK_IMG = needs.DrunkMeter,
            PAUSE_UI = pause.Root,
            TASK_CENTER = pause.TaskCenter,
            SAVE_GAME_BUTTON = pause.SaveButton,
            XP_POINT_AVAIBLE_UI = pause.PointsShown,
            XP_POINT_NOAVAIBLE_UI = pause.NoPointsShown,
            PAUSE_XP_POINTS = pause.Points,
            SAVE_GAME_UI = pause.SaveDialog,
            SAVED_GAME_DATA_TXT = pause.LastSaveStamp,
            SAVE_GAME_COMPLETE_UI = pause.SaveResult,
            SAVE_GAME_DATA_TXT = pause.SaveResultText,
            QUIT_GAME_UI = pause.QuitDialog,
            PAUSE_BLACK = pause.Black,
            ASPHALT_AUDIO = ground.Asphalt,
            GRASS_AUDIO = ground.Grass,
            MUD_AUDIO = ground.Mud,
            SNOW_AUDIO = ground.Snow,
            SKID_AUDIO = ground.Skid,
            BRAKE_AUDIO = ground.Brake,
            CAR_FADER = fader,
            WALK_FADER = fader,
        };
        pause.WireSkills(gm);
        condition(gm);
        bill(gm);
        HomeMailboxes.Build(scene, gm);
        hub.AddComponent(gm);
        hub.AddComponent<TRANSFER_DATA>();
    }
}
