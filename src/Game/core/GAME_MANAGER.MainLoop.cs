namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The game's one global loop, after every other frame callback; it runs while frozen too.</summary>
    protected override void OnLateFrame()
    {
        if (Ticks.IsSlowTick)
            SlowTick();
        if (Ticks.IsHudTick)
            DecayNotificationTimer();
    }

    void SlowTick()
    {
        if (IN_CLIMBING)
            return;
        HideIdleHud();
    }

    /// <summary>With no toast left, the notification area and the task badges go.</summary>
    void HideIdleHud()
    {
        if (CUR_NOTIFICATIONS >= 1)
            return;
        NOTIFICATION_BASE_OBJ.SetActive(false);
        ShowBadges(false);
    }
}
