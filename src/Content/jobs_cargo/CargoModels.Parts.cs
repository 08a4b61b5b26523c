/*
 * Supplies the repeated pieces of cargo: whole layers that fill a length of bed, fillings for a
 * single pallet or crate, and bindings that go round a load. Pallets and Crates divide the length
 * into equal places and call back a delegate for each place they fill, handing over the point to
 * build on; methods such as Bricks, Bags, Fruit and Bottles draw from such a point. All of it goes
 * into the shared MeshBuilder, whose Color and Smooth stay set between calls, so each piece sets
 * its own colour and turns Smooth off when done. Shades vary by index, not by chance, so equal
 * arguments give equal colours.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>The pieces that the loads are built of: stacks, pallets, crates, bags, drums, pipes and their straps and cages.</summary>
public static partial class CargoModels
{
    /// <summary>
    /// Draws across by up bars, each len long, on three bearers. The bed only sets the bearers'
    /// width: the caller has to pick across and w so that the row fits.
    /// </summary>
    static void Stack(MeshBuilder b, Vector2 bed, int across, int up, float w, float h, float len, Rgba colour, float bevel)
    {
        float gap = 0.02f;
        // This is the centre of the first bar, chosen so the row is centred on x = 0. With across
        // 3 and w 0.4 the row is 3 * 0.42 - 0.02 = 1.24 wide, so x0 is -0.62 + 0.2 = -0.42 and the
        // centres are -0.42, 0 and 0.42.
        float x0 = -(across * (w + gap) - gap) / 2 + w / 2;
        for (int j = 0; j < up; j++)
        for (int i = 0; i < across; i++)
        {
            b.Color = colour.Shade(0.9f + (i + j) % 3 * 0.06f);
            // The 0.08 is the height of the bearers drawn below, so the lowest bars rest on them.
            // Change both together.
            var c = new Vector3(x0 + i * (w + gap), 0.08f + j * (h + gap) + h / 2, 0);
            if (bevel > 0)
                b.BevelBox(c, new Vector3(w, h, len), bevel);
            else
                b.Box(c, new Vector3(w, h, len));
        }
        b.Color = Pallet;
        for (int i = -1; i <= 1; i++)
            b.BoxOn(new Vector3(0, 0, i * len / 3), new Vector3(bed.X * 0.9f, 0.08f, 0.1f));
    }

    /// <summary>
    /// The straps fit a load up to 1.5 wide. The side bands run from the bed to height + 0.1, where
    /// the top band joins them: for a height of 0.8 they span 0 to 0.9.
    /// </summary>
    static void Straps(MeshBuilder b, float len, float height)
    {
        b.Color = Strap;
        foreach (float z in new[] { -len / 3, len / 3 })
        {
            b.Box(new Vector3(0, height + 0.1f, z), new Vector3(1.5f, 0.02f, 0.06f));
            b.Box(new Vector3(-0.75f, height / 2 + 0.05f, z), new Vector3(0.02f, height + 0.1f, 0.06f));
            b.Box(new Vector3(0.75f, height / 2 + 0.05f, z), new Vector3(0.02f, height + 0.1f, 0.06f));
        }
    }

    /// <summary>
    /// Stacks rows of five, four and three logs between two pairs of posts. The first log is always
    /// at x = -0.56, so r decides how far the row reaches: five logs span 8.4 * r between centres,
    /// which is centred near r = 0.133, and above about 0.14 the last one runs into its post.
    /// </summary>
    static void Logs(MeshBuilder b, float len, float r, Rgba bark, Rgba end)
    {
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 5 - row; i++)
        {
            // Each row moves over by r, half a log, to lie in the hollows of the row below. The
            // rise of 1.75 * r is close to the 1.73 * r of tightly packed round logs.
            var at = new Vector3(-0.56f + i * 2.1f * r + row * r, r + row * r * 1.75f, 0);
            // The factor gives 0.9, 0.95 or 1.0, so logs differ in girth but none exceeds r, on
            // which the spacing is based.
            Pipe(b, at, r * (0.9f + (i + row) % 3 * 0.05f), 0, len, bark, end);
        }
        b.Color = Palette.MetalDark;
        foreach (float z in new[] { -len / 3, len / 3 })
        {
            b.BoxOn(new Vector3(-0.78f, 0, z), new Vector3(0.05f, 0.8f, 0.05f));
            b.BoxOn(new Vector3(0.78f, 0, z), new Vector3(0.05f, 0.8f, 0.05f));
        }
    }

    /// <summary>A cylinder lying along z, hollow when <paramref name="inner"/> is above 0, with its ends in their own colour.</summary>
    static void Pipe(MeshBuilder b, Vector3 centre, float r, float inner, float len, Rgba colour, Rgba? end = null)
    {
        var rot = MathX.Euler(90, 0, 0);
        // The cylinder grows from its base, which the quarter turn points along z, so it starts
        // half a length back to end up centred.
        using (b.At(centre + new Vector3(0, 0, -len / 2), rot))
        {
            b.Color = colour;
            b.Smooth = true;
            // The cylinder closes its own ends only for a solid pipe without an end colour.
            // Otherwise the discs or rings below supply the ends, and caps would hide the bore or
            // fight with the discs.
            b.Cylinder(Vector3.Zero, r, len, 12, caps: inner <= 0 && end == null);
            b.Smooth = false;
            // These discs cover the whole end, so an end colour belongs with an inner of 0; on a
            // hollow pipe they would close the bore.
            if (end is { } e)
            {
                b.Color = e;
                b.Disc(Vector3.Zero, -Vector3.UnitY, r * 0.97f, 12);
                b.Disc(new Vector3(0, len, 0), Vector3.UnitY, r * 0.97f, 12);
            }
            if (inner > 0)
            {
                b.Color = colour.Shade(0.7f);
                // The bore reaches 0.001 past both ends, so it meets the rims without a visible
                // seam.
                b.Cylinder(new Vector3(0, -0.001f, 0), inner, len + 0.002f, 12, caps: false);
                b.Color = colour.Shade(0.9f);
                Ring(b, Vector3.Zero, -Vector3.UnitY, r, inner);
                Ring(b, new Vector3(0, len, 0), Vector3.UnitY, r, inner);
            }
        }
    }

    /// <summary>
    /// Draws a flat ring in the local xz plane, used for a pipe's rims. Only the sign of normal.Y
    /// counts: it picks the side the ring faces.
    /// </summary>
    static void Ring(MeshBuilder b, Vector3 at, Vector3 normal, float outer, float inner)
    {
        // This matches the 12 sides of the cylinders in Pipe, so the corners of rim and wall
        // coincide. Change them together.
        const int n = 12;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n,
                a1 = (i + 1) * MathF.Tau / n;
            var o0 = at + new Vector3(MathF.Cos(a0) * outer, 0, MathF.Sin(a0) * outer);
            var o1 = at + new Vector3(MathF.Cos(a1) * outer, 0, MathF.Sin(a1) * outer);
            var i0 = at + new Vector3(MathF.Cos(a0) * inner, 0, MathF.Sin(a0) * inner);
            var i1 = at + new Vector3(MathF.Cos(a1) * inner, 0, MathF.Sin(a1) * inner);
            // The corner order sets which way a face looks, so the downward ring lists the same
            // four corners in reverse.
            if (normal.Y > 0)
                b.Quad(o0, i0, i1, o1);
            else
                b.Quad(o0, o1, i1, i0);
        }
    }

    /// <summary>
    /// Lays a cable drum on its side with its rim 0.05 above foot. The two flanges take 0.06 each
    /// and the core the rest, so width has to exceed 0.12: a width of 1 gives a core of 0.88.
    /// </summary>
    static void Drum(MeshBuilder b, Vector3 foot, float r, float width)
    {
        var rot = MathX.Euler(0, 0, 90);
        using (b.At(foot + new Vector3(width / 2, r + 0.05f, 0), rot))
        {
            b.Color = Palette.Planks;
            b.Cylinder(Vector3.Zero, r, 0.06f, 14);
            b.Cylinder(new Vector3(0, width - 0.06f, 0), r, 0.06f, 14);
            b.Color = Palette.SignBlack;
            b.Smooth = true;
            b.Cylinder(new Vector3(0, 0.06f, 0), r * 0.8f, width - 0.12f, 14);
            b.Smooth = false;
        }
    }

    /// <summary>Pallets along the load, each filled by <paramref name="fill"/> with its centre on the pallet and its size.</summary>
    static void Pallets(MeshBuilder b, float len, Action<MeshBuilder, Vector3, Vector3> fill, float offset = 0)
    {
        // The length is shared out evenly, near 1.1 per pallet and never fewer than one. A len of
        // 3 gives 2.73, rounded to 3 pallets of 1.0 each, centred at -1, 0 and 1.
        int n = Math.Max(1, (int)MathF.Round(len / 1.1f));
        float each = len / n;
        for (int i = 0; i < n; i++)
        {
            var c = new Vector3(0, 0, offset - len / 2 + each * (i + 0.5f));
            b.Color = Pallet;
            b.BoxOn(c, new Vector3(1.5f, 0.12f, each - 0.08f));
            // The fill gets a point on the pallet's top and a size whose Y is 0, since the height
            // is its own choice. The depth is a little less than the pallet's, so a wooden edge
            // stays visible. The colour is still the pallet's at this point, so the fill has to
            // set its own.
            fill(b, c + new Vector3(0, 0.12f, 0), new Vector3(1.45f, 0, each - 0.14f));
        }
    }

    /// <summary>
    /// A single slab for the whole length, 0.1 high where the pallets of Pallets are 0.12, so goods
    /// set on it start at 0.1.
    /// </summary>
    static void Pallet2(MeshBuilder b, float len)
    {
        b.Color = Pallet;
        b.BoxOn(Vector3.Zero, new Vector3(1.5f, 0.1f, len));
    }

    static void Bricks(MeshBuilder b, Vector3 foot, Vector3 size)
    {
        for (int layer = 0; layer < 6; layer++)
        for (int i = 0; i < 6; i++)
        {
            b.Color = Palette.Brick.Shade(0.88f + (i * 7 + layer * 3) % 5 * 0.05f);
            // Even layers run along z and odd ones across x, so the courses cross as in a real
            // stack. Along, the six bars have a fixed pitch of 0.24; across, they divide size.Z by
            // six.
            bool along = layer % 2 == 0;
            var c = foot + new Vector3(along ? -0.6f + i * 0.24f : 0, layer * 0.11f, along ? 0 : -size.Z / 2 + size.Z * (i + 0.5f) / 6);
            b.BoxOn(c, along ? new Vector3(0.22f, 0.1f, size.Z) : new Vector3(1.42f, 0.1f, size.Z / 6 - 0.02f));
        }
        b.Color = Strap;
        b.Box(foot + new Vector3(0, 0.68f, 0), new Vector3(1.46f, 0.015f, 0.05f));
    }

    static void Bags(MeshBuilder b, Vector3 foot, Vector3 size, Rgba colour, int layers)
    {
        for (int layer = 0; layer < layers; layer++)
        for (int i = 0; i < 2; i++)
        for (int j = 0; j < 2; j++)
        {
            b.Color = colour.Shade(0.92f + (i + j + layer) % 3 * 0.05f);
            b.Smooth = true;
            b.Ellipsoid(
                foot + new Vector3(-0.36f + i * 0.72f, 0.1f + layer * 0.19f, -size.Z / 4 + j * size.Z / 2),
                new Vector3(0.34f, 0.1f, size.Z / 4 - 0.02f),
                8,
                4
            );
            b.Smooth = false;
        }
    }

    static void Packs(MeshBuilder b, Vector3 foot, Vector3 size, Rgba colour, Rgba band)
    {
        for (int layer = 0; layer < 4; layer++)
        for (int i = 0; i < 3; i++)
        {
            var c = foot + new Vector3(-0.48f + i * 0.48f, layer * 0.22f, 0);
            b.Color = colour.Shade(0.95f + layer % 2 * 0.05f);
            b.BoxOn(c, new Vector3(0.46f, 0.2f, size.Z));
            b.Color = band;
            // The band is 0.005 larger than the pack in x and z, so it shows on the outside
            // instead of lying within it.
            b.BoxOn(c + new Vector3(0, 0.07f, 0), new Vector3(0.465f, 0.06f, size.Z + 0.005f));
        }
    }

    static void Boxes(MeshBuilder b, Vector3 foot, Vector3 size, Rgba print)
    {
        for (int layer = 0; layer < 3; layer++)
        for (int i = 0; i < 2; i++)
        for (int j = 0; j < 2; j++)
        {
            var c = foot + new Vector3(-0.36f + i * 0.72f, layer * 0.3f, -size.Z / 4 + j * size.Z / 2);
            b.Color = Cardboard.Shade(0.93f + (i + j + layer) % 3 * 0.04f);
            b.BoxOn(c, new Vector3(0.7f, 0.28f, size.Z / 2 - 0.02f));
            b.Color = print;
            // The print goes on the outward side of each box, left for i = 0 and right for i = 1,
            // as the inner sides face each other. Its centre at 0.351 lies just past the box face
            // at 0.35.
            b.BoxOn(c + new Vector3(i == 0 ? -0.351f : 0.351f, 0.06f, 0), new Vector3(0.01f, 0.16f, size.Z / 4));
        }
    }

    static void Crates(
        MeshBuilder b,
        float len,
        int layers,
        Rgba colour,
        Action<MeshBuilder, Vector3> top,
        bool closed = false,
        bool frame = false
    )
    {
        // Rounding down keeps each place at least 0.62 long once len reaches that: a len of 2
        // gives 3 places of 0.67. A shorter len still gets one place, squeezed to fit.
        int n = Math.Max(1, (int)(len / 0.62f));
        float each = len / n;
        for (int layer = 0; layer < layers; layer++)
        for (int i = 0; i < n; i++)
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * 0.38f, layer * 0.36f, -len / 2 + each * (i + 0.5f));
            var size = new Vector3(0.72f, 0.34f, each - 0.04f);
            if (frame)
            {
                // An open steel frame round a machine.
                size = new Vector3(1.5f, 0.9f, each - 0.1f);
                // A framed machine takes the full width, so only the first of the two sides is
                // drawn and it is moved to the middle. Frames stand 0.95 high while layers rise by
                // 0.36, so they suit a single layer, and they skip the top callback.
                if (side > 0)
                    continue;
                foot.X = 0;
                b.Color = colour;
                b.BevelBox(foot + new Vector3(0, 0.5f, 0), new Vector3(1.1f, 0.6f, size.Z * 0.7f), 0.05f);
                b.Color = Palette.SignBlack;
                foreach (float sx in new[] { -0.72f, 0.72f })
                foreach (float sz in new[] { -size.Z / 2, size.Z / 2 })
                    b.BoxOn(foot + new Vector3(sx, 0, sz), new Vector3(0.05f, 0.95f, 0.05f));
                b.BoxOn(foot + new Vector3(0, 0.9f, 0), new Vector3(1.5f, 0.05f, 0.05f));
                b.Color = Palette.MetalDark;
                b.Cylinder(foot + new Vector3(0.3f, 0.8f, -size.Z * 0.2f), 0.05f, 0.3f, 6);
                continue;
            }
            b.Color = colour.Shade(0.9f + (i + layer) % 3 * 0.05f);
            if (closed)
                b.BoxOn(foot, size);
            else
            {
                // Slatted sides and a floor, open on top so that what it holds shows.
                b.BoxOn(foot, new Vector3(size.X, 0.03f, size.Z));
                foreach (float sx in new[] { -1f, 1f })
                    b.BoxOn(foot + new Vector3(sx * size.X / 2, 0, 0), new Vector3(0.03f, size.Y, size.Z));
                foreach (float sz in new[] { -1f, 1f })
                    b.BoxOn(foot + new Vector3(0, 0, sz * size.Z / 2), new Vector3(size.X, size.Y, 0.03f));
            }
            // Only the top layer is seen from above, so only there is the callback made. It gets
            // the centre of the rim, 0.34 above the crate's foot, so contents go below that point
            // with a negative y and goods on a closed lid start at it.
            if (layer == layers - 1)
                top(b, foot + new Vector3(0, size.Y, 0));
        }
    }

    static void Fruit(MeshBuilder b, Vector3 top, Rgba colour, bool bananas, float r)
    {
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            b.Color = colour.Shade(0.88f + (i + j) % 3 * 0.07f);
            // The centres lie 0.4 * r under the rim, so round fruit shows 0.6 * r above it. The
            // grid is sized for the 0.72 wide crate. Bananas have a fixed size, and for them r
            // sets only the depth.
            var c = top + new Vector3(-0.22f + i * 0.22f, -r * 0.4f, -0.17f + j * 0.17f);
            b.Smooth = true;
            if (bananas)
                b.Ellipsoid(c, new Vector3(0.1f, 0.05f, 0.035f), 8, 4);
            else
                b.Sphere(c, r, 8, 5);
            b.Smooth = false;
        }
    }

    static void Bottles(MeshBuilder b, Vector3 top, Rgba neck)
    {
        for (int i = 0; i < 4; i++)
        for (int j = 0; j < 3; j++)
        {
            // A bottle starts 0.2 below the rim and is 0.31 high in all (body 0.22, neck 0.07, cap
            // 0.02), so it stands 0.11 clear of the crate.
            var c = top + new Vector3(-0.27f + i * 0.18f, -0.2f, -0.16f + j * 0.16f);
            b.Color = neck;
            b.Cylinder(c, 0.045f, 0.22f, 8);
            b.Frustum(c + new Vector3(0, 0.22f, 0), 0.045f, 0.018f, 0.07f, 8);
            b.Color = Palette.Metal;
            b.Cylinder(c + new Vector3(0, 0.29f, 0), 0.02f, 0.02f, 6);
        }
    }

    static void Loaves(MeshBuilder b, Vector3 top)
    {
        for (int i = 0; i < 3; i++)
        {
            b.Color = Rgba.Hex("#B9773A").Shade(0.9f + i * 0.05f);
            b.Smooth = true;
            // The loaves are centred 0.05 below the rim with a half height of 0.07, so their
            // crowns just rise over it.
            b.Ellipsoid(top + new Vector3(-0.22f + i * 0.22f, -0.05f, 0), new Vector3(0.09f, 0.07f, 0.2f), 8, 4);
            b.Smooth = false;
        }
    }

    static void Wheels(MeshBuilder b, Vector3 foot, Rgba colour, float r, float h, int count, Rgba? hub = null)
    {
        for (int i = 0; i < count; i++)
        for (int side = hub == null ? -1 : 1; side <= 1; side += 2)
        {
            var c = foot + new Vector3(hub == null ? side * 0.36f : 0, i * (h + 0.01f), 0);
            b.Color = colour.Shade(0.93f + i % 2 * 0.06f);
            b.Smooth = true;
            b.Cylinder(c, r, h, 14);
            b.Smooth = false;
            if (hub is { } m)
            {
                b.Color = m;
                // The hub is as high as the wheel but raised by 0.005, so its top shows and still
                // fits in the 0.01 gap under the next wheel.
                b.Cylinder(c + new Vector3(0, 0.005f, 0), r * 0.55f, h, 10);
            }
        }
    }

    static void Jerrycans(MeshBuilder b, Vector3 foot, Vector3 size, Rgba colour)
    {
        for (int layer = 0; layer < 2; layer++)
        for (int i = 0; i < 5; i++)
        for (int j = 0; j < (int)(size.Z / 0.3f); j++)
        {
            var c = foot + new Vector3(-0.56f + i * 0.28f, layer * 0.42f, -size.Z / 2 + 0.15f + j * 0.3f);
            b.Color = colour.Shade(0.92f + (i + j) % 2 * 0.06f);
            b.BevelBox(c + new Vector3(0, 0.2f, 0), new Vector3(0.14f, 0.38f, 0.26f), 0.02f);
            b.Color = Palette.MetalDark;
            b.BoxOn(c + new Vector3(0, 0.39f, -0.06f), new Vector3(0.05f, 0.04f, 0.1f));
        }
    }

    static void Drums(MeshBuilder b, float len, Rgba colour, Rgba band)
    {
        b.Color = Pallet;
        b.BoxOn(Vector3.Zero, new Vector3(1.5f, 0.1f, len));
        // Unlike Crates this has no minimum: a len under 0.62 gives n = 0, so the loop, with its
        // division by n, never runs and the bare pallet remains.
        int n = (int)(len / 0.62f);
        for (int i = 0; i < n; i++)
        for (int side = -1; side <= 1; side += 2)
        {
            var c = new Vector3(side * 0.38f, 0.1f, -len / 2 + len * (i + 0.5f) / n);
            b.Color = colour.Shade(0.93f + i % 2 * 0.05f);
            b.Smooth = true;
            b.Cylinder(c, 0.29f, 0.88f, 14);
            b.Smooth = false;
            b.Color = band;
            // The band is 0.002 wider than the drum so that it shows, and needs no caps because
            // its ends lie inside the wall. The lid below is wider still, to form a rim.
            b.Cylinder(c + new Vector3(0, 0.36f, 0), 0.292f, 0.14f, 14, caps: false);
            b.Color = colour.Shade(0.75f);
            b.Cylinder(c + new Vector3(0, 0.87f, 0), 0.295f, 0.025f, 14);
        }
    }

    /// <summary>A hazard diamond lying on a lid, or standing on a face when <paramref name="facing"/>.</summary>
    static void Diamond(MeshBuilder b, Vector3 at, Rgba colour, bool facing = false)
    {
        b.Color = colour;
        // Both forms are a square turned by 45 degrees: about z to stand upright, about y to lie
        // flat. The 0.01 thickness is centred on at, so half of it stands out from the surface.
        using (b.At(at, facing ? MathX.Euler(0, 0, 45) : MathX.Euler(0, 45, 0)))
            b.Box(Vector3.Zero, facing ? new Vector3(0.3f, 0.3f, 0.01f) : new Vector3(0.22f, 0.01f, 0.22f));
    }

    static void Dials(MeshBuilder b, Vector3 top)
    {
        b.Color = Palette.SignBlack;
        b.BoxOn(top + new Vector3(0, 0, -0.05f), new Vector3(0.4f, 0.02f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            b.Color = i == 1 ? Palette.PaintRed : Palette.SignWhite;
            b.Cylinder(top + new Vector3(-0.12f + i * 0.12f, 0.02f, 0.12f), 0.045f, 0.02f, 10);
        }
    }

    static void Rockets(MeshBuilder b, Vector3 top)
    {
        Rgba[] colours = [Palette.PaintYellow, Palette.PaintRed, Palette.PaintGreen, Palette.PaintBlue];
        // The count has to match the four colours above, which are indexed by i.
        for (int i = 0; i < 4; i++)
        {
            b.Color = colours[i];
            var c = top + new Vector3(-0.2f + i * 0.13f, 0, 0);
            b.Cylinder(c, 0.04f, 0.2f, 8);
            b.Color = Palette.SignWhite;
            b.Cone(c + new Vector3(0, 0.2f, 0), 0.045f, 0.08f, 8);
        }
    }

    /// <summary>Slats round a box, <paramref name="height"/> tall.</summary>
    static void Cage(MeshBuilder b, Vector2 size, float height, Rgba colour, float slat)
    {
        b.Color = colour;
        float hx = size.X / 2,
            hz = size.Y / 2;
        foreach (float sx in new[] { -hx, hx })
        foreach (float sz in new[] { -hz, hz })
            b.BoxOn(new Vector3(sx, 0, sz), new Vector3(slat * 1.6f, height, slat * 1.6f));
        for (int i = 1; i <= 3; i++)
        {
            // The three rails sit at one third, two thirds and the full height, so the last one
            // runs along the tops of the posts.
            float y = height * i / 3f;
            b.Box(new Vector3(-hx, y, 0), new Vector3(slat, slat, size.Y));
            b.Box(new Vector3(hx, y, 0), new Vector3(slat, slat, size.Y));
            b.Box(new Vector3(0, y, -hz), new Vector3(size.X, slat, slat));
            b.Box(new Vector3(0, y, hz), new Vector3(size.X, slat, slat));
        }
        // Uprights stand every 0.5 on the two long sides only. The extra 0.01 absorbs rounding in
        // the repeated addition, so a length of 2 still gets its last one at z = 1. For other
        // lengths the last gap is shorter and ends at the corner post.
        for (float z = -hz; z <= hz + 0.01f; z += 0.5f)
        {
            b.BoxOn(new Vector3(-hx, 0, z), new Vector3(slat, height, slat));
            b.BoxOn(new Vector3(hx, 0, z), new Vector3(slat, height, slat));
        }
    }

    static void Sides(MeshBuilder b, Vector2 bed, float height)
    {
        b.Color = Palette.Planks;
        // These are half sizes, so the box covers 92 percent of the bed each way and leaves a
        // margin round it. The boards are centred on the floor's edges and meet at the corners.
        float hx = bed.X * 0.46f,
            hz = bed.Y * 0.46f;
        b.BoxOn(new Vector3(0, 0, 0), new Vector3(hx * 2, 0.04f, hz * 2));
        b.BoxOn(new Vector3(-hx, 0, 0), new Vector3(0.04f, height, hz * 2));
        b.BoxOn(new Vector3(hx, 0, 0), new Vector3(0.04f, height, hz * 2));
        b.BoxOn(new Vector3(0, 0, -hz), new Vector3(hx * 2, height, 0.04f));
        b.BoxOn(new Vector3(0, 0, hz), new Vector3(hx * 2, height, 0.04f));
    }
}
