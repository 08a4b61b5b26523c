using System.Globalization;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The cargo company CargoLeader: its office with the seven boards of offers, the job on the road from the depot to
/// the drop-off, and its endings with the payout or the charges.
/// </summary>
public sealed partial class LIDERGRUZ_MANAGER : Component
{
    /// <summary>A haul is on the road: a company job, or a greenhouse delivery that borrows the flag.</summary>
    public static bool IN_WORK_NOW;

    /// <summary>The job runs with the player's own trailers (no rental), not the company's.</summary>
    public static bool LD_CARGO_MODE;

    /// <summary>Kind number of the taken offer, which picks its model.</summary>
    public static int GRUZ_ID;

    /// <summary>Litres burnt during the running job.</summary>
    public static float RASXOD_FUEL;

    /// <summary>The running job's deadline has run out.</summary>
    public static bool TIME_OUT;

    /// <summary>The company signs its messages with this.</summary>
    public static readonly Text CargoLeader = new("ЛидерГруз", "CargoLeader");

    static readonly Text Rub = new(" Руб", " Rub");
    static readonly Text Cargoes = new(" груз.", " cargo");
    static readonly Text AppInstalled = new(
        "Наше приложение установлено на ваш телефон! Удачных грузоперевозок!",
        "Our app is installed on your phone! Have a good cargo transportation!"
    );
    static readonly Text FreeSchool = new(
        "Мы верим в ваше будущее! и дарим вам бесплатное обучение на категорию A в автошколе!",
        "We believe in your future! and we give you free training for category A in a driving school!"
    );
    static readonly Text Busy = new("Сначала завершите текущую доставку!", "Finish the delivery under way first!");
    static readonly Text ChooseACard = new("Выберите груз: нажмите на его карточку", "Choose a cargo: click its card");
    static readonly Text BoardClosed = new("Этот раздел для вас пока закрыт", "This board isn't open to you yet");

    static readonly Rgba TabIdle = new(0.71f, 0.71f, 0.71f, 0.83f);
    static readonly Rgba FillIdle = new(0, 0.7f, 1, 1);
    static readonly Rgba TabOn = new(0.35f, 1, 0, 1);

    public int CURRENT_CAT;
    public bool NEED_GENERATE;

    /// <summary>1 where that trailer may be used for the cards: always with the company's, per owned one with one's own.</summary>
    public int SHORT_PRICEP,
        LONG_PRICEP,
        BOCHKA_PRICEP;

    /// <summary>The company reputation times 7, read by the cards' award.</summary>
    public float LDR;

    /// <summary>The board panels, tabs, tab fills, deal bars, card makers and card containers, by category.</summary>
    public Node[] CATEGORY = [];
    public Image[] CATEGORY_BUTTON = [];
    public Image[] CATEGORY_FILL = [];
    public Image[] CATEGORY_SLIDER = [];
    public Func<Node>[] CATEGORY_ITEM = [];
    public Node[] ParentPanel = [];

    /// <summary>The drop-off points of the eleven destinations, by place.</summary>
    public Node[][] Gruz_Point_DIST_CHECK = [];

    public Node? LD_UI,
        LD_MAIN,
        LD_CARGO,
        LD_QUIT,
        FIRST_UI,
        ZAKRUT_UI,
        CLOSED_CAT_UI,
        NO_PRICEP;

    public Label? NEED_LEVEL_TXT,
        GET_GRUZ_TXT,
        REPUTATION_TXT,
        BALANS_TXT,
        DEVIVIRED_TXT,
        CRASHED_TXT;

    public Button? PRICEP_CARGO_BTN,
        GET_GRUZ_BUTTON;

    /// <summary>Beside the take button while it can't be used: why.</summary>
    public Label? TAKE_HINT;

    /// <summary>The reputation bar's fill, and the player's picture.</summary>
    public Image? REPUTATION_SLIDER,
        AVATAR;

    /// <summary>The office door's point of interest; hidden while a job runs.</summary>
    public Node? LD_POINT;

    /// <summary>The game HUD hidden while the office is open, and the car-entry marker.</summary>
    public Node? CANVAS,
        IN_CAR_POINT;

