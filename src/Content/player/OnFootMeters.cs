/*
 * Builds the panel of needs meters and gives the hub each row, its fill and its blinker, so that
 * the hub can change them later without searching the tree. Meter makes all the rows alike, and
 * Build decides which of the parts the hub receives. BackingWhileShown then watches the rows each
 * frame and keeps the panel's image in step with them.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Content.Player;

/// <summary>
/// The walker's corner of the HUD, bottom left: health, endurance, food and cleanliness as four slim meters with
/// their icons, and the breath bar under them while the player is out of breath.
/// </summary>
public static class OnFootMeters
{
    static readonly Rgba HealthRed = new(0.88f, 0.32f, 0.26f);
    static readonly Rgba FoodAmber = new(0.93f, 0.66f, 0.25f);
    static readonly Rgba CleanBlue = new(0.4f, 0.7f, 0.92f);
    static readonly Rgba BreathWhite = new(0.92f, 0.92f, 0.9f);

    public static void Build(Node canvas, FP_CameraLook hub)
    {
        var box = Widgets.Box(canvas, "Needs meters");
        var r = box.GetComponent<UiRect>()!;
        // The width is fixed at 196 and the height follows the stacked rows, so hiding a row needs
        // no new size here.
        r.Place(Anchor.BottomLeft, new(196, 0), new(16, -16), new(0, 1));
        r.AutoHeight = true;
        box.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.ControlRadius });
        box.AddComponent(new Stack { Spacing = 7, Padding = new(12, 10, 12, 10) });

        (hub.HEALTH, hub.HEALTH_FILL, hub.HEALTH_IMG) = Meter(box, "Health", Icons.Heart, HealthRed);
        (hub.ENDURANCE, hub.ENDURANCE_FILL, hub.ENDURANCE_IMG) = Meter(box, "Endurance", Icons.LightningBolt, UiLook.Good);
        (hub.FOOD, hub.FOOD_FILL, hub.FOOD_IMG) = Meter(box, "Food", Icons.SilverwareForkKnife, FoodAmber);
        (hub.GIGIENA, hub.GIGIENA_FILL, hub.GIGIENA_IMG) = Meter(box, "Cleanliness", Icons.Shower, CleanBlue);
        // The blinker is discarded: this row's icon stays steady, since Meter leaves blinkers
        // disabled and the hub gets no reference to this one.
        var (breath, fill, _) = Meter(box, "Breath", Icons.Water, BreathWhite);
        hub.RYVOK_FILL = fill;
        breath.AddComponent(new ShownWhileOutOfBreath { Hub = hub, Row = breath });
        breath.SetActive(false);
        box.AddComponent<BackingWhileShown>();
    }

    static (Node Row, Image Fill, MIGANIE Blink) Meter(Node parent, string name, int icon, Rgba color)
    {
        var row = Widgets.Row(parent, name, 8, Align.Center);
        row.GetComponent<UiRect>()!.AutoWidth = false;
        var glyph = Widgets.Icon(row, icon, 18, color);
        var (track, fill) = Bar.Slim(row, color);
        // The track takes the width left beside the icon, which works because the row's own
        // automatic width is off.
        track.GetComponent<UiRect>()!.Flexible = 1;
        var blink = row.AddComponent(new MIGANIE { IMAGE = glyph.Node, SPEED = 2f });
        // Blinking starts off; whoever holds the returned component turns it on.
        blink.Enabled = false;
        return (row, fill, blink);
    }

    /// <summary>The breath bar shows only while there is breath to catch.</summary>
    sealed class ShownWhileOutOfBreath : Component
    {
        public FP_CameraLook Hub = null!;
        public Node Row = null!;

        protected override void OnLateFrame()
        {
            bool show = Hub.ontduska > 0.02f;
            if (Row.ActiveSelf != show)
                Row.SetActive(show);
        }
    }

    /// <summary>The panel behind the meters goes with them when an activity hides them all.</summary>
    sealed class BackingWhileShown : Component
    {
        Image back = null!;

        /// <summary>
        /// Needs the Image on the same node, so Build adds that before this component.
        /// </summary>
        protected override void OnCreate() => back = Node.GetComponent<Image>()!;

        protected override void OnLateFrame()
        {
            bool any = false;
            foreach (var c in Node.Children)
                any |= c.ActiveSelf;
            // Only the image is switched, not the node, so the rows keep their own active states.
            // One active row is enough to keep the backing.
            back.Enabled = any;
        }
    }
}
