using System.Collections;
using System.Globalization;
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Game.Services;

/// <summary>
/// The hub's health services: the pharmacy's counter, where first-aid kits and adrenaline shots are bought to carry,
/// three of each at most; and the hospital stay after a death or a crash, in the nearer of the two hospitals, where
/// the player comes round in a ward, sees the doctor, pays the bill and is discharged.
/// </summary>
public sealed class HOSPITAL_MANAGER : Component
{
    /// <summary>The coming stay follows a death.</summary>
    public static bool AFTER_DEATH;

    /// <summary>The coming stay follows a road accident.</summary>
    public static bool AFTER_AVARIA;

    public const int KitPrice = 3000,
        ShotPrice = 1500,
        MostCarried = 3;

    /// <summary>The pharmacy sells from 6:00 to 22:59.</summary>
    const int Opens = 6,
        Closes = 23;

    /// <summary>Game seconds before the X-ray joins the bill.</summary>
    const float XRaySeconds = 2;

    static readonly Text Unit = new(" руб", " rub");
    static readonly Text OfThree = new(" из 3", " of 3");
    static readonly Text PharmacyPaid = new(
        "VISA 8718: Выполнено списание денежных средств {0} Аптека Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Pharmacy Balance: {1}"
    );
    static readonly Text HospitalPaid = new(
        "VISA 8718: Выполнено списание денежных средств {0} Больница Баланс: {1}",
        "VISA 8718: Funds have been debited  {0} Hospital Balance: {1}"
    );
    static readonly Text[] HospitalNames =
    [
        new("Больница г. Южный", "South city Hospital"),
        new("Больница г. Приморска", "Hospital of Primorsk"),
    ];

    /// <summary>The outside models of the two hospitals, hidden while the ward stands in their place.</summary>
    public Node? HOSPITAL_1_OBJ,
        HOSPITAL_2_OBJ;

    /// <summary>Makes the ward; it carries its <see cref="HOSPITAL_UI"/>.</summary>
    public Func<Node>? HOSPITAL_PREFAB;

    /// <summary>The ward's weather anchor while the stay lasts.</summary>
    public Node? WEATHER_POINT_;

    /// <summary>The pharmacy's closed notice, over its counter at night.</summary>
    public Node? ZARKUT_;

    /// <summary>What the stay hides: the phone and the HUD.</summary>
    public Node? PHONE_OBJ;
    public Node[] CANVAS = [];

    /// <summary>The injury pictures of the bill, one shown per diagnosis, and the X-ray.</summary>
    public Node[] CASES = [];
    public Node? RENGEN;

    public Node? MAIN_UI,
        HOSPITAL_UI,
        FORGIVEN_UI,
        APTEKA_UI;

    public Label? APTEKA_IN_INVENTORY,
        ADRENALINE_IN_INVENTORY,
        APTEKA_ITOG,
        APTEKA_BALANCE,
        APTEKA_BUY_BUTTON;
    public Button? APTEKA_BUY_BTN;

    public Label? HOSPITAL_NAME,
        DIAGNOZ_TXT,
        FIRST_HELP_TXT,
        ANALIZ_TXT,
        OPERATION_TXT,
        SKIDKA_TXT,
        ITOG_TXT,
        BALANCE_TXT;

    /// <summary>1 or 2, the hospital of the current stay.</summary>
    public int PLACE = 1;

    /// <summary>0 none, 1 a first-aid kit, 2 an adrenaline shot.</summary>
    public int APTEKA_SELECT;

    /// <summary>This stay's bill, made by the doctor's first look and charged once; what it took.</summary>
    public HospitalBill? Bill { get; private set; }
    public int Taken { get; private set; }

    /// <summary>The hospital of the stay under way.</summary>
    public Hospital Chosen { get; private set; } = Places.SouthHospital;

    Node? ward;

    /// <summary>The South hospital takes the player when the car is near enough to it; otherwise Primorsk's.</summary>
    public static Hospital Nearer(Vector3 car) =>
        Vector3.Distance(car, Places.SouthHospital.Car.Position) <= Places.SouthHospitalReach
            ? Places.SouthHospital
            : Places.PrimorskHospital;

    // ---- the pharmacy ----

