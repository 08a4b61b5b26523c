using System.Numerics;

namespace VezRanger.Engine;

/// <summary>One point of a solid contact, in world space; the normal points from the other collider to this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>A solid contact as one side sees it.</summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> Points = [];

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The collider met.</summary>
    public Collider Collider { get; internal set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The node of what was met: its body's node, or the collider's own.</summary>
    public Node Node => Collider.BodyNode;

    /// <summary>This side's velocity less the other's, taken before the impact was resolved.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Impact speed along the contact normal, m/s, before the impact.</summary>
    public float ImpactSpeed { get; internal set; }

    public float Speed => RelativeVelocity.Length();

    public IReadOnlyList<ContactPoint> Contacts => Points;

    /// <summary>False when the contact began this step; true for each later step it lasts.</summary>
    public bool IsStay { get; internal set; }
}
