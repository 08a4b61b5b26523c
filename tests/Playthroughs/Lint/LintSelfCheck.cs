/*
 * Runs the whole lint with one extra scene and compares the problems reported for that scene with
 * a list of expected phrases. Run hands the registration to Lint.Collect, which loads the fixture
 * like any other scene, once per language, and so calls Build. A fault added to Build needs its
 * wording in expected, or its loss goes unnoticed.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Playthroughs;

/// <summary>
/// Proves that the lint still finds what it is for: it lints a scene made of known faults and fails unless each one
/// is reported.
/// </summary>
static class LintSelfCheck
{
    const string SceneName = "LINT_FIXTURE";

    // What the fixture holds, as the report words it.
    static readonly string[] expected =
    [
        "Target is not set",
        "Parts is an empty list",
        "has no handler",
        "\"A caption far too long for its little box\" overflows its box",
        "\"A hidden page with a caption far too long for its box\" overflows its box",
        "the typeface lacks \"✈\"",
        "plays the unknown clip walk",
        "a callback failed",
    ];

    public static int Run()
    {
        var (report, _) = Lint.Collect(() => Scenes.Register(new SceneDefinition(SceneName, 99, Build)));
        // Both kinds of place start with the scene's name: "LINT_FIXTURE (language)" for a failed
        // callback, "LINT_FIXTURE/Holder (Holder)" for a component.
        var found = report.Problems.Where(p => p.StartsWith(SceneName, StringComparison.Ordinal)).ToList();
        var missed = expected.Where(e => !found.Any(p => p.Contains(e, StringComparison.Ordinal))).ToList();
        foreach (var m in missed)
            Console.WriteLine($"lint self-check: not found: {m}");
        Console.WriteLine($"lint self-check: {expected.Length - missed.Count} of {expected.Length} faults found");
        return missed.Count == 0 ? 0 : 1;
    }

    static void Build(Scene scene)
    {
        scene.CreateNode("Holder").AddComponent<Holder>();
        var canvas = scene.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var button = Box(canvas, "Button");
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        Caption(button, "A caption far too long for its little box");
        Caption(Box(canvas, "Plane"), "✈");
        var page = Box(canvas, "Page");
        Caption(page, "A hidden page with a caption far too long for its box");
        // Hidden only after its caption is in place, so the ordinary label check skips it and only
        // CheckHiddenLabels can report it.
        page.SetActive(false);
        // The state names a clip that the animator was never given.
        scene.CreateNode("Figure").AddComponent<Animator>().AddState("Walk", "walk");
    }

    /// <summary>
    /// The size is 60 by 20 whatever the parent, which is what makes the long captions overflow.
    /// </summary>
    static Node Box(Node parent, string name)
    {
        var n = parent.AddChild(name);
        n.AddComponent(new UiRect { Size = new(60, 20) });
        return n;
    }

    static void Caption(Node box, string text) => Box(box, "Caption").AddComponent(new Label { Text = text });

    sealed class Holder : Component
    {
        [Required]
        public Node? Target { get; set; }

        [Required]
        public List<Node> Parts { get; } = [];

        /// <summary>
        /// Collect turns Guard.Strict off and listens to Guard.Faulted, which is how this throw
        /// becomes "a callback failed".
        /// </summary>
        protected override void OnStart() => throw new InvalidOperationException("a fault the lint must report");
    }
}
