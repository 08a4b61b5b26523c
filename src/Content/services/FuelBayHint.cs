using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Story;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Services;

/// <summary>
/// What a driver stopped on a fuel station's forecourt is told: that the car goes inside a pump's lines, and, once
/// it stands there, that the filling is done on foot at the pump. It goes as soon as the driver is out, and says
/// nothing while the tank is full.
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

    /// <summary>How long the car stands still short of a lane before the hint says where to stop, seconds.</summary>
    public const float StillFor = 1.5f;

    /// <summary>Below this share of a full tank there is something to fill.</summary>
    const float FullTank = 0.99f;

    /// <summary>The forecourts and their stop zones.</summary>
    public (AZS_MANAGER Forecourt, AZS_POINT[] Zones)[] Stations = [];

    public Node Chip = null!;
    public Label Line = null!;

    float still;

    /// <summary>The hint shown now, or none.</summary>
    public Text? Shown { get; private set; }

    public static FuelBayHint Build(Scene scene, (AZS_MANAGER, AZS_POINT[])[] stations)
    {
        var canvas = Widgets.Canvas(scene, "Fuel bay hint", sortOrder: 6);
        var group = Widgets.Box(canvas, "At the wheel");
        group.GetComponent<UiRect>()!.Stretch();
        scene.CreateNode("Fuel bay hint switch").AddComponent(new DrivingHudSwitch { Hud = group });
        var chip = Widgets.Chip(group, "Hint", Anchor.Top, new(0, 176), new(0.5f, 0), UiLook.Panel, UiLook.PanelRadius, 10, new(16, 10));
        var r = chip.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        r.Width = 620;
        Widgets.Icon(chip, Icons.GasStation, 26, UiLook.Orange);
        var line = Widgets.Text(chip, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold).Flex();
        chip.SetActive(false);
        return canvas.AddComponent(
            new FuelBayHint
            {
                Stations = stations,
                Chip = chip,
                Line = line,
            }
        );
    }

    protected override void OnFrame()
    {
        var hint = Pick();
        Shown = hint;
        if (hint != null && Line.Text != hint.Current)
            Line.Text = hint.Current;
        if (Chip.ActiveSelf != (hint != null))
            Chip.SetActive(hint != null);
    }

    Text? Pick()
    {
        var car = GAME_MANAGER.DVX_CAR;
        bool stopped = GAME_MANAGER.IN_CAR && GAME_MANAGER.SPEED_ < 1 && car != null && car.fuelTank < car.fuelTankCapacity * FullTank;
        still = stopped ? still + Time.UnscaledDelta : 0;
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
}
