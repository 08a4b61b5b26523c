using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>
/// The shared person rig: a node per joint (hips, spine, chest, neck, head, shoulders, elbows, hands, hips of
/// the legs, knees, feet) carrying rigid parts dressed by a <see cref="PersonLook"/>, with an animator holding the
/// standard clips. The figure stands on its origin and faces +Z; its left is -X.
/// </summary>
public static class Person
{
    /// <summary>Joint paths from the figure's root, as clips address them.</summary>
    public static class Joints
    {
        public const string Hips = "Hips";
        public const string Spine = "Hips/Spine";
        public const string Chest = "Hips/Spine/Chest";
        public const string Neck = "Hips/Spine/Chest/Neck";
        public const string Head = "Hips/Spine/Chest/Neck/Head";
        public const string ShoulderL = "Hips/Spine/Chest/ShoulderL";
        public const string ElbowL = "Hips/Spine/Chest/ShoulderL/ElbowL";
        public const string HandL = "Hips/Spine/Chest/ShoulderL/ElbowL/HandL";
        public const string ShoulderR = "Hips/Spine/Chest/ShoulderR";
        public const string ElbowR = "Hips/Spine/Chest/ShoulderR/ElbowR";
        public const string HandR = "Hips/Spine/Chest/ShoulderR/ElbowR/HandR";
        public const string LegL = "Hips/LegL";
        public const string KneeL = "Hips/LegL/KneeL";
        public const string FootL = "Hips/LegL/KneeL/FootL";
        public const string LegR = "Hips/LegR";
        public const string KneeR = "Hips/LegR/KneeR";
        public const string FootR = "Hips/LegR/KneeR/FootR";
    }

    /// <summary>Lengths of the body in metres, by build.</summary>
    public readonly record struct Proportions(
        float Scale,
        float HipHeight,
        float Shoulder,
        float Waist,
        float Depth,
        float UpperArm,
        float Forearm,
        float Thigh,
        float Shin,
        float Limb,
        float HeadScale
    )
    {
        public static Proportions Of(Physique build) =>
            build switch
            {
                Physique.Woman => new(0.95f, 0.93f, 0.175f, 0.135f, 0.11f, 0.27f, 0.24f, 0.42f, 0.42f, 0.9f, 1.12f),
                Physique.Stout => new(1f, 0.94f, 0.215f, 0.19f, 0.15f, 0.28f, 0.25f, 0.42f, 0.42f, 1.15f, 1.14f),
                Physique.Child => new(0.62f, 0.9f, 0.18f, 0.15f, 0.12f, 0.26f, 0.23f, 0.4f, 0.41f, 1f, 1.4f),
                _ => new(1f, 0.95f, 0.2f, 0.155f, 0.12f, 0.28f, 0.25f, 0.43f, 0.43f, 1f, 1.12f),
            };
    }

    /// <summary>
    /// A person dressed as <paramref name="look"/>, with an animator playing <c>Idle</c>. One who is
    /// <paramref name="seated"/> wears a skirt or coat tails over the lap, where they lie when sitting.
    /// </summary>
    public static Node Create(PersonLook look, string name = "Person", bool seated = false)
    {
        var p = Proportions.Of(look.Physique);
        float s = p.Scale;
        var root = new Node(name);
        var hips = root.AddChild("Hips", new Vector3(0, p.HipHeight * s, 0));
        string lap = seated && Clothes.Skirted(look) ? " seated" : "";
        Part(hips, look, "pelvis" + lap, b => Clothes.Pelvis(b, look, p, seated));
        var spine = hips.AddChild("Spine", new Vector3(0, 0.1f * s, 0));
        var chest = spine.AddChild("Chest", new Vector3(0, 0.18f * s, 0));
        Part(chest, look, "torso", b => Clothes.Torso(b, look, p));
        var neck = chest.AddChild("Neck", new Vector3(0, 0.3f * s, 0));
        var head = neck.AddChild("Head", new Vector3(0, 0.07f * s, 0));
        Part(head, look, "head", b => Heads.Build(b, look), s * p.HeadScale, rounded: true);
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("L", -1f), ("R", 1f)])
        {
            var shoulder = chest.AddChild("Shoulder" + side, new Vector3(x * p.Shoulder * s, 0.25f * s, 0));
            Part(shoulder, look, "upper arm", b => Clothes.UpperArm(b, look, p));
            var elbow = shoulder.AddChild("Elbow" + side, new Vector3(0, -p.UpperArm * s, 0));
            Part(elbow, look, "forearm", b => Clothes.Forearm(b, look, p));
            elbow.AddChild("Hand" + side, new Vector3(0, -p.Forearm * s, 0));
            var leg = hips.AddChild("Leg" + side, new Vector3(x * 0.095f * s * (p.Waist / 0.16f), -0.06f * s, 0));
            Part(leg, look, "thigh" + lap, b => Clothes.Thigh(b, look, p, seated));
            var knee = leg.AddChild("Knee" + side, new Vector3(0, -p.Thigh * s, 0));
            Part(knee, look, "shin", b => Clothes.Shin(b, look, p));
            var foot = knee.AddChild("Foot" + side, new Vector3(0, -p.Shin * s, 0));
            Part(foot, look, "boot", b => Clothes.Boot(b, look, p));
        }
        var animator = root.AddComponent<Animator>();
        PersonClips.AddTo(animator);
        return root;
    }

    /// <summary>Hangs a part mesh, shared by every figure of the same look, on a joint.</summary>
    static void Part(Node joint, PersonLook look, string part, Action<MeshBuilder> build, float scale = 0f, bool rounded = false)
    {
        var p = Proportions.Of(look.Physique);
        float s = scale > 0 ? scale : p.Scale;
        RigParts.Hang(
            joint,
            $"person {part} {look.Key} {s}",
            b =>
            {
                b.Scale(s);
                build(b);
            },
            rounded
        );
    }
}
