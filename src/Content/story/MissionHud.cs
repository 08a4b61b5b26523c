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
public static class MissionHud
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
    public static readonly Text TargetBehind = new("Цель позади — развернитесь", "The target is behind you: turn round");
    public static readonly Text FreePlayTitle = new("Добро пожаловать домой", "Welcome home");
    static readonly Text FreePlayBody = new(
        "Теперь вы сами себе хозяин. Работу ищите на карте и в телефоне: грузоперевозки, СТО, гонки. Василий и другие "
            + "жители напишут, когда понадобится помощь, а жёлтый круг у их дома отмечает, где начинается задание.",
        "You are your own master now. Look for work on the map and the phone: haulage, the service station, races. "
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
            () =>
                Dialogs.Dialog(
                    canvas,
                    Abandon,
                    AbandonAsk,
                    new Choice(Stay, Main: true),
                    new Choice(Abandon, gm.PAUSE_ACCEPT_QUIT_MISSION, Icons.Close)
                ),
            Icons.Close
        );
        b.Node.SetAsFirstSibling();
        gm.TASK_CENTER.AddComponent(new AbandonShown { Button = b.Node });
    }

    /// <summary>The step's target, under the toasts at the top.</summary>
    static (Node, Label) Banner(Node hud)
    {
        var n = Card(hud, "Mission target", Anchor.Top, BannerWidth, new(0, BannerTop), new(0.5f, 0));
        n.AddComponent(Stack.Row(12, new(18, 12), Align.Center));
        Widgets.Icon(n, Icons.Star, 26, UiLook.Orange);
        var text = Widgets.Text(n, "", UiLook.BodySize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
        text.Node.GetComponent<UiRect>()!.Width = BannerWidth - BannerFrame;
        var phone = n.AddComponent<Phone.BesideThePhone>();
        n.AddComponent(new UnderThePause { Group = n.AddComponent<CanvasGroup>() });
        n.AddComponent(
            new Core.TopCardPlace
            {
                Width = BannerWidth,
                Top = BannerTop,
                Frame = BannerFrame,
                Text = text.Node.GetComponent<UiRect>()!,
                Phone = phone,
            }
        );
        n.SetActive(false);
        return (n, text);
    }

    const float BannerWidth = 620;
    const float BannerTop = 110;

    /// <summary>The banner's padding, star and spacing round its text.</summary>
    const float BannerFrame = 36 + 26 + 12;

    /// <summary>The mission's title, large over the middle of the view, fading in and out, clear of the car's side panel.</summary>
    static Label TitleCard(Node hud)
    {
        var n = Widgets.Box(hud, "Mission title");
        var r = n.GetComponent<UiRect>()!;
        // Narrow enough to pass between the driving screen's side buttons once it drops under the side panel.
        r.Place(Anchor.Center, new(600, 80), new(0, TitleY));
        var label = n.AddComponent(
            new Label
            {
                FontSize = 44,
                Weight = FontWeight.Bold,
                Color = UiLook.BrightBeige,
                Align = Align.Center,
                Shadow = true,
            }
        );
        var group = n.AddComponent<CanvasGroup>();
        n.AddComponent(new alpha_canvas { GR = group });
        n.AddComponent(
            new UnderTheSidePanel
            {
                Group = group,
                ShutY = TitleY,
                WheelY = TitleAtTheWheelY,
            }
        );
        n.SetActive(false);
        return label;
    }

    const float TitleY = -150;

    /// <summary>
    /// At the wheel the title stands lower, over the car itself: the road's far end, where a beacon and its frame
    /// stand, lies across the middle of the chase view.
    /// </summary>
    const float TitleAtTheWheelY = 40;

    /// <summary>A bar of the mission HUD with its percentage, driven by its watcher, standing where <see cref="BarPlace"/> puts it.</summary>
    static Node BarWidget(Node hud, string name, Text caption, int icon, float value, Func<Bar, MissionBar> watcher)
    {
        var n = Widgets.Box(hud, name);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(280, 0);
        r.AutoHeight = true;
        n.AddComponent<BarPlace>();
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.ControlRadius,
                RaycastTarget = false,
            }
        );
        n.AddComponent(new Stack { Spacing = 6, Padding = new(12, 8, 12, 10) });
        var head = Widgets.Row(n, "Head", 8, Align.Center);
        Widgets.Icon(head, icon, 20, UiLook.Orange);
        Widgets.Word(head, caption, UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold);
        var bar = Bar.Create(n, "", value, color: UiLook.Orange, height: 22);
        bar.Node.GetComponent<UiRect>()!.Width = 256;
        // A dark edge keeps the first figures of the percentage readable on the orange fill's end.
        bar.Caption.Outline = 1.5f;
        n.AddComponent(watcher(bar));
        n.AddComponent<NEXT_EPISODE_SWITHCER>();
        n.SetActive(false);
        return n;
    }

    /// <summary>The on-foot pointer: a marker with the distance under it, and the turn arrow.</summary>
    static Target_UI Pointer(Node hud)
    {
        var root = Widgets.Box(hud, "Target pointer");
        root.GetComponent<UiRect>()!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var marker = Widgets.Box(root, "Marker");
        var mr = marker.GetComponent<UiRect>()!;
        mr.AnchorMin = mr.AnchorMax = Vector2.Zero;
        mr.Pivot = new(0.5f, 0.5f);
        mr.Size = new(44, 44);
        var back = Widgets.Box(marker, "Back");
        back.GetComponent<UiRect>()!.Stretch();
        back.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 22,
                OutlineWidth = 2,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        var dist = Widgets.Box(marker, "Distance");
        dist.GetComponent<UiRect>()!.Stretch();
        var img = Widgets.Icon(dist, Icons.MapMarker, 28, UiLook.Orange);
        img.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(28, 28));
        var label = Widgets.Word(dist, "", UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold);
        label.Shadow = true;
        label.Node.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(0, 20), new(0, 22), new(0.5f, 0));
        // The turn arrow says what it means: the target lies behind the player, who should turn round.
        var turn = Widgets.Box(root, "Turn");
        var tr = turn.GetComponent<UiRect>()!;
        tr.Place(Anchor.Bottom, new(0, 0), new(0, -130), new(0.5f, 1));
        tr.AutoWidth = tr.AutoHeight = true;
        turn.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 26,
                OutlineWidth = 2,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        turn.AddComponent(Stack.Row(10, new(14, 8, 18, 8), Align.Center));
        Widgets.Icon(turn, Icons.ArrowUDownLeftBold, 36, UiLook.Orange);
        Widgets.Word(turn, TargetBehind, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var pointer = root.AddComponent(
            new Target_UI
            {
                TARGET_IMG = img,
                TARGET_SPR = Icons.MapMarker,
                NORM_SPR = Icons.Home,
                DIST_OBJ = dist,
                BACK_OBJ = back,
                TURN_OBJ = turn,
                Distance_txt = label,
                marker = mr,
                ALPHA = group,
                PHONE = Scenes.FindByName("Phone")?.FindChild("Phone overlay"),
            }
        );
        root.SetActive(false);
        return pointer;
    }

    static (Node, Label, Label) CompleteWindow(Node canvas, Action close)
    {
        var shade = Widgets.Shade(canvas, "Mission complete");
        var panel = Panel.Create(shade, "Window", Complete, 480, closable: false);
        panel.Node.GetComponent<Image>()!.Color = UiLook.Window;
        Widgets.Icon(panel.Content, Icons.Trophy, 64, UiLook.Orange).Node.GetComponent<UiRect>()!.Size = new(64, 64);
        var money = Widgets.Text(panel.Content, "", UiLook.BodySize + 1, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        var xp = Widgets.Text(panel.Content, "", UiLook.BodySize, UiLook.Beige, align: Align.Center);
        var b = Widgets.Button(panel.Content, Continue, close, Icons.Check, Key.Enter);
        Dialogs.MakeMain(b);
        shade.SetActive(false);
        return (shade, money, xp);
    }

    static Node FailedWindow(Node canvas, Action restart, Action leave)
    {
        var shade = Widgets.Shade(canvas, "Mission failed");
        var panel = Panel.Create(shade, "Window", Failed, 520, closable: false);
        panel.Node.GetComponent<Image>()!.Color = UiLook.Window;
        var body = Widgets.Text(panel.Content, FailedBody, UiLook.BodySize, UiLook.Beige);
        var first = Widgets.Text(panel.Content, FailedBodyFirst, UiLook.BodySize, UiLook.Beige);
        shade.AddComponent(new FailedWords { Later = body.Node, First = first.Node });
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Leave, leave, Icons.ExitRun, Key.Escape).Flex();
        Dialogs.MakeMain(Widgets.Button(row, Restart, restart, Icons.Refresh, Key.Enter).Flex());
        shade.SetActive(false);
        return shade;
    }

    static Node FreePlayWindow(Node canvas, Action close)
    {
        var shade = Widgets.Shade(canvas, "Free play");
        var panel = Panel.Create(shade, "Window", FreePlayTitle, 560, closable: false);
        panel.Node.GetComponent<Image>()!.Color = UiLook.Window;
        Widgets.Text(panel.Content, FreePlayBody, UiLook.BodySize, UiLook.Beige);
        Dialogs.MakeMain(Widgets.Button(panel.Content, FreePlayGo, close, Icons.Check, Key.Enter));
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A line of advice over the on-foot HUD, at a mission point.</summary>
    static Node Advice(Node hud, Text text)
    {
        var n = Card(hud, "Advice", Anchor.Bottom, 560, new(0, -210), new(0.5f, 1));
        n.AddComponent(Stack.Row(10, new(14, 10), Align.Center));
        Widgets.Icon(n, Icons.Alert, 22, UiLook.Orange);
        Widgets.Text(n, text, UiLook.BodySize, UiLook.BrightBeige).Node.GetComponent<UiRect>()!.Width = 560 - 28 - 22 - 10;
        n.SetActive(false);
        return n;
    }

    /// <summary>A dark card edged in orange, as wide as given and as tall as what it holds.</summary>
    static Node Card(
        Node hud,
        string name,
        System.Numerics.Vector2 anchor,
        float width,
        System.Numerics.Vector2 offset,
        System.Numerics.Vector2 pivot
    )
    {
        var n = Widgets.Box(hud, name);
        var r = n.GetComponent<UiRect>()!;
        r.Place(anchor, new(width, 0), offset, pivot);
        r.AutoHeight = true;
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.ControlRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        return n;
    }
}

