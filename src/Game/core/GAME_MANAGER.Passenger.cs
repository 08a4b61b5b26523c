using VezRanger.Game.JobsLocal;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    const int DirtySmellFrames = 2800;

    /// <summary>The passenger condition that forbids speeding, and the speed it allows.</summary>
    const int SpeedLimitCondition = 4;
    const float PassengerSpeedLimit = 49;

    static readonly Text DirtySmell = new("Грязный запах ухудшает комфорт пассажира!", "Dirty smell worsens passenger comfort!");
    static readonly Text PassengerWorried = new(
        "Не превышайте скорость! Пассажир волнуется!",
        "Do not exceed the speed limit! Passenger is worried!"
    );

    /// <summary>A passenger minds a dirty driver now and then, and speeding at every slow tick when asked to go gently.</summary>
    static void MindThePassenger()
    {
        if (!PASSENGER_INCAR)
            return;
        if (Ticks.Every(DirtySmellFrames) && CLEAN_LEVEL < LowNeed)
        {
            PASSENGER_MANAGER.DAMAGE_NASTROY();
            CREATE_NOTIFICATION(DirtySmell, NotificationKind.Info);
        }
        if (PASSENGER_MANAGER.USLOVIE == SpeedLimitCondition && SPEED_ > PassengerSpeedLimit)
        {
            PASSENGER_MANAGER.DAMAGE_SPEED();
            CREATE_NOTIFICATION(PassengerWorried, NotificationKind.Info);
        }
    }
}
