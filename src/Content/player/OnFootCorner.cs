/*
 * Builds the lower-edge widgets of the walker's HUD and hands their nodes to the hub, which must
 * therefore exist before Build runs. OnFootHud.Build calls it with the HUD canvas, and each of the
 * four helpers fills one group of hub fields. The return button, the veil and the urinating panel
 * start hidden, while the corner row stays active. After building, only BackpackKey runs each
 * frame: it fades the corner at the wheel and turns the backpack key into the hub's open and close
 * calls.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The rest of the walker's HUD: the held item and the backpack button bottom right, the way back to a distant
/// car, the veil of exhaustion, and the urinating panel.
/// </summary>
public static class OnFootCorner
{
    static readonly Text Backpack = new("Рюкзак", "Backpack");
    static readonly Text BackToCar = new("Вернуться к машине", "Back to the car");
    static readonly Text Urinating = new("Облегчиться", "Relieve yourself");
    static readonly Text HoldToGo = new("Удерживайте, чтобы облегчиться", "Hold to relieve yourself");
    static readonly Text Stop = new("Закончить", "Stop");
    static readonly Text Exhausted = new("Вы выдохлись: отдышитесь", "You're out of breath: take a rest");

    /// <summary>
    /// Indexed by held item number. Slot 0 has no icon, so its 0 is a filler that HeldItem skips by
    /// looping from 1. Adding a sixth item here also needs room at hub.HeldIcons[6].
    /// </summary>
    public static readonly int[] HeldIcons = [0, Icons.Flash, Icons.Axe, Icons.Wrench, Icons.Fire, Icons.LockOpen];

    public static void Build(Node canvas, FP_CameraLook hub)
    {
        HeldItem(canvas, hub);
        ReturnToCar(canvas, hub);
        Exhaustion(canvas, hub);
        UrinatingPanel(canvas, hub);
    }

    static void HeldItem(Node canvas, FP_CameraLook hub)
    {
        var corner = Widgets.Row(canvas, "Held item", 10, Align.Center);
        corner.GetComponent<UiRect>()!.Place(Anchor.BottomRight, new(0, 0), new(-16, -16), new(1, 1));
        var held = Widgets.Row(corner, "In hand", 8, Align.Center);
        held.GetComponent<Stack>()!.Padding = new(14, 0);
        held.GetComponent<UiRect>()!.AutoHeight = false;
        held.GetComponent<UiRect>()!.Height = 44;
        held.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.ControlRadius });
        for (int i = 1; i < HeldIcons.Length; i++)
        {
            var icon = Widgets.Icon(held, HeldIcons[i], 22, UiLook.Orange);
            hub.HeldIcons[i] = icon.Node;
            // All the icons share one row and start hidden, so until the hub turns one on the row
            // shows only the caption.
            icon.Node.SetActive(false);
        }
        // The caption starts as item 0's name. The type is qualified because this class has a
        // method called HeldItem.
        hub.CURRENT_ITEM = Widgets.Word(held, Game.Player.HeldItem.All[0].Name, UiLook.ButtonSize, UiLook.BrightBeige, FontWeight.SemiBold);

        var open = Widgets.Button(corner, Backpack, hub.OPEN_INVENTORY, Icons.BagPersonal, Controls.ShownKey(Control.Backpack), height: 44);
        // The backpack's key opens and closes it; the hub reads it, not the button.
        open.Shortcut = Key.None;
        hub.INVENTORY_BTN = open.Node;
        corner.AddComponent(new CanvasGroup());
        corner.AddComponent(new BackpackKey { Hub = hub });
    }

    static void ReturnToCar(Node canvas, FP_CameraLook hub)
    {
        var b = Widgets.Button(canvas, BackToCar, hub.RETURN_TO_CAR_, Icons.Car, Controls.ShownKey(Control.BackToCar), height: 40);
        b.Node.GetComponent<UiRect>()!.Place(Anchor.BottomLeft, new(0, 40), new(16, -170), new(0, 1));
        // The names differ by one underscore: RETURN_TO_CAR is the button's node, RETURN_TO_CAR_
        // is the method its click calls.
        hub.RETURN_TO_CAR = b.Node;
        b.Node.SetActive(false);
    }

    static void Exhaustion(Node canvas, FP_CameraLook hub)
    {
        var veil = Widgets.Box(canvas, "Exhaustion");
        veil.GetComponent<UiRect>()!.Stretch();
        // The veil covers the whole canvas, so it must not be a raycast target, or it would catch
        // presses meant for the widgets under it.
        veil.AddComponent(new Image { Color = new(0.05f, 0.02f, 0.02f, 0.32f), RaycastTarget = false });
        var note = Widgets.Word(veil, Exhausted, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        note.Node.GetComponent<UiRect>()!.Place(Anchor.Top, new(0, 30), new(0, 96), new(0.5f, 0));
        hub.LOW_POWER_OBJ = veil;
        veil.SetActive(false);
    }

    static void UrinatingPanel(Node canvas, FP_CameraLook hub)
    {
        var panel = Widgets.Column(canvas, "Urinating", 10, new(18, 14, 18, 16));
        var r = panel.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(360, 0), new(0, -200), new(0.5f, 1));
        panel.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.PanelRadius });
        var head = Widgets.Row(panel, "Title", 8, Align.Center);
        Widgets.Icon(head, Icons.Water, 22, new(0.95f, 0.8f, 0.25f));
        Widgets.Word(head, Urinating, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        var bar = Bar.Create(panel, "", FP_CameraLook.MOCHA_PLAYER_ML, Icons.Water, new(0.95f, 0.8f, 0.25f), 26);
        bar.Node.GetComponent<UiRect>()!.AutoWidth = false;
        // The hub gets the fill and the caption separately, so it can update both without looking
        // them up in the bar.
        hub.MOCHA_IMG = bar.Fill;
        hub.MOCHA_TXT = bar.Caption;
        var row = Widgets.Row(panel, "Buttons", 10, Align.Center);
        var hold = Widgets.Row(row, "Hold", 8, Align.Center);
        Widgets.KeyCap(hold, Controls.ShownKey(Control.Urinate));
        Widgets.Word(hold, HoldToGo, UiLook.SmallSize + 1, UiLook.Beige);
        hub.MOCHA_BUTTON = hold;
        var stop = Widgets.Button(row, Stop, FP_CameraLook.CANCEL_MOCHA, Icons.Close, Controls.ShownKey(Control.UseOther), height: 38);
        hub.MOCHA_CANCEL_BUTTON = stop.Node;
        hub.MOCHA_UI = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// The backpack's key opens it on foot and closes it again. At the wheel the corner makes way for the pedals,
    /// which stand in the same place.
    /// </summary>
    sealed class BackpackKey : Component
    {
        public FP_CameraLook Hub = null!;

        protected override void OnFrame()
        {
            var group = Node.GetComponent<CanvasGroup>()!;
            group.Alpha = GAME_MANAGER.IN_CAR ? 0 : 1;
            // Alpha alone would leave an invisible button catching touches over the pedals, so
            // interaction and raycast blocking go off with it.
            group.Interactable = group.BlocksRaycasts = !GAME_MANAGER.IN_CAR;
            if (!Controls.WasReleased(Control.Backpack))
                return;
            // Closing is tested first and asks for nothing but an open backpack. Opening also
            // needs the button to be active, no other closable screen to be open and the hub to be
            // enabled.
            if (Hub.INVENTORY?.ActiveSelf == true)
                Hub.CLOSE_INVENTORY();
            else if (Hub.INVENTORY_BTN?.ActiveInHierarchy == true && !Closable.AnyOpen && Hub.IsActiveAndEnabled)
                Hub.OPEN_INVENTORY();
        }
    }
}
