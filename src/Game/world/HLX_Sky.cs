using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The sky and the game clock.</summary>
public sealed class HLX_Sky : Component
{
    /// <summary>The game hour, with its fraction, or null while there is no clock.</summary>
    public static float? Hour
    {
        get
        {
            Unbuilt.Call(Subsystem.World);
            return null;
        }
    }
}
