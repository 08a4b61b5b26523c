using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>An old coat and a straw hat on a cross of poles in a field, its arms spread over the crop.</summary>
public static class Scarecrow
{
    const float PoleHeight = 2.5f,
        Lift = 0.55f;

    static readonly PersonLook Look = new()
    {
        Skin = new Rgba(0.86f, 0.76f, 0.52f),
        Hair = HairStyle.Short,
        HairColor = new Rgba(0.85f, 0.74f, 0.4f),
        Hat = Hat.StrawHat,
        HatColor = new Rgba(0.86f, 0.74f, 0.42f),
        Top = Top.Coat,
        TopColor = new Rgba(0.42f, 0.36f, 0.3f),
        TrousersColor = new Rgba(0.36f, 0.4f, 0.46f),
        BootsColor = new Rgba(0.3f, 0.24f, 0.18f),
    };

    static readonly Mesh Poles = MeshBuilder.Lazy(
        "scarecrow poles",
        b =>
        {
            b.Paint(Palette.LogWoodDark).Cylinder(new Vector3(0, -0.3f, 0), 0.04f, PoleHeight + 0.3f, 6);
            b.Paint(Palette.LogWoodDark).Tube(new Vector3(-0.8f, 1.95f, -0.06f), new Vector3(0.8f, 1.95f, -0.06f), 0.03f, 0.03f, 6);
        }
    );

    static readonly AnimationClip Tied = new AnimationClip("scarecrow tied", 1f)
        .Rotate(Person.Joints.ShoulderL, (0f, 0f, 0f, -84f))
        .Rotate(Person.Joints.ShoulderR, (0f, 0f, 0f, 84f))
        .Rotate(Person.Joints.ElbowL, (0f, 0f, 0f, -8f))
        .Rotate(Person.Joints.ElbowR, (0f, 0f, 0f, 8f))
        .Rotate(Person.Joints.LegL, (0f, 6f, 0f, 0f))
        .Rotate(Person.Joints.LegR, (0f, -4f, 0f, 0f))
        .Rotate(Person.Joints.Head, (0f, 12f, 0f, 8f));

    public static Node Make()
    {
        // Crops and rags: the car drives through it.
        var node = Model.Make("Scarecrow", Poles);
        node.AddComponent<DIASABLE_PHYSIC>();
        var figure = Person.Create(Look, "Scarecrow figure");
        figure.SetParent(node, false);
        figure.LocalPosition = new Vector3(0, Lift, 0);
        // A figure of rags: it takes the pose it is tied in and holds it.
        var animator = figure.GetComponent<Animator>()!;
        animator.AddState("Tied", Tied);
        animator.DefaultState = "Tied";
        figure.AddComponent<DISABLE_ANIM>();
        return node;
    }
}
