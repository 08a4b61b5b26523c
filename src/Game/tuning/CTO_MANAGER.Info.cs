using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tuning;

/// <summary>A wearing part's row on the condition panel: its fill, its icon and its percentage.</summary>
public sealed record ConditionRow(Image LEVEL, Image IMG, Label TXT);

/// <summary>A breakable item's row: its icon and "OK" or "X".</summary>
public sealed record FlagRow(Image IMG, Label TXT);

// The condition panel on the station's main screen.
public sealed partial class CTO_MANAGER
{
    /// <summary>Engine, transmission, tyres, steering, brakes, suspension.</summary>
    public ConditionRow[] INFO_PARTS = [];

    /// <summary>Mirrors, wipers, lights, glass, fuel tank.</summary>
    public FlagRow[] INFO_FLAGS = [];

    public Label? INFO_PROBEG_TXT;
    public Label? INFO_FUEL_TXT;
    public Label? INFO_ENGINE_TYPE_TXT;
    public Node? NEED_REPAIR_IMG;

    /// <summary>The station's copies of the five breakable items: 1 intact, 0 broken; the repair screen reads them.</summary>
    public float MIRRORS_LEVEL,
        WIPERS_LEVEL,
        LIGHTS_LEVEL,
        GLASS_LEVEL,
        BAK_LEVEL;

    static readonly Rgba Green = new(0.42f, 1, 0, 1);
    static readonly Rgba Yellow = new(1, 0.85f, 0, 1);
    static readonly Rgba Red = new(1, 0, 0, 1);

    static readonly Text Ok = new("OK", "OK");
    static readonly Text Broken = new("X", "X");
    static readonly Text Kilometres = new(" км", " km");
    static readonly Text Litres = new(" л", " l");
    static readonly Text Diesel = new("Дизель", "Diesel");
    static readonly Text Petrol = new("Бензин", "petrol");

    /// <summary>The six wear levels in the panel's order.</summary>
    static float[] WearLevels() =>
        [
            GAME_MANAGER.ENGINE_LEVEL,
            GAME_MANAGER.GEARBOX_LEVEL,
            GAME_MANAGER.TIRES_LEVEL,
            GAME_MANAGER.STEERINGWHEEL_LEVEL,
            GAME_MANAGER.BRAKES_LEVEL,
            GAME_MANAGER.SUSPENSION_LEVEL,
        ];

    /// <summary>Fills the condition panel from the car's state.</summary>
    public void INFO_UPDATE()
    {
        ReadItemCopies();
        var levels = WearLevels();
        for (int i = 0; i < INFO_PARTS.Length && i < levels.Length; i++)
        {
            var row = INFO_PARTS[i];
            row.LEVEL.FillAmount = levels[i];
            row.TXT.Text = WholePercent(levels[i]);
            row.IMG.Color = row.LEVEL.Color = WearColour(levels[i]);
        }
        float[] flags = [MIRRORS_LEVEL, WIPERS_LEVEL, LIGHTS_LEVEL, GLASS_LEVEL, BAK_LEVEL];
        for (int i = 0; i < INFO_FLAGS.Length && i < flags.Length; i++)
        {
            var row = INFO_FLAGS[i];
            bool ok = flags[i] > 0;
            row.TXT.Text = ok ? Ok : Broken;
            row.TXT.Color = row.IMG.Color = ok ? Green : Red;
        }
        INFO_PROBEG_TXT?.Text = MileageText(Keys.Odometer.Get());
        float tank = GAME_MANAGER.DVX_CAR?.fuelTank ?? 0;
        INFO_FUEL_TXT?.Text = FuelText(
            tank,
            Keys.FuelCapacity.Get(fallback: Vehicle.DVX_CarController.StockTankCapacity) + Keys.FuelCapacityAdd.Get()
        );
        INFO_ENGINE_TYPE_TXT?.Text = GAME_MANAGER.FUEL_TYPE == 2 ? Diesel : Petrol;
        NEED_REPAIR_IMG?.SetActive(levels.Any(l => l < 1));
    }

    /// <summary>The five breakable items' copies from their keys.</summary>
    void ReadItemCopies()
    {
        MIRRORS_LEVEL = Keys.MirrorsLevel.Get(fallback: true) ? 1 : 0;
        WIPERS_LEVEL = Keys.WipersLevel.Get(fallback: true) ? 1 : 0;
        LIGHTS_LEVEL = Keys.LightsLevel.Get(fallback: true) ? 1 : 0;
        GLASS_LEVEL = Keys.GlassLevel.Get(fallback: true) ? 1 : 0;
        BAK_LEVEL = Keys.TankIntact.Get(fallback: true) ? 1 : 0;
    }

    /// <summary>The panel's percentage: level × 10000 / 100, rounded half to even.</summary>
    public static string WholePercent(float level) => MathX.RoundToInt(level * 10000f / 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Green from half up, yellow below half, red below a quarter.</summary>
    public static Rgba WearColour(float level) =>
        level < 0.25f ? Red
        : level < 0.5f ? Yellow
        : Green;

    public static string MileageText(int km) => km.ToString(CultureInfo.InvariantCulture) + Kilometres;

    /// <summary>"42 / 78 l": the fuel in the tank and the capacity, each rounded half to even.</summary>
    public static string FuelText(float inTank, float capacity) =>
        MathX.RoundToInt(inTank).ToString(CultureInfo.InvariantCulture)
        + " / "
        + MathX.RoundToInt(capacity).ToString(CultureInfo.InvariantCulture)
        + Litres;
}
