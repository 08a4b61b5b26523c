using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Core;

/// <summary>
/// The frame counter that the gameplay options switch on: the frames drawn in a second, in a small chip at the top
/// left. The menu and the world each have one; the options show and hide it.
/// </summary>
public static class FrameCounter
{
    /// <summary>A hidden chip on <paramref name="canvas"/>, <paramref name="offset"/> from its top left corner.</summary>
    public static Node Build(Node canvas, Vector2 offset)
    {
        var n = Widgets.Chip(canvas, "Frame counter", Anchor.TopLeft, offset, new(0, 0), UiLook.Panel, 8, 0, new(10, 4));
        var label = Widgets.Word(n, "FPS", UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold);
        n.AddComponent(new Counter { Text = label });
        n.SetActive(false);
        return n;
    }

    /// <summary>Counts the frames drawn over each half second of real time and shows their rate.</summary>
    public sealed class Counter : Component
    {
        const double Window = 0.5;
        public Label? Text;
        int framesAtStart;
        double windowStart;
        int shown = -1;

        protected override void OnEnable()
        {
            framesAtStart = Time.DrawnFrames;
            windowStart = Time.WallNow;
        }

        protected override void OnFrame()
        {
            double span = Time.WallNow - windowStart;
            if (span < Window || Text == null)
                return;
            int rate = (int)Math.Round((Time.DrawnFrames - framesAtStart) / span);
            framesAtStart = Time.DrawnFrames;
            windowStart = Time.WallNow;
            if (rate == shown)
                return;
            shown = rate;
            Text.Text = "FPS " + rate;
        }
    }
}