    public AudioClip? podpis;

    /// <summary>The taken offer's values, as its card handed them over.</summary>
    public CargoOffer? Offer;
    public Node? GRUZ_POINT_PARENT;

    public bool GRUZ_DLINOMER,
        GRUZ_BOCHKA,
        GRUZ_EXTREMETIME,
        GRUZ_EXTREMEWEIGHT,
        GRUZ_EXTREMEXRUPK,
        GRUZ_EXTREMEDANGER;

    public string GRUZ_NAME_TXT = "",
        GRUZ_DEST_TXT = "",
        GRUZ_DEST_TXT2 = "";

    public int GRUZ_WEIGHT,
        GRUZ_XRUPK,
        GRUZ_AWARD,
        GRUZ_HOUR,
        GRUZ_MINUTE,
        GRUZ_CATEGORY,
        GRUZ_DIST;

    /// <summary>Game seconds between two deals of the boards.</summary>
    public const float DealInterval = 250f;

    Routine? generateTimer;

    protected override void OnCreate()
    {
        LD_POINT?.SetActive(true);
        IN_WORK_NOW = false;
        // A haul that ran out of time and was left by quitting to the menu ends with no screen to clear this: a new
        // world's first haul would be paid as late however quickly it came.
        TIME_OUT = false;
        NEED_GENERATE = true;
        DVX_CarController.CargoFuelUsed += FuelUsed;
    }

    protected override void OnDestroy() => DVX_CarController.CargoFuelUsed -= FuelUsed;

    /// <summary>The car's fuel burnt on a job counts towards its bill; a load of logs is not the company's.</summary>
    static void FuelUsed(float litres)
    {
        if (IN_WORK_NOW && FP_CameraLook.ALL_COLLECT_LOGS == 0)
            RASXOD_FUEL += litres;
    }

    /// <summary>The positions of the drop-off points, by place, for the cards' distances.</summary>
    public IReadOnlyList<IReadOnlyList<Vector3>> PointPositions() =>
        [.. Gruz_Point_DIST_CHECK.Select(l => (IReadOnlyList<Vector3>)[.. l.Select(n => n.Position)])];

    public bool TrailerAvailable(CargoTrailer kind) =>
        kind switch
        {
            CargoTrailer.Tank => BOCHKA_PRICEP == 1,
            CargoTrailer.Long => LONG_PRICEP == 1,
            _ => SHORT_PRICEP == 1,
        };

    /// <summary>The company reputation's label and the colour of its bar, by its whole tenth.</summary>
    public static (Text Label, Rgba Color) Reputation(float rating)
    {
        int tenth = Math.Clamp(MathX.RoundToInt(rating * 10), 1, 10);
        return tenth switch
        {
            1 => (new("Отвратительная", "Disgusting"), new(1, 0, 0, 1)),
            2 => (new("Ужасная", "Terrible"), new(1, 0, 0, 1)),
            3 => (new("Плохая", "Bad"), new(1, 0.38f, 0, 1)),
            4 => (new("Сомнительная", "Doubtful"), new(1, 0.38f, 0, 1)),
            5 => (new("Нейтральная", "Neutral"), new(0, 0.7f, 1, 1)),
            6 => (new("Хорошая", "Good"), new(0, 0.7f, 1, 1)),
            7 => (new("Надежная", "Reliable"), new(0, 0.7f, 1, 1)),
            8 => (new("Отличная", "Excellent"), new(0.2f, 1, 0, 1)),
            9 => (new("Безупречная", "Flawless"), new(0.2f, 1, 0, 1)),
            _ => (new("Идеальная", "Ideal"), new(0.2f, 1, 0, 1)),
        };
    }

    /// <summary>The reputation moves by one tenth, kept on whole tenths from 0.1 to 1.0; false when it is at the end already.</summary>
    public static bool ChangeRating(int tenths)
    {
        float r = Keys.CargoRating.Get();
        if (tenths < 0 ? r <= 0.1f + 1e-4f : r >= 1f - 1e-4f)
            return false;
        Keys.CargoRating.Set(Math.Clamp(MathX.RoundToInt(r * 10 + tenths), 1, 10) / 10f);
        return true;
    }

