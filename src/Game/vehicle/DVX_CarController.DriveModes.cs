using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

// Drive modes and low range, the tank, the oil and the engine's heat.
public sealed partial class DVX_CarController
{
    static readonly Text TankEmpty = new("Бак пуст! Для помощи вызовите эвакуатор!", "Tank is empty! Call a tow truck for help!");
    static readonly Text BoiledWithKey = new(
        "Двигатель закипел! Для охлаждения используйте ключ!",
        "Engine is boiling! Use a tool key to cool down!"
    );
    static readonly Text BoiledNoKey = new("Двигатель закипел! Вызывайте Эвакуатор!", "Engine is boiling! Call A Tow Truck!");

    public bool useFuelConsumption;
    public float fuelTankCapacity = 62f;
    public float fuelTank = 62f;
    public float fuelConsumptionRate = 0.1f;
    public bool useEngineHeat;

    /// <summary>0 cold … 1 boiling.</summary>
    public float engineHeat;

    /// <summary>The engine has boiled over; only the bonnet repair, a tow or a repair clears it.</summary>
    public bool ZAKIP;
    public int RADIATOR_;
    public int BUMPER_FR;
    public int BUMPER_RR;

    /// <summary>Low range is engaged.</summary>
    public bool DOWNSHIFT;

    /// <summary>Reported to the games service when the engine boils over.</summary>
    public static event Action? EngineBoiled;

    /// <summary>Litres per step at 10 000 rpm, by drive mode (rear, front, all) and fuel: petrol, petrol eco, diesel, diesel eco.</summary>
    static readonly float[,] ConsumptionTable =
    {
        { 0.09f, 0.08f, 0.06f, 0.05f },
        { 0.08f, 0.07f, 0.05f, 0.04f },
        { 0.10f, 0.09f, 0.09f, 0.08f },
    };

    public static float ConsumptionRate(int driveMode, int fuelType, bool eco) =>
        ConsumptionTable[driveMode, (fuelType == 2 ? 2 : 0) + (eco ? 1 : 0)];

    void ChooseFuelConsumption(int driveMode) =>
        fuelConsumptionRate = ConsumptionRate(driveMode, GAME_MANAGER.FUEL_TYPE, GAME_MANAGER.Instance?.ECO_DRIVING == 1);

    /// <summary>The dashboard's drive-mode buttons: applied only off the gas.</summary>
    public void PRIVOD_()
    {
        if (gasInput == 0f)
            CHECK_PRIVOD();
    }

    public void CHECK_PRIVOD() => ApplyDriveMode(GAME_MANAGER.PRIVOD_);

    public void CHANGE_PRIVOD() => engineTorque = old_MAXPOWER;

    public void RESTORE_PRIVOD() => ApplyDriveMode(2);

    void ApplyDriveMode(int mode)
    {
        switch (mode)
        {
            case 0:
                _wheelTypeChoise = WheelType.RWD;
                engineTorque = DOWNSHIFT ? 2f * old_MAXPOWER : old_MAXPOWER;
                break;
            case 1:
                _wheelTypeChoise = WheelType.FWD;
                engineTorque = DOWNSHIFT ? 2f * old_MAXPOWER : old_MAXPOWER;
                break;
            case 2:
                _wheelTypeChoise = WheelType.AWD;
                engineTorque = DOWNSHIFT ? old_MAXPOWER : 0.5f * old_MAXPOWER;
                break;
            default:
                return;
        }
        ChooseFuelConsumption(mode);
    }

    /// <summary>The top speed low range allows, km/h: more on the expedition's tracks.</summary>
    public static float LowRangeTopSpeed => GAME_MANAGER.IN_CLIMBING ? 46f : 36f;

    /// <summary>The low-range toggle: a slow, strong gear that holds the car near 10 km/h and grips everywhere.</summary>
    public void DOWNSHIFT_()
    {
        DOWNSHIFT = !DOWNSHIFT;
        float volume = Keys.EngineVolume.Get(1f);
        if (DOWNSHIFT)
        {
            maxEngineSoundVolume = volume / 1.25f;
            maxEngineRPM = 1000f;
            maxspeed = LowRangeTopSpeed;
            engineTorque = 5f * old_MAXPOWER;
            downForce = 1999f;
        }
        else
        {
            maxEngineSoundVolume = volume;
            maxEngineRPM = 7000f;
            engineTorque = _wheelTypeChoise == WheelType.AWD ? 0.5f * old_MAXPOWER : old_MAXPOWER;
            maxspeed = old_MAXSPEED;
            downForce = 250f;
        }
    }

    /// <summary>Litres of the stock tank, as a new game sets it.</summary>
    public const float StockTankCapacity = 56f;

    /// <summary>The tank's size for where the car is and what is fitted; what it holds never exceeds it.</summary>
    public void UPDATE_FUEL_CAPACITY()
    {
        if (GAME_MANAGER.IN_HUNTING)
            fuelTankCapacity = 32f;
        else if (GAME_MANAGER.IN_CLIMBING)
            fuelTankCapacity = 116f;
        else
            fuelTankCapacity = Keys.FuelCapacity.Get(StockTankCapacity) + Keys.FuelCapacityAdd.Get();
        fuelTank = Math.Clamp(fuelTank, 0f, fuelTankCapacity);
        if (GAME_MANAGER.ARCADE_MODE)
            fuelTank = fuelTankCapacity;
        if (GAME_MANAGER.IN_CLIMBING || GAME_MANAGER.ARCADE_MODE)
            GAME_MANAGER.OIL_LEVEL = 1f;
    }

