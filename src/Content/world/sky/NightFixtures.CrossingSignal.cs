using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The level crossing's signal, its red lamps dark until a train comes.</summary>
public static partial class NightFixtures
{
    static readonly Mesh SignalPost = Lazy(
        "crossing signal",
        b =>
        {
            b.Color = Palette.SignWhite;
            b.Frustum(Vector3.Zero, 0.08f, 0.07f, 3.4f, 8);
            b.Color = Palette.SignBlack;
            b.Box(new Vector3(0, 2.5f, 0.06f), new Vector3(1.1f, 0.45f, 0.08f));
            b.Box(new Vector3(0, 2.05f, 0.06f), new Vector3(0.4f, 0.4f, 0.08f));
            b.Color = Palette.SignRed;
            foreach (float turn in new[] { 45f, -45f })
                using (b.With(Matrix4x4.CreateRotationZ(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(0, 3.15f, 0.05f)))
                    b.Box(Vector3.Zero, new Vector3(1.2f, 0.15f, 0.04f));
            b.Color = new Rgba(0.35f, 0.08f, 0.06f);
            foreach (float x in new[] { -0.32f, 0.32f })
                b.Cylinder(new Vector3(x, 2.5f, 0.1f), 0.13f, 0.05f, 10);
        }
    );

    static readonly Mesh LunarLens = Lazy(
        "crossing lunar lens",
        b => b.Cylinder(Vector3.Zero, 0.12f, 0.05f, 10).Paint(new Rgba(0.85f, 0.9f, 1f))
    );

    /// <summary>
    /// A level crossing's signal: the cross, two red lamps that stay dark while no train comes, and under them the
    /// white light that blinks to say the way over the rails is open.
    /// </summary>
    public static Node CrossingSignal()
    {
        var node = Model.Make("Crossing signal", SignalPost).Solid(new Vector3(0.3f, 3.4f, 0.3f));
        var lamp = node.AddChild("Open way", new Vector3(0, 2.05f, 0.1f));
        var lit = lamp.AddChild("Lit");
        lit.AddPart("Lens", LunarLens, KitMaterials.Glow).LocalRotation = MathX.Euler(90, 0, 0);
        lit.AddChild("Glow", new Vector3(0, 0, 0.08f))
            .AddComponent(
                new Sprite
                {
                    Texture = NightLights.Halo,
                    Size = new Vector2(0.8f, 0.8f),
                    Additive = true,
                    Color = new Rgba(0.8f, 0.86f, 1f, 0.9f),
                }
            );
        lamp.AddComponent(new MIGANIE { IMAGE = lit, SPEED = 1.2f });
        return node;
    }
}
