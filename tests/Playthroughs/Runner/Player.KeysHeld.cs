using VezRanger.Engine;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>Puts a key down and keeps it there while the playthrough goes on (driving while looking about).</summary>
    public Player KeyDown(Key key)
    {
        Input.SetKey(key, true);
        Frames(1);
        return this;
    }

    /// <summary>Lets a key go that <see cref="KeyDown"/> put down.</summary>
    public Player KeyUp(Key key)
    {
        Input.SetKey(key, false);
        Frames(1);
        return this;
    }
}
