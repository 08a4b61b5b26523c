using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Content.Phone;

/// <summary>
/// The player's marks on the map, made to read at a glance on fields, forest, roads and towns alike: each is orange
/// inside a white rim and a dark halo. In the car it is the car seen from above on a disc with a broad arrowhead
/// before its nose; on foot it is the walker on a disc with a cone of view the way they face.
/// </summary>
public static class MapMarkers
{
    /// <summary>Interface units across the player's mark.</summary>
    public const float Size = 80;

    const int Px = 128;
    const float Radius = 26;
    static readonly Vector2 Middle = new(Px / 2f, Px / 2f);
    static readonly Rgba Fill = UiLook.Orange;
    static readonly Rgba Body = new(0.12f, 0.12f, 0.14f);

    static readonly Texture CarPicture = Painter.Lazy("map car mark", Px, Px, (c, _) => CarMark(c), repeat: false);
    static readonly Texture DiscPicture = Painter.Lazy("map walker mark", Px, Px, (c, _) => Outlined(c, Disc()), repeat: false);
    static readonly Texture ConePicture = Painter.Lazy("map walker view", Px, Px, (c, _) => Cone(c), repeat: false);

    /// <summary>The car's mark, pointing up the screen until it is turned to the car's heading.</summary>
    public static Node Car(Node parent)
    {
        var n = Picture(parent, "Car mark", CarPicture);
        n.GetComponent<UiRect>()!.IgnoreLayout = true;
        return n;
    }

    /// <summary>The walker's mark: the walker stands upright, the cone (<paramref name="view"/>) turns with them.</summary>
    public static Node Walker(Node parent, out Node view)
    {
        var n = Widgets.Box(parent, "Walker mark");
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(Size, Size);
        r.IgnoreLayout = true;
        view = Picture(n, "View", ConePicture);
        view.GetComponent<UiRect>()!.Place(Anchor.Center, new(Size, Size));
        var disc = Picture(n, "Disc", DiscPicture);
        disc.GetComponent<UiRect>()!.Place(Anchor.Center, new(Size, Size));
        Widgets
            .Icon(disc, Icons.Walk, Size * 0.27f, Body)
            .Node.GetComponent<UiRect>()!
            .Place(Anchor.Center, new(Size * 0.27f, Size * 0.27f));
        return n;
    }

    static Node Picture(Node parent, string name, Texture texture)
    {
        var n = Widgets.Box(parent, name);
        n.GetComponent<UiRect>()!.Size = new(Size, Size);
        n.AddComponent(
            new Image
            {
                Texture = texture,
                Color = Rgba.White,
                RaycastTarget = false,
            }
        );
        return n;
    }

    static SKPath Disc()
    {
        using var b = new SKPathBuilder();
        b.AddCircle(Middle.X, Middle.Y, Radius);
        return b.Detach();
    }

    /// <summary>The disc with a broad arrowhead ahead of it, apart from it, so that the way it points can't be missed.</summary>
    static SKPath DiscAndHead()
    {
        using var b = new SKPathBuilder();
        b.AddCircle(Middle.X, Middle.Y, Radius);
        b.AddPoly(
            [
                new(Middle.X, Middle.Y - 57),
                new(Middle.X + 24, Middle.Y - 33),
                new(Middle.X, Middle.Y - 38),
                new(Middle.X - 24, Middle.Y - 33),
            ],
            true
        );
        return b.Detach();
    }

    /// <summary>A shape filled orange inside a white rim, over a soft dark halo.</summary>
    static void Outlined(SKCanvas c, SKPath shape)
    {
        using (shape)
        {
            using var halo = Painter.Stroke(new Rgba(0, 0, 0, 0.55f), 14);
            halo.StrokeJoin = SKStrokeJoin.Round;
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(shape, halo);
            using var rim = Painter.Stroke(Rgba.White, 10);
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(shape, rim);
            using var fill = Painter.Fill(Fill);
            c.DrawPath(shape, fill);
        }
    }

    static void CarMark(SKCanvas c)
    {
        Outlined(c, DiscAndHead());
        // The car from above, nose up: the body, the windscreen at the front and the rear window.
        using var body = Painter.Fill(Body);
        c.DrawRoundRect(new SKRect(Middle.X - 10, Middle.Y - 17, Middle.X + 10, Middle.Y + 17), 6, 6, body);
        using var glass = Painter.Fill(new Rgba(0.62f, 0.8f, 0.95f));
        Painter.Path(
            c,
            [
                new(Middle.X - 8, Middle.Y - 6),
                new(Middle.X + 8, Middle.Y - 6),
                new(Middle.X + 6, Middle.Y - 11),
                new(Middle.X - 6, Middle.Y - 11),
            ],
            glass
        );
        c.DrawRect(new SKRect(Middle.X - 6, Middle.Y + 9, Middle.X + 6, Middle.Y + 12), glass);
        using var lamps = Painter.Fill(new Rgba(1f, 0.95f, 0.7f));
        c.DrawCircle(Middle.X - 6, Middle.Y - 15, 1.8f, lamps);
        c.DrawCircle(Middle.X + 6, Middle.Y - 15, 1.8f, lamps);
    }

    /// <summary>A wedge of view from the middle up the picture, strong by the walker and fading with distance.</summary>
    static void Cone(SKCanvas c)
    {
        const float Half = 34 * MathF.PI / 180,
            Reach = 62;
        using var b = new SKPathBuilder();
        b.MoveTo(Middle.X, Middle.Y);
        b.LineTo(Middle.X + Reach * MathF.Sin(Half), Middle.Y - Reach * MathF.Cos(Half));
        b.ArcTo(new SKRect(Middle.X - Reach, Middle.Y - Reach, Middle.X + Reach, Middle.Y + Reach), -90 + 34, -68, false);
        b.Close();
        using var wedge = b.Detach();
        using var edge = Painter.Stroke(new Rgba(0, 0, 0, 0.5f), 6);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(wedge, edge);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Middle.X, Middle.Y),
                Reach,
                [Fill.Sk(), Fill.WithAlpha(0.7f).Sk()],
                SKShaderTileMode.Clamp
            ),
        };
        c.DrawPath(wedge, fill);
        using var rim = Painter.Stroke(Rgba.White, 5);
        rim.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(wedge, rim);
    }
}
