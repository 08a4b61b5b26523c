using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>
/// Draws a terrain as meshes by chunk: fine 64 m chunks near the camera, coarse 256 m blocks beyond, each made
/// from its recipe when first drawn. Each has a mesh of half the samples that it is drawn with further off, where
/// its cells are too small on screen to tell apart. Skirts hide the seams between any two.
/// </summary>
public sealed class TerrainView : Component
{
    /// <summary>Cells per side of a fine chunk.</summary>
    const int FineCells = 32;

    /// <summary>Fine chunks per side of a coarse block.</summary>
    const int BlockChunks = 4;

    /// <summary>A block closer than this to the camera shows its fine chunks.</summary>
    const float FineReach = 100f;

    /// <summary>
    /// Metres beyond a fine chunk's bounding sphere from which it is drawn with every second sample: the chunk
    /// under the camera and those round it keep all of theirs.
    /// </summary>
    const float FineHalfFrom = 24f;

    /// <summary>Metres beyond a coarse block's bounding sphere from which it is drawn with every eighth sample.</summary>
    const float CoarseHalfFrom = 420f;

    readonly List<Block> blocks = [];
    HeightField field = null!;
    Material material = null!;

    /// <summary>The colour of each surface layer, by index.</summary>
    public static readonly Rgba[] LayerColors =
    [
        Palette.Grass.Scaled(0.78f),
        Palette.Mud,
        Palette.DirtLight.Scaled(0.85f),
        // Under the asphalt's own mesh: the verge's gravel shows where the samples reach past its edge.
        Palette.Gravel.Scaled(0.8f),
        Rgba.Lerp(Palette.Mud, Palette.GrassDark, 0.45f),
        Palette.Dirt,
        Palette.Sand,
        Palette.Snow,
        Palette.Snow,
        Palette.Gravel.Scaled(0.85f),
        Rgba.Lerp(Palette.GrassDark, Palette.Dirt, 0.35f).Scaled(0.8f),
        Palette.Snow,
    ];

    sealed class Block
    {
        public required Node Coarse;
        public required List<Node> Fine;
        public Vector2 Centre;
        public bool ShowingFine;
    }

    /// <summary>Makes the chunk nodes under this component's node.</summary>
    public void Show(HeightField heights)
    {
        field = heights;
        material = new Material("Terrain", Rgba.White) { Gloss = 0.05f, Queue = Material.GroundQueue };
        int cells = field.SamplesX - 1;
        int chunks = (cells + FineCells - 1) / FineCells;
        int blockCount = (chunks + BlockChunks - 1) / BlockChunks;
        for (int bz = 0; bz < blockCount; bz++)
        for (int bx = 0; bx < blockCount; bx++)
        {
            int cx0 = bx * BlockChunks * FineCells;
            int cz0 = bz * BlockChunks * FineCells;
            int size = BlockChunks * FineCells;
            var coarse = ChunkNode($"Terrain block {bx},{bz}", cx0, cz0, size, 4, CoarseHalfFrom);
            coarse.GetComponent<MeshRenderer>()!.DrawDistance = 4000f;
            var fine = new List<Node>();
            for (int fz = 0; fz < BlockChunks; fz++)
            for (int fx = 0; fx < BlockChunks; fx++)
            {
                int x0 = cx0 + fx * FineCells;
                int z0 = cz0 + fz * FineCells;
                if (x0 >= cells || z0 >= cells)
                    continue;
                var n = ChunkNode($"Terrain chunk {bx * BlockChunks + fx},{bz * BlockChunks + fz}", x0, z0, FineCells, 1, FineHalfFrom);
                n.SetActive(false);
                fine.Add(n);
            }
            float half = size * field.Spacing / 2f;
            blocks.Add(
                new Block
                {
                    Coarse = coarse,
                    Fine = fine,
                    Centre = new Vector2(field.Origin.X + cx0 * field.Spacing + half, field.Origin.Z + cz0 * field.Spacing + half),
                }
            );
        }
        Refresh();
    }

    protected override void OnLateFrame() => Refresh();

    /// <summary>Swaps blocks between coarse and fine by their distance from the main camera.</summary>
    void Refresh()
    {
        var cam = Camera.Main;
        if (cam == null)
            return;
        var at = new Vector2(cam.Node.Position.X, cam.Node.Position.Z);
        float reach = FineReach + Math.Max(0, cam.Node.Position.Y - field.Origin.Y - 130f);
        foreach (var b in blocks)
        {
            float half = BlockChunks * FineCells * field.Spacing / 2f;
            var d = Vector2.Max(Vector2.Abs(at - b.Centre) - new Vector2(half), Vector2.Zero);
            bool fine = d.Length() < reach;
            // a block's fine chunks are built on a worker as it nears, before the frame that shows them
            if (!fine && d.Length() < reach + FineReach)
                foreach (var n in b.Fine)
                {
                    var mesh = n.GetComponent<MeshRenderer>()!.Mesh!;
                    mesh.BuildAhead();
                    mesh.Far!.BuildAhead();
                }
            if (fine == b.ShowingFine)
                continue;
            b.ShowingFine = fine;
            b.Coarse.SetActive(!fine);
            foreach (var n in b.Fine)
                n.SetActive(fine);
        }
    }

