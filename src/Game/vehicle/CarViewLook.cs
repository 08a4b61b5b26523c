using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// What of the car shows from where the camera is: the instrument cluster only from the seat, the driver's head only
/// from outside, so the cockpit camera never looks out through it, and what the seat can't see (the layer
/// <see cref="CarView.OutsideOnlyLayer"/>) only in the car camera's views from outside. The glass, dark from outside, is all but clear from the
/// seat, as a car's windows are to the one who looks out through them, and shows no sheen of the sky there: so faint a
/// glass would hide it, and it would cost every pixel of the view through the windscreen.
/// </summary>
public sealed class CarViewLook : Component
{
    public Node? Cockpit;
    public Node? DriverHead;
    public Material? Glass;

    /// <summary>The share of the glass's opacity that is left in the view from the seat.</summary>
    public const float GlassFromInside = 0.25f;

    float? outsideAlpha,
        outsideGloss;

    protected override void OnCreate()
    {
        CarView.Changed += Show;
        CarView.DriverHeadShown += ShowHead;
        Show(false);
    }

    protected override void OnDestroy()
    {
        CarView.Changed -= Show;
        CarView.DriverHeadShown -= ShowHead;
    }

    void Show(bool inside)
    {
        Cockpit?.SetActive(inside);
        if (Scenes.FindOfType<DVX_Camera>()?.thisCam is { } view)
            view.CullingMask = inside
                ? view.CullingMask.Without(CarView.OutsideOnlyLayer)
                : view.CullingMask.With(CarView.OutsideOnlyLayer);
        if (Glass == null)
            return;
        // The tint a station or the menu gives the glass keeps its colour; only its opacity changes with the view.
        if (inside)
        {
            outsideAlpha ??= Glass.Color.A;
            outsideGloss ??= Glass.Gloss;
            Glass.Color = Glass.Color.WithAlpha(outsideAlpha.Value * GlassFromInside);
            Glass.Gloss = 0;
        }
        else if (outsideAlpha is { } alpha)
        {
            Glass.Color = Glass.Color.WithAlpha(alpha);
            Glass.Gloss = outsideGloss ?? Glass.Gloss;
            outsideAlpha = outsideGloss = null;
        }
    }

    void ShowHead(bool shown) => DriverHead?.SetActive(shown);
}
