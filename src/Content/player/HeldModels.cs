/*
 * Shapes the five hand-held things in code and hangs them under the walker's eyes. Build makes one
 * hand node, and Held adds each model to it as an inactive child with its own offset and turn,
 * which Build files in the hub's HeldModels by HeldItem. Nothing is visible until one of those
 * nodes is switched on. The flashlight also carries a beam node with a spot light, kept in the
 * hub's FLASHLIGHT and switched apart from the model. The meshes are modelled in metres with +Z
 * pointing away from the walker.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The things in the walker's right hand, low at the right of the view: flashlight (with its beam), bow saw, tool
/// key, a box of matches with one struck, and a pair of lock picks.
/// </summary>
public static class HeldModels
{
    /// <summary>Where the hand holds things, in the eyes' space.</summary>
    static readonly Vector3 Hand = new(0.2f, -0.19f, 0.46f);

    /// <summary>The name of the hand's node under the eyes.</summary>
    public const string HandName = "Hand";

    static readonly Mesh Flashlight = MeshBuilder.Lazy(
        "held flashlight",
        b =>
        {
            b.Paint(Palette.MetalDark).Tube(new(0, 0, -0.1f), new(0, 0, 0.08f), 0.02f, 0.02f, 10);
            b.Paint(Palette.Metal).Tube(new(0, 0, 0.08f), new(0, 0, 0.13f), 0.022f, 0.032f, 10);
            // The lens lies at 0.131, a millimetre past the head's end at 0.13, so that the two
            // surfaces don't share a plane and flicker.
            b.Paint(Palette.LampWarm).Disc(new(0, 0, 0.131f), Vector3.UnitZ, 0.028f, 10);
            // The switch starts at height 0.018, inside the barrel's radius of 0.02, so it is sunk
            // 2 mm and stands 4 mm proud.
            b.Paint(Palette.PaintRed).BoxBetween(new(-0.006f, 0.018f, 0f), new(0.006f, 0.024f, 0.03f));
        }
    );

    static readonly Mesh Saw = MeshBuilder.Lazy(
        "held saw",
        b =>
        {
            // A bow saw: an orange steel bow over a thin blade with teeth.
            b.Paint(Palette.WorkOrange);
            // The three tubes share their end points, so the bow has no gaps. It starts and ends
            // at Z -0.08 and 0.38, the same span as the blade; lengthen one and the other must
            // follow.
            b.Tube(new(0, -0.02f, -0.08f), new(0, 0.12f, -0.02f), 0.012f, 0.012f, 6);
            b.Tube(new(0, 0.12f, -0.02f), new(0, 0.12f, 0.32f), 0.012f, 0.012f, 6);
            b.Tube(new(0, 0.12f, 0.32f), new(0, -0.02f, 0.38f), 0.012f, 0.012f, 6);
            b.Paint(Palette.Metal).BoxBetween(new(-0.002f, -0.03f, -0.08f), new(0.002f, -0.005f, 0.38f));
            b.Paint(Palette.MetalDark);
            // The step equals a tooth's width of 0.02, so neighbouring teeth touch. Each hangs
            // from the blade's lower edge at -0.03 down to -0.042.
            for (float z = -0.07f; z < 0.37f; z += 0.02f)
                b.Triangle(new(0, -0.03f, z), new(0, -0.03f, z + 0.02f), new(0, -0.042f, z + 0.01f));
            b.Paint(Palette.Leather).Tube(new(0, -0.06f, -0.12f), new(0, -0.01f, -0.07f), 0.018f, 0.016f, 8);
        }
    );

    static readonly Mesh ToolKey = MeshBuilder.Lazy(
        "held tool key",
        b =>
        {
            b.Paint(Palette.Galvanised).BoxBetween(new(-0.008f, -0.004f, -0.08f), new(0.008f, 0.004f, 0.14f));
            // The open jaw at the front, the ring at the back.
            b.BoxBetween(new(-0.026f, -0.005f, 0.14f), new(-0.01f, 0.005f, 0.18f));
            b.BoxBetween(new(0.01f, -0.005f, 0.14f), new(0.026f, 0.005f, 0.18f));
            // This crosspiece joins the parts: it runs from 0.13 to 0.145, over the shaft's end
            // and the start of both prongs at 0.14.
            b.BoxBetween(new(-0.026f, -0.005f, 0.13f), new(0.026f, 0.005f, 0.145f));
            b.Tube(new(0, -0.005f, -0.1f), new(0, 0.005f, -0.1f), 0.024f, 0.024f, 10);
            // The sleeve is 2 mm larger than the shaft on each side, so it wraps the steel instead
            // of sharing its faces.
            b.Paint(Palette.PaintBlue).BoxBetween(new(-0.01f, -0.006f, -0.05f), new(0.01f, 0.006f, 0.08f));
        }
    );

    static readonly Mesh Matches = MeshBuilder.Lazy(
        "held matches",
        b =>
        {
            b.Paint(Palette.PaintRed).BoxBetween(new(-0.028f, -0.008f, -0.02f), new(0.028f, 0.008f, 0.02f));
            // The label begins at 0.0081, just above the box's top at 0.008, to keep the two faces
            // apart; the strip on the side below does the same at -0.0281.
            b.Paint(Palette.SignYellow).BoxBetween(new(-0.022f, 0.0081f, -0.014f), new(0.022f, 0.009f, 0.014f));
            b.Paint(Palette.RoofTiles).BoxBetween(new(-0.029f, -0.006f, -0.019f), new(-0.0281f, 0.006f, 0.019f));
            // One match held up, its head lit.
            b.Paint(Palette.Planks).Tube(new(0.01f, 0.01f, 0.0f), new(0.012f, 0.06f, 0.03f), 0.002f, 0.002f, 5);
            b.Paint(Palette.LampWarm).Sphere(new(0.012f, 0.063f, 0.032f), 0.005f, 6, 4);
        }
    );

    static readonly Mesh LockPick = MeshBuilder.Lazy(
        "held lock pick",
        b =>
        {
            b.Paint(Palette.Leather).BoxBetween(new(-0.012f, -0.01f, -0.07f), new(0.012f, 0.01f, 0.01f));
            b.Paint(Palette.Metal);
            b.Tube(new(-0.005f, 0, 0.01f), new(-0.005f, 0, 0.11f), 0.0022f, 0.0018f, 5);
            // The tip of the first pick bends upwards, and the second one's, below, bends
            // sideways, so that the two can be told apart.
            b.Tube(new(-0.005f, 0, 0.11f), new(-0.005f, 0.008f, 0.118f), 0.0018f, 0.0015f, 5);
            b.Tube(new(0.006f, 0, 0.01f), new(0.006f, -0.003f, 0.09f), 0.0022f, 0.0018f, 5);
            b.Tube(new(0.006f, -0.003f, 0.09f), new(0.012f, -0.003f, 0.092f), 0.0018f, 0.0015f, 5);
        }
    );

    public static void Build(Node eyes, FP_CameraLook hub)
    {
        var hand = eyes.AddChild(HandName, Hand, MathX.Euler(4, -8, 0));
        hub.HeldModels[HeldItem.Flashlight] = Held(hand, "Flashlight", Flashlight);
        hub.HeldModels[HeldItem.Saw] = Held(hand, "Saw", Saw, new(0.02f, -0.02f, -0.05f), MathX.Euler(-10, -20, -15));
        hub.HeldModels[HeldItem.ToolKey] = Held(hand, "Tool key", ToolKey, default, MathX.Euler(0, -12, -60));
        hub.HeldModels[HeldItem.Matches] = Held(hand, "Matches", Matches, new(-0.03f, 0.03f, 0), MathX.Euler(-15, 0, 0));
        hub.HeldModels[HeldItem.LockPick] = Held(hand, "Lock pick", LockPick, new(-0.02f, 0.02f, 0), MathX.Euler(-5, -15, -10));

        // Must come after the flashlight is filed above, since it is read back from the hub. At
        // 0.14 the light starts just ahead of the lens at 0.131.
        var beam = hub.HeldModels[HeldItem.Flashlight]!.AddChild("Beam", new Vector3(0, 0, 0.14f), Quaternion.Identity);
        beam.AddComponent(
            new Light
            {
                Kind = LightKind.Spot,
                Color = new(1f, 0.95f, 0.82f),
                Intensity = 2.2f,
                Range = 28,
                SpotAngle = 42,
            }
        );
        hub.FLASHLIGHT = beam;
        beam.SetActive(false);
    }

    /// <summary>
    /// The turn is nullable because a default Quaternion is all zeros and no valid rotation, so
    /// null stands for "not turned". A default Vector3 is simply no offset and needs no such care.
    /// </summary>
    static Node Held(Node hand, string name, Mesh mesh, Vector3 at = default, Quaternion? turn = null)
    {
        var n = hand.AddPart(name, mesh, localPosition: at);
        n.LocalRotation = turn ?? Quaternion.Identity;
        n.SetActive(false);
        return n;
    }
}
