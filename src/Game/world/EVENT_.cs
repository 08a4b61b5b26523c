/*
 * Shows roadside hints when the player's car probe enters a trigger. OnTriggerEnter drops the
 * event if the player is busy or not driving, then tests each kind of place enabled by the flags
 * against the player's needs and a random roll. The flags are independent, so a trigger with
 * several of them set can show several hints at one entry.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Law;

namespace VezRanger.Game.World;

/// <summary>A hint trigger by the road: it reminds a driver in need that a service station, a cafe, a motel or the cargo base is near.</summary>
public sealed class EVENT_ : Component
{
    public bool LIDER_GRUZ;
    public bool CTO_;
    public bool FOOD_;
    public bool SLEEP_;
    public bool ENTER;
    public int RND;

    static readonly Text Service = new(
        "Недалеко находится СТО! Пришло время починить машину?",
        "There a nearby auto repair shop? Is it time to fix the car?"
    );
    static readonly Text Cargo = new(
        "Недалеко находится база ЛидерГруз! Может стоит заехать туда и взять новый заказ? ",
        "LeaderCargo base is located nearby! Maybe we should go there and take a new order?"
    );
    static readonly Text Cafe = new("Недалеко находится кафе! ПРишло время перекусить? ", "There's a cafe nearby! Is it time for a snack?");
    static readonly Text Motel = new("Недалеко находится мотель! Пришло время отдохнуть? ", "There's a motel nearby! Is it time to rest? ");

    /// <summary>Any of the six part levels below 0.5, or glass, tank, wipers or mirrors broken.</summary>
    public static bool CarWorn =>
        GAME_MANAGER.ENGINE_LEVEL < 0.5f
        || GAME_MANAGER.GEARBOX_LEVEL < 0.5f
        || GAME_MANAGER.TIRES_LEVEL < 0.5f
        || GAME_MANAGER.BRAKES_LEVEL < 0.5f
        || GAME_MANAGER.STEERINGWHEEL_LEVEL < 0.5f
        || GAME_MANAGER.SUSPENSION_LEVEL < 0.5f
        || !GAME_MANAGER.GLASS_LEVEL
        || !GAME_MANAGER.BAK_LEVEL
        || !GAME_MANAGER.WIPER_LEVEL
        || !GAME_MANAGER.MIRROR_LEVEL;

    /// <summary>
    /// Rules out all hints at once, including when the player is on foot. A cargo job isn't listed
    /// here because it blocks only some hints, which test it themselves.
    /// </summary>
    static bool Busy =>
        MAFIA_MANAGER.IN_WORK
        || AUTOSCHOOL_MANAGER.IN_SCHOOL
        || GAME_MANAGER.PASSENGER_INCAR
        || GAME_MANAGER.IN_MISSION_NOW
        || GAME_MANAGER.POLICE_CHASE
        || GAME_MANAGER.POLICE_WANTED
        || GAME_MANAGER.IN_RACE_NOW
        || !GAME_MANAGER.IN_CAR;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != WorldTags.CarProbe || Busy || ENTER)
            return;
        bool noJob = !LIDERGRUZ_MANAGER.IN_WORK_NOW;
        // Roll stands last in each condition, so a number is drawn only when the hint is otherwise
        // due.
        if (CTO_ && noJob && CarWorn && Roll(3))
            GAME_MANAGER.CREATE_NOTIFICATION(Service, NotificationKind.Info);
        if (LIDER_GRUZ && GAME_MANAGER.IS_DAY && noJob && !GAME_MANAGER.PRICEP_MODE && Roll(4))
            GAME_MANAGER.CREATE_NOTIFICATION(Cargo, NotificationKind.Info);
        // Hunger is the one need that is still announced during a cargo job; the cafe hint also
        // ignores PRICEP_MODE.
        if (FOOD_ && GAME_MANAGER.FOOD_LEVEL < 0.2f && Roll(3))
            GAME_MANAGER.CREATE_NOTIFICATION(Cafe, NotificationKind.Info);
        if (SLEEP_ && noJob && !GAME_MANAGER.PRICEP_MODE && GAME_MANAGER.ENDURANCE_LEVEL < 0.2f && Roll(3))
            GAME_MANAGER.CREATE_NOTIFICATION(Motel, NotificationKind.Info);
    }

    /// <summary>
    /// Succeeds on the single value 1, so a larger n makes a hint rarer: the cargo hint, with 4,
    /// comes up less often than those with 3. RND keeps the last draw.
    /// </summary>
    bool Roll(int n)
    {
        RND = Rng.Range(0, n);
        return RND == 1;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == WorldTags.CarProbe)
            ENTER = false;
    }
}
