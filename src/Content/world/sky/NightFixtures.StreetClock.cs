/*
 * Builds a two-faced clock from one static post mesh, which carries the dials and hour marks, and
 * separate hand meshes that can turn. Each face is a node with its own pair of hand pivots and its
 * own Clock component. Dials, marks and hands sit at growing depths (0.46, 0.47, 0.49), so none
 * hides or flickers through the next.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>A town's street clock, its hands at the game time.</summary>
public static partial class NightFixtures
{
    const float ClockHeight = 3.6f;

    static readonly Mesh ClockPost = Lazy(
        "street clock",
        b =>
        {
            b.Color = Palette.MetalDark;
            b.Frustum(Vector3.Zero, 0.16f, 0.09f, ClockHeight - 0.3f, 8);
            // The head runs from 3.15 to 4.05, centred on ClockHeight, and overlaps the post's top
            // at 3.3.
            b.Cylinder(new Vector3(0, ClockHeight - 0.45f, 0), 0.45f, 0.9f, 12);
            b.Color = Palette.SignWhite;
            foreach (float z in new[] { -0.46f, 0.46f })
                b.Disc(new Vector3(0, ClockHeight, z), new Vector3(0, 0, MathF.Sign(z)), 0.4f, 16);
            b.Color = Palette.SignBlack;
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                foreach (float z in new[] { -0.47f, 0.47f })
                    b.Box(new Vector3(MathF.Sin(a) * 0.33f, ClockHeight + MathF.Cos(a) * 0.33f, z), new Vector3(0.03f, 0.03f, 0.01f));
            }
        }
    );

    /// <summary>
    /// Both hands reach 0.01 past their origin, the point they turn about; this one ends at 0.31,
    /// just short of the marks.
    /// </summary>
    static readonly Mesh MinuteHand = Lazy(
        "clock minute hand",
        b => b.Box(new Vector3(0, 0.15f, 0), new Vector3(0.025f, 0.32f, 0.01f)).Paint(Palette.SignBlack)
    );
    static readonly Mesh HourHand = Lazy(
        "clock hour hand",
        b => b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.04f, 0.22f, 0.01f)).Paint(Palette.SignBlack)
    );

    /// <summary>A town's street clock with a face on each side, its hands at the game time.</summary>
    public static Node StreetClock()
    {
        var node = Model.Make("Street clock", ClockPost).Solid(new Vector3(0.4f, ClockHeight, 0.4f));
        foreach (float z in new[] { -0.49f, 0.49f })
        {
            // The half turn points the same local side outwards on both faces, so one hand
            // rotation reads clockwise from either side.
            var face = node.AddChild("Face", new Vector3(0, ClockHeight, z), z < 0 ? Quaternion.Identity : MathX.Euler(0, 180, 0));
            face.AddChild(Clock.MinuteHandName).AddPart("Hand", MinuteHand);
            face.AddChild(Clock.HourHandName).AddPart("Hand", HourHand);
            face.AddComponent<Clock>();
        }
        return node;
    }
}
