/*
 * Tests painted textures by reading their raw RGBA bytes, with Pixel as the shared way to one
 * pixel. One test repaints a picture over an earlier one to check when the buffer is reused and
 * that no old paint is left. The others sample surface textures for opacity and variety of colour,
 * and sign faces, place boards and plates for clear corners and dark lettering.
 */
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Kit;

public class KitTextureTests
{
    /// <summary>
    /// Rows follow one another without padding, four bytes to a pixel. In a picture 32 wide, pixel
    /// (2, 2) starts at byte (2 * 32 + 2) * 4 = 264.
    /// </summary>
    static (byte R, byte G, byte B, byte A) Pixel(TextureData d, int x, int y)
    {
        int i = (y * d.Width + x) * 4;
        return (d.Rgba[i], d.Rgba[i + 1], d.Rgba[i + 2], d.Rgba[i + 3]);
    }

    [Fact]
    public void APictureRepaintedAtItsSizeKeepsItsBufferAndShowsOnlyTheNewPaint()
    {
        static Action<SkiaSharp.SKCanvas, Content.Kit.Variation> Square(float left) =>
            (c, _) =>
            {
                using var ink = Painter.Fill(new Rgba(1, 0, 0));
                c.DrawRect(left, 0, 8, 8, ink);
            };
        // The first square covers x 0 to 8 and the second x 16 to 24. They don't overlap, so pixel
        // (2, 2) is red in the first picture and must be clear after the repaint.
        var first = Painter.Paint(32, 16, Square(0));
        var again = Painter.Paint(32, 16, Square(16), over: first);
        Assert.Same(first, again);
        Assert.Equal(Painter.Paint(32, 16, Square(16)).Rgba, again.Rgba);
        Assert.Equal((byte)0, Pixel(again, 2, 2).A);
        // Twice the width needs 4096 bytes where the old buffer has 2048, so a new picture has to
        // come back.
        var larger = Painter.Paint(64, 16, Square(16), over: again);
        Assert.NotSame(again, larger);
        Assert.Equal(64 * 16 * 4, larger.Rgba.Length);
    }

    [Fact]
    public void SurfacesAreOpaqueAndNotOneFlatColour()
    {
        Texture[] all =
        [
            SurfaceTextures.Planks,
            SurfaceTextures.LogWall,
            SurfaceTextures.Brick,
            SurfaceTextures.PanelConcrete,
            SurfaceTextures.RoofTin,
            SurfaceTextures.RoofTiles,
            SurfaceTextures.Asphalt,
            SurfaceTextures.Grass,
            SurfaceTextures.Dirt,
            SurfaceTextures.Bark,
        ];
        foreach (var t in all)
        {
            var d = t.Data;
            Assert.Equal(d.Width * d.Height * 4, d.Rgba.Length);
            Assert.True(t.Repeat, t.Name);
            var colours = new HashSet<(byte, byte, byte)>();
            // A step of seven on both axes keeps the test quick: a side of 256 pixels gives 37
            // samples.
            for (int y = 0; y < d.Height; y += 7)
            for (int x = 0; x < d.Width; x += 7)
            {
                var p = Pixel(d, x, y);
                Assert.True(p.A == 255, $"{t.Name} has a see-through pixel at {x},{y}");
                colours.Add((p.R, p.G, p.B));
            }
            Assert.True(colours.Count > 8, $"{t.Name} is nearly flat: {colours.Count} colours");
        }
    }

    [Fact]
    public void SignFacesAreCutToTheirShapeAndCarryTheirText()
    {
        // Round and three-sided signs are clear in their corners and solid in their middle.
        foreach (var sign in new[] { RoadSign.SpeedLimit, RoadSign.Danger, RoadSign.GiveWay, RoadSign.Stop })
        {
            var d = SignTextures.Face(sign, 90).Data;
            Assert.Equal(0, Pixel(d, 2, 2).A);
            Assert.Equal(255, Pixel(d, d.Width / 2, d.Height / 2 + 20).A);
        }
        // A speed limit's number is dark ink in the white middle.
        var limit = SignTextures.Face(RoadSign.SpeedLimit, 90).Data;
        int dark = 0;
        // Red is the channel tested because both white and red paint are high in it, so neither
        // counts as ink. Of the 96 pixels crossed, under 10 dark ones would mean a missing number,
        // over 90 a line that is nearly solid.
        for (int x = 80; x < 176; x++)
            if (Pixel(limit, x, 128).R < 100)
                dark++;
        Assert.InRange(dark, 10, 90);
        // The value is part of what tells faces apart: a 40 must not be served the texture made
        // for a 90.
        Assert.NotSame(SignTextures.Face(RoadSign.SpeedLimit, 40), SignTextures.Face(RoadSign.SpeedLimit, 90));

        // The Cyrillic name on a place board and the letters of a plate are drawn, not left blank.
        foreach (var board in new[] { SignTextures.PlaceName("Жуково", "Zhukovo").Data, SignTextures.NumberPlate("А123ВС", "77").Data })
        {
            int ink = 0;
            for (int x = 0; x < board.Width; x++)
                if (Pixel(board, x, board.Height / 2).R < 90)
                    ink++;
            Assert.True(ink > 20, $"{ink} dark pixels across the text line");
        }
    }
}
