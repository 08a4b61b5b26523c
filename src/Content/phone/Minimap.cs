using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Phone;

/// <summary>
/// The small map at the wheel, at the top right beside the column of buttons: the region's picture as the big map
/// paints it, north up, kept centred on the car's mark, which turns with the car. A click
/// on it opens the big map.
/// </summary>
public static class Minimap
{
    /// <summary>Interface units a metre: the big map's second zoom out, so that the low frame shows the roads ahead.</summary>
    public static readonly float Scale = MapScreen.Scales[2];

    /// <summary>
    /// Its frame lies in the one strip of the driving screen that no other part takes in any layout or view: under the
    /// top right row (which grows leftwards with the saved mark and the tasks badge, and by a fifth with the large HUD),
    /// above the side panel, right of the notices in the middle and left of the phone's button, whose Russian word is
    /// the longer. Only the cockpit's rear-view mirror, which the options may add, takes it too.
    /// </summary>
    public static readonly Vector2 FrameSize = new(176, Vehicle.DrivingHud.PanelTop - Gap - Top);

    const float Right = 212,
        Top = 68,
        Gap = 8;

    /// <summary>How far left it steps in the cockpit while the rear-view mirror's glass stands in its place.</summary>
    const float RearMirrorShift = 420;

    const float Rim = 2,
        MarkSize = 36;

    public static Node Build(Node canvas)
    {
        var frame = Widgets.Box(canvas, "Minimap");
        frame.GetComponent<UiRect>()!.Place(Anchor.TopRight, FrameSize, new(-Right, Top), Anchor.TopRight);
        var rim = frame.AddComponent(new Image { Color = UiLook.Panel });
        var button = frame.AddComponent(new Button { Target = rim, Colors = UiLook.SurfaceStates });
        button.Clicked += GLOBAL_MAP.Open;
        frame.AddComponent(new AsideInCockpit { Shift = new(-RearMirrorShift, 0), ForTheRearMirror = true });

        var view = Widgets.Box(frame, "View");
        view.GetComponent<UiRect>()!.Stretch(Rim);
        view.AddComponent<Mask>();
        var picture = Widgets.Box(view, "Region");
        picture.AddComponent(
            new Image
            {
                Texture = MapPicture.Texture,
                Color = Rgba.White,
                RaycastTarget = false,
            }
        );
        var mark = MapMarkers.Car(view);
        mark.GetComponent<UiRect>()!.Place(Anchor.Center, new(MarkSize, MarkSize), Vector2.Zero, Anchor.Center);
        var position = mark.AddComponent<PLAYER_POSITION>();
        view.AddComponent(
            new Layout
            {
                View = view.GetComponent<UiRect>()!,
                Picture = picture.GetComponent<UiRect>()!,
                Mark = position,
            }
        );
        if (GAME_MANAGER.Instance is { } gm)
            gm.GLOBAL_MAP_ = frame;
        return frame;
    }

    /// <summary>Lays the picture under the mark so that the mark stands on the car's place, and turns the mark.</summary>
    public sealed class Layout : Component
    {
        public UiRect View = null!;
        public UiRect Picture = null!;
        public PLAYER_POSITION Mark = null!;
        Vector3 laid = new(float.NaN);

        /// <summary>The world point (x, z) under the mark.</summary>
        public Vector2 Shown => PLAYER_POSITION.WorldOf(laid);

        protected override void OnLateFrame()
        {
            if (GAME_MANAGER.DVX_CAR is { } car)
                Mark.Node.LocalRotation = MapDrawing.ArrowTurn(MathX.ToEuler(car.Node.Rotation).Y);
            var at = Mark.Node.LocalPosition;
            if (at == laid)
                return;
            laid = at;
            float side = MapPicture.Side * Scale;
            var middle = new Vector2(View.Rect.Width, View.Rect.Height) / 2;
            Picture.Place(Anchor.TopLeft, new(side, side), middle - MapPicture.Uv(Shown) * side);
        }
    }
}
