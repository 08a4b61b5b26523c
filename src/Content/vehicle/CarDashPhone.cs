using System.Numerics;
using SkiaSharp;
using VezRanger.Content.JobsCargo;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The phone in its cradle on the dashboard, lying on its side towards the driver: its screen shows the clock, the
/// outside temperature and the weather, and the cargo company's app while a haul is on the road.
/// </summary>
public sealed class CarDashPhone
{
    /// <summary>The phone's size (m) and where it stands in the car, over the middle of the dashboard.</summary>
    const float Width = 0.15f,
        Height = 0.074f,
        Thickness = 0.011f;
    static readonly Vector3 At = new(-0.2f, 0.33f, 0.6f);
    static readonly Vector2 ScreenSize = new(Width - 0.01f, Height - 0.01f);

    const int PixelsWide = 560;
    const int PixelsHigh = (int)(PixelsWide * (Height - 0.01f) / (Width - 0.01f));

    static readonly Rgba Ink = new(0.93f, 0.93f, 0.9f);
    static readonly Rgba Dim = new(0.62f, 0.66f, 0.7f);
    static readonly Rgba SunLight = new(1f, 0.85f, 0.45f);
    static readonly Rgba MoonLight = new(0.75f, 0.82f, 1f);

    static readonly Mesh Body = MeshBuilder.Lazy(
        "car dash phone",
        b =>
        {
            b.Paint(new Rgba(0.07f, 0.07f, 0.08f))
                .BevelBox(new Vector3(0, 0, Thickness / 2), new Vector3(Width, Height, Thickness), 0.004f);
            // The cradle's jaws at both ends and its arm down to the dashboard's top.
            b.Paint(new Rgba(0.12f, 0.12f, 0.13f));
            foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
                b.BevelBox(
                    new Vector3(sx * (Width / 2 + 0.005f), 0, Thickness * 0.8f),
                    new Vector3(0.012f, Height * 0.55f, 0.024f),
                    0.003f
                );
            b.BevelBox(new Vector3(0, 0, Thickness + 0.008f), new Vector3(Width * 0.75f, 0.02f, 0.012f), 0.003f);
            b.Tube(new Vector3(0, -0.004f, Thickness + 0.014f), new Vector3(0, -0.07f, 0.045f), 0.007f, 0.008f, 8);
            b.Paint(new Rgba(0.09f, 0.09f, 0.1f)).Cylinder(new Vector3(0, -0.076f, 0.045f), 0.022f, 0.01f, 12);
        }
    );

    static readonly Mesh Screen = MeshBuilder.Lazy(
        "car dash phone screen",
        b => CarInstruments.FaceQuad(b, Vector2.Zero, ScreenSize, -0.0005f)
    );

    (CockpitPhone Phone, int Language)? shown;

    public CarDashPhone() => Texture = new Texture("car dash phone screen", () => Paint(Blank)) { Repeat = false };

    public Texture Texture { get; }

    static readonly CockpitPhone Blank = new("", "", 0, false, null);

    /// <summary>Puts the phone in its cradle under <paramref name="cockpit"/>, its face towards the driver's eye.</summary>
    public Node Mount(Node body, Node cockpit)
    {
        var face = MathX.LookRotation(-Vector3.Normalize(CarGeometry.DriverEye - At));
        var phone = body.AddChild("Dash phone", At, face);
        phone.AddComponent(new MeshRenderer { Mesh = Body, Material = KitMaterials.Painted });
        phone.AddPart("Screen", Screen, new Material("car dash phone screen", Rgba.White, Shading.Unlit) { Texture = Texture });
        phone.SetParent(cockpit, keepWorldPose: true);
        return phone;
    }

    /// <summary>Repaints the screen if anything on it changed.</summary>
    public void Show(CockpitPhone phone)
    {
        var now = (phone, GAME_MANAGER.LANGUAGE);
        if (shown == now)
            return;
        shown = now;
        Texture.Replace(Paint(phone, Texture.IsBuilt ? Texture.Data : null));
    }

