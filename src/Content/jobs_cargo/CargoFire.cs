using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.JobsCargo;

/// <summary>A burning load: flames and smoke with their glow and roar.</summary>
public static class CargoFire
{
    public static Node Make()
    {
        var fire = new Node("Cargo fire") { Tag = "GRUZ" };
        Scenes.Active?.Add(fire);
        ParticlePresets.Fire(fire.AddChild("Flames"), 2.2f);
        ParticlePresets.Smoke(fire.AddChild("Smoke", new Vector3(0, 1.2f, 0)), new Rgba(0.15f, 0.14f, 0.13f, 0.8f));
        fire.AddChild("Glow", new Vector3(0, 0.8f, 0))
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(1f, 0.55f, 0.25f),
                    Intensity = 1.4f,
                    Range = 12f,
                }
            );
        fire.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Fire,
                Loop = true,
                MinDistance = 3,
                MaxDistance = 30,
            }
        );
        return fire;
    }
}
