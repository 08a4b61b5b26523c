/*
 * Puts a display case for the championship's result in front of the race club, out of two meshes,
 * two sprites and two lines of text. Build places the stand by the club's lot, hangs the parts on
 * it in the stand's own metres, and hands the sprites, the text lines and the three cup textures
 * to one CHECK_FIRES component. The cup textures and the driver's picture are drawn in code on
 * small canvases. Build needs the game manager to exist already.
 */
using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The race club's trophy stand before its door: a stone plinth under a glazed case with the championship's cup, a
/// brass plaque with the year and the winner's name, and the winner's picture beside the cup.
/// </summary>
public static class TrophyStand
{
    /// <summary>How far in front of the club's door the stand sits, and how far to one side, metres.</summary>
    const float Before = 5f;
    const float Aside = 3f;

    /// <summary>
    /// The three cups share one drawing and differ only in the light and dark ends of the metal's
    /// gradient.
    /// </summary>
    public static readonly Texture GoldCup = Cup("gold cup", new Rgba(0.98f, 0.8f, 0.25f), new Rgba(0.72f, 0.5f, 0.08f));
    public static readonly Texture SilverCup = Cup("silver cup", new Rgba(0.9f, 0.92f, 0.95f), new Rgba(0.55f, 0.58f, 0.63f));
    public static readonly Texture BronzeCup = Cup("bronze cup", new Rgba(0.86f, 0.56f, 0.3f), new Rgba(0.55f, 0.3f, 0.13f));

    /// <summary>The club's own picture of a helmeted driver, until a winner's takes its place.</summary>
    static readonly Texture ClubPicture = Painter.Lazy("race club driver", 128, 128, PaintDriver, repeat: false);

    /// <summary>
    /// Heights run up from the ground at 0, and neighbouring pieces overlap by a centimetre so that
    /// no gap shows: the foot ends at 0.16 and the block starts at 0.15, the block ends at 1.05 and
    /// the cap starts at 1.04. The cap's top, 1.12, is where the posts stand, and they reach 2.32,
    /// just into the roof.
    /// </summary>
    static readonly Mesh Plinth = MeshBuilder.Lazy(
        "trophy stand",
        b =>
        {
            b.Paint(Palette.ConcreteDark).BevelBox(new Vector3(0, 0.08f, 0), new Vector3(1.7f, 0.16f, 0.9f), 0.03f);
            b.Paint(Palette.Concrete).BevelBox(new Vector3(0, 0.6f, 0), new Vector3(1.4f, 0.9f, 0.7f), 0.04f);
            b.Paint(Palette.ConcreteDark).BevelBox(new Vector3(0, 1.08f, 0), new Vector3(1.5f, 0.08f, 0.8f), 0.02f);
            // The case's frame: four posts and a roof.
            foreach (float x in new[] { -0.68f, 0.68f })
            foreach (float z in new[] { -0.33f, 0.33f })
                b.Paint(Palette.MetalDark).Box(new Vector3(x, 1.72f, z), new Vector3(0.05f, 1.2f, 0.05f));
            b.Paint(Palette.MetalDark).BevelBox(new Vector3(0, 2.35f, 0), new Vector3(1.5f, 0.08f, 0.78f), 0.02f);
            // The brass plaque on the plinth's face.
            b.Paint(new Rgba(0.7f, 0.55f, 0.25f)).Box(new Vector3(0, 0.62f, -0.36f), new Vector3(1.2f, 0.5f, 0.02f));
        }
    );

    /// <summary>
    /// Kept apart from the plinth because it is drawn with the glass material. Each pane runs 5 mm
    /// into the posts: the front one ends at x 0.66, while a post's inner side is at 0.655. Move a
    /// post and its panes must follow.
    /// </summary>
    static readonly Mesh CasePanes = MeshBuilder.Lazy(
        "trophy case glass",
        b =>
        {
            b.Box(new Vector3(0, 1.72f, -0.33f), new Vector3(1.32f, 1.18f, 0.01f));
            b.Box(new Vector3(0, 1.72f, 0.33f), new Vector3(1.32f, 1.18f, 0.01f));
            b.Box(new Vector3(-0.68f, 1.72f, 0), new Vector3(0.01f, 1.18f, 0.62f));
            b.Box(new Vector3(0.68f, 1.72f, 0), new Vector3(0.01f, 1.18f, 0.62f));
        }
    );

