using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The sun-ray effect of a camera: shafts of light stream from the sun while it is enabled and its camera is the one in use.</summary>
public sealed class HLX_Rays : Component
{
    /// <summary>How strongly the shafts show, 0 to 1.</summary>
    public float Strength = 0.6f;

    bool OnMainCamera => Camera.Main?.Node == Node;

    protected override void OnLateFrame()
    {
        if (OnMainCamera)
            ImageEffects.SunRays = Strength;
    }

    protected override void OnDisable()
    {
        if (OnMainCamera)
            ImageEffects.SunRays = 0;
    }
}
