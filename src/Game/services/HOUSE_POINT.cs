using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>
/// A home's front door, or the way out inside its interior. A door stays shut while its home is locked for debt or
/// not the player's; neither is offered during a passenger's ride, a chase or the mafia's job.
/// </summary>
public sealed class HOUSE_POINT : Component
{
    /// <summary>The home, 1 to 3: Zhukovo village, South City, Primorsk City.</summary>
    public int INDEX = 1;

    /// <summary>The way out inside the interior, rather than the front door.</summary>
    public bool EXIT;

    /// <summary>The home's number has been handed to the game manager during this stay.</summary>
    public bool LL;

    /// <summary>Whether home <paramref name="index"/> (1 to 3) is the player's: the village house always, the town flats once granted.</summary>
    public static bool Owned(int index) =>
        index switch
        {
            1 => true,
            2 or 3 => Keys.HouseBills[index - 1].Owned!.Get() != 0,
            _ => false,
        };

    /// <summary>Whether home <paramref name="index"/> (1 to 3) opens to its owner now.</summary>
    public static bool Opens(int index) => Owned(index) && Keys.HouseBills[index - 1].Debt.Get() < HouseBill.LockingDebt;

    protected override void OnCreate() => LL = false;

    protected override void OnEnable()
    {
        if (!EXIT && !Opens(INDEX))
            Node.SetActive(false);
    }

    /// <summary>The point's own conditions for showing its prompt.</summary>
    public bool Offered =>
        !GAME_MANAGER.PASSENGER_INCAR
        && !GAME_MANAGER.TAXI_MODE
        && !GAME_MANAGER.POLICE_CHASE
        && !GAME_MANAGER.MAFIA_CHASE
        && !MAFIA_MANAGER.IN_WORK;

    public void Show()
    {
        if (EXIT)
        {
            FP_CameraLook.SHOW_EXIT_HOUSE();
            return;
        }
        FP_CameraLook.SHOW_IN_HOUSE();
        if (!LL && GAME_MANAGER.Instance is { } gm)
        {
            gm.HOUSE_TEMP_INDEX = INDEX;
            LL = true;
        }
    }

    public void Hide()
    {
        LL = false;
        FP_CameraLook.HIDE_IN_HOUSE();
        FP_CameraLook.HIDE_EXIT_HOUSE();
    }
}
