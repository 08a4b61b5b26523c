using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Content.Boot;

/// <summary>
/// The loading screen: black, with the car on its two turning wheels and a progress bar while the world loads behind it, then a
/// start button.
/// </summary>
public static class LoadingScene
{
    public const string Name = MENU_MANAGER.LoadingScene;

    public static readonly Text Loading = new("Загрузка...", "Loading...");
    public static readonly Text Start = new("Начать", "Start");
    public static readonly Text SettingUp = new("Готовим мир...", "Setting up the world...");

    public static void Build(Scene scene)
    {
        var cam = scene.CreateNode("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();
        var source = cam.AddComponent(
            new AudioSource
            {
                SpatialBlend = 0,
                Loop = true,
                PlayOnEnable = false,
                Volume = 0.8f,
            }
        );

        var canvas = Widgets.Canvas(scene, "Loading canvas");
        var black = Widgets.Box(canvas, "Black");
        black.GetComponent<UiRect>()!.Stretch();
        black.AddComponent(new Image { Color = Rgba.Black, RaycastTarget = false });
        var black2 = Widgets.Box(canvas, "Black 2");
        black2.GetComponent<UiRect>()!.Stretch();
        black2.AddComponent(new Image { Color = new Rgba(0.05f, 0.05f, 0.055f), RaycastTarget = false });

        var screen = Widgets.Box(canvas, "Screen");
        screen.GetComponent<UiRect>()!.Stretch();
        var group = screen.AddComponent<CanvasGroup>();

        var column = Widgets.Column(screen, "Column", 18);
        column.GetComponent<UiRect>()!.Place(Anchor.Center, new(560, 0));
        var (wheel, wheel2) = Car(column);
        Story.TipsPanel.Build(column);

        var indicator = Widgets.Column(column, "Loading", 8);
        Widgets.Text(indicator, Loading, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        var barRow = Widgets.Row(indicator, "Bar row", 12, Align.Center);
        var bar = Bar.Create(barRow, "", 0, height: 18);
        bar.Node.GetComponent<UiRect>()!.Size = new(460, 18);
        var percent = Widgets.Word(barRow, "0%", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);

        var startBox = Widgets.Box(column, "Start");
        startBox.GetComponent<UiRect>()!.Height = UiLook.ControlHeight + 8;
        startBox.AddComponent(Stack.Row(0, align: Align.Center));
        var sign = WorldSign(canvas);

        LOADING_MANAGER? manager = null;
        var start = Widgets.Button(startBox, Start, () => manager!.CONT(), Icons.Play, Key.Enter, UiLook.ControlHeight + 8);
        Dialogs.MakeMain(start);

        manager = canvas.AddComponent(
            new LOADING_MANAGER
            {
                NORM_LOAD_SND = Sounds.CountryLane,
                EXP_LOAD_SND = Sounds.OpenFields,
                HUNT_LOAD_SND = Sounds.VillageEvening,
                SOURCE = source,
                BLACK_ = black,
                BLACK_2 = black2,
                CONT_ = start,
                Button_START = startBox,
                LOADING_OBJ = indicator,
                WHEEL_OBJ = wheel,
                WHEEL_OBJ2 = wheel2,
                progressBar = bar.Fill,
                percentTxt = percent,
                Screen = group,
                WORLD_SIGN = sign,
            }
        );
    }

    /// <summary>What stays on the black while the world is set up: a tyre and a line in the middle.</summary>
    static Node WorldSign(Node canvas)
    {
        var sign = Widgets.Box(canvas, "World sign");
        sign.GetComponent<UiRect>()!.Stretch();
        // It covers the faded screen, whose buttons no click may reach any more.
        sign.AddComponent(new Image { Color = Rgba.Black });
        var column = Widgets.Column(sign, "Column", 14);
        column.GetComponent<UiRect>()!.Place(Anchor.Center, new(560, 0));
        var wheel = Widgets.Row(column, "Wheel", 0, Align.Center);
        Widgets.Icon(wheel, Icons.Tire, 44, UiLook.Orange);
        Widgets.Text(column, SettingUp, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        sign.SetActive(false);
        return sign;
    }

    /// <summary>
    /// The off-roader side on, drawn in the interface's lines: a body and a cabin with two windows, and under it the
    /// two wheels that turn while the world loads.
    /// </summary>
    static (Node Front, Node Back) Car(Node column)
    {
        var car = Widgets.Box(column, "Car");
        car.GetComponent<UiRect>()!.Height = 106;
        Shape(car, "Cabin", new(124, 40), new(-10, -62), UiLook.Surface, 8, outlined: true);
        Shape(car, "Rear window", new(50, 22), new(-40, -70), UiLook.Window, 4);
        Shape(car, "Door window", new(50, 22), new(18, -70), UiLook.Window, 4);
        Shape(car, "Body", new(206, 40), new(0, -24), UiLook.Surface, 10, outlined: true);
        Shape(car, "Spare wheel", new(14, 30), new(-108, -28), UiLook.Orange, 4);
        Shape(car, "Lamp", new(8, 10), new(101, -46), UiLook.BrightBeige, 3);
        return (Wheel(car, 62), Wheel(car, -62));
    }

    static void Shape(Node car, string name, Vector2 size, Vector2 offset, Rgba fill, float radius, bool outlined = false)
    {
        var n = Widgets.Box(car, name);
        n.GetComponent<UiRect>()!.Place(Anchor.Bottom, size, offset);
        n.AddComponent(
            new Image
            {
                Color = fill,
                CornerRadius = radius,
                OutlineWidth = outlined ? 2 : 0,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
    }

    /// <summary>A tyre under the car, <paramref name="x"/> from its middle, that turns about its hub while the world loads.</summary>
    static Node Wheel(Node car, float x)
    {
        var wheel = Widgets.Icon(car, Icons.Tire, 52, UiLook.Orange).Node;
        // Turning about its hub: the tyre's middle is its pivot, half its height above the ground line.
        wheel.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(52, 52), new(x, -26), Anchor.Center);
        wheel.AddComponent(new rotate1 { Enabled = false });
        return wheel;
    }
}
