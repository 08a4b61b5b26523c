using VezRanger.Game.Phone;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text Sawmill = new("ЛЕСПРОМХОЗ", "Sawmill");
    static readonly Text LogsExpected = new(
        "Мы ожидаем от вас лесоматериал в ближайшее время!",
        "We expect forest material from you in the near future!"
    );
    static readonly Text DeliverLogs = new("Доставить лесоматериал на лесопилку!", "Deliver logs to the sawmill!");
    static readonly Text OrderCanceled = new("Заявка на прием лесоматериала отменена!", "Order for logs has been canceled!");

    /// <summary>The sawmill has taken an order for logs: its point opens and the task line has the delivery.</summary>
    public void ORDER_DELAY()
    {
        PHONE_MANAGER.CREATE_SMS(Sawmill, LogsExpected);
        LESPROMXOZ_POINT?.SetActive(true);
        if (LESPROMXOZ_POINT != null)
            GLOBAL_MAP.PLAYER_ICON4.Show(LESPROMXOZ_POINT.Position);
        CREATE_TASK(DeliverLogs, TaskKind.Job);
    }

    /// <summary>The pending log order is called off.</summary>
    public void CANCEL_ORDER()
    {
        DELETE_TASK(TaskKind.Job);
        LESPROMXOZ_POINT?.SetActive(false);
        GLOBAL_MAP.PLAYER_ICON4.Hide();
        ClearToasts();
        CREATE_NOTIFICATION(OrderCanceled, NotificationKind.Warning);
    }
}
