using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// Steel ladders up the sides of the port's piers, so that a swimmer in the sea can climb back onto the deck.
/// </summary>
public static class Ladders
{
    /// <summary>The ladder's foot, well below the water; its rails stand a metre above the deck.</summary>
    const float Foot = Places.Water.Level - 1.8f;
    const float Width = 0.6f;

    /// <summary>A ladder of its own height, its rungs a hand's reach apart.</summary>
    static Mesh Shape(float top) =>
        MeshBuilder.Lazy(
            $"ladder {top:0.00}",
            b =>
            {
                b.Paint(Palette.Metal);
                foreach (float x in new[] { -Width / 2, Width / 2 })
                {
                    b.BoxBetween(new(x - 0.03f, 0, -0.03f), new(x + 0.03f, top, 0.03f));
                    // The rails bend over the deck's edge, to hold on to while stepping off.
                    b.BoxBetween(new(x - 0.03f, top - 0.06f, -0.03f), new(x + 0.03f, top, 0.45f));
                }
                b.Paint(Palette.MetalDark);
                for (float y = 0.3f; y < top - 0.2f; y += 0.3f)
                    b.BoxBetween(new(-Width / 2, y - 0.02f, -0.025f), new(Width / 2, y + 0.02f, 0.025f));
            }
        );

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Ladders");
        foreach (var (at, length) in OpenWorld.Piers())
        foreach (float along in new[] { length * 0.3f, length * 0.85f })
        foreach (float side in new[] { -1f, 1f })
            Place(root, at, along, side);
    }

    /// <summary>A ladder on one side of a pier that runs along +X from <paramref name="pier"/>, 9 m wide.</summary>
    static void Place(Node root, Vector3 pier, float along, float side)
    {
        float deck = pier.Y + 0.2f;
        float height = deck + 1f - Foot;
        // The ladder's back is against the pier; a climber faces the pier.
        var ladder = root.AddChild(
            "Ladder",
            new Vector3(pier.X + along, Foot, pier.Z + side * 4.55f),
            MathX.Euler(0, side > 0 ? 180 : 0, 0)
        );
        ladder.AddPart("Rails", Shape(height));
        ladder.AddComponent(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(1.2f, height + 0.6f, 1.4f),
                Center = new(0, (height + 0.6f) / 2, -0.6f),
            }
        );
        var creak = ladder.AddComponent(
            new AudioSource
            {
                Clip = Sounds.LadderSteps,
                Loop = true,
                PlayOnEnable = false,
                MinDistance = 2,
                MaxDistance = 20,
            }
        );
        ladder.AddComponent(new LADDER { AUDIO = creak });
    }
}
