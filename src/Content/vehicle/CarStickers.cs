using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using B = VezRanger.Content.Vehicle.CarBodyMeshes;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The stickers of the service station's catalogue and where they go on the car: the bonnet, both flanks and the four
/// windows. A picture of the player's own is shown at the same places, 100 pixels to the metre.
/// </summary>
public static class CarStickers
{
    /// <summary>The catalogue's designs for the body and for the glass.</summary>
    public static readonly Texture[] BodyDesigns =
    [
        Design("mountain", Mountain),
        Design("stripes", Stripes),
        Design("four by four", FourByFour),
    ];

    public static readonly Texture[] GlassDesigns = [Design("sun strip", SunStrip), Design("four by four glass", FourByFour)];

    static Texture Design(string name, Action<SKCanvas> paint) =>
        Painter.Lazy("car sticker " + name, 256, 128, (c, _) => paint(c), repeat: false);

    static readonly Rgba Ink = new(0.95f, 0.93f, 0.86f);
    static readonly Rgba Accent = new(0.97f, 0.6f, 0.14f);

    static void Mountain(SKCanvas c)
    {
        c.Clear(SKColors.Transparent);
        Painter.Path(c, [new(10, 118), new(90, 20), new(130, 70), new(170, 35), new(246, 118)], Painter.Fill(Ink));
        Painter.Path(c, [new(72, 42), new(90, 20), new(108, 42), new(96, 38), new(90, 46), new(84, 38)], Painter.Fill(Accent));
        Painter.Text(c, "VEZ", 128, 112, 34, Accent, 120);
    }

    static void Stripes(SKCanvas c)
    {
        c.Clear(SKColors.Transparent);
        foreach (var (y, colour) in (ReadOnlySpan<(float, Rgba)>)[(30, Accent), (58, Ink), (86, Accent)])
            Painter.Path(c, [new(0, y), new(236, y), new(256, y + 16), new(20, y + 16)], Painter.Fill(colour));
    }

    static void FourByFour(SKCanvas c)
    {
        c.Clear(SKColors.Transparent);
        using (var ring = Painter.Stroke(Ink, 8))
            c.DrawRoundRect(SKRect.Create(16, 16, 224, 96), 20, 20, ring);
        Painter.Text(c, "4×4", 128, 92, 72, Ink, 200);
    }

    static void SunStrip(SKCanvas c)
    {
        c.Clear(new Rgba(0.08f, 0.1f, 0.14f, 0.85f).Sk());
        Painter.Text(c, "VEZ RANGER", 128, 80, 46, Accent, 240);
    }

    /// <summary>A place on the car: its node's pose on the body (its sticker faces along the node's -Z) and its size, m.</summary>
    sealed record Spot(Vector3 At, Quaternion Turn, float Width);

    // Windscreen and rear window lean with the glass; the flanks sit on the doors' lower half.
    static readonly float ScreenRake = MathF.Atan2(B.WindscreenBaseZ - B.WindscreenTopZ, B.RoofTop - B.Beltline) * MathX.Rad2Deg;

    static Spot BonnetSpot => new(new Vector3(0, 0.035f, 0.62f), MathX.Euler(90, 180, 0), 0.7f);

    static readonly Spot LeftSpot = new(new Vector3(-B.ShellHalfWidth - 0.058f, -0.3f, 0.15f), MathX.Euler(0, 90, 0), 0.9f);
    static readonly Spot RightSpot = new(new Vector3(B.ShellHalfWidth + 0.058f, -0.3f, 0.15f), MathX.Euler(0, -90, 0), 0.9f);
    static readonly Spot BackSpot = new(new Vector3(0, B.RoofTop - 0.2f, B.RearZ + 0.045f), Quaternion.Identity, 0.9f);
    static Spot FrontSpot => new(new Vector3(0, B.RoofTop - 0.14f, B.WindscreenTopZ + 0.085f), MathX.Euler(ScreenRake, 180, 0), 1.1f);
    static readonly Spot LeftGlassSpot = new(new Vector3(-0.845f, B.Beltline + 0.2f, -1.2f), MathX.Euler(0, 90, 0), 0.45f);
    static readonly Spot RightGlassSpot = new(new Vector3(0.845f, B.Beltline + 0.2f, -1.2f), MathX.Euler(0, -90, 0), 0.45f);

    /// <summary>Gives each of the look's sticker places its catalogue, picture holder and mount on this car.</summary>
    public static void Wire(CAR_GROUND_FX fx, CarParts parts)
    {
        var body = parts.Body;
        var glass = body.AddChild("StickerGlassPoint");
        Place(fx.KapotSticker, parts.Bonnet.AddChild("StickerBonnetPoint"), BonnetSpot, BodyDesigns);
        Place(fx.LeftSticker, body.AddChild("StickerLeftPoint"), LeftSpot, BodyDesigns);
        Place(fx.RightSticker, body.AddChild("StickerRightPoint"), RightSpot, BodyDesigns);
        Place(fx.BackGlassSticker, glass, BackSpot, GlassDesigns);
        Place(fx.FrontGlassSticker, glass, FrontSpot, GlassDesigns);
        Place(fx.LeftGlassSticker, glass, LeftGlassSpot, GlassDesigns);
        Place(fx.RightGlassSticker, glass, RightGlassSpot, GlassDesigns);
    }

    static void Place(StickerPlace place, Node mount, Spot spot, Texture[] designs)
    {
        place.Mount = mount;
        place.Catalogue = [.. designs.Select(d => (Func<Node>)(() => Sticker(d, spot, fitWidth: true)))];
        place.Picture = picture => Sticker(picture, spot, fitWidth: false);
    }

    /// <summary>
    /// A flat sticker at its spot. A catalogue sticker fits the spot's width; the player's picture keeps its own size at
    /// 100 pixels to the metre, no larger than the spot allows.
    /// </summary>
    static Node Sticker(Texture picture, Spot spot, bool fitWidth)
    {
        var node = new Node("Sticker " + picture.Name);
        node.LocalPosition = spot.At;
        node.LocalRotation = spot.Turn;
        var d = picture.Data;
        float aspect = d.Height / (float)Math.Max(1, d.Width);
        float width = fitWidth ? spot.Width : MathF.Min(spot.Width, d.Width / 100f);
        node.AddComponent(
            new Sprite
            {
                Texture = picture,
                Billboard = false,
                Unlit = false,
                Size = new Vector2(width, width * aspect),
            }
        );
        return node;
    }
}
