using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;

namespace VezRanger.Content.World.Region;

/// <summary>
/// The fuel stations' paved forecourts: round the canopy and the kiosk, with an apron either side in line with the
/// lanes, and on from the front to the edge of the road that the station serves, column by column, so that a car
/// turns in off the road anywhere along the frontage and lines up with a lane's open end before it reaches it.
/// </summary>
public static class Forecourts
{
    /// <summary>Metres between the paving's columns and rows.</summary>
    const float Step = 1f;

    /// <summary>How far in front of the forecourt the road is looked for, metres.</summary>
    const float Reach = 45f;

    /// <summary>How far short of the carriageway's edge the paving stops, metres.</summary>
    const float ShortOfTheRoad = 0.2f;

    /// <summary>A station's forecourt: its lot, and for each column along X the local Z where the paving meets the road.</summary>
    public sealed record Forecourt(Lot Lot, float[] Fronts)
    {
        /// <summary>The local X of column <paramref name="i"/>'s left edge.</summary>
        public static float ColumnX(int i) => -Town.FuelLayout.ApronHalfWidth + i * Step;

        /// <summary>The paving's back edge over a column from <paramref name="x"/>: behind the kiosk, or the aprons' line.</summary>
        public static float BackAt(float x) =>
            MathF.Abs(x) < Town.FuelLayout.PavedHalfWidth ? Town.FuelLayout.PavedBack : Town.FuelLayout.ApronBack;

        /// <summary>Where the paving meets the road over local <paramref name="x"/>.</summary>
        public float FrontAt(float x) => Fronts[Math.Clamp((int)((x + Town.FuelLayout.ApronHalfWidth) / Step), 0, Fronts.Length - 1)];

        /// <summary>A point of the ground plane in the station's own frame.</summary>
        public Vector2 Local(Vector2 p) => Lot.Rotate(p - Lot.At, -Lot.Yaw);

        /// <summary>A point of the station's own frame on the ground plane of the world.</summary>
        public Vector2 World(float x, float z) => Lot.At + Lot.Rotate(new Vector2(x, z), Lot.Yaw);

        /// <summary>The land's height at a point of the station's frame, over the lot's own ground.</summary>
        public float GroundAt(float x, float z)
        {
            var w = World(x, z);
            return OpenWorld.Field.SampleHeight(w.X, w.Y) - Lot.Ground;
        }

        /// <summary>
        /// The paving's top near a point of the station's frame: the highest within <paramref name="reach"/> metres
        /// along either axis, so that a thing or a ring laid there shows whole over the slabs.
        /// </summary>
        public float PavingAt(float x, float z, float reach = 0)
        {
            float top = GroundAt(x, z);
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
                top = MathF.Max(top, GroundAt(x + dx * reach, z + dz * reach));
            return top + PavingRise;
        }

        /// <summary>True when a world point lies on the paving or within <paramref name="room"/> metres of it.</summary>
        public bool Covers(Vector2 p, float room)
        {
            var l = Local(p);
            float half = Town.FuelLayout.ApronHalfWidth;
            if (l.X < -half - room || l.X > half + room)
                return false;
            float back = MathF.Max(BackAt(l.X - room), BackAt(l.X + room));
            if (l.Y > back + room)
                return false;
            return l.Y >= FrontAt(l.X) - room;
        }
    }

    /// <summary>
    /// Where each station stands, the middle of its canopy, and its heading, its front (where the lanes open to the
    /// forecourt) turned to the road it serves; and the seed of its look. The land is levelled under each before the
    /// roads are laid.
    /// </summary>
    public static readonly (string Name, Vector2 At, float Yaw, int Seed)[] Stations =
    [
        ("Fuel station South", new(671.31f, -116.69f), 180, 1),
        ("Fuel station Primorsk", new(1150f, 1025f), 0, 2),
        ("Fuel station Mirnoe", new(861f, 486.5f), 158, 3),
    ];

    /// <summary>How far past the paving's own edges the ground is laid level, so the slabs' rims lie on it too, metres.</summary>
    const float LevelMargin = 2.5f;

