using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The town's buildings: five-storey panel blocks, garage rows, kiosks, shops, cafes, offices, warehouses, a
/// hospital, a church and a water tower. Each stands on its origin with its front (entrances, shop windows)
/// towards +Z; a seed picks the variant.
/// </summary>
public static partial class Town
{
    /// <summary>
    /// Rows of windows across a wall frame (see <see cref="Parts.Frame"/>): <paramref name="columns"/> a floor over
    /// <paramref name="floors"/> floors from <paramref name="firstSill"/>, spread over <paramref name="width"/>.
    /// Cheap on purpose: a pane and a sill each, as a block has hundreds.
    /// </summary>
    public static void WindowRows(
        MeshBuilder b,
        MeshBuilder g,
        Matrix4x4 frame,
        float width,
        int floors,
        float floorHeight,
        float firstSill,
        int columns,
        Vector2 size,
        Rgba frameColor,
        Func<int, int, bool>? skip = null
    )
    {
        using var _b = b.With(frame);
        using var _g = g.With(frame);
        float step = width / columns;
        for (int f = 0; f < floors; f++)
        for (int c = 0; c < columns; c++)
        {
            if (skip?.Invoke(f, c) == true)
                continue;
            var centre = new Vector3(-width / 2 + step * (c + 0.5f), firstSill + f * floorHeight + size.Y / 2, 0);
            g.Color = Palette.Glass;
            g.Box(centre + new Vector3(0, 0, 0.01f), new Vector3(size.X, size.Y, 0.04f));
            b.Color = frameColor;
            b.Box(centre + new Vector3(0, 0, 0.035f), new Vector3(0.05f, size.Y, 0.03f));
            b.Color = Palette.Galvanised.Shade(0.9f);
            b.Box(centre + new Vector3(0, -size.Y / 2 - 0.03f, 0.07f), new Vector3(size.X + 0.12f, 0.05f, 0.14f));
        }
    }

    /// <summary>A flat roof with a low parapet round its edge.</summary>
    static void FlatRoof(MeshBuilder b, float w, float d, float top, Rgba wall)
    {
        b.Color = Palette.RoofSlate.Shade(0.7f);
        b.Box(new Vector3(0, top + 0.02f, 0), new Vector3(w - 0.1f, 0.04f, d - 0.1f));
        b.Color = wall.Shade(0.9f);
        b.Box(new Vector3(0, top + 0.25f, d / 2 - 0.1f), new Vector3(w, 0.5f, 0.2f));
        b.Box(new Vector3(0, top + 0.25f, -d / 2 + 0.1f), new Vector3(w, 0.5f, 0.2f));
        b.Box(new Vector3(w / 2 - 0.1f, top + 0.25f, 0), new Vector3(0.2f, 0.5f, d));
        b.Box(new Vector3(-w / 2 + 0.1f, top + 0.25f, 0), new Vector3(0.2f, 0.5f, d));
    }

    /// <summary>
    /// A door with a canopy over it and a step, in a wall frame at <paramref name="x"/> along it; the step reaches
    /// <paramref name="step"/> metres out of the wall.
    /// </summary>
    public static void Entrance(
        MeshBuilder b,
        Matrix4x4 frame,
        float x,
        float w,
        float h,
        Rgba door,
        Rgba canopy,
        float step = EntranceStepOut
    )
    {
        using var _ = b.With(frame);
        // The door stands proud of a plinth running along the wall's foot, which would otherwise cut across it.
        b.Color = door;
        b.Box(new Vector3(x, h / 2 + EntranceStep, 0.06f), new Vector3(w, h, 0.06f));
        b.Color = door.Shade(0.7f);
        b.Box(new Vector3(x, h * 0.6f + EntranceStep, 0.095f), new Vector3(w * 0.6f, h * 0.3f, 0.01f));
        b.Color = canopy;
        b.Box(new Vector3(x, h + 0.45f, 0.6f), new Vector3(w + 0.8f, 0.12f, 1.2f));
        b.Color = Palette.Concrete;
        b.Box(new Vector3(x, EntranceStep / 2, step / 2), new Vector3(w + 0.8f, EntranceStep, step));
    }

