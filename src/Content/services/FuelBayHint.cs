using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Story;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Services;

/// <summary>
/// What a driver stopped on a fuel station's forecourt is told: that the car goes inside a pump's lines, and, once
/// it stands there, that the filling is done on foot at the pump; that goes as soon as the driver is out. A walker at
/// a pump whose lane holds no car is told that the car comes first. Nothing is said while the tank is full.
/// </summary>
public sealed class FuelBayHint : Component
{
    public static readonly Text IntoTheBay = new(
        "Чтобы заправиться, поставьте машину в белую разметку у колонки",
        "To refuel, stop the car inside the white lines by a pump"
    );

    /// <summary>The get-out and use keys, as the binding table gives them.</summary>
    public static readonly Text OnFoot = MissionTexts.WithKeys(
        "Заправка — пешком: выйдите из машины ({0}), подойдите к жёлтому кругу у колонки и нажмите {1}",
        "Refuelling is on foot: get out ({0}), walk to the yellow ring by the pump and press {1}",
        Control.EnterExitCar,
        Control.Use
    );

    public static readonly Text NoCarInTheLane = new(
        "Колонка включится, когда машина встанет в белую разметку рядом с ней",
        "The pump comes on once the car stands inside the white lines beside it"
    );

    /// <summary>How near a pump's point a walker stands to be told why it offers nothing, metres.</summary>
    const float AtThePump = 1.5f;

    /// <summary>How long the car stands still short of a lane before the hint says where to stop, seconds.</summary>
    public const float StillFor = 1.5f;

    /// <summary>Below this share of a full tank there is something to fill.</summary>
    const float FullTank = 0.99f;

    /// <summary>The forecourts and their stop zones.</summary>
    public (AZS_MANAGER Forecourt, AZS_POINT[] Zones)[] Stations = [];

    /// <summary>Each lane's stop zone and the points by its pumps where the walker takes the nozzle.</summary>
    public (AZS_POINT Zone, Node[] Pumps)[] Lanes = [];

    /// <summary>The hint at the wheel, shown with the driving screen, and the one on foot, shown with the walker's.</summary>
    public Node Chip = null!,
        OnFootChip = null!;
    public Label Line = null!,
        OnFootLine = null!;

    float still;

    /// <summary>The hint shown now, or none.</summary>
    public Text? Shown { get; private set; }

    public static FuelBayHint Build(Scene scene, (AZS_MANAGER, AZS_POINT[])[] stations, (AZS_POINT, Node[])[] lanes)
    {
        var canvas = Widgets.Canvas(scene, "Fuel bay hint", sortOrder: 6);
        var group = Widgets.Box(canvas, "At the wheel");
        group.GetComponent<UiRect>()!.Stretch();
        scene.CreateNode("Fuel bay hint switch").AddComponent(new DrivingHudSwitch { Hud = group });
        var (chip, line) = Card(group);
        var (onFoot, onFootLine) = Card(canvas);
        return canvas.AddComponent(
            new FuelBayHint
            {
                Stations = stations,
                Lanes = lanes,
                Chip = chip,
                Line = line,
                OnFootChip = onFoot,
                OnFootLine = onFootLine,
            }
        );
    }

    static (Node, Label) Card(Node parent)
    {
        var chip = Widgets.Chip(parent, "Hint", Anchor.Top, new(0, 176), new(0.5f, 0), UiLook.Panel, UiLook.PanelRadius, 10, new(16, 10));
        var r = chip.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        r.Width = 620;
        Widgets.Icon(chip, Icons.GasStation, 26, UiLook.Orange);
        var line = Widgets.Text(chip, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        chip.SetActive(false);
        return (chip, line);
    }

    protected override void OnFrame()
    {
        var hint = Pick();
        Shown = hint;
        bool walking = !GAME_MANAGER.IN_CAR;
        // On foot the hint goes with the walker's own screen, under a panel, the pause or the map.
        bool onFootUp = walking && TimeScales.IsRunning && FP_CameraLook.Current?.CANVAS?.ActiveInHierarchy == true;
        Say(Chip, Line, walking ? null : hint);
        Say(OnFootChip, OnFootLine, onFootUp ? hint : null);
    }

    static void Say(Node chip, Label line, Text? hint)
    {
        if (hint != null && line.Text != hint.Current)
            line.Text = hint.Current;
        if (chip.ActiveSelf != (hint != null))
            chip.SetActive(hint != null);
    }

    Text? Pick()
    {
        var car = GAME_MANAGER.DVX_CAR;
        bool empty = car != null && car.fuelTank < car.fuelTankCapacity * FullTank;
        bool stopped = GAME_MANAGER.IN_CAR && GAME_MANAGER.SPEED_ < 1 && empty;
        still = stopped ? still + Time.UnscaledDelta : 0;
        if (!GAME_MANAGER.IN_CAR)
            return empty ? AtAnIdlePump() : null;
        if (!stopped)
            return null;
        foreach (var (forecourt, zones) in Stations)
        {
            if (!forecourt.ENTER || !forecourt.AZS_.ActiveSelf)
                continue;
            foreach (var zone in zones)
                if (zone.ENTER)
                    return OnFoot;
            if (still >= StillFor)
                return IntoTheBay;
        }
        return null;
    }

    /// <summary>
    /// The walker at a pump whose lane holds no car is told why it offers nothing; not while a mission, a race or a
    /// lesson runs, which keep the pumps shut or fill up by their own steps.
    /// </summary>
    Text? AtAnIdlePump()
    {
        if (GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.IN_RACE_NOW || Game.JobsLocal.AUTOSCHOOL_MANAGER.IN_SCHOOL)
            return null;
        if (GAME_MANAGER.Instance?.PLAYER is not { } walker)
            return null;
        foreach (var (zone, pumps) in Lanes)
        {
            if (zone.ENTER)
                continue;
            foreach (var pump in pumps)
                if (MathX.PlanarDistance(walker.Position, pump.Position) < AtThePump)
                    return NoCarInTheLane;
        }
        return null;
    }
}
