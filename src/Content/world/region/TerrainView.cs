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

        // near enough that its fine chunks are shown or about to be
        public bool Nearing;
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
            bool nearing = d.Length() < reach + FineReach;
            // a block's fine chunks are built on a worker as it nears, before the frame that shows them, and what
            // was built and never drawn goes back to the shelf once the block is left behind
            if ((!fine && nearing) || (!nearing && b.Nearing))
                foreach (var n in b.Fine)
                {
                    var mesh = n.GetComponent<MeshRenderer>()!.Mesh!;
                    if (nearing)
                    {
                        mesh.BuildAhead();
                        mesh.Far!.BuildAhead();
                    }
                    else
                    {
                        mesh.LetGo();
                        mesh.Far!.LetGo();
                    }
                }
            b.Nearing = nearing;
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
        // the chunks' data goes back to the shelf once uploaded, for the next chunk that comes into view to build into
        var half = new Mesh(name + " half", () => ChunkMesh(x0, z0, x1, z1, step * 2)) { Transient = true };
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = new Mesh(name, () => ChunkMesh(x0, z0, x1, z1, step)) { Transient = true }.WithFar(half, halfFrom),
                Material = material,
                CastShadows = false,
            }
        );
        return node;
    }

    /// <summary>The surface of samples x0..x1, z0..z1 every <paramref name="step"/> samples, with a skirt round it.</summary>
    MeshData ChunkMesh(int x0, int z0, int x1, int z1, int step)
    {
        int w = StepCount(x0, x1, step);
        int h = StepCount(z0, z1, step);
        var mesh = MeshData.Rent(w * h + 4 * (w + h), 6 * ((w - 1) * (h - 1) + 2 * (w - 1) + 2 * (h - 1)));
        int vertices = 0;
        int indices = 0;
        for (int j = 0; j < h; j++)
        for (int i = 0; i < w; i++)
            AddVertex(mesh, ref vertices, StepAt(x0, x1, step, i), StepAt(z0, z1, step, j), 0);
        var idx = mesh.Indices;
        for (int j = 0; j + 1 < h; j++)
        for (int i = 0; i + 1 < w; i++)
        {
            int a = j * w + i;
            int b = a + 1;
            int c = a + w;
            int d = c + 1;
            // Split along the same diagonal as the height sampling and the collider; clockwise from above.
            Two(idx, ref indices, a, c, b, d, b, c);
        }
        Skirt(mesh, ref vertices, ref indices, x0, x1, step, z0, alongX: true, flip: false);
        Skirt(mesh, ref vertices, ref indices, x0, x1, step, z1, alongX: true, flip: true);
        Skirt(mesh, ref vertices, ref indices, z0, z1, step, x0, alongX: false, flip: true);
        Skirt(mesh, ref vertices, ref indices, z0, z1, step, x1, alongX: false, flip: false);
        return mesh;
    }

    /// <summary>
    /// A skirt that hangs a little below one edge, from <paramref name="from"/> to <paramref name="to"/> along X or Z
    /// at <paramref name="at"/> across it, so that a coarse neighbour never shows a crack.
    /// </summary>
    void Skirt(MeshData mesh, ref int vertices, ref int indices, int from, int to, int step, int at, bool alongX, bool flip)
    {
        var idx = mesh.Indices;
        int count = StepCount(from, to, step);
        for (int i = 0; i < count; i++)
        {
            int along = StepAt(from, to, step, i);
            var (x, z) = alongX ? (along, at) : (at, along);
            int top = vertices;
            int bottom = top + 1;
            AddVertex(mesh, ref vertices, x, z, 0);
            AddVertex(mesh, ref vertices, x, z, 3f);
            if (i == 0)
                continue;
            int pt = top - 2;
            int pb = top - 1;
            if (flip)
                Two(idx, ref indices, pt, pb, top, top, pb, bottom);
            else
                Two(idx, ref indices, pt, top, pb, top, bottom, pb);
        }
    }

    /// <summary>Two triangles' corners, written at <paramref name="at"/> and past them.</summary>
    static void Two(int[] idx, ref int at, int a, int b, int c, int d, int e, int f)
    {
        (idx[at], idx[at + 1], idx[at + 2]) = (a, b, c);
        (idx[at + 3], idx[at + 4], idx[at + 5]) = (d, e, f);
        at += 6;
    }

    void AddVertex(MeshData mesh, ref int vertices, int x, int z, float drop)
    {
        float wx = field.Origin.X + x * field.Spacing;
        float wz = field.Origin.Z + z * field.Spacing;
        mesh.Positions[vertices] = new Vector3(wx, field.Origin.Y + field[x, z] - drop, wz);
        mesh.Normals[vertices] = field.SampleNormal(wx, wz);
        mesh.Colors[vertices] = GroundColor(x, z, wx, wz);
        vertices++;
    }

    /// <summary>How many samples from..to every <paramref name="step"/> takes: the last is always <paramref name="to"/>.</summary>
    static int StepCount(int from, int to, int step) => (to - from + step - 1) / step + 1;

    static int StepAt(int from, int to, int step, int i) => Math.Min(from + i * step, to);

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
