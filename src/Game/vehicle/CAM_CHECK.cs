using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// On a mirror's glass: while no camera sees the glass, its mirror camera draws nothing; when the glass comes into
/// sight again its mirror takes a fresh picture, so a walker by the car sees the road behind it and not the empty
/// picture drawn while nobody looked.
/// </summary>
public sealed class CAM_CHECK : Component
{
    /// <summary>Metres the mirror shows.</summary>
    public const float Reach = 50f;

    public Camera? CAMMIR;

    protected override void OnVisibilityChanged(bool visible)
    {
        if (CAMMIR == null)
            return;
        CAMMIR.Far = visible ? Reach : 0f;
        if (visible)
            Node.GetComponentInParent<Camera_Mirror>()?.UPD_1SEC();
    }
}
