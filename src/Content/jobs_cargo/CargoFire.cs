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
        Firelight.Burn(fire, 2.2f, glowHeight: 0.8f, range: 12f, intensity: 1.4f, heard: 30f);
        ParticlePresets.Smoke(fire.AddChild("Smoke", new Vector3(0, 1.2f, 0)), new Rgba(0.15f, 0.14f, 0.13f, 0.8f));
        return fire;
    }
}
