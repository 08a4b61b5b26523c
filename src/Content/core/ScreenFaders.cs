/*
 * Builds a canvas at sort order 100 with a stretched black image that starts at zero alpha and
 * takes no pointer hits, and hands the image to a ScreenFader added, still disabled, to the
 * owner's node.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>The black overlay of the screen faders, over everything else on screen.</summary>
public static class ScreenFaders
{
    public static ScreenFader Build(Scene scene, Node owner)
    {
        var canvas = Widgets.Canvas(scene, "Fader canvas", sortOrder: 100);
        var black = Widgets.Box(canvas, "Black");
        black.GetComponent<UiRect>()!.Stretch();
        var image = black.AddComponent(new Image { Color = Rgba.Black with { A = 0 }, RaycastTarget = false });
        return owner.AddComponent(new ScreenFader { Overlay = image, Enabled = false });
    }
}
