using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// The land firm's posters, pasted on boards by the lanes. The walker's look offers each one by its paper's name, and
/// the use key tears it down; the fifth ends the step. While the step lasts the pointer shows the nearest one still up,
/// and the target counts how many are down.
/// </summary>
public static class Posters
{
    /// <summary>The name by which the walker's look offers a poster to tear down.</summary>
    public const string PaperName = "DD";

    /// <summary>While the step lasts the posters stand at <paramref name="at"/>; tearing the last down ends it.</summary>
    public static MissionStep TearDown(this MissionStep s, Pose[] at, Func<int, Text> target)
    {
        s.Parts.Add(
            (step, _) =>
            {
                // The pointer's mark is the round's own, moved from poster to poster.
                var mark = step.AddChild("Target");
                var round = step.AddComponent(new PosterRound { Mark = mark, Target = target });
                foreach (var pose in at)
                {
                    var poster = Make();
                    poster.SetParent(step, keepWorldPose: false);
                    poster.SetPose(pose.Position with { Y = MissionBuild.Ground(pose.Position) }, pose.Rotation);
                    round.Posters.Add(poster.GetComponent<PLAKATS>()!);
                }
                mark.AddComponent<Target_>();
            }
        );
        return s;
    }

    /// <summary>A board on a post with the firm's notice pasted on its face; torn, only scraps stay at its edges.</summary>
    public static Node Make()
    {
        var poster = Model.Make("Poster", BoardMesh).Solid(new Vector3(0.9f, 2f, 0.15f), new Vector3(0, 1f, 0));
        var paper = poster.AddPart("Notice", PaperMesh);
        Print(paper);
        var face = paper.AddChild(PaperName);
        face.AddComponent(new BoxCollider { Size = new(0.66f, 0.84f, 0.06f), Center = new(0, 1.45f, 0.11f) });
        var torn = poster.AddPart("Torn", ScrapsMesh);
        torn.SetActive(false);
        poster.AddComponent(new NEXT_EPISODE_SWITHCER { IGNORE = true });
        poster.AddComponent(new PLAKATS { HUD = paper, PLAKAT = [torn] });
        return poster;
    }

    /// <summary>How high over a poster's foot the pointer aims, metres.</summary>
    public const float MarkHeight = 1.9f;

    static readonly Mesh BoardMesh = MeshBuilder.Lazy(
        "poster board",
        b =>
        {
            b.Color = Palette.LogWoodDark;
            b.BoxOn(new(0, 0, 0), new(0.1f, 1.9f, 0.1f));
            b.Color = Palette.PlanksGrey;
            b.Box(new(0, 1.45f, 0.07f), new(0.8f, 0.9f, 0.04f));
        }
    );

    /// <summary>The paper: white, with the firm's red heading band and its blue telephone strip.</summary>
    static readonly Mesh PaperMesh = MeshBuilder.Lazy(
        "land firm notice",
        b =>
        {
            b.Color = Palette.FrameWhite;
            b.Box(new(0, 1.45f, 0.1f), new(0.62f, 0.8f, 0.01f));
            b.Color = Palette.SignRed;
            b.Box(new(0, 1.75f, 0.108f), new(0.56f, 0.12f, 0.01f));
            b.Color = Palette.SignBlue;
            b.Box(new(0, 1.22f, 0.108f), new(0.5f, 0.08f, 0.01f));
        }
    );

    static readonly Text Heading = new("КУПИМ ЗЕМЛЮ", "WE BUY LAND");

    /// <summary>The notice's lines under the heading, with their heights in metres, as the villagers quote them.</summary>
    static readonly (Text Line, float Y, float Height, bool Bold)[] NoticeLines =
    [
        (new("по честной цене!", "at a fair price!"), 1.62f, 0.055f, true),
        (new("дома · участки · паи", "houses · plots · shares"), 1.53f, 0.04f, false),
        (new("деньги в тот же день", "cash the same day"), 1.46f, 0.04f, false),
        (new("без посредников", "no middlemen"), 1.39f, 0.04f, false),
        (new("Кто не продаст — пожалеет.", "Those who don't sell will regret it."), 1.11f, 0.026f, false),
    ];