    static TextureData Paint(CockpitPhone phone, TextureData? over = null) =>
        Painter.Paint(
            PixelsWide,
            PixelsHigh,
            (c, _) =>
            {
                using (var sky = new SKPaint())
                {
                    sky.Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0),
                        new SKPoint(0, PixelsHigh),
                        [new Rgba(0.1f, 0.16f, 0.26f).Sk(), new Rgba(0.04f, 0.05f, 0.09f).Sk()],
                        SKShaderTileMode.Clamp
                    );
                    c.DrawRect(0, 0, PixelsWide, PixelsHigh, sky);
                }
                if (phone.Cargo is { } cargo)
                {
                    StatusBar(c, phone);
                    CargoApp(c, cargo);
                }
                else
                    Home(c, phone);
            },
            over: over
        );

    /// <summary>The home screen: a large clock, and the weather with the temperature beside it.</summary>
    static void Home(SKCanvas c, CockpitPhone phone)
    {
        float w = PixelsWide,
            h = PixelsHigh;
        Painter.Text(c, phone.Time, w * 0.36f, h * 0.64f, h * 0.46f, Ink, w * 0.6f);
        if (phone.WeatherSymbol != 0)
            Glyph(c, phone.WeatherSymbol, w * 0.8f, h * 0.5f, h * 0.36f, phone.Night ? MoonLight : SunLight);
        Painter.Text(c, phone.Temperature, w * 0.8f, h * 0.86f, h * 0.22f, Ink, w * 0.3f);
    }

    /// <summary>The row along the top of an open app: the clock, the weather and the temperature.</summary>
    static void StatusBar(SKCanvas c, CockpitPhone phone)
    {
        float w = PixelsWide,
            h = PixelsHigh;
        using (var bar = Painter.Fill(new Rgba(0, 0, 0, 0.35f)))
            c.DrawRect(0, 0, w, h * 0.2f, bar);
        Painter.Text(c, phone.Time, w * 0.1f, h * 0.15f, h * 0.13f, Ink, w * 0.2f);
        if (phone.WeatherSymbol != 0)
            Glyph(c, phone.WeatherSymbol, w * 0.8f, h * 0.1f, h * 0.14f, Dim);
        Painter.Text(c, phone.Temperature, w * 0.91f, h * 0.15f, h * 0.13f, Ink, w * 0.15f);
    }

    /// <summary>The cargo company's app: its name, the haul's four marks, the time left and the cargo's condition.</summary>
    static void CargoApp(SKCanvas c, CockpitCargoApp cargo)
    {
        float w = PixelsWide,
            h = PixelsHigh;
        Glyph(c, Icons.TruckTrailer, w * 0.09f, h * 0.33f, h * 0.16f, CargoLook.CompanyYellow);
        Painter.Text(c, JobsCargo.CargoApp.Title.Current, w * 0.31f, h * 0.385f, h * 0.15f, CargoLook.CompanyYellow, w * 0.34f);
        (int Icon, Rgba Colour)[] marks =
        [
            (Icons.TimerOutline, cargo.Time),
            (Icons.WeightKilogram, cargo.Weight),
            (Icons.Cup, cargo.Fragile),
            (Icons.Fire, cargo.Danger),
        ];
        for (int i = 0; i < marks.Length; i++)
            Glyph(c, marks[i].Icon, w * (0.6f + 0.11f * i), h * 0.33f, h * 0.16f, marks[i].Colour);
        using (var card = Painter.Fill(new Rgba(1, 1, 1, 0.07f)))
            c.DrawRoundRect(SKRect.Create(w * 0.04f, h * 0.47f, w * 0.92f, h * 0.47f), h * 0.05f, h * 0.05f, card);
        Glyph(c, Icons.ClockOutline, w * 0.12f, h * 0.7f, h * 0.17f, Dim);
        Painter.Text(c, cargo.TimeLeft, w * 0.32f, h * 0.79f, h * 0.24f, Ink, w * 0.3f);
        Painter.Text(c, cargo.Percent, w * 0.74f, h * 0.79f, h * 0.24f, cargo.PercentColour, w * 0.36f);
    }

    /// <summary>An icon-font symbol centred on a point.</summary>
    static void Glyph(SKCanvas c, int symbol, float x, float y, float size, Rgba colour)
    {
        using var font = new SKFont(Fonts.Icons, size);
        using var ink = Painter.Fill(colour);
        string glyph = char.ConvertFromUtf32(symbol);
        float gw = font.MeasureText(glyph);
        c.DrawText(glyph, x - gw / 2, y + size * 0.4f, SKTextAlign.Left, font, ink);
    }
}
