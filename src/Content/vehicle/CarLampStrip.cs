using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The strip under the dials: the cluster's warning and pilot lamps and the odometer's drum, repainted when a lamp or
/// the count changes.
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

    CockpitLamps shown = (CockpitLamps)(-1);
    string shownCount = "";

    public CarLampStrip() => Texture = new Texture("car lamp strip", () => Paint(CockpitLamps.None, "00000")) { Repeat = false };

    public Texture Texture { get; }

    /// <summary>Repaints the strip if anything on it changed.</summary>
    public void Show(CockpitLamps lamps, string odometer)
    {
        if (lamps == shown && odometer == shownCount)
            return;
        shown = lamps;
        shownCount = odometer;
        Texture.Replace(Paint(lamps, odometer));
    }

    static TextureData Paint(CockpitLamps lamps, string odometer) =>
        Painter.Paint(
            Width,
            Height,
            (c, _) =>
            {
                c.Clear(new Rgba(0.03f, 0.03f, 0.035f).Sk());
                using var font = new SKFont(Engine.UI.Fonts.Icons, Height * 0.78f);
                // Lamps fill the strip but for the odometer's drum in the middle.
                const float drum = 190f;
                float step = (Width - drum) / Layout.Length;
                for (int i = 0; i < Layout.Length; i++)
                {
                    var (lamp, icon, color) = Layout[i];
                    float x = step * (i + 0.5f) + (i >= Layout.Length / 2 ? drum : 0);
                    using var ink = Painter.Fill((lamps & lamp) != 0 ? color : Unlit);
                    string glyph = char.ConvertFromUtf32(icon);
                    float w = font.MeasureText(glyph);
                    c.DrawText(glyph, x - w / 2, Height * 0.8f, SKTextAlign.Left, font, ink);
                }
                float mid = (Width - drum) / 2 + drum / 2;
                using (var box = Painter.Fill(new Rgba(0.1f, 0.1f, 0.11f)))
                    c.DrawRoundRect(SKRect.Create(mid - drum / 2 + 8, 6, drum - 16, Height - 12), 6, 6, box);
                Painter.Text(c, odometer, mid, Height * 0.76f, Height * 0.62f, new Rgba(0.92f, 0.9f, 0.82f), drum - 30);
            }
        );
}
