using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The flags on their poles: the railway's, and the port's with its signal flag beside it; their cloth ripples in the wind.</summary>
public static partial class MovingFixtures
{
    const float PoleHeight = 8f,
        FlagLength = 1.8f,
        FlagDepth = 1.2f;

    static readonly Mesh Pole = Lazy(
        "flag pole",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            b.Cylinder(Vector3.Zero, 0.3f, 0.25f, 8);
            b.Color = Palette.Galvanised;
            b.Frustum(new Vector3(0, 0.25f, 0), 0.06f, 0.04f, PoleHeight, 8);
            b.Color = Palette.Metal;
            b.Sphere(new Vector3(0, PoleHeight + 0.3f, 0), 0.08f, 6);
        }
    );

    // A grid of small quads, so that the cloth can ripple: u runs from the pole (0) to the free end (1), v down from the top.
    static readonly Mesh Cloth = Lazy(
        "flag cloth",
        b =>
        {
            const int along = 14,
                down = 5;
            for (int i = 0; i < along; i++)
            for (int j = 0; j < down; j++)
            {
                float u0 = (float)i / along,
                    u1 = (float)(i + 1) / along,
                    v0 = (float)j / down,
                    v1 = (float)(j + 1) / down;
                b.Quad(
                    new Vector3(u0 * FlagLength, -v1 * FlagDepth, 0),
                    new Vector3(u0 * FlagLength, -v0 * FlagDepth, 0),
                    new Vector3(u1 * FlagLength, -v0 * FlagDepth, 0),
                    new Vector3(u1 * FlagLength, -v1 * FlagDepth, 0),
                    new Vector2(u0, v1),
                    new Vector2(u0, v0),
                    new Vector2(u1, v0),
                    new Vector2(u1, v1)
                );
            }
        }
    );

    /// <summary>The railway's flag: green, a white band, and a yellow winged wheel by the pole.</summary>
    static readonly Texture RailwayFlag = Painter.Lazy(
        "railway flag",
        192,
        128,
        (c, _) =>
        {
            c.Clear(new Rgba(0.12f, 0.42f, 0.26f).Sk());
            using var band = Painter.Fill(Palette.SignWhite);
            c.DrawRect(0, 78, 192, 14, band);
            using var gold = Painter.Fill(Palette.SignYellow);
            using var rim = Painter.Stroke(Palette.SignYellow, 5);
            c.DrawCircle(50, 46, 20, rim);
            c.DrawCircle(50, 46, 5, gold);
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3;
                c.DrawLine(50, 46, 50 + 18 * MathF.Cos(a), 46 + 18 * MathF.Sin(a), rim);
            }
            foreach (float side in new[] { -1f, 1f })
            {
                Painter.Path(
                    c,
                    [
                        new(50 + side * 22, 40),
                        new(50 + side * 58, 30),
                        new(50 + side * 52, 40),
                        new(50 + side * 60, 42),
                        new(50 + side * 50, 50),
                        new(50 + side * 22, 52),
                    ],
                    gold
                );
            }
        }
    );

    /// <summary>The port's flag: deep blue with a white anchor, a red stripe along the bottom.</summary>
    static readonly Texture PortFlag = Painter.Lazy(
        "port flag",
        192,
        128,
        (c, _) =>
        {
            c.Clear(new Rgba(0.1f, 0.2f, 0.48f).Sk());
            using var red = Painter.Fill(Palette.SignRed);
            c.DrawRect(0, 106, 192, 22, red);
            using var white = Painter.Stroke(Palette.SignWhite, 7);
            white.StrokeCap = SKStrokeCap.Round;
            c.DrawCircle(96, 24, 8, white);
            c.DrawLine(96, 32, 96, 88, white);
            c.DrawLine(78, 44, 114, 44, white);
            c.DrawArc(new SKRect(66, 48, 126, 92), 20, 140, false, white);
        }
    );

    /// <summary>The sea's blue-and-white signal flag that says a pilot is aboard, flown beside the port's own.</summary>
    static readonly Texture SignalFlag = Painter.Lazy(
        "signal flag",
        192,
        128,
        (c, _) =>
        {
            c.Clear(Palette.SignWhite.Sk());
            using var blue = Painter.Fill(Palette.SignBlue);
            Painter.Path(c, [new(96, 0), new(192, 0), new(150, 64), new(192, 128), new(96, 128)], blue);
        }
    );

    /// <summary>A flag of <paramref name="picture"/> on a tall pole, rippling and flapping in the wind.</summary>
    static Node FlagPole(string name, Texture picture)
    {
        var node = Model.Make(name, Pole).Solid(new Vector3(0.6f, PoleHeight, 0.6f));
        var cloth = new Material(name + " cloth", Rgba.White) { Texture = picture, DoubleSided = true };
        var flag = node.AddPart("Flag", Cloth, cloth, new Vector3(0.05f, PoleHeight + 0.1f, 0));
        flag.AddComponent(new Flag_fx { MAT = cloth });
        Sound(flag, Sounds.FlagFlap, 18, 0.35f);
        return node;
    }

    public static Node RailwayFlagPole() => FlagPole("Railway flag", RailwayFlag);

    /// <summary>The port's two poles side by side: its own flag and the signal flag.</summary>
    public static Node PortFlagPoles()
    {
        var node = new Node("Port flags");
        FlagPole("Port flag", PortFlag).SetParent(node, false);
        var signal = FlagPole("Signal flag", SignalFlag);
        signal.SetParent(node, false);
        signal.LocalPosition = new Vector3(3f, 0, 0);
        return node;
    }
}
