/*
 * Lays out a demonstration scene with fixed sample values and mostly empty handlers, so its
 * controls respond on screen without changing any game state. Register hands Build to the scene
 * registry under the scene's name. Build sets up a camera, a ground and one canvas, then fills the
 * canvas in three steps: the gauges, the settings panel and the panel of actions. The settings
 * panel is made before the actions because one of their buttons opens it again.
 */
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// A scene that shows every part of the interface kit at once, to be worked with the mouse and photographed in both
/// languages: bars and a dial, a settings panel with tabs, a shop grid, a message list, dialogs, a notice, a hold
/// button and the on-foot prompt.
/// </summary>
public static class UiGallery
{
    public const string SceneName = "UI_GALLERY";

    /// <summary>
    /// Build is passed as a delegate, not called here, so registering creates no nodes.
    /// </summary>
    public static void Register() => Scenes.Register(new SceneDefinition(SceneName, 90, Build));

    /// <summary>
    /// Each Text pairs the Russian wording with the English one, so a caption defined once serves
    /// both languages.
    /// </summary>
    public static readonly Text Settings = new("Настройки", "Settings");
    public static readonly Text Controls = new("Управление", "Controls");
    public static readonly Text Shop = new("Магазин", "Shop");
    public static readonly Text Messages = new("Сообщения", "Messages");
    public static readonly Text BuyHouse = new("Купить дом", "Buy the house");
    public static readonly Text BuyingHouse = new("Покупка дома", "Buying the house");
    public static readonly Text Cancel = new("Отмена", "Cancel");
    public static readonly Text Buy = new("Купить", "Buy");
    public static readonly Text ShowNotice = new("Показать уведомление", "Show a notice");
    public static readonly Text NoMoney = new("Недостаточно денег", "Not enough money");
    public static readonly Text GotIt = new("Понятно", "Got it");
    public static readonly Text PumpPrompt = new("Подсказка у колонки", "Prompt at the pump");
    public static readonly Text Refuel = new("Заправить", "Refuel");
    public static readonly Text HoldToStart = new("Держите, чтобы завести", "Hold to start");
    public static readonly Text EngineRunning = new("Двигатель заведён", "Engine running");
    public static readonly Text TypeName = new("Введите имя", "Type a name");
    public static readonly Text OpenSettings = new("Открыть настройки", "Open the settings");
    public static readonly Text Bought = new("Дом куплен", "House bought");

    public static void Build(Scene scene)
    {
        // The camera stands 6 units back and 1.5 above the point it looks at, so it looks down by
        // about 14 degrees.
        var cam = scene.CreateNode("Main Camera", new(0, 2, -6));
        cam.Tag = Tags.MainCamera;
        cam.LookAt(new(0, 0.5f, 0));
        cam.AddComponent<Camera>();
        var ground = scene.CreateNode("Ground");
        ground.AddComponent(
            new MeshRenderer
            {
                Mesh = Shapes.Box("gallery ground", new(40, 0.1f, 40)),
                Material = new Material("gallery grass", new(0.36f, 0.5f, 0.25f)),
            }
        );

        // The three parts below share this canvas, and the dialogs and the prompt opened from the
        // actions panel go on it too.
        var canvas = Widgets.Canvas(scene, "Gallery canvas");
        Hud(canvas);
        var settings = SettingsPanel(canvas);
        ActionsPanel(canvas, settings);
    }

    /// <summary>
    /// The numbers here are samples that nothing updates. Each bar's caption and its fill are
    /// written separately, so 62 % in the text has to be matched by 0.62 by hand.
    /// </summary>
    static void Hud(Node canvas)
    {
        var hud = Widgets.Column(canvas, "HUD", 8);
        hud.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(260, 0), new(20, 20));
        Bar.Create(hud, new Text("Топливо 62 %", "Fuel 62 %"), 0.62f, Icons.GasStation);
        Bar.Create(hud, new Text("Здоровье 85 %", "Health 85 %"), 0.85f, Icons.Heart, UiLook.Good);
        Bar.Create(hud, new Text("Износ двигателя 18 %", "Engine wear 18 %"), 0.18f, Icons.Engine, UiLook.Bad);
        var money = Widgets.Row(hud, "Money", 8);
        Widgets.Icon(money, Icons.Cash, 24, UiLook.Good);
        // A plain string is enough here, since the amount reads the same in both languages.
        Widgets.Word(money, "12 450 ₽", UiLook.TitleSize - 2, UiLook.BrightBeige, FontWeight.Bold);

