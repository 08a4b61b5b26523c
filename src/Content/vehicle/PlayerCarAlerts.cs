using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;

namespace VezRanger.Content.Vehicle;

/// <summary>What the car itself warns the driver of on screen: brakes that gave way for a moment.</summary>
public static class PlayerCarAlerts
{
    static readonly UiText BrakesFailed = new Text("Тормоза отказали!", "The brakes failed!");

    /// <summary>The warnings, each hidden until its rule shows it.</summary>
    public sealed record Set(Node BrakeAlert);

    public static Set Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Car alerts", sortOrder: 6);
        return new Set(BrakeAlert(canvas));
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
