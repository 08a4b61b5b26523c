using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

public sealed partial class MENU_MANAGER
{
    public Node? FREE_MONEY,
        FREE_REMONT,
        FREE_FUEL;
    public Node? FREE_MONEY_LOAD,
        FREE_REMONT_LOAD,
        FREE_FUEL_LOAD;
    public Node? FREE_MONEY_UI,
        FREE_REMONT_UI,
        FREE_FUEL_UI;
    public Node? RATE_UI;
    public Node? MORE_GAMES_UI;
    public Node? SOCIAL_UI;
    public Node? ALL_COMPLETE_UI;

    /// <summary>Shown when a link has no address in the settings.</summary>
    public Node? NO_ADDRESS_UI;

    static readonly string[] WearFloats =
    [
        "STEERINGWHEEL_LEVEL",
        "TIRES_LEVEL",
        "GEARBOX_LEVEL",
        "ENGINE_LEVEL",
        "BRAKES_LEVEL",
        "SUSPENSION_LEVEL",
    ];
    static readonly string[] BrokenParts = ["MIRRORS_LEVEL", "LIGHTS_LEVEL", "WIPERS_LEVEL", "BAK_LEVEL"];

    /// <summary>The awards whose all being earned, with the last story mission, makes the all-complete notice.</summary>
    static readonly string[] Awards =
    [
        "RACE_CARRER_CUP1",
        "RACE_CARRER_CUP2",
        "RACE_CARRER_CUP3",
        "RACE_CARRER_CUP4",
        "AUTOSCHOOL_CARRER",
        "LIDERGRUZ_CARRER",
        "BOOKS_COLLECT",
        "STORY_LINE",
        "DRIVE_EXPERT",
        "KING_ROAD",
        "EXPEDITOR",
        "TUNING_MASTER",
        "BEST_FISHER",
        "HUNTER_OF_YEAR",
        "BIZNESMEN",
        "LESORUB",
        "MILLIONER",
        "BEST_TAXIDRIVER",
        "BEST_THIEF",
        "SHEFPOVAR",
        "SPECIALIST",
        "CLIMB",
    ];

    /// <summary>
    /// After the tutorial the menu offers one reward per visit: a repair for a worn car (simulator only), else fuel
    /// for a nearly empty tank, else money.
    /// </summary>
    void DecideOffers()
    {
        if (Keys.FirstMissionDone.Get() != 1)
            return;
        var store = Prefs.Store;
        bool worn = WearFloats.Any(k => store.GetFloat(k) < 0.25f) || BrokenParts.Any(k => store.GetInt(k) == 0);
        if (!worn)
            NEED_SHOW_REMONT = 0;
        else if (Keys.GameMode.Get() == 0)
            NEED_SHOW_REMONT = 1;
        if (Keys.Fuel.Get() < 20 && NEED_SHOW_REMONT == 0)
        {
            NEED_SHOW_FUEL = 1;
            NEED_SHOW_MONEY = 0;
            return;
        }
        NEED_SHOW_FUEL = 0;
        NEED_SHOW_MONEY = NEED_SHOW_REMONT != 0 ? 0 : 1;
    }

    /// <summary>Every 100th frame: an offer's button shows while it stands; the rate prompt hides them all.</summary>
    void ShowOffers()
    {
        if (!Time.EveryNthFrame(100))
            return;
        bool quiet = RATE_UI?.ActiveSelf == true;
        // A rewarded advert is always ready on the desktop, so the loading marks never show.
        foreach (
            var (state, button, loading) in new[]
            {
                (NEED_SHOW_MONEY, FREE_MONEY, FREE_MONEY_LOAD),
                (NEED_SHOW_REMONT, FREE_REMONT, FREE_REMONT_LOAD),
                (NEED_SHOW_FUEL, FREE_FUEL, FREE_FUEL_LOAD),
            }
        )
        {
            button?.SetActive(!quiet && state == 1);
            loading?.SetActive(false);
        }
    }

    public void GET_FREE_MONEY() => FREE_MONEY_UI?.SetActive(true);

    public void GET_FREE_REMONT() => FREE_REMONT_UI?.SetActive(true);

    public void GET_FREE_FUEL() => FREE_FUEL_UI?.SetActive(true);

    public void CLOSE_GET_FREE_MONEY() => FREE_MONEY_UI?.SetActive(false);

