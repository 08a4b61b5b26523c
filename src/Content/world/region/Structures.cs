/*
 * Builds the meshes, and for bridges the colliders, of the region's man-made lines and its water
 * plane. Water, Railway and Bridge are separate entry points that each hang nodes under the given
 * parent; no state is kept between calls. Water and the crossings are modelled round their own
 * node, while track and bridge geometry uses the parent's coordinates directly. Railway hands each
 * crossing to CrossingBoards, and Bridge takes both its drawn deck and its colliders from Segment,
 * so that the two line up.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>The region's built lines: the one water surface, the railway with its crossings, and the bridges.</summary>
public static class Structures
{
    /// <summary>One surface at the water level for sea, river, lake and swamp; the land hides it where it is dry.</summary>
    public static void Water(Node parent, Vector2 centre, float size)
    {
        // Only the node carries the position and the water level, so the quad below is built flat
        // round zero. The swamp's own sheet lies 0.03 above this level.
        var node = parent.AddChild("WATER_MESH", new Vector3(centre.X, Places.Water.Level, centre.Y));
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Lazy(
                    "water",
                    b =>
                    {
                        // Half the side, so a size of 2000 reaches 1000 each way from the centre.
                        float h = size / 2f;
                        b.Quad(new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h));
                    }
                ),
                Material = MaterialKeys.WaterMaterial("Water", Palette.Water.WithAlpha(0.82f)),
                CastShadows = false,
            }
        );
    }

    /// <summary>
    /// The railway along z from one end to the other at the rules' height: two rails on sleepers over the ballast,
    /// with boards at each level crossing.
    /// </summary>
    public static void Railway(
        Node parent,
        float fromX,
        float toX,
        float z,
        IEnumerable<(RoadEdge Edge, Vector3 At, Vector3 Along)> crossings
    )
    {
        var root = parent.AddChild("Railway");
        // The height is that of the rail heads, and everything else hangs below it: rails down to
        // 0.17, sleepers to 0.32, ballast from 0.3 to 0.55. The sleepers sink 0.02 into the
        // ballast so that no gap shows.
        float top = Places.Railway.TrainHeight;
        const float gauge = 1.52f;
        const float block = 128f;
        // The line is cut into blocks, each a part of its own, and the last is cut short: from 0
        // to 300 gives 0–128, 128–256 and 256–300. With toX at or below fromX no track is laid.
        for (float x0 = fromX; x0 < toX; x0 += block)
        {
            float x1 = Math.Min(toX, x0 + block);
            // A for loop shares one x0 between all its turns, so a builder that runs after the
            // loop has moved on would see the wrong start; it captures this copy instead.
            float a = x0;
            float b = x1;
            root.AddPart(
                $"Track {x0:0}",
                MeshBuilder.Lazy(
                    $"track {x0:0}",
                    m =>
                    {
                        m.Paint(Palette.Gravel.Scaled(0.85f)).BoxBetween(new(a, top - 0.55f, z - 2.1f), new(b, top - 0.3f, z + 2.1f));
                        m.Paint(Palette.LogWoodDark);
                        // Sleepers start afresh in each block, half a step in. A full block holds
                        // 183, the last at 127.75, so the step over the joint to the next block is
                        // 0.6 instead of 0.7.
                        for (float x = a + 0.35f; x < b; x += 0.7f)
                            m.BoxBetween(new(x - 0.12f, top - 0.32f, z - 1.3f), new(x + 0.12f, top - 0.17f, z + 1.3f));
                        m.Paint(new Rgba(0.45f, 0.42f, 0.40f));
                        foreach (float side in new[] { -gauge / 2f, gauge / 2f })
                            m.BoxBetween(new(a, top - 0.17f, z + side - 0.04f), new(b, top, z + side + 0.04f));
                    }
                )
            );
        }
        foreach (var (_, at, along) in crossings)
            CrossingBoards(root, at, along);
    }

    /// <summary>The planks between the rails, and a warning cross on each side of the road.</summary>
    static void CrossingBoards(Node parent, Vector3 at, Vector3 along)
    {
        // Local z runs along the road and local x across it. The crossing takes only x and z from
        // its point; its height is the railway's.
        float yaw = MathX.Yaw(along);
        var node = parent.AddChild("Level crossing", new Vector3(at.X, Places.Railway.TrainHeight, at.Z), MathX.Euler(0, yaw, 0));
        node.AddPart(
            "Crossing",
            MeshBuilder.Lazy(
                "level crossing",
                m =>
                {
                    // The planks reach 1.6 either way along the road, past the rails at 0.76, and
                    // end 0.01 above the rail heads so that the steel does not show through.
                    m.Paint(Palette.Planks).BoxBetween(new(-3.8f, -0.06f, -1.6f), new(3.8f, 0.01f, 1.6f));
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // The sign of z is opposite to that of x, so the two posts stand at
                        // diagonally opposite corners, one for each approach.
                        var foot = new Vector3(side * 5.2f, -0.4f, side * -5f);
                        m.Paint(Palette.FrameWhite).Cylinder(foot, 0.06f, 3f);
                        using (m.At(foot + new Vector3(0, 2.6f, 0), MathX.Euler(0, 0, 35)))
                            m.Paint(Palette.PaintRed).Box(Vector3.Zero, new(1.1f, 0.16f, 0.04f));
                        using (m.At(foot + new Vector3(0, 2.6f, 0), MathX.Euler(0, 0, -35)))
                            m.Paint(Palette.FrameWhite).Box(Vector3.Zero, new(1.1f, 0.16f, 0.04f));
                    }
                }
            )
        );
    }

    /// <summary>A road bridge: deck, kerbs, railings and piers into the water, all solid.</summary>
    public static void Bridge(Node parent, BridgeSpan span)
    {
        var e = span.Edge;
        // Last is included, hence the + 1. A span from 10 to 29 has 20 points, which give 19 deck
        // pieces and piers at points 3, 8 and 13; with fewer than 7 points there are no piers.
        var pts = e.Centre.Skip(span.First).Take(span.Last - span.First + 1).ToList();
        var node = parent.AddChild($"Bridge {e}");
        float half = e.Width / 2f + 0.6f;
        node.AddPart(
            "Deck",
            MeshBuilder.Lazy(
                $"bridge {e.Id}",
                m =>
                {
                    for (int i = 1; i < pts.Count; i++)
                    {
                        // Each piece is turned by its yaw only and lies level at its middle
                        // height.
                        var (mid, yaw, len) = Segment(pts[i - 1], pts[i]);
                        using (m.At(mid, yaw))
                        {
                            // The extra 0.05 at each end makes neighbouring pieces overlap, which
                            // closes the joints where the road bends.
                            m.Paint(Palette.Concrete).BoxBetween(new(-half, -0.7f, -len / 2f - 0.05f), new(half, 0.02f, len / 2f + 0.05f));
                            m.Paint(Palette.Concrete.Scaled(0.9f));
                            foreach (float side in new[] { -1f, 1f })
                            {
                                m.BoxBetween(new(side * half - 0.3f, 0, -len / 2f), new(side * half, 0.25f, len / 2f));
                                m.Paint(Palette.PaintBlue)
                                    .BoxBetween(new(side * half - 0.12f, 0.9f, -len / 2f), new(side * half - 0.04f, 1.0f, len / 2f));
                                // Paint stays in force until changed, so without this the second
                                // side's kerb would take the railing's blue.
                                m.Paint(Palette.Concrete.Scaled(0.9f));
                            }
                        }
                        if (i % 4 == 0)
                            foreach (float side in new[] { -1f, 1f })
                            {
                                // The posts are placed outside the turned frame, from the points
                                // themselves, so the sideways direction is worked out here: a
                                // segment along +z gives +x. Two points at the same x and z would
                                // have no direction to normalise.
                                var right = Vector3.Normalize(new Vector3(pts[i].Z - pts[i - 1].Z, 0, pts[i - 1].X - pts[i].X));
                                m.Paint(Palette.PaintBlue).Cylinder(pts[i] + right * (side * half - 0.08f), 0.05f, 1f, 5);
                            }
                    }
                    // Piers down to the river bed.
                    for (int i = 3; i < pts.Count - 3; i += 5)
                        m.Paint(Palette.Concrete.Scaled(0.85f))
                            .BoxBetween(pts[i] + new Vector3(-half + 0.8f, -9f, -0.6f), pts[i] + new Vector3(half - 0.8f, -0.7f, 0.6f));
                }
            )
        );
        for (int i = 1; i < pts.Count; i++)
        {
            var (mid, yaw, len) = Segment(pts[i - 1], pts[i]);
            var part = node.AddChild("Deck collider", mid, MathX.Euler(0, yaw, 0));
            part.Layer = Places.GroundLayer;
            // The box's top is at the centre line's height, 0.02 under the drawn deck, and it has
            // the same overlap at the joints.
            part.AddComponent(new BoxCollider { Size = new(half * 2f, 0.7f, len + 0.1f), Center = new(0, -0.35f, 0) });
            // The side walls run from 0.05 below the deck line to 1.05 above it, as high as the
            // railing.
            foreach (float side in new[] { -1f, 1f })
                part.AddComponent(new BoxCollider { Size = new(0.3f, 1.1f, len), Center = new(side * (half - 0.15f), 0.5f, 0) });
        }
    }

    /// <summary>
    /// Middle, heading and horizontal length of one piece. The climb is left out of the length
    /// because the pieces lie level: from (0, 5, 0) to (0, 6, 10) the middle is (0, 5.5, 5) and the
    /// length 10.
    /// </summary>
    static (Vector3 Mid, float Yaw, float Length) Segment(Vector3 a, Vector3 b)
    {
        var d = b - a;
        float yaw = MathX.Yaw(d);
        return ((a + b) / 2f, yaw, new Vector2(d.X, d.Z).Length());
    }
}
