using VezRanger.Content;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// Builds every registered scene without a window in each language, runs a few frames of each, and fails on what a
/// player or a reader would trip over: unset references, controls without handlers, texts that lack a language or a
/// glyph or overflow their box, components nothing makes, unknown animations and faults. Exceptions are declared
/// in place with <see cref="LintExceptionAttribute"/>. Prints the count of <c>Unbuilt</c> places by subsystem.
/// </summary>
static class Lint
{
    const int FramesPerScene = 5;
    const int MostFramesToLoad = 1200;

    public static int Run()
    {
        var (report, ahead) = Collect(register: null);
        foreach (var p in report.Problems)
            Console.WriteLine($"lint: {p}");
        Console.WriteLine(UnbuiltCount.Summary());
        if (ahead.Count > 0)
            Console.WriteLine(
                $"Declared ahead, not made yet: {string.Join(", ", ahead.Select(t => t.Name).Order(StringComparer.Ordinal))}"
            );
        Console.WriteLine($"lint: {Scenes.Definitions.Count()} scenes, {report.Count} problems");
        return report.Count == 0 ? 0 : 1;
    }

    /// <summary>The problems of every scene of the game, and of those that <paramref name="register"/> adds.</summary>
    public static (LintReport Report, List<Type> Ahead) Collect(Action? register)
    {
        var report = new LintReport();
        var held = new HashSet<Type>();
        var animations = new AnimationCheck();
        string data = Path.Combine(Path.GetTempPath(), $"vezranger-lint-{Environment.ProcessId}");
        DataFolder.Use(data);
        Guard.Strict = false;
        string building = "";
        Guard.Faulted += (place, e) => report.Add(building, $"a callback failed in {place}: {e.GetType().Name}: {e.Message}");
        try
        {
            DesktopHost.StartGame();
            GameScenes.RegisterDeveloperScenes();
            register?.Invoke();
            foreach (string language in GameLanguage.Both)
            {
                GameLanguage.Use(language);
                foreach (var scene in Scenes.Definitions.OrderBy(d => d.BuildIndex).ToList())
                {
                    building = $"{scene.Name} ({language})";
                    if (!Build(scene, report))
                        continue;
                    foreach (var c in Scenes.AllNodes().SelectMany(n => n.Components))
                    {
                        held.Add(c.GetType());
                        if (LintReport.Excused(c.GetType()))
                            continue;
                        RequiredCheck.Check(c, report);
                        HandlerCheck.Check(c, report);
                        TextCheck.CheckLabel(c, language, report);
                        animations.Check(c, report);
                    }
                    TextCheck.CheckHiddenLabels(Scenes.Loaded.SelectMany(l => l.Roots), language, report);
                }
            }
            animations.CheckNamesInCode(report);
            TextCheck.CheckPairs(report);
            return (report, ComponentUseCheck.Check(held, report));
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    // As the game loads it: prepared over frames, then built and run for a few frames.
    static bool Build(SceneDefinition scene, LintReport report)
    {
        try
        {
            var load = Scenes.LoadSingleAsync(scene.Name);
            for (int i = 0; !load.IsDone; i++)
            {
                if (i == MostFramesToLoad)
                {
                    report.Add(scene.Name, $"did not load in {MostFramesToLoad} frames");
                    return false;
                }
                Scenes.Loop.RunFrame();
            }
            for (int i = 0; i < FramesPerScene; i++)
                Scenes.Loop.RunFrame();
            return true;
        }
        catch (Exception e)
        {
            report.Add(scene.Name, $"could not be built: {e}");
            return false;
        }
    }
}
