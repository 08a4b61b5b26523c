using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The flatbeds' rain tents: a small and a big one, folded at the front until they unfold over the bed.
/// </summary>
public static partial class TrailerModels
{
    /// <summary>
    /// The flatbed's small tent, a low cover over the sides, and the big one, a tall box on hoops. Each unfolds from
    /// its front board on "PLAY" and folds back on "STOP"; hands back their two cloths for the skins.
    /// </summary>
    static MeshRenderer[] Tents(DVX_TruckTrailer t)
    {
        var bed = t.LOAD_POINT!;
        var box = bed.Parent!.GetComponent<BoxCollider>()!;
        float len = box.Size.Z - 0.1f;
        var small = Tent(bed, "TENT_SMALL", len, 0.45f, out var smallBase, out var smallCloth);
        var big = Tent(bed, "TENT_BIG", len, 1.25f, out var bigBase, out var bigCloth);
        t.TENT_SMALL_OBJ = small;
        t.TENT_BIG_OBJ = big;
        t.TENT_SMALL_BASE = smallBase;
        t.TENT_BIG_BASE = bigBase;
        return [smallCloth, bigCloth];
    }

    static Node Tent(Node bed, string name, float length, float height, out Animator animator, out MeshRenderer cloth)
    {
        var obj = bed.AddChild(name + "_OBJ", new Vector3(0, 0.36f, length / 2f));
        var root = obj.AddChild(name + "_BASE");
        var fold = root.AddChild("Cloth");
        fold.LocalScale = new Vector3(1f, 1f, Folded);
        var mesh = MeshBuilder.Lazy(
            $"{name.ToLowerInvariant()} {length:0.0}",
            b =>
            {
                float w = BedWidth - 0.02f;
                b.Paint(Rgba.White).Box(new Vector3(0, height, -length / 2f), new Vector3(w, 0.04f, length));
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * w / 2f, height / 2f, -length / 2f), new Vector3(0.03f, height, length));
                b.Box(new Vector3(0, height / 2f, -length + 0.02f), new Vector3(w, height, 0.03f));
                b.Box(new Vector3(0, height / 2f, -0.02f), new Vector3(w, height, 0.03f));
            }
        );
        cloth = fold.AddComponent(new MeshRenderer { Mesh = mesh, Material = KitMaterials.Painted });
        var hoops = MeshBuilder.Lazy(
            $"{name.ToLowerInvariant()} hoops {length:0.0}",
            b =>
            {
                b.Paint(TentFrame);
                for (float z = -0.05f; z > -length; z -= 0.8f)
                    foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                        b.Box(new Vector3(s * (BedWidth / 2f + 0.02f), height / 2f, z), new Vector3(0.03f, height + 0.04f, 0.04f));
            }
        );
        fold.AddPart("Hoops", hoops, KitMaterials.Painted);
        animator = root.AddComponent(new Animator { DefaultState = "Folded" });
        animator.AddBool("PLAY").AddBool("STOP");
        animator.AddState("Folded", new AnimationClip(name + " folded", 0.5f).Resize("Cloth", Keys(Folded, Folded)));
        animator.AddState("Up", new AnimationClip(name + " up", UnfoldSeconds).Resize("Cloth", Keys(Folded, 1f)));
        animator.AddState("Down", new AnimationClip(name + " down", UnfoldSeconds).Resize("Cloth", Keys(1f, Folded)));
        animator.States[0].To("Up", 0.1f).When("PLAY");
        animator.States[1].To("Down", 0.1f).When("STOP");
        animator.States[2].To("Up", 0.1f).When("PLAY");
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The cloth gathered at the front board, as a share of its length.</summary>
    const float Folded = 0.06f;

    const float UnfoldSeconds = 2.5f;

    static Key<Vector3>[] Keys(float from, float to) => [new(0f, new Vector3(1f, 1f, from)), new(UnfoldSeconds, new Vector3(1f, 1f, to))];
}
