using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

/// <summary>
/// Zhukovo's greenhouse: a long glass house on a brick footing, its steel ribs every two metres, the door in one
/// gable and four raised beds either side of the path inside. Its walls are solid and its
/// door open, so that a walker goes in and out.
/// </summary>
public static class Greenhouse
{
    public const float Width = 6f,
        Length = 10f,
        Eaves = 2.2f,
        Ridge = 3.6f;

    const float DoorWidth = 1.6f;

    /// <summary>
    /// Where it stands: along the village lane, its door at the east end towards the lane, the gardener's place on
    /// the path just inside.
    /// </summary>
    public static readonly Vector2 Centre = new(Places.Zhukovo.GreenhouseInside.X - 4.2f, Places.Zhukovo.GreenhouseInside.Z);

    /// <summary>Turned so that its door gable (−Z) looks east.</summary>
    public const float Yaw = -90f;

    /// <summary>The footprint for the layout, a little larger than the glass.</summary>
    public static readonly Vector3 Footprint = new(Width + 0.6f, Ridge + 0.3f, Length + 0.6f);

    static readonly Mesh Frame = MeshBuilder.Lazy(
        "greenhouse frame",
        b =>
        {
            b.Color = Palette.Brick;
            b.BoxOn(new Vector3(0, -0.3f, 0), new Vector3(Width + 0.2f, 0.7f, Length + 0.2f));
            // The floor inside: a gravel path down the middle between the beds.
            b.Color = Palette.Gravel;
            b.BoxOn(new Vector3(0, 0.38f, 0), new Vector3(1.4f, 0.04f, Length - 0.4f));
            b.Color = Palette.Dirt.Shade(0.7f);
            foreach (float x in (ReadOnlySpan<float>)[-1.8f, 1.8f])
                for (int i = 0; i < 2; i++)
                {
                    float z = -Length / 2 + 2.9f + i * 4.2f;
                    b.Color = Palette.Planks;
                    b.BoxOn(new Vector3(x, 0.4f, z), new Vector3(1.8f, 0.35f, 3.6f));
                    b.Color = Palette.Mud;
                    b.BoxOn(new Vector3(x, 0.75f, z), new Vector3(1.6f, 0.02f, 3.4f));
                    b.Color = Palette.PaintGreen;
                    for (int k = 0; k < 6; k++)
                        b.Ellipsoid(
                            new Vector3(x + (k % 2 == 0 ? -0.4f : 0.4f), 0.9f, z - 1.5f + k * 0.6f),
                            new Vector3(0.22f, 0.16f, 0.2f),
                            5,
                            3
                        );
                }
            // Ribs: posts, rafters to the ridge and the ridge beam, in white-painted steel.
            b.Color = Palette.FrameWhite;
            for (float z = -Length / 2; z <= Length / 2 + 0.01f; z += 2f)
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.BoxOn(new Vector3(side * Width / 2, 0.4f, z), new Vector3(0.08f, Eaves - 0.4f, 0.08f));
                    b.Tube(new Vector3(side * Width / 2, Eaves, z), new Vector3(0, Ridge, z), 0.04f, 0.04f, 4);
                }
            b.Box(new Vector3(0, Ridge, 0), new Vector3(0.1f, 0.1f, Length));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(side * Width / 2, Eaves, 0), new Vector3(0.1f, 0.08f, Length));
            // The door frame in the south gable (−Z).
            foreach (float x in (ReadOnlySpan<float>)[-DoorWidth / 2, DoorWidth / 2])
                b.BoxOn(new Vector3(x, 0.4f, -Length / 2), new Vector3(0.09f, 2.1f, 0.09f));
            b.Box(new Vector3(0, 2.5f, -Length / 2), new Vector3(DoorWidth + 0.1f, 0.09f, 0.09f));
            // A tank for the watering by the door.
            b.Color = Palette.PaintBlue.Shade(0.8f);
            b.Cylinder(new Vector3(-2.4f, -0.3f, -Length / 2 - 1.2f), 0.55f, 1.1f, 10);
        }
    );

    static readonly Mesh Panes = MeshBuilder.Lazy(
        "greenhouse glass",
        b =>
        {
            b.Color = Rgba.White;
            float half = Width / 2,
                l = Length / 2;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Side walls and roof slopes.
                b.Quad(new(side * half, 0.4f, -l), new(side * half, Eaves, -l), new(side * half, Eaves, l), new(side * half, 0.4f, l));
                b.Quad(new(side * half, Eaves, -l), new(0, Ridge, -l), new(0, Ridge, l), new(side * half, Eaves, l));
            }
            foreach (float z in (ReadOnlySpan<float>)[-l, l])
            {
                // The gables, the south one with its doorway left open.
                bool door = z < 0;
                float inner = door ? DoorWidth / 2 : 0;
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Quad(new(side * half, 0.4f, z), new(side * half, Eaves, z), new(side * inner, Eaves, z), new(side * inner, 0.4f, z));
                b.Triangle(new(-half, Eaves, z), new(0, Ridge, z), new(half, Eaves, z));
                if (door)
                    b.Quad(new(-inner, 2.5f, z), new(-inner, Eaves, z), new(inner, Eaves, z), new(inner, 2.5f, z));
            }
        }
    );

    /// <summary>The greenhouse, its door (−Z) towards the farm; its walls solid either side of the doorway.</summary>
    public static Node Make()
    {
        var node = Model.Make("Greenhouse", Frame);
        var glass = node.AddPart("Glass", Panes, KitMaterials.Glass);
        glass.GetComponent<MeshRenderer>()!.CastShadows = false;
        float half = Width / 2,
            l = Length / 2,
            h = Eaves + 0.4f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            node.AddComponent(new BoxCollider { Size = new(0.2f, h, Length), Center = new(side * half, h / 2, 0) });
            float wing = half - DoorWidth / 2;
            node.AddComponent(new BoxCollider { Size = new(wing, h, 0.2f), Center = new(side * (DoorWidth / 2 + wing / 2), h / 2, -l) });
        }
        node.AddComponent(new BoxCollider { Size = new(Width, h, 0.2f), Center = new(0, h / 2, l) });
        return node;
    }
}
