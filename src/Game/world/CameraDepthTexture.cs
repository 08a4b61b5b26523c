using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Has its camera keep a depth texture of its view, so that water and smoke soften where they meet the ground.</summary>
public sealed class CameraDepthTexture : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Camera>() is { } view)
            view.DrawsDepthTexture = true;
    }
}
