using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The story's part of the main scene: the mission manager on the hub, and the screens it drives: the target banner,
/// the title, the countdown bar, the on-foot pointer, every mission's talk windows, and the complete, failed and
/// after-tutorial windows.
/// </summary>
public static partial class MissionHud
{
    public static readonly Text Complete = new("Задание выполнено!", "Mission complete!");
    public static readonly Text Failed = new("Задание провалено", "Mission failed");
    public static readonly Text FailedBody = new(
        "Не беда: попробуйте ещё раз с самого начала задания или вернитесь к свободной игре.",
        "No matter: try again from the start of the mission, or go back to free play."
    );

    /// <summary>Before the first mission is done there is no free play yet: leaving it goes back to the main menu.</summary>
    public static readonly Text FailedBodyFirst = new(
        "Не беда: попробуйте ещё раз с самого начала задания или выйдите в главное меню.",
        "No matter: try again from the start of the mission, or leave for the main menu."
    );
    public static readonly Text Continue = new("Продолжить", "Continue");
    public static readonly Text Restart = new("Начать заново", "Try again");
    public static readonly Text Leave = new("Выйти", "Leave");
    static readonly Text TimeLeft = new("Осталось времени", "Time left");
    static readonly Text Filling = new("Заправка", "Filling up");
    static readonly Text Wounded = new("Состояние пассажира", "The passenger's condition");
    static readonly Text BombRide = new("Бомба: держите скорость от 45 км/ч", "The bomb: keep at 45 km/h or more");
    static readonly Text Tailing = new("Слежка: не отставайте и не приближайтесь", "Tailing: neither lose them nor close in");
    static readonly Text Catching = new("Погоня: не упустите машину", "The chase: don't let the car get away");

    /// <summary>The turn arrow's words on foot, with the ways to turn round: the mouse, and the quick turn's key.</summary>
    public static readonly Text TargetBehind = MissionTexts.WithKeys(
        "Цель позади — развернитесь: мышь или {0}",
        "The target is behind you: turn round with the mouse or {0}",
        Control.QuickTurn
    );