    /// <summary>Whether the door offers the office: nothing on the trailer and no chase, taxi, mafia job or mission.</summary>
    public static bool DoorOpen =>
        FP_CameraLook.ALL_COLLECT_LOGS == 0
        && FP_CameraLook.ALL_COLLECT_METAL == 0
        && !GAME_MANAGER.TAXI_MODE
        && !GAME_MANAGER.POLICE_CHASE
        && !GAME_MANAGER.MAFIA_CHASE
        && !GAME_MANAGER.IN_MISSION_NOW
        && !MAFIA_MANAGER.IN_WORK;

    public void ENTER_TO_LD()
    {
        // A greenhouse delivery borrows the job's flag and leaves the door open; no second haul is taken on top.
        if (IN_WORK_NOW)
        {
            GAME_MANAGER.CREATE_NOTIFICATION(Busy, NotificationKind.Warning);
            return;
        }
        GRUZ_EXTREMEXRUPK = GRUZ_EXTREMEDANGER = GRUZ_DLINOMER = GRUZ_BOCHKA = GRUZ_EXTREMETIME = GRUZ_EXTREMEWEIGHT = false;
        OfficeMode(true);
        LD_CARGO?.SetActive(false);
        LD_UI?.SetActive(true);
        if (Keys.CargoSigned.Get() == 0)
            FIRST_UI?.SetActive(true);
        OwnTrailers();
        bool any = SHORT_PRICEP != 0 || LONG_PRICEP != 0 || BOCHKA_PRICEP != 0;
        NO_PRICEP?.SetActive(!any);
        if (PRICEP_CARGO_BTN != null)
            PRICEP_CARGO_BTN.Interactable = any;
        if (AVATAR != null)
            AVATAR.Texture = GAME_MANAGER.AVATAR_;
        ShowRecord(BALANS_TXT, DEVIVIRED_TXT, CRASHED_TXT);
        float rating = Keys.CargoRating.Get();
        if (REPUTATION_SLIDER != null)
            REPUTATION_SLIDER.FillAmount = rating;
        var (label, color) = Reputation(rating);
        if (REPUTATION_TXT != null)
            REPUTATION_TXT.Text = label;
        if (REPUTATION_SLIDER != null)
            REPUTATION_SLIDER.Color = color;
        LDR = rating * 7;
        ShowTab(0);
        ZAKRUT_UI?.SetActive(false);
        if (NEED_GENERATE)
        {
            Deal();
            NEED_GENERATE = false;
            generateTimer = StartRoutine(GENERATE_TIMER());
        }
        LD_MAIN?.SetActive(true);
    }

    /// <summary>Balance, deliveries and failures as the office and the app show them.</summary>
    public static void ShowRecord(Label? balance, Label? delivered, Label? failed)
    {
        if (balance != null)
            balance.Text = Keys.PlayerMoney.Get().ToString(CultureInfo.InvariantCulture) + Rub;
        if (delivered != null)
            delivered.Text = Keys.CargoDelivered.Get().ToString(CultureInfo.InvariantCulture) + Cargoes;
        if (failed != null)
            failed.Text = Keys.CargoFailed.Get().ToString(CultureInfo.InvariantCulture) + Cargoes;
    }

    void OwnTrailers()
    {
        SHORT_PRICEP = Keys.ShortTrailer.Get();
        LONG_PRICEP = Keys.LongTrailer.Get();
        BOCHKA_PRICEP = Keys.TankTrailer.Get();
    }

    /// <summary>The office freezes the walker, hides the HUD and muffles the world; leaving undoes it.</summary>
    void OfficeMode(bool on)
    {
        if (GAME_MANAGER.Instance?.PLAYER?.GetComponent<FP_Controller>() is { } motor)
            motor.canControl = !on;
        CANVAS?.SetActive(!on);
        GAME_MANAGER.IN_CTO = on;
        GAME_MANAGER.Instance?.MuffleWorld(on);
        Input.CursorLocked = !on;
    }