    Node ChunkNode(string name, int x0, int z0, int cells, int step, float halfFrom)
    {
        int last = field.SamplesX - 1;
        int x1 = Math.Min(last, x0 + cells);
        int z1 = Math.Min(last, z0 + cells);
        var node = Node.AddChild(name);
        var half = new Mesh(name + " half", () => ChunkMesh(x0, z0, x1, z1, step * 2));
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = new Mesh(name, () => ChunkMesh(x0, z0, x1, z1, step)).WithFar(half, halfFrom),
                Material = material,
                CastShadows = false,
            }
        );
        return node;
    }

    /// <summary>The surface of samples x0..x1, z0..z1 every <paramref name="step"/> samples, with a skirt round it.</summary>
    MeshData ChunkMesh(int x0, int z0, int x1, int z1, int step)
    {
        var xs = Steps(x0, x1, step);
        var zs = Steps(z0, z1, step);
        int w = xs.Count;
        int h = zs.Count;
        var positions = new List<Vector3>(w * h + 4 * (w + h));
        var normals = new List<Vector3>(positions.Capacity);
        var colors = new List<Rgba>(positions.Capacity);
        var indices = new List<int>(w * h * 6 + 24 * (w + h));
        foreach (int z in zs)
        foreach (int x in xs)
            AddVertex(x, z, 0);
        for (int j = 0; j + 1 < h; j++)
        for (int i = 0; i + 1 < w; i++)
        {
            int a = j * w + i;
            int b = a + 1;
            int c = a + w;
            int d = c + 1;
            // Split along the same diagonal as the height sampling and the collider; clockwise from above.
            indices.AddRange([a, c, b, d, b, c]);
        }
        // Skirts hang a little below the edges, so that a coarse neighbour never shows a crack.
        void Skirt(IEnumerable<(int X, int Z)> edge, bool flip)
        {
            int? prevTop = null;
            int? prevBottom = null;
            foreach (var (x, z) in edge)
            {
                int top = AddVertex(x, z, 0);
                int bottom = AddVertex(x, z, 3f);
                if (prevTop is int pt && prevBottom is int pb)
                    indices.AddRange(flip ? [pt, pb, top, top, pb, bottom] : [pt, top, pb, top, bottom, pb]);
                prevTop = top;
                prevBottom = bottom;
            }
        }
        Skirt(xs.Select(x => (x, z0)), false);
        Skirt(xs.Select(x => (x, z1)), true);
        Skirt(zs.Select(z => (x0, z)), true);
        Skirt(zs.Select(z => (x1, z)), false);
        return new MeshData
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Indices = [.. indices],
        };

        int AddVertex(int x, int z, float drop)
        {
            float wx = field.Origin.X + x * field.Spacing;
            float wz = field.Origin.Z + z * field.Spacing;
            positions.Add(new Vector3(wx, field.Origin.Y + field[x, z] - drop, wz));
            normals.Add(field.SampleNormal(wx, wz));
            colors.Add(GroundColor(x, z, wx, wz));
            return positions.Count - 1;
        }
    }

    static List<int> Steps(int from, int to, int step)
    {
        var list = new List<int>();
        for (int v = from; v < to; v += step)
            list.Add(v);
        list.Add(to);
        return list;
    }

    static readonly Noise tint = new(4242);

    /// <summary>The layers' colours mixed by weight, with a little variation so that no field looks flat.</summary>
    Rgba GroundColor(int x, int z, float wx, float wz)
    {
        float r = 0,
            g = 0,
            b = 0,
            total = 0;
        for (int l = 0; l < field.LayerCount; l++)
        {
            float wgt = field.Weight(x, z, l);
            if (wgt <= 0)
                continue;
            var c = LayerColors[Math.Min(l, LayerColors.Length - 1)];
            r += c.R * wgt;
            g += c.G * wgt;
            b += c.B * wgt;
            total += wgt;
        }
        if (total <= 0)
            return Palette.Grass;
        float shade = 0.92f + 0.16f * tint.Value(wx, wz, 23f) + 0.06f * tint.Value(wx, wz, 5f);
        var dry = tint.Value(wx + 300, wz, 90f);
        var col = new Rgba(r / total * shade, g / total * shade, b / total * shade);
        int dominant = field.DominantLayer(wx, wz);
        if (dominant == Places.Ground.Grass)
            col = Rgba.Lerp(col, Palette.GrassDry.Scaled(shade * 0.8f), Math.Max(0, dry - 0.55f) * 1.4f);
        else if (dominant == Places.Ground.Swamp)
            col = SwampColor(col, wx, wz, field.SampleHeight(wx, wz), shade);
        return col;
    }

    /// <summary>
    /// The swamp's patchwork: bright moss on the hummocks, rusty sedge in beds, black peat at the pools' edges, so
    /// that from a hill or from above it reads as a bog and not as one olive sheet.
    /// </summary>
    static Rgba SwampColor(Rgba col, float wx, float wz, float height, float shade)
    {
        float wet = Math.Clamp(1f - (height - Places.Water.Level) / 0.6f, 0, 1);
        float patch = tint.Value(wx + 900, wz - 400, 7f) + 0.5f * tint.Value(wx - 70, wz + 30, 2.6f);
        float sedge = tint.Value(wx - 1200, wz + 800, 11f);
        var moss = Rgba.Lerp(Palette.GrassDark, Palette.Grass, 0.35f).Scaled(shade * 0.9f);
        col = Rgba.Lerp(col, moss, Math.Clamp((patch - 0.5f) * 2.2f, 0, 0.85f));
        col = Rgba.Lerp(col, Palette.Reeds.Scaled(shade * 0.85f), Math.Clamp((sedge - 0.58f) * 3f, 0, 0.8f));
        return Rgba.Lerp(col, Palette.Mud.Scaled(0.55f), wet * 0.7f);
    }
}
