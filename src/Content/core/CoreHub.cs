/*
 * Assembles the main scene's interface, ground sounds, free camera and game manager, and wires
 * them to one another. Build makes the HUD and its panels first, with buttons that reach the
 * manager through closures, then creates the manager with their nodes in its fields, and then runs
 * the steps that need it to exist. The manager joins the hub node only after that wiring. What
 * depends on the walker waits for WalkingPhotoMode's start, which looks the walker up in the
 * scene.
 */
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Core;

/// <summary>The hub of the main scene: the game manager with the HUD it drives, and the save copy beside it.</summary>
public static class CoreHub
{
    public static void Build(Scene scene)
    {
        PadPointer.Build(scene);
        // The lambdas below capture this variable, not its present value, so panels built now
        // reach the manager that is assigned further down; one that runs before then sees null.
        GAME_MANAGER? gm = null;
        var hud = CoreHud.Build(scene, () => gm);
        var pause = PauseMenu.Build(scene, () => gm);
        var levelUp = LevelUpPanel.Build(hud.Canvas, () => gm);
        var condition = ConditionPanel.Build(hud.Canvas);
        var bill = BillPanel.Build(hud.Canvas, () => gm);
        // Captured in the same way as the manager: the flying controls hold the variable, and
        // FreeCamera's result fills it near the end.
        FLY_CAM? flyCam = null;
        var carPhoto = PhotoModePanel.Build(
            hud.Canvas,
            "Car photo mode",
            () => gm?.TAKE_SCREENSHOT(),
            () => gm?.CLOSE_PHOTO_MODE(),
            () =>
            {
                // Swaps the photo controls for the flying bar and wakes the free camera's node,
                // which FreeCamera leaves switched off. The targets are looked up at the press,
                // since they are set only after this lambda is made.
                gm?.PHOTO_MODE_UI?.SetActive(false);
                gm?.FLY_JOYSTICK?.SetActive(true);
                flyCam?.Node.SetActive(true);
            }
        );
        var flyBar = PhotoModePanel.FlyBar(hud.Canvas, () => gm?.TAKE_SCREENSHOT(), () => flyCam?.CLOSE());
        // These callbacks ask for FP_CameraLook.Current at each press instead of keeping a walker,
        // so the panel can be built before one exists, and a press with none does nothing.
        var walkPhoto = PhotoModePanel.Build(
            hud.Canvas,
            "Walking photo mode",
            () => FP_CameraLook.Current?.TAKE_SCREENSHOT(),
            () => FP_CameraLook.Current?.CLOSE_PHOTOMODE(),
            selfie: () => FP_CameraLook.Current?.CHANGE_PHOTOMODE()
        );
        var needs = hud.Needs;

        var hub = scene.CreateNode("HUB");
        // One fader serves the car and the walking camera alike.
        var fader = ScreenFaders.Build(scene, hub);
        // Six looping sources that don't play on enable. The brake loop also starts at volume 0,
        // so starting it isn't enough to hear it: its volume has to be raised too.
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
            SAVE_WAITS_OBJ = pause.SaveWaits,
            SAVE_WAITS_TXT = pause.SaveWaitsText,
            XP_POINT_AVAIBLE_UI = pause.PointsShown,
            XP_POINT_NOAVAIBLE_UI = pause.NoPointsShown,
            PAUSE_XP_POINTS = pause.Points,
            SAVE_GAME_UI = pause.SaveDialog,
            SAVED_GAME_DATA_TXT = pause.LastSaveStamp,
            SAVE_GAME_COMPLETE_UI = pause.SaveResult,
            SAVE_GAME_DATA_TXT = pause.SaveResultText,
            QUIT_GAME_UI = pause.QuitDialog,
            QUIT_GAME_TXT = pause.QuitText,
            PAUSE_BLACK = pause.Black,
            ASPHALT_AUDIO = ground.Asphalt,
            GRASS_AUDIO = ground.Grass,
            MUD_AUDIO = ground.Mud,
            SNOW_AUDIO = ground.Snow,
            SKID_AUDIO = ground.Skid,
            BRAKE_AUDIO = ground.Brake,
            CAR_FADER = fader,
            SAVE_GAME_OBJ = hud.Saved,
            HIT_FLASH = hud.HitFlash,
            FPS_METER = FpsBesideTheMeters(hud.Canvas),
            BAK_UI = hud.Leak,
            WALK_FADER = fader,
        };
        pause.WireSkills(gm);
        // Key 1 to 15 names a built-in picture; entry 0 is the one that stands in when none is chosen.
        gm.AVATARS = [Kit.Figures.Avatars.Pictures[0], .. Kit.Figures.Avatars.Pictures];
        // ConditionPanel.Build returned a function because the manager didn't exist yet; calling
        // it stores the panel's node, bars, labels and hit marks there. LeftColumnCard reads that
        // node through CAR_INFO_UI to know when to give way.
        condition(gm);
        bill(gm);
        // Stores home i's bill flag and padlock at index i of the manager's arrays, so it can run
        // only once the manager exists.
        HomeMailboxes.Build(scene, gm);
        (gm.PHOTO_MODE_UI, gm.PHOTOMODE_TOGGLE, gm.PHOTOMODE_LOGO, gm.SCREEN_CREATED_, gm.SCREEN_CREATED_TXT, _) = carPhoto;
        gm.PHOTOMODE_TOGGLE2 = walkPhoto.LogoSwitch;
        flyCam = FreeCamera(scene, gm);
        gm.FLY_CAM = flyCam.Node;
        gm.FLY_JOYSTICK = flyBar;
        gm.PHOTOMODE_LOGO2 = walkPhoto.Logo;
        // What photo mode takes off the screen; the walker's own meters and prompts go with its photo mode.
        gm.PHOTO_CANVAS = [.. new[] { "Needs", "Top right", "Notifications" }.Select(n => hud.Canvas.FindChild(n)).OfType<Node>()];
        // Takes PHOTO_CANVAS as it stands, so it must follow the line that fills it. That line
        // finds HUD pieces by node name and drops those not found: a renamed piece would stay in
        // the picture without any error.
        hub.AddComponent(
            new WalkingPhotoMode
            {
                Gm = gm,
                Parts = walkPhoto,
                Hides = gm.PHOTO_CANVAS,
            }
        );
        // Added after the wiring, so the fields set above are in place when the manager becomes
        // part of the scene.
        hub.AddComponent(gm);
        hub.AddComponent<TRANSFER_DATA>();
        hub.AddComponent<Game.Services.HOSPITAL_MANAGER>();
    }

    /// <summary>Photo mode's free camera, outranking the car's and the walker's while it flies.</summary>
    static FLY_CAM FreeCamera(Scene scene, GAME_MANAGER gm)
    {
        var rig = scene.CreateNode("Free camera");
        // Switched off before the camera goes on, so that its priority of 30 doesn't claim the
        // view until the flying button turns this node on.
        rig.SetActive(false);
        var head = rig.AddChild("Head");
        head.AddComponent(
            new Camera
            {
                Priority = 30,
                Near = 0.1f,
                Far = 1200f,
            }
        );
        head.AddComponent<Game.World.CameraDepthTexture>();
        return rig.AddComponent(new FLY_CAM { GM = gm, cameraHead = head });
    }

    /// <summary>Hands the walker its photo-mode screen once the walker exists.</summary>
    sealed class WalkingPhotoMode : Component
    {
        public GAME_MANAGER Gm = null!;
        public PhotoModePanel.Parts Parts = null!;
        public Node[] Hides = [];

        /// <summary>The corner pieces with canvases of their own, built beside the HUD, that a picture leaves out too.</summary>
        static readonly string[] OwnCanvases = ["Phone button", "Radio panel", "Weather HUD"];

        protected override void OnStart()
        {
            var corners = OwnCanvases.Select(Scenes.FindByName).OfType<Node>().ToArray();
            // Both lists are extended because each assignment makes a new array; changing one
            // leaves the other as it was. This comes before the search for the walker, so the
            // manager's list gains the corner pieces even in a scene without one.
            Gm.PHOTO_CANVAS = [.. Gm.PHOTO_CANVAS, .. corners];
            Hides = [.. Hides, .. corners];
            if (Scenes.FindOfType<FP_CameraLook>() is not { } walker)
                return;
            walker.FOTO_CAMERA_UI = Parts.Controls;
            walker.PHOTO_SCREEN_CREATED_ = Parts.Saved;
            walker.PHOTO_SCREEN_CREATED_TXT = Parts.SavedText;
            walker.SELFIE = Parts.Selfie;
            // The walker's own canvas joins only if it has one. With the three HUD pieces, the
            // three corner pieces and that canvas all found, the list holds seven nodes.
            walker.PHOTO_HIDES = [.. Hides, .. walker.CANVAS is { } c ? new[] { c } : []];
        }
    }

    /// <summary>The world's frame counter, at the top beside the corner's meters, clear of the left column's cards under them.</summary>
    static Node FpsBesideTheMeters(Node canvas)
    {
        // Only the 18 down from the top lasts: BesideTheCornerMeters resets X to the meters' right
        // edge plus 8. Meters ending at 200 put the chip at 208, and with no meters shown it
        // stands at 8.
        var chip = FrameCounter.Build(canvas, new(16, 18));
        chip.AddComponent<BesideTheCornerMeters>();
        return chip;
    }
}
