using System.Numerics;

namespace VezRanger.Engine;

/// <summary>How a clip moves between its keys.</summary>
public enum Interpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear,

    /// <summary>A curve through the keys with no corners (walk cycles, swings).</summary>
    Smooth,

    /// <summary>Holds each key until the next (flags, switches).</summary>
    Step,
}

/// <summary>A value at a time, in seconds from the start of its clip.</summary>
public readonly record struct Key<T>(float Time, T Value);

/// <summary>
/// The keys of one joint of a jointed model, found by its path of child names from the animated node ("" is that
/// node itself). Rotations are local Euler angles in degrees (pitch, yaw, roll), so that a swing of 350 degrees is
/// written as such; positions are local.
/// </summary>
public sealed class JointTrack(string path)
{
    public string Path { get; } = path;

    public Key<Vector3>[] Rotations { get; internal set; } = [];

    public Key<Vector3>[] Positions { get; internal set; } = [];

    public Key<Vector3>[] Scales { get; internal set; } = [];
}

/// <summary>How a clip reads and writes a value that isn't a joint's pose: an interface box's offset, a light, a colour.</summary>
public readonly record struct PropertyBinding(Func<Vector3> Get, Action<Vector3> Set);

/// <summary>
/// The keys of one property of the node at <see cref="Path"/>, found by <see cref="Bind"/> once, when the clip is
/// first played (null when the node lacks what the property needs).
/// </summary>
public sealed class PropertyTrack(string path, string name, Func<Node, PropertyBinding?> bind, Key<Vector3>[] keys)
{
    public string Path { get; } = path;

    public string Name { get; } = name;

    public Func<Node, PropertyBinding?> Bind { get; } = bind;

    public Key<Vector3>[] Keys { get; } = keys;
}

/// <summary>A named moment of a clip that the animator reports as playback passes it (a footstep, a hit).</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>
/// A named motion of a jointed model: keyed local rotations, positions and scales per joint path, played once or
/// looped, held constant past its ends, with events.
/// </summary>
public sealed class AnimationClip
{
    readonly List<JointTrack> tracks = [];
    readonly List<PropertyTrack> properties = [];
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false, Interpolation interpolation = Interpolation.Smooth)
    {
        if (!(length > 0))
            throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than zero seconds");
        Name = name;
        Length = length;
        Loop = loop;
        Interpolation = interpolation;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; set; }

    public Interpolation Interpolation { get; set; }

    public IReadOnlyList<JointTrack> Tracks => tracks;

    public IReadOnlyList<PropertyTrack> Properties => properties;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    JointTrack Track(string path)
    {
        foreach (var t in tracks)
            if (t.Path == path)
                return t;
        var track = new JointTrack(path);
        tracks.Add(track);
        return track;
    }

    /// <summary>Keys the local rotation of a joint, in Euler degrees.</summary>
    public AnimationClip Rotate(string path, params Key<Vector3>[] keys)
    {
        Track(path).Rotations = Sorted(keys);
        return this;
    }

    /// <summary>Keys the local rotation of a joint from (time, pitch, yaw, roll) rows.</summary>
    public AnimationClip Rotate(string path, params (float Time, float Pitch, float Yaw, float Roll)[] keys) =>
        Rotate(path, Array.ConvertAll(keys, k => new Key<Vector3>(k.Time, new Vector3(k.Pitch, k.Yaw, k.Roll))));

    public AnimationClip Move(string path, params Key<Vector3>[] keys)
    {
        Track(path).Positions = Sorted(keys);
        return this;
    }

    public AnimationClip Move(string path, params (float Time, float X, float Y, float Z)[] keys) =>
        Move(path, Array.ConvertAll(keys, k => new Key<Vector3>(k.Time, new Vector3(k.X, k.Y, k.Z))));

    public AnimationClip Resize(string path, params Key<Vector3>[] keys)
    {
        Track(path).Scales = Sorted(keys);
        return this;
    }

    /// <summary>
    /// Keys a property of the node at <paramref name="path"/> that <paramref name="bind"/> reaches (a slide of a
    /// panel, a fade, a light); values blend in cross-fades like positions do.
    /// </summary>
    public AnimationClip Drive(string path, string property, Func<Node, PropertyBinding?> bind, params Key<Vector3>[] keys)
    {
        properties.Add(new PropertyTrack(path, property, bind, Sorted(keys)));
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        events.Add(new AnimationEvent(MathX.Clamp(time, 0f, Length), name));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    static Key<Vector3>[] Sorted(Key<Vector3>[] keys)
    {
        var copy = (Key<Vector3>[])keys.Clone();
        Array.Sort(copy, (a, b) => a.Time.CompareTo(b.Time));
        return copy;
    }

    /// <summary>Seconds into the clip for a playing time: wrapped when looping, held at the ends when not.</summary>
    public float LocalTime(float time) =>
        Loop ? ((time % Length) + Length) % Length
        : time < 0 ? 0
        : time > Length ? Length
        : time;

    /// <summary>The value of a curve at a clip time; constant before the first key and after the last.</summary>
    public Vector3 Sample(Key<Vector3>[] keys, float time)
    {
        if (keys.Length == 0)
            return Vector3.Zero;
        if (keys.Length == 1 || (time <= keys[0].Time && !Loop))
            return keys[0].Value;
        if (time >= keys[^1].Time && !Loop)
            return keys[^1].Value;
        if (time <= keys[0].Time || time >= keys[^1].Time)
            return WrapGap(keys, time);
        int i = 0;
        while (i + 2 < keys.Length && keys[i + 1].Time <= time)
            i++;
        var k0 = keys[i];
        var k1 = keys[i + 1];
        float span = k1.Time - k0.Time;
        float t = span > 0 ? (time - k0.Time) / span : 1f;
        return Interpolation switch
        {
            Interpolation.Step => k0.Value,
            Interpolation.Linear => Vector3.Lerp(k0.Value, k1.Value, t),
            _ => CatmullRom(Before(keys, i), k0.Value, k1.Value, After(keys, i + 1), t),
        };
    }

    // A looping clip whose keys don't reach both ends crosses from the last key to the first through the seam.
    Vector3 WrapGap(Key<Vector3>[] keys, float time)
    {
        var last = keys[^1];
        var first = keys[0];
        float gap = first.Time + Length - last.Time;
        float since = time >= last.Time ? time - last.Time : time + Length - last.Time;
        float t = gap > 0 ? since / gap : 1f;
        return Interpolation switch
        {
            Interpolation.Step => last.Value,
            Interpolation.Linear => Vector3.Lerp(last.Value, first.Value, t),
            _ => CatmullRom(keys[Math.Max(keys.Length - 2, 0)].Value, last.Value, first.Value, keys[Math.Min(1, keys.Length - 1)].Value, t),
        };
    }

    // Neighbours for the curve's tangents: round the seam for a loop (past a key that repeats the other end), else held.
    Vector3 Before(Key<Vector3>[] keys, int i)
    {
        if (i > 0)
            return keys[i - 1].Value;
        if (!Loop || keys.Length < 2)
            return keys[0].Value;
        return keys[^1].Time >= Length - 1e-4f && keys[0].Time <= 1e-4f ? keys[^2].Value : keys[^1].Value;
    }

    Vector3 After(Key<Vector3>[] keys, int i)
    {
        if (i + 1 < keys.Length)
            return keys[i + 1].Value;
        if (!Loop || keys.Length < 2)
            return keys[^1].Value;
        return keys[0].Time <= 1e-4f && keys[^1].Time >= Length - 1e-4f ? keys[1].Value : keys[0].Value;
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t,
            t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    public override string ToString() => Name;
}
