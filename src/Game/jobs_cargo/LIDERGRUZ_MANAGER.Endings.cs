/*
 * Ends a cargo haul in one of three ways: delivered, failed or called off without charge. COMPLETE
 * clears the job and starts COMPLETE_SCRIPT, which settles the pay from the fields that Take
 * filled, pays it and shows the result screen; either close button then ends in CloseResult.
 * CRASH_GRUZ charges the player and shows the failure screen, which CLOSE_CRASH_UI leaves.
 * CANCEL_GRUZ only resets. HEALTH, TIME_OUT and the GRUZ_ fields must outlive the job's clearing,
 * because the screens and the delayed REPUTATION_POPUP still read them.
 */
using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.JobsCargo;

public sealed partial class LIDERGRUZ_MANAGER
{
    /// <summary>
    /// Ordered from worst to best and indexed directly by the star count of the settlement, so the
    /// six entries answer to 0 to 5 stars and their order can't change alone.
    /// </summary>
    static readonly Text[] Headlines =
    [
        new("УЖАСНО", "VERY BAD"),
        new("ПЛОХО", "POOR"),
        new("НОРМАЛЬНО", "NORMAL"),
        new("ХОРОШО", "Good"),
        new("ОТЛИЧНО", "excellent"),
        new("ИДЕАЛЬНО", "perfect"),
    ];
    /// <summary>
    /// Shares its index with Headlines: 3 stars pick "Good" there and "good condition" here.
    /// </summary>
    static readonly Text[] Verdicts =
    [
        new("Груз в ужасном состоянии", "The cargo is in very bad condition"),
        new("Груз в плохом состоянии", "The cargo is in poor condition"),
        new("Груз в нормальном состоянии", "The cargo is in normal condition"),
        new("Груз в хорошем состоянии", "The cargo is in good condition"),
        new("Груз в отличном состоянии", "The cargo is in excellent condition"),
        new("Груз в идеальном состоянии", "The cargo is in perfect condition"),
    ];
    static readonly Text Summary = new("Груз '{0} - {1} Руб' успешно доставлен!", "Cargo '{0} - {1} Rub successfully delivered!");
    static readonly Text Mileage = new("{0} км / {1} л", "{0} km / {1} l");
    static readonly Text Unloaded = new("Груз успешно выгружен!", "The cargo has been successfully unloaded!");
    /// <summary>
    /// Same Russian as Unloaded but other English words, so merging the two would change what an
    /// English player reads after the return button.
    /// </summary>
    static readonly Text UnloadedReturn = new("Груз успешно выгружен!", "Cargo has been successfully unloaded!");
    static readonly Text Credited = new(
        "VISA 8718: Зачисление денежных средств {0} ЛидерГруз Баланс: {1}",
        "VISA 8718: Crediting funds {0} from LeaderCargo Balance: {1}"
    );
    static readonly Text Debited = new(
        "VISA 8718: Выполнено списание денежных средств {0} ЛидерГруз Баланс: {1}",
        "VISA 8718: Funds have been debited {0} CargoLeader Balance: {1}"
    );
    static readonly Text Worse = new("Репутация в Лидер Груз ухудшилась!", "The reputation in the Leadership has deteriorated!");
    static readonly Text WorseGivenUp = new("Репутация в Лидер Груз ухудшилась!", "The reputation in the LeaderCargo has deteriorated!");
    static readonly Text Better = new("Репутация в Лидер Груз улучшилась!", "The reputation in the Leadership has improved!");
    static readonly Text Evacuated = new("Груз эвакуирован!", "The cargo has been evacuated!");

    static readonly Rgba StarOff = new(0, 0, 0, 0.5f);
    static readonly Rgba Gold = new(1, 0.8f, 0, 1);
    static readonly Rgba Red = new(1, 0, 0, 1);

