using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The characters who stand in a step's world, as the person rig draws them, each turning to the player it talks
/// to. One the player can talk to answers the look by its body's name, "MAN", which the walker's use key talks to.
/// </summary>
public static class MissionFigures
{
    public const string TalksTo = "MAN";

    /// <summary>Metres a walker keeps from a character's body, so that it never presses its eyes into his face.</summary>
    public const float WalkerClearance = Collider.MaxWalkerClearance;

    /// <summary>
    /// Puts <paramref name="who"/> in the step at <paramref name="at"/>; one who stood <paramref name="before"/> in the
    /// step before stays there until the player no longer sees him.
    /// </summary>
    public static Node Place(Node step, Speaker who, Pose at, string clip, bool talks = false, Pose? before = null)
    {
        var figure = Kit.Figures.Person.Create(who.Look, who.Name.En);
        figure.SetParent(step, keepWorldPose: false);
        var stand = OnTheGround(at.Position);
        if (before is { } was && Vector3.DistanceSquared(was.Position, at.Position) > 0.25f)
        {
            figure.SetPose(OnTheGround(was.Position), was.Rotation);
            figure.AddComponent(new StandsUntilUnseen { TO_POSITION = stand, TO_ROTATION = at.Rotation });
        }
        else
            figure.SetPose(stand, at.Rotation);
        var animator = figure.GetComponent<Animator>();
        animator?.Play(clip);
        figure.AddComponent(
            new TalkTurner
            {
                HEAD = figure.Find(Kit.Figures.Person.Joints.Head),
                ANIM = animator,
                OWN_CLIP = clip,
                TALK_CLIP = Kit.Figures.PersonClips.Talk,
            }
        );
        figure.AddComponent<Game.World.TalkSpace>();
        var body = figure.AddChild(talks ? TalksTo : "Body");
        body.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new(0, 0.9f, 0),
                WalkerClearance = WalkerClearance,
            }
        );
        if (talks)
            MissionBuild.Target(figure, new Vector3(0, 1.9f, 0));
        return figure;
    }

    static Vector3 OnTheGround(Vector3 at) => at with { Y = MissionBuild.Ground(at) };
}
