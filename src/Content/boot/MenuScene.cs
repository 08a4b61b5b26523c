/*
 * Assembles the menu scene in code: lighting, landscape and camera first, then the canvas with its
 * screens, then the MENU_MANAGER that ties them together. Screens and manager need each other, so
 * button handlers get a Func that looks the manager up when pressed, while the manager gets the
 * finished nodes through its initializer. Pages that keep a direct reference have MM set after
 * that, and GamesPanels, HistoryBook, ConsentScreen and MenuNotices are built against the existing
 * manager. The order of building on the canvas also decides which window covers which.
 */
using System.Numerics;
using VezRanger.Content.Core;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Boot;

/// <summary>
/// The menu: a log house at the edge of a birch and pine wood in the evening sun, seen by a slowly drifting camera,
/// with the tap screen and the main menu over it.
/// </summary>
public static class MenuScene
{
    public const string Name = GameScenes.Menu;

    const string Title = "VEZ RANGER";
    public static readonly Text Continue = new("Продолжить", "Continue");
    /// <summary>
    /// Serves as the menu button's first caption, the title of both warnings and the from-scratch
    /// choice beside "New game +", so rewording it changes them together.
    /// </summary>
    public static readonly Text NewGame = new("Новая игра", "New game");
    public static readonly Text NewGamePlus = new("Новая игра +", "New game +");
    static readonly Text Cancel = new("Отмена", "Cancel");
    public static readonly Text StartOver = new("Начать заново", "Start over");
    static readonly Text ProgressLost = new(
        "Вся текущая игра будет потеряна: деньги, машина, дома и сюжет начнутся сначала. Настройки сохранятся.",
        "Your current game will be lost: money, car, houses and story start from the beginning. Your options stay."
    );
    static readonly Text PlusOffered = new(
        "Все сюжетные линии пройдены! «Новая игра +» начинает сюжет заново, а деньги, уровень, навыки и машина остаются с вами. "
            + "«Новая игра» начинает всё с нуля.",
        "Every story line is complete! New game + starts the story again while your money, level, skills and car stay with you. "
            + "New game starts everything from scratch."
    );
    static readonly Text NoControllerTitle = new("Контроллер не найден", "No controller found");
    static readonly Text NoControllerBody = new(
        "Управление было настроено на контроллер, но он не подключён. Включено управление клавиатурой и мышью.",
        "The controls were set to a controller, but none is connected. Keyboard and mouse controls are back on."
    );
    static readonly Text Hunting = new("Охота", "Hunting trip");
    static readonly Text ZombieArena = new("Зомби-арена", "Zombie arena");
    static readonly Text More = new("Ещё", "More");
    public static readonly Text Back = new("Назад", "Back");
    /// <summary>
    /// This title and the two below caption buttons on the menu's second page and head the matching
    /// windows in MenuNotices, which keeps button and window in the same words.
    /// </summary>
    public static readonly Text RateTitle = new("Оценить игру", "Rate the game");
    public static readonly Text MoreGamesTitle = new("Другие игры", "More games");
    public static readonly Text SocialTitle = new("Мы в соцсетях", "Follow us");
    static readonly Text Privacy = new("Конфиденциальность", "Privacy");
    static readonly Text StoreProblemTitle = new("Сохранение не прочитано", "The save could not be read");
    static readonly Text Welcome = new("Добро пожаловать!", "Welcome!");
    static readonly Text WelcomeBody = new(
        "Впереди дороги, леса и деревни. Выберите язык — его всегда можно сменить в главном меню.",
        "Roads, woods and villages lie ahead. Choose your language; you can always change it in the main menu."
    );
    public static readonly Text Start = new("Начать", "Start");
    static readonly Text Options = new("Настройки", "Options");
    public static readonly Text Quit = new("Выход", "Quit");
    static readonly Text QuitTitle = new("Выход из игры", "Quit the game");
    static readonly Text QuitQuestion = new("Вы действительно хотите выйти из игры?", "Do you really want to quit the game?");
    static readonly Text Yes = new("Да", "Yes");
    static readonly Text No = new("Нет", "No");

