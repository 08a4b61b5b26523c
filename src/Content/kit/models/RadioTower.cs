using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Story;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// A radio tower on its gravel pad: a square lattice mast tapering to a railed platform with panel antennas and
/// dishes, a whip on top carrying the warning lamps, red and green, and at its foot the fuse box on its posts,
/// facing +Z.
/// </summary>
public static class RadioTower
{
    public const float Height = 30f;
    const float BaseHalf = 1.6f,
        TopHalf = 0.55f,
        Section = 3f,
        WhipTop = Height + 4f;

    /// <summary>Where the fuse box stands before the mast, and its size.</summary>
    static readonly Vector3 BoxAt = new(0, 0.55f, 3.1f);
    static readonly Vector3 BoxSize = new(0.8f, 1.05f, 0.32f);

    /// <summary>The fuse box's paint before and after the switch-over: a rusty red door, then a fresh green one.</summary>
    public static readonly Material BoxOff = new("Fuse box off", new Rgba(1f, 0.62f, 0.55f)) { Gloss = 0.3f };
    public static readonly Material BoxOn = new("Fuse box on", new Rgba(0.62f, 1f, 0.62f)) { Gloss = 0.3f };

    static readonly Material RedGlass = new("Tower lamp red", new Rgba(0.95f, 0.2f, 0.15f))
    {
        Emission = new Rgba(0.55f, 0.05f, 0.03f),
        Gloss = 0.8f,
    };
    static readonly Material GreenGlass = new("Tower lamp green", new Rgba(0.2f, 0.9f, 0.3f))
    {
        Emission = new Rgba(0.05f, 0.5f, 0.1f),
        Gloss = 0.8f,
    };

    static float Half(float y) => BaseHalf + (TopHalf - BaseHalf) * y / Height;

    static Vector3 Corner(int c, float y)
    {
        float h = Half(y);
        return new Vector3(c is 0 or 3 ? -h : h, y, c < 2 ? -h : h);
    }

    static readonly Mesh Mast = MeshBuilder.Lazy(
        "radio tower",
        b =>
        {
            // The pad, and a concrete footing under each leg.
            b.Color = Palette.Gravel;
            b.Box(new Vector3(0, 0.03f, 0.8f), new Vector3(5.6f, 0.06f, 7.2f));
            b.Color = Palette.Concrete;
            for (int c = 0; c < 4; c++)
                b.BoxOn(Corner(c, 0) with { Y = -0.2f }, new Vector3(0.6f, 0.45f, 0.6f));

            // Legs and bracing, galvanised: a ring at every section and a cross on every face.
            b.Color = Palette.Galvanised;
            for (int c = 0; c < 4; c++)
                b.Tube(Corner(c, 0), Corner(c, Height), 0.09f, 0.06f, 4, caps: false);
            for (float y = 0; y < Height - 0.1f; y += Section)
            {
                float top = Math.Min(y + Section, Height);
                for (int c = 0; c < 4; c++)
                {
                    int n = (c + 1) % 4;
                    b.Tube(Corner(c, top), Corner(n, top), 0.04f, 0.04f, 4, caps: false);
                    b.Tube(Corner(c, y), Corner(n, top), 0.035f, 0.035f, 4, caps: false);
                    b.Tube(Corner(n, y), Corner(c, top), 0.035f, 0.035f, 4, caps: false);
                }
            }

            // The platform with its railing, a ladder up the front leg pair.
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, Height + 0.05f, 0), new Vector3(TopHalf * 2 + 0.9f, 0.1f, TopHalf * 2 + 0.9f));
            b.Color = Palette.Galvanised;
            float r = TopHalf + 0.45f;
            Vector3 Rail(int c, float y) => new(c is 0 or 3 ? -r : r, y, c < 2 ? -r : r);
            for (int c = 0; c < 4; c++)
            {
                b.Tube(Rail(c, Height + 1f), Rail((c + 1) % 4, Height + 1f), 0.03f, 0.03f, 4, caps: false);
                b.Tube(Rail(c, Height), Rail(c, Height + 1f), 0.03f, 0.03f, 4, caps: false);
            }
            for (float y = 0.5f; y < Height; y += 0.5f)
                b.Tube(new Vector3(-0.2f, y, Half(y) + 0.05f), new Vector3(0.2f, y, Half(y) + 0.05f), 0.015f, 0.015f, 4, caps: false);
            b.Tube(new Vector3(-0.2f, 0, BaseHalf + 0.05f), new Vector3(-0.2f, Height, TopHalf + 0.05f), 0.02f, 0.02f, 4, caps: false);
            b.Tube(new Vector3(0.2f, 0, BaseHalf + 0.05f), new Vector3(0.2f, Height, TopHalf + 0.05f), 0.02f, 0.02f, 4, caps: false);

            // Panel antennas round the top, and two dishes lower down.
            b.Color = Palette.SignWhite;
            for (int side = 0; side < 4; side++)
                using (b.At(Vector3.Zero, side * 90f))
                {
                    b.Box(new Vector3(-0.3f, Height - 1.2f, TopHalf + 0.35f), new Vector3(0.3f, 1.6f, 0.12f));
                    b.Box(new Vector3(0.3f, Height - 1.2f, TopHalf + 0.35f), new Vector3(0.3f, 1.6f, 0.12f));
                    b.Color = Palette.Galvanised;
                    b.Box(new Vector3(0, Height - 1.2f, TopHalf + 0.2f), new Vector3(0.9f, 0.06f, 0.2f));
                    b.Color = Palette.SignWhite;
                }
            foreach (var (yaw, y) in new[] { (30f, Height - 6.5f), (-120f, Height - 9.5f) })
                using (b.At(Vector3.Zero, yaw))
                {
                    float half = Half(y);
                    b.Color = Palette.SignWhite;
                    using (b.At(new Vector3(0, y, half + 0.35f), MathX.Euler(90, 0, 0)))
                        b.Lathe([new Vector2(0.01f, -0.05f), new Vector2(0.45f, 0.1f), new Vector2(0.62f, 0.3f)], 12);
                    b.Color = Palette.Galvanised;
                    b.Tube(new Vector3(0, y, half), new Vector3(0, y, half + 0.35f), 0.05f, 0.05f, 4, caps: false);
                }

