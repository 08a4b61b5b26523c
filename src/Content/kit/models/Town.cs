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

    /// <summary>A door with a canopy over it and a step, in a wall frame at <paramref name="x"/> along it.</summary>
    public static void Entrance(MeshBuilder b, Matrix4x4 frame, float x, float w, float h, Rgba door, Rgba canopy)
    {
        using var _ = b.With(frame);
        b.Color = door;
        b.Box(new Vector3(x, h / 2 + 0.15f, 0.02f), new Vector3(w, h, 0.06f));
        b.Color = door.Shade(0.7f);
        b.Box(new Vector3(x, h * 0.6f + 0.15f, 0.055f), new Vector3(w * 0.6f, h * 0.3f, 0.01f));
        b.Color = canopy;
        b.Box(new Vector3(x, h + 0.45f, 0.6f), new Vector3(w + 0.8f, 0.12f, 1.2f));
        b.Color = Palette.Concrete;
        b.Box(new Vector3(x, 0.075f, 0.6f), new Vector3(w + 0.8f, 0.15f, 1.2f));
    }

    // ---- the panel block ----

    /// <summary>A five-storey panel block of three or four entrances, with panel seams, balconies and a flat roof.</summary>
    public static BuildingMesh PanelBlockMesh(int seed)
    {
        var v = new Variation(seed * 101 + 9);
        int entrances = v.Chance(0.5f) ? 3 : 4;
        float w = entrances * 12f;
        const float d = 12f,
            floor = 2.8f;
        float top = 5 * floor + 0.6f;
        return BuildingMesh.Get(
            $"panel block {seed}",
            new Vector3(w, top + 0.5f, d),
            (b, g) =>
            {
                var v = new Variation(seed * 313 + 1);
                var wall = v.Pick([Palette.PanelBlock, Palette.PanelBlockTint, Palette.Concrete, Palette.BrickPale]).Vary(ref v, 0.03f);
                bool balconies = v.Chance(0.7f);
                b.Color = wall.Shade(0.8f);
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
                for (int e = 0; e < entrances; e++)
                {
                    float x = -w / 2 + (e * 4 + 2.5f) * (w / cols);
                    Entrance(
                        b,
                        front,
                        x,
                        1.2f,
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

    // ---- offices and the hospital ----

    /// <summary>A plastered office of two or three storeys with a porch and regular windows.</summary>
    public static BuildingMesh OfficeMesh(int seed, bool hospital = false)
    {
        var v0 = new Variation(seed * 53 + (hospital ? 7 : 0));
        int floors = hospital ? 3 : v0.Range(2, 4);
        float w = hospital ? 30f : v0.Range(14f, 20f);
        const float d = 12f,
            floor = 3.2f;
        float top = floors * floor + 0.5f;
        return BuildingMesh.Get(
            $"{(hospital ? "hospital" : "office")} {seed}",
            new Vector3(w, top + 0.5f, d),
            (b, g) =>
            {
                var v = new Variation(seed * 59 + 11);
                var wall = hospital ? Palette.FrameWhite.Shade(0.95f) : v.Pick(Palette.Plasters).Vary(ref v, 0.03f);
                b.Color = wall.Shade(0.75f);
                b.BoxOn(Vector3.Zero, new Vector3(w + 0.1f, 0.5f, d + 0.1f));
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0.5f, 0), new Vector3(w, top - 0.5f, d));
                b.Color = wall.Shade(0.85f);
                for (int f = 1; f < floors; f++)
                    b.Box(new Vector3(0, 0.5f + f * floor - 0.1f, 0), new Vector3(w + 0.08f, 0.15f, d + 0.08f));
                FlatRoof(b, w, d, top, wall);
                int cols = (int)(w / 3f);
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                var back = Parts.Frame(new Vector3(0, 0, -d / 2), 180);
                var frames = hospital ? Palette.FrameWhite : Palette.FrameWhite.Shade(0.9f);
                WindowRows(b, g, front, w, floors, floor, 1.4f, cols, new Vector2(1.5f, 1.6f), frames, (f, c) => f == 0 && c == cols / 2);
                WindowRows(b, g, back, w, floors, floor, 1.4f, cols, new Vector2(1.5f, 1.6f), frames);
                float doorX = -w / 2 + (cols / 2 + 0.5f) * (w / cols);
                Entrance(b, front, doorX, 1.8f, 2.3f, hospital ? Palette.FrameWhite.Shade(0.85f) : Palette.SignBrown, wall.Shade(0.8f));
                Parts.Steps(b, Parts.Frame(new Vector3(doorX, 0, d / 2 + 1.2f), 0), 2.6f, 0.5f, Palette.Concrete);
                if (hospital)
                {
                    // A red cross over the door.
                    b.Color = Palette.SignRed;
                    b.Box(new Vector3(doorX, top - 1.2f, d / 2 + 0.1f), new Vector3(1.6f, 0.5f, 0.1f));
                    b.Box(new Vector3(doorX, top - 1.2f, d / 2 + 0.1f), new Vector3(0.5f, 1.6f, 0.1f));
                }
            }
        );
    }

    public static Node Office(int seed) => OfficeMesh(seed).ToNode("Office");

    public static Node Hospital(int seed) => OfficeMesh(seed, hospital: true).ToNode("Hospital");

    // ---- sheds of industry ----

    /// <summary>A warehouse of ribbed sheet metal, with loading doors, a concrete ramp and a low roof.</summary>
    public static BuildingMesh WarehouseMesh(int seed) =>
        BuildingMesh.Get(
            $"warehouse {seed}",
            new Vector3(24f, 9.5f, 36f),
            (b, g) =>
            {
                var v = new Variation(seed * 29 + 4);
                const float w = 24f,
                    d = 36f,
                    h = 7f;
                var metal = v.Pick([Palette.Galvanised, Palette.RoofTinBlue, Palette.RoofTinGreen, Palette.PlasterMint]).Vary(ref v, 0.04f);
                Ribbed(b, w, d, h, metal);
                Parts.GableRoof(b, w + 0.1f, d + 0.1f, h, 2.4f, 0.4f, Palette.RoofTin.Shade(0.9f), metal);
                var front = Parts.Frame(new Vector3(0, 0, d / 2 + 0.1f), 0);
                using (b.With(front))
                {
                    foreach (float x in (ReadOnlySpan<float>)[-6f, 6f])
                    {
                        b.Color = Palette.MetalDark.Shade(1.3f);
                        b.Box(new Vector3(x, 2.3f, 0.02f), new Vector3(4.5f, 4.6f, 0.06f));
                        b.Color = Palette.MetalDark;
                        for (float y = 0.3f; y < 4.6f; y += 0.3f)
                            b.Box(new Vector3(x, y, 0.06f), new Vector3(4.5f, 0.03f, 0.02f));
                    }
                    b.Color = Palette.Concrete;
                    b.Box(new Vector3(0, 0.5f, 1.5f), new Vector3(w - 2f, 1f, 3f));
                    b.Color = Palette.PaintYellow;
                    b.Box(new Vector3(0, 1.01f, 2.95f), new Vector3(w - 2f, 0.02f, 0.1f));
                }
            }
        );

    /// <summary>Walls of ribbed sheet metal round a box.</summary>
    static void Ribbed(MeshBuilder b, float w, float d, float h, Rgba metal)
    {
        b.Color = metal;
        b.BoxBetween(new Vector3(-w / 2, 0, -d / 2), new Vector3(w / 2, h, d / 2));
        b.Color = metal.Shade(0.85f);
        for (float x = -w / 2 + 0.5f; x < w / 2; x += 1f)
        {
            b.Box(new Vector3(x, h / 2, d / 2 + 0.03f), new Vector3(0.12f, h, 0.06f));
            b.Box(new Vector3(x, h / 2, -d / 2 - 0.03f), new Vector3(0.12f, h, 0.06f));
        }
        for (float z = -d / 2 + 0.5f; z < d / 2; z += 1f)
        {
            b.Box(new Vector3(w / 2 + 0.03f, h / 2, z), new Vector3(0.06f, h, 0.12f));
            b.Box(new Vector3(-w / 2 - 0.03f, h / 2, z), new Vector3(0.06f, h, 0.12f));
        }
    }

    public static Node Warehouse(int seed) => WarehouseMesh(seed).ToNode("Warehouse");

    /// <summary>A service station: a workshop of ribbed metal with three roll-up doors, its office in brick beside it.</summary>
    public static BuildingMesh ServiceStationMesh(int seed) =>
        BuildingMesh.Get(
            $"service station {seed}",
            new Vector3(24f, 6.5f, 12f),
            (b, g) =>
            {
                var v = new Variation(seed * 43 + 6);
                const float w = 17f,
                    d = 12f,
                    h = 5.5f;
                using (b.At(new Vector3(-3.5f, 0, 0)))
                {
                    Ribbed(b, w, d, h, Palette.Galvanised.Vary(ref v, 0.03f));
                    FlatRoof(b, w, d, h, Palette.Galvanised);
                    for (int i = 0; i < 3; i++)
                    {
                        float x = -w / 2 + (i + 0.5f) * w / 3;
                        b.Color = Palette.FrameWhite.Shade(0.9f);
                        b.Box(new Vector3(x, 2f, d / 2 + 0.08f), new Vector3(4f, 4f, 0.05f));
                        b.Color = Palette.Galvanised.Shade(0.8f);
                        for (float y = 0.25f; y < 4f; y += 0.25f)
                            b.Box(new Vector3(x, y, d / 2 + 0.11f), new Vector3(4f, 0.03f, 0.02f));
                        b.Color = Palette.SignYellow;
                        b.Box(new Vector3(x, 4.3f, d / 2 + 0.1f), new Vector3(4.6f, 0.2f, 0.05f));
                    }
                    b.Color = Palette.SignBlue;
                    b.Box(new Vector3(0, h - 0.5f, d / 2 + 0.15f), new Vector3(8f, 0.8f, 0.1f));
                }
                // The office.
                var wall = Palette.Brick.Vary(ref v, 0.04f);
                using (b.At(new Vector3(w / 2 - 3.5f + 3.5f, 0, 1f)))
                {
                    b.Color = wall;
                    b.BoxOn(Vector3.Zero, new Vector3(7f, 3.4f, 10f));
                    FlatRoof(b, 7f, 10f, 3.4f, wall);
                }
                var front = Parts.Frame(new Vector3(w / 2 - 3.5f + 3.5f, 0, 6f), 0);
                Parts.Window(b, g, front, new Vector2(-1.5f, 1.8f), 1.6f, 1.3f, Palette.FrameWhite, WindowStyle.Town);
                Entrance(b, front, 1.6f, 1f, 2.1f, Palette.MetalDark, wall.Shade(0.8f));
            }
        );

    /// <summary>The service station's name, lettered on the blue fascia over the workshop's doors.</summary>
    static readonly Text ServiceStationName = new("СТО", "SERVICE STATION");

    /// <summary>A service station with its name on the fascia, in the game's language.</summary>
    public static Node ServiceStation(int seed, string name = "Service station")
    {
        var node = ServiceStationMesh(seed).ToNode(name);
        var board = Signs.LanguageBoard(ServiceStationName, 4.2f, 0.78f, Palette.SignBlue, Palette.SignWhite);
        board.SetParent(node, false);
        // Just proud of the fascia's face, in the middle of the workshop's front.
        board.LocalPosition = new Vector3(-3.5f, 5f, 6.21f);
        return node;
    }

    // ---- landmarks ----

    /// <summary>A white church with a green roof, onion domes over a drum and a bell tower to the west.</summary>
    public static BuildingMesh ChurchMesh(int seed) =>
        BuildingMesh.Get(
            $"church {seed}",
            new Vector3(10f, 24f, 20f),
            (b, g) =>
            {
                var v = new Variation(seed * 83 + 2);
                var wall = Palette.FrameWhite.Shade(0.95f);
                var dome = v.Chance(0.5f) ? Palette.PaintYellow.Shade(1.1f) : Palette.SignBlue;
                var roof = Palette.RoofTinGreen;
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0, -2f), new Vector3(9f, 7f, 11f));
                Parts.GableRoof(b, 9.1f, 11.1f, 7f, 2.2f, 0.3f, roof, wall);
                // The drum and its dome over the middle.
                b.Color = wall;
                b.Cylinder(new Vector3(0, 8f, -2.5f), 2f, 5.5f, 12);
                Onion(b, new Vector3(0, 13.5f, -2.5f), 2.4f, dome);
                // Four small domes round the great one.
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3f, -6f), (3f, -6f), (-3f, 1f), (3f, 1f)])
                {
                    b.Color = wall;
                    b.Cylinder(new Vector3(x, 7.6f, z), 0.7f, 2.2f, 8);
                    Onion(b, new Vector3(x, 9.8f, z), 0.8f, dome);
                }
                // The bell tower over the porch, with its spire.
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0, 6f), new Vector3(4.5f, 10f, 4.5f));
                b.BoxOn(new Vector3(0, 10f, 6f), new Vector3(3.6f, 3.5f, 3.6f));
                b.Color = Palette.SignBlack.Shade(1.5f);
                foreach (
                    var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                        [(0f, 7.82f, 0f), (0f, 4.18f, 180f), (1.82f, 6f, 90f), (-1.82f, 6f, -90f)]
                )
                    b.Box(new Vector3(x, 11.8f, z), yaw % 180 == 0 ? new Vector3(1.2f, 2f, 0.05f) : new Vector3(0.05f, 2f, 1.2f));
                b.Color = roof;
                b.Cone(new Vector3(0, 13.5f, 6f), 2.2f, 5f, 8);
                Onion(b, new Vector3(0, 18.3f, 6f), 0.8f, dome);
                Parts.Window(
                    b,
                    g,
                    Parts.Frame(new Vector3(4.5f, 0, -2f), 90),
                    new Vector2(0, 3.5f),
                    1.1f,
                    2.4f,
                    wall.Shade(0.9f),
                    WindowStyle.Plain
                );
                Parts.Window(
                    b,
                    g,
                    Parts.Frame(new Vector3(-4.5f, 0, -2f), -90),
                    new Vector2(0, 3.5f),
                    1.1f,
                    2.4f,
                    wall.Shade(0.9f),
                    WindowStyle.Plain
                );
                Parts.Door(b, Parts.Frame(new Vector3(0, 0, 8.25f), 0), 0, 0, 1.6f, 2.6f, Palette.SignBrown, wall.Shade(0.85f));
            }
        );

    /// <summary>An onion dome of radius <paramref name="r"/> on its base, with a cross on top.</summary>
    static void Onion(MeshBuilder b, Vector3 foot, float r, Rgba color)
    {
        b.Color = color;
        b.Smooth = true;
        using (b.At(foot))
            b.Lathe(
                [
                    new(r * 0.85f, 0),
                    new(r * 1.1f, r * 0.45f),
                    new(r * 1f, r * 0.9f),
                    new(r * 0.55f, r * 1.35f),
                    new(r * 0.15f, r * 1.7f),
                    new(0, r * 1.95f),
                ],
                12,
                caps: true
            );
        b.Smooth = false;
        b.Color = Palette.PaintYellow;
        float top = foot.Y + r * 1.95f;
        b.Box(new Vector3(foot.X, top + 0.6f, foot.Z), new Vector3(0.08f, 1.2f, 0.08f));
        b.Box(new Vector3(foot.X, top + 0.85f, foot.Z), new Vector3(0.6f, 0.08f, 0.08f));
    }

    public static Node Church(int seed) => ChurchMesh(seed).ToNode("Church");

    /// <summary>A water tower: a tapering brick shaft carrying a round steel tank under a conical roof.</summary>
    public static BuildingMesh WaterTowerMesh(int seed) =>
        BuildingMesh.Get(
            $"water tower {seed}",
            new Vector3(7f, 22f, 7f),
            (b, g) =>
            {
                var v = new Variation(seed * 89 + 5);
                b.Color = v.Chance(0.6f) ? Palette.Brick : Palette.Concrete;
                b.Frustum(Vector3.Zero, 2.6f, 2.1f, 14f, 12);
                b.Color = b.Color.Shade(0.85f);
                b.Cylinder(new Vector3(0, 13.6f, 0), 2.5f, 0.4f, 12);
                b.Color = v.Pick([Palette.Galvanised, Palette.RoofTinBlue, Palette.Rust]);
                b.Cylinder(new Vector3(0, 14f, 0), 3.3f, 4.5f, 14);
                b.Color = Palette.RoofTin.Shade(0.85f);
                b.Cone(new Vector3(0, 18.5f, 0), 3.5f, 2.2f, 14);
                b.Color = Palette.SignBrown;
                b.Box(new Vector3(0, 1.1f, 2.45f), new Vector3(1f, 2.2f, 0.2f));
                g.Color = Palette.Glass;
                for (int i = 0; i < 3; i++)
                    g.Box(new Vector3(0, 4f + i * 3.2f, 2.45f - i * 0.1f), new Vector3(0.6f, 1f, 0.15f));
            }
        );

    public static Node WaterTower(int seed) => WaterTowerMesh(seed).ToNode("Water tower");

    // ---- the boiler house ----

    const float BoilerWidth = 12f,
        BoilerDepth = 9f,
        BoilerHeight = 5.5f,
        StackHeight = 24f;

    /// <summary>Where the boiler house's stack stands, in its own frame: behind the hall, on the footprint's back edge.</summary>
    static readonly Vector3 StackFoot = new(BoilerWidth / 2 - 2.2f, 0, -BoilerDepth / 2 - 1.6f);

    /// <summary>The mouth of the boiler house's stack, in its own frame, where its smoke rises.</summary>
    public static Vector3 BoilerStackTop => StackFoot + new Vector3(0, StackHeight + 0.3f, 0);

    /// <summary>A town's boiler house: a brick hall with tall windows and a tapering brick stack, banded in steel, that smokes.</summary>
    public static BuildingMesh BoilerHouseMesh(int seed) =>
        BuildingMesh.Get(
            $"boiler house {seed}",
            new Vector3(BoilerWidth + 2.6f, StackHeight, 2f * (BoilerDepth / 2 + 1.6f + 1.3f)),
            (b, g) =>
            {
                var v = new Variation(seed * 97 + 13);
                var brick = (v.Chance(0.5f) ? Palette.Brick : Palette.BrickPale).Vary(ref v, 0.04f);
                const float w = BoilerWidth,
                    d = BoilerDepth,
                    h = BoilerHeight;
                b.Color = Palette.ConcreteDark;
                b.BoxOn(new Vector3(0, 0, 0), new Vector3(w + 0.2f, 0.4f, d + 0.2f));
                b.Color = brick;
                b.BoxOn(new Vector3(0, 0.4f, 0), new Vector3(w, h - 0.4f, d));
                b.Color = brick.Shade(0.82f);
                b.Box(new Vector3(0, h - 0.35f, 0), new Vector3(w + 0.1f, 0.25f, d + 0.1f));
                FlatRoof(b, w, d, h, brick);
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                WindowRows(b, g, front, w * 0.75f, 1, 0, 1.2f, 4, new Vector2(1.3f, 2.6f), Palette.Galvanised);
                var side = Parts.Frame(new Vector3(-w / 2, 0, 0), -90);
                Entrance(b, side, 0, 1.8f, 2.5f, Palette.MetalDark.Shade(1.3f), Palette.Galvanised);
                // The stack: a brick shaft on a square plinth, a flue running into it from the hall, rings of steel.
                var stack = StackFoot;
                b.Color = brick.Shade(0.9f);
                b.BoxOn(stack, new Vector3(2.6f, 1.4f, 2.6f));
                b.Color = brick;
                b.Frustum(stack + new Vector3(0, 1.4f, 0), 1.05f, 0.6f, StackHeight - 1.4f, 12);
                b.Color = brick.Shade(0.55f);
                b.Cylinder(stack + new Vector3(0, StackHeight - 0.2f, 0), 0.66f, 0.5f, 12);
                b.Color = Palette.MetalDark;
                for (float y = 4f; y < StackHeight - 1f; y += 4f)
                {
                    float r = MathX.Lerp(1.05f, 0.6f, (y - 1.4f) / (StackHeight - 1.4f)) + 0.03f;
                    b.Cylinder(stack + new Vector3(0, y, 0), r, 0.14f, 12);
                }
                b.Color = Palette.Galvanised.Shade(0.8f);
                b.Tube(new Vector3(stack.X, 3.4f, -d / 2 + 0.1f), stack + new Vector3(0, 3.4f, 0.5f), 0.35f, 0.35f, 8);
            }
        );

    public static Node BoilerHouse(int seed) => BoilerHouseMesh(seed).ToNode("Boiler house");
}