    /// <summary>
    /// The steps lean on each other: ScreenFaders and MenuSet take the camera, the manager's
    /// initializer reads nodes from the set and the screens, and the last panels take the manager
    /// itself. Moving one of those panels above the manager's AddComponent would hand it null.
    /// </summary>
    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Menu set");
        Sky();
        Countryside(root);
        var cam = root.AddChild("Main Camera", MenuSet.Wide.Eye);
        cam.Tag = Tags.MainCamera;
        // The ground reaches 150 each way from the origin, so its corners lie about 212 out. A far
        // plane of 400 keeps them all in view range while the camera stays within about 188 of the
        // origin.
        cam.AddComponent<Camera>().Far = 400;
        cam.AddComponent<Game.World.CameraDepthTexture>();
        cam.AddComponent<AudioListener>();
        // The menu opens to one of four of our themes, a new pick each visit.
        var music = cam.AddComponent(
            new AudioSource
            {
                Loop = true,
                SpatialBlend = 0,
                Volume = 0.7f,
            }
        );
        cam.AddComponent(
            new MUSIC_CHANGER
            {
                THEME1 = Sounds.MenuTheme,
                THEME2 = Sounds.CountryLane,
                THEME3 = Sounds.VillageEvening,
                THEME4 = Sounds.OpenFields,
            }
        );
        ScreenFaders.Build(scene, cam);
        // Supplies the car, man, exhaust, engine and number plate that the manager's initializer
        // reads further down, as well as the camera's animation.
        var set = MenuSet.Build(root, cam);

