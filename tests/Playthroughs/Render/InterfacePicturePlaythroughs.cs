using Raylib_cs;
using VezRanger.Desktop;
using VezRanger.Engine.UI;

namespace VezRanger.Playthroughs.Render;

/// <summary>How the interface's pictures reach the window.</summary>
static class InterfacePicturePlaythroughs
{
    /// <summary>The vertices the window library's batch holds before it must be drawn.</summary>
    const int BatchVertices = 8192 * 4;

    /// <summary>
    /// A picture that follows triangles just as the batch fills keeps its picture: the map's symbols, drawn after the
    /// many rounded dots of a long way, once came out as white squares there. Each fill of the batch's last vertices is
    /// tried, and the picture's middle must be the picture's red.
    /// </summary>
    [Playthrough("render", InWindowInCi = true)]
    static void APictureDrawnAsTheBatchFillsKeepsItsPicture(Player player)
    {
        player.Launch();
        if (!player.InWindow)
            return;
        var image = Raylib.GenImageColor(4, 4, Color.Red);
        var red = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        try
        {
            for (int left = 1; left <= 12; left++)
            {
                var seen = DrawAfterTriangles(red, BatchVertices - left);
                player.Expect(
                    seen.R > 200 && seen.G < 60 && seen.B < 60,
                    $"the picture after {BatchVertices - left} vertices of triangles is red (seen {seen.R}, {seen.G}, {seen.B})"
                );
            }
        }
        finally
        {
            Raylib.UnloadTexture(red);
        }
    }

    /// <summary>Fills the batch with as many blue triangles as fit in <paramref name="vertices"/>, then the picture; the colour drawn in its middle.</summary>
    static Color DrawAfterTriangles(Texture2D picture, int vertices)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(Raylib.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(0, 0, 255, 255);
        for (int i = 0; i < vertices / 3; i++)
        {
            Rlgl.Vertex2f(0, 0);
            Rlgl.Vertex2f(0, 1);
            Rlgl.Vertex2f(1, 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        UiRenderer.Quad(new Rect(100, 100, 20, 20), Color.White, picture.Id);
        Rlgl.DrawRenderBatchActive();
        var shot = Raylib.LoadImageFromScreen();
        var seen = Raylib.GetImageColor(shot, 110, 110);
        Raylib.UnloadImage(shot);
        Raylib.EndDrawing();
        return seen;
    }
}
