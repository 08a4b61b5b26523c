using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Phone;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The notification area, shown by every request and hidden when no toast is left.</summary>
    [Required]
    public Node NOTIFICATION_BASE_OBJ = null!;

    /// <summary>The list that holds the toasts.</summary>
    [Required]
    public Node ParentNOTIFICATIONPanel = null!;

    /// <summary>Builds a toast card of a kind: a node carrying <see cref="NOTIFICATION"/>.</summary>
    [Required]
    public Func<NotificationKind, Node> NOTIFICATION_PREFAB = null!;

    /// <summary>Stagger time in seconds: requests made together are shown half a second apart.</summary>
    public float NOTIFICATION_TIMER;

    readonly List<Routine> waitingToasts = [];
    readonly List<NOTIFICATION> toasts = [];
    int toastSequence;

    /// <summary>Toasts requested or on screen, counted from the live entries.</summary>
    public static int CUR_NOTIFICATIONS => Instance?.LiveToastCount ?? 0;

    int LiveToastCount
    {
        get
        {
            waitingToasts.RemoveAll(r => !r.IsRunning);
            return waitingToasts.Count + toasts.Count;
        }
    }

    /// <summary>The toasts on screen, newest first.</summary>
    public IEnumerable<NOTIFICATION> Toasts => toasts.OrderByDescending(t => t.Sequence);

    /// <summary>Requests a toast, staggered behind the ones requested just before it.</summary>
    public static void CREATE_NOTIFICATION(string TXT, NotificationKind CAT) => Instance?.RequestToast(null, TXT, CAT, stagger: true);

    /// <summary>Requests an author-and-text hint, staggered like a toast.</summary>
    public static void CREATE_CLIMB_NOTIFICATION(string AUTHOR_TXT, string TXT) =>
        Instance?.RequestToast(AUTHOR_TXT, TXT, NotificationKind.Hint, stagger: true);

    /// <summary>Requests an author-and-text hint after exactly 3 s, still pushing later requests back.</summary>
    public static void CREATE_CLIMB_NOTIFICATION2(string AUTHOR_TXT, string TXT) =>
        Instance?.RequestToast(AUTHOR_TXT, TXT, NotificationKind.Hint, stagger: false);

    /// <summary>Shows one toast after <paramref name="DELAY"/> whole seconds of game time, bypassing the stagger.</summary>
    public static void CREATE_NOTIFICATION_WITH_DELAY(string TXT, NotificationKind CAT, int DELAY) =>
        Instance?.ShowToastLater(null, TXT, CAT, DELAY);

    /// <summary>Hides the notification area once no toast is left.</summary>
    public static void CHECK_NOTIFIACTION()
    {
        if (CUR_NOTIFICATIONS == 0)
            Instance?.NOTIFICATION_BASE_OBJ.SetActive(false);
    }

    void RequestToast(string? author, string text, NotificationKind kind, bool stagger)
    {
        int delay = stagger ? (int)NOTIFICATION_TIMER : 3;
        ShowToastLater(author, text, kind, delay);
        NOTIFICATION_TIMER += 0.5f;
    }

    void ShowToastLater(string? author, string text, NotificationKind kind, int delay)
    {
        NOTIFICATION_BASE_OBJ.SetActive(true);
        var wait = StartRoutine(ShowToastAfter(author, text, kind, delay));
        if (wait.IsRunning)
            waitingToasts.Add(wait);
    }

    IEnumerator ShowToastAfter(string? author, string text, NotificationKind kind, int delay)
    {
        // The wait runs on the game's clock, so a toast asked for while the game is frozen waits for play.
        if (delay > 0)
            yield return Wait.Seconds(delay);
        else
            yield return null;
        ShowToast(author, text, kind);
    }

    void ShowToast(string? author, string text, NotificationKind kind)
    {
        if (kind is < NotificationKind.CharacterMessage or > NotificationKind.Danger and not NotificationKind.Hint)
            return;
        NOTIFICATION_BASE_OBJ.SetActive(true);
        var card = NOTIFICATION_PREFAB(kind);
        var toast = card.GetComponent<NOTIFICATION>() ?? card.AddComponent<NOTIFICATION>();
        toast.GM = this;
        toast.Kind = kind;
        toast.Sequence = ++toastSequence;
        toast.sms = kind is NotificationKind.Message or NotificationKind.CharacterMessage;
        if (kind == NotificationKind.Hint)
            toast.CLIMB_TEXT(author, text);
        else
            toast.TEXT(text);
        toasts.Add(toast);
        card.SetParent(ParentNOTIFICATIONPanel, keepWorldPose: false);
        card.SetAsFirstSibling();
        card.SetActive(true);
    }

    /// <summary>The toasts on screen go at once (getting out of the car, a stay, a cancelled order); waiting ones still come.</summary>
    public void ClearToasts()
    {
        foreach (var toast in toasts)
            toast.Node.Destroy();
        toasts.Clear();
        CHECK_NOTIFIACTION();
    }

    /// <summary>A toast's life is over: it leaves the count before its node goes at the end of the frame.</summary>
    internal void ToastGone(NOTIFICATION toast)
    {
        toasts.Remove(toast);
        CHECK_NOTIFIACTION();
    }

    /// <summary>The stagger timer falls by one frame's game time every 25th frame.</summary>
    void DecayNotificationTimer()
    {
        if (NOTIFICATION_TIMER > 0)
        {
            NOTIFICATION_TIMER -= Time.Delta;
            if (NOTIFICATION_TIMER < 0.01f)
                NOTIFICATION_TIMER = 0;
        }
    }
}
