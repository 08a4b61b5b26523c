using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Kit.UI;

/// <summary>
/// The one look of every screen: dark translucent panels, beige text, orange for what is hovered, pressed or chosen.
/// Sizes are interface units (the screen is 720 high).
/// </summary>
public static class UiLook
{
    public static readonly Rgba Beige = new(0.66f, 0.61f, 0.54f);
    public static readonly Rgba BrightBeige = new(0.86f, 0.81f, 0.72f);
    public static readonly Rgba DimBeige = new(0.66f, 0.61f, 0.54f, 0.55f);
    public static readonly Rgba Orange = new(0.97f, 0.6f, 0.14f);
    public static readonly Rgba DeepOrange = new(0.82f, 0.47f, 0.08f);
    public static readonly Rgba OnOrange = new(0.09f, 0.08f, 0.07f);
    public static readonly Rgba Panel = new(0.06f, 0.065f, 0.07f, 0.86f);

    /// <summary>A window over other panels: opaque, since even a few hundredths of the text under it show among its own.</summary>
    public static readonly Rgba Window = new(0.07f, 0.075f, 0.08f);
    public static readonly Rgba PanelEdge = new(1, 1, 1, 0.07f);
    public static readonly Rgba Surface = new(0.17f, 0.17f, 0.18f, 0.92f);

    /// <summary>A surface under the pointer where an orange fill would read as chosen: a card, a checkbox's box.</summary>
    public static readonly Rgba SurfaceHover = new(0.26f, 0.24f, 0.22f, 0.95f);

    /// <summary>
    /// A button that can't be used now: a surface as solid as a usable one's, so that it reads as a button over a
    /// bright wall or sky, with its text in <see cref="DisabledText"/>.
    /// </summary>
    public static readonly Rgba SurfaceDisabled = new(0.14f, 0.14f, 0.15f, 0.92f);

    /// <summary>
    /// The text of a button that can't be used now: a solid dim grey-beige, where a see-through beige took on the colour of
    /// whatever lay behind the button.
    /// </summary>
    public static readonly Rgba DisabledText = new(0.43f, 0.41f, 0.38f);
    public static readonly Rgba Track = new(1, 1, 1, 0.09f);
    public static readonly Rgba Shade = new(0, 0, 0, 0.55f);
    public static readonly Rgba Good = new(0.5f, 0.8f, 0.35f);
    public static readonly Rgba Bad = new(0.9f, 0.3f, 0.25f);

    public const float TitleSize = 24;
    public const float BodySize = 17;
    public const float ButtonSize = 17;
    public const float SmallSize = 14;

    public const float PanelRadius = 14;
    public const float ControlRadius = 8;
    public const float ControlHeight = 44;
    public const float Gap = 12;
    public const float Padding = 20;

    /// <summary>A button's background: a dark surface that turns orange under the pointer.</summary>
    public static readonly StateColors SurfaceStates = new(Surface, Orange, DeepOrange, SurfaceDisabled);

    /// <summary>Text on a button: beige, dark on orange.</summary>
    public static readonly StateColors TextStates = new(Beige, OnOrange, OnOrange, DisabledText);

    /// <summary>A flat element (a list row, a tab) that is clear until hovered.</summary>
    public static readonly StateColors FlatStates = new(Rgba.Clear, Orange, DeepOrange, Rgba.Clear);

    public static readonly DropdownLook Dropdown = new()
    {
        Panel = new(0.08f, 0.085f, 0.09f, 0.97f),
        Item = FlatStates,
        Text = Beige,
        Chosen = Orange,
        ItemHeight = 38,
        FontSize = BodySize,
        CornerRadius = ControlRadius,
    };
}
