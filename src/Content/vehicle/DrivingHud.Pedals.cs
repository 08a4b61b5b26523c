using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driving screen's pedals at the bottom right: the brake under the handbrake and the camera's button, the gas
/// under the horn and cruise control.
/// </summary>
public static partial class DrivingHud
{
    static readonly UiText GasText = new Text("Газ", "Gas");
    static readonly UiText BrakeText = new Text("Тормоз", "Brake");

    static void Pedals(Node canvas, DVX_MobileButtons controls)
    {
        var right = Widgets.Row(canvas, "Pedals", 14, Align.End);
        Place(right, Anchor.BottomRight, Vector2.Zero, new(-24, -24), Anchor.BottomRight);
        // Both pedals stand on the screen's foot, whichever column is taller.
        right.GetComponent<Stack>()!.CrossAlign = Align.End;
        var brakeColumn = Widgets.Column(right, "Brake side", 10);
        brakeColumn.GetComponent<UiRect>()!.Width = Pedal;
        controls.handbutton = HoldControl(brakeColumn, "Handbrake", CarIcons.Handbrake, Control.Handbrake, new(Pedal, 64), "");
        // The brake's own place under the handbrake, which the brake leaves for the tilt layout's.
        var brakePlace = Widgets.Box(brakeColumn, "Brake place");
        controls.brake_org = brakePlace.GetComponent<UiRect>()!;
        controls.brake_org.Size = BrakeSize;
        controls.brakeButton = HoldControl(brakePlace, "Brake", CarIcons.BrakePedal, Control.Brake, BrakeSize, BrakeText);
        controls.brakeButton.Node.GetComponent<UiRect>()!.Stretch();
        // The charge of the handbrake runs along the foot of its button, a meter on a track in the gauges' beige: full
        // says the handbrake is ready, not that it is pulled, which the button's own orange shows while it is held.
        FootLamp(controls.handbutton.Node, UiLook.Track);
        controls.HANDBRAKE_FILL = FootLamp(controls.handbutton.Node, UiLook.Beige);
        controls.HANDBRAKE_FILL.Fill = FillMethod.Horizontal;
        controls.HANDBRAKE_FILL.FillAmount = 1;

        var gasColumn = Widgets.Column(right, "Gas side", 10);
        gasColumn.GetComponent<UiRect>()!.Width = Pedal;
        controls.GUDOK = HoldControl(gasColumn, "Horn", Icons.Bullhorn, Control.Horn, new(Pedal, 44), "");
        controls.GUDOK.Node.GetComponent<Stack>()!.Direction = StackDirection.Horizontal;
        var cruise = Widgets.Button(
            gasColumn,
            "",
            () => GAME_MANAGER.Instance?.LETS_CRUISE(),
            CarIcons.Cruise,
            Controls.ShownKey(Control.Cruise),
            44
        );
        cruise.Node.GetComponent<UiRect>()!.AutoWidth = false;
        controls.CRUISE_BTN = cruise.Node;
        var camera = Widgets.Button(
            brakeColumn,
            "",
            controls.ChangeCamera,
            CarIcons.CameraSwitch,
            Controls.ShownKey(Control.CarCamera),
            48
        );
        camera.Node.SetAsFirstSibling();
        // A look locked from the driver's seat shows its lock in the camera button's corner.
        var locked = Widgets.Icon(camera.Node, CarIcons.Lock, 16, UiLook.Orange);
        var lockedRect = locked.Node.GetComponent<UiRect>()!;
        lockedRect.Place(Anchor.TopRight, new(16, 16), new(-6, 6), Anchor.TopRight);
        lockedRect.IgnoreLayout = true;
        locked.Node.SetActive(false);
        CAR_INSIDE.ScreenLockShown = locked.Node;
        // Cruise control lights a lamp along the button's foot, which leaves its key cap readable.
        if (GAME_MANAGER.Instance is { } gm)
            gm.CRUISE_BTN = FootLamp(cruise.Node, Rgba.White.WithAlpha(0.83f));
        controls.gasButton = HoldControl(gasColumn, "Gas", CarIcons.GasPedal, Control.Gas, new(Pedal, 130), GasText);
    }

    /// <summary>A thin lamp along the foot of a button.</summary>
    static Image FootLamp(Node button, Rgba colour)
    {
        var lamp = Widgets.Box(button, "Lamp");
        var r = lamp.GetComponent<UiRect>()!;
        r.Strip(5, bottom: true, inset: 6);
        r.IgnoreLayout = true;
        return lamp.AddComponent(
            new Image
            {
                Color = colour,
                RaycastTarget = false,
                CornerRadius = 2,
            }
        );
    }
}
