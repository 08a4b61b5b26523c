namespace VezRanger.Engine;

/// <summary>
/// Surface of a collider: friction, bounciness and a name that the rules read (the surface under a wheel).
/// Shared between colliders and changed live (wet asphalt); a collider with none is <see cref="Rock"/>.
/// </summary>
public sealed class PhysicsMaterial(string name, float friction = 0.6f, float bounciness = 0f)
{
    /// <summary>What a collider without a material is made of.</summary>
    public static readonly PhysicsMaterial Rock = new("rock");

    public string Name { get; set; } = name;

    /// <summary>Coefficient of friction, 0 (ice) and up.</summary>
    public float Friction { get; set; } = friction;

    /// <summary>
    /// Whether this friction holds at a contact even against a rougher surface that stands fixed, which otherwise has its
    /// way: a car's body rubs along a wall at its own friction rather than catching on it. Against a loose body the
    /// rougher side's still holds.
    /// </summary>
    public bool KeepsOwnFriction { get; set; }

    /// <summary>Share of the impact speed given back, 0 to 1.</summary>
    public float Bounciness { get; set; } = bounciness;

    public override string ToString() => Name;
}
