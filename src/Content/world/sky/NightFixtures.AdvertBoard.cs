/*
 * Builds a roadside advert board: a frame mesh, a separate face for the picture, and two spot
 * lamps below that shine up at it. AdvertBoard makes the face and the lamps first, then hands them
 * to a BILLBOARD component together with the pictures from Adverts. The lamps start switched off.
 * Their places are written out both in the frame mesh and in AdvertBoard, so the two must be
 * changed together.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>The roadside advert board, its picture drawn afresh each time it shows and floodlit at night.</summary>
public static partial class NightFixtures
{
    /// <summary>
    /// BoardFoot is the height of the board's lower edge, so the picture spans 2.6 to 5.6 m. The
    /// legs at ±2 m and lamps at ±1.6 m are fixed and don't follow BoardWidth.
    /// </summary>
    const float BoardWidth = 6f,
        BoardHeight = 3f,
        BoardFoot = 2.6f;

    static readonly Mesh BoardFrame = Lazy(
        "advert board frame",
        b =>
        {
            b.Color = Palette.MetalDark;
            // The legs stand from the ground to 4.2 m, 1.6 m up behind the board, so that it is
            // carried and not merely balanced on their tops.
            foreach (float x in new[] { -2f, 2f })
                b.Box(new Vector3(x, BoardFoot / 2f + 0.8f, -0.15f), new Vector3(0.22f, BoardFoot + 1.6f, 0.22f));
            b.Color = Palette.Metal;
            b.Box(new Vector3(0, BoardFoot + BoardHeight / 2f, -0.1f), new Vector3(BoardWidth + 0.3f, BoardHeight + 0.3f, 0.14f));
            b.Box(new Vector3(0, BoardFoot - 0.35f, 0.6f), new Vector3(BoardWidth, 0.06f, 0.9f));
            b.Color = Palette.MetalDark;
            foreach (float x in new[] { -1.6f, 1.6f })
            {
                b.Tube(new Vector3(x, BoardFoot - 0.3f, 0.1f), new Vector3(x, BoardFoot - 0.55f, 1.0f), 0.03f, 0.03f, 4);
                b.Box(new Vector3(x, BoardFoot - 0.55f, 1.05f), new Vector3(0.3f, 0.14f, 0.18f));
            }
        }
    );

    // Wound to face +Z, the side the road is on.
    static readonly Mesh BoardFace = Lazy(
        "advert board face",
        b =>
            b.Quad(
                new Vector3(BoardWidth / 2f, BoardFoot, 0),
                new Vector3(BoardWidth / 2f, BoardFoot + BoardHeight, 0),
                new Vector3(-BoardWidth / 2f, BoardFoot + BoardHeight, 0),
                new Vector3(-BoardWidth / 2f, BoardFoot, 0),
                new Vector2(0, 1),
                new Vector2(0, 0),
                new Vector2(1, 0),
                new Vector2(1, 1)
            )
    );

    /// <summary>A roadside advert board on two legs, its picture drawn afresh each time it shows, floodlit at night.</summary>
    public static Node AdvertBoard()
    {
        // Its two legs and the board on them are solid; under the board, between the legs, is open.
        var node = Model
            .Make("Advert board", BoardFrame)
            .Solid(new Vector3(0.22f, BoardFoot, 0.22f), new Vector3(-2f, BoardFoot / 2f, -0.15f))
            .Solid(new Vector3(0.22f, BoardFoot, 0.22f), new Vector3(2f, BoardFoot / 2f, -0.15f))
            .Solid(new Vector3(BoardWidth + 0.3f, BoardHeight + 0.3f, 0.4f), new Vector3(0, BoardFoot + BoardHeight / 2f, -0.1f));
        // Each board has its own material, so changing the picture on one leaves the others alone.
        // The face is a separate part because the frame is coloured by its mesh, and it sits 4 cm
        // in front of the backing panel so that the two don't flicker through each other.
        var face = node.AddPart("Advert", BoardFace, new Material("advert", Rgba.White) { Gloss = 0.2f }, new Vector3(0, 0, 0.01f));
        var lights = new Node?[2];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -1.6f : 1.6f;
            var lamp = node.AddChild(i == 0 ? "Floodlight" : "Floodlight 2", new Vector3(x, BoardFoot - 0.5f, 1.1f));
            // Aims up, back at the board and slightly towards its middle. From 2.1 m up and 1.1 m
            // in front, the beam's centre rises 1.6 m by the time it reaches the board's plane,
            // striking it at about 3.7 m.
            lamp.LocalRotation = MathX.LookRotation(new Vector3(-x * 0.15f, 1.6f, -1.1f));
            lamp.AddComponent(
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = Palette.LampWarm,
                    Range = 8f,
                    SpotAngle = 80f,
                    Intensity = 0.9f,
                }
            );
            // As a child of the lamp, the glow is switched on and off with it.
            lamp.AddChild("Glow", new Vector3(0, 0, 0.1f))
                .AddComponent(
                    new Sprite
                    {
                        Texture = NightLights.Halo,
                        Size = new Vector2(0.7f, 0.7f),
                        Additive = true,
                        Color = Palette.LampWarm,
                    }
                );
            lamp.SetActive(false);
            lights[i] = lamp;
        }
        // Added last, since it needs the face's renderer and both lamps to exist already.
        node.AddComponent(
            new BILLBOARD
            {
                RENDER = face.GetComponent<MeshRenderer>()!,
                TEX = Adverts.Pictures,
                NIGHT_ = lights[0],
                NIGHT_2 = lights[1],
            }
        );
        return node;
    }
}