    /// <summary>An entrance's step: its top over the building's ground, how far it reaches out of the wall, and its width, metres.</summary>
    public const float EntranceStep = 0.15f,
        EntranceStepOut = 1.2f,
        EntranceStepWidth = PanelDoorWidth + 0.8f;

    /// <summary>The width of a panel block's entrance door, metres.</summary>
    const float PanelDoorWidth = 1.2f;

    // ---- the panel block ----

    /// <summary>The panel block's depth: its front wall stands half of it ahead of the origin.</summary>
    public const float PanelBlockDepth = 12f;

    /// <summary>The colour of a panel block's walls, and the variation that goes on to pick the rest of its look.</summary>
    static Rgba PanelBlockWall(int seed, out Variation v)
    {
        v = new Variation(seed * 313 + 1);
        return v.Pick([Palette.PanelBlock, Palette.PanelBlockTint, Palette.Concrete, Palette.BrickPale]).Vary(ref v, 0.03f);
    }

    /// <summary>The colour of a panel block's plinth along its foot.</summary>
    public static Rgba PanelBlockPlinth(int seed) => PanelBlockWall(seed, out _).Shade(0.8f);

    /// <summary>Where along the panel block's front its entrances open, in metres from the middle.</summary>
    public static float[] PanelBlockEntrances(int seed)
    {
        int entrances = new Variation(seed * 101 + 9).Chance(0.5f) ? 3 : 4;
        float w = entrances * 12f;
        return [.. Enumerable.Range(0, entrances).Select(e => -w / 2 + (e * 4 + 2.5f) * (w / (entrances * 4)))];
    }

