using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.Vehicle;

/// <summary>One dial of the instrument cluster: where it sits on the plate (m), its size, and its scale's sweep.</summary>
/// <remarks><paramref name="Offset"/> turns the rules' needle angle into this dial's: shown = rules' angle + offset.</remarks>
public sealed record Dial(string Name, Vector2 Centre, float Radius, float From, float To, string[] Marks, int Ticks, float Offset);

/// <summary>
/// The instrument cluster's plate: a speedometer and four small dials (fuel, temperature, oil pressure, voltage) painted on
/// one face, and the needles that turn over them. Angles run clockwise from twelve o'clock, degrees.
/// </summary>
public static class CarInstruments
{
    public const float PlateWidth = 0.52f;
    public const float PlateHeight = 0.2f;
    public const int PixelsPerMetre = 1100;

    // The dials keep clear of the lamp strip along the plate's foot.
    public static readonly Dial Speed = new(
        "speed",
        new(-0.12f, 0.014f),
        0.078f,
        -140f,
        140f,
        ["0", "20", "40", "60", "80", "100", "120", "140"],
        28,
        261.3f
    );
    public static readonly Dial Fuel = new("fuel", new(0.06f, 0.05f), 0.036f, -36.4f, 36.4f, ["0", "½", "1"], 4, 269.6f);
    public static readonly Dial Heat = new("heat", new(0.17f, 0.05f), 0.036f, -30f, 30f, ["50", "", "130"], 4, 257f);
    public static readonly Dial Oil = new("oil", new(0.06f, -0.03f), 0.036f, -50f, 20f, ["0", "", "8"], 4, 258f);
    public static readonly Dial Volts = new("volts", new(0.17f, -0.03f), 0.036f, -41.5f, 41.5f, ["10", "", "16"], 4, 380f);

    public static readonly Dial[] All = [Speed, Fuel, Heat, Oil, Volts];

    /// <summary>The strip of warning lamps and the odometer under the dials, m on the plate.</summary>
    public static readonly Vector2 StripCentre = new(0.0f, -0.088f);
    public static readonly Vector2 StripSize = new(0.5f, 0.026f);

    /// <summary>The odometer's window in the speedometer's face, under its hub, clear of the wheel's rim; m on the plate.</summary>
    public static readonly Vector2 OdometerCentre = Speed.Centre - new Vector2(0, Speed.Radius * 0.64f);
    public static readonly Vector2 OdometerSize = new(0.044f, 0.012f);

    static readonly Rgba Face = new(0.06f, 0.065f, 0.07f);
    static readonly Rgba Ink = new(0.9f, 0.88f, 0.8f);
    static readonly Rgba RedZone = new(0.85f, 0.22f, 0.14f);

    static readonly int[] DialIcons = [0, CarIcons.GasStation, CarIcons.Coolant, CarIcons.Oil, CarIcons.Battery];

    /// <summary>The painted plate with its dials' scales, lit from behind at night by its material.</summary>
    public static readonly Texture PlateTexture = Painter.Lazy(
        "car instrument plate",
        (int)(PlateWidth * PixelsPerMetre),
        (int)(PlateHeight * PixelsPerMetre),
        (c, _) =>
        {
            c.Clear(new Rgba(0.03f, 0.03f, 0.035f).Sk());
            for (int i = 0; i < All.Length; i++)
                PaintDial(c, All[i], DialIcons[i]);
        },
        repeat: false
    );

    static SKPoint Px(Vector2 plate) => new((plate.X + PlateWidth / 2f) * PixelsPerMetre, (PlateHeight / 2f - plate.Y) * PixelsPerMetre);

