using System.Numerics;

namespace VezRanger.Engine;

/// <summary>A body moved in physics steps, which remembers where it stood before the last step.</summary>
public interface IBlendedPose
{
    Node Node { get; }

    /// <summary>World position and rotation before the last physics step.</summary>
    Vector3 PreviousPosition { get; }

    Quaternion PreviousRotation { get; }
}

/// <summary>
/// Moving bodies are drawn between their last two step poses, by <see cref="Time.StepBlend"/>, so that motion looks
/// smooth when drawing and physics run at different rates. Bodies register here while they move.
/// </summary>
public static class PoseBlend
{
    static readonly HashSet<IBlendedPose> bodies = [];

    /// <summary>The registered bodies, walked without making garbage.</summary>
    public static BodySet Bodies => new(bodies);

    public readonly struct BodySet(HashSet<IBlendedPose> set)
    {
        public int Count => set.Count;

        public HashSet<IBlendedPose>.Enumerator GetEnumerator() => set.GetEnumerator();
    }

    public static void Add(IBlendedPose body) => bodies.Add(body);

    public static void Remove(IBlendedPose body) => bodies.Remove(body);

    /// <summary>The body's pose to draw this frame: between the previous and the present step pose.</summary>
    public static (Vector3 Position, Quaternion Rotation) Blended(IBlendedPose body)
    {
        float t = Time.StepBlend;
        var n = body.Node;
        return (Vector3.Lerp(body.PreviousPosition, n.Position, t), Quaternion.Slerp(body.PreviousRotation, n.Rotation, t));
    }
}
