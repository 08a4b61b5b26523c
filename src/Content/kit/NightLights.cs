using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>Lights the windows of every building as the evening falls, following the sky's night.</summary>
public sealed class NightLights : Component
{
    float shown = -1f;

    /// <summary>Adds the one node that keeps the windows in step with the hour.</summary>
    public static void Build(Scene scene) => scene.CreateNode("Night lights").AddComponent<NightLights>();

    protected override void OnFrame()
    {
        // Windows light up over the dusk, not at once; a small change isn't worth a material update.
        float night = MathX.SmoothStep(0f, 1f, MathX.InverseLerp(0.25f, 0.75f, WorldEnvironment.Night));
        if (MathF.Abs(night - shown) < 0.02f)
            return;
        shown = night;
        KitMaterials.LightWindows(night);
    }
}