    static void PaintDial(SKCanvas c, Dial d, int icon)
    {
        var centre = Px(d.Centre);
        float r = d.Radius * PixelsPerMetre;
        using (var bezel = Painter.Fill(new Rgba(0.55f, 0.55f, 0.56f)))
            c.DrawCircle(centre, r * 1.07f, bezel);
        using (var face = Painter.Fill(Face))
            c.DrawCircle(centre, r, face);
        using var tick = Painter.Stroke(Ink, MathF.Max(1.5f, r * 0.03f));
        using var major = Painter.Stroke(Ink, MathF.Max(2.5f, r * 0.05f));
        for (int i = 0; i <= d.Ticks; i++)
        {
            float a = d.From + (d.To - d.From) * i / d.Ticks;
            bool isMajor = d.Marks.Length > 1 && i % (d.Ticks / (d.Marks.Length - 1)) == 0;
            var dir = Direction(a);
            float inner = isMajor ? 0.78f : 0.86f;
            var paint = isMajor ? major : tick;
            if (d == Heat && i == d.Ticks || d == Fuel && i == 0)
                paint.Color = RedZone.Sk();
            c.DrawLine(centre + Scale(dir, r * inner), centre + Scale(dir, r * 0.95f), paint);
            paint.Color = Ink.Sk();
        }
        for (int i = 0; i < d.Marks.Length; i++)
        {
            if (d.Marks[i].Length == 0)
                continue;
            float a = d.From + (d.To - d.From) * i / (d.Marks.Length - 1);
            var p = centre + Scale(Direction(a), r * 0.6f);
            float size = r * (d == Speed ? 0.16f : 0.26f);
            Painter.Text(c, d.Marks[i], p.X, p.Y + size * 0.36f, size, Ink, r * 0.5f);
        }
        if (d == Speed)
        {
            Painter.Text(c, "km/h", centre.X, centre.Y + r * 0.34f, r * 0.11f, Ink.Scaled(0.7f), r);
        }
        else if (icon != 0)
        {
            using var font = new SKFont(Engine.UI.Fonts.Icons, r * 0.42f);
            using var ink = Painter.Fill(Ink.Scaled(0.75f));
            string glyph = char.ConvertFromUtf32(icon);
            float w = font.MeasureText(glyph);
            c.DrawText(glyph, centre.X - w / 2, centre.Y + r * 0.62f, SKTextAlign.Left, font, ink);
        }
    }

    static SKPoint Direction(float degrees)
    {
        float a = degrees * MathX.Deg2Rad;
        return new SKPoint(MathF.Sin(a), -MathF.Cos(a));
    }

    static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);

    /// <summary>The plate's face: a quad looking along -Z (towards the driver), +X to the driver's right.</summary>
    public static readonly Mesh Plate = MeshBuilder.Lazy(
        "car instrument plate",
        b => FaceQuad(b, Vector2.Zero, new(PlateWidth, PlateHeight), 0f)
    );

    /// <summary>The lamp strip's face, just proud of the plate.</summary>
    public static readonly Mesh Strip = MeshBuilder.Lazy("car lamp strip", b => FaceQuad(b, StripCentre, StripSize, -0.001f));

    /// <summary>The odometer's drum, proud of the plate under the needles.</summary>
    public static readonly Mesh Odometer = MeshBuilder.Lazy("car odometer", b => FaceQuad(b, OdometerCentre, OdometerSize, -0.001f));

    internal static void FaceQuad(MeshBuilder b, Vector2 centre, Vector2 size, float z)
    {
        float x0 = centre.X - size.X / 2,
            x1 = centre.X + size.X / 2,
            y0 = centre.Y - size.Y / 2,
            y1 = centre.Y + size.Y / 2;
        // Seen from the driver (looking along +Z) +X is to the right: bottom left, top left, top right, bottom right.
        b.Quad(new(x0, y0, z), new(x0, y1, z), new(x1, y1, z), new(x1, y0, z), new(0, 1), new(0, 0), new(1, 0), new(1, 1));
    }

    /// <summary>A needle of the dial's size pointing at twelve o'clock from its node; it turns about its node's Z.</summary>
    public static Mesh Needle(Dial d) => needles[Array.IndexOf(All, d)];

    static readonly Mesh[] needles = [.. All.Select(d => MeshBuilder.Lazy($"car needle {d.Name}", b => NeedleMesh(b, d.Radius)))];

    static void NeedleMesh(MeshBuilder b, float r)
    {
        const float z = -0.003f;
        b.Paint(new Rgba(0.95f, 0.42f, 0.12f));
        b.Quad(new(-0.003f, -r * 0.15f, z), new(-0.0008f, r * 0.88f, z), new(0.0008f, r * 0.88f, z), new(0.003f, -r * 0.15f, z));
        b.Paint(new Rgba(0.15f, 0.15f, 0.16f)).Disc(new(0, 0, z - 0.001f), -Vector3.UnitZ, r * 0.12f, 10);
    }
}
