/*
 * Draws two small pictures for the instrument cluster, a row of lamp symbols and a line of
 * odometer digits, and keeps each in its own texture. The constructor gives each texture a painter
 * for its starting picture, with all lamps out and the count at zero. After that Show compares the
 * incoming state with the last one painted and replaces only the picture that differs, so calling
 * it repeatedly with unchanged values paints nothing.
 */
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The strip under the dials with the cluster's warning and pilot lamps, and the odometer's drum in the speedometer,
/// each repainted when a lamp or the count changes.
/// </summary>
public sealed class CarLampStrip
{
    const int Width = 1100;
    const int Height = 58;

    static readonly Rgba Red = new(1f, 0.22f, 0.14f);
    static readonly Rgba Amber = new(1f, 0.62f, 0.1f);
    static readonly Rgba Green = new(0.35f, 1f, 0.3f);
    static readonly Rgba Blue = new(0.3f, 0.55f, 1f);
    static readonly Rgba Unlit = new(0.16f, 0.16f, 0.17f);

    /// <summary>The lamps from left to right, with their symbol and lit colour.</summary>
    static readonly (CockpitLamps Lamp, int Icon, Rgba Color)[] Layout =
    [
        (CockpitLamps.IndicatorLeft, CarIcons.ArrowLeft, Green),
        (CockpitLamps.Seatbelt, CarIcons.Seatbelt, Red),
        (CockpitLamps.LowFuel, CarIcons.GasStation, Amber),
        (CockpitLamps.Overheat, CarIcons.Coolant, Red),
        (CockpitLamps.LowRange, CarIcons.LowRange, Green),
        (CockpitLamps.LowBeam, CarIcons.LowBeam, Green),
        (CockpitLamps.HighBeam, CarIcons.HighBeam, Blue),
        (CockpitLamps.Hazard, CarIcons.Hazard, Red),
        (CockpitLamps.Steering, CarIcons.Steering, Amber),
        (CockpitLamps.Tyres, CarIcons.TyreAlert, Amber),
        (CockpitLamps.Gearbox, CarIcons.Gearbox, Amber),
        (CockpitLamps.Engine, CarIcons.Engine, Amber),
        (CockpitLamps.Brakes, CarIcons.BrakeAlert, Red),
        (CockpitLamps.IndicatorRight, CarIcons.ArrowRight, Green),
    ];

    /// <summary>
    /// Minus one sets every bit, which differs from None, so even a first Show with no lamps lit
    /// goes through a repaint.
    /// </summary>
    CockpitLamps shown = (CockpitLamps)(-1);
    string shownCount = "";

    public CarLampStrip()
    {
        Texture = new Texture("car lamp strip", () => Paint(CockpitLamps.None)) { Repeat = false };
        Drum = new Texture("car odometer", () => PaintDrum("00000")) { Repeat = false };
    }

    public Texture Texture { get; }
    public Texture Drum { get; }

    /// <summary>Repaints the strip and the drum where anything on them changed.</summary>
    public void Show(CockpitLamps lamps, string odometer)
    {
        // The assignment inside the call records the new state as it is painted. The current pixel
        // data goes along as the surface to paint over only once the texture is built; before that
        // null is passed.
        if (lamps != shown)
            Texture.Replace(Paint(shown = lamps, Texture.IsBuilt ? Texture.Data : null));
        if (odometer != shownCount)
            Drum.Replace(PaintDrum(shownCount = odometer, Drum.IsBuilt ? Drum.Data : null));
    }

    const int DrumWidth = 240;
    const int DrumHeight = 66;

    static TextureData PaintDrum(string odometer, TextureData? over = null) =>
        Painter.Paint(
            DrumWidth,
            DrumHeight,
            (c, _) =>
            {
                // Clearing first wipes the previous digits when an earlier picture is painted
                // over.
                c.Clear(new Rgba(0.1f, 0.1f, 0.11f).Sk());
                Painter.Text(
                    c,
                    odometer,
                    DrumWidth / 2f,
                    DrumHeight * 0.76f,
                    DrumHeight * 0.66f,
                    new Rgba(0.92f, 0.9f, 0.82f),
                    DrumWidth - 20
                );
            },
            over: over
        );

    static TextureData Paint(CockpitLamps lamps, TextureData? over = null) =>
        Painter.Paint(
            Width,
            Height,
            (c, _) =>
            {
                c.Clear(new Rgba(0.03f, 0.03f, 0.035f).Sk());
                using var font = new SKFont(Engine.UI.Fonts.Icons, Height * 0.78f);
                // The strip is shared equally by the entries of Layout: 1100 / 14 gives about 78.6
                // pixels each, so adding a lamp narrows every slot. The cast keeps the division
                // from dropping the fraction.
                float step = (float)Width / Layout.Length;
                for (int i = 0; i < Layout.Length; i++)
                {
                    var (lamp, icon, color) = Layout[i];
                    // The half step centres the symbol in its slot: the first stands at about 39,
                    // the last at about 1061.
                    float x = step * (i + 0.5f);
                    // Each lamp is tested as a bit of the mask, so several can be lit at once. An
                    // unlit one is still drawn, in grey, and keeps its place.
                    using var ink = Painter.Fill((lamps & lamp) != 0 ? color : Unlit);
                    string glyph = char.ConvertFromUtf32(icon);
                    float w = font.MeasureText(glyph);
                    // Glyph widths differ, so half the measured width is taken off to centre a
                    // left-aligned draw.
                    c.DrawText(glyph, x - w / 2, Height * 0.8f, SKTextAlign.Left, font, ink);
                }
            },
            over: over
        );
}
