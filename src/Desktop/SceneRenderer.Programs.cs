using VezRanger.Desktop.Rendering;
using static VezRanger.Desktop.Rendering.LitVariant;
using static VezRanger.Desktop.Rendering.ProgramWarmer.Pass;

namespace VezRanger.Desktop;

public sealed partial class SceneRenderer
{
    readonly Dictionary<LitVariant, LitProgram> litPrograms = [];
    readonly Dictionary<LitVariant, DepthProgram> depthPrograms = [];
    ProgramWarmer? warmer;

    /// <summary>
    /// The variants in the order the game first draws them: the menu's, then the world's first frame, then what the
    /// first minutes of driving bring into view.
    /// </summary>
    static readonly (LitVariant Variant, ProgramWarmer.Pass Passes)[] FirstDrawn =
    [
        (Instanced, Shadow),
        (None, Shadow),
        (Shadowed, Solid),
        (Shadowed | Glossy, Solid | Blended),
        (None, Solid),
        (Cutout | Textured, Solid),
        (Glossy, Solid | Blended),
        (Instanced | Shadowed | Sway, Solid),
        (Instanced | Shadowed | Sway | WideTriangles, Solid),
        (Shadowed | WideTriangles, Solid),
        (Textured | Shadowed, Solid),
        (Instanced | Shadowed | Glossy, Solid),
        (Textured | Shadowed | Glossy, Solid | Blended),
        (Unlit | Textured | Shadowed, Solid),
        (Instanced | Shadowed, Solid),
        (Unlit | Textured, Solid),
        (Instanced | Glossy, Solid),
        (Textured, Solid),
        (Instanced, Solid),
        (WideTriangles, Solid),
        (Unlit, Solid),
        (Textured | Glossy, Solid | Blended),
        (Shadowed | Glossy | VertexGloss, Solid),
        (Glossy | VertexGloss, Solid),
        (Glossy | VertexGloss | WideTriangles, Solid),
        (Water | Shadowed | Glossy | SoftEdge | WideTriangles, Blended),
        (Water | Glossy | SoftEdge, Blended),
        (Thin, Solid),
        (Instanced | WideTriangles, Solid),
        (Instanced | Sway, Solid),
        (Instanced | Sway | WideTriangles, Solid),
        (Cutout, Shadow),
        (Instanced | Cutout, Shadow),
    ];

    /// <summary>The variants to make ahead: those first drawn, then each of them again as lamps reach it at night.</summary>
    static IEnumerable<(LitVariant, ProgramWarmer.Pass)> WarmUpOrder() =>
        FirstDrawn.Concat(FirstDrawn.Where(d => d.Passes != Shadow).Select(d => (d.Variant | Lamps, d.Passes)));

    void StartWarmingPrograms() =>
        warmer = ProgramWarmer.Start(WarmUpOrder(), workers: Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, 3));

    /// <summary>Stops making variants ahead; called before the window, and the context they share, is closed.</summary>
    public void StopWarmingPrograms() => warmer?.Stop();

    static readonly HashSet<(LitVariant, bool Shadow)> listed = WarmUpOrder().Select(d => (d.Item1, d.Item2 == Shadow)).ToHashSet();
    readonly HashSet<(LitVariant, bool Shadow)> unlisted = [];

    /// <summary>The variants drawn so far that the warm-up's list lacks, each made at its first draw; shadow ones marked.</summary>
    public IReadOnlyCollection<(LitVariant Variant, bool Shadow)> DrawnUnlisted => unlisted;

    LitProgram Lit(LitVariant v)
    {
        if (!litPrograms.TryGetValue(v, out var p))
            litPrograms[v] = p = warmer?.TakeLit(v) ?? Made(new LitProgram(v), v, shadow: false);
        return p;
    }

    DepthProgram Depth(LitVariant v)
    {
        if (!depthPrograms.TryGetValue(v, out var p))
            depthPrograms[v] = p = warmer?.TakeDepth(v) ?? Made(new DepthProgram(v), v, shadow: true);
        return p;
    }

    T Made<T>(T program, LitVariant v, bool shadow)
    {
        if (!listed.Contains((v, shadow)))
            unlisted.Add((v, shadow));
        return program;
    }
}
