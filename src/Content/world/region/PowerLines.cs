using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Life;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>
/// The power lines that follow the paved roads between the settlements: wooden poles beside the verge and three
/// sagging wires between them. The poles of the whole region are one instanced draw; the wires one mesh per road.
/// </summary>
public static class PowerLines
{
    /// <summary>Metres between poles, and the longest span that still hangs when a pole has no room.</summary>
    const float Spacing = 42f,
        LongestSpan = 90f;

    /// <summary>How far beyond the carriageway's edge the poles stand.</summary>
    const float Offset = 7f;

    /// <summary>How far the wires hang below their insulators halfway along a span.</summary>
    const float Sag = 0.8f;

    static readonly Rgba WireColour = new(0.16f, 0.16f, 0.17f);

    const float WireRadius = 0.018f;

    /// <summary>The wires' own material, which keeps them whole lines far off.</summary>
    static readonly Material WireMaterial = Thin(new Material("Wires", Rgba.White));

    static Material Thin(Material m)
    {
        m.SetFloat(MaterialKeys.ThinRadius, WireRadius);
        return m;
    }

    /// <summary>The lines' poles, each a run of poles along one side of a road.</summary>
    public static IEnumerable<List<(Vector3 At, float Yaw)>> Lines()
    {
        foreach (var e in OpenWorld.Roads.Network.Edges)
        {
            if (e.Surface != RoadSurface.Asphalt || e.Speed == SpeedClass.Street)
                continue;
            var line = new List<(Vector3, float)>();
            float along = Spacing;
            for (int i = 1; i < e.Centre.Count - 1; i++)
            {
                along += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
                if (along < Spacing)
                    continue;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var fwd = Vector2.Normalize(new Vector2(dir.X, dir.Z));
                var right = new Vector2(fwd.Y, -fwd.X);
                var at = new Vector2(e.Centre[i].X, e.Centre[i].Z) + right * (e.Width / 2f + Offset);
                if (!Verges.Clear(at, 2f) || OpenWorld.NearRoadLine(at, 5f))
                {
                    if (along > LongestSpan)
                    {
                        if (line.Count > 1)
                            yield return line;
                        line = [];
                    }
                    continue;
                }
                along = 0;
                // No wire runs over a roof: a span that would cross a house ends the line, and the next begins here.
                if (line.Count > 0 && OverLot(line[^1].Item1, at))
                {
                    if (line.Count > 1)
                        yield return line;
                    line = [];
                }
                float yaw = MathF.Atan2(fwd.X, fwd.Y) * MathX.Rad2Deg;
                line.Add((new Vector3(at.X, OpenWorld.Field.SampleHeight(at.X, at.Y) - 0.2f, at.Y), yaw));
            }
            if (line.Count > 1)
                yield return line;
        }
    }

    /// <summary>What stands under a roof as tall as a house: the wires may cross fields, fences, woodpiles and wells.</summary>
    static bool Roofed(Lot lot) =>
        !lot.Name.StartsWith("Field", StringComparison.Ordinal) && lot.Name is not ("Fence" or "Woodpile" or "Well" or "Bus shelter");

    /// <summary>Whether the span from a pole to a spot passes over a building.</summary>
    static bool OverLot(Vector3 from, Vector2 to)
    {
        var a = new Vector2(from.X, from.Z);
        int steps = Math.Max(1, (int)(Vector2.Distance(a, to) / 2f));
        for (int k = 1; k < steps; k++)
            if (OpenWorld.NearLot(Vector2.Lerp(a, to, k / (float)steps), 0.5f, Roofed))
                return true;
        return false;
    }

    public static void Build(Node parent)
    {
        var root = parent.AddChild("Power lines");
        // The poles are instanced by square of the map, so that a view draws only the squares it sees.
        var squares = new Dictionary<(int, int), InstancedRenderer>();
        var solids = root.AddChild("Poles");
        foreach (var line in Lines())
        {
            foreach (var (at, yaw) in line)
            {
                var key = ((int)MathF.Floor(at.X / Square), (int)MathF.Floor(at.Z / Square));
                if (!squares.TryGetValue(key, out var poles))
                    squares[key] = poles = root.AddChild($"Poles {key}")
                        .AddComponent(
                            new InstancedRenderer
                            {
                                Mesh = Furniture.PowerPoleMesh,
                                Material = KitMaterials.Painted,
                                CastShadows = true,
                                DrawDistance = 300f,
                            }
                        );
                poles.Instances.Add(Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(at));
                solids.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 9f, 0.3f), Center = at + new Vector3(0, 4.5f, 0) });
            }
            var wires = root.AddPart("Wires", Wires(line));
            var r = wires.GetComponent<MeshRenderer>()!;
            r.Material = WireMaterial;
            r.CastShadows = false;
            r.DrawDistance = 300f;
        }
    }

    /// <summary>Metres on a side of the squares the poles are drawn by.</summary>
    const float Square = 160f;

    /// <summary>The three wires of a run of poles, each span a sagging curve from insulator to insulator.</summary>
    static Mesh Wires(List<(Vector3 At, float Yaw)> line) =>
        MeshBuilder.Lazy(
            "power line wires",
            b =>
            {
                b.Paint(WireColour);
                for (int i = 1; i < line.Count; i++)
                    foreach (var p in Furniture.WirePoints)
                    {
                        var from = line[i - 1].At + Vector3.Transform(p, MathX.Euler(0, line[i - 1].Yaw, 0));
                        var to = line[i].At + Vector3.Transform(p, MathX.Euler(0, line[i].Yaw, 0));
                        Span(b, from, to);
                    }
            }
        );

    static void Span(MeshBuilder b, Vector3 from, Vector3 to)
    {
        const int pieces = 4;
        var last = from;
        for (int k = 1; k <= pieces; k++)
        {
            float t = k / (float)pieces;
            var next = Vector3.Lerp(from, to, t) - new Vector3(0, 4f * Sag * t * (1 - t), 0);
            int mark = b.Mark();
            b.Tube(last, next, WireRadius, WireRadius, 3, caps: false);
            b.NormalsFromAxis(mark, last, next);
            last = next;
        }
    }
}