    /// <summary>
    /// The level ground under a station: its paving's own outline (the lanes, the kiosk, the aprons) and a margin, so
    /// that a car stands still wherever it stops on it; the strip on to the road blends from it to the road.
    /// </summary>
    public static LevelGround Level((string Name, Vector2 At, float Yaw, int Seed) station) =>
        new(
            station.Name,
            station.At,
            new Vector2(Town.FuelLayout.ApronHalfWidth, MathF.Max(-Town.FuelLayout.PavedFront, Town.FuelLayout.PavedBack)).Length()
                + LevelMargin,
            (x, z) =>
            {
                var l = Lot.Rotate(new Vector2(x, z) - station.At, -station.Yaw);
                const float front = Town.FuelLayout.PavedFront;
                float aprons = RectangleDistance(
                        l,
                        new(-Town.FuelLayout.ApronHalfWidth, front),
                        new(Town.FuelLayout.ApronHalfWidth, Town.FuelLayout.ApronBack)
                    ),
                    middle = RectangleDistance(
                        l,
                        new(-Town.FuelLayout.PavedHalfWidth, front),
                        new(Town.FuelLayout.PavedHalfWidth, Town.FuelLayout.PavedBack)
                    );
                return MathF.Min(aprons, middle) - LevelMargin;
            }
        );

    /// <summary>Signed distance from a point to a rectangle's edge, negative inside.</summary>
    static float RectangleDistance(Vector2 p, Vector2 min, Vector2 max)
    {
        var half = (max - min) / 2;
        var q = Vector2.Abs(p - (min + max) / 2) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
    }

    static readonly Lazy<Forecourt[]> all = new(() =>
        [.. OpenWorld.Sites.Lots.Where(l => Stations.Any(s => s.Name == l.Name)).Select(Lay)]
    );

    public static IReadOnlyList<Forecourt> All => all.Value;

    public static Forecourt? Of(string station) => All.FirstOrDefault(f => f.Lot.Name == station);

    /// <summary>True when a point lies on a forecourt or within <paramref name="room"/> metres of one.</summary>
    public static bool Covers(Vector2 p, float room)
    {
        // the array's own loop: the verges ask as they are planted, and an enumerator of the list would be garbage
        foreach (var f in all.Value)
            if (Vector2.Distance(f.Lot.At, p) < Reach + 2 * Town.FuelLayout.ApronHalfWidth + room && f.Covers(p, room))
                return true;
        return false;
    }

    static Forecourt Lay(Lot lot)
    {
        int columns = (int)(2 * Town.FuelLayout.ApronHalfWidth / Step);
        var fronts = new float[columns];
        var probe = new Forecourt(lot, fronts);
        for (int i = 0; i < columns; i++)
        {
            float x = Forecourt.ColumnX(i) + Step / 2;
            float z = Town.FuelLayout.PavedFront;
            // On towards the road while it is in reach; a column that finds none, or meets a building or a fence on the
            // way, keeps the forecourt's own front.
            float reached = z;
            for (float t = z; t > z - Reach; t -= Step / 2)
            {
                var at = probe.World(x, t);
                if (OpenWorld.NearLot(at, 0.5f, other => other != lot))
                    break;
                if (OpenWorld.NearCarriageway(at, ShortOfTheRoad))
                {
                    reached = t;
                    break;
                }
            }
            fronts[i] = reached;
        }
        return probe;
    }

    /// <summary>How far the paving lies over the land.</summary>
    public const float PavingRise = 0.05f;

    /// <summary>The paving as a mesh in the station's own frame, lying just over the land.</summary>
    public static Mesh Paving(Forecourt f) =>
        new(
            f.Lot.Name + " paving",
            () =>
            {
                var b = new MeshBuilder().Paint(Palette.Concrete.Shade(0.82f));
                Vector3 On(float x, float z) => new(x, f.GroundAt(x, z) + PavingRise, z);
                for (int i = 0; i < f.Fronts.Length; i++)
                {
                    float x0 = Forecourt.ColumnX(i),
                        x1 = x0 + Step;
                    // Rows from the back, so that they meet their neighbours' corner to corner down to the ragged front.
                    for (float z1 = Forecourt.BackAt(x0 + Step / 2); z1 > f.Fronts[i]; z1 -= Step)
                    {
                        float z0 = MathF.Max(z1 - Step, f.Fronts[i]);
                        b.Quad(On(x0, z0), On(x0, z1), On(x1, z1), On(x1, z0));
                    }
                }
                return b.ToMeshData();
            }
        );
}
