using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Phone;

/// <summary>
/// While the phone is up, a HUD card at the top centre stands clear of it on its left, so that what it says (the
/// step's target, the task in hand) can still be read with the phone open.
/// </summary>
public sealed class BesideThePhone : Component
{
    const float Gap = 16;

    /// <summary>The card's own offset along the top, which the shift adds to.</summary>
    public float BaseX;

    protected override void OnLateFrame()
    {
        var rect = Node.GetComponent<UiRect>()!;
        float shift = 0;
        if (
            Game.Phone.PHONE_MANAGER.Instance is { IsShown: true } phone
            && phone.PHONE_OBJ.FindChild("Handset")?.GetComponent<UiRect>() is { } handset
            && rect.ScreenRect.Width > 0
        )
        {
            var own = rect.ScreenRect;
            float pixels = own.Width / rect.Width;
            float overlap = own.Right - (rect.Offset.X - BaseX) * pixels + Gap * pixels - handset.ScreenRect.X;
            shift = -MathF.Max(0, overlap) / pixels;
        }
        rect.Offset = rect.Offset with { X = BaseX + shift };
    }
}
