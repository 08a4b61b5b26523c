using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;

namespace VezRanger.Content.World.Region;

/// <summary>What grows on a field.</summary>
public enum Crop
{
    Wheat,
    Potatoes,
    Ploughed,
    Hay,
}

/// <summary>
/// The villages' fields: ripe wheat, potato rows, fresh furrows and mown hay with its bales, each laid over the
/// land beside its village and kept clear of trees and props as any lot is. Nothing on a field is solid but the bales.
/// </summary>
public static class Fields
{
    const float Length = 64f,
        Breadth = 40f;

    static readonly Vector3 Size = new(Breadth, 1.2f, Length);

    static readonly Crop[] Rotation = [Crop.Wheat, Crop.Potatoes, Crop.Hay, Crop.Ploughed];

    /// <summary>
    /// Puts two fields beside every village into the layout, along the roads out of it, their long sides a few
    /// metres off the verge, so that they are seen driving in.
    /// </summary>
    public static void Place(SiteLayout layout)
    {
        int n = 0;
        foreach (var s in OpenWorld.Settlements.Where(s => s.Kind == SettlementKind.Village))
        {
            int placed = 0;
            var spots =
                from e in OpenWorld.Roads.Network.Edges
                from i in Enumerable.Range(1, Math.Max(0, e.Centre.Count - 2))
                let c = new Vector2(e.Centre[i].X, e.Centre[i].Z)
                let d = Vector2.Distance(c, s.Centre)
                where d > s.Radius + 15f && d < s.Radius + 150f
                orderby d
                select (e, i, c);
            var taken = new List<Vector2>();
            foreach (var (e, i, c) in spots)
            {
                if (placed == 2)
                    break;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var fwd = Vector2.Normalize(new Vector2(dir.X, dir.Z));
                var right = new Vector2(fwd.Y, -fwd.X);
                float yaw = MathF.Atan2(fwd.X, fwd.Y) * MathX.Rad2Deg;
                foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    var at = c + right * side * (e.Width / 2f + 7f + Breadth / 2f);
                    if (taken.Any(t => Vector2.Distance(t, at) < Length + 10f))
                        continue;
                    var crop = Rotation[n % Rotation.Length];
                    if (!layout.Place($"Field {crop}", at, yaw, Size, () => Make(crop, at, yaw), 1.5f))
                        continue;
                    taken.Add(at);
                    n++;
                    placed++;
                    break;
                }
            }
        }
    }

    /// <summary>The field's surface, draped over the land, in the frame of its lot (its centre on the ground).</summary>
    static Node Make(Crop crop, Vector2 centre, float yaw)
    {
        var land = OpenWorld.Field;
        float ground = land.SampleHeight(centre.X, centre.Y);
        Vector3 Local(float x, float z, float lift)
        {
            var w = centre + Lot.Rotate(new Vector2(x, z), yaw);
            return new Vector3(x, land.SampleHeight(w.X, w.Y) - ground + lift, z);
        }
        var node = new Node($"Field {crop}");
        var mesh = MeshBuilder.Lazy(
            $"field {crop} {centre}",
            b =>
            {
                const float cell = 2f;
                int nx = (int)(Breadth / cell),
                    nz = (int)(Length / cell);
                var v = new Variation((int)(centre.X * 7 + centre.Y));
                for (int i = 0; i < nx; i++)
                for (int j = 0; j < nz; j++)
                {
                    float x0 = -Breadth / 2 + i * cell,
                        z0 = -Length / 2 + j * cell;
                    b.Paint(Soil(crop, i, ref v))
                        .Quad(
                            Local(x0, z0, 0.06f),
                            Local(x0, z0 + cell, 0.06f),
                            Local(x0 + cell, z0 + cell, 0.06f),
                            Local(x0 + cell, z0, 0.06f)
                        );
                }
                switch (crop)
                {
                    case Crop.Wheat:
                        Wheat(b, Local, ref v);
                        break;
                    case Crop.Potatoes:
                        Rows(b, Local);
                        break;
                }
            }
        );
        // The layout stands a lot on the lowest ground under it; the surface is drawn from the ground at its middle.
        float lotGround =
            new Lot("", centre, yaw, new Vector2(Size.X, Size.Z), 0, () => node).Samples().Min(p => land.SampleHeight(p.X, p.Y)) - 0.1f;
        var surface = node.AddPart("Surface", mesh, localPosition: new Vector3(0, ground - lotGround, 0));
        surface.GetComponent<MeshRenderer>()!.DrawDistance = 400f;
        if (crop is Crop.Wheat or Crop.Potatoes)
        {
            var scarecrow = Scarecrow.Make();
            scarecrow.SetParent(node, false);
            scarecrow.LocalPosition = Local(6f, 9f, 0f) + new Vector3(0, ground - lotGround, 0);
            scarecrow.LocalRotation = MathX.Euler(0, 20f, 0);
        }
        if (crop == Crop.Hay)
            for (int k = 0; k < 6; k++)
            {
                var at = new Vector2(-12f + (k % 3) * 12f, -18f + (k / 3) * 30f + (k % 2) * 4f);
                var bale = Furniture.HayBale(round: true);
                bale.SetParent(node, false);
                bale.LocalPosition = Local(at.X, at.Y, 0f) + new Vector3(0, ground - lotGround, 0);
                bale.LocalRotation = MathX.Euler(0, k * 37f, 0);
            }
        return node;
    }

    static Rgba Soil(Crop crop, int column, ref Variation v) =>
        crop switch
        {
            // Fresh furrows: dark and light bands across the field.
            Crop.Ploughed => (column % 2 == 0 ? Palette.Mud : Palette.Dirt.Shade(0.8f)).Vary(ref v, 0.03f),
            Crop.Potatoes => Palette.Dirt.Shade(0.75f).Vary(ref v, 0.03f),
            Crop.Hay => (column % 3 == 0 ? Palette.Hay : Palette.GrassDry).Vary(ref v, 0.04f),
            _ => Palette.Hay.Shade(0.7f),
        };

    /// <summary>Standing wheat: a golden top a metre up, rippled, with its edges showing the stalks.</summary>
    static void Wheat(MeshBuilder b, Func<float, float, float, Vector3> at, ref Variation v)
    {
        const float cell = 4f,
            height = 0.95f;
        int nx = (int)(Breadth / cell),
            nz = (int)(Length / cell);
        const float inset = 2.6f;
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
        {
            float x0 = -Breadth / 2 + inset + i * (Breadth - 2 * inset) / nx,
                z0 = -Length / 2 + inset + j * (Length - 2 * inset) / nz;
            float dx = (Breadth - 2 * inset) / nx,
                dz = (Length - 2 * inset) / nz;
            b.Paint(Palette.Hay.Shade(0.95f + 0.1f * v.Value()))
                .Quad(at(x0, z0, height), at(x0, z0 + dz, height), at(x0 + dx, z0 + dz, height), at(x0 + dx, z0, height));
        }
        // The four edges: the outer stalks lean out, so that the edge catches the sky's light as the top does, in a
        // band of stalks under a band of ears, and the ears break the top line into tufts.
        float hx = Breadth / 2 - inset,
            hz = Length / 2 - inset;
        const float lean = 2.4f,
            ears = 0.5f;
        var corners = new[] { (-hx, -hz), (-hx, hz), (hx, hz), (hx, -hz) };
        for (int c = 0; c < 4; c++)
        {
            var (ax, az) = corners[c];
            var (bx, bz) = corners[(c + 1) % 4];
            // Outward: the corners run clockwise seen from above, so the outside lies to the left of each side.
            var side = Vector2.Normalize(new Vector2(bx - ax, bz - az));
            var outward = new Vector2(-side.Y, side.X);
            const int pieces = 24;
            for (int k = 0; k < pieces; k++)
            {
                float t0 = k / (float)pieces,
                    t1 = (k + 1) / (float)pieces;
                var p0 = new Vector2(ax + (bx - ax) * t0, az + (bz - az) * t0);
                var p1 = new Vector2(ax + (bx - ax) * t1, az + (bz - az) * t1);
                Vector3 Edge(Vector2 p, float up) =>
                    at(p.X + outward.X * lean * (1 - up / height), p.Y + outward.Y * lean * (1 - up / height), up);
                b.Paint(Rgba.Lerp(Palette.Hay, Palette.PaintOchre, 0.4f).Shade(1.25f))
                    .Quad(Edge(p1, 0.05f), Edge(p1, ears), Edge(p0, ears), Edge(p0, 0.05f));
                b.Paint(Palette.Hay.Shade(1.3f + 0.1f * v.Value()))
                    .Quad(Edge(p1, ears), Edge(p1, height), Edge(p0, height), Edge(p0, ears));
                // A tuft of ears over the top line.
                var mid = (p0 + p1) / 2f;
                b.Paint(Palette.Hay.Shade(1.2f)).Triangle(Edge(p1, height), Edge(mid, height + 0.12f + 0.1f * v.Value()), Edge(p0, height));
            }
        }
    }

    /// <summary>Potato rows: green ridges along the field, a stride apart.</summary>
    static void Rows(MeshBuilder b, Func<float, float, float, Vector3> at)
    {
        const float stride = 1.6f,
            half = 0.35f,
            height = 0.4f,
            piece = 4f;
        for (float x = -Breadth / 2 + 1.5f; x < Breadth / 2 - 1.5f; x += stride)
        for (float z = -Length / 2 + 1.5f; z < Length / 2 - 1.5f; z += piece)
        {
            float z1 = Math.Min(z + piece, Length / 2 - 1.5f);
            b.Paint(Palette.Bush);
            b.Quad(at(x - half, z, 0.06f), at(x - half, z1, 0.06f), at(x, z1, height), at(x, z, height));
            b.Quad(at(x, z, height), at(x, z1, height), at(x + half, z1, 0.06f), at(x + half, z, 0.06f));
        }
    }
}
