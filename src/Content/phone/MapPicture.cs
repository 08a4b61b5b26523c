using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.Phone;

/// <summary>
/// The region as the map shows it, painted from the world itself: the land shaded by its slopes, forest, fields,
/// water, the swamp, the settlements' built-up ground, the railway and every road of the network, asphalt wider
/// and lighter than the dirt tracks. North (+Z) is up.
/// </summary>
public static class MapPicture
{
    /// <summary>The painted square of the world: the terrain's corner and its side in metres.</summary>
    public static readonly Vector2 Corner = OpenWorld.Corner;
    public const float Side = (OpenWorld.Samples - 1) * OpenWorld.Spacing;

    const int Size = 2048;
    const int LandSize = 512;

    public static readonly Texture Texture = new("region map", Paint) { Repeat = false };

    /// <summary>A world point's place on the picture, 0 to 1 across and down.</summary>
    public static Vector2 Uv(Vector2 world) => new((world.X - Corner.X) / Side, 1 - (world.Y - Corner.Y) / Side);

    /// <summary>The world point at a place of the picture.</summary>
    public static Vector2 World(Vector2 uv) => new(Corner.X + uv.X * Side, Corner.Y + (1 - uv.Y) * Side);

    static readonly Rgba Field = new(0.56f, 0.66f, 0.38f);
    static readonly Rgba Forest = new(0.22f, 0.38f, 0.22f);
    static readonly Rgba Hills = new(0.45f, 0.5f, 0.34f);
    static readonly Rgba Water = new(0.3f, 0.52f, 0.72f);
    static readonly Rgba Shore = new(0.82f, 0.78f, 0.6f);
    static readonly Rgba Swamp = new(0.38f, 0.45f, 0.35f);
    static readonly Rgba Town = new(0.76f, 0.72f, 0.64f);
    static readonly Rgba Village = new(0.72f, 0.66f, 0.5f);

    static TextureData Paint() => Painter.Paint(Size, Size, (c, _) => Draw(c));

    static void Draw(SKCanvas c)
    {
        using (var land = LandBitmap())
        using (var paint = new SKPaint { IsAntialias = true })
            c.DrawImage(land, new SKRect(0, 0, Size, Size), new SKSamplingOptions(SKFilterMode.Linear), paint);
        foreach (var s in OpenWorld.Settlements)
        {
            var p = Px(s.Centre);
            float r = s.Radius * Size / Side;
            c.DrawCircle(p, r, Painter.Fill((s.Kind == SettlementKind.Town ? Town : Village).WithAlpha(0.75f)));
        }
        Railway(c);
        if (RoadNetwork.Current is { } roads)
            Roads(c, roads);
    }

    /// <summary>The land at a quarter of the picture's size, scaled up smoothly.</summary>
    static SKImage LandBitmap()
    {
        var info = new SKImageInfo(LandSize, LandSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var field = OpenWorld.Field;
        var light = Vector3.Normalize(new(-0.6f, 1.2f, 0.5f));
        for (int j = 0; j < LandSize; j++)
        for (int i = 0; i < LandSize; i++)
        {
            var w = World(new((i + 0.5f) / LandSize, (j + 0.5f) / LandSize));
            bitmap.SetPixel(i, j, LandColour(field, w.X, w.Y, light).Sk());
        }
        return SKImage.FromBitmap(bitmap);
    }

    static Rgba LandColour(HeightField field, float x, float z, Vector3 light)
    {
        float h = field.SampleHeight(x, z);
        if (OpenWorld.River(x, z) < 0 || OpenWorld.Lake(x, z) < 0 || h < Places.Water.Level - 0.2f)
            return Water;
        if (h < Places.Water.Level + 0.6f)
            return Shore;
        if (OpenWorld.Swamp(x, z) < 0)
            return Swamp;
        float forest = OpenWorld.ForestDensity(x, z);
        var ground = Rgba.Lerp(Field, Hills, MathX.Clamp01((h - 10f) / 40f));
        var colour = Rgba.Lerp(ground, Forest, MathX.Clamp01(forest * 1.3f - 0.1f));
        // Slopes facing away from the light are darker, so the hills read.
        float shade = 0.8f + 0.3f * Vector3.Dot(field.SampleNormal(x, z), light);
        return colour.Scaled(Math.Clamp(shade, 0.6f, 1.15f));
    }

    static SKPoint Px(Vector2 world)
    {
        var uv = Uv(world);
        return new(uv.X * Size, uv.Y * Size);
    }

    /// <summary>The railway's band across the picture, a side of <paramref name="side"/> units: where no name should come to rest.</summary>
    public static Rect RailwayBand(float side)
    {
        float y = Uv(new(Corner.X, OpenWorld.RailwayZ)).Y * side;
        float width = RailwayPixels * side / Size;
        return new Rect(0, y - width / 2, side, width);
    }

    /// <summary>The railway's width on the picture, pixels.</summary>
    const float RailwayPixels = 7;

    static void Railway(SKCanvas c)
    {
        var a = Px(new(Corner.X, OpenWorld.RailwayZ));
        var b = Px(new(Corner.X + Side, OpenWorld.RailwayZ));
        using var dark = Painter.Stroke(new Rgba(0.2f, 0.2f, 0.22f), RailwayPixels);
        c.DrawLine(a, b, dark);
        using var dashes = Painter.Stroke(new Rgba(0.95f, 0.95f, 0.92f), 3);
        dashes.PathEffect = SKPathEffect.CreateDash([18, 18], 0);
        c.DrawLine(a, b, dashes);
    }

    static void Roads(SKCanvas c, RoadNetwork roads)
    {
        float metre = Size / Side;
        // Casing first, then the fill, so that junctions join cleanly.
        foreach (var pass in new[] { 0, 1 })
        foreach (var edge in roads.Edges)
        {
            bool asphalt = edge.Surface == RoadSurface.Asphalt;
            float width = MathF.Max(asphalt ? 5f : 3.5f, edge.Width * metre * 0.9f);
            var colour =
                pass == 0 ? new Rgba(0.25f, 0.22f, 0.18f, 0.9f)
                : asphalt ? new Rgba(0.97f, 0.95f, 0.88f)
                : new Rgba(0.86f, 0.72f, 0.5f);
            using var stroke = Painter.Stroke(colour, pass == 0 ? width + 3 : width);
            stroke.StrokeCap = SKStrokeCap.Round;
            stroke.StrokeJoin = SKStrokeJoin.Round;
            using var builder = new SKPathBuilder();
            builder.MoveTo(Px(new(edge.Centre[0].X, edge.Centre[0].Z)));
            for (int i = 1; i < edge.Centre.Count; i++)
                builder.LineTo(Px(new(edge.Centre[i].X, edge.Centre[i].Z)));
            using var path = builder.Detach();
            c.DrawPath(path, stroke);
        }
    }
}
