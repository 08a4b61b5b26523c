using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The winch's controls of the driving screen: its switch in the left column, and the pull button with its hint.
/// </summary>
public static partial class DrivingHud
{
    static readonly UiText WinchText = new Text("Лебёдка", "Winch");
    static readonly UiText StowWinch = new Text("Убрать лебёдку", "Stow the winch");
    static readonly UiText PullText = new Text("Тянуть", "Pull");
    static readonly UiText WinchHint = new Text(
        "Нажмите на столб впереди, чтобы зацепить за него трос, и держите «Тянуть».",
        "Click a post ahead to hook the rope to it, then hold \"Pull\"."
    );

    /// <summary>
    /// The winch button under the radio's, which winch mode swaps for the one that stows it with a hint; while the rope
    /// is hooked the pull button stands in the gas pedal's place, held by the mouse or the gas key.
    /// </summary>
    static void WinchControls(Node canvas, DVX_MobileButtons controls, Dash dash)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var place = Widgets.Box(canvas, "Winch place");
        place.GetComponent<UiRect>()!.Stretch();
        var key = Controls.ShownKey(Control.Winch);
        var open = Widgets.Button(place, WinchText, gm.LEBEDKA_MODE, CarIcons.Winch, key, 40);
        Place(open.Node, Anchor.Left, new(0, 40), new(20, WinchY), Anchor.Left).AutoWidth = true;
        MoveAsideInCockpit(open.Node);
        // The hint stands beside the stow button, clear of the steering wheel below.
        var mode = Widgets.Row(place, "Winch mode", 8);
        Place(mode, Anchor.Left, Vector2.Zero, new(20, WinchY - 20), Anchor.TopLeft);
        MoveAsideInCockpit(mode);
        var stow = Widgets.Button(mode, StowWinch, gm.QUIT_LEBEDKA_MODE, Icons.Close, key, 40);
        stow.Node.GetComponent<UiRect>()!.AutoWidth = true;
        var hint = Widgets.Box(mode, "Hint");
        hint.GetComponent<UiRect>()!.AutoHeight = true;
        hint.GetComponent<UiRect>()!.Width = 280;
        hint.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 10 });
        hint.AddComponent(new Stack { Padding = new(12, 8, 12, 8) });
        Widgets.Text(hint, WinchHint, UiLook.SmallSize, UiLook.BrightBeige);
        mode.SetActive(false);
        var gasSide = controls.gasButton!.Node.Parent!;
        var pull = HoldControl(gasSide, "Pull", CarIcons.Winch, Control.Gas, new(Pedal, 130), PullText);
        pull.Node.SetActive(false);
        controls.LEBEDKA = pull;
        gm.WINCH_HIDES = [controls.gasButton.Node, controls.brakeButton!.Node, controls.handbutton!.Node, open.Node];
        gm.QUIT_LEBEDKA_BTN = mode;
        dash.Display.WWW = gm.WINCH;
        if (gm.WINCH is { } winch)
        {
            winch.BRN = controls;
            winch.LEBEDKA_BTN = pull.Node;
            winch.GAS_BTN = controls.gasButton.Node;
            winch.BRAKE_BTN = controls.brakeButton.Node;
            winch.FindCamera = () => gm.CAR_CAMERA?.GetComponentInChildren<Camera>();
        }
        if (gm.PLAYER_CAR?.GetComponent<CAR_GROUND_FX>() is { } look)
            look.LEBEDKA_IMG = open;
    }
}
