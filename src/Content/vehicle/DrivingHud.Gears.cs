using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driving screen's gears beside the pedals: the buttons up and down, and the selector from reverse to fifth that
/// the manual box shows, with the gear keys' caps.
/// </summary>
public static partial class DrivingHud
{
    /// <summary>Room for the gear keys' caps, Shift and Ctrl, beside their arrows.</summary>
    const float GearsWidth = 84f;

    static void GearButtons(Node canvas, DVX_MobileButtons controls)
    {
        var updown = Widgets.Column(canvas, "Gear up and down", 8);
        Place(updown, Anchor.BottomRight, new(GearsWidth, 0), new(-270, -24), Anchor.BottomRight);
        var up = Widgets.Button(
            updown,
            "",
            () => GAME_MANAGER.DVX_CAR?.GearShiftUp(),
            Icons.ChevronUp,
            Controls.ShownKey(Control.GearUp),
            56
        );
        var down = Widgets.Button(
            updown,
            "",
            () => GAME_MANAGER.DVX_CAR?.GearShiftDown(),
            Icons.ChevronDown,
            Controls.ShownKey(Control.GearDown),
            56
        );
        controls.GEAR_UP = up.Node;
        controls.GEAR_DOWN = down.Node;

        // Fifth at the top and reverse at the foot, so that the gear keys move the mark the way their arrows point.
        var selector = Widgets.Column(canvas, "Gear selector", 4);
        Place(selector, Anchor.BottomRight, new(GearsWidth, 0), new(-270, -24), Anchor.BottomRight);
        selector.GetComponent<Stack>()!.CrossAlign = Align.Center;
        SelectorKey(selector, Control.GearUp, Icons.ChevronUp);
        string[] names = ["R", "1", "2", "3", "4", "5"];
        for (int i = names.Length - 1; i >= 0; i--)
        {
            int gear = i;
            var b = Widgets.Button(selector, names[i], () => controls.SELECT_GEAR(gear), height: 32);
            b.Node.GetComponent<UiRect>()!.AutoWidth = false;
            b.Node.GetComponent<UiRect>()!.Width = GearsWidth - 8;
            // The selector marks the chosen gear itself, so the button's own state colours step aside.
            b.Colors = null;
            b.TextColors = null;
            controls.GearImages[i] = b.Node.GetComponent<Image>();
            controls.GearLabels[i] = b.Node.GetComponentsInChildren<Label>().LastOrDefault();
        }
        SelectorKey(selector, Control.GearDown, Icons.ChevronDown);
        controls.GearFace = UiLook.Surface;
        controls.MANUAL_GEAR_OBJ = selector;
        var keys = canvas.GetComponent<DrivingKeys>()!;
        keys.Bind(Control.GearUp, () => controls.STEP_SELECTOR(1));
        keys.Bind(Control.GearDown, () => controls.STEP_SELECTOR(-1));
    }

    /// <summary>A gear key's cap with the way it moves the selector's mark.</summary>
    static void SelectorKey(Node selector, Control control, int arrow)
    {
        var row = Widgets.Row(selector, "Key", 4, Align.Center);
        row.GetComponent<Stack>()!.CrossAlign = Align.Center;
        var r = row.GetComponent<UiRect>()!;
        r.AutoHeight = false;
        r.Height = 28;
        row.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 8 });
        Widgets.KeyCap(row, Controls.ShownKey(control));
        Widgets.Icon(row, arrow, 20, UiLook.BrightBeige);
    }
}
