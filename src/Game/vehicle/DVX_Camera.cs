using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The player vehicle's camera: the chase, cockpit and wheel views.</summary>
public sealed class DVX_Camera : Component
{
    /// <summary>1 in the cockpit view, 0 outside.</summary>
    public static int VIEW;
}