        var canvas = Widgets.Canvas(scene, "Menu canvas");
        MENU_MANAGER? manager = null;
        // Handlers call this when pressed, by which time manager has been assigned. Calling it
        // while the screens are still being built would return null in spite of the non-null
        // return type.
        MENU_MANAGER M() => manager!;
        // Goes on the canvas first, so the menu and the windows added after it are drawn over it.
        var tap = TapScreen(canvas, out var tapText);
        var main = MainMenu(canvas, M, out var buttons);
        var first = FirstLaunchScreen(canvas, M, out var firstLanguage);
        // Cancel and the panel's own close both end in CLOSE_WARINIG, so the manager hears of a
        // dismissal whichever way it comes.
        var warning = BesideTheMenu(
            Dialogs.Dialog(
                canvas,
                NewGame,
                ProgressLost,
                new Choice(Cancel, () => M().CLOSE_WARINIG(), Icons.Close),
                new Choice(StartOver, () => M().IGNORE_WARINIG(), Icons.Plus, Main: true)
            )
        );
        warning.OnClose = () => M().CLOSE_WARINIG();
        // The plain new game runs the same IGNORE_WARINIG as "Start over" in the shorter warning.
        // Only "New game +" goes to IGNORE_WARINIG2, and it is the main choice because it keeps
        // money, level, skills and car.
        var warningPlus = BesideTheMenu(
            Dialogs.Dialog(
                canvas,
                NewGame,
                PlusOffered,
                new Choice(Cancel, () => M().CLOSE_WARINIG(), Icons.Close),
                new Choice(NewGame, () => M().IGNORE_WARINIG(), Icons.Plus),
                new Choice(NewGamePlus, () => M().IGNORE_WARINIG2(), Icons.Star, Main: true)
            )
        );
        warningPlus.OnClose = () => M().CLOSE_WARINIG();
        var joystick = BesideTheMenu(
            Dialogs.Notice(canvas, NoControllerTitle, NoControllerBody, ProfilePanel.GotIt, () => M().CLOSE_JOY_UI())
        );
        var quit = QuitDialog(canvas, M);
        var profile = ProfilePanel.Build(canvas, M);
        // The actions are matched by position and are all of one type, so the compiler won't
        // notice two that have changed places: graphics, sound, gameplay, control, close.
        var options = OptionsScreen.Build(
            canvas,
            new OptionsScreen.Actions(
                () => M().OPEN_GRAPHICS_PANEL(),
                () => M().OPEN_SOUND_PANEL(),
                () => M().OPEN_GAMEPLAY_PANEL(),
                () => M().OPEN_CONTROL_PANEL(),
                () => M().CLOSE_OPTIONS()
            ),
            Sounds.ClickSoft
        );
        var storeProblem = BesideTheMenu(Dialogs.Notice(canvas, StoreProblemTitle, "", ProfilePanel.GotIt));
        // The body label is found by its node name, and First throws while the menu is being built
        // if no label is called "Text". The manager gets the label as STORE_PROBLEM_TXT.
        var storeProblemText = storeProblem.Root.GetComponentsInChildren<Label>().First(l => l.Node.Name == "Text");
        // The tap screen is left out on purpose of this list, because it is what shows while the
        // menu waits behind it. The profile panel isn't here either: its visibility at the start
        // is up to ProfilePanel.Build.
        foreach (var hidden in new[] { main, first, warning.Root, warningPlus.Root, joystick.Root, quit, options.Root, storeProblem.Root })
            hidden.SetActive(false);
        // The initializer runs before AddComponent, so these fields are already filled when the
        // component joins the canvas. HEAD is looked up by name and First throws if the man has no
        // node called "Head". Whatever needs the manager itself to be built can't be set here and
        // follows below.
        manager = canvas.AddComponent(
            new MENU_MANAGER
            {
                CAMERA_ANIM = set.Camera,
                PLAYER_CAR = set.Car,
                PLAYER_MAN = set.Man,
                EXHAUST = set.Exhaust.Node,
                BENZ_MAT = ParticlePresets.PetrolSmoke,
                DIESEL_MAT = ParticlePresets.DieselSmoke,
                CAR_ENGINE = set.Engine,
                CAR_GLASS = set.Look.Materials.Glass,
                START_ENGINE_SND = Sounds.Starter,
                CAR_NOMER = set.Plate,
                CAR_REGION = set.Region,
                UI_CLICK = Sounds.ClickSoft,
                LOADING_UI = tap,
                FPS_PREFAB = FrameCounter.Build(canvas, new(16, 16)),
                LOADING_TXT = tapText,
                MAIN_UI = main,
                FIRST_UI = first,
                QUIT_UI = quit,
                NEW_GAME_UI = profile.Node,
                WARNING_NEW_GAME_UI = warning.Root,
                WARNING_NEW_GAME_UI2 = warningPlus.Root,
                JOYSTICK_NOTFOUND_UI = joystick.Root,
                CONTINUE_BUTTON = buttons.Continue,
                CONTINUE_TXT = buttons.ContinueText,
                HUNTER_BUTTON = buttons.Hunt,
                HUNTER_TXT = buttons.HuntText,
                ZOMBIE_BUTTON = buttons.Zombie,
                ZOMBIE_TXT = buttons.ZombieText,
                UI = buttons.First,
                UI_MORE = buttons.More,
                HEAD_ANIM = set.Man.GetComponent<Animator>(),
                HEAD = set.Man.Descendants().First(n => n.Name == "Head"),
                NEW_GAME_TXT = buttons.NewGameText,
                LANGUAGE_TXT = firstLanguage.Caption,
                LANGUAGE_TXT2 = buttons.LanguageText,
                LANG_BTN_IMG = firstLanguage.Flag,
                RUS_ = Flags.Russian,
                ENG_ = Flags.English,
                OPTIONS_UI = options.Root,
                OPTIONS_GRAPHICS_UI = options.Graphics.Node,
                OPTIONS_GAMEPLAY_UI = options.Gameplay.Node,
                OPTIONS_CONTROL_UI = options.Control.Node,
                OPTIONS_SOUND_UI = options.Sound.Node,
                GRAPHICS_BUTTON_TXT = options.GraphicsTabText,
                SOUND_BUTTON_TXT = options.SoundTabText,
                GAMEPLAY_BUTTON_TXT = options.GameplayTabText,
                CONTROL_BUTTON_TXT = options.ControlTabText,
                STORE_PROBLEM_UI = storeProblem.Root,
                STORE_PROBLEM_TXT = storeProblemText,
                LEAVES_MAT = KitMaterials.Swayers,
            }
        );
        // The panel was built with M for its handlers, but it also keeps a direct reference, which
        // can only be given now that the manager exists.
        profile.MM = manager;
        options.Sound.MM = manager;
        // The test works with the menu's own music source, which is why that source was kept in a
        // local when the camera was set up.
        Content.Sound.SoundOptionsPage.RadioTest(options.Sound, options.SoundExtras, music);
        GamesPanels.Build(canvas, manager);
        HistoryBook.Build(canvas, manager);
        manager.HELP_UI = HelpPanel.Build(canvas).Node;
        // Under the notices, so that a link's notice shows over the consent screen.
        ConsentScreen.Build(canvas, manager);
        MenuNotices.Build(canvas, manager);
        // The same two nodes also go to STORE_EDITION below, so two components hold them;
        // replacing a button means updating both.
        manager.GAMES_ENABLE = buttons.Games;
        manager.GAMES_DISABLE = buttons.SignIn;
        // This is the main edition: the games profile stays in the menu.
        canvas.AddComponent(
            new STORE_EDITION
            {
                ACTIVE = false,
                GAMES = buttons.Games,
                GAMES2 = buttons.SignIn,
            }
        );
        options.Gameplay.MM = manager;
    }

    /// <summary>
    /// Takes the first label found under the button, so a child added with a Label of its own must
    /// come after the caption.
    /// </summary>
    static Label Caption(Button b) => b.Node.GetComponentInChildren<Label>()!;

    /// <summary>
    /// Writes to the static WorldEnvironment, so these values outlast the call and belong to no
    /// node. The sun vector slopes downward by about 19 degrees, which gives the low evening light;
    /// it is normalized because the three figures make a length slightly under 1.
    /// </summary>
    static void Sky()
    {
        WorldEnvironment.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.32f, 0.83f));
        WorldEnvironment.SunColor = new Rgba(1f, 0.82f, 0.6f);
        WorldEnvironment.SunIntensity = 1f;
        WorldEnvironment.SkyTop = new Rgba(0.3f, 0.46f, 0.74f);
        WorldEnvironment.SkyHorizon = new Rgba(0.93f, 0.8f, 0.64f);
        WorldEnvironment.FogColor = new Rgba(0.86f, 0.78f, 0.66f);
        WorldEnvironment.FogDensity = 0.006f;
        WorldEnvironment.Ambient = new Rgba(0.45f, 0.44f, 0.46f);
        WorldEnvironment.CloudCover = 0.3f;
        WorldEnvironment.ShadowStrength = 0.7f;
        WorldEnvironment.ShadowDistance = 50f;
        WorldEnvironment.Night = 0;
    }

    /// <summary>
    /// Ground height at a point: two waves of 1.5 each, so between -3 and 3, scaled by distance
    /// from the origin. Within 14 units the scale is 0 and the ground is flat; it reaches 1 at 44.
    /// At (0, 29) the waves give about 0.6 and the scale is 0.5, so the height is about 0.3.
    /// </summary>
    static float Height(float x, float z) =>
        (MathF.Sin(x * 0.05f) * 1.5f + MathF.Cos(z * 0.04f + x * 0.03f) * 1.5f)
        * MathX.Clamp01((Vector2.Distance(new(x, z), Vector2.Zero) - 14) / 30f);

    static void Countryside(Node root)
    {
        // The ground is a square of 60 by 60 cells, each 5 units wide, running from -150 to 150 on
        // both axes. With two triangles to a cell that makes 7200.
        var b = new MeshBuilder();
        const int n = 60;
        const float size = 300;
        const float step = size / n;
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
        {
            float x0 = -size / 2 + x * step;
            float z0 = -size / 2 + z * step;
            // Neighbouring cells work out their shared corners from the same function at the same
            // coordinates, so the surface has no cracks.
            Vector3 P(float a, float c) => new(a, Height(a, c), c);
            // The product of the waves lies between -1 and 1, and halving it and adding 0.5 brings
            // it into the 0 to 1 that Lerp needs. At x0 = 0 the sine is 0, so the cell gets the
            // colour halfway between the two greens.
            float wobble = MathF.Sin(x0 * 0.21f) * MathF.Cos(z0 * 0.17f) * 0.5f + 0.5f;
            b.Color = Rgba.Lerp(Palette.Grass, Palette.Grass.Shade(0.8f), wobble);
            var (p0, p1, p2, p3) = (P(x0, z0), P(x0, z0 + step), P(x0 + step, z0 + step), P(x0 + step, z0));
            // Both triangles share the edge from p0 to p2 and run round the cell in the same
            // direction, with their edge cross products pointing up. Swapping two corners in one
            // of them would turn that face over.
            b.Triangle(p0, p1, p2);
            b.Triangle(p0, p2, p3);
        }
        root.AddPart("Ground", b.ToMesh("menu ground"), KitMaterials.Painted);

        var izba = Village.Izba(5);
        izba.SetParent(root);
        // This spot is about 14.3 from the origin, where Height has barely begun to rise, so a Y
        // of 0 meets the ground.
        izba.LocalPosition = new Vector3(-3, 0, 14);
        izba.LocalRotation = MathX.Euler(0, 200, 0);
        var banya = Village.Banya(4);
        banya.SetParent(root);
        banya.LocalPosition = new Vector3(9, 0, 22);
        banya.LocalRotation = MathX.Euler(0, 160, 0);
        var fence = Fences.Node(FenceKind.Picket, 0, 8);
        fence.SetParent(root);
        fence.LocalPosition = new Vector3(-9, 0, 6);
        fence.LocalRotation = MathX.Euler(0, 90, 0);

        // One Variation serves the three kinds in turn, so an extra draw, or another tree, changes
        // what the later trees take from it.
        var v = new Variation(11);
        foreach (var kind in new[] { TreeKind.Birch, TreeKind.Pine, TreeKind.Spruce })
        {
            // Each kind has its own renderer, since a renderer holds one mesh and one material:
            // three renderers with 45 trees each, 135 in all.
            var wood = root.AddChild(kind + " trees").AddComponent<InstancedRenderer>();
            wood.Mesh = Trees.Mesh(kind, 0);
            wood.FarMesh = Trees.Mesh(kind, 0, lod: 1);
            wood.Material = KitMaterials.Trees(kind);
            for (int i = 0; i < 45; i++)
            {
                // The angle is measured from +Z towards +X. The range covers 5.7 of the circle's
                // 6.28 radians, leaving a gap of about 33 degrees without trees on the -X side.
                float angle = v.Range(-1.3f, 4.4f);
                float dist = v.Range(24f, 90f);
                // The ring is centred on (0, 10), not on the origin: angle 0 and distance 24 give
                // (0, 34). The farthest tree stands at about Z 100, still well inside the ground's
                // edge.
                var p = new Vector3(MathF.Sin(angle) * dist, 0, MathF.Cos(angle) * dist + 10);
                // Uses the same function as the ground mesh, so the trunks follow the hills
                // instead of floating or sinking.
                p.Y = Height(p.X, p.Z);
                // The order matters: the tree is scaled and turned about its own foot and only
                // then moved into place. With the translation first, the scale and the turn would
                // act on its position as well.
                wood.Instances.Add(
                    Matrix4x4.CreateScale(v.Range(0.8f, 1.3f))
                        * Matrix4x4.CreateRotationY(v.Range(0, 6.28f))
                        * Matrix4x4.CreateTranslation(p)
                );
            }
            // Called once per kind, when its 45 instances are all in the list; it must stay after
            // the loop.
            wood.Changed();
        }
    }

    /// <summary>
    /// Builds the opening screen and hands its text label out separately, so that Build can give
    /// the manager the screen as LOADING_UI and the label as LOADING_TXT.
    /// </summary>
    static Node TapScreen(Node canvas, out Label text)
    {
        var screen = Widgets.Box(canvas, "Tap screen");
        screen.GetComponent<UiRect>()!.Stretch();
        var strip = Widgets.Box(screen, "Strip");
        strip.GetComponent<UiRect>()!.Strip(120, bottom: true);
        // The strip is only a backdrop for the text, so it is kept from catching the pointer.
        strip.AddComponent(new Image { Color = UiLook.Shade, RaycastTarget = false });
        // Current yields a plain string in the language of this moment, so the label holds that
        // wording until something writes to it again.
        text = Widgets.Text(
            strip,
            MENU_MANAGER.PleaseWait.Current,
            UiLook.TitleSize,
            UiLook.BrightBeige,
            FontWeight.SemiBold,
            Align.Center
        );
        text.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(900, 0));
        var title = Widgets.Text(screen, Title, 56, UiLook.BrightBeige, FontWeight.Bold, Align.Center, "Title");
        title.Node.GetComponent<UiRect>()!.Place(Anchor.Top, new(900, 0), new(0, 70), Anchor.Top);
        return screen;
    }

    /// <summary>The main menu's buttons that the manager colours and relabels.</summary>
    record struct MenuButtons(Button Continue, Label ContinueText, Label NewGameText, Label LanguageText, Node Games, Node SignIn)
    {
        /// <summary>
        /// First and More are two pages inside the same panel, given to the manager as UI and
        /// UI_MORE. One is to be shown at a time, or their buttons would stack up in one tall
        /// panel.
        /// </summary>
        public required Node First { get; init; }
        public required Node More { get; init; }
        public required Button Hunt { get; init; }
        public required Label HuntText { get; init; }
        public required Button Zombie { get; init; }
        public required Label ZombieText { get; init; }
    }

    /// <summary>The main menu's panel down the left of the window: its width and its gap from the window's edge.</summary>
    public const float MenuPanelWidth = 340,
        MenuPanelLeft = 70;

    /// <summary>
    /// Puts a window shown over the main menu in the middle of the room right of the menu's panel, so that it neither
    /// overlaps the panel's edge nor sits over its buttons. Every small window the menu raises goes through here.
    /// </summary>
    public static Panel BesideTheMenu(Panel p)
    {
        // The panel covers 70 to 410 from the left, so the middle of what remains is half of 410,
        // or 205, to the right of the canvas's middle. On a canvas 1920 wide the window is centred
        // at 1165 instead of 960. This counts on the window being anchored to the centre.
        p.Node.GetComponent<UiRect>()!.Offset = new((MenuPanelLeft + MenuPanelWidth) / 2, 0);
        return p;
    }

    /// <summary>
    /// Builds both pages of the menu. The manager doesn't exist yet, so m may only be called inside
    /// the handlers, never while the buttons are being made.
    /// </summary>
    static Node MainMenu(Node canvas, Func<MENU_MANAGER> m, out MenuButtons buttons)
    {
        var menu = Widgets.Box(canvas, "Main menu");
        menu.GetComponent<UiRect>()!.Stretch();
        // The same width and left gap feed BesideTheMenu, so changing either constant moves the
        // small windows along with the panel.
        var panel = Panel.Create(menu, "Menu panel", Title, MenuPanelWidth, closable: false);
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Left, new(MenuPanelWidth, 0), new(MenuPanelLeft, 0), Anchor.Left);
        panel.Node.GetComponent<UiRect>()!.AutoHeight = true;
        // Solid, as a window is: the house behind it would show through its buttons' captions.
        panel.Node.GetComponent<Image>()!.Color = UiLook.Window;
        var first = Widgets.Column(panel.Content, "First page");
        var cont = Widgets.Button(first, Continue, () => m().CONTINUE(), Icons.Play);
        Dialogs.MakeMain(cont);
        var hunt = Widgets.Button(first, Hunting, () => m().CONTINUE_HUNTING(), Icons.Target);
        // The menu writes this caption itself: "New game" or "New game +", in the language of the moment.
        var fresh = Widgets.Button(first, NewGame.Current, () => m().OPEN_NEW_GAME(), Icons.Plus);
        Widgets.Button(first, Options, () => m().OPEN_OPTIONS(), Icons.Cog);
        // The profile and sign-in buttons are both created here, and their nodes are passed out so
        // that the manager, as GAMES_ENABLE and GAMES_DISABLE, can tell them apart.
        var games = Widgets.Button(first, GamesPanels.Profile, () => m().SHOW_GAMES(), Icons.Trophy);
        var signIn = Widgets.Button(first, GamesPanels.SignIn, () => m().GAMES_ENTER(), Icons.Login);
        // The caption is a plain string rather than a Text, so its label is handed out as
        // LanguageText for the manager to rewrite.
        var lang = Widgets.Button(first, "English", () => m().CHANGE_LANGUAGE(), Icons.Translate);
        Widgets.Button(first, More, () => m().MORE_MENU(), Icons.Menu);
        Widgets.Button(first, Quit, () => m().QUIT_GAME(), Icons.ExitRun);
        var more = Widgets.Column(panel.Content, "Second page");
        var zombie = Widgets.Button(more, ZombieArena, () => m().CONTINUE_ZOMBIE(), Icons.Fire);
        Widgets.Button(more, HistoryBook.Title, () => m().OPEN_HISTORY(), Icons.Calendar);
        Widgets.Button(more, HelpPanel.Title, () => m().OPEN_HELP(), Icons.HelpCircle);
        Widgets.Button(more, RateTitle, () => m().OPEN_RATE_GAME(), Icons.Star);
        Widgets.Button(more, MoreGamesTitle, () => m().OPEN_MOREGAMES(), Icons.Store);
        Widgets.Button(more, SocialTitle, () => m().OPEN_SOCIAL(), Icons.AccountGroup);
        Widgets.Button(more, Privacy, () => m().OPEN_PRIVACY(), Icons.Shield);
        // Escape goes back as the page's Back does, once the windows opened over the page are closed: the page's
        // closing reads it, and the button's cap only shows it.
        Widgets.Button(more, Back, () => m().BACK_TO_MAIN_MENU(), Icons.ArrowLeft, Key.Escape).Shortcut = Key.None;
        more.AddComponent(new Closable { OnClose = () => m().BACK_TO_MAIN_MENU() });
        // The first page is left active, so the menu opens on it once its outer node is shown.
        more.SetActive(false);
        buttons = new MenuButtons(cont, Caption(cont), Caption(fresh), Caption(lang), games.Node, signIn.Node)
        {
            First = first,
            More = more,
            Hunt = hunt,
            HuntText = Caption(hunt),
            Zombie = zombie,
            ZombieText = Caption(zombie),
        };
        return menu;
    }

    /// <summary>The first launch: a welcome, the language with its flag, and the way on to the main menu.</summary>
    static Node FirstLaunchScreen(Node canvas, Func<MENU_MANAGER> m, out (Image Flag, Label Caption) language)
    {
        // The shade is the node that gets returned, so hiding it takes the welcome panel along.
        var shade = Widgets.Shade(canvas, "First launch");
        shade.GetComponent<Image>()!.Color = new(0, 0, 0, 0.35f);
        // Without a close button, the Start button is the way on, and it leads through
        // CLOSE_FIRST.
        var panel = Panel.Create(shade, "Welcome", Welcome, 560, closable: false);
        Widgets.Text(panel.Content, WelcomeBody);
        var row = Widgets.Box(panel.Content, "Language row");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        // Runs the same CHANGE_LANGUAGE as the main menu's button, so the manager holds the
        // captions of both. Flex on this button and on Start lets them share the row's width.
        var button = Widgets.Button(row, "English", () => m().CHANGE_LANGUAGE()).Flex();
        var flagNode = Widgets.Box(button.Node, "Flag");
        flagNode.GetComponent<UiRect>()!.Size = new(36, 24);
        // Moves the flag ahead of the caption, as it would otherwise come last in the button.
        flagNode.SetSiblingIndex(0);
        // The flag lies on top of the button, so it must let the pointer through for a press on it
        // to count.
        var flag = flagNode.AddComponent(new Image { CornerRadius = 3, RaycastTarget = false });
        var start = Widgets.Button(row, Start, () => m().CLOSE_FIRST(), Icons.ArrowRight).Flex();
        Dialogs.MakeMain(start);
        // The flag's node carries an Image and no Label, so the search still finds the button's
        // caption although the flag now comes first.
        language = (flag, Caption(button));
        return shade;
    }

    static Node QuitDialog(Node canvas, Func<MENU_MANAGER> m)
    {
        // A shade over the whole canvas with the window inside it. Only the window is moved beside
        // the menu panel; the shade stays put, and it is the node returned and hidden.
        var quit = Widgets.Box(canvas, "Quit");
        quit.GetComponent<UiRect>()!.Stretch();
        quit.AddComponent(new Image { Color = UiLook.Shade });
        var panel = BesideTheMenu(Panel.Create(quit, "Window", QuitTitle, 480));
        panel.Node.GetComponent<Image>()!.Color = UiLook.Window;
        // Closing the window is the same answer as "No", so the game is quit only through "Yes".
        panel.OnClose = () => m().QUIT_GAME_CANCEL();
        Widgets.Text(panel.Content, QuitQuestion);
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, No, () => m().QUIT_GAME_CANCEL(), Icons.Close).Flex();
        Dialogs.MakeMain(Widgets.Button(row, Yes, () => m().QUIT_GAME_ACCEPT(), Icons.Check).Flex());
        return quit;
    }
}
