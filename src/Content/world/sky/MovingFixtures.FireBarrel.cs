/*
 * Builds the scrap yard's burning barrel from a drum mesh, one flat quad of animated flame, a
 * smoke emitter, a wavering point light and a looping sound. FireBarrel hangs them all under one
 * node, so they move together. The flames are painted in code as a grid of frames, and FireColumns
 * and FireRows set both that painting and the TileAnimation that plays it. The meshes, the texture
 * and the flame material are static and shared, while nodes and components are made on each call.
 */
using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The burning barrel at the scrap yard, its flames a sprite sheet and its smoke rising.</summary>
public static partial class MovingFixtures
{
    /// <summary>
    /// The painter uses cells of a fixed 64 pixels on a 256 by 256 sheet, which four by four fills
    /// exactly; other counts need a different sheet or cell size.
    /// </summary>
    const int FireColumns = 4,
        FireRows = 4;

    static readonly Mesh Drum = Lazy(
        "fire drum",
        b =>
        {
            b.Color = Palette.Rust;
            b.Cylinder(Vector3.Zero, 0.3f, 0.88f, 12, caps: false);
            b.Color = Palette.Rust.Scaled(0.75f);
            foreach (float y in new[] { 0.05f, 0.3f, 0.58f, 0.84f })
                b.Cylinder(new Vector3(0, y, 0), 0.31f, 0.04f, 12, caps: false);
            // The drum's wall has no caps, so this dark disc is the floor seen from above, 18 cm
            // below the rim; the two crossed logs rest on it.
            b.Color = new Rgba(0.12f, 0.08f, 0.06f);
            b.Disc(new Vector3(0, 0.7f, 0), Vector3.UnitY, 0.29f, 12);
            b.Color = Palette.Firewood;
            b.Tube(new Vector3(-0.2f, 0.7f, 0.05f), new Vector3(0.2f, 0.8f, -0.05f), 0.05f, 0.05f, 5);
            b.Tube(new Vector3(0.05f, 0.7f, -0.2f), new Vector3(-0.05f, 0.82f, 0.2f), 0.05f, 0.05f, 5);
        }
    );

    /// <summary>
    /// The texture coordinates span the whole sheet, so without the TileAnimation the quad would
    /// show all sixteen frames at once.
    /// </summary>
    static readonly Mesh FlameQuad = Lazy(
        "flame sheet",
        b =>
            b.Quad(
                new Vector3(-0.45f, 0, 0),
                new Vector3(-0.45f, 1.1f, 0),
                new Vector3(0.45f, 1.1f, 0),
                new Vector3(0.45f, 0, 0),
                new Vector2(0, 1),
                new Vector2(0, 0),
                new Vector2(1, 0),
                new Vector2(1, 1)
            )
    );

    /// <summary>
    /// Sixteen frames of flame, four by four, each a few tongues licking up from a glowing base. The frames play
    /// from the bottom row up, left to right, so frame f sits in row 3 − f / 4 from the top.
    /// </summary>
    static readonly Texture FlameSheet = Painter.Lazy(
        "flame sheet",
        256,
        256,
        (c, _) =>
        {
            const float cell = 64f;
            using var outer = Painter.Fill(new Rgba(0.95f, 0.38f, 0.08f, 0.75f));
            using var middle = Painter.Fill(new Rgba(1f, 0.62f, 0.16f, 0.9f));
            using var core = Painter.Fill(new Rgba(1f, 0.9f, 0.55f, 1f));
            for (int f = 0; f < FireColumns * FireRows; f++)
            {
                // Frame 5, for example, is column 1 and row 1 from the bottom, so its cell starts
                // at x 64, y 128.
                float x0 = f % FireColumns * cell,
                    y0 = (FireRows - 1 - f / FireColumns) * cell;
                float phase = f * MathF.Tau / (FireColumns * FireRows);
                // The outer colour goes down first for all three tongues, then the smaller,
                // brighter layers over it.
                foreach (var (paint, scale) in new[] { (outer, 1f), (middle, 0.72f), (core, 0.42f) })
                    for (int tongue = 0; tongue < 3; tongue++)
                    {
                        // The whole-number factor brings each tongue's sway back to its start
                        // after sixteen frames, and the offset keeps the three from swaying
                        // together.
                        float t = phase * (tongue + 1) + tongue * 2.1f;
                        float cx = x0 + cell * (0.3f + 0.2f * tongue) + MathF.Sin(t) * 4f * scale;
                        // The tallest tongue is 0.85 × 64 = 54.4 pixels from a base 4 pixels above
                        // the cell's bottom, so about 5 pixels stay clear at the top and no flame
                        // spills into the next frame.
                        float height = cell * (0.55f + 0.3f * MathF.Sin(t * 1.3f + tongue)) * scale;
                        float width = cell * 0.17f * (0.6f + 0.4f * scale);
                        float baseY = y0 + cell - 4f;
                        using var builder = new SKPathBuilder();
                        builder.MoveTo(cx - width, baseY);
                        builder.QuadTo(cx - width * 1.1f, baseY - height * 0.55f, cx + MathF.Sin(t * 2f) * 6f, baseY - height);
                        builder.QuadTo(cx + width * 1.1f, baseY - height * 0.55f, cx + width, baseY);
                        builder.Close();
                        using var path = builder.Detach();
                        c.DrawPath(path, paint);
                    }
            }
        },
        repeat: false
    );

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below FlameSheet or
    /// its Texture would be null.
    /// </summary>
    static readonly Material Flames = new("Flames", Rgba.White, Shading.Transparent)
    {
        Texture = FlameSheet,
        Emission = new Rgba(0.7f, 0.35f, 0.08f),
        DoubleSided = true,
    };

    /// <summary>An oil drum with a wood fire in it, its flames playing from a sprite sheet, smoke rising, the glow wavering.</summary>
    public static Node FireBarrel()
    {
        var node = Model.Make("Fire barrel", Drum).Solid(new Vector3(0.6f, 0.9f, 0.6f));
        var flames = node.AddPart("Flames", FlameQuad, Flames, new Vector3(0, 0.72f, 0));
        flames.AddComponent(
            new TileAnimation
            {
                xFrames = FireColumns,
                yFrames = FireRows,
                speed = 12f,
            }
        );
        // The flames are light, not a solid sheet, so the quad must not throw a shadow.
        flames.GetComponent<MeshRenderer>()!.CastShadows = false;
        var smoke = ParticlePresets.Smoke(
            node.AddChild("Smoke", new Vector3(0, 1.5f, 0), MathX.Euler(-90, 0, 0)),
            new Rgba(0.3f, 0.3f, 0.32f, 0.4f)
        );
        smoke.Rate = 5;
        smoke.Node.AddComponent<PARTICLE_CONTROLLER>();
        // The light hangs above the rim at 0.88 m, clear of the drum's wall.
        var glow = node.AddChild("Glow", new Vector3(0, 1.3f, 0));
        glow.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = new Rgba(1f, 0.6f, 0.28f),
                Range = 8f,
                Intensity = 1.3f,
            }
        );
        glow.AddComponent(new LightFlicker { amount = 0.7f, speed = 7f });
        Sound(node, Sounds.Fire, 18, 0.55f);
        return node;
    }
}