    public void UPDATE_RADIATOR()
    {
        RADIATOR_ = Keys.RadiatorUpgrade.Get();
        BUMPER_FR = Keys.FrontBumper.Get();
        BUMPER_RR = Keys.RearBumper.Get();
    }

    /// <summary>A punctured tank leaks a litre every 12 s while the engine runs, faster on the expedition.</summary>
    void LeakingTank(float step)
    {
        if (!engineRunning || GAME_MANAGER.IN_HUNTING || GAME_MANAGER.BAK_LEVEL)
            return;
        if (fuelTank > 0f)
            fuelTank -= step / 12f;
        if (GAME_MANAGER.IN_CLIMBING && fuelTank > 0f)
            fuelTank -= step / 6f;
        fuelTank = MathF.Max(0f, fuelTank);
    }

    void FuelUse()
    {
        if (GAME_MANAGER.IN_CTO || !engineRunning)
            return;
        float step = Time.Delta;
        float u = step * engineRPM / 10000f * fuelConsumptionRate;
        if (GAME_MANAGER.IN_HUNTING)
            fuelTank -= 0.5f * u;
        else if (!GAME_MANAGER.IN_MISSION_NOW)
        {
            if (GAME_MANAGER.OIL_LEVEL > 0f)
                GAME_MANAGER.OIL_LEVEL = MathF.Max(0f, GAME_MANAGER.OIL_LEVEL - step / 8000f);
            if (Time.EveryNthFrame(2500))
            {
                if (GAME_MANAGER.OIL_LEVEL < 0.15f)
                    GAME_MANAGER.Instance?.CHECK_ENGINE();
                if (GAME_MANAGER.OIL_LEVEL == 0f)
                    GAME_MANAGER.Instance?.DAMAGE_ENGINE();
            }
            fuelTank -= u * (GAME_MANAGER.PRICEP_MODE ? 1.3f : 1.05f);
            if (GAME_MANAGER.IN_CLIMBING)
                fuelTank -= ClimbingFreeMode ? u : 3f * u;
            CargoFuelUsed?.Invoke(1.3f * u);
        }
        if (GAME_MANAGER.ARCADE_MODE)
            fuelTank = fuelTankCapacity;
        fuelTank = Math.Clamp(fuelTank, 0f, fuelTankCapacity);
        if (fuelTank == 0f && engineRunning)
        {
            if (!GAME_MANAGER.IN_CLIMBING && GAME_MANAGER.IN_CAR)
                GAME_MANAGER.CREATE_NOTIFICATION(TankEmpty, NotificationKind.Danger);
            KillEngine();
        }
    }

    /// <summary>The expedition's free mode burns less; the expedition sets it.</summary>
    public static bool ClimbingFreeMode;

    /// <summary>Fuel a running cargo job pays for, litres; the job listens.</summary>
    public static event Action<float>? CargoFuelUsed;

    void EngineHeat()
    {
        if (GAME_MANAGER.IN_CTO)
            return;
        float t = Time.Delta;
        if (engineHeat > 0.99f && !ZAKIP)
            BoilOver();
        bool revving = highSound != null && highSound.Pitch > 1.253f;
        bool soft = CAR_GROUND_FX.IN_SWAMP || CAR_GROUND_FX.IN_DIRT;
        if (engineHeat < 1f && gasInput > 0.98f && direction == 1 && ((revving && !soft) || DOWNSHIFT))
        {
            if (ZAKIP)
                return;
            if (GAME_MANAGER.IN_CLIMBING)
                engineHeat += (GAME_MANAGER.GROUND_INDEX is 8 or 9 ? 1.5f : 2f) * t / 130f;
            else
                engineHeat += 2f * t / HeatDivisor[Math.Clamp(RADIATOR_, 0, 4)];
        }
        else if (engineHeat > 0f && !ZAKIP)
        {
            engineHeat = MathF.Max(0f, engineHeat - t / CoolDivisor[Math.Clamp(RADIATOR_, 0, 4)]);
            if (CAR_GROUND_FX.IN_WATER)
                engineHeat = MathF.Max(0f, engineHeat - t / 25f);
            if (GAME_MANAGER.IN_CLIMBING)
                engineHeat = MathF.Max(0f, engineHeat - t / 50f);
        }
        engineHeat = MathF.Min(engineHeat, 1f);
    }

    static readonly float[] HeatDivisor = [100f, 80f, 70f, 50f, 30f];
    static readonly float[] CoolDivisor = [130f, 110f, 90f, 70f, 50f];

    void BoilOver()
    {
        EngineBoiled?.Invoke();
        IN_KAPOT_POINT.REPAIR_ENGINE_ = 0f;
        ZAKIP = true;
        if (!GAME_MANAGER.IN_RACE_NOW)
            GAME_MANAGER.CREATE_NOTIFICATION(Keys.ToolKey.Get() == 1 ? BoiledWithKey : BoiledNoKey, NotificationKind.Danger);
    }
}
