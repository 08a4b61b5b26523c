/*
 * Models the town's two tall landmarks out of boxes, cylinders, cones and lathed profiles, in
 * metres with Y up from the ground. Each mesh method gives BuildingMesh.Get a name holding the
 * seed, a size, and a callback that fills two builders, solid parts in the first and glass in the
 * second. The callback makes its own Variation from the seed, so a seed settles the look. A
 * builder's colour stays set until it is changed, so colour comes before shape throughout, and the
 * node methods wrap the finished mesh.
 */
using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Kit.Models;

/// <summary>What stands above the town's roofs: the church with its onion domes, and the water tower.</summary>
public static partial class Town
{
    /// <summary>A white church with a green roof, onion domes over a drum and a bell tower to the west.</summary>
    public static BuildingMesh ChurchMesh(int seed) =>
        BuildingMesh.Get(
            $"church {seed}",
            new Vector3(10f, 24f, 20f),
            (b, g) =>
            {
                // The seed settles just one thing here, the colour shared by all the domes; the
                // shapes are the same for every seed.
                var v = new Variation(seed * 83 + 2);
                var wall = Palette.FrameWhite.Shade(0.95f);
                var dome = v.Chance(0.5f) ? Palette.PaintYellow.Shade(1.1f) : Palette.SignBlue;
                var roof = Palette.RoofTinGreen;
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0, -2f), new Vector3(9f, 7f, 11f));
                Parts.GableRoof(b, 9.1f, 11.1f, 7f, 2.2f, 0.3f, roof, wall);
                // The drum and its dome over the middle.
                b.Color = wall;
                // The drum rises from 8 by 5.5, which puts its top at 13.5, the foot given to the
                // dome. The small drums keep the same rule: 7.6 + 2.2 = 9.8.
                b.Cylinder(new Vector3(0, 8f, -2.5f), 2f, 5.5f, 12);
                Onion(b, new Vector3(0, 13.5f, -2.5f), 2.4f, dome);
                // Four small domes round the great one.
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3f, -6f), (3f, -6f), (-3f, 1f), (3f, 1f)])
                {
                    // Set again on each pass, because Onion leaves the builder on the cross's
                    // yellow.
                    b.Color = wall;
                    b.Cylinder(new Vector3(x, 7.6f, z), 0.7f, 2.2f, 8);
                    Onion(b, new Vector3(x, 9.8f, z), 0.8f, dome);
                }
                // The bell tower over the porch, with its spire.
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0, 6f), new Vector3(4.5f, 10f, 4.5f));
                b.BoxOn(new Vector3(0, 10f, 6f), new Vector3(3.6f, 3.5f, 3.6f));
                b.Color = Palette.SignBlack.Shade(1.5f);
                // Dark panels stand for the belfry's openings. The upper stage is 3.6 wide about z
                // = 6, so its faces lie at 7.8 and 4.2, and each panel is centred 0.02 outside its
                // face. The yaw turns nothing; it only chooses which axis is the thin one.
                foreach (
                    var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                        [(0f, 7.82f, 0f), (0f, 4.18f, 180f), (1.82f, 6f, 90f), (-1.82f, 6f, -90f)]
                )
                    b.Box(new Vector3(x, 11.8f, z), yaw % 180 == 0 ? new Vector3(1.2f, 2f, 0.05f) : new Vector3(0.05f, 2f, 1.2f));
                b.Color = roof;
                b.Cone(new Vector3(0, 13.5f, 6f), 2.2f, 5f, 8);
                // The spire's tip is at 13.5 + 5 = 18.5; the dome starts 0.2 lower so that it
                // swallows the point.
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
        // The profile is pairs of radius and height, all scaled by r: it swells from 0.85 r to 1.1
        // r, then closes to a point at 1.95 r. The shift to the foot covers the lathe alone, so
        // the cross below adds the foot itself.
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
        // The cross has a fixed size whatever the radius, 1.2 tall with its foot on the dome's
        // tip.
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
                // Reads back the colour just picked for the shaft, so the collar matches brick or
                // concrete; it has to come before the tank's colour is set.
                b.Color = b.Color.Shade(0.85f);
                b.Cylinder(new Vector3(0, 13.6f, 0), 2.5f, 0.4f, 12);
                b.Color = v.Pick([Palette.Galvanised, Palette.RoofTinBlue, Palette.Rust]);
                b.Cylinder(new Vector3(0, 14f, 0), 3.3f, 4.5f, 14);
                b.Color = Palette.RoofTin.Shade(0.85f);
                b.Cone(new Vector3(0, 18.5f, 0), 3.5f, 2.2f, 14);
                b.Color = Palette.SignBrown;
                b.Box(new Vector3(0, 1.1f, 2.45f), new Vector3(1f, 2.2f, 0.2f));
                g.Color = Palette.Glass;
                // Each window is set 0.1 further in than the one below, to follow the taper: at
                // heights 4, 7.2 and 10.4 the shaft's radius is about 2.46, 2.34 and 2.23, against
                // offsets of 2.45, 2.35 and 2.25.
                for (int i = 0; i < 3; i++)
                    g.Box(new Vector3(0, 4f + i * 3.2f, 2.45f - i * 0.1f), new Vector3(0.6f, 1f, 0.15f));
            }
        );

    public static Node WaterTower(int seed) => WaterTowerMesh(seed).ToNode("Water tower");
}
