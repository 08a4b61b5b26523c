using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>The glare round the sun (or the moon's halo) far out along its direction from the view, while it is above the horizon.</summary>
public sealed class SkyFlare : Component
{
    /// <summary>Follows the moon instead of the sun.</summary>
    public bool Moon;

    [Required]
    public Sprite Glare = null!;

    // Near enough that the air does not fog it, far enough to stand behind the near land.
    const float Distance = 150f;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } cam)
            return;
        var towards = -Vector3.Normalize(Moon ? WorldEnvironment.MoonDirection : WorldEnvironment.SunDirection);
        float up = MathX.Clamp01((towards.Y + 0.02f) / 0.1f);
        float strength = Moon ? WorldEnvironment.Night * (0.3f + 0.7f * WorldEnvironment.MoonPhase) : WorldEnvironment.SunIntensity;
        Glare.Color = (Moon ? new Rgba(0.75f, 0.8f, 0.95f) : new Rgba(1f, 0.9f, 0.7f)).WithAlpha(
            MathX.Clamp01(up * strength) * (Moon ? 0.35f : 0.55f)
        );
        Glare.Node.Position = cam.Node.Position + towards * Distance;
    }
}
