using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>On a mirror's glass: while no camera sees the glass, its mirror camera draws nothing.</summary>
public sealed class CAM_CHECK : Component
{
    /// <summary>Metres the mirror shows.</summary>
    public const float Reach = 50f;

    public Camera? CAMMIR;

    protected override void OnVisibilityChanged(bool visible)
    {
        if (CAMMIR != null)
            CAMMIR.Far = visible ? Reach : 0f;
    }
}