            // The whip over the platform, a crossbar for the two lamps at its tip.
            b.Color = Palette.SignRed;
            b.Tube(new Vector3(0, Height, 0), new Vector3(0, Height + 2f, 0), 0.09f, 0.07f, 6, caps: false);
            b.Color = Palette.SignWhite;
            b.Tube(new Vector3(0, Height + 2f, 0), new Vector3(0, WhipTop, 0), 0.07f, 0.05f, 6, caps: false);
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, WhipTop, 0), new Vector3(0.9f, 0.08f, 0.12f));

            // The fuse box's posts, the cable conduit from it to the mast, and its warning plate.
            b.Color = Palette.MetalDark;
            foreach (float x in new[] { -0.3f, 0.3f })
                b.BoxOn(new Vector3(x, 0, BoxAt.Z - 0.05f), new Vector3(0.06f, BoxAt.Y, 0.06f));
            b.Tube(
                new Vector3(0, BoxAt.Y + BoxSize.Y - 0.1f, BoxAt.Z - BoxSize.Z / 2),
                new Vector3(0, 2.2f, Half(2.2f)),
                0.05f,
                0.05f,
                4,
                caps: false
            );
        }
    );

    static readonly Mesh BoxMesh = MeshBuilder.Lazy(
        "tower fuse box",
        b =>
        {
            b.Color = Palette.Galvanised.Shade(0.85f);
            b.BevelBox(new Vector3(0, BoxSize.Y / 2, 0), BoxSize, 0.03f);
            // The door, its handle and the yellow lightning plate.
            b.Color = Palette.PlanksGrey.Shade(1.25f);
            b.Box(new Vector3(0, BoxSize.Y / 2, BoxSize.Z / 2 + 0.01f), new Vector3(BoxSize.X - 0.1f, BoxSize.Y - 0.1f, 0.02f));
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(BoxSize.X / 2 - 0.12f, BoxSize.Y / 2, BoxSize.Z / 2 + 0.04f), new Vector3(0.04f, 0.14f, 0.04f));
            b.Color = Palette.SignYellow;
            b.Triangle(
                new Vector3(-0.14f, BoxSize.Y - 0.42f, BoxSize.Z / 2 + 0.025f),
                new Vector3(0, BoxSize.Y - 0.18f, BoxSize.Z / 2 + 0.025f),
                new Vector3(0.14f, BoxSize.Y - 0.42f, BoxSize.Z / 2 + 0.025f)
            );
            b.Color = Palette.SignBlack;
            b.Triangle(
                new Vector3(-0.02f, BoxSize.Y - 0.38f, BoxSize.Z / 2 + 0.03f),
                new Vector3(0.03f, BoxSize.Y - 0.25f, BoxSize.Z / 2 + 0.03f),
                new Vector3(0.02f, BoxSize.Y - 0.38f, BoxSize.Z / 2 + 0.03f)
            );
            // A sloping rain hood over it.
            b.Color = Palette.Galvanised;
            b.Box(new Vector3(0, BoxSize.Y + 0.03f, 0.03f), new Vector3(BoxSize.X + 0.12f, 0.04f, BoxSize.Z + 0.14f));
        }
    );

    static readonly Mesh Globe = MeshBuilder.Lazy("tower lamp", b => b.Sphere(Vector3.Zero, 0.24f, 8, 5));

    /// <summary>Radio tower number <paramref name="index"/>, its lamp dark until the night lights it.</summary>
    public static Node Make(int index)
    {
        var node = Model.Make($"Radio tower {index}", Mast);
        node.GetComponent<MeshRenderer>()!.DrawDistance = 900f;
        node.Solid(new Vector3(BaseHalf * 2 + 0.4f, 8f, BaseHalf * 2 + 0.4f));

        var box = node.AddPart("FUSE_BOX", BoxMesh, BoxOff, BoxAt);
        box.Solid(BoxSize);

        var red = node.AddPart("Red lamp", Globe, RedGlass, new Vector3(-0.4f, WhipTop + 0.2f, 0));
        var green = node.AddPart("Green lamp", Globe, GreenGlass, new Vector3(0.4f, WhipTop + 0.2f, 0));
        foreach (var lamp in new[] { red, green })
            lamp.GetComponent<MeshRenderer>()!.DrawDistance = 900f;

        var lit = node.AddChild("Warning lamp", new Vector3(0, WhipTop + 0.3f, 0));
        var light = lit.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = TOWER.Red,
                Intensity = 3f,
                Range = 9f,
            }
        );
        lit.AddChild("Glow")
            .AddComponent(
                new Sprite
                {
                    Texture = NightLights.Halo,
                    Size = new Vector2(4.5f, 4.5f),
                    Additive = true,
                    Color = TOWER.Red.WithAlpha(0.9f),
                }
            );
        lit.SetActive(false);

        node.AddComponent(
            new TOWER
            {
                INDEX = index,
                LIGHT = light,
                BOX = box,
                GL_NO = red,
                GL_YES = green,
                ON_ = BoxOn,
                OFF_ = BoxOff,
            }
        );
        return node;
    }
}
