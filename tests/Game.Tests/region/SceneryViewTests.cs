/*
 * Drives a camera over a flat wood and checks which chunks' trunk nodes are active after each
 * move. The sketch puts forest everywhere and keeps nothing out, so only distance should decide.
 * Each stop moves the eye, runs one frame so the view can react, then compares each trunk node
 * with a distance worked out from its name.
 */
using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Region;

[Collection("game")]
public class SceneryViewTests : GameFixture
{
    [Fact]
    public void TheTrunksStandOnlyRoundTheCameraWhereverItGoes()
    {
        // a flat wood of 16 by 16 chunks
        var land = new HeightField(257, 257, 4f, Vector3.Zero, 1);
        for (int z = 0; z < 257; z++)
        for (int x = 0; x < 257; x++)
            land[x, z] = 10f;
        var sketch = new ScenerySketch
        {
            ForestDensity = (_, _) => 1f,
            Keepout = (_, _) => false,
            Land = land,
        };
        var eye = Scene.CreateNode("eye");
        eye.AddComponent<Camera>();
        var view = Scene.CreateNode("scenery").AddComponent<SceneryView>();
        view.Show(sketch, 0, 0, 1024, 1024);

        // each chunk's trunks are on just when the camera is within 90 m of it, after jumps and a drive
        Vector2[] stops = [new(100, 100), new(900, 900), new(930, 900), new(1000, 20), new(-500, -500), new(500, 480)];
        foreach (var at in stops)
        {
            eye.Position = new Vector3(at.X, 12, at.Y);
            Scenes.Loop.RunFrame();
            foreach (var trunks in view.Node.Children.Where(n => n.Name.StartsWith("Trunks ", StringComparison.Ordinal)))
            {
                var (cx, cz) = Chunk(trunks.Name);
                var min = new Vector2(cx, cz) * ScenerySketch.ChunkSize;
                // Distance from the camera to the chunk's square, zero inside it. With 64 m
                // chunks, from (100, 100) chunk 3,1 starts at (192, 64), so the gap is (92, 0) and
                // its trunks must be off.
                float d = Vector2.Max(Vector2.Max(min - at, at - min - new Vector2(ScenerySketch.ChunkSize)), Vector2.Zero).Length();
                Assert.True(
                    trunks.ActiveSelf == d < 90f,
                    $"the trunks of {cx},{cz} are {(trunks.ActiveSelf ? "on" : "off")} {d:0} m from {at}"
                );
            }
        }
        // The last stop lies inside chunk 7,7; without this the loop would pass even if no trunk
        // nodes existed.
        Assert.Contains(view.Node.Children, n => n.Name == "Trunks 7,7" && n.ActiveSelf);
    }

    static (int, int) Chunk(string name) => name["Trunks ".Length..].Split(',') is [var x, var z] ? (int.Parse(x), int.Parse(z)) : (0, 0);
}