    /// <summary>Clears every card and deals each board 1 to 10 fresh ones; locked boards are dealt too.</summary>
    void Deal()
    {
        RemoveCards();
        for (int c = 0; c < CATEGORY_ITEM.Length && c < ParentPanel.Length; c++)
        {
            int n = Rng.Range(1, 11);
            if (c < CATEGORY_SLIDER.Length)
                CATEGORY_SLIDER[c].FillAmount = n / 10f;
            for (int i = 0; i < n; i++)
            {
                var card = CATEGORY_ITEM[c]();
                card.SetParent(ParentPanel[c], false);
                card.SetSiblingIndex(0);
            }
        }
    }

    void RemoveCards()
    {
        foreach (var panel in ParentPanel)
        foreach (var card in panel.GetComponentsInChildren<OfferCard>(includeInactive: true).ToList())
            card.Node.Destroy();
    }

    System.Collections.IEnumerator GENERATE_TIMER()
    {
        yield return Wait.Seconds(DealInterval);
        NEED_GENERATE = true;
    }

    /// <summary>The introduction is signed: the app arrives with two messages and the office opens.</summary>
    public void CLOSE_FIRST()
    {
        Keys.CargoSigned.Set(1);
        if (podpis != null)
            Audio.PlayClipAtPoint(podpis, Camera.Main?.Node.Position ?? Vector3.Zero);
        FIRST_UI?.SetActive(false);
        PHONE_MANAGER.CREATE_SMS(CargoLeader, AppInstalled);
        PHONE_MANAGER.CREATE_SMS(CargoLeader, FreeSchool);
        ENTER_TO_LD();
    }

    /// <summary>The main page's trailer choice: 1 the player's own trailers, 0 the company's.</summary>
    public void OPEN_COMPMANYCARGO(int MODE)
    {
        if (MODE == 1)
            OwnTrailers();
        else if (MODE == 0)
            SHORT_PRICEP = LONG_PRICEP = BOCHKA_PRICEP = 1;
        else
            return;
        LD_CARGO_MODE = MODE == 1;
        CHANGE_CATEGORY(0);
        LD_CARGO?.SetActive(true);
        LD_MAIN?.SetActive(false);
    }

    public void CHANGE_CATEGORY(int CAT)
    {
        UN_SELECT_GRUZ();
        GRUZ_EXTREMETIME = GRUZ_EXTREMEWEIGHT = GRUZ_EXTREMEXRUPK = GRUZ_EXTREMEDANGER = false;
        ShowTab(CAT);
        if (CAT < ParentPanel.Length)
            foreach (var card in ParentPanel[CAT].GetComponentsInChildren<OfferCard>(includeInactive: true))
                card.CHECK();
        CLOSED_CAT_UI?.SetActive(false);
        if (Refusal(CAT) is { } why)
        {
            if (NEED_LEVEL_TXT != null)
                NEED_LEVEL_TXT.Text = why;
            CLOSED_CAT_UI?.SetActive(true);
        }
        ShowTakeHint(chosen: false);
    }

    /// <summary>While the take button is off it says why: no card chosen on this board, or the board is closed.</summary>
    void ShowTakeHint(bool chosen)
    {
        if (TAKE_HINT == null)
            return;
        TAKE_HINT.Node.Parent?.SetActive(!chosen);
        TAKE_HINT.Text = Refusal(CURRENT_CAT) != null ? BoardClosed : ChooseACard;
    }

    void ShowTab(int cat)
    {
        CURRENT_CAT = cat;
        foreach (var f in CATEGORY_FILL)
            f.Color = FillIdle;
        foreach (var b in CATEGORY_BUTTON)
            b.Color = TabIdle;
        foreach (var p in CATEGORY)
            p.SetActive(false);
        if (cat < CATEGORY.Length)
            CATEGORY[cat].SetActive(true);
        if (cat < CATEGORY_FILL.Length)
            CATEGORY_FILL[cat].Color = TabOn;
        if (cat < CATEGORY_BUTTON.Length)
            CATEGORY_BUTTON[cat].Color = TabOn;
    }

