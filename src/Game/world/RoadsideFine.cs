using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Phone;

namespace VezRanger.Game.World;

/// <summary>The police fine for damage by the road, added to the unpaid total and announced by text message.</summary>
public static class RoadsideFine
{
    static readonly Text Police = new("Гибдд", "Police");

    static readonly Text Issued = new(
        "Вам выписан штраф {0} руб за нарушение правопорядка! Всего штрафов: {1} Руб",
        "You have been issued a fine of {0} rubles for violating law and order! Total fines: {1} Rub"
    );

    /// <summary>Fines are never raised during races or missions.</summary>
    public static bool Allowed => !GAME_MANAGER.IN_RACE_NOW && !GAME_MANAGER.IN_MISSION_NOW;

    /// <summary>A police car, or (when <paramref name="motorcycleCounts"/>) a police motorcycle, saw it.</summary>
    public static bool Witnessed(bool motorcycleCounts) => POLICE_AI.DPS_IN_VIEW || (motorcycleCounts && POLICE_AI.DPS_IN_VIEW2);

    /// <summary>Adds <paramref name="amount"/> to "POLICE_AWARD" and texts the new total.</summary>
    public static void Charge(int amount)
    {
        Keys.PoliceAward.Add(amount);
        PHONE_MANAGER.CREATE_SMS(Police, Issued.Filled(amount, Keys.PoliceAward.Get()));
    }
}