    /// <summary>The last ending's figures.</summary>
    public float HEALTH;
    /// <summary>
    /// GRUZ_SHTRAF is the lost share of the cargo, 0 to 1, not money, unlike the similarly spelled
    /// GRUZ_SHTRAFF below, which is a charge in roubles. SHTRAFF2 is the late fine.
    /// </summary>
    public float GRUZ_SHTRAF,
        SHTRAFF2,
        GRUZ_XP_ALL;
    /// <summary>
    /// A delivery writes the first two, a failure the other three; an ending leaves the other group
    /// as it was.
    /// </summary>
    public int GRUZ_ARENDA,
        GRUZ_AWARD_ALL,
        GRUZ_SHTRAFF,
        PRICEP_SHTRAF,
        ALL_SHTRAF;

    /// <summary>The result screen: five stars, headline, verdict, summary, its lines and the four bonus marks.</summary>
    public Node? GRUZ_COMPLETE_UI;
    public Image[] STARS = [];
    public Label? Gruz_Final_TXT,
        Gruz_Final_adv_TXT,
        Gruz_Final_info_TXT,
        Gruz_info_percent_TXT,
        Gruz_info_kuda_TXT,
        Gruz_info_rasxod_TXT,
        Gruz_info_shtraf_TXT,
        Gruz_info_shtraf_time_TXT,
        Gruz_info_Arenda_TXT,
        Gruz_info_Money_TXT,
        Gruz_info_Xp_TXT;

    /// <summary>The dangerous, urgent, heavy and extra-fragile marks, lit when the job had them.</summary>
    public Image? BONUS_DANGER,
        BONUS_SPEED,
        BONUS_WEIGHT,
        BONUS_FRAGILE;

    /// <summary>The failure screen with its two variants and its figures.</summary>
    public Node? GRUZ_CRASH_UI,
        CARGRO_CANCELED_,
        CARGO_DAMAGED_;
    public Label? ALL_SHTRAF_TXT,
        ALL_SHTRAF_PRICEP,
        ALL_MONEY_TXT;

    /// <summary>The driving and the walking HUD.</summary>
    public Node? CAR_CANVAS,
        PLAYER_CANVAS;

    /// <summary>
    /// The space comes with Rub, so 1500 reads "1500 Rub", without digit grouping in either
    /// language.
    /// </summary>
    static string Rubles(int amount) => amount.ToString(CultureInfo.InvariantCulture) + Rub;

    /// <summary>
    /// A charge of 250 reads "- 250 Rub" in red, and zero or less reads "0 Rub" in white. The
    /// colour is set both ways, because the label is reused and would otherwise keep the red of an
    /// earlier job.
    /// </summary>
    static void Line(Label? label, int amount)
    {
        if (label == null)
            return;
        label.Text = amount > 0 ? "- " + Rubles(amount) : Rubles(0);
        label.Color = amount > 0 ? Red : Rgba.White;
    }

    /// <summary>The car stood in the zone: the job is over and the payout is worked out behind the result screen.</summary>
    public void COMPLETE()
    {
        // A cargo already lost is not delivered, whatever zone the car rolls into while the world greys.
        if (!IN_WORK_NOW || GAME_MANAGER.Instance?.LD is { DAMAGED: true })
            return;
        GAME_MANAGER.DELETE_TASK(TaskKind.Job);
        Time.Scale = TimeScales.Screen;
        CAR_CANVAS?.SetActive(false);
        // Drops IN_WORK_NOW before the payout starts, so a second call from the zone stops at the
        // guard and the job is paid once.
        EndJob();
        StartRoutine(COMPLETE_SCRIPT());
    }

    /// <summary>What every ending clears: the flag, the door back, the map marker, the display, zone, load and trailer.</summary>
    void EndJob()
    {
        // Makes the next visit to the office deal fresh boards instead of showing what was left.
        NEED_GENERATE = true;
        IN_WORK_NOW = false;
        LD_POINT?.SetActive(true);
        GRUZ_MAP_ICON.Hide();
        LD_GRUZ_CONTROL_UI?.SetActive(false);
        ClearRoad();
    }

