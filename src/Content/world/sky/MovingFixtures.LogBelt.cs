using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The sawmill's log belt, climbing into the mill over its turning rollers.</summary>
public static partial class MovingFixtures
{
    public const float BeltLength = 9f;

    const float BeltWidth = 0.9f,
        BeltLow = 0.7f,
        BeltHigh = 2.4f;

    static Vector3 OnBelt(float along, float across, float lift = 0f) =>
        new(across, BeltLow + (BeltHigh - BeltLow) * along / BeltLength + lift, along);

    static readonly Mesh BeltFrame = Lazy(
        "belt frame",
        b =>
        {
            b.Color = Palette.PaintOchre;
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (BeltWidth / 2f + 0.08f);
                b.Tube(OnBelt(0, x, -0.05f), OnBelt(BeltLength, x, -0.05f), 0.07f, 0.07f, 4);
                for (float z = 0.5f; z < BeltLength; z += 2.5f)
                {
                    var top = OnBelt(z, x, -0.1f);
                    b.Color = Palette.MetalDark;
                    b.Tube(new Vector3(top.X, 0, top.Z), top, 0.05f, 0.05f, 4);
                    b.Color = Palette.PaintOchre;
                }
            }
            b.Color = Palette.MetalDark;
            for (float z = 0.3f; z < BeltLength; z += 0.6f)
            {
                var at = OnBelt(z, 0, -0.07f);
                b.Tube(at - new Vector3(BeltWidth / 2f, 0, 0), at + new Vector3(BeltWidth / 2f, 0, 0), 0.05f, 0.05f, 6);
            }
            // The motor at the low end, beside the drum.
            b.Color = Palette.PaintBlue;
            b.BevelBox(OnBelt(0.2f, BeltWidth / 2f + 0.35f, 0.05f), new Vector3(0.4f, 0.35f, 0.5f), 0.05f);
        }
    );

    // A spoked pulley in the plane across the belt, turning about x.
    static readonly Mesh Pulley = Lazy(
        "belt pulley",
        b =>
        {
            b.Color = Palette.MetalDark;
            using (b.With(Matrix4x4.CreateRotationZ(MathF.PI / 2)))
                b.Cylinder(new Vector3(0, -0.03f, 0), 0.06f, 0.06f, 8);
            b.Color = Palette.SignRed;
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.PI / 5,
                    a2 = (i + 1) * MathF.PI / 5;
                b.Tube(
                    new Vector3(0, MathF.Cos(a), MathF.Sin(a)) * 0.28f,
                    new Vector3(0, MathF.Cos(a2), MathF.Sin(a2)) * 0.28f,
                    0.03f,
                    0.03f,
                    4
                );
            }
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2;
                b.Tube(Vector3.Zero, new Vector3(0, MathF.Cos(a), MathF.Sin(a)) * 0.27f, 0.02f, 0.02f, 4);
            }
        }
    );

    // v runs along the belt in metres, so the cleats keep their size however long the belt is.
    static readonly Mesh BeltTop = Lazy(
        "belt top",
        b =>
            b.Quad(
                OnBelt(0, -BeltWidth / 2f),
                OnBelt(BeltLength, -BeltWidth / 2f),
                OnBelt(BeltLength, BeltWidth / 2f),
                OnBelt(0, BeltWidth / 2f),
                new Vector2(0, BeltLength),
                new Vector2(0, 0),
                new Vector2(1, 0),
                new Vector2(1, BeltLength)
            )
    );

    /// <summary>Black rubber with a raised cleat across it every half metre.</summary>
    static readonly Texture Rubber = Painter.Lazy(
        "belt rubber",
        32,
        64,
        (c, v) =>
        {
            c.Clear(new Rgba(0.13f, 0.13f, 0.14f).Sk());
            Painter.Speckle(c, ref v, 32, 64, 60, 1.2f, new Rgba(0.2f, 0.2f, 0.21f), new Rgba(0.08f, 0.08f, 0.08f));
            using var cleat = Painter.Fill(new Rgba(0.3f, 0.29f, 0.28f));
            using var shade = Painter.Fill(new Rgba(0.05f, 0.05f, 0.05f));
            foreach (float y in new[] { 10f, 42f })
            {
                c.DrawRect(0, y, 32, 5, cleat);
                c.DrawRect(0, y + 5, 32, 2, shade);
            }
        }
    );

    static readonly Material BeltRubber = new("Belt rubber", Rgba.White) { Texture = Rubber, Gloss = 0.15f };

    /// <summary>A log belt climbing into the sawmill, its rubber running up over the rollers, the motor humming.</summary>
    public static Node LogBelt()
    {
        var node = Model
            .Make("Log belt", BeltFrame)
            .Solid(new Vector3(BeltWidth + 0.4f, BeltHigh, BeltLength), new Vector3(0, BeltHigh / 2f, BeltLength / 2f));
        var belt = node.AddPart("Belt", BeltTop, BeltRubber);
        // The motor's pulley, at the belt's pace: 0.7 m a second on a 0.28 m wheel.
        var pulley = node.AddPart("Pulley", Pulley, null, OnBelt(0.2f, BeltWidth / 2f + 0.6f, 0.05f));
        pulley.AddComponent(new SWA_ContinuousRotation { X = -0.7f / 0.28f * MathX.Rad2Deg });
        belt.AddComponent(new SWA_UVScroller { speedY = 0.7f });
        Sound(belt, Sounds.Conveyor, 25, 0.5f);
        return node;
    }
}
