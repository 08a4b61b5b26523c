using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Phone;

/// <summary>A place the map points to while its errand runs: its icon at its world place on the map.</summary>
public sealed class MapTarget
{
    public bool Shown { get; private set; }

    /// <summary>Where it is, as the map's x and z.</summary>
    public Vector2 At { get; private set; }

    public void Show(Vector3 world)
    {
        At = new(world.X, world.Z);
        Shown = true;
        GLOBAL_MAP.Instance?.Changed();
    }

    public void Hide()
    {
        Shown = false;
        GLOBAL_MAP.Instance?.Changed();
    }
}

/// <summary>A line on the map from the player's car to a target: straight, or the way by the roads where one is set.</summary>
public readonly record struct MapLine(Vector2 From, Vector2 To)
{
    /// <summary>The points it is drawn through, from the car to the target.</summary>
    public IReadOnlyList<Vector2> Way { get; init; } = [From, To];
}
