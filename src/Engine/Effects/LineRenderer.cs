using System.Numerics;

namespace VezRanger.Engine;

/// <summary>A ribbon through points that always faces the camera: a tow rope, a fishing line, a route on the map.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Points are in world space; off, they are in the node's own and move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float Width { get; set; } = 0.05f;

    /// <summary>Width at the end as a multiple of <see cref="Width"/>.</summary>
    public float WidthAtEnd { get; set; } = 1f;

    public Gradient Colors { get; set; } = Gradient.Constant(Rgba.White);

    /// <summary>Unlit lines keep their colour at night (markers); lit ones are shaded like a rope.</summary>
    public bool Lit { get; set; } = true;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        foreach (var p in points)
            Points.Add(p);
    }

    /// <summary>The i-th point in world space.</summary>
    public Vector3 WorldPoint(int i) => WorldSpace ? Points[i] : Node.TransformPoint(Points[i]);
}

/// <summary>A fading ribbon left behind the node as it moves: light trails, a thrown lure, speed lines.</summary>
public sealed class TrailRenderer : Component
{
    public struct TrailPoint
    {
        public Vector3 Position;
        public float Born;
    }

    readonly List<TrailPoint> points = [];

    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Metres the node moves before a new point is laid.</summary>
    public float MinDistance { get; set; } = 0.1f;

    public float Width { get; set; } = 0.2f;

    public float WidthAtEnd { get; set; }

    /// <summary>Colour from the head (0) to the tail (1).</summary>
    public Gradient Colors { get; set; } = Gradient.Fade(Rgba.White, Rgba.White.WithAlpha(0));

    /// <summary>Lays new points while true.</summary>
    public bool Emitting { get; set; } = true;

    public IReadOnlyList<TrailPoint> Points => points;

    public void Clear() => points.Clear();

    protected internal override void OnLateFrame()
    {
        float now = (float)Time.Now;
        int dead = 0;
        while (dead < points.Count && now - points[dead].Born > Lifetime)
            dead++;
        if (dead > 0)
            points.RemoveRange(0, dead);
        if (!Emitting)
            return;
        var p = Node.Position;
        // the head follows the node between laid points; the renderer draws it last
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, p) >= MinDistance)
            points.Add(new TrailPoint { Position = p, Born = now });
    }
}
