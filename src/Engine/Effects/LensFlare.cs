namespace VezRanger.Engine;

/// <summary>
/// The glare of a lamp seen from where its light falls: a glow over the lamp, drawn on what lies behind it and pulled a
/// little toward the camera so the lamp's own glass doesn't cut it. Its owner sets how bright it is; what is drawn fades
/// to each new brightness at <see cref="FadeSpeed"/> a second.
/// </summary>
public sealed class LensFlare : Component
{
    public Texture? Flare { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>0 draws nothing; at 1 the glare is <see cref="Size"/> across and fully lit.</summary>
    public float Brightness { get; set; }

    public float FadeSpeed { get; set; } = 20f;

    /// <summary>Metres across at brightness 1; a brighter glare spreads wider, a dimmer one draws in.</summary>
    public float Size { get; set; } = 0.8f;

    /// <summary>The brightness drawn this frame.</summary>
    public float Shown { get; private set; }

    protected internal override void OnEnable() => Shown = 0;

    protected internal override void OnFrame() => Shown = MathX.MoveTowards(Shown, MathF.Max(0, Brightness), FadeSpeed * Time.Delta);
}
