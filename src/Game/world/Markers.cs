using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>Marks the haze over a stretch of the world; <see cref="HAZE"/> is its mist.</summary>
public sealed class HAZE_CONTROL : Component
{
    public Node? HAZE;
}

/// <summary>Marks a car with an animation of its own for the end of its drive; <see cref="ANMIM"/> plays it.</summary>
public sealed class CUST_ANIM : Component
{
    public Animator? ANMIM;
}

/// <summary>Marks the object that the look rays are cast from.</summary>
public sealed class RAYCAST_MANAGER : Component;

/// <summary>Marks an object whose physics is left alone.</summary>
public sealed class DIASABLE_PHYSIC : Component;
