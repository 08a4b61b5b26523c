/*
 * Runs one paid call for roadside help, from the offer to the charge. Each time the component is
 * enabled, OnEnable draws and shows the prices and clears the last choice. The SELECT_ methods
 * then pass through Choose, which alone unlocks the accept button. ACCEPT closes the phone and
 * starts ACTION, which charges the price held in the fields and carries out the service, while
 * QUIT leaves with nothing charged. Both exits switch on the CTO_MANAGER found on the phone
 * manager's node, and both end with this node inactive.
 */
using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Tuning;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Phone;

/// <summary>
/// The road-assistance operator, reached by 112 or 911: a greeting by the hour, three services at prices drawn at
/// every call (a tenth off for the first club's members), and the chosen one carried out after the player accepts.
/// </summary>
public sealed class _112_LOGIC : Component
{
    [Required]
    public ScreenFader DVX_CAMERA = null!;

    /// <summary>
    /// Its node is also where Station looks for the CTO_MANAGER that performs the tow.
    /// </summary>
    [Required]
    public PHONE_MANAGER PM = null!;

    /// <summary>
    /// Each clip may be left empty: ACTION then plays nothing and still carries out the service.
    /// </summary>
    public AudioClip? EVAC_SND;
    public AudioClip? FUEL_SND;
    public AudioClip? REPAIR_SND;

    [Required]
    public Button ACCEPT_BTN = null!;

    [Required]
    public Label ACCEPT_BTN_TXT = null!;

    [Required]
    public Label USLUGA_TXT = null!;

    [Required]
    public Label TITLE_TXT = null!;

    /// <summary>
    /// The numbers on the price labels follow SELECT_: 1 tow, 2 fuel, 3 repair. The discounted
    /// labels keep the same order.
    /// </summary>
    [Required]
    public Label COST1_TXT = null!;

    [Required]
    public Label COST2_TXT = null!;

    [Required]
    public Label COST3_TXT = null!;

    [Required]
    public Label COST1_TXT_SKIDKA = null!;

    [Required]
    public Label COST2_TXT_SKIDKA = null!;

    [Required]
    public Label COST3_TXT_SKIDKA = null!;

    [Required]
    public Node EVAC_OBJ = null!;

    [Required]
    public Node FUEL_OBJ = null!;

    [Required]
    public Node REPAIR_OBJ = null!;

    [Required]
    public AudioSource Voice = null!;

    /// <summary>The chosen service: 0 none, 1 tow, 2 fuel, 3 engine repair.</summary>
    public int SELECT_;

    /// <summary>
    /// Full and discounted prices are both fixed in OnEnable and kept until ACTION charges one of
    /// them, so the amount taken comes from the same draw as the amount shown.
    /// </summary>
    public float COST_EVAC_;
    public float COST_REPAIR_;
    public float COST_BENZ;
    public float COST_EVAC_SKIDKA;
    public float COST_REPAIR__SKIDKA;
    public float COST_BENZ__SKIDKA;

    static readonly Text Morning = Greeting("Доброе утро!", "Good morning!", "");
    static readonly Text Day = Greeting("Добрый день!", "Good day!", "");
    static readonly Text Evening = Greeting("Добрый вечер!", "Good evening!", "");
    static readonly Text Night = Greeting("Доброй ночи!", "Good night!", " ");

    /// <summary>
    /// The ending is appended to both languages; only the night greeting passes one that isn't
    /// empty.
    /// </summary>
    static Text Greeting(string ru, string en, string end) =>
        new(
            ru + " Вас приветствует оператор службы эвакуации дорожного транспорта, чем можем помочь?" + end,
            en + " You have reached the operator of the road vehicle towing service, how may I assist you?" + end
        );

    static readonly Text Roubles = new(" руб", " rub");
    static readonly Text NotChosen = new("Услуга не выбрана", "Service not selected");
    static readonly Text TowChosen = new("Эвакуация машины", "Evacuation of the car");
    static readonly Text FuelChosen = new("Заправка топливом", "Refueling");
    static readonly Text RepairChosen = new("Ремонт двигателя", "Engine repair");
    static readonly Text Thanks = new(
        "Спасибо за вызов нашей службы, будем рады помочь вам снова!",
        "Thank you for calling our service, we will be happy to assist you again!"
    );

    static readonly Rgba Grey = new(0.35f, 0.35f, 0.35f, 1);
    static readonly Rgba Orange = new(1, 0.5f, 0, 1);