/// <summary>Shows the abandon button of the pause menu only while a story mission runs, looked at each time the menu opens.</summary>
public sealed class AbandonShown : Component
{
    public Node Button = null!;

    protected override void OnEnable() => Button.SetActive(GAME_MANAGER.IN_MISSION_NOW);
}

/// <summary>
/// The mission's title stands in its place on foot or at the wheel; while the car's side panel is open, it drops to
/// stand under it, so that it never covers the panel's switches, and with the panel shut it goes back.
/// </summary>
public sealed class UnderTheSidePanel : Component
{
    const float Gap = 12;

    public CanvasGroup Group = null!;

    /// <summary>The title's height offsets with the panel shut, on foot and at the wheel.</summary>
    public float ShutY,
        WheelY;

    protected override void OnLateFrame()
    {
        // A faded title covers nothing.
        if (Group.Alpha <= 0)
            return;
        var rect = Node.GetComponent<UiRect>()!;
        float shut = GAME_MANAGER.IN_CAR ? WheelY : ShutY;
        float y = shut;
        if (Game.Vehicle.DVX_UIDashboardDisplay.Current?.CT_PANEL?.GetComponent<UiRect>() is { } panel && panel.Node.ActiveInHierarchy)
        {
            var own = rect.Rect;
            var p = panel.Rect;
            float shutTop = own.Y - (rect.Offset.Y - shut);
            if (own.X < p.Right && p.X < own.Right)
                y += MathF.Max(0, p.Bottom + Gap - shutTop);
        }
        if (rect.Offset.Y != y)
            rect.Offset = rect.Offset with { Y = y };
    }
}

