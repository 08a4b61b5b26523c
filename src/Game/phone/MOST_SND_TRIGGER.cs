using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Phone;

/// <summary>A bridge's rumble: while the player's vehicle is on the deck and moving, it drums, higher the faster it goes.</summary>
public sealed class MOST_SND_TRIGGER : Component
{
    /// <summary>The rumble, on the bridge's own object.</summary>
    [Required]
    public AudioSource AU = null!;

    /// <summary>The vehicle stays on the deck: every 25th frame the rumble follows the speed.</summary>
    public void Stay()
    {
        if (!Time.EveryNthFrame(25))
            return;
        if (GAME_MANAGER.SPEED_ > 3)
        {
            AU.Pitch = Pitch(GAME_MANAGER.SPEED_);
            if (!AU.Enabled)
                AU.Enabled = true;
        }
        else
            AU.Enabled = false;
    }

    /// <summary>The vehicle left the deck.</summary>
    public void Left() => AU.Enabled = false;

    public static float Pitch(float speed) => 1 + speed / 150f;
}
