using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Player;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The scenes that the activities switch to.</summary>
    public const string CasinoScene = "CASINO",
        LoadingScene = "LOADING";

    static readonly Text ThanksFuel = new(
        "Спасибо за визит АЗС, будем рады видеть вас снова!",
        "Thank you for visiting the gas station, we will be glad to see you again!"
    );
    static readonly Text ThanksCafe = new(
        "Спасибо за посещение нашего Кафе, будем рады видеть вас снова!",
        "Thank you for visiting our Cafe, we will be glad to see you again!"
    );
    static readonly Text ThanksMotel = new(
        "Спасибо за визит нашего Отеля, будем рады видеть вас снова!",
        "Thanks for the visit of our motel, we will be glad to see you again!"
    );
    static readonly Text DrunkAtTheDoor = new(
        "Выпит алкоголь! Садиться за руль не рекомендуется!",
        "Alcohol has been drunk! Getting behind the wheel is not recommended!"
    );
    static readonly Text FoodDelivered = new(
        "VISA 8718: Выполнено списание денежных средств {0} Доставка ЕДЫ Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Food Delivery Balance: {1}"
    );
    static readonly Text CafePaid = new(
        "VISA 8718: Выполнено списание денежных средств {0} Кафе Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Cafe Delivery Balance: {1}"
    );
    static readonly Text MotelPaid = new(
        "VISA 8718: Выполнено списание денежных средств {0} Отель Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Motel Balance: {1}"
    );

    /// <summary>The activities' panels, shown by their entry and hidden by their exit.</summary>
    public Node? AZS_UI,
        SCHOOL_UI,
        PRICEP_UI,
        SHOP_UI,
        EGER_SHOP_UI,
        FOOD_UI,
        SLEEP_UI,
        GARDEROB_UI,
        HELP_MAIN;

    /// <summary>Which owned house the player stands at, 1 to 3; its entrance sets it.</summary>
    public int HOUSE_TEMP_INDEX;

    /// <summary>The house interior while the player is in it, and the village objects hidden meanwhile.</summary>
    public Node? TEMP_HOUSE_OBJ;
    public Node[] HIDE_HOUSES = [];

    /// <summary>Per house: where leaving puts the walker, just out of the door he went in by and facing away from it.</summary>
    public Pose?[] HOUSE_EXITS = new Pose?[3];

    /// <summary>The amounts the food and sleep panels charged in this visit, and whether it was at home.</summary>
    public int FOOD_RASXOD,
        SLEEP_RASXOD;
    public bool FOOD_AT_HOME;

    /// <summary>The map's points, off while fishing.</summary>
    public Node? GAME_POINTS;

    /// <summary>The on-foot HUD and the look step aside for a panel.</summary>
    static void HideOnFootHud()
    {
        FP_CameraLook.HIDE_CANVAS();
        if (FP_CameraLook.Current is { } look)
            look.Enabled = false;
    }

    static void RestoreOnFootHud()
    {
        if (FP_CameraLook.Current is { } look)
            look.Enabled = true;
        FP_CameraLook.SHOW_CANVAS();
    }

    static void OpenPanel(Node? panel)
    {
        Input.CursorLocked = false;
        HideOnFootHud();
        panel?.SetActive(true);
    }

    static void ClosePanel(Node? panel)
    {
        Input.CursorLocked = true;
        RestoreOnFootHud();
        panel?.SetActive(false);
    }

    public void ENTER_TO_AZS() => OpenPanel(AZS_UI);

    /// <summary>Leaving the fuel station: thanks, and a save; the station has charged for the fuel itself.</summary>
    public void QUIT_AZS()
    {
        CREATE_NOTIFICATION(ThanksFuel, NotificationKind.Info);
        ClosePanel(AZS_UI);
        SAVE_GAME();
    }

    public void ENTER_TO_SCHOOL()
    {
        CleanGlass();
        AUTOSCHOOL_MANAGER.IN_SCHOOL = true;
        OpenPanel(SCHOOL_UI);
    }

    public void ENTER_TO_PRICEP() => OpenPanel(PRICEP_UI);

    public void ENTER_TO_SHOP()
    {
        Muffle(true);
        OpenPanel(SHOP_UI);
    }

    public void QUIT_SHOP()
    {
        Muffle(false);
        ClosePanel(SHOP_UI);
        SAVE_GAME();
    }

    public void ENTER_TO_EGER_SHOP()
    {
        Muffle(true);
        OpenPanel(EGER_SHOP_UI);
    }

    public void QUIT_EGER_SHOP()
    {
        Muffle(false);
        ClosePanel(EGER_SHOP_UI);
        SAVE_GAME();
    }

    /// <summary>The cafe or the food ordered home; on a hunting trip the animals go while the player eats.</summary>
    public void ENTER_TO_FOOD(bool POINT)
    {
        OpenPanel(null);
        FOOD_AT_HOME = POINT;
        if (IN_HUNTING)
            ClearAnimals();
        FOOD_UI?.SetActive(true);
    }

    /// <summary>Leaving the food panel: a paid visit brings the bank's message, a thank-you at the cafe, and a save.</summary>
    public void QUIT_FOOD()
    {
        Input.CursorLocked = true;
        if (FOOD_RASXOD > 0)
        {
            if (!FOOD_AT_HOME)
                CREATE_NOTIFICATION(ThanksCafe, NotificationKind.Info);
            PostDebit(FOOD_RASXOD, FOOD_AT_HOME ? FoodDelivered : CafePaid);
            FOOD_RASXOD = 0;
            SAVE_GAME();
        }
        RestoreOnFootHud();
        FOOD_UI?.SetActive(false);
    }

    /// <summary>The sleep screen of the homes and the motel.</summary>
    public Services.SLEEP_LOGIC? SL;

    public void ENTER_TO_SLEEP(bool POINT)
    {
        OpenPanel(null);
        if (SL != null)
            SL.HOUSE_POINT = POINT;
        CURRENT_ANIMALS = CURRENT_SMALL_ANIMALS = 0;
        if (IN_HUNTING)
            ClearAnimals();
        SLEEP_UI?.SetActive(true);
    }

    /// <summary>Leaving the bed: the motel's bill comes off the money, never below nothing.</summary>
    public void QUIT_SLEEP()
    {
        Services.SLEEP_LOGIC.FULL_ENDURANCE = false;
        if (World.WEATHER_MANAGER.Instance?.Weather_TYPE is not (World.WeatherTypes.LightRain or World.WeatherTypes.HeavyRain))
            CleanGlass();
        ClosePanel(SLEEP_UI);
        if (IN_HUNTING)
            SAVE_GAME();
        if (SLEEP_RASXOD < 1)
            return;
        CREATE_NOTIFICATION(ThanksMotel, NotificationKind.Info);
        ChangeMoney(-MathF.Min(SLEEP_RASXOD, PLAYER_MONEY));
        PostDebit(SLEEP_RASXOD, MotelPaid);
        SLEEP_RASXOD = 0;
        SAVE_GAME();
    }

    /// <summary>Into an owned house: the car waits in its garage and the interior replaces the village around the player.</summary>
    public void ENTER_TO_HOUSE()
    {
        if (HOUSE_TEMP_INDEX is < 1 or > 3)
            return;
        var home = Places.Homes[HOUSE_TEMP_INDEX - 1];
        Muffle(true);
        foreach (var tag in new[] { "PASSENGER" })
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
        WALK_FADER.Enabled = true;
        if (DVX_?.engineRunning == true)
            DVX_.KillEngine();
        CAR_CANVAS.SetActive(false);
        if (Scenes.FindByName("GARAGE" + (HOUSE_TEMP_INDEX - 1))?.GetComponent<Services.GARAGE_POINT>() is { } garage)
            garage.PUT_TO_GARAGE();
        else
            Vehicle.DVX_CarController.StandAt(PLAYER_CAR, home.Garage.Position, home.Garage.Rotation);
        PLAYER_CAR?.SetActive(false);
        foreach (var n in HIDE_HOUSES)
            n.SetActive(false);
        TEMP_HOUSE_OBJ = SpawnInterior(HOUSE_TEMP_INDEX);
        PLAYER?.SetPose(home.Interior.Position, home.Interior.Rotation);
        IN_HOUSE = true;
    }

    /// <summary>Out of the house at its door; leaving doesn't save.</summary>
    public void EXIT_OUT_HOUSE()
    {
        UPDATE_HAT();
        WALK_FADER.Enabled = true;
        TEMP_HOUSE_OBJ?.GetComponent<Services.HOUSE_INSIDE>()?.QUIT();
        TEMP_HOUSE_OBJ?.Destroy();
        TEMP_HOUSE_OBJ = null;
        Muffle(false);
        foreach (var n in HIDE_HOUSES)
            n.SetActive(true);
        if (!IN_MISSION_NOW)
            PLAYER_CAR?.SetActive(true);
        CleanGlass();
        if (HOUSE_TEMP_INDEX is >= 1 and <= 3)
        {
            var step = HOUSE_EXITS[HOUSE_TEMP_INDEX - 1] ?? Places.Homes[HOUSE_TEMP_INDEX - 1].Door;
            PLAYER?.SetPose(step.Position, step.Rotation);
        }
        IN_HOUSE = false;
        FP_CameraLook.CANCEL_MOCHA_NOW();
        if (DRUNK_LEVEL > 0)
            CREATE_NOTIFICATION(DrunkAtTheDoor, NotificationKind.Warning);
    }

    public void OPEN_GARDEROB()
    {
        WALK_FADER.Enabled = true;
        WALK_FADER.RS();
        GARDEROB_UI?.SetActive(true);
    }

    /// <summary>Fishing at a spot of the bank: the engine and radio go quiet and the fishing scene comes in.</summary>
    public void ENTER_TO_FISHING()
    {
        CleanGlass();
        WALK_FADER.fadeState = ScreenFader.FadeState.Out;
        WALK_FADER.Enabled = true;
        LoadFishingScene();
        Vehicle.DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
        DVX_?.KillEngine();
        foreach (var button in Vehicle.DVX_UIDashboardButton.HeadlightButtons)
            button.OFF_HEADLIGHTS();
        RadioOff();
        IN_FISHING = true;
        GAME_POINTS?.SetActive(false);
    }

    public void EXIT_OUT_FISHING()
    {
        GAME_POINTS?.SetActive(true);
        RadioOff();
        IN_FISHING = false;
        SAVE_GAME();
    }

    /// <summary>
    /// Into the casino's own scene. The scene replaces this one, so the clock, fuel and needs are saved first and
    /// the casino finds them as the player left them.
    /// </summary>
    public void ENTER_TO_CASINO()
    {
        SAVE_GAME();
        Scenes.LoadSingle(CasinoScene);
    }

    /// <summary>Back to town from the hunting region, through the loading screen; the hunt is over.</summary>
    public void QUIT_OUT_HUNTING()
    {
        IN_HUNTING = false;
        Scenes.LoadSingle(LoadingScene);
    }

    public void OPEN_HELP()
    {
        PAUSE_MAIN?.SetActive(false);
        TASK_CENTER.SetActive(false);
        HELP_MAIN?.SetActive(true);
    }

    public void CLOSE_HELP()
    {
        HELP_MAIN?.SetActive(false);
        PAUSE_MAIN?.SetActive(true);
        TASK_CENTER.SetActive(true);
    }

    /// <summary>The two service stations' entrance markers.</summary>
    public Node? CTO_POINT1,
        CTO_POINT2;

    /// <summary>The service stations' markers show again once the player has left one.</summary>
    public void SHOW_CTO_POINT()
    {
        foreach (var marker in new[] { CTO_POINT1, CTO_POINT2 })
        foreach (var r in marker?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
            r.Enabled = true;
    }

    static void ClearAnimals()
    {
        foreach (var tag in new[] { "ANIMAL", "SQUIRREL" })
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
    }

    /// <summary>The makers of the three homes' interiors, by home 1 to 3.</summary>
    public Func<Node>?[] HOUSE_PREFAB = new Func<Node>?[3];

    /// <summary>The interior of home 1 to 3, furnished by the houses themselves.</summary>
    Node? SpawnInterior(int index) => HOUSE_PREFAB[index - 1]?.Invoke();

    static void LoadFishingScene() => Unbuilt.Call(Subsystem.Outdoors);
}