    /// <summary>The turn arrow's words at the wheel, where only the car can turn the view round.</summary>
    public static readonly Text TargetBehindDriving = MissionTexts.WithKeys(
        "Цель позади — разверните машину",
        "The target is behind you: turn the car round"
    );
    public static readonly Text FreePlayTitle = new("Добро пожаловать домой", "Welcome home");
    static readonly Text FreePlayBody = new(
        "Теперь вы сами себе хозяин. Работу ищите на карте и в телефоне, для начала — грузоперевозки. Василий и другие "
            + "жители напишут, когда понадобится помощь, а жёлтый круг у их дома отмечает, где начинается задание.",
        "You are your own master now. Look for work on the map and the phone, haulage to begin with. "
            + "Vasiliy and the other locals will write when they need a hand, and a yellow ring by their homes marks where a mission begins."
    );
    public static readonly Text FreePlayGo = new("В путь", "Let's go");
    static readonly Text Abandon = new("Прервать задание", "Abandon the mission");
    public static readonly Text AbandonAsk = new(
        "Задание будет провалено, его можно будет начать заново.",
        "The mission will fail; you can start it again."
    );
    static readonly Text Stay = new("Остаться", "Stay");
    static readonly Text CarNotReady = new(
        "Машина не готова к заданию: проверьте её состояние и бак (нужно 30 л).",
        "The car isn't ready for a mission: check its condition and the tank (30 l needed)."
    );
    static readonly Text NoWeapon = new(
        "Без оружия на задание нельзя: купите его в магазине охоты.",
        "You can't go without a weapon: buy one at the hunting shop."
    );

    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var hud = Widgets.Canvas(scene, "Mission HUD", sortOrder: 8);
        var windows = Widgets.Canvas(scene, "Mission windows", sortOrder: 22);
        var (banner, bannerText) = Banner(hud);
        var title = TitleCard(hud);
        var timer = BarWidget(
            hud,
            "Countdown",
            TimeLeft,
            Icons.TimerOutline,
            1,
            bar => new TIMER_CONTROL { SLIDER = bar.Fill, HEALTH_TXT = bar.Caption }
        );
        var wounded = BarWidget(
            hud,
            "Passenger",
            Wounded,
            Icons.HospitalBox,
            1,
            bar => new MISSION_HEALTH_CONTROL { SLIDER = bar.Fill, HEALTH_TXT = bar.Caption }
        );
        var bomb = BarWidget(
            hud,
            "Bomb",
            BombRide,
            Icons.Fire,
            1,
            bar => new MISSION_BOMB_CONTROL
            {
                SLIDER = bar.Fill,
                HEALTH_TXT = bar.Caption,
                EXPLODE = Explosion,
            }
        );
        var tail = BarWidget(
            hud,
            "Tailing",
            Tailing,
            Icons.Car,
            0.5f,
            bar => new CHASE_CAR_CONTROL { SLIDER = bar.Fill, HEALTH_TXT = bar.Caption }
        );
        var chase = BarWidget(
            hud,
            "Catching",
            Catching,
            Icons.Car,
            1,
            bar => new CHASE_CAR_CONTROL
            {
                SLIDER = bar.Fill,
                HEALTH_TXT = bar.Caption,
                FINAL = true,
            }
        );
        var filling = BarWidget(
            hud,
            "Fill-up",
            Filling,
            Icons.GasStation,
            0,
            bar => new TIMER_CONTROL1 { SLIDER = bar.Fill, HEALTH_TXT = bar.Caption }
        );
        var pointer = Pointer(hud);
        var talks = Widgets.Box(windows, "Talks");
        talks.GetComponent<UiRect>()!.Stretch();
        foreach (var mission in StoryMissions.All)
        foreach (var talk in mission.Talks)
            DialogueWindow.Build(talks, talk);
        MISSION_MANAGER? mm = null;
        var (complete, money, xp) = CompleteWindow(windows, () => mm?.CLOSE_COMPLETE());
        var failed = FailedWindow(windows, () => mm?.RESTART_MISSION(), () => mm?.CLOSE_FALIED_MISSION());
        var before = FreePlayWindow(windows, () => mm?.CLOSE_BEFORE());
        var warning = Advice(hud, CarNotReady);
        var noWeapon = Advice(hud, NoWeapon);
        AbandonButton(gm);
        // The phone's button on the HUD is what the tutorial hands over with the phone.
        if (FP_CameraLook.Current is { PHONE: null } walker)
            walker.PHONE = Scenes.FindByName("Phone button");
        var icon = scene.CreateNode("Mission map icon");
        icon.SetActive(false);
        var points = MissionPoints.Build(scene);
        mm = gm.Node.AddComponent(
            new MISSION_MANAGER
            {
                CHARACTERS_POINT = points,
                MISSION_COMPLETE_UI = complete,
                MC_AWARD_MONEY_TXT = money,
                MC_AWARD_XP_TXT = xp,
                MISSION_FALIED_UI = failed,
                MISSION_UI_MAIN = talks,
                TIMER_CONTROL_UI = timer,
                TIMER5_CONTROL_UI = filling,
                HEALTH_CONTROL_UI = wounded,
                BOMB_CONTROL_UI = bomb,
                CHASE_CAR_UI = tail,
                CHASE_CAR_UI2 = chase,
                HUD_FPS = pointer.Node,
                MISSION_TARGET_UI = banner,
                TARGET_UI_TXT = bannerText,
                MISSION_NAME_TXT = title,
                MISSION_ICON_GM = icon,
                BEFORE_UI = before,
                WARNING_UI = warning,
                WARNING_UI2 = noWeapon,
            }
        );
        mm.Enabled = false;
    }

    /// <summary>The bomb's blast at the car: a flash, a ball of fire and the bang.</summary>
    static void Explosion(Node car)
    {
        Audio.PlayClipAtPoint(Kit.Sounds.Explosion, car.Position, 1f);
        var ball = new Node("Explosion");
        car.Scene?.Add(ball);
        ball.Position = car.Position + new System.Numerics.Vector3(0, 1, 0);
        ball.AddPart("Fire", Fireball, Kit.KitMaterials.Glow).GetComponent<Engine.MeshRenderer>()!.CastShadows = false;
        ball.Destroy(1.5f);
    }

    static readonly Mesh Fireball = Kit.MeshBuilder.Lazy(
        "explosion",
        b => b.Paint(Kit.Palette.WorkOrange).Sphere(System.Numerics.Vector3.Zero, 2.5f, 12, 8)
    );

    /// <summary>On the pause menu, above the tasks while a mission runs: abandon it, after a confirmation.</summary>
    static void AbandonButton(GAME_MANAGER gm)
    {
        var canvas = gm.PAUSE_UI.Parent!;
        var b = Widgets.Button(
            gm.TASK_CENTER,
            Abandon,
            // The box opens with Stay under the click that opened it, so that a second click there keeps the mission.
            () =>
                Dialogs.ChoiceUnderPointer(
                    Dialogs.Dialog(
                        canvas,
                        Abandon,
                        AbandonAsk,
                        new Choice(Stay, Main: true),
                        new Choice(Abandon, gm.PAUSE_ACCEPT_QUIT_MISSION, Icons.Close)
                    ),
                    0
                ),
            Icons.Close
        );
        b.Node.SetAsFirstSibling();
        gm.TASK_CENTER.AddComponent(new AbandonShown { Button = b.Node });
    }
}

/// <summary>Shows the abandon button of the pause menu only while a story mission runs, looked at each time the menu opens.</summary>
public sealed class AbandonShown : Component
{
    public Node Button = null!;

    protected override void OnEnable() => Button.SetActive(GAME_MANAGER.IN_MISSION_NOW);
}