    /// <summary>The zone, the load, the tank's plates and the trailer go.</summary>
    void ClearRoad()
    {
        FinishZone?.Destroy();
        FinishZone = null;
        // Goes by tag, so it takes every node tagged "GRUZ" in the scene, not one remembered load.
        foreach (var load in Scenes.FindAllByTag("GRUZ"))
            load.Destroy();
        foreach (var plate in BOCHKA_PLATES)
            plate.SetActive(false);
        GAME_MANAGER.Instance?.DETACH_PRICEP();
    }

    /// <summary>
    /// Offer was already emptied when the haul began, so the figures come from the copies in the
    /// GRUZ_ fields.
    /// </summary>
    IEnumerator COMPLETE_SCRIPT()
    {
        Mark(BONUS_DANGER, GRUZ_EXTREMEDANGER);
        Mark(BONUS_SPEED, GRUZ_EXTREMETIME);
        Mark(BONUS_WEIGHT, GRUZ_EXTREMEWEIGHT);
        Mark(BONUS_FRAGILE, GRUZ_EXTREMEXRUPK);
        // Without a haul display the cargo counts as whole; the clamp keeps the fines and XP
        // worked out from it within a 0 to 1 share.
        HEALTH = Math.Clamp(GAME_MANAGER.Instance?.LD?.GRUZ_HEALTH ?? 1, 0, 1);
        var s = CargoPayout.Settle(GRUZ_AWARD, HEALTH, TIME_OUT, GRUZ_EXTREMETIME, LD_CARGO_MODE, GRUZ_DLINOMER);
        // With 3 stars, images 0 to 2 turn white and the rest dim.
        for (int i = 0; i < STARS.Length; i++)
            STARS[i].Color = i < s.Stars ? Rgba.White : StarOff;
        if (Gruz_Final_TXT != null)
        {
            Gruz_Final_TXT.Text = Headlines[s.Stars];
            Gruz_Final_TXT.Color = s.Stars == 0 ? Red : Gold;
        }
        Set(Gruz_Final_adv_TXT, Verdicts[s.Stars]);
        // Must come before the fines are taken off GRUZ_AWARD below, since the summary names the
        // agreed award.
        Set(Gruz_Final_info_TXT, Summary.Format(GRUZ_NAME_TXT, GRUZ_AWARD));
        Set(Gruz_info_rasxod_TXT, Mileage.Format(GRUZ_DIST, (int)RASXOD_FUEL));
        Set(Gruz_info_percent_TXT, LIDER_GRUZ_CONTROL.Percent(HEALTH));
        Set(Gruz_info_kuda_TXT, GRUZ_DEST_TXT2);
        GRUZ_SHTRAF = 1 - HEALTH;
        SHTRAFF2 = s.LateFine;
        GRUZ_ARENDA = s.Rental;
        Line(Gruz_info_shtraf_TXT, s.DamageFine);
        Line(Gruz_info_shtraf_time_TXT, s.LateFine);
        Line(Gruz_info_Arenda_TXT, s.Rental);
        GRUZ_AWARD -= s.DamageFine + s.LateFine;
        // The upper bound is exclusive, so a whole cargo earns 10 to 20 points; at health 0.5 a
        // roll of 16 gives 8.
        GRUZ_XP_ALL = HEALTH * Rng.Range(10, 21);
        GRUZ_AWARD_ALL = s.Paid;
        Set(Gruz_info_Money_TXT, "+ " + Rubles(GRUZ_AWARD_ALL));
        Set(Gruz_info_Xp_TXT, "+ " + ((int)GRUZ_XP_ALL).ToString(CultureInfo.InvariantCulture) + " XP");
        GAME_MANAGER.Earn(GRUZ_AWARD_ALL, null);
        // Points become a fraction of the level bar, where 1 is full: 16 points with a divisor of
        // 128 add 0.125.
        GAME_MANAGER.PLAYER_XP += GRUZ_XP_ALL / Rng.Range(100, 150);
        Keys.PlayerXp.Set(GAME_MANAGER.PLAYER_XP);
        Keys.CargoDelivered.Add(1);
        // Runs again on each delivery from the hundredth on; the CargoCareer check keeps its own
        // write and flush to the first time.
        if (Keys.CargoDelivered.Get() >= 100)
        {
            Platform.GamesServiceManager.ReportProgress("CARGO_100", 100);
            if (Keys.CargoCareer.Get() == 0)
            {
                Keys.CargoCareer.Set(1);
                Platform.Prefs.Flush();
            }
        }
        // Counted in real time, so the time scale set by COMPLETE doesn't stretch it. The labels
        // are filled by now, so the screen opens complete.
        yield return Wait.Realtime(0.1f);
        GRUZ_COMPLETE_UI?.SetActive(true);
        Input.CursorLocked = false;
    }

