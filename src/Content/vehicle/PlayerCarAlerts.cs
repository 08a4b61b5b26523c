using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// What the car itself shows on screen: brakes that gave way for a moment, a failing or broken engine, and a boiled
/// engine being cooled.
/// </summary>
public static class PlayerCarAlerts
{
    static readonly UiText BrakesFailed = new Text("Тормоза отказали!", "The brakes failed!");
    static readonly UiText Cooling = new Text("Двигатель остывает", "Cooling the engine");
    static readonly UiText Sunk = new Text("Машина утонула", "The car has sunk");
    static readonly UiText SunkBody = new Text(
        "Вода поднялась выше шноркеля и залила двигатель. Машину вытащат на берег, а вас отвезут в больницу.",
        "The water rose above the snorkel and flooded the engine. The car will be pulled out onto the bank, and you will be taken to hospital."
    );
    static readonly UiText ToHospital = new Text("В больницу", "To hospital");
    static readonly UiText EngineFailing = new Text("Двигатель на пределе", "Engine failing");
    static readonly UiText EngineDead = new Text("Двигатель сломан", "Engine broken");
    static readonly UiText TooDeep = new Text("Опасная глубина!", "Dangerously deep!");
    static readonly UiText Stuck = new Text("Машина вязнет", "The car is bogging down");
    static readonly UiText TooWeak = new Text(
        "Машине не хватает проходимости: поставьте шины и подвеску получше",
        "The car lacks the grip for this mud: fit better tires and suspension"
    );

    /// <summary>The warnings, each hidden until its rule shows it.</summary>
    public sealed record Set(Node BrakeAlert, Bar Cooling, Water_falied_UI Drowned, Node EngineCritical, Node EngineBroken, Node Canvas);

    public static Set Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Car alerts", sortOrder: 6);
        var drowned = Widgets.Canvas(scene, "Drowned car", sortOrder: 40);
        // The engine's two lamps stand side by side over the dashboard; a dead engine lights both.
        var lamps = Widgets.Row(canvas, "Engine lamps", 10, Align.Center);
        lamps.GetComponent<UiRect>()!.Place(Anchor.Bottom, Vector2.Zero, new(0, -124), new(0.5f, 1));
        // They belong to the driver's view, with the dashboard.
        scene.CreateNode("Engine lamps switch").AddComponent(new DrivingHudSwitch { Hud = lamps });
        return new Set(
            BrakeAlert(canvas),
            CoolingBar(canvas),
            DrownedWindow(drowned),
            EngineLamp(lamps, "Engine critical", EngineFailing, UiLook.Orange),
            EngineLamp(lamps, "Engine broken", EngineDead, UiLook.Bad),
            canvas
        );
    }

    /// <summary>Under the top of the screen: the water gauge with its warning, and the stuck meter with its hint.</summary>
    public static void Gauges(Set alerts, CAR_GROUND_FX fx)
    {
        var water = Widgets.Column(alerts.Canvas, "Water gauge", 6);
        water.GetComponent<UiRect>()!.Place(Anchor.Top, new(480, 0), new(0, 176), new(0.5f, 0));
        var depth = Bar.Create(water, new Text("Уровень воды", "Water Level"), 0f, Icons.Water, new Rgba(0.3f, 0.6f, 0.95f), 30);
        depth.Node.GetComponent<UiRect>()!.Size = new(320, 30);
        var danger = Widgets.Row(water, "Too deep", 8, Align.Center);
        Widgets.Icon(danger, Icons.Alert, 22, UiLook.Bad);
        Widgets.Word(danger, TooDeep, UiLook.ButtonSize, UiLook.Bad, FontWeight.SemiBold);
        water.SetActive(false);
        fx.WATER_LEVEL_OBJ = water;
        fx.WATER_LEVEL = depth.Fill;
        fx.WATER_LEVEL_TXT = depth.Caption;
        fx.WATER_LEVEL_DANGER_OBJ = danger;

        var stuck = Widgets.Column(alerts.Canvas, "Stuck meter", 6);
        stuck.GetComponent<UiRect>()!.Place(Anchor.Top, new(640, 0), new(0, 176), new(0.5f, 0));
        var meter = Bar.Create(stuck, Stuck, 0f, CarIcons.Winch, new Rgba(0.75f, 0.45f, 0.15f), 30);
        meter.Node.GetComponent<UiRect>()!.Size = new(320, 30);
        var hint = Widgets.Word(stuck, TooWeak, UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold).Node;
        stuck.SetActive(false);
        hint.SetActive(false);
        fx.STUCK_CAR_UI = stuck;
        fx.STUCK_FILL = meter.Fill;
        fx.STUCK_CAR_UI2 = hint;
    }

    /// <summary>A grey veil over the whole screen and, once it has settled, the window that sends the player on.</summary>
    static Water_falied_UI DrownedWindow(Node canvas)
    {
        var root = Widgets.Box(canvas, "Drowned");
        root.GetComponent<UiRect>()!.Stretch();
        var veil = root.AddComponent(new Image { Color = Rgba.Clear });
        var panel = Panel.Create(root, "Window", Sunk, 520, closable: false, color: UiLook.Window);
        Widgets.Icon(panel.Content, Icons.Car, 48, UiLook.Bad);
        Widgets.Text(panel.Content, SunkBody);
        var ui = root.AddComponent(new Water_falied_UI { Background = veil, Window = panel.Node });
        var ok = Widgets.Button(panel.Content, ToHospital, ui.OK, Icons.Check);
        Dialogs.MakeMain(ok);
        root.SetActive(false);
        return ui;
    }

    /// <summary>How far the boiled engine under the open bonnet has been cooled, over the walker's crosshair.</summary>
    static Bar CoolingBar(Node canvas)
    {
        var bar = Bar.Create(canvas, Cooling, 0f, Icons.Wrench, new Rgba(0.35f, 0.65f, 0.95f), 30);
        bar.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(300, 30), new(0, 90));
        bar.Node.SetActive(false);
        return bar;
    }

    /// <summary>A small lamp with the engine's symbol, lit for as long as the engine is in that state.</summary>
    static Node EngineLamp(Node lamps, string name, UiText text, Rgba colour)
    {
        var n = Widgets.Row(lamps, name, 8, Align.Center);
        n.GetComponent<Stack>()!.Padding = new(12, 6, 14, 6);
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = colour,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(n, CarIcons.Engine, 24, colour);
        Widgets.Word(n, text, UiLook.BodySize, colour, FontWeight.SemiBold);
        n.SetActive(false);
        return n;
    }

    /// <summary>A red banner under the top of the screen, with the brake lamp's symbol.</summary>
    static Node BrakeAlert(Node canvas)
    {
        var n = Widgets.Row(canvas, "Brake alert", 10, Align.Center);
        n.GetComponent<UiRect>()!.Place(Anchor.Top, Vector2.Zero, new(0, 118), new(0.5f, 0));
        n.GetComponent<Stack>()!.Padding = new(16, 10, 18, 10);
        n.AddComponent(
            new Image
            {
                Color = new Rgba(0.55f, 0.08f, 0.06f, 0.92f),
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.Bad,
                RaycastTarget = false,
            }
        );
        Widgets.Icon(n, CarIcons.BrakeAlert, 30, new Rgba(1f, 0.85f, 0.2f));
        Widgets.Word(n, BrakesFailed, UiLook.TitleSize, Rgba.White, FontWeight.SemiBold);
        n.SetActive(false);
        return n;
    }
}
