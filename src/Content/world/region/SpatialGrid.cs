using System.Numerics;

namespace VezRanger.Content.World.Region;

/// <summary>Items by square cells on the ground plane, for "what is near this point" over many points.</summary>
public sealed class SpatialGrid<T>(float cellSize)
{
    readonly Dictionary<(int, int), List<(Vector2 At, T Item)>> cells = [];

    public float CellSize { get; } = cellSize;

    (int, int) Cell(Vector2 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize));

    public void Add(Vector2 at, T item)
    {
        var key = Cell(at);
        if (!cells.TryGetValue(key, out var list))
            cells[key] = list = [];
        list.Add((at, item));
    }

    /// <summary>
    /// The items in the cells around a point: everything within one cell size, and some beyond. Walked without
    /// garbage, as the living world asks it every frame.
    /// </summary>
    public NearItems Near(Vector2 p) => new(cells, Cell(p));

    public readonly struct NearItems(Dictionary<(int, int), List<(Vector2 At, T Item)>> cells, (int X, int Z) centre)
    {
        public Enumerator GetEnumerator() => new(cells, centre);
    }

    /// <summary>The nine cells row by row from the one before and left of the point's, and each cell's items in order.</summary>
    public struct Enumerator(Dictionary<(int, int), List<(Vector2 At, T Item)>> cells, (int X, int Z) centre)
    {
        int cell = -1,
            at = -1;
        List<(Vector2 At, T Item)>? list;

        public T Current { get; private set; } = default!;

        public bool MoveNext()
        {
            while (true)
            {
                if (list != null && ++at < list.Count)
                {
                    Current = list[at].Item;
                    return true;
                }
                if (++cell >= 9)
                    return false;
                cells.TryGetValue((centre.X + cell % 3 - 1, centre.Z + cell / 3 - 1), out list);
                at = -1;
            }
        }
    }

    /// <summary>True when some item lies within the distance of a point (a distance up to the cell size).</summary>
    public bool AnyWithin(Vector2 p, float distance)
    {
        var (cx, cz) = Cell(p);
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
            if (cells.TryGetValue((cx + dx, cz + dz), out var list))
                foreach (var (at, _) in list)
                    if (Vector2.DistanceSquared(at, p) < distance * distance)
                        return true;
        return false;
    }

    /// <summary>True when some item lies within its own reach and <paramref name="beyond"/> of a point (together up to the cell size).</summary>
    public bool AnyWithin(Vector2 p, Func<T, float> reach, float beyond)
    {
        var (cx, cz) = Cell(p);
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
            if (cells.TryGetValue((cx + dx, cz + dz), out var list))
                foreach (var (at, item) in list)
                {
                    float r = reach(item) + beyond;
                    if (Vector2.DistanceSquared(at, p) < r * r)
                        return true;
                }
        return false;
    }
}