    /// <summary>A five-storey panel block of three or four entrances, with panel seams, balconies and a flat roof.</summary>
    public static BuildingMesh PanelBlockMesh(int seed)
    {
        var doors = PanelBlockEntrances(seed);
        int entrances = doors.Length;
        float w = entrances * 12f;
        const float d = PanelBlockDepth,
            floor = 2.8f;
        float top = 5 * floor + 0.6f;
        return BuildingMesh.Get(
            $"panel block {seed}",
            new Vector3(w, top + 0.5f, d),
            (b, g) =>
            {
                var wall = PanelBlockWall(seed, out var v);
                bool balconies = v.Chance(0.7f);
                b.Color = PanelBlockPlinth(seed);
                b.BoxOn(Vector3.Zero, new Vector3(w + 0.1f, 0.6f, d + 0.1f));
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0.6f, 0), new Vector3(w, top - 0.6f, d));
                // Seams between the panels, floor by floor and every three metres.
                b.Color = wall.Shade(0.78f);
                foreach (float z in (ReadOnlySpan<float>)[d / 2 + 0.01f, -d / 2 - 0.01f])
                {
                    for (int f = 1; f <= 5; f++)
                        b.Box(new Vector3(0, 0.6f + f * floor - 0.2f, z), new Vector3(w, 0.04f, 0.02f));
                    for (float x = -w / 2 + 3f; x < w / 2 - 0.5f; x += 3f)
                        b.Box(new Vector3(x, top / 2 + 0.3f, z), new Vector3(0.04f, top - 0.6f, 0.02f));
                }
                // The gable ends: their own seams, a painted band under the roof and the small windows of the end flats.
                foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    float x = side * (w / 2 + 0.01f);
                    b.Color = wall.Shade(0.78f);
                    for (int f = 1; f <= 5; f++)
                        b.Box(new Vector3(x, 0.6f + f * floor - 0.2f, 0), new Vector3(0.02f, 0.04f, d));
                    foreach (float z in (ReadOnlySpan<float>)[-d / 6, d / 6])
                        b.Box(new Vector3(x, top / 2 + 0.3f, z), new Vector3(0.02f, top - 0.6f, 0.04f));
                    b.Color = wall.Shade(0.7f);
                    b.Box(new Vector3(x, top - 0.45f, 0), new Vector3(0.03f, 0.5f, d));
                    var gable = Parts.Frame(new Vector3(side * w / 2, 0, 0), side * 90f);
                    WindowRows(b, g, gable, d, 5, floor, 1.6f, 2, new Vector2(0.7f, 1.0f), Palette.FrameWhite);
                }
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                var back = Parts.Frame(new Vector3(0, 0, -d / 2), 180);
                int cols = entrances * 4;
                var pane = new Vector2(1.4f, 1.45f);
                // The stair windows sit over each entrance, half a floor up; the flats' windows beside them.
                bool IsStair(int c) => c % 4 == 2;
                WindowRows(b, g, front, w, 5, floor, 1.5f, cols, pane, Palette.FrameWhite, (f, c) => IsStair(c));
                WindowRows(b, g, front, w, 4, floor, 3.1f, cols, new Vector2(0.9f, 1.1f), Palette.FrameWhite, (f, c) => !IsStair(c));
                WindowRows(b, g, back, w, 5, floor, 1.5f, cols, pane, Palette.FrameWhite);
                foreach (float x in doors)
                {
                    Entrance(
                        b,
                        front,
                        x,
                        PanelDoorWidth,
                        2.1f,
                        v.Pick([Palette.SignBrown, Palette.MetalDark, Palette.PaintGreen]),
                        wall.Shade(0.85f)
                    );
                }
                if (balconies)
                    using (b.With(back))
                        for (int f = 1; f < 5; f++)
                        for (int c = 0; c < cols; c += 2)
                        {
                            float x = -w / 2 + (c + 0.5f) * (w / cols);
                            float y = 0.6f + f * floor;
                            b.Color = wall.Shade(0.9f);
                            b.Box(new Vector3(x, y - 0.1f, 0.55f), new Vector3(2.6f, 0.15f, 1.1f));
                            b.Color = v.Chance(0.3f) ? Palette.PlanksGrey : wall.Shade(1.04f);
                            b.Box(new Vector3(x, y + 0.45f, 1.08f), new Vector3(2.6f, 0.95f, 0.06f));
                        }
                FlatRoof(b, w, d, top, wall);
                b.Color = wall.Shade(0.85f);
                for (int e = 0; e < entrances; e++)
                    b.BoxOn(new Vector3(-w / 2 + (e + 0.5f) * 12f, top, -1f), new Vector3(1.6f, 1.4f, 1.6f));
            }
        );
    }

    public static Node PanelBlock(int seed) => PanelBlockMesh(seed).ToNode("Panel block");

    // ---- garages ----

    /// <summary>A row of lock-up garages in brick, each with its own painted metal doors, under a sloping tar roof.</summary>
    public static BuildingMesh GaragesMesh(int seed, int count = 6)
    {
        const float unit = 3.6f,
            d = 6.5f,
            h = 2.7f;
        float w = unit * count;
        return BuildingMesh.Get(
            $"garages {seed} {count}",
            new Vector3(w, h + 0.4f, d),
            (b, g) =>
            {
                var v = new Variation(seed * 71 + 3);
                var wall = v.Chance(0.5f) ? Palette.Brick.Vary(ref v, 0.05f) : Palette.Concrete.Vary(ref v, 0.05f);
                b.Color = wall;
                b.BoxBetween(new Vector3(-w / 2, 0, -d / 2), new Vector3(w / 2, h, d / 2));
                b.Color = Palette.RoofSlate.Shade(0.6f);
                using (b.At(new Vector3(0, h + 0.15f, 0), MathX.Euler(-3f, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(w + 0.3f, 0.12f, d + 0.5f));
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                using (b.With(front))
                    for (int i = 0; i < count; i++)
                    {
                        float x = -w / 2 + unit * (i + 0.5f);
                        var paint = v.Pick([
                                Palette.PaintGreen,
                                Palette.PaintBlue,
                                Palette.Rust,
                                Palette.MetalDark,
                                Palette.PaintRed,
                                Palette.PaintYellow,
                            ])
                            .Vary(ref v, 0.05f);
                        b.Color = paint;
                        b.Box(new Vector3(x - 0.62f, 1.1f, 0.03f), new Vector3(1.2f, 2.2f, 0.05f));
                        b.Box(new Vector3(x + 0.62f, 1.1f, 0.03f), new Vector3(1.2f, 2.2f, 0.05f));
                        b.Color = paint.Shade(0.75f);
                        b.Box(new Vector3(x, 1.1f, 0.06f), new Vector3(0.04f, 2.2f, 0.02f));
                        b.Box(new Vector3(x + 0.3f, 1.05f, 0.07f), new Vector3(0.05f, 0.15f, 0.03f));
                        if (v.Chance(0.4f))
                        {
                            b.Color = Palette.Rust;
                            b.Box(new Vector3(x + v.Jitter(0.6f), 0.2f, 0.065f), new Vector3(v.Range(0.3f, 0.8f), 0.25f, 0.01f));
                        }
                        b.Color = wall.Shade(0.85f);
                        b.Box(new Vector3(x, 2.35f, 0.05f), new Vector3(2.7f, 0.2f, 0.1f));
                    }
            }
        );
    }

    public static Node Garages(int seed, int count = 6) => GaragesMesh(seed, count).ToNode("Garages");

    // ---- small shops ----

    /// <summary>A roadside kiosk: a glazed box with a coloured band for its sign and a little awning.</summary>
    public static BuildingMesh KioskMesh(int seed) =>
        BuildingMesh.Get(
            $"kiosk {seed}",
            new Vector3(3f, 2.8f, 2.2f),
            (b, g) =>
            {
                var v = new Variation(seed * 19 + 2);
                var paint = v.Pick([Palette.PaintBlue, Palette.PaintGreen, Palette.PaintRed, Palette.PaintYellow]).Vary(ref v, 0.04f);
                b.Color = Palette.MetalDark;
                b.BoxOn(Vector3.Zero, new Vector3(3f, 0.15f, 2.2f));
                b.Color = paint;
                b.BoxOn(new Vector3(0, 0.15f, 0), new Vector3(3f, 0.8f, 2.2f));
                b.BoxOn(new Vector3(0, 2.2f, 0), new Vector3(3f, 0.55f, 2.2f));
                b.Color = Palette.FrameWhite.Shade(0.9f);
                foreach (float x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
                    b.BoxOn(new Vector3(x, 0.95f, 1.05f), new Vector3(0.1f, 1.25f, 0.1f));
                b.BoxOn(new Vector3(0, 0.95f, 1.05f), new Vector3(0.06f, 1.25f, 0.06f));
                b.Color = paint.Shade(0.8f);
                b.BoxOn(new Vector3(0, 0.95f, -0.1f), new Vector3(2.9f, 1.25f, 2f));
                g.Color = Palette.Glass;
                g.BoxOn(new Vector3(0, 0.95f, 1.02f), new Vector3(2.8f, 1.25f, 0.04f));
                b.Color = Palette.FrameWhite;
                b.Box(new Vector3(0, 2.5f, 1.12f), new Vector3(2.6f, 0.4f, 0.04f));
                b.Color = paint.Shade(1.15f);
                using (b.At(new Vector3(0, 2.15f, 1.4f), MathX.Euler(20f, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(3.1f, 0.04f, 0.7f));
            }
        );

    public static Node Kiosk(int seed) => KioskMesh(seed).ToNode("Kiosk");

    /// <summary>
    /// A one-storey shop or cafe: plastered or brick, wide windows to the street, a sign band over them; the cafe
    /// has a striped awning and tables outside.
    /// </summary>
    public static BuildingMesh ShopMesh(int seed, bool cafe = false) =>
        BuildingMesh.Get(
            $"{(cafe ? "cafe" : "shop")} {seed}",
            new Vector3(12f, 4.6f, 9f),
            (b, g) =>
            {
                var v = new Variation(seed * 37 + (cafe ? 500 : 0));
                const float w = 12f,
                    d = 9f,
                    h = 4f;
                var wall = v.Pick(cafe ? Palette.Plasters : [Palette.Brick, Palette.PlasterYellow, Palette.Plaster, Palette.BrickPale])
                    .Vary(ref v, 0.04f);
                b.Color = wall.Shade(0.8f);
                b.BoxOn(Vector3.Zero, new Vector3(w + 0.1f, 0.4f, d + 0.1f));
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0.4f, 0), new Vector3(w, h - 0.4f, d));
                FlatRoof(b, w, d, h, wall);
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                using (b.With(front))
                using (g.With(front))
                {
                    // Two wide windows either side of the door.
                    foreach (float x in (ReadOnlySpan<float>)[-3.4f, 3.4f])
                    {
                        g.Color = Palette.Glass;
                        g.Box(new Vector3(x, 1.65f, 0.01f), new Vector3(4f, 1.9f, 0.04f));
                        b.Color = Palette.FrameWhite;
                        b.Box(new Vector3(x, 0.65f, 0.06f), new Vector3(4.2f, 0.1f, 0.12f));
                        b.Box(new Vector3(x, 2.65f, 0.04f), new Vector3(4.2f, 0.1f, 0.08f));
                        b.Box(new Vector3(x, 1.65f, 0.04f), new Vector3(0.08f, 1.9f, 0.08f));
                    }
                    g.Color = Palette.Glass;
                    g.Box(new Vector3(0, 1.5f, 0.01f), new Vector3(1.5f, 2.2f, 0.04f));
                    b.Color = Palette.MetalDark;
                    b.Box(new Vector3(0, 1.5f, 0.04f), new Vector3(0.05f, 2.2f, 0.06f));
                    b.Box(new Vector3(0, 2.65f, 0.04f), new Vector3(1.6f, 0.1f, 0.08f));
                    // The band for the sign.
                    b.Color = cafe ? Palette.PaintRed.Shade(0.9f) : Palette.SignBlue;
                    b.Box(new Vector3(0, 3.3f, 0.08f), new Vector3(w - 1f, 0.8f, 0.14f));
                    b.Color = Palette.Concrete;
                    b.Box(new Vector3(0, 0.2f, 1f), new Vector3(3f, 0.3f, 2f));
                    if (cafe)
                    {
                        for (int i = 0; i < 8; i++)
                        {
                            b.Color = i % 2 == 0 ? Palette.PaintRed : Palette.FrameWhite;
                            float x = -w / 2 + 0.5f + i * (w - 1f) / 8 + (w - 1f) / 16;
                            using (b.At(new Vector3(x, 2.85f, 0.55f), MathX.Euler(25f, 0, 0)))
                                b.Box(Vector3.Zero, new Vector3((w - 1f) / 8, 0.04f, 1.2f));
                        }
                        foreach (float x in (ReadOnlySpan<float>)[-3.5f, 3.5f])
                        {
                            b.Color = Palette.Planks;
                            b.Cylinder(new Vector3(x, 0.72f, 2.3f), 0.45f, 0.04f, 8);
                            b.Color = Palette.MetalDark;
                            b.Cylinder(new Vector3(x, 0, 2.3f), 0.04f, 0.72f, 5);
                        }
                    }
                }
                Parts.Window(
                    b,
                    g,
                    Parts.Frame(new Vector3(w / 2, 0, 0), 90),
                    new Vector2(0, 1.9f),
                    1.2f,
                    1.3f,
                    Palette.FrameWhite,
                    WindowStyle.Town
                );
            }
        );

    public static Node Shop(int seed) => ShopMesh(seed).ToNode("Shop");

    public static Node Cafe(int seed) => ShopMesh(seed, cafe: true).ToNode("Cafe");
}
