using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The sawmill's sale: the logs on the trailer are bought at one price a log, worked out when the panel opens and
/// paid when it closes; the hundredth sale earns the lumberjack's award.
/// </summary>
public sealed class LESPROMXOZ_COMPLETE : Component
{
    static readonly Text Accepted = new(
        "Лесоматериал в количестве {0} бревен успешно принят! Будем рады видеть вас снова!",
        "Forest material in quantity {0} logs have been successfully accepted! We will be glad to see you again!"
    );
    static readonly Text Pieces = new(" шт", " logs");
    static readonly Text Rub = new(" Руб", " Rub");
    static readonly Text Unloaded = new("Груз успешно выгружен!", "Cargo has been successfully unloaded!");
    static readonly Text Credited = new("VISA 8718: Зачисление {0} от Леспромхоз: {1}", "VISA 8718: Crediting funds {0} from sawmill: {1}");

    /// <summary>The on-foot HUD, hidden while the panel is open.</summary>
    public Node? CANVAS;
    public GAME_MANAGER? GM;
    public Label? Main_info,
        brevna_txt,
        money_txt,
        exp_txt;

    public int ALL_MONEY;
    public float ALL_XP;

    /// <summary>The price of a log for this sale, and the experience it gives, before the division by 100.</summary>
    public static (int Money, float Xp) Sale(int logs, int price, int divisor) => (logs * price, logs * price / divisor);

    protected override void OnEnable()
    {
        Platform.GamesServiceManager.ReportProgress("FIRST_SAWMILL", 100);
        Input.CursorLocked = false;
        CANVAS?.SetActive(false);
        int logs = FP_CameraLook.ALL_COLLECT_LOGS;
        (ALL_MONEY, ALL_XP) = Sale(logs, Rng.Range(1800, 2400), Rng.Range(700, 1000));
        Keys.SawmillSales.Add(1);
        if (Keys.SawmillSales.Get() > 99 && Keys.LumberjackAward.Get() == 0)
        {
            Platform.GamesServiceManager.ReportProgress("LUMBERJACK", 100);
            Keys.LumberjackAward.Set(1);
            Platform.Prefs.Flush();
        }
        string n = logs.ToString(CultureInfo.InvariantCulture);
        Set(Main_info, Accepted.Format(n));
        Set(brevna_txt, "- " + n + Pieces);
        Set(money_txt, "+ " + ALL_MONEY.ToString(CultureInfo.InvariantCulture) + Rub);
        Set(exp_txt, "+ " + ((int)ALL_XP).ToString(CultureInfo.InvariantCulture) + " XP");
    }

    static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    public void CLOSE_()
    {
        CANVAS?.SetActive(true);
        var gm = GM ?? GAME_MANAGER.Instance;
        // The point goes before the load, so that the drop is no cancellation.
        gm?.LESPROMXOZ_POINT?.SetActive(false);
        Phone.GLOBAL_MAP.PLAYER_ICON4.Hide();
        GAME_MANAGER.DELETE_TASK(TaskKind.Job);
        gm?.DETACH_LOGS_NOW();
        gm?.DETACH_PRICEP();
        FP_CameraLook.ALL_COLLECT_LOGS = 0;
        FP_CameraLook.UNLOAD();
        GAME_MANAGER.CREATE_NOTIFICATION(Unloaded, NotificationKind.Info);
        GAME_MANAGER.Earn(ALL_MONEY, Credited);
        GAME_MANAGER.PLAYER_XP += ALL_XP / 100;
        Keys.PlayerXp.Set(GAME_MANAGER.PLAYER_XP);
        Node.SetActive(false);
        Input.CursorLocked = true;
        GAME_MANAGER.SAVE_GAME();
        GAME_MANAGER.CHECK_XP_LEVEL();
    }
}