    public void ENTER_TO_APTEKA()
    {
        int hour = (int)(World.HLX_Sky.Hour ?? 12);
        ZARKUT_?.SetActive(hour < Opens || hour >= Closes);
        GamesServiceManager.ReportProgress("PHARMACY", 100);
        BuyButton(false);
        ShowPharmacy();
        if (APTEKA_ITOG != null)
            APTEKA_ITOG.Text = "0" + Unit;
        Input.CursorLocked = false;
        FP_CameraLook.HIDE_CANVAS();
        if (FP_CameraLook.Current is { } look)
            look.Enabled = false;
        APTEKA_UI?.SetActive(true);
    }

    public void SELECT_APTEKA() => Choose(1, Keys.FirstAid, KitPrice);

    public void SELECT_ADRENALINE() => Choose(2, Keys.Adrenaline, ShotPrice);

    /// <summary>An item is chosen while fewer than three are carried and the money pays for it; otherwise the choice stands as it was.</summary>
    void Choose(int item, IntKey carried, int price)
    {
        if (carried.Get() >= MostCarried || GAME_MANAGER.PLAYER_MONEY < price)
            return;
        if (APTEKA_ITOG != null)
            APTEKA_ITOG.Text = price.ToString(CultureInfo.InvariantCulture) + Unit;
        APTEKA_SELECT = item;
        BuyButton(true);
    }

    /// <summary>The chosen item is paid and carried; a new choice is needed for the next.</summary>
    public void APTEKA_BUY()
    {
        var (carried, price) = APTEKA_SELECT switch
        {
            1 => (Keys.FirstAid, KitPrice),
            2 => (Keys.Adrenaline, ShotPrice),
            _ => (null, 0),
        };
        if (carried == null || APTEKA_BUY_BTN?.Interactable == false)
            return;
        if (carried.Get() < MostCarried && GAME_MANAGER.TryPay(price, null))
        {
            carried.Add(1);
            // The pharmacy's prices are written with a blank before them.
            GAME_MANAGER.PostBankMessage(PharmacyPaid, GAME_MANAGER.DebitSpan(" " + price));
        }
        BuyButton(false);
        ShowPharmacy();
        if (APTEKA_ITOG != null)
            APTEKA_ITOG.Text = "0" + Unit;
    }

    public void QUIT_TO_APTEKA()
    {
        Input.CursorLocked = true;
        APTEKA_UI?.SetActive(false);
        if (FP_CameraLook.Current is { } look)
            look.Enabled = true;
        FP_CameraLook.SHOW_CANVAS();
    }

    void BuyButton(bool on)
    {
        if (APTEKA_BUY_BTN != null)
            APTEKA_BUY_BTN.Interactable = on;
        if (APTEKA_BUY_BUTTON != null)
            APTEKA_BUY_BUTTON.Color = APTEKA_BUY_BUTTON.Color with { A = on ? 1 : 0.3f };
    }

    void ShowPharmacy()
    {
        if (APTEKA_IN_INVENTORY != null)
            APTEKA_IN_INVENTORY.Text = Keys.FirstAid.Get().ToString(CultureInfo.InvariantCulture) + OfThree;
        if (ADRENALINE_IN_INVENTORY != null)
            ADRENALINE_IN_INVENTORY.Text = Keys.Adrenaline.Get().ToString(CultureInfo.InvariantCulture) + OfThree;
        if (APTEKA_BALANCE != null)
            APTEKA_BALANCE.Text = GAME_MANAGER.Whole(GAME_MANAGER.PLAYER_MONEY) + Unit;
    }

    // ---- the hospital stay ----

    /// <summary>Builds the ward in the nearer hospital and lays the player in it, the car parked in front.</summary>
    public void CREATE_HOSPITAL(Vector3 car)
    {
        Chosen = Nearer(car);
        PLACE = Chosen == Places.SouthHospital ? 1 : 2;
        Bill = null;
        Taken = 0;
        (PLACE == 1 ? HOSPITAL_1_OBJ : HOSPITAL_2_OBJ)?.SetActive(false);
        DELETE_WARD();
        ward = HOSPITAL_PREFAB?.Invoke();
        if (ward != null)
        {
            Node.Scene?.Add(ward);
            ward.SetPose(Chosen.Wake.Position, Quaternion.Identity);
            WEATHER_POINT_ = ward.GetComponent<HOSPITAL_UI>()?.WEATHER_PREFAB;
        }
        var gm = GAME_MANAGER.Instance;
        // The car waits at the hospital, in the world even where a home's garage had put it away.
        gm?.PLAYER_CAR?.SetActive(true);
        Vehicle.DVX_CarController.StandAt(gm?.PLAYER_CAR, Chosen.Car.Position, Chosen.Car.Rotation);
        gm?.PLAYER?.SetPose(Chosen.Wake.Position, Chosen.Wake.Rotation);
    }