/// <summary>
/// Where a mission's bar stands. At the wheel, in the bottom left corner level with the dashboard: there it lies over
/// the ground beside the car, clear of the road ahead and of whatever the car drives to on either side of it, and of
/// the side panel when that opens. On foot, at the top right under the phone's button, where nothing else stands.
/// </summary>
public sealed class BarPlace : Component
{
    /// <summary>The bar's corner from the screen's edges at the wheel, level with the dashboard's foot, and on foot.</summary>
    static readonly Vector2 AtTheWheel = new(16, -20),
        OnFoot = new(-16, Vehicle.DrivingHud.PanelTop);

    bool? inCar;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        bool now = GAME_MANAGER.IN_CAR;
        if (inCar == now)
            return;
        inCar = now;
        var r = Node.GetComponent<UiRect>()!;
        r.AnchorMin = r.AnchorMax = r.Pivot = now ? Anchor.BottomLeft : Anchor.TopRight;
        r.Offset = now ? AtTheWheel : OnFoot;
    }
}

/// <summary>
/// The step's banner fades out while the pause menu is up, which lists the task itself: the menu's panel would
/// otherwise stand under the banner's lower edge. At the wheel it gives way to the car's condition in the left column too.
/// </summary>
public sealed class UnderThePause : Component
{
    public CanvasGroup Group = null!;

    protected override void OnLateFrame()
    {
        float alpha = GAME_MANAGER.PAUSE || Core.ConditionPanel.TakesTheColumn ? 0 : 1;
        if (Group.Alpha != alpha)
        {
            Group.Alpha = alpha;
            Group.BlocksRaycasts = alpha > 0;
        }
    }
}

/// <summary>The failed window's words, picked as it opens: where its Leave goes depends on the first mission being done.</summary>
public sealed class FailedWords : Component
{
    public Node Later = null!;
    public Node First = null!;

    protected override void OnEnable()
    {
        bool first = Game.Keys.FirstMissionDone.Get() == 0;
        First.SetActive(first);
        Later.SetActive(!first);
    }
}
