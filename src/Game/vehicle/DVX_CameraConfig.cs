using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>How far behind and how high over a vehicle the chase view rides, m.</summary>
public sealed class DVX_CameraConfig : Component
{
    public float distance = 6f;
    public float height = 2f;
}
