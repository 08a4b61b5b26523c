/*
 * Sets out the yard pieces around the door of Places.Zhukovo.Home, under one scene node. Build
 * creates that node, has Dog add the kennel and the animal, then places the scarecrow and the
 * letter. Positions come from Yard and headings mostly from DoorYaw, so the layout follows the
 * door if it moves or turns. Behaviour is left to the components attached here, which are handed
 * the nodes and sounds they work with.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The farmhouse yard in Zhukovo: the dog by its kennel, the scarecrow that gets the pumpkin hat, and Santa's letter
/// on the porch. The house cat lives indoors, where its bowl is filled.
/// </summary>
public static class Pets
{
    /// <summary>A point of the yard: ahead of the door by <paramref name="ahead"/> metres and to its left by <paramref name="left"/>.</summary>
    public static Vector3 Yard(float ahead, float left)
    {
        var door = Places.Zhukovo.Home.Door;
        var fwd = MathX.Forward(door.Rotation);
        var right = MathX.Right(door.Rotation);
        // Left is subtracted along the door's right, so a negative value goes right: Yard(6f, -9f)
        // is 6 m ahead and 9 m to the right.
        var p = door.Position + fwd * ahead - right * left;
        // The door's own height is dropped for the terrain's at that point, so a caller wanting an
        // object higher must add the lift afterwards, as the letter does with 0.05.
        return p with { Y = OpenWorld.Field.SampleHeight(p.X, p.Z) };
    }

    static float DoorYaw => Places.Zhukovo.Home.Door.Yaw;

    public static void Build(Scene scene)
    {
        var yard = scene.CreateNode("_ZHUKOVO_YARD");
        Dog(yard);
        var scarecrow = Verges.Put(yard, Model.Make("Scarecrow", LifeModels.Scarecrow), Yard(6f, -9f), DoorYaw + 180f);
        scarecrow.Solid(new Vector3(0.3f, 1.9f, 0.3f));
        var hat = scarecrow.AddPart("Pumpkin hat", LifeModels.PumpkinHat, localPosition: new Vector3(0, 1.84f, 0));
        scarecrow.AddComponent(new CHECK_PUMPKIN_HAT { HAT = hat });
        var letter = Verges.Put(
            yard,
            Model.Make("Santa's letter", LifeModels.Scroll),
            Yard(0.7f, 0.8f) + new Vector3(0, 0.05f, 0),
            DoorYaw + 30f
        );
        letter.AddComponent<SCROLL_>();
    }

    static void Dog(Node yard)
    {
        var kennelAt = Yard(3f, 4.5f);
        Verges.Put(yard, Model.Make("Kennel", LifeModels.Kennel), kennelAt, DoorYaw).Solid(new Vector3(0.9f, 1.1f, 1.1f));
        // The trigger and DOG_CONTROLLER sit on this separate node because the dog is switched off
        // at the end; on the dog they would go inactive with it.
        var home = Verges.Put(yard, new Node("Dog's home"), kennelAt, 0);
        home.AddComponent(new SphereCollider { Radius = 22f, IsTrigger = true });

        var dog = Quadruped.Create(AnimalShape.Dog);
        dog.Name = "Dog";
        Verges.Put(yard, dog, Yard(4.3f, 4.5f), DoorYaw);
        var animator = dog.GetComponent<Animator>()!;
        AnimalClips.AddTo(animator, AnimalShape.Dog);
        animator.AddState(DogAI.SEAT, AnimalClips.Sit);
        animator.AddState(DogAI.LIE, AnimalClips.Lie);
        animator.AddState(DogAI.WALK, QuadrupedClips.Walk);
        animator.AddState(DogAI.IDLE, QuadrupedClips.Idle);
        // IDLE2 reuses the clip of IDLE and differs by the extra 1.4.
        animator.AddState(DogAI.IDLE2, QuadrupedClips.Idle, 1.4f);
        animator.AddState(DogAI.EAT_STATE, QuadrupedClips.Graze);
        animator.AddState(DogAI.STROKE_STATE, AnimalClips.Stroke);
        // The names come from DogAI, so a flag added to that list is registered here too.
        foreach (var flag in DogAI.Flags)
            animator.AddBool(flag);
        animator.DefaultState = DogAI.SEAT;
        dog.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.25f,
                Height = 0.9f,
                Center = new Vector3(0, 0.35f, 0),
            }
        );
        dog.AddComponent(new Rigidbody { Mass = 25f, IsKinematic = true });
        // PlayOnEnable is off so that switching the dog on does not itself make a bark.
        var voice = dog.AddComponent(
            new AudioSource
            {
                MaxDistance = 5f,
                SpatialBlend = 1f,
                PlayOnEnable = false,
                Clip = Sounds.Dog,
            }
        );
        var point = dog.AddChild("Point", new Vector3(0, 0.5f, 0.3f));
        // The look ray passes through triggers, so the point it offers the dog's prompts on is solid.
        point.Tag = "DOG";
        // Centred 0.5 m up, the sphere spans heights from 0.1 to 0.9 m.
        point.AddComponent(new SphereCollider { Radius = 0.4f });
        var meat = dog.AddPart("Meat", LifeModels.Meat, localPosition: new Vector3(0, 0.05f, 0.55f));
        meat.SetActive(false);
        // PLAYER_MAN is looked up once, now, and is null if no FP_CameraLook is found.
        dog.AddComponent(
            new DogAI
            {
                POINT = point,
                PLAYER_MAN = Scenes.FindOfType<FP_CameraLook>()?.Node,
                KORM_OBJ = meat,
                XEK_DOG_SND = Sounds.Dog,
                LAY_DOG_SND = Sounds.DogFar,
                XRUM_XRUM_SND = Sounds.Munch,
                STROKE_SND = Sounds.Dog,
                SOURCE = voice,
            }
        );
        // Runs after the meat is attached, as renderers added later would miss this distance.
        foreach (var r in dog.GetComponentsInChildren<MeshRenderer>())
            r.DrawDistance = 60f;
        home.AddComponent(new DOG_CONTROLLER { DOG_ = dog });
        dog.SetActive(false);
    }
}
