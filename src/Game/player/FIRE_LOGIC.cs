using VezRanger.Engine;

namespace VezRanger.Game.Player;

/// <summary>A campfire: out, changing, or burning.</summary>
public sealed class FIRE_LOGIC : Component
{
    public const int Out = 0;
    public const int Changing = 1;
    public const int Burning = 2;

    public int STATUS = Out;
}
