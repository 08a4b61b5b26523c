using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.Kit;

/// <summary>What every open fire has: its flames, the warm wavering light they throw, and their crackle.</summary>
public static class Firelight
{
    /// <summary>The colour of firelight.</summary>
    static readonly Rgba Warm = new(1f, 0.6f, 0.28f);

    /// <summary>
    /// Sets <paramref name="fire"/> burning: flames of <paramref name="size"/> standing <paramref name="lift"/> metres
    /// up, a light <paramref name="glowHeight"/> metres up that reaches <paramref name="range"/> metres and wavers by
    /// <paramref name="flicker"/>, and a crackle heard out to <paramref name="heard"/> metres.
    /// </summary>
    public static LightFlicker Burn(
        Node fire,
        float size,
        float glowHeight,
        float range,
        float intensity,
        float heard,
        float lift = 0,
        float flicker = 0.8f,
        float volume = 1
    )
    {
        ParticlePresets.Fire(fire.AddChild("Flames", new Vector3(0, lift, 0)), size);
        var glow = fire.AddChild("Glow", new Vector3(0, glowHeight, 0));
        glow.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = Warm,
                Intensity = intensity,
                Range = range,
            }
        );
        var wavering = glow.AddComponent(new LightFlicker { amount = flicker, speed = 6f });
        fire.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Fire,
                Loop = true,
                SpatialBlend = 1,
                MinDistance = heard / 10,
                MaxDistance = heard,
                Volume = volume,
            }
        );
        return wavering;
    }
}
