/*
 * Models each dish in code and renders it to a 256-pixel picture when the menu's pictures are
 * first asked for. Pictures walks Dishes.All, and Picture takes the modelling method at the same
 * index from Builders, wraps its mesh in a temporary node and has it rendered. The modelling
 * methods share one MeshBuilder per dish, whose Color and Smooth stay in force for the shapes that
 * follow until they are changed. Positions and sizes are nested through b.At scopes, which end
 * when disposed. Box sizes are full lengths, ellipsoid sizes are radii, and cylinders and frustums
 * grow upward from the point given.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The menu's 33 dishes as small models on their plates, bowls and glasses, in the menu's order, and their pictures
/// rendered from them. Metres; a plate is 26 cm across.
/// </summary>
public static class FoodDishes
{
    static readonly Rgba China = new(0.96f, 0.96f, 0.94f),
        ChinaRim = new(0.3f, 0.45f, 0.7f),
        Meat = new(0.45f, 0.24f, 0.14f),
        Grilled = new(0.32f, 0.16f, 0.09f),
        Chicken = new(0.86f, 0.66f, 0.38f),
        Leaf = new(0.36f, 0.66f, 0.24f),
        LeafDark = new(0.22f, 0.48f, 0.18f),
        Tomato = new(0.88f, 0.2f, 0.15f),
        Cucumber = new(0.5f, 0.75f, 0.35f),
        Onion = new(0.95f, 0.92f, 0.85f),
        Bread = new(0.85f, 0.62f, 0.32f),
        Crumb = new(0.96f, 0.88f, 0.7f),
        Cheese = new(0.98f, 0.8f, 0.25f),
        PotatoGold = new(0.93f, 0.76f, 0.35f),
        Cream = new(0.98f, 0.97f, 0.92f),
        Glass = new(0.85f, 0.92f, 0.95f);

    /// <summary>Each dish's model, by its place in <see cref="Dishes.All"/>.</summary>
    static readonly Action<MeshBuilder>[] Builders =
    [
        Barbecue,
        b => Salad(b, Onion.Shade(0.95f), plate: true),
        FullLunch,
        b => Salad(b, Chicken, plate: true),
        b => Soup(b, new Rgba(0.95f, 0.62f, 0.2f), Cucumber, new Rgba(0.95f, 0.45f, 0.1f)),
        FishSteak,
        b => Salad(b, Cucumber, plate: false),
        b => Soup(b, new Rgba(0.62f, 0.08f, 0.12f), Cream, Leaf, bread: true),
        MeatSteak,
        b => Soup(b, new Rgba(0.85f, 0.78f, 0.45f), Cucumber, PotatoGold),
        Potatoes,
        Pizza,
        Spaghetti,
        QuickLunch,
        b =>
        {
            // The burger's own placement scope closes when Burger returns, so the fries are placed
            // from the dish's middle and not from the burger's scaled space.
            Burger(b, Vector3.Zero, 1f, patties: 1);
            Fries(b, new Vector3(0.13f, 0, 0.02f));
        },
        b => Burger(b, Vector3.Zero, 1.25f, patties: 2),
        Breakfast,
        Sandwich,
        HotDog,
        b => Fruit(b, new Rgba(0.98f, 0.55f, 0.1f), 0.045f, 3),
        b => Fruit(b, new Rgba(0.98f, 0.62f, 0.42f), 0.042f, 3),
        Apple,
        Banana,
        Watermelon,
        Grapes,
        b => Cup(b, new Rgba(0.62f, 0.32f, 0.08f), saucer: true),
        b => Cup(b, new Rgba(0.3f, 0.18f, 0.1f), saucer: false, foam: true),
        b => TallGlass(b, new Rgba(0.55f, 0.12f, 0.4f), new Rgba(0.3f, 0.05f, 0.35f)),
        b => TallGlass(b, new Rgba(0.75f, 0.92f, 0.6f, 1f), LeafDark, straw: true),
        b => TallGlass(b, new Rgba(0.99f, 0.62f, 0.1f), new Rgba(0.99f, 0.7f, 0.15f)),
        Milk,
        Beer,
        Rum,
    ];

    /// <summary>
    /// Null until Pictures is first read; then the whole list is rendered at once and kept, so
    /// later reads return the same textures.
    /// </summary>
    static IReadOnlyList<Texture>? pictures;

    /// <summary>The dishes' pictures, in the menu's order.</summary>
    public static IReadOnlyList<Texture> Pictures => pictures ??= [.. Dishes.All.Select((d, i) => Picture(d, i))];

    /// <summary>
    /// The index must be the dish's place in Dishes.All, because it picks the modelling method. A
    /// dish added to the menu without an entry at the same place in Builders would shift the
    /// pictures or run past the array's end.
    /// </summary>
    static Texture Picture(Dish dish, int index)
    {
        var mesh = MeshBuilder.Lazy("dish " + dish.Name.En, Builders[index]);
        var node = new Node("Dish " + dish.Name.En);
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = KitMaterials.Painted });
        // The yaw cycles through 20, 30, 40 and 50 degrees, so neighbours on the menu are not all
        // seen from one side: dish 6 gives 6 % 4 = 2, hence 40. Drinks are seen from lower down
        // than food. The Engine prefix is needed because a bare Pictures would mean this class's
        // own property.
        return Engine.Pictures.Of(node, 256, new PictureAngle(Yaw: 20 + index % 4 * 10, Pitch: dish.IsDrink ? 18 : 38, Zoom: 1.12f));
    }

    // ---- tableware ----

    static void Plate(MeshBuilder b, float radius = 0.13f)
    {
        b.Color = China;
        b.Frustum(Vector3.Zero, radius * 0.7f, radius, 0.018f, 20);
        b.Color = ChinaRim;
        // The rim is an open band straddling the plate's edge, 0.1287 to 0.1313 m at the default
        // radius, and its top at 0.020 stands 2 mm above the plate.
        b.Frustum(new Vector3(0, 0.016f, 0), radius * 0.99f, radius * 1.01f, 0.004f, 20, caps: false);
    }

    static void Bowl(MeshBuilder b, Rgba inside)
    {
        b.Color = China;
        b.Frustum(Vector3.Zero, 0.05f, 0.09f, 0.06f, 18);
        b.Color = inside;
        b.Cylinder(new Vector3(0, 0.052f, 0), 0.083f, 0.004f, 18);
    }

    static void Skewer(MeshBuilder b, float z)
    {
        b.Color = Palette.Galvanised;
        b.Tube(new Vector3(-0.14f, 0.035f, z), new Vector3(0.14f, 0.035f, z), 0.003f, 0.003f, 4);
        // Five pieces from x = -0.09 to 0.09. The 0.045 step against a width of 0.035 leaves 1 cm
        // between them where the rod shows; meat takes the even places and onion the odd.
        for (int i = 0; i < 5; i++)
        {
            b.Color = i % 2 == 0 ? Meat : Onion;
            b.BevelBox(new Vector3(-0.09f + i * 0.045f, 0.035f, z), new Vector3(0.035f, 0.03f, 0.035f), 0.008f);
        }
    }

    /// <summary>
    /// Leaves lie on a circle of radius spread, not over its whole area. The step of 2.4 radians,
    /// about 137.5 degrees, keeps successive leaves well apart whatever the count. The colour is
    /// left at LeafDark for the caller to change.
    /// </summary>
    static void Herbs(MeshBuilder b, Vector3 at, int count, float spread)
    {
        b.Color = LeafDark;
        for (int i = 0; i < count; i++)
        {
            float a = i * 2.4f;
            b.Ellipsoid(at + new Vector3(MathF.Cos(a) * spread, 0, MathF.Sin(a) * spread), new Vector3(0.01f, 0.004f, 0.006f), 5, 3);
        }
    }

    // ---- meals ----

    static void Barbecue(MeshBuilder b)
    {
        // Wider than the usual plate because a skewer's end lies about 0.143 m from the middle,
        // beyond the default radius of 0.13.
        Plate(b, 0.15f);
        Skewer(b, -0.03f);
        Skewer(b, 0.035f);
        b.Color = Tomato;
        b.Sphere(new Vector3(0.09f, 0.03f, 0.09f), 0.02f, 8, 5);
        Herbs(b, new Vector3(-0.08f, 0.022f, 0.08f), 6, 0.02f);
    }

    static void Salad(MeshBuilder b, Rgba topping, bool plate)
    {
        if (plate)
            Plate(b);
        else
            Bowl(b, Leaf);
        // The height at which the leaves begin: just above the plate's surface, or level with the
        // bowl's edge at 0.06. Leaves and toppings are both measured from it.
        float y = plate ? 0.025f : 0.06f;
        for (int i = 0; i < 12; i++)
        {
            // Angle, ring and height repeat at different rates, so the heap looks random yet is
            // the same on each build. Leaf 7 lies on ring 7 % 4 = 3, at 0.074 m, and is raised by
            // 7 % 3 = 1 step of 6 mm.
            float a = i * 2.1f,
                r = 0.02f + i % 4 * 0.018f;
            b.Color = i % 3 == 0 ? LeafDark : Leaf;
            b.Ellipsoid(new Vector3(MathF.Cos(a) * r, y + i % 3 * 0.006f, MathF.Sin(a) * r), new Vector3(0.03f, 0.008f, 0.022f), 6, 3);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f + 0.4f;
            b.Color = i % 2 == 0 ? topping : Tomato;
            b.BevelBox(new Vector3(MathF.Cos(a) * 0.045f, y + 0.016f, MathF.Sin(a) * 0.045f), new Vector3(0.025f, 0.014f, 0.02f), 0.005f);
        }
    }

    static void Soup(MeshBuilder b, Rgba soup, Rgba bits, Rgba bits2, bool bread = false)
    {
        Plate(b, 0.12f);
        // Lifts the bowl and what floats in it onto the under-plate; a piece at 0.058 here ends up
        // 0.074 above the table.
        using (b.At(new Vector3(0, 0.016f, 0)))
        {
            Bowl(b, soup);
            for (int i = 0; i < 7; i++)
            {
                float a = i * 2.6f,
                    r = 0.015f + i % 3 * 0.02f;
                b.Color = i % 2 == 0 ? bits : bits2;
                b.Box(new Vector3(MathF.Cos(a) * r, 0.058f, MathF.Sin(a) * r), new Vector3(0.012f, 0.006f, 0.012f));
            }
        }
        // Outside the bowl's scope, so measured from the table. The slice's middle is about 0.122
        // m out, clear of the bowl's 0.09 radius and resting at the plate's edge.
        if (bread)
        {
            b.Color = Bread.Shade(0.7f);
            b.BevelBox(new Vector3(0.1f, 0.03f, 0.07f), new Vector3(0.06f, 0.014f, 0.05f), 0.006f);
        }
    }

    static void FullLunch(MeshBuilder b)
    {
        b.Color = new Rgba(0.55f, 0.38f, 0.22f);
        b.BevelBox(new Vector3(0, 0.006f, 0), new Vector3(0.38f, 0.012f, 0.28f), 0.006f);
        // The tray is 12 mm thick, so what stands on it starts at 0.012. Soup opens a scope of its
        // own inside this one, and the two offsets and scales combine.
        using (b.At(new Vector3(-0.09f, 0.012f, -0.04f), scale: new Vector3(0.8f)))
            Soup(b, new Rgba(0.62f, 0.08f, 0.12f), Cream, Leaf);
        using (b.At(new Vector3(0.08f, 0.012f, 0.02f), scale: new Vector3(0.75f)))
        {
            Plate(b);
            b.Color = PotatoGold.Shade(1.05f);
            b.Ellipsoid(new Vector3(-0.03f, 0.03f, 0), new Vector3(0.05f, 0.022f, 0.045f), 10, 5);
            b.Color = Meat;
            b.Ellipsoid(new Vector3(0.045f, 0.03f, 0.01f), new Vector3(0.04f, 0.018f, 0.03f), 10, 5);
        }
        b.Color = Glass;
        b.Frustum(new Vector3(0.13f, 0.012f, -0.09f), 0.024f, 0.028f, 0.09f, 12, caps: false);
        b.Color = new Rgba(0.85f, 0.35f, 0.5f);
        b.Cylinder(new Vector3(0.13f, 0.014f, -0.09f), 0.025f, 0.07f, 12);
    }

    static void FishSteak(MeshBuilder b)
    {
        Plate(b);
        b.Color = new Rgba(0.95f, 0.6f, 0.5f);
        b.BevelBox(new Vector3(-0.01f, 0.03f, 0), new Vector3(0.12f, 0.025f, 0.07f), 0.012f);
        b.Color = Grilled;
        // The fish's top is at 0.03 + 0.0125 = 0.0425, and the 2 mm bars are centred 1 mm higher,
        // so they lie on it instead of sinking in.
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(-0.04f + i * 0.03f, 0.0435f, 0), new Vector3(0.006f, 0.002f, 0.065f));
        b.Color = new Rgba(0.98f, 0.9f, 0.25f);
        b.Cylinder(new Vector3(0.07f, 0.02f, 0.05f), 0.022f, 0.006f, 12);
        Herbs(b, new Vector3(0.07f, 0.025f, -0.05f), 5, 0.015f);
    }

    static void MeatSteak(MeshBuilder b)
    {
        Plate(b);
        b.Color = Meat;
        b.Ellipsoid(new Vector3(-0.015f, 0.032f, 0), new Vector3(0.07f, 0.018f, 0.05f), 12, 5);
        b.Color = Grilled;
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(-0.045f + i * 0.03f, 0.05f, 0), new Vector3(0.006f, 0.002f, 0.07f));
        b.Color = new Rgba(0.4f, 0.7f, 0.25f);
        // A three by three patch: the remainder gives the column and the whole-number division the
        // row. Pea 5 is in column 2, row 1, at x = 0.096 and z = -0.017.
        for (int i = 0; i < 9; i++)
            b.Sphere(new Vector3(0.07f + i % 3 * 0.013f, 0.026f, -0.03f + i / 3 * 0.013f), 0.007f, 5, 3);
    }

    static void Potatoes(MeshBuilder b)
    {
        Plate(b);
        b.Color = PotatoGold;
        for (int i = 0; i < 9; i++)
        {
            float a = i * 0.7f,
                r = 0.02f + i % 3 * 0.025f;
            b.Ellipsoid(new Vector3(MathF.Cos(a) * r, 0.03f + i % 2 * 0.01f, MathF.Sin(a) * r), new Vector3(0.028f, 0.014f, 0.018f), 8, 4);
        }
        Herbs(b, new Vector3(0, 0.05f, 0), 8, 0.03f);
    }

    static void Pizza(MeshBuilder b)
    {
        b.Color = new Rgba(0.6f, 0.42f, 0.25f);
        // From here each layer starts at the height where the one below ends: 0.008, 0.020, 0.023,
        // 0.026. Making one thicker means raising those above it. The radii shrink upward so that
        // a ring of each lower layer stays in sight.
        b.Cylinder(Vector3.Zero, 0.15f, 0.008f, 24);
        b.Color = Bread;
        b.Cylinder(new Vector3(0, 0.008f, 0), 0.14f, 0.012f, 24);
        b.Color = Tomato.Shade(0.9f);
        b.Cylinder(new Vector3(0, 0.02f, 0), 0.12f, 0.003f, 24);
        b.Color = Cheese;
        b.Cylinder(new Vector3(0, 0.023f, 0), 0.11f, 0.003f, 24);
        b.Color = new Rgba(0.7f, 0.15f, 0.12f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            b.Cylinder(new Vector3(MathF.Cos(a) * 0.07f, 0.026f, MathF.Sin(a) * 0.07f), 0.018f, 0.003f, 10);
        }
        Herbs(b, new Vector3(0, 0.03f, 0), 6, 0.03f);
    }

    static void Spaghetti(MeshBuilder b)
    {
        Plate(b);
        b.Color = new Rgba(0.96f, 0.85f, 0.5f);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen steps of 0.45 radians make about one full turn. Each strand runs from the
            // outer ring to a point 2.2 radians further round on a smaller, higher ring, so the
            // strands cross over one another in a mound.
            float a = i * 0.45f;
            var from = new Vector3(MathF.Cos(a) * 0.07f, 0.025f, MathF.Sin(a) * 0.07f);
            var to = new Vector3(MathF.Cos(a + 2.2f) * 0.05f, 0.04f + i % 3 * 0.006f, MathF.Sin(a + 2.2f) * 0.05f);
            b.Tube(from, to, 0.004f, 0.004f, 4);
        }
        b.Color = Tomato.Shade(0.85f);
        b.Ellipsoid(new Vector3(0, 0.05f, 0), new Vector3(0.04f, 0.012f, 0.035f), 10, 4);
        Herbs(b, new Vector3(0, 0.06f, 0), 4, 0.012f);
    }

    // ---- fast food ----

    static void Burger(MeshBuilder b, Vector3 at, float size, int patties)
    {
        // The scope lasts to the end of the method, so size scales the whole burger about its foot
        // at the given point.
        using var _ = b.At(at, scale: new Vector3(size));
        b.Color = Bread;
        b.Frustum(Vector3.Zero, 0.05f, 0.052f, 0.018f, 16);
        // The running top of the stack. Each patty with its cheese adds 0.019, so the leaf starts
        // at 0.037 for one patty and at 0.056 for two.
        float y = 0.018f;
        for (int i = 0; i < patties; i++)
        {
            b.Color = Grilled;
            b.Cylinder(new Vector3(0, y, 0), 0.054f, 0.016f, 16);
            y += 0.016f;
            b.Color = Cheese;
            // The square's corners reach about 0.060 from the middle, past the patty's 0.054, so
            // the cheese shows at four places round the edge.
            b.Box(new Vector3(0, y + 0.001f, 0), new Vector3(0.085f, 0.003f, 0.085f));
            y += 0.003f;
        }
        b.Color = Leaf;
        b.Cylinder(new Vector3(0, y, 0), 0.057f, 0.005f, 16);
        b.Color = Tomato;
        b.Cylinder(new Vector3(0, y + 0.005f, 0), 0.045f, 0.006f, 16);
        b.Color = Bread;
        b.Smooth = true;
        // A whole ellipsoid used as a dome: its centre is 1 mm above the tomato and its lower half
        // is sunk in the layers beneath.
        b.Ellipsoid(new Vector3(0, y + 0.012f, 0), new Vector3(0.053f, 0.035f, 0.053f), 16, 6);
        // Put back because the builder is shared: the fries that follow a burger in two of the
        // dishes would otherwise be built with smoothing on.
        b.Smooth = false;
    }

    static void Fries(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.SignRed;
        // Four sides turn the frustum into a square, flared carton.
        b.Frustum(at, 0.03f, 0.04f, 0.07f, 4);
        b.Color = PotatoGold.Shade(1.1f);
        // Sticks stand three by three, alternately 1 cm higher. The lower ones start at 0.06,
        // inside the carton whose top is at 0.07, and the higher ones start level with that top.
        for (int i = 0; i < 9; i++)
            b.Box(
                at + new Vector3(-0.024f + i % 3 * 0.024f, 0.085f + i % 2 * 0.01f, -0.012f + i / 3 * 0.012f),
                new Vector3(0.008f, 0.05f, 0.008f)
            );
    }

    static void QuickLunch(MeshBuilder b)
    {
        b.Color = new Rgba(0.85f, 0.2f, 0.15f);
        b.BevelBox(new Vector3(0, 0.006f, 0), new Vector3(0.36f, 0.012f, 0.26f), 0.006f);
        Burger(b, new Vector3(-0.07f, 0.012f, 0.02f), 0.9f, 1);
        Fries(b, new Vector3(0.07f, 0.012f, 0.05f));
        b.Color = Cream;
        b.Frustum(new Vector3(0.1f, 0.012f, -0.07f), 0.026f, 0.032f, 0.11f, 12);
        b.Color = Palette.SignRed;
        // The straw begins at 0.12, just under the cup's top at 0.122, so no gap shows between
        // them.
        b.Tube(new Vector3(0.1f, 0.12f, -0.07f), new Vector3(0.11f, 0.16f, -0.07f), 0.004f, 0.004f, 4);
    }

    static void Breakfast(MeshBuilder b)
    {
        Plate(b);
        b.Color = Cream;
        b.Cylinder(new Vector3(-0.035f, 0.02f, 0.02f), 0.04f, 0.005f, 14);
        b.Color = Cheese;
        // A full sphere centred just above the white, so that about half of it stands out as the
        // yolk.
        b.Sphere(new Vector3(-0.035f, 0.027f, 0.02f), 0.016f, 10, 4);
        b.Color = Crumb;
        b.BevelBox(new Vector3(0.05f, 0.027f, 0.03f), new Vector3(0.06f, 0.012f, 0.06f), 0.008f);
        b.Color = new Rgba(0.55f, 0.72f, 0.3f);
        for (int i = 0; i < 4; i++)
            b.Ellipsoid(new Vector3(0.02f + i * 0.018f, 0.026f, -0.05f), new Vector3(0.008f, 0.006f, 0.025f), 6, 3);
        b.Color = Tomato;
        b.Sphere(new Vector3(-0.06f, 0.03f, -0.05f), 0.014f, 8, 4);
    }

    static void Sandwich(MeshBuilder b)
    {
        Plate(b);
        foreach (float x in new[] { -0.035f, 0.04f })
            using (b.At(new Vector3(x, 0.02f, 0), x < 0 ? 20f : -35f))
            {
                // Both slices are laid first, at 0.001 to 0.011 and 0.031 to 0.041; the filling
                // must fit the 2 cm between them. The leaf is 5 mm wider than the bread, so its
                // edge sticks out.
                foreach (float y in new[] { 0f, 0.03f })
                {
                    b.Color = Crumb;
                    b.BevelBox(new Vector3(0, y + 0.006f, 0), new Vector3(0.065f, 0.01f, 0.065f), 0.006f);
                }
                b.Color = Leaf;
                b.Box(new Vector3(0, 0.014f, 0), new Vector3(0.07f, 0.004f, 0.07f));
                b.Color = new Rgba(0.88f, 0.55f, 0.55f);
                b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.062f, 0.006f, 0.062f));
                b.Color = Cheese;
                b.Box(new Vector3(0, 0.026f, 0), new Vector3(0.064f, 0.003f, 0.064f));
            }
    }

    static void HotDog(MeshBuilder b)
    {
        b.Color = Palette.SignWhite;
        b.BevelBox(new Vector3(0, 0.005f, 0), new Vector3(0.2f, 0.01f, 0.08f), 0.004f);
        b.Color = Bread;
        b.Smooth = true;
        foreach (float z in new[] { -0.016f, 0.016f })
            b.Ellipsoid(new Vector3(0, 0.025f, z), new Vector3(0.085f, 0.018f, 0.018f), 12, 6);
        b.Color = new Rgba(0.72f, 0.3f, 0.2f);
        // With a half-length of 0.1 against the bun's 0.085, the sausage stands out 1.5 cm at each
        // end.
        b.Ellipsoid(new Vector3(0, 0.04f, 0), new Vector3(0.1f, 0.013f, 0.013f), 12, 6);
        b.Smooth = false;
        b.Color = new Rgba(0.95f, 0.8f, 0.1f);
        // Six separate slanting strokes, each 12 mm long in x at a 25 mm step. They run at 0.054,
        // just over the sausage's top at 0.053.
        for (int i = 0; i < 6; i++)
            b.Tube(new Vector3(-0.07f + i * 0.025f, 0.054f, -0.008f), new Vector3(-0.058f + i * 0.025f, 0.054f, 0.008f), 0.003f, 0.003f, 4);
    }

    // ---- fruit ----

    static void Fruit(MeshBuilder b, Rgba skin, float radius, int count)
    {
        Plate(b);
        b.Smooth = true;
        for (int i = 0; i < count; i++)
        {
            // The fruits are spread evenly on a ring of 1.05 radii. With three, the centres are
            // about 1.82 radii apart, so neighbours press slightly into each other; a greater
            // count at this ring would overlap them more.
            float a = i * MathF.Tau / count;
            b.Color = skin.Shade(1 - i * 0.05f);
            b.Sphere(new Vector3(MathF.Cos(a) * radius * 1.05f, 0.016f + radius, MathF.Sin(a) * radius * 1.05f), radius, 12, 8);
        }
        b.Smooth = false;
        b.Color = LeafDark;
        b.Ellipsoid(new Vector3(0, 0.02f + radius * 2, 0), new Vector3(0.018f, 0.004f, 0.01f), 6, 3);
    }

    static void Apple(MeshBuilder b)
    {
        b.Smooth = true;
        b.Color = new Rgba(0.82f, 0.12f, 0.12f);
        b.Ellipsoid(new Vector3(0, 0.045f, 0), new Vector3(0.048f, 0.045f, 0.048f), 14, 8);
        b.Smooth = false;
        b.Color = new Rgba(0.35f, 0.22f, 0.1f);
        // The stalk starts at 0.085, below the apple's top at 0.09, so that it grows out of the
        // fruit.
        b.Tube(new Vector3(0, 0.085f, 0), new Vector3(0.006f, 0.11f, 0), 0.003f, 0.002f, 4);
        b.Color = Leaf;
        b.Ellipsoid(new Vector3(0.018f, 0.1f, 0), new Vector3(0.018f, 0.003f, 0.009f), 6, 3);
    }

    static void Banana(MeshBuilder b)
    {
        var yellow = new Rgba(0.98f, 0.85f, 0.2f);
        for (int i = 0; i < 8; i++)
        {
            // Eight pieces cover the bend from -1 to 1 radian. Each ends at the angle where the
            // next begins, with the same point and radius, so the tubes join without steps.
            float a0 = -1f + i * 0.25f,
                a1 = a0 + 0.25f;
            // A flattened arc with its lowest point at 0.02 in the middle. At a = -1 it gives x =
            // -0.084 and y = 0.048, so the ends rise, and the radius there is half the middle's
            // 0.018.
            Vector3 P(float a) => new(MathF.Sin(a) * 0.1f, 0.02f + (1 - MathF.Cos(a)) * 0.06f, 0);
            float r0 = 0.018f * (1 - MathF.Abs(a0) * 0.5f),
                r1 = 0.018f * (1 - MathF.Abs(a1) * 0.5f);
            b.Color = i is 0 or 7 ? new Rgba(0.4f, 0.3f, 0.1f) : yellow;
            b.Tube(P(a0), P(a1), r0, r1, 6);
        }
    }

    static void Watermelon(MeshBuilder b)
    {
        Plate(b, 0.14f);
        var outline = new List<Vector2>();
        // The inclusive bound gives 13 points, 15 degrees apart, from one end of the flat cut over
        // the curve to the other.
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12;
            outline.Add(new Vector2(MathF.Cos(a) * 0.11f, MathF.Sin(a) * 0.11f));
        }
        // The half turn brings the side with the seeds, built at negative Z, round to positive Z.
        using (b.At(new Vector3(0, 0.02f, 0.02f), MathX.Euler(0, 180, 0)))
        {
            b.Color = new Rgba(0.2f, 0.5f, 0.2f);
            b.Extrude([.. outline], 0.035f);
            // Shrinking is about the middle of the flat cut, so the cut edges stay in line and the
            // rind shows along the curve, about 13 mm wide.
            var inner = outline.Select(p => p * 0.88f).ToArray();
            // Shifted and 2 mm deeper, so that on the seeds' side the flesh stands in front of the
            // rind and is not hidden by it.
            using (b.At(new Vector3(0, 0, -0.001f)))
            {
                b.Color = new Rgba(0.92f, 0.22f, 0.28f);
                b.Extrude(inner, 0.037f);
            }
            b.Color = Palette.SignBlack;
            for (int i = 0; i < 7; i++)
            {
                float a = 0.5f + i * 0.32f;
                b.Ellipsoid(new Vector3(MathF.Cos(a) * 0.06f, MathF.Sin(a) * 0.06f, -0.02f), new Vector3(0.004f, 0.007f, 0.004f), 5, 3);
            }
        }
    }

    static void Grapes(MeshBuilder b)
    {
        Plate(b);
        var purple = new Rgba(0.42f, 0.15f, 0.45f);
        b.Smooth = true;
        for (int layer = 0; layer < 4; layer++)
        {
            // Rows of 5, 4, 3 and 2, each higher and further along Z, form the bunch's taper.
            int n = 5 - layer;
            for (int i = 0; i < n; i++)
            {
                // Centres the row on x = 0. The division must stay fractional: four grapes run
                // from -1.5 to 1.5 steps, which whole numbers would push to one side.
                float x = (i - (n - 1) / 2f) * 0.026f;
                b.Color = purple.Shade(0.9f + (i + layer) % 3 * 0.08f);
                b.Sphere(new Vector3(x, 0.03f + layer * 0.012f, -0.05f + layer * 0.035f), 0.015f, 8, 6);
            }
        }
        b.Smooth = false;
        b.Color = new Rgba(0.4f, 0.3f, 0.15f);
        b.Tube(new Vector3(0, 0.07f, 0.09f), new Vector3(0, 0.08f, 0.11f), 0.004f, 0.003f, 4);
    }

    // ---- drinks ----

    static void Cup(MeshBuilder b, Rgba drink, bool saucer, bool foam = false)
    {
        if (saucer)
            Plate(b, 0.08f);
        // The cup's foot, raised when there is a saucer; the heights below add it so that cup,
        // handle and drink move together. The same flag picks china or a coloured cup.
        float y = saucer ? 0.016f : 0;
        b.Color = saucer ? China : new Rgba(0.85f, 0.3f, 0.2f);
        b.Frustum(new Vector3(0, y, 0), 0.03f, 0.04f, 0.06f, 16);
        b.Tube(new Vector3(0.04f, y + 0.045f, 0), new Vector3(0.058f, y + 0.03f, 0), 0.007f, 0.007f, 5);
        b.Color = drink;
        b.Cylinder(new Vector3(0, y + 0.055f, 0), 0.037f, 0.004f, 16);
        if (foam)
        {
            b.Color = new Rgba(0.85f, 0.7f, 0.5f);
            b.Cylinder(new Vector3(0, y + 0.058f, 0), 0.034f, 0.003f, 16);
        }
    }

    static void TallGlass(MeshBuilder b, Rgba drink, Rgba garnish, bool straw = false)
    {
        b.Color = drink;
        // The drink itself forms the body, from 0.004 to 0.124. Glass colour goes on the foot and
        // the open band above, both opaque; an opaque wall round the drink would hide it.
        b.Frustum(new Vector3(0, 0.004f, 0), 0.026f, 0.031f, 0.12f, 16);
        b.Color = Glass.WithAlpha(1);
        b.Frustum(new Vector3(0, 0.124f, 0), 0.031f, 0.034f, 0.02f, 16, caps: false);
        b.Cylinder(Vector3.Zero, 0.028f, 0.004f, 16);
        b.Color = garnish;
        // The slice reaches x = 0.043, past the body's 0.031, so it shows outside the glass.
        b.Cylinder(new Vector3(0.025f, 0.12f, 0), 0.018f, 0.004f, 12);
        if (straw)
        {
            b.Color = Palette.SignGreen;
            b.Tube(new Vector3(-0.008f, 0.06f, 0), new Vector3(-0.02f, 0.18f, 0), 0.003f, 0.003f, 4);
        }
    }

    static void Milk(MeshBuilder b)
    {
        b.Color = Palette.SignWhite;
        b.BoxOn(new Vector3(-0.035f, 0, 0), new Vector3(0.06f, 0.12f, 0.06f));
        b.Color = Palette.SignBlue;
        // The label is 1 mm thick and its back lies on the carton's face at z = 0.03; centred on
        // the face, it would be half buried.
        b.Box(new Vector3(-0.035f, 0.07f, 0.0305f), new Vector3(0.05f, 0.04f, 0.001f));
        b.Color = Palette.SignWhite.Shade(0.92f);
        b.Box(new Vector3(-0.035f, 0.13f, 0), new Vector3(0.06f, 0.02f, 0.015f));
        b.Color = Cream;
        b.Frustum(new Vector3(0.045f, 0, 0.01f), 0.022f, 0.026f, 0.085f, 14);
    }

    static void Beer(MeshBuilder b)
    {
        b.Color = new Rgba(0.9f, 0.6f, 0.12f);
        b.Cylinder(new Vector3(0, 0.004f, 0), 0.035f, 0.11f, 16);
        b.Color = Cream;
        // The foam starts where the beer ends, at 0.004 + 0.11 = 0.114, and is 1 mm wider so that
        // it laps over the edge.
        b.Cylinder(new Vector3(0, 0.114f, 0), 0.036f, 0.018f, 16);
        b.Color = Glass.WithAlpha(1);
        b.Cylinder(Vector3.Zero, 0.037f, 0.006f, 16);
        b.Tube(new Vector3(0.037f, 0.09f, 0), new Vector3(0.06f, 0.04f, 0), 0.008f, 0.008f, 5);
    }

    static void Rum(MeshBuilder b)
    {
        b.Color = new Rgba(0.45f, 0.22f, 0.06f);
        // Body, shoulder, neck and cap are stacked end to end at 0.14, 0.18 and 0.21, so a change
        // to one height moves those above it.
        b.Cylinder(new Vector3(-0.03f, 0, 0), 0.035f, 0.14f, 14);
        b.Frustum(new Vector3(-0.03f, 0.14f, 0), 0.035f, 0.012f, 0.04f, 14);
        b.Cylinder(new Vector3(-0.03f, 0.18f, 0), 0.012f, 0.03f, 10);
        b.Color = Palette.SignBlack;
        b.Cylinder(new Vector3(-0.03f, 0.21f, 0), 0.013f, 0.012f, 10);
        b.Color = Cream;
        // An open band half a millimetre outside the bottle. Both have 14 sides, which keeps their
        // flats parallel; with another count the bottle's corners, at 0.035, could cut through the
        // label's flats, at about 0.0346.
        b.Cylinder(new Vector3(-0.03f, 0.05f, 0), 0.0355f, 0.045f, 14, caps: false);
        b.Color = new Rgba(0.7f, 0.38f, 0.1f);
        b.Cylinder(new Vector3(0.05f, 0.004f, 0.02f), 0.022f, 0.025f, 12);
        b.Color = Glass.WithAlpha(1);
        b.Cylinder(new Vector3(0.05f, 0, 0.02f), 0.024f, 0.004f, 12);
    }
}
