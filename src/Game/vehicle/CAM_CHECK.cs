using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// On a mirror's glass: while no camera sees the glass, its mirror camera draws nothing, and a glass not yet seen since
/// it was shown counts as unseen once the window has drawn a frame without it. When the glass comes into sight again a
/// mirror that only takes still pictures takes a fresh one, so that a walker by the car sees the road behind it and not
/// the empty picture drawn while nobody looked.
/// </summary>
public sealed class CAM_CHECK : Component
{
    /// <summary>Metres the mirror shows.</summary>
    public const float Reach = 50f;

    public Camera? CAMMIR;

    /// <summary>A glass just shown draws until the window's next frame tells whether it is in sight, so that it never shows an empty picture.</summary>
    protected override void OnEnable()
    {
        if (CAMMIR != null)
            CAMMIR.Far = Reach;
    }

    protected override void OnVisibilityChanged(bool visible)
    {
        if (CAMMIR == null)
            return;
        CAMMIR.Far = visible ? Reach : 0f;
        if (visible && !CAMMIR.Enabled)
            Node.GetComponentInParent<Camera_Mirror>()?.UPD_1SEC();
    }
}
