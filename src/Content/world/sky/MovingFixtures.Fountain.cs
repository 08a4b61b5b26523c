using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The towns' fountain: water falling from its bowl in a sheet into the pool.</summary>
public static partial class MovingFixtures
{
    /// <summary>
    /// The basin's wall stands higher than a car's bumper, so that a car driven at it is stopped by its body rather than
    /// thrown up by its wheels onto the wall's top.
    /// </summary>
    const float BasinRadius = 2.6f,
        RimHeight = 0.75f,
        WaterHeight = 0.45f,
        BowlHeight = 1.78f;

    static readonly Mesh Basin = Lazy(
        "fountain basin",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            b.Lathe(
                [
                    new(BasinRadius, 0f),
                    new(BasinRadius, RimHeight),
                    new(BasinRadius - 0.3f, RimHeight),
                    new(BasinRadius - 0.3f, 0.15f),
                    new(0f, 0.15f),
                ],
                24
            );
            b.Color = Palette.Concrete;
            b.Cylinder(Vector3.Zero, 0.24f, 1.55f, 10);
            b.Frustum(new Vector3(0, 1.5f, 0), 0.24f, 0.95f, 0.28f, 16);
            b.Cylinder(new Vector3(0, 1.78f, 0), 0.12f, 0.45f, 8);
            b.Sphere(new Vector3(0, 2.3f, 0), 0.16f, 8);
        }
    );

    static readonly Mesh Pool = Lazy("fountain pool", b => b.Disc(new Vector3(0, WaterHeight, 0), Vector3.UnitY, BasinRadius - 0.3f, 24));

    // The sheet of water falling from the bowl's lip into the pool; v climbs the sheet in metres.
    static readonly Mesh Curtain = Lazy(
        "fountain curtain",
        b => b.Lathe([new(1.2f, WaterHeight), new(1.05f, 1.1f), new(0.96f, BowlHeight)], 20, caps: false)
    );

    /// <summary>Streaks of falling water, brighter threads and gaps between them.</summary>
    static readonly Texture Streaks = Painter.Lazy(
        "falling water",
        64,
        64,
        (c, v) =>
        {
            c.Clear(new Rgba(0.75f, 0.85f, 0.95f, 0.35f).Sk());
            for (int i = 0; i < 60; i++)
            {
                float x = v.Range(0f, 64f),
                    y = v.Range(0f, 64f),
                    length = v.Range(6f, 22f);
                using var thread = Painter.Stroke(new Rgba(0.95f, 0.98f, 1f, v.Range(0.4f, 0.9f)), v.Range(0.8f, 2f));
                c.DrawLine(x, y, x, y + length, thread);
                if (y + length > 64)
                    c.DrawLine(x, y - 64, x, y + length - 64, thread);
            }
        }
    );

    /// <summary>The basin's round wall, as a solid drum the height of its top.</summary>
    static Vector3[] BasinSolid()
    {
        const int sides = 24;
        var points = new Vector3[sides * 2];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            var at = new Vector3(MathF.Cos(a) * BasinRadius, 0, MathF.Sin(a) * BasinRadius);
            points[i] = at;
            points[sides + i] = at with { Y = RimHeight };
        }
        return points;
    }

    /// <summary>A round stone fountain: water falls from its bowl in a sheet into the pool, splashing.</summary>
    public static Node Fountain()
    {
        var node = Model.Make("Fountain", Basin);
        node.AddComponent(new ConvexHullCollider { Points = BasinSolid() });
        node.AddPart("Pool", Pool, MaterialKeys.WaterMaterial("Fountain pool", new Rgba(0.3f, 0.45f, 0.5f, 0.8f), 0.02f, 1.5f));
        // Each fountain runs its own water, so that two in view don't run twice as fast.
        var water = new Material("Falling water", Rgba.White, Shading.Transparent)
        {
            Texture = Streaks,
            DoubleSided = true,
            Gloss = 0.3f,
        };
        var curtain = node.AddPart("Curtain", Curtain, water);
        curtain.GetComponent<MeshRenderer>()!.CastShadows = false;
        curtain.AddComponent<ScrollUV>();
        Sound(curtain, Sounds.TapRunning, 16, 0.45f);
        return node;
    }
}
