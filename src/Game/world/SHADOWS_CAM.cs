using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A camera that draws no shadows (mirrors and other small views), whatever the shadow setting says.</summary>
public sealed class SHADOWS_CAM : Component
{
    Camera? view;
    bool shadows;

    protected override void OnEnable()
    {
        view = GetComponent<Camera>();
        if (view == null)
            return;
        shadows = view.Shadows;
        view.Shadows = false;
    }

    protected override void OnDisable()
    {
        if (view != null)
            view.Shadows = shadows;
    }
}
