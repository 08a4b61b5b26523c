using VezRanger.Desktop.Rendering;
using static VezRanger.Desktop.Rendering.LitVariant;
using static VezRanger.Desktop.Rendering.WarmPass;

namespace VezRanger.Desktop;

public sealed partial class SceneRenderer
{
    readonly Dictionary<LitVariant, LitProgram> litPrograms = [];
    readonly Dictionary<LitVariant, DepthProgram> depthPrograms = [];
    ProgramWarmer? warmer;

    /// <summary>
    /// The variants in the order the game first draws them: the menu's, then the world's first frame, then what the
    /// first minutes of driving bring into view, so that none is made on the drawing thread in the middle of a drive.
    /// </summary>
    static readonly (LitVariant Variant, WarmPass Passes)[] FirstDrawn =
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
        (Unlit | Textured, Solid),
        (Instanced | Shadowed, Solid),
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
        (Instanced | Shadowed | Sway | NearFade, Solid),
        (Instanced | Shadowed | Sway | WideTriangles | NearFade, Solid),
        (Shadowed | Thin, Solid),
        (Shadowed | Thin | WideTriangles, Solid),
        (Thin | WideTriangles, Solid),
        (Shadowed | Sway, Solid),
        (Sway, Solid),
        (Cutout | Textured | Shadowed, Solid),
        (Instanced | Unlit, Solid),
    ];

    /// <summary>
    /// The variants to make ahead: those first drawn, then each of them again as lamps reach it at night, but for the
    /// unlit ones, which take no lamp's light.
    /// </summary>
    static IEnumerable<(LitVariant Variant, WarmPass Passes)> WarmUpOrder() =>
        FirstDrawn.Concat(
            FirstDrawn.Where(d => d.Passes != Shadow && !d.Variant.HasFlag(Unlit)).Select(d => (d.Variant | Lamps, d.Passes))
        );

    /// <summary>The sky of a clouded day first, as the menu and a new game show it; the other skies come as the day goes.</summary>
    static readonly (bool Night, bool Clouds)[] Skies = [(false, true), (false, false), (true, true), (true, false)];

    static object LitKey(LitVariant v, bool shadow) => (v, shadow);

    static IEnumerable<ProgramWarmer.Recipe> Recipes()
    {
        foreach (var (v, passes) in FirstDrawn.Take(FirstFrameVariants))
            yield return Recipe(v, passes);
        yield return SkyRecipe(Skies[0]);
        foreach (var (v, passes) in WarmUpOrder().Skip(FirstFrameVariants))
            yield return Recipe(v, passes);
        foreach (var sky in Skies.Skip(1))
            yield return SkyRecipe(sky);
    }

    static ProgramWarmer.Recipe SkyRecipe((bool Night, bool Clouds) sky) =>
        new(
            sky,
            t =>
            {
                var s = new SkyProgram(sky.Night, sky.Clouds);
                t.WarmSky(s.Program);
                return s;
            }
        );

    /// <summary>How many of the variants first drawn the menu's first frame draws, before its sky.</summary>
    const int FirstFrameVariants = 9;

    static ProgramWarmer.Recipe Recipe(LitVariant v, WarmPass passes) =>
        passes == Shadow
            ? new(LitKey(v, shadow: true), t => t.Warm(new DepthProgram(v), v))
            : new(LitKey(v, shadow: false), t => t.Warm(new LitProgram(v), v, passes));

    void StartWarmingPrograms() => warmer = ProgramWarmer.Start(Recipes(), workers: Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, 3));

    /// <summary>Stops making variants ahead; called before the window, and the context they share, is closed.</summary>
    public void StopWarmingPrograms() => warmer?.Stop();

    static readonly HashSet<(LitVariant, bool Shadow)> listed = WarmUpOrder().Select(d => (d.Item1, d.Item2 == Shadow)).ToHashSet();
    readonly HashSet<(LitVariant, bool Shadow)> unlisted = [];

    /// <summary>The variants drawn so far that the warm-up's list lacks, each made at its first draw; shadow ones marked.</summary>
    public IReadOnlyCollection<(LitVariant Variant, bool Shadow)> DrawnUnlisted => unlisted;

    LitProgram Lit(LitVariant v)
    {
        if (!litPrograms.TryGetValue(v, out var p))
            litPrograms[v] = p = warmer?.Take<LitProgram>(LitKey(v, shadow: false)) ?? Made(new LitProgram(v), v, shadow: false);
        return p;
    }

    DepthProgram Depth(LitVariant v)
    {
        if (!depthPrograms.TryGetValue(v, out var p))
            depthPrograms[v] = p = warmer?.Take<DepthProgram>(LitKey(v, shadow: true)) ?? Made(new DepthProgram(v), v, shadow: true);
        return p;
    }

    T Made<T>(T program, LitVariant v, bool shadow)
    {
        if (!listed.Contains((v, shadow)))
            unlisted.Add((v, shadow));
        return program;
    }
}
