using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>A village bonfire that someone lights after dark.</summary>
public static partial class NightFixtures
{
    static readonly Mesh FireLogs = Lazy(
        "bonfire logs",
        b =>
        {
            b.Color = Palette.Rock;
            for (int i = 0; i < 9; i++)
            {
                float a = i * MathF.PI * 2 / 9;
                b.Sphere(new Vector3(MathF.Cos(a) * 0.75f, 0.08f, MathF.Sin(a) * 0.75f), 0.16f, 6, 3);
            }
            b.Color = Palette.LogWoodDark;
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI * 2 / 5;
                var foot = new Vector3(MathF.Cos(a) * 0.5f, 0.05f, MathF.Sin(a) * 0.5f);
                b.Tube(foot, new Vector3(0, 0.6f, 0), 0.07f, 0.05f, 5);
            }
            b.Color = new Rgba(0.12f, 0.1f, 0.09f);
            b.Disc(new Vector3(0, 0.02f, 0), Vector3.UnitY, 0.6f, 10);
        }
    );

    /// <summary>A ring of stones round a stack of logs that someone lights after dark: flames, sparks, a wavering glow and its crackle.</summary>
    public static Node Bonfire()
    {
        var node = Model.Make("Bonfire", FireLogs);
        var fire = node.AddChild("FIRE");
        var wavering = Firelight.Burn(
            fire,
            1.1f,
            glowHeight: 0.9f,
            range: 11f,
            intensity: 1.6f,
            heard: 25f,
            lift: 0.15f,
            flicker: 0.9f,
            volume: 0.7f
        );
        // A bonfire's light wanders a little as its flames lean.
        wavering.adjustLocation = true;
        wavering.locationAdjustAmount = 0.08f;
        var embers = ParticlePresets.Sparks(fire.AddChild("Embers", new Vector3(0, 0.5f, 0), MathX.Euler(-90, 0, 0)));
        embers.Emitting = true;
        embers.Rate = 6;
        embers.SpeedMin = 1f;
        embers.SpeedMax = 2.2f;
        embers.Gravity = -0.1f;
        embers.ConeAngle = 25;
        embers.Node.AddComponent<PARTICLE_CONTROLLER1>();
        node.AddComponent(new FIRE_CHECK { FIRE = fire });
        return node;
    }
}