    /// <summary>Why a board is closed to the player, or null when it is open.</summary>
    public static Text? Refusal(int category)
    {
        if (CargoCatalogue.Boards[category].Gate is not { } g)
            return null;
        bool licence = g.Licence.Get() >= 2,
            level = GAME_MANAGER.PLAYER_LEVEL >= g.Level;
        return (licence, level) switch
        {
            (false, false) => g.Both,
            (false, true) => g.NoLicence,
            (true, false) => g.NoLevel,
            _ => null,
        };
    }

    /// <summary>A tapped card hands its offer over; the take button works for it.</summary>
    public void Take(CargoOffer o)
    {
        // The card of a locked board is refused here, whatever lies over it.
        if (Refusal(o.Board.Category) != null || o.Board.Category != CURRENT_CAT)
            return;
        Offer = o;
        GRUZ_ID = o.Kind.Id;
        GRUZ_POINT_PARENT = o.Place < Gruz_Point_DIST_CHECK.Length ? Gruz_Point_DIST_CHECK[o.Place][o.Point] : null;
        SELECT_GRUZ();
        DVX_TruckTrailer.TENT_SIZE = o.Kind.Tent;
        GRUZ_NAME_TXT = o.NameText;
        GRUZ_DEST_TXT = o.DestinationText;
        GRUZ_WEIGHT = o.Weight;
        GRUZ_XRUPK = o.Fragility;
        GRUZ_AWARD = o.Award;
        GRUZ_HOUR = o.Hour;
        GRUZ_MINUTE = o.Minute;
        GRUZ_CATEGORY = o.Board.Category;
        GRUZ_DIST = (int)o.Dist;
        GRUZ_DEST_TXT2 = o.PlaceName;
        GRUZ_DLINOMER = o.Kind.Trailer == CargoTrailer.Long;
        GRUZ_BOCHKA = o.Kind.Trailer == CargoTrailer.Tank;
        GRUZ_EXTREMEDANGER = o.Dangerous;
        GRUZ_EXTREMETIME = o.Urgent;
        GRUZ_EXTREMEWEIGHT = o.ExtraWeight;
        GRUZ_EXTREMEXRUPK = o.ExtraFragile;
    }

    public void SELECT_GRUZ()
    {
        if (GET_GRUZ_BUTTON != null)
            GET_GRUZ_BUTTON.Interactable = true;
        if (GET_GRUZ_TXT != null)
            GET_GRUZ_TXT.Color = Rgba.White;
        ShowTakeHint(chosen: true);
    }

    public void UN_SELECT_GRUZ()
    {
        Offer = null;
        if (GET_GRUZ_BUTTON != null)
            GET_GRUZ_BUTTON.Interactable = false;
        if (GET_GRUZ_TXT != null)
            GET_GRUZ_TXT.Color = new(1, 1, 1, 0.1f);
        ShowTakeHint(chosen: false);
    }

    public void RETUN_MAIN()
    {
        UN_SELECT_GRUZ();
        LD_CARGO?.SetActive(false);
        LD_MAIN?.SetActive(true);
    }

    /// <summary>The leave dialog's word that the chosen cargo stays at the office, said only with a card chosen.</summary>
    public Node? LD_QUIT_CHOSEN;

    public void QUIT_()
    {
        LD_QUIT_CHOSEN?.SetActive(Offer != null);
        LD_QUIT?.SetActive(true);
    }

    public void CANCEL_QUIT_() => LD_QUIT?.SetActive(false);

    public void QUIT_LD()
    {
        FP_CameraLook.LD_POINT_HIDE();
        LD_QUIT?.SetActive(false);
        OfficeMode(false);
        LD_UI?.SetActive(false);
        LD_CARGO?.SetActive(false);
        LD_MAIN?.SetActive(false);
        IN_CAR_POINT?.SetActive(true);
    }

    public void CLOSE_ZAKRUT()
    {
        GAME_MANAGER.IN_CTO = false;
        ZAKRUT_UI?.SetActive(false);
        QUIT_LD();
    }
}
