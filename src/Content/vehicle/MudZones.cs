using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The soft ground's volumes: one over each mud hole of the dirt lanes, which also takes the car's ruts, and one over
/// the swamp; and beside each hole's lane, on both sides of it, the stout posts that a stuck car's winch can hook.
/// </summary>
public static class MudZones
{
    /// <summary>The volumes reach this high above the ground, m, so that the car's body passes through them.</summary>
    const float Height = 5f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Soft ground");
        var ruts = RutSurface(scene);
        foreach (var (at, radius) in OpenWorld.MudHoles)
        {
            var zone = root.AddChild("GRAZZ_ZONE", Ground(at));
            // The hole's blob, a little smaller than its painted mud, so that the wheels are in the mud while inside.
            zone.AddComponent(new BoxCollider { Size = new Vector3(radius * 1.7f, Height, radius * 1.7f), IsTrigger = true });
            zone.AddComponent<GRAZZ_ZONE>();
            TakesRuts(zone, ruts);
            Anchors(root, at, radius);
        }
        var swamp = root.AddChild("SWAMP_ZONE", Ground(OpenWorld.SwampCentre));
        swamp.AddComponent(new BoxCollider { Size = new Vector3(62f * 1.6f, Height * 2f, 48f * 1.6f), IsTrigger = true });
        swamp.AddComponent<SWAMP_ZONE>();
        SwampPosts(root);
    }

    /// <summary>
    /// Ruts the ground keeps, as strips a quarter of a metre long: a few passes of the car through each hole, and
    /// the real mud's tracks besides.
    /// </summary>
    const int RutCapacity = 9000;

    /// <summary>
    /// The one surface that every rut of the soft ground is drawn on: the holes' own, and with the real mud option
    /// the tyres' tracks elsewhere, so that a hole never shows two sets of ruts over each other.
    /// </summary>
    static SkidMarks RutSurface(Scene scene)
    {
        var marks = scene.CreateNode("Mud ruts", Vector3.Zero).AddComponent<SkidMarks>();
        marks.SetCapacity(RutCapacity);
        return marks;
    }

    /// <summary>The hole takes the tracks of the car that drives through it.</summary>
    static void TakesRuts(Node zone, SkidMarks marks)
    {
        var tracks = zone.AddComponent(new MudTracks { Marks = marks });
        zone.AddComponent(new MUD_TRIGGER { MeshTrack = tracks });
    }

    /// <summary>Spacing of the swamp's posts, m: a stuck car always has one within a short winch's reach.</summary>
    const float SwampPostSpacing = 18f;

    /// <summary>Posts across the swamp, some of them standing in its shallow pools.</summary>
    static void SwampPosts(Node root)
    {
        var c = OpenWorld.SwampCentre;
        for (float x = c.X - 70f; x <= c.X + 70f; x += SwampPostSpacing)
        for (float z = c.Y - 56f; z <= c.Y + 56f; z += SwampPostSpacing)
        {
            var at = new Vector2(x + (z % 2f) * 3f, z);
            if (OpenWorld.Swamp(at.X, at.Y) < -2f)
                Post(root, at);
        }
    }

    static Vector3 Ground(Vector2 at) => new(at.X, OpenWorld.Field.SampleHeight(at.X, at.Y), at.Y);

    /// <summary>Two posts ahead of the hole and two behind it, each a few metres off its lane's edge.</summary>
    static void Anchors(Node root, Vector2 at, float radius)
    {
        var centre = Ground(at);
        var (along, width) = LaneThrough(centre);
        var across = new Vector2(along.Y, -along.X);
        foreach (float ahead in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Post(root, OffTheRoads(at + along * ahead * (radius + 2f), across * side, width / 2f + 2.5f));
    }

    /// <summary>A point out to one side of a lane, pushed on out where a bend or another road would have it on a carriageway.</summary>
    static Vector2 OffTheRoads(Vector2 from, Vector2 outward, float offset)
    {
        var at = from + outward * offset;
        for (
            int i = 0;
            i < 10 && RoadNetwork.Current?.NearestRoad(new Vector3(at.X, 0, at.Y)) is { } r && r.Distance < r.Edge.Width / 2f + 1.5f;
            i++
        )
            at += outward;
        return at;
    }

    /// <summary>The way the nearest lane runs past a point, flat, and its width.</summary>
    static (Vector2 Along, float Width) LaneThrough(Vector3 p)
    {
        if (RoadNetwork.Current?.NearestRoad(p) is not { } road)
            return (Vector2.UnitY, 4f);
        var (_, along, _) = road.Edge.Nearest(p);
        var c = road.Edge.Centre;
        int i = 0;
        float run = 0f;
        while (i + 2 < c.Count && run + Vector3.Distance(c[i], c[i + 1]) < along)
            run += Vector3.Distance(c[i], c[++i]);
        var d = c[i + 1] - c[i];
        var flat = new Vector2(d.X, d.Z);
        return (flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitY, road.Edge.Width);
    }

    static void Post(Node root, Vector2 at)
    {
        var post = root.AddChild("Anchor post", Ground(at) - new Vector3(0, 0.1f, 0), MathX.Euler(0, at.X * 37f % 360f, 0));
        post.Tag = Winch.AnchorTag;
        post.AddPart("Model", PostMesh);
        post.AddComponent(new BoxCollider { Size = new Vector3(0.34f, 1.5f, 0.34f), Center = new Vector3(0, 0.75f, 0) });
    }

    static readonly Mesh PostMesh = MeshBuilder.Lazy(
        "winch anchor post",
        b =>
        {
            b.Paint(Palette.LogWoodDark).Cylinder(Vector3.Zero, 0.16f, 1.35f, 9);
            b.Paint(Palette.LogEnd).Disc(new Vector3(0, 1.35f, 0), Vector3.UnitY, 0.155f, 9);
            // A steel band with a ring to pass the hook through, and the band's rust.
            b.Paint(Rgba.Hex("#5B6066")).Cylinder(new Vector3(0, 0.85f, 0), 0.17f, 0.12f, 12);
            using (b.At(new Vector3(0, 0.91f, 0.2f), MathX.Euler(0, 0, 0)))
                b.Paint(Rgba.Hex("#8A8F94")).Lathe([new Vector2(0.05f, -0.012f), new Vector2(0.07f, 0f), new Vector2(0.05f, 0.012f)], 10);
            b.Paint(Palette.Rust).Cylinder(new Vector3(0, 0.78f, 0), 0.165f, 0.03f, 12);
            // Painted yellow-black at the top, so that it reads from the cab.
            b.Paint(Rgba.Hex("#D8B13A")).Cylinder(new Vector3(0, 1.1f, 0), 0.162f, 0.12f, 9);
            b.Paint(Rgba.Hex("#2A2A2A")).Cylinder(new Vector3(0, 1.22f, 0), 0.162f, 0.1f, 9);
        }
    );
}