    public static void Build(Scene scene)
    {
        // Without a game manager or a lot named "Race club" there is no stand at all, so this has
        // to run after both are in place.
        if (GAME_MANAGER.Instance is not { } gm || OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == "Race club") is not { } club)
            return;
        gm.GAME_POINTS ??= scene.CreateNode("GAME_POINTS");
        var front = MathX.Euler(0, club.Yaw, 0);
        // The offset is turned with the club, whose door side is its local +Z. Half the depth
        // reaches the wall and Before goes on from there: a club 10 m deep puts the stand 5 + 5 =
        // 10 m from its centre. The height is then taken from the terrain at the new spot, not
        // from the club's floor.
        var at = club.Position + Vector3.Transform(new Vector3(Aside, 0, club.Size.Y / 2 + Before), front);
        at.Y = OpenWorld.Field.SampleHeight(at.X, at.Z);
        // Its face, the -Z side, looks out from the club, to whoever comes up to the door.
        var stand = gm.GAME_POINTS.AddChild("Race club trophy stand");
        stand.Position = at;
        stand.Rotation = front * MathX.Euler(0, 180, 0);
        stand.AddPart("Plinth", Plinth);
        // As wide and deep as the foot and as high as the roof, so the glass case is solid too.
        stand.AddComponent(new BoxCollider { Size = new Vector3(1.7f, 2.4f, 0.9f), Center = new Vector3(0, 1.2f, 0) });
        var cup = Picture(stand, "Cup", new Vector3(0.22f, 1.58f, 0.05f), new Vector2(0.62f, 0.7f), GoldCup);
        // One metre square, brought down to 0.35 m by its node's scale. It ends at x -0.185 and
        // the cup begins at -0.09, so neither covers the other.
        var avatar = Picture(stand, "Winner's picture", new Vector3(-0.36f, 1.45f, -0.1f), Vector2.One, ClubPicture);
        avatar.Node.LocalScale = new Vector3(0.35f, 0.35f, 0.287f);
        stand.AddPart("Glass", CasePanes, KitMaterials.Glass);
        // The plaque's face lies at z -0.37; both lines sit 5 mm before it so that the brass
        // doesn't hide them.
        var year = Line(stand, "Year", new Vector3(0, 0.74f, -0.375f), 0.09f, bold: true);
        var name = Line(stand, "Winner's name", new Vector3(0, 0.52f, -0.375f), 0.13f, bold: false);
        stand.AddComponent(
            new CHECK_FIRES
            {
                SPR_CUP = cup,
                AVA = avatar,
                GOLD_CUP = GoldCup,
                SIVLER_CUP = SilverCup,
                BRONZE_CUP = BronzeCup,
                PLAYER_NAME = name,
                YEAR_TXT = year,
            }
        );
    }

    /// <summary>
    /// Not a billboard, so the picture stays square to the case as the viewer walks round, and it
    /// takes the scene's light.
    /// </summary>
    static Sprite Picture(Node stand, string name, Vector3 at, Vector2 size, Texture picture) =>
        stand
            .AddChild(name, at)
            .AddComponent(
                new Sprite
                {
                    Texture = picture,
                    Size = size,
                    Billboard = false,
                    Unlit = false,
                }
            );

    static WorldText Line(Node stand, string name, Vector3 at, float height, bool bold) =>
        stand
            .AddChild(name, at)
            .AddComponent(
                new WorldText
                {
                    LineHeight = height,
                    Bold = bold,
                    Color = new Rgba(0.2f, 0.14f, 0.05f),
                }
            );

    /// <summary>A championship cup: a deep bowl with two handles on a stem and a stepped foot, lit from the upper left.</summary>
    static Texture Cup(string name, Rgba light, Rgba dark) =>
        Painter.Lazy(
            name,
            128,
            144,
            (c, _) =>
            {
                // The gradient spans x 24 to 104, exactly the bowl's width; the narrower stem
                // takes only its middle tones.
                using var shade = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(
                        new SKPoint(24, 0),
                        new SKPoint(104, 0),
                        [light.Sk(), dark.Sk()],
                        SKShaderTileMode.Clamp
                    ),
                };
                using var rim = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 9,
                    Color = dark.Sk(),
                };
                // The handles go first, so that the bowl covers their inner halves and they seem
                // to grow out of its sides.
                c.DrawOval(new SKRect(8, 22, 40, 70), rim);
                c.DrawOval(new SKRect(88, 22, 120, 70), rim);
                using var builder = new SKPathBuilder();
                builder.MoveTo(24, 14);
                builder.LineTo(104, 14);
                builder.CubicTo(104, 70, 86, 88, 64, 90);
                // Ends on the starting point, which closes the outline. Both curves mirror each
                // other about x 64, the middle of the canvas.
                builder.CubicTo(42, 88, 24, 70, 24, 14);
                using var bowl = builder.Detach();
                c.DrawPath(bowl, shade);
                c.DrawRect(new SKRect(57, 88, 71, 112), shade);
                c.DrawRoundRect(new SKRect(40, 110, 88, 120), 3, 3, shade);
                using var foot = Painter.Fill(new Rgba(0.16f, 0.14f, 0.13f));
                c.DrawRoundRect(new SKRect(30, 120, 98, 140), 4, 4, foot);
                using var glint = Painter.Fill(new Rgba(1f, 1f, 0.95f, 0.7f));
                c.DrawOval(new SKRect(34, 22, 46, 60), glint);
            },
            repeat: false
        );

    /// <summary>A driver in a helmet with its visor down, on the club's orange.</summary>
    static void PaintDriver(SKCanvas c, Variation _)
    {
        using var ground = Painter.Fill(new Rgba(0.97f, 0.6f, 0.14f));
        c.DrawRoundRect(new SKRect(0, 0, 128, 128), 14, 14, ground);
        using var shoulders = Painter.Fill(new Rgba(0.15f, 0.16f, 0.18f));
        // Runs to y 140 on a canvas 128 high, so the lower round corners are cut off and the
        // shoulders fill the picture's bottom edge. Their top, 92, is where the helmet ends: 58 +
        // 34.
        c.DrawRoundRect(new SKRect(18, 92, 110, 140), 30, 30, shoulders);
        using var helmet = Painter.Fill(new Rgba(0.93f, 0.93f, 0.9f));
        c.DrawCircle(64, 58, 34, helmet);
        using var visor = Painter.Fill(new Rgba(0.12f, 0.14f, 0.2f));
        c.DrawRoundRect(new SKRect(36, 48, 96, 70), 10, 10, visor);
        using var stripe = Painter.Fill(new Rgba(0.8f, 0.15f, 0.12f));
        c.DrawRect(new SKRect(60, 24, 68, 46), stripe);
    }
}
