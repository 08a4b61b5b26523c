using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Player;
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
        figure.AddChild("Body").AddComponent(BodyVolume());
        if (talks)
        {
            var reach = figure.AddChild(TalksTo);
            reach.Layer = FP_CameraLook.TalkReachLayer;
            reach.AddComponent(TalkVolume());
            MissionBuild.Target(figure, new Vector3(0, 1.9f, 0));
        }
        return figure;
    }

    /// <summary>The body's radius, metres.</summary>
    const float BodyRadius = 0.3f;

    /// <summary>
    /// The radius round one the player can talk to in which the look finds him, metres: the eyes' reach and this make
    /// the distance from which his talk is offered, a step beyond the one the talk keeps.
    /// </summary>
    public const float TalkRadius = BodyRadius + WalkerClearance;

    static CapsuleCollider BodyVolume() =>
        new()
        {
            Radius = BodyRadius,
            Height = 1.8f,
            Center = new(0, 0.9f, 0),
            WalkerClearance = WalkerClearance,
        };

    /// <summary>
    /// The reach round a talker, as wide as the room a walker keeps from his body, so that a look from a talking
    /// distance meets it. It reaches a little into the ground and above the head, so that a look at his face from a
    /// step or two off finds the round of it, not the narrowing cap. Only the look sees it.
    /// </summary>
    static CapsuleCollider TalkVolume() =>
        new()
        {
            Radius = TalkRadius,
            Height = 2.6f,
            Center = new(0, 1.0f, 0),
            IsTrigger = true,
        };

    static Vector3 OnTheGround(Vector3 at) => at with { Y = MissionBuild.Ground(at) };
}
