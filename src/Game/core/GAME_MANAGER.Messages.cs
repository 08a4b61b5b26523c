using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Phone;
using VezRanger.Game.Platform;
using VezRanger.Game.Services;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Above this wallet racketeers take an interest.</summary>
    const float RacketeerMoney = 50000;

    /// <summary>The last rolls of the message and racketeer tests.</summary>
    public int SMS_TIME;
    public int REKETIR_TIME;

    static readonly IntKey DrivingSchoolCareer = new("AUTOSCHOOL_CARRER");

    /// <summary>
    /// Now and then, while the player just drives about: racketeers may come for a full wallet, and by day the
    /// phone gets an invitation or an advert. False when the racketeers' visit ends the frame.
    /// </summary>
    bool RollForMessages()
    {
        if (!Ticks.Every(MessageFrames) || !IN_CAR || BusyForMessages)
            return true;
        if (PLAYER_MONEY > RacketeerMoney && !REAL_ESTATE_MANAGER.REKETIR_ACTIVE)
        {
            REKETIR_TIME = Rng.Range(0, 14);
            if (REKETIR_TIME == 1)
            {
                REAL_ESTATE_MANAGER.CHECK_FOR_REKETIR();
                return false;
            }
        }
        SMS_TIME = IS_DAY ? Rng.Range(0, 15) : 0;
        if (MessageFor(SMS_TIME) is { } message)
            PHONE_MANAGER.CREATE_SMS(message.Sender, message.Body);
        return true;
    }

    static bool BusyForMessages =>
        PASSENGER_INCAR
        || IN_MISSION_NOW
        || MAFIA_CHASE
        || POLICE_CHASE
        || AUTOSCHOOL_MANAGER.IN_SCHOOL
        || IN_RACE_NOW
        || IN_HUNTING
        || LIDERGRUZ_MANAGER.IN_WORK_NOW;

    /// <summary>The message a roll brings: invitations only to what the player hasn't finished, adverts on three rolls in fifteen.</summary>
    static AdvertMessages.Message? MessageFor(int roll) =>
        roll switch
        {
            6 when Keys.RaceCareerCup4.Get() == 0 => AdvertMessages.RaceClub,
            5 => AdvertMessages.CargoCompany,
            4 when DrivingSchoolCareer.Get() == 0 => AdvertMessages.DrivingSchool,
            1 or 2 or 3 => AdvertMessages.Adverts[Rng.Range(0, AdvertMessages.Adverts.Count)],
            _ => null,
        };
}
