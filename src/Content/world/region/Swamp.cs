using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>The swamp's low mist: pale sheets hanging over the pools, lit by the sky's light through the day.</summary>
public static class Swamp
{
    /// <summary>The mist's material; the sky tints its glow from the ambient light, so it dims at dusk.</summary>
    public static readonly Material Mist = new("swamp mist", new Rgba(0.78f, 0.82f, 0.8f, 0.22f), Shading.Transparent)
    {
        DoubleSided = true,
    };

    static readonly Mesh MistSheet = MeshBuilder.Lazy(
        "swamp mist sheet",
        b =>
        {
            // Three overlapping sheets at staggered heights read as a layer of air rather than a plate.
            for (int i = 0; i < 3; i++)
            {
                float y = 0.35f + i * 0.45f,
                    r = 11f - i * 2.5f;
                b.Paint(Rgba.White.WithAlpha(1f - i * 0.25f))
                    .Quad(
                        new Vector3(-r, y, -r * 0.7f),
                        new Vector3(-r, y, r * 0.7f),
                        new Vector3(r, y, r * 0.7f),
                        new Vector3(r, y, -r * 0.7f)
                    );
            }
        }
    );

    /// <summary>Hangs the mist over the swamp's wettest ground.</summary>
    public static void Build(Node parent, HeightField land)
    {
        var root = parent.AddChild("Swamp mist");
        var noise = new Noise(4321);
        var c = OpenWorld.SwampCentre;
        for (int i = 0; i < 14; i++)
        {
            float a = noise.Hash(i, 1) * MathF.Tau,
                d = 40f * MathF.Sqrt(noise.Hash(i, 2));
            float x = c.X + MathF.Cos(a) * d,
                z = c.Y + MathF.Sin(a) * d;
            if (OpenWorld.Swamp(x, z) > -6f)
                continue;
            float y = MathF.Max(land.SampleHeight(x, z), Places.Water.Level);
            var sheet = root.AddPart("Mist", MistSheet, Mist, new Vector3(x, y, z));
            sheet.LocalRotation = MathX.Euler(0, noise.Hash(i, 3) * 180f, 0);
            sheet.GetComponent<MeshRenderer>()!.CastShadows = false;
            sheet.GetComponent<MeshRenderer>()!.DrawDistance = 260f;
        }
    }
}
