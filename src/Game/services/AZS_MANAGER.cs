using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.World;

namespace VezRanger.Game.Services;

/// <summary>
/// A fuel station's forecourt (AZS): it opens the pump to a car that drives in, rolls which fuel has run out, keeps
/// the price boards and their clocks, and lights the canopy at night.
/// </summary>
public sealed class AZS_MANAGER : Component, IDayNightObject
{
    /// <summary>Game seconds between two refreshes of the boards.</summary>
    public const float BoardSeconds = 3;

    /// <summary>The rolls that empty one fuel: 1 for 95, 2 for 92, 3 for diesel; a car rolls from more numbers.</summary>
    const int CarRolls = 25,
        WalkerRolls = 10;

    public Node? NIGHT_;

    /// <summary>The station's pump and stop zone, working while a car is on the forecourt.</summary>
    [Required]
    public Node AZS_ = null!;

    /// <summary>The clocks and the prices on the station's two boards.</summary>
    public WorldText[] BILLBOARD_TIME = [],
        AZS_95_TXT = [],
        AZS_92_TXT = [],
        AZS_DT_TXT = [];

    public bool ENTER;
    public int NO_FUEL_RND;
    public bool NO_95,
        NO_92,
        NO_DISESEL;

    protected override void OnEnable() => NIGHT_?.SetActive(GAME_MANAGER.IS_NIGHT);

    public void NIGHT_MODE() => NIGHT_?.SetActive(true);

    public void DAY_MODE() => NIGHT_?.SetActive(false);

    /// <summary>The car's probe is on the forecourt.</summary>
    bool carHere;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == WorldTags.CarProbe)
            carHere = true;
        if (ENTER)
            return;
        int rolls;
        if (GAME_MANAGER.IN_CAR)
        {
            if (other.Node.Tag != WorldTags.CarProbe)
                return;
            if (!GAME_MANAGER.ARCADE_MODE)
                AZS_.SetActive(!GAME_MANAGER.IN_MISSION_NOW && !AUTOSCHOOL_MANAGER.IN_SCHOOL && !GAME_MANAGER.IN_RACE_NOW);
            rolls = CarRolls;
        }
        else
        {
            if (other.Node.Tag != Tags.Player)
                return;
            rolls = WalkerRolls;
        }
        RollStock(Rng.Range(0, rolls));
        ENTER = true;
        StartRoutine(UPD_BILLBOARD());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != WorldTags.CarProbe && other.Node.Tag != Tags.Player)
            return;
        if (other.Node.Tag == WorldTags.CarProbe)
            carHere = false;
        // A walker who sits down in the car waiting here has not left the forecourt: only walking or driving off it
        // shuts the pump.
        else if (!other.IsActiveAndEnabled && carHere)
            return;
        ENTER = false;
        if (!GAME_MANAGER.ARCADE_MODE)
            AZS_.SetActive(false);
    }

    /// <summary>A roll of 1 to 3 empties that one fuel and refills the others; any other roll changes nothing.</summary>
    public void RollStock(int roll)
    {
        NO_FUEL_RND = roll;
        if (roll is < 1 or > 3)
            return;
        NO_95 = roll == 1;
        NO_92 = roll == 2;
        NO_DISESEL = roll == 3;
    }

    IEnumerator UPD_BILLBOARD()
    {
        do
        {
            Board(AZS_95_TXT, NO_95, AZS_LOGIC.AZS_95_COST);
            Board(AZS_92_TXT, NO_92, AZS_LOGIC.AZS_92_COST);
            Board(AZS_DT_TXT, NO_DISESEL, AZS_LOGIC.AZS_DT_COST);
            foreach (var clock in BILLBOARD_TIME)
                clock.Text = Clock();
            yield return Wait.Seconds(BoardSeconds);
        } while (ENTER);
    }

    static void Board(WorldText[] texts, bool empty, float price)
    {
        foreach (var t in texts)
            t.Text = empty ? "--:--" : price.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>The sky's time as "HH:MM".</summary>
    static string Clock()
    {
        float hour = HLX_Sky.Hour ?? 12;
        int h = (int)hour;
        int m = (int)((hour - h) * 60);
        return h.ToString("D2", CultureInfo.InvariantCulture) + ":" + m.ToString("D2", CultureInfo.InvariantCulture);
    }
}
