using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// The HUD over the world: needs at the top left, toasts and the task in hand at the top centre, the task pill and the
/// pause button at the top right. The car HUD and the on-foot HUD each have a pause button of their own, with the task count on it.
/// </summary>
public static class CoreHud
{
    public sealed record Parts(
        Node Canvas,
        Node ToastArea,
        Node ToastList,
        (Node Badge, Label Count) Tasks,
        (Node Badge, Label Count) CarTasks,
        (Node Badge, Label Count) FootTasks,
        Node CarHud,
        NeedsHud.Parts Needs,
        Node Saved,
        Node HitFlash,
        Node Leak
    );

    public static Parts Build(Scene scene, Func<GAME_MANAGER?> gm)
    {
        var canvas = Widgets.Canvas(scene, "HUD", sortOrder: 10);
        var needs = NeedsHud.Build(canvas);
        var (area, list) = ToastCards.Area(canvas);

        var corner = Widgets.Row(canvas, "Top right", 8, Align.Center);
        corner.GetComponent<UiRect>()!.Place(Anchor.TopRight, new(0, 0), new(-16, 16), new(1, 0));
        corner.AddComponent<ADJUST_HUD_SCALER>();
        var saved = SavedMark(corner);
        var tasks = TaskLine.Badge(corner, "Tasks badge");
        var foot = Layer(corner, "On-foot HUD");
        var car = Layer(corner, "Car HUD");
        PhotoButton(foot, () => Game.Player.FP_CameraLook.Current?.OPEN_PHOTOMODE());
        var leak = Leak(car);
        PhotoButton(car, () => gm()?.OPEN_PHOTO_MODE());
        var footTasks = PauseButton(foot, gm);
        var carTasks = PauseButton(car, gm);
        car.SetActive(false);
        canvas.AddComponent(new EitherLayer { Car = car, Foot = foot });
        TaskLine.OnHud(canvas);
        var flash = HitFlash(canvas);
        return new(canvas, area, list, tasks, carTasks, footTasks, car, needs, saved, flash, leak);
    }

    /// <summary>A part of the HUD that is shown in one situation only (in the car, on foot).</summary>
    static Node Layer(Node parent, string name)
    {
        var n = Widgets.Row(parent, name, 8, Align.Center);
        return n;
    }

    static readonly Text GameSaved = new("Игра сохранена", "Game saved");
    static readonly Text TankLeaks = new("Бак пробит", "Tank leaking");

    /// <summary>The warning of a punctured tank, among the car's buttons.</summary>
    static Node Leak(Node layer)
    {
        var n = Widgets.Box(layer, "Tank leak");
        var r = n.GetComponent<UiRect>()!;
        r.Height = 40;
        r.AutoWidth = true;
        n.AddComponent(
            new Image
            {
                Color = new(0.45f, 0.05f, 0.04f, 0.9f),
                CornerRadius = UiLook.ControlRadius,
                RaycastTarget = false,
            }
        );
        n.AddComponent(Stack.Row(8, new(12, 0), Align.Center));
        Widgets.Icon(n, Icons.Fuel, 22, UiLook.BrightBeige);
        Widgets.Word(n, TankLeaks, UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
        n.SetActive(false);
        return n;
    }

    /// <summary>
    /// The mark that a save outside the pause menu leaves: it fades in, stays four seconds and fades away. It leads the
    /// top right row, so that it stands clear of the phone's and the panel's buttons under the row.
    /// </summary>
    static Node SavedMark(Node corner)
    {
        var n = Widgets.Chip(corner, "Saved mark", Anchor.TopRight, new(0, 0), new(1, 0), UiLook.Panel, 10, 8, new(12, 6));
        Widgets.Icon(n, Icons.ContentSave, 20, UiLook.Good);
        Widgets.Word(n, GameSaved, UiLook.SmallSize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
        n.AddComponent(new alpha_canvas { GR = n.AddComponent<CanvasGroup>() });
        n.SetActive(false);
        return n;
    }

    /// <summary>The red flash of a hit over the whole screen.</summary>
    static Node HitFlash(Node canvas)
    {
        var n = Widgets.Box(canvas, "Hit flash");
        n.GetComponent<UiRect>()!.Stretch();
        var veil = n.AddComponent(new Image { Color = new(1, 0, 0, 0), RaycastTarget = false });
        n.AddComponent(new HP_ADD { SPR = veil });
        // A tint over the view rather than a wall of colour: the flash's strength is a share of this.
        n.AddComponent(new CanvasGroup { Alpha = 0.3f });
        n.SetAsFirstSibling();
        n.SetActive(false);
        return n;
    }

    /// <summary>Photo mode's button, with its key; it works only while the game runs.</summary>
    static void PhotoButton(Node layer, Action open) =>
        Widgets.Button(
            layer,
            "",
            () =>
            {
                if (TimeScales.IsRunning)
                    open();
            },
            Icons.Camera,
            Controls.ShownKey(Control.PhotoMode),
            height: 40
        );

    /// <summary>The pause button, with Esc on it and a bubble counting the tasks.</summary>
    static (Node, Label) PauseButton(Node layer, Func<GAME_MANAGER?> gm)
    {
        var b = Widgets.Button(layer, "", () => gm()?.PAUSE_(), Icons.Pause, height: 40);
        Widgets.KeyCap(b.Node, Key.Escape).Node.Parent!.SetAsFirstSibling();
        // The bubble sits on the button's top right corner.
        var bubble = Widgets.Box(b.Node, "Task count");
        var r = bubble.GetComponent<UiRect>()!;
        r.Place(Anchor.TopRight, new(0, 20), new(2, 0), Anchor.Center);
        r.AutoWidth = true;
        r.IgnoreLayout = true;
        bubble.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        bubble.AddComponent(Stack.Row(0, new(7, 0), Align.Center));
        var count = Widgets.Word(bubble, "0", UiLook.SmallSize, UiLook.OnOrange, FontWeight.Bold);
        bubble.SetActive(false);
        return (bubble, count);
    }

    /// <summary>The on-foot HUD shows whenever the car HUD doesn't.</summary>
    sealed class EitherLayer : Component
    {
        public Node Car = null!;
        public Node Foot = null!;

        protected override void OnLateFrame() => Foot.SetActive(!Car.ActiveSelf);
    }
}
