/*
 * Builds the geometry of the car's bolt-on parts from primitives. Each array entry pairs a name
 * with a build delegate, which Lazy or LazyWithShadow hands to MeshBuilder; families that vary by
 * size or colour share a helper such as Winch, Snorkel or Flares. Most coordinates are offsets
 * from CarBodyMeshes and CarGeometry values, with +Z towards the nose, +Y up and X across, so
 * parts follow changes to the body. Winches, accessories and decorations are instead drawn round
 * their own origin and need a separate position. A Paint colour stays in force until the next
 * Paint, so the order of calls inside a delegate matters.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using B = VezRanger.Content.Vehicle.CarBodyMeshes;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The service station's parts for the off-roader, each a mesh in car space: winches, snorkels, bumpers, guards, flares,
/// sills, roof racks, seats, and the small things on the dashboard.
/// </summary>
public static class CarTuningMeshes
{
    /// <summary>
    /// Static fields initialise in textual order, so keeping the palette above the mesh arrays
    /// means these colours are set before any array entry is created.
    /// </summary>
    static readonly Rgba Black = new(0.1f, 0.1f, 0.105f);
    static readonly Rgba Steel = B.Steel;
    static readonly Rgba Chrome = B.Chrome;
    static readonly Rgba Yellow = new(0.86f, 0.66f, 0.12f);
    static readonly Rgba Red = new(0.7f, 0.14f, 0.1f);

    /// <summary>
    /// The prefix is joined to the given name, so "winch 1" is registered as "car tuning winch 1";
    /// names within this class must stay distinct to tell the parts apart.
    /// </summary>
    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy("car tuning " + name, build);

    /// <summary>
    /// Same naming as Lazy, but through the builder's shadow variant; here the seats alone go
    /// through it.
    /// </summary>
    static Mesh LazyWithShadow(string name, Action<MeshBuilder> build) => MeshBuilder.LazyWithShadow("car tuning " + name, build);

    // ---- winches: drawn round their own origin, which sits on the front of the bumper ----

    public static readonly Mesh[] Winches =
    [
        Lazy("winch 1", b => Winch(b, 0.5f, Black, Black, roller: false)),
        Lazy("winch 2", b => Winch(b, 0.56f, Black, Red, roller: false)),
        Lazy("winch 3", b => Winch(b, 0.58f, Steel, Black, roller: true)),
        Lazy("winch 4", b => Winch(b, 0.62f, Yellow, Black, roller: true)),
        Lazy("winch 5", b => Winch(b, 0.68f, Black, Yellow, roller: true)),
    ];

    /// <summary>
    /// Draws the winch in three sections that meet end to end across the width: a middle block of
    /// 30% and a cylinder of 35% on each side. At width 0.5 the block spans x from -0.075 to 0.075
    /// and the cylinders reach out to 0.25 either way.
    /// </summary>
    static void Winch(MeshBuilder b, float width, Rgba body, Rgba motor, bool roller)
    {
        b.Paint(body).BevelBox(new Vector3(0, 0, 0.06f), new Vector3(width * 0.3f, 0.16f, 0.14f), 0.02f);
        // Cylinders grow from their base point along local +Y, so this quarter turn about Z lays
        // them across the car; the offsets inside the block are measured along that turned axis.
        using (b.At(new Vector3(0, 0, 0.07f), MathX.Euler(0, 0, 90)))
        {
            // The motor starts at 0.15 of the width, where the middle block ends, and runs 0.35
            // further to finish at half the width. Changing one of these fractions alone opens a
            // gap or an overlap.
            b.Paint(motor).Cylinder(new Vector3(0, width * 0.15f, 0), 0.075f, width * 0.35f, 12);
            b.Paint(Steel).Cylinder(new Vector3(0, -width * 0.5f, 0), 0.07f, width * 0.35f, 12);
            // The rope wound on the drum.
            b.Paint(new Rgba(0.32f, 0.3f, 0.27f)).Cylinder(new Vector3(0, -width * 0.42f, 0), 0.062f, width * 0.2f, 12);
        }
        b.Paint(roller ? Steel : Black).BevelBox(new Vector3(0, -0.03f, 0.15f), new Vector3(0.2f, 0.08f, 0.03f), 0.01f);
        // The two upright rollers set no paint of their own and take Steel from the plate above,
        // which is Steel exactly when roller is true.
        if (roller)
            foreach (float x in (ReadOnlySpan<float>)[-0.06f, 0.06f])
                b.Cylinder(new Vector3(x, -0.07f, 0.16f), 0.015f, 0.08f, 8);
        // The hook hangs from the plate, sloping down and forward.
        b.Paint(Chrome).Tube(new Vector3(0, -0.04f, 0.16f), new Vector3(0, -0.12f, 0.2f), 0.012f, 0.012f, 6);
    }

    /// <summary>The winch's place: on the stock bumper's face, or on the bar of a fitted bumper.</summary>
    public static Vector3 WinchPlace(int bumper, int winch) =>
        bumper switch
        {
            1 => new Vector3(0, -0.5f, B.FrontZ + 0.28f),
            _ => new Vector3(0, -0.52f, B.FrontZ + 0.19f),
        } + new Vector3(0, 0, winch >= 4 ? 0.01f : 0);

    /// <summary>The front plate's holder: on the stock bumper, or in front of a fitted one.</summary>
    public static Vector3 PlateHolder(int bumper) => bumper == 1 ? new Vector3(0, 0, 0.1f) : Vector3.Zero;

    // ---- snorkels: up the right pillar, higher intakes for deeper water ----

    public static readonly Mesh[] Snorkels = [.. Enumerable.Range(1, 5).Select(i => Lazy($"snorkel {i}", b => Snorkel(b, i)))];

    /// <summary>
    /// Draws a pipe in two straight runs, foot to knee up the wing and knee to head along the
    /// windscreen pillar, on the +X side. The model runs from 1 to 5, so it is one more than the
    /// mesh's index in Snorkels.
    /// </summary>
    static void Snorkel(MeshBuilder b, int model)
    {
        // Each model adds 0.11 of height: model 1 ends 0.24 below the roof top, model 3 just 0.02
        // below it, and model 5 rises 0.2 above it.
        float top = B.RoofTop - 0.35f + model * 0.11f;
        var foot = new Vector3(B.ShellHalfWidth + 0.05f, -0.05f, B.WindscreenBaseZ + 0.1f);
        var knee = new Vector3(B.ShellHalfWidth + 0.06f, B.Beltline + 0.05f, B.WindscreenBaseZ - 0.02f);
        // Z follows the windscreen's slope at the height of top: at the beltline the factor is 1
        // and gives the screen's base, at the roof top it is 0 and gives the screen's top edge.
        // Above the roof the factor turns negative, so the taller pipes carry on along the same
        // line. The last 0.04 holds the pipe ahead of the glass.
        var head = new Vector3(
            0.86f,
            top,
            B.WindscreenTopZ + (B.WindscreenBaseZ - B.WindscreenTopZ) * (1 - (top - B.Beltline) / (B.RoofTop - B.Beltline)) + 0.04f
        );
        // The pipe thickens with the model too, from a radius of 0.049 to 0.065, and the intake
        // below is sized in multiples of it.
        float r = 0.045f + model * 0.004f;
        b.Paint(Black);
        b.Tube(foot, knee, r, r, 10);
        b.Tube(knee, head, r, r, 10);
        // Two tubes meeting at an angle leave a notch on the outside of the bend; a sphere of the
        // same radius fills it.
        b.Sphere(knee, r, 10, 6);
        // The intake's ram head facing forward.
        b.BevelBox(head + new Vector3(0, 0.05f, 0.02f), new Vector3(r * 2.6f, 0.12f, r * 3f), 0.02f);
        // The ram head is 3r deep, so its front face lies 1.5r ahead of its centre. This thin dark
        // panel is centred on that face and half its thickness shows as the opening.
        b.Paint(new Rgba(0.18f, 0.18f, 0.19f)).Box(head + new Vector3(0, 0.05f, 0.02f + r * 1.5f), new Vector3(r * 2f, 0.08f, 0.01f));
        // Brackets to the pillar.
        b.Paint(Steel);
        b.Box((knee + head) / 2f + new Vector3(-0.04f, 0, 0), new Vector3(0.06f, 0.02f, 0.03f));
    }

    // ---- bumpers ----

    public static readonly Mesh[] FrontBumpers =
    [
        Lazy(
            "front bull bar",
            b =>
            {
                b.Paint(Black);
                float z = B.FrontZ + 0.25f;
                b.Tube(new(-0.75f, -0.62f, z), new(0.75f, -0.62f, z), 0.04f, 0.04f, 8);
                foreach (float x in (ReadOnlySpan<float>)[-0.32f, 0.32f])
                {
                    // The uprights lean inwards and back: x shrinks to 90%, so 0.32 at the bottom
                    // becomes 0.288 at the top, where the sphere rounds the corner and the cross
                    // tube's 0.29 ends meet it.
                    b.Tube(new(x, -0.62f, z), new(x * 0.9f, 0.0f, z - 0.04f), 0.035f, 0.035f, 8);
                    b.Sphere(new(x * 0.9f, 0.0f, z - 0.04f), 0.035f, 8, 5);
                }
                b.Tube(new(-0.29f, 0.0f, z - 0.04f), new(0.29f, 0.0f, z - 0.04f), 0.035f, 0.035f, 8);
                b.Paint(Steel).BevelBox(new(0, -0.66f, z - 0.03f), new(0.7f, 0.06f, 0.1f), 0.015f);
            }
        ),
        Lazy(
            "front steel bumper",
            b =>
            {
                b.Paint(new Rgba(0.2f, 0.21f, 0.22f)).BevelBox(new(0, -0.56f, B.FrontZ + 0.14f), new(1.9f, 0.24f, 0.2f), 0.05f);
                b.Paint(Steel);
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Tube(new(sx * 0.58f, -0.58f, B.FrontZ + 0.24f), new(sx * 0.58f, -0.58f, B.FrontZ + 0.3f), 0.04f, 0.04f, 8);
                // Two round spot lamps on the bumper's top.
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    using (b.At(new(sx * 0.72f, -0.38f, B.FrontZ + 0.18f), MathX.Euler(90, 0, 0)))
                    {
                        // The turn about X points the cylinder's axis forwards. The lens disc sits
                        // at 0.071, just past the 0.07 end cap, because two surfaces in the same
                        // plane would flicker.
                        b.Paint(Black).Cylinder(Vector3.Zero, 0.07f, 0.07f, 12);
                        b.Paint(new Rgba(0.95f, 0.9f, 0.7f)).Disc(new(0, 0.071f, 0), Vector3.UnitY, 0.06f, 12);
                    }
            }
        ),
    ];

    public static readonly Mesh[] RearBumpers =
    [
        Lazy(
            "rear step bumper",
            b =>
            {
                b.Paint(new Rgba(0.2f, 0.21f, 0.22f)).BevelBox(new(0, -0.6f, B.RearZ - 0.16f), new(1.2f, 0.08f, 0.18f), 0.02f);
                b.Paint(Yellow);
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Tube(new(sx * 0.78f, -0.6f, B.RearZ - 0.14f), new(sx * 0.78f, -0.6f, B.RearZ - 0.22f), 0.03f, 0.03f, 8);
            }
        ),
        Lazy(
            "rear tube bar",
            b =>
            {
                b.Paint(Black);
                float z = B.RearZ - 0.2f;
                b.Tube(new(-0.85f, -0.62f, z), new(0.85f, -0.62f, z), 0.035f, 0.035f, 8);
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The chain below ends by painting Black again; without that, the second
                    // side's upright would come out in the jerry can's green.
                    b.Tube(new(sx * 0.85f, -0.62f, z), new(sx * 0.85f, -0.1f, z + 0.08f), 0.035f, 0.035f, 8);
                    // A jerry can in its holder on each side.
                    b.Paint(new Rgba(0.3f, 0.38f, 0.24f))
                        .BevelBox(new(sx * 0.85f, -0.32f, z - 0.1f), new(0.16f, 0.38f, 0.12f), 0.02f)
                        .Paint(Black);
                }
            }
        ),
    ];

    // ---- guards, flares, sills, racks ----

    public static readonly Mesh[] WindowGuards =
    [
        Lazy(
            "windscreen grille",
            b =>
            {
                b.Paint(Black);
                // Seven bars, 0.24 apart, run from x -0.72 to 0.72 with the fourth at the centre.
                // Their tops are drawn in by 5%, so the outer ones end at 0.684.
                for (int i = 0; i <= 6; i++)
                {
                    float x = -0.72f + i * 0.24f;
                    b.Tube(
                        new(x, B.Beltline + 0.04f, B.WindscreenBaseZ + 0.04f),
                        new(x * 0.95f, B.RoofTop - 0.06f, B.WindscreenTopZ + 0.06f),
                        0.01f,
                        0.01f,
                        5
                    );
                }
                b.Tube(
                    new(-0.78f, B.Beltline + 0.04f, B.WindscreenBaseZ + 0.04f),
                    new(0.78f, B.Beltline + 0.04f, B.WindscreenBaseZ + 0.04f),
                    0.014f,
                    0.014f,
                    5
                );
            }
        ),
        Lazy(
            "side window bars",
            b =>
            {
                b.Paint(Black);
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    for (int i = 0; i < 5; i++)
                    {
                        // Bars start 0.2 behind the door's rear edge and step back by 0.25, the
                        // fifth standing 1.2 behind it.
                        float z = B.DoorRearZ - 0.2f - i * 0.25f;
                        b.Tube(new(sx * 0.86f, B.Beltline + 0.03f, z), new(sx * 0.86f, B.RoofTop - 0.08f, z), 0.01f, 0.01f, 5);
                    }
            }
        ),
    ];

    public static readonly Mesh[] LightGuards =
    [
        Lazy(
            "lamp grilles",
            b =>
            {
                b.Paint(Black);
                foreach (var c in B.HeadlampCentres)
                {
                    var f = c + new Vector3(0, 0, 0.09f);
                    // Five upright and five level bars cross at offsets from -0.1 to 0.1; being
                    // 0.28 long, each runs 0.04 past the outermost crossing bar.
                    for (int i = -2; i <= 2; i++)
                    {
                        b.Box(f + new Vector3(i * 0.05f, 0, 0), new Vector3(0.012f, 0.28f, 0.012f));
                        b.Box(f + new Vector3(0, i * 0.05f, 0), new Vector3(0.28f, 0.012f, 0.012f));
                    }
                }
            }
        ),
        Lazy(
            "lamp bars",
            b =>
            {
                b.Paint(Chrome);
                foreach (var c in B.HeadlampCentres)
                foreach (float x in (ReadOnlySpan<float>)[-0.05f, 0.05f])
                    b.Tube(c + new Vector3(x, -0.16f, 0.06f), c + new Vector3(x, 0.16f, 0.06f), 0.012f, 0.012f, 6);
            }
        ),
    ];

    public static readonly Mesh[] Arches =
    [
        Lazy("wide flares", b => Flares(b, 0.13f, Black)),
        Lazy("body flares", b => Flares(b, 0.1f, new Rgba(0.3f, 0.3f, 0.28f))),
    ];

    /// <summary>
    /// Builds one arch-shaped outline round the wheel centre and extrudes it at all four wheels.
    /// The inner edge clears the body's arch by 0.04, and width sets how far the outer edge lies
    /// beyond it.
    /// </summary>
    static void Flares(MeshBuilder b, float width, Rgba colour)
    {
        b.Paint(colour);
        const int steps = 12;
        float cy = -CarGeometry.WheelDropAtRest;
        float inner = B.ArchRadius + 0.04f,
            outer = B.ArchRadius + 0.04f + width;
        // The angle at which the inner edge reaches 0.05 above the sill, where the flare stops.
        // The height difference must not exceed inner in size, or Asin returns NaN and spoils
        // every point of the outline.
        float low = MathF.Asin((B.SillY + 0.05f - cy) / inner);
        // The outline is one closed loop: outer points go in from the front, inner points from the
        // back, so the two edges run in opposite directions. With 12 steps, i = 0 fills slots 0
        // and 25, and i = 12 fills 12 and 13.
        var ring = new Vector2[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            // Sweeps from low to its mirror angle, pi minus low; the middle step, i = 6, is
            // straight up whatever low is.
            float a = low + (MathF.PI - 2f * low) * i / steps;
            ring[i] = new Vector2(MathF.Cos(a) * outer, MathF.Sin(a) * outer);
            ring[ring.Length - 1 - i] = new Vector2(MathF.Cos(a) * inner, MathF.Sin(a) * inner);
        }
        // The outline is symmetric about the vertical, so the same quarter turn into the car's
        // side plane serves both flanks and both axles.
        foreach (float axle in (ReadOnlySpan<float>)[CarGeometry.FrontAxleZ, CarGeometry.RearAxleZ])
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            using (b.At(new Vector3(sx * (B.ShellHalfWidth + 0.06f), cy, axle), MathX.Euler(0, -90, 0)))
                b.Extrude(ring, 0.12f, 0.03f);
    }

    public static readonly Mesh[] Sills =
    [
        Lazy(
            "rock sliders",
            b =>
            {
                b.Paint(Black);
                // The rails stop 0.6 short of each axle to leave room for the wheels; the axles
                // must be more than 1.2 apart for the length to stay positive.
                float from = CarGeometry.RearAxleZ + 0.6f,
                    to = CarGeometry.FrontAxleZ - 0.6f;
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Tube(new(sx * 1.0f, B.SillY - 0.03f, from), new(sx * 1.0f, B.SillY - 0.03f, to), 0.04f, 0.04f, 8);
                    foreach (float z in (ReadOnlySpan<float>)[from + 0.1f, (from + to) / 2f, to - 0.1f])
                        b.Tube(new(sx * 1.0f, B.SillY - 0.03f, z), new(sx * 0.85f, B.SillY - 0.02f, z), 0.03f, 0.03f, 6);
                }
            }
        ),
        Lazy(
            "side steps",
            b =>
            {
                b.Paint(new Rgba(0.55f, 0.56f, 0.57f));
                float from = CarGeometry.RearAxleZ + 0.6f,
                    to = CarGeometry.FrontAxleZ - 0.6f;
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    b.BevelBox(new(sx * 1.0f, B.SillY - 0.06f, (from + to) / 2f), new(0.2f, 0.03f, to - from), 0.01f);
            }
        ),
    ];

    public static readonly Mesh[] RoofRacks =
    [
        Lazy(
            "tube rack",
            b =>
            {
                b.Paint(Black);
                float y = B.RoofTop + 0.12f,
                    z0 = B.WindscreenTopZ - 0.1f,
                    z1 = B.RearZ + 0.15f;
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Tube(new(sx * 0.78f, y, z0), new(sx * 0.78f, y, z1), 0.02f, 0.02f, 6);
                    foreach (float z in (ReadOnlySpan<float>)[z0 + 0.05f, (z0 + z1) / 2f, z1 - 0.05f])
                        b.Tube(new(sx * 0.78f, y, z), new(sx * 0.8f, B.RoofTop - 0.04f, z), 0.015f, 0.015f, 5);
                }
                // Six slats spread evenly, the first 0.05 behind the front end and the last 0.05
                // ahead of the rear end. Dividing by 5, the number of gaps, is what lands the last
                // one there.
                for (int i = 0; i < 6; i++)
                {
                    float z = z0 - 0.05f - i * (z0 - z1 - 0.1f) / 5f;
                    b.Tube(new(-0.78f, y, z), new(0.78f, y, z), 0.015f, 0.015f, 5);
                }
                // A spare jerry can and a rolled tarpaulin strapped on.
                b.Paint(new Rgba(0.55f, 0.14f, 0.1f)).BevelBox(new(0.35f, y + 0.14f, -1.3f), new(0.16f, 0.26f, 0.36f), 0.03f);
                // Starting the cylinder at -0.4 centres its 0.8 length on the pivot, and lifting
                // the pivot by the 0.09 radius rests the roll at rail height.
                using (b.At(new(-0.3f, y + 0.09f, -0.6f), MathX.Euler(0, 0, 90)))
                    b.Paint(new Rgba(0.4f, 0.42f, 0.3f)).Cylinder(new(0, -0.4f, 0), 0.09f, 0.8f, 10);
            }
        ),
        Lazy(
            "platform with lamps",
            b =>
            {
                b.Paint(new Rgba(0.2f, 0.2f, 0.21f));
                float y = B.RoofTop + 0.08f;
                b.BevelBox(new(0, y, -0.85f), new(1.6f, 0.03f, 2.1f), 0.01f);
                foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new(sx * 0.78f, y - 0.05f, -0.85f), new(0.04f, 0.1f, 2.1f));
                // A bar of four lamps at the front edge.
                b.Paint(Black).BevelBox(new(0, y + 0.08f, B.WindscreenTopZ + 0.02f), new(1.2f, 0.12f, 0.1f), 0.02f);
                // The lamp bar's front face is 0.07 ahead of the windscreen's top edge, so the
                // discs at 0.071 lie just clear of it.
                b.Paint(new Rgba(0.95f, 0.92f, 0.8f));
                for (int i = 0; i < 4; i++)
                    b.Disc(new(-0.45f + i * 0.3f, y + 0.08f, B.WindscreenTopZ + 0.071f), Vector3.UnitZ, 0.045f, 12);
            }
        ),
    ];

    // ---- seats: the stock bench-style seats and two replacements ----

    public static readonly Mesh[] Seats =
    [
        LazyWithShadow("seats stock", b => SeatPair(b, new Rgba(0.36f, 0.3f, 0.25f), new Rgba(0.5f, 0.42f, 0.33f), bucket: false)),
        LazyWithShadow("seats sport", b => SeatPair(b, new Rgba(0.12f, 0.12f, 0.13f), new Rgba(0.7f, 0.14f, 0.1f), bucket: true)),
        LazyWithShadow("seats leather", b => SeatPair(b, new Rgba(0.42f, 0.24f, 0.14f), new Rgba(0.52f, 0.32f, 0.2f), bucket: false)),
    ];

    /// <summary>
    /// Both seats are drawn into one mesh with the same shape and colours, differing only in the
    /// sign of x.
    /// </summary>
    static void SeatPair(MeshBuilder b, Rgba fabric, Rgba stripe, bool bucket)
    {
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            CarInteriorMeshes.Seat(b, new Vector3(sx * 0.38f, -0.24f, -0.28f), fabric, stripe, bucket);
    }

    // ---- on the dashboard ----

    public static readonly Mesh[] Accessories =
    [
        Lazy(
            "dashboard dog",
            b =>
            {
                // The body's lowest point is at y 0.005, so the origin serves as the point that
                // stands on the dashboard.
                b.Paint(new Rgba(0.62f, 0.45f, 0.28f)).Ellipsoid(new(0, 0.03f, 0), new(0.03f, 0.025f, 0.045f), 8, 5);
                b.Sphere(new(0, 0.075f, 0.03f), 0.025f, 8, 5);
                b.Paint(new Rgba(0.3f, 0.2f, 0.12f)).Ellipsoid(new(0.02f, 0.08f, 0.02f), new(0.006f, 0.02f, 0.01f), 6, 4);
                b.Ellipsoid(new(-0.02f, 0.08f, 0.02f), new(0.006f, 0.02f, 0.01f), 6, 4);
            }
        ),
        Lazy(
            "dashboard compass",
            b =>
            {
                b.Paint(Black).Cylinder(Vector3.Zero, 0.035f, 0.03f, 12);
                b.Paint(new Rgba(0.9f, 0.88f, 0.8f)).Disc(new(0, 0.031f, 0), Vector3.UnitY, 0.03f, 12);
                b.Paint(Red).Box(new(0, 0.033f, 0.008f), new(0.004f, 0.002f, 0.02f));
            }
        ),
    ];

    public static readonly Mesh[] Decorations =
    [
        Lazy(
            "fuzzy dice",
            b =>
            {
                // Decorations hang from their origin, so everything lies at negative y. Each
                // string ends exactly at the top of its die: the first at -0.1, with a 0.04 cube
                // centred at -0.12.
                b.Paint(new Rgba(0.9f, 0.9f, 0.88f)).Tube(Vector3.Zero, new(0.02f, -0.1f, 0), 0.002f, 0.002f, 4);
                b.Tube(Vector3.Zero, new(-0.02f, -0.12f, 0), 0.002f, 0.002f, 4);
                b.Paint(new Rgba(0.85f, 0.85f, 0.82f)).BevelBox(new(0.02f, -0.12f, 0), new(0.04f, 0.04f, 0.04f), 0.01f);
                b.Paint(new Rgba(0.75f, 0.15f, 0.12f)).BevelBox(new(-0.02f, -0.14f, 0), new(0.04f, 0.04f, 0.04f), 0.01f);
            }
        ),
        Lazy(
            "air freshener",
            b =>
            {
                b.Paint(new Rgba(0.9f, 0.9f, 0.88f)).Tube(Vector3.Zero, new(0, -0.08f, 0), 0.002f, 0.002f, 4);
                b.Paint(new Rgba(0.25f, 0.6f, 0.25f));
                // The flat tree is drawn twice with opposite corner order, so that it shows from
                // both sides when back faces are culled.
                b.Triangle(new(-0.035f, -0.17f, 0), new(0, -0.08f, 0), new(0.035f, -0.17f, 0));
                b.Triangle(new(0.035f, -0.17f, 0), new(0, -0.08f, 0), new(-0.035f, -0.17f, 0));
                b.Box(new(0, -0.18f, 0), new(0.012f, 0.02f, 0.004f));
            }
        ),
    ];

    /// <summary>Where the dashboard things sit: the accessory on the dash top, the decoration under the rear-view mirror.</summary>
    public static readonly Vector3 AccessorySpot = new(0.2f, 0.15f, 0.66f);
    /// <summary>
    /// This is the hanging point itself: the mesh extends downwards from here, whereas the
    /// accessory stands upwards from its spot.
    /// </summary>
    public static readonly Vector3 DecorationSpot = new(0f, B.RoofTop - 0.2f, B.WindscreenTopZ + 0.1f);
}
