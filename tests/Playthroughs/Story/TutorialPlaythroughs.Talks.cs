using System.Numerics;
using SkiaSharp;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>
/// Talks on foot: offered from a talking distance, read to their end, held still against the pause key, and faced by
/// everyone in them with no stroller crowding them.
/// </summary>
static partial class TutorialPlaythroughs
{
    /// <summary>
    /// From a talking distance, where a talk keeps the walker, the look at the character offers his talk, and the use
    /// key opens it.
    /// </summary>
    static Player TalksFromATalkingDistance(this Player player, Speaker who)
    {
        var figure = MISSION_CONTROLLER.Current!.StepAt(Step)!.FindChild(who.Name.En)!;
        var away = Body.Position - figure.Position;
        away = Vector3.Normalize(away with { Y = 0 });
        player.WalkTo(figure.Position + away * TalkTurner.TalkingDistance, 0.15f);
        player.LookAt(figure.Position + new Vector3(0, 0.9f, 0), () => FP_CameraLook.IsShown(PromptId.USE_MAN_), "his talk's prompt");
        player.Shot("use-man");
        float apart = MathX.PlanarDistance(Body.Position, figure.Position);
        player.Expect(
            apart > TalkTurner.TalkingDistance - 0.2f,
            $"the talk is offered {apart:0.00} m from {who.Name.En}, where the talk keeps the walker"
        );
        return player.Press(Key.E).Frames(3);
    }

    /// <summary>
    /// A walker who walks straight into a character stops short of him, its eyes clear of his face, and once it stops
    /// it steps back to a speaking distance.
    /// </summary>
    static Player ExpectKeptClearOf(this Player player, Speaker who)
    {
        var figure = MISSION_CONTROLLER.Current!.StepAt(Step)!.FindChild(who.Name.En)!;
        player.Walked(figure.Position, 0.1f, 3);
        float pressed = MathX.PlanarDistance(Body.Position, figure.Position);
        player.Expect(pressed > 1f, $"the walker walking into {who.Name.En} is kept {pressed:0.00} m from him, clear of his face");
        player.WaitSeconds(1);
        float apart = MathX.PlanarDistance(Body.Position, figure.Position);
        return player.Expect(
            apart > TalkTurner.SpeakingDistance - 0.05f,
            $"the walker that stopped by {who.Name.En} stands {apart:0.00} m from him, a speaking distance"
        );
    }

    /// <summary>Reads a talk to its end, answering each line with its first answer; its picture is taken as <paramref name="shot"/>.</summary>
    internal static Player Talk(this Player player, string name, string? shot = null)
    {
        var talk = Mission00Tutorial.Script.Talks.First(t => t.Name == name);
        player.WaitUntilShown(talk.Lines[0].Says, 10).WaitSeconds(1.5f).ExpectFacedInTalk(name).ExpectNoStrollerInTheTalk();
        if (shot != null)
            player.Shot(shot);
        foreach (var line in talk.Lines)
            player.WaitUntilShown(line.Says, 3).Frames(2).Click(line.Answer);
        return player.WaitUntilGone(talk.Lines[^1].Says, 3).Frames(3);
    }

    /// <summary>
    /// The pause key acts only while the game runs: in a talk, which holds the game still, Escape neither pauses nor
    /// lets the world run on, and the line stays to be answered.
    /// </summary>
    static Player ExpectEscapeLeavesTheTalk(this Player player, string name)
    {
        var first = Mission00Tutorial.Script.Talks.First(t => t.Name == name).Lines[0];
        player.WaitUntilShown(first.Says, 10).WaitSeconds(0.5f).Press(Key.Escape).WaitSeconds(0.5f);
        return player.Expect(
            !GAME_MANAGER.PAUSE && Time.Scale == TimeScales.Frozen && player.IsShown(first.Says) && player.CanClick(first.Answer),
            "Escape in a talk leaves the talk on its line, the game held still and unpaused"
        );
    }

    /// <summary>No stroller in sight stands in the room round the characters of the step, where it would crowd the talk.</summary>
    static Player ExpectNoStrollerInTheTalk(this Player player)
    {
        var figures = MISSION_CONTROLLER.Current!.Node.Descendants().Where(n => n.ActiveInHierarchy && n.GetComponent<TalkSpace>() != null);
        var crowding = Scenes
            .FindAllOfType<WALK_MAN>()
            .Where(w => w.Enabled && figures.Any(f => MathX.PlanarDistance(w.Position, f.Position) < 3f))
            .Select(w => w.Position)
            .ToList();
        return player.Expect(crowding.Count == 0, $"no stroller crowds the talk (at {string.Join(", ", crowding)})");
    }

    /// <summary>
    /// A second into a talk on foot, everyone of the step who stands by the walker looks at the walker's eyes, from a
    /// talking distance.
    /// </summary>
    internal static Player ExpectFacedInTalk(this Player player, string talk)
    {
        if (GAME_MANAGER.IN_CAR)
            return player;
        var eyes = Body.FindChild("Main Camera")!.Position;
        var people = MISSION_CONTROLLER.Current!.Node.Descendants().Where(n => n.ActiveInHierarchy && n.GetComponent<Animator>() != null);
        foreach (var who in people)
        {
            float apart = MathX.PlanarDistance(who.Position, Body.Position);
            if (who.Find(Content.Kit.Figures.Person.Joints.Head) is not { } head || apart > 6)
                continue;
            var ahead = Vector3.Normalize(head.Forward with { Y = 0 });
            var toEyes = Vector3.Normalize((eyes - head.Position) with { Y = 0 });
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(ahead, toEyes), -1f, 1f)) * MathX.Rad2Deg;
            player.Expect(off < 25, $"{who.Name} looks at the walker in the talk {talk} (the head {off:0}° off)");
            player.Expect(apart > 1.9f, $"the walker stands at a talking distance from {who.Name} in the talk {talk} ({apart:0.0} m)");
        }
        return player;
    }
}
