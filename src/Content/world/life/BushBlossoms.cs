using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.World.Life;

/// <summary>
/// Wild rose and elder in flower along the roads: clusters of blossom over a bush's crown, of which each bush shows
/// a different half, so that no two bushes by the road look alike.
/// </summary>
public static class BushBlossoms
{
    const int Clusters = 12;

    /// <summary>The blossoms' colours: elder's cream, the wild rose's pink, the rowan's white.</summary>
    static readonly Rgba[] Colours = [new(0.96f, 0.93f, 0.78f), new(0.95f, 0.62f, 0.72f), new(0.98f, 0.97f, 0.95f)];

    static readonly Texture Cluster = Painter.Lazy(
        "bush blossom",
        64,
        64,
        (c, v) =>
        {
            c.Clear(SKColors.Transparent);
            for (int i = 0; i < 7; i++)
            {
                float x = 14 + v.Value() * 36,
                    y = 14 + v.Value() * 36,
                    r = 10 + v.Value() * 4;
                using var petal = Painter.Fill(new Rgba(1, 1, 1));
                for (int p = 0; p < 5; p++)
                {
                    float a = p * MathF.Tau / 5 + i;
                    c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, petal);
                }
                using var eye = Painter.Fill(new Rgba(0.95f, 0.8f, 0.3f));
                c.DrawCircle(x, y, r * 0.28f, eye);
            }
        },
        repeat: false,
        seed: 21
    );

    /// <summary>Puts the clusters over a bush's crown and hands them back for the random half to show.</summary>
    public static Sprite[] Dress(Node bush, int variant)
    {
        var colour = Colours[variant % Colours.Length];
        // On the skin of the crown, over its upper half: each cluster sits where the leaves reach furthest its way.
        var data = bush.GetComponent<MeshRenderer>()!.Mesh!.Data;
        var (min, max) = data.Bounds();
        var centre = (min + max) / 2;
        var sprites = new Sprite[Clusters];
        for (int i = 0; i < Clusters; i++)
        {
            // Round the crown by the golden angle, from its shoulders up towards its top.
            float a = (variant * 7 + i) * 2.4f;
            float rise = 0.15f + 0.7f * ((i * 37 + variant * 13) % 10) / 10f;
            float across = MathF.Sqrt(1 - rise * rise);
            var dir = new Vector3(MathF.Cos(a) * across, rise, MathF.Sin(a) * across);
            var at = centre + dir * data.Positions.Max(v => Vector3.Dot(v - centre, dir)) * 0.97f;
            sprites[i] = bush.AddChild("Blossom " + i, at)
                .AddComponent(
                    new Sprite
                    {
                        Texture = Cluster,
                        Size = new Vector2(0.42f, 0.42f),
                        Color = colour,
                        Unlit = false,
                    }
                );
        }
        return sprites;
    }
}
