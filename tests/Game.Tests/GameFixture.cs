/*
 * Gives each game test a reset engine, its own temporary data folder and an empty scene, and
 * clears the static modes an earlier test may have left set. xUnit makes a new instance per test,
 * so the constructor and the dispose method bracket every one. A test then builds the hub,
 * optionally the player's car on top of it, and moves time on with the frame helpers. The hub's
 * parts are bare nodes, enough for the game manager to have something to write to but with no real
 * layout.
 */
using System.Numerics;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests;

/// <summary>
/// A fresh engine, an empty live store in memory and a main scene holding the hub with bare nodes for its HUD.
/// The engine and the game's state are static, so these tests share one collection and run one at a time.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture()
    {
        // Comes first, so nothing of the previous test's scene is running while the stores below
        // are exchanged.
        Scenes.Reset();
        Guard.Strict = true;
        Prefs.UseMemory();
        // Nothing a test saves reaches the player's own data folder.
        DataFolder.Use(dataFolder.Path);
        // The games profile is read from the folder afresh, not carried over from an earlier test's.
        GamesServiceManager.SignOut();
        // The save file lives in the same temporary folder, so it starts empty and goes away with
        // the test.
        SaveFile.Use(SaveFileStore.Start(dataFolder.Path, GameSettings.DefaultSaveSecret));
        ResetModes();
        // A scene with an empty builder: the test itself adds whatever nodes it needs.
        Scenes.Register(new SceneDefinition("TEST", 0, _ => { }));
        Scene = Scenes.LoadSingleNow("TEST");
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists when the
    /// stores are pointed at it.
    /// </summary>
    readonly TempFolder dataFolder = new();

    protected Scene Scene { get; }

    /// <summary>The statics that outlive a scene and that the tests set.</summary>
    static void ResetModes()
    {
        GAME_MANAGER.LANGUAGE = 0;
        GAME_MANAGER.IN_CAR = GAME_MANAGER.IN_CLIMBING = GAME_MANAGER.IN_HUNTING = GAME_MANAGER.ARCADE_MODE = false;
        GAME_MANAGER.POLICE_CHASE = GAME_MANAGER.MAFIA_CHASE = false;
        // Drops the reference to a car whose scene has been reset.
        GAME_MANAGER.DVX_CAR = null;
        // The settings instance is shared, so the default gravity is copied out of a fresh object
        // instead of replacing the instance.
        Game.Vehicle.DVX_Settings.Instance.UIButtonGravity = new Game.Vehicle.DVX_Settings().UIButtonGravity;
        Game.Vehicle.DVX_Settings.Instance.useAutomaticGear = true;
        Game.Vehicle.DVX_Settings.Instance.semiAutomaticGear = false;
        GAME_MANAGER.DRUNK_LEVEL = 0;
        ImageEffects.Reset();
        GAME_MANAGER.PAUSE = GAME_MANAGER.PRICEP_MODE = GAME_MANAGER.IN_RACE_NOW = GAME_MANAGER.IN_CTO = false;
        GAME_MANAGER.IN_HOUSE = GAME_MANAGER.IN_MISSION_NOW = GAME_MANAGER.IN_JAIL = GAME_MANAGER.IN_HOSPITAL = false;
        Player.FP_CameraLook.MOCHA_PLAYER_ML = 0;
        Services.HOSPITAL_MANAGER.AFTER_DEATH = false;
        GAME_MANAGER.IN_CTO = Game.Tuning.CTO_MANAGER.AFTER_CTO = false;
        Game.Tuning.CTO_MANAGER.CURRENT_POINT = 0;
    }

    /// <summary>Makes the hub; <paramref name="arrange"/> writes keys before the game manager loads them.</summary>
    protected GAME_MANAGER MakeHub(Action? arrange = null)
    {
        arrange?.Invoke();
        var hub = Scene.CreateNode("HUB");
        // Each part is a direct child of the hub, including those that belong to a panel, so
        // hiding a panel's node leaves its labels and buttons active.
        Node Part(string name) => hub.AddChild(name);
        var area = Part("Notifications");
        var taskList = Part("Tasks");
        var gm = new GAME_MANAGER
        {
            NOTIFICATION_BASE_OBJ = area,
            ParentNOTIFICATIONPanel = area.AddChild("List"),
            NOTIFICATION_PREFAB = Toast,
            TASK_LIST = taskList,
            TASK_PREFAB = TaskEntry,
            TASKS_ = Part("Badge 1"),
            TASKS_2 = Part("Badge 2"),
            TASKS_3 = Part("Badge 3"),
            TASKS_TXT = Part("Count 1").AddComponent<Label>(),
            TASKS_TXT2 = Part("Count 2").AddComponent<Label>(),
            TASKS_TXT3 = Part("Count 3").AddComponent<Label>(),
            CUR_LEVEL_TXT = Part("Level").AddComponent<Label>(),
            MONEY_LEVEL_TXT = Part("Bonus").AddComponent<Label>(),
            NO_TASKS_ = Part("No tasks"),
            CAR_CANVAS = Part("Car HUD"),
            LEVEL_UP_UI = Part("Level up"),
            SLEEP_OBJ = Part("Sleepy"),
            USTAL_ICON = Part("Tired icon"),
            GOLOD_ICON = Part("Hunger icon"),
            HEALTH_ICON = Part("Health icon"),
            URINE_ICON = Part("Bladder icon"),
            DF = Part("Low health"),
            URINE_EFFECT = Part("Bladder effect"),
            ENDURANCE = Part("Endurance meter"),
            DRUNK_EFFECT = Part("Drunk"),
            DRUNK_EFFECT2 = Part("Drunk inside"),
            DRUNK_IMG = Part("Drunk meter"),
            PAUSE_UI = Part("Pause"),
            TASK_CENTER = Part("Task centre"),
            SAVE_GAME_BUTTON = Part("Save").AddComponent<Button>(),
            XP_POINT_AVAIBLE_UI = Part("Points"),
            XP_POINT_NOAVAIBLE_UI = Part("No points"),
            PAUSE_XP_POINTS = Part("Point count").AddComponent<Label>(),
            SAVE_GAME_UI = Part("Save dialog"),
            SAVED_GAME_DATA_TXT = Part("Last save").AddComponent<Label>(),
            SAVE_GAME_COMPLETE_UI = Part("Saved"),
            SAVE_GAME_DATA_TXT = Part("Save result").AddComponent<Label>(),
            QUIT_GAME_UI = Part("Quit dialog"),
            PAUSE_BLACK = Part("Black"),
        };
        WireSkillScreen(gm, Part);
        WireConditionPanel(gm, Part);
        WireBillPanel(gm, Part);
        // Silent and not started on enabling, so a test can tell whether the game itself set a
        // loop playing.
        AudioSource Loop(string name) =>
            Part(name)
                .AddComponent(
                    new AudioSource
                    {
                        Loop = true,
                        PlayOnEnable = false,
                        Clip = Silence,
                    }
                );
        (gm.ASPHALT_AUDIO, gm.GRASS_AUDIO, gm.MUD_AUDIO, gm.SNOW_AUDIO, gm.SKID_AUDIO, gm.BRAKE_AUDIO) = (
            Loop("Asphalt"),
            Loop("Grass"),
            Loop("Mud"),
            Loop("Snow"),
            Loop("Skid"),
            Loop("Brake")
        );
        // One fader serves both driving and walking, so a change through either field shows in the
        // other. It starts disabled.
        gm.CAR_FADER = gm.WALK_FADER = hub.AddComponent(new ScreenFader { Overlay = Part("Fader").AddComponent<Image>(), Enabled = false });
        // These start hidden, so that finding one active in a test means the game has shown it.
        foreach (
            var shownWhenNeeded in new[]
            {
                gm.SLEEP_OBJ,
                gm.USTAL_ICON,
                gm.GOLOD_ICON,
                gm.HEALTH_ICON,
                gm.URINE_ICON,
                gm.DF,
                gm.URINE_EFFECT,
            }
        )
            shownWhenNeeded.SetActive(false);
        gm.LEVEL_UP_UI.SetActive(false);
        // Attached last, when all the parts above are wired and the caller's keys are written, so
        // its start-up finds both in place.
        hub.AddComponent(gm);
        return gm;
    }

    /// <summary>
    /// The player's car as the world builds it, on whatever land the scene has, a frame on and free to drive: the
    /// parking hold and the handbrake of its first seconds let go.
    /// </summary>
    protected DVX_CarController FreePlayerCar()
    {
        // The builder leaves the car in the manager's static field, which is where it is picked up
        // from here.
        PlayerCar.Build(Scene);
        var car = GAME_MANAGER.DVX_CAR!;
        // The hold and the brake timer are released only after this frame, so the car's own
        // start-up can't set them again afterwards.
        Frames(1);
        if (car.GetComponent<CAR_HADNBRAKE>() is { } parked)
            parked.Enabled = false;
        car.canControl = true;
        car.START_BRAKE_TIMER = 0;
        return car;
    }

    /// <summary>
    /// The car on a field of grass that falls to its right by <paramref name="fallToTheRight"/> degrees, heading across
    /// the fall, its engine running in drive, settled on the handbrake and let go.
    /// </summary>
    protected DVX_CarController CarOnAField(float fallToTheRight = 0f, int trailer = -1)
    {
        MakeHub();
        // An 800 m square centred on the origin, with a sample every 4 m.
        var field = new HeightField(201, 201, 4f, new Vector3(-400, 0, -400), Places.Ground.Count);
        Span<byte> weights = stackalloc byte[Places.Ground.Count];
        weights[Places.Ground.Grass] = 255;
        // Falling toward +z, which lies on the right of a car heading along −x.
        for (int z = 0; z < 201; z++)
        for (int x = 0; x < 201; x++)
        {
            // The bracket is the world z, so the height is 50 m along z = 0 whatever the fall. At
            // 10° a point 4 m to the right lies 0.7 m lower.
            field[x, z] = 50f - (z * 4f - 400f) * MathF.Tan(fallToTheRight * MathX.Deg2Rad);
            field.SetWeights(x, z, weights);
        }
        Scene.CreateNode("Field").AddComponent(new Terrain { Field = field }).Node.AddComponent<TerrainCollider>();
        var car = FreePlayerCar();
        // The node and its rigid body are set together so that they agree. The car starts 1.2 m
        // above the ground at x = 300, with 700 m of field ahead of it toward -x.
        car.Node.Position = car.rigid.Position = new Vector3(300, 51.2f, 0);
        car.Node.Rotation = car.rigid.Rotation = MathX.Euler(0, -90, 0);
        // Any negative number means no trailer. It is attached after the car has been moved, so it
        // is hitched where the car now stands.
        if (trailer >= 0)
            GAME_MANAGER.Instance!.ATTACH_PRICEP(trailer, 800);
        // The car was placed level and above the ground, so the settling in here also lets it take
        // on the tilt of the field.
        StartInDrive(car);
        return car;
    }

    /// <summary>The car's heading, degrees clockwise from +z.</summary>
    protected static float Heading(DVX_CarController car) => MathX.Yaw(car.Node.Forward);

    /// <summary>
    /// Drives on at <paramref name="kmh"/> on the pedal alone until <paramref name="metres"/> more are covered, or
    /// <paramref name="seconds"/> have passed.
    /// </summary>
    protected static void Drive(DVX_CarController car, float kmh, float metres, float seconds = 40f)
    {
        var from = car.rigid.Position;
        // Distance is measured in a straight line from the start, not along the path, so a car
        // going in a circle may run until the time is up.
        for (int f = 0; f < seconds * Time.LogicRate && MathX.PlanarDistance(from, car.rigid.Position) < metres; f++)
        {
            // Pedal in proportion to the missing speed: full until 3.3 km/h short of the target,
            // 0.6 at 2 km/h short, nothing above it. There is no braking, so on a descent the car
            // may run faster than asked.
            car.gasInput = Math.Clamp((kmh - car.rigid.Velocity.Length() * 3.6f) * 0.3f, 0, 1);
            Frames(1);
        }
    }

    /// <summary>The car's engine running in drive, the car settled on its springs on the handbrake and let go.</summary>
    protected static void StartInDrive(DVX_CarController car)
    {
        // A body at rest may be asleep and would then not respond to what follows.
        car.rigid.WakeUp();
        car.NGear = false;
        car.StartEngine(true);
        // Held for a second and a half so the car can't creep off in gear while its springs
        // settle.
        car.handbrakeInput = 1f;
        RealSeconds(1.5f);
        car.handbrakeInput = 0f;
    }

    /// <summary>Bare parts for the skill screen: pages, tabs, the description and its markers.</summary>
    static void WireSkillScreen(GAME_MANAGER gm, Func<string, Node> part)
    {
        Image Img(string name) => part(name).AddComponent<Image>();
        Label Txt(string name) => part(name).AddComponent<Label>();
        gm.SKILL_UI = part("Skills");
        gm.BASIC_SKILL_UI = part("Basic tree");
        gm.DRIVE_SKILL_UI = part("Driving tree");
        gm.HOBBY_SKILL_UI = part("Hobby tree");
        (gm.SKILL_BASIC_IMG1, gm.SKILL_BASIC_IMG2, gm.SKILL_BASIC_TXT) = (Img("Basic 1"), Img("Basic 2"), Txt("Basic"));
        (gm.SKILL_DRIVE_IMG1, gm.SKILL_DRIVE_IMG2, gm.SKILL_DRIVE_TXT) = (Img("Driving 1"), Img("Driving 2"), Txt("Driving"));
        (gm.SKILL_HOBBY_IMG1, gm.SKILL_HOBBY_IMG2, gm.SKILL_HOBBY_TXT) = (Img("Hobby 1"), Img("Hobby 2"), Txt("Hobby"));
        gm.DECR_UI = part("Description");
        gm.NO_DECR_UI = part("No description");
        gm.SKILL_DESCR_TITLE_TXT = Txt("Skill title");
        gm.SKILL_DESCR_TXT = Txt("Skill text");
        gm.SKILL_COST_TXT = Txt("Skill cost");
        gm.CUR_SKILLS_POINT_TXT = Txt("Skill points");
        var buy = part("Learn");
        // The argument is evaluated first, so the image is on the node before the button that
        // targets it.
        gm.GET_SKILL_BTN = buy.AddComponent(new Button { Target = buy.AddComponent<Image>() });
        gm.SKILL_BTN_TXT = Txt("Learn caption");
        gm.MALO_SKILLS_OBJ = part("Too few points");
        gm.SKILL_USED_OBJ = part("Owned");
        gm.NEED_MAX_UI = part("Max first");
        gm.NEED_KIRILL_UI = part("Kirill first");
        gm.NEED_BORIS_UI = part("Boris first");
        gm.GET_SKILL_UI = part("Confirm");
        // Only the screen itself and its conditional notices are hidden; the three tree pages and
        // both description states stay active until the game chooses among them.
        foreach (
            var hidden in new[]
            {
                gm.SKILL_UI,
                gm.MALO_SKILLS_OBJ,
                gm.SKILL_USED_OBJ,
                gm.NEED_MAX_UI,
                gm.NEED_KIRILL_UI,
                gm.NEED_BORIS_UI,
                gm.GET_SKILL_UI,
            }
        )
            hidden.SetActive(false);
    }

    static void WireConditionPanel(GAME_MANAGER gm, Func<string, Node> part)
    {
        gm.CAR_INFO_UI = part("Car condition");
        gm.CAR_INFO_UI.SetActive(false);
        // Fill, text and hit marker with the same index belong to the same one of the six parts.
        gm.PART_FILLS = [.. Enumerable.Range(0, 6).Select(i => part($"Fill {i}").AddComponent<Image>())];
        gm.PART_TXTS = [.. Enumerable.Range(0, 6).Select(i => part($"Level {i}").AddComponent<Label>())];
        gm.PART_OBJS = [.. Enumerable.Range(0, 6).Select(i => part($"Hit {i}"))];
        gm.OIL_FILL = part("Oil fill").AddComponent<Image>();
        gm.OIL_TXT = part("Oil").AddComponent<Label>();
        gm.ITEM_IMGS = [.. Enumerable.Range(0, 5).Select(i => part($"Item {i}").AddComponent<Image>())];
        gm.ITEM_TXTS = [.. Enumerable.Range(0, 5).Select(i => part($"Item text {i}").AddComponent<Label>())];
    }

    static void WireBillPanel(GAME_MANAGER gm, Func<string, Node> part)
    {
        Label Txt(string name) => part(name).AddComponent<Label>();
        gm.BILL_UI = part("Bill");
        gm.BILL_PLAYER_NAME_TXT = Txt("Payer");
        gm.BILL_ADDRES_TXT = Txt("Address");
        // The condition panel makes nodes named "Item 0" and up as well, so reach these through
        // the manager's fields and not by name.
        gm.BILL_ITEM_TXTS = [.. Enumerable.Range(0, 6).Select(i => Txt($"Item {i}"))];
        gm.BILL_MONTH_TXT = Txt("This bill");
        gm.BILL_DOLG_TXT = Txt("Debt");
        gm.BILL_ITOG_TXT = Txt("Total");
        gm.BILL_DOLG_OBJ = part("Large debt");
        gm.BILL_NO_MONEY_OBJ = part("No money");
        gm.BILL_PAY_BTN = part("Pay").AddComponent<Button>();
        // Fills slots in arrays the manager already holds, one set for each of three houses, so
        // those arrays must have room for at least three.
        for (int i = 0; i < 3; i++)
            (gm.HOUSE_BILL_OBJS[i], gm.HOUSE_LOCK_OBJS[i], gm.HOUSES[i]) = (
                part($"Bill sign {i}"),
                part($"Lock {i}"),
                part($"Entrance {i}")
            );
        gm.BILL_UI.SetActive(false);
    }

    /// <summary>
    /// A tenth of a second of zero samples, shared by all the loops of every test.
    /// </summary>
    static readonly AudioClip Silence = new("silence", 1, 48000, new float[4800]);

    static Node Toast(NotificationKind kind)
    {
        var card = new Node($"Toast {kind}");
        card.AddComponent(
            new Phone.NOTIFICATION
            {
                TXT_MAIN = card.AddChild("Text").AddComponent<Label>(),
                AUTHOR_TXT = card.AddChild("Author").AddComponent<Label>(),
            }
        );
        return card;
    }

    /// <summary>
    /// The entry's label sits on its own root node, unlike the toast's, which are on children.
    /// </summary>
    static Node TaskEntry()
    {
        var entry = new Node("Task");
        entry.AddComponent(new Story.TASK_ { TXT = entry.AddComponent<Label>() });
        return entry;
    }

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Scenes.Loop.RunFrame();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    protected static void RealSeconds(float seconds) => Frames((int)MathF.Round(seconds * Time.LogicRate));

    public void Dispose()
    {
        // Scenes go before the folder, so anything they write while closing still has a place to
        // go.
        Scenes.Reset();
        dataFolder.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// Carries only the name that the test classes refer to. Turning parallel runs off also keeps this
/// collection from running beside others, which matters because the state is static.
/// </summary>
[CollectionDefinition("game", DisableParallelization = true)]
public sealed class GameCollection;