    static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    static void Mark(Image? mark, bool on)
    {
        if (mark != null)
            mark.Color = on ? Rgba.White : new Rgba(1, 1, 1, 0.15f);
    }

    public void CLOSE_COMPLETE() => CloseResult(Unloaded);

    /// <summary>The result screen's other button: the car goes back to the company's yard first.</summary>
    public void CLOSE_COMPLETE_RETURN()
    {
        // The trailer is already detached by EndJob, so the car is moved alone.
        FP_CameraLook.LD_POINT_HIDE();
        PutCar(GAME_MANAGER.Instance?.PLAYER_CAR ?? PLAYER_CAR, Places.CargoDepot.Return);
        CloseResult(UnloadedReturn);
    }

    void CloseResult(Text unloaded)
    {
        Time.Scale = TimeScales.Running;
        GRUZ_COMPLETE_UI?.SetActive(false);
        CAR_CANVAS?.SetActive(true);
        GAME_MANAGER.CREATE_NOTIFICATION(unloaded, NotificationKind.Info);
        // Only the bank's message: COMPLETE_SCRIPT has already added the money.
        GAME_MANAGER.PostBankMessage(Credited, GAME_MANAGER.CreditSpan(GRUZ_AWARD_ALL.ToString(CultureInfo.InvariantCulture)));
        StartRoutine(REPUTATION_POPUP());
        // Reads the XP stored at the payout. Below a full bar the game is saved at once; from 1 up
        // the level check runs instead.
        if (Keys.PlayerXp.Get() < 1)
            GAME_MANAGER.SAVE_GAME();
        else
            StartRoutine(CHECK_XP());
    }

    /// <summary>Three seconds after a screen closes: a badly kept cargo lowers the reputation, a fine timely one may raise it.</summary>
    IEnumerator REPUTATION_POPUP()
    {
        yield return Wait.Realtime(3f);
        // Gives 0, 1 or 2, so a good timely delivery has one chance in three to raise the rating.
        // Health from 0.4 up to 0.8 changes nothing, and ChangeRating returns false at either end
        // of the scale, which also holds back the message.
        int a = Rng.Range(0, 3);
        float h = GAME_MANAGER.Instance?.LD?.GRUZ_HEALTH ?? HEALTH;
        if (h < 0.4f && ChangeRating(-1))
            GAME_MANAGER.CREATE_NOTIFICATION(Worse, NotificationKind.Warning);
        if (!TIME_OUT && a == 1 && h >= 0.8f && ChangeRating(+1))
            GAME_MANAGER.CREATE_NOTIFICATION(Better, NotificationKind.Info);
        // Cleared only after the check above, which needs to know whether this haul was late.
        TIME_OUT = false;
    }

    IEnumerator CHECK_XP()
    {
        // Counts game seconds, so CloseResult has to restore the time scale first.
        yield return Wait.Seconds(2f);
        GAME_MANAGER.CHECK_XP_LEVEL();
    }

