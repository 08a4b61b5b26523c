using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>The sawmill's sawdust heap, burnt off slowly.</summary>
public static partial class NightFixtures
{
    public const string SawdustHeapName = "Sawdust heap";

    static readonly Mesh Sawdust = Lazy(
        "sawdust heap",
        b =>
        {
            b.Color = Palette.Hay.Shade(0.85f);
            b.Cone(Vector3.Zero, 2.2f, 1.3f, 14);
            b.Color = Palette.Hay.Shade(0.55f);
            b.Disc(new Vector3(0, 0.02f, 0), Vector3.UnitY, 2.5f, 14);
            // Offcuts thrown on the heap and beside it, some charred.
            for (int i = 0; i < 6; i++)
            {
                float a = i * 1.13f;
                var foot = new Vector3(MathF.Cos(a) * (1.3f + i % 2), 0.06f + (i % 2 == 0 ? 0.4f : 0f), MathF.Sin(a) * (1.3f + i % 2));
                b.Color = i % 3 == 0 ? Palette.LogWoodDark.Shade(0.5f) : Palette.Planks;
                using (b.At(foot, MathX.Euler(i % 2 == 0 ? -18 : 0, a * MathX.Rad2Deg + 90, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.18f, 0.06f, 1.4f));
            }
        }
    );

    /// <summary>The sawmill's heap of sawdust and offcuts, burnt off slowly; its smoke is the weather's by day.</summary>
    public static Node SawdustHeap() => Model.Make(SawdustHeapName, Sawdust).Solid(new Vector3(4f, 1.3f, 4f));
}