    static bool ClubMember => Keys.PlayerClub.Get() == 1;

    protected override void OnEnable()
    {
        // Without a sky hour 12 is used, for which GreetingFor returns null, so the title keeps
        // the text it already had.
        if (GreetingFor(HLX_Sky.Hour ?? 12f) is { } greeting)
            TITLE_TXT.Text = greeting;
        COST_EVAC_ = 200 * Rng.Range(30, 60);
        // Fuel type 2 raises the multiplier from 200 to 300, so a draw of 60 costs 18000 instead
        // of 12000.
        COST_REPAIR_ = Rng.Range(50, 80) * (GAME_MANAGER.FUEL_TYPE == 2 ? 300 : 200);
        // The price grows with the whole tank, base capacity plus the added one with the fraction
        // dropped, and not with the fuel missing. A tank of 40 draws between 100 and 130, giving a
        // price from 10000 to no more than 13000.
        int tank = (int)(Keys.FuelCapacity.Get() + Keys.FuelCapacityAdd.Get());
        COST_BENZ = 100 * Rng.Range(tank + 60, tank + 90);
        COST1_TXT.Text = Price(COST_EVAC_);
        COST2_TXT.Text = Price(COST_BENZ);
        COST3_TXT.Text = Price(COST_REPAIR_);
        COST_EVAC_SKIDKA = Discounted(COST_EVAC_);
        COST_BENZ__SKIDKA = Discounted(COST_BENZ);
        COST_REPAIR__SKIDKA = Discounted(COST_REPAIR_);
        COST1_TXT_SKIDKA.Text = Price(COST_EVAC_SKIDKA);
        COST2_TXT_SKIDKA.Text = Price(COST_BENZ__SKIDKA);
        COST3_TXT_SKIDKA.Text = Price(COST_REPAIR__SKIDKA);
        foreach (var t in new[] { COST1_TXT_SKIDKA, COST2_TXT_SKIDKA, COST3_TXT_SKIDKA })
            t.Node.SetActive(ClubMember);
        foreach (var t in new[] { COST1_TXT, COST2_TXT, COST3_TXT })
            t.Color = ClubMember ? Grey : Rgba.White;
        // The choice is cleared on every opening, so a service picked in an earlier call can't be
        // accepted at the new prices.
        SELECT_ = 0;
        Mark(null);
        ACCEPT_BTN.Interactable = false;
        ACCEPT_BTN_TXT.Color = new(0.3f, 0.3f, 0.3f, 1);
        USLUGA_TXT.Color = new(0.33f, 0.33f, 0.33f, 1);
        USLUGA_TXT.Text = NotChosen;
    }

    /// <summary>The operator's greeting for the hour; on the hour of 7, 12 and 18 and after 23 none applies.</summary>
    public static Text? GreetingFor(float h) =>
        h > 7 && h < 12 ? Morning
        : h > 12 && h < 18 ? Day
        : h > 18 && h < 23 ? Evening
        : h > 0 && h < 7 ? Night
        : null;

    /// <summary>Nine tenths of a price, as the club's discount takes it.</summary>
    public static float Discounted(float p) => p + p / -100f * 10f;

    /// <summary>
    /// The cast drops any fraction for display only; ACTION charges the float itself.
    /// </summary>
    static string Price(float p) => ((int)p).ToString(CultureInfo.InvariantCulture) + Roubles;

    public void SELECT_EVAC() => Choose(1, TowChosen, EVAC_OBJ);

    /// <summary>Fuel is brought only to a tank at most half full.</summary>
    public void SELECT_FUEL()
    {
        // With no car the pattern fails and nothing is chosen. A refusal leaves an earlier choice
        // standing, since Choose isn't reached. With a capacity of 60, a level of 30 is accepted
        // and 31 is refused.
        if (GAME_MANAGER.DVX_CAR is { } car && car.fuelTank <= car.fuelTankCapacity / 2)
            Choose(2, FuelChosen, FUEL_OBJ);
    }

    /// <summary>The engine is repaired only below half its condition.</summary>
    public void SELECT_REPAIR()
    {
        if (GAME_MANAGER.ENGINE_LEVEL < 0.5f)
            Choose(3, RepairChosen, REPAIR_OBJ);
    }