    const string Phone = "8 (900) 413-13-13";

    /// <summary>The notice's words, in the player's language, printed on the paper's face.</summary>
    static void Print(Node paper)
    {
        // A printed line reads from its node's -Z side, and the paper faces +Z.
        WorldText Line(string name, string text, float y, float height, Rgba colour, bool bold)
        {
            var n = paper.AddChild(name, new Vector3(0, y, 0.116f));
            n.LocalRotation = MathX.Euler(0, 180, 0);
            return n.AddComponent(
                new WorldText
                {
                    Text = text,
                    LineHeight = height,
                    Color = colour,
                    Bold = bold,
                    DrawDistance = 30,
                }
            );
        }
        Line("Heading", Heading.Current, 1.75f, 0.075f, Palette.FrameWhite, bold: true);
        foreach (var (line, y, height, bold) in NoticeLines)
            Line("Line", line.Current, y, height, Palette.SignBlack, bold);
        Line("Phone", Phone, 1.22f, 0.045f, Palette.FrameWhite, bold: true);
    }

    /// <summary>What a torn notice leaves: ragged strips under the corners' drawing pins.</summary>
    static readonly Mesh ScrapsMesh = MeshBuilder.Lazy(
        "torn notice scraps",
        b =>
        {
            foreach (
                var (x, y, w, h, tilt) in new[]
                {
                    (-0.27f, 1.8f, 0.1f, 0.09f, 12f),
                    (0.26f, 1.79f, 0.12f, 0.07f, -18f),
                    (-0.25f, 1.1f, 0.09f, 0.12f, -8f),
                    (0.22f, 1.12f, 0.14f, 0.06f, 22f),
                    (0.02f, 1.76f, 0.16f, 0.05f, 4f),
                }
            )
            {
                b.Color = Palette.FrameWhite.Shade(0.92f);
                using (b.At(new Vector3(x, y, 0.1f), MathX.Euler(0, 0, tilt)))
                    b.Box(Vector3.Zero, new(w, h, 0.01f));
                b.Color = Palette.Metal;
                b.Box(new(x, y, 0.108f), new(0.02f, 0.02f, 0.01f));
            }
        }
    );
}

/// <summary>
/// The round of a poster step: the pointer's mark stands over the nearest poster still up, and the target counts
/// the torn ones as they go.
/// </summary>
public sealed class PosterRound : Component
{
    public readonly List<PLAKATS> Posters = [];
    public Node Mark = null!;

    /// <summary>The target's text once so many are down.</summary>
    public Func<int, Text> Target = null!;

    int shownCount;

    protected override void OnEnable()
    {
        shownCount = MISSION_MANAGER.PLAKAT_;
        MoveMark();
    }

    protected override void OnFrame()
    {
        if (MISSION_MANAGER.PLAKAT_ != shownCount)
        {
            shownCount = MISSION_MANAGER.PLAKAT_;
            if (shownCount < PLAKATS.Needed)
                EPISODE_TARGET.Show(Target(shownCount));
            MoveMark();
        }
        else if (Time.EveryNthFrame(30))
            MoveMark();
    }

    void MoveMark()
    {
        var from = FP_CameraLookPosition();
        PLAKATS? nearest = null;
        float best = float.MaxValue;
        foreach (var p in Posters)
        {
            if (p.HUD?.ActiveSelf != true)
                continue;
            float d = Vector3.DistanceSquared(p.Node.Position, from);
            if (d < best)
                (best, nearest) = (d, p);
        }
        if (nearest != null)
            Mark.Position = nearest.Node.Position + new Vector3(0, Missions.Posters.MarkHeight, 0);
    }

    static Vector3 FP_CameraLookPosition() => Game.Player.FP_CameraLook.Current?.Node.Position ?? Vector3.Zero;
}
