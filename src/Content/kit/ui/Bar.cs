/*
 * Builds horizontal level bars from nested boxes: a track image, a fill image stretched over it
 * and, in the full version, an icon and a caption. Create puts a Bar component on the track that
 * keeps the fill and caption, so Set can change them later. Slim adds no Bar and hands back the
 * track and fill, leaving the caller to drive the fill itself. The level lives only in the fill
 * image's FillAmount.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>A rounded bar filled to a value from 0 to 1, with a caption on it ("Fuel 62 %") and an optional icon.</summary>
public sealed class Bar : Component
{
    Image fill = null!;
    Label caption = null!;

    /// <summary>
    /// Read back from the image, so a change made directly through Fill shows here too.
    /// </summary>
    public float Value => fill.FillAmount;

    public Image Fill => fill;

    public Label Caption => caption;

    public static Bar Create(Node parent, UiText caption, float value, int icon = 0, Rgba? color = null, float height = 28)
    {
        var n = Widgets.Box(parent, "Bar " + caption.Current);
        n.GetComponent<UiRect>()!.Size = new(240, height);
        n.AddComponent(
            new Image
            {
                Color = UiLook.Track,
                CornerRadius = height / 2,
                RaycastTarget = false,
            }
        );
        var bar = n.AddComponent<Bar>();
        var f = Widgets.Box(n, "Fill");
        f.GetComponent<UiRect>()!.Stretch();
        bar.fill = f.AddComponent(
            new Image
            {
                Color = color ?? UiLook.Orange,
                CornerRadius = height / 2,
                Fill = FillMethod.Horizontal,
                FillAmount = value,
                RaycastTarget = false,
            }
        );
        // Without an icon the caption starts 12 in from the left, matching its right inset.
        float left = 12;
        if (icon != 0)
        {
            Widgets
                .Icon(n, icon, height - 8, UiLook.BrightBeige)
                .Node.GetComponent<UiRect>()!
                .Place(Anchor.Left, new(height - 8, height - 8), new(8, 0));
            // The icon starts at 8 and is height - 8 wide, so it ends at height; 4 more is the
            // gap. At height 28 it spans 8 to 28 and the caption starts at 32.
            left = height + 4;
        }
        var t = Widgets.Box(n, "Caption");
        t.GetComponent<UiRect>()!.Stretch(left, 0, 12, 0);
        // Low bars cap the font by their height: at height 20 it is at most 11.
        bar.caption = t.AddComponent(
            new Label
            {
                FontSize = MathF.Min(UiLook.SmallSize + 1, height * 0.55f),
                Weight = FontWeight.SemiBold,
                Color = UiLook.BrightBeige,
                Wrap = false,
                BestFit = true,
                MinSize = 9,
                Shadow = true,
            }
        );
        caption.ApplyTo(bar.caption);
        return bar;
    }

    /// <summary>
    /// A thin rounded track with its fill, for a level read at a glance; a width of 0 leaves the width to the layout.
    /// </summary>
    public static (Node Track, Image Fill) Slim(Node parent, Rgba color, float height = 8, float width = 0, string name = "Track")
    {
        var track = Widgets.Box(parent, name);
        var r = track.GetComponent<UiRect>()!;
        r.Height = height;
        if (width > 0)
            r.Width = width;
        track.AddComponent(
            new Image
            {
                Color = UiLook.Track,
                CornerRadius = height / 2,
                RaycastTarget = false,
            }
        );
        var f = Widgets.Box(track, "Fill");
        f.GetComponent<UiRect>()!.Stretch();
        // FillAmount isn't set here, so the caller sets the level on the returned image.
        var fill = f.AddComponent(
            new Image
            {
                Color = color,
                CornerRadius = height / 2,
                Fill = FillMethod.Horizontal,
                RaycastTarget = false,
            }
        );
        return (track, fill);
    }

    /// <summary>Sets the fill, and the caption if one is given.</summary>
    public void Set(float value, UiText? text = null)
    {
        // The value goes to the image as given; a null text leaves the old caption standing.
        fill.FillAmount = value;
        if (text is { } t)
            t.ApplyTo(caption);
    }
}