    void Choose(int service, Text name, Node mark)
    {
        USLUGA_TXT.Color = Orange;
        USLUGA_TXT.Text = name;
        ACCEPT_BTN.Interactable = true;
        ACCEPT_BTN_TXT.Color = Rgba.White;
        SELECT_ = service;
        Mark(mark);
    }

    /// <summary>
    /// Lights the one mark given and turns the others off; null turns off all three.
    /// </summary>
    void Mark(Node? chosen)
    {
        foreach (var m in new[] { EVAC_OBJ, FUEL_OBJ, REPAIR_OBJ })
            m.SetActive(m == chosen);
    }

    /// <summary>Time passes while help comes, the phone goes away, and the screen opens on the service done.</summary>
    public void ACCEPT()
    {
        GAME_MANAGER.ClearDebt();
        GAME_MANAGER.ADD_TIME(Rng.Range(2, 4));
        EnableStation();
        PHONE_MANAGER.CLOSE_PHONE_NO_SND();
        DVX_CAMERA.Enabled = true;
        DVX_CAMERA.RS();
        // The service number is passed by value, so a later change of SELECT_ doesn't affect the
        // routine already started.
        StartRoutine(ACTION(SELECT_));
    }

    /// <summary>
    /// The voice starts at once; the thanks, the payment and the service follow a second later.
    /// </summary>
    IEnumerator ACTION(int service)
    {
        Voice.Clip = service switch
        {
            1 => EVAC_SND,
            2 => FUEL_SND,
            _ => REPAIR_SND,
        };
        if (Voice.Clip != null)
            Voice.Play();
        yield return Wait.Seconds(1);
        GAME_MANAGER.CREATE_NOTIFICATION(Thanks, NotificationKind.Info);
        // Club membership is read again here, but it only picks between prices already worked out
        // when the call opened.
        float price = ClubMember
            ? service switch
            {
                1 => COST_EVAC_SKIDKA,
                2 => COST_BENZ__SKIDKA,
                _ => COST_REPAIR__SKIDKA,
            }
            : service switch
            {
                1 => COST_EVAC_,
                2 => COST_BENZ,
                _ => COST_REPAIR_,
            };
        switch (service)
        {
            case 1:
                GamesServiceManager.ReportProgress(PhoneAchievements.RoadAssistance, 100);
                Pay(price);
                Station?.EVACUATION();
                break;
            case 2:
                Pay(price);
                if (GAME_MANAGER.DVX_CAR is { } car)
                {
                    // Half a tank is added whatever the level. SELECT_FUEL admits only a tank at
                    // most half full, so 30 of 60 becomes 60 and doesn't overflow. The key is then
                    // set to match the car.
                    car.fuelTank += car.fuelTankCapacity / 2;
                    Keys.Fuel.Set(car.fuelTank);
                }
                break;
            case 3:
                Pay(price);
                CAR_GROUND_FX.Current?.RESTORE_ENGINE();
                // The engine comes back to half its condition, not to full. SELECT_REPAIR needs a
                // level below 0.5, so another repair is refused until the level drops again.
                Keys.EngineLevel.Set(0.5f);
                GAME_MANAGER.ENGINE_LEVEL = 0.5f;
                CAR_GROUND_FX.Current?.DAMAGE_ENGINE();
                break;
        }
        // Switching the node off last means the next call passes through OnEnable again, with
        // fresh prices and no choice.
        Node.SetActive(false);
        // The end-of-activity advertisement: none is shown on the desktop.
    }

    /// <summary>The tow is paid as far as the wallet goes: what the player lacks leaves the wallet at zero.</summary>
    static void Pay(float price) => GAME_MANAGER.PayRoadAssistance(price, TowDebit);

    /// <summary>
    /// Pay hands over this one text for all three services. Both languages must keep the places {0}
    /// and {1}.
    /// </summary>
    static readonly Text TowDebit = new(
        "VISA 8718: Выполнено списание денежных средств {0} Эвакуатор Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Tow Truck Balance: {1}"
    );

    /// <summary>Leaves without a service.</summary>
    public void QUIT()
    {
        EnableStation();
        PHONE_MANAGER.CLOSE_PHONE_NO_SND();
        Node.SetActive(false);
    }

    /// <summary>
    /// Looked up anew at each use; when the node has no such component, the callers skip their
    /// step.
    /// </summary>
    CTO_MANAGER? Station => PM.Node.GetComponent<CTO_MANAGER>();

    void EnableStation()
    {
        if (Station is { } s)
            s.Enabled = true;
    }
}