    /// <summary>The job fails: lost (<paramref name="CANCEL"/> false), or given up, with its charge and the failure screen.</summary>
    public void CRASH_GRUZ(bool CANCEL)
    {
        // Keeps one haul from being charged twice, since the flag drops below.
        if (!IN_WORK_NOW)
            return;
        GAME_MANAGER.DELETE_TASK(TaskKind.Job);
        (GAME_MANAGER.IN_CAR ? CAR_CANVAS : PLAYER_CANVAS)?.SetActive(false);
        Time.Scale = TimeScales.Screen;
        // Repeats the resets of EndJob but leaves ClearRoad to the end, so a new reset in EndJob
        // has to be added here too.
        LD_GRUZ_CONTROL_UI?.SetActive(false);
        LD_POINT?.SetActive(true);
        GRUZ_MAP_ICON.Hide();
        NEED_GENERATE = true;
        IN_WORK_NOW = false;
        // Here a marker rather than a measurement: CLOSE_CRASH_UI takes exactly 0 to mean the
        // cargo was lost.
        HEALTH = CANCEL ? 1 : 0;
        CARGRO_CANCELED_?.SetActive(CANCEL);
        CARGO_DAMAGED_?.SetActive(!CANCEL);
        var charge = CargoPayout.Charge(GRUZ_AWARD, CANCEL);
        GRUZ_SHTRAFF = charge.Cargo;
        PRICEP_SHTRAF = charge.Trailer;
        ALL_SHTRAF = charge.Total;
        // Giving up costs a tenth at once, say 0.5 to 0.4; a lost cargo is judged by
        // REPUTATION_POPUP after the screen closes.
        if (CANCEL && ChangeRating(-1))
            GAME_MANAGER.CREATE_NOTIFICATION(WorseGivenUp, NotificationKind.Warning);
        // The wallet never goes below zero: what the player can't pay of a charge is let go. The bank names it whole.
        GAME_MANAGER.ChargeAtMost(ALL_SHTRAF);
        GAME_MANAGER.PostDebit(ALL_SHTRAF, Debited);
        Line(ALL_SHTRAF_TXT, GRUZ_SHTRAFF);
        Line(ALL_SHTRAF_PRICEP, PRICEP_SHTRAF);
        // Read after the charge, so it shows what the player has left.
        Set(ALL_MONEY_TXT, Rubles(Keys.PlayerMoney.Get()));
        Keys.CargoFailed.Add(1);
        GRUZ_CRASH_UI?.SetActive(true);
        Input.CursorLocked = false;
        ClearRoad();
    }

    public void CLOSE_CRASH_UI()
    {
        if (GAME_MANAGER.IN_CAR)
        {
            CAR_CANVAS?.SetActive(true);
            ImageEffects.Grayscale = 0;
            Input.CursorLocked = false;
        }
        else
        {
            Input.CursorLocked = true;
            PLAYER_CANVAS?.SetActive(true);
        }
        TIME_OUT = false;
        Time.Scale = TimeScales.Running;
        // The variant that CRASH_GRUZ switched on tells a lost cargo from one given up, whose
        // reputation was already lowered there.
        if (CARGO_DAMAGED_?.ActiveSelf == true)
            StartRoutine(REPUTATION_POPUP());
        GRUZ_CRASH_UI?.SetActive(false);
        if (!GAME_MANAGER.IN_HOSPITAL && !GAME_MANAGER.IN_JAIL)
            GAME_MANAGER.CREATE_NOTIFICATION(Evacuated, NotificationKind.Warning);
        // Losing a dangerous cargo puts the driver in hospital; giving it up leaves HEALTH at 1
        // and doesn't.
        if (GRUZ_EXTREMEDANGER && HEALTH == 0)
            GAME_MANAGER.Instance?.ENTER_TO_HOSPITAL();
    }

    /// <summary>The job ends with no charge and no screen: an arrest, a hospital stay or a tow.</summary>
    public void CANCEL_GRUZ()
    {
        GAME_MANAGER.DELETE_TASK(TaskKind.Job);
        GRUZ_BOCHKA = false;
        // No screen or popup follows to clear this, and a leftover true would have the next haul
        // settled as late.
        TIME_OUT = false;
        EndJob();
    }
}