    /// <summary>Every frame of the stay: the phone and the HUD stay out of the way.</summary>
    public void HIDE_UI()
    {
        PHONE_OBJ?.SetActive(false);
        foreach (var c in CANVAS)
            c.SetActive(false);
    }

    /// <summary>
    /// The doctor's examination and bill. The first look diagnoses, bills and charges, taking what money there is when
    /// it falls short; asking again in the same stay shows the same bill.
    /// </summary>
    public void DOCTOR_UI()
    {
        Input.CursorLocked = false;
        if (Bill == null)
        {
            Bill = Diagnoses.Examine(TakeFlag(ref AFTER_DEATH), TakeFlag(ref AFTER_AVARIA), SkillTree.Eloquence.Owned);
            Taken = (int)GAME_MANAGER.ChargeAtMost(Bill.Value.Total);
        }
        ShowBill(Bill.Value);
        StartRoutine(RENGEN_());
        FP_CameraLook.HIDE_DOCTOR();
        if (FP_CameraLook.Current is { } look)
            look.Enabled = false;
        APTEKA_UI?.SetActive(false);
        MAIN_UI?.SetActive(true);
        HOSPITAL_UI?.SetActive(true);
    }

    static bool TakeFlag(ref bool flag)
    {
        bool was = flag;
        flag = false;
        return was;
    }

    void ShowBill(HospitalBill bill)
    {
        foreach (var c in CASES)
            c.SetActive(false);
        if (bill.Diagnosis.Picture < CASES.Length)
            CASES[bill.Diagnosis.Picture].SetActive(true);
        Set(DIAGNOZ_TXT, bill.Diagnosis.Name);
        Set(FIRST_HELP_TXT, Money(bill.FirstAid));
        Set(ANALIZ_TXT, Money(bill.Diagnostics));
        Set(OPERATION_TXT, Money(bill.Treatment));
        Set(SKIDKA_TXT, Money(bill.Discount));
        Set(ITOG_TXT, Money(bill.Total));
        Set(BALANCE_TXT, Money(Keys.PlayerMoney.Get()));
        Set(HOSPITAL_NAME, HospitalNames[PLACE - 1]);
        FORGIVEN_UI?.SetActive(Taken < bill.Total);
    }

    IEnumerator RENGEN_()
    {
        RENGEN?.SetActive(false);
        yield return Wait.Seconds(XRaySeconds);
        RENGEN?.SetActive(true);
    }

    /// <summary>Discharge: the world back, the player at the hospital's door, and the bank names the stay's bill.</summary>
    public void QUIT()
    {
        Input.CursorLocked = true;
        HOSPITAL_UI?.SetActive(false);
        APTEKA_UI?.SetActive(false);
        MAIN_UI?.SetActive(false);
        if (FP_CameraLook.Current is { } look)
            look.Enabled = true;
        AFTER_DEATH = AFTER_AVARIA = false;
        GAME_MANAGER.Instance?.EXIT_OUT_HOSPITAL();
        // The bank names the whole bill, even where less of it was taken; a stay that took the last rouble sends none.
        if (Bill is { } bill && GAME_MANAGER.PLAYER_MONEY > 0)
            GAME_MANAGER.PostDebit(bill.Total, HospitalPaid);
    }

    /// <summary>The HUD is back, then the ward goes and the player stands outside.</summary>
    public void SHOW_UI()
    {
        PHONE_OBJ?.SetActive(true);
        foreach (var c in CANVAS)
            c.SetActive(true);
        DELETE_HOSPITAL();
    }

    public void DELETE_HOSPITAL()
    {
        GAME_MANAGER.Instance?.PLAYER?.SetPose(Chosen.Exit.Position, Chosen.Exit.Rotation);
        HOSPITAL_1_OBJ?.SetActive(true);
        HOSPITAL_2_OBJ?.SetActive(true);
        DELETE_WARD();
    }

    void DELETE_WARD()
    {
        // Off at once, not at the frame's end: in the frame of the discharge the ward's own frame would hide the HUD
        // that the discharge has just shown, and nothing would show it again.
        ward?.SetActive(false);
        ward?.Destroy();
        ward = null;
        WEATHER_POINT_ = null;
    }

    static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    static string Money(int amount) => amount.ToString(CultureInfo.InvariantCulture) + Unit;
}
