using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The models of what the walker works with out in the country: the campfire with its grill and pot and the
/// dishes on them, logs and stumps, scrap piles, shipping containers with their padlock and door, and the loot.
/// </summary>
public static class FieldModels
{
    public static readonly Mesh Stones = MeshBuilder.Lazy(
        "campfire stones",
        b =>
        {
            b.Paint(Palette.Rock);
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.Tau / 10;
                b.Ellipsoid(new(MathF.Cos(a) * 0.55f, 0.06f, MathF.Sin(a) * 0.55f), new(0.14f, 0.1f + 0.03f * (i % 3), 0.12f), 6, 4);
            }
            b.Paint(Palette.Mud.Scaled(0.5f)).Disc(new(0, 0.01f, 0), Vector3.UnitY, 0.45f, 10);
        }
    );

    public static readonly Mesh Firewood = MeshBuilder.Lazy(
        "campfire wood",
        b =>
        {
            // Split logs leaning together over the ashes.
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5;
                var foot = new Vector3(MathF.Cos(a) * 0.35f, 0.02f, MathF.Sin(a) * 0.35f);
                b.Paint(i % 2 == 0 ? Palette.Firewood : Palette.LogWoodDark).Tube(foot, new(0, 0.32f, 0), 0.045f, 0.03f, 6);
            }
            b.Paint(Palette.LogWoodDark.Scaled(0.4f)).Disc(new(0, 0.02f, 0), Vector3.UnitY, 0.25f, 8);
        }
    );

    static readonly Mesh Grill = MeshBuilder.Lazy(
        "grill",
        b =>
        {
            b.Paint(Palette.MetalDark);
            foreach (var (x, z) in new[] { (-0.38f, -0.28f), (0.38f, -0.28f), (-0.38f, 0.28f), (0.38f, 0.28f) })
                b.Tube(new(x, 0, z), new(x, 0.5f, z), 0.012f, 0.012f, 5);
            for (float x = -0.36f; x <= 0.37f; x += 0.06f)
                b.BoxBetween(new(x - 0.005f, 0.5f, -0.28f), new(x + 0.005f, 0.51f, 0.28f));
            b.BoxBetween(new(-0.4f, 0.49f, -0.3f), new(0.4f, 0.51f, -0.27f));
            b.BoxBetween(new(-0.4f, 0.49f, 0.27f), new(0.4f, 0.51f, 0.3f));
        }
    );

    static readonly Mesh Tripod = MeshBuilder.Lazy(
        "pot tripod",
        b =>
        {
            b.Paint(Palette.LogWood);
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.Tau / 3 + 0.5f;
                b.Tube(new(MathF.Cos(a) * 0.7f, 0, MathF.Sin(a) * 0.7f), new(0, 1.3f, 0), 0.03f, 0.025f, 5);
            }
            b.Paint(Palette.MetalDark).Tube(new(0, 1.28f, 0), new(0, 0.72f, 0), 0.005f, 0.005f, 4);
            // The pot: blackened outside, its handle over it.
            b.Paint(Palette.MetalDark.Scaled(0.6f)).Frustum(new(0, 0.38f, 0), 0.17f, 0.21f, 0.3f, 12);
            b.Paint(Palette.MetalDark).Tube(new(-0.2f, 0.68f, 0), new(0, 0.74f, 0), 0.006f, 0.006f, 4);
            b.Tube(new(0, 0.74f, 0), new(0.2f, 0.68f, 0), 0.006f, 0.006f, 4);
        }
    );

    /// <summary>What lies on the grill, by the recipe's variant: steak, sausages, mushrooms, fish, cutlets.</summary>
    static Mesh GrillFood(int variant) =>
        MeshBuilder.Lazy(
            $"grill food {variant}",
            b =>
            {
                var brown = new Rgba(0.45f, 0.24f, 0.13f);
                switch (variant)
                {
                    case 0:
                        b.Paint(brown).Ellipsoid(new(0, 0.54f, 0), new(0.13f, 0.03f, 0.09f), 8, 4);
                        break;
                    case 1:
                        b.Paint(new Rgba(0.62f, 0.32f, 0.2f));
                        for (int i = 0; i < 4; i++)
                            b.Tube(new(-0.12f, 0.535f, -0.12f + i * 0.08f), new(0.12f, 0.535f, -0.12f + i * 0.08f), 0.022f, 0.022f, 6);
                        break;
                    case 2:
                        for (int i = 0; i < 5; i++)
                        {
                            var at = new Vector3(-0.16f + i * 0.08f, 0.53f, (i % 2) * 0.08f - 0.04f);
                            b.Paint(Palette.Sand).Cylinder(at, 0.015f, 0.03f, 5);
                            b.Paint(new Rgba(0.5f, 0.33f, 0.18f))
                                .Ellipsoid(at + new Vector3(0, 0.035f, 0), new(0.035f, 0.018f, 0.035f), 6, 3);
                        }
                        break;
                    case 3:
                        b.Paint(new Rgba(0.7f, 0.62f, 0.45f)).Ellipsoid(new(0, 0.545f, 0), new(0.16f, 0.03f, 0.05f), 8, 4);
                        b.Paint(new Rgba(0.6f, 0.5f, 0.35f))
                            .Triangle(new(0.15f, 0.545f, 0), new(0.24f, 0.545f, 0.06f), new(0.24f, 0.545f, -0.06f));
                        break;
                    default:
                        b.Paint(brown);
                        for (int i = 0; i < 3; i++)
                            b.Cylinder(new(-0.14f + i * 0.14f, 0.51f, 0), 0.05f, 0.03f, 8);
                        break;
                }
            }
        );

    /// <summary>The surface in the pot, by the recipe's variant: three soups, three stews.</summary>
    static Mesh PotFood(int variant) =>
        MeshBuilder.Lazy(
            $"pot food {variant}",
            b =>
            {
                Rgba[] broth =
                [
                    new(0.62f, 0.38f, 0.2f),
                    new(0.78f, 0.66f, 0.45f),
                    new(0.85f, 0.78f, 0.55f),
                    new(0.45f, 0.22f, 0.12f),
                    new(0.55f, 0.4f, 0.25f),
                    new(0.7f, 0.55f, 0.35f),
                ];
                b.Paint(broth[Math.Clamp(variant, 0, 5)]).Disc(new(0, 0.66f, 0), Vector3.UnitY, 0.2f, 12);
            }
        );

    /// <summary>A cooked dish on its grill or in its pot, named for the look ray and solid for the eyes.</summary>
    public static Node Dish(Recipe recipe)
    {
        var dish = new Node(recipe.Dish) { Layer = FP_CameraLook.LooseLayer };
        dish.AddPart("Stand", recipe.Grill ? Grill : Tripod);
        dish.AddPart("Food", recipe.Grill ? GrillFood(recipe.Variant) : PotFood(recipe.Variant));
        dish.AddComponent(
            new BoxCollider
            {
                // Standing proud of the fire's own box, so that the eyes find the dish before the fire.
                Size = recipe.Grill ? new(0.9f, 0.35f, 0.7f) : new(0.6f, 0.5f, 0.6f),
                Center = recipe.Grill ? new(0, 0.5f, 0) : new(0, 0.55f, 0),
            }
        );
        // The fat spits on the grill; the pot simmers.
        var cooking = dish.AddComponent(
            new AudioSource
            {
                Clip = recipe.Grill ? Sounds.Sizzle : Sounds.Simmer,
                Loop = true,
                MinDistance = 1f,
                MaxDistance = 8f,
                Volume = 0.5f,
            }
        );
        dish.AddComponent(new SELECT_FOOD { AUDIO = [cooking] });
        return dish;
    }

    static readonly Mesh LogMesh = MeshBuilder.Lazy(
        "log",
        b =>
        {
            b.Paint(Palette.BirchBark).Tube(new(0, 0, -0.75f), new(0, 0, 0.75f), 0.17f, 0.16f, 10);
            b.Paint(Palette.LogEnd).Disc(new(0, 0, 0.751f), Vector3.UnitZ, 0.155f, 10);
            b.Disc(new(0, 0, -0.751f), -Vector3.UnitZ, 0.165f, 10);
        }
    );

    static readonly Mesh StumpMesh = MeshBuilder.Lazy(
        "stump",
        b =>
        {
            b.Paint(Palette.BirchBark).Frustum(Vector3.Zero, 0.22f, 0.18f, 0.4f, 10);
            b.Paint(Palette.LogEnd).Disc(new(0, 0.401f, 0), Vector3.UnitY, 0.175f, 10);
        }
    );

    /// <summary>A log lying on the ground, tagged for loading onto the trailer.</summary>
    public static Node Log(Scene scene)
    {
        var log = scene.CreateNode("Log");
        log.Tag = "LOG";
        log.Layer = FP_CameraLook.LooseLayer;
        log.AddPart("Model", LogMesh);
        log.AddComponent(new BoxCollider { Size = new(0.34f, 0.34f, 1.5f), Center = new(0, 0, 0) });
        return log;
    }

    public static Node Stump(Scene scene)
    {
        var stump = scene.CreateNode("Stump");
        stump.AddPart("Model", StumpMesh);
        stump.AddComponent(new BoxCollider { Size = new(0.4f, 0.4f, 0.4f), Center = new(0, 0.2f, 0) });
        return stump;
    }

    /// <summary>How far the pieces of a scrap pile spread across (X) and along (Z), and how high they lie (Y), metres.</summary>
    public static Vector3 ScrapSpread(int size) => new(1.2f + size * 0.5f, 0.25f * (1 + size), 1f + size * 0.4f);

    /// <summary>
    /// The solid middle of a scrap pile, standing on the ground: where its pieces lie close, leaving the few strays
    /// round it open, so that a walker stops at the heap and not in the air beside it.
    /// </summary>
    public static Vector3 ScrapCore(int size)
    {
        var spread = ScrapSpread(size);
        return new(spread.X * 0.6f, spread.Y + 0.15f, spread.Z * 0.6f);
    }

    /// <summary>
    /// Scrap piles of three sizes ("METALL", "METALL_1", "METALL_2"): a low rusty mound, highest in the middle, with
    /// sheets, pipes and a drum lying along its slopes and nothing upright, so that from the road it reads as a heap.
    /// </summary>
    public static Mesh ScrapPile(int size) =>
        MeshBuilder.Lazy(
            $"scrap {size}",
            b =>
            {
                var noise = new Noise(40 + size);
                var spread = ScrapSpread(size);
                float rx = spread.X * 0.42f,
                    rz = spread.Z * 0.42f,
                    top = spread.Y * 0.8f;
                int mound = b.Mark();
                b.Paint(Palette.Rust.Scaled(0.55f)).Ellipsoid(Vector3.Zero, new(rx, top, rz), 12, 6);
                b.Wobble(mound, 0.06f + 0.03f * size, 40 + size);
                // Rust and bare dark iron in patches across the mound, not one brown dome.
                b.PaintBy(mound, (p, c) => MathF.Sin(p.X * 9f + p.Z * 7f) * MathF.Cos(p.Z * 11f - p.Y * 5f) > 0.2f ? Palette.MetalDark : c);

                // The mound's surface and its uphill normal at a place across it.
                (Vector3 At, Vector3 Up) OnMound(float u, float v)
                {
                    float r2 = MathF.Min(u * u + v * v, 0.95f),
                        h = top * MathF.Sqrt(1 - r2);
                    var up = Vector3.Normalize(new(u / rx * top / MathF.Max(h, 0.05f), 1, v / rz * top / MathF.Max(h, 0.05f)));
                    return (new(u * rx, h, v * rz), up);
                }

                Rgba[] colours =
                [
                    Palette.Rust,
                    Palette.MetalDark,
                    Palette.Rust.Scaled(0.75f),
                    Palette.Metal,
                    Palette.Galvanised.Scaled(0.8f),
                ];
                int parts = 12 + size * 6;
                for (int i = 0; i < parts; i++)
                {
                    float angle = noise.Value() * MathF.Tau,
                        reach = MathF.Sqrt(noise.Value()) * 0.9f;
                    var (at, up) = OnMound(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
                    b.Paint(colours[i % colours.Length]);
                    // Lying on the slope, half sunk into it, turned any way about the slope's normal.
                    b.Push()
                        .Translate(at - up * 0.03f)
                        .Rotate(MeshBuilder.FromUp(up))
                        .Rotate(noise.Range(-25f, 25f), noise.Value() * 360f, noise.Range(-25f, 25f));
                    if (i % 4 == 0)
                        b.Tube(new(-0.35f, 0.03f, 0), new(0.35f, 0.05f, 0), 0.045f, 0.045f, 6);
                    else if (i == 3 && size > 0)
                        b.Tube(new(-0.25f, 0.17f, 0), new(0.25f, 0.17f, 0), 0.17f, 0.17f, 10);
                    else
                        b.BoxBetween(new(-0.32f, 0, -0.22f), new(0.32f, 0.025f, 0.22f));
                    b.Pop();
                }
            }
        );
}
