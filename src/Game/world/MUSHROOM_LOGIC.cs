/*
 * Sends the player one of two notices as a matching collider crosses the trigger's edge, with both
 * handlers filtering through IsPlayer and keeping no state, so each new crossing sends its notice
 * again.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>The edge of the mushroom search area: it tells the player on entering and calls him back on leaving.</summary>
[LintException("The search area stands only in the mushroom-search mission, which comes with the story's side missions.")]
public sealed class MUSHROOM_LOGIC : Component
{
    public static readonly Text Inside = new("Вы находитесь в зоне поиска!", "You are in the search area!");
    public static readonly Text Outside = new("Вернитесь в зону поиска!", "Return to the search area!");

    public const string Author = "MESSAGE";

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other))
            GAME_MANAGER.CREATE_CLIMB_NOTIFICATION2(Author, Inside);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            GAME_MANAGER.CREATE_CLIMB_NOTIFICATION2(Author, Outside);
    }

    /// <summary>
    /// Two tags pass, so the area answers to the car's probe as well as to the player's own
    /// collider.
    /// </summary>
    static bool IsPlayer(Collider other) => other.Node.Tag is WorldTags.CarProbe or Tags.Player;
}
