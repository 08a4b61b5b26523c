/*
 * Adds the punching bag and the cat to a home and hands both to HOUSE_INSIDE. Bag hangs a swinging
 * node from the ceiling and gives it a clip that waits on a disabled animator. Cat sets out
 * walking points and a place to eat, then leaves the roaming to CAT_AI.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.World;

namespace VezRanger.Content.Services;

/// <summary>
/// What one home has that the others don't: the punching bag that swings when struck, and the farmhouse cat that
/// wanders, sits and eats from its bowl.
/// </summary>
public static partial class HomeInteriors
{
    static void Bag(Node root, HOUSE_INSIDE inside)
    {
        var hook = root.AddChild("Bag hook", new Vector3(-2f, Height, 0.15f));
        var swing = hook.AddChild("Swing");
        var bag = swing.AddPart("BAG", HomeFurniture.PunchingBag);
        bag.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.2f,
                Height = 1.05f,
                Center = new Vector3(0, -0.95f, 0),
            }
        );
        // The animator sits on the hook because the clip finds its target by the child name
        // "Swing"; rename one and the other must change too.
        var animator = hook.AddComponent<Animator>();
        animator.AddState(HOUSE_INSIDE.BagSwing, BagSwing);
        animator.Enabled = false;
        inside.BAG = animator;
    }

    /// <summary>
    /// Each key is a time and three angles. The swing dies away about X, 14, -9, 5, -2, 0, and
    /// starts and ends at rest, so replaying it makes no jump.
    /// </summary>
    static readonly AnimationClip BagSwing = new AnimationClip("Bag swing", 2.4f).Rotate(
        "Swing",
        (0f, 0f, 0f, 0f),
        (0.25f, 14f, 0f, 0f),
        (0.8f, -9f, 0f, 0f),
        (1.4f, 5f, 0f, 0f),
        (1.9f, -2f, 0f, 0f),
        (2.4f, 0f, 0f, 0f)
    );

    /// <summary>
    /// FEEDER and CAT_FOOD must be set on inside before this runs: both are read here, and a null
    /// FEEDER throws.
    /// </summary>
    static void Cat(Node root, HOUSE_INSIDE inside)
    {
        var cat = Quadruped.Create(AnimalShape.Cat);
        cat.Name = "Cat";
        cat.SetParent(root, false);
        var spots = new[]
        {
            new Vector3(-1.5f, 0, 1f),
            new Vector3(-0.8f, 0, 3.6f),
            new Vector3(0.4f, 0, 4.5f),
            new Vector3(-2.6f, 0, 0.5f),
        };
        // ToArray makes the nodes once; a bare Select would add new children each time it was
        // enumerated.
        var points = spots.Select((p, i) => root.AddChild("Cat point " + i, p)).ToArray();
        // The feeder's local position is reused under root, so it has to be in root's space.
        var eat = root.AddChild("Cat's bowl", inside.FEEDER!.LocalPosition - new Vector3(0, 0, 0.3f));
        cat.LocalPosition = spots[0];
        cat.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Purr,
                Loop = true,
                MaxDistance = 4f,
                Volume = 0.5f,
            }
        );
        cat.AddComponent(
            new CAT_AI
            {
                WALK_POINTS = points,
                EAT_POINT = eat,
                FOOD_ = inside.CAT_FOOD,
                INDOORS = true,
                wanderWalkAnimation = QuadrupedClips.Walk,
                wanderIdleAnimationList = QuadrupedClips.Idle,
                wanderIdleAnimationList2 = World.Life.AnimalClips.Sit,
                EatClip = QuadrupedClips.Graze,
            }
        );
        World.Life.AnimalClips.AddTo(cat.GetComponent<Animator>()!, AnimalShape.Cat);
        inside.CAT = cat;
    }
}
