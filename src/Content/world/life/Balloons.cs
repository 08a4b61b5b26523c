using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>A child's balloon that has slipped its hand: it rises from the street and drifts up out of sight.</summary>
public static class Balloons
{
    static readonly Rgba[] Colours = [Palette.PaintRed, Palette.PaintBlue, Palette.PaintYellow, Palette.PaintGreen];

    static readonly Mesh[] Looks = Colours
        .Select(
            (c, i) =>
                MeshBuilder.Lazy(
                    "balloon " + i,
                    b =>
                    {
                        b.Paint(c).Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(0.17f, 0.21f, 0.17f), 10, 7);
                        b.Paint(c.Shade(0.8f)).Cone(new Vector3(0, -0.02f, 0), 0.03f, 0.04f, 6);
                        b.Paint(Palette.FrameWhite).Tube(new Vector3(0, -0.02f, 0), new Vector3(0.03f, -0.9f, 0.02f), 0.006f, 0.005f, 3);
                    }
                )
        )
        .ToArray();

    /// <summary>Lets one go at a spot of a street, to rise for a minute and a half before it is gone.</summary>
    public static void Release(Node area, Vector3 at, int seed)
    {
        var balloon = area.AddPart("Balloon", Looks[seed % Looks.Length], KitMaterials.Painted);
        // A child's hand high over the street: the spot is the world's, not the area's.
        balloon.Position = at + new Vector3(0, 1.3f, 0);
        balloon.GetComponent<MeshRenderer>()!.CastShadows = false;
        // A touch of air for a car that drives through it: nothing on the street is stopped by it.
        balloon.AddComponent(
            new SphereCollider
            {
                Radius = 0.2f,
                Center = new Vector3(0, 0.2f, 0),
                IsTrigger = true,
            }
        );
        // Lighter than the lift it is given, so that it climbs; the air holds it to a slow rise.
        var body = balloon.AddComponent(
            new Rigidbody
            {
                Mass = 0.15f,
                Drag = 4f,
                AngularDrag = 2f,
            }
        );
        balloon.AddComponent(new MOVE_TO_WAY { rb = body });
        balloon.AddComponent(new destroyAfter { destroyTime = 90f });
        // Once up it is the sky's: it flies on when the street's people go in or the camera leaves them.
        balloon.AddComponent<PARENT>();
    }
}