        var dial = Widgets.Box(canvas, "Speed dial");
        // Offsets grow to the right and downwards, so -24 on both axes brings the dial in from the
        // bottom right corner. Its corner radius of 75 is half of its 150 units, which makes the
        // square a circle.
        dial.GetComponent<UiRect>()!.Place(Anchor.BottomRight, new(150, 150), new(-24, -24));
        dial.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 75,
                RaycastTarget = false,
            }
        );
        // An inset of 10 leaves 150 - 20 = 130 units, hence the radius of 65. The fill of 0.45
        // covers 162 of the 360 degrees.
        var ring = Widgets.Box(dial, "Ring");
        ring.GetComponent<UiRect>()!.Stretch(10);
        ring.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                Fill = FillMethod.Radial,
                FillAmount = 0.45f,
                CornerRadius = 65,
                RaycastTarget = false,
            }
        );
        // A needle turned about the dial's centre, as gauges turn theirs: only its tip shows past the hole.
        var needle = Widgets.Box(dial, "Needle");
        // The box pivots at its bottom, placed on the dial's centre, so turning it swings the far
        // end. At 72 units long it stays inside the dial's radius of 75.
        needle.GetComponent<UiRect>()!.Place(Anchor.Center, new(5, 72), boxPivot: Anchor.Bottom);
        needle.AddComponent(new Image { Color = UiLook.BrightBeige, RaycastTarget = false });
        // Uses the same 0.45 as the ring's fill, giving -162 degrees, so that the needle points at
        // the end of the arc. Change both together.
        needle.LocalEuler = new(0, 0, -0.45f * 360f);
        // Added after the ring and the needle so that it covers their inner parts. An inset of 22
        // leaves 106 units and a radius of 53, so 12 units of the ring and 19 of the needle stay
        // visible. The colour has to be opaque for this to work.
        var hole = Widgets.Box(dial, "Hole");
        hole.GetComponent<UiRect>()!.Stretch(22);
        hole.AddComponent(
            new Image
            {
                Color = new(0.06f, 0.065f, 0.07f, 1f),
                CornerRadius = 53,
                RaycastTarget = false,
            }
        );
        var speed = Widgets.Column(hole, "Readout", 0);
        speed.GetComponent<UiRect>()!.Place(Anchor.Center, new(100, 0));
        Widgets.Text(speed, "64", 34, UiLook.BrightBeige, FontWeight.Bold, Align.Center);
        Widgets.Text(speed, new Text("км/ч", "km/h"), UiLook.SmallSize, UiLook.DimBeige, align: Align.Center);
    }

    static Panel SettingsPanel(Node canvas)
    {
        var panel = Panel.Create(canvas, "Settings", Settings, 580);
        // Replaces the centred placement that Panel.Create gave. The height of 0 is only a start,
        // as the panel's AutoHeight makes it follow its content.
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.Top, new(580, 0), new(-20, 20));
        // The order of the names fixes the page numbers used below: 0 for controls, 1 for the shop
        // and 2 for messages.
        var tabs = Tabs.Create(panel.Content, Controls, Shop, Messages);

        var controls = tabs.Page(0);
        Widgets.Checkbox(controls, new Text("Показывать подсказки", "Show hints"), true, _ => { });
        Widgets.Checkbox(controls, new Text("Автоматическая коробка передач", "Automatic gearbox"), false, _ => { });
        var volume = Widgets.Row(controls, "Volume");
        Widgets.Word(volume, new Text("Громкость", "Volume")).Flex();
        Widgets.Slider(volume, 0, 1, 0.7f, _ => { });
        var quality = Widgets.Row(controls, "Quality");
        Widgets.Word(quality, new Text("Качество графики", "Graphics quality")).Flex();
        // Plain strings carry both languages in one caption here. Index 1 starts the list at the
        // medium quality.
        Widgets.Dropdown(quality, ["Низкое / Low", "Среднее / Medium", "Высокое / High"], 1, _ => { });
        // Index 3 starts it at 70 %. One step on reaches index 4, 80 %, where the next arrow is
        // disabled because the stepper does not wrap round. Creating it does not call the handler,
        // which is attached after the first value is set.
        Stepper.Create(
            controls,
            new Text("Размер отрисовки", "Render size"),
            [
                new Text("20 %", "20 %"),
                new Text("30 %", "30 %"),
                new Text("60 %", "60 %"),
                new Text("70 %", "70 %"),
                new Text("80 %", "80 %"),
            ],
            3,
            _ => { }
        );
        var name = Widgets.Row(controls, "Name");
        Widgets.Word(name, new Text("Имя игрока", "Player name")).Flex();
        Widgets.Field(name, TypeName, _ => { });

        var shop = tabs.Page(1);
        var grid = Widgets.Box(shop, "Goods");
        // The grid's height follows its rows of cards, and through PageStack it can set the height
        // of the whole panel.
        grid.GetComponent<UiRect>()!.AutoHeight = true;
        grid.AddComponent(new Grid { CellSize = new(Card.Width, Card.Height), Spacing = new(10, 10) });
        Card.Create(grid, new Text("Канистра бензина", "Petrol can"), "450 ₽", () => { }, icon: Icons.GasStation);
        Card.Create(grid, new Text("Комплект зимних шин с шипами", "Studded winter tire set"), "12 000 ₽", () => { }, icon: Icons.Tire);
        // The button is disabled on this card alone, so that the gallery shows that state beside
        // the working ones.
        Card.Create(grid, new Text("Удочка", "Fishing rod"), "1 800 ₽", () => { }, icon: Icons.Fish).Button.Interactable = false;
        // Pictures rendered from the kit's models, as the shops show their goods.
        Card.Create(grid, new Text("Киоск у дороги", "Roadside kiosk"), "95 000 ₽", () => { }, Pictures.Of(Town.Kiosk(2), 256));
        Card.Create(
            grid,
            new Text("Штакетник, три пролёта", "Picket fence, three spans"),
            "3 600 ₽",
            () => { },
            // A long, low model is seen nearly side on and closer, so that it fills the card's width.
            Pictures.Of(Fences.Node(FenceKind.Picket, 0), 256, new PictureAngle(Yaw: 18f, Pitch: 14f, Zoom: 1.7f))
        );

        // The list's fixed height of 440 is also the least that the stack of pages takes, so the
        // panel stays at least that tall on the other tabs.
        var feed = ListView.Create(tabs.Page(2), 440);
        Text[] senders =
        [
            new("Механик Петрович", "Petrovich the mechanic"),
            new("Диспетчер", "Dispatcher"),
            new("Банк", "Bank"),
            new("Староста Жуково", "Zhukovo's headman"),
            new("Таксопарк", "Taxi depot"),
            new("Лесничий", "Forester"),
            new("Мама", "Mum"),
        ];
        // More than the list shows, so that it scrolls.
        for (int i = 0; i < 14; i++)
            feed.AddRow(senders[i % senders.Length], $"{8 + i}:{i * 4 % 60:00}", () => { }, i % 2 == 0 ? Icons.Phone : Icons.Bell);
        // Goes above the fourteen rows already added, although it is made last. The fifteen rows
        // of 42 with gaps of 2 and padding of 12 come to 630 + 28 + 12 = 670 units against a view
        // of 440, so about 230 are left to scroll. The long title shrinks to fit, down to size 12.
        feed.InsertRow(
            new Text("Новое задание: доставить брёвна на лесопилку", "New job: deliver logs to the sawmill"),
            "!",
            () => { },
            Icons.Truck
        );
        return panel;
    }

    static void ActionsPanel(Node canvas, Panel settings)
    {
        // Without a close cross or Escape this panel stays up, so the settings can be opened again
        // from it after they are closed.
        var panel = Panel.Create(canvas, "Actions", new Text("Окна и кнопки", "Windows and buttons"), 330, closable: false);
        panel.Node.GetComponent<UiRect>()!.Place(Anchor.TopRight, new(330, 0), new(-24, 20));
        // Made hidden, and before the button whose handler captures it. It keeps the default key
        // E, while the buttons below take F and G, so one key press does not work two of them.
        var prompt = Prompt.Create(canvas, lift: 36);
        var c = panel.Content;
        // Closing the settings only hides their node, so Open brings back the same panel with its
        // chosen tab and values, and frees the cursor.
        Widgets.Button(c, OpenSettings, settings.Open, Icons.Cog);
        // Each click builds a new dialog. Cancel has no action, so it only closes the window. Buy
        // closes it first and then runs its action, so the notice appears after the dialog has
        // gone.
        Widgets.Button(
            c,
            BuyHouse,
            () =>
                Dialogs.Dialog(
                    canvas,
                    BuyingHouse,
                    new Text(
                        "Дом в деревне Жуково стоит <color=#F89924><b>250 000 ₽</b></color>. Деньги спишутся со счёта сразу.",
                        "The house in Zhukovo costs <color=#F89924><b>250,000 ₽</b></color>. The money leaves your account at once."
                    ),
                    new Choice(Cancel, Icon: Icons.Close),
                    new Choice(
                        Buy,
                        () => Dialogs.Notice(canvas, Bought, new Text("Ключи у старосты.", "The headman has the keys."), GotIt),
                        Icons.Check,
                        Main: true
                    )
                ),
            Icons.Home
        );
        // Passes no closing action, so the button and Escape do nothing beyond closing the notice.
        // The colour tags inside the text pick out the sum.
        Widgets.Button(
            c,
            ShowNotice,
            () =>
                Dialogs.Notice(
                    canvas,
                    NoMoney,
                    new Text(
                        "На счёте не хватает <color=#FF0000>1 200 ₽</color>. Заработайте их на работе в таксопарке.",
                        "You are <color=#FF0000>1,200 ₽</color> short. Earn them driving a taxi."
                    ),
                    GotIt
                ),
            Icons.Information
        );
        Widgets.Button(
            c,
            PumpPrompt,
            () =>
            {
                // The state is read from the prompt's own node, so no separate flag can fall out
                // of step with it. Using the prompt runs an empty action and leaves it on screen
                // until this button hides it.
                if (prompt.IsShown)
                    prompt.Hide();
                else
                    prompt.Show(Refuel, () => { });
            },
            Icons.GasStation,
            Key.F
        );
        var button = Widgets.HoldButton(c, HoldToStart, Icons.CarKey, Key.G, holdTime: 1.2f);
        // Relies on the caption being the last of the button's foreground parts, after the icon.
        // The cast throws while the scene is built if something other than a Label comes last.
        var label = (Label)button.Foreground[^1];
        // A completed hold replaces the caption for good: nothing here puts the first one back,
        // and further holds write the same text again.
        button.Completed += () => new UiText(null, EngineRunning).ApplyTo(label);
    }
}
