namespace VezRanger.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep clockwise from the top, like a clock's hand.</summary>
    Radial,
}

/// <summary>
/// A coloured box, a texture or an icon from the icon font, optionally with rounded corners, an outline and a fill
/// that shows only part of it (a bar, a dial). The colour tints the texture or icon.
/// </summary>
public sealed class Image : Graphic
{
    Texture? texture;
    RenderTarget? renderTarget;
    int icon;
    FillMethod fill;
    float fillAmount = 1;
    bool fillFromEnd;
    float cornerRadius;
    float outlineWidth;
    Rgba outlineColor = Rgba.Black;
    bool preserveAspect;

    public Texture? Texture
    {
        get => texture;
        set => Set(ref texture, value);
    }

    /// <summary>A camera's picture, drawn as a texture.</summary>
    public RenderTarget? RenderTarget
    {
        get => renderTarget;
        set => Set(ref renderTarget, value);
    }

    /// <summary>A code point of the icon font (see <see cref="Icons"/>); 0 for none.</summary>
    public int Icon
    {
        get => icon;
        set => Set(ref icon, value);
    }

    public FillMethod Fill
    {
        get => fill;
        set => Set(ref fill, value);
    }

    /// <summary>How much of the image shows, 0 to 1, where <see cref="Fill"/> is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, MathX.Clamp01(value));
    }

    /// <summary>Fills from the right or the bottom (or anticlockwise for a radial fill).</summary>
    public bool FillFromEnd
    {
        get => fillFromEnd;
        set => Set(ref fillFromEnd, value);
    }

    /// <summary>Radius of the corners in interface units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => Set(ref cornerRadius, value);
    }

    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, value);
    }

    public Rgba OutlineColor
    {
        get => outlineColor;
        set => Set(ref outlineColor, value);
    }

    /// <summary>A texture keeps its proportions, centred in the box.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }
}