    public void CLOSE_GET_FREE_REMONT() => FREE_REMONT_UI?.SetActive(false);

    public void CLOSE_GET_FREE_FUEL() => FREE_FUEL_UI?.SetActive(false);

    /// <summary>The offer is taken: the advert (which ends at once here) and the reward straight after.</summary>
    public void ACCEPT_GET_FREE_MONEY()
    {
        NEED_SHOW_MONEY = 2;
        FREE_MONEY_UI?.SetActive(false);
        ADD_MONEY();
    }

    public void ACCEPT_GET_FREE_REMONT()
    {
        NEED_SHOW_REMONT = 2;
        FREE_REMONT_UI?.SetActive(false);
        ADD_REMONT();
    }

    public void ACCEPT_GET_FREE_FUEL()
    {
        NEED_SHOW_FUEL = 2;
        FREE_FUEL_UI?.SetActive(false);
        ADD_BENZ();
    }

    public static void ADD_MONEY()
    {
        Keys.PlayerMoney.Add(5000);
        Prefs.Flush();
    }

    /// <summary>A full tank, the extra tank included.</summary>
    public static void ADD_BENZ() => Keys.Fuel.Set(Keys.FuelCapacity.Get() + Keys.FuelCapacityAdd.Get());

    /// <summary>Every part mended, the glass, lamps, mirrors and tank whole, the oil fresh and the rust and scratches gone.</summary>
    public static void ADD_REMONT()
    {
        Keys.CarOil.Set(1);
        GAME_MANAGER.SUSPENSION_LEVEL = GAME_MANAGER.ENGINE_LEVEL = GAME_MANAGER.TIRES_LEVEL = 1;
        GAME_MANAGER.GEARBOX_LEVEL = GAME_MANAGER.BRAKES_LEVEL = GAME_MANAGER.STEERINGWHEEL_LEVEL = 1;
        foreach (var k in WearFloats)
            Prefs.Store.SetFloat(k, 1);
        GAME_MANAGER.MIRROR_LEVEL = GAME_MANAGER.WIPER_LEVEL = GAME_MANAGER.LIGHTS_LEVEL = GAME_MANAGER.GLASS_LEVEL = true;
        foreach (var k in BrokenParts)
            Prefs.Store.SetInt(k, 1);
        Keys.GlassLevel.Set(true);
        Keys.CarRust.Set(0);
        Keys.CarScratches.Set(0);
    }

    /// <summary>The all-complete notice shows once per save, when the last story and all 22 awards are done.</summary>
    void CheckAllComplete()
    {
        var store = Prefs.Store;
        if (Keys.ZombieArenaOpen.Get() != 1 || !Awards.All(a => store.GetInt(a) >= 1) || Keys.AllComplete.Get() != 0)
            return;
        ALL_COMPLETE_UI?.SetActive(true);
        Keys.AllComplete.Set(1);
        Prefs.Flush();
    }

    public void CLOSE_ALL_UI() => ALL_COMPLETE_UI?.SetActive(false);

    public void OPEN_RATE_GAME() => RATE_UI?.SetActive(true);

    public void CLOSE_RATE() => RATE_UI?.SetActive(false);

    public void RATE_GAME()
    {
        RATE_UI?.SetActive(false);
        Keys.RateGame.Set(1);
        Prefs.Flush();
        OpenLink(Links.Store);
    }

    public void OPEN_MOREGAMES() => MORE_GAMES_UI?.SetActive(true);

    public void CLOSE_MOREGAMES() => MORE_GAMES_UI?.SetActive(false);

    public void ACCEPT_MOREGAMES()
    {
        MORE_GAMES_UI?.SetActive(false);
        OpenLink(Links.Developer);
    }

    public void OPEN_SOCIAL() => SOCIAL_UI?.SetActive(true);

    public void QUIT_SOCIAL() => SOCIAL_UI?.SetActive(false);

    public void ACCEPT_SOCIAL()
    {
        SOCIAL_UI?.SetActive(false);
        OpenLink(Links.Social);
    }

    public void OPEN_PRIVACY() => OpenLink(Links.Privacy);

    void OpenLink(string setting)
    {
        if (!Links.Open(setting))
            NO_ADDRESS_UI?.SetActive(true);
    }
}
